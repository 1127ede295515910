/*
 * Checks the large tables that convert between server subtypes and enum values for challenges,
 * troops, carriers and items. The tables differ in what a miss does, and callers depend on it:
 * challenges throw, troops give undefined silently, carriers warn and give the first carrier, and
 * items give the error item for an unknown subtype but throw for a value without one. LogCapture
 * records the log lines where these are part of the rule. The last test runs the converters over
 * the roster of the local data set.
 */
using System.Text.Json;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Tests.Data.Documents.Fixtures;
using Zorvikar.Client.Tests.Framework;

namespace Zorvikar.Client.Tests.Ui.Presentation;

public sealed class LargeSubtypeTableTests
{
    /// <summary>
    /// The numbers fix the enum values themselves, so inserting a member in the middle of the enum
    /// breaks these rows.
    /// </summary>
    [Theory]
    [InlineData("challenge_gain_currency_36h_alliance", 13)]
    [InlineData("challenge_gain_carrier_xp_10h_infernal", 0)]
    [InlineData("challenge_destroy_encampments_60h_crossrealm", 94)]
    [InlineData("challenge_defeat_expedition_enemies_150h", 114)]
    public void ChallengesGoBothWays(string subtype, int value)
    {
        Assert.Equal((ChallengeType)value, ChallengeTypeConverter.Get(subtype));
        Assert.Equal(subtype, ChallengeTypeConverter.Get((ChallengeType)value));
    }

    [Fact]
    public void AnUnmappedChallengeThrowsBothWays()
    {
        // Only the capital A differs from a mapped subtype, so the lookup is case-sensitive.
        Assert.Equal("ChallengeType subtype not mapped: challenge_gain_currency_36h_Alliance",
            Assert.Throws<ArgumentException>(() => ChallengeTypeConverter.Get("challenge_gain_currency_36h_Alliance")).Message);
        // 115 is the first value past the table, whose last entry is 114.
        Assert.Equal("ChallengeType type not mapped: 115", Assert.Throws<ArgumentException>(() => ChallengeTypeConverter.Get((ChallengeType)115)).Message);
    }

    /// <summary>
    /// Tier 1 takes 1 to 6 and tier 2 starts at 7. infantry_t1 stands apart at 79, behind the
    /// creature troops that fill 61 to 78.
    /// </summary>
    [Theory]
    [InlineData("armoured_infantry_tier_1", 1)]
    [InlineData("air_assault_tier_1", 6)]
    [InlineData("armoured_infantry_tier_2", 7)]
    [InlineData("anti_vehicle_trap_tier_2", 39)]
    [InlineData("anti_aircraft_defense_tier_5", 60)]
    [InlineData("infantry_t1", 79)]
    public void TroopsGoBothWays(string subtype, int value)
    {
        Assert.Equal((UnitEnumType)value, UnitEnumTypeConverter.Get(subtype));
        Assert.Equal(subtype, UnitEnumTypeConverter.Get((UnitEnumType)value));
    }

    [Fact]
    public void UnmappedTroopsAreUndefinedWithoutALine()
    {
        using var log = LogCapture.Start();

        Assert.Equal(UnitEnumType.undefined, UnitEnumTypeConverter.Get("armoured_infantry_tier_6"));
        Assert.Equal("undefined", UnitEnumTypeConverter.Get(UnitEnumType.undefined));
        // One above the greatest member, so the value stays undefined when the enum grows.
        Assert.Equal("undefined", UnitEnumTypeConverter.Get((UnitEnumType)((int)Enum.GetValues<UnitEnumType>().Max() + 1)));
        Assert.True(log.IsEmpty);
    }

    /// <summary>
    /// A subtype that is not in the table is tried again without its "_boss" ending, and the second
    /// row shows that this works for a doubled ending too.
    /// </summary>
    [Theory]
    [InlineData("enemy_thornback_boss")]
    [InlineData("enemy_thornback_boss_boss")]
    public void ABossOfAKnownKindIsThatKind(string subtype)
    {
        Assert.Equal(CarrierType.Thornback, CarrierTypeConverter.Get(subtype));
    }

