/*
 * Checks how the free-building level writes its pieces to PlayerPrefs as JSON records parted by
 * bars, and how it reads them back. Most tests hand BuildPlayer a callback that stores a text,
 * then look at the pieces the level made from it; the round trip builds by mouse and starts the
 * game twice on one data folder. Record makes the stored form, and Pieces and Layout read the
 * scene that PuzzleCtrl.Instance belongs to at that moment. A new BuildPlayer therefore changes
 * what they return.
 */
using Hangar.Engine;
using Hangar.Scenes;
using Xunit;
using static Hangar.Game.Tests.LevelPlayer;

namespace Hangar.Game.Tests;

/// <summary>The stored layout "Puzzle" of the free-building level: the round trip through a new start of the game, and bad texts.</summary>
public class FreeBuildStoreTests
{
    /// <summary>
    /// Pixels from an offset to the screen centre, without regard to where the panel stands: (-250,
    /// 420) becomes (710, 960).
    /// </summary>
    static Vector2 Screen(Vector2 ui) => new(960 + ui.x, 540 + ui.y);

    static PuzzleItem[] Pieces() => Found.There(PuzzleCtrl.Instance).factoryArea.GetComponentsInChildren<PuzzleItem>();

    /// <summary>
    /// ToArray copies the values at once, so a layout taken before the restart can still be
    /// compared after it. Local values are used because those are what a record holds.
    /// </summary>
    static (string key, Vector3 pos, Vector3 angle, Vector3 scale)[] Layout() =>
        Pieces().Select(x => (x.key, x.transform.localPosition, x.transform.localEulerAngles, x.transform.localScale)).ToArray();

    /// <summary>
    /// The angle is not set and stays zero; the size is 1 on each axis.
    /// </summary>
    static string Record(string key, float x = 0, float y = 0) =>
        PuzzleItem.ToJson(new PuzzleItem.PuzzleItemData { key = key, position = new Vector3(x, y, 0), scale = Vector3.one });

    [Fact]
    public void The_built_layout_is_stored_at_the_next_button_and_comes_back_when_the_game_is_started_again()
    {
        // Both starts need the same folder, and a fresh GUID keeps other runs out of it. The
        // finally block removes it even when an assert fails.
        var data = Path.Combine(Path.GetTempPath(), "hangar-levels-test-" + Guid.NewGuid().ToString("N"));
        try
        {
            var p = new BuildPlayer(FreeBuildScene.Name, options: new RuntimeOptions { DataFolder = data });
            var ctrl = Found.There(PuzzleCtrl.Instance);
            p.Until(() => ctrl.classBtn.Get<ViewItemDisplay>().isShowing, "the palette");
            p.host.RunGameSeconds(1);
            foreach (var key in new[] { "Body1", "Wing1", "Tail1", "Propeller1", "Cockpit1", "Wheel1" })
            {
                p.host.Tap(S(ctrl.classBtn.GetComponentsInChildren<PuzzleItemCreater>().Single(c => c.prefab.name == key).transform));
                p.host.RunGameSeconds(0.6f);
            }
            // One more, dragged onto the mat, turned and grown.
            var wing = ctrl.classBtn.GetComponentsInChildren<PuzzleItemCreater>().Single(c => c.prefab.name == "Wing2");
            var from = S(wing.transform);
            p.host.Press(from);
            // The 12 pixels to the right turn the press into a drag, so the wing comes out under
            // the pointer instead of flying to the middle.
            p.host.MoveAlong(Enumerable.Range(1, 4).Select(i => from + new Vector2(3 * i, 0)));
            Glide(p.host, Screen(new Vector2(300, -150)));
            p.host.Release();
            p.Wait(20);
            var arm = ctrl.operatingArmCtrl;
            // One turn and one size step give the wing an angle and a scale that differ from the
            // defaults, so losing either in the store would show.
            p.Tap(arm.rotateLeftBtn);
            p.Tap(arm.scaleAddBtn);
            // This spot is off the mat and empty: the tap puts the held wing down, and only then
            // is the layout read.
            p.host.Tap(Screen(new Vector2(-250, 420)));
            p.Wait(20);
            var built = Layout();
            Assert.Equal(7, built.Length);

            Assert.True(ctrl.nextBtn.Get<ViewItemDisplay>().isShowing);
            p.host.RunGameSeconds(0.8f);
            p.Tap(ctrl.nextBtn.transform);
            // The text is read straight after the tap, before the level-clear view opens, so
            // storing must not wait for that view.
            var text = PlayerPrefs.GetString(PuzzleCtrl.StoreKey);
            Assert.Equal(7, text.Split('|', StringSplitOptions.RemoveEmptyEntries).Length);
            Assert.StartsWith("{\"key\":\"Body1\",\"position\":{\"x\":", text);
            p.Until(() => Found.There(VictoryView.Instance).mainView.Get<ViewItemDisplay>().isShowing, "the level-clear view");

            // A new start of the game, on the same data folder.
            var again = new BuildPlayer(FreeBuildScene.Name, options: new RuntimeOptions { DataFolder = data });
            again.host.Step();
            var back = Layout();
            // The order counts too, since the pieces are compared by index.
            Assert.Equal(built.Select(x => x.key), back.Select(x => x.key));
            for (int i = 0; i < built.Length; i++)
            {
                Assert.Equal(built[i].pos, back[i].pos);
                // Position and size must come back exactly; the angle is allowed rounding, as it
                // is read back from a rotation.
                Assert.Equal(built[i].angle.z, back[i].angle.z, 3);
                Assert.Equal(built[i].scale, back[i].scale);
            }
            // The grown wing keeps its size setting: it does not jump back when it is edited.
            var grown = Pieces().Single(x => x.key == "Wing2");
            // The size is held twice, as the scale and as the slider's share between scaleMin and
            // scaleMax. If the two disagreed after loading, the next edit would start from the
            // wrong size.
            Assert.Equal(grown.transform.localScale.x, Mathf.Lerp(grown.scaleMin, grown.scaleMax, grown.scaleValue), 3);
            Assert.Empty(BuildPlayer.Complaints());
        }
        finally
        {
            if (Directory.Exists(data)) Directory.Delete(data, true);
        }
    }

