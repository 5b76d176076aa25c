/*
 * Drives two painting games, HuaBiGame with a brush and YouQiTongGame with a bucket, by sending
 * pointer input to a headless host and reading back points, pixels, object states and sounds. A
 * test calls NewHost first, which sets up the camera and clears the shared sound state, then
 * builds its scene with NewBrush or NewPart and lets one step pass before Play. RecordingCanvas
 * keeps the world points a stroke paints. Tests clear that list between phases so that an
 * assertion sees just the latest stroke.
 */
using Hangar.Engine;
using Hangar.Scenes;
using Xunit;

namespace Hangar.Game.Tests;

public class PaintingTests
{
    static HeadlessHost NewHost()
    {
        Debug.ToConsole = false;
        var host = new HeadlessHost();
        SoundKit.RegisterAll();
        Ui.MainCamera();
        // Started sounds are static state that would carry over from an earlier test, and the
        // bucket test counts them exactly.
        Audio.Clear();
        return host;
    }

    static Vector2 Screen(float x, float y) => HeadlessHost.WorldToScreen(new Vector3(x, y, 0));

    public class RecordingCanvas : HuaBuItem
    {
        public readonly List<Vector2> points = new();
        /// <summary>
        /// Notes the point and then lets the base method paint it, so a test can check both the
        /// list of points and the resulting pixels.
        /// </summary>
        public override void DisplayOriginColor(Vector3 point, Color colour)
        {
            points.Add(point);
            base.DisplayOriginColor(point, colour);
        }
    }

    sealed class Brush
    {
        public HuaBiGame game;
        public RecordingCanvas canvas;
        public GameObject cursor;
        public Image colourBtn;
    }

    /// <summary>A 400 × 300 canvas at the centre of the screen (4 × 3 world units) and a brush with one red colour button.</summary>
    static Brush NewBrush(HeadlessHost host)
    {
        var ui = Ui.Canvas("Canvas");
        var rect = Ui.Rect("huabu", ui.transform, size: new Vector2(400, 300));
        var canvas = rect.gameObject.AddComponent<RecordingCanvas>();
        // 400 pixels over 4 world units make 100 pixels per unit, so world (x, y) lands on pixel
        // (200 + 100x, 150 + 100y). The pixel checks below use this.
        canvas.width = 400;
        canvas.height = 300;
        rect.gameObject.AddComponent<BoxCollider2D>().size = new Vector2(400, 300);
        // Lies outside the canvas, which reaches 200 units to each side of the centre, so a tap on
        // the button cannot fall on the canvas.
        var btn = Ui.Image("red", ui.transform, null, new Vector2(800, 400));
        var cursor = new GameObject("brush");
        var game = new GameObject("HuaBiGame").AddComponent<HuaBiGame>();
        game.Colors = new[] { Color.red };
        game.ColorSelectBtns = new[] { btn.gameObject };
        game.huaBuGO = rect.gameObject;
        game.dragItem = cursor;
        // Runs the components' start-up, so the fields above must be set before it.
        host.Step();
        return new Brush { game = game, canvas = canvas, cursor = cursor, colourBtn = btn };
    }

    static void AssertPoints(IEnumerable<(float x, float y)> expected, IEnumerable<Vector2> actual)
    {
        var a = actual.ToArray();
        var e = expected.ToArray();
        // Comparing the lengths first keeps the loop from running past the shorter list.
        // Coordinates are then compared to 3 decimals, because thirds such as -1/3 are not exact
        // in a float.
        Assert.Equal(e.Length, a.Length);
        for (int i = 0; i < e.Length; i++)
        {
            Assert.Equal(e[i].x, a[i].x, 3);
            Assert.Equal(e[i].y, a[i].y, 3);
        }
    }

