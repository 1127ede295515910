using Zorvikar.Engine;

namespace Zorvikar.Client.Ui.Widgets.Colours;

/// <summary>One palette colour and its "#RRGGBB" text.</summary>
public sealed class PaletteColorData
{
    public PaletteColorData(Color color)
    {
        this.color = color;
        hex = ColorUtils.ToHexRGB(color);
    }

    public readonly Color color;
    public readonly string hex;
}
