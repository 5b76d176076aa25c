using Hangar.Engine;
using Random = Hangar.Engine.Random;

namespace Hangar.Game;

/// <summary>Child finders that fall back to the lower-case name.</summary>
public static class TransformSelecter
{
    /// <summary>The child at the path <paramref name="name"/>, else at the lower-case path.</summary>
    public static Transform? FindChild(Transform? parent, string? name)
    {
        if (parent == null || name == null) return null;
        return parent.Find(name) ?? parent.Find(name.ToLowerInvariant());
    }

    public static Transform? FindWithExpand(Transform? parent, params string?[]? expandNames)
    {
        if (expandNames == null) return null;
        foreach (var n in expandNames)
        {
            var t = FindChild(parent, n);
            if (t != null) return t;
        }
        return null;
    }
}
