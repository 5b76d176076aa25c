using System.Diagnostics.CodeAnalysis;
using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// Fades, moves, turns and pops of UI elements, and a few layout helpers. Every member does nothing
/// (and returns none) for a missing element. Fades act on the element's canvas group and sorting on
/// a canvas of its own, each added when missing. The group's tweens ("group tweens") and those on
/// the element's node ("node tweens": moves, turns, scales, punches) are killed separately.
/// </summary>
public static class MyTamsel
{
    public const int TopSortingOrder = 88;
    public const int Top2SortingOrder = 102;
    const float LegDegrees = 170;

    static CanvasGroup Group(Transform tran) => tran.GetOrAddComponent<CanvasGroup>();

    // ---------------- fading and touch blocking ----------------

    /// <summary>Completes the group's running tweens, then tweens its alpha to <paramref name="value"/> with the default ease.</summary>
    [return: NotNullIfNotNull(nameof(tran))]
    public static Tween? Fade(Transform? tran, float value, float duration)
    {
        if (tran == null) return null;
        var group = Group(tran);
        Tweens.KillTarget(group, true);
        return group.TweenAlpha(value, duration);
    }

    [return: NotNullIfNotNull(nameof(go))]
    public static Tween? Fade(GameObject? go, float value, float duration) => go == null ? null : Fade(go.transform, value, duration);

    [return: NotNullIfNotNull(nameof(transform))]
    public static Tween? Fade(Transform? transform, bool isDisplay, float duration) => Fade(transform, isDisplay ? 1f : 0f, duration);

    [return: NotNullIfNotNull(nameof(go))]
    public static Tween? Fade(GameObject? go, bool isDisplay, float duration) => Fade(go, isDisplay ? 1f : 0f, duration);

    /// <summary>
    /// Touches follow the target alpha at once (caught from 0.5 up); a duration under 0.01 s (negative ones
    /// included) sets the alpha at once and returns none, otherwise <see cref="Fade(Transform, float, float)"/>.
    /// </summary>
    public static Tween? FadeWithRay(Transform? tran, float value, float duration)
    {
        if (tran == null) return null;
        Group(tran).blocksRaycasts = value >= 0.5f;
        if (duration < 0.01f)
        {
            FadeImmediate(tran, value);
            return null;
        }
        return Fade(tran, value, duration);
    }

    public static Tween? FadeWithRay(Component? component, float value, float duration) =>
        component == null ? null : FadeWithRay(component.transform, value, duration);

    /// <summary>Sets the group's alpha at once; a fade under way is left running.</summary>
    public static void FadeImmediate(Transform? tran, float value)
    {
        if (tran == null) return;
        Group(tran).alpha = value;
    }

    public static void FadeImmediate(GameObject? go, float value)
    {
        if (go == null) return;
        FadeImmediate(go.transform, value);
    }

    /// <summary>Whether the element catches touches; <paramref name="duration"/> is not used.</summary>
    public static void Ray(Transform? tran, bool isDisplay, float duration = 0)
    {
        if (tran == null) return;
        Group(tran).blocksRaycasts = isDisplay;
    }

    /// <summary>Shown and touchable, or hidden and untouchable, at once.</summary>
    public static void DisplayTran(Transform? tran, bool isDisplay)
    {
        if (tran == null) return;
        var group = Group(tran);
        group.alpha = isDisplay ? 1 : 0;
        group.blocksRaycasts = isDisplay;
    }

    /// <summary>True when the group's alpha is above 0.5 (an element without a group gets one and counts as shown).</summary>
    public static bool IsDisplay(Transform? tran) => tran != null && Group(tran).alpha > 0.5f;

    // ---------------- sorting ----------------

    public static void ToTop(Transform? tran) => Sort(tran, true, TopSortingOrder);

    public static void ToTop(RectTransform? tran) => Sort(tran, true, TopSortingOrder);

    /// <summary>Above <see cref="ToTop(Transform)"/>.</summary>
    public static void ToTop2(Transform? tran) => Sort(tran, true, Top2SortingOrder);

