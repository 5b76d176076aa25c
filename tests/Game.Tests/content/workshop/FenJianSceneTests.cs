/*
 * Plays the part-sorting scene headlessly from pointer presses alone and checks counters, saved
 * flags and scene requests. Load stores the game name, loads the scene and runs one frame before
 * Attach looks up its objects, and the resulting Play is handed to the helpers. PlayTutorial has
 * to come before SortUntilDone, because the FenJianGame that owns the bins appears after the
 * tutorial. NextSortable picks a part and its bin, and DragOnto carries it there. Time scale,
 * saved data and the view singletons are static, so each test starts by building its own host.
 */
using Hangar.Engine;
using Hangar.Scenes;
using Xunit;

namespace Hangar.Game.Tests;

/// <summary>The sorting scene played through the pointer, as a child would, for each aircraft.</summary>
public class FenJianSceneTests
{
    internal sealed class Play
    {
        public HeadlessHost host;
        public FenJianManager manager;
        public FenJianTeach teach;
        public ChuanSongDaiCtrl belt;
        public FenJianTongAnim hardware;
    }

    internal static Play Load(string gameName)
    {
        Debug.ToConsole = false;
        var p = new Play { host = new HeadlessHost() };
        SceneSetup.RegisterAll();
        // The name is stored before the scene loads because the game manager and the next scene
        // both depend on it: "KeJi" leads to "KeJiGameManager" and to the scene "KeJi".
        PlayerSaveDataEx.SetGameName(gameName);
        p.host.LoadScene("FenJian");
        p.host.Step();
        return Attach(p);
    }

    /// <summary>The sorting scene that is up in <paramref name="host"/>, however it was reached.</summary>
    internal static Play Attach(HeadlessHost host) => Attach(new Play { host = host });

    /// <summary>
    /// Everything is reached from the one manager, so the scene must already be loaded in the host.
    /// </summary>
    static Play Attach(Play p)
    {
        p.manager = Found.Any<FenJianManager>();
        p.teach = p.manager.teach;
        p.belt = p.teach.chuanSongDaiCtrl;
        p.hardware = p.teach.fenJianTong;
        return p;
    }

    static Vector2 Screen(Transform t) => HeadlessHost.WorldToScreen(t.position);

    /// <summary>Press on the part (<paramref name="grab"/> screen pixels off its middle), carry it over <paramref name="frames"/> frames onto <paramref name="target"/>, let go.</summary>
    internal static void DragOnto(HeadlessHost host, Transform part, Transform target, int frames = 12, Vector2 grab = default)
    {
        var from = Screen(part) + grab;
        host.Press(from);
        // The grab offset is left out here, so the pointer, not the part's middle, ends on the
        // centre of the target.
        var to = Screen(target);
        var path = new List<Vector2>();
        // Starts at 1 because Press already put the pointer at the start. With 12 frames the
        // points lie at 1/12, 2/12 and so on, and the last is exactly the target.
        for (int i = 1; i <= frames; i++) path.Add(Vector2.Lerp(from, to, i / (float)frames));
        host.MoveAlong(path);
        host.Release();
    }

    /// <summary>Waits for the frozen tutorial and drags the shown part into the tutorial bin.</summary>
    internal static void PlayTutorial(Play p)
    {
        Assert.True(p.host.RunUntil(() => Time.timeScale < 0.001f, 10));
        var part = p.teach.Items[0];
        // The freeze comes first and the hand later, so both are awaited before the drag.
        Assert.True(p.host.RunUntil(() => Found.There(Guide.Instance).hand.activeInHierarchy, 5));
        DragOnto(p.host, part, p.hardware.transform);
        // The drop has to unfreeze the game and count once in the tutorial bin.
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(1, p.hardware.rightCount);
    }

    static string NameOf(Transform part) => part.Get<GameObjectInfo>().valueName;

