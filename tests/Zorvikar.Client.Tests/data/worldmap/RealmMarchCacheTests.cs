/*
 * Exercises RealmMarchCache against players built by a PlayerWorld: marches go in through
 * AddMarches or AddMarch and are read back by owner uid and march id, or by destination. The
 * current player's marches are never added to the cache here; they are put on the player after
 * Login, and the lookups must still find them. Rejected input shows up as messages in the world's
 * log.
 */
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;

namespace Zorvikar.Client.Tests.Data.WorldMap;

/// <summary>The marches a realm cache keeps from its grids' players, and the current player's own answered from the player.</summary>
public sealed class RealmMarchCacheTests : IDisposable
{
    private readonly PlayerWorld world = new();
    private readonly RealmMarchCache cache = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// For a Returning march the completion time decides: 100 ahead is kept, while 0 or -100 counts
    /// as back. A Marching or Interacting march is kept even when its time has passed.
    /// </summary>
    [Theory]
    [InlineData(MarchStage.Staging, 100, false)]
    [InlineData(MarchStage.Marching, -100, true)]
    [InlineData(MarchStage.Interacting, -100, true)]
    [InlineData(MarchStage.Returning, 100, true)]
    [InlineData(MarchStage.Returning, 0, false)]
    [InlineData(MarchStage.Returning, -100, false)]
    public void OnlyAMarchNeitherStagingNorBackFromItsReturnIsKept(MarchStage stage, long completeFromNow, bool kept)
    {
        Player other = world.Parse(PlayerWorld.Snapshot)!;
        other.GetMarches().Add(March(7, stage, PlayerWorld.ServerTime + completeFromNow));

        cache.AddMarches(other);

        Assert.Equal(kept, cache.GetMarch(other.GetUniqueId(), 7) != null);
        // Without an owner a march fails validation whatever its stage.
        Assert.False(RealmMarchCache.ValidateMarch(new RealmMarch(March(8, MarchStage.Marching, 0), null)));
    }

    [Fact]
    public void AMarchSeenAgainReplacesItsEntryAndTheCurrentPlayersOwnComesFromThePlayer()
    {
        Player self = world.Login();
        Player other = world.Parse(PlayerWorld.Snapshot)!;
        March first = March(7, MarchStage.Interacting, 0);
        March again = March(7, MarchStage.Interacting, 0);
        cache.AddMarch(new RealmMarch(first, other));
        cache.AddMarch(new RealmMarch(again, other));
        March own = March(3, MarchStage.Interacting, 0);
        self.GetMarches().Add(own);

        Assert.Same(again, Assert.Single(cache.GetMarches()));
        // The other player's march also interacts at (4, 9), so this shows the player's own march
        // being answered first.
        Assert.Same(own, cache.GetMarchByDestination(4, 9, MarchStage.Interacting)!.march);
        Assert.Null(cache.GetMarchByDestination(4, 9, MarchStage.Marching));
        Assert.Same(own, cache.GetMarch(self.GetUniqueId(), 3)!.march);
        Assert.Same(again, cache.RemoveMarch(other.GetUniqueId(), 7)!.march);
        Assert.Null(cache.RemoveMarch(other.GetUniqueId(), 7));
        // The own march is still on the player, yet it does not count among the realm marches.
        Assert.Empty(cache.GetRealmMarches());

        cache.AddMarch((March?)null);
        // The March overload has to find the owner itself, and this march has none.
        cache.AddMarch(March(9, MarchStage.Marching, 0));
        Assert.Equal(["Unable to add a null march", "Unable to add a march with no owner to the cache"], world.Log.Errors.Where(e => e.StartsWith("Unable", StringComparison.Ordinal)));
    }

    private static March March(long id, MarchStage stage, long completeTime)
    {
        var march = new March("march", "march") { Id = id, Stage = stage, DestinationX = 4, DestinationY = 9 };
        march.SetStageCompleteTime(completeTime);
        return march;
    }
}
