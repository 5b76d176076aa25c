using Hangar.Engine;
using Hangar.Scenes;
using Xunit;

namespace Hangar.Game.Tests;

/// <summary>Looks at the helicopter as the frame draws it: its body with the saved paint over it.</summary>
static class PaintedHelicopter
{
    /// <summary>The painted stroke's half length and half height around the body's centre, in body pixels (the build scene's stroke, with room).</summary>
    static readonly Vector2 Stroke = new(170, 40);

    /// <summary>
    /// Draws a frame and checks the helicopter <paramref name="aircraft"/> from its body and paint layer alone: every opaque
    /// body pixel away from the stroke shows the body's own colour, and the centre of the body shows red paint.
    /// </summary>
    public static void AssertWholeAndPainted(HeadlessHost host, Transform aircraft, string where)
    {
        var body = aircraft.Child("Body").Get<Image>();
        var paint = aircraft.Find(AircraftKit.PaintLayerName)?.GetComponent<Image>();
        Assert.True(paint != null, where + ": no paint layer");
        var bodyTex = body.Shown().texture;
        Assert.Equal((AircraftKit.ZhiShengJiPictureWidth, AircraftKit.ZhiShengJiPictureHeight), (bodyTex.width, bodyTex.height));
        Assert.Equal((AircraftKit.ZhiShengJiPictureWidth, AircraftKit.ZhiShengJiPictureHeight), (paint.Shown().texture.width, paint.Shown().texture.height));

        var drawn = Frame(host, new[] { bodyTex, paint.Shown().texture });
        Vector2 Screen(int x, int y) => HeadlessHost.WorldToScreen(body.transform.TransformPoint(new Vector3(x + 0.5f - bodyTex.width / 2f, y + 0.5f - bodyTex.height / 2f, 0)));

        var red = drawn(Screen(bodyTex.width / 2, bodyTex.height / 2));
        Assert.True(red.r > 0.9f && red.g < 0.5f && red.a > 0.9f, $"{where}: the body's centre shows {red}");

        int looked = 0;
        for (int x = 4; x < bodyTex.width; x += 16)
            for (int y = 4; y < bodyTex.height; y += 16)
            {
                var own = bodyTex.GetPixel(x, y);
                if (own.a < 0.99f) continue;
                if (MathF.Abs(x - bodyTex.width / 2f) < Stroke.x && MathF.Abs(y - bodyTex.height / 2f) < Stroke.y) continue;
                var seen = drawn(Screen(x, y));
                Assert.True(Near(own, seen), $"{where}: body pixel ({x}, {y}) is {own} but shows {seen}");
                looked++;
            }
        Assert.True(looked > 100, $"{where}: only {looked} body pixels looked at");
    }

    /// <summary>
    /// Draws a frame and checks the painted body as a colouring book: where the body's picture is clear nothing of the
    /// paint shows, where its lines are the lines show over the paint, and elsewhere on it red paint shows.
    /// </summary>
    public static void AssertPaintInsideTheLines(HeadlessHost host, Image body, Image paint, Image lines, string where)
    {
        var bodyTex = body.Shown().texture;
        var linesTex = lines.Shown().texture;
        var drawn = Frame(host, new[] { bodyTex, paint.Shown().texture, linesTex });
        Vector2 Screen(int x, int y) => HeadlessHost.WorldToScreen(body.transform.TransformPoint(new Vector3(x + 0.5f - bodyTex.width / 2f, y + 0.5f - bodyTex.height / 2f, 0)));

        int clear = 0, lined = 0, painted = 0;
        for (int x = 1; x < bodyTex.width; x += 5)
            for (int y = 1; y < bodyTex.height; y += 5)
            {
                var own = bodyTex.GetPixel(x, y);
                var line = linesTex.GetPixel(x, y);
                var seen = drawn(Screen(x, y));
                if (own.a < 0.01f)
                {
                    Assert.True(seen.a < 0.02f, $"{where}: paint shows off the body at ({x}, {y}): {seen}");
                    clear++;
                }
                else if (line.a > 0.99f)
                {
                    Assert.True(Near(line, seen), $"{where}: the body's line at ({x}, {y}) is {line} but shows {seen}");
                    lined++;
                }
                else if (own.a > 0.99f && line.a < 0.01f && seen.r > 0.9f && seen.g < 0.5f) painted++;
            }
        Assert.True(clear > 200 && lined > 50 && painted > 200, $"{where}: {clear} clear, {lined} lined, {painted} painted pixels looked at");
    }

