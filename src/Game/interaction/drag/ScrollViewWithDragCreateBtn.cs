using Hangar.Engine;

namespace Hangar.Game;

/// <summary>A scroll list whose items pull <see cref="DragBtn"/> copies out towards <see cref="triggerGameObject"/>; it shows and hides through its display.</summary>
public class ScrollViewWithDragCreateBtn : MonoBehaviour
{
    /// <summary>The drop area.</summary>
    public GameObject triggerGameObject;
    public MyMessage clickMsg = new();
    public Transform? content;
    public GameObject[] items = Array.Empty<GameObject>();

    public void Play()
    {
        var display = GetComponent<ViewItemDisplay>();
        if (display != null) display.Show();
    }

    public void Hide()
    {
        var display = GetComponent<ViewItemDisplay>();
        if (display != null) display.Hide();
    }

    /// <summary>Authoring: the item gets its copy creator and template, a click message, a name tag and a selection highlight.</summary>
    public virtual void InitItem(GameObject item)
    {
        if (item == null) return;
        var creater = item.GetOrAddComponent<DragBtnCreater>();
        var template = creater.prafeb != null ? creater.prafeb : item.transform.FindOrAddChildRect("prefab").gameObject;
        creater.prafeb = template;
        template.SetActive(false);      // a template: it starts only as a dragged copy
        InitPrefab(item, template);
        InitItemCommon(item);
    }

    protected void InitItemCommon(GameObject item)
    {
        var click = new MyMessage(clickMsg) { value = item };
        item.GetOrAddComponent<ButtonWithEvent>().clickMsg = click;
        item.GetOrAddComponent<GameObjectInfo>().valueName = item.name;
        item.GetOrAddComponent<ItemSelectEffectBtn>();
    }

    /// <summary>Authoring: the template is drawn like the item and becomes a copy that drops only on <see cref="triggerGameObject"/>.</summary>
    public virtual void InitPrefab(GameObject parent, GameObject template)
    {
        if (parent == null || template == null) return;
        InitPrefabLook(parent, template);
        var btn = template.GetOrAddComponent<DragBtn>();
        btn.myTriggerCheck = new MyTriggerCheck
        {
            targetTriggers = triggerGameObject != null ? new[] { triggerGameObject } : Array.Empty<GameObject>(),
        };
    }

    protected static void InitPrefabLook(GameObject parent, GameObject template)
    {
        var image = template.GetOrAddComponent<Image>();
        var parentImage = parent.GetComponent<Image>();
        if (parentImage != null) image.sprite = parentImage.sprite;
        if (parent.transform is RectTransform from && template.GetOrAddComponent<RectTransform>() is { } to) to.sizeDelta = from.sizeDelta;
        template.GetOrAddComponent<GameObjectInfo>().valueName = parent.name;
    }
}
