using Hangar.Engine;

namespace Hangar.Game;

/// <summary>Moves the acting object to local zero in 0.2 s, then moves on.</summary>
public class UIPosReset : UIInteractiveItem
{
    public Tween? tweener;

    public override void SetEnable(bool value)
    {
        if (value)
        {
            enabled = true;
            tweener = This.transform.TweenLocalMove(Vector3.zero, 0.2f).OnComplete(NextStep);
        }
        else
        {
            enabled = false;
            var running = tweener;
            tweener = null;
            running?.Kill();
        }
    }
}
