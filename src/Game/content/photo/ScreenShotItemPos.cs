using Hangar.Engine;

namespace Hangar.Game;

/// <summary>An item the zoom moves along the line from <see cref="PosA"/> (zoom 0) to <see cref="PosB"/> (zoom 1).</summary>
[Serializable]
public class ScreenShotItemPos
{
    public Transform Item;
    public Transform PosA;
    public Transform PosB;
}
