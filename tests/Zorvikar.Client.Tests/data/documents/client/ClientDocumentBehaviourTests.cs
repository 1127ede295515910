/*
 * Parses small JSON records into client documents and checks what their getters answer when an
 * entry, a translation, a number or a table is missing or wrong. Tests that need translations or
 * the server's stats call StartGame first; the others work on parsed documents alone. Where
 * LogCapture starts matters, since a parse placed before it is kept out of the messages being
 * checked. xUnit makes a new instance for each test, so a started game is not shared between tests
 * and Dispose ends it.
 */
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Tests.Data.Documents.Fixtures;
using Zorvikar.Client.Tests.Framework;
using static Zorvikar.Client.Tests.Data.Documents.Fixtures.ClientDocumentKit;

namespace Zorvikar.Client.Tests.Data.Documents.Client;

/// <summary>What client documents answer: descriptions with and without translations, names, sprites, and the carrier's tables.</summary>
public sealed class ClientDocumentBehaviourTests : IDisposable
{
    /// <summary>
    /// Stays null in tests that do not call StartGame, hence the null check in Dispose.
    /// </summary>
    private DressedGame? game;

    public void Dispose()
    {
        game?.Dispose();
    }

    [Fact]
    public void ADescriptionIsTheTranslationElseTheDefaultTextAndEmptyWithoutAnEntry()
    {
        StartGame();

        Assert.Equal("Trains your troops", Parse<UnitClient>("""{"description": {"tag": "unit_spearman_desc", "defaultText": "Spears"}}""").GetDescription());
        // No translation is loaded for this tag, so the entry's own default text is the answer.
        Assert.Equal("Spears", Parse<UnitClient>("""{"description": {"tag": "unit_pikeman_desc", "defaultText": "Spears"}}""").GetDescription());
        Assert.Equal("", Parse<UnitClient>("""{"sprite": {"name": "icon"}}""").GetDescription());
    }

    [Fact]
    public void AZoneIsDescribedOnlyByATranslation()
    {
        StartGame();

        // The default "Lost" is not used: an entry without a translation gives null, while a zone
        // with no entry gives an empty string.
        Assert.Null(Parse<ZoneClient>("""{"description": {"tag": "zone_lost_desc", "defaultText": "Lost"}}""").GetDescription());
        Assert.Equal("", Parse<ZoneClient>("""{}""").GetDescription());
    }

    [Fact]
    public void AZoneIsNamedByItsEntryAndWithItsDeterminerWhenItHasOne()
    {
        var plain = Parse<ZoneClient>("""{"name": {"tag": "zone_rim_name"}}""");
        // The 3 and 9 must come back as levelRangeMin and levelRangeMax, and the last argument
        // must win over the plain name in GetNameWithDeterminer.
        var built = new ZoneClient(plain.name, null, 3, 9, new TranslateEntryClient { tag = "zone_rim_name_the" });

        Assert.Equal(("zone_rim_name", "zone_rim_name"), (plain.GetName()!.tag, plain.GetNameWithDeterminer()!.tag));
        Assert.Equal(("zone", "zone_rim_name_the", 3, 9), (built.GetDocumentType(), built.GetNameWithDeterminer()!.tag, built.levelRangeMin, built.levelRangeMax));
    }

    [Fact]
    public void ABuffWithoutANameTagIsNamedAfterTheServersStatOfItsSubtype()
    {
        StartGame();

        // An empty tag counts as no name, so gather_speed is looked up among the stats that
        // StartGame supplies. No stat exists there for siege_speed, which gives an empty string,
        // and a buff's own tag wins over the stat.
        Assert.Equal("stat_gather_speed", Parse<BuffClient>("""{"subtype": "gather_speed", "name": {"tag": ""}}""").GetName());
        Assert.Equal("stat_gather_speed", Parse<BuffClient>("""{"subtype": "gather_speed"}""").GetName());
        Assert.Equal("", Parse<BuffClient>("""{"subtype": "siege_speed", "name": {"tag": ""}}""").GetName());
        Assert.Equal("buff_own_name", Parse<BuffClient>("""{"subtype": "gather_speed", "name": {"tag": "buff_own_name"}}""").GetName());
    }

