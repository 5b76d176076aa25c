/*
 * Plays pour effects on a fly-in item in a headless scene and checks what they do at set game
 * times. Build assembles the item, its poses and one effect, and FlyInAndPlace then flies it in,
 * drags it to the stand-by place and returns the moment "Play" reached the main item. The timed
 * tests measure from that moment, running to just before and just after an expected change. The
 * tests of the moving pieces, the empty pours, the bubble and the crate set up their own objects
 * instead. A CarryRecorder on a separate object counts the messages that the effects send.
 */
using Hangar.Engine;
using Hangar.Scenes;
using Xunit;
using static Hangar.Game.Tests.CarryKit;

namespace Hangar.Game.Tests;

public class FlyInPourTests
{
    /// <summary>
    /// Holds what one built scene hands to its test. Build fills it inside the Built callback,
    /// except host, which is set first; use stays null unless withUsePos is true.
    /// </summary>
    sealed class Can
    {
        public HeadlessHost host;
        public ItemFlyInOut item;
        public RectTransform slot, main, standBy, use;
        public FollowReceiver receiver;
        public CarryRecorder notes;
    }

    /// <summary>
    /// A fly-in item: it starts at (-8, 0), flies in to (-4, 0), is dragged to the stand-by place at (2, 0), used
    /// there (or at the use pose (3, 1) turned 40 degrees) and flies out to (8, 0). <paramref name="pour"/> adds
    /// the effect to the main item.
    /// </summary>
    static Can Build(Action<Can> pour, bool withUsePos = false, bool autoPlay = true)
    {
        var (host, canvas) = Scene();
        var c = new Can { host = host };
        Built(host, () =>
        {
            var root = Ui.Rect("OilCan", canvas.transform, size: new Vector2(1920, 1080));
            c.item = root.gameObject.AddComponent<ItemFlyInOut>();
            // Poses are placed by world position, so the numbers in the tests are world units
            // whatever the root's own place is, while size stays in UI units.
            RectTransform Pose(string name, float x, float y, float size = 100)
            {
                var p = Ui.Rect(name, root, size: new Vector2(size, size));
                p.position = new Vector3(x, y, 0);
                return p;
            }
            c.item.startPos = Pose("Start", -8, 0).gameObject;
            c.item.inPos = Pose("In", -4, 0).gameObject;
            c.standBy = Pose("StandBy", 2, 0, 200);
            c.item.standByPos = c.standBy.gameObject;
            c.item.outPos = Pose("Out", 8, 0).gameObject;
            if (withUsePos)
            {
                // The use pose differs from the stand-by place in both position and angle, so a
                // test can tell which of the two the item took.
                c.use = Pose("Use", 3, 1);
                c.use.localEulerAngles = new Vector3(0, 0, 40);
                c.item.usePos = c.use.gameObject;
            }
            // The slot begins exactly on the start pose and carries the main item as its child, so
            // moving or turning the slot takes the item along.
            c.slot = Pose("Slot", -8, 0);
            c.item.mainItemSlot = c.slot.gameObject;
            c.main = Box("Can", c.slot, -8, 0, 120);
            c.item.mainItem = c.main.gameObject;
            c.item.ItemAutoPlay = autoPlay;
            // The receiver sits on the main item itself, the same object the tests add their pour
            // to, so its record of "Play" gives the start time of the pour as well.
            c.receiver = c.main.gameObject.AddComponent<FollowReceiver>();
            c.notes = new GameObject("Notes").AddComponent<CarryRecorder>();
            c.item.finishMessage = Msg.To(c.notes.gameObject, nameof(CarryRecorder.Done));
            // The callback runs last, when the item, the main object and the recorder exist, so it
            // can add to them or replace a setting made above, as the liquid test does with
            // finishMessage.
            pour(c);
            return c;
        });
        // One frame passes before a test reads anything, so values such as PlayingTime are checked
        // after the components have had a step.
        host.Step();
        return c;
    }