    /// <summary>A part riding the belt well inside the screen, and the bin of this game it belongs in, when that bin still needs parts.</summary>
    static (Transform? part, FenJianTongAnim? bin) NextSortable(Play p, FenJianGame game, bool wantDecoy = false)
    {
        var slots = p.belt.itemSlotParent;
        for (int i = 0; i < slots.childCount; i++)
        {
            var holder = slots.GetChild(i);
            // A holder whose part was taken off stays on the belt empty.
            if (holder.childCount == 0) continue;
            var part = holder.GetChild(0);
            var drag = part.GetComponent<DragItem>();
            float x = Screen(part).x;
            // Skips parts that cannot be picked up now, and those near the screen edges, where a
            // drag lasting several frames could start too late.
            if (drag == null || !drag.isActive || drag.isBackHomeAniming || x < 200 || x > 1600) continue;
            var name = NameOf(part);
            foreach (var t in game.tongList)
            {
                var bin = t.Get<FenJianTongAnim>();
                // A decoy is a name on the bin's wrong list; a name on neither list is not chosen
                // for that bin.
                bool fits = wantDecoy ? bin.wrongItemNameList.Contains(name) : bin.rightItemNameList.Contains(name);
                if (fits && !bin.IsComplete) return (part, bin);
            }
        }
        return (null, null);
    }

    /// <summary>Sorts parts off the belt until the game says every bin has its quota; one decoy goes in first when asked.</summary>
    internal static void SortUntilDone(Play p, FenJianGame game, bool oneDecoy)
    {
        // Without a decoy this starts true, so each search is for a right part from the start.
        bool decoyDone = !oneDecoy;
        // Three bins of three parts need nine right drops, so forty is a generous bound that stops
        // a broken game from looping forever.
        for (int drops = 0; drops < 40; drops++)
        {
            if (game.tongList.TrueForAll(t => t.Get<FenJianTongAnim>().IsComplete)) return;
            (Transform? part, FenJianTongAnim? bin) next = (null, null);
            // The lambda stores its last search in next, so the pair that ended the wait is the
            // one used below.
            Assert.True(p.host.RunUntil(() => (next = NextSortable(p, game, !decoyDone)).part != null, 40), "no part to sort came by");
            var (part, bin) = (next.part!, next.bin!);
            int before = bin.rightCount + bin.wrongCount;
            DragOnto(p.host, part, bin.transform);
            // One drop must raise the sum by exactly one; a missed or doubly counted part fails
            // here instead of as a bin that never fills.
            Assert.Equal(before + 1, bin.rightCount + bin.wrongCount);
            decoyDone = true;
            p.host.Steps(10);
        }
        Assert.Fail("the bins never filled");
    }

    [Theory]
    [InlineData("ZhanDouJi")]
    [InlineData("KeJi")]
    [InlineData("ZhiShengJi")]
    public void A_child_follows_the_hand_sorts_every_bin_full_and_reaches_the_build_scene(string gameName)
    {
        var p = Load(gameName);
        PlayTutorial(p);

        var game = p.host.Appears<FenJianGame>(3);
        Assert.Equal(gameName + "GameManager", game.gameObject.name);
        SortUntilDone(p, game, oneDecoy: false);

        var view = Found.There(VictoryView.Instance);
        Assert.True(p.host.RunUntil(() => view.mainView.Get<ViewItemDisplay>().isShowing, 5));
        Assert.True(PlayerSaveData.GetBool("allItemIsEnough"));
        Assert.Equal(gameName, view.nextSceneName);

        p.host.RunRealSeconds(1.5f);
        // Recording begins just before the tap, so the list holds only the loads that the tap
        // leads to.
        var loads = Nav.RecordLoads();
        p.host.Tap(Screen(view.nextBtn.transform));
        p.host.Steps(3);
        Assert.Equal(new[] { gameName }, loads);
    }

    [Fact]
    public void A_wrong_thing_in_a_bin_puffs_smoke_counts_and_stores_a_failed_sort()
    {
        var p = Load("ZhanDouJi");
        PlayTutorial(p);
        var game = p.host.Appears<FenJianGame>(3);
        // The flag starts out true, so the false read at the end must come from the failed sort
        // and not from a flag that was never set.
        PlayerPrefs.SetInt("allItemIsEnough", 1);
        SortUntilDone(p, game, oneDecoy: true);
        Assert.True(Debug.Contains("AddWrongItem"));
        Assert.True(p.host.RunUntil(() => Found.There(VictoryView.Instance).mainView.Get<ViewItemDisplay>().isShowing, 5));
        Assert.False(PlayerSaveData.GetBool("allItemIsEnough"));
    }

