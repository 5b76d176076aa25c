using Hangar.Engine;
using Random = Hangar.Engine.Random;

namespace Hangar.Game;

/// <summary>Random picks, destruction and ordering over collections.</summary>
public static class ArrayTools
{
    /// <summary>A uniformly random element; the default (none) for an empty list.</summary>
    public static T? GetRandomItem<T>(List<T>? items) =>
        items == null || items.Count == 0 ? default : items[Random.Range(0, items.Count)];

    /// <summary>A uniformly random element; the default (none) for an empty array.</summary>
    public static T? GetRandomItem<T>(T[]? items) =>
        items == null || items.Length == 0 ? default : items[Random.Range(0, items.Length)];

    /// <summary>Up to <paramref name="itemCounts"/> elements from distinct positions, in random order.</summary>
    public static List<T> GetRandomItem<T>(T[]? items, int itemCounts)
    {
        var result = new List<T>();
        if (items == null) return result;
        var positions = Enumerable.Range(0, items.Length).ToList();
        while (result.Count < itemCounts && positions.Count > 0)
        {
            int i = Random.Range(0, positions.Count);
            result.Add(items[positions[i]]);
            positions.RemoveAt(i);
        }
        return result;
    }

    /// <summary>Destroys each component itself at once, last to first.</summary>
    public static void DestoryAllItems<T>(T[]? items) where T : Component
    {
        if (items == null) return;
        for (int i = items.Length - 1; i >= 0; i--)
            if (items[i] != null) EngineObject.DestroyImmediate(items[i]);
    }

    /// <summary>Destroys each object at the end of the frame, last to first.</summary>
    public static void DestoryAllItems(GameObject[]? items)
    {
        if (items == null) return;
        for (int i = items.Length - 1; i >= 0; i--) EngineObject.Destroy(items[i]);
    }

    public static void DestoryAllItems(List<GameObject>? items)
    {
        if (items == null) return;
        for (int i = items.Count - 1; i >= 0; i--) EngineObject.Destroy(items[i]);
    }

    /// <summary>A new list in ascending order by <see cref="Compare{T}"/>; equal elements keep their order.</summary>
    public static List<T> Sort<T>(List<T>? origion)
    {
        var rest = origion == null ? new List<T>() : new List<T>(origion);
        var result = new List<T>(rest.Count);
        while (rest.Count > 0)
        {
            int min = 0;
            for (int i = 1; i < rest.Count; i++)
                if (Compare(rest[i], rest[min]) < 0) min = i;
            result.Add(rest[min]);
            rest.RemoveAt(min);
        }
        return result;
    }

    /// <summary>Scene objects by name, texts as texts; any other kind compares equal.</summary>
    public static int Compare<T>(T obj1, T obj2)
    {
        if (obj1 is GameObject g1 && obj2 is GameObject g2) return string.CompareOrdinal(g1.name, g2.name);
        if (obj1 is string s1 && obj2 is string s2) return string.CompareOrdinal(s1, s2);
        return 0;
    }
}
