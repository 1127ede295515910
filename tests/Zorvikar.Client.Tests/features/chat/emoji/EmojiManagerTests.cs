/*
 * Checks how an EmojiManager files sprites by category, looks them up by name and keeps its
 * recently used list. Tests build tiny sheets with Sheet or Full, all cut from one shared blank
 * texture, and pass them to Made, which constructs the manager and calls Init before anything is
 * read. Results come back through GetCategorySprites, TryGetSpriteInfo and the EmojiSelected
 * event. The recent list is also kept in Preferences, so a test that wants a stored one has to
 * write it before calling Made.
 */
using Zorvikar.Client.Features.Chat.Emoji;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Runtime;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Tests.Features.Chat.Emoji;

/// <summary>
/// The emoji filed by category and sorted by popularity from small sheets, the custom emotes in sheet order, and the
/// recently used list as a player's picks and the stored preference make it.
/// </summary>
public sealed class EmojiManagerTests : IDisposable
{
    /// <summary>
    /// Capacity of the recent list. Full supplies 34 smileys, and the overflow test needs at least
    /// Limit + 1 of them, because it picks indexes 1 to 32 and expects index 0 to be pushed out.
    /// </summary>
    private const int Limit = 32;

    private readonly TestEngine engine = TestEngine.Start();
    private readonly Texture texture;

    public EmojiManagerTests()
    {
        texture = engine.Backend.CreateTexture("emoji", 8, 8, new byte[8 * 8 * 4]);
        engine.Engine.MakeCurrent();
    }

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// Glyphs and characters are built from the same sequence, so index i in one matches index i in
    /// the other. The sprites share one rectangle, because the tests compare names and references
    /// and not pixels.
    /// </summary>
    private TextSpriteSheet Sheet(string name, params (uint Code, string Name)[] characters)
    {
        List<Sprite> glyphs = [.. characters.Select(c => new Sprite(c.Name, texture, new Rect(0, 0, 8, 8)))];
        return new TextSpriteSheet(new SpriteSet(name, glyphs), glyphs, [.. characters.Select(c => new TextSpriteCharacter(c.Code, c.Name))]);
    }

    /// <summary>
    /// Pairs a code with the name the manager looks it up by, which is bare upper-case hex: 0x1F602
    /// becomes "1F602".
    /// </summary>
    private static (uint, string) Emoji(uint code) => (code, EmojiSheets.NameOf(code));

    private EmojiManager Made(TextSpriteSheet? sheet, TextSpriteSheet? emotes = null)
    {
        // The manager takes the emote source before the emoji source, the reverse of this helper's
        // parameters. Both are delegates, and either may return null, which stands for a missing
        // sheet.
        var manager = new EmojiManager(Limit, () => emotes, () => sheet);
        manager.Init();
        return manager;
    }

    // Thirty-four smileys (U+1F600 to U+1F621) and a few of every other category, so that each category has five and more.
    private TextSpriteSheet Full()
    {
        // Six groups of codes, one per category: 34 + 5 × 6 = 64 sprites. A group cut below five
        // would break the count of 30 that the first-start tests expect.
        var codes = new List<uint>();
        codes.AddRange(Enumerable.Range(0x1F600, 34).Select(c => (uint)c));
        codes.AddRange([0x1F440, 0x1F441, 0x1F442, 0x1F443, 0x1F444, 0x1F445]);
        codes.AddRange([0x1F380, 0x1F381, 0x1F382, 0x1F383, 0x1F384, 0x1F385]);
        codes.AddRange([0x1F32D, 0x1F32E, 0x1F32F, 0x1F330, 0x1F331, 0x1F332]);
        codes.AddRange([0x1F680, 0x1F681, 0x1F682, 0x1F683, 0x1F684, 0x1F685]);
        codes.AddRange([0x2600, 0x2601, 0x2602, 0x2603, 0x2604, 0x2605]);
        return Sheet("Emoji", [.. codes.Select(Emoji)]);
    }

