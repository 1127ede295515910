using System.Globalization;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Chat.Emoji;

/// <summary>
/// The emoji and emotes the picker offers: every sprite of the default sheet and its fallbacks filed by category and
/// sorted by how often players pick them, the custom emotes in their sheet's order, and the recently used list. A pick
/// goes to the input that listens and is recorded as recently used. One per session; main thread only.
/// </summary>
public sealed partial class EmojiManager
{
    public const string MissingDefaultSheetError = "Unable to find defaultSpriteAsset, its spriteGlyphTable or its spriteCharacterTable]";
    public const string MissingEmotesError = "unable to find Custom Emotes [assetGuid=";
    public const string MissingEmoteTablesError = "Unable to find emotes spriteGlyphTable or spriteCharacterTable]";
    public const int AllSpritesCapacity = 1375;

    private readonly int recentlyUsedLimit;
    private readonly Func<TextSpriteSheet?> emotesReference;
    private readonly Func<TextSpriteSheet?> defaultSpriteAsset;
    private RecentlyUsedEmoji? recentlyUsedEmoji;
    private Dictionary<string, EmojiSpriteInfo>? allSprites;
    private Dictionary<EmojiListingCategory, List<EmojiSpriteInfo>>? mappedSprites;

    /// <param name="emotesReference">Loads the custom emote sheet; null when there is none.</param>
    /// <param name="defaultSpriteAsset">The text's default sheet, whose fallbacks are read after it; null when there is none.</param>
    public EmojiManager(int recentlyUsedLimit, Func<TextSpriteSheet?> emotesReference, Func<TextSpriteSheet?> defaultSpriteAsset)
    {
        ArgumentNullException.ThrowIfNull(emotesReference);
        ArgumentNullException.ThrowIfNull(defaultSpriteAsset);
        this.recentlyUsedLimit = recentlyUsedLimit;
        this.emotesReference = emotesReference;
        this.defaultSpriteAsset = defaultSpriteAsset;
    }

    public event Action<EmojiSpriteInfo>? EmojiSelected;

    public event Action<EmojiSpriteInfo>? EmoteSelected;

    public RecentlyUsedEmoji? RecentlyUsed => recentlyUsedEmoji;

    /// <summary>Maps the sheets once, sorts the categories and makes the recently used list once.</summary>
    public void Init()
    {
        if (allSprites == null || mappedSprites == null)
        {
            allSprites = new Dictionary<string, EmojiSpriteInfo>(AllSpritesCapacity, StringComparer.Ordinal);
            mappedSprites = new Dictionary<EmojiListingCategory, List<EmojiSpriteInfo>>(8);
            MapEmoji();
            MapCustomEmotes();
        }

        SortSprites();
        if (recentlyUsedEmoji == null)
        {
            recentlyUsedEmoji = new RecentlyUsedEmoji(recentlyUsedLimit, allSprites, mappedSprites);
            recentlyUsedEmoji.Init();
        }
    }

    /// <summary>The recently used list, or a category's sprites in display order; null before <see cref="Init"/> or for a category without sprites.</summary>
    public List<EmojiSpriteInfo>? GetCategorySprites(EmojiListingCategory category)
    {
        if (category == EmojiListingCategory.MostRecentlyUsed)
        {
            return recentlyUsedEmoji?.Sprites;
        }

        return mappedSprites != null && mappedSprites.TryGetValue(category, out var sprites) ? sprites : null;
    }

    public bool TryGetSpriteInfo(string spriteName, out EmojiSpriteInfo info)
    {
        if (allSprites != null && allSprites.TryGetValue(spriteName, out info))
        {
            return true;
        }

        info = default;
        return false;
    }

    public void HandleEmojiSelected(EmojiSpriteInfo info)
    {
        EmojiSelected?.Invoke(info);
        recentlyUsedEmoji?.RecordRecentlyUsedEmoji(info);
    }

    public void HandleEmoteSelected(EmojiSpriteInfo info)
    {
        EmoteSelected?.Invoke(info);
        recentlyUsedEmoji?.RecordRecentlyUsedEmoji(info);
    }