    [Fact]
    public void TheBossTheTableNamesKeepsItsOwnValue()
    {
        // The full subtype has to be looked up before the ending is cut off, or this boss would
        // turn into the plain kind.
        Assert.Equal(CarrierType.Gravemaw_Boss, CarrierTypeConverter.Get("enemy_gravemaw_boss"));
        Assert.Equal("enemy_gravemaw_boss", CarrierTypeConverter.Get(CarrierType.Gravemaw_Boss));
    }

    [Fact]
    public void CarrierMissesWarnAndAnswerTheFirstCarrier()
    {
        using var log = LogCapture.Start();

        Assert.Equal(CarrierType.SentinelDrone, CarrierTypeConverter.Get("enemy_sentinel_drone"));
        // SentinelDrone can be read from its subtype but has none to go back to, so it is written
        // as the first carrier. A round trip would change the carrier.
        Assert.Equal(CarrierTypeConverter.Get((CarrierType)0), CarrierTypeConverter.Get(CarrierType.SentinelDrone));
        Assert.Equal((CarrierType)0, CarrierTypeConverter.Get("enemy_unheard_of_boss"));

        // The second warning holds the subtype as it was passed in, with its boss ending. The list
        // is exact, so the successful lookups must have logged nothing.
        Assert.Equal(["CarrierType type not mapped: SentinelDrone", "CarrierType subtype not mapped: enemy_unheard_of_boss"], log.Warnings);
    }

    [Fact]
    public void TutorialCarriersAndASecondSpellingConvertToTheirKind()
    {
        // The tutorial names are read as the ordinary carriers, so the tutorial origin is lost in
        // the conversion.
        Assert.Equal(CarrierType.UlvaricShockRaider, CarrierTypeConverter.Get("tutorial_shock_raider"));
        Assert.Equal(CarrierType.Skitterling, CarrierTypeConverter.Get("tutorial_skitterling"));
        Assert.Equal(CarrierTypeConverter.Get("enemy_skitter_swarm"), CarrierTypeConverter.Get("enemy_skitterswarm"));
        // Not a round trip: the grown kind is read from "enemy_skitterling_grown" but written as
        // "enemy_skitterling".
        Assert.Equal("enemy_skitterling", CarrierTypeConverter.Get(CarrierType.SkitterlingGrown));
        Assert.Equal(CarrierType.SkitterlingGrown, CarrierTypeConverter.Get("enemy_skitterling_grown"));
    }

    [Theory]
    [InlineData("currency15_5k")]
    [InlineData("carrier_xp_zuvorav_5k")]
    public void BothNamesOfACarrierXpPackGiveOneItemThatHasNoNameBack(string subtype)
    {
        // Two names lead to one value, and none is chosen for the way back: converting the value
        // to a subtype throws, so a caller has to keep the subtype it received.
        Assert.Equal((ItemType)86, ItemTypeConverter.Get(subtype));
        Assert.Equal("ItemType type not mapped: ZuvoravXP_5k",
            Assert.Throws<ArgumentException>(() => ItemTypeConverter.Get(ItemType.ZuvoravXP_5k)).Message);
    }

    [Theory]
    [InlineData("boost_structure_15m", 159)]
    [InlineData("boost_structure_3m", 164)]
    [InlineData("march_25_percent_boost", 98)]
    [InlineData("boost_currency3_1d", 13)]
    [InlineData("component_crafting_viscous_neural_fluid_m1", 193)]
    [InlineData("daily_trial_chest", 133)]
    [InlineData("basic_daily_quest_chest", 231)]
    public void ItemsGoBothWays(string subtype, int value)
    {
        Assert.Equal((ItemType)value, ItemTypeConverter.Get(subtype));
        Assert.Equal(subtype, ItemTypeConverter.Get((ItemType)value));
    }

    [Fact]
    public void AnUnknownItemIsTheErrorItemAfterOneError()
    {
        using var log = LogCapture.Start();
        // The error is logged once per subtype, so a new name is needed for the first lookup to
        // report it in this run.
        string subtype = "mystery_box_" + Guid.NewGuid().ToString("N");

        Assert.Equal(ItemType.ErrorItem, ItemTypeConverter.Get(subtype));
        Assert.Equal(ItemType.ErrorItem, ItemTypeConverter.Get(subtype));

        Assert.Equal("itemType subtype not mapped: " + subtype, Assert.Single(log.Errors));
        // The error item has no subtype of its own, so the result of a failed lookup must not be
        // converted back.
        Assert.Throws<ArgumentException>(() => ItemTypeConverter.Get(ItemType.ErrorItem));
    }

