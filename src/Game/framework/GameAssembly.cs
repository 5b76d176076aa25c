namespace Hangar.Game;

/// <summary>The game's own registrations for the whole run: its component types and the plug-in's callbacks.</summary>
public static class GameAssembly
{
    /// <summary>Makes the game's component types known to lookups by plain name and allows the ad plug-in's callbacks (idempotent).</summary>
    public static void Register()
    {
        Hangar.Engine.ComponentTypes.RegisterGameAssembly(typeof(GameAssembly).Assembly);
        ADPluginCallbacks.AllowAll();
    }
}
