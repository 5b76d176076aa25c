using Hangar.Engine;

namespace Hangar.Game;

/// <summary>A scroll-list item that pulls a <see cref="ScrollViewDragItem"/> copy of its template out of the list on a drag across it.</summary>
public class ScrollViewDragItemCreater : MonoBehaviour
{
    /// <summary>The copy template; unset means the item's first child.</summary>
    public GameObject prafeb;
    public bool isVerticalListener = true;
    public bool isHorizontalListener;

    protected override void Start() => DragCopyCreation.Setup(this, ref prafeb, ref isVerticalListener, ref isHorizontalListener, HandleOrvaneAction);

    /// <summary>A drag across the list: a copy appears under the pointer and reports its drag.</summary>
    public void HandleOrvaneAction()
    {
        var copy = DragCopyCreation.CreateCopy(this, prafeb);
        if (copy == null) return;
        copy.GetOrAddComponent<ScrollViewDragItem>().SetActive();
        DragCopyCreation.Highlight(this);
    }

    /// <summary>Authoring: the child "prefab" becomes the template, drawn like the item.</summary>
    public void EditorInit() => DragCopyCreation.EditorInit(this, ref prafeb);
}
