using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// Data assets kept as JSON files under the game's resources folder, one file per resource path
/// ("BaseData/DressTypeCorrespondenceBase" is "Resources/BaseData/DressTypeCorrespondenceBase.json").
/// Records are read and written by their public fields; enumerations by name.
/// </summary>
public static class JsonAssets
{
    public const string Extension = ".json";

    static readonly JsonSerializerOptions options = new()
    {
        IncludeFields = true,
        WriteIndented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        Converters = { new JsonStringEnumConverter(), new WholeNumbers() },
    };

    /// <summary>What <see cref="WholeNumbers"/> skipped in the text being read on this thread; null between reads.</summary>
    [ThreadStatic] static List<string>? skippedNumbers;

    /// <summary>
    /// Lists of whole numbers (the garment ids of an offer): a null or anything else that is no whole number within
    /// 32 bits is one bad entry, skipped and told, where the reader would refuse the whole file.
    /// </summary>
    sealed class WholeNumbers : JsonConverter<List<int>>
    {
        public override List<int>? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            if (reader.TokenType == JsonTokenType.Null) return null;
            if (reader.TokenType != JsonTokenType.StartArray) throw new JsonException($"a list of whole numbers is {reader.TokenType}");
            var list = new List<int>();
            for (int i = 0; reader.Read() && reader.TokenType != JsonTokenType.EndArray; i++)
            {
                if (reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out var n)) list.Add(n);
                else
                {
                    skippedNumbers?.Add($"number {i} of a list is {reader.TokenType}, not a whole number");
                    reader.Skip();
                }
            }
            return list;
        }

        public override void Write(Utf8JsonWriter writer, List<int> value, JsonSerializerOptions options)
        {
            writer.WriteStartArray();
            foreach (var n in value) writer.WriteNumberValue(n);
            writer.WriteEndArray();
        }
    }

    /// <summary>The resources folder beside the program.</summary>
    public static string Folder => Path.Combine(AppContext.BaseDirectory, "Resources");

    /// <summary>Registers the asset at <paramref name="resourcePath"/> with the engine's resources, read from its file on first load.</summary>
    public static void Register<T>(string resourcePath) where T : class =>
        Resources.Register(resourcePath, () => (object)Read<T>(resourcePath)!);

    /// <summary>The asset read from its file in <see cref="Folder"/>; null, with a log line, when the file is missing or no such record.</summary>
    public static T? Read<T>(string resourcePath) where T : class => Read<T>(resourcePath, Folder);

    /// <summary>
    /// The asset read from its file under <paramref name="root"/>. A file that is missing is a warning; one that cannot
    /// be read, holds no record or is damaged in any way the parser finds is an error naming the file, and null. An entry
    /// the asset cannot use is skipped with an error naming the file; the rest is kept.
    /// </summary>
    public static T? Read<T>(string resourcePath, string root) where T : class
    {
        string file;
        try { file = FileOf(root, resourcePath); }
        catch (ArgumentException e)
        {
            Debug.LogError("JsonAssets: " + e.Message);
            return null;
        }
        if (!File.Exists(file))
        {
            Debug.LogWarning("JsonAssets: no asset at " + resourcePath);
            return null;
        }
        try
        {
            var asset = FromJson<T>(File.ReadAllText(file), why => Debug.LogError($"JsonAssets: {file}: {why}; skipped"));
            if (asset == null) Debug.LogError($"JsonAssets: {file} holds no record (null)");
            return asset;
        }
        catch (Exception e)
        {
            // Whatever the reader throws (a torn file, a null where a number goes, a lone surrogate escape), the
            // file is one bad asset: the scene that reads it opens without it.
            Debug.LogError($"JsonAssets: {file} cannot be read: {e.Message}");
            return null;
        }
    }

    /// <summary>
    /// The record of a JSON text, mended by <see cref="IJsonAsset.OnLoaded"/>, which tells <paramref name="skipped"/>
    /// (by default the log) of each entry it drops; throws <see cref="JsonException"/> on bad text.
    /// </summary>
    public static T? FromJson<T>(string json, Action<string>? skipped = null) where T : class
    {
        skipped ??= why => Debug.LogError($"JsonAssets: {typeof(T).Name}: {why}; skipped");
        T? asset;
        var numbers = skippedNumbers = new List<string>();
        try { asset = JsonSerializer.Deserialize<T>(json, options); }
        finally { skippedNumbers = null; }
        foreach (var why in numbers) skipped(why);
        (asset as IJsonAsset)?.OnLoaded(skipped);
        return asset;
    }

    /// <summary>Removes the nulls of a list read from a file, telling <paramref name="skipped"/> of each by its place.</summary>
    public static void DropNulls<T>(List<T> list, string what, Action<string> skipped) where T : class?
    {
        for (int i = list.Count - 1; i >= 0; i--)
            if (list[i] == null)
            {
                skipped($"{what} {i} is null");
                list.RemoveAt(i);
            }
    }

    public static string ToJson<T>(T asset) => JsonSerializer.Serialize(asset, options);

    /// <summary>
    /// Writes the asset under <paramref name="root"/> at its resource path and returns the file. The path must stay
    /// inside the root: a rooted path, ".." or an empty segment is refused with <see cref="ArgumentException"/>.
    /// </summary>
    public static string Write<T>(string root, string resourcePath, T asset)
    {
        var file = FileOf(root, resourcePath);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        var temp = file + ".tmp";
        File.WriteAllText(temp, ToJson(asset) + "\n");
        File.Move(temp, file, overwrite: true);
        return file;
    }

    /// <summary>The file of a resource path under <paramref name="root"/>, checked to lie inside it.</summary>
    public static string FileOf(string root, string resourcePath)
    {
        if (string.IsNullOrWhiteSpace(resourcePath)) throw new ArgumentException("empty resource path");
        if (Path.IsPathRooted(resourcePath) || resourcePath.Contains('\\') || resourcePath.Contains(':'))
            throw new ArgumentException($"resource path '{resourcePath}' must be relative, with '/' between its parts");
        foreach (var part in resourcePath.Split('/'))
            if (part.Length == 0 || part == "." || part == ".." || part.Trim() != part)
                throw new ArgumentException($"resource path '{resourcePath}' has a bad part '{part}'");
        var full = Path.GetFullPath(Path.Combine(root, resourcePath + Extension));
        var rootFull = Path.GetFullPath(root).TrimEnd(Path.DirectorySeparatorChar) + Path.DirectorySeparatorChar;
        if (!full.StartsWith(rootFull, StringComparison.Ordinal)) throw new ArgumentException($"resource path '{resourcePath}' leaves the resources folder");
        return full;
    }
}
