/*
 * Plays carrying and applying steps through a headless host: a held hand takes goods into a
 * toolbox, a held tool is used on bolts, and a crawling bug is lifted and put down. Two builders,
 * Toolbox and Bolts, wire a small scene in code, let one frame pass and return a holder with the
 * objects a test needs. The tests then feed in presses, glides and stretches of game time, and
 * read step numbers, positions and the calls logged by recorders. A glide carries something only
 * after a press, and the button stays down until the test releases it.
 */
using Hangar.Engine;
using Hangar.Scenes;
using Xunit;
using static Hangar.Game.Tests.CarryKit;

namespace Hangar.Game.Tests;

public class CarryStepTests
{
    sealed class Bench
    {
        public HeadlessHost host;
        public RectTransform hand, goodsParent, inventory, board;
        /// <summary>
        /// Kept in the order of the heights given to Toolbox, so goods[0] is the tool at the first
        /// height.
        /// </summary>
        public List<CarryRecorder> goods = new();
        public UIInteractiveManager steps, startSequence;
        public ItemCarry carry;
        public ItemEntersInventory enters;
        public ItemDrag2Inventory recipe;
        public CarryRecorder finish;
    }

    /// <summary>
    /// A hand at (-4, 0) with its carry step, goods at (-2, y) and a toolbox at (3, 0). A press on the hand starts the
    /// carrying, as a scene would wire it; the recipe moves the board's waiting sequence on.
    /// </summary>
    static Bench Toolbox(params float[] goodsY)
    {
        var (host, canvas) = Scene();
        var b = new Bench { host = host };
        Built(host, () =>
        {
            var root = canvas.transform;
            b.goodsParent = Ui.Rect("Goods", root, size: new Vector2(1920, 1080));
            // The name uses the count before the new recorder is added: Toolbox(1, -1) gives Tool0
            // at y = 1 and Tool1 at y = -1.
            foreach (var y in goodsY)
                b.goods.Add(Box("Tool" + b.goods.Count, b.goodsParent, -2, y).gameObject.AddComponent<CarryRecorder>());

            b.inventory = Box("Toolbox", root, 3, 0, 200);
            var inner = Ui.Rect("Inner", b.inventory);
            var mouth = Ui.Rect("Mouth", b.inventory, new Vector2(0, 80));
            b.enters = b.inventory.gameObject.AddComponent<ItemEntersInventory>();
            b.enters.Entranc = mouth;
            b.enters.Inner = inner;
            b.inventory.gameObject.AddComponent<ViewItemDisplay>().displayAnimType = DisplayAnimType.Scale;

            // The hand hangs under a parent placed at its resting point, so a test can tell that
            // the hand went home by comparing its position with its parent's.
            var home = Ui.Rect("HandHome", root);
            home.position = new Vector3(-4, 0, 0);
            b.hand = Box("Hand", home, -4, 0, 120);
            var stepsGo = Ui.Rect("Steps", b.hand).gameObject;
            b.steps = stepsGo.AddComponent<UIInteractiveManager>();
            // With automatic play off, the steps wait for the press relay wired below, which calls
            // Play by method name.
            b.steps.AutoPlayFirst = false;
            b.steps.ShakeWhenDisable2 = false;
            b.carry = Ui.Rect("Carry", stepsGo.transform).gameObject.AddComponent<ItemCarry>();
            b.carry.InteractiveItem = b.hand.gameObject;
            b.carry.Hand = b.hand.gameObject;
            b.carry.followStartType = FollowStartType.ClickStart;
            // The two checks serve successive steps: the first looks for goods and moves step 1 on
            // to 2, the second looks for the toolbox and moves step 2 on to 3.
            b.carry.myTriggerCheck.targetTriggers = b.goods.Select(g => g.gameObject).ToArray();
            b.carry.myTriggerCheck2.targetTriggers = new[] { b.inventory.gameObject };
            b.carry.InventoryGO = b.inventory.gameObject;
            b.hand.gameObject.AddComponent<PointerDown>().trigger.AddPersistent(b.steps, nameof(UIInteractiveManager.Play));

            b.board = Ui.Rect("Board", root);
            b.startSequence = b.board.gameObject.AddComponent<UIInteractiveManager>();
            b.startSequence.ShakeWhenDisable2 = false;
            // This is the sequence's single item. Once the recipe moves it on nothing is left to
            // play, and isFinish turns true.
            Ui.Rect("Wait", b.board).gameObject.AddComponent<UIInteractiveTriggerItem>();

            b.finish = new GameObject("Finish").AddComponent<CarryRecorder>();
            b.recipe = new GameObject("Recipe").AddComponent<ItemDrag2Inventory>();
            // The recipe is handed the transforms that carry the board's sequence and the hand's
            // steps, not the managers themselves, so both managers must sit on exactly these
            // objects.
            b.recipe.StartBtn = b.board;
            b.recipe.Hand = stepsGo.transform;
            b.recipe.GoodsParent = b.goodsParent;
            b.recipe.Inventory = b.inventory;
            b.recipe.finMsg = Msg.To(b.finish.gameObject, nameof(CarryRecorder.Done));
            return b;
        });
        host.Step();
        return b;
    }

