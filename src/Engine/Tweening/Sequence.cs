namespace Hangar.Engine;

/// <summary>
/// Tweens and callbacks laid out on one timeline and played as one tween. Build it before its first
/// update: a tween joins only before it has started, and then belongs to the sequence (its own
/// speed, pause and kill no longer apply; an endless one plays once). Eases Linear unless set;
/// Incremental loops play as Restart.
/// </summary>
public sealed class Sequence : Tween
{
    sealed class Item
    {
        public float at, full, last = float.NaN;
        public Tween? tween;
        public Action? callback;
    }

    readonly List<Item> items = new();
    float length, lastAt;
    float inner = -1;
    int loopIndex;

    internal Sequence() : base(null, Ease.Linear) { }

    internal override float LoopDuration => length;

    /// <summary>Adds <paramref name="t"/> at the end of the timeline.</summary>
    public Sequence Append(Tween? t) => Insert(length, t);

    /// <summary>Adds <paramref name="t"/> at the start time of the item added last.</summary>
    public Sequence Join(Tween? t) => Insert(lastAt, t);

    /// <summary>Adds <paramref name="t"/> at <paramref name="atTime"/> seconds into the timeline.</summary>
    public Sequence Insert(float atTime, Tween? t)
    {
        if (t == null || !CanEdit()) return this;
        if (t == this || t.parent != null || t.started || !t.active)
        {
            Debug.LogWarning("a tween joins a sequence only once and only before it starts");
            return this;
        }
        TweenRunner.Current.Detach(t);
        t.parent = this;
        if (t.loops < 0) t.loops = 1;
        atTime = Math.Max(0, atTime);
        var item = new Item { at = atTime, tween = t, full = t.FullDuration };
        Add(item);
        length = Math.Max(length, atTime + item.full);
        lastAt = atTime;
        return this;
    }

    /// <summary>Adds a pause of <paramref name="seconds"/> at the end.</summary>
    public Sequence AppendInterval(float seconds)
    {
        if (!CanEdit()) return this;
        lastAt = length;
        length += Math.Max(0, seconds);
        return this;
    }

    /// <summary>Calls <paramref name="callback"/> when the timeline reaches its current end.</summary>
    public Sequence AppendCallback(Action? callback) => InsertCallback(length, callback);

    /// <summary>Calls <paramref name="callback"/> when the timeline passes <paramref name="atTime"/> going forward.</summary>
    public Sequence InsertCallback(float atTime, Action? callback)
    {
        if (callback == null || !CanEdit()) return this;
        atTime = Math.Max(0, atTime);
        Add(new Item { at = atTime, callback = callback });
        length = Math.Max(length, atTime);
        lastAt = atTime;
        return this;
    }

    bool CanEdit()
    {
        if (active && !started) return true;
        Debug.LogWarning("a sequence can be built only before it starts");
        return false;
    }

    void Add(Item it)
    {
        int i = items.Count;
        while (i > 0 && items[i - 1].at > it.at) i--;
        items.Insert(i, it);
    }

    internal override void Render(int loop, float x, float e)
    {
        if (loop != loopIndex)
        {
            int from = loopIndex;
            loopIndex = loop;
            if (loopType == LoopType.Yoyo) DriveTo((from & 1) == 0 ? length : 0);
            else { DriveTo(length); Rewind(); }
            if (!active) return;
        }
        DriveTo(e * length);
    }

    void Rewind()
    {
        DriveTo(0);
        foreach (var it in items) it.last = float.NaN;
        inner = -1;
    }

    /// <summary>Moves the timeline to <paramref name="to"/>: items in time order going forward, in reverse going back.</summary>
    void DriveTo(float to)
    {
        float from = inner;
        bool forward = to >= from;
        if (forward) { for (int i = 0; i < items.Count && active; i++) Visit(items[i], from, to, true); }
        else { for (int i = items.Count - 1; i >= 0 && active; i--) Visit(items[i], from, to, false); }
        inner = to;
    }

    static void Visit(Item it, float from, float to, bool forward)
    {
        if (it.callback != null)
        {
            if (forward && it.at > from && it.at <= to + Eps) Fire(it.callback);
            return;
        }
        var t = it.tween!;
        // Before its slot: nothing going forward; a tween not yet begun is never touched.
        if (!t.active || ((forward || !t.started) && to + Eps < it.at)) return;
        float local = Math.Clamp(to - it.at, 0, it.full);
        if (local == it.last) return;
        it.last = local;
        if (local < it.full) t.completed = false;
        if (t.TargetGone) return;
        t.Goto(local);
    }

    internal override void Deactivate()
    {
        base.Deactivate();
        foreach (var it in items) if (it.tween != null) it.tween.active = false;
    }
}
