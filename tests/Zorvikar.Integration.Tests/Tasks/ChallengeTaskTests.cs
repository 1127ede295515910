/*
 * Runs the client's tasks for past challenge 4501 against the local server and checks the result
 * in the server's copy of the player or in the event the client raises. Each test has its own rig,
 * so claims and balances do not carry over.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Challenges;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Integration.Tests.Network;
using static Zorvikar.Client.Data.Tasks.ChallengeCollectRewardsTask;

namespace Zorvikar.Integration.Tests.Tasks;

/// <summary>The data set's past challenge collected and ranked by the client against the local server's rules.</summary>
public sealed class ChallengeTaskTests : IDisposable
{
    private readonly GameRig rig = GameRig.Start();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Looked up afresh at each use; Single throws if the challenge is missing or listed twice.
    /// </summary>
    private Challenge Past => rig.Player.NetworkChallenges!.PastChallenges.Single(c => c.Uid == 4501);

    [Fact]
    public void TheTiersRewardIsCollectedOnTheServerAndItsClaimKept()
    {
        long before = rig.ServerPlayer.Read(state => Quantity(state, "currency4"));

        Assert.True(rig.Run(new ChallengeCollectRewardsTask(4501, Past, ChallengeCollectType.Tiers)));
        Assert.True(rig.Run(new ChallengeCollectRewardsTask(4501, Past, ChallengeCollectType.Position)));

        // The 300 is the gain over both collections together, since the balance was read before
        // the first.
        Assert.Equal(before + 300, rig.ServerPlayer.Read(state => Quantity(state, "currency4")));
        Assert.Equal(1, rig.ServerPlayer.Read(state => (int)state["challenge_contrib"]![0]!["claimed_tier"]!));
        Assert.Empty(rig.Client.Log.Errors);
        Assert.Empty(rig.Client.Desyncs);
    }

    [Fact]
    public void TheChallengesRankingHoldsThePlayerWithItsPoints()
    {
        var task = new ChallengeFetchRankingTask(Past, 4501);
        LeaderboardEventArgs? ranking = null;
        task.EventTopListAvailable += (_, e) => ranking = e;

        Assert.True(rig.Run(task));
        // The ranking is delivered by the event and not by the task's result, so it gets its own
        // wait.
        rig.Client.StepUntil(() => ranking != null, "the challenge ranking");

        Assert.Equal(1, ranking!.Position);
        Assert.Equal([(1001L, 1200L)], ranking.Players!.Select(p => (p.UniqueId, p.GetCachedPoints())));
    }

    /// <summary>
    /// A currency missing from the state throws here and does not read as zero.
    /// </summary>
    private static long Quantity(JsonObject state, string subtype) =>
        (long)state["currencies"]!.AsArray().Single(c => (string)c!["subtype"]! == subtype)!["quantity"]!;
}
