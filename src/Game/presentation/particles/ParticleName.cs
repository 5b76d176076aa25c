using Hangar.Engine;
using Random = Hangar.Engine.Random;

namespace Hangar.Game;

/// <summary>Names of effects asked for by name.</summary>
public static class ParticleName
{
    public const string SmallSuccess = "SmallSuccess";
    public const string Success = "Success";
}
