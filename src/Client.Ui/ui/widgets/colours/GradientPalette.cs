using Zorvikar.Engine;

namespace Zorvikar.Client.Ui.Widgets.Colours;

/// <summary>Thirteen shades of one hue, from black (_0) through the base colour (_50) to white (_100).</summary>
public sealed class GradientPalette
{
    public PaletteColorData _0 = null!, _10 = null!, _20 = null!, _30 = null!, _40 = null!, _50 = null!, _60 = null!;
    public PaletteColorData _70 = null!, _80 = null!, _90 = null!, _95 = null!, _99 = null!, _100 = null!;

    /// <summary>The shades of a base colour: darker ones mix it with black, lighter ones with white.</summary>
    public static GradientPalette From(uint baseHex)
    {
        Color base50 = ColorUtils.FromRGBHex(baseHex);
        return new GradientPalette
        {
            _0 = Shade(base50, 0), _10 = Shade(base50, 10), _20 = Shade(base50, 20), _30 = Shade(base50, 30),
            _40 = Shade(base50, 40), _50 = Shade(base50, 50), _60 = Shade(base50, 60), _70 = Shade(base50, 70),
            _80 = Shade(base50, 80), _90 = Shade(base50, 90), _95 = Shade(base50, 95), _99 = Shade(base50, 99),
            _100 = Shade(base50, 100),
        };
    }

    private static PaletteColorData Shade(Color base50, int tone)
    {
        if (tone <= 50)
        {
            float t = tone / 50f;
            return new PaletteColorData(new Color(base50.R * t, base50.G * t, base50.B * t));
        }

        float w = (tone - 50) / 50f;
        return new PaletteColorData(new Color(base50.R + ((1f - base50.R) * w), base50.G + ((1f - base50.G) * w), base50.B + ((1f - base50.B) * w)));
    }
}
