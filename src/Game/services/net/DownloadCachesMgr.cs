using System.Collections;
using System.Text;
using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// Fetches promotion icons by address and keeps each as a PNG file named by the digest of its address,
/// under the persistent data folder + "/Download/" + "Image/". Lives one scene: it wipes the image folder
/// when it is created, so each scene starts with an empty cache.
/// </summary>
public class DownloadCachesMgr : Singleton<DownloadCachesMgr>
{
    public SceneEvent finEvent = new();

    public static string RootFolder => Application.persistentDataPath + "/Download/";
    public static string ImageFolder => RootFolder + "Image/";

    protected override void Awake() => DeleteAllFile(ImageFolder);

    /// <summary>Hands the image of <paramref name="url"/> to <paramref name="callBack"/>: at once from the cache, else after its download.</summary>
    public void LoadImage(string url, Action<Texture2D> callBack)
    {
        url ??= "";
        string name = StrToMD5(url);
        string folder = ImageFolder;
        if (CheckFileExists(folder, name))
        {
            var tex = new Texture2D(2, 2) { name = name };
            if (tex.LoadImage(File.ReadAllBytes(Path.Combine(folder, name))))
            {
                callBack?.Invoke(tex);
                return;
            }
            // An unreadable cache file is thrown away and fetched again.
            Debug.LogWarning($"DownloadCachesMgr: cached image {name} unreadable, downloading again");
            File.Delete(Path.Combine(folder, name));
        }
        StartCoroutine(DownloadImage(url, tex =>
        {
            CreateFile(folder, name, tex.EncodeToPNG());
            callBack?.Invoke(tex);
        }));
    }

    /// <summary>Lower-case hex MD5 of the text's UTF-32 little-endian bytes (no byte-order mark).</summary>
    public static string StrToMD5(string str) => Md5.Hex(str ?? "", Encoding.UTF32);

    public static string GetFileName(string url) => StrToMD5(url);

    /// <summary>Deletes every file under the folder, subfolders included, except ".meta" files; false when the folder is missing.</summary>
    public static bool DeleteAllFile(string fullPath)
    {
        if (!Directory.Exists(fullPath)) return false;
        var files = Directory.GetFiles(fullPath, "*", SearchOption.AllDirectories);
        Debug.Log($"DownloadCachesMgr: {files.Length} files in {fullPath}");
        foreach (var f in files)
        {
            if (f.EndsWith(".meta", StringComparison.Ordinal)) continue;
            Debug.Log(f);
            File.Delete(f);
        }
        return true;
    }

    /// <summary>Creates the folder when missing; true when the file exists in it (false, logged, when the folder cannot be made).</summary>
    public static bool CheckFileExists(string path, string name)
    {
        try { Directory.CreateDirectory(path); }
        catch (Exception e) when (AtomicFile.IsFileError(e))
        {
            Debug.LogWarning($"DownloadCachesMgr: no cache folder {path} ({e.Message})");
            return false;
        }
        return File.Exists(Path.Combine(path, name));
    }

    /// <summary>
    /// Creates the folder when missing and writes the bytes under that name, replacing any old file in one rename
    /// (<see cref="AtomicFile"/>); false, logged, when the folder refuses it, and any old file is then left whole.
    /// </summary>
    public static bool CreateFile(string path, string name, byte[] bytes)
    {
        var full = Path.Combine(path, name);
        if (AtomicFile.TryWrite(full, bytes, out var error)) return true;
        Debug.LogWarning($"DownloadCachesMgr: cannot cache {full} ({error!.Message})");
        return false;
    }

    /// <summary>The download task: fetches the address as an image and hands it on; nothing when the fetch yields no image.</summary>
    public IEnumerator DownloadImage(string imageUrl, Action<Texture2D> callBack)
    {
        Debug.Log("Quobel插页:" + imageUrl);
        if (string.IsNullOrEmpty(imageUrl)) yield break;
        var req = WebRequests.GetImage(imageUrl);
        yield return req;
        var tex = req.Response?.Texture;
        if (tex != null) callBack?.Invoke(tex);
    }

    public void Play() { }

    public void Finish() => finEvent.Invoke();
}
