using Zorvikar.Client.Ui.Widgets.Colours;

namespace Zorvikar.Client.Ui.Widgets.Extensions;

/// <summary>The palette's hex colour for a positive, neutral or negative value.</summary>
public static class UIColorPaletteUtils
{
    public const string DefaultHex = ColorDefines.whiteHex;

    /// <summary>Without a palette, white.</summary>
    public static string GetPositityHex(PositivityType positivity)
    {
        if (ColorUtils.GetPalette() is not { } palette)
        {
            return DefaultHex;
        }

        PaletteColorData colour = positivity switch
        {
            PositivityType.Positive => palette.positiveColor,
            PositivityType.Negative => palette.negativeColor,
            _ => palette.neutralColor,
        };
        return ColorUtils.ToHexRGB(colour.color);
    }
}
