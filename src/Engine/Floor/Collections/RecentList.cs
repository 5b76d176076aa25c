using System.Collections;

namespace Hangar.Engine;

/// <summary>
/// A record of the latest items, kept so they can be read back (what sounded, what the plug-in was asked): once it
/// holds <see cref="Capacity"/> items the older half goes, so a session of any length keeps a bounded record.
/// </summary>
public sealed class RecentList<T> : IReadOnlyList<T>
{
    static readonly List<T> None = new();
    /// <summary>Made with room for the whole capacity when the first item comes, so a long session never grows it.</summary>
    List<T>? items;

    public RecentList(int capacity) => Capacity = Math.Max(2, capacity);

    public int Capacity { get; }
    public int Count => Items.Count;
    public T this[int index] => Items[index];

    List<T> Items => items ?? None;

    public void Add(T item)
    {
        var list = items ??= new List<T>(Capacity);
        if (list.Count >= Capacity) list.RemoveRange(0, Capacity / 2);
        list.Add(item);
    }

    public void Clear() => items?.Clear();
    public T[] ToArray() => Items.ToArray();
    public List<T>.Enumerator GetEnumerator() => Items.GetEnumerator();
    IEnumerator<T> IEnumerable<T>.GetEnumerator() => Items.GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => Items.GetEnumerator();
}
