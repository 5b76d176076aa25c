/*
 * Each frame the offset from lastPos is turned into a direction by its larger axis, and Show swaps
 * the pictures only when that direction differs from lastDirection.
 */
using Hangar.Engine;

namespace Hangar.Game;

/// <summary>Shows the one of four direction pictures that matches the way its object last moved.</summary>
public class MoveItemAnim : MonoBehaviour
{
    public GameObject up, down, left, right;
    public Direction lastDirection = Direction.Null;
    public Vector3 lastPos;

    /// <summary>Movements up to this (world units) are not counted.</summary>
    const float MinMove = 0.1f;

    /// <summary>
    /// Without this baseline, the first frame would measure a move from the world origin.
    /// </summary>
    protected override void Start() => lastPos = transform.position;

    protected override void Update()
    {
        var p = transform.position;
        var d = p - lastPos;
        // Returning leaves lastPos alone, so slow motion adds up: at 0.04 a frame, the third frame
        // measures 0.12 and counts.
        if (d.magnitude <= MinMove) return;
        // A tie goes to the vertical: (0.2, -0.2) shows down, (0.3, -0.2) right.
        if (MathF.Abs(d.x) > MathF.Abs(d.y))
        {
            if (d.x > 0) MoveRight(); else MoveLeft();
        }
        else if (d.y > 0) MoveUp();
        else MoveDown();
        lastPos = p;
    }

    public void MoveUp() => Show(Direction.Up, up);
    public void MoveDown() => Show(Direction.Down, down);
    public void MoveLeft() => Show(Direction.Left, left);
    public void MoveRight() => Show(Direction.Right, right);

    public void AllHide()
    {
        GameObjectTools.SetActive(up, false);
        GameObjectTools.SetActive(down, false);
        GameObjectTools.SetActive(left, false);
        GameObjectTools.SetActive(right, false);
    }

    public void Play() { }

    void Show(Direction direction, GameObject picture)
    {
        if (lastDirection == direction) return;
        AllHide();
        GameObjectTools.SetActive(picture, true);
        lastDirection = direction;
    }
}
