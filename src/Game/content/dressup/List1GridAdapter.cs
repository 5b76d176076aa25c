using Hangar.Engine;
using Hangar.Game.Class1Grid;

namespace Hangar.Game;

/// <summary>The category bar: a recycling grid over the categories.</summary>
public class List1GridAdapter : RecyclingGridAdapter<MyGridItemViewsHolder>
{
    GridListData<DressClass1> data;

    /// <summary>The bar's categories; a change of count keeps the scroll velocity.</summary>
    public GridListData<DressClass1> Data => data ??= new GridListData<DressClass1>(this, keepVelocity: true);

    protected override void Start() => _ = Data;

    protected override void UpdateViewsHolder(MyGridItemViewsHolder holder)
    {
        if (holder.gridAdapterItem != null) holder.gridAdapterItem.SetData(Data[holder.ItemIndex]);
    }

    public void SetItems(IReadOnlyList<DressClass1> items) => Data.ResetItems(items);
    public void AddItemsAt(int index, IReadOnlyList<DressClass1> items) => Data.InsertItems(index, items);
    public void RemoveItemsFrom(int index, int count) => Data.RemoveItems(index, count);

    /// <summary>Taps the first cell in view.</summary>
    public void ClickDefaultBtn()
    {
        var first = GetItemViewsHolder(0);
        if (first?.gridAdapterItem != null) first.gridAdapterItem.BtnClick();
    }
}
