namespace Hangar.Engine;

/// <summary>
/// One thing to draw, in screen pixels with y down (what a window backend wants).
/// Quads: corners p0..p3 are top-left, top-right, bottom-right, bottom-left; uv is in texture space (0..1, v up).
/// </summary>
public struct DrawCommand
{
    public DrawKind kind;
    public Texture2D? texture;
    public Vector2 p0, p1, p2, p3;
    public Rect uv;
    public Color color;
    public string? text;
    public float fontSize;
    public TextAnchor alignment;
    /// <summary>Scissor rectangle in screen pixels (y down); width 0 means none.</summary>
    public Rect clip;
    public float lineWidth;
    /// <summary>When set, uv0..uv3 are the texture coordinates of p0..p3 (a radial fill's triangles); uv holds their bounds.</summary>
    public bool cornerUV;
    public Vector2 uv0, uv1, uv2, uv3;
}
