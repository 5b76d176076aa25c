using System.Globalization;
using Hangar.Engine;

namespace Hangar.Game;

/// <summary>On a notch screen, moves its element in from the side <see cref="direction"/> names.</summary>
public class UIMargin : MonoBehaviour
{
    public Direction direction = Direction.Up;

    protected override void Start()
    {
        if (!NotchScreen.IsBangScreen() || transform is not RectTransform rt) return;
        var p = rt.anchoredPosition;
        switch (direction)
        {
            case Direction.Left: p.x += 64; break;
            case Direction.Right: p.x -= 64; break;
            case Direction.Up: p.y -= 25; break;
            case Direction.Down: p.y += 64; break;
            default: return;
        }
        rt.anchoredPosition = p;
    }
}
