using Hangar.Engine;

namespace Hangar.Game;

/// <summary>A menu entry's place in one state of the fold-out menu: its slot along a direction, and whether it shows.</summary>
[Serializable]
public class ButtonDisplayInfo
{
    public ButtonItem.Direction direction = ButtonItem.Direction.vertical;
    /// <summary>The slot number along <see cref="direction"/>: x = space·index, or y = −space·index.</summary>
    public int index;
    /// <summary>The entry is visible and touchable in this state.</summary>
    public bool isDisplay;
}
