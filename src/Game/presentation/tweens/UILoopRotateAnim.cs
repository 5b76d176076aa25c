using Hangar.Engine;
using Random = Hangar.Engine.Random;

namespace Hangar.Game;

/// <summary>Swings the element's local angles between <see cref="angle1"/> and <see cref="angle2"/>.</summary>
public class UILoopRotateAnim : MonoBehaviour
{
    /// <summary>Fixed leg duration; 0 draws each leg's duration from [durationMin, durationMax].</summary>
    public float m_duration;
    public float durationMin = 0.5f;
    public float durationMax = 0.5f;
    public float delayMin;
    public float delayMax;
    public Vector3 angle1;
    public Vector3 angle2;
    public bool AutoStart = true;
    public Tween tweener;
    public Vector3 defLocalEulerAngles;

    int leg;

    protected override void Start()
    {
        defLocalEulerAngles = transform.localEulerAngles;
        if (AutoStart) ToAngle1(true);
    }

    public void Play() => ToAngle1(true);

    /// <summary>One swing to <see cref="angle1"/> and back to <see cref="angle2"/>.</summary>
    public void PlayOneTime() => Leg(angle1, () => Leg(angle2, null));

    public void Stop()
    {
        leg++;
        tweener.Kill();
    }

    public void ResetAngle() => transform.localEulerAngles = defLocalEulerAngles;

    public Tween ToAngle1(bool autoToNext) => Leg(angle1, autoToNext ? () => ToAngle2(true) : null);

    public Tween ToAngle2(bool autoToNext) => Leg(angle2, autoToNext ? () => ToAngle1(true) : null);

    Tween Leg(Vector3 angles, Action? next)
    {
        // A new leg replaces the running one; the old one never continues.
        leg++;
        tweener.Kill();
        int current = ++leg;
        float duration = m_duration != 0 ? m_duration : Random.Range(durationMin, durationMax);
        tweener = transform.TweenLocalRotate(angles, duration)
            .SetDelay(Random.Range(delayMin, delayMax))
            .OnComplete(() => { if (current == leg) next?.Invoke(); });
        return tweener;
    }
}
