/*
 * Pins how challenge and battle pass documents are read from JSON, cloned and converted to runtime
 * objects. The Records table holds a well-formed and a wrongly typed JSON text for each document
 * type, and most theories pick their input from it by type name. Reading the good text shows the
 * value each listed field receives; reading the bad text over the same document shows which fields
 * hold on to their value and which reset, and what gets logged. The later tests cover single
 * fields on fresh documents, names and the creators.
 */
using Zorvikar.Client.Data.Documents.Challenges;
using Zorvikar.Client.Data.Model.Challenges;
using Zorvikar.Client.Tests.Framework;
using static Zorvikar.Client.Tests.Data.Documents.Fixtures.ServerDocumentKit;

namespace Zorvikar.Client.Tests.Data.Documents.Challenges;

/// <summary>
/// Two reading styles recur in the expectations. A strict field given the wrong JSON kind keeps its
/// earlier value and its key is logged as failed. A lenient field drops to -1, null or false, and
/// depending on the field this happens silently or with a warning. The style belongs to the
/// individual field and not to its type: points_required is strict in challenge_tier but lenient in
/// battle_pass_tier.
/// </summary>
public sealed class ChallengeDocumentsTests
{
    /// <summary>
    /// Keyed by the type name handed to Parse, which need not equal the subtype inside the JSON:
    /// battle_pass holds a season_pass. Each Bad text gives its fields the wrong kind: "7" for a
    /// long, 2.5 for an int, 1 for a boolean, 5 for a string, {} for an array and "x" for an
    /// object. The theories look entries up by indexer, so a type name without an entry fails with
    /// KeyNotFoundException. A field added to a record needs a matching row in both field theories,
    /// and a changed Good value must be changed there too.
    /// </summary>
    private static readonly Dictionary<string, (string Good, string Bad)> Records = new()
    {
        ["challenge"] = (
            """
            {"subtype": "gather_frenzy", "uid": 4401, "name": "challenge_gather_frenzy", "start_ts": 1767225600, "end_ts": 1767484800, "processed": false,
             "require_alliance": true, "point_source": 7, "group": 2, "brackets": [{"subtype": "challenge_bracket", "min_core_level": 1, "max_core_level": 10}],
             "position_bonuses": [{"subtype": "challenge_position_bonus", "min_position": 1, "max_position": 3}], "purchases": [{"subtype": "frenzy_pack"}],
             "target_race": "pellan", "target_locations": [{"subtype": "target_location", "target_subtype": "gold_mine", "spawn_amount": 20}],
             "short_name": "challenge_gather_frenzy_short", "hidden_toplist": false, "cross_realm": true, "active_subtypes": [{"subtype": "gold_mine"}],
             "challenge_realms": [{"subtype": "challenge_realm", "realm": 3021}], "double_rewards": false, "realm_war": false, "auto_spawned": true,
             "duration": 259200, "log_capturables": true, "target_challenge_plan": "weekly_plan", "no_toplist": false}
            """,
            """
            {"uid": "7", "name": 5, "start_ts": "7", "end_ts": "7", "processed": 1, "require_alliance": 1, "point_source": 2.5, "group": 2.5,
             "brackets": {}, "position_bonuses": {}, "purchases": {}, "target_race": 5, "target_locations": {}, "short_name": 5,
             "hidden_toplist": 1, "cross_realm": 1, "active_subtypes": {}, "challenge_realms": {}, "double_rewards": 1, "realm_war": 1,
             "auto_spawned": 1, "duration": 2.5, "log_capturables": 1, "target_challenge_plan": 5, "no_toplist": 1}
            """),
        ["challenge_bracket"] = (
            """
            {"subtype": "challenge_bracket", "min_core_level": 11, "max_core_level": 20,
             "tiers": [{"subtype": "challenge_tier", "points_required": 1000}, {"subtype": "challenge_tier", "points_required": 5000}], "combined": true}
            """,
            """{"min_core_level": 2.5, "max_core_level": 2.5, "tiers": {}, "combined": 1}"""),
        ["challenge_tier"] = (
            """
            {"subtype": "challenge_tier", "reward": {"subtype": "tier_2_reward"}, "points_required": 5000000000}
            """,
            """{"reward": "x", "points_required": "7"}"""),
        ["challenge_position_bonus"] = (
            """
            {"subtype": "challenge_position_bonus", "reward": {"subtype": "podium_reward"}, "max_position": 3, "min_position": 1,
             "alliance_items": [{"subtype": "alliance_item", "target_subtype": "war_chest", "quantity": 1}]}
            """,
            """{"reward": "x", "max_position": 2.5, "min_position": 2.5, "alliance_items": {}}"""),
        ["challenge_realm"] = (
            """
            {"subtype": "challenge_realm", "realm": 3021}
            """,
            """{"realm": "7"}"""),
        ["challenge_list"] = (
            """
            {"subtype": "weekly_pvp", "pvp": true, "challenges": [{"subtype": "gather_frenzy"}, {"subtype": "kill_frenzy"}]}
            """,
            """{"pvp": 1, "challenges": {}}"""),
        ["challenge_plan"] = (
            """
            {"subtype": "weekly_plan", "pvp": false, "week": 3, "rotation_start_ts": 1767225600,
             "schedule": [{"subtype": "challenge_plan_schedule", "challenge_subtype": "gather_frenzy", "day": "monday", "time": "12:00", "duration": 86400}],
             "realm_initial": true}
            """,
            """{"pvp": 1, "week": 2.5, "rotation_start_ts": 2.5, "schedule": {}, "realm_initial": 1}"""),
        ["challenge_plan_schedule"] = (
            """
            {"subtype": "challenge_plan_schedule", "challenge_subtype": "gather_frenzy", "day": "monday", "time": "12:00", "duration": 86400}
            """,
            """{"challenge_subtype": 5, "day": 5, "time": 5, "duration": 2.5}"""),
        ["challenge_contrib"] = (
            """
            {"subtype": "challenge_contrib", "points": 92000, "position_points": 91000, "core_level": 14, "point_source": 7, "challenge": 4401, "owner": 7001,
             "end_ts": 1767484800, "require_alliance": false, "position": 3, "position_ts": 1767400000, "claimed_position": false, "claimed_tier": 2, "points_ts": 1767399000}
            """,
            """
            {"points": "7", "position_points": "7", "core_level": 2.5, "point_source": 2.5, "challenge": "7", "owner": "7", "end_ts": "7",
             "require_alliance": 1, "position": 2.5, "position_ts": "7", "claimed_position": 1, "claimed_tier": 2.5, "points_ts": "7"}
            """),
        ["challenge_position"] = (
            """
            {"subtype": "challenge_position", "points": 92000, "position": 3, "challenge": 4401, "position_ts": 1767400000, "collected": true}
            """,
            """{"points": "7", "position": 2.5, "challenge": "7", "position_ts": "7", "collected": 1}"""),
        ["_challenges"] = (
            """
            {"subtype": "_challenges", "past": [{"subtype": "kill_frenzy", "uid": 4300}], "active": [{"subtype": "gather_frenzy", "uid": 4401}],
             "future": [{"subtype": "build_frenzy", "uid": 4500}, {"subtype": "train_frenzy", "uid": 4501}]}
            """,
            """{"past": {}, "active": {}, "future": {}}"""),
        ["battle_pass"] = (
            """
            {"subtype": "season_pass", "uid": 120, "name": "battle_pass_season_3", "start_ts": 1767225600, "end_ts": 1769904000,
             "tiers": [{"subtype": "battle_pass_tier", "points_required": 100}, {"subtype": "battle_pass_tier", "points_required": 300}],
             "duration": 2678400, "premium_costs": [{"subtype": "premium_cost"}], "purchases": [{"subtype": "season_pass_premium"}]}
            """,
            """
            {"uid": "7", "name": 5, "start_ts": "7", "end_ts": "7", "tiers": {}, "duration": 2.5, "premium_costs": {}, "purchases": {}}
            """),
        ["battle_pass_tier"] = (
            """
            {"subtype": "battle_pass_tier", "points_required": 300, "reward": {"subtype": "tier_free"}, "premium_reward": {"subtype": "tier_premium"},
             "purchase_costs": [{"subtype": "premium_cost"}]}
            """,
            """{"points_required": "7", "reward": "x", "premium_reward": "x", "purchase_costs": {}}"""),
        ["battle_pass_contrib"] = (
            """
            {"subtype": "battle_pass_contrib", "battle_pass": 120, "points": 450, "premium": true, "claimed_tier": 2, "claimed_premium_tier": 1, "end_ts": 1769904000}
            """,
            """
            {"battle_pass": "7", "points": "7", "premium": 1, "claimed_tier": 2.5, "claimed_premium_tier": 2.5, "end_ts": "7"}
            """),
        ["_battle_passes"] = (
            """
            {"subtype": "_battle_passes", "past": [{"subtype": "season_pass_2", "uid": 119}], "active": [{"subtype": "season_pass", "uid": 120}],
             "future": [{"subtype": "season_pass_4", "uid": 121}]}
            """,
            """{"past": {}, "active": {}, "future": {}}"""),
    };

