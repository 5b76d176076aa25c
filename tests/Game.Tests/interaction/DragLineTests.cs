/*
 * Checks a picture stretched like a band between two points. Band puts the points at (-1, 0) and
 * (2, 4) in world units and runs one frame; the tests then call Show or Hide, move the end and
 * step again, since the band follows within a frame.
 */
using Hangar.Engine;
using Hangar.Scenes;
using Xunit;

namespace Hangar.Game.Tests;

public class DragLineTests
{
    static (HeadlessHost host, DragLine line, Transform a, Transform b) Band()
    {
        var (host, canvas) = FollowKit.Scene();
        var a = Ui.Rect("A", canvas.transform, new Vector2(-100, 0), Vector2.zero);
        var b = Ui.Rect("B", canvas.transform, new Vector2(200, 400), Vector2.zero);
        var image = Ui.Image("Band", canvas.transform, null, size: new Vector2(20, 10));
        var line = image.gameObject.AddComponent<DragLine>();
        line.image = image.rectTransform;
        line.startPos = a;
        line.endPos = b;
        host.Step();
        return (host, line, a, b);
    }

    /// <summary>
    /// A picture without a CanvasGroup counts as fully drawn.
    /// </summary>
    static float Alpha(DragLine line) => line.image.GetComponent<CanvasGroup>()?.alpha ?? 1;

    [Fact]
    public void While_showing_the_picture_sits_midway_as_high_as_the_distance_over_its_unit_and_points_its_top_at_the_end()
    {
        var (host, line, a, b) = Band();
        line.Show();
        // The end moves as the frame's moves do; the band follows in the same frame.
        b.position = new Vector3(3, 4, 0);
        host.Step();

        // From (-1, 0) to (3, 4) the middle is (1, 2) and the length about 5.657. Only the height
        // follows that length; the width stays 20.
        var from = a.position;
        var to = b.position;
        Assert.True(FollowKit.Near(line.image.position, (from + to) * 0.5f));
        Assert.Equal(Vector2.Distance(from, to) / DragLine.WorldPerUnit, line.image.sizeDelta.y, 3);
        Assert.Equal(20, line.image.sizeDelta.x);
        var up = line.image.up;
        var towards = ((Vector2)(to - from)).normalized;
        Assert.True(Vector2.Distance(new Vector2(up.x, up.y), towards) < 1e-3f);
        // Showing follows unseen.
        Assert.Equal(0, Alpha(line));
    }

    [Fact]
    public void Hidden_it_stays_drawn_where_it_stopped()
    {
        var (host, line, _, b) = Band();
        line.Show();
        host.Step();
        var at = line.image.position;
        line.Hide();
        // The end moves after Hide, so a band that still followed would leave the noted place.
        b.position += new Vector3(-3, -1, 0);
        host.Step();

        Assert.False(line.isShowing);
        Assert.Equal(1, Alpha(line));
        Assert.True(FollowKit.Near(line.image.position, at));
    }
}
