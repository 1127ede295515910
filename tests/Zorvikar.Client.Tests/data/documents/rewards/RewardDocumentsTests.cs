/*
 * Checks how reward documents, and the caches, codes, brackets and timed rewards around them, read
 * server JSON. Each type has a good and a wrong-typed record in one table, and the theories parse
 * the good one, then often the bad one into the same document, to separate strict fields, which
 * keep their value and log a failed key, from lenient ones, which reset to -1, null or false.
 * Further tests cover cloning, entries held as light references instead of full documents, and the
 * number handling of caches.
 */
using Zorvikar.Client.Data.Documents.Rewards;
using Zorvikar.Client.Tests.Framework;
using static Zorvikar.Client.Tests.Data.Documents.Fixtures.ServerDocumentKit;

namespace Zorvikar.Client.Tests.Data.Documents.Rewards;

public sealed class RewardDocumentsTests
{
    /// <summary>
    /// Expected warning texts, compared literally. The "|" that joins them in the attribute data
    /// must not occur inside one.
    /// </summary>
    private const string NotArray = "Data is null or not an array";
    private const string NotObject = "Data is not an object";
    private const string NotLong = "Data is not a long";

    /// <summary>
    /// Fills every reward field that the first theory checks. Entries differ on purpose in whether
    /// they carry a level, so that the descriptions show both forms, as in "iron_sword x1 L2"
    /// beside "speed_up_5m x3".
    /// </summary>
    private const string ChestReward = """
        {"subtype": "chest_reward", "hero_xp": 500, "purchase_xp": 20, "alliance_cache_xp": 30, "vip_points": 100, "vip_seconds": 86400,
         "carrier_limit": 1, "bonus_daily_reward": "daily_bonus_7", "bonus_daily_days": 7,
         "currencies": [{"subtype": "gold", "quantity": 5000}, {"subtype": "gems", "quantity": 25}],
         "items": [{"subtype": "iron_sword", "quantity": 1, "level": 2}, {"subtype": "speed_up_5m", "quantity": 3}],
         "units": [{"subtype": "footman", "quantity": 50}], "caches": [{"subtype": "wooden_chest", "quantity": 2}],
         "carriers": [{"subtype": "sky_hauler", "quantity": 1, "level": 5}],
         "buffs": [{"subtype": "gather_speed", "value": 25, "duration": 3600}], "sales": [{"subtype": "starter_sale"}],
         "alliance_items": [{"subtype": "alliance_flag"}], "alliance_buffs": [{"subtype": "alliance_attack"}],
         "vanity_structures": [{"subtype": "statue"}], "battle_pass_points": 40, "battle_pass_premium": "season_pass"}
        """;

