using Hangar.Engine;
using Random = Hangar.Engine.Random;

namespace Hangar.Game;

/// <summary>Jumps in place, <see cref="jumpPower"/> UI units high, again and again while <see cref="isLoop"/>.</summary>
public class UIJumpAnim : MonoBehaviour
{
    public float durationMin = 1;
    public float durationMax = 1;
    public float jumpPower = 15;
    public bool autoStart = true;
    public bool isLoop = true;
    public Tween tweener;

    int leg;

    protected override void Start()
    {
        if (autoStart) Play();
    }

    public void Play() => Jump(true);

    public void PlayOneTime() => Jump(false);

    /// <summary>Stops the jump where it is.</summary>
    public void Stop()
    {
        leg++;
        tweener.Kill();
    }

    void Jump(bool loop)
    {
        // Land the running jump first, without its continuation.
        leg++;
        tweener.Complete();
        int current = ++leg;
        tweener = transform.TweenLocalJump(transform.localPosition, jumpPower, 1, Random.Range(durationMin, durationMax))
            .OnComplete(() => { if (current == leg && loop && isLoop) Play(); });
    }
}
