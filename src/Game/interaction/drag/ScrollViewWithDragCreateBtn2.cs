using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// The list variant whose items pull <see cref="ScrollViewDragItem"/> copies that report their drag: when it
/// starts, every item's copy template gets this list's start and end messages (shared, not copied).
/// </summary>
public class ScrollViewWithDragCreateBtn2 : ScrollViewWithDragCreateBtn
{
    public MyMessage dragStartMsg = new();
    public MyMessage dragEndMsg = new();

    protected override void Start()
    {
        if (content == null)
        {
            var list = GetComponent<ScrollRect>();
            if (list != null) content = list.content;
        }
        if (content == null) return;
        if (items == null || items.Length == 0) items = content.GetAllChildGO().ToArray();
        foreach (var item in items)
        {
            if (item == null) continue;
            var dragItem = item.GetComponentInChildren<ScrollViewDragItem>(true);
            if (dragItem == null) continue;
            dragItem.dragStartMsg = dragStartMsg;
            dragItem.dragEndMsg = dragEndMsg;
        }
    }

    public override void InitItem(GameObject item)
    {
        if (item == null) return;
        var old = item.GetComponent<DragBtnCreater>();
        if (old != null) DestroyImmediate(old);
        var creater = item.GetOrAddComponent<ScrollViewDragItemCreater>();
        var template = creater.prafeb != null ? creater.prafeb : item.transform.FindOrAddChildRect("prefab").gameObject;
        creater.prafeb = template;
        template.SetActive(false);      // a template: it starts only as a dragged copy
        InitPrefab(item, template);
        InitItemCommon(item);
    }

    public override void InitPrefab(GameObject parent, GameObject template)
    {
        if (parent == null || template == null) return;
        InitPrefabLook(parent, template);
        template.GetOrAddComponent<ScrollViewDragItem>();
        var btn = template.GetComponent<DragBtn>();
        if (btn != null) DestroyImmediate(btn);
    }
}
