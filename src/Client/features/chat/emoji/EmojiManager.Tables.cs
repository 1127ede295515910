/*
 * Holds the emoji picker's fixed data and the lookups over it: how popular a code point is, and
 * which category it belongs to. GenerateFrequentlyUsedEmojiArray flattens the tiers into one table
 * through AddFrequentlyUsedEntries, and GetEntry searches that table. FindCategoryRange does the
 * same over the array from GetCategoryRanges. Both lookups scan from the front, take the first
 * match and return a fallback value instead of failing. The methods keep no state between calls,
 * so a caller builds each array once and passes it back in.
 */
namespace Zorvikar.Client.Features.Chat.Emoji;

public sealed partial class EmojiManager
{
    // The emoji players pick most, tier by tier, the first tier the most used; later tiers repeat a few earlier code points.
    private static readonly int[][] FrequentlyUsedTiers =
    [
        [0x1F602, 0x2764],
        [0x1F60D, 0x1F923],
        [0x1F60A, 0x1F64F, 0x1F495, 0x1F62D, 0x1F618],
        [0x1F44D, 0x1F605, 0x1F44F, 0x1F601, 0x2665, 0x1F525, 0x1F494, 0x1F496, 0x1F499, 0x1F622, 0x1F914, 0x1F606,
         0x1F644, 0x1F4AA, 0x1F609, 0x263A, 0x1F44C, 0x1F917],
        [0x1F49C, 0x1F614, 0x1F60E, 0x1F607, 0x1F339, 0x1F926, 0x1F389, 0x203C, 0x1F49E, 0x270C, 0x2728, 0x1F937,
         0x1F631, 0x1F60C, 0x1F338, 0x1F64C, 0x1F60B, 0x1F497, 0x1F49A, 0x1F60F, 0x1F49B, 0x1F642, 0x1F493, 0x1F929,
         0x1F604, 0x1F600, 0x1F5A4, 0x1F603, 0x1F4AF, 0x1F648, 0x1F447, 0x1F3B6, 0x1F612, 0x1F92D, 0x2763],
        [0x2757, 0x1F61C, 0x1F48B, 0x1F440, 0x1F62A, 0x1F611, 0x1F4A5, 0x1F64B, 0x1F61E, 0x1F629, 0x1F621, 0x1F92A,
         0x1F44A, 0x2600, 0x1F625, 0x1F924, 0x1F449, 0x1F483, 0x1F633, 0x270B, 0x1F61A, 0x1F61D, 0x1F634, 0x1F31F,
         0x1F62C, 0x1F643, 0x1F340, 0x1F337, 0x1F63B, 0x1F613, 0x2B50, 0x2705, 0x1F308, 0x1F608, 0x1F918],
        [0x1F4A6, 0x2714, 0x1F623, 0x1F3C3, 0x1F490, 0x2639, 0x1F38A, 0x1F498, 0x1F620, 0x261D, 0x1F615, 0x1F33A,
         0x1F382, 0x1F33B, 0x1F610, 0x1F595, 0x1F49D, 0x1F64A, 0x1F639, 0x1F5E3, 0x1F4AB, 0x1F480, 0x1F451, 0x1F3B5,
         0x1F61B, 0x1F534, 0x1F624, 0x1F33C, 0x1F62B, 0x26BD, 0x1F919, 0x2615, 0x1F3C6, 0x1F9E1, 0x1F381, 0x26A1,
         0x1F31E, 0x1F388, 0x274C, 0x270A, 0x1F44B, 0x1F632, 0x1F33F, 0x1F92B, 0x1F448, 0x1F62E, 0x1F646, 0x1F37B,
         0x1F343, 0x1F436, 0x1F481, 0x1F630, 0x1F928, 0x1F636, 0x1F91D, 0x1F6B6, 0x1F4B0, 0x1F353, 0x1F4A2],
        [0x1F91F, 0x1F641, 0x1F6A8, 0x1F4A8, 0x1F92C, 0x2708, 0x1F380, 0x1F37A, 0x1F913, 0x1F619, 0x1F49F, 0x1F331,
         0x1F616, 0x1F476, 0x25B6, 0x2753, 0x1F48E, 0x1F4B8, 0x2B07, 0x1F628, 0x1F31A, 0x1F98B, 0x1F637, 0x1F57A,
         0x26A0, 0x1F645, 0x1F61F, 0x1F635, 0x1F44E, 0x1F932, 0x1F920, 0x1F927, 0x1F4CC, 0x1F535, 0x1F485, 0x1F9D0,
         0x1F43E, 0x1F352, 0x1F617, 0x1F911, 0x1F680, 0x1F30A, 0x1F92F, 0x1F437, 0x260E, 0x1F4A7, 0x1F62F, 0x1F486,
         0x1F446, 0x1F3A4, 0x1F647, 0x1F351, 0x2744, 0x1F334, 0x1F4A3, 0x1F438, 0x1F48C, 0x1F4CD, 0x1F940, 0x1F922,
         0x1F445, 0x1F4A1, 0x1F4A9, 0x2049, 0x1F450, 0x1F4F8, 0x1F47B, 0x1F910, 0x1F92E, 0x1F3BC, 0x270D, 0x1F6A9,
         0x1F34E, 0x1F34A, 0x1F47C, 0x1F48D, 0x1F4E3, 0x1F942, 0x2935, 0x1F4F1, 0x2614, 0x1F319],
        [0x27A1, 0x2B05, 0x2B06, 0x2B07, 0x2196, 0x2197, 0x2198, 0x2199, 0x2194, 0x2195, 0x21A9, 0x21AA,
         0x2934, 0x2935],
    ];

