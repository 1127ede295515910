/*
 * Opens the supply shop from a structure's radial menu and checks its list, a paid buy, a refused
 * buy, an unaffordable entry and the daily reset. OpenShop adds the structure, starts the client
 * and returns the settled panel; OpenPopup goes on from one of its rows to the buy pop-up. The
 * server runs on a manual clock, which only the reset test advances, together with the client's
 * server time. Client and server state are compared after the buys, so that a difference between
 * them shows.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Shops;
using Zorvikar.Client.Features.City.Actions;
using Zorvikar.Client.Features.Shop;
using Zorvikar.Client.Features.WorldMap;
using Zorvikar.Client.Framework.Time;
using Zorvikar.Client.Tests.Framework.Network;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Actions;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Integration.Tests.Loading;
using static Zorvikar.Integration.Tests.Structures.CityClicks;

namespace Zorvikar.Integration.Tests.Shop.Supply;

/// <summary>
/// The program, headless, against the local server: the titanium store's radial action opens the supply shop of the
/// data set's player (250 titanium; speed-ups at 20 each, 5 offered; both shields bought; a helmet at 300), whose rows
/// buy through the shop's pop-up.
/// </summary>
public sealed class SupplyShopByMouseTests : IDisposable
{
    /// <summary>
    /// Places the structure on the server and later selects it on the client, so both calls have to
    /// use the same value.
    /// </summary>
    private const long Store = 6040;
    private const string Titanium = "currency13";

    // The shop's day ends five hours after the server's start; the client reloads it a minute or so after that.
    private const long ResetIn = 5 * 3600;

    private readonly ManualClock serverClock = new();
    private readonly LoadingServer local;
    private LoadingRig? loaded;

    /// <summary>
    /// The server is created here because a field initialiser cannot refer to another instance
    /// field, and it needs the clock that the reset test advances.
    /// </summary>
    public SupplyShopByMouseTests() => local = new LoadingServer("supply-shop", serverClock);

    private LoadingRig Rig => loaded!;

    public void Dispose()
    {
        loaded?.Dispose();
        local.Dispose();
    }

    [Fact]
    public void TheStoreListsTheShopWithWhatIsLeftAndASoldOutEntryTakesNoClick()
    {
        SupplyShopPanel shop = OpenShop();

        // Other tests pick rows by this order: 0 is the speed-up, 1 the sold-out shield and 3 the
        // helmet.
        Assert.Equal(["speedup_1h", "shield_8h", "currency4_10k", "helmet_2"], shop.rows.Select(row => row.supplyShopItem!.TargetSubtype));
        Assert.Equal(["5 left", "Sold out", "10 left", "1 left"], shop.rows.Select(row => row.itemsRemaining!.Text));
        // WhyNotClickable gives null for a button that takes clicks, so any reason at all means
        // that the sold-out row is blocked.
        Assert.NotNull(Rig.Engine.WhyNotClickable(shop.rows[1].buyItemButton!.Button!));
        Assert.True(shop.IsCounting);
        Assert.Equal("1 Hour Speed-up", shop.selectedItemComponent!.itemName!.Text);
    }

    [Fact]
    public void ABuyFromTheShopsPopupIsPaidOnBothSidesAndCountedAgainstTheBundle()
    {
        SupplyShopPanel shop = OpenShop();
        // Taken before the buy, since the player may already own speed-ups.
        int speedUps = Player.GetCurrentPlayer()!.Inventory.Quantity("speedup_1h");

        SupplyShopBuyItemPanel popup = OpenPopup(shop.rows[0]);
        Click(Rig, popup.selected!.buyButton!.Button!, "the pop-up's buy button");
        // The pop-up closes only when the buy is answered, so both sides can be compared after
        // this wait.
        Rig.StepUntil(() => ActivityUtils.GetActivePanel() is SupplyShopPanel, "the pop-up closed on the server's answer");

        // One speed-up costs 20, so 250 becomes 230 on the client and on the server.
        Assert.Equal((230L, 230L), (Player.GetCurrentPlayer()!.CurrencySet.Quantity(Titanium), local.Server.World.FindPlayer(1001)!.CurrencyQuantity(Titanium)));
        Assert.Equal(speedUps + 1, Player.GetCurrentPlayer()!.Inventory.Quantity("speedup_1h"));
        Assert.Equal("4 left", shop.rows[0].itemsRemaining!.Text);
        // The server keeps its own count of what was bought, separate from the "left" text that
        // the client shows.
        JsonArray bought = local.Server.World.FindPlayer(1001)!.Copy()["_supply_shop_bundle"]!["bought_quantity"]!.AsArray();
        Assert.Contains(bought, record => (string?)record!["target_subtype"] == "speedup_1h" && (int)record["quantity"]! == 1);
    }

    [Fact]
    public void ABuyTheServerRefusesIsTakenBackAndThePopupStaysOpen()
    {
        SupplyShopPanel shop = OpenShop();
        int speedUps = Player.GetCurrentPlayer()!.Inventory.Quantity("speedup_1h");
        // Bought out on another device since this one loaded the shop.
        local.Server.World.Update(local.Server.World.FindPlayer(1001)!, state => state["_supply_shop_bundle"]!["bought_quantity"]!.AsArray()
            .Add(new JsonObject { ["type"] = "supply_shop_quantity", ["subtype"] = "supply_shop_quantity", ["target_subtype"] = "speedup_1h", ["quantity"] = 5 }));

        // The server now counts all 5 speed-ups as bought, while the client still shows them as
        // left, so its row opens the pop-up and the refusal has to come from the server.
        SupplyShopBuyItemPanel popup = OpenPopup(shop.rows[0]);
        Click(Rig, popup.selected!.buyButton!.Button!, "the pop-up's buy button");
        Rig.StepUntil(() => local.Server.Answers.Any(answer => answer.Call.Path.Contains("/player/buy", StringComparison.Ordinal)), "the server's refusal");
        // The wait above ends when the server has answered; the client still needs frames to take
        // its own change back.
        Settle(Rig);

        // Still 250 on both sides: the server charged nothing, and the client holds the 20 again.
        Assert.Equal((250L, 250L), (Player.GetCurrentPlayer()!.CurrencySet.Quantity(Titanium), local.Server.World.FindPlayer(1001)!.CurrencyQuantity(Titanium)));
        Assert.Equal(speedUps, Player.GetCurrentPlayer()!.Inventory.Quantity("speedup_1h"));
        Assert.Same(popup, ActivityUtils.GetActivePanel());
        // The button has to work again after the refusal, or the open pop-up would be of no use.
        Assert.Null(Rig.Engine.WhyNotClickable(popup.selected.buyButton.Button!));
    }

    [Fact]
    public void AnEntryThePlayerCannotPayLooksOffAndOpensThePremiumShopOnItsTitaniumTab()
    {
        SupplyShopPanel shop = OpenShop();

        // The helmet costs 300 and the player has 250, so the click leads to the shop that sells
        // titanium instead of the buy pop-up.
        Click(Rig, shop.rows[3].buyItemButton!.Button!, "the helmet's buy button");

        Rig.StepUntil(() => ActivityUtils.GetActivePanel() is PremiumShopPanel, "the premium shop");
        Assert.Equal(PremiumShopTabType.Titanium, ((PremiumShopPanel)ActivityUtils.GetActivePanel()!).shownTab);
        // Disabled is only the button's look here, for it has just taken a click; a sold-out row,
        // by contrast, takes none.
        Assert.Equal(ButtonType.Disabled, shop.rows[3].buyItemButton!.buttonType);
    }

    [Fact]
    public void AfterTheServersResetTheOpenShopShowsTheNextShopOfTheGroup()
    {
        SupplyShopPanel shop = OpenShop();

        // Both clocks move by 18000 + 100 = 18100 seconds. If only one moved, the client would not
        // ask for a new shop or the server would still be in the old day; the extra 100 covers the
        // client's delay after the reset.
        serverClock.Advance(TimeSpan.FromSeconds(ResetIn + 100));
        TimerManager.Instance()!.SetServerTime(TimerManager.GetServerTimeSeconds() + ResetIn + 100);
        // The same panel object is watched throughout: it stays open and its shop is replaced in
        // place.
        Rig.StepUntil(() => shop.supplyShop?.Subtype == "titanium_shop_2", "the next shop, reloaded", TimeSpan.FromSeconds(30));

        Assert.Equal(["speedup_15m", "currency3_10k", "shield_24h"], shop.rows.Select(row => row.supplyShopItem!.TargetSubtype));
        Assert.Equal(["20 left", "10 left", "1 left"], shop.rows.Select(row => row.itemsRemaining!.Text));
        Assert.True(shop.IsCounting);
        // The player's own bundle has to move to the new shop as well as the panel.
        Assert.Equal("titanium_shop_2", Player.GetCurrentPlayer()!.SupplyShopBundle!.Bundle);
    }

    /// <summary>
    /// The structure goes in before the client starts, so that the city it loads has the store to
    /// click on.
    /// </summary>
    private SupplyShopPanel OpenShop()
    {
        AddStructure(local, "salvage_drop", Store);
        loaded = StartCity(local);
        CityViewActionsPanel radial = SelectForRadial(Rig, Store);
        Click(Rig, radial.GetButton(CityTileActionType.ViewTitaniumStore)!.button!, "the radial's store");
        // All four entries are waited for, since the tests reach rows by index up to 3.
        Rig.StepUntil(() => ActivityUtils.GetActivePanel() is SupplyShopPanel { rows.Count: 4 }, "the supply shop with its entries");
        Settle(Rig);
        return (SupplyShopPanel)ActivityUtils.GetActivePanel()!;
    }

    /// <summary>
    /// Needs the shop panel active and settled, and a row the player can pay for; an unaffordable
    /// one leads to the premium shop, and this wait would fail.
    /// </summary>
    private SupplyShopBuyItemPanel OpenPopup(SupplyShopListElement row)
    {
        Click(Rig, row.buyItemButton!.Button!, "the row's buy button");
        Rig.StepUntil(() => ActivityUtils.GetActivePanel() is SupplyShopBuyItemPanel, "the shop's buy pop-up");
        Settle(Rig);
        return (SupplyShopBuyItemPanel)ActivityUtils.GetActivePanel()!;
    }
}
