namespace Hangar.Game;

/// <summary>A side or way in the screen plane; <see cref="Null"/> for none.</summary>
public enum Direction
{
    Left = 0,
    Right = 1,
    Up = 2,
    Down = 3,
    Null = 4,
}