    /// <summary>
    /// The step number is 1 while the empty hand looks for goods and 2 once a tool hangs under it.
    /// Letting go at (0, 1), short of the toolbox at (3, 0), cancels the carry: the tool is back
    /// under its old parent at once, while its position takes half a second to follow.
    /// </summary>
    [Fact]
    public void Goods_picked_up_and_let_go_before_the_inventory_glide_back_in_half_a_second_get_PickDown_and_the_step_ends()
    {
        var b = Toolbox(0);
        var host = b.host;
        var tool = b.goods[0];
        // Measured in the space of goodsParent, so it can be compared again only after the release
        // has put the tool back under that parent.
        var home = tool.transform.localPosition;

        host.Press(S(-4, 0));
        Assert.True(b.carry.isActive);
        Assert.Equal(1, b.carry.currentStep);
        GlideTo(host, -2, 0);
        Assert.Same(b.hand.transform, tool.transform.parent);
        Assert.Equal(new[] { "PickUp" }, tool.calls);
        Assert.Equal(2, b.carry.currentStep);
        Assert.True(b.inventory.Get<ViewItemDisplay>().isShowing);   // the toolbox comes out

        GlideTo(host, 0, 1);
        host.Release();
        Assert.Same(b.goodsParent.transform, tool.transform.parent);
        Assert.Equal("PickDown", tool.calls[^1]);
        Assert.False(b.carry.enabled);
        Assert.False(b.steps.isPlaying);
        Assert.True(Near(b.hand.Parent().position, b.hand.position));            // click start: the hand goes home
        // At 0.25 s the tool is still on its way and must be more than 0.05 from home; 0.25 + 0.3
        // = 0.55 s is just past the half second.
        host.RunGameSeconds(0.25f);
        Assert.False(Near(home, tool.transform.localPosition, 0.05f));
        host.RunGameSeconds(0.3f);
        Assert.True(Near(home, tool.transform.localPosition));
        // Still one after the glide has ended: arriving home must not raise PickDown a second
        // time.
        Assert.Equal(1, tool.Count("PickDown"));
    }

    /// <summary>
    /// Each round takes one tool through steps 1, 2 and 3 and back to 1 with the button still down.
    /// The second round uses up the last tool, and only then may the recipe send Done, complete the
    /// board's sequence and cheer.
    /// </summary>
    [Fact]
    public void Carrying_every_tool_into_the_box_finishes_the_recipe_once_with_a_cheer()
    {
        var b = Toolbox(1, -1);
        var host = b.host;
        // These are the heights given to Toolbox, in the same order, so each round glides to a
        // tool that is still there.
        foreach (var y in new[] { 1f, -1f })
        {
            host.Press(S(-4, 0));
            GlideTo(host, -2, y);
            host.RunGameSeconds(0.15f);                                        // the hand's short pause
            GlideTo(host, 3, 0);
            Assert.Equal(3, b.carry.currentStep);
            // Entering the toolbox takes about 0.5 s, so after 0.6 s the tool is gone and the step
            // looks for goods again.
            host.RunGameSeconds(0.6f);
            Assert.Equal(1, b.carry.currentStep);
            host.Release();
        }
        host.RunGameSeconds(1);
        // The list still holds its references; a destroyed object compares equal to null, which is
        // what this relies on.
        Assert.All(b.goods, g => Assert.True(g == null));
        Assert.Equal(1, b.finish.Count("Done"));
        Assert.Equal(1, Count("hecai"));
        Assert.True(b.startSequence.isFinish);
    }