    /// <summary>
    /// Every key is also the type name passed to Parse. The bad texts mix several ways of being
    /// wrong: text, fractions, booleans, null, and an object where a list belongs. Some hold a near
    /// miss such as "90210" or 1.0, which shows that numeric text and fractional notation are not
    /// converted. When a field is added to a document, both texts and the theories below need it,
    /// or its reading goes unchecked.
    /// </summary>
    private static readonly Dictionary<string, (string Good, string Bad)> Records = new()
    {
        ["reward"] = (
            ChestReward,
            """
            {"hero_xp": "lots", "purchase_xp": 1.5, "alliance_cache_xp": null, "vip_points": true, "vip_seconds": "day", "carrier_limit": 1.0,
             "bonus_daily_reward": 7, "bonus_daily_days": "7", "currencies": "gold", "items": {}, "units": 5, "caches": null, "carriers": "x",
             "buffs": "x", "sales": "x", "alliance_items": "x", "alliance_buffs": "x", "vanity_structures": "x",
             "battle_pass_points": "x", "battle_pass_premium": false}
            """),
        ["random_reward"] = (
            """{"subtype": "sword_luck", "reward": {"subtype": "luck_reward", "hero_xp": 10}, "chance": 0.25, "min_quantity": 1, "max_quantity": 3}""",
            """{"reward": "x", "chance": "x", "min_quantity": 1.5, "max_quantity": "3"}"""),
        ["resource_reward"] = (
            """{"reward": {"subtype": "farm_bonus"}, "active": true, "chance": 0.1}""",
            """{"reward": "farm_bonus", "active": "true", "chance": null}"""),
        ["reward_bracket"] = (
            """{"min_core_level": 5, "max_core_level": 10, "rewards": [{"subtype": "bracket_5_10"}]}""",
            """{"min_core_level": "5", "max_core_level": 10.5, "rewards": {}}"""),
        ["reward_code"] = (
            """
            {"uid": 90210, "code": "WELCOME2026", "limit": 1000, "expire_ts": 1798761600, "reward": {"subtype": "welcome_gift"},
             "claimed_by": [{"player": 4711, "claimed_ts": 1767225600}]}
            """,
            """{"uid": "90210", "code": 2026, "limit": "many", "expire_ts": "never", "reward": [], "claimed_by": {}}"""),
        ["reward_code_claimed"] = (
            """{"player": 4711, "claimed_ts": 1767225600}""",
            """{"player": "me", "claimed_ts": 2.5}"""),
        ["cache"] = (
            """
            {"subtype": "wooden_chest", "name": "cache_wooden_chest", "quantity": 3, "stack": true, "source": 2, "duration": 86400,
             "source_player": 4711, "created_ts": 1767225600, "rewards": [{"subtype": "chest_common"}, {"subtype": "chest_rare"}],
             "_source_player_name": "Vala", "_source_player_icon": 12}
            """,
            """
            {"name": 3, "quantity": "3", "stack": 1, "source": "gift", "duration": 1.5, "source_player": "x", "created_ts": "x",
             "rewards": "x", "_source_player_name": null, "_source_player_icon": "x"}
            """),
        ["timezone_reward"] = (
            """{"last_claimed_ts": 1767225600, "start_time": 43200, "end_time": 50400, "reward": {"subtype": "lunch_reward"}}""",
            """{"last_claimed_ts": "x", "start_time": "noon", "end_time": 1.5, "reward": "x"}"""),
    };