    /// <summary>The ranges of code points each category takes, in the order they are asked; none overlaps another.</summary>
    public static EmojiCategoryRange[] GetCategoryRanges() =>
    [
        new(EmojiListingCategory.Symbols, 0x2600, 0x26FF),
        new(EmojiListingCategory.Symbols, 0x2700, 0x27BF),
        new(EmojiListingCategory.TransportationAndPlaces, 0x1F300, 0x1F32C),
        new(EmojiListingCategory.FoodAndPlants, 0x1F32D, 0x1F37F),
        new(EmojiListingCategory.CelebrationsAndObjects, 0x1F380, 0x1F3D3),
        new(EmojiListingCategory.TransportationAndPlaces, 0x1F3D4, 0x1F3F0),
        new(EmojiListingCategory.CelebrationsAndObjects, 0x1F3F1, 0x1F3FF),
        new(EmojiListingCategory.SmileyFaceAndAnimals, 0x1F400, 0x1F43F),
        new(EmojiListingCategory.People, 0x1F440, 0x1F487),
        new(EmojiListingCategory.CelebrationsAndObjects, 0x1F488, 0x1F492),
        new(EmojiListingCategory.Symbols, 0x1F493, 0x1F4AF),
        new(EmojiListingCategory.CelebrationsAndObjects, 0x1F4B0, 0x1F4FF),
        new(EmojiListingCategory.Symbols, 0x1F500, 0x1F506),
        new(EmojiListingCategory.CelebrationsAndObjects, 0x1F507, 0x1F517),
        new(EmojiListingCategory.Symbols, 0x1F518, 0x1F524),
        new(EmojiListingCategory.CelebrationsAndObjects, 0x1F525, 0x1F52E),
        new(EmojiListingCategory.Symbols, 0x1F52F, 0x1F567),
        new(EmojiListingCategory.CelebrationsAndObjects, 0x1F568, 0x1F570),
        new(EmojiListingCategory.Symbols, 0x1F571, 0x1F573),
        new(EmojiListingCategory.People, 0x1F574, 0x1F575),
        new(EmojiListingCategory.CelebrationsAndObjects, 0x1F576, 0x1F576),
        new(EmojiListingCategory.SmileyFaceAndAnimals, 0x1F577, 0x1F577),
        new(EmojiListingCategory.CelebrationsAndObjects, 0x1F578, 0x1F58D),
        new(EmojiListingCategory.People, 0x1F58E, 0x1F5A3),
        new(EmojiListingCategory.Symbols, 0x1F5A4, 0x1F5A4),
        new(EmojiListingCategory.CelebrationsAndObjects, 0x1F5A5, 0x1F5E1),
        new(EmojiListingCategory.Symbols, 0x1F5E2, 0x1F5FF),
        new(EmojiListingCategory.SmileyFaceAndAnimals, 0x1F600, 0x1F64F),
        new(EmojiListingCategory.Symbols, 0x1F900, 0x1F90E),
        new(EmojiListingCategory.People, 0x1F90F, 0x1F90F),
        new(EmojiListingCategory.SmileyFaceAndAnimals, 0x1F910, 0x1F917),
        new(EmojiListingCategory.People, 0x1F918, 0x1F91F),
        new(EmojiListingCategory.SmileyFaceAndAnimals, 0x1F920, 0x1F92F),
        new(EmojiListingCategory.People, 0x1F930, 0x1F93E),
        new(EmojiListingCategory.CelebrationsAndObjects, 0x1F93F, 0x1F94F),
        new(EmojiListingCategory.FoodAndPlants, 0x1F950, 0x1F96F),
        new(EmojiListingCategory.SmileyFaceAndAnimals, 0x1F970, 0x1F97A),
        new(EmojiListingCategory.CelebrationsAndObjects, 0x1F97B, 0x1F97F),
        new(EmojiListingCategory.SmileyFaceAndAnimals, 0x1F980, 0x1F9AE),
        new(EmojiListingCategory.CelebrationsAndObjects, 0x1F9AF, 0x1F9AF),
        new(EmojiListingCategory.People, 0x1F9B0, 0x1F9E0),
        new(EmojiListingCategory.Symbols, 0x1F9E1, 0x1F9E1),
        new(EmojiListingCategory.CelebrationsAndObjects, 0x1F9E2, 0x1F9FF),
        new(EmojiListingCategory.CelebrationsAndObjects, 0x1FA70, 0x1FA95),
        new(EmojiListingCategory.TransportationAndPlaces, 0x1F680, 0x1F6FA),
        new(EmojiListingCategory.Symbols, 0x1F700, 0x1F773),
        new(EmojiListingCategory.Symbols, 0x10190, 0x101A0),
        new(EmojiListingCategory.Symbols, 0x20A0, 0x20BF),
        new(EmojiListingCategory.Symbols, 0x2B00, 0x2BFF),
    ];

