using System.Runtime.InteropServices;
using Raylib_cs;

namespace Hangar.Engine.RaylibBackend;

/// <summary>Opens the sound device and sends the engine's audio through it.</summary>
public static class RaylibAudio
{
    static RaylibAudioDevice? device;
    static bool tried;

    /// <summary>
    /// Call once after the window opens. Without a usable sound device the game runs silently
    /// (one warning "no sound device") and returns false.
    /// </summary>
    public static bool Install()
    {
        if (device != null) return true;
        if (tried) return false;
        tried = true;
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            Debug.LogWarning("no sound device");
            return false;
        }
        device = new RaylibAudioDevice();
        Audio.UseDevice(device);
        return true;
    }

    /// <summary>Releases every sound and closes the device (before the window closes).</summary>
    public static void Shutdown()
    {
        if (device == null) return;
        Audio.UseDevice(new HeadlessAudioDevice());
        device.Dispose();
        device = null;
        Raylib.CloseAudioDevice();
        tried = false;
    }
}
