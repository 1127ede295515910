/*
 * Checks what a player may claim from three past challenges: a settled solo one (1), a settled
 * alliance one (2) and an unsettled one (3). Login builds the snapshot, with the alliance join
 * time, the contributions and the alliance bracket's combined flag open to change, and Past
 * fetches a challenge from the logged-in player by its id. The tests then ask
 * SharedChallengeUtils, which works out tier and position claims separately and reads the
 * contributions from the session's player.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Challenges;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;

namespace Zorvikar.Client.Tests.Data.Rules;

/// <summary>
/// Claiming finished challenges: a solo one the player took part in, an alliance one the player has no
/// contribution to yet, and one the server has not settled.
/// </summary>
public sealed class SharedChallengeClaimTests : IDisposable
{
    private const long Now = PlayerWorld.ServerTime;
    private const long AllianceUid = 88120034;
    /// <summary>
    /// Challenge 1 ends here, 2 ends ten seconds earlier and 3 ten seconds later, which gives the
    /// sorting test distinct end times.
    /// </summary>
    private const long Ended = Now - 3600;

    private readonly PlayerWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The bracket spans core levels 0 to 30, so the contributions' level 5 falls inside it. The
    /// first tier needs 100 points and the second 1000.
    /// </summary>
    private static string Brackets(bool combined) =>
        $$"""[{"min_core_level": 0, "max_core_level": 30, "combined": {{(combined ? "true" : "false")}}, "tiers": [{"points_required": 100}, {"points_required": 1000}]}]""";

    /// <summary>
    /// Challenge 2 has no contribution among the defaults, only the alliance's standing of position
    /// 3 with 900 points. Challenge 3 has 5000 points but no processed flag, so its points alone
    /// must not open a claim.
    /// </summary>
    private Player Login(bool combined = true, long joined = 1740000000, string contributions = """[{"challenge": 1, "points": 500, "core_level": 5, "position": 2, "claimed_tier": -1}, {"challenge": 3, "points": 5000, "core_level": 5, "claimed_tier": -1}]""") =>
        world.Login(PlayerWorld.SnapshotWith(
            ("alliance_join_ts", joined),
            ("_alliance", JsonNode.Parse($$"""{"subtype": "alliance", "uid": {{AllianceUid}}, "challenge_positions": [{"challenge": 2, "position": 3, "points": 900, "position_ts": 77}]}""")),
            ("challenge_contrib", JsonNode.Parse(contributions)),
            ("_challenges", JsonNode.Parse($$"""
                {"subtype": "_challenges", "past": [
                  {"subtype": "solo", "uid": 1, "start_ts": {{Ended - 86400}}, "end_ts": {{Ended}}, "processed": true,
                   "brackets": {{Brackets(false)}}, "position_bonuses": [{"min_position": 1, "max_position": 3}]},
                  {"subtype": "allied", "uid": 2, "start_ts": {{Ended - 86400}}, "end_ts": {{Ended - 10}}, "processed": true, "require_alliance": true,
                   "brackets": {{Brackets(combined)}}, "position_bonuses": [{"min_position": 1, "max_position": 3}]},
                  {"subtype": "pending", "uid": 3, "start_ts": {{Ended - 86400}}, "end_ts": {{Ended + 10}}, "brackets": {{Brackets(false)}}}]}
                """))));

    private static Challenge Past(Player player, long uid) => player.NetworkChallenges!.PastChallenges.Find(challenge => challenge.UniqueId == uid)!;

    [Fact]
    public void ASettledChallengeOffersItsTierAndPositionAndAnUnsettledOneNothing()
    {
        var player = Login();

        // 500 points reach the 100-point tier, which is unclaimed at claimed_tier -1, and position
        // 2 lies within the bonus range of 1 to 3.
        Assert.Equal(new ChallengeClaimResult(true, true), SharedChallengeUtils.CanClaim(Past(player, 1)));
        Assert.Equal(new ChallengeClaimResult(false, false), SharedChallengeUtils.CanClaim(Past(player, 3)));
    }

    /// <summary>
    /// With a combined bracket the alliance's 900 points reach the first tier; otherwise only the
    /// player's own points count, and there are none. The position claim holds either way, as it
    /// comes from the alliance's third place.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void ACombinedAllianceBracketCountsTheAlliancesPointsAndTheStandingMakesAContribution(bool combined, bool tier)
    {
        var player = Login(combined);

        Assert.Equal(new ChallengeClaimResult(tier, true), SharedChallengeUtils.CanClaim(Past(player, 2)));
        // The snapshot held no contribution for challenge 2, so this one was created during the
        // CanClaim call above and carries the standing's position and time. Reading it before that
        // call would not test the same thing.
        var made = player.GetChallengeContribution(2)!;
        Assert.Equal((3, 77L), (made.Position, made.PositionTime));
    }

    /// <summary>
    /// The join time equals the end exactly, which pins the boundary: membership must begin before
    /// the challenge ends.
    /// </summary>
    [Fact]
    public void APlayerWhoJoinedTheAllianceAtTheChallengesEndCannotClaimIt()
    {
        var player = Login(joined: Ended - 10);

        Assert.False(SharedChallengeUtils.CanClaim(Past(player, 2)).HasClaim());
        Assert.Null(SharedChallengeUtils.GetChallengeContribution(Past(player, 2)));
    }

    /// <summary>
    /// 50 points miss the first tier, so the position alone decides. Position 0 lies outside the
    /// range of 1 to 3, and position 1 is inside it but already claimed.
    /// </summary>
    [Theory]
    [InlineData("""[{"challenge": 1, "points": 50, "core_level": 5, "position": 0, "claimed_tier": -1}]""")]
    [InlineData("""[{"challenge": 1, "points": 50, "core_level": 5, "position": 1, "claimed_position": true, "claimed_tier": -1}]""")]
    public void NoPositionBonusAtPositionZeroOrOnceClaimed(string contributions)
    {
        var player = Login(contributions: contributions);

        Assert.Equal(new ChallengeClaimResult(false, false), SharedChallengeUtils.CanClaim(Past(player, 1)));
    }

    [Fact]
    public void TheRewardCountAndThePastOrderPutClaimableChallengesFirst()
    {
        var player = Login();

        Assert.Equal(new ChallengeRewardResult(2, 2, 2), SharedChallengeUtils.GetRewardCount());
        // Challenge 3 ended last but has nothing to claim, so it goes behind 1 and 2; of those,
        // the later end comes first. The null entry is kept and sorts to the front, shown as -1.
        var sorted = SharedChallengeUtils.SortPastChallenges([Past(player, 3), null, Past(player, 2), Past(player, 1)])!;
        Assert.Equal([-1L, 1L, 2L, 3L], sorted.Select(challenge => challenge?.UniqueId ?? -1));
    }

    [Fact]
    public void TheBracketFollowsTheContributionsLevel()
    {
        var player = Login();

        Assert.NotNull(SharedChallengeUtils.GetChallengeBracket(Past(player, 1)));
        Assert.Null(SharedChallengeUtils.GetChallengeBracket(null));
    }
}
