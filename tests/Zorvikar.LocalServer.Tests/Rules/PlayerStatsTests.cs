/*
 * Checks PlayerStats.Value by handing it small players written as JSON, with no server running.
 * Each row of Sources holds one source of a stat, or a near miss that must not count, with the
 * value expected from it; a further test adds several sources together and checks the rounding.
 * The stat documents come from molds.json, while the moment is passed in as Now, so buff and VIP
 * ends are exact to the second.
 */
using System.Text.Json.Nodes;
using Zorvikar.LocalServer.Data;
using Zorvikar.LocalServer.Rules;

namespace Zorvikar.LocalServer.Tests.Rules;

/// <summary>
/// A player's stat added up on the server from each source the client counts, on the data set's documents: the
/// production bonus of currency3 has a base of 1 × 0, so it is the sum of what the sources add to its modifier.
/// </summary>
public sealed class PlayerStatsTests
{
    private const long Now = 1_800_000_000;
    /// <summary>
    /// Used both as the stat asked for and as the subtype written into the JSON, so the two cannot
    /// drift apart.
    /// </summary>
    private const string Food = "currency3_generate_modifier";

    /// <summary>
    /// Loaded once for the class from the test's output directory, so molds.json must be copied
    /// there by the build.
    /// </summary>
    internal static readonly Definitions Molds = Definitions.Load(Path.Combine(AppContext.BaseDirectory, "LocalServerData", "molds.json"));

    /// <summary>
    /// A buff counts from expire_ts minus duration up to, but not at, expire_ts. With a duration of
    /// 60, an end at Now + 60 starts it at Now and counts; an end at Now + 61 starts it a second
    /// later and does not; an end at Now is over. The title row needs three dollar signs because
    /// its JSON ends in two closing braces, which would otherwise be read as the close of an
    /// interpolation.
    /// </summary>
    public static TheoryData<string, string, string, double> Sources => new()
    {
        { "nothing", Food, "{}", 0 },
        { "a running buff", Food, $$"""{"buffs": [{"subtype": "{{Food}}", "value": 0, "modifier": 0.1, "duration": 3600, "expire_ts": {{Now + 60}}}]}""", 0.1 },
        { "a buff at its end", Food, $$"""{"buffs": [{"subtype": "{{Food}}", "value": 0, "modifier": 0.1, "duration": 3600, "expire_ts": {{Now}}}]}""", 0 },
        { "a buff at its start", Food, $$"""{"buffs": [{"subtype": "{{Food}}", "value": 0, "modifier": 0.1, "duration": 60, "expire_ts": {{Now + 60}}}]}""", 0.1 },
        { "a buff not yet started", Food, $$"""{"buffs": [{"subtype": "{{Food}}", "value": 0, "modifier": 0.1, "duration": 60, "expire_ts": {{Now + 61}}}]}""", 0 },
        { "a buff of another stat", Food, $$"""{"buffs": [{"subtype": "builders", "value": 1, "modifier": 0.1, "duration": 3600, "expire_ts": {{Now + 60}}}]}""", 0 },
        { "research at level 1", Food, """{"research": [{"subtype": "agriculture", "level": 1}]}""", 0.05 },
        { "research at level 2 and another topic", Food, """{"research": [{"subtype": "agriculture", "level": 2}, {"subtype": "irrigation", "level": 1}]}""", 0.1 + ResearchLevel("irrigation", 1) },
        { "research not learnt", Food, """{"research": [{"subtype": "agriculture", "level": 0}]}""", 0 },
        { "a hero's skill in the hall", Food, Hero("hall_of_hunters", 2), 0.04 },
        { "a hero's skill outside the hall", Food, Hero("barracks", 2), 0 },
        { "the VIP level the points reach", Food, Vip(150, Now + 60, "\"value\": 0, \"modifier\": 0.2"), 0.2 },
        { "VIP time run out", Food, Vip(150, Now, "\"value\": 0, \"modifier\": 0.2"), 0 },
        { "a VIP stat that takes its value from the stat's document", Food, Vip(150, Now + 60, "\"modifier\": 0.2"), 0.4 },
        { "a title", Food, $$$"""{"title": {"subtype": "realm_leader", "stats": [{"subtype": "{{{Food}}}", "value": 0, "modifier": 0.3}]}}""", 0.3 },
        { "a structure's level", "builders", """{"cities": [{"structures": [{"subtype": "headquarters", "level": 3}]}]}""", 1 },
        { "an item equipped to the city", "research_speed_modifier", """{"cities": [{"equipped": [{"subtype": "item_selka_device", "level": 0}]}]}""", 1.05 * 2 },
        { "an unknown stat", "no_such_stat", """{"research": [{"subtype": "agriculture", "level": 1}]}""", 0 },
    };

