using Hangar.Engine;

namespace Hangar.Game;

/// <summary>An integer tag read by other components.</summary>
public class DataInt : MonoBehaviour
{
    public int TypeId;
    public int Index;
    public int intValue1;
    public int intValue2;
}
