using Hangar.Engine;

namespace Hangar.Game;

/// <summary>The shutter sound, for a scene to bind.</summary>
public class ScreenshotSound : MonoBehaviour
{
    public const string ShutterSound = "拍照";

    public void Sound()
    {
        Debug.Log("ScreenShot Sound");
        MyPlaySound.Play(ShutterSound);
    }
}
