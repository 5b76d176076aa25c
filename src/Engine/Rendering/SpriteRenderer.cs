using M4 = System.Numerics.Matrix4x4;

namespace Hangar.Engine;

/// <summary>Draws a sprite at the transform (position, rotation, scale), pivot at the origin.</summary>
public class SpriteRenderer : Renderer
{
    public Sprite? sprite;
    public Color color = Color.white;
    public bool flipX, flipY;

    internal override bool HasContent => sprite != null;

    /// <summary>Local corners bottom-left, top-left, top-right, bottom-right, each carrying that corner of the sprite's image.</summary>
    void LocalCorners(Span<Vector3> c)
    {
        var s = sprite!;
        float w = s.rect.width / s.pixelsPerUnit, h = s.rect.height / s.pixelsPerUnit;
        float x0 = -s.pivot.x * w, y0 = -s.pivot.y * h, x1 = x0 + w, y1 = y0 + h;
        // A flip mirrors the image about the pivot.
        if (flipX) { x0 = -x0; x1 = -x1; }
        if (flipY) { y0 = -y0; y1 = -y1; }
        c[0] = new Vector3(x0, y0); c[1] = new Vector3(x0, y1); c[2] = new Vector3(x1, y1); c[3] = new Vector3(x1, y0);
    }

    void WorldCorners(Span<Vector3> c)
    {
        LocalCorners(c);
        var m = transform.localToWorldMatrix;
        for (int i = 0; i < 4; i++) c[i] = Mul(m, c[i]);
    }

    public override Bounds bounds
    {
        get
        {
            if (sprite == null) return base.bounds;
            Span<Vector3> c = stackalloc Vector3[4];
            WorldCorners(c);
            return Bounds.Of(c);
        }
    }

    internal override void Draw(DrawContext ctx)
    {
        var s = sprite!;
        var tex = s.texture;
        var uv = tex != null && tex.width > 0 && tex.height > 0
            ? new Rect(s.rect.x / tex.width, s.rect.y / tex.height, s.rect.width / tex.width, s.rect.height / tex.height)
            : new Rect(0, 0, 1, 1);
        Span<Vector3> c = stackalloc Vector3[4];
        WorldCorners(c);
        ctx.Quad(tex, uv, c[0], c[1], c[2], c[3], color);
    }
}
