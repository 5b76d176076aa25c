using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// The "slot" child of a dress-up cell or button, which holds one copy of an icon template. A plain picture
/// (an image with nothing under it) already in the slot is turned into the next plain picture in place, so a
/// grid cell handed from garment to garment while scrolling makes no new objects.
/// </summary>
internal static class DressIconSlot
{
    public const string SlotName = "slot";

    /// <summary>The cell's "slot" child, made (a rectangle at (0, 0), scale 1) when it has none.</summary>
    public static RectTransform SlotOf(Transform cell)
    {
        if (cell.Find(SlotName) is RectTransform slot) return slot;
        var go = new GameObject(SlotName, true);
        var rt = (RectTransform)go.transform;
        rt.SetParent(cell, false);
        rt.anchoredPosition = Vector2.zero;
        rt.localScale = Vector3.one;
        return rt;
    }

    /// <summary>
    /// Empties the slot and puts a copy of <paramref name="template"/> in it (none when null) at (0, 0) and scale 1;
    /// returns the copy. <paramref name="source"/> remembers which template the slot's copy shows.
    /// </summary>
    public static GameObject Put(Transform cell, GameObject template, GameObject current, ref GameObject source)
    {
        var slot = SlotOf(cell);
        if (template != null && current != null && current.transform.parent == slot && slot.childCount == 1)
        {
            if (source == template || (source != null && current.transform.childCount == 0 && IsPlainPicture(source) && IsPlainPicture(template) && Retarget(current, template)))
            {
                source = template;
                Place(current);
                return current;
            }
        }
        for (int i = slot.childCount - 1; i >= 0; i--) EngineObject.DestroyImmediate(slot.GetChild(i).gameObject);
        source = null;
        if (template == null) return null;
        var copy = EngineObject.Instantiate(template, slot, false);
        source = template;
        Place(copy);
        return copy;
    }

    static void Place(GameObject icon)
    {
        if (icon.transform is RectTransform rt) rt.anchoredPosition = Vector2.zero;
        icon.transform.localScale = Vector3.one;
    }

    static readonly System.Runtime.CompilerServices.ConditionalWeakTable<GameObject, object> plainness = new();

    /// <summary>A template that is a rectangle with one image and nothing else, and no children (worked out once per template).</summary>
    static bool IsPlainPicture(GameObject template)
    {
        if (!plainness.TryGetValue(template, out var known))
        {
            known = template.transform is RectTransform && template.transform.childCount == 0
                && template.GetComponents<Component>().Length == 2 && template.GetComponent<Image>() != null;
            plainness.AddOrUpdate(template, known);
        }
        return (bool)known;
    }

    static bool Retarget(GameObject icon, GameObject template)
    {
        var to = icon.GetComponent<Image>();
        var from = template.GetComponent<Image>();
        if (to == null || from == null) return false;
        to.sprite = from.sprite;
        to.color = from.color;
        to.type = from.type;
        to.preserveAspect = from.preserveAspect;
        to.raycastTarget = from.raycastTarget;
        var a = (RectTransform)icon.transform;
        var b = (RectTransform)template.transform;
        a.anchorMin = b.anchorMin;
        a.anchorMax = b.anchorMax;
        a.pivot = b.pivot;
        a.sizeDelta = b.sizeDelta;
        a.localRotation = b.localRotation;
        icon.name = template.name + "(Clone)";
        icon.transform.name = icon.name;
        icon.SetActive(template.activeSelf);
        return true;
    }
}
