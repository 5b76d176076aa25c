namespace Hangar.Engine;

/// <summary>
/// One cell of a <see cref="RecyclingGridAdapter{THolder}"/>: the cell's object, its views object and the item it
/// shows now. A cell is handed from item to item as the grid scrolls, so nothing item-specific belongs here
/// beyond what the grid's fill callback writes.
/// </summary>
public class CellViewsHolder
{
    /// <summary>The cell's object, a copy of the grid's cell template under the content.</summary>
    public RectTransform root = null!; // set by the grid as it makes the holder
    /// <summary>The object holding the cell's pictures: the child "Views" when the cell has one, else the root.</summary>
    public RectTransform views = null!; // set by CollectViews, which the grid calls at once
    /// <summary>The item the cell shows; -1 before its first fill.</summary>
    public int ItemIndex = -1;

    /// <summary>Called once, when the cell is made; derived holders look their views up here (after this base).</summary>
    public virtual void CollectViews()
    {
        views = root.Find("Views") as RectTransform ?? root;
    }
}
