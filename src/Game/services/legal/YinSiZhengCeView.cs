using Hangar.Engine;

namespace Hangar.Game;

/// <summary>The overseas privacy-policy text: fetched from the overseas service on every opening and shown as plain scrolling text.</summary>
public class YinSiZhengCeView : MonoBehaviour
{
    public RectTransform content;
    public Text txt;
    public ScrollRect scrollbar;
    public GameObject waitImage;
    public Button showBtn, closeBtn;
    public RectTransform root;
    public RectTransform scrollView;
    public bool isHorizontal;

    ViewItemDisplay display;

    ViewItemDisplay Display => display != null ? display : display = RealTimeDisplay();

    ViewItemDisplay RealTimeDisplay()
    {
        var d = gameObject.GetOrAddComponent<ViewItemDisplay>();
        d.ignoreTimeScale = true;
        return d;
    }

    protected override void Start()
    {
        if (showBtn != null) showBtn.onClick.AddListener(Show);
        if (closeBtn != null) closeBtn.onClick.AddListener(Close);
    }

    /// <summary>
    /// A view may hold the game nearly still (a tutorial waiting for the child, the consent): the policy opened over
    /// it must still come and go, so its waits and its fades run on real time.
    /// </summary>
    void Close() => Scheduler.RunRealtime(this, 0.25f, () =>
    {
        Display.Hide();
        // No owner: the banner comes back after this panel is gone.
        Scheduler.RunRealtime(0.5f, () => Canvas_Start_Honor_overseas.Instance?.ShowBanner());
    });

    public void Show()
    {
        Canvas_Start_Honor_overseas.StaticProtocol();
        Display.Show();
        GetData();
        MyADManager.StaticHideBanner();
    }

    public void GetData()
    {
        GameObjectTools.SetActive(waitImage, true);
        bool brenquill = MyADManager.Instance != null && MyADManager.Instance.companyType == CompanyType.brenquill;
        OverseasWebService.RequestPolicyReply(Canvas_Start_Honor_overseas.StaticGetCountry(), brenquill, r =>
        {
            if (this == null) return;
            Debug.Log(r.Error);
            Debug.Log(r.ResponseCode);
            Debug.Log(r.Text);
            ShowText(r.Text);
        });
    }

    /// <summary>Shows a policy reply's "data"."content" cleaned of markup.</summary>
    public void ShowText(string body)
    {
        GameObjectTools.SetActive(waitImage, false);
        var html = OverseasWebService.ParsePolicy(body);
        if (html == null)
        {
            Debug.Log("获取数据失败");
            return;
        }
        if (isHorizontal) PolicyTextLayout.FitLandscape(root, scrollView, txt);
        if (txt != null) txt.text = PolicyText.CleanOverseas(html);
        Scheduler.RunRealtime(this, 0.1f, () => PolicyTextLayout.FitContent(content, txt, scrollbar));
    }
}
