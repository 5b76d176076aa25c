/*
 * Keeps a routine waiting while the condition, called at each check, returns true.
 */
using System.Collections;

namespace Hangar.Engine;

public sealed class WaitWhile : CustomYieldInstruction
{
    readonly Func<bool> cond;
    public WaitWhile(Func<bool> cond) { this.cond = cond; }
    public override bool keepWaiting => cond();
}