    /// <summary>
    /// Expected values are compared as boxed objects, so the number's width matters: 1767225600L
    /// demands a long field, while the plain 1767225600 for rotation_start_ts demands an int.
    /// Describe turns nested documents into text. A list becomes its element type with the subtypes
    /// in order, as in ChallengeMold[gather_frenzy,kill_frenzy], and a single document becomes type
    /// and subtype, as in RewardMold:tier_2_reward. That way one row checks the element type, the
    /// count and the order together.
    /// </summary>
    [Theory]
    [InlineData("challenge", "uid", 4401L)]
    [InlineData("challenge", "name", "challenge_gather_frenzy")]
    [InlineData("challenge", "start_ts", 1767225600L)]
    [InlineData("challenge", "end_ts", 1767484800L)]
    [InlineData("challenge", "processed", false)]
    [InlineData("challenge", "require_alliance", true)]
    [InlineData("challenge", "point_source", 7)]
    [InlineData("challenge", "group", 2)]
    [InlineData("challenge", "brackets", "ChallengeBracketMold[challenge_bracket]")]
    [InlineData("challenge", "position_bonuses", "ChallengePositionBonusMold[challenge_position_bonus]")]
    [InlineData("challenge", "purchases", "PurchaseMold[frenzy_pack]")]
    [InlineData("challenge", "target_race", "pellan")]
    [InlineData("challenge", "target_locations", "TargetLocationMold[target_location]")]
    [InlineData("challenge", "short_name", "challenge_gather_frenzy_short")]
    [InlineData("challenge", "hidden_toplist", false)]
    [InlineData("challenge", "cross_realm", true)]
    [InlineData("challenge", "active_subtypes", "ActiveSubtypeMold[gold_mine]")]
    [InlineData("challenge", "challenge_realms", "ChallengeRealmMold[challenge_realm]")]
    [InlineData("challenge", "double_rewards", false)]
    [InlineData("challenge", "realm_war", false)]
    [InlineData("challenge", "auto_spawned", true)]
    [InlineData("challenge", "duration", 259200)]
    [InlineData("challenge", "log_capturables", true)]
    [InlineData("challenge", "target_challenge_plan", "weekly_plan")]
    [InlineData("challenge", "no_toplist", false)]
    [InlineData("challenge_bracket", "min_core_level", 11)]
    [InlineData("challenge_bracket", "max_core_level", 20)]
    [InlineData("challenge_bracket", "tiers", "ChallengeTierMold[challenge_tier,challenge_tier]")]
    [InlineData("challenge_bracket", "combined", true)]
    [InlineData("challenge_tier", "reward", "RewardMold:tier_2_reward")]
    [InlineData("challenge_tier", "points_required", 5000000000L)]
    [InlineData("challenge_position_bonus", "reward", "RewardMold:podium_reward")]
    [InlineData("challenge_position_bonus", "max_position", 3)]
    [InlineData("challenge_position_bonus", "min_position", 1)]
    [InlineData("challenge_position_bonus", "alliance_items", "AllianceItemMold[alliance_item]")]
    [InlineData("challenge_realm", "realm", 3021L)]
    [InlineData("challenge_list", "pvp", true)]
    [InlineData("challenge_list", "challenges", "ChallengeMold[gather_frenzy,kill_frenzy]")]
    [InlineData("challenge_plan", "pvp", false)]
    [InlineData("challenge_plan", "week", 3)]
    [InlineData("challenge_plan", "rotation_start_ts", 1767225600)]
    [InlineData("challenge_plan", "schedule", "ChallengePlanScheduleMold[challenge_plan_schedule]")]
    [InlineData("challenge_plan", "realm_initial", true)]
    [InlineData("challenge_plan_schedule", "challenge_subtype", "gather_frenzy")]
    [InlineData("challenge_plan_schedule", "day", "monday")]
    [InlineData("challenge_plan_schedule", "time", "12:00")]
    [InlineData("challenge_plan_schedule", "duration", 86400)]
    [InlineData("challenge_contrib", "points", 92000L)]
    [InlineData("challenge_contrib", "position_points", 91000L)]
    [InlineData("challenge_contrib", "core_level", 14)]
    [InlineData("challenge_contrib", "point_source", 7)]
    [InlineData("challenge_contrib", "challenge", 4401L)]
    [InlineData("challenge_contrib", "owner", 7001L)]
    [InlineData("challenge_contrib", "end_ts", 1767484800L)]
    [InlineData("challenge_contrib", "require_alliance", false)]
    [InlineData("challenge_contrib", "position", 3)]
    [InlineData("challenge_contrib", "position_ts", 1767400000L)]
    [InlineData("challenge_contrib", "claimed_position", false)]
    [InlineData("challenge_contrib", "claimed_tier", 2)]
    [InlineData("challenge_contrib", "points_ts", 1767399000L)]
    [InlineData("challenge_position", "points", 92000L)]
    [InlineData("challenge_position", "position", 3)]
    [InlineData("challenge_position", "challenge", 4401L)]
    [InlineData("challenge_position", "position_ts", 1767400000L)]
    [InlineData("challenge_position", "collected", true)]
    [InlineData("_challenges", "past", "ChallengeMold[kill_frenzy]")]
    [InlineData("_challenges", "active", "ChallengeMold[gather_frenzy]")]
    [InlineData("_challenges", "future", "ChallengeMold[build_frenzy,train_frenzy]")]
    [InlineData("battle_pass", "uid", 120L)]
    [InlineData("battle_pass", "name", "battle_pass_season_3")]
    [InlineData("battle_pass", "start_ts", 1767225600L)]
    [InlineData("battle_pass", "end_ts", 1769904000L)]
    [InlineData("battle_pass", "tiers", "BattlePassTierMold[battle_pass_tier,battle_pass_tier]")]
    [InlineData("battle_pass", "duration", 2678400)]
    [InlineData("battle_pass", "premium_costs", "CostMold[premium_cost]")]
    [InlineData("battle_pass", "purchases", "PurchaseMold[season_pass_premium]")]
    [InlineData("battle_pass_tier", "points_required", 300L)]
    [InlineData("battle_pass_tier", "reward", "RewardMold:tier_free")]
    [InlineData("battle_pass_tier", "premium_reward", "RewardMold:tier_premium")]
    [InlineData("battle_pass_tier", "purchase_costs", "CostMold[premium_cost]")]
    [InlineData("battle_pass_contrib", "battle_pass", 120L)]
    [InlineData("battle_pass_contrib", "points", 450L)]
    [InlineData("battle_pass_contrib", "premium", true)]
    [InlineData("battle_pass_contrib", "claimed_tier", 2)]
    [InlineData("battle_pass_contrib", "claimed_premium_tier", 1)]
    [InlineData("battle_pass_contrib", "end_ts", 1769904000L)]
    [InlineData("_battle_passes", "past", "BattlePassMold[season_pass_2]")]
    [InlineData("_battle_passes", "active", "BattlePassMold[season_pass]")]
    [InlineData("_battle_passes", "future", "BattlePassMold[season_pass_4]")]
    public void ARealisticRecordFillsEveryField(string type, string field, object? expected) =>
        Assert.Equal(expected, Describe(Field(Parse(type, Records[type].Good), field)));

