using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Hangar.Engine;

/// <summary>
/// Stored preferences: ints, floats and texts by key, kept in one JSON file in the persistent data folder.
/// Every change rewrites the file atomically (a temporary file in the same folder renamed over the old one),
/// so a crash leaves either the old or the new file, never a torn one. An unreadable file is logged and read
/// as empty. The file is read on first use after each new world, from that world's data folder.
/// </summary>
public static class PlayerPrefs
{
    public const string FileName = "playerprefs.json";

    static readonly object gate = new();
    static Dictionary<string, object>? values;
    static string? loadedPath;
    /// <summary>The last write failed; <see cref="Save"/> tries again.</summary>
    static bool dirty;

    /// <summary>Runs between writing the temporary file and renaming it into place (tests use it to fail a write).</summary>
    internal static Action<string>? beforeReplace;

    static PlayerPrefs()
    {
        Runtime.Resetting += () => { lock (gate) { values = null; loadedPath = null; dirty = false; } };
    }

    /// <summary>The preferences file of the current world.</summary>
    public static string FilePath => Path.Combine(Application.persistentDataPath, FileName);

    public static void SetInt(string key, int v) => Set(key, v);
    public static void SetFloat(string key, float v) => Set(key, v);
    public static void SetString(string key, string v) => Set(key, v ?? "");
    public static int GetInt(string key, int def = 0) => TryGet(key, out var v) && v is int i ? i : def;
    public static float GetFloat(string key, float def = 0) => TryGet(key, out var v) && v is float f ? f : def;
    public static string GetString(string key, string def = "") => TryGet(key, out var v) && v is string s ? s : def;
    public static bool HasKey(string key) { lock (gate) return Values.ContainsKey(key); }

    public static void DeleteKey(string key)
    {
        lock (gate) { if (Values.Remove(key)) Write(); }
    }

    public static void DeleteAll()
    {
        lock (gate) { Values.Clear(); Write(); }
    }

    /// <summary>Every change is already on disk; this only retries a write that failed.</summary>
    public static void Save()
    {
        lock (gate) { if (dirty) Write(); }
    }

    static void Set(string key, object v)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            var vals = Values;
            if (vals.TryGetValue(key, out var old) && old.GetType() == v.GetType() && old.Equals(v) && !dirty) return;
            vals[key] = v;
            Write();
        }
    }

    static bool TryGet(string key, out object? v)
    {
        lock (gate) return Values.TryGetValue(key, out v);
    }

    static Dictionary<string, object> Values
    {
        get
        {
            if (values != null) return values;
            try { loadedPath = FilePath; }
            catch (Exception e)
            {
                Debug.LogWarning($"PlayerPrefs: no data folder ({e.Message}); starting with no stored preferences");
                return values = new Dictionary<string, object>();
            }
            return values = Read(loadedPath);
        }
    }

    // ---------------- file ----------------

    sealed class Entry
    {
        public string? key { get; set; }
        [JsonPropertyName("int")] public int? i { get; set; }
        [JsonPropertyName("float")] public float? f { get; set; }
        [JsonPropertyName("string")] public string? s { get; set; }
    }

    sealed class Document
    {
        public int version { get; set; } = 1;
        public List<Entry> entries { get; set; } = new();
    }

    static readonly JsonSerializerOptions json = new()
    {
        WriteIndented = true,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    static Dictionary<string, object> Read(string path)
    {
        var result = new Dictionary<string, object>();
        if (!File.Exists(path)) return result;
        try
        {
            var doc = JsonSerializer.Deserialize<Document>(File.ReadAllBytes(path), json)
                ?? throw new JsonException("empty document");
            foreach (var e in doc.entries ?? new())
            {
                if (e?.key == null) continue;
                if (e.i is int i) result[e.key] = i;
                else if (e.f is float f) result[e.key] = f;
                else if (e.s is string s) result[e.key] = s;
            }
            return result;
        }
        catch (Exception e)
        {
            Debug.LogWarning($"PlayerPrefs: cannot read {path} ({e.Message}); starting with no stored preferences");
            return new Dictionary<string, object>();
        }
    }

    static void Write()
    {
        if (loadedPath == null) { dirty = true; Debug.LogError("PlayerPrefs: no data folder; the change is kept in memory only"); return; }
        var path = loadedPath;
        var doc = new Document();
        foreach (var (k, v) in values!)
            doc.entries.Add(v switch
            {
                int i => new Entry { key = k, i = i },
                float f => new Entry { key = k, f = f },
                _ => new Entry { key = k, s = (string)v },
            });
        var bytes = JsonSerializer.SerializeToUtf8Bytes(doc, json);
        var dir = Path.GetDirectoryName(path)!;
        var tmp = Path.Combine(dir, $"{FileName}.{Guid.NewGuid():N}.tmp");
        try
        {
            Directory.CreateDirectory(dir);
            using (var fs = new FileStream(tmp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                fs.Write(bytes);
                fs.Flush(flushToDisk: true);
            }
            beforeReplace?.Invoke(tmp);
            File.Move(tmp, path, overwrite: true);
            dirty = false;
        }
        catch (Exception e)
        {
            dirty = true;
            try { if (File.Exists(tmp)) File.Delete(tmp); } catch (IOException) { } catch (UnauthorizedAccessException) { }
            Debug.LogError($"PlayerPrefs: cannot write {path} ({e.Message}); the change is kept in memory only");
        }
    }
}
