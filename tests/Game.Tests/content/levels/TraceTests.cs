/*
 * Tests tracing with a held pointer: an item drawn over a line of dots, a finger slid along a
 * chain of arrows, several lines traced in turn under a manager, and the band stretched between
 * two points. Dots and Arrows build the two common set-ups and return them with a count of finish
 * events, so a test can tell one finish from two. Arrows also plays the chain and waits for it to
 * show, while the dot tests call Play themselves. Pointer moves go through the host, and pauses of
 * game time let fades and item actions end before the checks.
 */
using Hangar.Engine;
using Hangar.Scenes;
using Xunit;

namespace Hangar.Game.Tests;

public class TraceTests
{
    static Vector2 Screen(Vector2 ui) => new(960 + ui.x, 540 + ui.y);

    /// <summary>
    /// A built line with its item; dots holds the canvas positions, which Screen must turn into
    /// pixels, and finished counts the line's finEvent.
    /// </summary>
    sealed class DotScene
    {
        public HeadlessHost host;
        public DragDrawLine line;
        public DragItem item;
        public Vector2[] dots;
        public int finished;
    }

    /// <summary>A line of <paramref name="n"/> dots 200 units apart from x −400, and an item at (−700, 0) to trace it.</summary>
    static DotScene Dots(int n)
    {
        var s = new DotScene { host = Fx.NewHost(out var canvas) };
        // Five dots run from -400 to 400; none at all gives an empty array and a line without
        // children.
        s.dots = Enumerable.Range(0, n).Select(i => new Vector2(-400 + 200 * i, 0)).ToArray();
        Fx.Build(s.host, () =>
        {
            var root = canvas.transform;
            var img = Ui.Image("Line", root, null, Vector2.zero, new Vector2(1000, 20));
            // Progress is read from fillAmount, which matters only for an image of the filled
            // type.
            img.type = Image.Type.Filled;
            s.line = img.gameObject.AddComponent<DragDrawLine>();
            s.line.lineImg = img;
            foreach (var p in s.dots)
            {
                var dot = Ui.Image("Dot", img.transform, null, p, new Vector2(60, 60));
                dot.gameObject.AddComponent<ViewItemDisplay>();
                var anim = dot.gameObject.AddComponent<DrawPointAnim>();
                anim.frameGO = Ui.Rect("Frame", dot.transform).gameObject;
                anim.numTxt = Ui.Text("Num", dot.transform, "", 30);
            }
            var item = Ui.Image("Pen", root, null, new Vector2(-700, 0), new Vector2(80, 80));
            s.item = item.gameObject.AddComponent<DragItem>();
            item.gameObject.AddComponent<ItemActionTrigger>().ShowGuide = false;
            item.gameObject.AddComponent<DragItemAnimReceiver>();
            s.line.dragItem = s.item;
            s.line.finEvent.AddListener(() => s.finished++);
            return 0;
        });
        s.host.Step();
        return s;
    }

    /// <summary>
    /// Dot i fills i / (n - 1) of the line, so five dots go 0, 0.25, 0.5, 0.75, 1. A single dot
    /// would give 0 / 0, and has to fill the line whole instead.
    /// </summary>
    [Theory]
    [InlineData(5, new[] { 0f, 0.25f, 0.5f, 0.75f, 1f })]
    [InlineData(2, new[] { 0f, 1f })]
    [InlineData(1, new[] { 1f })]
    public void Each_dot_reached_fills_the_line_one_step_and_the_last_fills_it_whole(int n, float[] fills)
    {
        var s = Dots(n);
        // The texts were built empty, so the numbers 1 to n come from start-up, in child order.
        Assert.Equal(Enumerable.Range(1, n).Select(i => i.ToString()), s.line.drawPointAnims.Select(d => d.numTxt.text));
        s.line.Play();
        // Play hands the dots to the item as its targets, in tracing order.
        Assert.Equal(s.line.GetPosArray(), s.item.targetTrans);
        Assert.True(s.line.drawPointAnims[0].frameGO.activeSelf);

        var from = HeadlessHost.ScreenOf(s.item);
        s.host.Press(from);
        var at = from;
        for (int i = 0; i < n; i++)
        {
            // Arguments are evaluated from left to right: the first is the old position, and the
            // second moves on to the new dot and passes it.
            s.host.MoveAlong(Ws.Path(at, at = Screen(s.dots[i])));
            // The pointer stays on the dot a moment, so the item's action can run before the fill
            // is read.
            s.host.RunGameSeconds(0.3f);
            Assert.Equal(fills[i], s.line.lineImg.fillAmount, 3);
            Assert.Equal(i + 1, s.line.count);
            // The frame moves on to the next dot.
            if (i + 1 < n) Assert.True(s.line.drawPointAnims[i + 1].frameGO.activeSelf);
            Assert.False(s.line.drawPointAnims[i].frameGO.activeSelf);
        }
        s.host.Release();
        Assert.Equal(1, s.finished);
        Assert.True(s.line.IsFinish());
        Assert.Equal(1, Fx.Count(MyPlaySound.GroupName(SoundName.SmallSuccess)));

        // A late reach after the last dot changes nothing.
        s.line.DrawPoint();
        // The count must not pass n, nor may the finish fire again.
        Assert.Equal(n, s.line.count);
        Assert.Equal(1, s.finished);
    }