    [Fact]
    public void The_tutorial_screw_leaves_no_counter_behind_and_the_game_bins_start_empty()
    {
        var p = Load("ZhanDouJi");
        PlayTutorial(p);
        var game = p.host.Appears<FenJianGame>(3);
        // Through the count-down and until a game part is sorted, no bin shows a counter.
        for (int i = 0; i < 4 * 60; i++)
        {
            // Looks at 240 frames one by one, so a counter that flashes up for a single frame is
            // caught too.
            p.host.Step();
            Assert.DoesNotContain(EngineObject.FindObjectsOfType<ProgressBar2>(), bar => bar.isShowing);
        }
        // The tutorial bin has already counted one screw; the game's bins, including the one in
        // the same slot, must not inherit it.
        Assert.All(game.tongList, t => Assert.Equal(0, t.Get<FenJianTongAnim>().rightCount));
        // The screw went into the red bin and is gone.
        Assert.Same(game.tongList[1], p.hardware.transform.parent);
        Assert.True(p.teach.Items[0] == null);
    }

    [Fact]
    public void After_ten_minutes_of_play_the_hand_still_slides_to_the_bin_and_comes_back_every_two_seconds()
    {
        // Repeats the steps of Load by hand because the clock has to advance between registering
        // the scenes and loading this one.
        Debug.ToConsole = false;
        var p = new Play { host = new HeadlessHost() };
        SceneSetup.RegisterAll();
        PlayerSaveDataEx.SetGameName("ZhanDouJi");
        // 600 steps of one second put the clock at ten minutes before the scene exists.
        p.host.Steps(600, 1f);
        p.host.LoadScene("FenJian");
        p.host.Step();
        Attach(p);
        Assert.True(p.host.RunUntil(() => Time.timeScale < 0.001f, 10));
        var hand = Found.There(Guide.Instance).hand.transform;
        Assert.True(p.host.RunUntil(() => hand.gameObject.activeInHierarchy, 1));
        var start = hand.position;
        var end = p.teach.guideEndPos.position;

        // One slide takes half a second of real time, then the hand is gone until the next one.
        p.host.RunRealSeconds(0.25f);
        // Halfway through a half-second slide the hand should be about midway, so 30 to 70 percent
        // of the distance is accepted.
        Assert.InRange(Vector3.Distance(hand.position, start), 0.3f * Vector3.Distance(start, end), 0.7f * Vector3.Distance(start, end));
        p.host.RunRealSeconds(0.3f);
        Assert.False(hand.gameObject.activeInHierarchy);
        // 0.55 s of the two-second cycle are gone, so the next slide is due in about 1.45 s,
        // within the 1.6 s allowed.
        Assert.True(p.host.RunUntil(() => hand.gameObject.activeInHierarchy, 1.6f));
        Assert.InRange(Time.unscaledTime, 600 + 1, 600 + 30);
        Assert.True(Time.time > 600);
    }

    [Fact]
    public void The_skip_button_in_the_frozen_tutorial_restores_time_and_asks_for_the_build_scene_without_the_level_clear_view()
    {
        var p = Load("KeJi");
        Assert.True(p.host.RunUntil(() => Time.timeScale < 0.001f, 10));
        var loads = Nav.RecordLoads();
        p.host.Tap(Screen(p.manager.nextBtn.transform));
        p.host.Steps(3);
        Assert.Equal(1f, Time.timeScale);
        Assert.True(PlayerSaveData.GetBool("allItemIsEnough"));
        Assert.Equal(new[] { "KeJi" }, loads);
        // Leaving through the button must also remove the guide's repeating action, or the hand
        // would go on sliding.
        Assert.Equal(0, LoopExec.Instance.actions.Count(a => a.key == FenJianTeach.GuideKey));
        Assert.False(Found.There(VictoryView.Instance).mainView.Get<ViewItemDisplay>().isShowing);
    }
}