    /// <summary>
    /// Calls Enter directly, with no press or hand. The second call comes 0.1 s into the first
    /// tool's passage, so the first must be destroyed and reported within that call, before any
    /// more time passes, while the second runs its full course.
    /// </summary>
    [Fact]
    public void Two_goods_entering_in_quick_succession_the_first_goes_at_once_when_the_second_enters_and_each_raises_the_event_once()
    {
        var b = Toolbox(1, -1);
        var host = b.host;
        var finished = new List<float>();
        // Notes the time of each event as well as its count, so that the second tool's passage can
        // be measured.
        b.enters.finishEvent.AddListener(() => finished.Add(Time.time));
        var first = b.goods[0].transform;
        var second = b.goods[1].transform;

        b.enters.Enter(first);
        host.RunGameSeconds(0.1f);
        Assert.Empty(finished);
        b.enters.Enter(second);
        Assert.True(first == null);
        Assert.Single(finished);

        // No time passes between the second Enter and this reading, so finished[1] - entered spans
        // the second tool's whole passage.
        float entered = Time.time;
        host.RunGameSeconds(1);
        Assert.Equal(2, finished.Count);
        Assert.InRange(finished[1] - entered, 0.45f, 0.55f);                   // 0.1 to the mouth, 0.1 inside, 0.3 more
        Assert.True(second == null);
        Assert.False(b.inventory.Get<ViewItemDisplay>().isShowing);
    }

    sealed class Workbench
    {
        public HeadlessHost host;
        public RectTransform tool, goodsParent;
        public List<CarryRecorder> bolts = new();
        public ItemTrigger trigger;
        public UIInteractiveManager steps;
        public CarryRecorder finish;
        public ProgressBar bar;
    }

    /// <summary>A screwdriver at (-4, 0) and loose bolts at (x, 0); <paramref name="recipe"/> wires the finish check.</summary>
    static Workbench Bolts(float[] boltX, Action<Workbench> recipe)
    {
        var (host, canvas) = Scene();
        var w = new Workbench { host = host };
        Built(host, () =>
        {
            var root = canvas.transform;
            var barRect = Ui.Rect("Bar", root);
            var slider = barRect.gameObject.AddComponent<Slider>();
            barRect.gameObject.AddComponent<ViewItemDisplay>().displayAnimType = DisplayAnimType.Fade;
            w.bar = barRect.gameObject.AddComponent<ProgressBar>();
            w.bar.slider = slider;
            // The recipes get no reference to this bar; it is marked as the instance here instead.
            w.bar.IsInstance = true;

            w.goodsParent = Ui.Rect("Bolts", root, size: new Vector2(1920, 1080));
            foreach (var x in boltX) w.bolts.Add(Box("Bolt" + w.bolts.Count, w.goodsParent, x, 0).gameObject.AddComponent<CarryRecorder>());
            var home = Ui.Rect("ToolHome", root);
            home.position = new Vector3(-4, 0, 0);
            w.tool = Box("Screwdriver", home, -4, 0, 120);
            w.tool.gameObject.AddComponent<CarryRecorder>();
            var stepsGo = Ui.Rect("Steps", w.tool).gameObject;
            w.steps = stepsGo.AddComponent<UIInteractiveManager>();
            w.steps.AutoPlayFirst = false;
            w.steps.ShakeWhenDisable2 = false;
            w.trigger = Ui.Rect("Apply", stepsGo.transform).gameObject.AddComponent<ItemTrigger>();
            w.trigger.InteractiveItem = w.tool.gameObject;
            w.trigger.Hand = w.tool.gameObject;
            // The trigger check and goodsList start with the same bolts but hold separate
            // collections, so removing a bolt from one leaves the other as it was.
            w.trigger.myTriggerCheck.targetTriggers = w.bolts.Select(g => g.gameObject).ToArray();
            w.trigger.goodsList = w.bolts.Select(g => g.gameObject).ToList();
            w.finish = new GameObject("Finish").AddComponent<CarryRecorder>();
            // Called last, when the fields of w are filled, so the callback can wire a recipe to
            // the steps, the trigger and the finish recorder.
            recipe(w);
            return w;
        });
        host.Step();
        return w;
    }