    [Fact]
    public void A_line_without_dots_finishes_at_once_when_played()
    {
        // No pointer is used here: with nothing to reach, Play itself has to raise the finish.
        var s = Dots(0);
        s.line.Play();
        Assert.Equal(1, s.finished);
    }

    // ---------------- the arrow chain ----------------

    sealed class Chain
    {
        public HeadlessHost host;
        public ArrowOrbitBtn chain;
        public Vector2[] arrows;
        public int finished;
        /// <summary>
        /// Reads how visible arrow i is: a lit arrow gives 1, one that is out gives 0.
        /// </summary>
        public float Alpha(int i) => Fx.Alpha(chain.btns[i].transform);
    }

    /// <summary>Four arrows 200 units apart along y = 200, shown; <paramref name="setup"/> runs before the chain wakes.</summary>
    static Chain Arrows(Action<ArrowOrbitBtn>? setup = null)
    {
        var c = new Chain { host = Fx.NewHost(out var canvas) };
        c.arrows = Enumerable.Range(0, 4).Select(i => new Vector2(-300 + 200 * i, 200)).ToArray();
        Fx.Build(c.host, () =>
        {
            Ui.Image("Backdrop", canvas.transform, null, Vector2.zero, new Vector2(1920, 1080));
            var root = Ui.Rect("Chain", canvas.transform, Vector2.zero, new Vector2(1920, 1080));
            var parent = Ui.Rect("Arrows", root, Vector2.zero, new Vector2(1920, 1080));
            foreach (var p in c.arrows) Ui.Image("Arrow", parent, null, p, new Vector2(120, 120));
            c.chain = root.gameObject.AddComponent<ArrowOrbitBtn>();
            c.chain.btnParent = parent;
            // Runs after btnParent is set, so a test can still overrule it, as the one without
            // arrows does.
            setup?.Invoke(c.chain);
            c.chain.finishEvent.AddListener(() => c.finished++);
            return 0;
        });
        c.host.Step();
        c.chain.Play();
        // Gives the chain time to fade in; it takes no touches until it is shown.
        c.host.RunGameSeconds(0.6f);
        return c;
    }

    [Fact]
    public void A_press_on_the_first_arrow_and_a_slide_over_the_others_in_order_lights_them_and_finishes_once()
    {
        var c = Arrows();
        Assert.Equal(4, c.chain.btns.Length);
        // currentIndex is -1 at rest, 0 once a press has armed the chain, and from then on the
        // arrow awaited next. With four arrows, 4 means done.
        Assert.Equal(-1, c.chain.currentIndex);

        c.host.Press(Screen(c.arrows[0]));
        Assert.Equal(1, c.chain.currentIndex);
        Assert.False(c.chain.isFlicker);

        // Arrow 3 out of turn does nothing: the finger goes round arrows 1 and 2, below them, and comes onto it.
        var below = new Vector2(0, -200);
        // The detour runs 200 units below the arrows, which reach only 60 below their centres, so
        // the finger touches none on its way to arrow 3.
        c.host.MoveAlong(new[] { Screen(c.arrows[0]) + below, Screen(c.arrows[3]) + below, Screen(c.arrows[3]) });
        Assert.Equal(1, c.chain.currentIndex);
        c.host.MoveAlong(new[] { Screen(c.arrows[3]) + below, Screen(c.arrows[0]) + below });

        c.host.MoveAlong(Ws.Path(Screen(c.arrows[0]), Screen(c.arrows[2]), 40));
        Assert.Equal(3, c.chain.currentIndex);
        c.host.RunGameSeconds(0.2f);
        Assert.Equal(1f, c.Alpha(1));
        Assert.Equal(1f, c.Alpha(2));
        Assert.Equal(0f, c.Alpha(3));
        // One sound for each of the three arrows lit so far, and none for arrow 3 when it was
        // touched out of turn.
        Assert.Equal(Enumerable.Repeat("箭头音效", 3), Audio.StartedSounds.Where(n => n == "箭头音效"));

        c.host.MoveAlong(Ws.Path(Screen(c.arrows[2]), Screen(c.arrows[3]), 40));
        Assert.Equal(4, c.chain.currentIndex);
        Assert.Equal(1, c.finished);

        // A release after the finish does nothing; the chain fades and is destroyed.
        c.host.Release();
        Assert.Equal(4, c.chain.currentIndex);
        c.host.RunGameSeconds(0.6f);
        // The field still holds its reference, so this relies on the engine's own == treating a
        // destroyed object as null; Assert.Null would not do.
        Assert.True(c.chain == null);
        Assert.Equal(1, c.finished);
    }

