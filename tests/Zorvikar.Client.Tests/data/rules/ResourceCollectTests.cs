/*
 * Checks how stored resources move from a structure to the player, how the storage limit caps them
 * and what is reported. The constructor sets up a vault with room for 1000 currency3, a mine
 * storing 500 currency3 and 50 currency1, and a player holding 900 currency3, which leaves room
 * for 100. Collecting returns a change set and raises a CollectEvent, read after world.Dispatch.
 * The last test goes through the player controller, before and after it is disposed.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;

namespace Zorvikar.Client.Tests.Data.Rules;

/// <summary>Collecting what the structures have stored, up to the storage the vaults give.</summary>
public sealed class ResourceCollectTests : IDisposable
{
    private const string Documents = """
        {"currency": {"_subtypes": {"currency3": {"req_storage": false}, "currency1": {"premium": true}}},
         "structure": {"_subtypes": {
           "vault": {"levels": [{"subtype": "v0"}, {"subtype": "v1", "storage": [{"subtype": "currency3", "quantity": 1000}]}]},
           "mine": {"levels": [{"subtype": "m0"}, {"subtype": "m1"}]}}}}
        """;

    private readonly PlayerWorld world = new(Documents, withInstanceManager: true);
    private readonly List<CollectEventArgs> raised = [];
    private readonly Player player;

    public ResourceCollectTests()
    {
        player = world.Login(PlayerWorld.SnapshotWith(("cities", JsonNode.Parse("""
            [{"subtype": "home", "uid": 20011, "x": 100, "y": 100, "structures": [
               {"subtype": "vault", "uid": 1, "level": 1, "x": 0, "y": 0},
               {"subtype": "mine", "uid": 2, "level": 1, "x": 2, "y": 0,
                "currencies": [{"subtype": "currency3", "quantity": 500}, {"subtype": "currency1", "quantity": 50}]}]}]
            """))));
        player.GetCities()[0].SceneInit();
        world.Events.CollectEvent += (_, args) => raised.Add(args);
        // The login brings its own amount of currency3; it is taken out first so that the balance
        // is exactly 900.
        player.CurrencySet.Subtract("currency3", player.CurrencySet.Quantity("currency3"));
        player.CurrencySet.Add("currency3", 900);
    }

    public void Dispose() => world.Dispose();

    private Structure Mine => player.GetCities()[0].GetStructureByUid(2)!;

    [Fact]
    public void ACollectionStopsAtTheStorageLimitAndLeavesTheRestStored()
    {
        // The starting amount of currency1 comes from the login, so the gain is measured against
        // it.
        var premium = player.CurrencySet.Quantity("currency1");
        Assert.Equal(1000, player.GetStorageLimit("currency3"));

        var changes = SharedResourceCollectUtils.CollectAll(player);

        // currency3 stops at 900 + 100 = 1000, and 400 of the 500 stay in the mine. The 50 of
        // currency1 move over in full.
        Assert.Equal((1000L, premium + 50), (player.CurrencySet.Quantity("currency3"), player.CurrencySet.Quantity("currency1")));
        Assert.Equal(400, Mine.CurrencySet.Quantity("currency3"));
        Assert.Equal(["currency3"], changes.GetCurrencyLimitsReached());
        Assert.Equal((100L, 50L), (changes.GetCurrencyCollected().Quantity("currency3"), changes.GetCurrencyCollected().Quantity("currency1")));
        // The mine is listed twice, once for each currency taken from it, so the list can hold
        // duplicates.
        Assert.Equal([Mine, Mine], changes.GetStructuresCollectedFrom());

        world.Dispatch();
        Assert.Equal(CollectEventType.CollectAll, Assert.Single(raised).eventType);
    }

    [Fact]
    public void AFullStoreBlocksOnlyWhenTheLimitCounts()
    {
        // 900 + 100 fills the store to its limit of 1000.
        player.CurrencySet.Add("currency3", 100);

        Assert.True(SharedResourceCollectUtils.CanCollectResources(player, Mine, "currency3", false));
        Assert.False(SharedResourceCollectUtils.CanCollectResources(player, Mine, "currency3", true));
        // With no currency named, the uncapped currency1 is enough for a yes although currency3 is
        // full.
        Assert.True(SharedResourceCollectUtils.CanCollectResources(player, Mine, true));
        // The mine stores no currency7, so ignoring the limit does not help.
        Assert.False(SharedResourceCollectUtils.CanCollectResources(player, Mine, "currency7", false));
        Assert.True(SharedResourceCollectUtils.CanCollectResources(player, player.GetCities()[0], "currency1", true));
    }

    [Fact]
    public void OneCurrencyIsCollectedAloneAndNoStructureGivesNoChangeSet()
    {
        var changes = SharedResourceCollectUtils.Collect(player, player.GetCities()[0], "currency1");

        Assert.Equal((500L, 0L), (Mine.CurrencySet.Quantity("currency3"), Mine.CurrencySet.Quantity("currency1")));
        Assert.Empty(changes.GetCurrencyLimitsReached());
        // The cast picks the overload for a structure. Its callers must expect null here, not an
        // empty change set.
        Assert.Null(SharedResourceCollectUtils.Collect(player, (Structure?)null));

        world.Dispatch();
        Assert.Equal((CollectEventType.CollectCurrency, "currency1"), (Assert.Single(raised).eventType, raised[0].currencySubtype));
    }

    [Fact]
    public void TheControllerCollectsForItsPlayerAndNothingOnceDisposed()
    {
        var controller = world.Session.GetPlayerController()!;

        Assert.True(controller.CanCollectResources(false));
        Assert.Equal(50, controller.Collect(player.GetCities()[0], "currency1").GetCurrencyCollected().Quantity("currency1"));

        // After Dispose the answers differ by method: CollectAll gives the shared empty set,
        // Collect for a structure gives null.
        controller.Dispose();
        Assert.False(controller.CanCollectResources(false));
        Assert.Same(CollectChangeSet.Empty(), controller.CollectAll());
        Assert.Null(controller.Collect(Mine));
        // The calls after Dispose left the mine's store untouched, beyond just reporting nothing.
        Assert.Equal(500, Mine.CurrencySet.Quantity("currency3"));
    }
}
