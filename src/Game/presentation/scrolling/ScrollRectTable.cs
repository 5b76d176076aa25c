using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// A paged view: pages side by side one screen width apart, turned by calls or by a sideways drag on a page,
/// with one dot per page lit for the current one.
/// </summary>
public class ScrollRectTable : MonoBehaviour
{
    const float TurnSeconds = 0.5f;

    /// <summary>The strip that holds the pages.</summary>
    public RectTransform content;
    public List<ScrollRectTableItem> items = new();
    public int currentIndex;
    public Vector3 origionPos;
    public RectTransform indexMarkParent;
    public List<Image> indexImgs = new();
    public GameObject indexPrefab;
    public Sprite lightImg;
    public Sprite darkImg;
    public bool canDragMove = true;
    /// <summary>The first page shows at the start and cannot be returned to once left.</summary>
    public bool lockFirstPage;
    public ViewItemDisplay zhuoZiView;
    public List<int> showZhuoZiIndexs = new();
    public MyMessage changeIndexMsg = new();

    protected override void Start()
    {
        Init();
        origionPos = transform.position;
        currentIndex = 0;
        MoveTo();
    }

    /// <summary>Finds the pages, places them a reference width apart and makes one dot per page.</summary>
    public void Init()
    {
        if (content == null) return;
        items = content.GetComponentsInChildren<ScrollRectTableItem>(true).ToList();
        float width = ReferenceWidth();
        for (int i = 0; i < items.Count; i++)
            if (items[i].transform is RectTransform page) page.anchoredPosition = new Vector2(width * i, page.anchoredPosition.y);

        indexImgs ??= new List<Image>();
        if (indexImgs.Count != items.Count)
        {
            foreach (var dot in indexImgs) if (dot != null) Destroy(dot.gameObject);
            indexImgs.Clear();
            if (indexPrefab != null && indexMarkParent != null && items.Count > 0)
            {
                float dotWidth = indexMarkParent.rect.width / items.Count;
                for (int i = 0; i < items.Count; i++)
                {
                    var dot = Instantiate(indexPrefab, indexMarkParent);
                    dot.SetActive(true);
                    if (dot.transform is RectTransform rt) rt.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, dotWidth);
                    indexImgs.Add(dot.GetOrAddComponent<Image>());
                }
            }
        }
        IndexUpdate();
    }

    float ReferenceWidth()
    {
        var canvas = GetComponentInParent<Canvas>();
        var scaler = canvas != null ? CanvasScaler.Find(canvas.rootCanvas.transform) : null;
        return scaler != null ? scaler.referenceResolution.x : 1920;
    }

    /// <summary>Slides the strip to the current page and updates the extra view and the dots.</summary>
    public void MoveTo()
    {
        if (zhuoZiView != null && showZhuoZiIndexs != null && showZhuoZiIndexs.Count > 0)
        {
            bool listed = showZhuoZiIndexs.Contains(currentIndex);
            if (listed && !zhuoZiView.isShowing) zhuoZiView.Show();
            else if (!listed && zhuoZiView.isShowing) zhuoZiView.Hide();
        }
        if (content != null && currentIndex >= 0 && currentIndex < items.Count && items[currentIndex] != null)
            content.TweenLocalMoveX(-items[currentIndex].transform.localPosition.x, TurnSeconds);
        IndexUpdate();
    }

    /// <summary>To the previous page.</summary>
    public void MoveRight()
    {
        if (currentIndex <= (lockFirstPage ? 1 : 0)) return;
        currentIndex--;
        MoveTo();
        changeIndexMsg?.SendMessage();
    }

    /// <summary>To the next page.</summary>
    public void MoveLeft()
    {
        if (currentIndex >= items.Count - 1) return;
        currentIndex++;
        MoveTo();
        changeIndexMsg?.SendMessage();
    }

    public void IndexUpdate()
    {
        if (indexImgs == null) return;
        for (int i = 0; i < indexImgs.Count; i++)
            if (indexImgs[i] != null) indexImgs[i].sprite = i == currentIndex ? lightImg : darkImg;
    }

    public void EditorInit() { }
}
