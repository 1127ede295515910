using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Documents.Realms;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Tests.Data.Model.Fixtures;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;

namespace Zorvikar.Client.Tests.Data.WorldMap;

/// <summary>The marches a realm's grids show, the current player's own answered from the player.</summary>
[Collection(ModelTestCollection.Name)]
public sealed class RealmMarchCacheTests : IDisposable
{
    private const long Now = PlayerWorld.ServerTime;

    private readonly PlayerWorld world = new();
    private readonly Player player;
    private readonly Player other;
    private readonly RealmMarchCache cache = new();

    public RealmMarchCacheTests()
    {
        player = world.Login(PlayerWorld.SnapshotWith(("marches", JsonNode.Parse("""[{"subtype": "march", "id": 1, "intent": 8, "stage": 1, "destination_x": 5, "destination_y": 5}]"""))));
        other = world.Parse(PlayerWorld.Snapshot)!;
        other.UniqueId = 9100;
        other.GetMarches().Clear();
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void TheCurrentPlayersMarchesAreAnsweredFromThePlayerFirst()
    {
        var stale = new March(world.Read<MarchMold>("""{"subtype": "march", "id": 1, "intent": 8, "stage": 1, "destination_x": 5, "destination_y": 5}""")) { Owner = player };
        cache.AddMarch(stale);

        Assert.Same(player.GetMarch(1), cache.GetMarch(player.UniqueId, 1)!.march);
        Assert.Same(player.GetMarch(1), cache.GetMarchByDestination(5, 5, MarchStage.Marching)!.march);
    }

    [Fact]
    public void ANewerCopyOfAnotherPlayersMarchReplacesTheOldAndStagingOrFinishedReturnsAreLeftOut()
    {
        var first = Other(7, MarchStage.Marching, complete: Now + 60, alliance: 55);
        var newer = Other(7, MarchStage.Interacting, complete: Now + 60, alliance: 55);
        cache.AddMarch(first);
        cache.AddMarch(newer);
        cache.AddMarch(Other(8, MarchStage.Staging, complete: Now + 60));
        cache.AddMarch(Other(9, MarchStage.Returning, complete: Now - 1));

        Assert.Same(newer, Assert.Single(cache.GetMarches()));
        Assert.Same(newer, cache.GetMarchByAlliance(55)!.march);
        Assert.Same(newer, cache.GetMarchByDestination(20, 20, MarchStage.Interacting)!.march);
        Assert.Same(newer, cache.RemoveMarch(other.UniqueId, 7)!.march);
        Assert.Empty(cache.GetRealmMarches());
    }

    [Fact]
    public void AMarchWithoutAnOwnerIsLoggedAndLeftOut()
    {
        cache.AddMarch(new March("march", "march"));
        cache.AddMarch((March?)null);

        Assert.Empty(cache.GetRealmMarches());
        Assert.Equal(["Unable to add a march with no owner to the cache", "Unable to add a null march"], world.Log.Errors);
    }

    private March Other(long id, MarchStage stage, long complete, long alliance = 0) =>
        new(world.Read<MarchMold>($$"""{"subtype": "march", "id": {{id}}, "intent": 1, "stage": {{(int)stage}}, "destination_x": 20, "destination_y": 20, "stage_complete_ts": {{complete}}, "alliance": {{alliance}}}""")) { Owner = other };
}
