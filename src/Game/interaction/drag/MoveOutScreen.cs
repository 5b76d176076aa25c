using Hangar.Engine;

namespace Hangar.Game;

/// <summary>Flies the acting object out of the screen (or in from outside) in 1 s, then moves on.</summary>
public class MoveOutScreen : UIInteractiveItem
{
    public Direction direction = Direction.Right;
    /// <summary>True flies out; false flies in from the offset position.</summary>
    public bool isOut = true;

    public override void SetEnable(bool value)
    {
        base.SetEnable(value);
        if (!value) return;
        var t = This.transform;
        var p = t.position;
        var home = new Vector3(p.x, p.y, 0);
        float d = 1.5f * Screen.width * CoordinateConversion.UIDistance2World;
        // Up and Down follow the element's y the other way round; the width serves both axes.
        var offset = direction switch
        {
            Direction.Left => new Vector3(-d, 0, 0),
            Direction.Right => new Vector3(d, 0, 0),
            Direction.Up => new Vector3(0, -d, 0),
            Direction.Down => new Vector3(0, d, 0),
            _ => Vector3.zero,
        };
        Debug.Log("MoveOutScreen");
        Tween move;
        if (isOut)
        {
            MyPlaySound.Play("chuxian");
            move = t.TweenMove(home + offset, 1);
        }
        else
        {
            t.position = home + offset;
            MyPlaySound.Play("daojuchuxian");
            move = t.TweenMove(home, 1);
        }
        move.OnComplete(NextStep);
    }
}
