/*
 * Keeps a routine waiting until unscaled time reaches a deadline fixed at construction, whatever
 * the time scale.
 */
using System.Collections;

namespace Hangar.Engine;

public sealed class WaitForSecondsRealtime : CustomYieldInstruction
{
    readonly double until;
    public WaitForSecondsRealtime(float s) { until = Time.unscaledTime_ + s; }
    public override bool keepWaiting => Time.unscaledTime_ < until;
}
