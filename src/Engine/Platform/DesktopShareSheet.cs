using System.ComponentModel;
using System.Diagnostics;

namespace Hangar.Engine;

/// <summary>
/// The desktop's share sheet: there is no system sheet, so it says where the file is and opens its folder in the
/// file manager. The folder is handed over as one argument to the opener, never through a shell.
/// </summary>
public sealed class DesktopShareSheet : IShareSheet
{
    /// <summary>Starts the opener; tests put a recorder here.</summary>
    public Func<ProcessStartInfo, bool> Start = StartProcess;

    public string? Share(string file, string subject, string text)
    {
        string full;
        try { full = Path.GetFullPath(file); }
        catch (Exception e) when (AtomicFile.IsFileError(e)) { Debug.LogError($"Share: {e.Message}"); return null; }
        if (!File.Exists(full))
        {
            Debug.LogError($"Share: there is no file {full}");
            return null;
        }
        var folder = Path.GetDirectoryName(full)!;
        Debug.Log($"Share \"{subject}\" ({text}): the picture is {full}");
        var psi = new ProcessStartInfo(Opener()) { UseShellExecute = false };
        psi.ArgumentList.Add(folder);
        if (!Start(psi)) Debug.LogWarning($"Share: the folder {folder} could not be opened");
        return $"The picture is in {folder}";
    }

    static string Opener() =>
        OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";

    static bool StartProcess(ProcessStartInfo psi)
    {
        try
        {
            using var p = Process.Start(psi);
            return p != null;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or IOException)
        {
            Debug.LogWarning($"Share: {psi.FileName}: {e.Message}");
            return false;
        }
    }
}
