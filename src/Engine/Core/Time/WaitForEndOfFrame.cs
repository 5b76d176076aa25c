/*
 * Keeps a routine waiting until the frame counter leaves the value read at construction.
 */
using System.Collections;

namespace Hangar.Engine;

public sealed class WaitForEndOfFrame : CustomYieldInstruction
{
    readonly int frame = Time.frameCount_;
    public override bool keepWaiting => Time.frameCount_ == frame;
}
