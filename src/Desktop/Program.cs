using Hangar.Engine;
using Hangar.Engine.RaylibBackend;

namespace Hangar.Desktop;

public static class Program
{
    const string Usage = "usage: Hangar [--frames N] [--screenshot FILE.png] [--scene NAME] [--data DIR]";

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
                default: return Fail();
            }
        }

        var options = new RuntimeOptions();
        if (data != null) options.DataFolder = Path.GetFullPath(data);
        var host = new RaylibHost(options);
        Hangar.Scenes.SceneSetup.RegisterAll();
        if (SceneManager.Resolve(scene) == null)
        {
            Console.Error.WriteLine($"unknown scene '{scene}'; scenes: {string.Join(", ", SceneManager.SceneNames)}");
            return 2;
        }
        SceneManager.LoadScene(scene);
        return host.Run(frames, screenshot) ? 0 : 1;
    }

    static int Fail()
    {
        Console.Error.WriteLine(Usage);
        return 2;
    }
}
