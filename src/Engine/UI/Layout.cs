/*
 * Computes sizes and positions for trees of UI rects. LayoutRebuilder collects the controllers
 * below a root and runs four steps: gather widths, set widths, gather heights, set heights. Layout
 * groups store their totals while gathering, ask LayoutUtility for their children's sizes, and
 * then place the children; ContentSizeFitter applies the same sizes to its own rect, and
 * LayoutElement overrides them. The order matters, because the child list built in the first step
 * is reused by the other three, and heights may depend on the widths already set. Axis 0 is
 * horizontal and axis 1 vertical throughout.
 */
namespace Hangar.Engine;

[Serializable]
public class RectOffset
{
    public int left, right, top, bottom;
    public RectOffset() { }
    public RectOffset(int left, int right, int top, int bottom) { this.left = left; this.right = right; this.top = top; this.bottom = bottom; }
    public int horizontal => left + right;
    public int vertical => top + bottom;
}

/// <summary>Sets the sizes or positions of rects (its own or its children's) in the two layout passes.</summary>
public interface ILayoutController
{
    /// <summary>
    /// LayoutRebuilder calls this before any vertical input is gathered, so the width set here can
    /// be read when heights are worked out.
    /// </summary>
    void SetLayoutHorizontal();
    void SetLayoutVertical();
}
/// <summary>A controller that places its children.</summary>
public interface ILayoutGroup : ILayoutController { }
/// <summary>A controller that sizes its own rect.</summary>
public interface ILayoutSelfController : ILayoutController { }
/// <summary>
/// LayoutGroup consults this when it lists its children; it does not stop the object's own
/// controllers from running.
/// </summary>
public interface ILayoutIgnorer { bool ignoreLayout { get; } }

/// <summary>Reads the layout sizes of a rect from its layout elements (highest priority wins, the largest among equals).</summary>
public static class LayoutUtility
{
    enum Prop { MinW, PrefW, FlexW, MinH, PrefH, FlexH }

    static float Read(ILayoutElement e, Prop p) => p switch
    {
        Prop.MinW => e.minWidth, Prop.PrefW => e.preferredWidth, Prop.FlexW => e.flexibleWidth,
        Prop.MinH => e.minHeight, Prop.PrefH => e.preferredHeight, _ => e.flexibleHeight,
    };

    /// <summary>
    /// Scans the components once, keeping the value of the highest priority seen so far. With a
    /// value of 40 at priority 0 and 25 at priority 1 the result is 25; at equal priority it would
    /// be 40.
    /// </summary>
    static float Get(RectTransform rect, Prop p)
    {
        float best = 0; int bestPriority = int.MinValue;
        // A missing rect, like one without any usable element, has size 0.
        if (rect == null) return 0;
        foreach (var c in rect.gameObject.components)
        {
            if (c is not ILayoutElement e || c.destroyed || (c is Behaviour b && !b.enabled)) continue;
            int pr = e.layoutPriority;
            if (pr < bestPriority) continue;
            float v = Read(e, p);
            // Negative values are skipped before the priority is raised, so a high-priority
            // element that leaves a size unset does not hide a lower one that sets it.
            if (v < 0) continue;
            if (pr > bestPriority) { best = v; bestPriority = pr; }
            else if (v > best) best = v;
        }
        return best;
    }

    public static float GetMinWidth(RectTransform rect) => Get(rect, Prop.MinW);
    public static float GetMinHeight(RectTransform rect) => Get(rect, Prop.MinH);
    /// <summary>
    /// Preferred is never reported below minimum, even when the two come from different elements:
    /// minimum 80 and preferred 50 give 80.
    /// </summary>
    public static float GetPreferredWidth(RectTransform rect) => MathF.Max(Get(rect, Prop.MinW), Get(rect, Prop.PrefW));
    public static float GetPreferredHeight(RectTransform rect) => MathF.Max(Get(rect, Prop.MinH), Get(rect, Prop.PrefH));
    public static float GetFlexibleWidth(RectTransform rect) => Get(rect, Prop.FlexW);
    public static float GetFlexibleHeight(RectTransform rect) => Get(rect, Prop.FlexH);
    public static float GetMinSize(RectTransform rect, int axis) => axis == 0 ? GetMinWidth(rect) : GetMinHeight(rect);
    public static float GetPreferredSize(RectTransform rect, int axis) => axis == 0 ? GetPreferredWidth(rect) : GetPreferredHeight(rect);
    public static float GetFlexibleSize(RectTransform rect, int axis) => axis == 0 ? GetFlexibleWidth(rect) : GetFlexibleHeight(rect);
}

