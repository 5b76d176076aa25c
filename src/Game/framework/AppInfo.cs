/*
 * Asks the engine for the package identifier on every read and logs it each time, so nothing is
 * cached.
 */
using Hangar.Engine;
using Random = Hangar.Engine.Random;

namespace Hangar.Game;

public static class AppInfo
{
    /// <summary>The application's package identifier (logged).</summary>
    public static string PackName
    {
        get
        {
            var id = Application.identifier;
            Debug.Log("AppInfo PackName:" + id);
            return id;
        }
    }
}
