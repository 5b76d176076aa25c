using Hangar.Engine;

namespace Hangar.Game;

/// <summary>An endless spin about local z: <see cref="offsetZ"/> degrees clockwise every <see cref="m_duration"/> seconds.</summary>
public class UIRotate : MonoBehaviour
{
    public float m_duration = 0.1f;
    public float offsetZ = 30;
    public bool AutoStart = true;

    protected override void Start()
    {
        if (AutoStart) PlayAnim();
    }

    /// <summary>Stops the element's tweens and spins on from the current angle.</summary>
    public void PlayAnim()
    {
        Tweens.KillTarget(transform);
        // One spin kept and played again: a mark that spins on every flight makes nothing.
        var step = new Vector3(0, 0, -offsetZ);
        if (!spin.Restart(step, m_duration))
            spin = transform.TweenLocalRotate(step, m_duration, RotateMode.Relative)
                .SetEase(Ease.Linear)
                .SetLoops(-1, LoopType.Incremental);
    }

    Tween? spin;

    /// <summary>A new step per leg (negative turns counter-clockwise), then a restart.</summary>
    public void SetSpeedAndRestart(float offsetZ)
    {
        this.offsetZ = offsetZ;
        PlayAnim();
    }

    public void Stop() => Tweens.KillTarget(transform);
}