/// <summary>
/// Runs layout over a tree: sizes are gathered bottom-up and set top-down, first horizontally, then
/// vertically (so heights may depend on widths). Canvases are laid out every frame; call
/// <see cref="ForceRebuildLayoutImmediate"/> to read the result of a change at once.
/// A tree's layout controllers are gathered again only when the shape of a tree changed; a tree without any
/// is passed over at once, and the controllers of the others run every time, as their sizes may have changed.
/// </summary>
public static class LayoutRebuilder
{
    /// <summary>
    /// The controllers found under one root, with the structure version they were found at. inUse
    /// is set while a pass iterates the lists, which must not be changed during that time.
    /// </summary>
    sealed class Gathered
    {
        public int version = -1;
        public bool inUse;
        public readonly List<LayoutGroup> groups = new();
        public readonly List<ILayoutController> controllers = new();
    }

    /// <summary>
    /// Each thread has its own cache and pool. A field initializer would run for one thread only,
    /// so both are created on first use.
    /// </summary>
    [ThreadStatic] static Dictionary<RectTransform, Gathered>? gathered;
    [ThreadStatic] static Stack<Gathered>? pool;

    public static void ForceRebuildLayoutImmediate(RectTransform rect) => Rebuild(rect);

    /// <summary>Layout is rebuilt every frame; kept for callers that mark rects dirty.</summary>
    public static void MarkLayoutForRebuild(RectTransform rect) { }

    internal static void Rebuild(RectTransform? root)
    {
        if (root == null) return;
        // Keys are compared by identity, so an equality defined on the transform type plays no
        // part in the lookup.
        var map = gathered ??= new Dictionary<RectTransform, Gathered>(ReferenceEqualityComparer.Instance);
        if (!map.TryGetValue(root, out var g))
        {
            // Entries of destroyed roots are dropped when a new root arrives and the map already
            // holds 32, so the cache does not keep them for good. Removing during the loop relies
            // on Dictionary allowing it, as modern .NET does.
            if (map.Count >= 32)
                foreach (var (key, _) in map) if (key.destroyed) map.Remove(key);
            map[root] = g = new Gathered();
        }
        // A layout pass that lays out this tree again (or changes its shape) gets lists of its own.
        bool borrowed = g.inUse;
        // The outer pass is still iterating the cached lists, and refilling them would break its
        // loops, so the nested pass works on a pooled or new set.
        if (borrowed) g = (pool ??= new Stack<Gathered>()).Count > 0 ? pool.Pop() : new Gathered();
        try
        {
            g.inUse = true;
            // Borrowed lists are always gathered afresh, since they belong to no particular root,
            // and are stamped -1 so that their content is not taken for current.
            if (borrowed || g.version != Runtime.StructureVersion)
            {
                g.groups.Clear();
                g.controllers.Clear();
                Collect(root, g.groups, g.controllers);
                g.version = borrowed ? -1 : Runtime.StructureVersion;
            }
            var (groups, controllers) = (g.groups, g.controllers);
            // Leaving early still passes through the finally block, so the lists are released.
            if (controllers.Count == 0) return;
            // Collect lists parents before children, so walking backwards gathers children first
            // and a parent can sum finished sizes. The setting steps walk forwards, so a parent
            // has sized a child before that child lays out its own children.
            for (int i = groups.Count - 1; i >= 0; i--) Run(groups[i], 0);
            foreach (var c in controllers) Run(c, 1);
            for (int i = groups.Count - 1; i >= 0; i--) Run(groups[i], 2);
            foreach (var c in controllers) Run(c, 3);
        }
        finally
        {
            g.inUse = false;
            // Clearing before returning to the pool drops the references to components, which
            // could otherwise outlive their tree.
            if (borrowed) { g.groups.Clear(); g.controllers.Clear(); pool!.Push(g); }
        }
    }

