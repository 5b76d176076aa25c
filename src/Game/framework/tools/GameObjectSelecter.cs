using Hangar.Engine;
using Random = Hangar.Engine.Random;

namespace Hangar.Game;

/// <summary>Searches over the active objects of the loaded scenes by name or path.</summary>
public static class GameObjectSelecter
{
    public static GameObject? Find(string? name)
    {
        if (string.IsNullOrEmpty(name)) return null;
        return GameObject.Find(name) ?? GameObject.Find(name.ToLowerInvariant());
    }

    /// <summary>Tries <paramref name="name"/> + "_" + each suffix, then each suffix lower-cased; the bare name is not tried.</summary>
    public static GameObject? FindWithExpand(string? name, params string?[]? expandNames)
    {
        if (name == null || expandNames == null) return null;
        foreach (var s in expandNames)
            if (s != null && GameObject.Find(name + "_" + s) is { } go) return go;
        foreach (var s in expandNames)
            if (s != null && GameObject.Find(name + "_" + s.ToLowerInvariant()) is { } go) return go;
        return null;
    }

    public static GameObject? FindButton(string? name) => FindWithExpand(name, "Button", "Btn");

    public static GameObject? FindTrigger(string? name) => FindWithExpand(name, "Trigger", "TriggerActivation");

    public static GameObject? FindDragItem(string? name) => FindWithExpand(name, "DragItem", "Drag");
}
