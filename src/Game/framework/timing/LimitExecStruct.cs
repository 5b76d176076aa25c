using Hangar.Engine;

namespace Hangar.Game;

public struct LimitExecStruct
{
    public string key;
    /// <summary>Game time of the last call let through, in a double like the clock.</summary>
    public double lastExecTime;
}
