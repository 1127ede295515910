/*
 * Checks how a player's stat is summed from VIP level, alliance, structures, equipped items,
 * heroes, research, title, buffs and realm-war winner buffs. Snapshot builds the player JSON for
 * PlayerWorld to log in, and AddAlliance then puts the alliance into the session's cache. The
 * tests read the sum through GetStatValue or CalculateStat, or pass a RecordingQuery to QueryStats
 * to see what is handed over. The "attack" values are split between the documents, found by
 * subtype and level, and the snapshot itself, so a change to one usually needs a matching change
 * in the other.
 */
using Zorvikar.Client.Data.Documents.Alliances;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Buffs;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Stats;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;

namespace Zorvikar.Client.Tests.Data.Model.Players;

public sealed class PlayerStatsTests : IDisposable
{
    /// <summary>
    /// Expiry times in the snapshot are offsets from this fixed time, so the expected sums do not
    /// depend on the real clock.
    /// </summary>
    private const long Now = PlayerWorld.ServerTime;

    // Each source adds its own power of two to "attack", so the sum shows which sources counted.
    private const string Documents = """
        {"stat": {"_subtypes": {
           "attack": {"value": 0, "modifier": 1},
           "structure_gold_storage_modifier": {"value": 1.5, "modifier": 1},
           "structure_gold_protected_modifier": {"value": 2, "modifier": 1}}},
         "currency": {"_subtypes": {"gold": {"req_storage": true, "tradable": true}, "food": {}, "gems": {"req_storage": true, "tradable": true}}},
         "structure": {"_subtypes": {
           "headquarters": {"levels": [{"subtype": "hq_0"}, {"subtype": "hq_1",
             "storage": [{"subtype": "gold", "quantity": 1000}, {"subtype": "food", "quantity": 300}, {"subtype": "gems", "quantity": 50}],
             "protection": [{"subtype": "gold", "quantity": 200}, {"subtype": "food", "quantity": 30}, {"subtype": "gems", "quantity": 5}],
             "stats": [{"subtype": "attack", "value": 4, "modifier": 0}]}]},
           "throne": {"levels": [{"subtype": "th_0"}, {"subtype": "th_1"}]}}},
         "item": {"_subtypes": {"banner": {"levels": [{"subtype": "banner_0", "stats": [{"subtype": "attack", "value": 8, "modifier": 0}]}]}}},
         "hero": {"_subtypes": {
           "general": {"levels": [{"subtype": "g0", "stats": [{"subtype": "attack", "value": 16, "modifier": 0}]}]},
           "scout": {"levels": [{"subtype": "s0", "stats": [{"subtype": "attack", "value": 32, "modifier": 0}]}]}}},
         "alliance": {"cache_levels": [{"subtype": "gift_box_0", "xp_required": 0, "stats": [{"subtype": "attack", "value": 2, "modifier": 0}]}], "_subtypes": {}},
         "research": {"_subtypes": {"smithing": {"levels": [{"subtype": "sm_0"}, {"subtype": "sm_1", "stats": [{"subtype": "attack", "value": 64, "modifier": 0}]}]}}}
        }
        """;

    private readonly PlayerWorld world = new(Documents, withInstanceManager: true);

    public void Dispose() => world.Dispose();

    /// <summary>
    /// At offset 0 the plain stats give 1 + 2 + ... + 128 = 255, the running buffs 256 + 512 and
    /// the winner buff 1024, which makes 2047. At 50 the buff of 256 has reached its expiry second
    /// and no longer counts: 1791. At 100 the buff of 4096 is in its first second and counts: 1791
    /// + 4096 = 5887.
    /// </summary>
    [Theory]
    [InlineData(0, 2047)]
    [InlineData(50, 1791)]
    [InlineData(100, 5887)]
    public void AStatIsTheSumOfEverySourceWithTheBuffsThatRunAtNowPlusTheOffset(long offset, double expected)
    {
        var player = LoginWithEverySource();

        Assert.Equal(expected, player.GetStatValue("attack", offset));
    }

