/*
 * Plays the workshop scene from end to end in one long test, station by station: decorate, polish,
 * paint, colour, fit, weld and screw. The stations depend on each other, since finishing one and
 * tapping its next button brings in the following one, so the blocks can't be reordered. Pointer
 * moves go through Path and CarryTo, which feed the host small steps as a finger would make them.
 * Objects are found by station name and child path, and the short waits let a view arrive before
 * it is aimed at.
 */
using Hangar.Engine;
using Hangar.Scenes;
using Xunit;

namespace Hangar.Game.Tests;

public class WorkshopPracticeSceneTests
{
    static GameObject Station(string name) => Found.Object("Station_" + name);

    static T Find<T>(string station, string path) where T : Component => Station(station).Child(path).Get<T>();

    static T Find<T>(string name) where T : Component => Found.Object<T>(name);

    /// <summary>
    /// A component without a canvas group counts as fully visible.
    /// </summary>
    static float Alpha(Component c) => c.GetComponent<CanvasGroup>()?.alpha ?? 1;

    /// <summary>Screen points from <paramref name="from"/> to <paramref name="to"/>, one per frame, at most 10 pixels apart.</summary>
    static IEnumerable<Vector2> Path(Vector2 from, Vector2 to)
    {
        // A distance of 25 pixels gives 3 steps of about 8.3. The minimum of one step still yields
        // the end point when the pointer is already there.
        int n = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(from, to) / 10));
        for (int i = 1; i <= n; i++) yield return Vector2.Lerp(from, to, i / (float)n);
    }

    /// <summary>
    /// Starts from where the pointer is now, so a held item is carried on without a jump. The
    /// button is left as it is: the caller presses and releases.
    /// </summary>
    static void CarryTo(HeadlessHost host, Vector2 to) => host.MoveAlong(Path(Input.Raw.mousePosition, to));

    static void DragFromTo(HeadlessHost host, Vector2 from, Vector2 to)
    {
        host.Press(from);
        CarryTo(host, to);
        host.Release();
    }

    [Fact]
    public void A_child_plays_every_station_from_the_jet_decoration_to_the_last_screw_and_clears_the_board()
    {
        Debug.ToConsole = false;
        var host = new HeadlessHost();
        SceneSetup.RegisterAll();
        host.LoadScene(WorkshopPracticeScene.Name);
        host.Step();
        // Log lines and sounds from loading are dropped, so the counts and the log check at the
        // end cover the play alone.
        Debug.ClearLines();
        Audio.Clear();

        // Decorate: a red stripe pulled out of the list and dropped on the jet.
        var jet = Find<ChangeDisplayManager>("Decorate", "DressJet");
        var picker = Find<ScrollViewWithDressUpBtn>("Decorate", "LookList");
        Assert.True(host.RunUntil(() => picker.Get<ViewItemDisplay>().isShowing, 2));
        host.RunGameSeconds(1.5f);                                 // the list sweeps down and back
        var stripe = picker.Child("Viewport/Content/Row_RedStripe/RedStripe");
        DragFromTo(host, HeadlessHost.ScreenOf(stripe), HeadlessHost.ScreenOf(jet));
        Assert.Equal("RedStripe", jet.GetActiveName());
        Assert.Equal(1, Alpha(jet.content.Child("RedStripe")));
        // The button dragged out of the list must be gone once it has been dropped.
        Assert.Empty(EngineObject.FindObjectsOfType<DragBtn>());
        var decorateNext = picker.finishBtn.Get<ViewItemDisplay>();
        Assert.True(decorateNext.isShowing);
        host.RunGameSeconds(0.8f);
        host.Tap(HeadlessHost.ScreenOf(decorateNext));
        Assert.True(picker.viewIsHide);

        // Polish: the sponge scrubs the plate in rows until the clean plate has come through.
        var plate = Find<ImageChange>("Polish", "Plate/Clean");
        var sponge = Find<Image>("Polish", "SpongeDish/Sponge");
        var polishNext = Find<ViewItemDisplay>("Polish", "Next");
        Assert.True(Station("Polish").Get<ViewItemDisplay>().isShowing);
        host.RunGameSeconds(1);
        host.Press(HeadlessHost.ScreenOf(sponge));
        var centre = HeadlessHost.ScreenOf(plate);
        // Up to three passes of five rows, 60 pixels apart, each pass 15 higher so that it rubs
        // between the earlier rows. Row -2 lies 120 below the centre in the first pass and 105
        // below it in the second. Both loops stop as soon as the plate is finished.
        for (int pass = 0; pass < 3 && !plate.isFinish; pass++)
            for (int row = -2; row <= 2 && !plate.isFinish; row++)
            {
                float y = centre.y + row * 60 + pass * 15;
                CarryTo(host, new Vector2(centre.x - 230, y));
                CarryTo(host, new Vector2(centre.x + 230, y));
            }
        host.Release();
        Assert.True(host.RunUntil(() => plate.isFinish, 1));
        Assert.True(plate.completion >= 0.95f, $"plate at {plate.completion}");
        Assert.True(polishNext.isShowing);
        Assert.Equal(1f, ProgressBar.Instance.slider.value, 3);
        host.RunGameSeconds(0.8f);
        host.Tap(HeadlessHost.ScreenOf(polishNext));

        // Paint: pink chosen, one stroke across the card.
        var brush = Find<HuaBiGame>("Station_Paint");
        var card = brush.huaBuGO.Get<HuaBuItem>();
        Assert.True(brush.isPlaying);
        host.RunGameSeconds(1);
        host.Tap(HeadlessHost.ScreenOf(brush.ColorSelectBtns[3]));
        var cardCentre = HeadlessHost.ScreenOf(card);
        // The two ends lie opposite each other around the centre, so the stroke crosses the middle
        // pixel that is read next.
        DragFromTo(host, cardCentre - new Vector2(200, 40), cardCentre + new Vector2(200, 40));
        var pink = card.GetPixel(card.width / 2, card.height / 2);
        Assert.Equal(1, pink.a, 2);
        Assert.True(pink.r > 0.9f && pink.g < 0.5f, $"painted {pink}");
        Assert.True(card.IsEmpty(20, 20));                           // the far corner stays blank
        host.Tap(HeadlessHost.ScreenOf(Find<Component>("Paint", "Next")));
        Assert.False(brush.isPlaying);

        // Colour: blue chosen, the big plate dipped.
        var bucket = Find<YouQiTongGame>("Station_Colour");
        var part = Find<YouQiItem>("Colour", "PaintPlate");
        Assert.True(bucket.isPlaying);
        host.RunGameSeconds(1);
        host.Tap(HeadlessHost.ScreenOf(bucket.ColorSelectBtns[1]));
        host.Tap(HeadlessHost.ScreenOf(part));
        // Button 1 was tapped, so the second colour must be on and the others off.
        Assert.Equal(new[] { false, true, false, false }, part.colorTrans.Select(t => t.gameObject.activeSelf));
        // The ring was not tapped and must have kept its blank look, which shows that the colour
        // went to one part alone.
        Assert.All(Find<YouQiItem>("Colour", "PaintRing").colorTrans, t => Assert.False(t.gameObject.activeSelf));
        host.Tap(HeadlessHost.ScreenOf(Find<Component>("Colour", "Next")));
        Assert.False(bucket.isPlaying);

        // Fit: every part from the tray onto its spot on the jet.
        var fit = Find<RepeatedlyDragItemToChange>("Station_Fit");
        var fitNext = Find<ViewItemDisplay>("Fit", "Next");
        var spots = fit.TargetParent.GetComponentsInChildren<ItemFinish>();
        Assert.Equal(4, spots.Length);
        bool fitted = false;
        // Added before any part is moved, as the event may come as soon as the last one fits.
        Found.There(fit.GetFinEvent()).AddListener(() => fitted = true);
        host.RunGameSeconds(1);
        foreach (var spot in spots)
        {
            // The spot's name without its prefix leads to the piece: a spot called SpotWing would
            // take the piece at HomeWing/Wing.
            var name = spot.name.Substring("Spot".Length);
            var piece = fit.DragItemParent.Child("Home" + name + "/" + name);
            DragFromTo(host, HeadlessHost.ScreenOf(piece), HeadlessHost.ScreenOf(spot));
            Assert.True(spot.isFinish, name + " did not fit");
        }
        Assert.True(host.RunUntil(() => fitted, 2));
        Assert.All(spots, s => Assert.Equal(1, Alpha(s.Child("new")), 3));
        Assert.True(fitNext.isShowing);
        host.RunGameSeconds(0.8f);
        host.Tap(HeadlessHost.ScreenOf(fitNext));

        // Weld: the torch held on each spot until it lets go; the seam turns into a bead.
        var weld = Find<DianHanGame>("Weld", "Work");
        var torch = weld.dragItem;
        var welds = weld.tiShiPack.GetComponentsInChildren<KeJiHanJieAnim>();
        var driver = Find<DragItem>("Weld", "DriverTray/Screwdriver");
        bool welded = false;
        weld.finEvent.AddListener(() => welded = true);
        Assert.True(Station("Weld").Get<ViewItemDisplay>().isShowing);
        host.RunGameSeconds(1);
        Assert.True(torch.isActive);
        // The screwdriver stays out of play until the welding is done, and is checked again as
        // active before the screws.
        Assert.False(driver.isActive);
        // The torch is pressed once and held over all the spots. At each one it must go into
        // action on arrival and leave it again before it is carried further.
        host.Press(HeadlessHost.ScreenOf(torch));
        foreach (var spot in welds)
        {
            CarryTo(host, HeadlessHost.ScreenOf(spot));
            Assert.True(torch.isInAction);
            Assert.True(host.RunUntil(() => !torch.isInAction, 3));
        }
        host.Release();
        Assert.True(torch.isFinish);
        Assert.Contains("电焊", Audio.StartedSounds);
        Assert.True(host.RunUntil(() => welded, 3));
        // The seams have faded out and the picture has changed over from before to after.
        Assert.All(welds, s => Assert.Equal(0, Alpha(s), 3));
        Assert.Equal(1, Alpha(weld.after), 3);
        Assert.Equal(0, Alpha(weld.before), 3);

        // Screw: the screwdriver comes out and twists both screws in.
        var screws = Station("Weld").GetComponentsInChildren<KeJiLuoSiAnim>();
        var victory = Found.There(VictoryView.Instance).mainView.Get<ViewItemDisplay>();
        Assert.True(driver.isActive);
        // Welding alone must not clear the level: the victory view may open only after the screws.
        Assert.False(victory.isShowing);
        host.RunGameSeconds(1);
        // Held in the same way as the torch, with one press for all the screws and a wait at each
        // until its twist has ended.
        host.Press(HeadlessHost.ScreenOf(driver));
        foreach (var screw in screws)
        {
            CarryTo(host, HeadlessHost.ScreenOf(screw));
            Assert.True(driver.isInAction);
            Assert.True(host.RunUntil(() => !driver.isInAction, 3));
        }
        host.Release();
        // For two screws this comes to three sounds each, so a twist that ran twice or broke off
        // early would change the count.
        Assert.Equal(6, Audio.StartedSounds.Count(s => s == "钉钉子"));
        Assert.True(driver.isFinish);
        host.RunGameSeconds(0.5f);
        // Read after a further half second, which gives the last screw time to fade.
        Assert.All(screws, s => Assert.Equal(0, Alpha(s.luoSi), 3));
        Assert.True(victory.isShowing);                          // the level-clear view opens
        Assert.Contains(VictoryView.VictorySound, Audio.StartedSounds);
        Assert.DoesNotContain(Debug.Lines, l => l.Level != LogLevel.Info);      // every scene-bound call found its method
    }
}
