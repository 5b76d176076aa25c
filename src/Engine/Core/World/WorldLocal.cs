namespace Hangar.Engine;

/// <summary>
/// A value that belongs to the world it was set in, kept in that world: read from another world (a new test host,
/// a host on another thread) it is empty, so a type's "current one" cannot leak between worlds and needs no reset
/// hook. It goes with its world.
/// </summary>
public sealed class WorldLocal<T> where T : class
{
    sealed class Slot { public T? value; }
    readonly PerWorld<Slot> slot = new(_ => new Slot());

    /// <summary>The value set in the current world, or null.</summary>
    public T? Value
    {
        get => slot.Value.value;
        set => slot.Value.value = value;
    }
}

/// <summary>
/// A record kept in each world and changed in place (<c>ref</c>): made from its first value on first use in a world,
/// so what one world last wrote into it is never read in another.
/// </summary>
public sealed class WorldRecord<T> where T : struct
{
    sealed class Cell { public T value; }
    readonly PerWorld<Cell> cell;

    public WorldRecord(T first = default) => cell = new(_ => new Cell { value = first });

    /// <summary>The current world's record.</summary>
    public ref T Value => ref cell.Value.value;
}
