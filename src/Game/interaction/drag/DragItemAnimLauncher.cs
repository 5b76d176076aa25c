using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// Base of a target's reaction to a dropped item. The base lets the item go on after 1 s; derived
/// reactions play their own effect and end with the item's ContinueCtrl, BackHome or PlayNext.
/// </summary>
public class DragItemAnimLauncher : MonoBehaviour
{
    /// <param name="targetGO">the object that reached the target: the item</param>
    public virtual void AnimPlay(GameObject? targetGO)
    {
        if (targetGO == null) return;
        var group = targetGO.GetOrAddComponent<CanvasGroup>();
        group.blocksRaycasts = false;
        MyDeferon.Run(this, 1, () =>
        {
            if (group != null) group.blocksRaycasts = true;
            var item = targetGO != null ? targetGO.GetComponent<DragItem>() : null;
            if (item != null) item.ContinueCtrl();
        });
    }

    public virtual void ShowGuide() { }
}
