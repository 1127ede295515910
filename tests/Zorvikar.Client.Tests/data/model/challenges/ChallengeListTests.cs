/*
 * Parses challenge lists and timezone rewards from inline JSON and checks the model objects made
 * from them. Parse yields a mold, and a cast to the model type turns it into the object under
 * test, inside a ModelWorld that is disposed after the test.
 */
using Zorvikar.Client.Data.Documents.Challenges;
using Zorvikar.Client.Data.Documents.Rewards;
using Zorvikar.Client.Data.Model.Challenges;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Tests.Data.Model.Fixtures;
using static Zorvikar.Client.Tests.Data.Documents.Fixtures.ServerDocumentKit;

namespace Zorvikar.Client.Tests.Data.Model.Challenges;

public sealed class ChallengeListTests : IDisposable
{
    private readonly ModelWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void AListHoldsItsChallengesAndFlag()
    {
        var list = ((ChallengeList?)Parse<ChallengeListMold>("""{"subtype": "weekly_pvp", "pvp": true, "challenges": [{"subtype": "a", "uid": 1}, {"subtype": "b", "uid": 2}]}"""))!;

        Assert.True(list.Pvp);
        Assert.Equal(new[] { "a", "b" }, list.GetChallenges().Select(challenge => challenge.Subtype));
        // A document without a challenges key gives an empty collection and not null, so callers
        // can enumerate it directly.
        Assert.Empty(((ChallengeList?)Parse<ChallengeListMold>("{}"))!.GetChallenges());
    }

    [Fact]
    public void ATimezoneRewardKeepsItsWindowAndLastClaim()
    {
        var reward = ((TimezoneReward?)Parse<TimezoneRewardMold>("""
            {"subtype": "lunch", "last_claimed_ts": 1699990000, "start_time": 43200, "end_time": 50400, "reward": {"subtype": "lunch", "vip_points": 3}}
            """))!;

        Assert.Equal((1699990000L, 43200, 50400, "lunch"), (reward.LastClaimedTime, reward.StartTime, reward.EndTime, reward.Reward!.Subtype));
        // The last claim can be written after parsing, so a claim can be recorded on the same
        // object that holds the window.
        reward.LastClaimedTime = ModelWorld.ServerTime;
        Assert.Equal(ModelWorld.ServerTime, reward.LastClaimedTime);
    }
}