    [Fact]
    public void NamesThatAreEntriesGiveTheirTagUntranslated()
    {
        StartGame();

        // StartGame loads a translation for this very tag, so getting the tag back shows that
        // GetName does not translate it.
        Assert.Equal("unit_spearman_desc", Parse<UnitTypeGroupClient>("""{"name": {"tag": "unit_spearman_desc"}}""").GetName());
        Assert.Equal("mines", Parse<LocationCategoryClient>("""{"name": {"tag": "mines"}}""").GetName());
        Assert.Null(Parse<ObjectiveBookClient>("""{}""").GetName());
        // A description does not stand in for the missing name.
        Assert.Null(Parse<CarrierAbilityEffectClient>("""{"description": {"tag": "burn"}}""").GetName());
    }

    [Fact]
    public void AnEmptyListIsNoListAndABadElementIsAnEmptyPlace()
    {
        Assert.Null(Parse<AlliancePaletteClient>("""{"colours": []}""").colours);

        using var log = LogCapture.Start();
        var palette = Parse<AlliancePaletteClient>("""{"colours": [1, "red"]}""");

        // The bad element leaves null at index 0, so "red" keeps index 1 instead of moving up.
        Assert.Equal<string?>([null, "red"], palette.colours!.AsEnumerable());
        Assert.Equal(["Data is not a string"], log.Warnings);
    }

    [Fact]
    public void ARarityThatIsNotANumberIsMinusOneForACurrencyAndAFailureForACache()
    {
        using var log = LogCapture.Start();

        var currency = Parse<CurrencyClient>("""{"rarity": "rare"}""");
        // Checked between the two parses because they share one log: the currency must have been
        // silent before the cache reports its failed key.
        Assert.True(log.IsEmpty);
        var cache = Parse<CacheClient>("""{"rarity": "rare"}""");

        Assert.Equal((-1, 0), (currency.rarity, cache.rarity));
        Assert.Equal(["rarity"], Fixtures.ServerDocumentKit.FailedKeys(log));
    }

    [Fact]
    public void ALocationIsDrawnOnlyThroughItsGroup()
    {
        var ungrouped = Parse<LocationClient>("""{"category": {"subtype": "mines", "sprite": {"name": "mines_icon"}}}""");
        var grouped = Parse<LocationClient>("""{"group": {"sprite": {"name": "hill_icon"}, "sprite_small": {"name": "hill_small"}}}""");

        // The category's sprite is not borrowed, although the category itself can still return it.
        Assert.Null(ungrouped.GetSprite());
        Assert.Equal("mines_icon", ((LocationCategoryClient)ungrouped.GetCategory()!).GetSprite()!.name);
        Assert.Equal(("hill_icon", "hill_small"), (grouped.GetSprite()!.name, grouped.GetLocationGroup()!.GetSmallSprite()!.name));
    }

    [Fact]
    public void ACloneSharesItsEntriesWithTheSource()
    {
        var attribute = Parse<AttributeClient>("""{"attribute_name": {"tag": "attack_name"}, "description": {"tag": "attack_desc"}}""");

        var clone = (AttributeClient)attribute.DoClone();

        // Same rather than Equal: both documents hold one entry object, so a change to it would
        // show in both.
        Assert.Same(attribute.description, clone.description);
        Assert.Same(attribute.attribute_name, clone.attribute_name);
    }

    [Fact]
    public void ACustomRewardCountsWhatTheViewsSetAndACopyStartsFromNothing()
    {
        var reward = Parse<CustomRewardClient>("""{"name": {"tag": "reward_mystery"}, "rarity": 4, "quantity": 9}""");

        // The 9 in the record does not reach the quantity. The five billion set next exceeds the
        // range of an int, so the count has to be a long all the way through.
        Assert.Equal(0L, reward.GetQuantity());
        reward.SetQuantity(5_000_000_000L);

        Assert.Equal((5_000_000_000L, 4, "reward_mystery"), (reward.GetQuantity(), reward.GetRarity(), reward.GetName()));
        Assert.Equal(0L, reward.DoClone().GetQuantity());
    }

