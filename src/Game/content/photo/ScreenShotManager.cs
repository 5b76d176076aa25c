using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// Photo mode, on its panel (a <see cref="ViewDisplay"/> with a canvas group): <see cref="Show"/> and
/// <see cref="Hide"/> open and close it, announcing it on the event bus so other views step aside.
/// </summary>
public class ScreenShotManager : Singleton<ScreenShotManager>
{
    /// <summary>The capture component whose last picture is shared.</summary>
    public ScreenshotCapture screenshotTaker;
    public MyValidationCanvas validationCanvas;
    /// <summary>Raised when photo mode closes.</summary>
    public SceneEvent FinishEvent = new();

    public void Show()
    {
        MyADManager.StaticHideBanner();
        ScreenShotEvent.SendEvent(true);
        GetComponent<ViewDisplay>()?.Show();
    }

    public void Hide()
    {
        MyADManager.StaticShowBanner();
        ScreenShotEvent.SendEvent(false);
        GetComponent<ViewDisplay>()?.Hide();
        FinishEvent.Invoke();
    }

    /// <summary>A capture into the preview panel, and the panel shown.</summary>
    public void ShowPreview()
    {
        if (validationCanvas == null) return;
        validationCanvas.Capture();
        validationCanvas.GetOrAddComponent<ViewItemDisplay>().Show();
    }

    public void ShareImg() => StartCoroutine(PhotoShare.Run(screenshotTaker, null));
}
