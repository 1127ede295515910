/*
 * Drives purchases, item uses and alliance help requests by mouse and compares the client's player
 * with the server's copy after each. The constructor signs a member of the alliance in on a local
 * server; the Open helpers then click through to a window and return its panel only once its rows
 * exist. Tests read the client through Client and the server through Server and ServerItem. A
 * typical test clicks, waits until the server has answered, waits again until the client has
 * handled the answer, and only then compares both sides. Refusals are scripted on the server
 * before the click that meets them.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Alliance.Window;
using Zorvikar.Client.Features.Shop;
using Zorvikar.Client.Features.Shop.Alliance;
using Zorvikar.Client.Features.Shop.Stores;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Hud.Widgets.Buttons;
using Zorvikar.Client.Ui.Hud.Widgets.Small;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Items;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Engine.Ui.Widgets;
using Zorvikar.Integration.Tests.Alliances;
using Zorvikar.Integration.Tests.Loading;
using Zorvikar.LocalServer;
using Zorvikar.LocalServer.Rules;
using Zorvikar.LocalServer.World;

namespace Zorvikar.Integration.Tests.Shop;

/// <summary>
/// The program, headless, against the local server, for a member of alliance 501 holding 2,000 alliance credits: the
/// HUD's alliance button and the information page's store button open the store page, whose rows buy for credits;
/// its button opens the items window's alliance store, whose speed-up is bought through the item pop-up; then the
/// window's inventory tab, where a food item is used.
/// </summary>
public sealed class ItemsWindowByMouseTests : IDisposable
{
    private const string Credits = "currency8";
    private const string SpeedUp = "speedup_1h";
    private const string FoodItem = "currency3_10k";
    private const string Shield = "shield_8h";

    // Both sides read one game clock, which stands still: the time the client stamps a help request with as it sends
    // it and the server's stamp as it takes it are one, however long a loaded machine takes between them.
    private readonly LoadingServer local = new("items-window", new DrivenClock(), shareClock: true);
    private readonly LoadingRig rig;

    public ItemsWindowByMouseTests()
    {
        // The rig starts as a member of alliance 501, the same id the help request tests look up
        // on the server.
        rig = AllianceMouse.StartAsMember(local, 501);
        rig.StepUntilTheCityUncovered();
    }

    public void Dispose()
    {
        rig.Dispose();
        local.Dispose();
    }

    /// <summary>
    /// Read anew at each use, so a test sees the current player object and not one kept from before
    /// an answer.
    /// </summary>
    private static Player Client => Player.GetCurrentPlayer()!;

    /// <summary>
    /// Looks the player up in the server's world at each use, for the same reason; 1001 is also the
    /// id by which the help requests are filtered.
    /// </summary>
    private PlayerState Server => local.Server.World.FindPlayer(1001)!;

    [Fact]
    public void ASpeedUpBoughtForCreditsLowersTheCounterAtOnceAndBothSidesAgree()
    {
        ItemsPanel window = OpenAllianceStore();
        Assert.Equal("ALLIANCE STORE // SPEED-UPS", HeaderOf(window));
        ItemStoreDetailedComponent row = Row(window, SpeedUp);
        Assert.Equal("400", row.itemPrice!.Text);
        // The figure alone did not say which currency it asks for: the credits' own picture stands beside it.
        rig.StepUntil(() => row.currencyIcon!.Sprite != null, "the price's currency picture");
        Assert.Equal(Credits, row.currencyIcon!.Sprite!.Name);
        Assert.True(row.currencyIcon.SceneObject.ActiveInHierarchy);
        // The store has a second buy button, in the panel of the selected item, and it must show
        // the currency as well as the row does.
        FlexibleUIButton selected = ((ItemStoreState)window.itemStoreState!).itemActionComponent!.buyItemButton!;
        rig.StepUntil(() => selected.icon!.Sprite != null, "the selected item's buy button's currency picture");
        Assert.Equal((Credits, true), (selected.icon!.Sprite!.Name, selected.iconContainer!.ActiveInHierarchy));

        ItemInteractPanel popup = OpenBuy(row);
        FlexibleUIButton buy = popup.buttonContainer!.buyButton!;
        // The picture may arrive some frames after the button, so the sprite is awaited before its
        // name is compared.
        rig.StepUntil(() => buy.icon!.Sprite != null, "the buy button's currency picture");
        Assert.Equal((Credits, true), (buy.icon!.Sprite!.Name, buy.iconContainer!.ActiveInHierarchy));
        Click(buy.GetButton()!);

        // Checked before the server's answer is awaited: the client takes the price off by itself,
        // 2,500 - 400 = 2,100.
        Assert.Equal(2100L, Client.CurrencySet.Quantity(Credits));
        rig.StepUntil(() => Answered("/player/buy"), "the purchase on the server");
        // An answer recorded on the server is not yet one the client has applied, so the
        // comparison of both sides waits for the handling too.
        rig.StepUntilHandled("/player/buy");
        // The player starts with 3 speed-ups, so one purchase makes 4 on each side, and the price
        // must have been taken once and not twice.
        Assert.Equal((2100L, 4), (Server.CurrencyQuantity(Credits), ServerItem(SpeedUp)));
        Assert.Equal((2100L, 4), (Client.CurrencySet.Quantity(Credits), Client.Inventory.Quantity(SpeedUp)));
        Assert.Equal("1", local.Server.Answers.Last(a => a.Call.Path == "/player/buy").Call.Form.Get("itemcosts_id"));
        Assert.Empty(rig.Desyncs);
    }

    // A row's tile was drawn bare, its background without the item's picture, for the frames the picture was on its
    // way after a tab rebuilt the rows.
    [Fact]
    public void TheStorePagesRowsAreDrawnWithTheirItemsPictures()
    {
        var store = (AllianceItemsStorePanel)OpenStorePage().store!;
        Button tab = store.categoryPanel!.tabs[1].tab!.GetButton()!;
        // The wait is written out and the engine clicked directly, because the Click helper steps
        // two frames after the click and the loop below would miss them.
        rig.StepUntil(() => rig.Engine.WhyNotClickable(tab) == null, "a clickable tab");

        rig.Engine.Click(tab);
        for (int frame = 0; frame < 10; frame++)
        {
            // A tile fails only when its background is drawn while its picture is still null; a
            // tile with both held back passes. Frame 0 is checked before any step, right after the
            // click.
            Assert.All(store.itemComponents, row => Assert.False(
                row.itemInfo!.itemGraphicComponent!.itemBackground!.Enabled && row.itemInfo.itemGraphicComponent.itemIcon!.Sprite is null, $"a bare tile at frame {frame}"));
            rig.StepFrames(1);
        }

        ItemGraphicComponent tile = Assert.Single(store.itemComponents).itemInfo!.itemGraphicComponent!;
        // Proves that the loop ended on the new tab's row with its picture shown, and did not pass
        // merely because the tiles stayed hidden.
        Assert.Equal(("city_teleport", true), (tile.itemIcon!.Sprite?.Name, tile.itemIcon.Enabled));
    }

    [Fact]
    public void TheStorePageListsOnlyCreditItemsByTabAndItsBuyLowersTheCounterAtOnce()
    {
        AllianceStorePanel page = OpenStorePage();
        var store = (AllianceItemsStorePanel)page.store!;
        // Two tabs carry the same title, so the tabs below are chosen by index and not by text.
        Assert.Equal(["Speed-ups", "Special", "Buffs", "Buffs"], store.categoryPanel!.tabs.Select(tab => tab.tab!.GetTitleText()!.Text));
        Assert.Equal("2,500", store.currencyValue!.Text);
        BuyAndUseMultiComponent row = Assert.Single(store.itemComponents);
        Assert.Equal((SpeedUp, "400", "BUY"), (row.item!.Subtype, row.actionText!.Text, row.buttonFlexibleUI!.extraText!.Text));
        // With the store page open, no tab of the member window is enabled, which the container
        // reports as -1.
        Assert.Equal(-1, ((HasAlliancePanel)ActivityUtils.GetActivePanel()!).tabContainer!.GetEnabledTabIndex());

        Click(row.actionButton!);
        // The page's own counter has to follow the purchase before the answer comes: 2,500 - 400,
        // with the thousands separator.
        Assert.Equal("2,100", store.currencyValue.Text);
        rig.StepUntil(() => Answered("/player/buy"), "the purchase on the server");
        rig.StepUntilHandled("/player/buy");
        Assert.Equal((2100L, 4), (Server.CurrencyQuantity(Credits), ServerItem(SpeedUp)));
        Assert.Equal((2100L, 4), (Client.CurrencySet.Quantity(Credits), Client.Inventory.Quantity(SpeedUp)));

        // The teleport's tab rebuilds the rows; the last buff tab sells nothing for credits.
        Click(store.categoryPanel.tabs[1].tab!.GetButton()!);
        Assert.Equal(["city_teleport"], store.itemComponents.Select(r => r.item!.Subtype));
        // The notice for an empty category must stay hidden while the tab has a row; its other
        // state is checked on the last tab.
        Assert.False(store.emptyCategoryText!.SceneObject.ActiveInHierarchy);
        Click(store.categoryPanel.tabs[3].tab!.GetButton()!);
        Assert.Empty(store.itemComponents);
        Assert.Empty(rig.Desyncs);

        // A tab that lists nothing says so, where its list would stand bare.
        Assert.True(store.emptyCategoryText.SceneObject.ActiveInHierarchy);
        Assert.Equal("Nothing to show in this category.", store.emptyCategoryText.Text);
    }

    [Fact]
    public void ABuyTheServerRefusesGivesTheCreditsBackAndAddsNothing()
    {
        ItemsPanel window = OpenAllianceStore();
        // The reply is scripted before the click, so the purchase meets the refusal and not the
        // ordinary rules.
        local.Server.Script("/player/buy", ScriptedReply.Error(10005, "Security limit"));
        ItemInteractPanel popup = OpenBuy(Row(window, SpeedUp));

        Click(popup.buttonContainer!.buyButton!.GetButton()!);
        // Answered would never become true here, as it counts only answers with error code 0, so
        // the path alone is matched.
        rig.StepUntil(() => local.Server.Answers.Any(a => a.Call.Path == "/player/buy"), "the refusal");
        rig.StepUntilHandled("/player/buy");

        // The client must return to the starting 2,500 credits and 3 speed-ups, the same figures
        // the server kept throughout.
        Assert.Equal((2500L, 3), (Client.CurrencySet.Quantity(Credits), Client.Inventory.Quantity(SpeedUp)));
        Assert.Equal((2500L, 3), (Server.CurrencyQuantity(Credits), ServerItem(SpeedUp)));
    }

    [Fact]
    public void AFoodItemIsUsedFromTheInventoryTabOnBothSides()
    {
        ItemsPanel window = OpenAllianceStore();
        // Read before the use, so the gain can be checked as a difference whatever the starting
        // amount is.
        long food = Client.CurrencySet.Quantity("currency3");
        Click(window.storeTabs!.buttons[2].GetButton()!);
        // Both halves matter: the current store has to be the inventory, and its six category tabs
        // have to be built, before a tab is taken by index.
        rig.StepUntil(() => window.itemStoreState!.currentStore is InventoryStore && window.itemStoreState.categoryTab is { tabs.Count: 6 }, "the inventory's categories");
        rig.StepFrames(10);
        Click(window.itemStoreState!.categoryTab!.tabs[4].GetButton()!);
        // The null checks let the wait run through frames in which the container or a row's item
        // is not set yet.
        rig.StepUntil(() => window.itemStoreState.container?.itemComponents.Any(c => c.GetItem()?.Subtype == FoodItem) == true, "the food item's row");
        AbstractStoreComponent row = window.itemStoreState.container!.itemComponents.First(c => c.GetItem()?.Subtype == FoodItem);
        Click(row.itemGraphic!.graphicButton!);
        InventoryItemActionComponent action = window.itemStoreState.GetItemActionComponent()!;
        // A click on the tile has to hand its item to the action panel, since the use button below
        // acts on that panel's item and not on the row.
        Assert.Equal(FoodItem, action.item!.Subtype);

        Click(action.useItemButton!.GetButton()!);
        rig.StepUntil(() => Answered("/player/item"), "the use on the server");
        rig.StepUntilHandled("/player/item");

        // The 11 left is an absolute count and so depends on the inventory the player starts with,
        // while the food is compared with the reading taken above.
        Assert.Equal((11, food + 10_000), (Client.Inventory.Quantity(FoodItem), Client.CurrencySet.Quantity("currency3")));
        Assert.Equal((11, food + 10_000), (ServerItem(FoodItem), Server.CurrencyQuantity("currency3")));
        Assert.Empty(rig.Desyncs);
    }

    // The whole row chooses its item, not its small tile alone: a click on the name and one on the count each
    // select the row they fall on.
    [Fact]
    public void AClickAnywhereOnAnInventoryRowSelectsIt()
    {
        ItemsPanel window = OpenAllianceStore();
        Click(window.storeTabs!.buttons[2].GetButton()!);
        rig.StepUntil(() => window.itemStoreState!.currentStore is InventoryStore && window.itemStoreState.categoryTab is { tabs.Count: 6 }, "the inventory's categories");
        rig.StepFrames(10);
        Click(window.itemStoreState!.categoryTab!.tabs[1].GetButton()!);
        // Two rows are needed, because a selection can only be seen to move between different
        // rows.
        rig.StepUntil(() => window.itemStoreState.container?.itemComponents.Count(c => c is InventoryStoreComponent) >= 2, "two rows of the category");
        rig.StepFrames(10);
        var rows = window.itemStoreState.container!.itemComponents.OfType<InventoryStoreComponent>().Take(2).ToList();
        InventoryItemActionComponent action = window.itemStoreState.GetItemActionComponent()!;

        // The second row comes first and the first row after it, so the second click has to move
        // the selection back. One click lands on a name and the other on a count.
        foreach ((InventoryStoreComponent row, Zorvikar.Engine.Ui.Text.Label on) in new[] { (rows[1], rows[1].itemName!), (rows[0], rows[0].ownedText!) })
        {
            // The click goes to the label's point in the window and not to a component, so what
            // lies under the mouse decides which row is hit.
            System.Numerics.Vector2 at = rig.Engine.WindowPointOf(on);
            rig.Engine.ClickAt(at.X, at.Y);
            rig.StepFrames(2);
            Assert.Equal(row.GetItem()!.Subtype, action.item!.Subtype);
            Assert.True(row.selected, $"the row of {row.GetItem()!.Subtype} is not selected by a click on its {on.SceneObject.Name}");
        }
    }

    [Fact]
    public void AShieldUsedFromTheInventoryLowersItsBadgeItsOwnedTextAndTheServersCountAlike()
    {
        ItemsPanel window = OpenAllianceStore();
        Click(window.storeTabs!.buttons[2].GetButton()!);
        rig.StepUntil(() => window.itemStoreState!.currentStore is InventoryStore && window.itemStoreState.categoryTab is { tabs.Count: 6 }, "the inventory's categories", TimeSpan.FromSeconds(30));
        rig.StepFrames(10);
        Click(window.itemStoreState!.categoryTab!.tabs[1].GetButton()!);
        rig.StepUntil(() => window.itemStoreState.container?.itemComponents.Any(c => c.GetItem()?.Subtype == Shield) == true, "the shield's row", TimeSpan.FromSeconds(30));
        AbstractStoreComponent row = window.itemStoreState.container!.itemComponents.First(c => c.GetItem()?.Subtype == Shield);
        Click(row.itemGraphic!.graphicButton!);
        InventoryItemActionComponent action = window.itemStoreState.GetItemActionComponent()!;
        // The badge and the owned text are two displays of one count, so both are checked before
        // and after the use.
        ItemQuantityComponent badge = Assert.IsType<ItemQuantityComponent>(action.itemImage);
        Assert.Equal(("2", "Owned: 2"), (badge.quantityText!.Text, action.itemOwn!.Text));

        Click(action.useItemButton!.GetButton()!);
        // A shield is used on the city.
        rig.StepUntil(() => Answered("/city/item"), "the use on the server", TimeSpan.FromSeconds(30));
        // The use is sent to another path than the food's, and the wait for its handling must name
        // the same one.
        rig.StepUntilHandled("/city/item");
        rig.StepFrames(10);

        Assert.Equal(1, ServerItem(Shield));
        // One of the two shields is used, so the client's inventory and the text must both drop
        // from 2 to 1, like the server's count above.
        Assert.Equal((1, "Owned: 1"), (Client.Inventory.Quantity(Shield), action.itemOwn.Text));
        // One shield left: the badge reads 1 and, as for every single item, stands hidden.
        Assert.Equal(("1", false), (badge.quantityText.Text, badge.quantityContainer!.ActiveSelf));
        Assert.Empty(rig.Desyncs);
    }

    [Fact]
    public void AStoreRowsRequestReachesTheAllianceOnBothCopiesAndTheRowThenWaitsOutTheDay()
    {
        ItemStoreDetailedComponent row = Row(OpenAllianceStore(), SpeedUp);
        // The button's mode tells what it does and its type whether it is ready, so the test
        // follows the pair: the mode stays Request while the type turns to Disabled after the
        // request.
        Assert.Equal((UseButtonMode.Request, ButtonType.Default), (row.useButtonMode, row.useButton!.buttonType));

        Click(row.useButton.GetButton()!);

        // An id above zero marks the request as answered, so it serves as the signal to look at
        // both copies.
        rig.StepUntil(() => Client.ItemHelpID > 0, "the answered request");
        // Single with a condition demands exactly one request by this player in the alliance, so
        // one stored twice fails as well.
        JsonObject asked = Assert.Single(local.Server.World.FindAlliance(501)!.Copy()["help_requests"]!.AsArray().OfType<JsonObject>(), r => (long)r["player"]! == 1001);
        Assert.Equal((SpeedUp, Client.ItemHelpID), ((string?)asked["target_subtype"], (long)asked["id"]!));
        // The server's stamp may equal the client's or lie up to 2 seconds after it, but not
        // before it.
        Assert.InRange((long)Server.Copy()[HelpRequestRules.ItemHelpTimeKey]!, Client.ItemHelpTimeStamp, Client.ItemHelpTimeStamp + 2);
        Assert.Equal((UseButtonMode.Request, ButtonType.Disabled), (row.useButtonMode, row.useButton.buttonType));

        // Pressed while the day runs, it tells how long is left and asks nothing.
        Click(row.useButton.GetButton()!);
        // The button still takes the click although its type is Disabled; otherwise Click would
        // wait in vain and no tooltip would open.
        Assert.True(TooltipController.Instance.GetTooltipInstance() is { SceneObject.ActiveInHierarchy: true });
        // The one answer is that of the first request, which shows that the second press has sent
        // nothing that was answered.
        Assert.Single(local.Server.Answers, a => a.Call.Path == HelpRequestRules.ItemCommand);
    }

    [Fact]
    public void AStoreRowsRequestTheServerRefusesGivesTheRequestBackAndTheRowMayAskAgain()
    {
        ItemStoreDetailedComponent row = Row(OpenAllianceStore(), SpeedUp);
        (long Stamp, long Id) before = (Client.ItemHelpTimeStamp, Client.ItemHelpID);
        // Set before the click, so that the first request is the one refused; the stamp and id
        // were saved above for comparison after it.
        local.Server.Script(HelpRequestRules.ItemCommand, ScriptedReply.Error(10005, "Security limit"));

        Click(row.useButton!.GetButton()!);
        rig.StepUntil(() => local.Server.Answers.Any(a => a.Call.Path == HelpRequestRules.ItemCommand), "the refused request");
        rig.StepUntilHandled(HelpRequestRules.ItemCommand);

        // The pair must equal the saved one: a stamp left at the new time would keep the row
        // waiting out a day for a request that was never made.
        Assert.Equal(before, (Client.ItemHelpTimeStamp, Client.ItemHelpID));
        // Passes both when the alliance has no list of requests and when the list holds none by
        // this player.
        Assert.Null(local.Server.World.FindAlliance(501)!.Copy()["help_requests"]?.AsArray().OfType<JsonObject>().FirstOrDefault(r => (long)r["player"]! == 1001));
        Assert.Equal((UseButtonMode.Request, ButtonType.Default), (row.useButtonMode, row.useButton.buttonType));
        Click(row.useButton.GetButton()!);
        // The count includes the refused request, so 2 means that exactly one more was answered
        // after the second press.
        rig.StepUntil(() => local.Server.Answers.Count(a => a.Call.Path == HelpRequestRules.ItemCommand) == 2, "the second request");
    }

    [Fact]
    public void TheHudsInventoryButtonOpensTheItemsWindowOnTheInventory()
    {
        ItemsPanel window = OpenInventory();
        Assert.True(window.showingInventory);
        Assert.IsType<InventoryStore>(window.itemStoreState!.currentStore);
        // The rows cannot be empty here, as OpenInventory waits for at least one, so the check
        // does cover real items.
        Assert.All(window.itemStoreState.container!.itemComponents, row => Assert.True(Client.Inventory.Quantity(row.GetItem()!.Subtype) > 0));
    }

    // The last request a day and an hour ago on both copies; the HUD's items shortcut opens the items window, whose
    // basic store's row of the held speed-up asks the alliance for it. Answered, both copies hold the new stamp and the row waits out the
    // day; refused, the row gives the earlier stamp back and may ask again.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ARequestFromTheItemsWindowOfTheHudsShortcutIsAnsweredOnBothCopiesOrRefusedWithTheEarlierStampBack(bool accepted)
    {
        // 90,000 seconds are 25 hours (86,400 + 3,600), so the day's wait is over by an hour and
        // the row may ask again.
        long earlier = local.Server.UnixNow - 90_000;
        // The stamp is set on the server and on the client alike and before the window opens, so
        // the row is built from a state both share.
        local.Server.World.Update(Server, json => json[HelpRequestRules.ItemHelpTimeKey] = earlier);
        Client.ItemHelpTimeStamp = earlier;
        if (!accepted)
        {
            local.Server.Script(HelpRequestRules.ItemCommand, ScriptedReply.Error(10005, "Security limit"));
        }

        ItemsPanel window = OpenInventory();
        Click(window.storeTabs!.buttons[0].GetButton()!);
        rig.StepUntil(() => window.itemStoreState!.currentStore is BasicStore
            && window.itemStoreState.container?.itemComponents.Any(c => c is ItemStoreDetailedComponent && c.GetItem()?.Subtype == SpeedUp) == true, "the store's speed-up row");
        rig.StepFrames(10);
        ItemStoreDetailedComponent row = Row(window, SpeedUp);
        Assert.Equal((UseButtonMode.Request, ButtonType.Default), (row.useButtonMode, row.useButton!.buttonType));

        Click(row.useButton.GetButton()!);
        // An accepted request must also have given the client its id, while a refused one never
        // does, so there the recorded answer alone ends the wait.
        rig.StepUntil(() => local.Server.Answers.Any(a => a.Call.Path == HelpRequestRules.ItemCommand) && (!accepted || Client.ItemHelpID > 0), "the answer");
        rig.StepUntilHandled(HelpRequestRules.ItemCommand);

        // SingleOrDefault gives null when the player has no request, which the refused case
        // expects, and throws when there are two.
        JsonObject? asked = local.Server.World.FindAlliance(501)!.Copy()["help_requests"]?.AsArray().OfType<JsonObject>().SingleOrDefault(r => (long)r["player"]! == 1001);
        long served = (long)Server.Copy()[HelpRequestRules.ItemHelpTimeKey]!;
        if (accepted)
        {
            Assert.Equal((SpeedUp, Client.ItemHelpID), ((string?)asked?["target_subtype"], (long)asked!["id"]!));
            // The stamp must have moved on from the one set 25 hours back, or the range check
            // below could pass on two old values.
            Assert.True(Client.ItemHelpTimeStamp > earlier);
            Assert.InRange(served, Client.ItemHelpTimeStamp, Client.ItemHelpTimeStamp + 2);
            Assert.Equal((UseButtonMode.Request, ButtonType.Disabled), (row.useButtonMode, row.useButton.buttonType));
            return;
        }

        Assert.Null(asked);
        // The client must have put the old stamp back and the server must never have changed its
        // own, so both equal the starting value.
        Assert.Equal((earlier, earlier), (Client.ItemHelpTimeStamp, served));
        Assert.Equal((UseButtonMode.Request, ButtonType.Default), (row.useButtonMode, row.useButton.buttonType));
    }

    private ItemsPanel OpenInventory()
    {
        MainMenuToggleContainer strip = BaseHud.Instance!.FrontRightHUDMenu!.mainMenuToggleContainer!;
        // Looks for the inventory button's own component on the strip's items entry, so the test
        // fails here if the entry carries another kind of button.
        HudInventoryButton button = Assert.IsType<HudInventoryButton>(strip.itemsButton!.SceneObject.GetComponent<HudInventoryButton>());
        Click(button.button!);
        rig.StepUntil(() => ActivityUtils.GetActivePanel() is ItemsPanel { itemStoreState.container.itemComponents.Count: > 0 }, "the inventory's rows");
        rig.StepFrames(10);
        return (ItemsPanel)ActivityUtils.GetActivePanel()!;
    }

    private AllianceStorePanel OpenStorePage()
    {
        AllianceMouse.ClickHudAllianceButton(rig);
        // The information page must have its alliance before its buttons are used; the nested
        // pattern is false, and the wait goes on, while anything on the way is null.
        rig.StepUntil(() => ActivityUtils.GetActivePanel() is HasAlliancePanel { allianceInformationState.PageInstance.alliance: not null }, "the member window");
        rig.StepFrames(60);
        AllianceInformationPanel page = ((HasAlliancePanel)ActivityUtils.GetActivePanel()!).allianceInformationState!.PageInstance!;
        Click(page.leftButtonsPanel!.storeButton!.GetButton()!);
        return StorePage();
    }

    private AllianceStorePanel StorePage()
    {
        // Waits for the items store with at least one row, so callers may cast the store and take
        // rows without waiting themselves.
        rig.StepUntil(() => ActivityUtils.GetActivePanel() is HasAlliancePanel { allianceStoreState.PageInstance.store: AllianceItemsStorePanel { itemComponents.Count: > 0 } }, "the store page's rows");
        rig.StepFrames(30);
        return ((HasAlliancePanel)ActivityUtils.GetActivePanel()!).allianceStoreState!.PageInstance!;
    }

    /// <summary>
    /// Reaches the items window through the alliance's store page, not through the HUD's shortcut
    /// as OpenInventory does, so it starts out on the alliance store.
    /// </summary>
    private ItemsPanel OpenAllianceStore()
    {
        AllianceMouse.ClickHudAllianceButton(rig);
        rig.StepUntil(() => ActivityUtils.GetActivePanel() is HasAlliancePanel { allianceInformationState.PageInstance.alliance: not null }, "the member window");
        rig.StepFrames(60);
        AllianceInformationPanel page = ((HasAlliancePanel)ActivityUtils.GetActivePanel()!).allianceInformationState!.PageInstance!;
        Click(page.leftButtonsPanel!.storeButton!.GetButton()!);
        AllianceStorePanel store = StorePage();
        Click(store.itemsWindowButton!);
        rig.StepUntil(() => ActivityUtils.GetActivePanel() is ItemsPanel { itemStoreState.container.itemComponents.Count: > 0 }, "the alliance store's rows");
        rig.StepFrames(60);
        return (ItemsPanel)ActivityUtils.GetActivePanel()!;
    }

    private ItemInteractPanel OpenBuy(ItemStoreDetailedComponent row)
    {
        Click(row.buyButton!.GetButton()!);
        // The pop-up's container must be set and its buy button clickable, so the caller gets a
        // panel whose button can be pressed at once.
        rig.StepUntil(() => WindowFactory.Instance?.GetItemInteractWindow()?.GetContentPanel<ItemInteractPanel>() is { buttonContainer: not null } popup
            && rig.Engine.WhyNotClickable(popup.buttonContainer.buyButton!.GetButton()!) == null, "the item pop-up");
        rig.StepFrames(30);
        return WindowFactory.Instance!.GetItemInteractWindow()!.GetContentPanel<ItemInteractPanel>()!;
    }

    /// <summary>
    /// Single throws when the item has no detailed row or more than one, so a duplicate row fails
    /// the test instead of being passed over.
    /// </summary>
    private static ItemStoreDetailedComponent Row(ItemsPanel window, string subtype) =>
        window.itemStoreState!.container!.itemComponents.OfType<ItemStoreDetailedComponent>().Single(c => c.GetItem()?.Subtype == subtype);

    private static string HeaderOf(ItemsPanel window) => window.itemStoreState!.GetHeaderText();

    /// <summary>
    /// Takes any component, not only a button, waits until the engine would let it be clicked, and
    /// leaves two frames for the click to be processed.
    /// </summary>
    private void Click(Component target)
    {
        rig.StepUntil(() => rig.Engine.WhyNotClickable(target) == null, "a clickable " + target.SceneObject.Name);
        rig.Engine.Click(target);
        rig.StepFrames(2);
    }

    /// <summary>
    /// Counts only answers with error code 0, so a purchase or use the server refuses runs into the
    /// wait's limit instead of passing.
    /// </summary>
    private bool Answered(string path) => local.Server.Answers.Any(a => a.Call.Path == path && a.ErrorCode == 0);

    /// <summary>
    /// Adds up the entries of the item in the server's copy: several entries count together, and an
    /// item with none gives 0.
    /// </summary>
    private int ServerItem(string subtype) =>
        Server.Copy()["items"]!.AsArray().OfType<JsonObject>().Where(i => (string?)i["subtype"] == subtype).Sum(i => (int)(long)i["quantity"]!);
}
