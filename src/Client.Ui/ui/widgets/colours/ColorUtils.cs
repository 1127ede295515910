/*
 * Converts colours between floats, bytes and hex text, and picks the colour that belongs to a
 * rarity. The conversions hold no state; what is kept is the loaded palette, which SetPalette
 * replaces and GetPalette reads. The four rarity getters differ in the palette entry they pick and
 * in their log text, and share Rarity, which folds the level into a family and falls back to
 * ColorDefines without a palette. Mission rarities skip the palette. FadeParticleSystemStartColor
 * stands apart: it starts tweens and switches nodes on and off.
 */
using System.Globalization;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering.Particles;
using Zorvikar.Engine.Tweening;
using Zorvikar.Client.Framework.Context;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Ui.Widgets.Colours;

/// <summary>Conversions between colour forms, the palette, rarity colours, colour comparison and particle fades.</summary>
public static class ColorUtils
{
    /// <summary>
    /// Fades each particle system's start colour to its default (shown) or to its default with no alpha, after
    /// which its node is deactivated (hidden). A system without a default of its own is left alone.
    /// </summary>
    public static void FadeParticleSystemStartColor(IReadOnlyList<ParticleSystem> particleSystems, IReadOnlyList<Color> startColorDefaults, bool isEnabled, float fadeTime)
    {
        // Index i pairs a system with its default, so both lists must keep the same order, and a
        // skipped system still uses up its place.
        int count = Math.Min(particleSystems.Count, startColorDefaults.Count);
        for (var i = 0; i < count; i++)
        {
            ParticleSystem system = particleSystems[i];
            if (!EngineObject.IsAlive(system))
            {
                continue;
            }

            Color target = isEnabled ? startColorDefaults[i] : FadeColor(startColorDefaults[i], 0f);
            if (isEnabled)
            {
                system.SceneObject.SetActive(true);
            }

            // The system variable is declared inside the loop, so each tween's callbacks hold
            // their own system rather than the last one.
            Tweener<Color> fade = Tweens.To(() => system.StartColor, colour => system.StartColor = colour, target, fadeTime);
            if (!isEnabled)
            {
                fade.OnComplete(() =>
                {
                    // The tween ends fadeTime later, and the system may have been destroyed by
                    // then.
                    if (EngineObject.IsAlive(system))
                    {
                        system.SceneObject.SetActive(false);
                    }
                });
            }
        }
    }

    public static readonly Color NearBlack = new(0.01f, 0.01f, 0.01f, 1f);

    private static readonly ContextLocal<UIColorPalette?> loadedPalette = new(() => UIColorPalette.Default);

    public static Color FadeColor(Color color, float alpha) => color with { A = alpha };

    public static Color RGBToColor(int r, int g, int b) => new(r / 255f, g / 255f, b / 255f, 1f);

    /// <summary>
    /// Reads 0xRRGGBB and ignores the top eight bits: 0xFF8000 gives red 1, green 128 / 255 = 0.502
    /// and blue 0, opaque.
    /// </summary>
    public static Color FromRGBHex(uint hexValue) =>
        new(((hexValue >> 16) & 255) / 255f, ((hexValue >> 8) & 255) / 255f, (hexValue & 255) / 255f, 1f);

    /// <summary>"#" and the red, green and blue channels as two upper-case hexadecimal digits each; alpha is ignored.</summary>
    public static string ToHexRGB(Color color) =>
        string.Create(7, color, static (span, c) =>
        {
            // Byte keeps each channel within two digits, so the seven characters are filled
            // exactly: (1, 0.5, 0) becomes 255, 128, 0 and "#FF8000".
            span[0] = '#';
            Byte(c.R).TryFormat(span[1..], out _, "X2", CultureInfo.InvariantCulture);
            Byte(c.G).TryFormat(span[3..], out _, "X2", CultureInfo.InvariantCulture);
            Byte(c.B).TryFormat(span[5..], out _, "X2", CultureInfo.InvariantCulture);
        });

    /// <summary>"#RGB", "#RRGGBB" or "#RRGGBBAA" (the "#" may be left out); anything else gives (0, 0, 0, 0).</summary>
    public static Color HexToColor(string? htmlValue)
    {
        if (string.IsNullOrEmpty(htmlValue))
        {
            return default;
        }

        ReadOnlySpan<char> digits = htmlValue[0] == '#' ? htmlValue.AsSpan(1) : htmlValue.AsSpan();
        // AllowHexSpecifier lets through neither a sign, spaces nor a "0x" prefix, and a value
        // beyond 32 bits or a lone "#" fails here too.
        if (!uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint value))
        {
            return default;
        }