    /// <summary>The popularity table: one entry per code point of each tier, tier by tier, in the tiers' order.</summary>
    public static EmojiFrequentlyUsedEntry[] GenerateFrequentlyUsedEmojiArray()
    {
        // The length is the exact total of the tiers. A shorter array would make the writes below
        // throw, and a longer one would end in default entries, which read as tier 0, the most
        // used.
        var entries = new EmojiFrequentlyUsedEntry[FrequentlyUsedTiers.Sum(tier => tier.Length)];
        int position = 0;
        // The tier's place in the outer array becomes its rank, 0 to 8 here, so moving a tier
        // changes the popularity of each code in it.
        for (int tier = 0; tier < FrequentlyUsedTiers.Length; tier++)
        {
            // Each call returns where the next tier starts. Tiers 0, 1 and 2 hold 2, 2 and 5
            // codes, so position goes 0, 2, 4, 9 and tier 3 is written from 9 on.
            position = AddFrequentlyUsedEntries(FrequentlyUsedTiers[tier], tier, position, entries);
        }

        return entries;
    }

    /// <summary>Writes the codes as entries of tier <paramref name="arrayIndex"/> from <paramref name="elementIndex"/> on; the position after them.</summary>
    public static int AddFrequentlyUsedEntries(int[] codes, int arrayIndex, int elementIndex, EmojiFrequentlyUsedEntry[] entries)
    {
        ArgumentNullException.ThrowIfNull(codes);
        ArgumentNullException.ThrowIfNull(entries);
        // The entries array needs room for all the codes from elementIndex on; otherwise the write
        // throws once the end is reached, with the earlier codes already stored. An empty codes
        // array writes nothing and returns elementIndex unchanged.
        foreach (int code in codes)
        {
            // The tier is stored in a byte, and 255 is the index of EmojiFrequentlyUsedEntry.Max,
            // so a tier has to stay below 255 to be told apart from a code point without one.
            entries[elementIndex++] = new EmojiFrequentlyUsedEntry((byte)arrayIndex, code);
        }

        return elementIndex;
    }

