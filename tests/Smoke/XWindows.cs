/*
 * Opens its own connection to the named X display, looks through the root window's direct children
 * for those of exactly the given size, and asks the server to resize them. WindowChangesTests
 * calls it between frames with the window's current size and expects a count of 1. A count of 0
 * can mean no match, but also a failed connection or window query.
 */
using System.Runtime.InteropServices;

namespace Hangar.Smoke.Tests;

/// <summary>Resizes a window from outside the program, as a desktop does when the player drags its edge.</summary>
static unsafe partial class XWindows
{
    const string Lib = "libX11.so.6";
    [LibraryImport(Lib, StringMarshalling = StringMarshalling.Utf8)] private static partial nint XOpenDisplay(string name);
    [LibraryImport(Lib)] private static partial int XCloseDisplay(nint display);
    [LibraryImport(Lib)] private static partial nint XDefaultRootWindow(nint display);
    [LibraryImport(Lib)] private static partial int XQueryTree(nint display, nint window, out nint root, out nint parent, out nint* children, out uint count);
    [LibraryImport(Lib)] private static partial int XGetGeometry(nint display, nint drawable, out nint root, out int x, out int y, out uint width, out uint height, out uint border, out uint depth);
    [LibraryImport(Lib)] private static partial int XResizeWindow(nint display, nint window, uint width, uint height);
    [LibraryImport(Lib)] private static partial int XFree(void* data);
    [LibraryImport(Lib)] private static partial int XSync(nint display, int discard);

    /// <summary>Resizes every top-level window of <paramref name="width"/> × <paramref name="height"/> on the display; how many there were.</summary>
    public static int Resize(string display, int width, int height, int newWidth, int newHeight)
    {
        var d = XOpenDisplay(display);
        if (d == 0) return 0;
        try
        {
            // Xlib allocates the children array and the caller must release it with XFree; it is
            // null when the root has no children.
            if (XQueryTree(d, XDefaultRootWindow(d), out _, out _, out var children, out var count) == 0) return 0;
            int resized = 0;
            // A window whose geometry cannot be read is skipped and not counted.
            for (int i = 0; i < count; i++)
                if (XGetGeometry(d, children[i], out _, out _, out _, out var w, out var h, out _, out _) != 0 && w == width && h == height)
                {
                    XResizeWindow(d, children[i], (uint)newWidth, (uint)newHeight);
                    resized++;
                }
            if (children != null) XFree(children);
            // Xlib buffers requests, so this sends them and waits until the server has processed
            // them; 0 keeps events already queued.
            XSync(d, 0);
            return resized;
        }
        finally { XCloseDisplay(d); }
    }
}
