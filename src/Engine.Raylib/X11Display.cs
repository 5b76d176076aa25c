using System.Runtime.InteropServices;

namespace Hangar.Engine.RaylibBackend;

/// <summary>Asks whether an X server answers on a display before the window layer tries (it crashes when none does).</summary>
static partial class X11Display
{
    const string Lib = "libX11.so.6";

    [LibraryImport(Lib, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string name);

    [LibraryImport(Lib)]
    private static partial int XCloseDisplay(nint display);

    /// <summary>Null when <paramref name="display"/> can be opened; otherwise why not, in a few words.</summary>
    public static string? Problem(string? display)
    {
        if (string.IsNullOrEmpty(display)) return "no X display (DISPLAY is not set)";
        nint d;
        try
        {
            d = XOpenDisplay(display);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return $"the X client library {Lib} could not be loaded ({e.Message})";
        }
        if (d == 0) return $"no X server answers on display '{display}' (from DISPLAY)";
        XCloseDisplay(d);
        return null;
    }
}