    static bool Near(Color a, Color b) => MathF.Abs(a.r - b.r) < 0.04f && MathF.Abs(a.g - b.g) < 0.04f && MathF.Abs(a.b - b.b) < 0.04f && b.a > 0.97f;

    /// <summary>Draws one frame and returns what its quads of <paramref name="textures"/> make at a screen point (y up), blended back to front over clear.</summary>
    static Func<Vector2, Color> Frame(HeadlessHost host, Texture2D[] textures)
    {
        var runtime = Runtime.Current;
        bool was = runtime.DrawEnabled;
        runtime.DrawEnabled = true;
        host.Step();
        runtime.DrawEnabled = was;
        var quads = runtime.DrawList.Commands.Where(c => c.kind == DrawKind.Quad && c.texture != null && textures.Contains(c.texture)).ToList();
        return point =>
        {
            var p = new Vector2(point.x, Hangar.Engine.Screen.height - point.y);
            var result = new Color(0, 0, 0, 0);
            foreach (var q in quads)
            {
                if (!(Sample(q, p) is { } c)) continue;
                c *= q.color;
                float a = c.a + result.a * (1 - c.a);
                if (a <= 0) continue;
                result = new Color(
                    (c.r * c.a + result.r * result.a * (1 - c.a)) / a,
                    (c.g * c.a + result.g * result.a * (1 - c.a)) / a,
                    (c.b * c.a + result.b * result.a * (1 - c.a)) / a, a);
            }
            return result;
        };
    }

    /// <summary>The texel a quad draws at screen point <paramref name="p"/> (y down), or null when the point is outside it.</summary>
    static Color? Sample(DrawCommand q, Vector2 p)
    {
        var uvs = q.cornerUV
            ? new[] { q.uv0, q.uv1, q.uv2, q.uv3 }
            : new[] { new Vector2(q.uv.xMin, q.uv.yMax), new Vector2(q.uv.xMax, q.uv.yMax), new Vector2(q.uv.xMax, q.uv.yMin), new Vector2(q.uv.xMin, q.uv.yMin) };
        var corners = new[] { q.p0, q.p1, q.p2, q.p3 };
        foreach (var (i, j, k) in new[] { (0, 1, 2), (0, 2, 3) })
        {
            if (!(Barycentric(corners[i], corners[j], corners[k], p) is { } w)) continue;
            var uv = uvs[i] * w.x + uvs[j] * w.y + uvs[k] * w.z;
            var tex = q.texture!;
            return tex.GetPixel((int)MathF.Floor(uv.x * tex.width), (int)MathF.Floor(uv.y * tex.height));
        }
        return null;
    }

    static Vector3? Barycentric(Vector2 a, Vector2 b, Vector2 c, Vector2 p)
    {
        float d = (b.y - c.y) * (a.x - c.x) + (c.x - b.x) * (a.y - c.y);
        if (MathF.Abs(d) < 1e-6f) return null;
        float u = ((b.y - c.y) * (p.x - c.x) + (c.x - b.x) * (p.y - c.y)) / d;
        float v = ((c.y - a.y) * (p.x - c.x) + (a.x - c.x) * (p.y - c.y)) / d;
        float w = 1 - u - v;
        const float e = -1e-4f;
        return u >= e && v >= e && w >= e ? new Vector3(u, v, w) : null;
    }

    /// <summary>
    /// Saves a picture as the helicopter build scene leaves it: the body's faint ghost with a red disc painted at its centre.
    /// Returns the file, for the caller to delete.
    /// </summary>
    public static string SavePicture()
    {
        var body = Ui.Art("heli_body")!.texture;
        var pic = new Texture2D(body.width, body.height);
        for (int x = 0; x < body.width; x++)
            for (int y = 0; y < body.height; y++)
            {
                var c = body.GetPixel(x, y);
                bool disc = (x - body.width / 2) * (x - body.width / 2) + (y - body.height / 2) * (y - body.height / 2) <= 22 * 22;
                pic.SetPixel(x, y, disc ? new Color(1, 0.34f, 0.34f, 1) : c.a > 0.05f ? new Color(c.r, c.g, c.b, 0.025f) : new Color(0, 0, 0, 0));
            }
        var path = Texture2DSL.PicturePath(AircraftKit.ZhiShengJiPictureName)!;
        File.WriteAllBytes(path, pic.EncodeToPNG());
        return path;
    }
}

