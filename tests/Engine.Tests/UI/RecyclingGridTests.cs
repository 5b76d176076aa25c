/*
 * Exercises a scrolling grid that reuses a few cells for many items, by checking which items its
 * cells hold and where its content sits. Each test creates the host, then calls Grid to build a
 * scroll view, an inactive cell template and an adapter that is configured, initialised and given
 * its items in that order. The tests then jump, glide, drag or change the item count, and read the
 * result through Shown, the content's anchored position and the adapter's fill counter.
 */
using Xunit;
using static Hangar.Engine.Tests.UIKit;

namespace Hangar.Engine.Tests;

public class RecyclingGridTests
{
    /// <summary>Writes each cell's item into its name and counts the fills.</summary>
    class NumberGrid : RecyclingGridAdapter<CellViewsHolder>
    {
        public int fills;
        protected override void UpdateViewsHolder(CellViewsHolder holder)
        {
            fills++;
            holder.root.name = "item" + holder.ItemIndex;
        }
    }

    /// <summary>A 600×400 view with three 200×100 cells per row (10 spacing, no padding) over <paramref name="items"/> items.</summary>
    static (NumberGrid grid, RectTransform content) Grid(int items, bool vertical = true)
    {
        var view = Image("view", Canvas(), 0, 0, 600, 400);
        var viewport = Rect("viewport", view, 0, 0, 600, 400);
        viewport.Stretch();
        viewport.gameObject.AddComponent<RectMask2D>();
        var content = Rect("content", viewport, 0, 0, 0, 0);
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        scroll.viewport = viewport;
        scroll.content = content;
        // Without inertia the content stops with the drag, so the offset checked afterwards comes
        // from the pointer's travel alone.
        scroll.inertia = false;

        var template = new GameObject("cell", true);
        ((RectTransform)template.transform).sizeDelta = new Vector2(50, 50);
        template.AddComponent<Image>();
        var element = template.AddComponent<LayoutElement>();
        // The preferred size differs from the 50×50 rect above on purpose: cells are expected at
        // 200×100, so their size must come from the layout element.
        element.preferredWidth = 200;
        element.preferredHeight = 100;
        template.SetActive(false);

        var grid = view.gameObject.AddComponent<NumberGrid>();
        grid.cellPrefab = template;
        grid.vertical = vertical;
        // Three cells of 200 fill the 600 width and four of 100 fill the 400 height, so spacing is
        // needed only along the scroll axis: rows repeat every 110, columns every 210.
        grid.cellsPerLine = vertical ? 3 : 4;
        grid.spacing = new Vector2(0, 10);
        if (!vertical) grid.spacing = new Vector2(10, 0);
        grid.Init();
        grid.ResetItems(items);
        return (grid, content);
    }

    /// <summary>
    /// Holders are looked up by position among the visible cells, not by item: at the end of 300
    /// items, position 11 holds item 299.
    /// </summary>
    static List<int> Shown(NumberGrid grid) =>
        Enumerable.Range(0, grid.VisibleItemsCount).Select(i => grid.GetItemViewsHolder(i)!.ItemIndex).ToList();

    [Fact]
    public void Three_hundred_items_scroll_through_the_cells_of_one_screen()
    {
        var host = Host();
        var (grid, content) = Grid(300);
        host.Step();

        // 400 high in rows of 110: rows 0 to 3 are in view.
        Assert.Equal(Enumerable.Range(0, 12), Shown(grid));
        Assert.Equal(100 * 110 - 10, content.sizeDelta.y, 2);
        int cells = content.childCount;
        Assert.Equal(12, cells);
        var first = grid.GetItemViewsHolder(0)!;
        // Positions give the cell's centre from the content's top left, with y negative downwards.
        Assert.Equal(new Vector2(100, -50), first.root.anchoredPosition);
        Assert.Equal(new Vector2(200, 100), first.root.sizeDelta);

        // A glide to the end hands the same cells on; none is made and none switched off.
        grid.SmoothScrollTo(299, 2, false);
        for (int f = 0; f < 150; f++) host.Step();
        Assert.False(grid.IsAnimating);
        Assert.Equal(100 * 110 - 10 - 400, content.anchoredPosition.y, 1);
        // The view spans 10590 to 10990, and row 96 (10560 to 10660) still shows in part, so the
        // first item is 96 * 3 = 288.
        Assert.Equal(Enumerable.Range(288, 12), Shown(grid));
        Assert.Equal(cells + 3, content.childCount);   // one more row at a row boundary, made once
        Assert.All(content.Cast<Transform>(), t => Assert.True(t.gameObject.activeSelf));
        Assert.Equal("item299", grid.GetItemViewsHolder(11)!.root.name);
    }

