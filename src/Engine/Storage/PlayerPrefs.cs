using System.Buffers;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Hangar.Engine;

/// <summary>
/// Stored preferences: ints, floats and texts by key, kept in one JSON file in the persistent data folder.
/// Every change rewrites the file atomically (<see cref="AtomicFile"/>), so a crash leaves either the old or the new
/// file, never a torn one. The file is read on first use after each new world, from that world's data folder, entry
/// by entry: a bad entry is skipped with a warning, and a file not read whole is kept as "playerprefs.json.bad"
/// before anything is written over it. Temporary files of an interrupted write are removed then too.
/// </summary>
public static class PlayerPrefs
{
    public const string FileName = "playerprefs.json";

    static readonly object gate = new();

    /// <summary>What one world has read and written.</summary>
    sealed class Stored
    {
        public Dictionary<string, object>? values;
        public string? loadedPath;
        /// <summary>The last write failed; <see cref="Save"/> tries again.</summary>
        public bool dirty;
        /// <summary>The file was not read whole: it is kept beside itself before it is first written over.</summary>
        public bool pendingCopy;
        public Action<string>? beforeReplace;
    }

    static readonly PerWorld<Stored> world = new(_ => new Stored());
    static Stored W => world.Value;

    /// <summary>Runs between writing the temporary file and renaming it into place (tests use it to fail a write).</summary>
    internal static Action<string>? beforeReplace { get => W.beforeReplace; set => W.beforeReplace = value; }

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
        lock (gate) { if (W.dirty) Write(); }
    }

    static void Set(string key, object v)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (!IsWellFormed(key) || v is string text && !IsWellFormed(text))
        {
            var what = IsWellFormed(key) ? $"the text for \"{key}\"" : "the key";
            Debug.LogError($"PlayerPrefs: {what} holds a lone surrogate and cannot be stored as UTF-8; nothing is written");
            return;
        }
        lock (gate)
        {
            var vals = Values;
            if (vals.TryGetValue(key, out var old) && old.GetType() == v.GetType() && old.Equals(v) && !W.dirty) return;
            vals[key] = v;
            Write();
        }
    }

    /// <summary>
    /// False when the text holds a surrogate without its pair: the file is UTF-8, and such a text could only be
    /// written changed, or as an escape that no later read can turn back into a string.
    /// </summary>
    static bool IsWellFormed(string s)
    {
        for (int i = 0; i < s.Length; i++)
        {
            if (!char.IsSurrogate(s[i])) continue;
            if (!char.IsHighSurrogate(s[i]) || i + 1 == s.Length || !char.IsLowSurrogate(s[i + 1])) return false;
            i++;
        }
        return true;
    }

    static bool TryGet(string key, out object? v)
    {
        lock (gate) return Values.TryGetValue(key, out v);
    }

    static Dictionary<string, object> Values
    {
        get
        {
            var w = W;
            if (w.values != null) return w.values;
            try { w.loadedPath = FilePath; }
            catch (Exception e)
            {
                Debug.LogWarning($"PlayerPrefs: no data folder ({e.Message}); starting with no stored preferences");
                return w.values = new Dictionary<string, object>();
            }
            return w.values = Read(w.loadedPath);
        }
    }

    // ---------------- file ----------------

    static readonly JsonWriterOptions json = new() { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>
    /// The file's text: a version and the entries, each its key and one of "int", "float" (a float that is not a
    /// number or infinite by name) or "string". Written by hand rather than by the reflection serializer, which
    /// compiles code for the document's types on the first save of a run (a start saves at once).
    /// </summary>
    internal static byte[] Serialize(IEnumerable<KeyValuePair<string, object>> values)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var w = new Utf8JsonWriter(buffer, json))
        {
            w.WriteStartObject();
            w.WriteNumber("version", 1);
            w.WriteStartArray("entries");
            foreach (var (key, value) in values)
            {
                w.WriteStartObject();
                w.WriteString("key", key);
                switch (value)
                {
                    case int i: w.WriteNumber("int", i); break;
                    case float f when float.IsFinite(f): w.WriteNumber("float", f); break;
                    case float f: w.WriteString("float", float.IsNaN(f) ? "NaN" : f > 0 ? "Infinity" : "-Infinity"); break;
                    default: w.WriteString("string", (string)value); break;
                }
                w.WriteEndObject();
            }
            w.WriteEndArray();
            w.WriteEndObject();
        }
        return buffer.WrittenSpan.ToArray();
    }

    /// <summary>Where a file that was not read whole is kept.</summary>
    public static string BadCopyPath(string path) => path + ".bad";

    static ReadOnlySpan<byte> Utf8Bom => [0xEF, 0xBB, 0xBF];

    /// <summary>
    /// Reads the file entry by entry: a bad entry is skipped with a warning and the others are kept. When anything
    /// was skipped, or the file could not be read at all, the file is kept beside it before it is first written over.
    /// </summary>
    static Dictionary<string, object> Read(string path)
    {
        var result = new Dictionary<string, object>();
        AtomicFile.DeleteOrphans(path);
        if (!File.Exists(path)) return result;
        JsonDocument doc;
        try
        {
            ReadOnlyMemory<byte> bytes = File.ReadAllBytes(path);
            if (bytes.Span.StartsWith(Utf8Bom)) bytes = bytes[Utf8Bom.Length..];
            doc = JsonDocument.Parse(bytes);
        }
        catch (Exception e) when (e is JsonException || AtomicFile.IsFileError(e))
        {
            return Unreadable(path, e.Message);
        }
        using (doc)
        {
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) return Unreadable(path, $"the document is {Kind(root)}, not an object");
            if (!root.TryGetProperty("entries", out var list) || list.ValueKind == JsonValueKind.Null) return result;
            if (list.ValueKind != JsonValueKind.Array) return Unreadable(path, $"the entries are {Kind(list)}, not a list");
            int index = 0;
            foreach (var e in list.EnumerateArray())
            {
                var why = ReadEntry(e, out var key, out var value);
                if (why == null) result[key!] = value!;
                else
                {
                    Debug.LogWarning($"PlayerPrefs: skipped entry {index}{(key != null ? $" \"{key}\"" : "")} of {path}: {why}");
                    W.pendingCopy = true;
                }
                index++;
            }
        }
        return result;
    }

    static Dictionary<string, object> Unreadable(string path, string why)
    {
        Debug.LogWarning($"PlayerPrefs: cannot read {path} ({why}); starting with no stored preferences, the file is kept as {BadCopyPath(path)}");
        W.pendingCopy = true;
        return new Dictionary<string, object>();
    }

    static string Kind(JsonElement e) => e.ValueKind switch
    {
        JsonValueKind.Number => "a number",
        JsonValueKind.String => "a text",
        JsonValueKind.Array => "a list",
        JsonValueKind.Object => "an object",
        JsonValueKind.True or JsonValueKind.False => "a flag",
        _ => "null",
    };

    /// <summary>
    /// One entry: an object with a text "key" and one of "int" (a whole number within 32 bits), "float" (a finite
    /// number, or the text "NaN", "Infinity" or "-Infinity") or "string" (a text). Null when it is good, else why not.
    /// </summary>
    static string? ReadEntry(JsonElement e, out string? key, out object? value)
    {
        key = null; value = null;
        if (e.ValueKind != JsonValueKind.Object) return $"the entry is {Kind(e)}, not an object";
        if (!e.TryGetProperty("key", out var k) || k.ValueKind != JsonValueKind.String) return "no text key";
        if (!TryText(k, out key)) return "the key is not valid UTF-8 or holds a lone surrogate";
        if (Member(e, "int") is JsonElement i)
        {
            if (i.ValueKind != JsonValueKind.Number) return $"the integer is {Kind(i)}";
            if (!i.TryGetInt32(out var n)) return $"{i.GetRawText()} is not a whole number within 32 bits";
            value = n;
        }
        else if (Member(e, "float") is JsonElement f)
        {
            if (f.ValueKind == JsonValueKind.Number)
            {
                if (!f.TryGetSingle(out var x) || !float.IsFinite(x)) return $"{f.GetRawText()} is past the float range";
                value = x;
            }
            else if (f.ValueKind == JsonValueKind.String && TryText(f, out var t) && NamedFloats.TryGetValue(t!, out var named)) value = named;
            else return $"the float is {Kind(f)}";
        }
        else if (Member(e, "string") is JsonElement s)
        {
            if (s.ValueKind != JsonValueKind.String) return $"the text is {Kind(s)}";
            if (!TryText(s, out var text)) return "the text is not valid UTF-8 or holds a lone surrogate";
            value = text;
        }
        else return "no value";
        return null;
    }

    /// <summary>A text element as a string; false when its bytes are not UTF-8 or it escapes a lone surrogate.</summary>
    static bool TryText(JsonElement e, out string? text)
    {
        try { text = e.GetString(); return text != null; }
        catch (InvalidOperationException) { text = null; return false; }
    }

    static readonly Dictionary<string, float> NamedFloats = new()
    {
        ["NaN"] = float.NaN, ["Infinity"] = float.PositiveInfinity, ["-Infinity"] = float.NegativeInfinity,
    };

    static JsonElement? Member(JsonElement e, string name) =>
        e.TryGetProperty(name, out var v) && v.ValueKind != JsonValueKind.Null ? v : null;

    /// <summary>Keeps the file that was not read whole beside it; false when it could not, so it must not be written over yet.</summary>
    static bool KeepBadCopy(string path)
    {
        if (!W.pendingCopy) return true;
        var bad = BadCopyPath(path);
        try
        {
            if (File.Exists(path))
            {
                if (!AtomicFile.TryWrite(bad, File.ReadAllBytes(path), out var error)) throw error!;
                Debug.LogWarning($"PlayerPrefs: the old file is kept as {bad}");
            }
            W.pendingCopy = false;
            return true;
        }
        catch (Exception e) when (AtomicFile.IsFileError(e))
        {
            Debug.LogError($"PlayerPrefs: cannot keep the old file as {bad} ({e.Message}); the change is kept in memory only");
            return false;
        }
    }

    static void Write()
    {
        if (W.loadedPath == null) { W.dirty = true; Debug.LogError("PlayerPrefs: no data folder; the change is kept in memory only"); return; }
        var path = W.loadedPath;
        if (!KeepBadCopy(path)) { W.dirty = true; return; }
        var bytes = Serialize(W.values!);
        if (AtomicFile.TryWrite(path, bytes, out var error, beforeReplace)) W.dirty = false;
        else
        {
            W.dirty = true;
            Debug.LogError($"PlayerPrefs: cannot write {path} ({error!.Message}); the change is kept in memory only");
        }
    }
}