    /// <summary>Flies the item in and drags it to its stand-by place; returns the game time of the main item's "Play".</summary>
    static float FlyInAndPlace(Can c, bool tap = false)
    {
        var host = c.host;
        c.item.Play();
        // The flight in must be over within 0.6 s; the position check stops the test here if it is
        // not, before the press would miss the item.
        host.RunGameSeconds(0.6f);
        Assert.True(Near(new Vector3(-4, 0, 0), c.main.position));
        host.Press(S(-4, 0));
        GlideTo(host, 2, 0);
        host.Release();
        // For an item that does not play by itself: a whole second on the stand-by place must
        // bring no call, and only the tap may start it. The receiver has to be empty on entry.
        if (tap)
        {
            host.RunGameSeconds(1);
            Assert.Empty(c.receiver.calls);
            host.Tap(S(2, 0));
        }
        Assert.True(host.RunUntil(() => c.receiver.Count("Play") > 0, 3));
        // The first recorded call is the one returned, so on a second run the caller must clear
        // the receiver first, or the time of the earlier run comes back.
        return c.receiver.calls[0].time;
    }

    /// <summary>
    /// The stream fills during the first 0.5 s and empties during the next 0.5 s, while the item
    /// waits only for the filling. Drain and flight out therefore overlap, and the two ends are
    /// recorded under different names.
    /// </summary>
    [Fact]
    public void A_liquid_poured_for_half_a_second_grows_and_drains_at_once_lasting_1_s_while_the_item_leaves_after_half_a_second()
    {
        // These are assigned inside the callback, which has run by the time Build returns, so the
        // null placeholders are not seen by the checks.
        Image stream = null!;
        DaoYeTi milk = null!;
        var c = Build(c =>
        {
            stream = Ui.Image("Stream", c.main, null, new Vector2(0, -120), new Vector2(30, 160));
            milk = c.main.gameObject.AddComponent<DaoYeTi>();
            milk.waterOutsideImage = stream;
            // The pour time is set before EditorInit, and the item's PlayingTime is expected to
            // equal it, which ties the item's leaving to the end of the filling.
            milk.pourTotalTime = 0.5f;
            milk.EditorInit();
            milk.startMsg = Msg.To(c.notes.gameObject, nameof(CarryRecorder.AnimPlay));
            milk.finMsg = Msg.To(c.notes.gameObject, nameof(CarryRecorder.Done));
            // The item's own end is moved to AnimStop so that Done counts nothing but the end of
            // the drain.
            c.item.finishMessage = Msg.To(c.notes.gameObject, nameof(CarryRecorder.AnimStop));
        });
        var host = c.host;
        Assert.Equal(0.5f, c.item.PlayingTime);
        float played = FlyInAndPlace(c);
        Assert.Equal(1, Count("倒牛奶"));

        // Subtracting the current time turns a moment counted from the start of the pour into a
        // remaining wait, so frames already spent do not add up as drift.
        host.RunGameSeconds(played + 0.45f - Time.time);
        Assert.InRange(stream.fillAmount, 0.5f, 0.999f);                      // growing from the top
        Assert.Equal((int)Image.OriginVertical.Top, stream.fillOrigin);
        Assert.Equal(FlyInOutState.Playing, c.item.State);
        // About 0.55 s after the start: the fill origin has flipped to the bottom and the start
        // message is out, both in the short span since the previous check.
        host.RunGameSeconds(0.1f);
        Assert.Equal(1, c.notes.Count("AnimPlay"));                          // poured: no time in between
        Assert.Equal((int)Image.OriginVertical.Bottom, stream.fillOrigin);
        Assert.Equal(FlyInOutState.FlyingOut, c.item.State);                 // out after 0.5 s
        Assert.Equal(1, Count("小成功"));
        // The wait ends at 0.95 s and the next at about 1.05 s, which brackets the end of the
        // drain at 1 s.
        host.RunGameSeconds(played + 0.95f - Time.time);
        Assert.Equal(0, c.notes.Count("Done"));
        host.RunGameSeconds(0.1f);
        Assert.Equal(1, c.notes.Count("Done"));                              // drained 1 s after the start
        Assert.Equal(0f, stream.fillAmount, 3);
        Assert.Equal(1, c.notes.Count("AnimStop"));
        // By now the item has also finished leaving: it is invisible and its slot stands on the
        // out pose.
        Assert.Equal(0, Alpha(c.item));
        Assert.True(Near(new Vector3(8, 0, 0), c.slot.position));
    }