    /// <summary>
    /// Rows that repeat the good value mark strict fields, and rows with -1, null or a changed
    /// boolean mark lenient ones. For example, the challenge name stays "challenge_gather_frenzy"
    /// after reading 5, while target_race, also a string, becomes null. Where the good value is
    /// already false, as with processed, this row reads the same for a kept and a reset field, and
    /// the failed keys listed in the next theory tell the two apart.
    /// </summary>
    [Theory]
    [InlineData("challenge", "uid", -1L)]
    [InlineData("challenge", "name", "challenge_gather_frenzy")]
    [InlineData("challenge", "start_ts", -1L)]
    [InlineData("challenge", "end_ts", -1L)]
    [InlineData("challenge", "processed", false)]
    [InlineData("challenge", "require_alliance", true)]
    [InlineData("challenge", "point_source", 7)]
    [InlineData("challenge", "group", 2)]
    [InlineData("challenge", "brackets", null)]
    [InlineData("challenge", "position_bonuses", null)]
    [InlineData("challenge", "purchases", null)]
    [InlineData("challenge", "target_race", null)]
    [InlineData("challenge", "target_locations", null)]
    [InlineData("challenge", "short_name", "challenge_gather_frenzy_short")]
    [InlineData("challenge", "hidden_toplist", false)]
    [InlineData("challenge", "cross_realm", true)]
    [InlineData("challenge", "active_subtypes", null)]
    [InlineData("challenge", "challenge_realms", null)]
    [InlineData("challenge", "double_rewards", false)]
    [InlineData("challenge", "realm_war", false)]
    [InlineData("challenge", "auto_spawned", true)]
    [InlineData("challenge", "duration", 259200)]
    [InlineData("challenge", "log_capturables", true)]
    [InlineData("challenge", "target_challenge_plan", null)]
    [InlineData("challenge", "no_toplist", false)]
    [InlineData("challenge_bracket", "min_core_level", 11)]
    [InlineData("challenge_bracket", "max_core_level", 20)]
    [InlineData("challenge_bracket", "tiers", null)]
    [InlineData("challenge_bracket", "combined", true)]
    [InlineData("challenge_tier", "reward", null)]
    [InlineData("challenge_tier", "points_required", 5000000000L)]
    [InlineData("challenge_position_bonus", "reward", null)]
    [InlineData("challenge_position_bonus", "max_position", 3)]
    [InlineData("challenge_position_bonus", "min_position", 1)]
    [InlineData("challenge_position_bonus", "alliance_items", null)]
    [InlineData("challenge_realm", "realm", -1L)]
    [InlineData("challenge_list", "pvp", true)]
    [InlineData("challenge_list", "challenges", null)]
    [InlineData("challenge_plan", "pvp", false)]
    [InlineData("challenge_plan", "week", 3)]
    [InlineData("challenge_plan", "rotation_start_ts", 1767225600)]
    [InlineData("challenge_plan", "schedule", null)]
    [InlineData("challenge_plan", "realm_initial", true)]
    [InlineData("challenge_plan_schedule", "challenge_subtype", "gather_frenzy")]
    [InlineData("challenge_plan_schedule", "day", "monday")]
    [InlineData("challenge_plan_schedule", "time", "12:00")]
    [InlineData("challenge_plan_schedule", "duration", 86400)]
    [InlineData("challenge_contrib", "points", -1L)]
    [InlineData("challenge_contrib", "position_points", -1L)]
    [InlineData("challenge_contrib", "core_level", 14)]
    [InlineData("challenge_contrib", "point_source", 7)]
    [InlineData("challenge_contrib", "challenge", -1L)]
    [InlineData("challenge_contrib", "owner", -1L)]
    [InlineData("challenge_contrib", "end_ts", -1L)]
    [InlineData("challenge_contrib", "require_alliance", false)]
    [InlineData("challenge_contrib", "position", -1)]
    [InlineData("challenge_contrib", "position_ts", -1L)]
    [InlineData("challenge_contrib", "claimed_position", false)]
    [InlineData("challenge_contrib", "claimed_tier", -1)]
    [InlineData("challenge_contrib", "points_ts", -1L)]
    [InlineData("challenge_position", "points", -1L)]
    [InlineData("challenge_position", "position", -1)]
    [InlineData("challenge_position", "challenge", -1L)]
    [InlineData("challenge_position", "position_ts", -1L)]
    [InlineData("challenge_position", "collected", false)]
    [InlineData("_challenges", "past", null)]
    [InlineData("_challenges", "active", null)]
    [InlineData("_challenges", "future", null)]
    [InlineData("battle_pass", "uid", -1L)]
    [InlineData("battle_pass", "name", "battle_pass_season_3")]
    [InlineData("battle_pass", "start_ts", -1L)]
    [InlineData("battle_pass", "end_ts", -1L)]
    [InlineData("battle_pass", "tiers", null)]
    [InlineData("battle_pass", "duration", 2678400)]
    [InlineData("battle_pass", "premium_costs", null)]
    [InlineData("battle_pass", "purchases", null)]
    [InlineData("battle_pass_tier", "points_required", -1L)]
    [InlineData("battle_pass_tier", "reward", null)]
    [InlineData("battle_pass_tier", "premium_reward", null)]
    [InlineData("battle_pass_tier", "purchase_costs", null)]
    [InlineData("battle_pass_contrib", "battle_pass", -1L)]
    [InlineData("battle_pass_contrib", "points", -1L)]
    [InlineData("battle_pass_contrib", "premium", true)]
    [InlineData("battle_pass_contrib", "claimed_tier", -1)]
    [InlineData("battle_pass_contrib", "claimed_premium_tier", -1)]
    [InlineData("battle_pass_contrib", "end_ts", -1L)]
    [InlineData("_battle_passes", "past", null)]
    [InlineData("_battle_passes", "active", null)]
    [InlineData("_battle_passes", "future", null)]
    public void WrongKindsKeepStrictFieldsAndResetLenientOnes(string type, string field, object? expected)
    {
        // The good text has to be read first. On an empty document a strict field would have no
        // earlier value to keep, and a reset to null could not be told from a field that was never
        // filled.
        var document = Parse(type, Records[type].Good);
        // Passing the existing document makes Parse read into it instead of starting a new one, so
        // whatever remains afterwards is the result of both reads.
        Parse(type, Records[type].Bad, document);

        Assert.Equal(expected, Describe(Field(document, field)));
    }

