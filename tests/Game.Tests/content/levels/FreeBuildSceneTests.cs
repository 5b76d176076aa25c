/*
 * Plays the free-building level with simulated mouse input and checks the operating arm, the
 * placed pieces, the trash can and the next button. Open starts the level and waits for the
 * palette, and Pull, Place, PutDown and Fly then act on the Board it returns. What the player
 * holds is the arm's copy, while the piece it stands for is inactive under factoryArea until it is
 * put down, so the tests read both. The waits between steps matter, because flights and deletions
 * take game time.
 */
using Hangar.Engine;
using Hangar.Scenes;
using Xunit;
using static Hangar.Game.Tests.LevelPlayer;

namespace Hangar.Game.Tests;

/// <summary>The free-building level played with the mouse.</summary>
public class FreeBuildSceneTests
{
    /// <summary>A spot above the mat where nothing is: pieces let go there touch nothing.</summary>
    static readonly Vector2 Empty = new(-250, 420);
    /// <summary>
    /// A panel point like Empty, not pixels: it has to go through Screen before the pointer can use
    /// it.
    /// </summary>
    static readonly Vector2 OnMat = new(130, -60);

    /// <summary>A point of the game panel, on screen wherever the panel stands (fitted above the banner, say).</summary>
    static Vector2 Screen(Vector2 ui) =>
        HeadlessHost.WorldToScreen(Found.Object("Canvas/Layout").transform.TransformPoint(new Vector3(ui.x, ui.y, 0)));

    sealed class Board
    {
        public BuildPlayer p;
        public PuzzleCtrl ctrl;
        public OperatingArmCtrl arm;
        public HeadlessHost host => p.host;
        /// <summary>
        /// Inactive children are included because the piece being edited is switched off while the
        /// arm shows its copy. The list is read afresh on each access, so it also holds pieces that
        /// are still being deleted.
        /// </summary>
        public List<PuzzleItem> Placed => ctrl.factoryArea.GetComponentsInChildren<PuzzleItem>(true).ToList();
        /// <summary>
        /// Single fails the test if the palette has no active button for the key, or more than one.
        /// </summary>
        public PuzzleItemCreater Button(string key) => ctrl.classBtn.GetComponentsInChildren<PuzzleItemCreater>().Single(c => c.prefab.name == key);
    }

    /// <summary>
    /// Pass a player to start from prepared PlayerPrefs; otherwise a plain start is made. The extra
    /// second after the palette reports itself shown lets the level settle before the first press.
    /// </summary>
    static Board Open(BuildPlayer? p = null)
    {
        var b = new Board { p = p ?? new BuildPlayer(FreeBuildScene.Name) };
        b.ctrl = Found.There(PuzzleCtrl.Instance);
        b.arm = b.ctrl.operatingArmCtrl;
        b.p.Until(() => b.ctrl.classBtn.Get<ViewItemDisplay>().isShowing, "the palette");
        b.host.RunGameSeconds(1);
        return b;
    }

    /// <summary>Pulls a piece out of the palette and brings it to <paramref name="to"/>, still held.</summary>
    static void Pull(Board b, string key, Vector2 to)
    {
        var from = S(b.Button(key).transform);
        b.host.Press(from);
        // Four moves of 3 pixels carry the pointer 12 to the right, enough to start the drag. The
        // assert then makes sure the arm holds this very piece before the long glide begins.
        b.host.MoveAlong(Enumerable.Range(1, 4).Select(i => from + new Vector2(3 * i, 0)));
        Assert.True(b.arm.isActive && b.arm.isDraging && b.arm.dragItem.name == key, key + " did not come out");
        Glide(b.host, Screen(to));
        b.p.Wait(3);
    }

    /// <summary>Pulls a piece onto the mat and lets go: the arm holds it still with its controls.</summary>
    static PuzzleItem Place(Board b, string key, Vector2 at)
    {
        // The returned item is the arm's copy. It is good only while this piece is held; the
        // lasting piece has to be taken from Board.Placed.
        Pull(b, key, at);
        b.host.Release();
        b.p.Wait(20);
        Assert.True(b.arm.isActive && !b.arm.isDraging, key + " is not held still");
        return b.arm.dragItem;
    }

