/*
 * Checks how a RewardBtn lock covers its item with an overlay, and when a rewarded video takes
 * that overlay away. A test stores its scene content in build, then loads "LockScene", whose
 * registered builder makes a camera and runs that content, so build must be set before the load.
 * Lock makes the covered items, Tap presses an overlay, Ads.Answer plays the plugin's reply, and a
 * host step follows before most results are read. Objects are looked up by name after each load,
 * since the scene content is made anew. The last tests cover the companions RewardBtnEnable and
 * RewardBtnDisplay.
 */
using Hangar.Engine;
using Hangar.Scenes;
using Xunit;
using ADType = Hangar.Game.MyADManager.ADType;

namespace Hangar.Game.Tests;

public class RewardLockTests
{
    /// <summary>Locks made by the scene "LockScene", set up by the test before it loads.</summary>
    static Action build { get => builds.Value ?? (() => { }); set => builds.Value = value; }
    static readonly WorldLocal<Action> builds = new();

    /// <summary>
    /// The static constructor runs once, before the first use of the class, so the builder must
    /// read build when the scene loads. Capturing one test's action here would give that content to
    /// the tests after it.
    /// </summary>
    static RewardLockTests() => SceneManager.Register("LockScene", () =>
    {
        Ads.Camera();
        build();
    });

    /// <summary>An item with a lock, under a "List" under the root "Canvas", beside the items before it.</summary>
    static RewardBtn Lock(string name, Action<RewardBtn>? setup = null, Transform? list = null)
    {
        // The first call makes "Canvas" and "List" and later calls find them again, so items made
        // without a list share the same ancestors and therefore the same key prefix.
        if (list == null)
        {
            var canvas = GameObject.Find("Canvas") ?? Ui.Canvas("Canvas").gameObject;
            list = canvas.transform.Find("List") ?? Ui.Rect("List", canvas.transform, size: new Vector2(1600, 600));
        }
        // childCount is read before the new item joins the list, so items stand at x = -600, -350,
        // -100 and so on. At 200 wide they leave gaps of 50, and a tap on one overlay can't land
        // on its neighbour.
        var item = Ui.Image(name, list, null, new Vector2(-600 + 250 * list.childCount, 0), new Vector2(200, 200));
        item.gameObject.AddComponent<Button>();
        // Added inactive so the test's settings are in place before the lock wakes.
        item.gameObject.SetActive(false);
        var lockBtn = item.gameObject.AddComponent<RewardBtn>();
        setup?.Invoke(lockBtn);
        item.gameObject.SetActive(true);
        return lockBtn;
    }

    static T Find<T>(string name) where T : Component => Found.Object<T>(name);

    /// <summary>A Google build with a rewarded video ready, then "LockScene" loaded with <paramref name="scene"/> in it.</summary>
    static (HeadlessHost, RecordingPlugin) Ready(Action scene, RuntimeOptions? options = null)
    {
        var (host, plugin) = Ads.NewHost(options);
        Ads.Manager(host, plugin, ADType.Google);
        // The video is reported ready before the scene loads, so locks and companions already find
        // it ready when they wake.
        Ads.Answer(host, ADPluginCallbacks.RewardSuccess);
        build = scene;
        host.LoadScene("LockScene");
        host.Step();
        return (host, plugin);
    }

    /// <summary>
    /// The tap goes to the overlay's place on the screen instead of calling a handler, so it also
    /// tests that the overlay can be hit. The lock must still be covered.
    /// </summary>
    static void Tap(HeadlessHost host, RewardBtn lockBtn) => host.Tap(HeadlessHost.ScreenOf(Found.There(lockBtn.btnEntity)));

    [Fact]
    public void The_key_is_the_scene_then_every_ancestor_then_the_item()
    {
        var (host, _) = Ready(() =>
        {
            Lock("Hat");
            // Made by hand because Lock puts items under a canvas. With no ancestors the key keeps
            // only the double underscore before the item's name, "LockScene__Scarf", while "Hat"
            // gets its ancestors joined by single ones.
            var loose = new GameObject("Scarf", true);
            loose.SetActive(false);
            loose.AddComponent<RewardBtn>();
            loose.SetActive(true);
        });
        Assert.Equal("LockScene_Canvas_List__Hat", Find<RewardBtn>("Hat").key);
        Assert.Equal("LockScene__Scarf", Find<RewardBtn>("Scarf").key);
    }