    /// <summary>
    /// The second column lists the strict keys separated by spaces, and the third the warning texts
    /// separated by bars. Both are compared in order. Warnings carry no key, so the rows show how
    /// many lenient reads warn and of which kind. In challenge_contrib seven long fields receive
    /// "7" and all fall to -1, yet two warnings are expected, so five reset silently. In
    /// challenge_realm the wrong realm value leaves neither a failed key nor a warning.
    /// </summary>
    [Theory]
    [InlineData("challenge", "name processed require_alliance point_source group short_name hidden_toplist cross_realm double_rewards realm_war auto_spawned duration log_capturables no_toplist", "Data is not a long|Data is null or not an array|Data is null or not an array|Data is null or not an array|Data is null or not an array|Data is null or not an array|Data is null or not an array")]
    [InlineData("challenge_bracket", "min_core_level max_core_level combined", "Data is null or not an array")]
    [InlineData("challenge_tier", "points_required", "Data is not an object")]
    [InlineData("challenge_position_bonus", "max_position min_position", "Data is not an object|Data is null or not an array")]
    [InlineData("challenge_realm", "", "")]
    [InlineData("challenge_list", "pvp", "Data is null or not an array")]
    [InlineData("challenge_plan", "pvp week rotation_start_ts realm_initial", "Data is null or not an array")]
    [InlineData("challenge_plan_schedule", "challenge_subtype day time duration", "")]
    [InlineData("challenge_contrib", "core_level point_source require_alliance claimed_position", "Data is not a long|Data is not a long")]
    [InlineData("challenge_position", "", "Data is not a long|Data is not a boolean")]
    [InlineData("_challenges", "", "Data is null or not an array|Data is null or not an array|Data is null or not an array")]
    [InlineData("battle_pass", "name duration", "Data is not a long|Data is null or not an array|Data is null or not an array|Data is null or not an array")]
    [InlineData("battle_pass_tier", "", "Data is not a long|Data is not an object|Data is not an object|Data is null or not an array")]
    [InlineData("battle_pass_contrib", "premium", "Data is not a long")]
    [InlineData("_battle_passes", "", "Data is null or not an array|Data is null or not an array|Data is null or not an array")]
    public void WrongKindsLogTheStrictKeysAndWarnForTheWarningReads(string type, string failedKeys, string warnings)
    {
        var document = Parse(type, Records[type].Good);
        // Capture begins after the good read, so the log holds messages from the bad text alone.
        // Started earlier, it would also count anything the good read reports.
        using var log = LogCapture.Start();

        Parse(type, Records[type].Bad, document);

        // Removing empty entries matters for types without strict keys: splitting an empty string
        // would otherwise give an array with one empty element, which does not match an empty list
        // of failed keys. The same applies to the warnings below.
        Assert.Equal(failedKeys.Split(' ', StringSplitOptions.RemoveEmptyEntries), FailedKeys(log));
        Assert.Equal(warnings.Split('|', StringSplitOptions.RemoveEmptyEntries), log.Warnings);
    }

