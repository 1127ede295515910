/*
 * Covers challenges from parsed JSON to scoring: their time window, level brackets, position
 * bonuses, tiers, timed subtypes, contributions and plans. The Read helper parses a challenge
 * document and casts the mold to the model, and Window builds on it for cases that differ only in
 * start and end. Times are offsets from the ModelWorld's fixed server time, so results do not
 * depend on the real clock. Only the contribution test starts a session and moves that clock
 * forward.
 */
using Zorvikar.Client.Data.Documents.Challenges;
using Zorvikar.Client.Data.Documents.Stats;
using Zorvikar.Client.Data.Model.Challenges;
using Zorvikar.Client.Data.Model.Stats;
using Zorvikar.Client.Tests.Data.Model.Fixtures;
using static Zorvikar.Client.Tests.Data.Documents.Fixtures.ServerDocumentKit;

namespace Zorvikar.Client.Tests.Data.Model.Challenges;

public sealed class ChallengeTests : IDisposable
{
    private const long Now = ModelWorld.ServerTime;

    private readonly ModelWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The cast runs the conversion from mold to model. The null-forgiving mark only silences the
    /// compiler, so a document that gives no challenge fails at its first use in the test.
    /// </summary>
    private static Challenge Read(string json) => ((Challenge?)Parse<ChallengeMold>(json))!;

    /// <summary>
    /// Start and end are absolute seconds. The doubled dollar sign makes double braces the
    /// interpolation holes, so the single braces stay plain JSON.
    /// </summary>
    private static Challenge Window(long start, long end) => Read($$"""{"subtype": "gather", "uid": 4401, "start_ts": {{start}}, "end_ts": {{end}}}""");

    [Theory]
    [InlineData(0, 100, true, false, false)]
    [InlineData(-50, 1, true, false, false)]
    [InlineData(-100, 0, false, false, true)]
    [InlineData(1, 100, false, true, false)]
    public void TheWindowHoldsItsStartAndNotItsEnd(long startOffset, long endOffset, bool active, bool future, bool finished)
    {
        // The start is inclusive and the end exclusive: offsets 0 and 100 are active at once,
        // while -100 and 0 are already finished. Exactly one of the three states holds in each
        // case.
        var challenge = Window(Now + startOffset, Now + endOffset);

        Assert.Equal((active, future, finished), (challenge.IsActive(), challenge.IsFuture(), challenge.IsFinished()));
    }

    [Fact]
    public void TheDocumentFillsTheRecordAndItsLists()
    {
        var challenge = Read("""
            {"subtype": "gather", "uid": 9, "name": "Gather", "short_name": "G", "start_ts": 10, "end_ts": 20, "processed": true,
             "require_alliance": true, "hidden_toplist": true, "cross_realm": true, "point_source": 99, "group": 10, "target_race": "pellan",
             "double_rewards": true, "realm_war": true, "auto_spawned": true, "duration": 3600, "log_capturables": true,
             "target_challenge_plan": "plan_a", "no_toplist": true, "challenge_realms": [{"realm": 5}, {"realm": 6}]}
            """);

        Assert.Equal((9L, "Gather", "G", 10L, 20L, true), (challenge.UniqueId, challenge.Name, challenge.ShortName, challenge.StartTime, challenge.EndTime, challenge.Processed));
        // The numbers in the document become enum members: source 99 reads as Mega and group 10 as
        // Orlendar60h.
        Assert.Equal((true, true, true, ChallengePoint.Mega, ChallengeGroup.Orlendar60h, "pellan"), (challenge.RequireAlliance, challenge.HiddenTopList, challenge.CrossRealm, challenge.PointSource, challenge.Group, challenge.TargetRace));
        Assert.Equal((true, true, true, 3600, true, "plan_a", true), (challenge.DoubleRewards, challenge.RealmWar, challenge.AutoSpawned, challenge.Duration, challenge.LogCapturables, challenge.TargetChallengePlan, challenge.NoToplist));
        Assert.True(challenge.HasChallengeRealm(6));
        Assert.False(challenge.HasChallengeRealm(7));
    }