    /// <summary>
    /// The powder has two phases: particles and sound begin with "Play", and the start message and
    /// the thinning follow half a second later. The item stays for its 2 s.
    /// </summary>
    [Fact]
    public void A_powder_starts_its_particles_tips_its_picture_and_thins_it_over_the_pour_after_half_a_second()
    {
        Transform sack = null!;
        ParticleSystem dust = null!;
        DaoLiZi powder = null!;
        var c = Build(c =>
        {
            sack = Ui.Rect("Inside", c.main);
            var fall = Ui.Rect("Dust", c.main);
            dust = fall.gameObject.AddComponent<ParticleSystem>();
            // With playing on awake turned off, the later isPlaying check can only be met by the
            // pour starting the particles.
            dust.main.playOnAwake = false;
            powder = c.main.gameObject.AddComponent<DaoLiZi>();
            // One picture serves as both the idle and the pouring look, so its alpha can be
            // followed through the whole pour.
            powder.InsideIdleImage = powder.InsidePouringImage = sack;
            powder.OutsideParticle = dust;
            // The change is an amount taken away: a picture at alpha 1 ends at 1 - 0.75 = 0.25,
            // the value checked once the item is hidden.
            powder.AlphaChange = 0.75f;
            powder.startMsg = Msg.To(c.notes.gameObject, nameof(CarryRecorder.AnimPlay));
        });
        var host = c.host;
        Assert.Equal(2, c.item.PlayingTime);
        Assert.False(dust.gameObject.activeSelf);
        float played = FlyInAndPlace(c);
        Assert.Equal(1, Count("倒面粉"));
        Assert.True(dust.gameObject.activeSelf);
        Assert.True(dust.isPlaying);
        host.RunGameSeconds(played + 0.45f - Time.time);
        Assert.Equal(0, c.notes.Count("AnimPlay"));
        host.RunGameSeconds(0.1f);
        Assert.Equal(1, c.notes.Count("AnimPlay"));
        Assert.InRange(Alpha(sack), 0.9f, 1);                                  // tipped to the pouring look, thinning from now
        // Roughly 1.55 s after the start the picture must be partly thinned; the wide range leaves
        // the exact curve open.
        host.RunGameSeconds(1);
        Assert.InRange(Alpha(sack), 0.3f, 0.9f);
        Assert.True(host.RunUntil(() => c.item.State == FlyInOutState.Hidden, 3));
        Assert.Equal(0.25f, Alpha(sack), 2);
    }

    /// <summary>
    /// Ten copies start 0.1 s apart and each needs 0.5 s to arrive, so the first is there at 0.5 s
    /// and the last at 0.5 + 9 * 0.1 = 1.4 s, just before the item leaves at 1.5 s.
    /// </summary>
    [Fact]
    public void Solid_pieces_with_the_defaults_pour_ten_copies_at_tenth_second_steps_the_last_arriving_at_1_4_s_and_the_item_leaves_at_1_5_s()
    {
        RectTransform export = null!, target = null!;
        var c = Build(c =>
        {
            export = Ui.Rect("Spout", c.main);
            target = Ui.Rect("Bin", c.item.transform);
            target.position = new Vector3(5, -2, 0);
            var templates = Ui.Rect("Pieces", c.main);
            Ui.Rect("Bolt", templates);
            Ui.Rect("Nut", templates);
            var pieces = c.main.gameObject.AddComponent<DaoGuTi>();
            pieces.export = export;
            pieces.movePos = target;
            pieces.prefsbParent = templates;
            // Without an offset the pieces end on the target point itself, which the Near check
            // below relies on.
            pieces.flyOffset = 0;
        });
        var host = c.host;
        Assert.Equal(1.5f, c.item.PlayingTime, 4);
        float played = FlyInAndPlace(c);
        // The copies are counted one frame after "Play", so all ten must exist from the beginning,
        // including those that leave later.
        host.Step();
        Assert.Equal(10, export.childCount);
        Assert.All(Enumerable.Range(0, 10), i => Assert.Contains(export.GetChild(i).name, new[] { "Bolt", "Nut" }));

        // Keeps the first time each copy is seen on the target; the ContainsKey test stops later
        // frames from overwriting it. The loop ends at 1.45 s, while the item is still playing.
        var arrived = new Dictionary<Transform, float>();
        while (Time.time < played + 1.45f)
        {
            host.Step();
            for (int i = 0; i < export.childCount; i++)
            {
                var piece = export.GetChild(i);
                if (!arrived.ContainsKey(piece) && Near(target.position, piece.position)) arrived[piece] = Time.time - played;
            }
        }
        // Sorted by time because neither the dictionary nor the child order promises the order of
        // arrival.
        var times = arrived.Values.OrderBy(t => t).ToList();
        Assert.Equal(10, times.Count);
        Assert.InRange(times[0], 0.5f - 0.02f, 0.5f + 0.02f);
        Assert.InRange(times[9], 1.4f - 0.02f, 1.4f + 0.02f);
        Assert.Equal(FlyInOutState.Playing, c.item.State);
        host.RunGameSeconds(played + 1.52f - Time.time);
        Assert.Equal(FlyInOutState.FlyingOut, c.item.State);
        host.RunGameSeconds(0.5f);
        Assert.Equal(0, export.childCount);                                    // every copy faded and went
    }

