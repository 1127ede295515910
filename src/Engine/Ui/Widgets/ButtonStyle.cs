using System.Numerics;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Engine.Ui.Widgets;

/// <summary>
/// How a stock button is built: its size, its face (colour, optional sliced sprite), its state colours, its label and
/// the room kept either side of the label.
/// </summary>
public sealed record ButtonStyle(Vector2 Size, Color Face, ColorBlock Colors, LabelStyle Label, Sprite? Sprite = null, int Padding = 16)
{
    /// <summary>The plain look: a white face with dark text, 160×40.</summary>
    public static ButtonStyle Default { get; } = new(new Vector2(160f, 40f), StockWidgets.Face, ColorBlock.Default, new LabelStyle(StockWidgets.Ink, 24f));
}
