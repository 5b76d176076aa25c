namespace Hangar.Engine;

/// <summary>A pending call of the scheduler; <see cref="Kill"/> cancels it.</summary>
public sealed class ScheduledCall
{
    internal Action action = null!;
    internal double due;
    internal int createdFrame;
    internal long seq;
    internal string? tag;
    internal bool killed, done, unscaled, isInternal;
    /// <summary>The call is dropped, unrun, once this object is destroyed.</summary>
    internal EngineObject? owner;
    /// <summary>The list of pending calls that holds it, until a step takes it off.</summary>
    internal List<ScheduledCall>? listedIn;
    public bool IsPending => !killed && !done;
    public string? Tag => tag;
    public void Kill() => killed = true;
}
