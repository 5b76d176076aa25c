using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// A value that belongs to the world it was set in: read in a later world (a new test host) it is empty,
/// so a static holder of scene state needs no reset hook.
/// </summary>
public sealed class WorldLocal<T> where T : class
{
    WeakReference<Runtime>? world;
    T? value;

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
