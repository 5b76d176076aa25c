using System.Collections;

namespace Hangar.Engine;

/// <summary>A running routine owned by a component; it stops when the component is destroyed or its object deactivated.</summary>
public sealed class Coroutine : CustomYieldInstruction
{
    internal readonly MonoBehaviour owner;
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
            waiting = null;
        }
        while (stack.Count > 0)
        {
            var top = stack.Peek();
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception e) { Debug.LogError($"routine of {owner.name}: {e}"); finished = true; return false; }
            if (finished) return false;
            if (!moved) { stack.Pop(); continue; }
            var cur = top.Current;
            if (cur is IEnumerator nested) { stack.Push(nested); continue; }
            if (cur is CustomYieldInstruction y)
            {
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
