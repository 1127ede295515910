/*
 * Checks the static carrier rules against one logged-in player whose six carriers are each in a
 * different state. The constructor logs that player in before every case, because several of the
 * helpers take only an id or a price level and find the player through the session. The
 * availability and city tests read the snapshot as it stands, the buying tests first set the
 * shards and gold held, and the stat-limit test builds a march of its own. xUnit makes a new
 * instance for each case, so stock changed in one does not reach the next.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Documents.Carriers;
using Zorvikar.Client.Data.Documents.Realms;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;

namespace Zorvikar.Client.Tests.Data.Rules;

/// <summary>Which carriers are free, which city a carrier defends, and the checks of a march's carriers.</summary>
public sealed class SharedCarrierUtilsTests : IDisposable
{
    private const long Now = PlayerWorld.ServerTime;

    /// <summary>
    /// One ember_sprite costs 3 shards and 100 gold. The two costs are paid from different places,
    /// the inventory and the currency set, so a case can fall short in one alone.
    /// </summary>
    private const string Documents = """
        {"structure": {"_subtypes": {"alliance_hall": {"levels": [{"subtype": "a0"}, {"subtype": "a1"}]}}},
         "carrier": {"_subtypes": {"ember_sprite": {"levels": [{"subtype": "e0", "buy_costs": [{"subtype": "item", "target_subtype": "ember_shard", "quantity": 3}, {"subtype": "currency", "target_subtype": "gold", "quantity": 100}]}]}}},
         "item": {"_subtypes": {"ember_shard": {}}}}
        """;

    private readonly PlayerWorld world = new(Documents);
    private readonly Player player;

    public SharedCarrierUtilsTests()
    {
        // Carrier 2 returns in a minute and 3 returned a minute ago; 4 is on march 1, 5 is in the
        // alliance hall's rally list, 6 defends the home city, and 1 has no ties. Id 99 is left
        // out so that an unknown carrier can be tested.
        player = world.Login(PlayerWorld.SnapshotWith(
            ("march_carriers", JsonNode.Parse($$"""
                [{"subtype": "c", "id": 1}, {"subtype": "c", "id": 2, "return_ts": {{Now + 60}}}, {"subtype": "c", "id": 3, "return_ts": {{Now - 60}}},
                 {"subtype": "c", "id": 4}, {"subtype": "c", "id": 5}, {"subtype": "c", "id": 6}]
                """)),
            ("marches", JsonNode.Parse("""[{"subtype": "march", "id": 1, "intent": 8, "stage": 1, "carriers": [{"subtype": "assigned_carrier", "id": 4}]}]""")),
            ("cities", JsonNode.Parse("""
                [{"subtype": "home", "uid": 20011, "x": 100, "y": 100, "carrier_id": 6, "structures": [
                  {"subtype": "alliance_hall", "uid": 3, "level": 1, "x": 0, "y": 0, "rally_assigned_carriers": [{"subtype": "assigned_carrier", "id": 5}]}]},
                 {"subtype": "outpost", "uid": 20012, "x": 10, "y": 10, "carrier_id": 0}]
                """))));
    }

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    [InlineData(4, false)]
    [InlineData(5, false)]
    [InlineData(6, true)]
    [InlineData(99, false)]
    public void ACarrierIsFreeUnlessKnockedOutMarchingOrInAStructure(long id, bool available)
    {
        Assert.Equal(available, SharedCarrierUtils.IsCarrierAvailable(player, id));
    }

    [Fact]
    public void TheDefendedCityIsFoundByTheCarriersIdAndAnIdOfNoneFindsNoCity()
    {
        Assert.Equal(20011, SharedCarrierUtils.GetCarrierAssignedCity(6)!.UniqueIdObject.UniqueId);
        // The outpost stores carrier_id 0, so a bare comparison of ids would return it here. Zero
        // has to be read as no carrier.
        Assert.Null(SharedCarrierUtils.GetCarrierAssignedCity(0));
        Assert.Null(SharedCarrierUtils.GetCarrierAssignedCity(-1));
        // Ids 1, 3 and 6 pass IsCarrierAvailable, yet the count is 2, so the two answers are not
        // interchangeable. Carrier 6 is the one that is assigned to a city.
        Assert.Equal(2, SharedCarrierUtils.GetAvailableCarriers());
    }

    /// <summary>
    /// The stats are summed over the whole march: 2 + 2 + 1 = 5 is above the limit, while 2 + 2 = 4
    /// is still allowed.
    /// </summary>
    [Theory]
    [InlineData("[2, 2, 1]", true)]
    [InlineData("[2, 2]", false)]
    [InlineData("[]", false)]
    public void ActiveStatsAboveTheLimitOfFourAreTooMany(string counts, bool above)
    {
        var carriers = JsonNode.Parse(counts)!.AsArray().Select((count, i) =>
            $$"""{"subtype": "assigned_carrier", "id": {{i + 1}}, "active_stats": [{{string.Join(", ", Enumerable.Range(0, (int)count!).Select(s => "{\"subtype\": \"active_stat\", \"target_subtype\": \"stat_" + s + "\"}"))}}]}""");
        var march = new March(world.Read<MarchMold>("{\"subtype\": \"march\", \"carriers\": [" + string.Join(", ", carriers) + "]}"));

        Assert.Equal(above, SharedCarrierUtils.IsAboveCarrierActiveStatLimit(march));
        // Numbering starts again at stat_0 for each carrier, so in the [2, 2] case two carriers
        // share stat_0 and stat_1. Sharing between carriers does not count as a duplicate.
        Assert.False(SharedCarrierUtils.HasDuplicateStat(march.GetAllAssignedCarriers()));
    }

    [Theory]
    [InlineData(5, 200, false)]
    [InlineData(6, 200, true)]
    [InlineData(6, 199, false)]
    public void BuyingTwiceNeedsEachCostTwiceInWhatPaysIt(int shards, long gold, bool twice)
    {
        player.Inventory.AddItem("ember_shard", shards, 0, true);
        // Whatever gold the snapshot brings is removed first, so that the amount held is exactly
        // the one in the case.
        player.CurrencySet.Subtract("gold", player.CurrencySet.Quantity("gold"));
        player.CurrencySet.Add("gold", gold);
        var level = world.Molds.GetMold<CarrierMold>("carrier", "ember_sprite")!.levels![0]!;

        // Two purchases need 6 shards and 200 gold; one shard or one gold less must refuse.
        Assert.Equal(twice, SharedCarrierUtils.CanBuyMultiple(level));
    }

    [Theory]
    [InlineData(3, 100, 1, true)]
    [InlineData(5, 200, 2, false)]
    [InlineData(6, 200, 2, true)]
    public void BuyingChecksEveryBuyCostForTheQuantity(int shards, long gold, int quantity, bool affordable)
    {
        player.Inventory.AddItem("ember_shard", shards, 0, true);
        player.CurrencySet.Subtract("gold", player.CurrencySet.Quantity("gold"));
        player.CurrencySet.Add("gold", gold);
        var level = world.Molds.GetMold<CarrierMold>("carrier", "ember_sprite")!.levels![0]!;

        Assert.Equal(affordable, SharedCarrierUtils.CheckBuyCost(level, quantity));
        // A level that lists no buy costs is refused rather than treated as free.
        Assert.False(SharedCarrierUtils.CheckBuyCost(new CarrierLevelMold()));
    }
}
