using Hangar.Engine;
using Hangar.Engine.RaylibBackend;
using Hangar.Game;

namespace Hangar.Desktop;

public static class Program
{
    const string Usage = "usage: Hangar [--help] [--frames N] [--screenshot FILE.png] [--scene NAME] [--data DIR]"
        + " [--channel Google|Tencent|Honor|HonorHaiWai|Oppo|Vivo] [--publisher Corvatin|Valmoret|brenquill] [--fake-services]";

    public static int Main(string[] args)
    {
        StartTrace.Mark("main");
        int frames = 0;
        string? screenshot = null, data = null, scene = "Start";
        MyADManager.ADType? channel = null;
        CompanyType? publisher = null;
        for (int i = 0; i < args.Length; i++)
        {
            string option = args[i];
            string? Value() => i + 1 < args.Length ? args[++i] : null;
            switch (option)
            {
                case "--help":
                case "-h":
                    Console.WriteLine(Usage);
                    return 0;
                case "--frames":
                {
                    var text = Value();
                    if (text == null) return Missing(option);
                    if (!int.TryParse(text, out frames) || frames <= 0) return Fail($"--frames takes a whole number above 0, not '{text}'");
                    break;
                }
                case "--screenshot": if ((screenshot = Value()) == null) return Missing(option); break;
                case "--scene": if ((scene = Value()) == null) return Missing(option); break;
                case "--data": if ((data = Value()) == null) return Missing(option); break;
                case "--channel":
                {
                    var text = Value();
                    if (text == null) return Missing(option);
                    if (!TryName(text, MyADManager.ADType.All, out MyADManager.ADType named)) return Fail($"unknown channel '{text}'");
                    channel = named;
                    break;
                }
                case "--publisher":
                {
                    var text = Value();
                    if (text == null) return Missing(option);
                    if (!TryName(text, CompanyType.all, out CompanyType named)) return Fail($"unknown publisher '{text}'");
                    publisher = named;
                    break;
                }
                case "--fake-services": FakeServicesSwitch.Requested = true; break;
                default: return Fail($"unknown option '{option}'");
            }
        }

        // Checked before the window opens, so a bad path does not cost a whole run.
        if (screenshot != null)
        {
            if (FolderProblem(screenshot, parentOnly: true, out var full) is { } problem)
                return Error($"--screenshot: cannot write '{screenshot}': {problem}");
            if (Directory.Exists(full)) return Error($"--screenshot: '{screenshot}' is a folder");
            screenshot = full;
        }
        if (data != null)
        {
            if (FolderProblem(data, parentOnly: false, out var full) is { } problem)
                return Error($"--data: cannot keep progress in '{data}': {problem}");
            data = full;
        }

        var options = new RuntimeOptions { DataFolder = data, ShareSheet = new DesktopShareSheet() };
        var host = new RaylibHost(options);
        StartTrace.Mark("host made");
        // The build's channel and publisher are settings of the program's world.
        if (channel is { } c) Hangar.Scenes.AdSetup.Channel = c;
        if (publisher is { } p) Hangar.Scenes.AdSetup.Publisher = p;
        // The data folder, given or the default one, is made before the window opens.
        try { _ = Application.persistentDataPath; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Error($"cannot keep progress in the data folder: {e.Message}");
        }
        var name = SceneName(scene);
        if (name == null) return Error($"unknown scene '{scene}'; scenes: {string.Join(", ", Hangar.Scenes.BuildList.Names)}");
        using var fake = FakeServicesSwitch.Start();
        // The sounds are made on other threads (the effects once the first frame is shown), and the game is set up
        // and its first scene made on another while the window opens (which mostly waits on the display). The music
        // is synthesised on the first start only and read back from the user's cache folder after that.
        Hangar.Scenes.SoundKit.MusicFolder = Hangar.Scenes.SoundCache.DefaultFolder;
        _ = Task.Run(() => Hangar.Scenes.SoundKit.Prepare(effectsAfter: host.FirstFrameShown));
        return host.Run(frames, screenshot, () =>
        {
            // The first scene's textures are uploaded as they are made, while the window opens. Set here, the art's
            // registration is read on this thread rather than before the window begins to open.
            Hangar.Scenes.ArtKit.Made = host.Preload;
            // The generated art is drawn on the first start and read back from the user's cache folder after that;
            // what the first scene made last time is read on other threads at once, while the scene is being made.
            Hangar.Scenes.ArtCache.Folder = Hangar.Scenes.ArtCache.DefaultFolder;
            Hangar.Scenes.ArtKit.Prefetch(name);
            // The Android ad plug-in's stand-in: answers the ad manager and shows its ads as placeholders.
            DesktopADPlugin.Install();
            Hangar.Scenes.SceneSetup.RegisterAll();
            StartTrace.Mark("scenes registered");
            // Its pictures are read, or drawn on a first start, on other threads while it is made.
            Hangar.Scenes.ArtKit.MakeAlongside(() => SceneManager.LoadScene(name));
            StartTrace.Mark("first scene made");
            // A first start draws the rest of the art in the background, so no later scene draws it on its frame;
            // it begins once the first frame is shown, as that frame needs none of it.
            host.FirstFrameShown.ContinueWith(_ => Hangar.Scenes.ArtKit.DrawAllAhead(threads: 2), TaskScheduler.Default);
        }) ? 0 : 1;
    }

    /// <summary>The registered scene of that name, any case (an exact match first).</summary>
    static string? SceneName(string text) =>
        Hangar.Scenes.BuildList.Names.FirstOrDefault(n => n == text)
        ?? Hangar.Scenes.BuildList.Names.FirstOrDefault(n => string.Equals(n, text, StringComparison.OrdinalIgnoreCase));

    /// <summary>
    /// Makes the folder <paramref name="path"/> names (or the one it lies in) and gives its full path;
    /// returns why that cannot be done, or null.
    /// </summary>
    static string? FolderProblem(string path, bool parentOnly, out string full)
    {
        full = "";
        string folder = "";
        try
        {
            full = Path.GetFullPath(path);
            folder = parentOnly ? Path.GetDirectoryName(full)! : full;
            Directory.CreateDirectory(folder);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return FileInTheWay(folder) is { } file ? $"'{file}' is a file, not a folder" : e.Message;
        }
    }

    /// <summary>The nearest existing one of <paramref name="folder"/> and its ancestors, when it is a file.</summary>
    static string? FileInTheWay(string folder)
    {
        for (var p = folder; !string.IsNullOrEmpty(p); p = Path.GetDirectoryName(p))
        {
            if (File.Exists(p)) return p;
            if (Directory.Exists(p)) return null;
        }
        return null;
    }

    /// <summary>An enumeration value by its name (any case); numbers and the wildcard are refused.</summary>
    static bool TryName<T>(string text, T wildcard, out T value) where T : struct, Enum
    {
        value = default;
        var name = Enum.GetNames<T>().FirstOrDefault(n => string.Equals(n, text, StringComparison.OrdinalIgnoreCase));
        if (name == null) return false;
        value = Enum.Parse<T>(name);
        return !value.Equals(wildcard);
    }

    static int Missing(string option) => Fail($"{option} needs a value");

    /// <summary>Says what was wrong, then how the program is called; exit code 2.</summary>
    static int Fail(string what)
    {
        Console.Error.WriteLine(what);
        Console.Error.WriteLine(Usage);
        return 2;
    }

    /// <summary>One line saying what was wrong; exit code 2.</summary>
    static int Error(string what)
    {
        Console.Error.WriteLine(what);
        return 2;
    }
}
