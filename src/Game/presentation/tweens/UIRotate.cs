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
        transform.TweenLocalRotate(new Vector3(0, 0, -offsetZ), m_duration, RotateMode.Relative)
            .SetEase(Ease.Linear)
            .SetLoops(-1, LoopType.Incremental);
    }

    /// <summary>A new step per leg (negative turns counter-clockwise), then a restart.</summary>
    public void SetSpeedAndRestart(float offsetZ)
    {
        this.offsetZ = offsetZ;
        PlayAnim();
    }

    public void Stop() => Tweens.KillTarget(transform);
}
