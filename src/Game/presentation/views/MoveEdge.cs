using Hangar.Engine;

namespace Hangar.Game;

/// <summary>Where a move starts (In) or ends (Out).</summary>
public enum MoveEdge
{
    Left = 0, Right = 1, Top = 2, Bottom = 3,
    TopLeft = 4, TopCenter = 5, TopRight = 6,
    MiddleLeft = 7, MiddleCenter = 8, MiddleRight = 9,
    BottomLeft = 10, BottomCenter = 11, BottomRight = 12,
    CustomPosition = 13,
}