    static void PutDown(Board b)
    {
        // Letting go on the mat leaves the piece held, so a separate touch on the background is
        // needed to end the edit. No piece may lie at Empty, or the tap would land on it.
        b.host.Tap(Screen(Empty));
        b.p.Wait(30);
    }

    static void Fly(Board b, string key)
    {
        // A tap without movement makes the piece fly instead of being dragged; 0.6 s covers the
        // flight.
        b.host.Tap(S(b.Button(key).transform));
        b.host.RunGameSeconds(0.6f);
    }

    [Fact]
    public void What_was_built_across_the_top_of_the_mat_moves_out_from_under_the_ribbon_and_is_shown_whole_at_the_level_clear_view()
    {
        var b = Open();
        var keys = new[] { "Body1", "Wing1", "Tail1", "Propeller1", "Cockpit1", "Wheel1" };
        for (int i = 0; i < keys.Length; i++)
        {
            // The pieces stand in a row at y 210, with x running from -330 to 570 in steps of 180,
            // so that the work reaches across the top of the mat. Six of them also bring up the
            // next button.
            Place(b, keys[i], new Vector2(-330 + i * 180, 210));
            PutDown(b);
        }
        Assert.Equal(keys.Length, b.Placed.Count);
        b.host.RunGameSeconds(0.8f);
        b.p.Tap(b.ctrl.nextBtn.transform);
        b.p.Until(() => Found.There(VictoryView.Instance).mainView.Get<ViewItemDisplay>().isShowing, "the level-clear view");
        b.host.RunGameSeconds(1.5f);

        var mat = (RectTransform)Found.There(b.ctrl.puzzleStartArea).transform;
        // The mat is checked along with the pieces, so it too must be on screen and clear of the
        // view's marks.
        LevelClearCheck.AssertShownWhole(b.Placed.Select(x => (RectTransform)x.transform).Append(mat));
    }

    [Fact]
    public void A_piece_let_go_over_empty_space_goes_and_one_let_go_on_the_mat_stays_held_until_a_touch_on_the_background_puts_it_down_firm()
    {
        var b = Open();
        Pull(b, "Wing1", Empty);
        var copy = b.arm.dragItem;
        Assert.Equal(PuzzleItem.LooseAlpha, Ws.Alpha(copy));
        b.host.Release();
        b.p.Wait(3);
        Assert.False(b.arm.isActive);
        Assert.Equal(1, Ws.Count("daojuchuxian"));
        // The arm lets go within a few frames, but the piece is only marked as deleting and stays
        // in the hierarchy until about a second has passed. Hence the second look after 1.1 s.
        Assert.True(b.Placed.Single().IsDeleting);
        b.host.RunGameSeconds(1.1f);
        Assert.Empty(b.Placed);

        var held = Place(b, "Body1", OnMat);
        b.host.RunGameSeconds(0.3f);
        Assert.Equal(1f, Ws.Alpha(b.arm.scaleSlider));
        Assert.Equal(1f, Ws.Alpha(b.arm.rotateBtn));
        var piece = b.Placed.Single();
        Assert.False(piece.gameObject.activeSelf);

        PutDown(b);
        Assert.False(b.arm.isActive);
        Assert.True(piece.gameObject.activeSelf && piece.isFirm);
        Assert.Equal(1f, Ws.Alpha(piece));
        Assert.True(Vector3.Distance(held.transform.position, piece.transform.position) < 1e-4f, "the piece is not where it was held");
        // The expected x goes through the panel's transform, as the panel may be moved or scaled;
        // the plain OnMat value would not match a world position.
        float matX = Found.Object("Canvas/Layout").transform.TransformPoint(new Vector3(OnMat.x, OnMat.y, 0)).x;
        Assert.InRange(piece.transform.position.x, matX - 0.1f, matX + 0.1f);
        Assert.Empty(BuildPlayer.Complaints());
    }

