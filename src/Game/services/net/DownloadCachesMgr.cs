using System.Collections;
using System.Text;
using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// Fetches promotion icons by address and keeps each, as the bytes that came, in a file named by the digest
/// of its address, under the persistent data folder + "/Download/" + "Image/". Lives one scene: it wipes the
/// image folder when it is created, so each scene starts with an empty cache.
/// </summary>
public class DownloadCachesMgr : Singleton<DownloadCachesMgr>
{
    public SceneEvent finEvent = new();

    public static string RootFolder => Application.persistentDataPath + "/Download/";
    public static string ImageFolder => RootFolder + "Image/";

    protected override void Awake() => DeleteAllFile(ImageFolder);

    /// <summary>Hands the image of <paramref name="url"/> to <paramref name="callBack"/>: at once from the cache, else after its download.</summary>
    public void LoadImage(string url, Action<Texture2D> callBack) => LoadImage(url, callBack, null);

    /// <summary>
    /// As <see cref="LoadImage(string, Action{Texture2D})"/>; <paramref name="failed"/> runs instead of the callback
    /// when the download yields no image (its cause is logged), so a caller waiting on it can go on.
    /// </summary>
    public void LoadImage(string url, Action<Texture2D> callBack, Action? failed)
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
        StartCoroutine(Download(url, (tex, bytes) =>
        {
            CreateFile(folder, name, bytes);
            callBack?.Invoke(tex);
        }, failed));
    }

    /// <summary>Lower-case hex MD5 of the text's UTF-32 little-endian bytes (no byte-order mark).</summary>
    public static string StrToMD5(string str) => Md5.Hex(str ?? "", Encoding.UTF32);

    public static string GetFileName(string url) => StrToMD5(url);

    /// <summary>
    /// Deletes every file under the folder, subfolders included, except ".meta" files; false when the folder is
    /// missing or is not inside the cache root. Symbolic links are never followed nor deleted, and a folder
    /// reached through one is not wiped, so nothing outside the cache goes.
    /// </summary>
    public static bool DeleteAllFile(string fullPath)
    {
        if (!Directory.Exists(fullPath)) return false;
        if (!IsInsideCache(fullPath))
        {
            Debug.LogWarning($"DownloadCachesMgr: {fullPath} is not a folder of the cache; not wiped");
            return false;
        }
        var files = new List<string>();
        CollectFiles(new DirectoryInfo(fullPath), files);
        Debug.Log($"DownloadCachesMgr: {files.Count} files in {fullPath}");
        foreach (var f in files)
        {
            if (f.EndsWith(".meta", StringComparison.Ordinal)) continue;
            Debug.Log(f);
            File.Delete(f);
        }
        return true;
    }

    /// <summary>The folder is the cache root or below it, and neither it nor a folder between is a link.</summary>
    static bool IsInsideCache(string path)
    {
        string root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(RootFolder));
        string full = Path.TrimEndingDirectorySeparator(Path.GetFullPath(path));
        if (full != root && !full.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal)) return false;
        for (var d = new DirectoryInfo(full); ; d = d.Parent!)
        {
            if (d.LinkTarget != null) return false;
            if (Path.TrimEndingDirectorySeparator(d.FullName) == root) return true;
        }
    }

    static void CollectFiles(DirectoryInfo dir, List<string> files)
    {
        foreach (var entry in dir.EnumerateFileSystemInfos())
        {
            if (entry.LinkTarget != null)
            {
                Debug.Log($"DownloadCachesMgr: link {entry.FullName} skipped");
                continue;
            }
            if (entry is DirectoryInfo sub) CollectFiles(sub, files);
            else files.Add(entry.FullName);
        }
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
    public IEnumerator DownloadImage(string imageUrl, Action<Texture2D> callBack) =>
        Download(imageUrl, (tex, _) => callBack?.Invoke(tex));

    /// <summary>The download task, handing on the image and the bytes it was decoded from.</summary>
    IEnumerator Download(string imageUrl, Action<Texture2D, byte[]> done, Action? failed = null)
    {
        Debug.Log("Quobel插页:" + imageUrl);
        if (string.IsNullOrEmpty(imageUrl))
        {
            failed?.Invoke();
            yield break;
        }
        var req = WebRequests.GetImage(imageUrl);
        yield return req;
        var r = req.Response;
        if (r?.Texture != null)
        {
            done(r.Texture, r.Data);
            yield break;
        }
        string cause = r == null ? "no reply" : !r.Succeeded ? PublisherReply.Cause(r) : "the reply is no PNG or JPEG picture";
        Debug.LogWarning($"DownloadCachesMgr: no image from {imageUrl} ({cause})");
        failed?.Invoke();
    }

    public void Play() { }

    public void Finish() => finEvent.Invoke();
}
