using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// The scene's progress bar (a slider), found through <see cref="Instance"/>. Controllers call
/// <see cref="ShowWithZero"/> when a game starts, <see cref="UpdateValue"/> with the finished fraction, and
/// <see cref="Hide(bool)"/> at the end. The object carries a <see cref="ViewItemDisplay"/> that shows and hides it.
/// </summary>
public class ProgressBar : MonoBehaviour
{
    static ProgressBar instance;
    static ProgressBar stand_in;

    static ProgressBar() => Runtime.Resetting += () => instance = stand_in = null;

    /// <summary>
    /// The scene's bar. A scene without one gets an inert stand-in (an inactive object without slider or
    /// display), so every call through here is safe and shows nothing.
    /// </summary>
    public static ProgressBar Instance
    {
        get
        {
            if (instance != null) return instance;
            if (stand_in == null)
            {
                var go = new GameObject("(no progress bar)");
                go.SetActive(false);
                stand_in = go.AddComponent<ProgressBar>();
            }
            return stand_in;
        }
        set => instance = value;
    }

    /// <summary>True when the scene has registered a bar of its own.</summary>
    public static bool HasInstance => instance != null;

    public Slider slider;
    /// <summary>The particle systems of the object and its active descendants, collected when it first becomes active.</summary>
    public List<ParticleSystem> particleSystems = new();
    /// <summary>Registers the component as <see cref="Instance"/> when it is created.</summary>
    public bool IsInstance;
    public bool isShowing;

    protected override void Awake()
    {
        if (IsInstance) instance = this;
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
        slider.TweenValue(value, duration).SetEase(Ease.Linear);
    }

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

/// <summary>A bar drawn by a fill image, with an optional head marker that travels from a start point to an end point.</summary>
public class ProgressBar2 : ProgressBar
{
    public ProgressBarDisplay display;
    public Transform headImg;
    public Transform headImgStartPos;
    public Transform headImgEndPos;
    /// <summary>Raised on the first update and then at most once every 0.5 s.</summary>
    public SceneEvent valueChangeEvent = new();

    Tween headTween;

    public override void ShowWithZero()
    {
        if (headImg != null && headImgStartPos != null) headImg.position = headImgStartPos.position;
        if (Show() && display != null) display.SetValueNow(0);
    }

    public override void UpdateValue(float value, float duration)
    {
        if (display != null) display.UpdateValue(value, duration);
        if (headImg != null && headImgStartPos != null && headImgEndPos != null)
        {
            headImg.SetParent(headImgEndPos, true);
            // Start - end, in the end point's own units: the head sits on the start at 0 and on the end at 1.
            var offset = headImgEndPos.InverseTransformVector(headImgStartPos.position - headImgEndPos.position) * (1 - value);
            // A newer update replaces the running one, so a shorter, later tween is never overwritten.
            headTween.Kill();
            headTween = headImg.TweenLocalMove(offset, duration);
        }
        if (LimitExec.Instance.IsUsable("UpdateValue", 0.5f, this)) valueChangeEvent?.Invoke();
    }

    public override void Hide(bool check)
    {
        base.Hide(check);
        if (display != null) display.Set0();
    }
}

/// <summary>Draws a bar value by the fill amount of an image.</summary>
public class ProgressBarDisplay : MonoBehaviour
{
    public Image fill;
    /// <summary>The value <see cref="DisplayUpdateTest"/> shows.</summary>
    public float value;

    Tween fillTween;

    /// <summary>Tweens the fill to <paramref name="value"/> over <paramref name="time"/>, Linear (at once for no time), replacing a running fill tween.</summary>
    public void UpdateValue(float value, float time)
    {
        if (fill == null) return;
        fillTween.Kill();
        fillTween = null;
        if (time > 0) fillTween = fill.TweenFillAmount(value, time).SetEase(Ease.Linear);
        else fill.fillAmount = value;
    }

    /// <summary>Stops the fill's running tweens; the fill stays where it is.</summary>
    public void Set0()
    {
        if (fill == null) return;
        fillTween = null;
        Tweens.KillTarget(fill);
    }

    public void DisplayUpdateTest()
    {
        if (fill != null) fill.fillAmount = value;
    }

    /// <summary>Stops the fill's tweens and sets it at once.</summary>
    internal void SetValueNow(float v)
    {
        if (fill == null) return;
        Set0();
        fill.fillAmount = v;
    }
}