    /// <summary>Back to order 0 without override; with <paramref name="withRay"/> the element also gets a ray receiver so its children keep their touches.</summary>
    public static void ToNormal(Transform? tran, bool withRay)
    {
        if (tran == null) return;
        Sort(tran, false, 0);
        if (withRay) tran.GetOrAddComponent<GraphicRaycaster>();
    }

    static void Sort(Transform? tran, bool overrideSorting, int order)
    {
        if (tran == null) return;
        var canvas = tran.GetOrAddComponent<Canvas>();
        canvas.overrideSorting = overrideSorting;
        canvas.sortingOrder = order;
    }

    // ---------------- moves (Linear) ----------------

    /// <summary>World x to the root's world x, keeping y and z; a tween when <paramref name="duration"/> > 0, else at once.</summary>
    public static Tween? MoveToCenter(Transform? tran, float duration)
    {
        if (tran == null) return null;
        return MoveX(tran, tran.GetRoot().position.x, duration);
    }

    /// <summary>World x to the root's x plus (minus, with <paramref name="isMoveLeft"/>) its reference width in world units.</summary>
    public static Tween? MoveToOutScreen(Transform? tran, float duration, bool isMoveLeft)
    {
        if (tran == null) return null;
        var root = tran.GetRoot();
        var scaler = root.GetComponent<CanvasScaler>();
        float width = (scaler != null ? scaler.referenceResolution.x : 1920) * CoordinateConversion.UIDistance2World;
        return MoveX(tran, root.position.x + (isMoveLeft ? -width : width), duration);
    }

    static Tween? MoveX(Transform tran, float x, float duration)
    {
        if (duration > 0) return tran.TweenMoveX(x, duration).SetEase(Ease.Linear);
        var p = tran.position;
        tran.position = new Vector3(x, p.y, p.z);
        return null;
    }

    /// <summary>Moves the anchored position by <paramref name="direction"/> from where it is now; a tween when <paramref name="duration"/> > 0, else at once.</summary>
    public static Tween? AnchorMoveTo(RectTransform? tran, Vector2 direction, float duration)
    {
        if (tran == null) return null;
        var end = tran.anchoredPosition + direction;
        if (duration > 0) return tran.TweenAnchorPos(end, duration).SetEase(Ease.Linear);
        tran.anchoredPosition = end;
        return null;
    }

    /// <summary>As <see cref="AnchorMoveTo(RectTransform, Vector2, float)"/> for a node with a rectangle; none without one.</summary>
    public static Tween? AnchorMoveTo(Transform? tran, Vector2 direction, float duration) =>
        tran == null ? null : AnchorMoveTo(tran as RectTransform, direction, duration);

    /// <summary>Moves by <paramref name="direction"/> and fades out over the last quarter of the time.</summary>
    public static void AnchorMoveToWithFade(RectTransform? tran, Vector2 direction, float duration)
    {
        if (tran == null) return;
        AnchorMoveTo(tran, direction, duration);
        MyDeferon.Run(tran, 0.75f * duration, () => Fade(tran, 0, 0.25f * duration));
    }

    /// <summary>
    /// Slides in by <paramref name="direction"/> while fading in over the first quarter of the time; with
    /// <paramref name="returnOriginalPos"/> it first steps back by the offset, so it ends where it was.
    /// </summary>
    public static void AnchorMoveToWithDisplay(RectTransform? tran, Vector2 direction, float duration, bool returnOriginalPos)
    {
        if (tran == null) return;
        if (returnOriginalPos) tran.anchoredPosition -= direction;
        AnchorMoveTo(tran, direction, duration);
        Fade(tran, 1, 0.25f * duration).SetEase(Ease.Linear);
    }

    // ---------------- layout ----------------

