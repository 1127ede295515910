/*
 * Tests tasks on the home city's skin and on a production queue, comparing the client's city,
 * currency and inventory with the server's copy where both change. The client applies an upgrade
 * before the answer comes, so one test scripts a refusal to see the change taken back. The queue
 * test runs no task; it asks Validate, which judges by what the client holds.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Integration.Tests.Network;
using Zorvikar.LocalServer;

namespace Zorvikar.Integration.Tests.Tasks;

/// <summary>A city's skin put on and upgraded, and a production queue finished at once, the client against the local server.</summary>
public sealed class CityItemTaskTests : IDisposable
{
    /// <summary>
    /// The city gets one skin slot and the player one desert skin, which the equip task needs
    /// before an upgrade can be tried.
    /// </summary>
    private readonly GameRig rig = GameRig.Start(state =>
    {
        state["cities"]![0]!["slots"] = new JsonArray(new JsonObject { ["subtype"] = "city_skin" });
        state["items"]!.AsArray().Add(new JsonObject { ["subtype"] = "skin_desert", ["quantity"] = 1 });
    });

    public void Dispose() => rig.Dispose();

    private JsonNode ServerSkin => rig.ServerPlayer.Copy()["cities"]![0]!["equipped"]![0]!;

    [Fact]
    public void ASkinPutOnAndUpgradedAgreesOnBothSides()
    {
        City home = rig.Home;
        long stone = rig.Player.CurrencySet.Quantity("currency5");

        Assert.True(rig.Run(new CityEquipItemTask(home, rig.Player.Inventory.Get("skin_desert")!)));
        Assert.True(rig.Run(new CityUpgradeItemTask(home, 0)));

        Assert.Equal(("skin_desert", 1), (home.EquippedItems[0].Subtype, home.EquippedItems[0].Level));
        Assert.Equal("1", ServerSkin["level"]!.ToJsonString());
        Assert.Equal(stone - 300, rig.Player.CurrencySet.Quantity("currency5"));
        Assert.Equal(stone - 300, rig.ServerPlayer.CurrencyQuantity("currency5"));
        // Putting the skin on used the one held, so the count goes from 1 to 0.
        Assert.Equal(0, rig.Player.Inventory.Quantity("skin_desert"));
        // A skin already at level 1 cannot be upgraded again, and index 1 has no skin because the
        // city has a single slot.
        Assert.False(new CityUpgradeItemTask(home, 0).Validate());
        Assert.False(new CityUpgradeItemTask(home, 1).Validate());
    }

    [Fact]
    public void ARefusedUpgradeGivesTheCostsAndTheLevelBackWithoutResynchronising()
    {
        City home = rig.Home;
        Assert.True(rig.Run(new CityEquipItemTask(home, rig.Player.Inventory.Get("skin_desert")!)));
        long stone = rig.Player.CurrencySet.Quantity("currency5");
        // Scripted after the equip task, so the refusal meets the upgrade alone.
        rig.Server.Script("/city/upgrade_item", ScriptedReply.Error(10051, "out of step"));

        Func<bool?> outcome = rig.Execute(new CityUpgradeItemTask(home, 0));
        // Read before the answer is awaited: the level is already 1 here and must be back at 0
        // after the refusal.
        Assert.Equal(1, home.EquippedItems[0].Level);
        Assert.False(rig.Await(outcome));

        Assert.Equal(0, home.EquippedItems[0].Level);
        Assert.Equal(stone, rig.Player.CurrencySet.Quantity("currency5"));
        Assert.Empty(rig.Client.Desyncs);
    }

    [Fact]
    public void AQueueFinishedAtOnceIsRefusedWhenItsPremiumPriceIsNotHeld()
    {
        ProductionQueue queue = rig.Home.GetProductionQueue("unit1")!;
        Assert.True(new InstantFinishProductionQueue("unit1").Validate());

        // Three days, or 259200 seconds, are left on the queue, so finishing it has a price that
        // the emptied balance cannot pay. Both changes are made on the client's copy.
        queue.FinishTime = rig.Server.UnixNow + (3 * 86400);
        rig.Player.CurrencySet.Subtract("currency1", rig.Player.CurrencySet.Quantity("currency1"));

        Assert.False(new InstantFinishProductionQueue("unit1").Validate());
        Assert.False(new InstantFinishProductionQueue("no_such_queue").Validate());
    }
}
