using Hangar.Engine;

namespace Hangar.Game;

/// <summary>Fades the element's canvas group between <see cref="valueMin"/> and <see cref="valueMax"/>, back and forth while <see cref="isLoop"/>.</summary>
public class UIFadeAnim : MonoBehaviour
{
    public float duration = 1;
    public float valueMin = 0;
    public float valueMax = 1;
    public bool AutoStart = true;
    public bool isLoop = true;
    public Tween tweener;

    // The running leg's number: a leg that was replaced never starts the next one.
    int leg;

    protected override void Start()
    {
        if (AutoStart) Fade();
    }

    public void Init() { }

    public void Fade() => To(valueMin, Ease.Linear, Show);

    public void Show() => To(valueMax, Ease.Linear, Fade);

    /// <summary>Fades to <see cref="valueMin"/> with the default ease, then goes on with <see cref="Show"/> while looping.</summary>
    public void AnimPlay() => To(valueMin, null, Show);

    void To(float value, Ease? ease, Action next)
    {
        // Finish the running leg where it was heading, without its continuation.
        leg++;
        tweener.Complete();
        int current = ++leg;
        tweener = MyTamsel.Fade(transform, value, duration);
        if (ease is { } e) tweener.SetEase(e);
        tweener.OnComplete(() => { if (current == leg && isLoop) next(); });
    }
}