    [Theory]
    [InlineData(5, "low")]
    [InlineData(12, "high")]
    [InlineData(20, "high")]
    [InlineData(1, null)]
    [InlineData(21, null)]
    public void TheLaterOfOverlappingBracketsWins(int level, string? expected)
    {
        // Levels 10 to 15 lie in both brackets, so level 12 tells which one wins: the later entry,
        // high. Both limits of a bracket are inclusive, as 20 still finds high, while 1 and 21
        // fall outside both.
        var challenge = Read("""
            {"subtype": "gather", "brackets": [{"subtype": "low", "min_core_level": 2, "max_core_level": 15},
                                               {"subtype": "high", "min_core_level": 10, "max_core_level": 20}]}
            """);

        Assert.Equal(expected, challenge.GetChallengeBracket(level)?.Subtype);
    }

    [Theory]
    [InlineData(0, null)]
    [InlineData(1, "first")]
    [InlineData(3, "first")]
    [InlineData(4, "rest")]
    [InlineData(11, null)]
    public void APositionFindsTheFirstBonusThatPaysIt(int position, string? expected)
    {
        // Both bonuses start at position 1, so the order of the list decides. Position 3 fits both
        // and gets first, and position 4 fits only rest. Overlapping brackets are settled the
        // other way round, by the later entry.
        var challenge = Read("""
            {"subtype": "gather", "position_bonuses": [{"subtype": "first", "min_position": 1, "max_position": 3, "reward": {"subtype": "gold"}},
                                                       {"subtype": "rest", "min_position": 1, "max_position": 10}]}
            """);

        Assert.Equal(expected, challenge.GetChallengePositionBonus(position)?.Subtype);
        Assert.Equal("gold", challenge.GetChallengePositionBonus(2)!.Reward!.Subtype);
    }

    [Theory]
    [InlineData(-1, 99, false)]
    [InlineData(-1, 100, true)]
    [InlineData(0, 100, false)]
    [InlineData(0, 250, true)]
    [InlineData(1, 1000, false)]
    public void ATierIsClaimableFromMinusOneUpToTheLast(int claimedTier, long points, bool claimable)
    {
        // ClaimedTier is the index of the last tier claimed, with -1 for none, and the tier after
        // it is the one tested. From -1 that is t0, which needs 100 points, so 99 fails and 100
        // passes. From 0 it is t1 with 250. From 1 no tier is left, so even 1000 points claim
        // nothing.
        var bracket = Read("""
            {"subtype": "gather", "brackets": [{"subtype": "all", "min_core_level": 1, "max_core_level": 30,
              "tiers": [{"subtype": "t0", "points_required": 100, "reward": {"subtype": "gold"}}, {"subtype": "t1", "points_required": 250}]}]}
            """).GetChallengeBracket(5)!;

        Assert.Equal(claimable, bracket.CanClaimTier(new ChallengeContrib(ChallengeContrib.ContribType, null) { ClaimedTier = claimedTier }, points));
        // Without a contribution nothing can be claimed, whatever the points.
        Assert.False(bracket.CanClaimTier(null, points));
        Assert.Equal("gold", bracket.GetTiers()[0].Reward!.Subtype);
        Assert.Null(bracket.GetTiers()[1].Reward);
    }

    [Fact]
    public void OnlyATargetsFirstWindowGatesItsPoints()
    {
        // The challenge began 8000 seconds ago. That is past the end of w1 at 3600 and inside w2,
        // which runs from 7200 to 10800.
        var challenge = Read($$"""
            {"subtype": "gather", "start_ts": {{Now - 8000}}, "end_ts": {{Now + 100000}}, "active_subtypes": [
              {"subtype": "w1", "target_subtype": "wood", "start_seconds": 0, "end_seconds": 3600, "multiplier": 2},
              {"subtype": "w2", "target_subtype": "wood", "start_seconds": 7200, "end_seconds": 10800, "multiplier": 3}]}
            """);

        // IsActiveSubtype looks at the first window for wood, w1, which is over, and so says
        // false. GetActiveSubtype looks for a window that is open now and finds w2. The two can
        // therefore disagree for a target with several windows.
        Assert.False(challenge.IsActiveSubtype("wood"));
        Assert.Equal("w2", challenge.GetActiveSubtype("wood")!.Subtype);
        Assert.Equal(["w2"], challenge.GetActiveSubtypes().Select(window => window.Subtype));
        // Target subtypes are matched with their case, so "Wood" finds nothing.
        Assert.Null(challenge.GetActiveSubtype("Wood"));
    }

