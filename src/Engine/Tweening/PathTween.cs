namespace Hangar.Engine;

/// <summary>
/// Moves its object along waypoints set in the scene, from where the object stood when it woke.
/// Plays by itself when it starts (with <see cref="autoPlay"/>); <see cref="Restart"/> puts the object
/// back at that start point and plays again. <see cref="onComplete"/> is read when the path ends,
/// so a new event may be put in its place at any time.
/// </summary>
public class PathTween : Behaviour
{
    public List<Vector3> waypoints = new();
    public float duration = 1;
    public PathType pathType = PathType.Linear;
    /// <summary>Waypoints in the parent's space instead of world space.</summary>
    public bool isLocal;
    public Ease ease = Ease.Linear;
    public float delay;
    public int loops = 1;
    public LoopType loopType = LoopType.Restart;
    public bool autoPlay = true;
    public SceneEvent onComplete = new();

    Tween? tween;
    Vector3 startPoint;
    bool hasStart;

    /// <summary>The running path tween, if any.</summary>
    public Tween? CurrentTween => tween.IsActive() ? tween : null;

    /// <summary>Seconds of one pass, or of all of them.</summary>
    public float GetDuration(bool includeLoops = false) =>
        !includeLoops ? duration : loops < 0 ? float.PositiveInfinity : duration * Math.Max(1, loops);

    internal override void EngineAwake() => CaptureStart();

    internal override void EngineStart()
    {
        if (autoPlay && !tween.IsActive()) Play();
    }

    internal override void EngineOnDestroy() => tween.Kill();

    void CaptureStart()
    {
        if (hasStart) return;
        startPoint = isLocal ? transform.localPosition : transform.position;
        hasStart = true;
    }

    /// <summary>Resumes the path where it was paused, or starts it from where the object is.</summary>
    public void Play()
    {
        if (tween.IsActive()) { tween.Play(); return; }
        CaptureStart();
        tween = (isLocal ? transform.TweenLocalPath(waypoints, duration, pathType) : transform.TweenPath(waypoints, duration, pathType))
            .SetEase(ease).SetDelay(delay).SetLoops(loops, loopType)
            .OnComplete(() => onComplete?.Invoke());
    }

    /// <summary>Back to the start point, then the whole path again.</summary>
    public void Restart()
    {
        tween.Kill();
        tween = null;
        CaptureStart();
        if (isLocal) transform.localPosition = startPoint; else transform.position = startPoint;
        Play();
    }

    public void Pause() => tween.Pause();

    /// <summary>Stops the path where the object is, without the completion event.</summary>
    public void Kill()
    {
        tween.Kill();
        tween = null;
    }
}
