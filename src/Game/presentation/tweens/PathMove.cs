using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// A step that replays the path tween on its object and moves on once, when the path completes or after
/// <see cref="duration"/> seconds, whichever comes first.
/// </summary>
public class PathMove : UIInteractiveItem
{
    /// <summary>Seconds before the step moves on; negative takes the path's own duration.</summary>
    public float duration = -1;

    PathTween? Path => GetComponent<PathTween>();

    public override void Init()
    {
        base.Init();
        var path = Path;
        if (path == null) return;
        path.onComplete = new SceneEvent();
        path.onComplete.AddListener(OnPathComplete);
        if (duration < 0) duration = path.GetDuration();
    }

    public override void SetEnable(bool value)
    {
        base.SetEnable(value);
        if (!value) return;
        var path = Path;
        if (path != null)
        {
            path.Restart();
            if (duration < 0) duration = path.GetDuration();
        }
        CancelInvoke(nameof(NextStep));
        Invoke(nameof(NextStep), Math.Max(0, duration));
    }

    void OnPathComplete()
    {
        Debug.Log("dopath finish");
        // Only while this enable's timed call is still waiting: the step moves on once.
        if (IsInvoking(nameof(NextStep))) NextStep();
    }

    public override void NextStep()
    {
        CancelInvoke(nameof(NextStep));
        base.NextStep();
    }
}
