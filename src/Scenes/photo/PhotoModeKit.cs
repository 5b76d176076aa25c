using Hangar.Engine;
using Hangar.Game;

namespace Hangar.Scenes;

/// <summary>
/// Photo mode of a game scene, on an overlay canvas of its own above the game canvas (whether that is drawn by
/// the camera or over it): a drag anywhere zooms the scene's main panel, the shutter takes a picture into the
/// preview (save, share, cancel), the close button ends it. The camera's own controls are left out of the picture.
/// </summary>
public static class PhotoModeKit
{
    public const string CanvasName = "Canvas_public_相机";
    public const string PanelName = "ScreenShotPackage横屏";
    public const int SortingOrder = 50;

    static readonly Color PreviewDim = new(0.05f, 0.08f, 0.2f, 0.6f);

    /// <summary>
    /// Photo mode over <paramref name="kit"/>: the zoom (<see cref="GameCanvas.photoZoom"/>) enlarges the main panel,
    /// from the scene's own size to half again; a scene whose picture lies elsewhere gives it other layers.
    /// </summary>
    public static ScreenShotManager Build(GameCanvas kit)
    {
        var canvas = Ui.Canvas(CanvasName, SortingOrder, kit.camera);
        canvas.renderMode = RenderMode.ScreenSpaceOverlay;
        ((RectTransform)canvas.transform).sizeDelta = new Vector2(1920, 1080);
        var view = Ui.Fill("View", canvas.transform);
        var capture = view.gameObject.AddComponent<ScreenshotCapture>();

        var panel = Ui.Fill(PanelName, view);
        var group = panel.gameObject.AddComponent<CanvasGroup>();
        panel.gameObject.AddComponent<ViewDisplay>();
        capture.hideWhileCapturing.Add(group);

        // Behind the buttons: a drag anywhere zooms.
        var controls = Ui.Fill("group_fade", panel);
        var touch = Ui.FillImage("TouchArea", controls, null, new Color(1, 1, 1, 0));
        var touchArea = touch.gameObject.AddComponent<TouchAreaBase>();
        var bar = Ui.Image("ZoomBar", controls, Ui.Art("zoom_bar"), new Vector2(120, 0), new Vector2(120, 377));
        bar.raycastTarget = false;
        Edge((RectTransform)bar.transform, new Vector2(0, 0.5f));

        var buttons = Ui.Fill("group_buttons", panel);
        var shutter = Ui.Button("ShutterBtn", buttons, Ui.Art("shutter"), new Vector2(-170, -40), new Vector2(230, 230));
        Edge((RectTransform)shutter.transform, new Vector2(1, 0.5f));
        shutter.gameObject.AddComponent<ScreenShotBtn>();
        var close = Ui.Button("CloseBtn", buttons, Ui.Art("close"), new Vector2(-110, -100), new Vector2(140, 140));
        Edge((RectTransform)close.transform, new Vector2(1, 1));
        close.gameObject.AddComponent<MyButtonSound>();

        var manager = panel.gameObject.AddComponent<ScreenShotManager>();
        manager.screenshotTaker = capture;
        close.onClick.AddPersistent(manager, nameof(ScreenShotManager.Hide));

        var zoom = panel.gameObject.AddComponent<ScreenShotScale>();
        zoom.touchArea = touchArea;
        zoom.bgTrans.Add(kit.mainPanel);
        zoom.scaleMin = zoom.peopleScaleMin = 1;
        zoom.scaleMax = zoom.peopleScaleMax = 1.5f;
        zoom.scaleValue = 0;
        // The scene comes back to its own size when photo mode closes.
        manager.FinishEvent.AddPersistent(zoom, nameof(ScreenShotScale.ScaleValueChange), 0f);
        kit.photoZoom = zoom;

        manager.validationCanvas = Preview(panel, canvas, capture);
        return manager;
    }

    /// <summary>The preview: the picture in a frame over a dim, the cancel, save and share buttons under it, and the note line.</summary>
    static MyValidationCanvas Preview(Transform panel, Canvas canvas, ScreenshotCapture capture)
    {
        var preview = Ui.Fill("Preview", panel);
        preview.gameObject.AddComponent<CanvasGroup>();
        Ui.FillImage("Dim", preview, null, PreviewDim);

        var frame = Ui.Image("Frame", preview, Ui.Art("photo_frame"), new Vector2(0, 120), new Vector2(980, 596));
        frame.type = Image.Type.Sliced;
        frame.raycastTarget = false;
        var picture = Ui.Rect("Picture", frame.transform, new Vector2(0, 8), new Vector2(896, 504)).gameObject.AddComponent<RawImage>();
        picture.raycastTarget = false;
        Ui.Image("Tape", frame.transform, Ui.Art("photo_tape"), new Vector2(0, 292), new Vector2(150, 66)).raycastTarget = false;

        var cancel = Ui.Button("CancelBtn", preview, Ui.Art("close"), new Vector2(-280, -290), new Vector2(160, 160));
        var save = Ui.Button("SaveBtn", preview, Ui.Art("photo_save"), new Vector2(0, -290), new Vector2(180, 180));
        var share = Ui.Button("ShareBtn", preview, Ui.Art("photo_share"), new Vector2(280, -290), new Vector2(160, 160));
        save.gameObject.AddComponent<UIScaleAnim>().scaleMax = new Vector3(1.08f, 1.08f, 1);

        var display = preview.gameObject.AddComponent<ViewItemDisplay>();
        display.displayAnimType = DisplayAnimType.Scale;
        var panelView = preview.gameObject.AddComponent<MyValidationCanvas>();
        panelView.isInstance = true;
        panelView.m_ScreenshotManager = capture;
        panelView.m_Canvas = canvas;
        panelView.m_Texture = picture;
        panelView.saveBtn = save;
        panelView.cancelBtn = cancel;
        panelView.shareBtn = share;
        (panelView.note, panelView.noteView) = Note(panel);
        return panelView;
    }

    /// <summary>A line at the top, on a dark pill, hidden until there is something to say.</summary>
    static (Text, CanvasGroup) Note(Transform panel)
    {
        var pill = Ui.Image("Note", panel, Ui.Art("note_pill"), new Vector2(0, 455), new Vector2(1400, 124));
        pill.type = Image.Type.Sliced;
        pill.raycastTarget = false;
        var group = pill.gameObject.AddComponent<CanvasGroup>();
        group.alpha = 0;
        group.blocksRaycasts = false;
        var text = Ui.Text("Text", pill.transform, "", 32, Vector2.zero, new Vector2(1320, 100));
        return (text, group);
    }

    /// <summary>Anchors and pivots the rectangle at an edge or corner of its parent, keeping its offset from there.</summary>
    static void Edge(RectTransform rt, Vector2 anchor)
    {
        rt.anchorMin = rt.anchorMax = anchor;
        rt.pivot = new Vector2(0.5f, 0.5f);
    }
}
