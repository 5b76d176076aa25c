namespace Hangar.Game;

/// <summary>
/// A dots line for curved paths. The dots' own reaction drives only a <see cref="DragDrawLine"/>, so a curve
/// advances when the scene calls <see cref="DragDrawLineBase.DrawPoint"/>; it leaves the item's canvas as it is.
/// </summary>
public class DragDrawCurve : DragDrawLineBase
{
    protected override bool LiftsItem => false;
}
