using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// Shared click feedback: hooks itself to the object's button (or a pointer-down relay) 0.1 s after it starts,
/// keeps the button disabled for <see cref="disableTime"/> after each click, accepts one click per 0.5 s,
/// then plays the click sound, a press-and-release scale and a particle effect.
/// </summary>
public abstract class ButtonClickFeedback : MonoBehaviour
{
    public bool useScale = true;
    public string clickSoundName = "ok";
    /// <summary>"SmallSuccess" for a random small-success effect, another name for that effect, empty for none.</summary>
    public string particleName = "";
    /// <summary>Seconds the button stays disabled after a click; 0 or less for never.</summary>
    public float disableTime = 0.5f;
    /// <summary>Game time of the last accepted click.</summary>
    public float lastClickTime = float.MinValue;

    /// <summary>Clicks closer together than this (game time) are ignored.</summary>
    public const float ReclickGuard = 0.5f;
    const float InitDelay = 0.1f;
    const float PressTime = 0.2f, ReleaseTime = 0.1f;

    protected abstract Transform ScaledTransform { get; }
    protected abstract Vector3 PressScale { get; }
    protected abstract Vector3 ReleaseScale { get; }

    /// <summary>Schedules <see cref="Init"/>; the main component guards the call, the twins do not.</summary>
    protected virtual void ScheduleInit() => Scheduler.Run(this, InitDelay, Init);

    protected override void Start() => ScheduleInit();

    protected void ScheduleInitGuarded() => MyDeferon.Run(this, InitDelay, Init);

    /// <summary>Hooks <see cref="BtnClick"/> to the button's click, else to a pointer-down relay's trigger.</summary>
    public void Init()
    {
        var btn = GetComponent<Button>();
        if (btn != null)
        {
            btn.onClick.AddListener(BtnClick);
            return;
        }
        this.GetOrAddComponent<PointerDown>().trigger.AddListener(BtnClick);
    }

    public void BtnClick()
    {
        var btn = GetComponent<Button>();
        if (disableTime > 0 && btn != null)
        {
            btn.enabled = false;
            MyDeferon.Run(this, disableTime, () =>
            {
                if (btn != null) btn.enabled = true;
            });
        }
        if (Time.time < lastClickTime + ReclickGuard) return;
        lastClickTime = Time.time;

        RaiseClick();
        MyPlaySound.Play(clickSoundName);
        if (useScale) PlayScale();
        PlayParticle();
    }

    protected virtual void RaiseClick() { }

    void PlayScale()
    {
        var t = ScaledTransform;
        if (t == null) return;
        var release = ReleaseScale;
        t.TweenScale(PressScale, PressTime).OnComplete(() =>
        {
            if (t != null) t.TweenScale(release, ReleaseTime);
        });
    }

    void PlayParticle()
    {
        if (string.IsNullOrEmpty(particleName)) return;
        if (particleName == "SmallSuccess") ParticleManager.SmallSuccess(transform);
        else ParticleManager.Instance.Show(transform.position, particleName);
    }
}
