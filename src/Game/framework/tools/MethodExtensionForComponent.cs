/*
 * Attaches components chosen by a type name given as text; the Transform overloads forward to the
 * GameObject ones, and get-or-add falls through to plain add.
 */
using Hangar.Engine;
using Random = Hangar.Engine.Random;

namespace Hangar.Game;

/// <summary>Adding and finding components by type name (the game's types first, then the engine's).</summary>
public static class MethodExtensionForComponent
{
    /// <summary>
    /// Makes no check for an existing component, so calling twice with one name requests two adds.
    /// </summary>
    public static Component? AddComponentWithName(this GameObject? go, string? componentName)
    {
        if (go == null || string.IsNullOrEmpty(componentName)) return null;
        var type = ComponentTypes.Find(componentName);
        return type == null ? null : go.AddComponent(type);
    }

    public static Component? AddComponentWithName(this Transform? tran, string? componentName) =>
        tran == null ? null : tran.gameObject.AddComponentWithName(componentName);

    public static Component? GetOrAddComponentWithName(this GameObject? go, string? componentName)
    {
        if (go == null || string.IsNullOrEmpty(componentName)) return null;
        // The add runs only when the lookup returns null; the result is still null if the name
        // resolves to no type.
        return go.GetComponent(componentName) ?? go.AddComponentWithName(componentName);
    }

    public static Component? GetOrAddComponentWithName(this Transform? tran, string? componentName) =>
        tran == null ? null : tran.gameObject.GetOrAddComponentWithName(componentName);
}
