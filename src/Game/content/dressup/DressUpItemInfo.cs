using Hangar.Engine;

namespace Hangar.Game;

/// <summary>A tag naming a garment by category and id; nothing reads it.</summary>
public class DressUpItemInfo : MonoBehaviour
{
    public int id;
    public int dressType;
}
