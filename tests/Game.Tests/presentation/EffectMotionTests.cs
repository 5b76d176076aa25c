/*
 * Checks effects that move objects: direction pictures, a sprite tail, an S-shaped fall, shots and
 * a pupil that follows the finger. Each test builds the few objects a component needs, fills in
 * its fields, steps the host once so that it starts, then advances time and reads positions, lists
 * or active flags. Many numbers rest on the canvas scale, where 100 UI units make one world unit.
 * Time limits are checked by sampling shortly before and after the expected moment.
 */
using Hangar.Engine;
using Hangar.Scenes;
using Xunit;

namespace Hangar.Game.Tests;

public class EffectMotionTests
{
    /// <summary>
    /// The larger of |dx| and |dy| picks the axis and its sign picks the picture. Depth counts
    /// toward the distance but not the direction: (0, 0, 0.5) is far enough to be a move, ties at 0
    /// = 0, so it is vertical, and without upward movement it gives Down.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0, 0, Direction.Right)]
    [InlineData(-0.5f, 0.2f, 0, Direction.Left)]
    [InlineData(0.3f, 0.3f, 0, Direction.Up)]                // equal |dx| and |dy| counts as vertical
    [InlineData(-0.3f, -0.3f, 0, Direction.Down)]
    [InlineData(0, 0, 0.5f, Direction.Down)]                 // no vertical movement counts as down
    [InlineData(0.1f, 0, 0, Direction.Null)]                 // not more than 0.1: not a move
    public void The_direction_picture_follows_the_way_the_object_moved(float dx, float dy, float dz, Direction expected)
    {
        var host = BtnFx.NewHost();
        var go = new GameObject("mover");
        var anim = go.AddComponent<MoveItemAnim>();
        // The pictures start active and are named after the directions in lower case. With no move
        // all four therefore stay visible, and otherwise the expected enum value gives the name of
        // the one left.
        GameObject Pic(string n) { var p = new GameObject(n); p.transform.SetParent(go.transform); return p; }
        anim.up = Pic("up"); anim.down = Pic("down"); anim.left = Pic("left"); anim.right = Pic("right");
        // Lets the component start at the old position, so that the shift below is seen as
        // movement between two frames.
        host.Step();

        go.transform.position += new Vector3(dx, dy, dz);
        host.Step();

        Assert.Equal(expected, anim.lastDirection);
        var shown = new[] { anim.up, anim.down, anim.left, anim.right }.Where(p => p.activeSelf).Select(p => p.name);
        Assert.Equal(expected == Direction.Null ? new[] { "up", "down", "left", "right" } : new[] { expected.ToString().ToLowerInvariant() }, shown);
    }

    [Fact]
    public void The_sprite_tail_leaves_at_most_one_tail_per_interval_reuses_faded_ones_and_Stop_drops_them_all()
    {
        var host = BtnFx.NewHost();
        var canvas = BtnFx.Canvas();
        var holder = Ui.Rect("holder", canvas.transform);
        var sprite = Sprite.FromTexture(new Texture2D(4, 4) { name = "star" });
        var star = Ui.Image("star", holder, sprite, size: new Vector2(80, 60));
        var tail = star.gameObject.AddComponent<MySpriteTail>();
        host.Step();
        // No parent was assigned, so the tail picks the canvas and not the image's direct parent,
        // the holder.
        Assert.Same(canvas.transform, tail.tailParent);

        // Moves the image 0.02 units in each 0.01 s frame, about 2 units a second. The frames are
        // much shorter than the 0.05 s interval, so the frame rate does not limit how many tails
        // appear.
        void Move(float seconds)
        {
            double end = Time.timeAsDouble + seconds;
            while (Time.timeAsDouble < end) { star.transform.position += new Vector3(0.02f, 0, 0); host.Step(0.01f); }
        }
        Move(1);
        // Free and used items together are all that were created. With 0.5 s of fading and 0.05 s
        // between tails about 0.5 / 0.05 = 10 are alive at once, so the total must settle there;
        // without reuse, one second would make about 20.
        var made = tail.tailItemList.Concat(tail.tailItemUsingList).ToList();
        Assert.InRange(made.Count, 8, 11);                  // one per 0.05 s at most, each fading for 0.5 s
        Assert.InRange(tail.tailItemUsingList.Count, 8, 10);
        var first = made[0].Get<Image>();
        Assert.Same(sprite, first.sprite);
        Assert.Equal(new Vector2(80, 60), ((RectTransform)first.transform).sizeDelta);
        Assert.False(first.Get<CanvasGroup>().blocksRaycasts);
        Assert.Equal(0, made[^1].transform.GetSiblingIndex());   // the newest is drawn behind

        Move(1);
        Assert.Equal(made.Count, tail.tailItemList.Count + tail.tailItemUsingList.Count);   // reused, not made anew

        tail.Stop();
        // Longer than the 0.5 s fade, so the tails still in use at Stop have finished and are gone
        // too.
        host.RunGameSeconds(0.6f);
        Assert.Empty(tail.tailItemList);
        Assert.Empty(tail.tailItemUsingList);
        // Compares with == because a destroyed object equals null only through the engine's
        // operator; the C# references in the list are still set.
        Assert.All(made, t => Assert.True(t == null));
        Assert.Equal(new[] { "holder" }, canvas.transform.GetAllChild().Select(c => c.name));

        tail.Play();
        Move(0.2f);
        Assert.NotEmpty(tail.tailItemUsingList);
        Assert.Empty(BtnFx.Errors);
    }

