/*
 * Checks the conveyor's timing and the rules for counting parts, turning them away and ending the
 * game. BuildBelt assembles a bare belt in code, so its tiles and parts can be timed without a
 * tutorial or bins. Scene loads the real sorting scene and lets a test change its data before the
 * first frame. The rule tests skip the pointer: they pass objects straight to a bin's AnimPlay and
 * then let game time run to see what follows.
 */
using Hangar.Engine;
using Hangar.Scenes;
using Xunit;

namespace Hangar.Game.Tests;

/// <summary>The conveyor on a small belt of its own, and the sorting rules inside the real scene.</summary>
public class FenJianTests
{
    sealed class Belt
    {
        public HeadlessHost host;
        public ChuanSongDaiCtrl ctrl;
        public RectTransform body, tiles;
        public List<Transform> parts = new();
    }

    static Belt BuildBelt(int parts)
    {
        Debug.ToConsole = false;
        var b = new Belt { host = new HeadlessHost() };
        SceneSetup.RegisterAll();
        Ui.MainCamera();
        var canvas = Ui.Canvas("Canvas").transform;
        b.body = Ui.Rect("Belt", canvas, Vector2.zero, new Vector2(1370, 200));
        b.tiles = Ui.Rect("Tiles", b.body);
        var tile = Found.Resource<GameObject>(FenJianTemplates.TilePath);
        // Gives x = 1370, 0 and -1370 for k = 1, 2 and 3: tiles one belt width apart, with the
        // newest on the far left.
        for (int k = 1; k <= 3; k++)
            ((RectTransform)EngineObject.Instantiate(tile, b.tiles).transform).anchoredPosition = new Vector2(-1370 * (k - 2), 0);
        var slots = Ui.Rect("Slots", b.body);
        var spawn = Ui.Rect("Spawn", canvas, new Vector2(-1100, 100));
        var home = Ui.Rect("Home", canvas, new Vector2(-1300, 100));
        for (int i = 0; i < parts; i++) b.parts.Add(Ui.Rect("Part" + i, home));
        b.ctrl = b.body.gameObject.AddComponent<ChuanSongDaiCtrl>();
        b.ctrl.chuanSongDaiSlot = b.body;
        b.ctrl.chuanSongDaiDiZuoSlot = b.tiles;
        b.ctrl.chuanSongDaiDiZuoItemPrefab = tile;
        b.ctrl.itemSlotParent = slots;
        b.ctrl.itemSlotPrefab = Found.Resource<GameObject>(FenJianTemplates.HolderPath);
        b.ctrl.itemSlotDanShengDian = spawn;
        // The belt gets a copy, so whatever it does to its list leaves b.parts complete for the
        // test.
        b.ctrl.itemList = new List<Transform>(b.parts);
        // The fields above must be filled before this step, which is the component's first frame.
        b.host.Step();
        return b;
    }

    /// <summary>
    /// A riding part sits two levels down: part, holder, slot parent. A part still under Home fails
    /// this test.
    /// </summary>
    static bool OnBelt(Belt b, Transform part) => part.parent != null && part.parent.parent == b.ctrl.itemSlotParent;

    [Fact]
    public void Belt_cycles_every_3_425_s_feeds_every_1_5_s_and_queues_a_part_again_6_85_s_after_it_got_on()
    {
        var b = BuildBelt(2);
        Assert.Equal(3, b.ctrl.diZuoItemCount);
        // 1370 units in 3.425 s is a speed of 400 units per second.
        Assert.Equal(3.425f, b.ctrl.MoveTime, 4);
        b.ctrl.Play();
        b.host.Step();
        b.host.Step();
        // Either part may go first, so the test looks for the one that is on; Single also fails if
        // both got on at once.
        var first = b.parts.Single(p => OnBelt(b, p));
        var second = b.parts.Single(p => p != first);
        Assert.InRange(first.position.x - b.ctrl.itemSlotDanShengDian.position.x, 0f, 0.15f);
        // 1.4 s and then 1.6 s bracket the 1.5 s feed interval.
        b.host.RunGameSeconds(1.4f);
        Assert.False(OnBelt(b, second));
        b.host.RunGameSeconds(0.2f);
        Assert.True(OnBelt(b, second));

        // One cycle: the body has moved 1370 right and a fourth tile lies on the left, first in order.
        b.host.RunGameSeconds(3.425f - 1.6f - 0.05f);
        // 3.375 s have passed, just short of one cycle; the next 0.1 s crosses it.
        Assert.Equal(3, b.ctrl.diZuoItemCount);
        b.host.RunGameSeconds(0.1f);
        Assert.Equal(4, b.ctrl.diZuoItemCount);
        // The fourth tile continues the spacing of the first three: -1370 * (4 - 2) = -2740.
        Assert.Equal(-2740f, ((RectTransform)b.tiles.GetChild(0)).anchoredPosition.x, 1);
        Assert.Equal(4, b.ctrl.chuanSongDaiDiZuoList.Count);

        // The first part is queued again 6.85 s after it got on, and only then.
        Assert.Empty(b.ctrl.addItemActionList);
        // Brings the total to 6.8 s, and the 0.15 s after it to 6.95 s, on either side of the 6.85
        // s that two cycles take.
        b.host.RunGameSeconds(6.85f - 3.425f - 0.1f);
        Assert.Empty(b.ctrl.addItemActionList);
        b.host.RunGameSeconds(0.15f);
        Assert.Single(b.ctrl.addItemActionList);

        // A second Play keeps one belt cycle running: the body still moves 1370 per 3.425 s.
        b.ctrl.Play();
        // Measured from after the second Play; two cycles running together would move the body
        // 2740 in this time.
        float x0 = b.body.anchoredPosition.x;
        b.host.RunGameSeconds(3.425f);
        Assert.Equal(1370f, b.body.anchoredPosition.x - x0, 0);
    }

