/*
 * Checks how two stats compare, how a stat list becomes a buff list, which leaderboards a home
 * level opens and which combat type an attribute gets. The tests call static helpers directly with
 * small hand-made inputs; where a stat mold is needed, the Stat helper at the end parses one from
 * JSON. xUnit builds a new instance per test case, so each case has its own ModelWorld, whose Log
 * holds the warnings and errors the tests assert on.
 */
using Zorvikar.Client.Data.Documents.Stats;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Data.Model.Stats;
using Zorvikar.Client.Tests.Data.Model.Fixtures;
using Zorvikar.Client.Ui.Presentation.Defines;
using static Zorvikar.Client.Tests.Data.Documents.Fixtures.ServerDocumentKit;

namespace Zorvikar.Client.Tests.Ui.Presentation;

public sealed class DefinesAndStatsTests : IDisposable
{
    private readonly ModelWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Differing values decide alone: 5 against 0 gives 1 although the modifiers are 0.0 against
    /// 0.9. With equal values the modifiers decide, and of two negative ones the lower wins: -0.2
    /// against -0.1 gives 1, just as 0.2 against 0.1 does.
    /// </summary>
    [Theory]
    [InlineData(0, 0, -0.2, -0.1, 1)]
    [InlineData(0, 0, 0.2, 0.1, 1)]
    [InlineData(0, 0, 0.1, 0.1, 0)]
    [InlineData(5, 0, 0.0, 0.9, 1)]
    [InlineData(0, 3, 0.9, 0.0, -1)]
    public void TwoNegativeModifiersCompareTheOtherWayRound(double value, double otherValue, double modifier, double otherModifier, int expected)
    {
        var stat = new Stat("stat", "attack") { Value = value, Modifier = modifier };
        var other = new Stat("stat", "attack") { Value = otherValue, Modifier = otherModifier };

        Assert.Equal(expected, StatUtils.CompareStats(stat, other));
    }

    [Fact]
    public void AStatOfAnotherSubtypeIsNoMatch()
    {
        // A mismatch or a null gives 1, the same answer as a greater first stat, so a caller
        // cannot tell the two apart by the result.
        Assert.Equal(1, StatUtils.CompareStats(new Stat("stat", "attack"), new Stat("stat", "defence")));
        Assert.Equal(1, StatUtils.CompareStats(new Stat("stat", "attack"), null));
    }

    [Fact]
    public void TwoArmourStatsBecomeOneCompoundEntryAndResearchSpeedStays()
    {
        // The armour stats are kept apart on purpose: merging must not depend on them being
        // neighbours. The compound entry takes the place of the first one and the others keep
        // their order.
        var stats = new[]
        {
            Stat("unit_armour_a", "a", 0.1),
            Stat("research_speed_modifier", "stat_research_speed", 0.3),
            Stat("unit_armour_b", "b", 0.2),
            Stat("plain", "plain", 0.4),
        };

        var list = StatUtils.GetBuffTypeList(stats)!;

        Assert.Equal(["armour_bonus_compound_buff", "stat_research_speed", "plain"], list.Select(s => s.name));
        // The compound entry carries the first armour stat's 0.1, not the sum of 0.3.
        Assert.Equal(0.1, list[0].modifier);
        // An empty input gives null rather than an empty list, and leaves the warning checked
        // next.
        Assert.Null(StatUtils.GetBuffTypeList([]));
        Assert.Contains("Title stats are empty or null.", world.Log.Warnings);
    }

    /// <summary>
    /// The boards open in steps: level 7 has one, level 8 adds the defeated locations and level 15
    /// has five. The comparison is by sequence, so the display order is checked too.
    /// </summary>
    [Theory]
    [InlineData(8, new[] { RealmTopListType.PlayerPower, RealmTopListType.PlayerLocationsDefeated })]
    [InlineData(7, new[] { RealmTopListType.PlayerPower })]
    [InlineData(15, new[] { RealmTopListType.PlayerPower, RealmTopListType.PlayerLocationsDefeated, RealmTopListType.PlayerCombatWinLossRatio, RealmTopListType.PlayerPlatinumTiers, RealmTopListType.PlayerGathered })]
    public void TheLeaderboardsFollowTheHomeLevel(int homeLevel, RealmTopListType[] expected)
    {
        Assert.Equal(expected, RealmTopListDefines.GetAvailable(RealmTopListDefines.playerTopListDictionary, homeLevel));
    }

    [Fact]
    public void AnUnmappedAttributeIsLoggedOnceAndCountsAsMelee()
    {
        // A fresh name per run matters because the error is logged once per subtype: a fixed name
        // could already have been reported by an earlier lookup in the same process.
        string subtype = "attribute_" + Guid.NewGuid().ToString("N");

        Assert.Equal(CombatStatType.Melee, AttributeUtils.GetCombatType(subtype));
        Assert.Equal(CombatStatType.Melee, AttributeUtils.GetCombatType(subtype));

        Assert.Single(world.Log.Errors, e => e.EndsWith(subtype, StringComparison.Ordinal));
    }

    /// <summary>
    /// The invariant culture keeps a decimal point in the number; a culture with a decimal comma
    /// would produce broken JSON.
    /// </summary>
    private static StatMold Stat(string subtype, string name, double modifier) =>
        Parse<StatMold>($$"""{"subtype": "{{subtype}}", "name": "{{name}}", "modifier": {{modifier.ToString(System.Globalization.CultureInfo.InvariantCulture)}}}""")!;
}
