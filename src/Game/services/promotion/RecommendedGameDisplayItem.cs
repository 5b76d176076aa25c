using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// One recommended app: icon under a rounded frame, name, "new" marks; a tap hands its link to the plug-in.
/// The tile stays untouchable with its waiting indicator until its icon has arrived.
/// </summary>
public class RecommendedGameDisplayItem : MonoBehaviour
{
    public Image image;
    public Image yuanJiao;
    public Text txt;
    public string link;
    public string app_code = "";
    public GameObject imagePack;
    public GameObject waitImage;
    public List<GameObject> finMarkArray = new();
    public string ios_id = "";
    public string imageUrl = "";
    public SceneEvent orvaneEvent = new();

    /// <summary>Serial of the icon asked for last; an older arrival is ignored.</summary>
    int iconSerial;

    protected override void Start()
    {
        foreach (var mark in finMarkArray) GameObjectTools.SetActive(mark, false);
        var button = GetComponent<Button>();
        if (button != null) button.onClick.AddListener(Click);
    }

    /// <summary>An overseas record: "app_name", "app_image", "app_url", "tag_name" and, when present, "app_code".</summary>
    public void SetData(JsonItem data)
    {
        if (data == null) return;
        if (data["app_code"]?.AsText() is { } code) app_code = code;
        ios_id = PromotionLinks.Text(data, "tag_name");
        Fill(PromotionLinks.Text(data, "app_name"), PromotionLinks.Text(data, "app_url"), PromotionLinks.Text(data, "app_image"));
    }

    /// <summary>A domestic record: "app_name", "app_image", "app_link" and "is_recommend" ("1" is kept as "2").</summary>
    public void SetData2(JsonItem data)
    {
        if (data == null) return;
        var flag = PromotionLinks.Text(data, "is_recommend");
        ios_id = flag == "1" ? "2" : flag;
        Fill(PromotionLinks.Text(data, "app_name"), PromotionLinks.Text(data, "app_link"), PromotionLinks.Text(data, "app_image"));
    }

    void Fill(string name, string url, string icon)
    {
        if (txt != null) txt.text = name;
        link = url;
        imageUrl = icon;
        Hide();
    }

    public void ChangeData(string appName, string link)
    {
        if (txt != null) txt.text = appName;
        this.link = link;
    }

    /// <summary>Shows the whole picture as the icon (pivot at its lower left corner).</summary>
    public void ChangeData(Texture2D picture)
    {
        if (picture == null || image == null) return;
        image.sprite = new Sprite(picture, new Rect(0, 0, picture.width, picture.height), Vector2.zero);
    }

    public void SetImageUrl(string url) => imageUrl = url;

    /// <summary>Icon, frame and name off, and no touches, until the icon arrives.</summary>
    public void Hide()
    {
        GameObjectTools.SetActive(waitImage, false);
        GameObjectTools.SetActive(imagePack, false);
        if (txt != null) txt.gameObject.SetActive(false);
        MyTamsel.Ray(transform, false);
    }

    public void ShowWait() => GameObjectTools.SetActive(waitImage, true);

    /// <summary>
    /// Loads the icon through the image cache and fades it in; <paramref name="action"/> runs once it has
    /// arrived. <paramref name="failed"/> runs when no icon comes (refused address, failed or timed-out
    /// download): the tile then keeps its waiting indicator and stays untouchable.
    /// </summary>
    public void ShowImageWithAnim(Action? action = null, Action? failed = null)
    {
        orvaneEvent.RemoveAllListeners();
        if (action != null) orvaneEvent.AddListener(action);
        GameObjectTools.SetActive(waitImage, true);
        GameObjectTools.SetActive(imagePack, false);
        if (txt != null) txt.gameObject.SetActive(false);

        int serial = ++iconSerial;
        if (!PromotionLinks.CheckImage(imageUrl, "RecommendedGameDisplayItem " + name))
        {
            failed?.Invoke();
            return;
        }
        DownloadCachesMgr.Instance.LoadImage(imageUrl, picture =>
        {
            if (this == null || serial != iconSerial) return;
            Arrived(picture);
        }, () =>
        {
            if (this == null || serial != iconSerial) return;
            failed?.Invoke();
        });
    }

    void Arrived(Texture2D picture)
    {
        ChangeData(picture);
        GameObjectTools.SetActive(waitImage, false);
        GameObjectTools.SetActive(imagePack, true);
        if (txt != null) txt.gameObject.SetActive(true);
        MyTamsel.FadeImmediate(transform, 1);
        if (yuanJiao != null) MyTamsel.FadeImmediate(yuanJiao.transform, 1);
        if (image != null)
        {
            var c = image.color;
            image.color = new Color(c.r, c.g, c.b, 0);
            image.TweenAlpha(1, 0.7f);
        }
        MyTamsel.Ray(transform, true);
        orvaneEvent.Invoke();
        foreach (var mark in finMarkArray) GameObjectTools.SetActive(mark, true);
    }

    /// <summary>A wobble of the icon: 20 degrees about z for 1 s.</summary>
    public void RotateAnim()
    {
        if (imagePack == null) return;
        Tweens.KillTarget(imagePack.transform);
        imagePack.transform.TweenPunchRotation(new Vector3(0, 0, 20), 1, 4, 5).SetEase(Ease.Linear);
    }

    /// <summary>Hands the link to the plug-in: download or open, by the tile's flag and the build's canvas.</summary>
    public void Click()
    {
        var url = link;
        if (Canvas_Start_Honor.Instance != null)
        {
            if (ios_id is "2" or "1") Canvas_Start_Honor.DownloadGame(url);
            else Canvas_Start_Honor.ClickNewGameIcon(url);
        }
        else if (Canvas_Start_Honor_overseas.Instance != null)
        {
            if (ios_id == "2") Canvas_Start_Honor_overseas.DownloadGame(url);
            else Canvas_Start_Honor_overseas.ClickNewGameIcon(url);
        }
    }
}
