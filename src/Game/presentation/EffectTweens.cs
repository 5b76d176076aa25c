using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// The few element tweens the effect, path, show and bar components use: fades through the element's
/// canvas group (added when missing), a pop with a fade, and an anchored move by an offset. All null-safe.
/// </summary>
internal static class EffectTweens
{
    public static CanvasGroup Group(Transform tran) =>
        tran.GetComponent<CanvasGroup>() ?? tran.gameObject.AddComponent<CanvasGroup>();

    /// <summary>Completes the group's running fades, then fades its alpha to <paramref name="value"/>.</summary>
    public static Tween Fade(Transform tran, float value, float duration)
    {
        if (tran == null) return null;
        var group = Group(tran);
        Tweens.KillTarget(group, true);
        return group.TweenAlpha(value, duration);
    }

    public static Tween Fade(Component c, float value, float duration) => c == null ? null : Fade(c.transform, value, duration);

    /// <summary>Sets the alpha at once; a fade already running is left alone.</summary>
    public static void FadeImmediate(Transform tran, float value)
    {
        if (tran == null) return;
        Group(tran).alpha = value;
    }

    public static void FadeImmediate(Component c, float value) { if (c != null) FadeImmediate(c.transform, value); }

    /// <summary>Touches are caught from the target value alone (0.5 or more); a duration under 0.01 s sets the alpha at once.</summary>
    public static Tween FadeWithRay(Transform tran, float value, float duration)
    {
        if (tran == null) return null;
        Group(tran).blocksRaycasts = value >= 0.5f;
        if (MathF.Abs(duration) < 0.01f)
        {
            FadeImmediate(tran, value);
            return null;
        }
        return Fade(tran, value, duration);
    }

    /// <summary>
    /// Stops the element's node tweens. Show: scale 0.1 and alpha 1 at once, then a scale tween to 1.
    /// Hide: a scale tween to 0.1, then alpha 0.
    /// </summary>
    public static Tween ScaleAndFade(Transform tran, bool isShow, float duration, Ease ease)
    {
        if (tran == null) return null;
        Tweens.KillTarget(tran);
        if (isShow)
        {
            tran.localScale = Vector3.one * 0.1f;
            FadeImmediate(tran, 1);
            return tran.TweenScale(1, duration).SetEase(ease);
        }
        return tran.TweenScale(0.1f, duration).OnComplete(() => FadeImmediate(tran, 0));
    }

    /// <summary>Moves the anchored position by <paramref name="offset"/>: a tween when the duration is positive, else at once.</summary>
    public static Tween AnchorMoveBy(RectTransform rect, Vector2 offset, float duration)
    {
        if (rect == null) return null;
        var end = rect.anchoredPosition + offset;
        if (duration > 0) return rect.TweenAnchorPos(end, duration);
        rect.anchoredPosition = end;
        return null;
    }

    /// <summary>Stops every tween on the element's node and on its canvas group, without completing them.</summary>
    public static void KillAll(Transform tran)
    {
        if (tran == null) return;
        Tweens.KillTarget(tran);
        var group = tran.GetComponent<CanvasGroup>();
        if (group != null) Tweens.KillTarget(group);
    }
}