    /// <summary>
    /// A sum that leaked into the document's stat would make the later reads grow. Reading offset 0
    /// first and last, with other offsets and another stat between, would expose that.
    /// </summary>
    [Fact]
    public void ReadingAStatAgainStartsFromItsDocumentEachTimeWhateverWasReadBetween()
    {
        var player = LoginWithEverySource();

        double[] reads =
        [
            player.GetStatValue("attack", 0),
            player.GetStatValue("attack", 100),
            player.GetStatValue("structure_gold_storage_modifier", 0),
            player.GetStatValue("attack", 50),
            player.GetStatValue("attack", 0),
        ];

        Assert.Equal([2047, 5887, 1.5, 1791, 2047], reads);
        Assert.Equal(2047, player.CalculateStat("attack", 0)!.CalculateValue());
    }

    [Fact]
    public void TheQueryIsHandedEverySourceInOrder()
    {
        var player = LoginWithEverySource();
        var query = new RecordingQuery();

        player.QueryStats(query, 0);

        // Buffs arrive unfiltered together with the time: 4096 has not started yet and is still
        // listed, so picking the running ones is the query's work. The winner buff comes through
        // the separate permanent call, while the player's own permanent buff of 512 stays in the
        // ordinary list.
        Assert.Equal(["stats 1", "stats 2", "stats 4", "stats 8", "stats 16", "stats 32", "stats 64", "stats 128", "buffs 256,512,4096 at " + Now, "permanent 1024"], query.Handed);
    }

    /// <summary>
    /// The snapshot still names alliance 9, but AddAlliance is not called, so the cache has nothing
    /// to contribute for it.
    /// </summary>
    [Fact]
    public void APlayerWithoutAllianceTitleHeroesOrResearchHasTheDocumentVipLevelAndBuffs()
    {
        var player = world.Login(Snapshot(withSources: false));

        Assert.Equal(1 + 256 + 512, player.GetStatValue("attack", 0));
    }

    /// <summary>
    /// Realm 5 wins the war 10 to 3. The player's current realm is 5 but the home realm is 6, and
    /// the home realm decides, so only the 1024 is missing.
    /// </summary>
    [Fact]
    public void AWarWonByAnotherRealmGivesNoWinnerBuffsEvenToAPlayerSittingInIt()
    {
        var player = world.Login(Snapshot(homeRealm: 6, realm: 5));
        AddAlliance();

        Assert.Equal(2047 - 1024, player.GetStatValue("attack", 0));
    }

    [Fact]
    public void AnUndefinedStatIsNoneAndItsValueIs0WithOneErrorPerCall()
    {
        var player = world.Login(Snapshot(withSources: false));

        Assert.Null(player.CalculateStat("speed", 0));
        Assert.Equal(0, player.GetStatValue("speed", 0));
        // CalculateStat and GetStatValue log one error each, hence two.
        Assert.Equal(2, world.Log.Errors.Count(line => line == "Stat speed not defined for Player."));
        // The default is the document's bare entry, value 0 and modifier 1, without the player's
        // sources.
        Assert.Equal((0d, 1d), (player.GetDefaultStat("attack")!.Value, player.GetDefaultStat("attack")!.Modifier));
    }

    /// <summary>
    /// Gold is scaled by its two stats: 1000 × 1.5 = 1500 and 200 × 2 = 400. Food does not require
    /// storage and keeps its raw 300 and 30. Gems require storage but have no modifier stat in the
    /// documents, and an undefined stat reads as 0, so both limits drop to 0. The currency limit is
    /// the unscaled storage quantity in each case.
    /// </summary>
    [Theory]
    [InlineData("gold", 1500, 400, 1000)]
    [InlineData("food", 300, 30, 300)]
    [InlineData("gems", 0, 0, 50)]
    public void TheLimitsOfTheCitiesTakeTheStorageAndProtectionStatsOfTheCurrenciesThatNeedThem(string currency, long storage, long protection, long limit)
    {
        var player = LoginWithEverySource();

        Assert.Equal((storage, protection, limit), (player.GetStorageLimit(currency), player.GetProtectedLimit(currency), player.GetCurrencyLimit(currency)));
    }

    private Player LoginWithEverySource()
    {
        var player = world.Login(Snapshot());
        AddAlliance();
        return player;
    }

