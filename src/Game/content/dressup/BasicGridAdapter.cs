using Hangar.Engine;
using Hangar.Game.Class2Grid;

namespace Hangar.Game;

/// <summary>
/// The item grid: a recycling grid over the garments of the current category. The cell tapped last is the
/// selected one and shows its light; every fill clears the selection.
/// </summary>
public class BasicGridAdapter : RecyclingGridAdapter<MyGridItemViewsHolder>
{
    /// <summary>The selected garment's place in the list; -1 for none.</summary>
    public int selectedIndex = -1;

    GridListData<DressDataItem> data;

    public GridListData<DressDataItem> Data => data ??= new GridListData<DressDataItem>(this, keepVelocity: true);

    protected override void Start() => _ = Data;

    protected override MyGridItemViewsHolder CreateViewsHolder(int itemIndex)
    {
        var holder = base.CreateViewsHolder(itemIndex);
        holder.onClick = () => CellClicked(holder);
        return holder;
    }

    protected override void UpdateViewsHolder(MyGridItemViewsHolder holder)
    {
        if (holder.gridAdapterItem == null) return;
        holder.gridAdapterItem.SetData(Data[holder.ItemIndex], holder.ItemIndex == selectedIndex, holder.onClick);
    }

    void CellClicked(MyGridItemViewsHolder holder)
    {
        selectedIndex = holder.ItemIndex;
        if (holder.gridAdapterItem != null) holder.gridAdapterItem.BtnClick();
        Refresh();
    }

    /// <summary>
    /// Shows <paramref name="items"/>: with at least one garment the cells take the height of the first one's icon and
    /// the grid starts over; the selection is cleared.
    /// </summary>
    public void SetItems(IReadOnlyList<DressDataItem> items)
    {
        if (items != null && items.Count > 0)
        {
            var element = cellPrefab != null ? cellPrefab.GetComponent<LayoutElement>() : null;
            var icon = items[0]?.IconTemplate();
            if (element != null && icon != null && icon.transform is RectTransform rt) element.preferredHeight = rt.rect.height;
            ResetItems(0);
            Init();
        }
        selectedIndex = -1;
        Data.ResetItems(items);
    }

    public void AddItemsAt(int index, IReadOnlyList<DressDataItem> items) => Data.InsertItems(index, items);
    public void RemoveItemsFrom(int index, int count) => Data.RemoveItems(index, count);
}
