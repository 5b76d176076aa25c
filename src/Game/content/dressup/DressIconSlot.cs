using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// The "slot" child of a dress-up cell or button, which shows one copy of an icon template. A grid cell is handed
/// from garment to garment as the grid scrolls, so the slot makes as few objects as it can: a plain picture (an
/// image with nothing under it) is turned into the next plain picture in place, and a copy of any other template
/// is put aside, switched off, for when that template comes back (the last <see cref="KeptAside"/> of them). A plain
/// picture giving way to a richer one is put aside too, to be turned into the next plain picture.
/// </summary>
internal sealed class DressIconSlot
{
    public const string SlotName = "slot";
    /// <summary>Copies of richer templates kept switched off in the slot.</summary>
    public const int KeptAside = 6;

    static readonly System.Runtime.CompilerServices.ConditionalWeakTable<GameObject, object> plainness = new();

    readonly List<(GameObject template, GameObject copy)> aside = new();
    GameObject? current, source;
    /// <summary>A plain picture switched off while a richer template shows.</summary>
    GameObject? plainAside;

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

    /// <summary>Shows a copy of <paramref name="template"/> in the slot (nothing when null) at (0, 0) and scale 1; returns it.</summary>
    public GameObject? Put(Transform cell, GameObject? template)
    {
        var slot = SlotOf(cell);
        if (current != null && current.transform.parent != slot) current = source = null;
        if (plainAside != null && plainAside.transform.parent != slot) plainAside = null;
        if (template != null && current != null)
        {
            if (source == template) return Placed(current);
            if (source != null && current.transform.childCount == 0 && IsPlainPicture(source) && IsPlainPicture(template))
            {
                Retarget(current, template);
                source = template;
                return Placed(current);
            }
        }

        if (current != null)
        {
            if (source != null && !IsPlainPicture(source)) PutAside(source, current);
            else if (source != null && plainAside == null && current.transform.childCount == 0)
            {
                current.SetActive(false);
                plainAside = current;
            }
            else EngineObject.DestroyImmediate(current);
        }
        current = source = null;
        for (int i = slot.childCount - 1; i >= 0; i--)
        {
            var child = slot.GetChild(i).gameObject;
            if (!IsAside(child)) EngineObject.DestroyImmediate(child);
        }
        if (template == null) return null;

        if (plainAside != null && IsPlainPicture(template))
        {
            var kept = plainAside;
            plainAside = null;
            Retarget(kept, template);
            kept.SetActive(template.activeSelf);
            kept.transform.SetAsLastSibling();
            current = kept;
            source = template;
            return Placed(kept);
        }

        for (int i = 0; i < aside.Count; i++)
        {
            if (aside[i].template != template) continue;
            var kept = aside[i].copy;
            aside.RemoveAt(i);
            if (kept == null) break;
            kept.SetActive(template.activeSelf);
            kept.transform.SetAsLastSibling();
            current = kept;
            source = template;
            return Placed(kept);
        }

        current = EngineObject.Instantiate(template, slot, false);
        current.name = template.name;
        current.transform.name = template.name;
        source = template;
        return Placed(current);
    }

    static GameObject Placed(GameObject icon)
    {
        if (icon.transform is RectTransform rt) rt.anchoredPosition = Vector2.zero;
        icon.transform.localScale = Vector3.one;
        return icon;
    }

    void PutAside(GameObject template, GameObject copy)
    {
        for (int i = aside.Count - 1; i >= 0; i--)
            if (aside[i].copy == null || aside[i].template == template)
            {
                if (aside[i].copy != null) EngineObject.DestroyImmediate(aside[i].copy);
                aside.RemoveAt(i);
            }
        if (aside.Count >= KeptAside)
        {
            if (aside[0].copy != null) EngineObject.DestroyImmediate(aside[0].copy);
            aside.RemoveAt(0);
        }
        copy.SetActive(false);
        aside.Add((template, copy));
    }

    bool IsAside(GameObject go)
    {
        if (go == plainAside) return true;
        for (int i = 0; i < aside.Count; i++) if (aside[i].copy == go) return true;
        return false;
    }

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

    static void Retarget(GameObject icon, GameObject template)
    {
        // Both are plain pictures: each carries an image.
        var to = icon.GetComponent<Image>()!;
        var from = template.GetComponent<Image>()!;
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
        icon.name = template.name;
        icon.transform.name = template.name;
        if (icon.activeSelf != template.activeSelf) icon.SetActive(template.activeSelf);
    }
}
