/*
 * Plays the carry practice scene through the pointer, with presses, glides and taps at screen
 * points and game time run in between, then reads the components' state and the sounds started.
 * The long test keeps one host and walks the stations in order: Load settles the scene, Drag or
 * Tap works a station, and Next leaves it, so each step relies on those before it. The second test
 * loads the map twice to show that a greeting once begun is remembered in the saved data.
 */
using Hangar.Engine;
using Hangar.Scenes;
using Xunit;

namespace Hangar.Game.Tests;

public class CarryPracticeSceneTests
{
    /// <summary>
    /// The name is the part after the prefix: "Oil" finds the object Station_Oil, and the paths
    /// given to At start below it.
    /// </summary>
    static Transform Station(string name) => Found.Object("Station_" + name).transform;

    static Transform At(string station, string path) => Station(station).Child(path);

    static Vector2 ScreenOf(Transform t) => HeadlessHost.ScreenOf(t);

    /// <summary>
    /// An object without a CanvasGroup counts as fully opaque. Groups on its parents are not taken
    /// into account.
    /// </summary>
    static float Alpha(Transform t) => t.GetComponent<CanvasGroup>()?.alpha ?? 1;

    /// <summary>Screen points from the pointer to <paramref name="to"/>, one per frame, at most 10 pixels apart.</summary>
    static void GlideTo(HeadlessHost host, Vector2 to)
    {
        var from = Input.Raw.mousePosition;
        // A distance of 95 pixels gives 10 points 9.5 pixels apart. The minimum of 1 still yields
        // a point when the pointer is already at the target.
        int n = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(from, to) / 10));
        var points = new List<Vector2>();
        for (int i = 1; i <= n; i++) points.Add(Vector2.Lerp(from, to, i / (float)n));
        host.MoveAlong(points);
    }

    /// <summary>Presses at <paramref name="from"/>, glides through <paramref name="via"/> (resting a moment at each), and lets go.</summary>
    static void Drag(HeadlessHost host, Transform from, params Transform[] via)
    {
        host.Press(ScreenOf(from));
        foreach (var t in via)
        {
            // The target's position is read only now, after the rest at the previous stop, so a
            // box that pops up during that rest is aimed at where it then stands.
            GlideTo(host, ScreenOf(t));
            host.RunGameSeconds(0.5f);
        }
        host.Release();
        host.RunGameSeconds(0.4f);
    }

    /// <summary>
    /// The station named is the one being left, since it is its own Next button that is tapped.
    /// </summary>
    static void Next(HeadlessHost host, string station)
    {
        host.Tap(ScreenOf(At(station, "Next")));
        host.RunGameSeconds(1.2f);
    }

    static HeadlessHost Load()
    {
        Debug.ToConsole = false;
        var host = new HeadlessHost();
        SceneSetup.RegisterAll();
        host.LoadScene(CarryPracticeScene.Name);
        host.RunGameSeconds(1.2f);
        // Clearing after the scene has settled limits the later sound and error checks to what the
        // play itself causes.
        Debug.ClearLines();
        Audio.Clear();
        return host;
    }

    [Fact]
    public void A_child_carries_the_tools_sorts_the_screws_fills_the_jet_opens_the_crate_and_watches_the_stories()
    {
        var host = Load();

        // The toolbox: each tool carried by the glove into the box that pops up; the last one finishes the board.
        var glove = At("Toolbox", "GloveHome/Glove");
        var toolbox = At("Toolbox", "Toolbox");
        // The press is on the glove, not on the tool: the path runs over the tool, rests there for
        // half a second and goes on to the box.
        foreach (var name in new[] { "Wrench", "Hammer", "Screwdriver" }) Drag(host, glove, At("Toolbox", "Tools/" + name), toolbox);
        host.RunGameSeconds(1);
        // Counts children, so a delivered tool must have left this parent; merely hiding it would
        // not do.
        Assert.Equal(0, At("Toolbox", "Tools").childCount);
        Assert.True(At("Toolbox", "Board").Get<UIInteractiveManager>().isFinish);
        Assert.Contains("hecai", Audio.StartedSounds);
        Assert.Contains("铁器掉落", Audio.StartedSounds);

        Next(host, "Toolbox");
        // Ladybugs, Screws and Mud are only passed through here, without being played.
        Next(host, "Ladybugs");
        Next(host, "Screws");
        Next(host, "Mud");

        // The screws: two trays into two bins, one at a time.
        var hand = At("Sort", "GloveHome/Glove");
        // One drag carries one screw, so each tray and bin pair appears three times, which gives
        // the counts of 3, 3 and 0 below.
        foreach (var (tray, bin) in new[] { ("TrayTop", "BinBlue"), ("TrayTop", "BinBlue"), ("TrayTop", "BinBlue"), ("TrayBottom", "BinGreen"), ("TrayBottom", "BinGreen"), ("TrayBottom", "BinGreen") })
            Drag(host, hand, At("Sort", tray), At("Sort", bin));
        Assert.Equal(3, At("Sort", "BinBlue").Get<ItemInventory>().itemCount);
        Assert.Equal(3, At("Sort", "BinGreen").Get<ItemInventory>().itemCount);
        Assert.Equal(0, At("Sort", "TrayTop").Get<ItemInventory>().itemCount);
        Assert.Contains("小成功", Audio.StartedSounds);
        Assert.True(At("Sort", "Board").Get<UIInteractiveManager>().isFinish);

        // The oil: the can flies in, is dragged onto the filler cap, pours, and the gauge swings to full.
        Next(host, "Sort");
        var can = At("Oil", "OilCan").Get<ItemFlyInOut>();
        Assert.Equal(FlyInOutState.WaitingForDrag, can.State);
        host.Press(ScreenOf(can.mainItem.transform));
        GlideTo(host, ScreenOf(can.standByPos.transform));
        host.Release();
        Assert.True(host.RunUntil(() => can.State == FlyInOutState.Playing, 3));
        Assert.Contains("倒牛奶", Audio.StartedSounds);
        Assert.True(host.RunUntil(() => can.State == FlyInOutState.Hidden, 5));
        // The can is already hidden; this second lets the gauge finish changing before its alphas
        // are read.
        host.RunGameSeconds(1);
        // The last argument is the number of decimals compared, so 0.996 passes as 1.
        Assert.Equal(1, Alpha(At("Oil", "Gauge/new")), 2);
        Assert.Equal(0, Alpha(At("Oil", "Gauge/old")), 2);

        // The crate: the scissors rub over the tape, the front swings open, the bubbles come out and pop.
        Next(host, "Oil");
        Next(host, "Pour");
        var cut = At("Crate", "Crate").Get<CutOpen>();
        var tape = At("Crate", "Crate/Right/Tape");
        host.Press(ScreenOf(At("Crate", "ScissorsHome/Scissors")));
        // The button stays down for both glides. They cross the tape from 60 pixels left of its
        // centre to 60 right, in steps of at most 10, so the scissors pass over it for several
        // frames.
        GlideTo(host, ScreenOf(tape) + new Vector2(-60, 0));
        GlideTo(host, ScreenOf(tape) + new Vector2(60, 0));
        host.Release();
        Assert.True(cut.IsCut);
        Assert.Equal(1, Alpha(At("Crate", "Crate/Right/Tape/Snipped")));
        var bubbles = At("Crate", "Bubbles").Get<ViewItemDisplay>();
        Assert.True(host.RunUntil(() => bubbles.isShowing, 4));
        host.RunGameSeconds(1);
        host.Tap(ScreenOf(At("Crate", "Bubbles/Bubble1/Bubble")));
        Assert.True(At("Crate", "Bubbles/Bubble1/Bubble").Get<ClickBoom>().isTrigger);
        Assert.Contains("气球爆", Audio.StartedSounds);

        // The stories: a talk skipped after its first bubble, the comic closed, the slides skipped.
        Next(host, "Crate");
        var talk = At("Stories", "Dialogue").Get<PlotDialogueDisplayCreater>();
        host.Tap(ScreenOf(At("Stories", "TalkBtn")));
        host.RunGameSeconds(1.5f);
        Assert.True(talk.texts[0].isShowing);
        host.Tap(ScreenOf(At("Stories", "SkipTalk")));
        // Skipping does not end the talk at once: it gets up to 4 seconds to finish, and only then
        // must the bubbles be gone.
        Assert.True(host.RunUntil(() => talk.State == DialogueState.Finished, 4));
        Assert.All(talk.texts, t => Assert.False(t.isShowing));

        var comic = At("Stories", "Comic").Get<ComicShow>();
        host.Tap(ScreenOf(At("Stories", "ComicBtn")));
        host.RunGameSeconds(1.5f);
        Assert.True(comic.wenZiView.isShowing);
        // A second tap at the button that opened the comic closes it.
        host.Tap(ScreenOf(At("Stories", "ComicBtn")));
        host.RunGameSeconds(1.2f);
        Assert.False(comic.IsOpen);
        Assert.False(comic.Get<ViewItemDisplay>().isShowing);

        var slides = At("Stories", "SlideShow").Get<SlideProjector>();
        host.Tap(ScreenOf(At("Stories", "SlidesBtn")));
        host.RunGameSeconds(2);
        Assert.True(slides.IsRunning);
        Assert.Equal(0, slides.currentIndex);
        host.RunGameSeconds(0.6f);
        host.Tap(ScreenOf(At("Stories", "SlideShow/Skip")));
        // Checked with no further time run, so the skip has to stop the slides within the tap
        // itself.
        Assert.False(slides.IsRunning);
        Assert.DoesNotContain(Debug.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void The_pilot_greets_the_child_on_the_map_once_and_the_aircraft_stay_free_to_tap()
    {
        var host = Nav.NewHost();
        host.LoadScene("Map");
        var greeting = Found.Object<PlotDialogueDisplayCreater>("Canvas/Greeting");
        host.RunGameSeconds(3);                                                 // in at 0.8 s, the first bubble 1 s later
        Assert.Equal(DialogueState.Playing, greeting.State);
        Assert.True(greeting.texts[0].isShowing);
        // The key is already set while the first bubble shows, so a child who leaves halfway is
        // not greeted again.
        Assert.True(PlayerSaveData.GetBool(StoryKit.MapGreetingKey));

        host.Tap(ScreenOf(greeting.nextBtn.transform));
        host.RunGameSeconds(2.2f);
        Assert.True(greeting.texts[1].isShowing);

        var loads = Nav.RecordLoads();
        // The second bubble is still up at this tap, which shows that the greeting does not cover
        // the aircraft.
        host.Tap("Canvas/Aircraft/KeJiStand/KeJi");
        Assert.Equal("KeJi", PlayerSaveDataEx.GetGameName());

        host.LoadScene("Map");
        // The same 3 seconds in which the first visit's greeting was already playing.
        host.RunGameSeconds(3);
        Assert.Equal(DialogueState.Idle, Found.Object<PlotDialogueDisplayCreater>("Canvas/Greeting").State);
    }
}
