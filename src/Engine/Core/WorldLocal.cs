namespace Hangar.Engine;

/// <summary>
/// A value that belongs to the world it was set in: read from a later world it is empty again, so a type's
/// "current one" cannot leak from one test world into the next and needs no reset hook.
/// </summary>
public sealed class WorldLocal<T> where T : class
{
    T? value;
    Runtime? world;

    /// <summary>The value set in the current world, or null.</summary>
    public T? Value
    {
        get => ReferenceEquals(world, Runtime.Current) ? value : null;
        set { this.value = value; world = Runtime.Current; }
    }
}