    /// <summary>
    /// Clones are made from the good records because a field left at its default would look the
    /// same whether it was copied or forgotten. A new document type has to be added to this list as
    /// well as to Records, since the theory does not walk the table.
    /// </summary>
    [Theory]
    [InlineData("challenge")]
    [InlineData("challenge_bracket")]
    [InlineData("challenge_tier")]
    [InlineData("challenge_position_bonus")]
    [InlineData("challenge_realm")]
    [InlineData("challenge_list")]
    [InlineData("challenge_plan")]
    [InlineData("challenge_plan_schedule")]
    [InlineData("challenge_contrib")]
    [InlineData("challenge_position")]
    [InlineData("_challenges")]
    [InlineData("battle_pass")]
    [InlineData("battle_pass_tier")]
    [InlineData("battle_pass_contrib")]
    [InlineData("_battle_passes")]
    public void ACloneCopiesEveryField(string type) => AssertCloneCopiesEveryField(Parse(type, Records[type].Good));

    /// <summary>
    /// Complements the field checks above: a record can produce the right values and still log
    /// something on the way, and this theory fails if it does. The listed types are the ones whose
    /// good records contain lists of nested documents or several such lists, so messages from
    /// reading the children count too.
    /// </summary>
    [Theory]
    [InlineData("challenge")]
    [InlineData("challenge_bracket")]
    [InlineData("challenge_position_bonus")]
    [InlineData("_challenges")]
    [InlineData("battle_pass")]
    [InlineData("_battle_passes")]
    public void TheRealisticRecordsReadWithoutAMessage(string type)
    {
        using var log = LogCapture.Start();

        Parse(type, Records[type].Good);

        // The joined messages, errors first and then warnings, serve as the failure text, so a
        // failing run shows what was logged and not just that the log was filled.
        Assert.True(log.IsEmpty, string.Join("\n", log.Errors.Concat(log.Warnings)));
    }

