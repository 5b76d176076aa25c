using Hangar.Engine;
using Hangar.Scenes;

namespace Hangar.Game.Tests;

/// <summary>Worlds for the navigation tests: the real scenes, a recording plug-in, and a recorder of scene loads.</summary>
static class Nav
{
    public static HeadlessHost NewHost(RuntimeOptions? options = null)
    {
        Debug.ToConsole = false;
        SceneSetup.RegisterAll();
        var host = new HeadlessHost(options);
        RecordingPlugin.Install();
        AdSetup.Channel = MyADManager.ADType.Google;
        AdSetup.Publisher = CompanyType.Valmoret;
        Debug.ClearLines();
        Audio.Clear();
        return host;
    }

    /// <summary>
    /// Takes every load through the scene loader from now on, recording the names and loading nothing;
    /// the loader it makes is put away, so its cover does not catch the pointer.
    /// </summary>
    public static List<string> RecordLoads()
    {
        var loads = new List<string>();
        MySceneLoader.ChooseLoadingView = name =>
        {
            loads.Add(name);
            MySceneLoader.Hide();
            return true;
        };
        return loads;
    }

    /// <summary>Records the name of every scene made from now on.</summary>
    public static List<string> RecordScenes()
    {
        var made = new List<string>();
        SceneManager.sceneLoaded += s => made.Add(s.name);
        return made;
    }

    public static int Count(this IEnumerable<string> names, string name) => names.Count(n => n == name);

    public static GameObject Find(string path) => Found.Object(path);

    public static void Tap(this HeadlessHost host, string path) => host.Tap(HeadlessHost.ScreenOf(Find(path)));

    /// <summary>Makes objects as a scene would: their creation callbacks run together at the end.</summary>
    public static T Build<T>(Func<T> build)
    {
        T result = default!;
        Runtime.Current.Batch(() => result = build());
        return result;
    }
}