    /// <summary>
    /// The -1 row guards the parity test: in C# -1 % 2 is -1, so comparing the remainder with 1
    /// would leave that item open.
    /// </summary>
    [Theory]
    [InlineData(3, true)]
    [InlineData(4, false)]
    [InlineData(-1, true)]
    public void Init_locks_the_items_whose_tag_is_odd(int value, bool locked)
    {
        var (host, _) = Ready(() => Lock("Item", l =>
        {
            // With AutoCreate off the lock makes no overlay as it wakes, so the one found later
            // can only come from the Init call.
            l.AutoCreate = false;
            var tag = l.gameObject.AddComponent<DataInt>();
            tag.intValue1 = value;
            // The second value is 7 in each row, so it can't decide the lock. It shows up in the
            // key, where both values follow the name, as in "Item_3_7".
            tag.intValue2 = 7;
        }));
        var lockBtn = Find<RewardBtn>("Item");
        Assert.Null(lockBtn.btnEntity);
        lockBtn.Init();
        Assert.Equal($"LockScene_Canvas_List__Item_{value}_7", lockBtn.key);
        Assert.Equal(locked, lockBtn.btnEntity != null);
    }

    [Fact]
    public void Without_a_tag_every_second_list_locks()
    {
        var (host, _) = Ready(() =>
        {
            var canvas = Ui.Canvas("Canvas").transform;
            // Each item is the only child of its own list, so its own position is 0 in all three.
            // Only the list differs, and only the middle one locks.
            for (int i = 0; i < 3; i++) Lock("Item" + i, l => l.AutoCreate = false, Ui.Rect("List" + i, canvas));
        });
        var locks = Enumerable.Range(0, 3).Select(i => Find<RewardBtn>("Item" + i)).ToList();
        foreach (var l in locks) l.Check();
        Assert.Equal(new[] { false, true, false }, locks.Select(l => l.btnEntity != null));
    }

    [Theory]
    [InlineData(ADPluginCallbacks.RewardFinish, true)]
    [InlineData(ADPluginCallbacks.RewardClose, false)]
    public void The_overlay_asks_for_a_video_and_only_a_video_watched_to_the_end_opens_the_lock(string answer, bool opens)
    {
        // SaveKey is on so that an opened lock also writes its key to PlayerPrefs, which lets the
        // test see that a video closed early stores nothing.
        var (host, plugin) = Ready(() => Lock("Hat", l => l.SaveKey = true));
        var lockBtn = Find<RewardBtn>("Hat");
        var overlay = lockBtn.btnEntity;
        Assert.NotNull(overlay);
        Assert.Equal(new Vector2(200, 200), ((RectTransform)overlay.transform).sizeDelta);
        var finished = new List<string>();
        // The bus also carries other RewardBtnEvent names, such as the refresh event, so only
        // finish events are collected.
        EventBus.Add<RewardBtnEvent>(e => { if (e.EventName == RewardBtnEvent.FinishRewardName) finished.Add(e.rewardKey); });
        plugin.Clear();

        Tap(host, lockBtn);
        Assert.Equal("ShowRewardVideo", Ads.Calls(plugin));
        Ads.Answer(host, answer);
        host.Step();
        // The local still holds the reference that was checked as not null above. It can compare
        // equal to null only because the engine's equality treats a destroyed object as null.
        Assert.Equal(opens, overlay == null);
        Assert.Equal(opens, lockBtn.isFinish);
        Assert.Equal(opens, PlayerPrefs.HasKey(lockBtn.key));
        Assert.Equal(opens ? new[] { lockBtn.key } : Array.Empty<string>(), finished);
    }

