/*
 * Checks colour conversion to and from hex text, the rarity lookups with their fallbacks,
 * comparison, per-channel maximum and samples of the default palette. The lookups report an
 * unmapped rarity to the log and still return a usable colour, so those tests capture the log as
 * well as the result.
 */
using Zorvikar.Client.Tests.Framework;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Engine;

namespace Zorvikar.Client.Tests.Ui.Widgets;

public sealed class ColorUtilsTests
{
    [Fact]
    public void AHexValueAndItsTextConvertBothWays()
    {
        Color grey = ColorUtils.FromRGBHex(0xBFBFBF);

        // 0xBF is 191 and 191/255 is 0.749. The hex value carries no alpha, so it is set to 1.
        Assert.Equal(0.749f, grey.R, 3);
        Assert.Equal(1f, grey.A);
        Assert.Equal("#BFBFBF", ColorUtils.ToHexRGB(grey));
        // 0.294 * 255 is 74.97, which must round to 75 (4B); truncating would give 4A.
        Assert.Equal("#FFAC4B", ColorUtils.ToHexRGB(new Color(1f, 0.675f, 0.294f)));
        Assert.Equal("#FFAC4B", ColorDefines.orangeHex);
        Assert.True(ColorUtils.Equals(grey, ColorUtils.HexToColor("#BFBFBF")));
        Assert.Equal(default, ColorUtils.HexToColor("not a colour"));
    }

    /// <summary>
    /// Levels 4 and 5 share the legendary border. On either side of the table, 6 and -1 fall back
    /// to common and log one error.
    /// </summary>
    [Theory]
    [InlineData(5, false)]
    [InlineData(4, false)]
    [InlineData(6, true)]
    [InlineData(-1, true)]
    public void ARarityOutsideTheTableGivesCommonAfterAnError(int level, bool unmapped)
    {
        using var log = LogCapture.Start();
        UIColorPalette palette = UIColorPalette.Default;

        Color border = ColorUtils.GetRarityBorderColor(level);

        Assert.Equal(unmapped ? palette.CommonRarityBorderColor.color : palette.LegendaryRarityBorderColor.color, border);
        Assert.Equal(unmapped ? ["Rarity not mapped to border color: " + level] : [], log.Errors);
    }

    [Fact]
    public void AnUnknownMissionRarityWarnsAndGivesTheFirst()
    {
        using var log = LogCapture.Start();

        Assert.Equal(ColorDefines.rarity1Mission, ColorUtils.GetMissionRarityColor("rarity7"));
        Assert.Equal("Mission rarity rarity7 not mapped.", Assert.Single(log.Warnings));
        Assert.Equal(ColorUtils.FromRGBHex(0xD06AF1), ColorUtils.GetMissionRarityColor("rarity6"));
    }

    [Fact]
    public void ComparisonIgnoresAlphaAndTheMaximumTakesEveryChannel()
    {
        Assert.True(ColorUtils.Equals(new Color(0.2f, 0.4f, 0.6f, 0f), new Color(0.2f, 0.4f, 0.6f, 1f)));
        // Each channel is taken separately, alpha included: (1, 0, 0.5, 0) and (0.5, 1, 0, 1) give
        // (1, 1, 0.5, 1).
        Assert.Equal(new Color(1f, 1f, 0.5f, 1f), ColorUtils.GetMaximum(new Color(1f, 0f, 0.5f, 0f), new Color(0.5f, 1f, 0f, 1f)));
    }

    [Fact]
    public void ThePaletteHasTenGradientsOfThirteenShadesAroundTheirBase()
    {
        UIColorPalette palette = UIColorPalette.Default;

        // Shade _0 is black and _100 white, sampled here on two different gradients, while _50
        // carries the gradient's own colour.
        Assert.Equal("#000000", palette.primary._0.hex);
        Assert.Equal("#14F1E7", palette.primary._50.hex);
        Assert.Equal("#FFFFFF", palette.deepfold._100.hex);
        Assert.Equal(ColorDefines.MainBodyHex, palette.MainBodyColor.hex);
    }
}