    /// <summary>
    /// The description shows how a list is stored. LazyMoldArray entries print quantity as x and
    /// level as L, while lists of full documents, such as BuffMold, print subtypes only. A
    /// claimed_by entry has no subtype in its JSON and still reports reward_code_claimed, so the
    /// type name stands in for a missing subtype. In a cache, the JSON key stack fills the field
    /// stackable, and the field named stack stays false. Numbers are compared boxed, so 500L and
    /// 500 are not interchangeable here.
    /// </summary>
    [Theory]
    [InlineData("reward", "hero_xp", 500L)]
    [InlineData("reward", "purchase_xp", 20L)]
    [InlineData("reward", "alliance_cache_xp", 30L)]
    [InlineData("reward", "vip_points", 100L)]
    [InlineData("reward", "vip_seconds", 86400)]
    [InlineData("reward", "carrier_limit", 1)]
    [InlineData("reward", "bonus_daily_reward", "daily_bonus_7")]
    [InlineData("reward", "bonus_daily_days", 7)]
    [InlineData("reward", "currencies", "LazyMoldArray[gold x5000,gems x25]")]
    [InlineData("reward", "items", "LazyMoldArray[iron_sword x1 L2,speed_up_5m x3]")]
    [InlineData("reward", "units", "LazyMoldArray[footman x50]")]
    [InlineData("reward", "caches", "LazyMoldArray[wooden_chest x2]")]
    [InlineData("reward", "carriers", "LazyMoldArray[sky_hauler x1 L5]")]
    [InlineData("reward", "buffs", "BuffMold[gather_speed]")]
    [InlineData("reward", "sales", "SaleMold[starter_sale]")]
    [InlineData("reward", "alliance_items", "AllianceItemMold[alliance_flag]")]
    [InlineData("reward", "alliance_buffs", "BuffMold[alliance_attack]")]
    [InlineData("reward", "vanity_structures", "VanityStructureMold[statue]")]
    [InlineData("reward", "battle_pass_points", 40L)]
    [InlineData("reward", "battle_pass_premium", "season_pass")]
    [InlineData("random_reward", "reward", "RewardMold:luck_reward")]
    [InlineData("random_reward", "chance", 0.25)]
    [InlineData("random_reward", "min_quantity", 1)]
    [InlineData("random_reward", "max_quantity", 3)]
    [InlineData("resource_reward", "reward", "lazy:farm_bonus")]
    [InlineData("resource_reward", "active", true)]
    [InlineData("resource_reward", "chance", 0.1)]
    [InlineData("reward_bracket", "min_core_level", 5)]
    [InlineData("reward_bracket", "max_core_level", 10)]
    [InlineData("reward_bracket", "rewards", "RewardMold[bracket_5_10]")]
    [InlineData("reward_code", "uid", 90210L)]
    [InlineData("reward_code", "code", "WELCOME2026")]
    [InlineData("reward_code", "limit", 1000)]
    [InlineData("reward_code", "expire_ts", 1798761600L)]
    [InlineData("reward_code", "reward", "RewardMold:welcome_gift")]
    [InlineData("reward_code", "claimed_by", "RewardCodeClaimedMold[reward_code_claimed]")]
    [InlineData("reward_code_claimed", "player", 4711L)]
    [InlineData("reward_code_claimed", "claimed_ts", 1767225600L)]
    [InlineData("cache", "name", "cache_wooden_chest")]
    [InlineData("cache", "quantity", 3)]
    [InlineData("cache", "stackable", true)]
    [InlineData("cache", "stack", false)]
    [InlineData("cache", "source", 2)]
    [InlineData("cache", "duration", 86400)]
    [InlineData("cache", "source_player", 4711L)]
    [InlineData("cache", "created_ts", 1767225600L)]
    [InlineData("cache", "rewards", "LazyMold[chest_common,chest_rare]")]
    [InlineData("cache", "_source_player_name", "Vala")]
    [InlineData("cache", "_source_player_icon", 12)]
    [InlineData("timezone_reward", "last_claimed_ts", 1767225600L)]
    [InlineData("timezone_reward", "start_time", 43200)]
    [InlineData("timezone_reward", "end_time", 50400)]
    [InlineData("timezone_reward", "reward", "RewardMold:lunch_reward")]
    public void ARealisticRecordFillsEveryField(string type, string field, object? expected) =>
        Assert.Equal(expected, Describe(Field(Parse(type, Records[type].Good), field)));