    [Fact]
    public void Every_pull_out_of_the_palette_takes_a_piece_and_the_piece_held_before_is_put_down_where_it_was()
    {
        var b = Open();
        // The first piece's hint arrow is up over the palette.
        b.host.RunGameSeconds(1.5f);
        // The arrow has to be up at this point, so that the first pull is made with the hint on
        // screen.
        Assert.True(Found.There(Guide.Instance).arrow.activeInHierarchy && Ws.Alpha(Guide.Instance!.arrow.transform) > 0.9f, "no hint arrow");
        var keys = b.ctrl.classBtn.GetComponentsInChildren<PuzzleItemCreater>().Select(c => c.prefab.name).ToList();
        Assert.StartsWith("Body", keys[0]);
        var spots = new List<Vector3>();
        for (int i = 0; i < keys.Count; i++)
        {
            // Four spots to a row, 280 apart, with rows 200 apart. Piece 5 gets OnMat + (-140, 0),
            // which is (-10, -60).
            var at = OnMat + new Vector2(-420 + i % 4 * 280, 200 - i / 4 * 200);
            var held = Place(b, keys[i], at);
            spots.Add(held.transform.position);
            // With piece i in the hand the i earlier ones are active and its own is hidden, which
            // shows that the new pull has put the previous piece down.
            Assert.Equal(i, b.Placed.Count(p => p.gameObject.activeSelf));
        }
        PutDown(b);

        var placed = b.Placed;
        // Pieces lie under factoryArea in the order they were pulled, so spots[i] and placed[i]
        // belong together below.
        Assert.Equal(keys, placed.Select(p => p.name));
        for (int i = 0; i < keys.Count; i++)
        {
            Assert.True(placed[i].gameObject.activeSelf && placed[i].isFirm, keys[i] + " was not put down firm");
            Assert.True(Vector3.Distance(spots[i], placed[i].transform.position) < 1e-3f, keys[i] + " is not where it was held");
        }
        Assert.Empty(BuildPlayer.Complaints());
    }

    [Fact]
    public void A_click_on_the_palette_flies_a_firm_piece_to_the_middle_and_the_sixth_shows_the_next_button()
    {
        var b = Open();
        var next = b.ctrl.nextBtn.Get<ViewItemDisplay>();
        string[] keys = { "Body1", "Wing1", "Wing2", "Tail1", "Propeller1" };
        foreach (var key in keys) Fly(b, key);
        Assert.Equal(5, b.Placed.Count);
        Assert.All(b.Placed, piece => Assert.True(piece.isFirm));
        Assert.Equal(Vector3.zero, b.Placed[0].transform.localPosition);
        // Five pieces are not enough for the next button; the sixth one below tips it.
        Assert.False(next.isShowing);
        Fly(b, "Cockpit1");
        Assert.True(next.isShowing);
        Assert.True(b.ctrl.nextBtnIsShow);
    }

    [Fact]
    public void The_size_buttons_stop_at_the_slider_s_ends_and_the_size_runs_from_0_3_to_2()
    {
        var b = Open();
        var copy = Place(b, "Body1", OnMat);
        Assert.Equal(1f, copy.transform.localScale.x, 3);
        for (int i = 0; i < 8; i++) b.host.Tap(S(b.arm.scaleAddBtn.transform));
        Assert.Equal(1f, b.arm.scaleSlider.value);
        Assert.Equal(2f, copy.transform.localScale.x, 3);
        // Only the size in the plane changes; z keeps its 1.
        Assert.Equal(1f, copy.transform.localScale.z);
        for (int i = 0; i < 12; i++) b.host.Tap(S(b.arm.scaleReduceBtn.transform));
        Assert.Equal(0f, b.arm.scaleSlider.value);
        Assert.Equal(0.3f, copy.transform.localScale.x, 3);
        // 8 presses up and 12 down, one sound each.
        Assert.Equal(20, Ws.Count("doudou"));

        b.arm.scaleSlider.value = 0.5f;
        PutDown(b);
        var piece = b.Placed.Single();
        // Halfway along the slider is 0.3 + 0.5 * (2 - 0.3) = 1.15.
        Assert.Equal(1.15f, piece.transform.localScale.x, 3);
        Assert.Equal(0.5f, piece.scaleValue, 3);
    }

