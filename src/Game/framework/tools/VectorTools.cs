using Hangar.Engine;
using Random = Hangar.Engine.Random;

namespace Hangar.Game;

public static class VectorTools
{
    /// <summary>Among the nodes that carry a 2D collider, the nearest to <paramref name="selfTran"/>; the first of equally near ones.</summary>
    public static Transform? GetClosestTran(Transform? selfTran, IEnumerable<Transform?>? transforms)
    {
        if (selfTran == null || transforms == null) return null;
        Transform? best = null;
        float bestDistance = float.MaxValue;
        var p = selfTran.position;
        foreach (var t in transforms)
        {
            if (t == null || t.GetComponent<Collider2D>() == null) continue;
            float d = Vector3.Distance(p, t.position);
            if (d < bestDistance) { bestDistance = d; best = t; }
        }
        return best;
    }
}
