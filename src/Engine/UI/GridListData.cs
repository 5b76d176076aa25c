namespace Hangar.Engine;

/// <summary>
/// The items of a recycling grid as a plain list. Every change of the list tells the grid the new count, so the
/// cells in view are filled again; with <see cref="KeepVelocity"/> a glide under way goes on through the change.
/// </summary>
public sealed class GridListData<T> : IReadOnlyList<T>
{
    readonly List<T> items = new();
    readonly IGridItemCount grid;

    /// <summary>Keep the scroll velocity when the count changes.</summary>
    public bool KeepVelocity;

    public GridListData(IGridItemCount grid, bool keepVelocity = true)
    {
        this.grid = grid;
        KeepVelocity = keepVelocity;
    }

    public int Count => items.Count;
    public T this[int index] => items[index];

    /// <summary>Replaces every item by those of <paramref name="list"/> (none when it is null).</summary>
    public void ResetItems(IReadOnlyList<T>? list)
    {
        items.Clear();
        if (list != null) for (int i = 0; i < list.Count; i++) items.Add(list[i]);
        grid.ResetItems(items.Count, KeepVelocity);
    }

    /// <summary>Puts the items of <paramref name="list"/> in at <paramref name="index"/> (clamped to the list).</summary>
    public void InsertItems(int index, IReadOnlyList<T>? list)
    {
        index = Math.Clamp(index, 0, items.Count);
        if (list != null) for (int i = 0; i < list.Count; i++) items.Insert(index + i, list[i]);
        grid.ResetItems(items.Count, KeepVelocity);
    }

    /// <summary>Takes out up to <paramref name="count"/> items from <paramref name="index"/> (what lies outside the list is ignored).</summary>
    public void RemoveItems(int index, int count)
    {
        int from = Math.Clamp(index, 0, items.Count);
        int n = Math.Clamp(count, 0, items.Count - from);
        if (n > 0) items.RemoveRange(from, n);
        grid.ResetItems(items.Count, KeepVelocity);
    }

    public List<T>.Enumerator GetEnumerator() => items.GetEnumerator();
    IEnumerator<T> IEnumerable<T>.GetEnumerator() => items.GetEnumerator();
    System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => items.GetEnumerator();
}
