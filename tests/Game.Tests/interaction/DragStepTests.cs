/*
 * Checks three ways of dragging a UI item with the pointer: a step that glides onto its target
 * once, a drag that lifts the item to the canvas and tests where it is dropped, and one that
 * raises the item on a canvas of its own. Each test builds its own scene, lets the component
 * start, and then plays presses, moves and releases.
 */
using Hangar.Engine;
using Hangar.Scenes;
using Xunit;
using static Hangar.Game.Tests.FollowKit;

namespace Hangar.Game.Tests;

public class DragStepTests
{
    [Fact]
    public void Drag_one_time_glides_onto_the_target_once_in_reach_and_never_ends_when_played_again()
    {
        var (host, canvas) = Scene();
        var target = Ui.Rect("target", canvas.transform, new Vector2(400, 0), new Vector2(150, 100));
        var item = Ui.Image("part", canvas.transform, null, new Vector2(-400, 0));
        var step = item.gameObject.AddComponent<CountingDragOneTime>();
        step.targetPosGO = target.gameObject;
        step.Init();
        Assert.Equal(1.5f, step.targetDistance, 4);
        Assert.True(Found.There(step.dragFSM).ResetPosWhenDragEnd && step.dragFSM.UseStartPos);

        step.SetEnable(true);
        Assert.Equal(Vector3.zero, item.transform.localScale);
        host.RunGameSeconds(0.5f);
        Assert.Equal(1f, item.transform.localScale.x, 3);

        // The reach is 1.5, and 3.5 is only 0.5 from the target at 4, so the step takes over
        // before the release. The glide then ends with the button still down, and letting go must
        // not send the item back to its start.
        host.Drag(S(-4, 0), S(3.5f, 0), frames: 30, release: false);
        Assert.False(step.CanUsed);
        Assert.False(step.dragFSM.enabled);
        host.RunGameSeconds(0.5f);
        host.Release();
        Assert.True(Near(target.position, item.transform.position));
        host.Step();
        Assert.Equal(1, step.nextSteps);

        step.SetEnable(true);
        host.RunGameSeconds(0.5f);
        // One drag starts at the target and one at the old start, so the item is tried from both
        // places; neither may complete the step again.
        host.Drag(S(4, 0), S(0, 0), frames: 10);
        host.Drag(S(-4, 0), S(4, 0), frames: 20);
        host.RunGameSeconds(1);
        Assert.Equal(1, step.nextSteps);
    }

    /// <summary>
    /// The plug starts at world (-3, 0.5), its panel's place plus 50 units. Nothing is tested while
    /// it is held. On release the hit must carry the drop point (3, 0.2), although the plug is
    /// already back in its panel, so the test has to come before the return.
    /// </summary>
    [Fact]
    public void Drag_fsm_raised_to_the_canvas_while_dragged_tests_the_release_point_and_then_returns_to_its_start()
    {
        var (host, canvas) = Scene();
        var (_, hits) = Area(canvas, "socket", 3, 0);
        var panel = Ui.Rect("panel", canvas.transform, new Vector2(-300, 0), new Vector2(300, 300));
        var item = Ui.Image("plug", panel, null, new Vector2(0, 50));
        var fsm = item.gameObject.AddComponent<UIDragFSM>();
        fsm.TopLayerWhenDrag = true;
        fsm.ResetPosWhenDragEnd = true;
        fsm.UseStartPos = true;
        fsm.isTriggerWithDragEnd = true;
        host.Step();

        host.Drag(S(-3, 0.5f), S(3, 0.2f), frames: 20, release: false);
        Assert.True(fsm.isDraging);
        Assert.Same(canvas.transform, item.transform.parent);
        Assert.Empty(hits);

        host.Release();
        Assert.Same(panel, item.transform.parent);
        Assert.Equal(new Vector2(0, 50), ((RectTransform)item.transform).anchoredPosition);
        var hit = Assert.Single(hits);
        Assert.True(Near(new Vector3(3, 0.2f, 0), hit.pos), $"tested at {hit.pos}");
        Assert.Same(item.gameObject, hit.mover);
    }

    /// <summary>
    /// Here the item keeps its parent and is raised by its own canvas, which sorts at 2 until the
    /// release. Once disabled, a press and a move must leave it at (1, 2).
    /// </summary>
    [Fact]
    public void Drag_ability_follows_from_a_press_raised_on_its_own_canvas_until_the_release()
    {
        var (host, canvas) = Scene();
        var item = Ui.Image("toy", canvas.transform, null, new Vector2(-200, 0));
        var drag = item.gameObject.AddComponent<UIDragAbility>();
        host.Step();
        Assert.NotNull(item.GetComponent<GraphicRaycaster>());

        host.Press(S(-2, 0));
        Assert.True(drag.isDraging);
        Assert.True(drag.canvas.overrideSorting);
        Assert.Equal(2, drag.canvas.sortingOrder);
        host.MoveAlong(new[] { S(-1, 1), S(1, 2) });
        Assert.True(Near(new Vector3(1, 2, 0), item.transform.position));
        Assert.Equal(0f, item.transform.localPosition.z);
        host.Release();
        Assert.False(drag.isDraging);
        Assert.False(drag.canvas.overrideSorting);

        drag.SetEnable(false);
        host.Press(S(1, 2));
        host.MoveAlong(new[] { S(0, 0) });
        Assert.False(drag.isDraging);
        Assert.True(Near(new Vector3(1, 2, 0), item.transform.position));
        host.Release();
    }
}
