using Hangar.Engine;

namespace Hangar.Game;

/// <summary>The primary pointer as the followers read it: touch 0 when a touch exists, else the mouse.</summary>
internal static class PointerFollow
{
    public static Vector3 Screen => Input.PointerPosition;

    /// <summary>The world point under the pointer.</summary>
    public static Vector3 World => CoordinateConversion.Screen2World(Screen);

    /// <summary>Mouse button 0 held or any touch down.</summary>
    public static bool Held => Input.GetMouseButton(0) || Input.touchCount > 0;

    /// <summary>Puts <paramref name="tran"/> under the pointer on its own plane (local z 0).</summary>
    public static void MoveUnderPointer(Transform tran)
    {
        tran.position = World;
        var local = tran.localPosition;
        tran.localPosition = new Vector3(local.x, local.y, 0);
    }
}