    /// <summary>The first entry of the sprite's code point; <see cref="EmojiFrequentlyUsedEntry.Max"/> when the table has none.</summary>
    public static EmojiFrequentlyUsedEntry GetEntry(EmojiFrequentlyUsedEntry[] entries, EmojiSpriteInfo sprite)
    {
        ArgumentNullException.ThrowIfNull(entries);
        // The scan order settles repeated codes: 0x2B07 stands in tiers 7 and 8, and since the
        // table runs tier by tier, the tier 7 entry is found first. Sorting the table another way
        // could change the rank such a code gets.
        foreach (EmojiFrequentlyUsedEntry entry in entries)
        {
            // The table keeps code points as int and the sprite's is compared as unsigned, hence
            // the cast; the codes are all positive, so it does not change their value.
            if ((uint)entry.unicode == sprite.character.Unicode)
            {
                return entry;
            }
        }

        // Index 255 is greater than each real tier, so in an ascending sort by index the unlisted
        // emoji come after the listed ones.
        return EmojiFrequentlyUsedEntry.Max;
    }

    /// <summary>The first range holding the code point; Symbols with no bounds for one in no range.</summary>
    public static EmojiCategoryRange FindCategoryRange(EmojiCategoryRange[] categoryRanges, uint unicode)
    {
        ArgumentNullException.ThrowIfNull(categoryRanges);
        // Because the ranges from GetCategoryRanges do not overlap, their order does not affect
        // the answer. With an overlapping range added, the earlier one would win.
        foreach (EmojiCategoryRange range in categoryRanges)
        {
            // Both bounds count as inside: 0x1F64F, the last code of its range, still gives
            // SmileyFaceAndAnimals.
            if (range.Contains(unicode))
            {
                return range;
            }
        }

        // Some listed emoji end here, such as 0x203C, which lies below the range starting at
        // 0x20A0. The category alone does not show that nothing matched; the 0 to 0 bounds do, as
        // no range in GetCategoryRanges has them.
        return new EmojiCategoryRange(EmojiListingCategory.Symbols, 0, 0);
    }

    /// <summary>
    /// These numbers are fixed and not computed from the ranges, so editing GetCategoryRanges
    /// leaves them as they are. People gives 144, for example, while its ranges span 169 code
    /// points. None, MostRecentlyUsed and CustomEmotes have no arm of their own and take the
    /// default of 102, as would a category added to the enum later.
    /// </summary>
    public static int GetEmojiSpriteInfoCapacity(EmojiListingCategory category) => category switch
    {
        EmojiListingCategory.SmileyFaceAndAnimals => 226,
        EmojiListingCategory.People => 144,
        EmojiListingCategory.CelebrationsAndObjects => 307,
        EmojiListingCategory.FoodAndPlants => 115,
        EmojiListingCategory.TransportationAndPlaces => 171,
        EmojiListingCategory.Symbols => 412,
        _ => 102,
    };
}
