using System.Collections;

namespace Hangar.Engine;

/// <summary>
/// A record of the latest items, kept so they can be read back (what sounded, what the plug-in was asked): once it
/// holds <see cref="Capacity"/> items the older half goes, so a session of any length keeps a bounded record.
/// </summary>
public sealed class RecentList<T> : IReadOnlyList<T>
{
    readonly List<T> items = new();

    public RecentList(int capacity) => Capacity = Math.Max(2, capacity);

    public int Capacity { get; }
    public int Count => items.Count;
    public T this[int index] => items[index];

    public void Add(T item)
    {
        if (items.Count >= Capacity) items.RemoveRange(0, Capacity / 2);
        items.Add(item);
    }

    public void Clear() => items.Clear();
    public T[] ToArray() => items.ToArray();
    public List<T>.Enumerator GetEnumerator() => items.GetEnumerator();
    IEnumerator<T> IEnumerable<T>.GetEnumerator() => items.GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => items.GetEnumerator();
}