    [Fact]
    public void A_fast_stroke_fills_the_gap_and_a_new_press_starts_a_new_line()
    {
        var host = NewHost();
        var b = NewBrush(host);
        Assert.False(b.cursor.activeSelf);
        b.game.Play();
        host.Press(Screen(-1, 0));
        Assert.Empty(b.canvas.points);                            // no colour chosen yet
        host.Release();

        host.Tap(HeadlessHost.ScreenOf(b.colourBtn));
        Assert.Equal(0, b.game.colorIndex);
        // Drops whatever the tap recorded, so that the next check sees the press alone.
        b.canvas.points.Clear();

        host.Press(Screen(-1, 0));
        AssertPoints(new[] { (-1f, 0f) }, b.canvas.points);
        // Read after the press has painted its own disc, so the later comparison counts the
        // uploads of the move alone.
        int version = b.canvas.map.Version;
        b.canvas.points.Clear();

        host.MoveAlong(new[] { Screen(0, 0) });                   // 1 world unit in one frame: 1 / 0.3 rounds to 3
        // The stroke is filled from the new point back to the previous one, both ends included: 3
        // steps of 1/3 give 4 points, and (-1, 0) is painted a second time.
        AssertPoints(new[] { (0f, 0f), (-1 / 3f, 0f), (-2 / 3f, 0f), (-1f, 0f) }, b.canvas.points);
        Assert.Equal(version + 1, b.canvas.map.Version);          // four discs, one upload
        Assert.True(b.cursor.activeSelf);
        Assert.Equal(0, b.cursor.transform.position.x, 3);
        // World (0, 0) is pixel (200, 150), the end of the stroke.
        var red = b.canvas.GetPixel(200, 150);
        Assert.Equal((1f, 0f, 0f, 1f), (red.r, red.g, red.b, red.a));
        // The disc at x = -1/3 has its centre near pixel 200 - 33 = 167.
        Assert.Equal(1, b.canvas.GetPixel(200 - 33, 150).a);      // an in-between disc

        host.Release();
        Assert.False(b.cursor.activeSelf);
        b.canvas.points.Clear();
        host.Press(Screen(1.5f, 1));                              // far from the last point: no line to it
        AssertPoints(new[] { (1.5f, 1f) }, b.canvas.points);
        // Halfway between the old end (0, 0) and the new press (1.5, 1) is (0.75, 0.5), which is
        // pixel (275, 200). It stays transparent, so no line joined the two strokes.
        Assert.Equal(0, b.canvas.GetPixel(200 + 75, 150 + 50).a);

        // The pointer is still held down here, so the move that follows would paint if the game
        // were still running.
        b.game.Finish();
        b.canvas.points.Clear();
        host.MoveAlong(new[] { Screen(0.5f, 0.5f) });
        Assert.Empty(b.canvas.points);                            // finished: paints no more
    }

    [Fact]
    public void The_brush_paints_only_on_its_canvas_and_a_zero_radius_fills_no_gap()
    {
        var host = NewHost();
        var b = NewBrush(host);
        // With no radius there is no spacing to divide the gap by, so the 2-unit jump below paints
        // its end point alone.
        b.canvas.drawRange = 0;
        b.game.Play();
        b.game.SelectColor(0);

        host.Press(Screen(-1, 0));
        host.MoveAlong(new[] { Screen(1, 0), Screen(5, 0) });     // the last point is off the canvas
        AssertPoints(new[] { (-1f, 0f), (1f, 0f) }, b.canvas.points);
        // The last pointer position still follows the pointer off the canvas, although nothing is
        // painted there.
        AssertPoints(new[] { (5f, 0f) }, new[] { b.game.lastMousePos });
    }

    /// <summary>
    /// The hand counts as being at a place if it is switched on and within 0.01 world units of it.
    /// </summary>
    static bool HandAt(Guide guide, Vector3 world) => guide.hand.activeSelf && (guide.hand.transform.position - world).magnitude < 0.01f;

