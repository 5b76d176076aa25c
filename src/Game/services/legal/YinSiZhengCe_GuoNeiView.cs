using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// The domestic privacy-policy text: fetched from the domestic service on every opening and shown as plain
/// scrolling text; it also opens over the consent dialog, so it lays itself out on real time.
/// </summary>
public class YinSiZhengCe_GuoNeiView : Singleton<YinSiZhengCe_GuoNeiView>
{
    public RectTransform content;
    public Text txt;
    public ScrollRect scrollbar;
    public GameObject waitImage;
    public Button showBtn, closeBtn;
    public RectTransform root;
    public RectTransform scrollView;
    public bool isHorizontal;
    public GameObject displayView;
    public SceneEvent finEvent = new();

    protected override void Start()
    {
        if (showBtn != null) showBtn.onClick.AddListener(Show);
        if (closeBtn != null) closeBtn.onClick.AddListener(() => GameObjectTools.SetActive(displayView, false));
        GameObjectTools.SetActive(displayView, false);
    }

    public void Show()
    {
        GameObjectTools.SetActive(displayView, true);
        GetData();
    }

    public void GetData()
    {
        GameObjectTools.SetActive(waitImage, true);
        DomesticWebService.RequestPolicy(html =>
        {
            if (this == null) return;
            if (html == null) Debug.Log("获取数据失败");
            else ShowText(html);
        });
    }

    /// <summary>Shows policy HTML as plain lines.</summary>
    public void ShowText(string html)
    {
        GameObjectTools.SetActive(waitImage, false);
        var text = PolicyText.CleanDomestic(html);
        Debug.Log(text);
        if (isHorizontal) PolicyTextLayout.FitLandscape(root, scrollView, txt);
        if (txt != null) txt.text = text;
        // 0.1 s of real time, also while the consent dialog holds the game still.
        MyDeferon.Run(this, 0.1f * Time.timeScale, () => PolicyTextLayout.FitContent(content, txt, scrollbar));
    }

    public void Finish() => finEvent.Invoke();
}
