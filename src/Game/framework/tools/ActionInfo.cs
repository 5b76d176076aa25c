using Hangar.Engine;
using Random = Hangar.Engine.Random;

namespace Hangar.Game;

[Serializable]
public class ActionInfo
{
    public Action orvaneAction;
    /// <summary>
    /// Game time at which the entry is next due; the lowest float makes a new entry due at once. Kept in a double
    /// like the clock, so an interval of a few millionths of a second still moves it after hours of play.
    /// </summary>
    public double nextTime = float.MinValue;
    public bool IsRandomIntervalTime;
    public float intervalTime;
    public float intervalTimeMin, intervalTimeMax;
    public string key = "";
}
