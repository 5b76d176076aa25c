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
        Converters = { new JsonStringEnumConverter() },
    };

    /// <summary>The resources folder beside the program.</summary>
    public static string Folder => Path.Combine(AppContext.BaseDirectory, "Resources");

    /// <summary>Registers the asset at <paramref name="resourcePath"/> with the engine's resources, read from its file on first load.</summary>
    public static void Register<T>(string resourcePath) where T : class =>
        Resources.Register(resourcePath, () => (object)Read<T>(resourcePath)!);

    /// <summary>The asset read from its file in <see cref="Folder"/>; null, with a log line, when the file is missing or no such record.</summary>
    public static T? Read<T>(string resourcePath) where T : class
    {
        string file;
        try { file = FileOf(Folder, resourcePath); }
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
        try { return FromJson<T>(File.ReadAllText(file)); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or NotSupportedException)
        {
            Debug.LogError($"JsonAssets: {resourcePath} cannot be read: {e.Message}");
            return null;
        }
    }

    /// <summary>The record of a JSON text, mended by <see cref="IJsonAsset.OnLoaded"/>; throws <see cref="JsonException"/> on bad text.</summary>
    public static T? FromJson<T>(string json) where T : class
    {
        var asset = JsonSerializer.Deserialize<T>(json, options);
        (asset as IJsonAsset)?.OnLoaded();
        return asset;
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
