namespace Hangar.Engine;

/// <summary>The current world's screen, in pixels; a new world takes its size from its options.</summary>
public static class Screen
{
    sealed class Size { public int width, height; public float dpi = 96; }

    static readonly PerWorld<Size> size = new(w => new Size { width = w.Options.ScreenWidth, height = w.Options.ScreenHeight });

    public static int width { get => size.Value.width; set => size.Value.width = value; }
    public static int height { get => size.Value.height; set => size.Value.height = value; }
    public static float dpi { get => size.Value.dpi; set => size.Value.dpi = value; }
}
