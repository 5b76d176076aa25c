/*
 * Gathers the children that take part, keeps the measured totals and turns offsets from the
 * top-left corner into anchored positions. A derived group stores its totals with
 * SetLayoutInputForAxis, which the ILayoutElement properties then offer to a parent group or a
 * fitter. The horizontal input pass fills rectChildren and the later passes reuse it, so it has to
 * come first. Throughout, axis 0 is horizontal and any other value is vertical.
 */
namespace Hangar.Engine;

/// <summary>Base of layout groups: padding, child alignment and the children taking part (active, not ignoring layout).</summary>
public abstract class LayoutGroup : MonoBehaviour, ILayoutElement, ILayoutGroup
{
    public RectOffset padding = new();
    public TextAnchor childAlignment = TextAnchor.UpperLeft;

    protected readonly List<RectTransform> rectChildren = new();
    /// <summary>
    /// The x part holds the horizontal totals and the y part the vertical ones, padding included.
    /// </summary>
    Vector2 totalMin, totalPreferred, totalFlexible;

    protected RectTransform rectTransformSelf => (RectTransform)transform;

    internal override void EngineAwake()
    {
        UITree.EnsureRect(this);
        base.EngineAwake();
    }

    public virtual void CalculateLayoutInputHorizontal()
    {
        // Refilled only here, so an override must call the base before it reads rectChildren.
        rectChildren.Clear();
        foreach (var ch in transform.children)
        {
            // Only the child's own active flag is tested; inactive children take up no room.
            if (ch.destroyed || ch is not RectTransform rt || !ch.gameObject.activeSelf) continue;
            bool ignore = false;
            // One enabled component asking to be ignored is enough. A disabled one has no say, and
            // a component that isn't a Behaviour has no enabled flag to test.
            foreach (var c in ch.gameObject.components)
                if (c is ILayoutIgnorer li && !c.destroyed && (c is not Behaviour b || b.enabled) && li.ignoreLayout) { ignore = true; break; }
            if (!ignore) rectChildren.Add(rt);
        }
    }
    public abstract void CalculateLayoutInputVertical();
    public abstract void SetLayoutHorizontal();
    public abstract void SetLayoutVertical();

    public virtual float minWidth => totalMin.x;
    public virtual float preferredWidth => totalPreferred.x;
    public virtual float flexibleWidth => totalFlexible.x;
    public virtual float minHeight => totalMin.y;
    public virtual float preferredHeight => totalPreferred.y;
    public virtual float flexibleHeight => totalFlexible.y;
    public virtual int layoutPriority => 0;

    protected float GetTotalMinSize(int axis) => axis == 0 ? totalMin.x : totalMin.y;
    protected float GetTotalPreferredSize(int axis) => axis == 0 ? totalPreferred.x : totalPreferred.y;
    protected float GetTotalFlexibleSize(int axis) => axis == 0 ? totalFlexible.x : totalFlexible.y;

    protected void SetLayoutInputForAxis(float min, float preferred, float flexible, int axis)
    {
        if (axis == 0) { totalMin.x = min; totalPreferred.x = preferred; totalFlexible.x = flexible; }
        else { totalMin.y = min; totalPreferred.y = preferred; totalFlexible.y = flexible; }
    }

    /// <summary>0 for left/top, 0.5 for centre, 1 for right/bottom.</summary>
    protected float GetAlignmentOnAxis(int axis) => axis == 0 ? (int)childAlignment % 3 * 0.5f : (int)childAlignment / 3 * 0.5f;

    /// <summary>Offset from the left/top edge where content of that size starts, by the child alignment.</summary>
    protected float GetStartOffset(int axis, float requiredSpaceWithoutPadding)
    {
        float required = requiredSpaceWithoutPadding + (axis == 0 ? padding.horizontal : padding.vertical);
        float available = Comp(rectTransformSelf.rect.size, axis);
        float surplus = available - required;
        // Example: 500 wide, padding 10 on each side and content of 280 need 300, leaving 200;
        // centred, the content starts at 10 + 100 = 110. When the content is too large the surplus
        // is negative, and centred or right-aligned content starts further left.
        return (axis == 0 ? padding.left : padding.top) + surplus * GetAlignmentOnAxis(axis);
    }

    internal static float Comp(Vector2 v, int axis) => axis == 0 ? v.x : v.y;
    internal static Vector2 WithAxis(Vector2 v, int axis, float x) => axis == 0 ? new Vector2(x, v.y) : new Vector2(v.x, x);
    internal static float Comp(Vector3 v, int axis) => axis == 0 ? v.x : v.y;

    /// <summary>Places a child at <paramref name="pos"/> from the top-left corner along an axis, keeping its size.</summary>
    protected void SetChildAlongAxis(RectTransform rect, int axis, float pos, float scaleFactor = 1)
    {
        if (rect == null) return;
        // Bringing both anchors to the top-left corner makes the position count from there and
        // sizeDelta equal the size.
        rect.anchorMin = rect.anchorMax = new Vector2(0, 1);
        float size = Comp(rect.sizeDelta, axis);
        float piv = Comp(rect.pivot, axis);
        // Converts the distance of the near edge into the pivot's position. The y axis points up
        // and its pivot counts from the bottom, hence the minus signs and 1 - piv: at distance 20,
        // size 100 and pivot 0.5, x becomes 70 and y becomes -70.
        rect.anchoredPosition = WithAxis(rect.anchoredPosition, axis,
            axis == 0 ? pos + size * piv * scaleFactor : -pos - size * (1 - piv) * scaleFactor);
    }

    /// <summary>Places and sizes a child along an axis.</summary>
    protected void SetChildAlongAxis(RectTransform rect, int axis, float pos, float size, float scaleFactor)
    {
        if (rect == null) return;
        rect.anchorMin = rect.anchorMax = new Vector2(0, 1);
        // The size must be set before the position, because the other overload reads it back from
        // sizeDelta to place the pivot.
        rect.sizeDelta = WithAxis(rect.sizeDelta, axis, size);
        SetChildAlongAxis(rect, axis, pos, scaleFactor);
    }
}
