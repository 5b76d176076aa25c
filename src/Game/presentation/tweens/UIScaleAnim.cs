using Hangar.Engine;
using Random = Hangar.Engine.Random;

namespace Hangar.Game;

/// <summary>Pulses the element's scale between <see cref="scaleMin"/> and <see cref="scaleMax"/>.</summary>
public class UIScaleAnim : MonoBehaviour
{
    public Vector3 scaleMin = new(0.9f, 0.9f, 0.9f);
    public Vector3 scaleMax = new(1.1f, 1.1f, 1.1f);
    public float durationMin = 1;
    public float durationMax = 1;
    public Ease ease = Ease.Linear;
    public bool autoStart = true;
    public Tween tweener;
    /// <summary>Set by <see cref="Play"/>, cleared by <see cref="Stop"/>.</summary>
    public bool isPlaying;
    public bool StopWhenTouch;

    Action? next, legDone, toMin, toMax;

    protected override void Start()
    {
        if (autoStart) ToMax(true);
    }

    public void Play()
    {
        isPlaying = true;
        ToMax(true);
    }

    /// <summary>Ends the pulse and returns to scale one from where it is.</summary>
    public void Stop()
    {
        isPlaying = false;
        Leg(Vector3.one, null);
    }

    public void ToMax(bool isLoop) => Leg(scaleMax, isLoop ? toMin ??= () => ToMin(true) : null);

    public void ToMin(bool isLoop) => Leg(scaleMin, isLoop ? toMax ??= () => ToMax(true) : null);

    // Every leg plays the one tween again, so a pulse that runs all game makes nothing per leg.
    void Leg(Vector3 scale, Action? then)
    {
        tweener.Kill();
        next = then;
        float duration = Random.Range(durationMin, durationMax);
        if (tweener.Restart(scale, duration)) tweener.SetEase(ease);
        else tweener = transform.TweenScale(scale, duration).SetEase(ease).OnComplete(legDone ??= () => next?.Invoke());
    }
}
