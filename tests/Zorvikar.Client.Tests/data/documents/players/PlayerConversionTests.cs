/*
 * Tests that a player snapshot merged from JSON converts to a runtime player with its name,
 * currencies and inventory intact.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Documents.Players;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Tests.Data.Documents.Fixtures;
using Zorvikar.Client.Tests.Data.Documents.Players.Fixtures;
using static Zorvikar.Client.Tests.Data.Documents.Fixtures.ServerDocumentKit;

namespace Zorvikar.Client.Tests.Data.Documents.Players;

/// <summary>The player's conversion fills its lists through the registered creators, so it runs with the server registry filled.</summary>
public sealed class PlayerConversionTests
{
    [Fact]
    public void TheSnapshotBecomesTheRuntimePlayer()
    {
        // Filled before the merge, not just before the conversion, so both steps run against the
        // same registrations.
        TestRegistry.FillServerRegistry(Registry);
        var snapshot = Manager.MergeWithMold<PlayerMold>(JsonNode.Parse(PlayerSnapshot.Read()));

        // IsType accepts exactly Player, not a subclass, and returns it cast.
        var runtime = Assert.IsType<Player>(new PlayerMoldCreator().Convert(snapshot));

        Assert.Equal((7001L, "Tavik"), (runtime.UniqueId, runtime.Name));
        Assert.Equal(152000L, runtime.CurrencySet.Quantity("gold"));
        Assert.Equal(12, runtime.Inventory.Get("speedup_1h", 0)!.Quantity);
    }
}
