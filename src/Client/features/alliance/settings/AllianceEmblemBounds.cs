using System.Globalization;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Presentation.Alliances;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Features.Alliance.Settings;

/// <summary>
/// Keeps an emblem the client sends within what the server offers: a part at or above its configured count, or above
/// a byte, becomes 0 with an error naming it, since a part over 255 would spill into the next part's byte.
/// </summary>
public static class AllianceEmblemBounds
{
    public const int ByteLimit = 256;

    public static EmblemData Clamp(EmblemData emblem) => new(
        Part(emblem.bannerIcon, AllianceEmblemUtils.GetModularBannerIcons(), "Banner Icon out of bounds [bannerIcon={0}, modular_banner_icons={1}]"),
        Part(emblem.bannerColour, AllianceEmblemUtils.GetModularBannerColours(), "Banner Colour out of bounds [bannerColour={0}, modular_banner_colors={1}]"),
        Part(emblem.symbolIcon, AllianceEmblemUtils.GetModularSymbolIcons(), "Symbol Icon out of bounds [symbolIcon={0}, modular_symbol_icons={1}]"),
        Part(emblem.symbolColour, AllianceEmblemUtils.GetModularSymbolColours(), "Symbol Colour out of bounds [symbolColour={0}, modular_symbol_colors={1}]"));

    // A part 0 is always kept: with no bound configured the first sprite and colour are still offered.
    private static int Part(int value, int bound, string message)
    {
        int limit = Math.Min(Math.Max(bound, 1), ByteLimit);
        if (value >= 0 && value < limit)
        {
            return value;
        }

        LogUtils.LogError(string.Format(CultureInfo.InvariantCulture, message, value, bound));
        return 0;
    }
}