    /// <summary>
    /// An exception is logged and swallowed per call, so one failing controller does not stop the
    /// rest of the tree. The casts to ILayoutElement hold because passes 0 and 2 receive only
    /// LayoutGroup objects.
    /// </summary>
    static void Run(object o, int pass)
    {
        try
        {
            switch (pass)
            {
                case 0: ((ILayoutElement)o).CalculateLayoutInputHorizontal(); break;
                case 1: ((ILayoutController)o).SetLayoutHorizontal(); break;
                case 2: ((ILayoutElement)o).CalculateLayoutInputVertical(); break;
                default: ((ILayoutController)o).SetLayoutVertical(); break;
            }
        }
        catch (Exception e) { Debug.LogError($"{e.GetType().Name} in layout of {(o as Component)?.gameObject?.name}: {e.Message}\n{e.StackTrace}"); }
    }

    /// <summary>Layout controllers in hierarchy order; on one object, self-sizing before placing children.</summary>
    static void Collect(Transform t, List<LayoutGroup> groups, List<ILayoutController> controllers)
    {
        var go = t.gameObject;
        // An inactive or destroyed object cuts off its whole subtree.
        if (!go.activeSelf_ || go.destroyed) return;
        if (t is RectTransform)
        {
            // Two loops over the same components put self-sizing controllers ahead of the others,
            // so a group on the same object places its children inside the size already fitted.
            foreach (var c in go.components)
                if (c is ILayoutSelfController s && Enabled(c)) controllers.Add(s);
            foreach (var c in go.components)
                if (c is ILayoutController lc && c is not ILayoutSelfController && Enabled(c))
                {
                    controllers.Add(lc);
                    // Only LayoutGroup types get the gathering steps; another ILayoutController is
                    // just told to set its layout.
                    if (c is LayoutGroup g) groups.Add(g);
                }
        }
        // Children are visited even when this transform is not a RectTransform, so UI nested below
        // a plain transform is still found.
        var ch = t.children;
        for (int i = 0; i < ch.Count; i++) if (!ch[i].destroyed) Collect(ch[i], groups, controllers);
    }

    /// <summary>
    /// Components that are not Behaviours have no enabled flag and count as enabled.
    /// </summary>
    static bool Enabled(Component c) => !c.destroyed && (c is not Behaviour b || b.enabled);
}

/// <summary>Base of layout groups: padding, child alignment and the children taking part (active, not ignoring layout).</summary>
public abstract class LayoutGroup : MonoBehaviour, ILayoutElement, ILayoutGroup
{
    public RectOffset padding = new();
    /// <summary>
    /// Read as a number from 0 to 8, row by row from the top left. Value 5 gives 5 % 3 * 0.5 = 1
    /// (right) across and 5 / 3 * 0.5 = 0.5 (middle) down.
    /// </summary>
    public TextAnchor childAlignment = TextAnchor.UpperLeft;

    /// <summary>
    /// Filled by the horizontal gathering step and reused by the three steps after it. It goes
    /// stale if children change between layouts.
    /// </summary>
    protected readonly List<RectTransform> rectChildren = new();
    /// <summary>
    /// In each vector x holds the horizontal total and y the vertical one, so the two gathering
    /// steps do not overwrite each other.
    /// </summary>
    Vector2 totalMin, totalPreferred, totalFlexible;

    protected RectTransform rectTransformSelf => (RectTransform)transform;

    internal override void EngineAwake()
    {
        UITree.EnsureRect(this);
        base.EngineAwake();
    }

