/*
 * Stores anchors, pivot, size and anchored position, and derives the rectangle and local position
 * from them and the parent's rect on each read. Nothing derived is cached, so a read climbs the
 * chain of RectTransform parents and a change higher up shows at once. The offset properties and
 * SetSizeWithCurrentAnchors are other ways to write the same stored fields, while the corner and
 * hit tests use rect with the inherited transform conversions.
 */
namespace Hangar.Engine;

/// <summary>
/// A UI rectangle laid out in its parent's rectangle by anchors and pivot. The anchored
/// position is the stored value, so children follow when the parent's rectangle changes.
/// </summary>
public class RectTransform : Transform
{
    public Vector2 anchorMin = new(0.5f, 0.5f);
    public Vector2 anchorMax = new(0.5f, 0.5f);
    public Vector2 pivot = new(0.5f, 0.5f);
    public Vector2 sizeDelta = new(100, 100);
    Vector2 anchoredPosition_;
    float z_;

    public Vector2 anchoredPosition { get => anchoredPosition_; set => anchoredPosition_ = value; }
    public Vector3 anchoredPosition3D
    {
        get => new(anchoredPosition_.x, anchoredPosition_.y, z_);
        set { anchoredPosition_ = new Vector2(value.x, value.y); z_ = value.z; }
    }

    /// <summary>
    /// Under a plain Transform or no parent the rectangle is empty, so anchors have no effect: the
    /// size is sizeDelta and positions count from the parent's origin.
    /// </summary>
    Rect ParentRect => parent_ is RectTransform p ? p.rect : new Rect(0, 0, 0, 0);

    /// <summary>
    /// The point in the parent's coordinates that anchoredPosition is measured from: the pivot's
    /// fraction of the way between the anchors. For a parent spanning -100 to 100 with anchors 0
    /// and 1 and pivot 0.5, x is -100 + 200 * 0.5 = 0.
    /// </summary>
    Vector2 AnchorReference()
    {
        var pr = ParentRect;
        return new Vector2(
            pr.x + pr.width * (anchorMin.x + (anchorMax.x - anchorMin.x) * pivot.x),
            pr.y + pr.height * (anchorMin.y + (anchorMax.y - anchorMin.y) * pivot.y));
    }

    public override Vector3 localPosition
    {
        get { var a = AnchorReference(); return new Vector3(a.x + anchoredPosition_.x, a.y + anchoredPosition_.y, z_); }
        // Only the distance from the current anchor reference is kept, so changing anchors, pivot
        // or parent size afterwards moves the object.
        set { var a = AnchorReference(); anchoredPosition_ = new Vector2(value.x - a.x, value.y - a.y); z_ = value.z; }
    }

    /// <summary>The rectangle in local coordinates, origin at the pivot.</summary>
    public Rect rect
    {
        get
        {
            var pr = ParentRect;
            // With a parent 200 wide, anchors 0 to 1 and sizeDelta.x -20, the width is 180; pivot
            // 0.5 then puts the left edge at -90.
            float w = pr.width * (anchorMax.x - anchorMin.x) + sizeDelta.x;
            float h = pr.height * (anchorMax.y - anchorMin.y) + sizeDelta.y;
            return new Rect(-pivot.x * w, -pivot.y * h, w, h);
        }
    }

    public Vector2 offsetMin
    {
        get => anchoredPosition_ - Vector2.Scale(sizeDelta, pivot);
        set
        {
            // Moves the lower-left corner and leaves offsetMax where it was. With size 100, pivot
            // 0.5 and position 0, setting x from -50 to -30 gives d = 20, size 80 and position 10,
            // so offsetMax stays 50. The difference must be taken first, because the getter reads
            // both fields changed below.
            var d = value - offsetMin;
            sizeDelta -= d;
            anchoredPosition_ += Vector2.Scale(d, Vector2.one - pivot);
        }
    }
    public Vector2 offsetMax
    {
        get => anchoredPosition_ + Vector2.Scale(sizeDelta, Vector2.one - pivot);
        set
        {
            // The mirror case: the upper-right corner moves and offsetMin holds, so the position
            // shifts by the pivot's share of the change.
            var d = value - offsetMax;
            sizeDelta += d;
            anchoredPosition_ += Vector2.Scale(d, pivot);
        }
    }

    public enum Axis { Horizontal, Vertical }
    public void SetSizeWithCurrentAnchors(Axis axis, float size)
    {
        var pr = ParentRect;
        // Solves the width formula of rect for sizeDelta: 150 wide in a 200 wide parent with
        // anchors 0 to 1 stores -50. The position is untouched, so the rectangle grows or shrinks
        // around its pivot.
        if (axis == Axis.Horizontal) sizeDelta.x = size - pr.width * (anchorMax.x - anchorMin.x);
        else sizeDelta.y = size - pr.height * (anchorMax.y - anchorMin.y);
    }

    /// <summary>Stretch to fill the parent.</summary>
    public void Stretch()
    {
        anchorMin = Vector2.zero; anchorMax = Vector2.one; sizeDelta = Vector2.zero; anchoredPosition_ = Vector2.zero;
    }

    /// <summary>World corners: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Vector3[] corners)
    {
        // The caller's array needs room for at least four elements.
        var r = rect;
        corners[0] = TransformPoint(new Vector3(r.xMin, r.yMin, 0));
        corners[1] = TransformPoint(new Vector3(r.xMin, r.yMax, 0));
        corners[2] = TransformPoint(new Vector3(r.xMax, r.yMax, 0));
        corners[3] = TransformPoint(new Vector3(r.xMax, r.yMin, 0));
    }
    public Vector3[] GetWorldCorners() { var c = new Vector3[4]; GetWorldCorners(c); return c; }

    /// <summary>Is the world point inside this rectangle (projected onto its plane)?</summary>
    public bool ContainsWorldPoint(Vector3 world)
    {
        // Local z is ignored, and points exactly on an edge count as inside.
        var l = InverseTransformPoint(world);
        var r = rect;
        return l.x >= r.xMin && l.x <= r.xMax && l.y >= r.yMin && l.y <= r.yMax;
    }

    internal void CopyRect(RectTransform o)
    {
        anchorMin = o.anchorMin; anchorMax = o.anchorMax; pivot = o.pivot; sizeDelta = o.sizeDelta;
        anchoredPosition_ = o.anchoredPosition_; z_ = o.z_;
    }
}