    /// <summary>
    /// Three inputs, two outcomes: a missing key and the quoted "2" both give -1, and the integer 2
    /// gives 2. A claimed tier of -1 therefore means none, and code that treats 0 as the empty
    /// value would misread a fresh contribution. The warning count is 0 in all three rows, which
    /// sets this lenient field apart from those that warn when they reset.
    /// </summary>
    [Theory]
    [InlineData("""{"owner": 7001}""", -1, 0)]
    [InlineData("""{"claimed_tier": "2"}""", -1, 0)]
    [InlineData("""{"claimed_tier": 2}""", 2, 0)]
    public void AContributionHasClaimedNoTierUntilItSaysOtherwiseAndNeverWarnsAboutIt(string json, int tier, int warnings)
    {
        using var log = LogCapture.Start();

        Assert.Equal(tier, Parse<ChallengeContribMold>(json).claimed_tier);
        Assert.Equal(warnings, log.Warnings.Count);
    }

    /// <summary>
    /// The number 1500 fits an int and 5000000000 exceeds the int maximum of 2147483647, yet both
    /// must arrive whole in the same long field. The quoted "1500" is not converted: the strict
    /// read logs one failed key and leaves the field alone, which on a new document means 0. Over a
    /// filled document the same failure keeps the old threshold, as the wrong-kind theory shows.
    /// </summary>
    [Theory]
    [InlineData("1500", 1500L, 0)]
    [InlineData("5000000000", 5000000000L, 0)]
    [InlineData("\"1500\"", 0L, 1)]
    public void ATierThresholdTakesAnIntegerOfEitherWidth(string json, long expected, int failures)
    {
        using var log = LogCapture.Start();

        // The JSON is put together by concatenation so that the argument can bring its own quotes,
        // which lets one theory cover both numbers and a string.
        Assert.Equal(expected, Parse<ChallengeTierMold>("{\"points_required\": " + json + "}").points_required);
        Assert.Equal(failures, FailedKeys(log).Length);
    }

