using Hangar.Engine;

namespace Hangar.Game;

/// <summary>A screen whose picture scrolls endlessly from a start point up or down to an end point.</summary>
public class XianShiPingAnim : MonoBehaviour
{
    /// <summary>The moving picture.</summary>
    public Transform slot;
    public Transform startPos, endPos;
    /// <summary>Seconds per pass.</summary>
    public float time = 3;
    public SceneEvent finEvent = new();

    Tween pass;

    public void Play()
    {
        MyTamsel.Fade(transform, 1, 0.25f);
        Move();
    }

    /// <summary>One pass; each pass starts the next when it ends.</summary>
    public void Move()
    {
        if (slot == null || startPos == null || endPos == null) return;
        // A second Play restarts the loop instead of running two.
        pass.Kill();
        slot.position = startPos.position;
        pass = slot.TweenMoveY(endPos.position.y, time).SetEase(Ease.Linear).OnComplete(Move);
    }

    public void Finish() => finEvent.Invoke();
}
