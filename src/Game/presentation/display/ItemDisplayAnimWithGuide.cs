using Hangar.Engine;

namespace Hangar.Game;

/// <summary>As <see cref="ItemDisplayAnim"/>, with a dashed outline as its guide.</summary>
public class ItemDisplayAnimWithGuide : ItemDisplayAnim
{
    public Transform xuXian;

    public override void ShowGuide()
    {
        if (xuXian == null) return;
        Debug.Log("ShowGuide");
        MyTamsel.Fade(xuXian, 1, 0.25f);
    }

    public override void HideGuide()
    {
        if (xuXian == null) return;
        Debug.Log("HideGuide");
        MyTamsel.Fade(xuXian, 0, 0.25f);
    }
}
