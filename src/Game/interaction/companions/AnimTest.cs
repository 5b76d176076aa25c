using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// A sample reaction on a target: the reached item moves and turns to <see cref="pos1"/>, turns back 2.5 s later
/// and, carrying a <see cref="DragItem"/>, goes home and finishes.
/// </summary>
public class AnimTest : MonoBehaviour
{
    public const float MoveTime = 0.5f;
    public const float TurnBackDelay = 2.5f;

    /// <summary>The item reached last.</summary>
    public Transform target;
    public Transform pos1;

    public void AnimPlay(GameObject targetGO)
    {
        if (targetGO == null) return;
        var t = targetGO.transform;
        target = t;
        if (pos1 != null)
        {
            t.TweenMove(pos1.position, MoveTime);
            t.TweenRotate(pos1.eulerAngles, MoveTime);
        }
        MyDeferon.Run(this, TurnBackDelay, () =>
        {
            if (t == null) return;
            t.TweenRotate(Vector3.zero, MoveTime).OnComplete(() =>
            {
                var item = t != null ? t.GetComponent<DragItem>() : null;
                if (item == null) return;
                item.BackHome();
                item.PlayNext();
            });
        });
    }
}
