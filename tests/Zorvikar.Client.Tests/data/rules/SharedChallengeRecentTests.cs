/*
 * Checks which running challenge counts as the recent one, and that a claim result reports a claim
 * when either of its halves is set. Each challenge test logs a player in first, because
 * GetRecentActiveChallenge takes no argument and works from the session's player.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;

namespace Zorvikar.Client.Tests.Data.Rules;

public sealed class SharedChallengeRecentTests : IDisposable
{
    private const long Now = PlayerWorld.ServerTime;

    private readonly PlayerWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Challenge 1 began only half an hour ago and is passed over. Challenge 3, two hours old, wins
    /// for an alliance member; without an alliance it cannot be joined, and the three-hour-old
    /// challenge 2 is next.
    /// </summary>
    [Theory]
    [InlineData(true, 3)]
    [InlineData(false, 2)]
    public void TheRecentChallengeIsTheLatestStartedAnHourAgoOrMoreThatThePlayerCanJoin(bool inAlliance, long expected)
    {
        var challenges = JsonNode.Parse($$"""
            {"subtype": "_challenges", "active": [
              {"subtype": "fresh", "uid": 1, "start_ts": {{Now - 1800}}, "end_ts": {{Now + 86400}}},
              {"subtype": "older", "uid": 2, "start_ts": {{Now - (3 * 3600)}}, "end_ts": {{Now + 86400}}},
              {"subtype": "allied", "uid": 3, "start_ts": {{Now - 7200}}, "end_ts": {{Now + 86400}}, "require_alliance": true}]}
            """);
        var player = world.Login(inAlliance
            ? PlayerWorld.SnapshotWith(("_challenges", challenges))
            : PlayerWorld.SnapshotWith(("_challenges", challenges), ("alliance", null)));

        Assert.Equal(expected, SharedChallengeUtils.GetRecentActiveChallenge()?.Uid);
        // The player's own list runs from the newest start to the oldest, whatever the order in
        // the snapshot, and it keeps challenges that are too fresh or not open to the player.
        Assert.Equal([1L, 3L, 2L], player.NetworkChallenges!.ActiveChallenges.Select(challenge => challenge.Uid));
    }

    [Fact]
    public void WithoutChallengesThereIsNoRecentOne()
    {
        world.Login(PlayerWorld.SnapshotWith(("_challenges", null)));

        Assert.Null(SharedChallengeUtils.GetRecentActiveChallenge());
    }

    [Fact]
    public void AClaimIsAnyOfTierOrPosition()
    {
        Assert.Equal((false, true, true), (new ChallengeClaimResult(false, false).HasClaim(), new ChallengeClaimResult(true, false).HasClaim(), new ChallengeClaimResult(false, true).HasClaim()));
    }
}
