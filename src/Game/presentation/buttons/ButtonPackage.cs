using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// The fold-out settings menu: the settings button fans the entries out to their slots with a short tilt; the
/// cancel button, or a touch on the invisible mask behind the canvas, folds them back. Folding back with the
/// cancel button also closes photo mode when the scene has its panel, and then <see cref="Finish"/> runs.
/// </summary>
public class ButtonPackage : Singleton<ButtonPackage>
{
    public const string PhotoPanelPath = "Canvas_public_相机/View/ScreenShotPackage横屏";
    public const string MaskName = "blackMask";
    public const string LikeName = "Like";
    public const float DefaultTime = 0.3f;
    const float Tilt = 60;

    /// <summary>The entries; when empty, every <see cref="ButtonItem"/> under the menu.</summary>
    public ButtonItem[] items = Array.Empty<ButtonItem>();
    public bool isOpen;
    /// <summary>The distance between slots, in UI units.</summary>
    public float space = 200;
    public Button cancelBtn;
    public Button startBtn;
    public Button settingBtn;
    /// <summary>Optional.</summary>
    public Button? mapBtn;
    public MyMessage finMsg = new();
    public SceneEvent finEvent = new();
    /// <summary>The full-screen touch catcher, made on the first opening.</summary>
    public GameObject mask;

    protected override void Awake()
    {
        if (items == null || items.Length == 0) items = GetComponentsInChildren<ButtonItem>(true);
        ChangeDisplay(false, 0);

        var change = GetComponent<SceneChangeCtrl>();
        if (change == null) Debug.LogError("ButtonPackage: the menu needs a SceneChangeCtrl on its object");
        if (cancelBtn != null) cancelBtn.onClick.AddListener(DisplayType2);
        else Debug.LogError("ButtonPackage: cancelBtn is not set");
        if (startBtn != null && change != null) startBtn.onClick.AddListener(change.ToStart);
        else if (startBtn == null) Debug.LogError("ButtonPackage: startBtn is not set");
        if (mapBtn != null && change != null) mapBtn.onClick.AddListener(change.ToMap);
        if (settingBtn != null) settingBtn.onClick.AddListener(DisplayType1);
        else Debug.LogError("ButtonPackage: settingBtn is not set");

        foreach (var item in items)
        {
            if (item == null || item.name != LikeName) continue;
            var button = item.GetComponentInChildren<Button>(true);
            if (button != null && button.GetComponent<LikeBtn2>() == null) button.gameObject.AddComponent<LikeBtn2>();
        }
    }

    /// <summary>The settings button: opens the menu, the mask behind it catching touches.</summary>
    public void DisplayType1()
    {
        if (mask == null) mask = MakeMask();
        else MaskCatches(true);
        ChangeDisplay(true, -1);
    }

    /// <summary>
    /// The cancel button: closes the menu, lets the mask go (so it does not swallow the next touch) and, when the
    /// scene has the photo-mode panel, closes photo mode and runs <see cref="Finish"/>.
    /// </summary>
    public void DisplayType2()
    {
        ChangeDisplay(false, -1);
        MaskCatches(false);
        var panel = GameObject.Find(PhotoPanelPath);
        if (panel == null) return;
        var photo = panel.GetComponent<ScreenShotManager>();
        (photo != null ? photo : ScreenShotManager.Instance).Hide();
        Finish();
    }

    /// <summary>A touch on the mask.</summary>
    public void CloseMask()
    {
        DisplayType2();
        MaskCatches(false);
    }

    /// <summary>Closes the menu and lets the mask go, without touching photo mode.</summary>
    public void CloseMask_()
    {
        ChangeDisplay(false, -1);
        MaskCatches(false);
    }

    public void ChangeDisplay(float time) => ChangeDisplay(!isOpen, time);

    /// <summary>Opens or closes the menu in <paramref name="time"/> seconds (0.3 s when negative).</summary>
    public void ChangeDisplay(bool value, float time)
    {
        isOpen = value;
        float d = time < 0 ? DefaultTime : time;
        foreach (var item in items)
        {
            if (item == null) continue;
            var place = value ? item.displayInfo2 : item.displayInfo1;
            if (place == null) continue;
            var t = item.transform;
            var group = item.GetOrAddComponent<CanvasGroup>();
            Tweens.KillTarget(t);
            if (place.isDisplay) Touchable(group, true);
            var slot = place.direction == ButtonItem.Direction.horizonta
                ? new Vector3(space * place.index, 0, 0)
                : new Vector3(0, -(space * place.index), 0);
            bool shows = place.isDisplay;
            // On real time: the menu must open while a tutorial holds game time still.
            t.TweenLocalMove(slot, d).SetUpdate(true)
                .OnStart(() => t.TweenLocalRotate(new Vector3(0, 0, Tilt), d / 2).SetDelay(d / 2).SetUpdate(true))
                .OnComplete(() => t.TweenLocalRotate(Vector3.zero, d / 2).SetUpdate(true).OnComplete(() =>
                {
                    if (!shows) Touchable(group, false);
                }));
        }
    }

    /// <summary>Sends <see cref="finMsg"/> and raises <see cref="finEvent"/>.</summary>
    public void Finish()
    {
        finMsg?.SendMessage();
        finEvent.Invoke();
    }

    public void Show() => GetComponent<ViewItemDisplay>()?.Show();
    public void Hide() => GetComponent<ViewItemDisplay>()?.Hide();

    static void Touchable(CanvasGroup group, bool on)
    {
        if (group == null) return;
        group.alpha = on ? 1 : 0;
        group.interactable = on;
        group.blocksRaycasts = on;
    }

    void MaskCatches(bool on)
    {
        if (mask == null) return;
        mask.GetOrAddComponent<CanvasGroup>().blocksRaycasts = on;
    }

    /// <summary>An invisible full-screen button behind everything else on the menu's canvas.</summary>
    GameObject MakeMask()
    {
        var canvas = transform.parent != null ? transform.parent.GetComponentInParent<Canvas>() : null;
        var go = new GameObject(MaskName, true);
        go.transform.SetParent(canvas != null ? canvas.transform : transform.parent, false);
        go.transform.localScale = Vector3.one;
        go.transform.localPosition = Vector3.zero;
        go.transform.SetAsFirstSibling();
        MyTamsel.ToFullScreen(go.transform);
        go.AddComponent<Image>();
        var group = go.AddComponent<CanvasGroup>();
        group.alpha = 0;
        go.AddComponent<Button>().onClick.AddListener(CloseMask);
        return go;
    }
}
