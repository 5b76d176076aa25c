using Hangar.Engine;

namespace Hangar.Game;

/// <summary>Turns a <see cref="ViewAnim"/> and an element's rest pose into running tweens.</summary>
public static class UIAnimatorSample
{
    /// <summary>The canvas size used when an element has no canvas above it (the landscape reference).</summary>
    static readonly Vector2 FallbackCanvasSize = new(1920, 1080);

    /// <summary>
    /// Anchored-position tween of the move channel; made paused, the caller plays it.
    /// None when the channel is off or <paramref name="instantAnimation"/> is set (then the end is applied at once).
    /// </summary>
    public static Tween? Move(RectTransform target, Vector3 startPosition, ViewAnim animation, bool instantAnimation)
    {
        var ch = animation.move;
        if (target == null || ch == null || !ch.enabled) return null;
        Vector3 end;
        switch (animation.animationType)
        {
            case ViewAnimKind.In:
                target.anchoredPosition3D = GetTargetPosition(target, animation, startPosition);
                end = startPosition;
                break;
            case ViewAnimKind.Out:
                target.anchoredPosition3D = startPosition;
                end = GetTargetPosition(target, animation, startPosition);
                break;
            case ViewAnimKind.State:
                end = startPosition + ch.customPosition;
                break;
            default:
                end = Vector3.zero;
                break;
        }
        if (instantAnimation) { target.anchoredPosition3D = end; return null; }
        var t = Eased(target.TweenAnchorPos3D(end, ch.duration), ch).SetDelay(ch.startDelay);
        return t.Pause();
    }

    /// <summary>Local-rotation tween of the rotate channel, started; none when off or instant.</summary>
    public static Tween? Rotate(RectTransform target, Vector3 startRotation, ViewAnim animation, bool instantAnimation)
    {
        var ch = animation.rotate;
        if (target == null || ch == null || !ch.enabled) return null;
        Vector3 from = target.localEulerAngles, end;
        switch (animation.animationType)
        {
            case ViewAnimKind.In:
                from = ch.rotation;
                end = startRotation;
                break;
            case ViewAnimKind.Out:
                from = startRotation;
                end = ch.rotation;
                break;
            case ViewAnimKind.State:
                from = startRotation;
                end = startRotation + new Vector3(Wrap360(ch.rotation.x), Wrap360(ch.rotation.y), Wrap360(ch.rotation.z));
                break;
            default:
                end = Vector3.zero;
                break;
        }
        target.localEulerAngles = from;
        if (instantAnimation) { target.localEulerAngles = end; return null; }
        return Eased(LocalRotate(target, from, end, ch.duration, ch.rotateMode), ch).SetDelay(ch.startDelay);
    }

    // A full turn runs through the difference of the angles as they were set, not as the rotation reads
    // them back: (180, 0, 0) reads back as (0, 180, 180), which would turn about two other axes instead.
    static Tween LocalRotate(Transform target, Vector3 from, Vector3 end, float duration, RotateMode mode)
    {
        if (mode != RotateMode.Full) return target.TweenLocalRotate(end, duration, mode);
        var euler = from;
        return Tweens.To(
                () => target.localRotation == Quaternion.Euler(euler) ? euler : target.localEulerAngles,
                v => { euler = v; target.localEulerAngles = v; },
                end, duration)
            .SetTarget(target);
    }

    /// <summary>Local-scale tween of the scale channel, started; none when off or instant.</summary>
    public static Tween? Scale(RectTransform target, Vector3 startScale, ViewAnim animation, bool instantAnimation)
    {
        var ch = animation.scale;
        if (target == null || ch == null || !ch.enabled) return null;
        Vector3 end;
        switch (animation.animationType)
        {
            case ViewAnimKind.In:
                target.localScale = ch.scale;
                end = startScale;
                break;
            case ViewAnimKind.Out:
                target.localScale = startScale;
                end = ch.scale;
                break;
            case ViewAnimKind.State:
                end = startScale + ch.scale;
                break;
            default:
                end = Vector3.one;
                break;
        }
        if (instantAnimation) { target.localScale = end; return null; }
        return Eased(target.TweenScale(end, ch.duration), ch).SetDelay(ch.startDelay);
    }