    /// <summary>
    /// The level is a zero-based index into [0, 0, 1, 1, 2], so level 4 gives 2. Level 5 equals the
    /// length and -1 lies before the start; both come back unchanged with one error.
    /// </summary>
    [Theory]
    [InlineData(3, 1, null)]
    [InlineData(0, 0, null)]
    [InlineData(4, 2, null)]
    [InlineData(5, 5, "Carrier Level was invalid. Carrier level passed in = [5]\nVisual Level array length = [5]")]
    [InlineData(-1, -1, "Carrier Level was invalid. Carrier level passed in = [-1]\nVisual Level array length = [5]")]
    public void ACarrierLevelShowsItsVisualLevelOrItselfWhenOutOfTheTable(int level, int visual, string? error)
    {
        var carrier = Parse<CarrierClient>("""{"visual_level": [0, 0, 1, 1, 2]}""");
        using var log = LogCapture.Start();

        Assert.Equal(visual, carrier.GetVisualLevel(level));
        Assert.Equal(error == null ? [] : [error], log.Errors);
    }

    [Fact]
    public void ACarrierWithAnEmptyVisualTableShowsEveryLevelAsItself()
    {
        // An empty list is read as null, which explains the error text; it is logged again on each
        // call.
        var carrier = Parse<CarrierClient>("""{"visual_level": []}""");
        using var log = LogCapture.Start();

        Assert.Equal((0, 7), (carrier.GetVisualLevel(0), carrier.GetVisualLevel(7)));
        Assert.Equal(["Visual Level array was null", "Visual Level array was null"], log.Errors);
    }

    [Fact]
    public void ACarrierScaleThatIsNotANumberIsMinusOneAndAnAbsentOneZero()
    {
        var carrier = Parse<CarrierClient>("""{"player_scale": "big", "ui_scale": 2, "squad_select_scale": 0.75}""");

        Assert.Equal((-1.0, 0.0, 2.0, 0.75), (carrier.GetPlayerScale(), carrier.GetEnemyScale(), carrier.GetUIScale(), carrier.GetSquadSelectScale()));
    }

    [Fact]
    public void ACarrierAgeWithAFractionFailsItsKeyOnly()
    {
        using var log = LogCapture.Start();

        // The fraction fails the strict whole-number reading and leaves the age at 0, yet the keys
        // after it are still read.
        var carrier = Parse<CarrierClient>("""{"profile_age": 30.5, "profile_height": "3 m", "profile_occupation": ["guard", "porter"]}""");

        Assert.Equal((0, "3 m"), (carrier.GetProfileAge(), carrier.GetProfileHeight()));
        Assert.Equal<string?>(["guard", "porter"], carrier.GetProfileOccupations()!.AsEnumerable());
        Assert.Equal(["profile_age"], Fixtures.ServerDocumentKit.FailedKeys(log));
    }

    [Fact]
    public void ACarriersProfileTextsAreTranslatedWithTheirDefaults()
    {
        StartGame();
        var carrier = Parse<CarrierClient>(
            """{"expanded_description": {"tag": "unit_spearman_desc"}, "profile_size": {"tag": "golem_size", "defaultText": "Huge"}}""");

        Assert.Equal(("Trains your troops", "Huge", ""), (carrier.GetExpandedDescription(), carrier.GetProfileSize(), carrier.GetDescription()));
    }

    /// <summary>
    /// The test data hangs together: the stat serves the buff names, and the single translation
    /// serves the description tests. Tags without a translation here, such as golem_size, are what
    /// exercise the fallbacks.
    /// </summary>
    private void StartGame() => game = DressedGame.Start(
        """{"stat": {"_subtypes": {"gather_speed": {"name": "stat_gather_speed"}}}}""",
        """{"unit": {"_subtypes": {"spearman": {}}}}""",
        ("unit_spearman_desc", "Trains your troops"));
}
