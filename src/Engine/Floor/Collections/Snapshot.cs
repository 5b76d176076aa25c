namespace Hangar.Engine;

/// <summary>
/// A copy of a list to walk while callbacks change the list, kept from frame to frame so the frame path
/// allocates nothing (in place of <c>ToArray</c>). Not re-entrant: one walk at a time per buffer.
/// </summary>
internal sealed class Snapshot<T> where T : class
{
    T[] items = Array.Empty<T>();
    int count;

    /// <summary>Copies the list; the copy stays valid until <see cref="Release"/>.</summary>
    public ReadOnlySpan<T> Take(List<T> list)
    {
        count = list.Count;
        if (items.Length < count) items = new T[Math.Max(count, items.Length * 2)];
        list.CopyTo(items);
        return items.AsSpan(0, count);
    }

    /// <summary>Lets go of the references the copy holds.</summary>
    public void Release()
    {
        Array.Clear(items, 0, count);
        count = 0;
    }
}
