/*
 * Picks one value per layout property from the components on a rect's object, for the groups and
 * fitters that size it. The public methods choose the property, by name or by axis, and Get does
 * the search through Read. It reads stored or computed values as they are, so a nested group must
 * have run its input pass for that axis first.
 */
namespace Hangar.Engine;

/// <summary>Reads the layout sizes of a rect from its layout elements (highest priority wins, the largest among equals).</summary>
public static class LayoutUtility
{
    enum Prop { MinW, PrefW, FlexW, MinH, PrefH, FlexH }

    static float Read(ILayoutElement e, Prop p) => p switch
    {
        Prop.MinW => e.minWidth, Prop.PrefW => e.preferredWidth, Prop.FlexW => e.flexibleWidth,
        Prop.MinH => e.minHeight, Prop.PrefH => e.preferredHeight, _ => e.flexibleHeight,
    };

    static float Get(RectTransform rect, Prop p)
    {
        // The lowest possible priority lets any set value win at first; the 0 is returned when no
        // element offers one.
        float best = 0; int bestPriority = int.MinValue;
        if (rect == null) return 0;
        foreach (var c in rect.gameObject.components)
        {
            if (c is not ILayoutElement e || c.destroyed || (c is Behaviour b && !b.enabled)) continue;
            int pr = e.layoutPriority;
            if (pr < bestPriority) continue;
            float v = Read(e, p);
            // An unset value is skipped before its priority is recorded, so it can't hide a lower
            // one: -1 at priority 1 and 200 at priority 0 give 200, while 50 at priority 1 gives
            // 50.
            if (v < 0) continue;
            if (pr > bestPriority) { best = v; bestPriority = pr; }
            else if (v > best) best = v;
        }
        return best;
    }

    public static float GetMinWidth(RectTransform rect) => Get(rect, Prop.MinW);
    public static float GetMinHeight(RectTransform rect) => Get(rect, Prop.MinH);
    /// <summary>
    /// Preferred never falls below minimum: a minimum of 120 with a preferred 80 gives 120.
    /// </summary>
    public static float GetPreferredWidth(RectTransform rect) => MathF.Max(Get(rect, Prop.MinW), Get(rect, Prop.PrefW));
    public static float GetPreferredHeight(RectTransform rect) => MathF.Max(Get(rect, Prop.MinH), Get(rect, Prop.PrefH));
    public static float GetFlexibleWidth(RectTransform rect) => Get(rect, Prop.FlexW);
    public static float GetFlexibleHeight(RectTransform rect) => Get(rect, Prop.FlexH);
    public static float GetMinSize(RectTransform rect, int axis) => axis == 0 ? GetMinWidth(rect) : GetMinHeight(rect);
    public static float GetPreferredSize(RectTransform rect, int axis) => axis == 0 ? GetPreferredWidth(rect) : GetPreferredHeight(rect);
    public static float GetFlexibleSize(RectTransform rect, int axis) => axis == 0 ? GetFlexibleWidth(rect) : GetFlexibleHeight(rect);
}