    /// <summary>
    /// At 60 frames a second the swipe takes 36 moves; the other two rows take 3, each of 220
    /// pixels, more than the 200 between neighbouring arrows.
    /// </summary>
    [Theory]
    [InlineData(0.6f, 60)]
    [InlineData(0.6f, 5)]
    [InlineData(0.15f, 20)]
    public void A_quick_swipe_lights_every_arrow_it_crosses_between_two_frames(float seconds, int framesPerSecond)
    {
        var c = Arrows();
        float dt = 1f / framesPerSecond;
        var from = Screen(c.arrows[0]);
        // Ends 60 pixels past the last centre, on that arrow's right edge.
        var to = Screen(c.arrows[3]) + new Vector2(60, 0);
        int frames = Math.Max(1, (int)MathF.Round(seconds * framesPerSecond));
        c.host.Press(from);
        for (int i = 1; i <= frames; i++)
        {
            c.host.MoveMouse(Vector2.Lerp(from, to, i / (float)frames));
            c.host.Step(dt);
        }
        Assert.Equal(4, c.chain.currentIndex);
        Assert.Equal(1, c.finished);
        c.host.Release();
    }

    [Fact]
    public void A_swipe_past_arrows_that_are_not_shown_lights_nothing()
    {
        var c = Arrows();
        // Hides the chain after it was shown, so the arrows stay in place under the finger but may
        // not answer.
        MyTamsel.FadeWithRay(c.chain, 0, 0);
        c.host.Press(Screen(c.arrows[0]));
        c.host.MoveAlong(Ws.Path(Screen(c.arrows[0]), Screen(c.arrows[3]), 4));
        // Either value will do: a press may arm the chain at 0 or leave it at -1, but 1 would mean
        // an arrow was lit.
        Assert.True(c.chain.currentIndex <= 0);
        Assert.Equal(0, c.finished);
    }

    [Fact]
    public void Re_entering_the_first_arrow_lights_the_chain_up_to_the_current_arrow_and_advances_by_one()
    {
        var c = Arrows();
        // 300 units under the first arrow, so the press lands on no arrow.
        c.host.Press(Screen(c.arrows[0]) + new Vector2(0, -300));
        Assert.Equal(0, c.chain.currentIndex);
        // A press off the chain arms arrow 0; the finger slides onto it, then onto arrow 1.
        c.host.MoveAlong(Ws.Path(Screen(c.arrows[0]) + new Vector2(0, -300), Screen(c.arrows[0]), 40));
        Assert.Equal(1, c.chain.currentIndex);
        c.host.MoveAlong(Ws.Path(Screen(c.arrows[0]), Screen(c.arrows[1]), 40));
        Assert.Equal(2, c.chain.currentIndex);

        // The finger leaves with arrow 2 awaited and comes back onto arrow 0, not 2. The index
        // still moves from 2 to 3, and arrow 2 lights though the finger was never on it.
        c.host.MoveAlong(new[] { Screen(c.arrows[1]) + new Vector2(0, -300) });
        c.host.MoveAlong(new[] { Screen(c.arrows[0]) });
        Assert.Equal(3, c.chain.currentIndex);
        c.host.RunGameSeconds(0.2f);
        Assert.Equal(new[] { 1f, 1f, 1f }, new[] { c.Alpha(0), c.Alpha(1), c.Alpha(2) });
    }

