using Hangar.Engine;
using Hangar.Scenes;

namespace Hangar.Game.Tests;

/// <summary>A world with the real loader templates and "Loading" scene, plus tiny scenes that count their builds.</summary>
static class Ldr
{
    static readonly WorldLocal<Dictionary<string, int>> counts = new();
    static Dictionary<string, int> builds => counts.Value ??= new();

    public static HeadlessHost NewHost(RuntimeOptions? options = null)
    {
        Debug.ToConsole = false;
        SceneSetup.RegisterAll();
        var host = new HeadlessHost(options);
        builds.Clear();
        foreach (var name in new[] { "LdrA", "LdrB", "LdrC" }) SceneManager.Register(name, () => Counted(name));
        Debug.ClearLines();
        return host;
    }

    /// <summary>Builds a scene with a camera and counts it.</summary>
    public static void Counted(string name)
    {
        builds[name] = Builds(name) + 1;
        var cam = new GameObject("Main Camera").AddComponent<Camera>();
        cam.tag = "MainCamera";
    }

    public static int Builds(string name) => builds.TryGetValue(name, out var n) ? n : 0;

    public static string Active => SceneManager.GetActiveScene().name;

    /// <summary>Runs until <paramref name="condition"/> holds and returns the real seconds since <paramref name="t0"/>.</summary>
    public static double At(HeadlessHost host, double t0, Func<bool> condition, float bound = 10)
    {
        if (!host.RunUntil(condition, bound)) throw new Xunit.Sdk.XunitException("condition never held");
        return Time.unscaledTimeAsDouble - t0;
    }

    public static void Finish(HeadlessHost host, MySceneLoader loader)
    {
        if (!host.RunUntil(() => !loader.Loading && !loader.FadingIn, 15)) throw new Xunit.Sdk.XunitException("load never ended");
    }
}

/// <summary>Records the messages it gets by name.</summary>
public class LdrReceiver : MonoBehaviour
{
    public readonly List<string> calls = new();
    public void Before() => calls.Add("Before");
    public void After() => calls.Add("After");
}
