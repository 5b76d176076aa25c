using Hangar.Engine;
using Random = Hangar.Engine.Random;

namespace Hangar.Game;

/// <summary>Keyed repeating actions at a fixed or random interval of game time.</summary>
public class LoopExec : Singleton<LoopExec>
{
    public List<ActionInfo> actions = new();
    /// <summary>The earliest game time at which any entry is due.</summary>
    public double nextTimeMin;

    public void Add(Action orvaneAction, float intervalTime, string key = "") =>
        Insert(new ActionInfo { orvaneAction = orvaneAction, intervalTime = intervalTime, key = key ?? "" });

    /// <summary>Adds an entry whose interval is drawn anew in [min, max] after every run.</summary>
    public void AddWithRandomTime(Action orvaneAction, float intervalTimeMin, float intervalTimeMax, string key = "") =>
        Insert(new ActionInfo
        {
            orvaneAction = orvaneAction, IsRandomIntervalTime = true,
            intervalTimeMin = intervalTimeMin, intervalTimeMax = intervalTimeMax, key = key ?? "",
        });

    void Insert(ActionInfo info)
    {
        // One entry per key: the new one replaces the old and goes to the end.
        actions.RemoveAll(a => a.key == info.key);
        actions.Add(info);
        ResetTime();
    }

    public void Remove(string key)
    {
        key ??= "";
        for (int i = actions.Count - 1; i >= 0; i--)
            if (actions[i].key == key) actions.RemoveAt(i);
        ResetTime();
    }

    /// <summary>Removes every entry whose callback equals <paramref name="orvaneAction"/> (same target and method).</summary>
    public void Remove(Action orvaneAction)
    {
        for (int i = actions.Count - 1; i >= 0; i--)
            if (actions[i].orvaneAction == orvaneAction) actions.RemoveAt(i);
        ResetTime();
    }

    /// <summary>Lowers <see cref="nextTimeMin"/> to the earliest due time of all entries.</summary>
    public void ResetTime()
    {
        foreach (var a in actions)
            if (a.nextTime < nextTimeMin) nextTimeMin = a.nextTime;
    }

    protected override void Update()
    {
        double now = Time.timeAsDouble;
        if (now < nextTimeMin) return;
        nextTimeMin = float.MaxValue;
        // Entries added during the pass wait for the next one; entries removed during it are skipped.
        pass.Clear();
        pass.AddRange(actions);
        foreach (var a in pass)
        {
            if (!actions.Contains(a) || now < a.nextTime) continue;
            // A failing action is logged and still rescheduled, so it cannot stall the other entries.
            try { a.orvaneAction(); } catch (Exception e) { Runtime.LogFailure(e, $"LoopExec action '{a.key}'"); }
            float interval = a.IsRandomIntervalTime ? Random.Range(a.intervalTimeMin, a.intervalTimeMax) : a.intervalTime;
            a.nextTime = now + interval;
        }
        pass.Clear();
        nextTimeMin = float.MaxValue;
        foreach (var a in actions)
            if (a.nextTime < nextTimeMin) nextTimeMin = a.nextTime;
    }

    /// <summary>The entries as the pass began, kept from pass to pass.</summary>
    readonly List<ActionInfo> pass = new();
}
