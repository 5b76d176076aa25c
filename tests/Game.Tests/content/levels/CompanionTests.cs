/*
 * Exercises components that sit beside a DragItem on the same object: a pick-up sound with a
 * minimum interval, a one-shot drop with a delayed event, and a box that limits carrying. Item
 * builds the object and its companion on a headless host, and each test then drives it by pointer
 * or by a direct call and reads the result after simulated time.
 */
using Hangar.Engine;
using Hangar.Scenes;
using Xunit;

namespace Hangar.Game.Tests;

public class CompanionTests
{
    /// <summary>
    /// Turns an offset from the screen centre into pixels: (-900, -500) becomes (60, 40).
    /// </summary>
    static Vector2 Screen(Vector2 ui) => new(960 + ui.x, 540 + ui.y);

    /// <summary>
    /// The setup callback runs inside Fx.Build, so companions and their fields are in place before
    /// the host's first Step here.
    /// </summary>
    static (HeadlessHost host, DragItem item, RectTransform root) Item(Action<GameObject> setup)
    {
        var host = Fx.NewHost(out var canvas);
        var item = Fx.Build(host, () =>
        {
            var go = Ui.Image("Item", canvas.transform, null, new Vector2(-400, 0), new Vector2(100, 100)).gameObject;
            var drag = go.AddComponent<DragItem>();
            drag.AutoPlay = true;
            setup(go);
            return drag;
        });
        host.Step();
        return (host, item, (RectTransform)canvas.transform);
    }

    [Theory]
    [InlineData(0.3f, 1)]
    [InlineData(0.6f, 2)]
    public void A_second_pick_up_sounds_only_after_the_interval(float gap, int sounds)
    {
        var (host, item, _) = Item(go => go.AddComponent<DragItemSound>().soundName = "shua");
        host.Tap(HeadlessHost.ScreenOf(item));
        // After a wait of about 0.3 s the second tap is silent and the count stays 1; after about
        // 0.6 s both are heard.
        host.RunGameSeconds(gap - 2 * Fx.Dt);
        host.Tap(HeadlessHost.ScreenOf(item));
        Assert.Equal(sounds, Fx.Count("shua"));
    }

    [Theory]
    [InlineData(0f, 0.25f)]
    [InlineData(0.5f, 0.75f)]
    public void The_one_shot_drop_glides_fades_and_reports_after_0_25_s_and_the_fade(float fadeTime, float reported)
    {
        float? at = null;
        DragItemTrigger1Time drop = null!;
        var (host, item, root) = Item(go =>
        {
            drop = go.AddComponent<DragItemTrigger1Time>();
            drop.fadeTime = fadeTime;
            drop.triggerPos = Ui.Rect("Slot", go.transform.Parent(), new Vector2(300, 0));
            drop.triggerEvent.AddListener(() => at = Time.time);
        });
        float start = Time.time;
        drop.Action();
        // The two waits bracket the report: with a fade of 0.5 nothing may have come by 0.70 s,
        // and the event must have fired by 0.80 s, at 0.75 give or take 0.02.
        host.RunGameSeconds(reported - 0.05f);
        Assert.Null(at);
        host.RunGameSeconds(0.1f);
        Assert.InRange(at!.Value - start, reported - 0.02f, reported + 0.02f);
        Assert.True(item.isFinish);
        Assert.Equal(0f, Fx.Alpha(item), 2);
    }

    [Fact]
    public void A_carried_item_stays_inside_its_box_while_the_pointer_moves_on()
    {
        var (host, item, root) = Item(go =>
        {
            var box = go.AddComponent<DragItemRangeArea>();
            box.leftTop = Ui.Rect("LeftTop", go.transform.Parent(), new Vector2(-500, 300));
            box.rightBottom = Ui.Rect("RightBottom", go.transform.Parent(), new Vector2(500, -200));
        });
        host.Press(HeadlessHost.ScreenOf(item));
        host.MoveAlong(Ws.Path(HeadlessHost.ScreenOf(item), Screen(new Vector2(-900, -500)), 30));
        // The pointer ends at (-900, -500), beyond the box's left and bottom edges at -500 and
        // -200, so the item stops there; 100 canvas units make one world unit.
        Assert.Equal(-5f, item.transform.position.x, 3);
        Assert.Equal(-2f, item.transform.position.y, 3);
        host.Release();
    }
}
