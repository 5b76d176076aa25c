using Hangar.Engine;

namespace Hangar.Game;

/// <summary>A carrying hand with two looks: <see cref="touchDisplay"/> while it holds a unit, <see cref="cancelDisplay"/> while it is empty.</summary>
public class ItemCarryHand2 : ItemCarryHand
{
    public Transform touchDisplay;
    public Transform cancelDisplay;

    protected override void Start() => HideItem();

    public override void ShowItem()
    {
        MyTamsel.FadeImmediate(touchDisplay, 1);
        MyTamsel.FadeImmediate(cancelDisplay, 0);
    }

    public override void HideItem()
    {
        MyTamsel.FadeImmediate(touchDisplay, 0);
        MyTamsel.FadeImmediate(cancelDisplay, 1);
    }
}
