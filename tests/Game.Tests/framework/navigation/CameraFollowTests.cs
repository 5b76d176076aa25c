/*
 * Checks SWSimpleCameraFollow in its two modes: easing after the target, and taking the target's x
 * at once when animMove is false. Both tests build camera and target in one Nav.Build batch, so
 * target and animMove are set before the component's creation callbacks run, and then step the
 * host to let it follow.
 */
using Hangar.Engine;
using Xunit;

namespace Hangar.Game.Tests;

public class CameraFollowTests
{
    [Fact]
    public void The_camera_eases_after_a_moving_target_keeping_its_z_and_jumps_to_a_new_one()
    {
        var host = Nav.NewHost();
        var (follow, target) = Nav.Build(() =>
        {
            var cam = new GameObject("Camera");
            cam.transform.position = new Vector3(0, 0, -10);
            var f = cam.AddComponent<SWSimpleCameraFollow>();
            var t = new GameObject("Plane").transform;
            t.position = new Vector3(2, 1, 0);
            f.target = t;
            return (f, t);
        });
        host.Step();
        Assert.Equal(new Vector3(0, 0, -10), follow.startPos);

        var before = follow.transform.position;
        host.RunGameSeconds(0.5f);
        Assert.True(follow.transform.position.x > before.x);

        // The target moves 180 / 60 = 3 units, from x 2 to 5. The camera may trail by up to 0.6
        // but must not overtake it.
        for (int i = 0; i < 180; i++)
        {
            target.position += new Vector3(1f / 60, 0, 0);
            host.Step();
        }
        var p = follow.transform.position;
        Assert.InRange(p.x, target.position.x - 0.6f, target.position.x);
        Assert.InRange(p.y, 0.8f, 1.01f);
        Assert.Equal(-10, p.z, 3);

        var other = new GameObject("Other").transform;
        other.position = new Vector3(-5, 3, 0);
        follow.ChangeTarget(other);
        // The jump is checked without a step in between: x and y come from the new target, z stays
        // the camera's own.
        Assert.Equal(new Vector3(-5, 3, -10), follow.transform.position);
        Assert.False(follow.isPlaying);
        host.RunGameSeconds(0.15f);
        Assert.True(follow.isPlaying);
    }

    [Fact]
    public void Without_the_tween_it_takes_the_target_x_at_once()
    {
        var host = Nav.NewHost();
        var (follow, target) = Nav.Build(() =>
        {
            var cam = new GameObject("Camera");
            cam.transform.position = new Vector3(0, 2, -10);
            var f = cam.AddComponent<SWSimpleCameraFollow>();
            f.animMove = false;
            var t = new GameObject("Plane").transform;
            t.position = new Vector3(7, -3, 0);
            f.target = t;
            return (f, t);
        });
        host.Step();
        // Only x follows, 0 to 7; y stays at 2 although the target is at -3.
        Assert.Equal(new Vector3(7, 2, -10), follow.transform.position);
    }
}
