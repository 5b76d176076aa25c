using Hangar.Engine;

namespace Hangar.Game;

/// <summary>Draws a bar value by the fill amount of an image.</summary>
public class ProgressBarDisplay : MonoBehaviour
{
    public Image fill;
    /// <summary>The value <see cref="DisplayUpdateTest"/> shows.</summary>
    public float value;

    Tween? fillTween;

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