    [Fact]
    public void A_reward_opens_every_lock_of_its_type_but_only_its_own_key_is_kept()
    {
        var (host, _) = Ready(() =>
        {
            // "CapA" and "CapB" share a type, so one video uncovers both, while "Scarf" shows that
            // other types stay covered. Only the tapped lock's key enters usedKeyList, which is
            // why "CapB" is covered again after the reload.
            Lock("CapA", l => l.typeKey = "Cap");
            Lock("CapB", l => l.typeKey = "Cap");
            Lock("Scarf", l => l.typeKey = "Scarf");
        });
        var a = Find<RewardBtn>("CapA");
        Tap(host, a);
        Ads.Answer(host, ADPluginCallbacks.RewardFinish);
        host.Step();
        Assert.Null(a.btnEntity);
        Assert.Null(Find<RewardBtn>("CapB").btnEntity);
        Assert.NotNull(Find<RewardBtn>("Scarf").btnEntity);
        Assert.Equal(new[] { a.key }, RewardBtn.usedKeyList);

        // The scene again in the same run: the opened key stays open, its companion is covered again.
        host.LoadScene("LockScene");
        host.Step();
        var again = Find<RewardBtn>("CapA");
        Assert.Null(again.btnEntity);
        Assert.NotNull(Find<RewardBtn>("CapB").btnEntity);
    }

    [Fact]
    public void Locks_without_a_type_are_one_type()
    {
        // Neither lock sets typeKey, so both keep the same default and match each other just as
        // two equal named types would.
        var (host, _) = Ready(() => { Lock("One"); Lock("Two"); });
        Tap(host, Find<RewardBtn>("One"));
        Ads.Answer(host, ADPluginCallbacks.RewardFinish);
        host.Step();
        Assert.Null(Find<RewardBtn>("Two").btnEntity);
    }