    [Fact]
    public void A_tool_snapped_onto_the_goods_sits_at_the_offset_while_it_plays_then_the_goods_play_and_lose_their_area()
    {
        var w = Bolts(new[] { 0f }, w =>
        {
            w.trigger.autoCloseToTrigger = true;
            // 50 UI units are 0.5 in world units, so on the bolt at (0, 0) the tool must rest at
            // (0.5, 0).
            w.trigger.triggerPosOffset = new Vector3(50, 0, 0);
            w.trigger.sendTrigger2Hand = true;
        });
        var host = w.host;
        var bolt = w.bolts[0];
        host.Press(S(-4, 0));
        // This bench has no press relay as the toolbox scene has, so the test starts the steps
        // itself once the button is down.
        w.steps.Play();
        GlideTo(host, 0, 0.1f);
        Assert.Equal(2, w.trigger.currentStep);
        host.MoveAlong(new[] { S(-1, 1) });                                    // the finger goes on; the tool stays
        Assert.True(Near(new Vector3(0.5f, 0, 0), w.tool.position));
        Assert.Equal("AnimPlay", w.tool.Get<CarryRecorder>().calls[^1]);
        Assert.Empty(bolt.calls);

        // The tool plays first and the bolt after it. By now the bolt has also lost its collider
        // and its TriggerActivation, so the tool resting there has no area left to meet.
        host.RunGameSeconds(0.25f);
        Assert.Equal(new[] { "AnimPlay" }, bolt.calls);
        Assert.Null(bolt.GetComponent<BoxCollider2D>());
        Assert.Null(bolt.GetComponent<TriggerActivation>());
        host.Step();
        Assert.Equal(1, w.trigger.currentStep);
        host.Release();
        Assert.False(w.steps.isPlaying);
    }

    /// <summary>
    /// finishCheckMsg links the two sides: when a bolt is used up the trigger calls FinishCheck on
    /// the recipe by name, and the recipe raises its completion and moves the bar. With four bolts
    /// each one adds 1/4.
    /// </summary>
    [Fact]
    public void The_trigger_recipe_moves_the_bar_from_zero_to_each_share_used_up_and_finishes_with_the_last()
    {
        // Set inside the callback that Bolts runs while building, so it is filled before the lines
        // after that call read it.
        ItemDrag2Trigger recipe = null!;
        var shares = new List<float>();
        var w = Bolts(new[] { -2f, 0f, 2f, 4f }, w =>
        {
            recipe = new GameObject("Recipe").AddComponent<ItemDrag2Trigger>();
            recipe.Hand = w.steps.transform;
            recipe.GoodsArray = w.bolts.Select(g => g.gameObject).ToArray();
            recipe.finMsg = Msg.To(w.finish.gameObject, nameof(CarryRecorder.Done));
            recipe.CompletionChangeEvent.AddListener(shares.Add);
            w.trigger.finishCheckMsg = Msg.To(recipe.gameObject, nameof(ItemDrag2Trigger.FinishCheck));
        });
        var host = w.host;
        host.Press(S(-4, 0));
        w.steps.Play();
        GlideTo(host, -2, 0.1f);
        // Stops on the frame where the first share arrives, because the bar still stands at 0 only
        // at that moment.
        Assert.True(host.RunUntil(() => recipe.completion > 0, 1));
        Assert.Equal(0.25f, recipe.completion, 4);
        Assert.True(w.bar.isShowing);
        Assert.Equal(0f, w.bar.slider.value, 3);                              // shown from zero
        // The bar needs 0.25 s to reach the new share: part of the way after 0.1 s, there after
        // 0.1 + 0.15 s.
        host.RunGameSeconds(0.1f);
        Assert.InRange(w.bar.slider.value, 0.05f, 0.2f);
        host.RunGameSeconds(0.15f);
        Assert.Equal(0.25f, w.bar.slider.value, 3);

        // The button has been down since the first press, so one carry visits the remaining bolts;
        // the 0.3 s at each lets that bolt be used up.
        foreach (var x in new[] { 0f, 2f, 4f })
        {
            GlideTo(host, x, 0.1f);
            host.RunGameSeconds(0.3f);
        }
        // Quarters are exact in binary floating point, so the list is compared without a
        // tolerance.
        Assert.Equal(new[] { 0.25f, 0.5f, 0.75f, 1f }, shares);
        Assert.Equal(1, w.finish.Count("Done"));
        Assert.False(w.bar.isShowing);
        Assert.False(w.steps.isPlaying);
        host.Release();
    }

