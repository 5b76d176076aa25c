using System.Collections;
using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// The loader's native-ad loading view: shows the native ad, runs a 0 to 100 % bar over
/// <see cref="animTime"/> game seconds, then lets the loader finish (Honor without auto pass: after a tap
/// on the continue button).
/// </summary>
public class NativeADLoadAnim : MonoBehaviour
{
    /// <summary>The percentage.</summary>
    public Text text;
    /// <summary>The loading caption.</summary>
    public Text loadingTxt;
    /// <summary>The bar's background.</summary>
    public Image di;
    /// <summary>The bar's fill.</summary>
    public Image fill;
    /// <summary>The loading picture.</summary>
    public Image loading;
    /// <summary>The group that holds the bar.</summary>
    public Transform displayPack;
    /// <summary>The continue button.</summary>
    public Button jiXuBtn;

    public Sprite di_Sprite_Valmoret, fill_Sprite_Valmoret, loading_Sprite_Valmoret;
    public Color text_Color_Valmoret = Color.white;
    public Sprite di_Sprite_brenquill, fill_Sprite_brenquill, loading_Sprite_brenquill;
    public Color text_Color_brenquill = Color.white;

    public float animTime = 4;
    /// <summary>Game time of the current <see cref="Play"/>.</summary>
    public float startTime;
    public bool isPlaying;
    /// <summary>Holds exactly the finish action of the current <see cref="Play"/>.</summary>
    public SceneEvent finEvent = new();

    protected override void Start()
    {
        if (jiXuBtn != null)
        {
            jiXuBtn.gameObject.SetActive(false);
            jiXuBtn.onClick.AddListener(AnimEnd);
        }
        var m = MyADManager.Instance;
        if (m == null) return;
        if (m.companyType == CompanyType.Valmoret)
            Skin(text_Color_Valmoret, di_Sprite_Valmoret, fill_Sprite_Valmoret, loading_Sprite_Valmoret);
        else if (m.companyType == CompanyType.brenquill)
            Skin(text_Color_brenquill, di_Sprite_brenquill, fill_Sprite_brenquill, loading_Sprite_brenquill);
    }

    void Skin(Color textColor, Sprite diSprite, Sprite fillSprite, Sprite loadingSprite)
    {
        if (text != null) text.color = textColor;
        if (loadingTxt != null) loadingTxt.color = textColor;
        if (di != null) di.sprite = diSprite;
        if (fill != null) fill.sprite = fillSprite;
        if (loading != null) loading.sprite = loadingSprite;
    }

    /// <summary>Starts the screen; <paramref name="finAction"/> replaces any earlier finish action.</summary>
    public void Play(Action finAction)
    {
        startTime = Time.time;
        if (displayPack != null) displayPack.gameObject.SetActive(true);
        if (jiXuBtn != null) jiXuBtn.gameObject.SetActive(false);
        if (text != null) text.text = "0";
        if (fill != null) fill.fillAmount = 0;
        isPlaying = true;
        MyADManager.StaticShowNative();
        finEvent.RemoveAllListeners();
        if (finAction != null) finEvent.AddListener(finAction);
    }

    protected override void Update()
    {
        if (!isPlaying) return;
        float t = animTime > 0 ? (Time.time - startTime) / animTime : 1;
        if (text != null) text.text = Mathf.Clamp(Mathf.RoundToInt(t * 100), 0, 100) + "%";
        if (fill != null) fill.fillAmount = Mathf.Clamp01(t);
        if (t < 1) return;

        isPlaying = false;
        var m = MyADManager.Instance;
        if (m != null && m.aDType == MyADManager.ADType.Honor && !m.IsAutoPassLoading)
        {
            // Waits for the player's tap on the continue button.
            if (displayPack != null) displayPack.gameObject.SetActive(false);
            if (jiXuBtn != null) jiXuBtn.gameObject.SetActive(true);
            return;
        }
        AnimEnd();
    }

    /// <summary>Ends the screen: closes the native ad and lets the loader go on.</summary>
    public void AnimEnd()
    {
        if (jiXuBtn != null) jiXuBtn.gameObject.SetActive(false);
        MyADManager.StaticCloseNative();
        finEvent.Invoke();
    }

    public void Finish() => finEvent.Invoke();
}
