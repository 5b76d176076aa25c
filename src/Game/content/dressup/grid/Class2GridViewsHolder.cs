using Hangar.Engine;

namespace Hangar.Game.Class2Grid;

/// <summary>A cell of the item grid: after the views it finds the cell component on the views' parent (or the cell itself).</summary>
public class MyGridItemViewsHolder : CellViewsHolder
{
    public Class2GridAdapterItem? gridAdapterItem;
    /// <summary>The cell's click listener, made once with the cell.</summary>
    public Action onClick;

    public override void CollectViews()
    {
        base.CollectViews();
        gridAdapterItem = views.parent?.GetComponent<Class2GridAdapterItem>() ?? root.GetComponent<Class2GridAdapterItem>();
    }
}