    /// <summary>
    /// The rows fit i * (playingTime - 0.5) / count, never below zero. With 2 s and four pieces a
    /// step is 1.5 / 4 = 0.375, so the last leaves at 1.125 s; with 0.5 s or less they all leave at
    /// once.
    /// </summary>
    [Theory]
    [InlineData(2f, 4, new[] { 0f, 0.375f, 0.75f, 1.125f })]
    [InlineData(0.5f, 3, new[] { 0f, 0, 0 })]
    [InlineData(0.2f, 2, new[] { 0f, 0 })]
    public void Moving_pieces_leave_one_after_another_over_the_playing_time(float playingTime, int count, float[] delays)
    {
        // DelayOf takes the count as an argument, so no pieces, host or canvas are needed here.
        var pour = new GameObject("Tray").AddComponent<DaoGuTi2>();
        pour.PlayingTime = playingTime;
        Assert.Equal(delays, Enumerable.Range(0, count).Select(i => pour.DelayOf(i, count)));
    }

    /// <summary>
    /// Checks the same delays on real pieces by watching when each one first leaves its place, then
    /// checks where they end up.
    /// </summary>
    [Fact]
    public void The_items_own_pieces_start_at_their_delays_and_stay_under_the_target()
    {
        var (host, canvas) = Scene();
        var (pour, pieces, basket) = Built(host, () =>
        {
            var tray = Ui.Rect("Tray", canvas.transform);
            var parent = Ui.Rect("Balls", tray);
            var list = Enumerable.Range(0, 4).Select(i => Box("Ball" + i, parent, -3 + i * 0.2f, 0, 40)).ToList();
            var bin = Box("Basket", canvas.transform, 3, -1, 200);
            var p = tray.gameObject.AddComponent<DaoGuTi2>();
            p.moveItemParent = parent;
            p.moveTargetParent = bin;
            p.PlayingTime = 2;
            return (p, list, bin);
        });
        host.Step();
        // The resting places are read after a frame and before Play, so only movement caused by
        // the pour counts as a start.
        var homes = pieces.Select(p => p.position).ToList();
        float played = Time.time;
        pour.Play();
        // Zero means not started yet. That is unambiguous because the time is read after a step
        // and so is above zero even for the first piece.
        var started = new float[4];
        while (Time.time < played + 2)
        {
            host.Step();
            for (int i = 0; i < 4; i++)
                if (started[i] == 0 && !Near(homes[i], pieces[i].position, 1e-4f)) started[i] = Time.time - played;
        }
        float[] expected = { 0, 0.375f, 0.75f, 1.125f };
        // No piece may start early; the 0.04 s above the delay allows for the frame grid and a
        // slow first movement.
        for (int i = 0; i < 4; i++) Assert.InRange(started[i], expected[i], expected[i] + 0.04f);
        Assert.All(pieces, p => Assert.Same(basket.transform, p.parent));
        // Pieces need not land on the centre: up to 0.25 * 1.5 = 0.375 world units away is
        // accepted.
        Assert.All(pieces, p => Assert.True(Vector2.Distance(p.position, basket.position) <= 0.25f * 1.5f));
    }

