namespace Hangar.Game;

/// <summary>Makes the game's component types known to lookups by plain name.</summary>
public static class GameAssembly
{
    public static void Register() => Hangar.Engine.ComponentTypes.RegisterGameAssembly(typeof(GameAssembly).Assembly);
}
