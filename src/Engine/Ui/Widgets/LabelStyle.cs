using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Engine.Ui.Widgets;

/// <summary>How a stock widget's text looks: colour, size in canvas units, style and font (null: the engine's default font).</summary>
public sealed record LabelStyle(Color Color, float FontSize, FontStyles FontStyle = FontStyles.Normal, FontAsset? Font = null)
{
    /// <summary>Gives a label this look.</summary>
    public void ApplyTo(TextGraphic label)
    {
        label.Color = Color;
        label.FontSize = FontSize;
        label.FontStyle = FontStyle;
        label.Font = Font;
    }
}
