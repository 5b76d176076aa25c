using Hangar.Engine;
using Hangar.Scenes;

namespace Hangar.Game.Tests;

/// <summary>Helpers shared by the effect, path, in-order display and progress tests.</summary>
static class Fx
{
    public const float Dt = 1f / 60;

    /// <summary>A fresh world with the real templates, sounds and art, a camera and a placed game canvas.</summary>
    public static HeadlessHost NewHost(out Canvas canvas)
    {
        Debug.ToConsole = false;
        SceneSetup.RegisterAll();
        var host = new HeadlessHost();
        Ui.MainCamera();
        canvas = Ui.Canvas("Canvas");
        host.Step();
        Debug.ClearLines();
        Audio.Clear();
        return host;
    }

    public static HeadlessHost NewHost() => NewHost(out _);

    /// <summary>Registers (once) a template named <paramref name="name"/> at "FxTest/<paramref name="name"/>" and returns the path.</summary>
    public static string Template(string name, Action<GameObject>? fill = null)
    {
        string path = "FxTest/" + name;
        if (!Resources.Has(path))
            Resources.RegisterTemplate(path, () =>
            {
                var go = new GameObject(name);
                fill?.Invoke(go);
                return go;
            });
        return path;
    }

    /// <summary>Runs frames until game time reaches <paramref name="t"/> (measured from the world's start).</summary>
    public static void RunTo(HeadlessHost host, float t)
    {
        while (Time.time < t - 1e-4f) host.Step(Dt);
    }

    /// <summary>Builds objects with their creation callbacks deferred to the end, as a scene load does.</summary>
    public static T Build<T>(HeadlessHost host, Func<T> build)
    {
        T result = default!;
        host.Runtime.Batch(() => result = build());
        return result;
    }

    public static GameObject Child(Transform parent, string name, bool rect = false)
    {
        var go = new GameObject(name, rect);
        go.transform.SetParent(parent, false);
        return go;
    }

    public static float Alpha(Component c) => c.GetComponent<CanvasGroup>()?.alpha ?? 1;

    public static IEnumerable<string> Errors => Debug.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Text);

    public static int Count(string sound) => Audio.StartedSounds.Count(s => s == sound);
}

/// <summary>Counts the calls it receives by name.</summary>
public class FxReceiver : MonoBehaviour
{
    public readonly List<float> times = new();
    public void Play() => times.Add(Time.time);
    public void Done() => times.Add(Time.time);
}
