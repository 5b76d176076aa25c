using Hangar.Engine;

namespace Hangar.Game;

/// <summary>The language panel of the start screen; on a first run it stores the detected language.</summary>
public class MyLanguageSelectPack : MonoBehaviour
{
    public GameObject view;
    public Transform blackBG;
    public Button showBtn;
    public Button closeBtn;
    public bool isShowing;
    public float touchTime;
    public float lastClick = float.MinValue;

    static readonly WorldLocal<Func<bool>> isOverseasHonorBuild = new();

    /// <summary>True in the overseas Honor build, which leaves the first-run language to the ad layer. Unset: false.</summary>
    public static Func<bool>? IsOverseasHonorBuild
    {
        get => isOverseasHonorBuild.Value;
        set => isOverseasHonorBuild.Value = value;
    }

    protected override void Awake() => GameObjectTools.SetActive(view, false);

    protected override void Start()
    {
        if (showBtn != null) showBtn.onClick.AddListener(ShowView);
        if (closeBtn != null) closeBtn.onClick.AddListener(HideView);
        if (IsOverseasHonorBuild?.Invoke() == true) return;
        // Not "is a language stored now": an item or the ad manager may have stored one earlier this run.
        if (!MyAppLanguage.TakeFirstRun()) return;
        var language = MyAppLanguage.Instance;
        language.Set(language.Get());
        MyLanguageEvent.UpdateValue();
    }

    /// <summary>A finger held on the open panel for 5 s opens the house interstitial in the Honor builds.</summary>
    protected override void Update()
    {
        if (!isShowing) return;
        if (Input.touchCount == 0)
        {
            touchTime = 0;
            return;
        }
        touchTime += Time.deltaTime;
        if (touchTime < 5) return;
        touchTime = 0;
        var m = MyADManager.Instance;
        if (m != null && m.aDType is MyADManager.ADType.Honor or MyADManager.ADType.HonorHaiWai) QBInterAD.Instance?.Show();
    }

    public void ShowView()
    {
        GameObjectTools.SetActive(view, true);
        isShowing = true;
        lastClick = Time.time;
    }

    public void HideView()
    {
        GameObjectTools.SetActive(view, false);
        isShowing = false;
        lastClick = Time.time;
    }
}
