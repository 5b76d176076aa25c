using System.Runtime.CompilerServices;

namespace Hangar.Engine;

/// <summary>
/// One part of the engine's state, kept in each world: made on first use in a world and gone with it, so a new
/// world starts afresh with no reset hook and nothing of one world is seen from the next. A value that is
/// <see cref="IDisposable"/> is disposed when its world ends. Safe to read from any thread.
/// </summary>
internal sealed class PerWorld<T> where T : class
{
    readonly int slot = Runtime.NewLocalSlot();
    readonly Func<Runtime, T> make;

    public PerWorld(Func<Runtime, T> make) => this.make = make;

    /// <summary>The current world's value.</summary>
    public T Value => In(Runtime.Current);

    public T In(Runtime world)
    {
        var values = world.locals;
        if (slot < values.Length && values[slot] is { } v) return Unsafe.As<T>(v);
        return world.MakeLocal(slot, make);
    }
}