    /// <summary>
    /// Rebuilds the child list, so an override has to call this before it measures children.
    /// </summary>
    public virtual void CalculateLayoutInputHorizontal()
    {
        rectChildren.Clear();
        foreach (var ch in transform.children)
        {
            if (ch.destroyed || ch is not RectTransform rt || !ch.gameObject.activeSelf) continue;
            bool ignore = false;
            // One enabled ignorer that says yes is enough to leave the child out, whatever other
            // components say.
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
        // The content is padded, then the leftover space is split by the alignment. For a width of
        // 300, padding of 10 on both sides and centred content of 100, the surplus is 180 and the
        // start is 10 + 90 = 100. Content that is too large gives a negative surplus and, unless
        // aligned to the start, sticks out on the near side.
        float required = requiredSpaceWithoutPadding + (axis == 0 ? padding.horizontal : padding.vertical);
        float available = Comp(rectTransformSelf.rect.size, axis);
        float surplus = available - required;
        return (axis == 0 ? padding.left : padding.top) + surplus * GetAlignmentOnAxis(axis);
    }

    internal static float Comp(Vector2 v, int axis) => axis == 0 ? v.x : v.y;
    internal static Vector2 WithAxis(Vector2 v, int axis, float x) => axis == 0 ? new Vector2(x, v.y) : new Vector2(v.x, x);
    internal static float Comp(Vector3 v, int axis) => axis == 0 ? v.x : v.y;

    /// <summary>Places a child at <paramref name="pos"/> from the top-left corner along an axis, keeping its size.</summary>
    protected void SetChildAlongAxis(RectTransform rect, int axis, float pos, float scaleFactor = 1)
    {
        if (rect == null) return;
        // With both anchors at the parent's top left corner, anchoredPosition is measured from
        // there and sizeDelta is the actual size.
        rect.anchorMin = rect.anchorMax = new Vector2(0, 1);
        float size = Comp(rect.sizeDelta, axis);
        float piv = Comp(rect.pivot, axis);
        // Converts an edge distance into a pivot position. Layout counts downwards while y grows
        // upwards, hence the negated vertical case: pos 10, size 40 and pivot 0.5 give -10 - 20 =
        // -30.
        rect.anchoredPosition = WithAxis(rect.anchoredPosition, axis,
            axis == 0 ? pos + size * piv * scaleFactor : -pos - size * (1 - piv) * scaleFactor);
    }

    /// <summary>Places and sizes a child along an axis.</summary>
    protected void SetChildAlongAxis(RectTransform rect, int axis, float pos, float size, float scaleFactor)
    {
        if (rect == null) return;
        rect.anchorMin = rect.anchorMax = new Vector2(0, 1);
        // The size has to be written first, because the overload called next reads it back to
        // place the pivot.
        rect.sizeDelta = WithAxis(rect.sizeDelta, axis, size);
        SetChildAlongAxis(rect, axis, pos, scaleFactor);
    }
}

/// <summary>Lays children out in a row or a column.</summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    public float spacing;
    /// <summary>
    /// Forcing expansion raises a child's flexible size to at least 1, so it takes a share of the
    /// spare space even if it asked for none.
    /// </summary>
    public bool childForceExpandWidth = true;
    public bool childForceExpandHeight = true;
    /// <summary>Size children from their layout sizes; off keeps each child's own size.</summary>
    public bool childControlWidth;
    public bool childControlHeight;
    /// <summary>
    /// Counts a child's localScale in the space it takes up; the scale itself is not changed.
    /// </summary>
    public bool childScaleWidth;
    public bool childScaleHeight;
    public bool reverseArrangement;

    void ChildSizes(RectTransform child, int axis, bool control, bool forceExpand, out float min, out float preferred, out float flexible)
    {
        // An uncontrolled child is measured by its current sizeDelta, so minimum and preferred are
        // equal and squeezing the group does not affect it.
        if (!control) { min = Comp(child.sizeDelta, axis); preferred = min; flexible = 0; }
        else
        {
            min = LayoutUtility.GetMinSize(child, axis);
            preferred = LayoutUtility.GetPreferredSize(child, axis);
            flexible = LayoutUtility.GetFlexibleSize(child, axis);
        }
        if (forceExpand) flexible = MathF.Max(flexible, 1);
    }

