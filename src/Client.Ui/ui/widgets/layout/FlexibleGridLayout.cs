using System.Numerics;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;

namespace Zorvikar.Client.Ui.Widgets;

/// <summary>
/// A grid that finds its rows and columns from its child count, and either sizes the cells to fill its rect or keeps
/// them fixed and stretches the spacing. All the work happens in the horizontal input pass.
/// </summary>
public class FlexibleGridLayout : LayoutGroup
{
    public enum FitType
    {
        Uniform = 0,
        Width = 1,
        Height = 2,
        FixedRows = 3,
        FixedColumns = 4,
    }

    public enum AspectFit
    {
        WidthControlsHeight = 0,
        HeightControlsWidth = 1,
    }

    public FitType fitType { get; set; }

    public AspectFit aspectFit { get; set; }

    public int rows { get; set; }

    public int columns { get; set; }

    public bool fixedSize { get; set; }

    public Vector2 cellSize { get; set; }

    public Vector2 spacing { get; set; }

    public bool fitX { get; set; }

    public bool fitY { get; set; }

    public bool fixedAspect { get; set; }

    public override void CalculateLayoutInputHorizontal()
    {
        base.CalculateLayoutInputHorizontal();

        // Every child node counts here, laid out or not; an empty grid counts as one.
        int n = Math.Max(1, Transform.ChildCount);
        if (fitType is FitType.Uniform or FitType.Width or FitType.Height)
        {
            fitX = fitY = true;
            rows = columns = (int)MathF.Ceiling(MathF.Sqrt(n));
        }

        if (fitType is FitType.Width or FitType.FixedColumns)
        {
            rows = (int)MathF.Ceiling(n / (float)Math.Max(1, columns));
        }

        if (fitType is FitType.Height or FitType.FixedRows)
        {
            columns = (int)MathF.Ceiling(n / (float)Math.Max(1, rows));
        }

        rows = Math.Max(1, rows);
        columns = Math.Max(1, columns);

        ContentSizeFitter? fitter = GetComponent<ContentSizeFitter>();
        if (fixedSize)
        {
            FitSpacing(fitter);
        }
        else
        {
            FitCells();
        }

        IReadOnlyList<RectTransform> children = RectChildren;
        for (int i = 0; i < children.Count; i++)
        {
            int column = i % columns;
            int row = i / columns;
            SetChildAlongAxis(children[i], 0, Padding.Left + column * (cellSize.X + spacing.X), cellSize.X);
            SetChildAlongAxis(children[i], 1, Padding.Top + row * (cellSize.Y + spacing.Y), cellSize.Y);
        }

        if (fitter is not null)
        {
            // The reported minimum counts every laid-out child on both axes, not the columns or rows.
            int m = children.Count;
            SetLayoutInputForAxis((cellSize.X + spacing.X) * m + Padding.Left + Padding.Right, -1f, -1f, 0);
            SetLayoutInputForAxis((cellSize.Y + spacing.Y) * m + Padding.Top + Padding.Bottom, -1f, -1f, 1);
        }
    }

    public override void CalculateLayoutInputVertical()
    {
    }

    public override void SetLayoutHorizontal()
    {
    }

    public override void SetLayoutVertical()
    {
    }

    /// <summary>Keeps the cells inside the rect: no wider than W / columns, no taller than H / rows, never negative.</summary>
    public void LimitCellSizeToBounds(ContentSizeFitter? contentSizeFitter)
    {
        Rect rect = RectTransform.Rect;
        Vector2 size = cellSize;
        if (contentSizeFitter is null || contentSizeFitter.HorizontalFit != FitMode.Unconstrained)
        {
            size.X = Math.Max(0f, Math.Min(size.X, rect.Width / columns));
        }

        if (contentSizeFitter is null || contentSizeFitter.VerticalFit != FitMode.Unconstrained)
        {
            size.Y = Math.Max(0f, Math.Min(size.Y, rect.Height / rows));
        }

        cellSize = size;
    }

    private void FitCells()
    {
        Rect rect = RectTransform.Rect;
        Vector2 size = cellSize;
        if (fitX)
        {
            size.X = (rect.Width - spacing.X * (columns - 1) - Padding.Left - Padding.Right) / columns;
        }

        if (fitY)
        {
            size.Y = (rect.Height - spacing.Y * (rows - 1) - Padding.Top - Padding.Bottom) / rows;
        }

        cellSize = size;
    }

    // A single column (or row) has no gap to stretch: the stored spacing is kept rather than divided by zero.
    private void FitSpacing(ContentSizeFitter? fitter)
    {
        Rect rect = RectTransform.Rect;
        Vector2 gaps = spacing;
        if (fitType is FitType.Uniform or FitType.Width or FitType.FixedColumns
            && (fitter is null || fitter.HorizontalFit != FitMode.Unconstrained) && columns > 1)
        {
            gaps.X = (rect.Width - cellSize.X * columns - Padding.Left - Padding.Right) / (columns - 1);
        }

        if (fitType is FitType.Uniform or FitType.Height or FitType.FixedRows
            && (fitter is null || fitter.VerticalFit != FitMode.Unconstrained) && rows > 1)
        {
            gaps.Y = (rect.Height - cellSize.Y * rows - Padding.Top - Padding.Bottom) / (rows - 1);
        }

        spacing = gaps;
    }
}