    /// <summary>
    /// This recipe is given the parent of the bolts instead of an array. The first check finds one
    /// bolt left and must send nothing; the second must already count the bolt that raised it as
    /// used up.
    /// </summary>
    [Fact]
    public void The_nothing_recipe_finishes_with_the_last_goods_used_up_in_the_same_check()
    {
        var w = Bolts(new[] { -2f, 0f }, w =>
        {
            var recipe = new GameObject("Recipe").AddComponent<ItemDrag2Nothing>();
            recipe.Hand = w.steps.transform;
            recipe.GoodsParent = w.goodsParent;
            recipe.finMsg = Msg.To(w.finish.gameObject, nameof(CarryRecorder.Done));
            w.trigger.finishCheckMsg = Msg.To(recipe.gameObject, nameof(ItemDrag2Nothing.FinishCheck));
        });
        var host = w.host;
        host.Press(S(-4, 0));
        w.steps.Play();
        GlideTo(host, -2, 0.1f);
        host.RunGameSeconds(0.3f);
        Assert.Equal(0, w.finish.Count("Done"));
        GlideTo(host, 0, 0.1f);
        host.RunGameSeconds(0.3f);
        Assert.Equal(1, w.finish.Count("Done"));
        Assert.Equal(1, Count("hecai"));
        host.Release();
    }

    [Fact]
    public void A_ladybug_at_local_y_100_crawls_between_125_and_75_taking_3_to_5_seconds_a_leg_and_stops_while_carried()
    {
        var (host, canvas) = Scene();
        var bug = Built(host, () =>
        {
            var img = Ui.Image("Ladybug", canvas.transform, null, new Vector2(0, 100), new Vector2(80, 80));
            var shadow = Ui.Rect("Shadow", img.transform);
            var c = img.gameObject.AddComponent<ChongMove>();
            c.shadow = shadow;
            return c;
        });
        host.Step();
        // The limits lie 25 units either side of the starting height: 100 + 25 and 100 - 25. They
        // are read after a frame has run.
        Assert.Equal(125, bug.startY, 3);
        Assert.Equal(75, bug.endY, 3);
        Assert.Equal(180, bug.rotateTop.x, 3);

        var turns = new List<float>();
        float low = 100, high = 100, last = 100;
        // The bug starts at 100 and heads for 125 first; the turn detection below depends on this
        // first direction.
        bool up = true;
        for (int i = 0; i < 60 * 20; i++)
        {
            host.Step();
            float y = bug.transform.localPosition.y;
            low = Math.Min(low, y);
            high = Math.Max(high, y);
            // A turn is the first frame that moves against the current direction: going up, a fall
            // from 124.9 to 124.6 notes the time and flips the flag. Equal heights count as no
            // turn, so standing still at an end adds none.
            if (up && y < last || !up && y > last) { turns.Add(Time.time); up = !up; }
            last = y;
        }
        Assert.Equal(125, high, 1);
        Assert.Equal(75, low, 1);
        Assert.True(turns.Count >= 3, $"{turns.Count} turns");
        // Measures only the gaps between turns, which are full legs of 50 units; the run from 100
        // to the first turn is half a leg and is left out. The 0.05 allows for a turn being
        // noticed only on a whole frame.
        for (int i = 1; i < turns.Count; i++) Assert.InRange(turns[i] - turns[i - 1], 3 - 0.05f, 5 + 0.05f);

        bug.PickUp();
        Assert.Equal(0, Alpha(bug.shadow));
        Assert.Equal(1, Count("虫子惨叫"));
        float held = bug.transform.localPosition.y;
        // A free bug covers 50 units in 5 s at the slowest, so a second without movement shows
        // that it is being held still.
        host.RunGameSeconds(1);
        Assert.Equal(held, bug.transform.localPosition.y, 4);
        bug.PickDown();
        Assert.Equal(1, Alpha(bug.shadow));
        host.RunGameSeconds(1);
        Assert.NotEqual(held, bug.transform.localPosition.y);
    }
}
