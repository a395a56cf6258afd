/*
 * Arranges children in a grid of equal cells, ignoring the sizes the children themselves report.
 * The two calculate steps turn the child count and the constraint into minimum and preferred sizes
 * for the group. The horizontal set step only sizes the children, and the vertical one places them
 * on both axes. The steps depend on their order: the first gathers the child list, and the
 * vertical ones read the width settled by the horizontal pass.
 */
using System.Numerics;

namespace Skirmish.Platform.UI;

/// <summary>Places children in cells of one size, row by row (or column by column) from a start corner.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public enum Corner { UpperLeft, UpperRight, LowerLeft, LowerRight }
    public enum Axis { Horizontal, Vertical }
    public enum Constraint { Flexible, FixedColumnCount, FixedRowCount }

    public Vector2 cellSize { get; set; } = new(100, 100);
    public Vector2 spacing { get; set; }
    public Corner startCorner { get; set; } = Corner.UpperLeft;
    public Axis startAxis { get; set; } = Axis.Horizontal;
    public Constraint constraint { get; set; } = Constraint.Flexible;

    int constraintCountValue = 2;
    public int constraintCount
    {
        get => constraintCountValue;
        // Kept at 1 or more because the row and column counts divide by it.
        set => constraintCountValue = Math.Max(1, value);
    }

    public override void CalculateLayoutInputHorizontal()
    {
        base.CalculateLayoutInputHorizontal();
        var n = rectChildren.Count;
        int minColumns, preferredColumns;
        switch (constraint)
        {
            case Constraint.FixedColumnCount: minColumns = preferredColumns = constraintCount; break;
            // Rounds up to whole columns: 7 children in 3 rows need 3. The small subtraction keeps
            // float error in an exact division from adding a column.
            case Constraint.FixedRowCount: minColumns = preferredColumns = (int)MathF.Ceiling(n / (float)constraintCount - 0.001f); break;
            default: minColumns = 1; preferredColumns = (int)MathF.Ceiling(MathF.Sqrt(n)); break;
        }
        // Each column brings one spacing, so the one after the last is taken off: 3 columns of 100
        // with spacing 10 give 110 * 3 - 10 = 320. A flexible size of -1 means no opinion.
        SetLayoutInputForAxis(
            padding.horizontal + (cellSize.X + spacing.X) * minColumns - spacing.X,
            padding.horizontal + (cellSize.X + spacing.X) * preferredColumns - spacing.X, -1, 0);
    }

    public override void CalculateLayoutInputVertical()
    {
        var n = rectChildren.Count;
        int rows;
        switch (constraint)
        {
            case Constraint.FixedColumnCount: rows = (int)MathF.Ceiling(n / (float)constraintCount - 0.001f); break;
            case Constraint.FixedRowCount: rows = constraintCount; break;
            default:
                // The width is already set when this runs, so the row count follows from the
                // columns that really fit.
                var width = rectTransform.size.X;
                var perRow = Math.Max(1, (int)MathF.Floor((width - padding.horizontal + spacing.X + 0.001f) / (cellSize.X + spacing.X)));
                rows = (int)MathF.Ceiling(n / (float)perRow);
                break;
        }
        var min = padding.vertical + (cellSize.Y + spacing.Y) * rows - spacing.Y;
        SetLayoutInputForAxis(min, min, -1, 1);
    }

    public override void SetLayoutHorizontal() => SetCellsAlongAxis(0);
    public override void SetLayoutVertical() => SetCellsAlongAxis(1);

    void SetCellsAlongAxis(int axis)
    {
        var children = rectChildren;
        var n = children.Count;
        // Only anchors and size are set here. Cell positions can depend on the column and row
        // counts together, so they wait until the height is known too.
        if (axis == 0)
        {
            foreach (var c in children)
            {
                c.anchorMin = new Vector2(0, 1);
                c.anchorMax = new Vector2(0, 1);
                c.sizeDelta = cellSize;
            }
            return;
        }
        var size = rectTransform.size;
        int countX, countY;
        if (constraint == Constraint.FixedColumnCount)
        {
            countX = constraintCount;
            // Integer division rounded up: 7 children in 3 columns give (7 + 2) / 3 = 3 rows.
            countY = n > countX ? (n + countX - 1) / countX : 1;
        }
        else if (constraint == Constraint.FixedRowCount)
        {
            countY = constraintCount;
            countX = n > countY ? (n + countY - 1) / countY : 1;
        }
        else
        {
            // Adding one spacing makes up for the last column having none after it: width 320, no
            // padding, cells of 100 and spacing 10 give 330 / 110 = 3. At least one column is used
            // however narrow the rect is.
            countX = cellSize.X + spacing.X <= 0 ? int.MaxValue : Math.Max(1, (int)MathF.Floor((size.X - padding.horizontal + spacing.X + 0.001f) / (cellSize.X + spacing.X)));
            countY = cellSize.Y + spacing.Y <= 0 ? int.MaxValue : Math.Max(1, (int)MathF.Floor((size.Y - padding.vertical + spacing.Y + 0.001f) / (cellSize.Y + spacing.Y)));
        }
        // Relies on the order of the Corner members: odd values are the right-hand corners, and
        // values from 2 up are the lower ones.
        var cornerX = (int)startCorner % 2;
        var cornerY = (int)startCorner / 2;
        int perMain, actualX, actualY;
        if (startAxis == Axis.Horizontal)
        {
            perMain = countX;
            // Counts only columns that hold children, so alignment works on the occupied block: 2
            // children where 5 would fit make a block 2 wide.
            actualX = Math.Clamp(countX, 1, Math.Max(n, 1));
            actualY = Math.Clamp(countY, 1, Math.Max(1, (n + perMain - 1) / perMain));
        }
        else
        {
            perMain = countY;
            actualY = Math.Clamp(countY, 1, Math.Max(n, 1));
            actualX = Math.Clamp(countX, 1, Math.Max(1, (n + perMain - 1) / perMain));
        }
        var required = new Vector2(actualX * cellSize.X + (actualX - 1) * spacing.X, actualY * cellSize.Y + (actualY - 1) * spacing.Y);
        var start = new Vector2(GetStartOffset(0, required.X), GetStartOffset(1, required.Y));
        for (var i = 0; i < n; i++)
        {
            int x, y;
            if (startAxis == Axis.Horizontal) { x = i % perMain; y = i / perMain; }
            else { x = i / perMain; y = i % perMain; }
            // Mirrors the index for a right-hand start: with 3 columns, x = 0 becomes 2.
            if (cornerX == 1) x = actualX - 1 - x;
            if (cornerY == 1) y = actualY - 1 - y;
            SetChildAlongAxis(children[i], 0, start.X + (cellSize.X + spacing.X) * x, cellSize.X);
            SetChildAlongAxis(children[i], 1, start.Y + (cellSize.Y + spacing.Y) * y, cellSize.Y);
        }
    }
}
