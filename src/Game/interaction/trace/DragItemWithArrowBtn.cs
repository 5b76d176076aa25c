using Hangar.Engine;

namespace Hangar.Game;

/// <summary>A drag item that shows an arrow chain (<see cref="ArrowOrbitBtn"/>) while it is carried.</summary>
public class DragItemWithArrowBtn : DragItem
{
    public const float FadeTime = 0.2f;

    public ArrowOrbitBtn btn;

    protected override void Start()
    {
        base.Start();
        if (btn != null) MyTamsel.FadeWithRay(btn, 0, 0);
    }

    public override void DragStart()
    {
        base.DragStart();
        if (btn != null) MyTamsel.FadeWithRay(btn, 1, FadeTime);
    }

    public override void BackHomeSetting(float duration)
    {
        base.BackHomeSetting(duration);
        if (btn != null) MyTamsel.Fade(btn.transform, 0, FadeTime);
    }

    /// <summary>Another chain; the new one fades in when the item is active (the old one is left as it is).</summary>
    public void ChangeArrowBtn(ArrowOrbitBtn btnNew)
    {
        btn = btnNew;
        if (btn != null && gameObject.activeInHierarchy) MyTamsel.Fade(btn.transform, 1, FadeTime);
    }
}
