using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// The shutter: the banner steps aside, the shutter sounds and the preview panel takes a picture, then the banner
/// is asked back. The sound and the banner steps run even when the panel refuses a capture that comes too soon.
/// </summary>
public class ScreenShotBtn : MonoBehaviour
{
    const float StepDelay = 0.01f;

    public SceneEvent finEvent = new();

    protected override void Start()
    {
        var button = GetComponent<Button>();
        if (button != null) button.onClick.AddListener(Shoot);
    }

    public void Shoot()
    {
        MyADManager.StaticHideBanner();
        MyDeferon.Run(this, StepDelay, () =>
        {
            MyPlaySound.Play(ScreenshotSound.ShutterSound);
            var panel = MyValidationCanvas.instance;
            if (panel != null) panel.Capture();
            // No owner: the banner comes back after this panel is gone.
            MyDeferon.Run(StepDelay, MyADManager.StaticShowBanner);
        });
    }

    public void Finish() => finEvent.Invoke();
}
