using Hangar.Engine;

namespace Hangar.Game;

/// <summary>What every channel has: the on switch, the easing, the delay and the duration.</summary>
[Serializable]
public abstract class ViewAnimChannel
{
    /// <summary>The kind of the record the channel was made for (the record's own kind is the one read).</summary>
    public ViewAnimKind animationType;
    public bool enabled;
    public EaseSource easeType = EaseSource.Ease;
    public Ease ease = Ease.Linear;
    public AnimationCurve animationCurve = new();
    public float startDelay;
    public float duration = 0.5f;

    protected ViewAnimChannel() { }
    protected ViewAnimChannel(ViewAnimKind kind) { animationType = kind; }

    protected void CopyCommonTo(ViewAnimChannel c)
    {
        c.animationType = animationType;
        c.enabled = enabled;
        c.easeType = easeType;
        c.ease = ease;
        c.animationCurve = new AnimationCurve(animationCurve?.keys.ToArray() ?? Array.Empty<Keyframe>());
        c.startDelay = startDelay;
        c.duration = duration;
    }
}