    [Theory]
    [InlineData(0, 0f)]
    [InlineData(7, 220f)]        // row 2 at the top
    [InlineData(299, 10590f)]    // clamped: the last row at the bottom
    public void A_jump_puts_the_items_row_at_the_start_of_the_view(int item, float offset)
    {
        var host = Host();
        var (grid, content) = Grid(300);
        grid.ScrollTo(item);
        // Checked before any step, since a jump must take effect at once; the step afterwards must
        // not move it.
        Assert.Equal(offset, content.anchoredPosition.y, 2);
        Assert.Contains(item, Shown(grid));
        host.Step();
        Assert.Equal(offset, content.anchoredPosition.y, 2);
    }

    [Fact]
    public void A_glide_under_way_is_replaced_only_when_asked()
    {
        var host = Host();
        var (grid, content) = Grid(300);
        Assert.True(grid.SmoothScrollTo(30, 1, false));
        Assert.False(grid.SmoothScrollTo(60, 1, false));
        host.RunRealSeconds(0.5f);
        float half = content.anchoredPosition.y;
        // Item 30 is in row 10, at 1100. The range only demands a point strictly between the ends,
        // so the easing curve is left open.
        Assert.InRange(half, 10f, 1090f);
        Assert.True(grid.SmoothScrollTo(0, 0.5f, true));
        host.RunRealSeconds(0.6f);
        Assert.Equal(0f, content.anchoredPosition.y, 2);
        Assert.False(grid.IsAnimating);
    }

    [Fact]
    public void A_drag_scrolls_the_grid_and_new_rows_come_into_view()
    {
        var host = Host();
        var (grid, content) = Grid(300);
        host.Step();
        host.Drag(S(0, -100), S(0, 150), frames: 10);
        Assert.True(content.anchoredPosition.y > 200);
        // Row 0 ends at 100, so past an offset of 200 the first item shown is at least 3.
        Assert.True(Shown(grid)[0] >= 3);
    }

    [Fact]
    public void Fewer_items_park_the_spare_cells_out_of_view_and_refill_the_rest()
    {
        var host = Host();
        var (grid, content) = Grid(300);
        grid.ScrollTo(150);
        grid.ResetItems(4);
        Assert.Equal(0f, content.anchoredPosition.y, 2);
        Assert.Equal(new[] { 0, 1, 2, 3 }, Shown(grid));
        Assert.Equal(210, content.sizeDelta.y, 2);
        // Placed cells have negative y, so a positive y marks a parked one; 400 or more clears a
        // whole view height.
        var parked = content.Cast<Transform>().Select(t => (RectTransform)t).Where(t => t.anchoredPosition.y > 0).ToList();
        Assert.Equal(content.childCount - 4, parked.Count);
        Assert.All(parked, t => Assert.True(t.anchoredPosition.y >= 400));

        int before = grid.fills;
        grid.Refresh();
        // A refresh fills the four shown cells again and leaves the parked ones alone.
        Assert.Equal(before + 4, grid.fills);
        grid.ResetItems(0);
        Assert.Equal(0, grid.VisibleItemsCount);
        Assert.Null(grid.GetItemViewsHolder(0));
    }

    [Fact]
    public void A_sideways_grid_lays_its_columns_left_to_right()
    {
        var host = Host();
        var (grid, content) = Grid(10, vertical: false);
        host.Step();
        // 600 wide in columns of 210: columns 0 to 2, four cells each.
        Assert.Equal(Enumerable.Range(0, 10), Shown(grid));
        // Ten items at four per column need three columns, the last holding two.
        Assert.Equal(3 * 210 - 10, content.sizeDelta.x, 2);
        grid.ScrollTo(9);
        // Column 2 starts at 420, but the content is only 20 wider than the view, so the jump is
        // clamped; x is negative because the content moves left.
        Assert.Equal(-(630 - 10 - 600), content.anchoredPosition.x, 2);
    }
}