    /// <summary>
    /// A wrong list does not spoil its neighbours: active receives an object and becomes null,
    /// while past is still read in full.
    /// </summary>
    [Fact]
    public void AChallengeListThatIsAnObjectLeavesNoneAndWarns()
    {
        using var log = LogCapture.Start();

        var challenges = Parse<PlayerChallengesMold>("""{"active": {}, "past": [{"subtype": "kill_frenzy"}]}""");

        Assert.Null(challenges.active);
        Assert.Equal("ChallengeMold[kill_frenzy]", Describe(challenges.past));
        // The input leaves out future altogether, and still a single warning is expected. It comes
        // from active, so a missing list stays quiet while one of the wrong kind is reported.
        Assert.Equal(["Data is null or not an array"], log.Warnings);
    }

    /// <summary>
    /// The number 1 is not taken as true. The read is lenient, so collected ends up false with a
    /// warning, unlike claimed_position in a contribution, which is strict and would log a failed
    /// key.
    /// </summary>
    [Fact]
    public void APositionCollectedAsANumberIsNotCollectedAndWarns()
    {
        using var log = LogCapture.Start();

        Assert.False(Parse<ChallengePositionMold>("""{"collected": 1}""").collected);
        // One warning is the whole list, although points, position, challenge and position_ts are
        // missing from the input, so absent keys add no messages here.
        Assert.Equal(["Data is not a boolean"], log.Warnings);
    }

