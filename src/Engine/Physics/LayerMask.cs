/*
 * Converts between layer numbers, layer names and int bit masks, where bit n stands for layer n.
 */
using M4 = System.Numerics.Matrix4x4;
using NV3 = System.Numerics.Vector3;

namespace Hangar.Engine;

/// <summary>Layer names and masks (32 layers).</summary>
public struct LayerMask
{
    public int value;
    public static implicit operator int(LayerMask m) => m.value;
    public static implicit operator LayerMask(int v) => new() { value = v };
    static readonly string[] names = { "Default", "TransparentFX", "Ignore Raycast", "", "Water", "UI" };
    public static string LayerToName(int layer) => layer >= 0 && layer < names.Length ? names[layer] : "";
    /// <summary>
    /// An empty name would match the unnamed slot 3, so the length test turns it into -1, as for an
    /// unknown name.
    /// </summary>
    public static int NameToLayer(string name) => Array.IndexOf(names, name) is var i && i >= 0 && name.Length > 0 ? i : -1;
    public static int GetMask(params string[] layerNames)
    {
        int m = 0;
        // Unknown names add no bit; "Water" (4) and "UI" (5) give 16 | 32 = 48.
        foreach (var n in layerNames) { int l = NameToLayer(n); if (l >= 0) m |= 1 << l; }
        return m;
    }
}