    /// <summary>
    /// A case that repeats the good value marks a strict field, and -1, null or false marks a
    /// lenient one. Two integers of one document can differ: vip_seconds keeps 86400 while
    /// bonus_daily_days drops from 7 to -1. The cache's stackable goes from true to false because
    /// the number 1 is not taken as a boolean, whereas the strict active of a resource reward stays
    /// true when given the text "true".
    /// </summary>
    [Theory]
    [InlineData("reward", "hero_xp", -1L)]
    [InlineData("reward", "purchase_xp", -1L)]
    [InlineData("reward", "alliance_cache_xp", -1L)]
    [InlineData("reward", "vip_points", -1L)]
    [InlineData("reward", "vip_seconds", 86400)]
    [InlineData("reward", "carrier_limit", 1)]
    [InlineData("reward", "bonus_daily_reward", null)]
    [InlineData("reward", "bonus_daily_days", -1)]
    [InlineData("reward", "currencies", null)]
    [InlineData("reward", "items", null)]
    [InlineData("reward", "carriers", null)]
    [InlineData("reward", "buffs", null)]
    [InlineData("reward", "vanity_structures", null)]
    [InlineData("reward", "battle_pass_points", -1L)]
    [InlineData("reward", "battle_pass_premium", null)]
    [InlineData("random_reward", "reward", null)]
    [InlineData("random_reward", "chance", -1.0)]
    [InlineData("random_reward", "min_quantity", 1)]
    [InlineData("random_reward", "max_quantity", 3)]
    [InlineData("resource_reward", "reward", null)]
    [InlineData("resource_reward", "active", true)]
    [InlineData("resource_reward", "chance", -1.0)]
    [InlineData("reward_bracket", "min_core_level", 5)]
    [InlineData("reward_bracket", "max_core_level", 10)]
    [InlineData("reward_bracket", "rewards", null)]
    [InlineData("reward_code", "uid", -1L)]
    [InlineData("reward_code", "code", "WELCOME2026")]
    [InlineData("reward_code", "limit", 1000)]
    [InlineData("reward_code", "expire_ts", -1L)]
    [InlineData("reward_code", "reward", null)]
    [InlineData("reward_code", "claimed_by", null)]
    [InlineData("reward_code_claimed", "player", -1L)]
    [InlineData("reward_code_claimed", "claimed_ts", -1L)]
    [InlineData("cache", "name", "cache_wooden_chest")]
    [InlineData("cache", "quantity", 3)]
    [InlineData("cache", "stackable", false)]
    [InlineData("cache", "source", 2)]
    [InlineData("cache", "duration", 86400)]
    [InlineData("cache", "source_player", -1L)]
    [InlineData("cache", "created_ts", -1L)]
    [InlineData("cache", "rewards", null)]
    [InlineData("cache", "_source_player_name", "Vala")]
    [InlineData("cache", "_source_player_icon", -1)]
    [InlineData("timezone_reward", "last_claimed_ts", -1L)]
    [InlineData("timezone_reward", "start_time", 43200)]
    [InlineData("timezone_reward", "end_time", 50400)]
    [InlineData("timezone_reward", "reward", null)]
    public void WrongKindsKeepStrictFieldsAndResetLenientOnes(string type, string field, object? expected)
    {
        // Both parses share one document. Reading the bad text into a fresh one would leave strict
        // fields at their defaults and hide the difference under test.
        var document = Parse(type, Records[type].Good);
        Parse(type, Records[type].Bad, document);

        Assert.Equal(expected, Describe(Field(document, field)));
    }

    /// <summary>
    /// The value theory can't show everything, which is why the log is checked too. The bad
    /// carrier_limit of 1.0 equals the kept 1, so only its failed key proves that it was refused.
    /// For reward, the four long warnings come from hero_xp to vip_points, null included, and the
    /// ten array warnings from currencies to vanity_structures; battle_pass_points resets without
    /// one. Empty strings mean that nothing is logged, as with reward_code_claimed, whose two
    /// fields both fall to -1 silently.
    /// </summary>
    [Theory]
    [InlineData("reward", "vip_seconds carrier_limit",
        NotLong + "|" + NotLong + "|" + NotLong + "|" + NotLong + "|" + NotArray + "|" + NotArray + "|" + NotArray + "|" + NotArray + "|" + NotArray
        + "|" + NotArray + "|" + NotArray + "|" + NotArray + "|" + NotArray + "|" + NotArray)]
    [InlineData("random_reward", "min_quantity max_quantity", NotObject)]
    [InlineData("resource_reward", "active", "")]
    [InlineData("reward_bracket", "min_core_level max_core_level", NotArray)]
    [InlineData("reward_code", "code limit", NotLong + "|" + NotObject + "|" + NotArray)]
    [InlineData("reward_code_claimed", "", "")]
    [InlineData("cache", "name quantity source duration _source_player_name", NotArray)]
    [InlineData("timezone_reward", "start_time end_time", NotObject)]
    public void WrongKindsLogTheStrictKeysAndWarnForTheWarningReads(string type, string failedKeys, string warnings)
    {
        var document = Parse(type, Records[type].Good);
        // Starting the capture after the good parse keeps anything logged there out of the
        // comparison.
        using var log = LogCapture.Start();

        Parse(type, Records[type].Bad, document);

        // Order and number both count, so reading a document's fields in another sequence can
        // break this even when the values stay right.
        Assert.Equal(failedKeys.Split(' ', StringSplitOptions.RemoveEmptyEntries), FailedKeys(log));
        Assert.Equal(warnings.Split('|', StringSplitOptions.RemoveEmptyEntries), log.Warnings);
    }