    [Fact]
    public void From_the_tenth_tile_on_the_last_tile_is_moved_to_the_far_left_instead_of_a_new_one()
    {
        var b = BuildBelt(0);
        // Only the counter is raised, while three real tiles remain. AddDiZuo takes it to 10 and
        // must reuse a tile, at -1370 * (10 - 2) = -10960.
        b.ctrl.diZuoItemCount = 9;
        var last = b.tiles.GetChild(b.tiles.childCount - 1);
        b.ctrl.AddDiZuo();
        Assert.Equal(10, b.ctrl.diZuoItemCount);
        Assert.Equal(3, b.tiles.childCount);
        Assert.Same(last, b.tiles.GetChild(0));
        Assert.Equal(-10960f, ((RectTransform)last).anchoredPosition.x);
    }

    // ---- the rules, inside the real scene ----

    static FenJianSceneTests.Play Scene(string gameName = "ZhanDouJi", Action<FenJianSceneTests.Play>? beforeStart = null)
    {
        Debug.ToConsole = false;
        var p = new FenJianSceneTests.Play { host = new HeadlessHost() };
        SceneSetup.RegisterAll();
        PlayerSaveDataEx.SetGameName(gameName);
        p.host.LoadScene("FenJian");
        p.manager = Found.Any<FenJianManager>();
        p.teach = p.manager.teach;
        p.belt = p.teach.chuanSongDaiCtrl;
        p.hardware = p.teach.fenJianTong;
        // Runs after loading but before the first frame, the moment to change data that the scene
        // reads when it starts.
        beforeStart?.Invoke(p);
        p.host.Step();
        return p;
    }

    static FenJianTongAnim Bin(string name) => Found.Object<FenJianTongAnim>(name);

    /// <summary>
    /// A bare object with a name and no DragItem, which is enough for a bin to judge it.
    /// </summary>
    static GameObject Thing(string name)
    {
        var go = new GameObject(name, true);
        go.AddComponent<GameObjectInfo>().valueName = name;
        return go;
    }

    [Fact]
    public void A_name_in_both_lists_counts_right_and_a_wrong_one_puffs_smoke()
    {
        var p = Scene();
        var bin = Bin("ZhanDouJi_LeftBin");
        bin.wrongItemNameList.Add("jet_wing");
        bin.AnimPlay(Thing("jet_wing"));
        // Comparing both counts together also catches a part that is counted on both sides, which
        // would give (1, 1).
        Assert.Equal((1, 0), (bin.rightCount, bin.wrongCount));
        Assert.True(Debug.Contains("AddRightItem"));
        bin.AnimPlay(Thing("banana"));
        Assert.Equal((1, 1), (bin.rightCount, bin.wrongCount));
        Assert.Contains(EngineObject.FindObjectsOfType<ParticleSystem>(), ps => ps.gameObject.name.StartsWith("烟雾1"));
    }

    [Fact]
    public void A_tutorial_part_turned_away_is_made_ready_again_by_the_tutorial_and_no_empty_game_appears()
    {
        var p = Scene();
        var screw = p.teach.Items[0].Get<DragItem>();
        Bin("ZhanDouJi_LeftBin").AnimPlay(screw.gameObject);
        // Emptying the targets by hand means that the bin found there 0.2 s later was put back by
        // the tutorial.
        Found.There(screw.targetTrans).Clear();
        p.host.RunGameSeconds(0.2f);
        Assert.Equal(new[] { p.hardware.transform }, screw.targetTrans);
        Assert.True(screw.isActive);
        // Inactive games are included: the scene holds three, and a lookup while none is active
        // must not create a fourth.
        Assert.Equal(3, EngineObject.FindObjectsOfType<FenJianGame>(true).Length);
        Assert.Null(GameObject.Find("(singleton) FenJianGame"));
    }

