using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// The scene's progress bar (a slider), found through <see cref="Instance"/>. Controllers call
/// <see cref="ShowWithZero"/> when a game starts, <see cref="UpdateValue"/> with the finished fraction, and
/// <see cref="Hide(bool)"/> at the end. The object carries a <see cref="ViewItemDisplay"/> that shows and hides it.
/// </summary>
public class ProgressBar : MonoBehaviour
{
    static readonly WorldLocal<ProgressBar> instance = new();
    static readonly WorldLocal<ProgressBar> standIn = new();

    /// <summary>
    /// The scene's bar. A scene without one gets an inert stand-in (an inactive object without slider or
    /// display), so every call through here is safe and shows nothing.
    /// </summary>
    public static ProgressBar Instance
    {
        get
        {
            var bar = instance.Value;
            if (bar != null) return bar;
            bar = standIn.Value;
            if (bar == null)
            {
                var go = new GameObject("(no progress bar)");
                go.SetActive(false);
                standIn.Value = bar = go.AddComponent<ProgressBar>();
            }
            return bar;
        }
        set => instance.Value = value;
    }

    /// <summary>True when the scene has registered a bar of its own.</summary>
    public static bool HasInstance => instance.Value != null;

    public Slider slider;
    /// <summary>The particle systems of the object and its active descendants, collected when it first becomes active.</summary>
    public List<ParticleSystem> particleSystems = new();
    /// <summary>Registers the component as <see cref="Instance"/> when it is created.</summary>
    public bool IsInstance;
    public bool isShowing;

    protected override void Awake()
    {
        if (IsInstance) instance.Value = this;
        particleSystems = new List<ParticleSystem>(GetComponentsInChildren<ParticleSystem>());
    }

    /// <summary>Shows the bar and its particles; false when it is already showing.</summary>
    public virtual bool Show()
    {
        if (isShowing) return false;
        isShowing = true;
        var view = GetComponent<ViewItemDisplay>();
        if (view != null) view.Show();
        foreach (var ps in particleSystems)
        {
            if (ps == null) continue;
            if (ps.gameObject != gameObject) ps.gameObject.SetActive(true);
            ps.Play();
        }
        return true;
    }

    /// <summary>Shows the bar and, when it was hidden, sets it to 0 at once.</summary>
    public virtual void ShowWithZero()
    {
        if (!Show() || slider == null) return;
        // A tween left running from before would carry the value off again.
        Tweens.KillTarget(slider);
        slider.value = 0;
    }

    /// <summary>Stops the slider's running tween and tweens it to <paramref name="value"/> (0 to 1) over <paramref name="duration"/>, Linear.</summary>
    public virtual void UpdateValue(float value, float duration)
    {
        if (slider == null) return;
        Tweens.KillTarget(slider);
        if (!valueTween.Restart(value, duration)) valueTween = slider.TweenValue(value, duration).SetEase(Ease.Linear);
    }

    /// <summary>The slider's tween, played again towards each new value.</summary>
    Tween? valueTween;

    public void Hide() => Hide(true);

    /// <summary>Hides a showing bar (<paramref name="check"/> goes to the display) and stops its particles.</summary>
    public virtual void Hide(bool check)
    {
        if (!isShowing) return;
        isShowing = false;
        var view = GetComponent<ViewItemDisplay>();
        if (view != null) view.Hide(check);
        foreach (var ps in particleSystems)
        {
            if (ps == null) continue;
            ps.Stop();
            if (ps.gameObject != gameObject) ps.gameObject.SetActive(false);
        }
    }
}
