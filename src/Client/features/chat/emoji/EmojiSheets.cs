using System.Globalization;
using Zorvikar.Engine;
using Zorvikar.Engine.Assets.Sprites;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Chat.Emoji;

/// <summary>
/// The game's own emoji sheets, placeholders all: a default sheet of the ranked emoji and a fallback of more from
/// the categories' ranges, each a face in its category's colour with an expression of its own; and the custom
/// emote sheet, the emote tags' sprites with a private-use character each.
/// </summary>
public static class EmojiSheets
{
    public const string DefaultSheetName = "Emoji";
    public const string FallbackSheetName = "Emoji More";
    public const string EmoteSheetName = "Custom Emotes";
    public const int FallbackCount = 200;
    public const int CellSize = 64;

    /// <summary>The first private-use code point; the custom emotes take it and the ones after, in sheet order.</summary>
    public const uint FirstEmoteCodepoint = 0xE000;

    /// <summary>The emotes of the custom sheet in its order: the clock, then the currencies.</summary>
    public static readonly IReadOnlyList<string> EmoteSprites = [.. EmoteDefines.Emotes.Select(emote => emote.Sprite).Distinct()];

    /// <summary>Makes the engine's default sheet with its fallback, once per engine, for text and the picker.</summary>
    public static TextSpriteSheet Install(EngineLoop engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        UiSystem ui = UiSystem.For(engine);
        if (ui.DefaultSpriteSheet is { } installed)
        {
            return installed;
        }

        var ranges = EmojiManager.GetCategoryRanges();
        List<uint> ranked = [.. EmojiManager.GenerateFrequentlyUsedEmojiArray().Select(entry => (uint)entry.unicode).Distinct()];
        TextSpriteSheet main = Paint(engine, DefaultSheetName, ranked, ranges);
        TextSpriteSheet fallback = Paint(engine, FallbackSheetName, MoreFromTheRanges(ranges, [.. ranked], TabIcons(ranked), FallbackCount), ranges);
        main.Fallbacks.Add(fallback);
        ui.SpriteSets.Register(main.Set);
        ui.SpriteSets.Register(fallback.Set);
        ui.DefaultSpriteSheet = main;
        return main;
    }

    /// <summary>The custom emote sheet over the sprites of the emote set rich text draws them from; null without that set.</summary>
    public static TextSpriteSheet? LoadEmotes(EngineLoop? engine)
    {
        if (engine is null || UiSystem.For(engine).SpriteSets.Get(EmoteDefines.EmoteSheet) is not { } emotes)
        {
            return null;
        }

        var glyphs = new List<Sprite>(EmoteSprites.Count);
        var characters = new List<TextSpriteCharacter>(EmoteSprites.Count);
        var set = new SpriteSet(EmoteSheetName);
        foreach (string name in EmoteSprites)
        {
            if (emotes.Get(name) is { } sprite)
            {
                glyphs.Add(sprite);
                characters.Add(new TextSpriteCharacter(FirstEmoteCodepoint + (uint)characters.Count, name));
                set.Add(sprite);
            }
        }

        return new TextSpriteSheet(set, glyphs, characters);
    }

    /// <summary>The colour a category's placeholders are painted in.</summary>
    public static Color ColourOf(EmojiListingCategory category) => category switch
    {
        EmojiListingCategory.SmileyFaceAndAnimals => new Color(0.86f, 0.66f, 0.16f),
        EmojiListingCategory.People => new Color(0.80f, 0.45f, 0.30f),
        EmojiListingCategory.CelebrationsAndObjects => new Color(0.62f, 0.36f, 0.78f),
        EmojiListingCategory.FoodAndPlants => new Color(0.30f, 0.66f, 0.32f),
        EmojiListingCategory.TransportationAndPlaces => new Color(0.25f, 0.52f, 0.82f),
        _ => new Color(0.82f, 0.28f, 0.36f),
    };

    public static string NameOf(uint codepoint) => codepoint.ToString("X", CultureInfo.InvariantCulture);

    // The picker's tab icons the ranked sheet lacks, so that every tab shows its icon.
    private static IEnumerable<uint> TabIcons(List<uint> ranked) =>
        EmojiPanel.TabCategories.Append(EmojiListingCategory.None)
            .Select(category => EmojiTab.Of(category).IconName)
            .Where(name => uint.TryParse(name, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out _))
            .Select(name => uint.Parse(name, NumberStyles.HexNumber, CultureInfo.InvariantCulture))
            .Where(code => !ranked.Contains(code));

    // The tab icons first, then round the ranges, one code point from each in turn, so that every category has some.
    private static List<uint> MoreFromTheRanges(EmojiCategoryRange[] ranges, HashSet<uint> taken, IEnumerable<uint> first, int count)
    {
        var more = new List<uint>(count);
        foreach (uint code in first)
        {
            if (more.Count < count && taken.Add(code))
            {
                more.Add(code);
            }
        }

        var next = ranges.Select(range => (uint)range.min).ToArray();
        bool any = true;
        while (more.Count < count && any)
        {
            any = false;
            for (int r = 0; r < ranges.Length && more.Count < count; r++)
            {
                while (next[r] <= ranges[r].max && !taken.Add(next[r]))
                {
                    next[r]++;
                }

                if (next[r] <= ranges[r].max)
                {
                    more.Add(next[r]++);
                    any = true;
                }
            }
        }

        return more;
    }

    private static TextSpriteSheet Paint(EngineLoop engine, string name, List<uint> codepoints, EmojiCategoryRange[] ranges)
    {
        var cells = new List<AtlasCell>(codepoints.Count);
        foreach (uint codepoint in codepoints)
        {
            // The process's own painted faces: the atlas only copies them into its page, and every client of a test
            // process paints the same few hundred. They are painted when the sheet is first drawn: most sessions
            // never show one.
            Color colour = ColourOf(EmojiManager.FindCategoryRange(ranges, codepoint).category);
            FaceLook look = EmojiFaces.Of(codepoint);
            cells.Add(new AtlasCell(NameOf(codepoint), CellSize, CellSize, () => FacePainter.Face(CellSize, colour, look)));
        }

        SpriteAtlas atlas = SpriteAtlas.PackPainted(engine.Backend, name, cells);
        var glyphs = new List<Sprite>(codepoints.Count);
        var characters = new List<TextSpriteCharacter>(codepoints.Count);
        foreach (uint codepoint in codepoints)
        {
            atlas.TryGetSprite(NameOf(codepoint), out Sprite sprite);
            glyphs.Add(sprite);
            characters.Add(new TextSpriteCharacter(codepoint, NameOf(codepoint)));
        }

        return new TextSpriteSheet(atlas.Set, glyphs, characters);
    }
}