    /// <summary>Files a sheet's sprites: each by the first range holding its code point, Symbols when none does.</summary>
    public void AddSpritesToCategories(IReadOnlyList<Sprite>? glyphs, IReadOnlyList<TextSpriteCharacter>? characters, EmojiCategoryRange[] ranges)
    {
        ArgumentNullException.ThrowIfNull(ranges);
        if (glyphs == null || characters == null || allSprites == null || mappedSprites == null)
        {
            return;
        }

        int count = CheckedLength(glyphs, characters);
        for (int i = 0; i < count; i++)
        {
            EmojiListingCategory category = FindCategoryRange(ranges, characters[i].Unicode).category;
            if (category == EmojiListingCategory.None)
            {
                continue;
            }

            var info = new EmojiSpriteInfo(glyphs[i], characters[i], category);
            allSprites[characters[i].Name] = info;
            if (!mappedSprites.TryGetValue(category, out var list))
            {
                list = new List<EmojiSpriteInfo>(GetEmojiSpriteInfoCapacity(category));
                mappedSprites[category] = list;
            }

            list.Add(info);
        }
    }

    /// <summary>The custom emotes in their sheet's order.</summary>
    public void AddSpritesToEmotes(IReadOnlyList<Sprite>? glyphs, IReadOnlyList<TextSpriteCharacter>? characters)
    {
        if (glyphs == null || characters == null || allSprites == null || mappedSprites == null)
        {
            return;
        }

        int count = CheckedLength(glyphs, characters);
        if (!mappedSprites.TryGetValue(EmojiListingCategory.CustomEmotes, out var list))
        {
            list = new List<EmojiSpriteInfo>(count);
            mappedSprites[EmojiListingCategory.CustomEmotes] = list;
        }

        for (int i = 0; i < count; i++)
        {
            var info = new EmojiSpriteInfo(glyphs[i], characters[i], EmojiListingCategory.CustomEmotes);
            allSprites[characters[i].Name] = info;
            list.Add(info);
        }
    }

    private static int CheckedLength(IReadOnlyList<Sprite> glyphs, IReadOnlyList<TextSpriteCharacter> characters)
    {
        if (glyphs.Count != characters.Count)
        {
            LogUtils.LogError("Mismatched glyph and character counts [numGlyphs=" + glyphs.Count.ToString(CultureInfo.InvariantCulture)
                + ", numChars=" + characters.Count.ToString(CultureInfo.InvariantCulture) + "]");
        }

        return Math.Min(glyphs.Count, characters.Count);
    }

    private void MapEmoji()
    {
        if (defaultSpriteAsset() is not { GlyphTable: not null, CharacterTable: not null } sheet)
        {
            LogUtils.LogError(MissingDefaultSheetError);
            return;
        }

        EmojiCategoryRange[] ranges = GetCategoryRanges();
        AddSpritesToCategories(sheet.GlyphTable, sheet.CharacterTable, ranges);
        foreach (TextSpriteSheet fallback in sheet.Fallbacks)
        {
            AddSpritesToCategories(fallback.GlyphTable, fallback.CharacterTable, ranges);
        }
    }

    private void MapCustomEmotes()
    {
        TextSpriteSheet? sheet = LoadEmotes();
        if (sheet == null)
        {
            LogUtils.LogError(MissingEmotesError + EmojiSheets.EmoteSheetName + "]");
            return;
        }

        if (sheet.GlyphTable == null || sheet.CharacterTable == null)
        {
            LogUtils.LogError(MissingEmoteTablesError);
            return;
        }

        AddSpritesToEmotes(sheet.GlyphTable, sheet.CharacterTable);
    }

    private TextSpriteSheet? LoadEmotes()
    {
        try
        {
            return emotesReference();
        }
        catch (InvalidOperationException exception)
        {
            LogUtils.LogError("Failed to load the custom emotes [error=" + exception.Message + "]");
            return null;
        }
    }

    // By tier only: the order of sprites of one tier among themselves is not promised.
    private void SortSprites()
    {
        if (mappedSprites == null)
        {
            return;
        }

        EmojiFrequentlyUsedEntry[] entries = GenerateFrequentlyUsedEmojiArray();
        var tiers = new Dictionary<uint, byte>(entries.Length);
        foreach (EmojiFrequentlyUsedEntry entry in entries)
        {
            tiers.TryAdd((uint)entry.unicode, entry.index);
        }

        foreach ((EmojiListingCategory category, List<EmojiSpriteInfo> sprites) in mappedSprites)
        {
            if (category is not (EmojiListingCategory.MostRecentlyUsed or EmojiListingCategory.CustomEmotes))
            {
                sprites.Sort((a, b) => Tier(tiers, a).CompareTo(Tier(tiers, b)));
            }
        }
    }

    private static byte Tier(Dictionary<uint, byte> tiers, EmojiSpriteInfo sprite) =>
        tiers.TryGetValue(sprite.character.Unicode, out byte tier) ? tier : EmojiFrequentlyUsedEntry.Max.index;
}
