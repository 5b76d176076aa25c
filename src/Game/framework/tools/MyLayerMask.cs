using Hangar.Engine;
using Random = Hangar.Engine.Random;

namespace Hangar.Game;

public static class MyLayerMask
{
    /// <summary>The mask of the one named layer; 0 when no layer has that name.</summary>
    public static LayerMask Get(string layerName)
    {
        int layer = LayerMask.NameToLayer(layerName);
        return layer < 0 ? 0 : 1 << layer;
    }
}
