using Hangar.Engine;
using Random = Hangar.Engine.Random;

namespace Hangar.Game;

public static class RandomTools
{
    /// <summary>True when a uniform draw in [0, 1] is below <paramref name="SuccessRate"/>.</summary>
    public static bool GetBool(float SuccessRate) => Random.value < SuccessRate;
}