    [Fact]
    public void Lifting_the_finger_early_puts_every_arrow_out_and_the_first_blinks_again()
    {
        var c = Arrows();
        c.host.Press(Screen(c.arrows[0]));
        c.host.MoveAlong(Ws.Path(Screen(c.arrows[0]), Screen(c.arrows[2]), 40));
        c.host.Release();
        Assert.Equal(-1, c.chain.currentIndex);
        Assert.True(c.chain.isFlicker);
        // The later arrows stop listening for the pointer, so a slide over them does nothing until
        // a new press; the first must stay ready.
        Assert.All(c.chain.btns.Skip(1), a => Assert.False(a.Get<PointerEnter>().enabled));
        c.host.RunGameSeconds(0.2f);
        Assert.Equal(0f, c.Alpha(1));
        Assert.Equal(0f, c.Alpha(2));

        // Blinking: a quarter second on, a quarter second off.
        var seen = new HashSet<float>();
        // Collects the first arrow's alpha over 40 frames. The set must hold exactly 0 and 1, so
        // the arrow switches on and off without fading between them.
        for (int i = 0; i < 40; i++) { c.host.Step(); seen.Add(c.Alpha(0)); }
        Assert.Equal(new HashSet<float> { 0f, 1f }, seen);
        Assert.Equal(0, c.finished);
    }

    [Fact]
    public void A_chain_that_is_kept_arms_again_after_its_finish_and_hides_until_the_next_play()
    {
        // destoryWhenFinish has to be cleared before the chain wakes, or the finish would destroy
        // it as in the tests above.
        var c = Arrows(chain => chain.destoryWhenFinish = false);
        c.host.Press(Screen(c.arrows[0]));
        c.host.MoveAlong(Ws.Path(Screen(c.arrows[0]), Screen(c.arrows[3]), 40));
        c.host.Release();
        Assert.Equal(1, c.finished);
        c.host.RunGameSeconds(0.6f);
        Assert.True(c.chain != null);
        // Back at -1 and hidden, with its raycasts off, the chain can be played again but cannot
        // be touched before that.
        Assert.Equal(-1, c.chain.currentIndex);
        Assert.Equal(0f, Fx.Alpha(c.chain));
        Assert.False(c.chain.Get<CanvasGroup>().blocksRaycasts);
    }

    [Fact]
    public void A_chain_without_arrows_finishes_on_the_first_press()
    {
        // Overrules the parent set in Arrows, so the chain finds no arrows. The tap at (100, 100)
        // is far from where they lie, so any press counts.
        var c = Arrows(chain => chain.btnParent = null!);
        c.host.Tap(new Vector2(100, 100));
        Assert.Equal(1, c.finished);
    }

    [Theory]
    [InlineData(false, 4)]
    [InlineData(true, 8)]
    public void The_chain_templates_make_armed_hidden_chains_where_they_are_put(bool round, int arrows)
    {
        var host = Fx.NewHost(out var canvas);
        var at = new Vector3(2, 1, 0);
        var chain = Found.There(round ? ArrowOrbitBtn.CreateRound(at, canvas.transform) : ArrowOrbitBtn.Create(at, canvas.transform));
        host.Step();
        Assert.Equal(arrows, chain.btns.Length);
        // The position given is in world units, not canvas units, and must survive being put under
        // the canvas.
        Assert.Equal(at, chain.transform.position);
        Assert.Equal(-1, chain.currentIndex);
        // Unlike the chains from Arrows, these are read before Play, so they must start out
        // hidden.
        Assert.Equal(0f, Fx.Alpha(chain));
        chain.Play();
        host.RunGameSeconds(0.6f);
        Assert.Equal(1f, Fx.Alpha(chain));
        Assert.Equal(ArrowOrbitBtn.SortingOrder, chain.Get<Canvas>().sortingOrder);
    }

