using Hangar.Engine;

namespace Hangar.Game;

/// <summary>Saves the picture of a UI image as a PNG in the persistent data folder and shows it again.</summary>
public class Texture2DSL : MonoBehaviour
{
    public string picName = "Test";
    public int width;
    public int height;
    public bool autoLoad;
    public SceneEvent finEvent = new();
    public Image image;
    /// <summary>When set, a loaded picture shows only where this image's own picture is opaque (paint kept inside its shape).</summary>
    public Image? mask;

    protected override void Start()
    {
        if (autoLoad) MyDeferon.Run(this, 0.1f, LoadTexture);
    }

    public void Play() { }
    public void Finish() => finEvent.Invoke();

    public void SaveTexture()
    {
        if (image == null || image.sprite == null) { Debug.LogError("Texture2DSL: no picture to save"); return; }
        SaveTextureToFile(TextureToTexture2D(image.sprite.texture), picName);
    }

    /// <summary>Copies the source into a new width × height image; a larger source is clipped, a smaller one leaves the rest clear.</summary>
    public Texture2D TextureToTexture2D(Texture2D texture)
    {
        var result = new Texture2D(Math.Max(1, width), Math.Max(1, height));
        int w = Math.Min(result.width, texture.width), h = Math.Min(result.height, texture.height);
        for (int y = 0; y < h; y++)
            Array.Copy(texture.Pixels, y * texture.width * 4, result.Pixels, y * result.width * 4, w * 4);
        result.Apply();
        return result;
    }

    /// <summary>The file of a picture name, or null (logged) when the name would leave the data folder or there is no data folder.</summary>
    public static string? PicturePath(string fileName)
    {
        if (string.IsNullOrEmpty(fileName) || fileName.Contains('/') || fileName.Contains('\\') || fileName.Contains("..")
            || fileName.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0)
        {
            Debug.LogError("Texture2DSL: bad picture name " + fileName);
            return null;
        }
        try { return Path.Combine(Application.persistentDataPath, fileName + ".png"); }
        catch (Exception e) when (AtomicFile.IsFileError(e))
        {
            Debug.LogError($"Texture2DSL: no data folder for the picture {fileName} ({e.Message})");
            return null;
        }
    }

    /// <summary>
    /// Writes the PNG beside the old file, flushed, and renames it over (<see cref="AtomicFile"/>), so an interrupted save
    /// keeps the old picture. A save the folder refuses (full disk, a refused name) is logged and the game goes on.
    /// </summary>
    public void SaveTextureToFile(Texture2D texture, string fileName)
    {
        var path = PicturePath(fileName);
        if (path == null) return;
        Debug.Log(path[..^4]);
        AtomicFile.DeleteOrphans(path);
        if (!AtomicFile.TryWrite(path, texture.EncodeToPNG(), out var error))
            Debug.LogError($"Texture2DSL: cannot save the picture {path} ({error!.Message})");
    }

    public void LoadTexture()
    {
        var tex = LoadTexture(picName);
        if (tex == null || image == null) return;
        if (mask != null && mask.sprite != null) ClipAlpha(tex, mask.sprite.texture);
        image.sprite = Sprite.FromTexture(tex);
    }

    /// <summary>Limits each pixel's alpha to the shape's alpha at the same pixel, once at load; a shape of another size clips nothing.</summary>
    static void ClipAlpha(Texture2D picture, Texture2D shape)
    {
        if (shape.width != picture.width || shape.height != picture.height) return;
        var px = picture.Pixels;
        var sx = shape.Pixels;
        for (int i = 3; i < px.Length; i += 4)
            if (sx[i] < px[i]) px[i] = sx[i];
        picture.Apply();
    }

    /// <summary>Reads and decodes a saved picture; null, logged, when there is none or it cannot be read.</summary>
    public Texture2D? LoadTexture(string fileName)
    {
        var path = PicturePath(fileName);
        if (path == null) return null;
        AtomicFile.DeleteOrphans(path);
        if (!File.Exists(path))
        {
            if (Directory.Exists(path)) Debug.LogError("Texture2DSL: a folder stands where the picture should be: " + path);
            else Debug.LogWarning("Texture2DSL: no saved picture " + path);
            return null;
        }
        byte[] bytes;
        try { bytes = File.ReadAllBytes(path); }
        catch (Exception e) when (AtomicFile.IsFileError(e))
        {
            Debug.LogError($"Texture2DSL: cannot read the picture {path} ({e.Message})");
            return null;
        }
        var tex = new Texture2D(2, 2);
        if (!tex.LoadImage(bytes)) { Debug.LogError("Texture2DSL: not a picture " + path); return null; }
        tex.Apply();
        return tex;
    }
}