    [Fact]
    public void The_S_path_falls_for_its_time_swaying_right_and_left_per_wave_and_stops_its_particles_at_twice_the_time()
    {
        var host = BtnFx.NewHost();
        var root = new GameObject("S");
        var p = root.AddComponent<STypeParticle>();
        Transform Node(string n, Vector3 at) { var t = new GameObject(n).transform; t.SetParent(root.transform); t.position = at; return t; }
        p.slot = Node("slot", Vector3.zero);
        var ps = new GameObject("ps").AddComponent<ParticleSystem>();
        ps.transform.SetParent(p.slot);
        // Starts inactive, so that the check after Play proves the effect switches its particles
        // on by itself.
        ps.gameObject.SetActive(false);
        p.pos1 = Node("pos1", new Vector3(1, 4, 0));
        // Only the height of pos2 is an end point: the slot finishes at y = -2 but back at x = 1.
        // The x distance between the two points, 2 - 1 = 1, is the width of the sway, which
        // therefore reaches x = 2 and x = 0.
        p.pos2 = Node("pos2", new Vector3(2, -2, 0));
        // Two waves in 2 s give 1 s per wave, half of it to the right and half to the left. The
        // extremes lie in the middle of each half, at 0.25, 0.75, 1.25 and 1.75 s.
        p.waveCount = 2;
        p.time = 2;
        host.Step();

        p.Play();
        Assert.Equal(new Vector3(1, 4, 0), p.slot.position);
        // A tiny step gives the particles a frame to start in while using up almost none of the
        // path's time.
        host.Step(0.001f);
        Assert.True(ps.gameObject.activeSelf && ps.isPlaying);

        var xs = new List<(float t, float x)>();
        float t0 = Time.time;
        while (Time.time - t0 < 2.05f) { host.Step(0.01f); xs.Add((Time.time - t0, p.slot.position.x)); }
        // Takes the first sample at or after the wanted time. Samples are 0.01 s apart, so the
        // sway is compared to one decimal only.
        float At(float t) => xs.First(s => s.t >= t).x;
        Assert.Equal(2, At(0.25f), 1);                      // right, left, right, left: half a second each
        Assert.Equal(0, At(0.75f), 1);
        Assert.Equal(2, At(1.25f), 1);
        Assert.Equal(0, At(1.75f), 1);
        Assert.Equal(-2, p.slot.position.y, 3);
        Assert.Equal(1, p.slot.position.x, 2);
        host.RunGameSeconds(1.85f);
        Assert.True(ps.isPlaying);                          // 3.9 s
        host.RunGameSeconds(0.15f);
        Assert.False(ps.isPlaying);                         // 4 s
    }

    [Fact]
    public void The_S_path_pair_spans_the_target_from_its_top_centre_to_its_bottom_corners_and_goes_away_after_five_seconds()
    {
        var host = BtnFx.NewHost();
        var target = Ui.Rect("target", BtnFx.Canvas().transform, new Vector2(200, 100), new Vector2(400, 300));
        var effect = new GameObject("effect");
        var array = effect.AddComponent<STypeParticleArray>();
        Transform Node(string n) { var t = new GameObject(n).transform; t.SetParent(effect.transform); return t; }
        array.pos1_1 = Node("a1"); array.pos1_2 = Node("a2"); array.pos2_1 = Node("b1"); array.pos2_2 = Node("b2");
        host.Step();

        // Sent by name with the target as its argument, so renaming the method or changing its
        // parameter would break callers without a compile error.
        effect.SendMessage("Play", target.gameObject);

        var c = target.position;
        // The target is 400 × 300 UI units, or 4 × 3 in the world, so its top is 1.5 above the
        // centre and its bottom corners are 2 to each side and 1.5 below. Both paths begin at the
        // same point and part toward the corners.
        Assert.Equal(new Vector3(c.x, c.y + 1.5f, c.z), array.pos1_1.position);
        Assert.Equal(array.pos1_1.position, array.pos1_2.position);
        Assert.Equal(new Vector3(c.x - 2, c.y - 1.5f, c.z), array.pos2_1.position);
        Assert.Equal(new Vector3(c.x + 2, c.y - 1.5f, c.z), array.pos2_2.position);
        // 4.9 s and then 5.1 s lie on either side of the five-second lifetime.
        host.RunGameSeconds(4.9f);
        Assert.True(effect != null);
        host.RunGameSeconds(0.2f);
        Assert.True(effect == null);
    }

