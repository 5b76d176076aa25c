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

    /// <summary>
    /// A connection to the X server on <paramref name="display"/>, or null with why not in a few words. Keep it open
    /// until the window has opened: a server whose last client leaves resets itself (a bare virtual display does),
    /// and a window opening meanwhile finds no display.
    /// </summary>
    public static Connection? Open(string? display, out string? problem)
    {
        problem = null;
        if (string.IsNullOrEmpty(display)) { problem = "no X display (DISPLAY is not set)"; return null; }
        nint d;
        try
        {
            d = XOpenDisplay(display);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            problem = $"the X client library {Lib} could not be loaded ({e.Message})";
            return null;
        }
        if (d == 0) { problem = $"no X server answers on display '{display}' (from DISPLAY)"; return null; }
        return new Connection(d);
    }

    /// <summary>An open connection to an X server; disposing it closes it.</summary>
    public sealed class Connection : IDisposable
    {
        nint display;
        internal Connection(nint display) => this.display = display;

        public void Dispose()
        {
            if (display == 0) return;
            XCloseDisplay(display);
            display = 0;
        }
    }
}