    [Theory]
    [MemberData(nameof(Sources))]
    public void EachSourceTheClientCountsAddsToTheStat(string source, string stat, string player, double expected)
    {
        double value = PlayerStats.Value(Molds, JsonNode.Parse(player)!.AsObject(), stat, Now);

        // The sums are of doubles, so they are compared within a small tolerance. The source text
        // serves just to name the failing row.
        Assert.True(Math.Abs(expected - value) < 1e-9, $"{source}: {value}, not {expected}");
    }

    [Fact]
    public void TheSourcesAddUpAndTheProductIsRoundedToFiveDecimals()
    {
        // The parts are 0.05 from research, 0.1 and 0.0000049999 from the buffs, 0.1500049999
        // together. The last part lies just under half of the fifth decimal, so rounding must drop
        // it.
        var player = JsonNode.Parse($$"""
            {"research": [{"subtype": "agriculture", "level": 1}],
             "buffs": [{"subtype": "{{Food}}", "value": 0, "modifier": 0.1, "duration": 3600, "expire_ts": {{Now + 60}}},
                       {"subtype": "{{Food}}", "value": 0, "modifier": 0.0000049999, "duration": 3600, "expire_ts": {{Now + 60}}}]}
            """)!.AsObject();

        // Compared exactly, without a tolerance, since an unrounded sum would differ by too little
        // for a loose check to be clear.
        Assert.Equal(0.15, PlayerStats.Value(Molds, player, Food, Now));
    }

    /// <summary>
    /// Reads the expected figure from the same documents the rule uses, so the row follows the
    /// data. It takes the first stat of the level, which must be the one under test, and throws if
    /// the level is missing.
    /// </summary>
    private static double ResearchLevel(string topic, int level) =>
        Molds.Level("research", topic, level)!.Value.GetProperty("stats")[0].GetProperty("modifier").GetDouble();

    /// <summary>
    /// The skill sits on a hero inside a structure, and the structure's subtype decides: level 2
    /// gives 0.04 in hall_of_hunters and nothing in barracks.
    /// </summary>
    private static string Hero(string structure, int skillLevel) => $$"""
        {"cities": [{"structures": [{"subtype": "{{structure}}", "level": 1, "heroes": [{"subtype": "general", "xp": 0,
            "skills": [{"subtype": "food_production_1", "level": {{skillLevel}}}]}]}]}]}
        """;

    /// <summary>
    /// The 150 points used by the rows reach the tier at 100 but not the one at 500, whose 0.9
    /// would show if too high a tier were taken. The parts are pasted in as bare JSON properties,
    /// so a row can leave out value and have it come from the stat's document, which turns 0.2 into
    /// 0.4.
    /// </summary>
    private static string Vip(long points, long expires, string parts) => $$"""
        {"vip_points": {{points}}, "vip_expire_ts": {{expires}}, "vip_levels": [{"subtype": "vip_tier_0", "points_required": 0},
            {"subtype": "vip_tier_1", "points_required": 100, "stats": [{"subtype": "{{Food}}", {{parts}}}]},
            {"subtype": "vip_tier_2", "points_required": 500, "stats": [{"subtype": "{{Food}}", "value": 0, "modifier": 0.9}]}]}
        """;
}