    [Fact]
    public void A_shot_flies_along_its_launch_point_past_the_screen_and_is_destroyed_on_arrival()
    {
        var host = BtnFx.NewHost();
        var creater = new GameObject("shooter").AddComponent<PrefabCreater>();
        var template = new GameObject("plane");
        template.SetActive(false);
        var export = new GameObject("export").transform;
        export.position = new Vector3(-5, 1, 0);
        // The shot flies along the local x axis of its launch point. Turned by 90 degrees that
        // axis points up, so x must stay at -5 while y grows.
        export.rotation = Quaternion.Euler(0, 0, 90);       // pointing up
        creater.prefabs = new[] { template };
        creater.exports = new[] { export };
        // Equal limits leave one possible duration, which makes the arrival time predictable.
        creater.durationMin = creater.durationMax = 1;
        host.Step();
        // The screen width in world units is 0.01 × 1920 = 19.2, and 1.2 times that is 23.04,
        // enough to carry the shot off the screen.
        Assert.Equal(0.01f * 1920 * 1.2f, creater.moveDistance, 4);

        creater.Shot();
        var shot = Assert.Single(export.GetAllChild()).gameObject;
        host.RunGameSeconds(0.5f);
        Assert.Equal(-5, shot.transform.position.x, 3);
        // The range only asks that the shot is under way between its start at 1 and its end at
        // 24.04, so the test does not depend on how the flight is eased.
        Assert.InRange(shot.transform.position.y, 2, 1 + 23.04f);
        host.RunGameSeconds(0.55f);
        Assert.True(shot == null);

        creater.prefabs = Array.Empty<GameObject>();
        creater.Shot();                                     // nothing to shoot: a warning, no failure
        Assert.Empty(BtnFx.Errors);
    }

    [Fact]
    public void The_pupil_looks_toward_the_held_finger_stays_put_close_by_and_rests_when_released()
    {
        var host = BtnFx.NewHost();
        var eye = Ui.Rect("eye", BtnFx.Canvas().transform, new Vector2(0, 0), new Vector2(40, 40));
        var pupil = Ui.Rect("pupil", eye, Vector2.zero, new Vector2(10, 10));
        var follow = pupil.gameObject.AddComponent<EyeFollowMouse>();
        follow.xMax = 20;
        follow.yMax = 10;
        follow.defsultPos = new Vector2(1, 2);
        host.Step();

        // An offset of (3, 4) has length 5 and so the direction (0.6, 0.8), which is then scaled
        // by xMax and yMax separately.
        host.Press(HeadlessHost.WorldToScreen(eye.position + new Vector3(3, 4, 0)));
        Assert.Equal(12, pupil.anchoredPosition.x, 1);      // (0.6, 0.8) × (20, 10)
        Assert.Equal(8, pupil.anchoredPosition.y, 1);

        var held = pupil.anchoredPosition;
        // Moves the finger without a new press. The shift is (10, -10) UI units, about 14 long and
        // so inside the limit of 30; a pupil that still followed would turn toward the lower
        // right.
        Input.Raw.mousePosition = HeadlessHost.WorldToScreen(pupil.position + new Vector3(0.1f, -0.1f, 0));
        host.Step();                                        // within 30 UI units: stays where it is
        Assert.Equal(held, pupil.anchoredPosition);

        host.Release();
        Assert.Equal(new Vector2(1, 2), pupil.anchoredPosition);
        Assert.Empty(BtnFx.Errors);
    }

    [Fact]
    public void The_pupil_without_a_canvas_logs_it_and_stays_still()
    {
        var host = BtnFx.NewHost();
        var pupil = new GameObject("pupil", true);
        pupil.AddComponent<EyeFollowMouse>();
        // The component gets both a frame and a tap, yet the error must appear just once.
        host.Step();
        host.Tap(new Vector2(100, 100));
        Assert.Equal("Missing Canvas", Assert.Single(BtnFx.Errors).Text);
    }
}
