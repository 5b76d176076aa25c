/*
 * Builds the worlds that the UI tests run in and gives them short ways to place, hit and compare
 * things. Host has to run first, since it makes the runtime in which the other helpers then create
 * their objects without being handed it. Canvas makes a root, Rect and Image hang elements below
 * it, and an Image made with log gets a PointerLog, whose entries go to one shared list per world.
 */
namespace Hangar.Engine.Tests;

/// <summary>Logs the pointer events it receives as "name:Event".</summary>
public class PointerLog : MonoBehaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler
{
    /// <summary>The current world's events (tests run side by side).</summary>
    public static List<string> Events => events.Value ??= new();
    /// <summary>
    /// Filled on the first read through Events, so a world starts with an empty list.
    /// </summary>
    static readonly WorldLocal<List<string>> events = new();
    public bool throwOnDown;
    void Add(string e) => Events.Add(gameObject.name + ":" + e);
    /// <summary>
    /// Logs before it throws, so the entry is there even when the handler fails.
    /// </summary>
    public void OnPointerDown(PointerEventData e) { Add("Down"); if (throwOnDown) throw new InvalidOperationException("boom"); }
    public void OnPointerUp(PointerEventData e) => Add("Up");
    public void OnPointerClick(PointerEventData e) => Add("Click");
    public void OnPointerEnter(PointerEventData e) => Add("Enter");
    public void OnPointerExit(PointerEventData e) => Add("Exit");
}

/// <summary>A camera at the origin (orthographic size 5.4) and root canvases on a 1920×1080 reference.</summary>
internal static class UIKit
{
    public static HeadlessHost Host(int w = 1920, int h = 1080)
    {
        Debug.ToConsole = false;
        PointerLog.Events.Clear();
        var host = new HeadlessHost(new RuntimeOptions { ScreenWidth = w, ScreenHeight = h });
        var cam = new GameObject("Main Camera").AddComponent<Camera>();
        cam.tag = "MainCamera";
        cam.transform.position = new Vector3(0, 0, -10);
        return host;
    }

    public static Canvas Canvas(string name = "Canvas", int order = 0, RenderMode mode = RenderMode.ScreenSpaceCamera)
    {
        var go = new GameObject(name, true);
        go.AddComponent<CanvasScaler>();
        var c = go.AddComponent<Canvas>();
        c.renderMode = mode;
        c.sortingOrder = order;
        return c;
    }

    public static RectTransform Rect(string name, Component parent, float x = 0, float y = 0, float w = 100, float h = 100)
    {
        var go = new GameObject(name, true);
        // The cast holds because passing true above gives the object a RectTransform.
        var rt = (RectTransform)go.transform;
        rt.SetParent(parent.transform, false);
        // Set after parenting, as both are relative to the parent: x and y run from its centre as
        // long as the anchors are left alone.
        rt.anchoredPosition = new Vector2(x, y);
        rt.sizeDelta = new Vector2(w, h);
        return rt;
    }

    public static Image Image(string name, Component parent, float x = 0, float y = 0, float w = 100, float h = 100, bool log = false)
    {
        var img = Rect(name, parent, x, y, w, h).gameObject.AddComponent<Image>();
        if (log) img.gameObject.AddComponent<PointerLog>();
        return img;
    }

    /// <summary>The screen pixel of a canvas point given from the canvas centre.</summary>
    public static Vector2 S(float x, float y) => new(Screen.width / 2f + x, Screen.height / 2f + y);

    /// <summary>
    /// Takes the first hit, which is the frontmost, and returns null when the point hits nothing.
    /// </summary>
    public static string? Top(Vector2 screen)
    {
        var hits = EventSystem.current!.RaycastAll(screen);
        return hits.Count > 0 ? hits[0].gameObject!.name : null;
    }

    /// <summary>
    /// Compares the axes one by one, so an error of 0.009 on both passes at the default tolerance.
    /// </summary>
    public static void Near(Vector2 expected, Vector2 actual, float tol = 0.01f)
    {
        if (MathF.Abs(expected.x - actual.x) > tol || MathF.Abs(expected.y - actual.y) > tol)
            throw new Xunit.Sdk.XunitException($"expected {expected} but was {actual}");
    }

    /// <summary>A texture whose left half is opaque and right half fully transparent.</summary>
    public static Sprite HalfClearSprite()
    {
        var tex = new Texture2D(8, 8);
        // Columns 0 to 3 are opaque, so on a stretched image the edge falls at its centre.
        for (int y = 0; y < 8; y++)
            for (int x = 0; x < 8; x++) tex.SetPixel(x, y, new Color(1, 1, 1, x < 4 ? 1 : 0));
        return Sprite.FromTexture(tex);
    }
}