    [Fact]
    public void A_repeated_finish_opens_and_stores_nothing_more()
    {
        // The types differ so that "Two" is still covered after the first finish. Its overlay then
        // reveals whether the second finish did anything.
        var (host, _) = Ready(() => { Lock("One", l => l.typeKey = "A"); Lock("Two", l => l.typeKey = "B"); });
        var one = Find<RewardBtn>("One");
        int finished = 0;
        EventBus.Add<RewardBtnEvent>(e => { if (e.EventName == RewardBtnEvent.FinishRewardName) finished++; });
        one.FinishAction();
        one.typeKey = "B";                     // even pointed at another type, a second finish does nothing
        one.FinishAction();
        Assert.Equal(1, finished);
        Assert.Equal(new[] { one.key }, RewardBtn.usedKeyList);
        Assert.NotNull(Find<RewardBtn>("Two").btnEntity);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_stored_key_stays_open_after_a_restart_and_a_run_key_does_not(bool saveKey, bool lockedAgain)
    {
        // Both hosts use this folder, and its unique name keeps stored keys of other runs from
        // opening the lock.
        var folder = Path.Combine(Path.GetTempPath(), "hangar-lock-" + Guid.NewGuid().ToString("N"));
        try
        {
            var (host, _) = Ready(() => Lock("Hat", l => l.SaveKey = saveKey), new RuntimeOptions { DataFolder = folder });
            Tap(host, Find<RewardBtn>("Hat"));
            Ads.Answer(host, ADPluginCallbacks.RewardFinish);
            host.Step();

            // A second host on the same folder plays the restart. A key saved in PlayerPrefs is
            // read back from the folder, while one kept only for the run is gone and the item is
            // covered again.
            var (again, _) = Ready(() => Lock("Hat", l => l.SaveKey = saveKey), new RuntimeOptions { DataFolder = folder });
            Assert.Equal(lockedAgain, Find<RewardBtn>("Hat").btnEntity != null);
        }
        finally { if (Directory.Exists(folder)) Directory.Delete(folder, true); }
    }

    [Fact]
    public void No_overlay_when_ads_are_hidden_or_the_lock_is_off_in_this_build()
    {
        // No video is reported ready here, yet "Everywhere" gets its overlay: in this build
        // covering doesn't wait for readiness, unlike the Honor build below.
        var (host, plugin) = Ads.NewHost();
        Ads.Manager(host, plugin, ADType.Oppo);
        build = () =>
        {
            Lock("Everywhere");
            Lock("ListedBuilds", l => l.alwaysActive = false);
        };
        host.LoadScene("LockScene");
        host.Step();
        Assert.NotNull(Find<RewardBtn>("Everywhere").btnEntity);
        Assert.Null(Find<RewardBtn>("ListedBuilds").btnEntity);

        Found.There(MyADManager.Instance).IsHideAllAD = true;
        // The overlay already exists at this point, so Create must remove it when ads are hidden,
        // not merely decline to add one.
        Find<RewardBtn>("Everywhere").Create();
        host.Step();
        Assert.Null(Find<RewardBtn>("Everywhere").btnEntity);
    }

    [Fact]
    public void Without_an_ad_manager_only_an_everywhere_lock_covers_and_the_companions_show_not_ready()
    {
        Debug.ToConsole = false;
        // The host is set up without Ads.Manager, so locks and companions wake with no manager to
        // ask.
        var host = new HeadlessHost();
        SceneSetup.RegisterAll();
        build = () =>
        {
            Lock("Everywhere");
            Lock("ListedBuilds", l => l.alwaysActive = false);
            var button = Ui.Button("WatchBtn", Ui.Canvas("Other").transform, null);
            button.gameObject.AddComponent<RewardBtnEnable>();
        };
        host.LoadScene("LockScene");
        host.Step();
        Assert.NotNull(Find<RewardBtn>("Everywhere").btnEntity);
        Assert.Null(Find<RewardBtn>("ListedBuilds").btnEntity);
        var watch = Find<Button>("WatchBtn");
        Assert.False(watch.enabled);
        // The companion hides the button through its CanvasGroup and leaves the object active:
        // alpha 0 makes it invisible, and blocksRaycasts false lets taps pass through.
        Assert.Equal(0, watch.Get<CanvasGroup>().alpha);
        Assert.False(watch.Get<CanvasGroup>().blocksRaycasts);
    }

    [Fact]
    public void In_a_build_that_hides_rewards_locks_cover_only_while_a_video_is_ready()
    {
        var (host, plugin) = Ads.NewHost();
        Ads.Manager(host, plugin, ADType.Honor);
        build = () =>
        {
            Lock("Hat");
            var holder = Ui.Rect("Holder", Ui.Canvas("Other").transform);
            // The target is a child of the holder, so switching it off leaves the component itself
            // active and able to switch it on again.
            holder.gameObject.AddComponent<RewardBtnDisplay>().targetGO.Add(Ui.Rect("WhenReady", holder).gameObject);
        };
        host.LoadScene("LockScene");
        host.Step();
        var whenReady = Find<RewardBtnDisplay>("Holder").targetGO[0];
        Assert.Null(Find<RewardBtn>("Hat").btnEntity);
        Assert.False(whenReady.activeSelf);

        Ads.Answer(host, ADPluginCallbacks.RewardSuccess);                 // ready: "RefreshAll" covers the lock again
        Assert.NotNull(Find<RewardBtn>("Hat").btnEntity);
        Assert.True(whenReady.activeSelf);
    }

    [Fact]
    public void Outside_such_builds_the_enable_companion_follows_readiness_and_the_display_companion_does_nothing()
    {
        var (host, _) = Ready(() =>
        {
            var canvas = Ui.Canvas("Other").transform;
            Ui.Button("WatchBtn", canvas, null).gameObject.AddComponent<RewardBtnEnable>();
            var shown = Ui.Rect("Shown", canvas).gameObject;
            shown.AddComponent<RewardBtnDisplay>().targetGO.Add(shown);
            shown.SetActive(true);
        });
        var watch = Find<Button>("WatchBtn");
        // Ready reported a video before the load, so the button starts enabled and visible, the
        // reverse of the case without a manager.
        Assert.True(watch.enabled);
        Assert.Equal(1, watch.Get<CanvasGroup>().alpha);
        Assert.True(Found.Object("Shown").activeSelf);
    }
}
