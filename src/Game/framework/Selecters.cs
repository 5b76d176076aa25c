using Hangar.Engine;
using Random = Hangar.Engine.Random;

namespace Hangar.Game;

/// <summary>Child finders that fall back to the lower-case name.</summary>
public static class TransformSelecter
{
    /// <summary>The child at the path <paramref name="name"/>, else at the lower-case path.</summary>
    public static Transform FindChild(Transform parent, string name)
    {
        if (parent == null || name == null) return null;
        return parent.Find(name) ?? parent.Find(name.ToLowerInvariant());
    }

    public static Transform FindWithExpand(Transform parent, params string[] expandNames)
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

/// <summary>Searches over the active objects of the loaded scenes by name or path.</summary>
public static class GameObjectSelecter
{
    public static GameObject Find(string name)
    {
        if (string.IsNullOrEmpty(name)) return null;
        return GameObject.Find(name) ?? GameObject.Find(name.ToLowerInvariant());
    }

    /// <summary>Tries <paramref name="name"/> + "_" + each suffix, then each suffix lower-cased; the bare name is not tried.</summary>
    public static GameObject FindWithExpand(string name, params string[] expandNames)
    {
        if (name == null || expandNames == null) return null;
        foreach (var s in expandNames)
            if (s != null && GameObject.Find(name + "_" + s) is { } go) return go;
        foreach (var s in expandNames)
            if (s != null && GameObject.Find(name + "_" + s.ToLowerInvariant()) is { } go) return go;
        return null;
    }

    public static GameObject FindButton(string name) => FindWithExpand(name, "Button", "Btn");

    public static GameObject FindTrigger(string name) => FindWithExpand(name, "Trigger", "TriggerActivation");

    public static GameObject FindDragItem(string name) => FindWithExpand(name, "DragItem", "Drag");
}

public static class RandomTools
{
    /// <summary>True when a uniform draw in [0, 1] is below <paramref name="SuccessRate"/>.</summary>
    public static bool GetBool(float SuccessRate) => Random.value < SuccessRate;
}

public static class MyLayerMask
{
    /// <summary>The mask of the one named layer; 0 when no layer has that name.</summary>
    public static LayerMask Get(string layerName)
    {
        int layer = LayerMask.NameToLayer(layerName);
        return layer < 0 ? 0 : 1 << layer;
    }
}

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
