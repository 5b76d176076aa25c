/*
 * Plays the dress-up scene through a headless host with taps and drags at screen points, then
 * checks which looks the jet wears. The small lookups search the loaded scene at each use, so
 * after a second start they read the new scene and not the old one. SprayOver does the painting
 * for the tests by feeding pointer paths from Line to the host. Waits in game time stand between
 * most taps, because views and looks need time to move in before the next step aims at them.
 */
using Hangar.Engine;
using Hangar.Scenes;
using Xunit;

namespace Hangar.Game.Tests;

public class SceneObjectsDressUpSceneTests
{
    /// <summary>
    /// Scenes are registered before the scene is loaded by name, and one frame is stepped so that a
    /// caller starts from a scene that has already run once. Options matter to a test that needs
    /// its own data folder.
    /// </summary>
    static HeadlessHost Load(RuntimeOptions? options = null)
    {
        Debug.ToConsole = false;
        var host = new HeadlessHost(options);
        SceneSetup.RegisterAll();
        host.LoadScene(SceneObjectsDressUpScene.Name);
        host.Step();
        return host;
    }

    static DressUpSystemCreate2 DressUp => Found.Any<DressUpSystemCreate2>();

    static Button Category(string type) => Found.Object<Button>("Class1_" + type);

    static Button LookButton(string type, string item) => Found.Object<Button>(type + "_" + item);

    /// <summary>The looks worn (active and, for paint, rubbed in whole), as "type|item".</summary>
    static List<string> Worn() => DressUp.entityDataList.Where(g => g.Get<DressUpEntityCtrl>().IsShowing && g.itemName != "Clear")
        .Select(g => g.typeName + "|" + g.itemName).ToList();

    /// <summary>Drags the spray can in rows over the jet's body until <paramref name="paint"/> is rubbed in whole.</summary>
    static void SprayOver(HeadlessHost host, ImageChange paint)
    {
        var can = Found.Object("SprayCan_Paint");
        var nozzle = can.Child("Nozzle");
        // The pointer holds the can, but the nozzle does the painting, so each target is shifted
        // by the offset between them. With the can at (100, 200) and the nozzle at (60, 240), grip
        // is (40, -40), and moving the pointer to target + grip puts the nozzle on the target.
        var grip = HeadlessHost.ScreenOf(can) - HeadlessHost.ScreenOf(nozzle);
        var body = (RectTransform)paint.transform;
        // Corners 0 and 2 lie diagonally opposite, so together they give the range of x and y to
        // be covered.
        var corners = body.GetWorldCorners();
        var low = HeadlessHost.WorldToScreen(corners[0]);
        var high = HeadlessHost.WorldToScreen(corners[2]);
        host.Press(HeadlessHost.ScreenOf(can));
        // Rows lie 30 pixels apart, starting 10 above the lower edge. A body from y 100 to 200
        // gets rows at 110, 140, 170 and 200. Each turn first goes to the left edge and then
        // strokes to the right, so the way back slants across the gap between two rows.
        for (float y = low.y + 10; y <= high.y; y += 30)
        {
            host.MoveAlong(Line(Input.Raw.mousePosition, new Vector2(low.x, y) + grip));
            host.MoveAlong(Line(Input.Raw.mousePosition, new Vector2(high.x, y) + grip));
        }
        host.Release();
        // The result is not checked here: a paint that is still unfinished after the wait shows up
        // in the caller's own assert on isFinish.
        host.RunUntil(() => paint.isFinish, 5);
    }