    [Fact]
    public void EachCategoryIsSortedByPopularityTierWithUnrankedSpritesLastAndAnUnrangedOneIsASymbol()
    {
        // The sheet order differs from the expected order in both categories, so the assertions
        // can't pass by simply keeping the order of the sheet. 1F43E, an animal, lands in the same
        // list as the smileys.
        TextSpriteSheet sheet = Sheet("Emoji", Emoji(0x1F600), Emoji(0x1F60A), Emoji(0x1F602), Emoji(0x1F43E), Emoji(0x2603), Emoji(0x203C), Emoji(0x2764));

        EmojiManager manager = Made(sheet);

        Assert.Equal(["1F602", "1F60A", "1F600", "1F43E"], manager.GetCategorySprites(EmojiListingCategory.SmileyFaceAndAnimals)!.Select(s => s.character.Name));
        Assert.Equal(["2764", "203C", "2603"], manager.GetCategorySprites(EmojiListingCategory.Symbols)!.Select(s => s.character.Name));
        // The second symbol is 203C, and its entry in the frequency table has index 4. That
        // ranking puts it ahead of 2603, although 2603 comes first in the sheet.
        Assert.Equal(4, EmojiManager.GetEntry(EmojiManager.GenerateFrequentlyUsedEmojiArray(), manager.GetCategorySprites(EmojiListingCategory.Symbols)![1]).index);
        // A category that received no sprite gives null rather than an empty list, so callers have
        // to handle both.
        Assert.Null(manager.GetCategorySprites(EmojiListingCategory.People));
        Assert.Null(manager.GetCategorySprites(EmojiListingCategory.None));
    }

    [Fact]
    public void ASpriteOfALaterSheetOfTheSameNameWinsTheLookupWhileBothAreListed()
    {
        TextSpriteSheet sheet = Sheet("Emoji", Emoji(0x1F602));
        TextSpriteSheet fallback = Sheet("Emoji More", Emoji(0x1F602));
        // Attached before Made runs Init, so the fallback is already part of the sheet when the
        // manager reads it.
        sheet.Fallbacks.Add(fallback);

        EmojiManager manager = Made(sheet);

        Assert.True(manager.TryGetSpriteInfo("1F602", out EmojiSpriteInfo found));
        Assert.Same(fallback.GlyphTable![0], found.glyph);
        Assert.Equal(2, manager.GetCategorySprites(EmojiListingCategory.SmileyFaceAndAnimals)!.Count);
        // A miss returns false and leaves the out value at its default.
        Assert.False(manager.TryGetSpriteInfo("1F9FF", out EmojiSpriteInfo none));
        Assert.Equal(default, none);
    }

    [Fact]
    public void TheCustomEmotesKeepTheirSheetsOrderAndNoSheetsLeaveTheManagerUsable()
    {
        // currency5 stands before currency1 here, so sorting the emotes by name would fail the
        // next assertion.
        EmojiManager manager = Made(Full(), Sheet("Custom Emotes", (0xE000, "clock_icon"), (0xE001, "currency5"), (0xE002, "currency1")));

        Assert.Equal(["clock_icon", "currency5", "currency1"], manager.GetCategorySprites(EmojiListingCategory.CustomEmotes)!.Select(s => s.character.Name));
        Assert.All(manager.GetCategorySprites(EmojiListingCategory.CustomEmotes)!, s => Assert.Equal(EmojiListingCategory.CustomEmotes, s.sourceCategory));

        EmojiManager bare = Made(null);
        Assert.Null(bare.GetCategorySprites(EmojiListingCategory.SmileyFaceAndAnimals));
        // Without a sheet the ordinary categories are null, yet the recent list exists and is
        // empty.
        Assert.Empty(bare.GetCategorySprites(EmojiListingCategory.MostRecentlyUsed)!);
    }