    /// <summary>
    /// Gathering step for one axis: adds up the children along the direction of the row or column,
    /// takes the largest across it, and stores the totals that SetChildrenAlongAxis later reads.
    /// </summary>
    protected void CalcAlongAxis(int axis, bool isVertical)
    {
        float pad = axis == 0 ? padding.horizontal : padding.vertical;
        bool control = axis == 0 ? childControlWidth : childControlHeight;
        bool useScale = axis == 0 ? childScaleWidth : childScaleHeight;
        bool expand = axis == 0 ? childForceExpandWidth : childForceExpandHeight;
        float tMin = pad, tPref = pad, tFlex = 0;
        // True when the axis runs across the arrangement: horizontally in a column (true ^ false)
        // and vertically in a row (false ^ true).
        bool across = isVertical ^ (axis == 1);
        foreach (var child in rectChildren)
        {
            ChildSizes(child, axis, control, expand, out var min, out var pref, out var flex);
            if (useScale) { float s = Comp(child.localScale, axis); min *= s; pref *= s; flex *= s; }
            // Across, padding is added to each candidate before comparing; along, it was counted
            // once in the starting value.
            if (across) { tMin = MathF.Max(min + pad, tMin); tPref = MathF.Max(pref + pad, tPref); tFlex = MathF.Max(flex, tFlex); }
            else { tMin += min + spacing; tPref += pref + spacing; tFlex += flex; }
        }
        // The loop added a gap after every child, but n children have n - 1 gaps. Three children
        // of 50 with spacing 10 and padding 20 give 20 + 180 - 10 = 190.
        if (!across && rectChildren.Count > 0) { tMin -= spacing; tPref -= spacing; }
        SetLayoutInputForAxis(tMin, MathF.Max(tMin, tPref), tFlex, axis);
    }

    /// <summary>
    /// Setting step for one axis. It needs the totals from CalcAlongAxis for that axis and measures
    /// the children again, since only the sums were stored.
    /// </summary>
    protected void SetChildrenAlongAxis(int axis, bool isVertical)
    {
        float size = Comp(rectTransformSelf.rect.size, axis);
        bool control = axis == 0 ? childControlWidth : childControlHeight;
        bool useScale = axis == 0 ? childScaleWidth : childScaleHeight;
        bool expand = axis == 0 ? childForceExpandWidth : childForceExpandHeight;
        float align = GetAlignmentOnAxis(axis);
        bool across = isVertical ^ (axis == 1);
        int n = rectChildren.Count;
        if (across)
        {
            float inner = size - (axis == 0 ? padding.horizontal : padding.vertical);
            for (int k = 0; k < n; k++)
            {
                var child = rectChildren[reverseArrangement ? n - 1 - k : k];
                ChildSizes(child, axis, control, expand, out var min, out var pref, out var flex);
                float scale = useScale ? Comp(child.localScale, axis) : 1;
                // A child takes the inner space but not less than its minimum, and stops at its
                // preferred size unless it is flexible. With 200 inside and a preferred size of 80
                // it gets 80, or the full 200 if flexible.
                float required = Mathf.Clamp(inner, min, flex > 0 ? size : pref);
                float start = GetStartOffset(axis, required * scale);
                // A controlled child is resized to its slot; an uncontrolled one keeps its size
                // and is shifted within the slot by the alignment.
                if (control) SetChildAlongAxis(child, axis, start, required, scale);
                else SetChildAlongAxis(child, axis, start + (required - Comp(child.sizeDelta, axis)) * align, scale);
            }
            return;
        }
        float pos = axis == 0 ? padding.left : padding.top;
        float flexMul = 0;
        float tPref = GetTotalPreferredSize(axis), tMin = GetTotalMinSize(axis), tFlex = GetTotalFlexibleSize(axis);
        float surplus = size - tPref;
        // Spare space goes to flexible children, or, if there are none, the whole run is moved by
        // the alignment. A size of 300 with preferred 200 and total flexible 2 gives 50 extra per
        // flexible unit.
        if (surplus > 0)
        {
            // The stored total already contains the padding and GetStartOffset adds it again, so
            // it is taken off here.
            if (tFlex == 0) pos = GetStartOffset(axis, tPref - (axis == 0 ? padding.horizontal : padding.vertical));
            else if (tFlex > 0) flexMul = surplus / tFlex;
        }
        // How far children grow from minimum to preferred: size 150 between 100 and 200 gives 0.5,
        // and anything from 200 up gives 1. Equal totals are handled apart to avoid dividing by
        // zero.
        float lerp = tMin != tPref ? Mathf.Clamp01((size - tMin) / (tPref - tMin)) : 0;
        for (int k = 0; k < n; k++)
        {
            var child = rectChildren[reverseArrangement ? n - 1 - k : k];
            ChildSizes(child, axis, control, expand, out var min, out var pref, out var flex);
            float scale = useScale ? Comp(child.localScale, axis) : 1;
            float childSize = Mathf.LerpUnclamped(min, pref, lerp) + flex * flexMul;
            if (control) SetChildAlongAxis(child, axis, pos, childSize, scale);
            else SetChildAlongAxis(child, axis, pos + (childSize - Comp(child.sizeDelta, axis)) * align, scale);
            // The position advances by the scaled size, as that is the space the child covers.
            pos += childSize * scale + spacing;
        }
    }
}