    /// <summary>
    /// Both piece effects get a parent without children. Each must still send its start message,
    /// two in all, and must create nothing and log no error.
    /// </summary>
    [Fact]
    public void Pours_with_nothing_to_pour_send_their_start_and_leave_the_scene_as_it_was()
    {
        var (host, canvas) = Scene();
        var notes = new GameObject("Notes").AddComponent<CarryRecorder>();
        var (box, tray) = Built(host, () =>
        {
            var b = Ui.Rect("EmptyBox", canvas.transform).gameObject.AddComponent<DaoGuTi>();
            b.export = Ui.Rect("Spout", b.transform);
            b.movePos = Ui.Rect("Bin", canvas.transform);
            b.prefsbParent = Ui.Rect("NoPieces", b.transform);
            b.startMsg = Msg.To(notes.gameObject, nameof(CarryRecorder.AnimPlay));
            var t = Ui.Rect("EmptyTray", canvas.transform).gameObject.AddComponent<DaoGuTi2>();
            t.moveItemParent = Ui.Rect("NoBalls", t.transform);
            t.moveTargetParent = Ui.Rect("Basket", canvas.transform);
            t.startMsg = Msg.To(notes.gameObject, nameof(CarryRecorder.AnimPlay));
            return (b, t);
        });
        host.Step();
        box.Play();
        tray.Play();
        host.RunGameSeconds(2);
        Assert.Equal(2, notes.Count("AnimPlay"));
        Assert.Equal(0, box.export.childCount);
        Assert.Equal(0, tray.moveTargetParent.childCount);
        Assert.DoesNotContain(Debug.Lines, l => l.Level == LogLevel.Error);
    }

    /// <summary>
    /// A playing time below zero means the use has no end: the item stays at the use pose in the
    /// Playing state and sends no finish message, and the warning comes once even when the item is
    /// played again.
    /// </summary>
    [Fact]
    public void A_negative_playing_time_leaves_the_item_in_place_for_good_and_says_so_once()
    {
        // Automatic play is off, so the two runs below both need the tap.
        var c = Build(c => c.item.PlayingTime = -1, withUsePos: true, autoPlay: false);
        var host = c.host;
        FlyInAndPlace(c, tap: true);
        host.RunGameSeconds(0.1f);
        // The slot has taken both the position and the 40 degree turn of the use pose within 0.1
        // s.
        Assert.True(Near(c.use.position, c.slot.position));
        Assert.Equal(40, c.slot.eulerAngles.z, 1);
        host.RunGameSeconds(10);
        Assert.Equal(FlyInOutState.Playing, c.item.State);
        Assert.Equal(0, c.notes.Count("Done"));
        Assert.True(Near(c.use.position, c.slot.position));
        Assert.Equal(1, Debug.Lines.Count(l => l.Level == LogLevel.Warning && l.Text.Contains("negative playing time")));

        // Clearing is needed because FlyInAndPlace expects an empty receiver. The item is still
        // Playing here, so this run also shows that Play brings it back to the in pose.
        c.receiver.calls.Clear();
        FlyInAndPlace(c, tap: true);
        Assert.Equal(1, Debug.Lines.Count(l => l.Level == LogLevel.Warning && l.Text.Contains("negative playing time")));
    }

