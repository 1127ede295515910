/*
 * Arranges a group's children as equal cells, spread over four passes that must run in order. The
 * horizontal input pass collects the children and reports a width, and the horizontal set pass
 * gives each child its cell size. The vertical input pass then turns a column count into a height,
 * and the vertical set pass computes positions on both axes. The passes share RectChildren and the
 * settings held in the fields, and a changed setting schedules a relayout through SetProperty.
 */
using System.Numerics;

namespace Zorvikar.Engine.Ui.Layout;

/// <summary>Lays out its children in a grid of equal cells.</summary>
public class GridLayoutGroup : LayoutGroup
{
    private GridCorner startCorner = GridCorner.UpperLeft;
    private Axis startAxis = Axis.Horizontal;
    private Vector2 cellSize = new(100f, 100f);
    private Vector2 spacing;
    private GridConstraint constraint = GridConstraint.Flexible;
    /// <summary>
    /// Used as a divisor in the fixed modes, which is why the setter raises anything below 1 to 1.
    /// Flexible mode does not read it.
    /// </summary>
    private int constraintCount = 2;

    public GridCorner StartCorner { get => startCorner; set => SetProperty(ref startCorner, value); }

    /// <summary>The axis along which consecutive children fill a line of cells.</summary>
    public Axis StartAxis { get => startAxis; set => SetProperty(ref startAxis, value); }

    public Vector2 CellSize { get => cellSize; set => SetProperty(ref cellSize, value); }

    public Vector2 Spacing { get => spacing; set => SetProperty(ref spacing, value); }

    public GridConstraint Constraint { get => constraint; set => SetProperty(ref constraint, value); }

    /// <summary>Column count (fixed columns) or row count (fixed rows); at least 1.</summary>
    public int ConstraintCount { get => constraintCount; set => SetProperty(ref constraintCount, Math.Max(1, value)); }

    public override void CalculateLayoutInputHorizontal()
    {
        // Must run first: it refills RectChildren, which is counted below and reused by the three
        // later passes, and clears Tracker.
        base.CalculateLayoutInputHorizontal();
        int count = RectChildren.Count;
        int minColumns, preferredColumns;
        switch (constraint)
        {
            case GridConstraint.FixedColumnCount:
                minColumns = preferredColumns = constraintCount;
                break;
            case GridConstraint.FixedRowCount:
                // Rounds up so a partly filled column counts: 7 children in 3 rows give 2.33, so 3
                // columns. The small subtraction keeps rounding error in an exact quotient from
                // adding a column.
                minColumns = preferredColumns = (int)MathF.Ceiling(count / (float)constraintCount - 0.001f);
                break;
            default:
                minColumns = 1;
                // Aims for a roughly square grid: 10 children prefer 4 columns, while the minimum
                // stays at a single column.
                preferredColumns = (int)MathF.Ceiling(MathF.Sqrt(count));
                break;
        }

        // A step is a cell plus its gap, and n cells have only n - 1 gaps, so one spacing is taken
        // off. Three 100-wide cells with spacing 10 need 110 * 3 - 10 = 320 plus padding. The
        // flexible size of -1 means "not set".
        float step = cellSize.X + spacing.X;
        SetLayoutInputForAxis(
            Padding.Horizontal + step * minColumns - spacing.X,
            Padding.Horizontal + step * preferredColumns - spacing.X,
            -1f,
            0);
    }

    public override void CalculateLayoutInputVertical()
    {
        int count = RectChildren.Count;
        int minRows;
        switch (constraint)
        {
            case GridConstraint.FixedColumnCount:
                minRows = (int)MathF.Ceiling(count / (float)constraintCount - 0.001f);
                break;
            case GridConstraint.FixedRowCount:
                minRows = constraintCount;
                break;
            default:
                float width = RectTransform.Rect.Width;
                // Relies on the width already set by the horizontal layout. One spacing is added
                // because the last column has no gap after it: a width of 320 without padding,
                // cells of 100 and spacing 10 give 330 / 110 = 3 columns. The 0.001 stops rounding
                // from losing a column that just fits, and the lower bound of 1 keeps the next
                // division valid.
                int columns = Math.Max(1, (int)MathF.Floor((width - Padding.Horizontal + spacing.X + 0.001f) / (cellSize.X + spacing.X)));
                minRows = (int)MathF.Ceiling(count / (float)columns);
                break;
        }

        float minSpace = Padding.Vertical + (cellSize.Y + spacing.Y) * minRows - spacing.Y;
        SetLayoutInputForAxis(minSpace, minSpace, -1f, 1);
    }

    public override void SetLayoutHorizontal() => SetCellsAlongAxis(0);

    public override void SetLayoutVertical() => SetCellsAlongAxis(1);

