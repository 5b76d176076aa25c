using System.Runtime.InteropServices;

namespace Hangar.Engine.RaylibBackend;

/// <summary>
/// Shows rectangles of the window's back buffer without swapping (GLX_MESA_copy_sub_buffer): the back buffer keeps
/// its picture, so the next frame need redraw only what changed. Found once the window's GL context is current;
/// absent on drivers without the extension, where the window swaps as before.
/// </summary>
sealed unsafe partial class SubBufferPresent
{
    const string Gl = "libGL.so.1";
    const string X11 = "libX11.so.6";
    const string Extension = "GLX_MESA_copy_sub_buffer";

    [LibraryImport(Gl)] private static partial nint glXGetCurrentDisplay();
    [LibraryImport(Gl)] private static partial nint glXGetCurrentDrawable();
    [LibraryImport(Gl, StringMarshalling = StringMarshalling.Utf8)] private static partial nint glXGetProcAddressARB(string name);
    [LibraryImport(Gl)] private static partial nint glXQueryExtensionsString(nint display, int screen);
    [LibraryImport(X11)] private static partial int XDefaultScreen(nint display);
    [LibraryImport(X11)] private static partial nint XDefaultRootWindow(nint display);
    [LibraryImport(X11)] private static partial int XDisplayWidth(nint display, int screen);
    [LibraryImport(X11)] private static partial int XDisplayHeight(nint display, int screen);
    [LibraryImport(X11)] private static partial nint XGetImage(nint display, nint drawable, int x, int y, uint width, uint height, ulong planes, int format);
    [LibraryImport(X11)] private static partial int XDestroyImage(nint image);

    const int ZPixmap = 2;

    readonly delegate* unmanaged<nint, nint, int, int, int, int, void> copy;
    readonly nint display;

    SubBufferPresent(nint display, nint copy)
    {
        this.display = display;
        this.copy = (delegate* unmanaged<nint, nint, int, int, int, int, void>)copy;
    }

    /// <summary>The copy for the GLX context current on this thread; null (and why, in a few words) when there is none.</summary>
    public static SubBufferPresent? Find(out string? why)
    {
        why = null;
        if (!OperatingSystem.IsLinux()) { why = "not an X display"; return null; }
        try
        {
            var display = glXGetCurrentDisplay();
            if (display == 0 || glXGetCurrentDrawable() == 0) { why = "the window has no GLX context"; return null; }
            var list = Marshal.PtrToStringUTF8(glXQueryExtensionsString(display, XDefaultScreen(display))) ?? "";
            if (Array.IndexOf(list.Split(' ', StringSplitOptions.RemoveEmptyEntries), Extension) < 0) { why = $"the driver has no {Extension}"; return null; }
            var copy = glXGetProcAddressARB("glXCopySubBufferMESA");
            if (copy == 0) { why = "glXCopySubBufferMESA is not found"; return null; }
            return new SubBufferPresent(display, copy);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            why = $"no GLX library ({e.Message})";
            return null;
        }
    }

    /// <summary>Shows a rectangle of the back buffer (window pixels, y down) in a window <paramref name="height"/> pixels high; GL counts y from the bottom.</summary>
    public void Copy(PixelRect r, int height)
    {
        if (r.IsEmpty) return;
        copy(display, glXGetCurrentDrawable(), r.X, height - r.YMax, r.Width, r.Height);
    }

    /// <summary>
    /// What the whole display shows now, as 32-bit pixels row by row from the top (a check that what was shown is
    /// what was meant); asked on the context's own connection, so after every copy and swap asked before it.
    /// </summary>
    public uint[]? ReadDisplay()
    {
        int screen = XDefaultScreen(display), width = XDisplayWidth(display, screen), height = XDisplayHeight(display, screen);
        var image = XGetImage(display, XDefaultRootWindow(display), 0, 0, (uint)width, (uint)height, ulong.MaxValue, ZPixmap);
        if (image == 0) return null;
        try
        {
            var x = (XImage*)image;
            if (x->bitsPerPixel != 32) return null;
            var pixels = new uint[width * height];
            for (int row = 0; row < height; row++)
                new ReadOnlySpan<uint>((byte*)x->data + (long)row * x->bytesPerLine, width).CopyTo(pixels.AsSpan(row * width, width));
            // The byte X leaves unused beside red, green and blue is not part of the picture.
            for (int i = 0; i < pixels.Length; i++) pixels[i] &= 0xFFFFFF;
            return pixels;
        }
        finally { XDestroyImage(image); }
    }

    /// <summary>The head of Xlib's XImage, up to the fields read here.</summary>
    [StructLayout(LayoutKind.Sequential)]
    struct XImage
    {
        public int width, height, xoffset, format;
        public nint data;
        public int byteOrder, bitmapUnit, bitmapBitOrder, bitmapPad, depth, bytesPerLine, bitsPerPixel;
    }
}
