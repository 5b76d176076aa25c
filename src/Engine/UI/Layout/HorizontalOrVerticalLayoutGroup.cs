/*
 * Measures and places children for both rows and columns, with the axis and isVertical telling
 * whether the children follow one another or lie side by side across it. CalcAlongAxis stores the
 * totals through SetLayoutInputForAxis, and SetChildrenAlongAxis reads them back, so it must run
 * after it for the same axis. Both get each child's sizes from ChildSizes, which keeps measuring
 * and placing in agreement.
 */
namespace Hangar.Engine;

/// <summary>Lays children out in a row or a column.</summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    public float spacing;
    public bool childForceExpandWidth = true;
    public bool childForceExpandHeight = true;
    /// <summary>Size children from their layout sizes; off keeps each child's own size.</summary>
    public bool childControlWidth;
    public bool childControlHeight;
    public bool childScaleWidth;
    public bool childScaleHeight;
    public bool reverseArrangement;

    void ChildSizes(RectTransform child, int axis, bool control, bool forceExpand, out float min, out float preferred, out float flexible)
    {
        // A child that isn't controlled offers its present size as both minimum and preferred, so
        // it can neither shrink nor grow.
        if (!control) { min = Comp(child.sizeDelta, axis); preferred = min; flexible = 0; }
        else
        {
            min = LayoutUtility.GetMinSize(child, axis);
            preferred = LayoutUtility.GetPreferredSize(child, axis);
            flexible = LayoutUtility.GetFlexibleSize(child, axis);
        }
        // Forced expansion gives every child at least one share of the spare room; a larger
        // flexible size is kept.
        if (forceExpand) flexible = MathF.Max(flexible, 1);
    }

    protected void CalcAlongAxis(int axis, bool isVertical)
    {
        float pad = axis == 0 ? padding.horizontal : padding.vertical;
        bool control = axis == 0 ? childControlWidth : childControlHeight;
        bool useScale = axis == 0 ? childScaleWidth : childScaleHeight;
        bool expand = axis == 0 ? childForceExpandWidth : childForceExpandHeight;
        float tMin = pad, tPref = pad, tFlex = 0;
        // True when the axis runs across the line of children: the width of a column or the height
        // of a row. There the largest child decides the total; along the line the sizes add up.
        bool across = isVertical ^ (axis == 1);
        foreach (var child in rectChildren)
        {
            ChildSizes(child, axis, control, expand, out var min, out var pref, out var flex);
            if (useScale) { float s = Comp(child.localScale, axis); min *= s; pref *= s; flex *= s; }
            if (across) { tMin = MathF.Max(min + pad, tMin); tPref = MathF.Max(pref + pad, tPref); tFlex = MathF.Max(flex, tFlex); }
            else { tMin += min + spacing; tPref += pref + spacing; tFlex += flex; }
        }
        // The loop added a gap after each child, so the last one is taken off; with no children
        // there is none to remove.
        if (!across && rectChildren.Count > 0) { tMin -= spacing; tPref -= spacing; }
        SetLayoutInputForAxis(tMin, MathF.Max(tMin, tPref), tFlex, axis);
    }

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
                // A flexible child fills the inner space, others stop at their preferred size:
                // with inner 180, minimum 50 and preferred 100, the result is 180 or 100.
                float required = Mathf.Clamp(inner, min, flex > 0 ? size : pref);
                float start = GetStartOffset(axis, required * scale);
                if (control) SetChildAlongAxis(child, axis, start, required, scale);
                else SetChildAlongAxis(child, axis, start + (required - Comp(child.sizeDelta, axis)) * align, scale);
            }
            return;
        }
        float pos = axis == 0 ? padding.left : padding.top;
        float flexMul = 0;
        float tPref = GetTotalPreferredSize(axis), tMin = GetTotalMinSize(axis), tFlex = GetTotalFlexibleSize(axis);
        float surplus = size - tPref;
        if (surplus > 0)
        {
            // With nothing flexible, the whole line is shifted by the alignment. Padding is taken
            // off the total because GetStartOffset adds it again.
            if (tFlex == 0) pos = GetStartOffset(axis, tPref - (axis == 0 ? padding.horizontal : padding.vertical));
            else if (tFlex > 0) flexMul = surplus / tFlex;
        }
        // Tells how far children grow from minimum to preferred: a minimum of 100, preferred 300
        // and size 200 give 0.5. Equal totals would divide by zero, so they use 0.
        float lerp = tMin != tPref ? Mathf.Clamp01((size - tMin) / (tPref - tMin)) : 0;
        for (int k = 0; k < n; k++)
        {
            var child = rectChildren[reverseArrangement ? n - 1 - k : k];
            ChildSizes(child, axis, control, expand, out var min, out var pref, out var flex);
            float scale = useScale ? Comp(child.localScale, axis) : 1;
            float childSize = Mathf.LerpUnclamped(min, pref, lerp) + flex * flexMul;
            if (control) SetChildAlongAxis(child, axis, pos, childSize, scale);
            else SetChildAlongAxis(child, axis, pos + (childSize - Comp(child.sizeDelta, axis)) * align, scale);
            // Only the step to the next child is scaled here; childSize itself goes into sizeDelta
            // unscaled.
            pos += childSize * scale + spacing;
        }
    }
}
