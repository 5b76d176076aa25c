using Hangar.Engine;

namespace Hangar.Game;

/// <summary>An in-order display that walks through all its items by itself over <see cref="duration"/> seconds.</summary>
[Serializable]
public class ItemDisplayInOrderAuto : ItemDisplayInOrder
{
    public bool AutoShowFirstItem = true;
    /// <summary>Seconds of the whole sequence.</summary>
    public float duration;

    public override void Init()
    {
        base.Init();
        if (AutoShowFirstItem && count > 0) MyTamsel.FadeImmediate(displayArray[0], 1);
    }

    public override bool Play()
    {
        currentIndex = AutoShowFirstItem ? 0 : -1;
        return ShowNext();
    }

    public override bool ShowNext()
    {
        bool more = base.ShowNext();
        // A plain record, not a component: nothing to own the call.
        if (count > 0 && currentIndex < count - 1) MyDeferon.Run(duration / count, () => ShowNext());
        return more;
    }
}
