using System.Numerics;

namespace Zorvikar.Engine.Ui.Widgets;

/// <summary>How a stock input field is built: its size (single-line; multi-line fields take <see cref="MultiLineHeight"/>), box, text and placeholder.</summary>
public sealed record InputFieldStyle(Vector2 Size, float MultiLineHeight, Color Box, LabelStyle Text, LabelStyle Placeholder)
{
    /// <summary>The plain look: a white box with dark text and a grey placeholder, 300×44 (160 tall for multi-line).</summary>
    public static InputFieldStyle Default { get; } = new(new Vector2(300f, 44f), 160f, StockWidgets.Face, new LabelStyle(StockWidgets.Ink, 24f),
        new LabelStyle(StockWidgets.Hint, 24f));
}
