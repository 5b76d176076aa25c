using System.Buffers;

namespace Hangar.Engine;

/// <summary>
/// Copies of a list in arrays from the shared pool, for walks whose callbacks change the list and may start
/// another walk: re-entrant where <see cref="Snapshot{T}"/> is not, and making nothing once warm.
/// </summary>
internal static class Pooled
{
    public static T[] Copy<T>(List<T> list, out int count)
    {
        count = list.Count;
        var items = ArrayPool<T>.Shared.Rent(Math.Max(1, count));
        list.CopyTo(items);
        return items;
    }

    public static void Return<T>(T[] items, int count)
    {
        Array.Clear(items, 0, count);
        ArrayPool<T>.Shared.Return(items);
    }
}
