/*
 * Runs iterator methods in slices, pausing them on wait objects. Each call of Coroutine.Step
 * resumes the innermost iterator and runs on until something has to be waited for; the wait is
 * then kept and polled through keepWaiting by later calls. A Coroutine is itself a wait object, so
 * one routine can yield another and resume when it has finished.
 */
using System.Collections;

namespace Hangar.Engine;

/// <summary>Something a routine can wait on.</summary>
public abstract class CustomYieldInstruction
{
    public abstract bool keepWaiting { get; }
}

public sealed class WaitForSeconds : CustomYieldInstruction
{
    /// <summary>
    /// The deadline is fixed on construction, not when the object is yielded, so a reused instance
    /// doesn't wait again.
    /// </summary>
    readonly double until;
    public WaitForSeconds(float s) { until = Time.time_ + s; }
    public override bool keepWaiting => Time.time_ < until;
}

public sealed class WaitForSecondsRealtime : CustomYieldInstruction
{
    readonly double until;
    public WaitForSecondsRealtime(float s) { until = Time.unscaledTime_ + s; }
    public override bool keepWaiting => Time.unscaledTime_ < until;
}

public sealed class WaitUntil : CustomYieldInstruction
{
    readonly Func<bool> cond;
    public WaitUntil(Func<bool> cond) { this.cond = cond; }
    public override bool keepWaiting => !cond();
}

public sealed class WaitWhile : CustomYieldInstruction
{
    readonly Func<bool> cond;
    public WaitWhile(Func<bool> cond) { this.cond = cond; }
    public override bool keepWaiting => cond();
}

public sealed class WaitForEndOfFrame : CustomYieldInstruction
{
    /// <summary>
    /// Remembers the frame it was made in and holds until the frame count changes.
    /// </summary>
    readonly int frame = Time.frameCount_;
    public override bool keepWaiting => Time.frameCount_ == frame;
}

/// <summary>A running routine owned by a component; it stops when the component is destroyed or its object deactivated.</summary>
public sealed class Coroutine : CustomYieldInstruction
{
    internal readonly MonoBehaviour owner;
    /// <summary>
    /// The routine at the bottom and the nested iterators it yielded above it; only the top one is
    /// advanced.
    /// </summary>
    readonly Stack<IEnumerator> stack = new();
    object? waiting;
    internal bool finished;

    internal Coroutine(MonoBehaviour owner, IEnumerator routine) { this.owner = owner; stack.Push(routine); }

    public bool IsFinished => finished;
    public override bool keepWaiting => !finished;
    public void Stop() => finished = true;

    /// <summary>Advances until the next wait. Returns false once finished.</summary>
    internal bool Step()
    {
        if (finished) return false;
        if (waiting != null)
        {
            if (waiting is CustomYieldInstruction y && y.keepWaiting) return true;
            // The wait is over, so the routine resumes within this same call.
            waiting = null;
        }
        while (stack.Count > 0)
        {
            var top = stack.Peek();
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception e) { Debug.LogError($"routine of {owner.name}: {e}"); finished = true; return false; }
            // The routine may have called Stop on itself while it ran; whatever it yielded is then
            // ignored.
            if (finished) return false;
            // A finished nested iterator hands control back to the one that yielded it, with no
            // frame lost.
            if (!moved) { stack.Pop(); continue; }
            var cur = top.Current;
            if (cur is IEnumerator nested) { stack.Push(nested); continue; }
            if (cur is CustomYieldInstruction y)
            {
                // A wait that is already over costs no frame: WaitForSeconds(0) runs straight on.
                if (!y.keepWaiting) continue;
                waiting = y;
            }
            return true; // null or anything else: wait one frame
        }
        finished = true;
        return false;
    }
    internal int startedFrame = -1;
}
