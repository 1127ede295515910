/*
 * Checks how AddChallengePoints spreads points over a player's challenge contributions, and how
 * contributions and battle pass progress are made, announced and removed. Login() builds a player
 * with ten challenges that differ in source, time window, alliance, race or subtype rules, so one
 * call shows which of them count. The constructor's handler gathers hub events in raised, and
 * Login() empties that list so that a test sees what its own actions cause. Tests call Dispatch
 * before they compare events, while points can be read at once.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Documents.Alliances;
using Zorvikar.Client.Data.Documents.Carriers;
using Zorvikar.Client.Data.Documents.Challenges;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Challenges;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;

namespace Zorvikar.Client.Tests.Data.Model.Players;

public sealed class PlayerChallengesTests : IDisposable
{
    private const long Now = PlayerWorld.ServerTime;

    private const string Documents = """
        {"race": {"_subtypes": {"pellan": {"name": "Pellan"}, "zuvorav": {"name": "Zuvorav"}}}}
        """;

    private readonly PlayerWorld world = new(Documents);
    private readonly List<(ChallengeEventType Type, long Challenge)> raised = [];

    public PlayerChallengesTests()
    {
        world.Events.ChallengeEvent += (sender, args) =>
            raised.Add((args.eventType, args is ChallengeContribEventArgs contribution ? contribution.contribution.Challenge : 0));
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Challenges 1 and 7 share the source and get the plain 10, and mega challenge 2 gets 10 times
    /// 4, so 40. The rest stay at 0: 3 needs an alliance, 4, 5, 8 and 9 have other sources, 6 is
    /// over and 10 has not begun. Challenge 7 counts here even though it has subtype windows,
    /// because no subtype is given.
    /// </summary>
    [Fact]
    public void PointsReachEveryRunningChallengeOfTheirSourceAndTheMegaChallengeWithItsMultiplier()
    {
        var player = Login();

        player.AddChallengePoints(ChallengePoint.GainCurrencies, 10, null, null, null, null);
        world.Dispatch();

        Assert.Equal(new Dictionary<long, long> { [1] = 10, [2] = 40, [3] = 0, [4] = 0, [5] = 0, [6] = 0, [7] = 10, [8] = 0, [9] = 0, [10] = 0 }, Points(player));
        Assert.Equal([(ChallengeEventType.ContributionUpdate, 1L), (ChallengeEventType.ContributionUpdate, 2L), (ChallengeEventType.ContributionUpdate, 7L)], raised);
    }

    /// <summary>
    /// Challenge 3 stays at 0 for the default player, whose alliance is -1, and takes the 10 points
    /// once the player has alliance 77.
    /// </summary>
    [Fact]
    public void AChallengeThatNeedsAnAllianceCountsOnlyForAMember()
    {
        var player = Login(alliance: 77);

        player.AddChallengePoints(ChallengePoint.GainCurrencies, 10, null, null, null, null);

        Assert.Equal(10L, player.GetChallengeContribution(3)!.Points);
    }

    /// <summary>
    /// Challenge 4 wants kills of "pellan". Another race gives it nothing, but a null race is not
    /// held against it and counts in full. The mega challenge ignores the race and gets 5 times 6,
    /// so 30.
    /// </summary>
    [Theory]
    [InlineData("pellan", 5L, 30L)]
    [InlineData("zuvorav", 0L, 30L)]
    [InlineData(null, 5L, 30L)]
    public void AChallengeOfOneRaceCountsOnlyKillsOfThatRace(string? race, long racePoints, long megaPoints)
    {
        var player = Login();
        var raceDocument = race == null ? null : world.Molds.GetMold<RaceMold>("race", race);

        player.AddChallengePoints(ChallengePoint.KillPlayerUnits, 5, raceDocument, null, null, null);

        Assert.Equal((racePoints, megaPoints), (player.GetChallengeContribution(4)!.Points, player.GetChallengeContribution(2)!.Points));
    }

    /// <summary>
    /// With a subtype given, challenges that list no subtypes, such as 1, take nothing, and neither
    /// does the mega challenge. Challenge 7 multiplies by the whole part of its window's number:
    /// 1.5 becomes 1 and gives 10, while 0.9 becomes 0 and gives 0.
    /// </summary>
    [Theory]
    [InlineData("iron_mine", 10L)]
    [InlineData("copper_mine", 0L)]
    public void ASubtypeCountsOnlyWhileAChallengeCountsItAndItsMultiplierCountsWhole(string subtype, long points)
    {
        var player = Login();

        player.AddChallengePoints(ChallengePoint.GainCurrencies, 10, null, subtype, null, null);
        world.Dispatch();

        Assert.Equal((0L, 0L, points), (player.GetChallengeContribution(1)!.Points, player.GetChallengeContribution(2)!.Points, player.GetChallengeContribution(7)!.Points));
        // The expectation is the same for both rows, so challenge 7 is announced even when the
        // change comes to 0 points.
        Assert.Equal([(ChallengeEventType.ContributionUpdate, 7L)], raised);
    }

    /// <summary>
    /// The war began 10 seconds ago, inside its window of 0 to 100 seconds. Its multiplier 3.7, cut
    /// to 3, replaces the challenge's own 1.5, which gives 30 instead of 10.
    /// </summary>
    [Fact]
    public void WhileTheRealmWarRunsItsOwnWindowsGiveTheMultiplier()
    {
        var player = Login(war: $$"""{"subtype": "realm_war", "start_ts": {{Now - 10}}, "end_ts": {{Now + 10}}, "active_subtypes": [{"subtype": "w", "target_subtype": "iron_mine", "start_seconds": 0, "end_seconds": 100, "multiplier": 3.7}]}""");

        player.AddChallengePoints(ChallengePoint.GainCurrencies, 10, null, "iron_mine", null, null);

        Assert.Equal(30L, player.GetChallengeContribution(7)!.Points);
    }

    /// <summary>
    /// The fifth argument names a setting under "realm_wars". "kill_multiplier" is 3 and turns 10
    /// into 30. A name the settings lack adds nothing, so the total is still 30 after the second
    /// call.
    /// </summary>
    [Fact]
    public void ARealmWarChallengeTakesTheWholeNumberMultiplierOfTheSettings()
    {
        var player = Login();
        var config = new ServerConfig();
        SharedJsonConfig.Parse(config, JsonNode.Parse("""{"realm_wars": {"kill_multiplier": 3}}"""));
        world.Session.SetServerConfig(config);

        player.AddChallengePoints(ChallengePoint.RealmWar, 10, null, null, "kill_multiplier", null);
        player.AddChallengePoints(ChallengePoint.RealmWar, 10, null, null, "missing_multiplier", null);

        Assert.Equal((30L, 0L), (player.GetChallengeContribution(5)!.Points, player.GetChallengeContribution(2)!.Points));
    }

    /// <summary>
    /// Challenge 8 has this source and gets its 10 points. The mega challenge has no multiplier for
    /// it and stays at 0, which must not stop the others from counting.
    /// </summary>
    [Fact]
    public void ASourceTheMegaChallengeDoesNotCountStillCountsForTheOthers()
    {
        var player = Login();

        player.AddChallengePoints(ChallengePoint.GainCurrency3, 10, null, null, null, null);

        Assert.Equal((10L, 0L), (player.GetChallengeContribution(8)!.Points, player.GetChallengeContribution(2)!.Points));
    }

    /// <summary>
    /// Each entry holds the contribution, its points before the call and the change after
    /// multiplying, so the mega challenge is noted with 40 and not 10. Reverting the committed
    /// transaction brings the totals back to 0.
    /// </summary>
    [Fact]
    public void ATransactionRecordsEveryChangeAndTakesThemBack()
    {
        var player = Login();
        var transaction = new ChallengeTransaction();

        player.AddChallengePoints(ChallengePoint.GainCurrencies, 10, null, null, null, transaction);

        Assert.Equal([(1L, 0L, 10L), (2L, 0L, 40L), (7L, 0L, 10L)], transaction.Entries.Select(entry => (entry.Contribution.Challenge, entry.InitialQuantity, entry.Change)));
        transaction.SetCommitted();
        Assert.True(transaction.Revert());
        Assert.All(Points(player).Values, points => Assert.Equal(0L, points));
    }

    /// <summary>
    /// Two separate reasons to count nothing: a player whose realm is 0, and an amount of 0 for a
    /// player who has a realm.
    /// </summary>
    [Fact]
    public void NothingCountsWithoutARealmOrForNoPoints()
    {
        var player = Login(realm: 0);

        player.AddChallengePoints(ChallengePoint.GainCurrencies, 10, null, null, null, null);
        var withRealm = Login();
        withRealm.AddChallengePoints(ChallengePoint.GainCurrencies, 0, null, null, null, null);

        Assert.All(Points(player).Values, points => Assert.Equal(0L, points));
        Assert.All(Points(withRealm).Values, points => Assert.Equal(0L, points));
    }

    [Fact]
    public void WithoutChallengesNothingCountsAndAWarningSaysSo()
    {
        var player = world.Login(PlayerWorld.SnapshotWith(("_challenges", null)));

        player.AddChallengePoints(ChallengePoint.GainCurrencies, 10, null, null, null, null);

        Assert.Contains("Challenges missing", world.Log.Warnings);
    }

    /// <summary>
    /// The end itself is already too late: with EndTime equal to the server's time the points are
    /// refused, although challenge 1 itself runs on for another 1000.
    /// </summary>
    [Fact]
    public void AContributionTakesNoPointsFromItsEndOn()
    {
        var player = Login();
        var contribution = player.GetChallengeContribution(1)!;
        contribution.EndTime = Now;

        player.AddChallengePoints(ChallengePoint.GainCurrencies, 10, null, null, null, null);

        Assert.Equal(0L, contribution.Points);
    }

    /// <summary>
    /// Login makes a contribution for each challenge in the snapshot, including 6, which is over,
    /// and 10, which is still to come. SetChallenges makes them for the active list only, so 20
    /// gets one and the future 21 does not.
    /// </summary>
    [Fact]
    public void TheSnapshotsRunningAndComingChallengesGetContributionsAndAReloadOnlyTheRunningOnes()
    {
        var player = Login();
        Assert.Equal([1L, 2L, 3L, 4L, 5L, 6L, 7L, 8L, 9L, 10L], player.GetChallengeContributions().Select(contribution => contribution.Challenge));
        // A fresh contribution uses -1 for position, position time and claimed tier, meaning none
        // yet.
        Assert.Equal((ChallengePoint.Mega, -1, -1L, -1), (player.GetChallengeContribution(2)!.PointSource, player.GetChallengeContribution(2)!.Position, player.GetChallengeContribution(2)!.PositionTime, player.GetChallengeContribution(2)!.ClaimedTier));

        player.SetChallenges(new PlayerChallenges(world.Read<PlayerChallengesMold>($$"""
            {"subtype": "_challenges", "active": [{"subtype": "c", "uid": 20, "start_ts": {{Now}}, "end_ts": {{Now + 10}}}], "future": [{"subtype": "c", "uid": 21}]}
            """)));
        world.Dispatch();

        Assert.NotNull(player.GetChallengeContribution(20));
        Assert.Null(player.GetChallengeContribution(21));
        Assert.Equal([(ChallengeEventType.Reloaded, 0L)], raised);
    }

    /// <summary>
    /// Only challenge 3 requires an alliance, so its contribution alone is removed, with one
    /// ContributionRemove event.
    /// </summary>
    [Fact]
    public void LeavingAllianceBoundChallengesDropsTheirContributionsWithAnAnnouncementEach()
    {
        var player = Login(alliance: 77);

        player.RetractAllianceChallengeContrib();
        world.Dispatch();

        Assert.Null(player.GetChallengeContribution(3));
        Assert.Equal([(ChallengeEventType.ContributionRemove, 3L)], raised);
    }

    /// <summary>
    /// Pass 120 already has progress and rises by 50 to 500, while 121 has none and is given an
    /// entry that starts with the 50. Both passes together raise a single PointsAdded event.
    /// Premium can be granted only for an active pass, so "old_pass" just logs a warning.
    /// </summary>
    [Fact]
    public void BattlePassPointsReachEveryPassAfterARunningPassWithoutProgressGetsIt()
    {
        var player = world.Login(PlayerWorld.SnapshotWith(("_battle_passes", JsonNode.Parse("""
            {"subtype": "_battle_passes", "active": [{"subtype": "season_pass", "uid": 120}, {"subtype": "arena_pass", "uid": 121}],
             "past": [{"subtype": "old_pass", "uid": 100}], "future": [{"subtype": "next_pass", "uid": 130}]}
            """))));
        var events = new List<BattlePassEventType>();
        world.Events.BattlePassEvent += (sender, args) => events.Add(args.eventType);

        player.AddBattlePassPoints(50);
        player.GrantBattlePassPremium("arena_pass");
        player.GrantBattlePassPremium("old_pass");
        world.Dispatch();

        Assert.Equal([(120L, 500L, true), (121L, 50L, true)], player.GetBattlePassContributions()!.Select(entry => (entry.BattlePass, entry.Points, entry.Premium)));
        Assert.Equal([BattlePassEventType.PointsAdded], events);
        Assert.Contains("Tried to grant premium to a battlepass that isnt active (Subtype: old_pass)", world.Log.Warnings);
        // The combined list runs future, active, past.
        Assert.Equal([130L, 120L, 121L, 100L], player.GetAllBattlePasses().Select(pass => pass.Uid));
        // Asking for an unknown pass is not a pure read: it returns an entry with 0 points and
        // adds it to the list, which therefore grows from 2 to 3.
        Assert.Equal(0L, player.GetBattlePassContrib(999).Points);
        Assert.Equal(3, player.GetBattlePassContributions()!.Count);
    }

    /// <summary>
    /// By default the player has realm 5, alliance -1, which means none, and no realm war. Each
    /// optional argument turns on the one condition a test is about.
    /// </summary>
    private Player Login(long realm = 5, long alliance = -1, string war = "null")
    {
        raised.Clear();
        var start = Now - 100;
        var end = Now + 1000;
        // The extra text goes in just before the closing brace, so it has to begin with a comma.
        string Challenge(long uid, int source, string extra = "") =>
            $$"""{"subtype": "challenge_{{uid}}", "uid": {{uid}}, "point_source": {{source}}, "start_ts": {{start}}, "end_ts": {{end}}{{extra}}}""";
        var challenges = $$"""
            {"subtype": "_challenges",
             "active": [{{Challenge(1, 0)}}, {{Challenge(2, 99)}}, {{Challenge(3, 0, ", \"require_alliance\": true")}},
                        {{Challenge(4, 15, ", \"target_race\": \"pellan\"")}}, {{Challenge(5, 100)}},
                        {"subtype": "over", "uid": 6, "point_source": 0, "start_ts": {{start}}, "end_ts": {{Now - 1}}},
                        {{Challenge(7, 0, ", \"active_subtypes\": [{\"subtype\": \"a\", \"target_subtype\": \"iron_mine\", \"start_seconds\": 0, \"end_seconds\": 1000, \"multiplier\": 1.5}, {\"subtype\": \"b\", \"target_subtype\": \"copper_mine\", \"start_seconds\": 0, \"end_seconds\": 1000, \"multiplier\": 0.9}]")}},
                        {{Challenge(8, 1)}}, {{Challenge(9, 6)}}],
             "future": [{"subtype": "later", "uid": 10, "point_source": 0, "start_ts": {{end}}, "end_ts": {{end + 1000}}}]}
            """;
        // The saved contributions are emptied, so those the tests find come from the challenges
        // above and start at 0 points.
        var snapshot = PlayerWorld.SnapshotWith(
            ("realm", realm), ("alliance", alliance), ("challenge_contrib", new JsonArray()),
            ("_challenges", JsonNode.Parse(challenges)), ("_realm_war", JsonNode.Parse(war)));
        var player = world.Login(snapshot);
        // Drops whatever the login itself announced.
        raised.Clear();
        return player;
    }

    /// <summary>
    /// Reads the totals by challenge uid. ToDictionary throws if two contributions share a
    /// challenge, so this also guards against duplicates.
    /// </summary>
    private static Dictionary<long, long> Points(Player player) =>
        player.GetChallengeContributions().ToDictionary(contribution => contribution.Challenge, contribution => contribution.Points);
}
