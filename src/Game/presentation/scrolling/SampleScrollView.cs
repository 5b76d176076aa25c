using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// A scroll list that wraps its items in rows of one size ("ButtonPack"), stays invisible until the rows
/// are made, glides to the top on request and lets the list scroll again at every release.
/// </summary>
public class SampleScrollView : MonoBehaviour
{
    public const string RowName = "ButtonPack";

    public RectTransform m_content;
    /// <summary>A parent whose children are copied into rows at start.</summary>
    public Transform? dataParent;
    public float btnWidth = 70;
    public float btnHeight = 70;
    public float startTime = float.MinValue;
    public float duration = 0.5f;

    bool gliding;

    ScrollRect? List => GetComponent<ScrollRect>();

    /// <summary>The content; by default the first child of the viewport.</summary>
    public RectTransform? content => ContentOf(List, m_content);

    /// <summary>The set content, else the first child of the list's viewport, else the list's own content.</summary>
    internal static RectTransform? ContentOf(ScrollRect? list, RectTransform? set)
    {
        if (set != null) return set;
        if (list == null) return null;
        if (list.viewport != null && list.viewport.childCount > 0) return list.viewport.GetChild(0) as RectTransform;
        return list.content;
    }

    protected override void Awake()
    {
        startTime = float.MinValue;
        this.GetOrAddComponent<CanvasGroup>().alpha = 0;
    }

    protected override void Start() => Init();

    /// <summary>Copies the children of <see cref="dataParent"/> into fresh rows, then shows the list.</summary>
    public void Init()
    {
        var parent = content;
        if (dataParent != null && parent != null)
        {
            foreach (var row in parent.GetAllChild())
                if (row != null) Destroy(row.gameObject);
            foreach (var child in dataParent.GetAllChild())
            {
                var row = NewRow(parent);
                var copy = Instantiate(child.gameObject, row);
                copy.transform.localPosition = Vector3.zero;
            }
        }
        Invoke(nameof(ToBottom), 0.01f);
    }

    /// <summary>Moves every item not yet in a row into a row of its own, then shows the list.</summary>
    public void InitWithData(IEnumerable<GameObject> items)
    {
        var parent = content;
        if (items != null && parent != null)
        {
            foreach (var item in items.ToList())
            {
                if (item == null) continue;
                var up = item.transform.parent;
                if (up != null && up.name == RowName) continue;
                var row = NewRow(parent);
                item.transform.SetParent(row, false);
                item.transform.localPosition = Vector3.zero;
            }
        }
        ToBottom();
    }

    RectTransform NewRow(Transform parent)
    {
        var row = parent.AddChildRect(RowName);
        row.anchoredPosition = Vector2.zero;
        row.sizeDelta = new Vector2(btnWidth, btnHeight);
        return row;
    }

    public void ToBottom()
    {
        var list = List;
        if (list != null) list.verticalNormalizedPosition = 0;
        this.GetOrAddComponent<CanvasGroup>().alpha = 1;
    }

    /// <summary>From the bottom to the top in <see cref="duration"/>; a new call restarts the glide.</summary>
    public void ToTop()
    {
        var list = List;
        if (list != null) list.verticalNormalizedPosition = 0;
        startTime = Time.time;
        gliding = true;
    }

    protected override void Update()
    {
        var list = List;
        if (list == null) return;
        if (gliding)
        {
            float t = duration > 0 ? (Time.time - startTime) / duration : 1;
            if (t >= 1) { t = 1; gliding = false; }
            list.verticalNormalizedPosition = Mathf.Lerp(0, 1, t);
        }
        if (!Input.PointerHeld) list.enabled = true;
    }
}
