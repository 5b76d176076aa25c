using Hangar.Engine;

namespace Hangar.Game.Class1Grid;

/// <summary>A cell of the category bar: after the views it finds the cell component on the views' parent (or the cell itself).</summary>
public class MyGridItemViewsHolder : CellViewsHolder
{
    public Class1GridAdapterItem? gridAdapterItem;

    public override void CollectViews()
    {
        base.CollectViews();
        gridAdapterItem = views.parent?.GetComponent<Class1GridAdapterItem>() ?? root.GetComponent<Class1GridAdapterItem>();
    }
}
