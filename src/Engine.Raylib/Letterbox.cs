namespace Hangar.Engine.RaylibBackend;

/// <summary>Where the virtual screen sits inside the window: scaled to fit, centred, aspect kept.</summary>
public readonly record struct Letterbox(float X, float Y, float Scale, int VirtualWidth, int VirtualHeight)
{
    public static Letterbox Fit(int windowWidth, int windowHeight, int virtualWidth, int virtualHeight)
    {
        float s = MathF.Min(windowWidth / (float)virtualWidth, windowHeight / (float)virtualHeight);
        if (!(s > 0)) s = 1e-6f;
        return new Letterbox((windowWidth - virtualWidth * s) / 2f, (windowHeight - virtualHeight * s) / 2f, s, virtualWidth, virtualHeight);
    }

    public float Width => VirtualWidth * Scale;
    public float Height => VirtualHeight * Scale;

    /// <summary>A window point (pixels, y down) as a virtual-screen point (pixels, y up).</summary>
    public Vector2 WindowToVirtual(float wx, float wy) =>
        new((wx - X) / Scale, VirtualHeight - (wy - Y) / Scale);
}
