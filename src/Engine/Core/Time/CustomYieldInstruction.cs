using System.Collections;

namespace Hangar.Engine;

/// <summary>Something a routine can wait on.</summary>
public abstract class CustomYieldInstruction
{
    public abstract bool keepWaiting { get; }
}