    static IEnumerable<Vector2> Line(Vector2 from, Vector2 to)
    {
        // Steps are at most 12 pixels long, so a distance of 30 gives 3 steps of 10. The starting
        // point is not yielded, and the minimum of one step makes sure the end point is, even when
        // both points are the same.
        int n = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(from, to) / 12));
        for (int i = 1; i <= n; i++) yield return Vector2.Lerp(from, to, i / (float)n);
    }

    [Theory]
    [InlineData("")]
    [InlineData("Sticker")]
    [InlineData("Paint")]
    public void The_spray_can_dragged_over_the_jet_paints_it_whatever_was_opened_before(string opened)
    {
        var p = new BuildPlayer(SceneObjectsDressUpScene.Name);
        var host = p.host;
        p.Until(() => DressUp.Class1View.isShowing, "the categories");
        host.RunGameSeconds(1);
        var jet = Found.Object("Jet").transform;
        // Read before any category is opened, as the later comparison needs the jet's size from
        // before that.
        var normal = jet.localScale;
        if (opened != "")
        {
            host.Tap(HeadlessHost.ScreenOf(Category(opened)));
            host.RunGameSeconds(0.8f);
        }

        // Taken up, the can opens the paints, chooses the first and brings the jet back to its size.
        host.Press(HeadlessHost.ScreenOf(Found.Object("SprayCan_Paint")));
        // The can is let go without having been moved, so picking it up must be enough to open the
        // paints and choose one.
        host.Release();
        host.RunGameSeconds(0.8f);
        Assert.Equal("Paint", DressUp.currentTypeName);
        Assert.Equal(normal, jet.localScale);
        var red = Found.Object("_Paint").Child("Red").Get<ImageChange>();
        Assert.True(red.gameObject.activeSelf);

        SprayOver(host, red);
        Assert.True(red.isFinish);
        Assert.Equal(new[] { "Paint|Red" }, Worn());

        // With a paint on, the can sprays that paint and chooses nothing else.
        host.Tap(HeadlessHost.ScreenOf(LookButton("Paint", "Green")));
        host.RunGameSeconds(0.6f);
        var green = Found.Object("_Paint").Child("Green").Get<ImageChange>();
        SprayOver(host, green);
        Assert.True(green.isFinish);
        // The whole list is compared, so this also proves that red came off when green went on.
        Assert.Equal(new[] { "Paint|Green" }, Worn());
        Assert.Empty(BuildPlayer.Complaints());
    }

    [Fact]
    public void The_level_clear_view_shows_the_decorated_jet_whole_with_the_title_and_spray_can_put_away()
    {
        var host = Load();
        var finish = Found.Object<ViewItemDisplay>("FinishBtn");
        Assert.True(host.RunUntil(() => DressUp.Class1View.isShowing, 2));
        host.RunGameSeconds(1);
        // Three different kinds are put on because the finish button, asserted after the loop,
        // needs that many.
        foreach (var (type, item) in new[] { ("Stripe", "Yellow"), ("Sticker", "Star"), ("Propeller", "Red") })
        {
            host.Tap(HeadlessHost.ScreenOf(Category(type)));
            host.RunGameSeconds(0.8f);
            host.Tap(HeadlessHost.ScreenOf(LookButton(type, item)));
            host.RunGameSeconds(0.6f);
        }
        Assert.True(finish.isShowing);
        host.Tap(HeadlessHost.ScreenOf(finish));
        host.RunGameSeconds(1.5f);

        var jet = Found.Object("Jet").transform;
        Assert.Empty(LevelClearCheck.LeftOver(jet, "Backdrop", "Background"));
        var shown = LevelClearCheck.Shown(jet);
        // Shows that the list holds the sticker just chosen, so the check that follows has
        // something to look at.
        Assert.Contains(shown, g => g.name == "Star");
        LevelClearCheck.AssertShownWhole(shown);
    }

    [Fact]
    public void A_child_decorates_the_jet_finishes_and_finds_it_decorated_at_the_next_start()
    {
        // A new folder for each run keeps an outfit stored by another run out of this one. Both
        // hosts below are given the same folder, which is how the second finds what the first
        // stored.
        var folder = Path.Combine(Path.GetTempPath(), "hangar-level4-" + Guid.NewGuid().ToString("N"));
        try
        {
            var host = Load(new RuntimeOptions { DataFolder = folder });
            var finish = Found.Object<ViewItemDisplay>("FinishBtn");
            Assert.True(host.RunUntil(() => DressUp.Class1View.isShowing, 2));
            host.RunGameSeconds(1);

            // Paint: the can hops when red is picked, and red is sprayed on over the blue.
            var can = Found.Object("SprayCan_Paint");
            host.Tap(HeadlessHost.ScreenOf(Category("Paint")));
            host.RunGameSeconds(0.6f);
            // Taken right before the tap and compared one frame after it, while the hop is still
            // under way.
            var canAt = can.transform.localPosition;
            host.Tap(HeadlessHost.ScreenOf(LookButton("Paint", "Red")));
            host.Step();
            Assert.NotEqual(canAt, can.transform.localPosition);
            host.RunGameSeconds(0.6f);
            var red = Found.Object("_Paint").Child("Red").Get<ImageChange>();
            Assert.True(red.gameObject.activeSelf);
            SprayOver(host, red);
            Assert.True(red.isFinish);
            Assert.Equal(new[] { "Paint|Red" }, Worn());

            // A stripe and a sticker: three kinds, and the finish button comes.
            host.Tap(HeadlessHost.ScreenOf(Category("Stripe")));
            host.RunGameSeconds(0.6f);
            host.Tap(HeadlessHost.ScreenOf(LookButton("Stripe", "Yellow")));
            // Paint and stripe make two kinds, which is not enough yet. The propeller tapped next
            // is the third, and the button is expected at once, with no wait between.
            Assert.False(finish.isShowing);
            host.Tap(HeadlessHost.ScreenOf(Category("Propeller")));
            host.RunGameSeconds(0.6f);
            host.Tap(HeadlessHost.ScreenOf(LookButton("Propeller", "Red")));
            Assert.True(finish.isShowing);

            // Boosters exclude the propeller: it fades out, and it is not part of the stored outfit.
            host.Tap(HeadlessHost.ScreenOf(Category("Booster")));
            host.RunGameSeconds(0.6f);
            host.Tap(HeadlessHost.ScreenOf(LookButton("Booster", "Fire")));
            // The alpha is read straight after the tap, before any game time is run.
            Assert.Equal(0, Found.Object<CanvasGroup>("_Propeller").alpha);
            host.RunGameSeconds(0.6f);

            host.Tap(HeadlessHost.ScreenOf(finish));
            Assert.True(VictoryView.Instance!.mainView.Get<ViewItemDisplay>().isShowing);
            // Each entry is a type and an item in braces, followed by an ampersand, the last one
            // included. Sticker was never picked and is stored as Clear, while the excluded
            // propeller has no entry at all.
            Assert.Equal("{Booster|Fire}&{Paint|Red}&{Stripe|Yellow}&{Sticker|Clear}&", PlayerPrefs.GetString("DressUpData"));
            // With the victory view open, the dressing controls must no longer take taps.
            Assert.False(DressUp.Get<CanvasGroup>().blocksRaycasts);
            Assert.Equal("LevelMap", VictoryView.Instance.nextSceneName);

            // The next start wears the stored outfit, the paint whole.
            var host2 = Load(new RuntimeOptions { DataFolder = folder });
            host2.Steps(3);
            // Worn leaves out Clear, so the four stored entries come back as three looks. The
            // comparison also holds their order fixed.
            Assert.Equal(new[] { "Booster|Fire", "Paint|Red", "Stripe|Yellow" }, Worn());
            Assert.Equal(1, Found.Object<CanvasGroup>("_Booster").alpha);
        }
        finally { if (Directory.Exists(folder)) Directory.Delete(folder, true); }
    }
}
