using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Time;
using Zorvikar.Integration.Tests.Tasks;
using Zorvikar.LocalServer.Tests.Rules;

namespace Zorvikar.Integration.Tests.Agreement;

/// <summary>
/// Paying at once on a data set that sells a quarter-hour speed-up for 30 beside the hour's 100: a running
/// upgrade finished, an upgrade bought outright short of wood, and troops short of food leave the client and
/// the server with the same currencies.
/// </summary>
public sealed class InstantPriceAgreementTests : IDisposable
{
    private const long WarehouseUid = 6003;
    private const long BarracksUid = 6004;

    private readonly DataSetCopy data = DataSetCopy.Make(documents =>
        documents["item"]!["_subtypes"]!["speedup_15m"]!["item_costs"] = new JsonArray(new JsonObject
        {
            ["costs"] = new JsonArray(new JsonObject { ["subtype"] = "currency", ["target_subtype"] = "currency1", ["quantity"] = 30 }),
        }));

    private static readonly string[] Currencies = ["currency1", "currency3", "currency5"];

    public void Dispose() => data.Dispose();

    // Some 3000 s left cost one hour (100), which four quarter-hours (120) would not beat; without a level ladder no
    // instant-finish base comes off them.
    [Fact]
    public void ARunningUpgradeFinishedTakesTheSamePriceOfItsTime()
    {
        using GameRig rig = GameRig.Start(data.Folder, state =>
        {
            state.Remove("vip_levels");
            Structure(state, WarehouseUid)["upgrade_ts"] = DateTimeOffset.UtcNow.ToUnixTimeSeconds() + 3000;
        });
        Structure warehouse = rig.Home.GetStructureByUid(WarehouseUid)!;
        long left = warehouse.GetUpgradeTimer()!.GetCompletionTime() - TimerManager.GetServerTimeSeconds();

        Assert.True(rig.Run(new UpgradeStructureTask(warehouse, true, ActionLocation.Default, false, left)));

        AssertAgree(rig, 400);
        Assert.Equal(2, (int)rig.ServerStructure(WarehouseUid)["level"]!);
    }

    // With no instant-finish allowance the warehouse's 240 s cost a quarter-hour (30), and the 400 wood it
    // lacks a tenth of a pack (10); the 200 held are taken.
    [Fact]
    public void AnUpgradeBoughtOutrightTakesTheSameTimeMissingWoodAndHeldWood()
    {
        using GameRig rig = GameRig.Start(data.Folder, state =>
        {
            Currency(state, "currency5")["quantity"] = 200;
            state["vip_complete_base"] = 0;
        });
        Structure warehouse = rig.Home.GetStructureByUid(WarehouseUid)!;

        Assert.True(rig.Run(new UpgradeStructureTask(warehouse, true, ActionLocation.Default, false, -1)));

        AssertAgree(rig, 460);
        Assert.Equal((2, 2), (warehouse.GetLevel(), (int)rig.ServerStructure(WarehouseUid)["level"]!));
    }

    // Ten foot soldiers take 200 food and 300 s; the 100 food lacking cost a tenth of a pack (10), the time a
    // quarter-hour (30) unless it is skipped.
    [Theory]
    [InlineData(true, 490)]
    [InlineData(false, 460)]
    public void TroopsPaidAtOnceTakeTheSamePriceOfTheMissingFoodAndTheTime(bool skipTime, long premiumLeft)
    {
        using GameRig rig = GameRig.Start(data.Folder, state => Currency(state, "currency3")["quantity"] = 100);

        Assert.True(rig.Run(new ProduceUnitTask(rig.Home.GetStructureByUid(BarracksUid)!, "infantry_t1", 10, true, ActionLocation.Default, skipTime)));

        AssertAgree(rig, premiumLeft);
    }

    private static void AssertAgree(GameRig rig, long premiumLeft)
    {
        long[] client = [.. Currencies.Select(c => rig.Player.CurrencySet.Quantity(c))];
        long[] server = [.. Currencies.Select(c => rig.ServerPlayer.CurrencyQuantity(c))];
        Assert.Equal(client, server);
        Assert.Equal(premiumLeft, server[0]);
        Assert.Empty(rig.Client.Desyncs);
    }

    private static JsonObject Currency(JsonObject state, string subtype) =>
        state["currencies"]!.AsArray().OfType<JsonObject>().Single(c => (string?)c["subtype"] == subtype);

    private static JsonObject Structure(JsonObject state, long uid) =>
        state["cities"]![0]!["structures"]!.AsArray().OfType<JsonObject>().Single(s => (long)s["uid"]! == uid);
}
