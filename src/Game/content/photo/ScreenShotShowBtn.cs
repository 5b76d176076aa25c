using Hangar.Engine;

namespace Hangar.Game;

/// <summary>Shows photo mode's panel at once with a fresh preview and the shutter sound.</summary>
public class ScreenShotShowBtn : MonoBehaviour
{
    public void ShowScreenShot()
    {
        var manager = ScreenShotManager.Instance;
        var group = manager.GetOrAddComponent<CanvasGroup>();
        group.alpha = 1;
        group.blocksRaycasts = true;
        manager.ShowPreview();
        MyPlaySound.Play(ScreenshotSound.ShutterSound);
    }
}
