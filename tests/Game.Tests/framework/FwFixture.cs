using Hangar.Engine;

namespace Hangar.Game.Tests;

/// <summary>Small helpers shared by the framework tests.</summary>
static class Fw
{
    public static HeadlessHost NewHost()
    {
        Debug.ToConsole = false;
        Debug.ClearLines();
        return new HeadlessHost();
    }

    /// <summary>Steps the host in 0.5 s frames until game time reaches <paramref name="t"/>.</summary>
    public static void StepTo(HeadlessHost host, float t)
    {
        while (Time.time < t - 1e-4f) host.Step(0.5f);
    }

    public static GameObject Child(Transform parent, string name)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        return go;
    }

    public static IEnumerable<LogLine> Errors => Debug.Lines.Where(l => l.Level == LogLevel.Error);
}

/// <summary>Records the calls it receives by name.</summary>
public class FwReceiver : MonoBehaviour
{
    public readonly List<string> calls = new();
    public void Play() => calls.Add("Play");
    public void Take(GameObject go) => calls.Add("Take " + (go == null ? "none" : go.name));
}

public class FwOtherReceiver : MonoBehaviour
{
    public readonly List<string> calls = new();
    public void Play() => calls.Add("Play");
}

public class FwEnableCounter : MonoBehaviour
{
    public int enables, disables;
    protected override void OnEnable() => enables++;
    protected override void OnDisable() => disables++;
}