    /// <summary>
    /// Each row gives the stored text, the pieces expected and the warnings expected. Gaps between
    /// bars are passed over silently, while a bad key or an unreadable record costs one warning and
    /// leaves its neighbours alone. A bad coordinate does not reject the record: "far" is no number
    /// and 1e39 is too large for a float, yet the wheel loads without a warning.
    /// </summary>
    public static IEnumerable<object[]> StoredTexts => new[]
    {
        new object[] { Record("Wheel1") + "|", 1, 0 },
        new object[] { Record("Wheel1") + "||" + Record("Tail1", 100) + "|", 2, 0 },
        new object[] { Record("../Art/star") + "|" + Record("Wheel1"), 1, 1 },
        new object[] { Record("Lv3/Wheel1") + "|" + Record("Wheel1"), 1, 1 },
        new object[] { Record("NoSuchPiece") + "|" + Record("Wheel1"), 1, 1 },
        new object[] { Record("") + "|" + Record("Wheel1"), 1, 1 },
        new object[] { "not a record|" + Record("Wheel1"), 1, 1 },
        new object[] { "{\"key\":7}|[1,2]|" + Record("Wheel1"), 1, 2 },
        new object[] { "{\"key\":\"Wheel1\",\"position\":{\"x\":\"far\",\"y\":1e39,\"z\":0}}", 1, 0 },
        new object[] { "|||", 0, 0 },
        new object[] { Record("Wheel1") + "|{\"key\":\"\\uD800\"}|" + Record("Tail1", 100), 2, 1 },     // a lone surrogate escape
        new object[] { "{\"key\":\"Tail\\uDBFF1\"}|" + Record("Tail1"), 1, 1 },
    };

    [Theory]
    [MemberData(nameof(StoredTexts))]
    public void A_stored_piece_loads_only_from_a_record_naming_a_piece_template_and_bad_records_are_skipped_with_a_warning(string stored, int pieces, int warnings)
    {
        var p = new BuildPlayer(FreeBuildScene.Name, () => PlayerPrefs.SetString(PuzzleCtrl.StoreKey, stored));
        p.host.Step();
        var loaded = Pieces();
        Assert.Equal(pieces, loaded.Length);
        // This matters for the 1e39 row, where a plain conversion to float would give infinity.
        Assert.All(loaded, x => Assert.True(float.IsFinite(x.transform.localPosition.y)));
        // Only the loader's own warnings are counted, by their prefix, so other log lines do not
        // disturb the number.
        Assert.Equal(warnings, Debug.Lines.Count(l => l.Level == LogLevel.Warning && l.Text.StartsWith("PuzzleItem:")));
        Assert.Empty(Ws.Errors);
    }

