using Hangar.Engine;
using Hangar.Scenes;

namespace Hangar.Game.Tests;

/// <summary>A landscape scene for pointer tests: 1 pixel is 1 UI unit is 0.01 world units, the screen centre is the world origin.</summary>
static class FollowKit
{
    public static (HeadlessHost host, Canvas canvas) Scene()
    {
        Debug.ToConsole = false;
        Debug.ClearLines();
        var host = new HeadlessHost();
        Ui.MainCamera();
        var canvas = Ui.Canvas("Canvas");
        host.Step();
        return (host, canvas);
    }

    /// <summary>The screen pixel over a world point on the canvas plane.</summary>
    public static Vector2 S(float worldX, float worldY) => HeadlessHost.WorldToScreen(new Vector3(worldX, worldY, 0));

    /// <summary>A 2D trigger area of <paramref name="size"/> UI units at a world point, counting its activations.</summary>
    public static (TriggerActivation area, List<(Vector3 pos, GameObject mover)> hits) Area(Canvas canvas, string name, float worldX, float worldY, float size = 200)
    {
        var rect = Ui.Rect(name, canvas.transform, new Vector2(worldX * 100, worldY * 100), new Vector2(size, size));
        rect.gameObject.AddComponent<BoxCollider2D>().size = new Vector2(size, size);
        var area = rect.gameObject.AddComponent<TriggerActivation>();
        var hits = new List<(Vector3, GameObject)>();
        area.OnTrigger.AddListener((p, go) => hits.Add((p, go)));
        return (area, hits);
    }

    public static MyMessage To(Component receiver, string method = "Play") => new() { TargetGO = receiver.gameObject, MessageName = method };

    public static bool Near(Vector3 a, Vector3 b, float tolerance = 1e-3f) => Vector2.Distance(new Vector2(a.x, a.y), new Vector2(b.x, b.y)) < tolerance;
}

/// <summary>Records the game time of every call it receives by name, and the object passed.</summary>
public class FollowReceiver : MonoBehaviour
{
    public readonly List<(string name, float time, GameObject? arg)> calls = new();
    public void Play() => calls.Add(("Play", Time.time, null));
    public void Cancelled() => calls.Add(("Cancelled", Time.time, null));
    public void Out() => calls.Add(("Out", Time.time, null));
    public void Began(GameObject go) => calls.Add(("Began", Time.time, go));
    public void Ended(GameObject go) => calls.Add(("Ended", Time.time, go));
    public int Count(string name) => calls.Count(c => c.name == name);
}

/// <summary>A follow step that counts its ends and switches itself off there, as its sequence would.</summary>
public class CountingFollowMouse : FollowMouse
{
    public int nextSteps;
    public override void NextStep()
    {
        nextSteps++;
        base.NextStep();
        SetEnable(false);
    }
}

public class CountingDragOneTime : DragOneTime
{
    public int nextSteps;
    public override void NextStep()
    {
        nextSteps++;
        base.NextStep();
    }
}
