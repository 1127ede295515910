namespace Zorvikar.Engine.Ui.Widgets;

/// <summary>How a stock dropdown is built: its box, caption and arrow, and the colours of its list's rows.</summary>
public sealed record DropdownStyle(Color Box, LabelStyle Caption, LabelStyle Arrow, Color Row, Color Check, LabelStyle RowLabel)
{
    /// <summary>The plain look: white box and rows, dark text, a blue checkmark.</summary>
    public static DropdownStyle Default { get; } = new(StockWidgets.Face, new LabelStyle(StockWidgets.Ink, 24f), new LabelStyle(StockWidgets.Hint, 22f),
        StockWidgets.Face, StockWidgets.Accent, new LabelStyle(StockWidgets.Ink, 22f));
}