    [Theory]
    [InlineData(59, true, false)]
    [InlineData(60, true, true)]
    [InlineData(61, false, true)]
    [InlineData(120, false, false)]
    public void AWindowStartingNowStillCountsAsFuture(long seconds, bool future, bool active)
    {
        // Seconds count from the start of the challenge. At 60 the window is both future and
        // active, because IsFuture includes the start, so the two must not be treated as
        // opposites. The end is exclusive: at 120 both are false.
        var window = ((ActiveSubtype?)Parse<ActiveSubtypeMold>("""{"subtype": "w", "target_subtype": "wood", "start_seconds": 60, "end_seconds": 120}"""))!;

        Assert.Equal((future, active, "wood"), (window.IsFuture(seconds), window.IsActive(seconds), window.GetTargetSubtype()));
    }

    [Fact]
    public void ANewContributionStartsUnrankedAndStopsCountingAtItsEnd()
    {
        var player = world.StartSession();
        var challenge = Read($$"""{"subtype": "gather", "uid": 77, "start_ts": {{Now - 10}}, "end_ts": {{Now + 60}}, "point_source": 3, "require_alliance": true}""");

        var contribution = ChallengeContrib.Create(player, challenge);
        contribution.AddPoints(40);
        // Sixty seconds bring the clock exactly to the end, where the contribution is no longer
        // active. The second 40 points are dropped without an exception, and the total stays at
        // 40.
        world.Tick(60);
        contribution.AddPoints(40);

        Assert.Equal((77L, ChallengePoint.GainCurrency5, Now + 60, true), (contribution.Challenge, contribution.PointSource, contribution.EndTime, contribution.RequireAlliance));
        // Minus one stands for no position, no position time and no claimed tier, since 0 is a
        // valid tier index.
        Assert.Equal((-1, -1L, -1, false), (contribution.Position, contribution.PositionTime, contribution.ClaimedTier, contribution.ClaimedPosition));
        Assert.Equal(40L, contribution.Points);
        Assert.False(contribution.IsActive());
    }

    [Fact]
    public void TheMegaTablesWeighTheirSources()
    {
        Assert.Equal(11, Challenge.MegaPointSources.Count);
        Assert.Equal(300000, Challenge.MegaPointMultiplier[ChallengePoint.DestroyCities]);
        // Being a currency source does not make a source count for mega points: GainCurrency3 is
        // missing from the mega list.
        Assert.DoesNotContain(ChallengePoint.GainCurrency3, Challenge.MegaPointSources);
        Assert.Contains(ChallengePoint.GainCurrency7, Challenge.GainCurrencySources);
    }

    [Fact]
    public void StandingsAndPlansKeepTheirDocuments()
    {
        var position = ((ChallengePosition?)Parse<ChallengePositionMold>("""{"points": 500, "position": 2, "challenge": 9, "position_ts": 33, "collected": true}"""))!;
        var plan = ((ChallengePlan?)Parse<ChallengePlanMold>("""
            {"subtype": "weekly", "pvp": true, "week": 3, "rotation_start_ts": 1700000000, "realm_initial": true,
             "schedule": [{"subtype": "s", "challenge_subtype": "gather", "day": "mon", "time": "12:00", "duration": 3600}]}
            """))!;

        Assert.Equal((500L, 2, 9L, 33L, true), (position.Points, position.Position, position.Challenge, position.PositionTime, position.Collected));
        Assert.Equal((true, 3, 1700000000, true), (plan.Pvp, plan.Week, plan.RotationStartTs, plan.RealmInitial));
        // Day and time stay the strings of the document, while the duration is a number.
        Assert.Equal(("gather", "mon", "12:00", 3600), (plan.GetSchedule()[0].ChallengeSubtype, plan.GetSchedule()[0].Day, plan.GetSchedule()[0].Time, plan.GetSchedule()[0].Duration));
    }
}
