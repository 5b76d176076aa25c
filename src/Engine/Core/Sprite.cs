namespace Hangar.Engine;

/// <summary>A region of a texture with a pivot; <see cref="pixelsPerUnit"/> pixels make one world unit.</summary>
public class Sprite
{
    public Texture2D texture;
    public Rect rect;
    /// <summary>Normalised pivot (0..1).</summary>
    public Vector2 pivot;
    public float pixelsPerUnit = 100;
    public string name = "";
    /// <summary>Nine-slice borders in pixels (left, bottom, right, top); zero for none.</summary>
    public Vector4 border;

    public Sprite(Texture2D tex, Rect rect, Vector2 pivot, float ppu = 100)
    {
        texture = tex; this.rect = rect; this.pivot = pivot; pixelsPerUnit = ppu; name = tex.name;
    }
    public static Sprite Create(Texture2D tex, Rect rect, Vector2 pivot, float ppu = 100) => new(tex, rect, pivot, ppu);
    /// <summary>Whole texture, pivot at the lower left.</summary>
    public static Sprite FromTexture(Texture2D tex) => new(tex, new Rect(0, 0, tex.width, tex.height), Vector2.zero);
    public Vector2 size => new(rect.width, rect.height);
    public Vector2 boundsSize => new(rect.width / pixelsPerUnit, rect.height / pixelsPerUnit);
}
