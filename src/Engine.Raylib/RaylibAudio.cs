using Raylib_cs;

namespace Hangar.Engine.RaylibBackend;

/// <summary>Opens and closes the system's one sound device, for the window host that owns it.</summary>
static class RaylibAudio
{
    /// <summary>
    /// Call once after the window opens. Without a usable sound device the game runs silently
    /// (one warning "no sound device") and this gives null.
    /// </summary>
    public static RaylibAudioDevice? Open()
    {
        Raylib.InitAudioDevice();
        if (Raylib.IsAudioDeviceReady()) return new RaylibAudioDevice();
        Debug.LogWarning("no sound device");
        return null;
    }

    /// <summary>Releases every sound and closes the device (before the window closes).</summary>
    public static void Close(RaylibAudioDevice device)
    {
        device.Dispose();
        Raylib.CloseAudioDevice();
    }
}
