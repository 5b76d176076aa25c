/*
 * Measures the room a grid of equal cells needs, then places each child by its index in
 * rectChildren. The passes must run in order: horizontal input, horizontal set, vertical input,
 * vertical set. The first gathers the children that the rest reuse, and the vertical input may
 * need the width that the horizontal set has settled. SetCells works out the final grid from the
 * actual rect, so it can differ from the preferred one.
 */
namespace Hangar.Engine;

/// <summary>Lays children out in cells of one size, row by row (or column by column) from a start corner.</summary>
public class GridLayoutGroup : LayoutGroup
{
    /// <summary>
    /// The order of the values matters: SetCells takes the remainder by 2 as the right-hand side
    /// and the quotient by 2 as the lower side.
    /// </summary>
    public enum Corner { UpperLeft, UpperRight, LowerLeft, LowerRight }
    public enum Axis { Horizontal, Vertical }
    public enum Constraint { Flexible, FixedColumnCount, FixedRowCount }

    public Vector2 cellSize = new(100, 100);
    public Vector2 spacing;
    public Corner startCorner = Corner.UpperLeft;
    public Axis startAxis = Axis.Horizontal;
    public Constraint constraint = Constraint.Flexible;
    public int constraintCount = 2;

    int Count => rectChildren.Count;
    /// <summary>
    /// Held at 1 or more because it is used as a divisor.
    /// </summary>
    int ConstraintCount => Math.Max(1, constraintCount);

    public override void CalculateLayoutInputHorizontal()
    {
        base.CalculateLayoutInputHorizontal();
        // Without a fixed count the minimum is one column and the preferred shape is near square:
        // 10 children give a square root of 3.16, so 4 columns.
        int minCols, prefCols;
        if (constraint == Constraint.FixedColumnCount) minCols = prefCols = ConstraintCount;
        else if (constraint == Constraint.FixedRowCount) minCols = prefCols = (int)MathF.Ceiling(Count / (float)ConstraintCount - 0.001f);
        else { minCols = 1; prefCols = (int)MathF.Ceiling(MathF.Sqrt(Count)); }
        // Each column counts a cell plus a gap, and the gap after the last is taken off: 3 columns
        // of 100 with spacing 10 need 3 * 110 - 10 = 320 plus padding. The -1 leaves the flexible
        // size unset.
        SetLayoutInputForAxis(
            padding.horizontal + (cellSize.x + spacing.x) * minCols - spacing.x,
            padding.horizontal + (cellSize.x + spacing.x) * prefCols - spacing.x, -1, 0);
    }

    public override void CalculateLayoutInputVertical()
    {
        int minRows;
        if (constraint == Constraint.FixedColumnCount) minRows = (int)MathF.Ceiling(Count / (float)ConstraintCount - 0.001f);
        else if (constraint == Constraint.FixedRowCount) minRows = ConstraintCount;
        else
        {
            float width = rectTransformSelf.rect.width;
            // One spacing is added because n cells have only n - 1 gaps: a width of 320 without
            // padding, cells of 100 and spacing 10 give 330 / 110 = 3 columns. The 0.001 keeps
            // rounding error from losing a column that fits exactly.
            int cellsX = Math.Max(1, (int)MathF.Floor((width - padding.horizontal + spacing.x + 0.001f) / (cellSize.x + spacing.x)));
            minRows = (int)MathF.Ceiling(Count / (float)cellsX);
        }
        float min = padding.vertical + (cellSize.y + spacing.y) * minRows - spacing.y;
        SetLayoutInputForAxis(min, min, -1, 1);
    }

    public override void SetLayoutHorizontal() => SetCells(0);
    public override void SetLayoutVertical() => SetCells(1);

    void SetCells(int axis)
    {
        int count = Count;
        if (axis == 0)
        {
            // Sizes only; positions need both axes and come in the vertical pass.
            foreach (var ch in rectChildren)
            {
                // With both anchors on the same point, sizeDelta is the child's size itself.
                ch.anchorMin = ch.anchorMax = new Vector2(0, 1);
                ch.sizeDelta = cellSize;
            }
            return;
        }
        var size = rectTransformSelf.rect.size;
        int cellsX, cellsY;
        if (constraint == Constraint.FixedColumnCount)
        {
            cellsX = ConstraintCount;
            // Whole-number division rounded up: 7 children in 3 columns give 2 full rows plus 1
            // for the remainder.
            cellsY = count > cellsX ? count / cellsX + (count % cellsX > 0 ? 1 : 0) : 1;
        }
        else if (constraint == Constraint.FixedRowCount)
        {
            cellsY = ConstraintCount;
            cellsX = count > cellsY ? count / cellsY + (count % cellsY > 0 ? 1 : 0) : 1;
        }
        else
        {
            // A cell step of zero or less can't be divided into the width, so the count is
            // unbounded here and clamped to the number of children below.
            cellsX = cellSize.x + spacing.x <= 0 ? int.MaxValue
                : Math.Max(1, (int)MathF.Floor((size.x - padding.horizontal + spacing.x + 0.001f) / (cellSize.x + spacing.x)));
            cellsY = cellSize.y + spacing.y <= 0 ? int.MaxValue
                : Math.Max(1, (int)MathF.Floor((size.y - padding.vertical + spacing.y + 0.001f) / (cellSize.y + spacing.y)));
        }
        // UpperRight (1) gives 1 and 0, LowerLeft (2) gives 0 and 1.
        int cornerX = (int)startCorner % 2, cornerY = (int)startCorner / 2;
        int perMain, actualX, actualY;
        if (startAxis == Axis.Horizontal)
        {
            perMain = cellsX;
            // Counts the columns really occupied, so that alignment moves the block of children
            // and not empty cells: 2 children where 5 columns fit make a block 2 wide.
            actualX = Math.Clamp(cellsX, 1, Math.Max(1, count));
            actualY = Math.Clamp(cellsY, 1, Math.Max(1, (int)MathF.Ceiling(count / (float)perMain)));
        }
        else
        {
            perMain = cellsY;
            actualY = Math.Clamp(cellsY, 1, Math.Max(1, count));
            actualX = Math.Clamp(cellsX, 1, Math.Max(1, (int)MathF.Ceiling(count / (float)perMain)));
        }
        float reqX = actualX * cellSize.x + (actualX - 1) * spacing.x;
        float reqY = actualY * cellSize.y + (actualY - 1) * spacing.y;
        float startX = GetStartOffset(0, reqX), startY = GetStartOffset(1, reqY);
        for (int i = 0; i < count; i++)
        {
            int px, py;
            // With 3 cells to a row, child 4 lands in column 1 of row 1, both counted from zero.
            if (startAxis == Axis.Horizontal) { px = i % perMain; py = i / perMain; }
            else { px = i / perMain; py = i % perMain; }
            // Mirrors the column within the occupied block, so with 3 columns the first child goes
            // to column 2.
            if (cornerX == 1) px = actualX - 1 - px;
            if (cornerY == 1) py = actualY - 1 - py;
            var ch = rectChildren[i];
            SetChildAlongAxis(ch, 0, startX + (cellSize.x + spacing.x) * px, cellSize.x, 1);
            SetChildAlongAxis(ch, 1, startY + (cellSize.y + spacing.y) * py, cellSize.y, 1);
        }
    }
}
