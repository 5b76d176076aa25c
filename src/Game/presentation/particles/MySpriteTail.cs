using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// A fading trail behind a moving picture: while playing, at most one copy of its sprite per <see cref="interval"/>
/// is left where it is, behind the other children of <see cref="tailParent"/>, and fades out in <see cref="duration"/>.
/// Faded copies are kept for reuse.
/// </summary>
public class MySpriteTail : MonoBehaviour
{
    public float interval = 0.05f;
    public float duration = 0.5f;
    /// <summary>Where the tails live; the grandparent of its object when empty at start.</summary>
    public Transform? tailParent;
    /// <summary>Idle tails, ready for reuse.</summary>
    public List<GameObject> tailItemList = new();
    /// <summary>Tails fading.</summary>
    public List<GameObject> tailItemUsingList = new();
    public bool isPlaying = true;
    public Vector3 lastPos = Vector3.zero;

    /// <summary>Movements up to this (world units) leave no tail.</summary>
    const float MinMove = 0.01f;

    protected override void Start()
    {
        if (tailParent == null && transform.parent != null) tailParent = transform.parent.parent;
    }

    protected override void Update()
    {
        if (!isPlaying) return;
        var p = transform.position;
        if (Vector3.Distance(p, lastPos) <= MinMove) return;
        if (!LimitExec.Instance.IsUsable("CreateTail", interval, this)) return;
        lastPos = p;
        CreateTail();
    }

    public void Play() => isPlaying = true;

    /// <summary>Stops the trail and destroys every tail, idle or fading.</summary>
    public void Stop()
    {
        isPlaying = false;
        foreach (var t in tailItemList) GameObjectTools.Destroy(t);
        foreach (var t in tailItemUsingList) GameObjectTools.Destroy(t);
        tailItemList.Clear();
        tailItemUsingList.Clear();
    }

    public void CreateTail()
    {
        var image = GetComponent<Image>();
        if (image == null) return;                          // the tail copies the object's sprite
        tailItemList.RemoveAll(t => t == null);
        GameObject tail;
        if (tailItemList.Count > 0)
        {
            tail = tailItemList[0];
            tailItemList.RemoveAt(0);
            MyTamsel.FadeImmediate(tail, 1);
        }
        else tail = NewTail(image);

        tail.transform.position = transform.position;
        tail.transform.SetAsFirstSibling();
        tailItemUsingList.Add(tail);
        MyTamsel.Fade(tail, 0, duration).OnComplete(() =>
        {
            // A tail dropped by Stop meanwhile is not taken back.
            if (tail != null && tailItemUsingList.Remove(tail)) tailItemList.Add(tail);
        });
    }

    GameObject NewTail(Image image)
    {
        var go = new GameObject("Tail", true);
        var rt = (RectTransform)go.transform;
        var img = go.AddComponent<Image>();
        img.sprite = image.sprite;
        rt.SetParent(transform.parent, false);
        var own = rectTransform;
        if (own != null) rt.sizeDelta = own.rect.size;
        rt.localScale = transform.localScale;
        rt.SetParent(tailParent, true);
        go.AddComponent<CanvasGroup>().blocksRaycasts = false;
        return go;
    }
}