public class HorizontalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    /// <summary>
    /// The base call has to come first, because it fills the child list that CalcAlongAxis sums.
    /// </summary>
    public override void CalculateLayoutInputHorizontal() { base.CalculateLayoutInputHorizontal(); CalcAlongAxis(0, false); }
    public override void CalculateLayoutInputVertical() => CalcAlongAxis(1, false);
    public override void SetLayoutHorizontal() => SetChildrenAlongAxis(0, false);
    public override void SetLayoutVertical() => SetChildrenAlongAxis(1, false);
}

/// <summary>
/// Differs from the row only in passing true for isVertical, which makes the vertical axis the
/// summed one and the horizontal axis the one compared by maximum.
/// </summary>
public class VerticalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    public override void CalculateLayoutInputHorizontal() { base.CalculateLayoutInputHorizontal(); CalcAlongAxis(0, true); }
    public override void CalculateLayoutInputVertical() => CalcAlongAxis(1, true);
    public override void SetLayoutHorizontal() => SetChildrenAlongAxis(0, true);
    public override void SetLayoutVertical() => SetChildrenAlongAxis(1, true);
}

/// <summary>Lays children out in cells of one size, row by row (or column by column) from a start corner.</summary>
public class GridLayoutGroup : LayoutGroup
{
    public enum Corner { UpperLeft, UpperRight, LowerLeft, LowerRight }
    public enum Axis { Horizontal, Vertical }
    public enum Constraint { Flexible, FixedColumnCount, FixedRowCount }

    public Vector2 cellSize = new(100, 100);
    public Vector2 spacing;
    public Corner startCorner = Corner.UpperLeft;
    public Axis startAxis = Axis.Horizontal;
    public Constraint constraint = Constraint.Flexible;
    public int constraintCount = 2;

    int Count => rectChildren.Count;
    /// <summary>
    /// Kept at 1 or more because it is used as a divisor.
    /// </summary>
    int ConstraintCount => Math.Max(1, constraintCount);

    public override void CalculateLayoutInputHorizontal()
    {
        base.CalculateLayoutInputHorizontal();
        int minCols, prefCols;
        // A fixed column count makes the minimum and preferred widths equal. With a fixed row
        // count the columns follow from the number of children; with neither, one column is the
        // minimum and a roughly square grid is preferred, so 10 children prefer 4 columns.
        if (constraint == Constraint.FixedColumnCount) minCols = prefCols = ConstraintCount;
        else if (constraint == Constraint.FixedRowCount) minCols = prefCols = (int)MathF.Ceiling(Count / (float)ConstraintCount - 0.001f);
        else { minCols = 1; prefCols = (int)MathF.Ceiling(MathF.Sqrt(Count)); }
        // The last column has no gap after it, so one spacing is taken off: three cells of 100
        // with spacing 10 need 330 - 10 = 320 plus padding. The flexible size of -1 leaves it
        // unset.
        SetLayoutInputForAxis(
            padding.horizontal + (cellSize.x + spacing.x) * minCols - spacing.x,
            padding.horizontal + (cellSize.x + spacing.x) * prefCols - spacing.x, -1, 0);
    }

