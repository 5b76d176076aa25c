namespace Hangar.Engine;

/// <summary>Whether a region of a texture is wholly opaque, as a backend knows it from the pixels it uploaded.</summary>
public interface ITextureOpacity
{
    /// <param name="uv">The region in texture space (0..1, v up), as a quad reads it.</param>
    bool IsOpaque(Texture2D texture, Rect uv);
}
