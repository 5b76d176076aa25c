namespace Hangar.Engine;

/// <summary>The desktop user's own folders, as the XDG user directories name them.</summary>
public static class UserFolders
{
    /// <summary>
    /// Where this app keeps the pictures it saves for the user: the run's pictures folder when one is set, else
    /// the user's pictures folder (XDG_PICTURES_DIR in user-dirs.dirs, else ~/Pictures) under the app's name.
    /// </summary>
    public static string AppPictures =>
        Runtime.Current.Options.PicturesFolder ?? Path.Combine(Pictures(), Application.productName);

    /// <summary>The user's pictures folder: XDG_PICTURES_DIR from the user-dirs file when it names one, else ~/Pictures.</summary>
    public static string Pictures()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        var config = Environment.GetEnvironmentVariable("XDG_CONFIG_HOME") is { Length: > 0 } c ? c : Path.Combine(home, ".config");
        return FromUserDirs(Path.Combine(config, "user-dirs.dirs"), home) ?? Path.Combine(home, "Pictures");
    }

    /// <summary>The pictures folder a user-dirs file names: an absolute path or one under $HOME; null for anything else.</summary>
    internal static string? FromUserDirs(string file, string home)
    {
        string[] lines;
        try { lines = File.Exists(file) ? File.ReadAllLines(file) : Array.Empty<string>(); }
        catch (Exception e) when (AtomicFile.IsFileError(e)) { return null; }
        foreach (var raw in lines)
        {
            var line = raw.Trim();
            if (!line.StartsWith("XDG_PICTURES_DIR=", StringComparison.Ordinal)) continue;
            var value = line["XDG_PICTURES_DIR=".Length..].Trim().Trim('"');
            if (value.StartsWith("$HOME", StringComparison.Ordinal)) value = home + value["$HOME".Length..];
            if (!Path.IsPathRooted(value)) return null;
            // "$HOME/" alone means the user keeps no pictures folder.
            var full = Path.GetFullPath(value);
            return full.TrimEnd('/') == Path.GetFullPath(home).TrimEnd('/') ? null : full;
        }
        return null;
    }
}
