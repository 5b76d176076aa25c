using System.Collections;
using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// The publisher's own interstitial (HonorHaiWai build): it fetches an advert, downloads its picture and
/// slides a full-screen panel in while the game almost stands still (time scale 0.001). A tap on the
/// picture opens or downloads the advertised app; the close button slides it out and gives back the time
/// scale that was in force before it showed.
/// </summary>
public class QBInterAD : MonoBehaviour
{
    /// <summary>The time scale while the panel shows.</summary>
    public const float ShownTimeScale = 0.001f;

    public Transform moveItem;
    public Transform centerPos, outScreenPos;
    public Button clickBtn, closeBtn;
    public Image image;
    public bool isAutoShow = true;
    public bool isHorizontal;
    public bool isStandby;
    public string baoMing = "";
    public string ios_id = "";
    public SceneEvent finEvent = new();

    static readonly WorldLocal<QBInterAD> instance = new();
    Coroutine fetch;
    /// <summary>The time scale before the panel showed; set while it is shown.</summary>
    float? scaleBefore;

    /// <summary>The cached interstitial, else the first active one in the scene.</summary>
    public static QBInterAD? Instance
    {
        get
        {
            var q = instance.Value;
            if (q != null) return q;
            q = FindObjectOfType<QBInterAD>();
            if (q != null) instance.Value = q;
            return q;
        }
    }

    /// <summary>Whether the panel is in view (between <see cref="Show"/> and the end of its slide out).</summary>
    public bool IsShowing => scaleBefore != null;

    protected override void Start()
    {
        var m = MyADManager.Instance;
        if (m != null && m.aDType != MyADManager.ADType.HonorHaiWai)
        {
            gameObject.SetActive(false);
            return;
        }
        isHorizontal = Screen.width > Screen.height;
        MyTamsel.FadeWithRay(transform, 0, 0);
        if (clickBtn != null) clickBtn.onClick.AddListener(Click);
        if (closeBtn != null) closeBtn.onClick.AddListener(Close);
    }

    public void Standby() { }

    /// <summary>Fetches an advert; the panel is not ready until its picture has come.</summary>
    public void GetData()
    {
        Debug.Log("华为海外 GetData Start");
        isStandby = false;
        if (!gameObject.activeInHierarchy) return;
        StopCoroutine(fetch);
        fetch = StartCoroutine(Fetch());
    }

    IEnumerator Fetch()
    {
        var req = OverseasWebService.RequestAdvertReply(Canvas_Start_Honor_overseas.StaticGetCountry(),
            Canvas_Start_Honor_overseas.StaticGetAppCode(), Canvas_Start_Honor_overseas.StaticGetMacIp(), null);
        yield return req;
        var pictureUrl = ShowItem(req.Response?.Text ?? "");
        if (pictureUrl == null) yield break;
        var picture = WebRequests.GetImage(pictureUrl);
        yield return picture;
        var r = picture.Response;
        if (r?.Texture != null && image != null)
            image.sprite = new Sprite(r.Texture, new Rect(0, 0, r.Texture.width, r.Texture.height), Vector2.zero);
        else
            Debug.LogError($"Quobel插页广告 picture {pictureUrl} not shown ({(r == null ? "no reply" : r.Succeeded ? "no PNG or JPEG picture" : PublisherReply.Cause(r))})");
        isStandby = true;
        Debug.Log("Quobel插页广告 准备完成");
        if (isAutoShow) Show();
    }

    /// <summary>Reads an advert reply; the address of the picture to download, or null when there is no advert.</summary>
    public string? ShowItem(string reply)
    {
        Debug.Log("华为海外 GetData End " + reply);
        var ad = OverseasWebService.ParseAdvert(reply);
        if (ad == null)
        {
            Debug.Log("获取数据失败");
            return null;
        }
        Canvas_Start_Honor_overseas.StaticAdvert();
        baoMing = ad.AdvertBag;
        ios_id = ad.IosId;
        Canvas_Start_Honor_overseas.Instance?.SetAdvertId(ad.AdvertId);
        var url = isHorizontal ? ad.LandscapeImage : ad.PortraitImage;
        if (string.IsNullOrEmpty(url)) return null;
        return PromotionLinks.CheckImage(url, "QBInterAD") ? url : null;
    }

    public void Show()
    {
        if (!isStandby)
        {
            Debug.Log("AD Quobel插页广告,没有准备好");
            return;
        }
        scaleBefore ??= Time.timeScale;
        Time.timeScale = ShownTimeScale;
        MyTamsel.FadeImmediate(transform, 1);
        if (moveItem != null)
        {
            Tweens.KillTarget(moveItem);
            if (outScreenPos != null) moveItem.position = outScreenPos.position;
            var slide = centerPos != null ? moveItem.TweenMove(centerPos.position, Time.timeScale * 0.5f).SetEase(Ease.OutBack) : null;
            if (slide != null) slide.OnComplete(() => MyTamsel.Ray(transform, true));
            else MyTamsel.Ray(transform, true);
        }
        else MyTamsel.Ray(transform, true);
        MyADManager.StaticHideBanner();
        Canvas_Start_Honor_overseas.StaticAdvertSuccess();
    }

    void Click()
    {
        if (ios_id == "2") Canvas_Start_Honor_overseas.ClickNewGameIcon(baoMing);
        else Canvas_Start_Honor_overseas.DownloadGame(baoMing);
        Canvas_Start_Honor_overseas.StaticADClick();
    }

    /// <summary>Slides the panel out in 0.5 s and gives back the time scale at once.</summary>
    public void Close()
    {
        if (scaleBefore is float before) Time.timeScale = before;
        scaleBefore = null;
        if (moveItem == null || outScreenPos == null)
        {
            Closed();
            return;
        }
        Tweens.KillTarget(moveItem);
        // Real time: the scale given back may itself hold the game still (consent, login).
        moveItem.TweenMove(outScreenPos.position, 0.5f).SetEase(Ease.OutExpo).SetUpdate(true).OnComplete(Closed);
    }

    void Closed()
    {
        if (this == null) return;
        MyTamsel.FadeWithRay(transform, 0, 0);
        MyADManager.StaticShowBanner();
        finEvent.Invoke();
    }
}
