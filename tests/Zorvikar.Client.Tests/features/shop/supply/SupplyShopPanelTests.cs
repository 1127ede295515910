/*
 * Drives the supply shop panel through the life of a shop: shown, reset, refreshed, bought from,
 * and opened without a currency. Open fills the panel and shows its window; a test then moves the
 * server clock with Pass, or raises an event on the rig's world and calls Settle so that it
 * reaches the panel before the asserts. The rig gives these texts no translation, so the asserts
 * compare keys such as "sold_out".
 */
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Shops;
using Zorvikar.Client.Features.Shop;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine.Ui.Testing;

namespace Zorvikar.Client.Tests.Features.Shop.Supply;

public sealed class SupplyShopPanelTests : IDisposable
{
    private SupplyWindowsRig rig = new();

    public void Dispose() => rig.Dispose();

    // Speed-ups are left in full without a record; shields are bought out; a helmet costs more than the titanium held.
    [Theory]
    [InlineData(0, "quantity_left", ButtonType.Default, true)]
    [InlineData(1, "sold_out", ButtonType.Disabled, false)]
    [InlineData(2, "quantity_left", ButtonType.Disabled, true)]
    public void EachRowShowsWhatIsLeftAndTakesAClickOnlyWhileSomeAre(int index, string text, ButtonType look, bool clickable)
    {
        SupplyShopPanel shop = Open();

        // Rows stand in the order of the snapshot's supply items: 0 is the speed-ups, 1 the
        // shields with 5 of 5 bought, 2 the helmet at 300 titanium against 100 held.
        SupplyShopListElement row = shop.rows[index];

        Assert.Equal((text, look), (row.itemsRemaining!.Text, row.buyItemButton!.buttonType));
        // WhyNotClickable gives null for a button that takes a click, so the helmet's button looks
        // disabled and still takes one.
        Assert.Equal(clickable, rig.Engine.WhyNotClickable(row.buyItemButton.Button!) == null);
    }

    [Fact]
    public void AtTheResetEveryRowTurnsUnavailableAndTheCountdownStops()
    {
        SupplyShopPanel shop = Open();
        Assert.True(shop.IsCounting);

        // Moves the clock by 3600 seconds, exactly to the reset time written in the snapshot.
        rig.Pass(SupplyWindowsRig.ResetIn);

        Assert.All(shop.rows, row => Assert.Equal(("not_available_text", ButtonType.Disabled), (row.itemsRemaining!.Text, row.buyItemButton!.buttonType)));
        Assert.Equal(ButtonType.Disabled, shop.refreshButton!.buttonType);
        Assert.False(shop.IsCounting);
        Assert.Equal("not_available_text", shop.selectedItemComponent!.unavailableText!.Text);
    }

    [Fact]
    public void ARefreshMarksTheShopExpiredAndItsCompletionRebuildsItWithTheNewShop()
    {
        SupplyShopPanel shop = Open();

        rig.World.Events.InvokeSupplyShopEvent(new SupplyShopEventArgs(null, null, SupplyShopEventArgs.SupplyShopEventType.RefreshStarted));
        rig.Settle();
        Assert.True(shop.bundleExpired);
        Assert.False(shop.IsCounting);

        // The next reset lies 86400 seconds, a day, ahead of the clock, which gives the countdown
        // something to count again.
        var next = new SupplyShop("supply_shop", "titanium_shop_2") { NextResetTime = PlayerWindowsTime() + 86400 };
        next.GetCurrencies().Add(new SupplyShopCurrency("supply_shop_currency", "currency") { TargetSubtype = "currency13" });
        next.GetSupplyItems().Add(new SupplyShopItem("supply_shop_item", null) { TargetSubtype = "helmet_2", Cost = 10, Quantity = 2 });
        // The player gets the new shop before the event is raised, so the shop on the player and
        // the one in the event are the same when the panel handles it.
        rig.Player.SupplyShop = next;
        rig.World.Events.InvokeSupplyShopEvent(new SupplyShopEventArgs(next, rig.Player.SupplyShopBundle, SupplyShopEventArgs.SupplyShopEventType.RefreshComplete));
        rig.Settle();

        Assert.Equal(["helmet_2"], shop.rows.Select(row => row.supplyShopItem!.TargetSubtype));
        Assert.False(shop.bundleExpired);
        Assert.True(shop.IsCounting);
        Assert.Equal("quantity_left", shop.rows[0].itemsRemaining!.Text);
    }

    [Fact]
    public void ABuyConfirmedForAnEntryWithoutARecordAddsOneToTheBundle()
    {
        SupplyShopPanel shop = Open();

        rig.World.Events.InvokeItemEvent(new BuyItemEventArgs(ItemEventType.BuySuccess, "speedup_1h", 2, 0, ActionLocation.SupplyShop, ActionType.Buy));
        rig.Settle();

        // The snapshot's bundle has a record for shield_8h alone, so the one found here was added
        // by the event; 5 offered less 2 bought leaves 3.
        SupplyShopQuantity record = Assert.Single(rig.Player.SupplyShopBundle!.GetBoughtQuantity(), q => q.TargetSubtype == "speedup_1h");
        Assert.Equal(2, record.Quantity);
        Assert.Equal(3, SupplyShopUtils.GetRemaining(rig.Player.SupplyShopBundle, shop.rows[0].supplyShopItem!));
    }

    [Fact]
    public void AShopWithoutACurrencyShowsItsRowsUnavailable()
    {
        rig.Dispose();
        // This shop has no "currencies". Its text is parsed as it stands, so it has to carry its
        // own reset time.
        rig = new SupplyWindowsRig(shop: """
            {"type": "supply_shop", "subtype": "odd_shop", "_next_reset": 1767400000, "supply_items": [{"target_subtype": "speedup_1h", "cost": 20, "available_quantity": 5}]}
            """);

        SupplyShopPanel shop = Open();

        Assert.Equal(("not_available_text", ButtonType.Disabled), (shop.rows[0].itemsRemaining!.Text, shop.rows[0].buyItemButton!.buttonType));
    }

    private static long PlayerWindowsTime() => Zorvikar.Client.Framework.Time.TimerManager.GetServerTimeSeconds();

    private SupplyShopPanel Open() => rig.Open<SupplyShopPanel>(rig.Factory.GetSupplyShopPanel()!, shop => shop.Init());
}