    /// <summary>
    /// Name and subtype differ in both records, for instance battle_pass_season_3 against
    /// season_pass, so a GetName that returned the subtype would fail.
    /// </summary>
    [Fact]
    public void NamesComeFromTheirFields()
    {
        Assert.Equal("challenge_gather_frenzy", Parse<ChallengeMold>(Records["challenge"].Good).GetName());
        Assert.Equal("battle_pass_season_3", Parse<BattlePassMold>(Records["battle_pass"].Good).GetName());
    }

    /// <summary>
    /// Takes molds through their creators without starting a game. The casts check the runtime type
    /// as well, because a creator returning another class would throw before any value is compared.
    /// </summary>
    [Fact]
    public void TheCreatorsConvertToTheRuntimeObjects()
    {
        var challenge = (Challenge?)new ChallengeMoldCreator().Convert(Parse<ChallengeMold>(Records["challenge"].Good));
        var pass = (BattlePass?)new BattlePassMoldCreator().Convert(Parse<BattlePassMold>(Records["battle_pass"].Good));
        var contrib = (ChallengeContrib?)new ChallengeContribMoldCreator().Convert(Parse<ChallengeContribMold>(Records["challenge_contrib"].Good));

        // Uid, name and both timestamps are checked together, so a mix-up such as start_ts landing
        // in EndTs shows up: the two values differ by 259200, the duration in the record.
        Assert.Equal((4401L, "challenge_gather_frenzy", 1767225600L, 1767484800L), (challenge!.Uid, challenge.Name, challenge.StartTs, challenge.EndTs));
        Assert.Equal((120L, "battle_pass_season_3"), (pass!.Uid, pass.Name));
        // Challenge is 4401, the uid of the challenge record, and Owner is 7001. Distinct numbers
        // for the three long values reveal a swap between them.
        Assert.Equal((4401L, 7001L, 92000L), (contrib!.Challenge, contrib.Owner, contrib.Points));
        // A mold that was never parsed, with no lists read into it, must still convert to a
        // container object and not to null. The battle pass container on the next line follows the
        // same rule.
        Assert.IsType<PlayerChallenges>(new PlayerChallengesMoldCreator().Convert(new PlayerChallengesMold()));
        Assert.IsType<BattlePasses>(new BattlePassesMoldCreator().Convert(new BattlePassesMold()));
        // Converting null yields null and does not throw, in contrast to the empty molds above,
        // which yield an object.
        Assert.Null(new ChallengeMoldCreator().Convert(null));
    }
}
