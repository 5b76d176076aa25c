using Hangar.Engine;

namespace Hangar.Game;

/// <summary>A scroll-list item that pulls a <see cref="DragBtn"/> copy of its template out of the list on a drag across it.</summary>
public class DragBtnCreater : MonoBehaviour
{
    /// <summary>The copy template; unset means the item's first child.</summary>
    public GameObject prafeb;
    public bool isVerticalListener = true;
    public bool isHorizontalListener;

    protected override void Start() => DragCopyCreation.Setup(this, ref prafeb, ref isVerticalListener, ref isHorizontalListener, HandleOrvaneAction);

    /// <summary>A drag across the list: a copy appears under the pointer and follows it.</summary>
    public void HandleOrvaneAction()
    {
        var copy = DragCopyCreation.CreateCopy(this, prafeb);
        if (copy == null) return;
        copy.GetOrAddComponent<DragBtn>().isActive = true;
        DragCopyCreation.Highlight(this);
    }

    /// <summary>Authoring: the child "prefab" becomes the template, drawn like the item.</summary>
    public void EditorInit() => DragCopyCreation.EditorInit(this, ref prafeb);
}

/// <summary>What the two copy creators share.</summary>
internal static class DragCopyCreation
{
    public static void Setup(Component item, ref GameObject template, ref bool vertical, ref bool horizontal, Action create)
    {
        var tran = item.transform;
        if (template == null && tran.childCount > 0) template = tran.GetChild(0).gameObject;
        if (template == null)
        {
            Debug.LogError(item.GetType().Name + ": no copy template on " + item.name);
            return;
        }
        template.SetActive(false);

        var list = item.GetComponentInParent<ScrollRect>();
        if (list != null)
        {
            // The listened axis is the one across the list.
            vertical = !list.vertical;
            horizontal = !list.horizontal;
        }
        var judge = item.GetOrAddComponent<DragDirectionCheckBtn>();
        if (vertical) judge.AddVerticalListener(create);
        if (horizontal) judge.AddHorizontalListener(create);
    }

    public static GameObject? CreateCopy(Component item, GameObject? template)
    {
        if (template == null) return null;
        var canvas = item.transform.parent != null ? item.transform.parent.GetComponentInParent<Canvas>() : item.GetComponentInParent<Canvas>();
        var copy = EngineObject.Instantiate(template, canvas != null ? canvas.transform : null);
        copy.SetActive(true);
        PointerFollow.MoveUnderPointer(copy.transform);
        return copy;
    }

    // A list item always sits in the list's content.
    public static void Highlight(Component item) => ItemSelectEffectBG.Instance.Show(item.transform.parent!);

    public static void EditorInit(Component item, ref GameObject template)
    {
        if (template != null) return;
        var child = item.transform.FindOrAddChildRect("prefab");
        template = child.gameObject;
        var itemImage = item.GetComponent<Image>();
        if (child.GetComponent<Image>() != null || itemImage == null) return;
        child.gameObject.AddComponent<Image>().sprite = itemImage.sprite;
        if (item.transform is RectTransform itemRect) child.sizeDelta = itemRect.sizeDelta;
    }
}
