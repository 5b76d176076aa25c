namespace Hangar.Engine.Tests;

/// <summary>A fresh world drawing through a main camera at the origin: 100 pixels per unit, centre (960, 540).</summary>
static class RenderTestKit
{
    public static HeadlessHost NewHost()
    {
        Debug.ToConsole = false;
        var host = new HeadlessHost();
        Runtime.Current.DrawEnabled = true;
        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        cam.AddComponent<Camera>();
        cam.transform.position = new Vector3(0, 0, -10);
        return host;
    }

    public static List<DrawCommand> Quads => Runtime.Current.DrawList.Commands.Where(c => c.kind == DrawKind.Quad).ToList();

    /// <summary>Screen pixels (y down) of a world point under the test camera.</summary>
    public static Vector2 Px(float x, float y) => new(960 + 100 * x, 540 - 100 * y);

    public static void Near(Vector2 expected, Vector2 actual, float tol = 0.01f)
    {
        Xunit.Assert.True((expected - actual).magnitude < tol, $"expected {expected}, got {actual}");
    }

    public static Sprite MakeSprite(int w, int h, Vector2 pivot, float ppu = 100, int texW = 0, int texH = 0)
    {
        var tex = new Texture2D(texW > 0 ? texW : w, texH > 0 ? texH : h);
        return Sprite.Create(tex, new Rect(0, 0, w, h), pivot, ppu);
    }
}
