using Hangar.Engine;
using Hangar.Engine.RaylibBackend;
using Hangar.Game;

namespace Hangar.Desktop;

public static class Program
{
    const string Usage = "usage: Hangar [--frames N] [--screenshot FILE.png] [--scene NAME] [--data DIR]"
        + " [--channel Google|Tencent|Honor|HonorHaiWai|Oppo|Vivo] [--publisher Corvatin|Valmoret|brenquill]";

    public static int Main(string[] args)
    {
        int frames = 0;
        string? screenshot = null, data = null, scene = "Start";
        for (int i = 0; i < args.Length; i++)
        {
            string? Value() => i + 1 < args.Length ? args[++i] : null;
            switch (args[i])
            {
                case "--frames":
                    if (!int.TryParse(Value(), out frames) || frames <= 0) return Fail();
                    break;
                case "--screenshot": if ((screenshot = Value()) == null) return Fail(); break;
                case "--scene": if ((scene = Value()) == null) return Fail(); break;
                case "--data": if ((data = Value()) == null) return Fail(); break;
                case "--channel":
                    if (!TryName(Value(), MyADManager.ADType.All, out MyADManager.ADType channel)) return Fail();
                    Hangar.Scenes.AdSetup.Channel = channel;
                    break;
                case "--publisher":
                    if (!TryName(Value(), CompanyType.all, out CompanyType publisher)) return Fail();
                    Hangar.Scenes.AdSetup.Publisher = publisher;
                    break;
                default: return Fail();
            }
        }

        var options = new RuntimeOptions();
        if (data != null) options.DataFolder = Path.GetFullPath(data);
        var host = new RaylibHost(options);
        // The generated art is drawn on the first start and read back from the user's cache folder after that.
        Hangar.Scenes.ArtCache.Folder = Hangar.Scenes.ArtCache.DefaultFolder;
        // The Android ad plug-in's stand-in: answers the ad manager and shows its ads as placeholders.
        DesktopADPlugin.Install();
        Hangar.Scenes.SceneSetup.RegisterAll();
        if (SceneManager.Resolve(scene) == null)
        {
            Console.Error.WriteLine($"unknown scene '{scene}'; scenes: {string.Join(", ", SceneManager.SceneNames)}");
            return 2;
        }
        // The first scene is made while the window opens, the sounds on other threads.
        _ = Hangar.Scenes.SoundKit.Prepare();
        return host.Run(frames, screenshot, () => SceneManager.LoadScene(scene)) ? 0 : 1;
    }

    /// <summary>An enumeration value by its name (any case); numbers and the wildcard are refused.</summary>
    static bool TryName<T>(string? text, T wildcard, out T value) where T : struct, Enum
    {
        value = default;
        var name = Enum.GetNames<T>().FirstOrDefault(n => string.Equals(n, text, StringComparison.OrdinalIgnoreCase));
        if (name == null) return false;
        value = Enum.Parse<T>(name);
        return !value.Equals(wildcard);
    }

    static int Fail()
    {
        Console.Error.WriteLine(Usage);
        return 2;
    }
}
