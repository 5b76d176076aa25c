/*
 * Keeps a routine waiting while the condition, called at each check, returns false.
 */
using System.Collections;

namespace Hangar.Engine;

public sealed class WaitUntil : CustomYieldInstruction
{
    readonly Func<bool> cond;
    public WaitUntil(Func<bool> cond) { this.cond = cond; }
    public override bool keepWaiting => !cond();
}
