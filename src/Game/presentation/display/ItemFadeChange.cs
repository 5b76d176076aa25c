using Hangar.Engine;

namespace Hangar.Game;

/// <summary>Cross-fades from an old look to a new one.</summary>
public class ItemFadeChange : MonoBehaviour
{
    public Transform? itemNew;
    public Transform? itemOld;

    public void Play() => Change();
    public void Show() => Change();
    public void AnimPlay() => Change();
    public void PlayAnim() => Change();

    void Change()
    {
        MyTamsel.Fade(itemOld, 0, 0.5f);
        MyTamsel.Fade(itemNew, 1, 0.5f);
    }

    /// <summary>Authoring: missing elements are the children "new" and "old"; the old one shows, the new one not.</summary>
    public void EditorInit()
    {
        if (itemNew == null || itemOld == null)
        {
            if (itemNew == null) itemNew = transform.Find("new");
            if (itemOld == null) itemOld = transform.Find("old");
        }
        if (itemNew == null || itemOld == null) return;
        MyTamsel.FadeImmediate(itemOld, 1);
        MyTamsel.FadeImmediate(itemNew, 0);
    }
}
