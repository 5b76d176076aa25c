using Hangar.Engine;

namespace Hangar.Game;

/// <summary>Fades its image in, holds <see cref="showTime"/>, fades it out, holds <see cref="hideTime"/>, forever.</summary>
public class UIimageShowAndFade : MonoBehaviour
{
    public Image? image;
    public float showTime = 1;
    public float hideTime = 1;
    public float changeTime;
    public bool autoStart = true;

    ScheduledCall next;

    protected override void Start()
    {
        image = GetComponent<Image>();
        if (autoStart && image != null) Show();
    }

    public void Show() => Step(1, showTime, Hide);

    public void Hide() => Step(0, hideTime, Show);

    void Step(float alpha, float hold, Action then)
    {
        if (image == null) return;
        // One chain only: a call from outside replaces the pending step.
        next?.Kill();
        Tweens.KillTarget(image);
        image.TweenAlpha(alpha, changeTime);
        next = Scheduler.Run(this, hold, then);
    }
}