    private void SetCellsAlongAxis(int axis)
    {
        var children = RectChildren;
        int count = children.Count;

        // The horizontal pass only sizes the cells; positions need the row count, known after the vertical input pass.
        if (axis == 0)
        {
            var topLeft = new Vector2(0f, 1f);
            for (int i = 0; i < count; i++)
            {
                var child = children[i];
                // Registered anew in each layout, since the horizontal input pass emptied Tracker.
                // Both size axes are written here, so the flags cover the whole SizeDelta.
                Tracker.Add(this, child, DrivenTransformProperties.Anchors | DrivenTransformProperties.AnchoredPosition | DrivenTransformProperties.SizeDelta);
                child.AnchorMin = topLeft;
                child.AnchorMax = topLeft;
                child.SizeDelta = cellSize;
            }

            return;
        }

        var size = RectTransform.Rect.Size;
        int cellCountX = 1, cellCountY = 1;
        switch (constraint)
        {
            case GridConstraint.FixedColumnCount:
                cellCountX = constraintCount;
                if (count > cellCountX)
                {
                    // Whole-number rounding up: 7 children in 3 columns give 2 full rows plus 1
                    // for the remainder.
                    cellCountY = count / cellCountX + (count % cellCountX > 0 ? 1 : 0);
                }

                break;
            case GridConstraint.FixedRowCount:
                cellCountY = constraintCount;
                if (count > cellCountY)
                {
                    cellCountX = count / cellCountY + (count % cellCountY > 0 ? 1 : 0);
                }

                break;
            default:
                // A step of zero or less cannot be divided into the width, so the line is treated
                // as unbounded; the clamp to the child count below brings the number back to a
                // usable size.
                cellCountX = cellSize.X + spacing.X <= 0f
                    ? int.MaxValue
                    : Math.Max(1, (int)MathF.Floor((size.X - Padding.Horizontal + spacing.X + 0.001f) / (cellSize.X + spacing.X)));
                cellCountY = cellSize.Y + spacing.Y <= 0f
                    ? int.MaxValue
                    : Math.Max(1, (int)MathF.Floor((size.Y - Padding.Vertical + spacing.Y + 0.001f) / (cellSize.Y + spacing.Y)));
                break;
        }

        // Depends on the numeric values of GridCorner: an odd value mirrors the columns, and a
        // value of 2 or 3 mirrors the rows.
        int cornerX = (int)startCorner % 2;
        int cornerY = (int)startCorner / 2;
        int cellsPerMainAxis, actualX, actualY;
        if (startAxis == Axis.Horizontal)
        {
            cellsPerMainAxis = cellCountX;
            // Limits the grid to the cells in use, so alignment and mirroring ignore empty ones: 2
            // children in 3 fixed columns give actualX = 2. The inner Math.Max keeps the upper
            // bound at 1 when there are no children, as Math.Clamp throws if its bounds cross.
            actualX = Math.Clamp(cellCountX, 1, Math.Max(1, count));
            actualY = Math.Clamp(cellCountY, 1, Math.Max(1, (int)MathF.Ceiling(count / (float)cellsPerMainAxis)));
        }
        else
        {
            cellsPerMainAxis = cellCountY;
            actualY = Math.Clamp(cellCountY, 1, Math.Max(1, count));
            actualX = Math.Clamp(cellCountX, 1, Math.Max(1, (int)MathF.Ceiling(count / (float)cellsPerMainAxis)));
        }

        var required = new Vector2(
            actualX * cellSize.X + (actualX - 1) * spacing.X,
            actualY * cellSize.Y + (actualY - 1) * spacing.Y);
        // GetStartOffset adds the padding and the share of surplus space that ChildAlignment puts
        // before the block.
        var start = new Vector2(GetStartOffset(0, required.X), GetStartOffset(1, required.Y));

        for (int i = 0; i < count; i++)
        {
            // The remainder is the place within a line and the quotient is the line. With 3 cells
            // per line, child 5 lands at x = 2, y = 1 for a horizontal start axis and at x = 1, y
            // = 2 for a vertical one.
            int x, y;
            if (startAxis == Axis.Horizontal)
            {
                x = i % cellsPerMainAxis;
                y = i / cellsPerMainAxis;
            }
            else
            {
                x = i / cellsPerMainAxis;
                y = i % cellsPerMainAxis;
            }

            // Mirrors within the used columns, not the available ones: with actualX = 3, column 0
            // becomes 2.
            if (cornerX == 1)
            {
                x = actualX - 1 - x;
            }

            if (cornerY == 1)
            {
                y = actualY - 1 - y;
            }

            // The x position is written here too, in the vertical pass, because the column can
            // depend on the row count. The y offset is measured downward from the top edge.
            SetChildAlongAxis(children[i], 0, start.X + (cellSize.X + spacing.X) * x, cellSize.X);
            SetChildAlongAxis(children[i], 1, start.Y + (cellSize.Y + spacing.Y) * y, cellSize.Y);
        }
    }
}