    [Fact]
    public void EightThreadsAgree()
    {
        var results = new string[8][];
        // Converts the 115 challenges and the troops 1 to 78 to a subtype, back and to a subtype
        // again. Each iteration writes only its own slot of results, so the test needs no lock and
        // any disagreement stems from the converters.
        Parallel.For(0, 8, thread => results[thread] = Enumerable.Range(0, 115)
            .Select(value => ChallengeTypeConverter.Get((ChallengeType)value))
            .Select(subtype => ChallengeTypeConverter.Get(ChallengeTypeConverter.Get(subtype)))
            .Concat(Enumerable.Range(1, 78).Select(value => UnitEnumTypeConverter.Get(UnitEnumTypeConverter.Get(UnitEnumTypeConverter.Get((UnitEnumType)value)))))
            .ToArray());

        // Compares with the first result, so it proves agreement between the iterations; the right
        // values are checked by the other tests.
        Assert.All(results, result => Assert.Equal(results[0], result));
    }

    /// <summary>The roster is the game's content, kept with the local server's data set; every key must convert both ways.</summary>
    [Fact]
    public void EveryRosterKeyOfTheDataSetConvertsBothWays()
    {
        using var roster = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(LocalDataSet.Directory, "roster.json")));
        JsonElement root = roster.RootElement;
        // The suffix belongs to the enum name only. Both lists use the "pellan_" prefix for their
        // subtypes.
        foreach ((string list, string suffix) in (ReadOnlySpan<(string, string)>)[("pellan_carriers", ""), ("creature_carriers", "_Player")])
        {
            foreach (JsonElement pellan in root.GetProperty(list).EnumerateArray())
            {
                string name = pellan.GetProperty("name").GetString()!;
                string key = pellan.GetProperty("key").GetString()!;
                // Enum.Parse throws for an unknown name, so a roster entry without a matching enum
                // member fails the test here.
                CarrierType carrier = Enum.Parse<CarrierType>(name + suffix);
                Assert.Equal(carrier, CarrierTypeConverter.Get("pellan_" + key));
                Assert.Equal("pellan_" + key, CarrierTypeConverter.Get(carrier));
                // Shards are named without the "_Player" suffix, in the enum as well as in the
                // subtype.
                ItemType shards = Enum.Parse<ItemType>(name + "_Shards");
                Assert.Equal(shards, ItemTypeConverter.Get(key + "_shards"));
                Assert.Equal(key + "_shards", ItemTypeConverter.Get(shards));
            }
        }

        foreach (JsonElement wild in root.GetProperty("wild_carriers").EnumerateArray().Concat(root.GetProperty("boss_carriers").EnumerateArray()))
        {
            CarrierType carrier = Enum.Parse<CarrierType>(wild.GetProperty("name").GetString()!);
            string subtype = wild.GetProperty("subtype").GetString()!;
            Assert.Equal(carrier, CarrierTypeConverter.Get(subtype));
            // A missing converts_back counts as true. Only an entry that says false is excused
            // from the way back, as is needed for kinds whose value is written under another
            // subtype.
            if (!wild.TryGetProperty("converts_back", out JsonElement back) || back.GetBoolean())
            {
                Assert.Equal(subtype, CarrierTypeConverter.Get(carrier));
            }
        }

        foreach (JsonElement troop in root.GetProperty("creature_troops").EnumerateArray())
        {
            UnitEnumType unit = Enum.Parse<UnitEnumType>(troop.GetProperty("name").GetString()!);
            string subtype = troop.GetProperty("key").GetString() + "_tier_" + troop.GetProperty("tier").GetInt32();
            // Creature troops fill the gap between anti_aircraft_defense_tier_5 at 60 and
            // infantry_t1 at 79, so a value outside 61 to 78 means that the enum has shifted.
            Assert.InRange((int)unit, 61, 78);
            Assert.Equal(unit, UnitEnumTypeConverter.Get(subtype));
            Assert.Equal(subtype, UnitEnumTypeConverter.Get(unit));
        }
    }
}
