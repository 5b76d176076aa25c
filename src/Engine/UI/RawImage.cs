/*
 * Draws a texture, or the part of it that uvRect selects, as a single quad over its rect.
 */
namespace Hangar.Engine;

public class RawImage : Graphic
{
    public Texture2D? texture;
    public Rect uvRect = new(0, 0, 1, 1);

    internal override void Emit(UIDraw d, Rect r) => d.Quad(texture, uvRect, r, DrawColor);

    public override void SetNativeSize()
    {
        if (texture == null) return;
        var rt = rectTransform;
        // Joined anchors make sizeDelta the full size; a 256-pixel texture shown at uv width 0.5
        // becomes 128 wide.
        rt.anchorMax = rt.anchorMin;
        rt.sizeDelta = new Vector2(texture.width * uvRect.width, texture.height * uvRect.height);
    }
}
