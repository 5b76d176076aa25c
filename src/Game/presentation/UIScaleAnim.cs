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

    int leg;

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

    public void ToMax(bool isLoop) => Leg(scaleMax, isLoop ? () => ToMin(true) : null);

    public void ToMin(bool isLoop) => Leg(scaleMin, isLoop ? () => ToMax(true) : null);

    void Leg(Vector3 scale, Action? next)
    {
        leg++;
        tweener.Kill();
        int current = ++leg;
        tweener = transform.TweenScale(scale, Random.Range(durationMin, durationMax)).SetEase(ease)
            .OnComplete(() => { if (current == leg) next?.Invoke(); });
    }
}
