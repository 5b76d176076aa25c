namespace Hangar.Engine;

/// <summary>
/// A value that belongs to the world it was set in: read from a later world (a new test host) it is empty again,
/// so a type's "current one" cannot leak from one world into the next and needs no reset hook. The old world is
/// held weakly, so a holder never keeps it alive.
/// </summary>
public sealed class WorldLocal<T> where T : class
{
    WeakReference<Runtime>? world;
    T? value;

    /// <summary>The value set in the current world, or null.</summary>
    public T? Value
    {
        get => world != null && world.TryGetTarget(out var w) && ReferenceEquals(w, Runtime.Current) ? value : null;
        set
        {
            world = new WeakReference<Runtime>(Runtime.Current);
            this.value = value;
        }
    }
}
