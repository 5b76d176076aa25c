using Hangar.Engine;

namespace Hangar.Game;

/// <summary>What the two start canvases (domestic and overseas) do alike.</summary>
static class StartCanvasTools
{
    /// <summary>The canvas of this world: the cached one, else the first active one in the scene.</summary>
    public static T? Instance<T>(WorldLocal<T> cache) where T : MonoBehaviour
    {
        var c = cache.Value;
        if (c != null) return c;
        c = EngineObject.FindObjectOfType<T>();
        if (c != null) cache.Value = c;
        return c;
    }

    /// <summary>Scene names are compared in lower case.</summary>
    public static void Lower(List<string> list)
    {
        for (int i = 0; i < list.Count; i++) list[i] = (list[i] ?? "").ToLowerInvariant();
    }
}
