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

    bool looping, landing;
    Action? landed;

    protected override void Start()
    {
        if (autoStart) Play();
    }

    public void Play() => Jump(true);

    public void PlayOneTime() => Jump(false);

    /// <summary>Stops the jump where it is.</summary>
    public void Stop() => tweener.Kill();

    // Every jump plays the one tween again, so hopping all game long makes nothing per hop.
    void Jump(bool loop)
    {
        // Land the running jump first, without its continuation.
        landing = true;
        tweener.Complete();
        landing = false;
        looping = loop;
        float duration = Random.Range(durationMin, durationMax);
        if (!tweener.Restart(transform.localPosition, duration))
            tweener = transform.TweenLocalJump(transform.localPosition, jumpPower, 1, duration)
                .OnComplete(landed ??= () => { if (!landing && looping && isLoop) Play(); });
    }
}