    /// <summary>Fits the element's image inside <paramref name="maxWidth"/> × <paramref name="maxHeight"/>, keeping the image's proportions.</summary>
    public static void RectScale(Transform? tran, float maxWidth, float maxHeight)
    {
        if (tran == null) return;
        var tex = TextureOf(tran);
        if (tex == null) return;
        float ratio = tex.width / (float)tex.height;
        if (ratio > maxWidth / maxHeight) RectScaleWithWidth(tran, maxWidth);
        else RectScaleWithHeight(tran, maxHeight);
    }

    /// <summary>Width <paramref name="width"/>, height by the image's texture proportions.</summary>
    public static void RectScaleWithWidth(Transform? tran, float width)
    {
        if (tran is not RectTransform rt || !rt) return;
        var tex = TextureOf(tran);
        if (tex == null) return;
        SetSize(rt, width, width * tex.height / tex.width);
    }

    /// <summary>Height <paramref name="height"/>, width by the image's texture proportions.</summary>
    public static void RectScaleWithHeight(Transform? tran, float height)
    {
        if (tran is not RectTransform rt || !rt) return;
        var tex = TextureOf(tran);
        if (tex == null) return;
        SetSize(rt, height * tex.width / tex.height, height);
    }

    static Texture2D? TextureOf(Transform tran)
    {
        var tex = tran.GetComponent<Image>()?.sprite?.texture;
        return tex != null && tex.width > 0 && tex.height > 0 ? tex : null;
    }

