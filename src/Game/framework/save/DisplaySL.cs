/*
 * Keeps which items are shown across sessions as one PlayerPrefs string under keyName. Save writes
 * an entry for each shown item in displayItems, and Load switches every storable item on or off by
 * whether its entry is in that string. Both work on displayItems, so a list drawn from
 * displayParents needs Init first.
 */
using System.Text;
using Hangar.Engine;

namespace Hangar.Game;

/// <summary>Remembers which listed items of a scene are shown ("Parent&Item|" per shown item).</summary>
public class DisplaySL : MonoBehaviour
{
    public string keyName = "";
    public List<Transform> displayParents = new();
    public List<Transform> displayItems = new();
    public bool AutoLoad;

    protected override void Awake()
    {
        if (AutoLoad) Load();
    }

    /// <summary>
    /// Replaces the list with the direct children of each parent; deeper descendants are not taken.
    /// </summary>
    public void Init()
    {
        displayItems.Clear();
        foreach (var p in displayParents)
            if (p != null) foreach (Transform c in p) displayItems.Add(c);
    }

    /// <summary>
    /// Item "Cap" under "Hat" gives "Hat&amp;Cap"; items with equal parent and own names share one
    /// entry, so they are restored alike.
    /// </summary>
    static string Entry(Transform item) => ParentName(item) + "&" + item.name;

    static string ParentName(Transform item) => item.parent != null ? item.parent.name : "";

    /// <summary>A name holding "&amp;" or "|" would break its entry and its neighbours: such an item is neither stored nor restored.</summary>
    static bool Storable(Transform item) => ParentName(item).IndexOfAny(Separators) < 0 && (item.name ?? "").IndexOfAny(Separators) < 0;

    static readonly char[] Separators = { '&', '|' };

    /// <summary>
    /// Reads the item's own active flag, so a hidden parent doesn't count; a CanvasGroup faded
    /// below 0.9 does.
    /// </summary>
    static bool IsShown(Transform item)
    {
        if (!item.gameObject.activeSelf) return false;
        var g = item.GetComponent<CanvasGroup>();
        return g == null || g.alpha >= 0.9f;
    }

    public void Save()
    {
        var sb = new StringBuilder();
        foreach (var item in displayItems)
        {
            if (item == null || !IsShown(item)) continue;
            if (!Storable(item)) { Debug.LogError($"DisplaySL: {Entry(item)} holds \"&\" or \"|\"; not stored"); continue; }
            sb.Append(Entry(item)).Append('|');
        }
        PlayerPrefs.SetString(keyName, sb.ToString());
    }

    public void Load()
    {
        var text = PlayerPrefs.GetString(keyName);
        if (string.IsNullOrEmpty(text)) return;
        var shown = new HashSet<string>(text.Split('|', StringSplitOptions.RemoveEmptyEntries));
        foreach (var item in displayItems)
            if (item != null && Storable(item)) item.gameObject.SetActive(shown.Contains(Entry(item)));
    }
}
