using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// Checks on what the publisher's replies hand the game: an address is used only when it is an absolute
/// http or https one, a package only when it is dotted identifiers. Nothing from a reply names a file,
/// runs, or installs: images are cached under a digest of their address, links go only to the plug-in.
/// </summary>
public static class PromotionLinks
{
    /// <summary>An absolute http or https address with a host.</summary>
    public static bool IsLink(string? s) => DesktopADPlugin.IsValidLink(s);

    /// <summary>A package name of dotted identifiers, at least two parts.</summary>
    public static bool IsPackage(string? s) => DesktopADPlugin.IsValidPackageName(s);

    /// <summary>An icon or picture address that may be fetched; a refused one is logged with <paramref name="what"/>.</summary>
    public static bool CheckImage(string? url, string what)
    {
        if (IsLink(url)) return true;
        Debug.LogWarning($"{what}: image address \"{url}\" refused, not an absolute http(s) address");
        return false;
    }

    /// <summary>A text field of a reply's record: its text, or "" when missing or not text.</summary>
    public static string Text(JsonItem? record, string key) => record?[key]?.AsText() ?? "";
}
