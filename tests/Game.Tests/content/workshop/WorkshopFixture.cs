using Hangar.Engine;
using Hangar.Scenes;

namespace Hangar.Game.Tests;

/// <summary>A world with the real sounds and templates, a camera and a canvas, for the repeated-drag and workshop steps.</summary>
static class Ws
{
    public const float Dt = Fx.Dt;

    public static HeadlessHost NewHost(out Canvas canvas) => Fx.NewHost(out canvas);

    /// <summary>Builds inside one batch so the components wake with their fields set, as a scene load does.</summary>
    public static T Build<T>(HeadlessHost host, Func<T> build)
    {
        T result = default!;
        host.Runtime.Batch(() => result = build());
        return result;
    }

    public static RectTransform Rect(string name, Transform parent, Vector2 pos = default, float size = 100) =>
        Ui.Rect(name, parent, pos, new Vector2(size, size));

    /// <summary>A visible, touchable element.</summary>
    public static Image Image(string name, Transform parent, Vector2 pos = default, float size = 100) =>
        Ui.Image(name, parent, null, pos, new Vector2(size, size));

    public static float Alpha(Component c) => c.GetComponent<CanvasGroup>()?.alpha ?? 1;

    public static int Count(string sound) => Audio.StartedSounds.Count(s => s == sound);

    public static IEnumerable<string> Errors => Debug.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Text);

    /// <summary>Steps frames until game time reaches <paramref name="t"/>.</summary>
    public static void RunTo(HeadlessHost host, float t)
    {
        while (Time.time < t - 1e-4f) host.Step(Dt);
    }

    /// <summary>Screen points from <paramref name="from"/> to <paramref name="to"/>, one per frame, in steps of at most <paramref name="step"/> pixels.</summary>
    public static IEnumerable<Vector2> Path(Vector2 from, Vector2 to, float step = 10)
    {
        int n = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(from, to) / step));
        for (int i = 1; i <= n; i++) yield return Vector2.Lerp(from, to, i / (float)n);
    }
}

/// <summary>Records the game time of every call it receives by name.</summary>
public class WsReceiver : MonoBehaviour
{
    public readonly List<string> calls = new();
    public readonly List<float> times = new();
    public void Show() { calls.Add("Show"); times.Add(Time.time); }
    public void AnimPlay() { calls.Add("AnimPlay"); times.Add(Time.time); }
    public void AnimStop() { calls.Add("AnimStop"); times.Add(Time.time); }
    public void Done() { calls.Add("Done"); times.Add(Time.time); }
}
