/*
 * Builds the loading view's object tree in code and wires it to the components that run it. Build
 * makes the canvas first, then hangs the bar, its texts and the continue button under it, storing
 * each piece in a field of one NativeADLoadAnim. Nothing moves here: progress, skin and button are
 * left to that component, and the view comes back inactive for the caller to switch on.
 */
using Hangar.Engine;
using Hangar.Game;

namespace Hangar.Scenes;

/// <summary>
/// The scene loader's native-ad loading view: room for the native ad above a 0 to 100 % bar,
/// a loading caption and picture, and the continue button with its sliding hint.
/// </summary>
public static class NativeLoadingView
{
    static readonly Color Background = new(0.55f, 0.8f, 0.95f, 1);
    static readonly Color ValmoretText = Color.Hex("#2b4c9b");
    static readonly Color BrenquillText = Color.Hex("#7a3b9b");

    /// <summary>Builds the view, inactive, under the loader's root and returns it.</summary>
    public static GameObject Build(Transform parent, MySceneLoader loader, Vector2 reference)
    {
        var go = new GameObject("YuanSheng", true);
        var rt = (RectTransform)go.transform;
        rt.SetParent(parent, false);
        rt.sizeDelta = reference;
        var canvas = go.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.ScreenSpaceOverlay;
        canvas.overrideSorting = true;
        // This is above the promotion canvas, which sorts at 900, so an open promotion panel
        // cannot cover the loading view.
        canvas.sortingOrder = 999;
        go.AddComponent<CanvasScaler>().referenceResolution = reference;

        var bgArt = Ui.Art("LoadingBG");
        // The flat sky colour is passed only when the art is missing; with art present the tint is
        // null.
        Ui.FillImage("BG", rt, bgArt, bgArt == null ? Background : null);

        var anim = go.AddComponent<NativeADLoadAnim>();

        // The bar and its texts.
        var pack = Ui.Rect("DisplayPack", rt, new Vector2(0, -330), new Vector2(900, 200));
        anim.loading = Ui.Image("Loading", pack, Ui.Art("jet"), new Vector2(-560, 10), new Vector2(180, 90));
        anim.di = Ui.Image("Di", pack, Ui.Art("progress_back"), new Vector2(0, 10), new Vector2(800, 72));
        // The fill is a child of the track and has its 800 by 72 size, so the two stay aligned if
        // the track is moved. Resize both together.
        anim.fill = Ui.Image("Fill", anim.di.transform, Ui.Art("progress_fill"), size: new Vector2(800, 72));
        anim.fill.type = Image.Type.Filled;
        anim.fill.fillMethod = Image.FillMethod.Horizontal;
        anim.fill.fillAmount = 0;
        anim.text = Ui.Text("Value", pack, "0", 48, new Vector2(520, 10), new Vector2(200, 80), ValmoretText);
        anim.loadingTxt = Ui.Text("LoadingText", pack, "Loading...", 44, new Vector2(0, -70), new Vector2(600, 70), ValmoretText);
        var words = anim.loadingTxt.gameObject.AddComponent<MyLocalizationTextItem>();
        words.englishValue = "Loading...";
        words.chineseValue = "加载中...";
        anim.displayPack = pack;

        // Continue button (Honor builds without auto pass) with its hint.
        var btn = Ui.Button("JiXuBtn", rt, Ui.Art("button_green"), new Vector2(0, -330), new Vector2(420, 140));
        var label = Ui.Text("Label", btn.transform, "Continue", 56, new Vector2(-30, 0), new Vector2(300, 100));
        var labelWords = label.gameObject.AddComponent<MyLocalizationTextItem>();
        labelWords.englishValue = "Continue";
        labelWords.chineseValue = "继续";
        // The holder carries the 140 unit offset, so the arrow handed to NativeContinueBtn has a
        // local position relative to the holder and not to the button.
        var hintHolder = Ui.Rect("Hint", btn.transform, new Vector2(140, 0), new Vector2(80, 80));
        var hint = Ui.Image("Arrow", hintHolder, Ui.Art("next"), size: new Vector2(70, 70));
        hint.raycastTarget = false;
        btn.gameObject.AddComponent<NativeContinueBtn>().image = hint.transform;
        btn.gameObject.SetActive(false);
        anim.jiXuBtn = btn;

        // Publisher skins.
        anim.di_Sprite_Valmoret = anim.di_Sprite_brenquill = Ui.RequiredArt("progress_back");
        anim.fill_Sprite_Valmoret = anim.fill_Sprite_brenquill = Ui.RequiredArt("progress_fill");
        anim.loading_Sprite_Valmoret = Ui.RequiredArt("jet");
        anim.loading_Sprite_brenquill = Ui.RequiredArt("helicopter");
        anim.text_Color_Valmoret = ValmoretText;
        anim.text_Color_brenquill = BrenquillText;

        go.AddComponent<LoadingViewAutoHide>().loader = loader;
        // Switched off last, once the fields above are filled in.
        go.SetActive(false);
        return go;
    }
}