    [Fact]
    public void A_game_part_turned_away_gets_every_bin_of_its_game_again()
    {
        var p = Scene();
        // Ends the tutorial directly, so no drag is needed to reach the game.
        p.teach.Finish();
        var game = p.host.Appears<FenJianGame>(3);
        p.host.Step();
        var wing = game.Items.First(t => t.name == "jet_wing").Get<DragItem>();
        Bin("HardwareBin").AnimPlay(wing.gameObject);
        Found.There(wing.targetTrans).Clear();
        p.host.RunGameSeconds(0.2f);
        Assert.Equal(game.tongList, wing.targetTrans);
        // Equal content in a separate list: clearing one part's targets must not empty the game's
        // own bin list.
        Assert.NotSame(game.tongList, wing.targetTrans);
        // The tutorial bin turns the wing away without counting it, either as right or as wrong.
        Assert.Equal(0, Bin("HardwareBin").rightCount + Bin("HardwareBin").wrongCount);
    }

    [Fact]
    public void With_no_part_on_the_belt_at_the_pause_the_tutorial_ends_and_time_runs_normally()
    {
        // Set before the first frame, so the tutorial puts no part on the belt and has nothing to
        // pause for.
        var p = Scene(beforeStart: s => s.teach.itemCountList[0] = 0);
        // The tutorial runs at triple speed until its pause, so a scale of 3 marks the time just
        // before it.
        Assert.True(p.host.RunUntil(() => Time.timeScale == 3, 2));
        Assert.True(p.host.RunUntil(() => EngineObject.FindObjectOfType<FenJianGame>() != null, 6));
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void A_right_part_before_the_pause_ends_the_tutorial_and_the_pause_never_comes()
    {
        var p = Scene();
        Assert.True(p.host.RunUntil(() => Time.timeScale == 3, 2));
        // The screw goes in while time still runs at 3, so the bin ends the tutorial before the
        // freeze.
        p.hardware.AnimPlay(Thing("screw"));
        Assert.Equal(1f, Time.timeScale);
        // Ten seconds is long enough for a pause that was still pending to show itself.
        p.host.RunGameSeconds(10);
        Assert.Equal(1f, Time.timeScale);
        Assert.NotNull(EngineObject.FindObjectOfType<FenJianGame>());
    }

    [Fact]
    public void The_game_ends_once_after_the_last_quota_and_the_level_clear_view_opens_2_s_later()
    {
        var p = Scene();
        p.teach.Finish();
        var game = p.host.Appears<FenJianGame>(3);
        int ends = 0;
        game.finEvent.AddListener(() => ends++);
        // The order follows tongList: left, hardware, right. The indexes below depend on it.
        var bins = game.tongList.Select(t => t.Get<FenJianTongAnim>()).ToList();
        var group = p.manager.mainView.Get<CanvasGroup>();

        // Left and hardware full, the right bin one short: nothing ends.
        foreach (var bin in bins)
            for (int i = 0; i < (bin == bins[2] ? 2 : 3); i++) bin.AnimPlay(Thing(bin.rightItemNameList[0]));
        // Three seconds outlasts the two-second delay, so an ending started by eight of nine parts
        // would be seen.
        p.host.RunGameSeconds(3);
        Assert.True(group.blocksRaycasts);
        Assert.Equal(0, ends);

        bins[2].AnimPlay(Thing(bins[2].rightItemNameList[0]));
        // Input is shut off within the same call, before any frame runs, so nothing can be dragged
        // during the two-second wait.
        Assert.False(group.blocksRaycasts);
        // 1.9 s and then 2.1 s bracket the delay.
        p.host.RunGameSeconds(1.9f);
        Assert.Equal(0, ends);
        p.host.RunGameSeconds(0.2f);
        Assert.Equal(1, ends);
        Assert.True(Found.There(VictoryView.Instance).mainView.Get<ViewItemDisplay>().isShowing);
        Assert.Equal("ZhanDouJi", VictoryView.Instance.nextSceneName);

        // A surplus part in a full bin must not raise the end event again.
        bins[0].AnimPlay(Thing(bins[0].rightItemNameList[0]));
        p.host.RunGameSeconds(3);
        Assert.Equal(1, ends);
        Assert.True(PlayerSaveData.GetBool("allItemIsEnough"));
    }
}