    /// <summary>
    /// After the first touch the bubble is spent; a second finger arriving while it pops must not
    /// repeat the sound, the effect or the message.
    /// </summary>
    [Fact]
    public void A_bubble_touched_twice_pops_once_with_one_sound_one_effect_and_one_message()
    {
        var (host, canvas) = Scene();
        var notes = new GameObject("Notes").AddComponent<CarryRecorder>();
        var (boom, holder) = Built(host, () =>
        {
            var parent = Ui.Rect("Bubbles", canvas.transform, size: new Vector2(1920, 1080));
            // The template has no parent and is inactive, so it is not among the holder's children
            // when the copies are counted below.
            var fx = Ui.Rect("Sparkle", null!);
            fx.gameObject.SetActive(false);
            var b = Box("Bubble", parent, 0, 0, 150).gameObject.AddComponent<ClickBoom>();
            b.effectPrefab = fx.gameObject;
            b.soundName = "气球爆";
            b.finMessage = Msg.To(notes.gameObject, nameof(CarryRecorder.Done));
            return (b, parent);
        });
        host.Step();
        host.Tap(S(0, 0));
        Assert.True(boom.isTrigger);
        // The second touch begins two units away and slides on, which covers entering the bubble
        // as opposed to pressing it.
        host.Press(S(-2, 0));
        GlideTo(host, 0, 0);                                                   // a finger sliding onto it
        host.Release();
        host.RunGameSeconds(0.6f);
        Assert.Equal(1, Count("气球爆"));
        Assert.Equal(1, notes.Count("Done"));
        // Matching the start of the name also accepts a copy whose name carries a suffix.
        Assert.Equal(1, holder.Cast<Transform>().Count(t => t.name.StartsWith("Sparkle")));
        Assert.Equal(0.1f, boom.transform.localScale.x, 3);
        Assert.Equal(0, Alpha(boom));
    }

    /// <summary>
    /// Timeline from the cut: nothing turns for 1.5 s, the halves have swung by 2.05 s, and they
    /// have faded and the message is out by about 2.65 s.
    /// </summary>
    [Fact]
    public void A_crate_cut_once_swings_its_halves_apart_after_1_5_s_fades_them_and_sends_one_message()
    {
        var (host, canvas) = Scene();
        var notes = new GameObject("Notes").AddComponent<CarryRecorder>();
        var (cut, area, before, after) = Built(host, () =>
        {
            var crate = Ui.Rect("Crate", canvas.transform, size: new Vector2(300, 260));
            var l = Ui.Rect("Left", crate);
            var r = Ui.Rect("Right", crate);
            var tape = Ui.Rect("Tape", crate, size: new Vector2(60, 260));
            tape.gameObject.AddComponent<BoxCollider2D>().size = new Vector2(60, 260);
            var a = tape.gameObject.AddComponent<TriggerActivation>();
            var whole = Ui.Rect("Whole", tape);
            var snipped = Ui.Rect("Snipped", tape);
            // EditorInit is called once both child pictures exist, so it can find the whole and
            // the snipped one.
            tape.gameObject.AddComponent<DisplayChangeWithTrigger>().EditorInit();
            // The cut is not told about its trigger area; the check after the first frame shows
            // that it found the one on the tape by itself.
            var c = crate.gameObject.AddComponent<CutOpen>();
            c.left = l;
            c.right = r;
            c.finishMessage = Msg.To(notes.gameObject, nameof(CarryRecorder.Done));
            return (c, a, whole, snipped);
        });
        host.Step();
        Assert.Same(area, cut.triggerActivation);
        Assert.Equal((1f, 0f), (Alpha(before), Alpha(after)));

        float t0 = Time.time;
        area.Activation(area.gameObject);
        // A second activation in the same frame must change nothing; the 3 s at the end would
        // reveal a second message from it.
        area.Activation(area.gameObject);
        Assert.False(area.Get<BoxCollider2D>().enabled);
        Assert.Equal((0f, 1f), (Alpha(before), Alpha(after)));
        host.RunGameSeconds(1.45f);
        Assert.Equal(0, Found.There(cut.left).eulerAngles.z, 2);
        host.RunGameSeconds(t0 + 2.05f - Time.time);
        Assert.Equal(90, cut.left.eulerAngles.z, 1);
        // The right half mirrors the left: a turn of -90 degrees reads as 270.
        Assert.Equal(270, Found.There(cut.right).eulerAngles.z, 1);
        Assert.Equal(0, notes.Count("Done"));
        host.RunGameSeconds(0.6f);
        Assert.Equal(0, Alpha(cut.left));
        Assert.Equal(0, Alpha(cut.right));
        Assert.Equal(1, notes.Count("Done"));
        host.RunGameSeconds(3);
        Assert.Equal(1, notes.Count("Done"));
    }
}
