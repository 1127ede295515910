using System.Numerics;

namespace Zorvikar.Engine.Ui.Widgets;

/// <summary>How a stock toggle is built: its size, the box and checkmark (sizes and colours), the gap before the label, and the label.</summary>
public sealed record ToggleStyle(Vector2 Size, float BoxSize, Color Box, float CheckSize, Color Check, float LabelGap, LabelStyle Label)
{
    /// <summary>The plain look: a white 26-unit box with a blue checkmark, dark text, 200×30.</summary>
    public static ToggleStyle Default { get; } = new(new Vector2(200f, 30f), 26f, StockWidgets.Face, 16f, StockWidgets.Accent, 10f,
        new LabelStyle(StockWidgets.Ink, 22f));
}
