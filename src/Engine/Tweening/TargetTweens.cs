namespace Hangar.Engine;

/// <summary>
/// Tweens of the properties of engine objects. The target (for <see cref="Tweens.KillTarget"/>) is the
/// object extended: the group, the graphic, the renderer, the slider, or the transform for every
/// move, turn, scale, punch, jump and path (a text's scale targets its transform).
/// </summary>
public static class TargetTweens
{
    // ---- alpha and colour ----

    public static Tween TweenAlpha(this CanvasGroup group, float endValue, float duration)
    {
        Need(group);
        return Tweens.Make(group, () => group.alpha, v => group.alpha = v, endValue, duration);
    }

    /// <summary>Alpha of an image, text or raw image.</summary>
    public static Tween TweenAlpha(this Graphic graphic, float endValue, float duration)
    {
        Need(graphic);
        return Tweens.Make(graphic, () => graphic.color.a, v => { var c = graphic.color; c.a = v; graphic.color = c; }, endValue, duration);
    }

    /// <summary>Colour of an image, text or raw image, alpha included.</summary>
    public static Tween TweenColor(this Graphic graphic, Color endValue, float duration)
    {
        Need(graphic);
        return Tweens.Make(graphic, () => graphic.color, v => graphic.color = v, endValue, duration);
    }

    public static Tween TweenAlpha(this SpriteRenderer renderer, float endValue, float duration)
    {
        Need(renderer);
        return Tweens.Make(renderer, () => renderer.color.a, v => { var c = renderer.color; c.a = v; renderer.color = c; }, endValue, duration);
    }

    public static Tween TweenColor(this SpriteRenderer renderer, Color endValue, float duration)
    {
        Need(renderer);
        return Tweens.Make(renderer, () => renderer.color, v => renderer.color = v, endValue, duration);
    }

    // ---- fill and slider ----

    public static Tween TweenFillAmount(this Image image, float endValue, float duration)
    {
        Need(image);
        return Tweens.Make(image, () => image.fillAmount, v => image.fillAmount = v, endValue, duration);
    }

    public static Tween TweenValue(this Slider slider, float endValue, float duration)
    {
        Need(slider);
        return Tweens.Make(slider, () => slider.value, v => slider.value = v, endValue, duration);
    }

    // ---- world position ----

    public static Tween TweenMove(this Transform t, Vector3 endValue, float duration)
    {
        Need(t);
        return Tweens.Make(t, () => t.position, v => t.position = v, endValue, duration);
    }
    public static Tween TweenMoveX(this Transform t, float endValue, float duration) => Axis(t, false, 0, endValue, duration);
    public static Tween TweenMoveY(this Transform t, float endValue, float duration) => Axis(t, false, 1, endValue, duration);
    public static Tween TweenMoveZ(this Transform t, float endValue, float duration) => Axis(t, false, 2, endValue, duration);

    // ---- local position ----

    public static Tween TweenLocalMove(this Transform t, Vector3 endValue, float duration)
    {
        Need(t);
        return Tweens.Make(t, () => t.localPosition, v => t.localPosition = v, endValue, duration);
    }
    public static Tween TweenLocalMoveX(this Transform t, float endValue, float duration) => Axis(t, true, 0, endValue, duration);
    public static Tween TweenLocalMoveY(this Transform t, float endValue, float duration) => Axis(t, true, 1, endValue, duration);
    public static Tween TweenLocalMoveZ(this Transform t, float endValue, float duration) => Axis(t, true, 2, endValue, duration);

    static Tween Axis(Transform t, bool local, int axis, float endValue, float duration)
    {
        Need(t);
        return Tweens.Make(t,
            () => (local ? t.localPosition : t.position)[axis],
            v =>
            {
                var p = local ? t.localPosition : t.position;
                p[axis] = v;
                if (local) t.localPosition = p; else t.position = p;
            },
            endValue, duration);
    }

    // ---- anchored position ----

    public static Tween TweenAnchorPos(this RectTransform t, Vector2 endValue, float duration)
    {
        Need(t);
        return Tweens.Make(t, () => t.anchoredPosition, v => t.anchoredPosition = v, endValue, duration);
    }

