using Hangar.Engine;

namespace Hangar.Game;

/// <summary>An entry of the fold-out menu: its place when the menu is closed and when it is open.</summary>
public class ButtonItem : MonoBehaviour
{
    public enum Direction { horizonta = 0, vertical = 1 }

    public ButtonDisplayInfo displayInfo1 = new();
    public ButtonDisplayInfo displayInfo2 = new();
}