    static void SetSize(RectTransform rt, float w, float h)
    {
        rt.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, w);
        rt.SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, h);
    }

    /// <summary>Stretches the element over its parent at scale 1; its direct children keep their places.</summary>
    public static void ToFullScreen(Transform? tran) => Stretch(tran, 1);

    public static void ToFullScreen(GameObject? target) => Stretch(target == null ? null : target.transform, 1);

    /// <summary>As <see cref="ToFullScreen(Transform)"/> at scale 1.5.</summary>
    public static void ToFullScreen2(Transform? tran) => Stretch(tran, 1.5f);

    public static void ToFullScreen2(GameObject? target) => Stretch(target == null ? null : target.transform, 1.5f);

    static void Stretch(Transform? tran, float scale)
    {
        if (tran == null) return;
        var rt = tran.GetOrAddComponent<RectTransform>();
        var p = rt.anchoredPosition;
        rt.anchorMin = Vector2.zero;
        rt.anchorMax = Vector2.one;
        rt.sizeDelta = Vector2.zero;
        rt.localScale = new Vector3(scale, scale, scale);
        rt.anchoredPosition = Vector2.zero;
        for (int i = 0; i < rt.childCount; i++)
            if (rt.GetChild(i) is RectTransform child) child.anchoredPosition += p;
    }

    /// <summary>Turns the element at once so that its side <paramref name="direction"/> points at <paramref name="target"/> in the screen plane.</summary>
    public static void LookAt(Transform? tran, Transform? target, Direction direction)
    {
        if (tran == null || target == null) return;
        LookAt(tran, target.position, direction);
    }

    public static void LookAt(Transform? tran, Vector3 targetPos, Direction direction)
    {
        if (tran == null) return;
        Vector2 axis = direction switch
        {
            Direction.Left => Vector2.left,
            Direction.Right => Vector2.right,
            Direction.Down => Vector2.down,
            _ => Vector2.up,
        };
        var d = targetPos - tran.position;
        tran.rotation = Quaternion.Euler(0, 0, Vector2.SignedAngle(axis, new Vector2(d.x, d.y)));
    }

    /// <summary>Points the element's up side at <paramref name="targetPos"/>.</summary>
    public static void LookAt(Transform? tran, Vector3 targetPos) => LookAt(tran, targetPos, Direction.Up);

    // ---------------- pops, springs and turns ----------------

    /// <summary>Fades in from 0 over 0.5 s and grows from <paramref name="scaleValue"/> to 1 over <paramref name="time"/>.</summary>
    public static void ShowItem(Transform? tran, float scaleValue, float time)
    {
        if (tran == null) return;
        FadeImmediate(tran, 0);
        Fade(tran, 1, 0.5f);
        tran.localScale = new Vector3(scaleValue, scaleValue, scaleValue);
        tran.TweenScale(1, time);
    }

    /// <summary>A 50-degree shake about z for 1.5 s, after completing the node's running tweens.</summary>
    [return: NotNullIfNotNull(nameof(target))]
    public static Tween? PunchRotation(Transform? target)
    {
        if (target == null) return null;
        Tweens.KillTarget(target, true);
        return target.TweenPunchRotation(new Vector3(0, 0, 50), 1.5f, 4, 5).SetEase(Ease.Linear);
    }

    /// <summary>A scale punch of <paramref name="scaleValue"/> for 0.5 s, after completing the node's running tweens.</summary>
    [return: NotNullIfNotNull(nameof(target))]
    public static Tween? Spring(Transform? target, float scaleValue)
    {
        if (target == null) return null;
        Tweens.KillTarget(target, true);
        return target.TweenPunchScale(new Vector3(scaleValue, scaleValue, scaleValue), 0.5f, 4, 5).SetEase(Ease.Linear);
    }

    /// <summary>Turns to the local Euler angles <paramref name="angle"/> in legs of at most 170 degrees; none when already there.</summary>
    public static Tween? Rotate(Transform? target, Vector3 angle, float time)
    {
        if (target == null) return null;
        return TurnInLegs(target, angle - target.localEulerAngles, time);
    }

    /// <summary>Turns by the Euler angles <paramref name="angle"/> in legs of at most 170 degrees; none for no change.</summary>
    public static Tween? RotateAdd(Transform? target, Vector3 angle, float time)
    {
        if (target == null) return null;
        return TurnInLegs(target, angle, time);
    }

    static Tween? TurnInLegs(Transform target, Vector3 d, float time)
    {
        float most = MathF.Max(MathF.Abs(d.x), MathF.Max(MathF.Abs(d.y), MathF.Abs(d.z)));
        int legs = (int)MathF.Ceiling(most / LegDegrees);
        if (legs <= 0) return null;
        Tweens.KillTarget(target, false);
        var step = d / legs;
        return target.TweenLocalRotate(target.localEulerAngles + step, time / legs, RotateMode.Shortest)
            .SetEase(Ease.Linear)
            .SetLoops(legs, LoopType.Incremental);
    }

    /// <summary>
    /// Show: from scale 0.1 and alpha 1 to scale 1 with <paramref name="ease"/>. Hide: to scale 0.1 with the
    /// default ease, then alpha 0. Either first kills the node's running tweens without completing them.
    /// </summary>
    [return: NotNullIfNotNull(nameof(target))]
    public static Tween? ScaleAndFade(Transform? target, bool isShow, float duration, Ease ease)
    {
        if (target == null) return null;
        Tweens.KillTarget(target, false);
        if (isShow)
        {
            target.localScale = new Vector3(0.1f, 0.1f, 0.1f);
            FadeImmediate(target, 1);
            return target.TweenScale(1, duration).SetEase(ease);
        }
        return target.TweenScale(0.1f, duration).OnComplete(() => FadeImmediate(target, 0));
    }

    /// <summary>Show: grows in, overshoots to 1.3 and settles at 1 (about 1 s). Hide: swells to 1.3, then shrinks and fades out.</summary>
    public static void ScaleFadeWithSpring(Transform? target, bool isShow)
    {
        if (target == null) return;
        if (isShow)
        {
            ScaleAndFade(target, true, 0.5f, Ease.Linear).OnComplete(() =>
            {
                if (target == null) return;
                target.TweenScale(1.3f, 0.3f).OnComplete(() =>
                {
                    if (target != null) target.TweenScale(1, 0.2f);
                });
            });
            return;
        }
        Tweens.KillTarget(target, false);
        target.TweenScale(1.3f, 0.5f).SetEase(Ease.InOutBack).OnComplete(() =>
        {
            if (target != null) ScaleAndFade(target, false, 0.5f, Ease.Linear);
        });
    }
}
