using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Client.Framework.Context;

namespace Zorvikar.Client.Ui.Presentation.Alliances;

/// <summary>Emblem colours from the alliance palette documents, the emblem sprite counts, a random emblem, and drawing an emblem.</summary>
public static class AllianceEmblemUtils
{
    public const string BannerPalette = "banner";
    public const string SymbolPalette = "symbol";

    /// <summary>How often a random symbol colour is drawn again to differ from the banner's before one is picked.</summary>
    public const int MaxSymbolColourDraws = 16;

    private const string PaletteType = "alliance_palette";

    private static readonly ContextLocal<Func<int, int>> nextRandom = new(() => bound => Random.Shared.Next(bound), survivesReload: true);

    /// <summary>The draw of a whole number from 0 to the bound, exclusive; tests replace it.</summary>
    public static Func<int, int> NextRandom { get => nextRandom.Value; set => nextRandom.Value = value; }

    /// <summary>
    /// Tints the banner and symbol images (each only when given) with the emblem's palette colours and loads the
    /// two sprites into them.
    /// </summary>
    public static void ApplyEmblemData(object? source, AssetTrackerSet? assetTrackers, Image? bannerImage, Image? symbolImage, EmblemData emblemData)
    {
        if (bannerImage != null)
        {
            bannerImage.Color = GetMoldColour(BannerPalette, emblemData.bannerColour);
            SpriteResourceUtils.LoadAllianceEmblemBannerSprite(source, emblemData.bannerIcon, bannerImage, assetTrackers);
        }

        if (symbolImage != null)
        {
            symbolImage.Color = GetMoldColour(SymbolPalette, emblemData.symbolColour);
            SpriteResourceUtils.LoadAllianceEmblemSymbolSprite(source, emblemData.symbolIcon, symbolImage, assetTrackers);
        }
    }

    /// <summary>The palette's colour at the index; opaque white for a bad index or a missing palette.</summary>
    public static Color GetMoldColour(string subtype, int index)
    {
        string?[]? colours = GetPaletteMold(subtype)?.colours;
        if (index < 0 || colours == null || index >= colours.Length)
        {
            return Color.White;
        }

        return GetHtmlColour(colours[index]);
    }

    public static List<Color>? GetMoldColours(string subtype) => GetPaletteMold(subtype)?.colours?.Select(GetHtmlColour).ToList();

    public static int GetNumMoldColours(string subtype) => GetPaletteMold(subtype)?.colours?.Length ?? 0;

    public static AlliancePaletteClient? GetPaletteMold(string subtype)
    {
        MoldManager? client = MoldManager.GetClient();
        return client == null || !client.HasMold(PaletteType, subtype) ? null : client.GetMold(PaletteType, subtype) as AlliancePaletteClient;
    }

    /// <summary>Palette texts are stored with or without their "#".</summary>
    public static Color GetHtmlColour(string? htmlColour)
    {
        string text = htmlColour ?? string.Empty;
        return ColorUtils.HexToColor(text.StartsWith('#') ? text : "#" + text);
    }

    public static int GetModularBannerIcons() => GameSetting("modular_banner_icons");

    public static int GetModularSymbolIcons() => GameSetting("modular_symbol_icons");

    public static int GetModularBannerColours() => GameSetting("modular_banner_colors");

    public static int GetModularSymbolColours() => GameSetting("modular_symbol_colors");

    public static int GetBannerSpriteCount() => GetModularBannerIcons();

    public static int GetSymbolSpriteCount() => GetModularSymbolIcons();

    /// <summary>
    /// A random emblem on the first banner sprite. The last colour of each palette is never drawn, and the
    /// symbol's colour differs from the banner's where the palette allows it: after a bounded number of draws
    /// the colour after the banner's is taken.
    /// </summary>
    public static EmblemData GetRandomEmblem()
    {
        if (ColorUtils.GetPalette() == null)
        {
            return default;
        }

        int bannerColour = NextRandom(Math.Max(0, GetNumMoldColours(BannerPalette) - 1));
        int symbolIcon = NextRandom(Math.Max(0, GetModularSymbolIcons()));
        int symbolRange = Math.Max(0, GetNumMoldColours(SymbolPalette) - 1);
        int symbolColour = NextRandom(symbolRange);
        for (int draw = 1; symbolColour == bannerColour && draw < MaxSymbolColourDraws; draw++)
        {
            symbolColour = NextRandom(symbolRange);
        }

        if (symbolColour == bannerColour)
        {
            symbolColour = symbolRange <= 1 ? 0 : (bannerColour + 1) % symbolRange;
        }

        return new EmblemData(0, bannerColour, symbolIcon, symbolColour);
    }

    private static int GameSetting(string key) => ModelSession.GetServerConfig()?.GetInteger(key, 0) ?? 0;
}