    public override void CalculateLayoutInputVertical()
    {
        int minRows;
        if (constraint == Constraint.FixedColumnCount) minRows = (int)MathF.Ceiling(Count / (float)ConstraintCount - 0.001f);
        else if (constraint == Constraint.FixedRowCount) minRows = ConstraintCount;
        else
        {
            // This reads the width set in the horizontal step, which is why heights are gathered
            // only afterwards.
            float width = rectTransformSelf.rect.width;
            // One spacing is added because the last cell needs none: 320 + 10 over 110 gives 3
            // columns. The 0.001 stops rounding from losing a column that just fits.
            int cellsX = Math.Max(1, (int)MathF.Floor((width - padding.horizontal + spacing.x + 0.001f) / (cellSize.x + spacing.x)));
            minRows = (int)MathF.Ceiling(Count / (float)cellsX);
        }
        float min = padding.vertical + (cellSize.y + spacing.y) * minRows - spacing.y;
        SetLayoutInputForAxis(min, min, -1, 1);
    }

    public override void SetLayoutHorizontal() => SetCells(0);
    public override void SetLayoutVertical() => SetCells(1);

    void SetCells(int axis)
    {
        int count = Count;
        if (axis == 0)
        {
            // Sizes only; positions need both axes and come in the vertical pass.
            foreach (var ch in rectChildren)
            {
                // Setting the size this early lets groups inside the cells use their final width
                // in the same horizontal step.
                ch.anchorMin = ch.anchorMax = new Vector2(0, 1);
                ch.sizeDelta = cellSize;
            }
            return;
        }
        var size = rectTransformSelf.rect.size;
        int cellsX, cellsY;
        if (constraint == Constraint.FixedColumnCount)
        {
            cellsX = ConstraintCount;
            // Integer division rounded up: 7 children in 3 columns make 7 / 3 = 2 full rows plus
            // 1, so 3.
            cellsY = count > cellsX ? count / cellsX + (count % cellsX > 0 ? 1 : 0) : 1;
        }
        else if (constraint == Constraint.FixedRowCount)
        {
            cellsY = ConstraintCount;
            cellsX = count > cellsY ? count / cellsY + (count % cellsY > 0 ? 1 : 0) : 1;
        }
        else
        {
            // Cells with no positive extent would divide by zero or go negative, so the count is
            // treated as unlimited and limited by the number of children below.
            cellsX = cellSize.x + spacing.x <= 0 ? int.MaxValue
                : Math.Max(1, (int)MathF.Floor((size.x - padding.horizontal + spacing.x + 0.001f) / (cellSize.x + spacing.x)));
            cellsY = cellSize.y + spacing.y <= 0 ? int.MaxValue
                : Math.Max(1, (int)MathF.Floor((size.y - padding.vertical + spacing.y + 0.001f) / (cellSize.y + spacing.y)));
        }
        // Splits the corner into two flags using the enum order: LowerRight is 3, giving right (1)
        // and lower (1).
        int cornerX = (int)startCorner % 2, cornerY = (int)startCorner / 2;
        int perMain, actualX, actualY;
        if (startAxis == Axis.Horizontal)
        {
            // perMain is the number of cells before the grid wraps. The actual counts cover only
            // cells in use, so 3 children in room for 5 columns are aligned as a block 3 wide.
            perMain = cellsX;
            actualX = Math.Clamp(cellsX, 1, Math.Max(1, count));
            actualY = Math.Clamp(cellsY, 1, Math.Max(1, (int)MathF.Ceiling(count / (float)perMain)));
        }
        else
        {
            perMain = cellsY;
            actualY = Math.Clamp(cellsY, 1, Math.Max(1, count));
            actualX = Math.Clamp(cellsX, 1, Math.Max(1, (int)MathF.Ceiling(count / (float)perMain)));
        }
        float reqX = actualX * cellSize.x + (actualX - 1) * spacing.x;
        float reqY = actualY * cellSize.y + (actualY - 1) * spacing.y;
        float startX = GetStartOffset(0, reqX), startY = GetStartOffset(1, reqY);
        for (int i = 0; i < count; i++)
        {
            int px, py;
            // Child 4 with 3 cells per row lands in column 1 of row 1, both counted from zero; a
            // vertical start axis swaps the two roles.
            if (startAxis == Axis.Horizontal) { px = i % perMain; py = i / perMain; }
            else { px = i / perMain; py = i % perMain; }
            // Starting from the right or the bottom mirrors the index within the used cells, so
            // column 0 of 3 becomes column 2.
            if (cornerX == 1) px = actualX - 1 - px;
            if (cornerY == 1) py = actualY - 1 - py;
            var ch = rectChildren[i];
            SetChildAlongAxis(ch, 0, startX + (cellSize.x + spacing.x) * px, cellSize.x, 1);
            SetChildAlongAxis(ch, 1, startY + (cellSize.y + spacing.y) * py, cellSize.y, 1);
        }
    }
}

