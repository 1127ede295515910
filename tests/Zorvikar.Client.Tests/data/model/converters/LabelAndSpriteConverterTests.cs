/*
 * Checks converters that turn enum values, subtypes and names into labels, sprite keys or other
 * enum values. The constructor puts a small language file into the shared LanguageContext before
 * each case, so label lookups have known texts to find. The theory tables group the outcomes: a
 * plain answer without a warning, an exception naming the value, or a fallback with one warning.
 * The location test also loads a client document, because a location's category is looked up
 * there.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Tests.Data.Documents.Fixtures;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Ui.Presentation.Carriers;

namespace Zorvikar.Client.Tests.Data.Model.Converters;

/// <summary>The converters of territory nodes, top lists, game events, list-control labels, gear sprites and resource missions.</summary>
public sealed class LabelAndSpriteConverterTests : IDisposable
{
    private readonly PlayerWorld world = new();

    /// <summary>
    /// Each text is built from its own key, so an answer starting with "text of" proves that the
    /// lookup went through the language file and shows which key was used. Keys are stored with the
    /// "~script_" prefix, while the converters' answers show them without it.
    /// </summary>
    public LabelAndSpriteConverterTests()
    {
        var texts = new LanguageFile();
        foreach (string key in (string[])["carrier_filter_type_owned", "warlord_filter_type_march_load", "power_text", "warlord_filter_sort_direction_descending"])
        {
            texts.Add("~script_" + key, "text of " + key);
        }

        LanguageContext.Instance.SetLanguageFile(texts, LanguageFileType.Client);
    }

    public void Dispose()
    {
        world.Dispose();
    }

    /// <summary>
    /// Rows hold delegates because member data is built before the test instance; the conversion
    /// must wait until the constructor has installed the texts. Rows expecting "text of" check
    /// translated labels, while rows such as "headquarters" expect the key itself. "missing
    /// AllianceTerritoryPoints" is an ordinary answer here and must not warn.
    /// </summary>
    public static TheoryData<Func<string?>, string?> Labels => new()
    {
        { () => CarrierListFilterTypeConverter.Get(CarrierListFilterType.Owned), "text of carrier_filter_type_owned" },
        { () => CarrierMarchFilterTypeConverter.Get(CarrierMarchFilterType.Load), "text of warlord_filter_type_march_load" },
        { () => SortTypeConverter.Get(CarrierSortType.Power), "text of power_text" },
        { () => SortTypeConverter.Get(CarrierSortType.Alphabetical), "A-Z" },
        { () => SortDirectionConverter.Get(SortDirection.Descending), "text of warlord_filter_sort_direction_descending" },
        { () => TerritoryNodeTypeConverter.Get(TerritoryNodeType.AllianceHeadquarters), "headquarters" },
        { () => RealmTopListTypeConverter.GetName(RealmTopListType.AllianceTerritory), "territory_controlled_toplist_name" },
        { () => RealmTopListTypeConverter.GetDescription(RealmTopListType.PlayerCombatWins), "total_battles_leaderboard_description" },
        { () => RealmTopListTypeConverter.GetDescription(RealmTopListType.AllianceTerritoryPoints), "missing AllianceTerritoryPoints" },
        { () => GearTypeConverter.Get(GearCategoryType.Legs), "forge_category_legs" },
        { () => GearTypeConverter.GetSpriteName("hero_slot1"), "forge_category_helm" },
        { () => GearTypeConverter.GetSpriteName("hero_slot6"), "forge_category_relic" },
    };

    [Theory]
    [MemberData(nameof(Labels))]
    public void AValueGivesTheTextOrKeyOfItsRowWithoutAWord(Func<string?> convert, string? expected)
    {
        Assert.Equal(expected, convert());
        Assert.Empty(world.Log.Warnings);
    }

    [Fact]
    public void TheAlphabeticalSortReadsTheSameWithoutAnyLanguage()
    {
        // "A-Z" is not among the texts the constructor registers, so it has to come from the
        // converter itself.
        Assert.Equal("A-Z", SortTypeConverter.Get(CarrierSortType.Alphabetical));
    }

    /// <summary>
    /// Messages are compared exactly, including type names that differ from the enum's, such as
    /// WarlordMarchFilterType for CarrierMarchFilterType. "Headquarters" misses by its capital
    /// letter alone, so subtypes match by case. A cast value without a member prints as its number,
    /// which is why (SortDirection)2 is reported as 2.
    /// </summary>
    public static TheoryData<Action, string> Misses => new()
    {
        { () => CarrierListFilterTypeConverter.Get(CarrierListFilterType.Recruitable), "CarrierListFilterType type not mapped: Recruitable" },
        { () => CarrierMarchFilterTypeConverter.Get(CarrierMarchFilterType.Pellan), "WarlordMarchFilterType type not mapped: Pellan" },
        { () => SortTypeConverter.Get((CarrierSortType)6), "SortType type not mapped: 6" },
        { () => SortDirectionConverter.Get((SortDirection)2), "SortDirection type not mapped: 2" },
        { () => TerritoryNodeTypeConverter.Get("Headquarters"), "TerritryNodeType subtype not mapped: Headquarters" },
        { () => TerritoryNodeTypeConverter.Get((TerritoryNodeType)1), "TerritryNodeType type not mapped: 1" },
        { () => RealmTopListTypeConverter.GetName(RealmTopListType.PlayerHuntsDefeated), "Realm top list subtype not mapped: PlayerHuntsDefeated" },
    };

    [Theory]
    [MemberData(nameof(Misses))]
    public void AValueWithoutARowThrowsNamingIt(Action convert, string message)
    {
        // Assert.Throws accepts only ArgumentException itself, so changing to a derived exception
        // type would fail these rows.
        Assert.Equal(message, Assert.Throws<ArgumentException>(convert).Message);
    }

    /// <summary>
    /// The fallback depends on the converter: an empty string for an undefined gear category, the
    /// helm sprite for an unknown or null slot, and null for an event. The slot is inserted with no
    /// space after it, so hero_slot7 reads "hero_slot7is", and a null slot leaves "Slot subtype is
    /// not mapped."
    /// </summary>
    public static TheoryData<Func<string?>, string?, string> Fallbacks => new()
    {
        { () => GearTypeConverter.Get(GearCategoryType.Undefined), "", "No sprite for : Undefined" },
        { () => GearTypeConverter.GetSpriteName("hero_slot7"), "forge_category_helm", "Slot subtype hero_slot7is not mapped." },
        { () => GearTypeConverter.GetSpriteName(null), "forge_category_helm", "Slot subtype is not mapped." },
        { () => GameEventTypeConverter.Get(GameEventType.Undefined), null, "Game event type [Undefined] is not mapped to an event." },
    };

    [Theory]
    [MemberData(nameof(Fallbacks))]
    public void AMissThatHasAFallbackWarnsOnceAndAnswersIt(Func<string?> convert, string? expected, string warning)
    {
        Assert.Equal(expected, convert());
        Assert.Equal(warning, Assert.Single(world.Log.Warnings));
    }

    [Theory]
    [InlineData("headquarters")]
    [InlineData("any_event")]
    [InlineData(null)]
    public void EveryGameEventSubtypeIsUndefined(string? subtype)
    {
        Assert.Equal(GameEventType.Undefined, GameEventTypeConverter.Get(subtype));
        // The same text is a known territory node, so the undefined event above is the event
        // converter's own answer and not a sign of an unreadable subtype.
        Assert.Equal(TerritoryNodeType.AllianceHeadquarters, TerritoryNodeTypeConverter.Get("headquarters"));
    }

    /// <summary>
    /// The name is split at underscores and the piece at index 2 decides:
    /// "mission_daily_resource3_1" gives resource3, and the trailing tier is ignored. In
    /// "resource5_x_resource3" the first piece is also a resource, yet the third wins. Both
    /// resource8 and raid lead to RaidingInTheNight.
    /// </summary>
    [Theory]
    [InlineData("mission_daily_resource3_1", MissionType.MeatForFeasting)]
    [InlineData("mission_daily_resource4", MissionType.CraterExcavation)]
    [InlineData("mission_daily_resource5_2", MissionType.MiningInTheDepths)]
    [InlineData("mission_daily_resource6", MissionType.ForestExploration)]
    [InlineData("mission_daily_resource7", MissionType.SupplyTheArmory)]
    [InlineData("mission_daily_resource8", MissionType.RaidingInTheNight)]
    [InlineData("mission_daily_raid", MissionType.RaidingInTheNight)]
    [InlineData("resource5_x_resource3", MissionType.MeatForFeasting)]
    public void AResourceMissionIsReadFromTheThirdPieceOfItsName(string name, MissionType expected)
    {
        Assert.Equal(expected, MissionTypeConverter.GetMissionType(name));
    }

    [Fact]
    public void AMissionNameOfFewerThanThreePiecesIsTheCallersFault()
    {
        // This name splits into two pieces, so index 2 lies outside the array. Callers have to
        // pass at least three pieces, as there is no fallback for shorter names.
        Assert.Throws<IndexOutOfRangeException>(() => MissionTypeConverter.GetMissionType("mission_resource5"));
    }

    [Fact]
    public void ALocationsCategoryComesFromItsClientDocument()
    {
        var iron = new Location("location", "iron_mine");
        // Without the client document the category is Unknown. The same object gives Metal further
        // down, so the category is looked up at each call and not fixed when the location is
        // built.
        Assert.Equal(LocationCategoryType.Unknown, LocationCategoryTypeConverter.Get(iron));

        var client = MoldManagerInit.ClientInit();
        Assert.True(DocumentFiles.Load(client, """
            {"location": {"_subtypes": {"iron_mine": {"category": {"subtype": "metal"}}, "ruin": {}, "crater": {"category": {"subtype": "lava"}}}}}
            """));
        world.Game.SetClientMoldManager(client);

        Assert.Equal(LocationCategoryType.Metal, LocationCategoryTypeConverter.Get(iron));
        Assert.Equal(LocationCategoryType.Unknown, LocationCategoryTypeConverter.Get(new Location("location", "ruin")));
        Assert.Equal(LocationCategoryType.Unknown, LocationCategoryTypeConverter.Get((Location?)null));
        // This check has to come before the crater lookup. A missing category and a null location
        // are silent, and only a category that is present but unmapped, "lava", logs an error.
        Assert.Empty(world.Log.Errors);
        Assert.Equal(LocationCategoryType.Unknown, LocationCategoryTypeConverter.Get(new Location("location", "crater")));
        Assert.Equal("Location category is not mapped to subtype: lava", Assert.Single(world.Log.Errors));
    }
}
