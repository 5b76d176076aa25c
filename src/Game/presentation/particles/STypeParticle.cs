using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// Particle systems under a moving slot that run from <see cref="pos1"/> down to the height of <see cref="pos2"/>
/// in <see cref="time"/>, swaying out by the x distance of the two points to the right and to the left
/// <see cref="waveCount"/> times: an S-shaped path. They stop at twice <see cref="time"/>.
/// </summary>
public class STypeParticle : MonoBehaviour
{
    public Transform slot;
    public Transform pos1, pos2;
    public float offsetX;
    public float time = 2;
    public Vector3 posOld;
    public int waveCount = 1;

    protected override void Awake() => ParticlePlay(false);

    public void Play()
    {
        if (slot == null || pos1 == null || pos2 == null) return;
        Reset();
        ToBottom(time, 0);
        float h = time * 0.5f / waveCount;
        for (int i = 0; i < waveCount; i++)
        {
            ToRight(h, 2 * i * h);
            ToLeft(h, (2 * i + 1) * h);
        }
        Scheduler.Run(this, 2 * time, () => ParticlePlay(false));
    }

    /// <summary>Back to the start point; the particles start on the next frame.</summary>
    public void Reset()
    {
        if (slot == null || pos1 == null || pos2 == null) return;
        posOld = pos1.position;
        offsetX = pos2.position.x - pos1.position.x;
        slot.position = pos1.position;
        MyDeferon.SkipFrame(() =>
        {
            if (this != null) ParticlePlay(true);
        });
    }

    /// <summary>Activates and plays (true) or stops (false) every particle system under the slot.</summary>
    public void ParticlePlay(bool value)
    {
        if (slot == null) return;
        foreach (var ps in slot.GetComponentsInChildren<ParticleSystem>(true))
        {
            if (value)
            {
                ps.gameObject.SetActive(true);
                ps.Play(false);
            }
            else ps.Stop(false);
        }
    }

    public void ToBottom(float time, float delay) => FallTo(pos2, time, delay);

    public void ToTop(float time, float delay) => FallTo(pos1, time, delay);

    public void ToRight(float time, float delay) => Sway(posOld.x + offsetX, time, delay);

    public void ToLeft(float time, float delay) => Sway(posOld.x - offsetX, time, delay);

    void FallTo(Transform pos, float t, float delay)
    {
        if (slot == null || pos == null) return;
        slot.TweenMoveY(pos.position.y, t).SetEase(Ease.Linear).SetDelay(delay);
    }

    // Out to x and back to the path's middle, half the time each.
    void Sway(float x, float t, float delay)
    {
        if (slot == null) return;
        Tweens.Sequence()
            .Append(slot.TweenMoveX(x, t * 0.5f).SetEase(Ease.OutQuad))
            .Append(slot.TweenMoveX(posOld.x, t * 0.5f).SetEase(Ease.InQuad))
            .SetDelay(delay)
            .SetTarget(slot);
    }
}