        // The digit count picks the form, as the value alone cannot tell "000" from "000000".
        // Times 17 repeats a short digit, F to 255 and 8 to 136, so "#F80" equals "#FF8800". With
        // eight digits the low byte is the alpha, and the shift drops it before the rest is read.
        return digits.Length switch
        {
            3 => new Color(((value >> 8) & 15) * 17 / 255f, ((value >> 4) & 15) * 17 / 255f, (value & 15) * 17 / 255f, 1f),
            6 => FromRGBHex(value),
            8 => FromRGBHex(value >> 8) with { A = (value & 255) / 255f },
            _ => default,
        };
    }

    public static Color Color(double r, double g, double b, double a) => new((float)r, (float)g, (float)b, (float)a);

    public static Color GetMaximum(Color color1, Color color2) =>
        new(Math.Max(color1.R, color2.R), Math.Max(color1.G, color2.G), Math.Max(color1.B, color2.B), Math.Max(color1.A, color2.A));

    /// <summary>True when red, green and blue match approximately; alpha is not compared.</summary>
    public static bool Equals(Color color1, Color color2) =>
        Approximately(color1.R, color2.R) && Approximately(color1.G, color2.G) && Approximately(color1.B, color2.B);

    /// <summary>The loaded palette; the game's own until a skin resource replaces it.</summary>
    public static UIColorPalette? GetPalette() => loadedPalette.Value;

    /// <summary>Installs the palette loaded with the skin resources; null leaves components on the named colours.</summary>
    public static void SetPalette(UIColorPalette? palette) => loadedPalette.Value = palette;

    /// <summary>
    /// The default arm stands for family 0 and is reached by nothing else, since Rarity passes 0 to
    /// 4.
    /// </summary>
    public static Color GetRarityBackgroundColor(int rarityLevel) =>
        Rarity(rarityLevel, "Rarity not mapped to background color: ", static (p, f) => f switch
        {
            1 => p.UncommonRarityBackgroundColor, 2 => p.RareRarityBackgroundColor, 3 => p.EpicRarityBackgroundColor,
            4 => p.LegendaryRarityBackgroundColor, _ => p.CommonRarityBackgroundColor,
        });

    public static Color GetRarityBorderColor(int rarityLevel) =>
        Rarity(rarityLevel, "Rarity not mapped to border color: ", static (p, f) => f switch
        {
            1 => p.UncommonRarityBorderColor, 2 => p.RareRarityBorderColor, 3 => p.EpicRarityBorderColor,
            4 => p.LegendaryRarityBorderColor, _ => p.CommonRarityBorderColor,
        });

    public static Color GetRarityGradientColor(int rarityLevel) =>
        Rarity(rarityLevel, "Rarity not mapped to gradient color: ", static (p, f) => f switch
        {
            1 => p.UncommonRarityGradientColor, 2 => p.RareRarityGradientColor, 3 => p.EpicRarityGradientColor,
            4 => p.LegendaryRarityGradientColor, _ => p.CommonRarityGradientColor,
        });

    public static Color GetRarityTextColor(int rarityLevel) =>
        Rarity(rarityLevel, "Rarity not mapped to text color: ", static (p, f) => f switch
        {
            1 => p.UncommonRarityTextColor, 2 => p.RareRarityTextColor, 3 => p.EpicRarityTextColor,
            4 => p.LegendaryRarityTextColor, _ => p.CommonRarityTextColor,
        });

    /// <summary>The named colour of a mission rarity; an unknown one warns and gives the first rarity's colour.</summary>
    public static Color GetMissionRarityColor(MissionRarity? missionRarity) => GetMissionRarityColor(missionRarity?.Subtype);

    public static Color GetMissionRarityColor(string? subtype)
    {
        switch (subtype)
        {
            case "rarity1": return ColorDefines.rarity1Mission;
            case "rarity2": return ColorDefines.rarity2Mission;
            case "rarity3": return ColorDefines.rarity3Mission;
            case "rarity4": return ColorDefines.rarity4Mission;
            case "rarity5": return ColorDefines.rarity5Mission;
            case "rarity6": return ColorDefines.rarity6Mission;
            default:
                LogUtils.LogWarning("Mission rarity " + subtype + " not mapped.");
                return ColorDefines.rarity1Mission;
        }
    }

    private static Color Rarity(int rarityLevel, string unmapped, Func<UIColorPalette, int, PaletteColorData> pick)
    {
        // Levels 0 to 3 are their own family, 4 and 5 share the legendary one, and the rest, such
        // as 6 or -1, turn into -1 to be logged below.
        int family = rarityLevel switch
        {
            >= 0 and <= 3 => rarityLevel,
            4 or 5 => 4,
            _ => -1,
        };
        // A level out of range is logged but does not fail: it goes on as family 0, so the caller
        // still gets the common colour.
        if (family < 0)
        {
            LogUtils.LogError(unmapped + rarityLevel);
            family = 0;
        }

        // Read at each call, so a palette set later counts from the next call on; colours already
        // handed out stay as they are.
        UIColorPalette? palette = GetPalette();
        if (palette != null)
        {
            return pick(palette, family).color;
        }

        return family switch
        {
            1 => ColorDefines.UncommonRarityColor,
            2 => ColorDefines.RareRarityColor,
            3 => ColorDefines.EpicRarityColor,
            4 => ColorDefines.LegendaryRarityColor,
            _ => ColorDefines.CoreRarityColor,
        };
    }

    /// <summary>
    /// Rounds first, then clamps, so channels outside 0 to 1 still fit a byte: 1.2 gives 306, cut
    /// to 255.
    /// </summary>
    private static int Byte(float channel) => Math.Clamp((int)MathF.Round(channel * 255f), 0, 255);

    /// <summary>
    /// The tolerance is a millionth of the larger magnitude: at 0.5 a gap of 0.0000004 still counts
    /// as equal, one of 0.001 does not. The floor of eight epsilons keeps it above zero, without
    /// which two zeros would fail the strict comparison.
    /// </summary>
    private static bool Approximately(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(0.000001f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8f);
}