    /// <summary>
    /// Cloning starts from the good record because a field that a clone forgets can only be noticed
    /// when its value differs from that of a new document.
    /// </summary>
    [Theory]
    [InlineData("reward")]
    [InlineData("random_reward")]
    [InlineData("resource_reward")]
    [InlineData("reward_bracket")]
    [InlineData("reward_code")]
    [InlineData("reward_code_claimed")]
    [InlineData("cache")]
    [InlineData("timezone_reward")]
    public void ACloneCopiesEveryField(string type) => AssertCloneCopiesEveryField(Parse(type, Records[type].Good));

    /// <summary>
    /// The keys of an entry decide how it is held. The first has just subtype, quantity and level
    /// and remains a reference; the second also has a name, which a reference can't carry, so it is
    /// read into a full document.
    /// </summary>
    [Fact]
    public void AnItemEntryWithOnlySubtypeQuantityAndLevelStaysAReferenceWhileAFullerOneIsReadAtOnce()
    {
        var reward = Parse<RewardMold>("""
            {"items": [{"subtype": "iron_sword", "quantity": 2, "level": 3},
                       {"subtype": "gold_ring", "quantity": 1, "name": "item_gold_ring_engraved"}]}
            """);

        // GetArray gives the stored entries themselves, whereas the indexer on items used further
        // down gives the item document for an entry.
        var reference = reward.items!.GetArray()[0]!;
        var inline = reward.items.GetArray()[1]!;

        Assert.Equal(("iron_sword", 2L, 3), (reference.GetSubtype(), reference.GetQuantity(), reference.GetLevel()));
        Assert.Equal("item_gold_ring_engraved", inline.GetMold()!.name);
        // Nothing in the first entry supplies a name, so the item made from the reference has
        // none, unlike the inline ring.
        Assert.Null(reward.items[0]!.name);
        // Quantity and level must be carried over from the reference to the item, or the item
        // would lose the amount of 2 and the level of 3.
        Assert.Equal((2L, 3), (reward.items[0]!.GetQuantity(), reward.items[0]!.GetLevel()));
    }

    /// <summary>
    /// A missing key leaves the list null, not empty, for reference lists and plain document lists
    /// alike, so callers have to check for null before they loop.
    /// </summary>
    [Fact]
    public void AbsentReferenceListsStayAbsent()
    {
        var reward = Parse<RewardMold>("""{"subtype": "xp_only", "hero_xp": 100}""");

        Assert.Null(reward.currencies);
        Assert.Null(reward.items);
        Assert.Null(reward.buffs);
    }

    [Fact]
    public void ACacheCountsInThirtyTwoBitsAndHasNoRarity()
    {
        var cache = Parse<CacheMold>(Records["cache"].Good);

        // This is 2^32 + 5. The setter takes the long value, and only the low 32 bits survive,
        // which leaves 5, with no exception and no clamping to the largest int.
        cache.SetQuantity(4_294_967_301);

        Assert.Equal(5, cache.GetQuantity());
        // A cache answers the rarity question with -1 instead of throwing.
        Assert.Equal(-1, cache.GetRarity());
        Assert.Equal("cache_wooden_chest", cache.GetName());
    }

    /// <summary>
    /// These entries name only a subtype, so unlike a reward's items their references report
    /// neither a quantity nor a level. Code that walks a cache's rewards can't take an amount from
    /// them.
    /// </summary>
    [Fact]
    public void ACacheRewardListHoldsReferencesWithoutQuantities()
    {
        var rewards = Parse<CacheMold>(Records["cache"].Good).rewards!;

        // The negated "or" requires both answers to be false for each entry. The fixture's two
        // rewards matter, since a check over an empty list would prove nothing.
        Assert.All(rewards, reference => Assert.False(reference!.IsQuantifiable() || reference.HasLevel()));
    }
}
