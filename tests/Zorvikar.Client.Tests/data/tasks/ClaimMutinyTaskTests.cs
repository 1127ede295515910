/*
 * Tests when PlayerClaimMutinyTask validates. The task takes no arguments, so each case is set up
 * in the world: the login gives the player's rank one permission, and the session's alliance
 * container receives its members, or is left without them, before Validate is called.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;

namespace Zorvikar.Client.Tests.Data.Tasks;

/// <summary>The claim of a mutiny against the leader, on a logged-in player with the alliance's members at hand.</summary>
public sealed class ClaimMutinyTaskTests : IDisposable
{
    private const long AllianceUid = 88120034;

    private readonly PlayerWorld world = new();

    public ClaimMutinyTaskTests() => world.Game.GetNetworkHandler().GetCommandHandler().SetEnabled(true);

    public void Dispose() => world.Dispose();

    // The mutiny runs "alliance_mutiny_time" (two weeks without the key) from its start.
    [Theory]
    [InlineData("mutiny", 1, true, true)]
    [InlineData("mutiny", PlayerWorld.ServerTime - 1209600, true, true)]
    [InlineData("mutiny", PlayerWorld.ServerTime - 1209599, true, false)]
    [InlineData("mutiny", 0, true, false)]
    [InlineData("invite_members", 1, true, false)]
    [InlineData("mutiny", 1, false, false)]
    public void AMutinyIsClaimedOnlyByARankThatMayOnceTheLeadersMutinyHasRunItsTime(string permission, long mutinyTime, bool membersHeld, bool valid)
    {
        world.Login(PlayerWorld.SnapshotWith(("alliance_rank", JsonNode.Parse(
            "{\"subtype\": \"rank_officer\", \"permissions\": [{\"subtype\": \"" + permission + "\"}]}"))));
        AllianceContainer container = world.Session.GetAllianceSystemCache().GetContainer(AllianceUid);
        if (membersHeld)
        {
            // Only the leader, 8002, carries the case's mutiny time; the officer has 0. Started
            // 1209600 seconds ago, exactly 14 days, the mutiny can be claimed; at 1209599 it is
            // one second short. A time of 0 means no mutiny, not a very old one.
            container.SetMembers([Member(8001, "rank_officer", 0), Member(8002, "leader", mutinyTime)]);
        }

        // With the members not held there is no leader to check, and the claim is refused despite
        // the right permission.
        Assert.Equal(valid, new PlayerClaimMutinyTask().Validate());
    }

    private Player Member(long uid, string rank, long mutinyTime) => world.Parse($$"""
        {"type": "player", "subtype": "player", "uid": {{uid}}, "alliance": {{AllianceUid}}, "name": "m{{uid}}",
         "alliance_rank": {"subtype": "{{rank}}"}, "alliance_mutiny_ts": {{mutinyTime}}}
        """)!;
}