    public static Tween TweenAnchorPosX(this RectTransform t, float endValue, float duration)
    {
        Need(t);
        return Tweens.Make(t, () => t.anchoredPosition.x, v => t.anchoredPosition = new Vector2(v, t.anchoredPosition.y), endValue, duration);
    }

    public static Tween TweenAnchorPosY(this RectTransform t, float endValue, float duration)
    {
        Need(t);
        return Tweens.Make(t, () => t.anchoredPosition.y, v => t.anchoredPosition = new Vector2(t.anchoredPosition.x, v), endValue, duration);
    }

    public static Tween TweenAnchorPos3D(this RectTransform t, Vector3 endValue, float duration)
    {
        Need(t);
        return Tweens.Make(t, () => t.anchoredPosition3D, v => t.anchoredPosition3D = v, endValue, duration);
    }

    // ---- rotation ----

    /// <summary>World rotation to the Euler angles <paramref name="endValue"/>.</summary>
    public static Tween TweenRotate(this Transform t, Vector3 endValue, float duration, RotateMode mode = RotateMode.Shortest)
    {
        Need(t);
        return new RotateTween(t, endValue, duration, mode, false);
    }

    /// <summary>Local rotation to the Euler angles <paramref name="endValue"/>.</summary>
    public static Tween TweenLocalRotate(this Transform t, Vector3 endValue, float duration, RotateMode mode = RotateMode.Shortest)
    {
        Need(t);
        return new RotateTween(t, endValue, duration, mode, true);
    }

    // ---- scale ----

    public static Tween TweenScale(this Transform t, Vector3 endValue, float duration)
    {
        Need(t);
        return Tweens.Make(t, () => t.localScale, v => t.localScale = v, endValue, duration);
    }

    /// <summary>Local scale to <paramref name="endValue"/> on all three axes.</summary>
    public static Tween TweenScale(this Transform t, float endValue, float duration) =>
        t.TweenScale(new Vector3(endValue, endValue, endValue), duration);

    public static Tween TweenScale(this Text text, Vector3 endValue, float duration)
    {
        Need(text);
        return text.transform.TweenScale(endValue, duration);
    }

    public static Tween TweenScale(this Text text, float endValue, float duration)
    {
        Need(text);
        return text.transform.TweenScale(endValue, duration);
    }

    // ---- punches, jumps, paths ----

    /// <summary>
    /// Local scale swings towards start + <paramref name="punch"/> and back <paramref name="vibrato"/> times, each smaller;
    /// <paramref name="elasticity"/> (0..1) is how far the swings go past the start the other way. Ends exactly at the start.
    /// </summary>
    public static Tween TweenPunchScale(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1)
    {
        Need(t);
        return new PunchTween(t, punch, duration, vibrato, elasticity, false);
    }

    /// <summary>As <see cref="TweenPunchScale"/>, on the local Euler angles.</summary>
    public static Tween TweenPunchRotation(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1)
    {
        Need(t);
        return new PunchTween(t, punch, duration, vibrato, elasticity, true);
    }

    /// <summary>Local move to <paramref name="endValue"/> in <paramref name="jumps"/> hops of height <paramref name="power"/> (local y).</summary>
    public static Tween TweenLocalJump(this Transform t, Vector3 endValue, float power, int jumps, float duration)
    {
        Need(t);
        return new JumpTween(t, endValue, power, jumps, duration);
    }

    /// <summary>World move from where it is through <paramref name="waypoints"/>, at an even pace.</summary>
    public static Tween TweenPath(this Transform t, IEnumerable<Vector3> waypoints, float duration, PathType type = PathType.Linear)
    {
        Need(t);
        return new PathMoveTween(t, waypoints?.ToArray() ?? Array.Empty<Vector3>(), duration, type, false);
    }

    /// <summary>Local move from where it is through <paramref name="waypoints"/> (local positions), at an even pace.</summary>
    public static Tween TweenLocalPath(this Transform t, IEnumerable<Vector3> waypoints, float duration, PathType type = PathType.Linear)
    {
        Need(t);
        return new PathMoveTween(t, waypoints?.ToArray() ?? Array.Empty<Vector3>(), duration, type, true);
    }

    static void Need(object? target)
    {
        if (target is null) throw new ArgumentNullException(nameof(target), "a tween needs a target");
    }
}