    /// <summary>Canvas-group alpha tween of the fade channel, started; none when off or instant.</summary>
    public static Tween? Fade(RectTransform target, float startAlpha, ViewAnim animation, bool instantAnimation)
    {
        var ch = animation.fade;
        if (target == null || ch == null || !ch.enabled) return null;
        var group = ItemInfo.GetCanvasGroup(target);
        group.alpha = startAlpha;
        float end;
        switch (animation.animationType)
        {
            case ViewAnimKind.In:
                group.alpha = 0;
                group.interactable = true;
                end = startAlpha;
                break;
            case ViewAnimKind.Out:
                group.interactable = false;
                end = 0;
                break;
            case ViewAnimKind.State:
                end = ch.alpha;
                break;
            default:
                end = 0;
                break;
        }
        if (instantAnimation) { group.alpha = end; return null; }
        return Eased(group.TweenAlpha(end, ch.duration), ch).SetDelay(ch.startDelay);
    }

    /// <summary>
    /// The off-screen anchored point of the record's move channel: a whole root-canvas size plus the
    /// element's own size in front of its pivot, beyond the edge the channel names.
    /// </summary>
    public static Vector3 GetTargetPosition(RectTransform target, ViewAnim animation, Vector3 startPosition)
    {
        var canvasSize = RootCanvasSize(target);
        var r = target.rect;
        float xo = canvasSize.x + r.width * target.pivot.x;
        float yo = canvasSize.y + r.height * target.pivot.y;
        float sz = startPosition.z;
        var ch = animation.move;
        return ch.moveDirection switch
        {
            MoveEdge.Left => new Vector3(-xo, startPosition.y, sz),
            MoveEdge.Right => new Vector3(xo, startPosition.y, sz),
            MoveEdge.Top => new Vector3(startPosition.x, yo, sz),
            MoveEdge.Bottom => new Vector3(startPosition.x, -yo, sz),
            MoveEdge.TopLeft => new Vector3(-xo, yo, sz),
            MoveEdge.TopCenter => new Vector3(0, yo, sz),
            MoveEdge.TopRight => new Vector3(xo, yo, sz),
            MoveEdge.MiddleLeft => new Vector3(-xo, 0, sz),
            MoveEdge.MiddleCenter => new Vector3(0, 0, sz),
            MoveEdge.MiddleRight => new Vector3(xo, 0, sz),
            MoveEdge.BottomLeft => new Vector3(-xo, -yo, sz),
            MoveEdge.BottomCenter => new Vector3(0, -yo, sz),
            MoveEdge.BottomRight => new Vector3(xo, -yo, sz),
            MoveEdge.CustomPosition => ch.customPosition,
            _ => Vector3.zero,
        };
    }

    /// <summary>
    /// Plays <paramref name="animation"/> on one element from its rest pose, every channel delayed by
    /// <paramref name="delayTime"/> more, on real time when <paramref name="ignoreTimeScale"/> is set. Returns the
    /// tween that ends last (the earlier channel on a tie), or none when no channel made one.
    /// </summary>
    public static Tween? PlayAnimation(ItemInfo itemInfo, ViewAnim animation, float delayTime, bool instantAnimation, bool ignoreTimeScale = false)
    {
        if (itemInfo == null || itemInfo.go == null || animation == null) return null;
        var rect = itemInfo.go.GetOrAddComponent<RectTransform>();
        var made = new[]
        {
            Move(rect, itemInfo.startPosition, animation, instantAnimation),
            Rotate(rect, itemInfo.startRotation, animation, instantAnimation),
            Scale(rect, itemInfo.startScale, animation, instantAnimation),
            Fade(rect, itemInfo.startAlpha, animation, instantAnimation),
        };
        Tween? last = null;
        float lastEnd = float.NegativeInfinity;
        foreach (var t in made)
        {
            if (t == null) continue;
            t.SetDelay(t.Delay() + delayTime).SetUpdate(ignoreTimeScale).Play();
            float end = t.Delay() + t.Duration();
            if (last == null || end > lastEnd) { last = t; lastEnd = end; }
        }
        return last;
    }

    static T Eased<T>(T t, ViewAnimChannel ch) where T : Tween =>
        ch.easeType == EaseSource.AnimationCurve && ch.animationCurve != null ? t.SetEase(ch.animationCurve) : t.SetEase(ch.ease);

    static float Wrap360(float a)
    {
        a %= 360;
        return a < 0 ? a + 360 : a;
    }

    static Vector2 RootCanvasSize(RectTransform target)
    {
        var canvas = target.GetComponentInParent<Canvas>();
        if (canvas != null && canvas.rootCanvas.transform is RectTransform root)
        {
            var r = root.rect;
            return new Vector2(r.width, r.height);
        }
        return FallbackCanvasSize;
    }
}
