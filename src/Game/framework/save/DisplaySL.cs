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

    public void Init()
    {
        displayItems.Clear();
        foreach (var p in displayParents)
            if (p != null) foreach (Transform c in p) displayItems.Add(c);
    }

    static string Entry(Transform item) => (item.parent != null ? item.parent.name : "") + "&" + item.name;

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
            if (item != null && IsShown(item)) sb.Append(Entry(item)).Append('|');
        PlayerPrefs.SetString(keyName, sb.ToString());
    }

    public void Load()
    {
        var text = PlayerPrefs.GetString(keyName);
        if (string.IsNullOrEmpty(text)) return;
        var shown = new HashSet<string>(text.Split('|', StringSplitOptions.RemoveEmptyEntries));
        foreach (var item in displayItems)
            if (item != null) item.gameObject.SetActive(shown.Contains(Entry(item)));
    }
}
