namespace Hangar.Engine;

/// <summary>Sets the sizes or positions of rects (its own or its children's) in the two layout passes.</summary>
public interface ILayoutController
{
    void SetLayoutHorizontal();
    void SetLayoutVertical();
}
