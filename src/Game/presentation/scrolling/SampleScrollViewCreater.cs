using System.Diagnostics.CodeAnalysis;
using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// Authoring: turns a column of items into a <see cref="SampleScrollView"/> whose rows pull
/// <see cref="DragBtn"/> copies out of the list. The operations run from the editor (or a scene builder).
/// </summary>
public class SampleScrollViewCreater : MonoBehaviour
{
    /// <summary>The resource path of the empty list template.</summary>
    public const string TemplatePath = "SampleScrollViewEmpty";
    const string ItemsParentName = "ItemsParent";
    const string PrefabName = "Prefab";

    /// <summary>The background rectangle the list is sized from.</summary>
    public RectTransform BG;
    public Transform itemsParent;
    public List<GameObject> items = new();
    public float itemWidth = -1;
    public float itemHeight = -1;
    public SampleScrollView sampleScrollView;
    /// <summary>Layers the dragged copies test.</summary>
    public LayerMask castLayerMask;
    public bool isVerticalListener;
    public bool isHorizontalListener = true;
    /// <summary>Component type names added to the rows.</summary>
    public List<string> itemComponentNames = new();
    /// <summary>Component type names added to the rows' drag copies.</summary>
    public List<string> prefabComponentNames = new();

    /// <summary>The child "ItemsParent" holds the items; without it, the current children are moved into a new one. The parent is switched off.</summary>
    public void ItemParentInit()
    {
        var parent = transform.Find(ItemsParentName);
        if (parent == null)
        {
            var gathered = transform.GetAllChild().Where(c => c != BG && c.GetComponent<SampleScrollView>() == null).ToList();
            var made = transform.AddChildRect(ItemsParentName);
            made.anchoredPosition = Vector2.zero;
            made.localScale = Vector3.one;
            foreach (var child in gathered) child.SetParent(made, true);
            parent = made;
        }
        itemsParent = parent;
        items = parent.GetAllChildGO();
        parent.gameObject.SetActive(false);
    }

    public void EditorInit()
    {
        items ??= new List<GameObject>();
        if (items.Count == 0) ItemParentInit();
        var first = items.FirstOrDefault(i => i != null);
        if (first != null && first.transform is RectTransform firstRect)
        {
            if (itemWidth <= 0) itemWidth = firstRect.rect.width;
            if (itemHeight <= 0) itemHeight = firstRect.rect.height;
        }
        if (BG != null && BG.parent != transform)
        {
            var copy = Instantiate(BG.gameObject, transform);
            var rect = (RectTransform)copy.transform;
            rect.anchoredPosition = Vector2.zero;
            rect.SetAsFirstSibling();
            BG = rect;
        }
        ItemInit();
        ScrollViewInit();
    }

    /// <summary>Each item gets a fresh drag copy, the copy creator with the listener flags, its direction judge and the named components.</summary>
    public void ItemInit()
    {
        foreach (var item in items)
        {
            if (item == null) continue;
            var old = item.transform.Find(PrefabName);
            if (old != null) DestroyImmediate(old.gameObject);
            var prefab = PrefabInit(item);
            var creater = item.GetOrAddComponent<DragBtnCreater>();
            creater.prafeb = prefab;
            creater.isVerticalListener = isVerticalListener;
            creater.isHorizontalListener = isHorizontalListener;
            item.GetOrAddComponent<DragDirectionCheckBtn>();
            foreach (var name in itemComponentNames ?? new List<string>()) item.GetOrAddComponentWithName(name);
        }
    }

    /// <summary>A copy of the item under itself, named "Prefab", that drags out as a <see cref="DragBtn"/> testing <see cref="castLayerMask"/>.</summary>
    [return: NotNullIfNotNull(nameof(item))]
    public GameObject? PrefabInit(GameObject? item)
    {
        if (item == null) return null;
        var copy = Instantiate(item, item.transform);
        copy.SetActive(false);      // a template: it starts only as a dragged copy
        copy.name = PrefabName;
        copy.transform.name = PrefabName;
        copy.transform.localPosition = Vector3.zero;
        copy.GetOrAddComponent<DragBtn>().myTriggerCheck = new MyTriggerCheck { castLayerMask = castLayerMask };
        copy.RemoveComponentTry<DragBtnCreater>();
        copy.RemoveComponentTry<DragDirectionCheckBtn>();
        foreach (var name in itemComponentNames ?? new List<string>())
        {
            var c = copy.GetComponent(name);
            if (c != null) DestroyImmediate(c);
        }
        foreach (var name in prefabComponentNames ?? new List<string>()) copy.GetOrAddComponentWithName(name);
        return copy;
    }

    /// <summary>Uses the list below this object or makes one from the template, sizes its rows and moves the items into it.</summary>
    public void ScrollViewInit()
    {
        var list = sampleScrollView != null ? sampleScrollView : GetComponentInChildren<SampleScrollView>(true);
        if (list == null)
        {
            var made = GameObjectTools.CreateEntity(TemplatePath, transform);
            if (made == null) return;
            made.name = "SampleScrollView";
            made.transform.name = made.name;
            list = made.GetComponent<SampleScrollView>();
            if (list == null) return;
        }
        sampleScrollView = list;
        var rect = (RectTransform)list.transform;
        if (BG != null) rect.sizeDelta = new Vector2(BG.rect.width, 0.85f * BG.rect.height);
        var live = items.Where(i => i != null).ToList();
        itemWidth = rect.rect.width;
        if (live.Count > 0) itemHeight = MathF.Max(itemHeight, rect.rect.height / live.Count);
        list.btnWidth = itemWidth;
        list.btnHeight = itemHeight;
        var oldParent = live.Count > 0 ? live[0].transform.parent : itemsParent;
        list.dataParent = oldParent;
        list.InitWithData(live);
        if (oldParent != null && oldParent != transform && oldParent != list.content) DestroyImmediate(oldParent.gameObject);
    }
}
