using Hangar.Engine;
using Hangar.Scenes;

namespace Hangar.Game.Tests;

/// <summary>
/// A landscape scene for the carry tests (1 pixel is 1 UI unit is 0.01 world units, the screen centre is
/// the world origin) with the game's sounds registered, and helpers to place boxes and glide the pointer.
/// </summary>
static class CarryKit
{
    public static (HeadlessHost host, Canvas canvas) Scene()
    {
        Debug.ToConsole = false;
        var host = new HeadlessHost();
        SceneSetup.RegisterAll();
        Ui.MainCamera();
        var canvas = Ui.Canvas("Canvas");
        host.Step();
        Debug.ClearLines();
        Audio.Clear();
        return (host, canvas);
    }

    /// <summary>Builds inside one batch so the components wake with the fields set, as a scene would.</summary>
    public static T Built<T>(HeadlessHost host, Func<T> build)
    {
        T result = default!;
        host.Runtime.Batch(() => result = build());
        return result;
    }

    /// <summary>An image of <paramref name="size"/> UI units at a world point under <paramref name="parent"/>.</summary>
    public static RectTransform Box(string name, Transform parent, float worldX, float worldY, float size = 100)
    {
        var img = Ui.Image(name, parent, null, size: new Vector2(size, size));
        img.transform.position = new Vector3(worldX, worldY, 0);
        return img.rectTransform;
    }

    public static Vector2 S(float worldX, float worldY) => HeadlessHost.WorldToScreen(new Vector3(worldX, worldY, 0));

    /// <summary>Glides the held pointer to a world point, one frame per 0.05 world units.</summary>
    public static void GlideTo(HeadlessHost host, float worldX, float worldY)
    {
        var from = Input.Raw.mousePosition;
        var to = S(worldX, worldY);
        int n = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(from, to) / 5));
        var points = new List<Vector2>();
        for (int i = 1; i <= n; i++) points.Add(Vector2.Lerp(from, to, i / (float)n));
        host.MoveAlong(points);
    }

    public static float Alpha(Component c) => c.GetComponent<CanvasGroup>()?.alpha ?? 1;

    public static bool Near(Vector3 a, Vector3 b, float tolerance = 1e-3f) => Vector2.Distance(new Vector2(a.x, a.y), new Vector2(b.x, b.y)) < tolerance;

    public static int Count(string sound) => Audio.StartedSounds.Count(s => s == sound);

    public static int Logged(string line) => Debug.Lines.Count(l => l.Text == line);
}

/// <summary>Goods that note the carry messages they get and the calls a recipe or pour sends them.</summary>
public class CarryRecorder : PickUpItemAnimBase
{
    public readonly List<string> calls = new();
    public override void PickUp() => calls.Add("PickUp");
    public override void PickDown() => calls.Add("PickDown");
    public void AnimPlay() => calls.Add("AnimPlay");
    public void AnimStop() => calls.Add("AnimStop");
    public void Done() => calls.Add("Done@" + Time.time.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture));
    public int Count(string name) => calls.Count(c => c == name || c.StartsWith(name + "@"));
}
