/*
 * Checks the three challenge tasks: when rewards may be collected, and how replies about alliance
 * contributions and rankings are turned into events. Each test logs a player in from a snapshot
 * and builds challenge 4401 from JSON. TaskWire then sends the task and hands back its command,
 * and the test answers it with a reply text. Alliance events are gathered from the constructor on,
 * so a test can tell whether a ranking changed the cached position.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Documents.Challenges;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Challenges;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using static Zorvikar.Client.Data.Tasks.ChallengeCollectRewardsTask;

namespace Zorvikar.Client.Tests.Data.Tasks;

/// <summary>Collecting a challenge's rewards, its alliance contributions and its ranking with the alliance's position.</summary>
public sealed class ChallengeTaskTests : IDisposable
{
    /// <summary>
    /// The test times are offsets from the world's server time, in seconds, so the cases do not
    /// depend on the day they run.
    /// </summary>
    private const long Now = PlayerWorld.ServerTime;
    private const long Day = 86400;

    private readonly PlayerWorld world = new();
    private readonly TaskWire wire;
    /// <summary>
    /// Filled by the handler from the constructor. xUnit makes a new instance for each test case,
    /// so it starts empty each time.
    /// </summary>
    private readonly List<AllianceEventArgs> allianceEvents = [];

    public ChallengeTaskTests()
    {
        wire = new TaskWire(world);
        world.Events.AllianceEvent += (_, e) => allianceEvents.Add(e);
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// One day after the end is in time, eight days are too late and 60 seconds before it too
    /// early. A position time one second short of the end is refused, but without a top list it
    /// does not count, so -1 passes. A combined bracket is valid only if the challenge requires an
    /// alliance and the player is in one.
    /// </summary>
    public static TheoryData<long, long, bool, bool, bool, bool, bool> TierCases => new()
    {
        // end time, position time, no top list, combined bracket, needs an alliance, in an alliance, valid
        { Now - Day, Now - Day, false, false, false, true, true },
        { Now - (8 * Day), Now - (8 * Day), false, false, false, true, false },
        { Now + 60, Now + 60, false, false, false, true, false },
        { Now - Day, Now - Day - 1, false, false, false, true, false },
        { Now - Day, -1, true, false, false, true, true },
        { Now - Day, Now - Day, false, true, false, true, false },
        { Now - Day, Now - Day, false, true, true, false, false },
        { Now - Day, Now - Day, false, true, true, true, true },
    };

    [Theory]
    [MemberData(nameof(TierCases))]
    public void TiersAreCollectedOnlyOnceTheContributionEndedWithinItsTime(long end, long positionTime, bool noToplist, bool combined, bool requireAlliance, bool inAlliance, bool valid)
    {
        // A null snapshot logs in the default player, who has an alliance. Otherwise both alliance
        // entries are cleared.
        Player player = world.Login(inAlliance ? null : PlayerWorld.SnapshotWith(("alliance", null), ("_alliance", null)));
        ChallengeContrib contribution = player.GetChallengeContribution(4401)!;
        (contribution.EndTime, contribution.PositionTime, contribution.CoreLevel) = (end, positionTime, 14);
        // The helper takes requireAlliance before combined, the reverse of the data rows. All are
        // bools, so the compiler would not notice a swap.
        Challenge challenge = Challenge(noToplist, requireAlliance, combined);

        Assert.Equal(valid, new ChallengeCollectRewardsTask(4401, challenge, ChallengeCollectType.Tiers).Validate());
    }

    [Fact]
    public void PositionRewardsAreNeverRefusedHereAndTiersNeedAContribution()
    {
        // With no contributions at all, tiers are refused for lack of one, while the position
        // command is still sent.
        world.Login(PlayerWorld.SnapshotWith(("challenge_contrib", new JsonArray())));
        Challenge challenge = Challenge(false, false, false);

        var position = new ChallengeCollectRewardsTask(4401, challenge, ChallengeCollectType.Position);
        Assert.False(new ChallengeCollectRewardsTask(4401, challenge, ChallengeCollectType.Tiers).Validate());
        var command = wire.Send(position);

        Assert.Equal(("/challenge/collect_position", "challenge_uid=4401", false), (command.Command, command.Params, command.RecoverableSyncError));
    }

    [Fact]
    public void WithoutAPlayerNothingIsCollected()
    {
        // Nobody has logged in here, so even the position type, which passes without a
        // contribution, is refused.
        Assert.False(new ChallengeCollectRewardsTask(4401, Challenge(false, false, false), ChallengeCollectType.Position).Validate());
    }

    [Fact]
    public void TheAllianceContributionsAreHeardOnceAndNeedAnAlliance()
    {
        world.Login();
        var task = new ChallengeFetchAllianceContributionsTask(Challenge(false, true, false));
        var answers = new List<AllianceContributionsEventArgs>();
        task.OnContributionsReceived += (_, e) => answers.Add(e);

        var command = wire.Send(task);
        wire.Answer(command, """{"data": {"results": [{"subtype": "player", "uid": 5, "name": "Fifth"}]}}""");

        Assert.Equal(("/challenge/alliance_contrib", "challenge_uid=4401", true), (command.Command, command.Params, command.RecoverableSyncError));
        Assert.Equal(["Fifth"], Assert.Single(answers).Players.Select(p => p.Name));
        // A second login replaces the player with one who has no alliance, and the same request
        // then fails its check.
        world.Login(PlayerWorld.SnapshotWith(("alliance", null), ("_alliance", null)));
        Assert.False(new ChallengeFetchAllianceContributionsTask(Challenge(false, true, false)).Validate());
    }

    /// <summary>
    /// The cache starts at position 4 with 100 points. A ranking with position 0 or 0 points is
    /// ignored, and one equal to the cache changes nothing. A difference in either number is taken
    /// over and announced.
    /// </summary>
    public static TheoryData<int, long, int, long, bool> FixUpCases => new()
    {
        // the ranking's position and points of the player's alliance, the cached ones after, and whether it was announced
        { 0, 500, 4, 100, false },
        { 3, 0, 4, 100, false },
        { 4, 100, 4, 100, false },
        { 2, 100, 2, 100, true },
        { 4, 900, 4, 900, true },
    };

    [Theory]
    [MemberData(nameof(FixUpCases))]
    public void AnAllianceRankingCorrectsTheCachedPositionOfThePlayersAlliance(int position, long points, int cachedPosition, long cachedPoints, bool announced)
    {
        Player player = world.Login(PlayerWorld.SnapshotWith(("_alliance", JsonNode.Parse("""
            {"subtype": "alliance", "uid": 88120034, "name": "Iron Wolves", "challenge_positions": [{"challenge": 4401, "position": 4, "points": 100}]}
            """))));
        var task = new ChallengeFetchRankingTask(Challenge(false, true, false), 4401);
        var answers = new List<LeaderboardEventArgs>();
        task.EventTopListAvailable += (_, e) => answers.Add(e);

        var command = wire.Send(task);
        // The outer position 7 goes into the event, while the cache follows the _position and
        // _points of the player's own alliance. Alliance 70 comes first in the results, so entries
        // have to be matched by uid.
        wire.Answer(command, """{"data": {"position": 7, "results": [{"subtype": "alliance", "uid": 70, "_position": 1, "_points": 5000}, """
            + """{"subtype": "alliance", "uid": 88120034, "_position": """ + position + """, "_points": """ + points + "}]}}");

        Assert.Equal(("/challenge/toplist", "challenge_uid=4401&realm_uid=3021"), (command.Command, command.Params));
        LeaderboardEventArgs answer = Assert.Single(answers);
        Assert.Equal((RealmTopListType.AlliancePower, 7, 2), (answer.TopList, answer.Position, answer.Alliance!.Count));
        ChallengePosition cached = player.NetworkAlliance!.GetChallengePosition(4401)!;
        Assert.Equal((cachedPosition, cachedPoints), (cached.Position, cached.Points));
        Assert.Equal(announced ? 1 : 0, allianceEvents.Count(e => e.EventType == AllianceEventType.ChallengePositionUpdated));
    }

    /// <summary>
    /// A reply without a position reports -1. One without results raises no event, so that row's
    /// expected position is never compared.
    /// </summary>
    [Theory]
    [InlineData("""{"data": {"results": [{"subtype": "player", "uid": 5, "name": "Fifth"}]}}""", 1, -1)]
    [InlineData("""{"data": {"position": 3}}""", 0, 0)]
    public void APlayerRankingLeavesTheAlliancesPositionsAloneAndNeedsItsResults(string reply, int raised, int position)
    {
        Player player = world.Login(PlayerWorld.SnapshotWith(("_alliance", JsonNode.Parse("""
            {"subtype": "alliance", "uid": 88120034, "challenge_positions": [{"challenge": 4401, "position": 4, "points": 100}]}
            """))));
        var task = new ChallengeFetchRankingTask(Challenge(false, false, false), 4401);
        var answers = new List<LeaderboardEventArgs>();
        task.EventTopListAvailable += (_, e) => answers.Add(e);

        wire.Answer(wire.Send(task), reply);

        Assert.Equal(raised, answers.Count);
        // Assert.All passes on an empty list, so the count checked before it is what covers the
        // row with no event.
        Assert.All(answers, a => Assert.Equal((RealmTopListType.PlayerPower, position, 1), (a.TopList, a.Position, a.Players!.Count)));
        Assert.Equal(4, player.NetworkAlliance!.GetChallengePosition(4401)!.Position);
        Assert.Empty(allianceEvents);
    }

    /// <summary>
    /// The bracket spans core levels 1 to 30 and so covers the level 14 that the tier test sets.
    /// Doubled braces mark the inserted values; single ones belong to the JSON.
    /// </summary>
    private Challenge Challenge(bool noToplist, bool requireAlliance, bool combined) => new(world.Read<ChallengeMold>($$"""
        {"subtype": "gather_frenzy", "uid": 4401, "no_toplist": {{Flag(noToplist)}}, "require_alliance": {{Flag(requireAlliance)}},
         "brackets": [{"min_core_level": 1, "max_core_level": 30, "combined": {{Flag(combined)}}}]}
        """));

    /// <summary>
    /// A C# bool formats as "True" or "False", which JSON does not accept.
    /// </summary>
    private static string Flag(bool value) => value ? "true" : "false";
}