    [Fact]
    public void A_painting_step_hints_a_colour_then_where_to_paint_until_it_has_painted_and_its_finish_ends_the_hint()
    {
        var host = NewHost();
        var b = NewBrush(host);
        GuideTemplate.Register();
        var guide = GuideTemplate.Build(Ui.Canvas("GuideCanvas", 5).transform);
        var paintHere = new GameObject("PaintHere").transform;
        paintHere.position = new Vector3(1, 0.5f, 0);
        // Both hints are set before the step and before Play, which shows the first one at once.
        b.game.colorGuide = new GuideInfo { guideType = GuideType.Click, clickTran = b.colourBtn.transform };
        b.game.useGuide = new GuideInfo { guideType = GuideType.Click, clickTran = paintHere };
        host.Step();

        // A colour pot to tap, at once and again after 5 s without a press.
        b.game.Play();
        Assert.True(HandAt(guide, b.colourBtn.transform.position));
        host.RunGameSeconds(2);
        Assert.False(guide.hand.activeSelf);
        // 2 + 3.1 = 5.1 s since Play, just past the 5 s repeat.
        host.RunGameSeconds(3.1f);
        Assert.True(HandAt(guide, b.colourBtn.transform.position));

        // A colour chosen: where to paint, until the brush has painted the canvas.
        host.Tap(HeadlessHost.ScreenOf(b.colourBtn));
        Assert.True(HandAt(guide, paintHere.position));
        host.RunGameSeconds(5.1f);
        Assert.True(HandAt(guide, paintHere.position));
        host.RunGameSeconds(2);
        host.Press(Screen(-1, 0));
        host.Release();
        Assert.True(b.game.isUsed);
        // The 6.5 s window is longer than the 5 s repeat, so a hint still running would have shown
        // up in it.
        Assert.True(host.RunUntil(() => guide.hand.activeSelf, 6.5f) == false, "a hint after the brush had painted");

        // A new play starts over; its finish ends the hint on the spot.
        b.game.Play();
        // The hand goes straight to the painting place and not to the colour pot: the colour
        // chosen earlier still counts, while the earlier painting does not.
        Assert.True(HandAt(guide, paintHere.position));
        b.game.Finish();
        Assert.False(guide.hand.activeSelf);
    }

    sealed class Part
    {
        public YouQiItem item;
        public GameObject[] looks;
    }

    static Part NewPart(string name, float x)
    {
        var go = new GameObject(name);
        go.transform.position = new Vector3(x, 0, 0);
        go.AddComponent<BoxCollider2D>();
        var item = go.AddComponent<YouQiItem>();
        // Look i is the child shown for colour i. The three start switched on, so a part still
        // showing them all has not been filled.
        var looks = Enumerable.Range(0, 3).Select(i =>
        {
            var look = new GameObject(name + i);
            look.transform.SetParent(go.transform, false);
            return look;
        }).ToArray();
        item.colorTrans = looks.Select(l => l.transform).ToArray();
        return new Part { item = item, looks = looks };
    }

    [Fact]
    public void The_bucket_fills_the_part_under_a_tap_and_a_held_pointer_moving_on_paints_nothing_more()
    {
        var host = NewHost();
        var wing = NewPart("wing", -2);
        var tail = NewPart("tail", 2);
        var cursor = new GameObject("bucket");
        var game = new GameObject("YouQiTongGame").AddComponent<YouQiTongGame>();
        game.dragItem = cursor;
        host.Step();
        game.Play();
        game.SelectColor(1);

        host.Press(Screen(-2, 0.3f));
        // The pointer stays on the wing, crosses the empty middle and ends on the tail without a
        // release. One sound means the press alone filled a part.
        host.MoveAlong(new[] { Screen(-1.8f, 0.2f), Screen(0, 0), Screen(2, 0) });

        Assert.Equal(1, Audio.StartedSounds.Count(s => s == YouQiItem.ColorSound));
        Assert.Equal(new[] { false, true, false }, wing.looks.Select(l => l.activeSelf));
        Assert.All(tail.looks, l => Assert.True(l.activeSelf));   // crossed while held: untouched
        Assert.True(cursor.activeSelf);
        Assert.Equal(2, cursor.transform.position.x, 3);

        host.Release();
        Assert.False(cursor.activeSelf);
        game.SelectColor(2);
        host.Press(Screen(4, 0));                                 // nothing under the pointer
        host.Release();
        // Still the one sound from the wing: a press on empty space starts none.
        Assert.Equal(1, Audio.StartedSounds.Count(s => s == YouQiItem.ColorSound));
        host.Tap(Screen(2, 0));
        Assert.Equal(new[] { false, false, true }, tail.looks.Select(l => l.activeSelf));
    }
}