    /// <summary>
    /// The uid must equal the snapshot's "alliance", or the gift level's 2 would be missing from
    /// the sums. It is added after the login and still counts, so the alliance is looked up when
    /// the stat is read.
    /// </summary>
    private void AddAlliance() =>
        world.Session.GetAllianceSystemCache().AddAlliance(new Alliance(world.Read<AllianceMold>(
            """{"subtype": "alliance", "uid": 9}""")));

    /// <summary>
    /// A buff starts at its expiry minus its duration: the first runs from Now - 50 to Now + 50,
    /// the third from Now + 100 to Now + 200. The doubled dollar sign lets single braces stand as
    /// JSON while double braces insert values.
    /// </summary>
    private static string Snapshot(bool withSources = true, long homeRealm = 5, long realm = 5) => $$"""
        {"type": "player", "subtype": "player", "uid": 1, "name": "Stat", "realm": {{realm}}, "home_realm": {{homeRealm}}, "alliance": 9,
         "vip_points": 100, "vip_expire_ts": {{Now + 86400}},
         "vip_levels": [{"subtype": "v0"}, {"subtype": "v1", "points_required": 100, "stats": [{"subtype": "attack", "value": 1, "modifier": 0}]}],
         "buffs": [
           {"subtype": "attack", "value": 256, "modifier": 0, "source": 1, "duration": 100, "expire_ts": {{Now + 50}}},
           {"subtype": "attack", "value": 512, "modifier": 0, "source": 1, "permanent": true},
           {"subtype": "attack", "value": 4096, "modifier": 0, "source": 1, "duration": 100, "expire_ts": {{Now + 200}}}]
         {{(withSources ? Sources : "")}}
        }
        """;

    /// <summary>
    /// This starts with a comma because it is spliced in behind the "buffs" array. The entries
    /// without a level, such as the banner and both heroes, take the first level of their document,
    /// while level 1 of a structure or research is the second entry.
    /// </summary>
    private const string Sources = """
        , "title": {"subtype": "champion", "stats": [{"subtype": "attack", "value": 128, "modifier": 0}]},
         "cities": [{"subtype": "home", "uid": 11, "x": 1, "y": 1, "width": 10, "height": 10,
           "structures": [
             {"subtype": "headquarters", "uid": 21, "level": 1, "x": 0, "y": 0},
             {"subtype": "throne", "uid": 22, "level": 1, "x": 3, "y": 3, "heroes": [{"subtype": "general", "uid": 31, "owner": 1}]}],
           "equipped": [{"subtype": "banner"}]}],
         "marches": [{"subtype": "march", "id": 1, "stage": 1, "hero": {"subtype": "scout", "uid": 32, "owner": 1}}],
         "research": [{"subtype": "smithing", "level": 1}],
         "_realm_war": {"subtype": "realm_war", "resolved": true, "winner_buffs": [{"subtype": "attack", "value": 1024, "modifier": 0}],
           "assigned_realms": [{"subtype": "assigned_realm", "realm": 5, "points": 10}, {"subtype": "assigned_realm", "realm": 6, "points": 3}]}
        """;

    /// <summary>Notes what each source hands over, by the values of the "attack" entries.</summary>
    private sealed class RecordingQuery : IStatQuery
    {
        public List<string> Handed { get; } = [];

        public void HandleStats(IReadOnlyList<Stat>? stats) => Note("stats ", stats?.Select(stat => stat.Value), "");

        public void HandleBuffs(IReadOnlyList<Buff>? buffs, long time) => Note("buffs ", buffs?.Select(buff => (double)buff.Value), " at " + time);

        public void HandlePermanentBuffs(IReadOnlyList<Buff>? buffs) => Note("permanent ", buffs?.Select(buff => (double)buff.Value), "");

        // A source without any stat, such as a level that gives none, hands over nothing worth noting.
        private void Note(string kind, IEnumerable<double>? values, string suffix)
        {
            // A null list is treated like an empty one, so neither leaves an entry in Handed.
            var list = values?.ToList() ?? [];
            if (list.Count > 0)
            {
                Handed.Add(kind + string.Join(",", list) + suffix);
            }
        }
    }
}