    [Fact]
    public void AFirstStartOffersFiveOfEachCategoryInSortedOrderAndStoresNothing()
    {
        EmojiManager manager = Made(Full());

        List<EmojiSpriteInfo> recent = manager.GetCategorySprites(EmojiListingCategory.MostRecentlyUsed)!;

        // Six categories give five sprites each, 6 × 5 = 30. Smileys fill places 0 to 4 and
        // symbols 25 to 29.
        Assert.Equal(30, recent.Count);
        Assert.Equal(manager.GetCategorySprites(EmojiListingCategory.SmileyFaceAndAnimals)!.Take(5), recent.Take(5));
        Assert.Equal(manager.GetCategorySprites(EmojiListingCategory.Symbols)!.Take(5), recent.Skip(25));
        // The starting offer isn't written to Preferences, so the key stays absent until something
        // else stores a list.
        Assert.False(Preferences.HasKey(RecentlyUsedEmoji.RecentlyUsedEmojiKey));
    }

    [Fact]
    public void APickComesFirstOnceAndTheThirtyThirdDropsTheOldestAndTheListIsStored()
    {
        EmojiManager manager = Made(Full());
        List<EmojiSpriteInfo> smileys = manager.GetCategorySprites(EmojiListingCategory.SmileyFaceAndAnimals)!;
        var heard = new List<string>();
        manager.EmojiSelected += info => heard.Add(info.character.Name);

        // Index 20 lies outside the five smileys offered at first, so the first pick adds a new
        // entry. The second must not duplicate it, though the event is still raised both times.
        manager.HandleEmojiSelected(smileys[20]);
        manager.HandleEmojiSelected(smileys[20]);
        // Fetched once and checked again after the loop without another call, so the test also
        // relies on the manager changing this same list in place.
        List<EmojiSpriteInfo> recent = manager.GetCategorySprites(EmojiListingCategory.MostRecentlyUsed)!;
        Assert.Equal(smileys[20], recent[0]);
        Assert.Single(recent, s => s == smileys[20]);
        Assert.Equal([smileys[20].character.Name, smileys[20].character.Name], heard);

        // Picks indexes 1 to 32, which are 32 different sprites and fill the list completely. The
        // last one, index 32, ends up first, and the starting entries that weren't picked again,
        // such as index 0, drop out.
        foreach (EmojiSpriteInfo sprite in smileys.Skip(1).Take(Limit))
        {
            manager.HandleEmojiSelected(sprite);
        }

        Assert.Equal(Limit, recent.Count);
        Assert.Equal(smileys[Limit], recent[0]);
        Assert.DoesNotContain(smileys[0], recent);
        Assert.Equal(recent.Select(s => s.character.Name), manager.RecentlyUsed!.Names);
        // The stored form is an object with a single "emoji" array of names, newest pick first.
        Assert.Equal("{\"emoji\":[" + string.Join(",", recent.Select(s => "\"" + s.character.Name + "\"")) + "]}",
            Preferences.GetString(RecentlyUsedEmoji.RecentlyUsedEmojiKey));
    }

    /// <summary>
    /// Null names mean that the stored text yields no usable list, so the 30 starting sprites are
    /// expected instead. In the first case "gone" is dropped because no sheet has it, while
    /// "currency5" is found in the custom emote sheet.
    /// </summary>
    [Theory]
    [InlineData("{\"emoji\":[\"1F60A\",\"gone\",\"currency5\"]}", new[] { "1F60A", "currency5" })]
    [InlineData("{\"emoji\":[]}", null)]
    [InlineData("not json", null)]
    [InlineData("{\"other\":1}", null)]
    public void AStoredListIsRebuiltWithoutNamesNoSheetHasAndAnUnreadableOneStartsANewList(string stored, string[]? names)
    {
        Preferences.SetString(RecentlyUsedEmoji.RecentlyUsedEmojiKey, stored);

        EmojiManager manager = Made(Full(), Sheet("Custom Emotes", (0xE000, "currency5")));

        List<EmojiSpriteInfo> recent = manager.GetCategorySprites(EmojiListingCategory.MostRecentlyUsed)!;
        if (names == null)
        {
            Assert.Equal(30, recent.Count);
        }
        else
        {
            Assert.Equal(names, recent.Select(s => s.character.Name));
            Assert.Equal(names, manager.RecentlyUsed!.Names);
        }
    }
}