    /// <summary>
    /// Three sizes that are too large, too small and negative, then two places far outside; z is
    /// given as -x, so it is far out as well.
    /// </summary>
    [Theory]
    [InlineData(3e38f, 0, 0)]
    [InlineData(1e-30f, 0, 0)]
    [InlineData(-5f, 0, 0)]
    [InlineData(1, 1e30f, -1e30f)]
    [InlineData(1, -1e30f, 3e38f)]
    public void Absurd_stored_sizes_and_places_are_held_to_what_the_level_can_show(float scale, float x, float y)
    {
        var record = PuzzleItem.ToJson(new PuzzleItem.PuzzleItemData
        {
            key = "Wheel1", position = new Vector3(x, y, -x), angle = new Vector3(0, 0, 1e30f), scale = new Vector3(scale, scale, scale),
        });
        var p = new BuildPlayer(FreeBuildScene.Name, () => PlayerPrefs.SetString(PuzzleCtrl.StoreKey, record));
        p.host.Step();
        var piece = Assert.Single(Pieces());
        var t = piece.transform;
        // The limits come from the live area and the piece itself, so the test follows a change in
        // the level's measurements.
        var area = ((RectTransform)Found.There(PuzzleCtrl.Instance).factoryArea).rect;
        Assert.InRange(t.localPosition.x, area.xMin, area.xMax);
        Assert.InRange(t.localPosition.y, area.yMin, area.yMax);
        Assert.InRange(t.localPosition.z, -area.width, area.width);
        Assert.InRange(t.localEulerAngles.z, 0, 360);
        Assert.InRange(t.localScale.x, piece.scaleMin, piece.scaleMax);
        Assert.InRange(t.localScale.y, piece.scaleMin, piece.scaleMax);
        Assert.InRange(piece.scaleValue, 0, 1);
        // The piece is where a child can reach it: still on the screen.
        var onScreen = S(t);
        // The full name is needed because the Screen method of this class hides the engine's type.
        Assert.InRange(onScreen.x, 0, Hangar.Engine.Screen.width);
        Assert.InRange(onScreen.y, 0, Hangar.Engine.Screen.height);
    }

    [Fact]
    public void Nothing_stored_loads_nothing_and_without_a_save_key_nothing_is_stored_or_loaded()
    {
        var p = new BuildPlayer(FreeBuildScene.Name);
        var ctrl = Found.There(PuzzleCtrl.Instance);
        Assert.False(ctrl.Load());
        ctrl.saveKey = "";
        // A good record is in place before the second Load, so its false is owed to saveKey and
        // not to a lack of data.
        PlayerPrefs.SetString(PuzzleCtrl.StoreKey, Record("Wheel1"));
        Assert.False(ctrl.Load());
        ctrl.classBtn.GetComponentsInChildren<PuzzleItemCreater>().Single(c => c.prefab.name == "Wheel1").CreateEntityAtCenter();
        p.host.RunGameSeconds(0.6f);
        ctrl.Save();
        Assert.Equal(Record("Wheel1"), PlayerPrefs.GetString(PuzzleCtrl.StoreKey));
    }

    [Fact]
    public void A_layout_loaded_for_showing_only_ignores_touches_on_its_pieces()
    {
        var p = new BuildPlayer(FreeBuildScene.Name, () => PlayerPrefs.SetString(PuzzleCtrl.StoreKey, Record("Body1", 100, 0)));
        var ctrl = Found.There(PuzzleCtrl.Instance);
        foreach (Transform child in ctrl.factoryArea) EngineObject.DestroyImmediate(child.gameObject);
        // Set before Load, which reads it while making the pieces. The editable piece from the
        // level's start has been destroyed, so child 0 is the one made for showing.
        ctrl.PuzzleItemEditor = false;
        Assert.True(ctrl.Load());
        p.host.Step();
        var shown = ctrl.factoryArea.GetChild(0);
        Assert.Null(shown.GetComponent<PuzzleItem>());
        Assert.Null(shown.GetComponent<Collider2D>());
        Assert.Null(shown.GetComponent<TriggerActivation>());
        p.host.RunGameSeconds(2);
        p.host.Tap(S(shown));
        p.Wait(5);
        Assert.False(ctrl.operatingArmCtrl.isActive);
    }

    [Fact]
    public void The_keys_W_and_A_size_and_turn_the_held_piece_and_leave_the_game_speed_alone()
    {
        // This host is set up with an ad manager before the level loads, so the keys are pressed
        // with that manager present and the time scale is checked beside it.
        var (host, plugin) = Ads.NewHost();
        Ads.Manager(host, plugin, MyADManager.ADType.Google);
        host.LoadScene(FreeBuildScene.Name);
        host.Step();
        var p = new BuildPlayer(host);
        var ctrl = Found.There(PuzzleCtrl.Instance);
        p.Until(() => ctrl.classBtn.Get<ViewItemDisplay>().isShowing, "the palette");
        host.RunGameSeconds(1);
        var body = ctrl.classBtn.GetComponentsInChildren<PuzzleItemCreater>()[0];
        var from = S(body.transform);
        host.Press(from);
        host.MoveAlong(Enumerable.Range(1, 4).Select(i => from + new Vector2(3 * i, 0)));
        Glide(host, Screen(new Vector2(130, -60)));
        host.Release();
        p.Wait(20);
        var copy = ctrl.operatingArmCtrl.dragItem;
        host.PressKey(KeyCode.W);
        host.PressKey(KeyCode.A);
        // W takes the size from 1 to 1.1 and A turns the copy from 0 to 10 degrees.
        Assert.Equal(1.1f, copy.transform.localScale.x, 3);
        Assert.Equal(10f, copy.transform.localEulerAngles.z, 1);
        Assert.Equal(1f, Time.timeScale);
    }
}