/// <summary>Sizes its own rect to its minimum or preferred layout size along each axis.</summary>
public class ContentSizeFitter : MonoBehaviour, ILayoutSelfController
{
    public enum FitMode { Unconstrained, MinSize, PreferredSize }
    public FitMode horizontalFit = FitMode.Unconstrained;
    public FitMode verticalFit = FitMode.Unconstrained;

    internal override void EngineAwake()
    {
        UITree.EnsureRect(this);
        base.EngineAwake();
    }

    /// <summary>
    /// Reads the sizes of its own object, including a layout group beside it, whose totals for this
    /// axis were gathered in the step just before. Unconstrained leaves the axis untouched.
    /// </summary>
    void Fit(int axis)
    {
        var fit = axis == 0 ? horizontalFit : verticalFit;
        if (fit == FitMode.Unconstrained || transform is not RectTransform rt) return;
        float size = fit == FitMode.MinSize ? LayoutUtility.GetMinSize(rt, axis) : LayoutUtility.GetPreferredSize(rt, axis);
        rt.SetSizeWithCurrentAnchors(axis == 0 ? RectTransform.Axis.Horizontal : RectTransform.Axis.Vertical, size);
    }

    public void SetLayoutHorizontal() => Fit(0);
    public void SetLayoutVertical() => Fit(1);
}

/// <summary>Overrides the layout sizes of its rect (negative = not set), or takes it out of layout.</summary>
public class LayoutElement : MonoBehaviour, ILayoutElement, ILayoutIgnorer
{
    [SerializeField] bool m_IgnoreLayout;
    /// <summary>
    /// The default of -1 means unset, and LayoutUtility then takes the value from another element
    /// on the object. Zero is a real value and does override.
    /// </summary>
    [SerializeField] float m_MinWidth = -1, m_MinHeight = -1, m_PreferredWidth = -1, m_PreferredHeight = -1, m_FlexibleWidth = -1, m_FlexibleHeight = -1;
    /// <summary>
    /// The default of 1 outranks the 0 returned by Image and LayoutGroup, so sizes set here win
    /// over theirs.
    /// </summary>
    [SerializeField] int m_LayoutPriority = 1;

    public bool ignoreLayout { get => m_IgnoreLayout; set => m_IgnoreLayout = value; }
    public float minWidth { get => m_MinWidth; set => m_MinWidth = value; }
    public float minHeight { get => m_MinHeight; set => m_MinHeight = value; }
    public float preferredWidth { get => m_PreferredWidth; set => m_PreferredWidth = value; }
    public float preferredHeight { get => m_PreferredHeight; set => m_PreferredHeight = value; }
    public float flexibleWidth { get => m_FlexibleWidth; set => m_FlexibleWidth = value; }
    public float flexibleHeight { get => m_FlexibleHeight; set => m_FlexibleHeight = value; }
    public int layoutPriority { get => m_LayoutPriority; set => m_LayoutPriority = value; }
    /// <summary>
    /// The sizes are plain stored values, so there is nothing to gather.
    /// </summary>
    public void CalculateLayoutInputHorizontal() { }
    public void CalculateLayoutInputVertical() { }
}