    [Fact]
    public void Two_presses_on_turn_right_turn_the_held_copy_by_minus_60_and_the_piece_put_down_keeps_that_turn_and_the_knob_sets_the_turn()
    {
        var b = Open();
        var copy = Place(b, "Wing1", OnMat);
        b.host.Tap(S(b.arm.rotateRightBtn.transform));
        b.host.Tap(S(b.arm.rotateRightBtn.transform));
        // Euler angles are read back from 0 to 360, so -60 shows as 300.
        Assert.Equal(300f, copy.transform.eulerAngles.z, 1);
        PutDown(b);
        var piece = b.Placed.Single();
        Assert.Equal(300f, piece.transform.eulerAngles.z, 1);

        // Edited again, the copy starts from the piece's own turn; the knob dragged to the right turns it by 90.
        b.host.Press(S(piece.transform));
        b.host.Release();
        b.p.Wait(20);
        // Pressing the piece starts a new edit with a copy of its own, so the variable is set
        // again.
        copy = b.arm.dragItem;
        Assert.Equal(300f, copy.transform.eulerAngles.z, 1);
        var knob = b.arm.rotateBtn;
        var centre = S(knob.Center);
        b.host.Press(S(knob.transform));
        Glide(b.host, centre + new Vector2(200, 0));
        b.host.Release();
        Assert.Equal(90f, knob.angle, 1);
        // The knob's 90 is added to the turn the copy started with: 300 + 90 = 390, read back as
        // 30.
        Assert.Equal(30f, copy.transform.eulerAngles.z, 1);
    }

    [Fact]
    public void A_piece_let_go_on_the_trash_can_goes_with_the_piece_it_stood_for_and_a_later_release_elsewhere_removes_nothing()
    {
        var b = Open();
        Place(b, "Body1", OnMat);
        PutDown(b);
        var kept = b.Placed.Single();
        // The piece last edited stays in pickUpGO after it is put down. The can must therefore
        // remove the new wing, not the one remembered here.
        Assert.Same(kept.gameObject, b.ctrl.pickUpGO);

        var can = Found.Any<TrashCan>();
        Pull(b, "Wing1", new Vector2(-710, -300)); // over the trash can
        Assert.True(can.isOpen);
        b.host.Release();
        b.p.Wait(3);
        Assert.False(can.isOpen);
        Assert.False(b.arm.isActive);
        b.host.RunGameSeconds(1.1f);
        Assert.Equal(new[] { kept }, b.Placed);

        // A second release, away from the can, must not repeat the deletion on the piece that was
        // kept.
        b.host.Tap(Screen(new Vector2(-200, 0)));
        b.host.RunGameSeconds(1.1f);
        Assert.Equal(new[] { kept }, b.Placed);
        Assert.True(kept.gameObject.activeSelf);
    }

    [Fact]
    public void A_piece_lying_on_the_trash_can_and_the_last_edited_piece_stay_when_the_pointer_is_let_go_elsewhere()
    {
        // The stored wheel lies where the can is, so the can is open from the start without
        // anything being dragged there.
        var on = PuzzleItem.ToJson(new PuzzleItem.PuzzleItemData { key = "Wheel1", position = new Vector3(-710, -300, 0), scale = Vector3.one });
        var p = new BuildPlayer(FreeBuildScene.Name, () => PlayerPrefs.SetString(PuzzleCtrl.StoreKey, on + "|"));
        var b = Open(p);
        var lying = b.Placed.Single();
        Assert.True(Found.Any<TrashCan>().isOpen);

        Place(b, "Body1", OnMat);
        PutDown(b);
        var edited = b.Placed.Single(x => x != lying);
        // This click is a pointer release elsewhere while the can is open and pickUpGO has an
        // earlier edit. Wheel, body and tail make the three expected pieces.
        Fly(b, "Tail1");
        b.host.RunGameSeconds(1.1f);
        Assert.Equal(3, b.Placed.Count);
        Assert.Contains(lying, b.Placed);
        Assert.Contains(edited, b.Placed);
    }
}