public class PaintedHelicopterTests
{
    [Fact]
    public void The_brush_paints_only_inside_the_body_and_under_its_lines_face_and_window()
    {
        var p = new BuildPlayer("ZhiShengJi");
        var m = Found.Any<ZhiShengJiGameManager>();
        m.zuZhuangPack.SetActive(false);
        m.zhuangShiPack.SetActive(true);
        p.Wait(2);
        var brush = m.huaBiGame;
        brush.Play();
        p.Tap(brush.ColorSelectBtns[0].transform);
        // Strokes over the whole box of the body, its clear corners included.
        var canvas = brush.huaBuGO.Get<HuaBuItem>();
        var box = ((RectTransform)canvas.transform).rect;
        for (float y = box.yMin; y <= box.yMax; y += 20)
        {
            var from = HeadlessHost.WorldToScreen(canvas.transform.TransformPoint(new Vector3(box.xMin, y, 0)));
            var to = HeadlessHost.WorldToScreen(canvas.transform.TransformPoint(new Vector3(box.xMax, y, 0)));
            p.host.Drag(from, to, 20);
        }
        p.host.Step();
        var heli = canvas.transform.parent!;
        PaintedHelicopter.AssertPaintInsideTheLines(p.host, heli.Child("Body").Get<Image>(), canvas.Get<Image>(),
            heli.Child(AircraftKit.BodyLinesName).Get<Image>(), "the build");
    }

    /// <summary>A picture painted red all over its box, as an earlier build saved it, still shows inside the body only.</summary>
    [Theory]
    [InlineData("ZhiJian")]
    [InlineData("ShiFei")]
    public void A_picture_painted_over_the_body_s_edges_shows_inside_the_body_and_under_its_lines(string scene)
    {
        var host = Flight.Load(scene, "ZhiShengJi", allItemIsEnough: true);
        var pic = new Texture2D(AircraftKit.ZhiShengJiPictureWidth, AircraftKit.ZhiShengJiPictureHeight);
        for (int x = 0; x < pic.width; x++)
            for (int y = 0; y < pic.height; y++)
                pic.SetPixel(x, y, new Color(1, 0.34f, 0.34f, 1));
        var file = Texture2DSL.PicturePath(AircraftKit.ZhiShengJiPictureName)!;
        File.WriteAllBytes(file, pic.EncodeToPNG());
        try
        {
            host.LoadScene(scene);
            host.RunGameSeconds(0.3f);
            var heli = scene == "ZhiJian"
                ? Found.Any<ZhiJianGameManager>().zhiShengJi
                : Found.Any<Lv6ShiFeiGameManager>().zhiShengJi.transform;
            PaintedHelicopter.AssertPaintInsideTheLines(host, heli.Child("Body").Get<Image>(), heli.Child(AircraftKit.PaintLayerName).Get<Image>(),
                heli.Child(AircraftKit.BodyLinesName).Get<Image>(), scene);
        }
        finally { File.Delete(file); }
    }

    [Theory]
    [InlineData("ZhiJian")]
    [InlineData("ShiFei")]
    public void The_helicopter_shows_its_whole_body_with_the_saved_paint_over_it(string scene)
    {
        var host = Flight.Load(scene, "ZhiShengJi", allItemIsEnough: true);
        var file = PaintedHelicopter.SavePicture();
        try
        {
            // The pictures are read a moment after the scene starts.
            host.LoadScene(scene);
            Debug.ClearLines();
            host.RunGameSeconds(0.3f);
            // In the flight, the one on the runway (the one in the sky is looked at on the road).
            var heli = scene == "ZhiJian"
                ? Found.Any<ZhiJianGameManager>().zhiShengJi
                : Found.Any<Lv6ShiFeiGameManager>().zhiShengJi.transform;
            Assert.True(heli.gameObject.activeInHierarchy);
            PaintedHelicopter.AssertWholeAndPainted(host, heli, scene);
            Assert.Empty(Flight.Errors);
        }
        finally { File.Delete(file); }
    }
}
