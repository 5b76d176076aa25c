/*
 * Builds a small repeated-drag step in code and checks its start, stop and single finish without
 * using the pointer. Build returns a Step holding the game, tracker, items and spots, and a
 * WsReceiver on each item and spot records the messages the tests later compare. A host.Step()
 * comes before Play so that the wiring between tracker and spots can be checked first. The pointer
 * test in the same partial class reuses Build and Shows.
 */
using Hangar.Engine;
using Hangar.Scenes;
using Xunit;

namespace Hangar.Game.Tests;

public partial class RepeatedDragTests
{
    /// <summary>
    /// A repeated-drag step as the build scenes hold one: the step object with the game, its tracker and a hidden
    /// display; items (each a step manager, not auto-playing) under one parent; spots (each filled once) under another.
    /// </summary>
    sealed class Step
    {
        public RepeatedlyDragItemToChange game;
        public StepFinish tracker;
        public List<UIInteractiveManager> items = new();
        public List<ItemFinish> spots = new();
        public Transform ItemParent => game.DragItemParent;
    }

    /// <summary>
    /// Creates everything inside the Ws.Build callback and returns the filled Step. The twin flag
    /// picks the component type, while the rest of the setup is the same for both.
    /// </summary>
    static Step Build(HeadlessHost host, Canvas canvas, int count, bool twin = false, bool guideWhen = false,
        Action<UIInteractiveManager, ItemFinish>? fit = null) => Ws.Build(host, () =>
    {
        var s = new Step();
        var go = Ws.Rect("step", canvas.transform, size: 1920).gameObject;
        s.game = twin ? go.AddComponent<RepeatedlyDragItemToChange_withGuide>() : go.AddComponent<RepeatedlyDragItemToChange>();
        s.game.GuideWhen = guideWhen;
        s.tracker = go.AddComponent<StepFinish>();
        go.AddComponent<ViewItemDisplay>();
        s.game.DragItemParent = Ws.Rect("items", go.transform, size: 1920);
        s.game.TargetParent = Ws.Rect("spots", go.transform, size: 1920);
        // Item i and spot i share a row: for i = 2 both sit at y = -300, at x = -600 and x = 400.
        // Rows are 300 apart and a spot is 100 high, so a straight drag along one row misses the
        // other spots.
        for (int i = 0; i < count; i++)
        {
            var item = Ws.Image("item" + i, s.game.DragItemParent, new Vector2(-600, 300 - 300 * i)).gameObject;
            var manager = item.AddComponent<UIInteractiveManager>();
            manager.AutoPlayFirst = false;
            item.AddComponent<WsReceiver>();
            s.items.Add(manager);

            var spot = Ws.Rect("spot" + i, s.game.TargetParent, new Vector2(400, 300 - 300 * i)).gameObject;
            spot.AddComponent<BoxCollider2D>().size = new Vector2(100, 100);
            spot.AddComponent<TriggerActivation>();
            var finish = spot.AddComponent<ItemFinish>();
            spot.AddComponent<WsReceiver>();
            s.spots.Add(finish);
            // Runs last in the loop body, when both objects already have their components.
            fit?.Invoke(manager, finish);
        }
        return s;
    });

    /// <summary>
    /// Counts the "Show" messages recorded on the spot, so a repeated fill would appear as 2.
    /// </summary>
    static int Shows(ItemFinish spot) => spot.Get<WsReceiver>().calls.Count(c => c == "Show");

    [Fact]
    public void Items_take_no_touches_before_Play_and_Play_opens_the_step_and_starts_the_item_hints_once()
    {
        var host = Ws.NewHost(out var canvas);
        var s = Build(host, canvas, 2);
        host.Step();
        Assert.False(s.ItemParent.Get<CanvasGroup>().blocksRaycasts);
        // The comparison is ordered: the tracker must list the spots in the order they were
        // created.
        Assert.Equal(s.spots, s.tracker.items);
        Assert.All(s.spots, spot => Assert.Same(s.tracker, spot.stepFinish));
        // Switched off by hand so that the check after Play proves Play turns it on again.
        s.spots[0].Get<Collider2D>().enabled = false;

        s.game.Play();
        // The second call must add nothing: the exact one-entry list below would fail on another
        // "AnimPlay".
        s.game.Play();
        Assert.True(s.ItemParent.Get<CanvasGroup>().blocksRaycasts);
        Assert.True(s.game.isAnimPlaying);
        Assert.All(s.items, m => Assert.Equal(new[] { "AnimPlay" }, m.Get<WsReceiver>().calls));
        Assert.True(s.spots[0].Get<Collider2D>().enabled);
        Assert.True(s.game.Get<ViewItemDisplay>().isShowing);

        s.game.AnimStop();
        s.game.AnimStop();
        Assert.All(s.items, m => Assert.Equal(new[] { "AnimPlay", "AnimStop" }, m.Get<WsReceiver>().calls));
    }

    [Fact]
    public void A_filled_spot_ignores_further_triggers_so_the_step_finishes_once()
    {
        var host = Ws.NewHost(out var canvas);
        // A single spot makes its first fill also the last one, which starts the finish.
        var s = Build(host, canvas, 1);
        host.Step();
        s.game.Play();
        int fills = 0, ends = 0;
        s.spots[0].TriggerEvent.AddListener(() => fills++);
        Found.There(s.game.GetFinEvent()).AddListener(() => ends++);

        var trigger = s.spots[0].Get<TriggerActivation>();
        var mover = s.items[0].gameObject;
        // Both calls use the reference fetched above with no host.Step() between them, so the spot
        // itself has to refuse the second.
        trigger.Activation(Vector3.zero, mover);
        trigger.Activation(Vector3.zero, mover);                   // the same frame: the area is not gone yet
        Assert.Equal(1, fills);
        Assert.Equal(1, Shows(s.spots[0]));
        host.Step();
        Assert.Null(s.spots[0].GetComponent<TriggerActivation>());
        Assert.Null(s.spots[0].GetComponent<Collider2D>());

        // Two seconds outlast the 1.5 s finish delay, leaving time for an unwanted second end to
        // show up.
        host.RunGameSeconds(2);
        Assert.Equal(1, ends);
        Assert.Equal(1, Ws.Count("小成功"));
    }
}