    [Fact]
    public void Several_lines_are_traced_one_after_the_other_and_the_item_then_glides_home_into_its_slot()
    {
        var host = Fx.NewHost(out var canvas);
        DragDrawLineManager manager = null!;
        var lines = new List<DragDrawLine>();
        Fx.Build(host, () =>
        {
            var root = canvas.transform;
            manager = Ui.Rect("Lines", root).gameObject.AddComponent<DragDrawLineManager>();
            for (int l = 0; l < 2; l++)
            {
                // Neither lineImg nor the dots' frame and number are assigned here, unlike in
                // Dots, so the lines have to trace without a test setting them.
                var line = Ui.Image("Line" + l, manager.transform, null, new Vector2(0, 200 * l), new Vector2(600, 20)).gameObject.AddComponent<DragDrawLine>();
                for (int d = 0; d < 2; d++)
                {
                    var dot = Ui.Image("Dot", line.transform, null, new Vector2(-200 + 400 * d, 0), new Vector2(60, 60));
                    dot.gameObject.AddComponent<ViewItemDisplay>();
                    dot.gameObject.AddComponent<DrawPointAnim>();
                }
                lines.Add(line);
            }
            // The pen starts as a child of the slot at its centre; that parent is the home it has
            // to return to.
            var slot = Ui.Rect("Slot", root, new Vector2(-700, 0));
            var pen = Ui.Image("Pen", slot, null, Vector2.zero, new Vector2(80, 80)).gameObject;
            manager.dragItem = pen.AddComponent<DragItem>();
            pen.AddComponent<ItemActionTrigger>().ShowGuide = false;
            pen.AddComponent<DragItemAnimReceiver>();
            return 0;
        });
        host.Step();
        int finished = 0;
        manager.finEvent.AddListener(() => finished++);
        // The manager was given no lines; it gathers them from its children, in their order.
        Assert.Equal(lines, manager.dragDrawLines);
        manager.Play();
        host.RunGameSeconds(0.2f);
        Assert.Equal(0, manager.index);
        // Only the first line's dots are targets now; the second line has to wait its turn.
        Assert.Equal(lines[0].GetPosArray(), Found.There(manager.dragItem).targetTrans);

        var pen = manager.dragItem;
        host.Press(HeadlessHost.ScreenOf(pen));
        foreach (var line in lines)
        {
            foreach (var dot in line.drawPointAnims)
            {
                // Each path starts where the pointer is, so one unbroken drag runs through both
                // lines, including the gap between the last dot of one and the first of the next.
                host.MoveAlong(Ws.Path(Input.mousePosition, HeadlessHost.ScreenOf(dot), 20));
                host.RunGameSeconds(0.2f);
            }
            Assert.True(line.IsFinish());
        }
        host.Release();
        // The manager reports once for both lines together, not once for each.
        Assert.Equal(1, finished);
        host.RunGameSeconds(0.6f);
        // Parent and local position are both checked, since a pen could lie over the slot without
        // belonging to it.
        Assert.Same(manager.dragItemSlot, pen.transform.parent);
        Assert.Equal(Vector3.zero, pen.transform.localPosition);
    }

    // ---------------- the band ----------------

    [Fact]
    public void The_band_follows_its_points_unseen_while_shown_and_stays_drawn_where_it_was_when_hidden()
    {
        var host = Fx.NewHost(out var canvas);
        var band = Fx.Build(host, () =>
        {
            var root = canvas.transform;
            var line = Ui.Image("Band", root, null, Vector2.zero, new Vector2(20, 10)).gameObject.AddComponent<DragLine>();
            line.image = (RectTransform)line.transform;
            line.startPos = Ui.Rect("A", root, new Vector2(-300, 0));
            line.endPos = Ui.Rect("B", root, new Vector2(100, 300));
            return line;
        });
        host.Step();
        band.Show();
        host.Step();
        // The alpha runs against the method names: 0 after Show, while the band follows its
        // points, and 1 after Hide, when it stays put.
        Assert.Equal(0f, Fx.Alpha(band));
        // 500 units (5 world units) apart: a height of 5 / 0.013, at the midpoint, its top towards B.
        Assert.Equal(5 / 0.013f, band.image.sizeDelta.y, 1);
        Assert.Equal(new Vector3(-1, 1.5f, 0), band.image.position);
        // B lies 4 right of A and 3 above it, so the band leans about 53 degrees from upright.
        Assert.Equal(Vector3.Angle(Vector3.up, new Vector3(4, 3, 0)), Vector3.Angle(band.image.up, Vector3.up), 1);

        band.Hide();
        // Moves B after the band was hidden. A band that still followed would have its middle at
        // (0.5, 1.5) instead of (-1, 1.5).
        band.endPos.position += new Vector3(3, 0, 0);
        host.Step();
        Assert.Equal(1f, Fx.Alpha(band));
        Assert.Equal(new Vector3(-1, 1.5f, 0), band.image.position);
    }
}
