using Hangar.Engine;
using Random = Hangar.Engine.Random;

namespace Hangar.Game;

public static class Transform2D
{
    /// <summary>Turns <paramref name="tran"/> about z to face <paramref name="lookAtTarget"/> (0 degrees along +x).</summary>
    public static void LookAt(Transform tran, Transform lookAtTarget)
    {
        if (tran == null || lookAtTarget == null) return;
        Vector3 from = tran.position, to = lookAtTarget.position;
        float a = Vector2.Angle(new Vector2(to.x - from.x, to.y - from.y), Vector2.right);
        if (from.y > to.y) a = 360 - a;
        tran.rotation = Quaternion.Euler(0, 0, a);
    }
}
