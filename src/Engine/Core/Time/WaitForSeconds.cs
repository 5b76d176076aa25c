/*
 * Keeps a routine waiting until scaled game time reaches a deadline fixed at construction.
 */
using System.Collections;

namespace Hangar.Engine;

public sealed class WaitForSeconds : CustomYieldInstruction
{
    readonly double until;
    public WaitForSeconds(float s) { until = Time.time_ + s; }
    public override bool keepWaiting => Time.time_ < until;
}
