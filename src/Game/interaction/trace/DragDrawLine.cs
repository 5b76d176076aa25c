namespace Hangar.Game;

/// <summary>A dots line whose dots advance it when the traced item reaches them; it lifts the item above the rest while tracing.</summary>
public class DragDrawLine : DragDrawLineBase
{
    protected override bool LiftsItem => true;
}
