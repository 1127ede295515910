/*
 * Drives the speed-up window with simulated clicks and then compares the client's state with the
 * server's copy of the same player. The tests reach the window through OpenFromTheSidebar, note
 * quantities, level or remaining time first, click, wait until the server has answered the path
 * concerned, and let further frames run or wait again before asserting. HeadquartersUpgradeRig
 * owns the client and the server; the properties read through it, so values asked for after a
 * click are current. The store test has to buy and close the items window before it can go to the
 * sidebar.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Shop;
using Zorvikar.Client.Features.Shop.Stores;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Hud.Widgets.Buttons;
using Zorvikar.Client.Ui.Hud.Widgets.Small;
using Zorvikar.Engine.Devices;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Integration.Tests.Loading;
using Zorvikar.LocalServer;
using Zorvikar.LocalServer.World;

namespace Zorvikar.Integration.Tests.Shop.SpeedUps;

/// <summary>
/// The program, headless, loaded against the local server with the headquarters' upgrade two hours from done on both
/// sides: the HUD sidebar's base operations show its row, whose speed-up opens the speed-up window; its rows use the
/// player's hour speed-ups and its instant row finishes the upgrade for premium currency, checked by the server's copy.
/// </summary>
public sealed class SpeedUpWindowByMouseTests : IDisposable
{
    private const long HeadquartersUid = HeadquartersUpgradeRig.HeadquartersUid;
    private const string HourSpeedUp = "speedup_1h";
    private const string StructureSpeedUp = "boost_structure_1h";

    /// <summary>
    /// At 7200 s one hour item leaves about 3600 s, so the upgrade still runs afterwards and its
    /// timer can be read again on both sides.
    /// </summary>
    private readonly HeadquartersUpgradeRig upgrade = new("speed-up-window", server =>
    {
        SpeedUpMouse.UpgradeEndsIn(server, HeadquartersUid, 7200);
    });

    private static Player Client => HeadquartersUpgradeRig.Client;

    private static Structure Headquarters => HeadquartersUpgradeRig.Headquarters;

    private LoadingServer local => upgrade.Local;

    private LoadingRig rig => upgrade.Rig;

    private PlayerState Server => upgrade.Server;

    public void Dispose() => upgrade.Dispose();

    [Fact]
    public void AnHourSpeedUpUsedFromTheSidebarsWindowTakesAnHourOffOnBothSides()
    {
        // What is held and what remains are read only after the window is open, so the time spent
        // opening it does not eat into the tolerance below.
        SpeedUpPanel window = OpenFromTheSidebar();
        int held = Client.Inventory.Quantity(HourSpeedUp);
        SpeedUpComponent row = window.speedUpContainer!.speedUpItems.First(r => r.item!.Subtype == HourSpeedUp);
        Assert.Equal("Use", row.actionText!.Text);
        long before = Headquarters.GetTimer()!.GetTimeRemaining();

        SpeedUpMouse.Click(rig, row.actionButton!);
        // Answered counts only replies with error code 0, so a refused use would time out here
        // instead of passing as a use.
        rig.StepUntil(() => SpeedUpMouse.Answered(local.Server, "/structure/item"), "the use on the server");
        rig.StepFrames(10);

        Assert.Equal((held - 1, held - 1), (Client.Inventory.Quantity(HourSpeedUp), SpeedUpMouse.ServerItem(Server, HourSpeedUp)));
        // The server stores an end time, so its clock is subtracted to get seconds left. With 7190
        // s before, 3580 to 3590 passes: the hour is gone in full, and up to ten seconds may have
        // run meanwhile.
        Assert.InRange(ServerUpgradeEnd() - local.Server.UnixNow, before - 3610, before - 3600);
        Assert.InRange(Headquarters.GetTimer()!.GetTimeRemaining(), before - 3610, before - 3600);
        Assert.Empty(rig.Desyncs);
    }

    [Fact]
    public void AUseTheServerRefusesGivesTheItemAndTheHourBack()
    {
        SpeedUpPanel window = OpenFromTheSidebar();
        int held = Client.Inventory.Quantity(HourSpeedUp);
        long before = Headquarters.GetTimer()!.GetTimeRemaining();
        // The refusal has to be scripted before the click, as it answers the call that the click
        // sends.
        local.Server.Script("/structure/item", ScriptedReply.Error(10005, "not now"));

        SpeedUpMouse.Click(rig, window.speedUpContainer!.speedUpItems.First(r => r.item!.Subtype == HourSpeedUp).actionButton!);
        // Answered would never turn true for this reply, since its error code is not 0; the path
        // alone is matched.
        rig.StepUntil(() => local.Server.Answers.Any(a => a.Call.Path == "/structure/item"), "the refused use");
        rig.StepUntil(() => Client.Inventory.Quantity(HourSpeedUp) == held, "the item given back", TimeSpan.FromSeconds(10));

        Assert.Equal(held, SpeedUpMouse.ServerItem(Server, HourSpeedUp));
        // Had the hour stayed off, about before - 3600 would remain, far below the lower bound;
        // the ten seconds cover only the time the test itself takes.
        Assert.InRange(Headquarters.GetTimer()!.GetTimeRemaining(), before - 10, before);
    }

    [Fact]
    public void TheInstantRowFinishesTheUpgradeForTheSamePremiumOnBothSides()
    {
        SpeedUpPanel window = OpenFromTheSidebar();
        int level = Headquarters.GetLevel();
        long premium = Client.CurrencySet.Quantity("currency1");

        SpeedUpMouse.Click(rig, window.speedUpContainer!.instantCompleteComponent!.button!.Button!);
        rig.StepUntil(() => SpeedUpMouse.Answered(local.Server, "/structure/instant_upgrade"), "the instant finish on the server");
        rig.StepFrames(10);

        // The client's level is compared with the server's stored one, so a finish that happened
        // on one side only fails.
        Assert.Equal((level + 1, level + 1), (Headquarters.GetLevel(), (int)ServerStructure()["level"]!));
        Assert.True(Client.CurrencySet.Quantity("currency1") < premium);
        // The price depends on the time left and is not fixed here; it is enough that the client
        // paid something and that both balances agree.
        Assert.Equal(Server.CurrencyQuantity("currency1"), Client.CurrencySet.Quantity("currency1"));
        Assert.IsNotType<SpeedUpPanel>(ActivityUtils.GetActivePanel());
        Assert.Empty(rig.Desyncs);
    }

    // The store's detailed rows ask whether the item has a use of its own, which a structure speed-up has not (it is
    // used on a job), and say so in the log; the speed-up window still uses it on the job.
    [Fact]
    public void AStructureSpeedUpBoughtInTheStoreIsUsedOnTheUpgradeFromTheSpeedUpWindowOnBothSides()
    {
        // The item is bought first because the counts of 1 here and 0 at the end rest on the
        // player starting with none of it.
        InventoryItemActionComponent action = SelectInTheStore(StructureSpeedUp);
        long premium = Client.CurrencySet.Quantity("currency1");
        SpeedUpMouse.Click(rig, action.buyItemButton!.GetButton()!);
        rig.StepUntil(() => SpeedUpMouse.Answered(local.Server, "/player/buy"), "the purchase on the server");
        rig.StepFrames(10);
        Assert.Equal((1, 1), (Client.Inventory.Quantity(StructureSpeedUp), SpeedUpMouse.ServerItem(Server, StructureSpeedUp)));
        Assert.Equal((premium - 90, premium - 90), (Client.CurrencySet.Quantity("currency1"), Server.CurrencyQuantity("currency1")));
        // The items window must be gone before the sidebar is clicked, and OpenFromTheSidebar
        // waits for the speed-up window to become the active panel.
        rig.Engine.TapKey(KeyCode.Escape);
        rig.StepUntil(() => ActivityUtils.GetActivePanel() is not ItemsPanel, "the items window closed");
        rig.StepFrames(30);

        SpeedUpPanel window = OpenFromTheSidebar();
        SpeedUpComponent row = window.speedUpContainer!.speedUpItems.First(r => r.item!.Subtype == StructureSpeedUp);
        Assert.Equal("Use", row.actionText!.Text);
        long before = Headquarters.GetTimer()!.GetTimeRemaining();
        // The row exists in the list even when it lies outside the visible part, where a click
        // could not reach it.
        ScrollTo(window, row);
        SpeedUpMouse.Click(rig, row.actionButton!);
        rig.StepUntil(() => SpeedUpMouse.Answered(local.Server, "/structure/item"), "the use on the server");
        rig.StepFrames(10);

        Assert.Equal((0, 0), (Client.Inventory.Quantity(StructureSpeedUp), SpeedUpMouse.ServerItem(Server, StructureSpeedUp)));
        Assert.InRange(ServerUpgradeEnd() - local.Server.UnixNow, before - 3610, before - 3600);
        Assert.InRange(Headquarters.GetTimer()!.GetTimeRemaining(), before - 3610, before - 3600);
        Assert.Empty(rig.Desyncs);
    }

    // The window's list shows two rows; a later one is dragged up into view, as a player would.
    private void ScrollTo(SpeedUpPanel window, SpeedUpComponent row)
    {
        // The start point is taken once, while the first row is still in view; later drags begin
        // at the same place in the window although that row has moved away.
        System.Numerics.Vector2 from = rig.Engine.WindowPointOf(window.speedUpContainer!.speedUpItems[0]);
        // Stops as soon as nothing prevents a click on the row's button. Four drags of 120 are the
        // limit; if the row is still out of reach then, the loop ends quietly and the caller's
        // click has to fail.
        for (int drag = 0; drag < 4 && rig.Engine.WhyNotClickable(row.actionButton!) != null; drag++)
        {
            rig.Engine.Drag(from, from - new System.Numerics.Vector2(0, 120), 8);
            // Lets the list move on before its button is tested again.
            rig.StepFrames(30);
        }
    }

    // The HUD's inventory button opens the items window; its store tab, then the category tabs until the item's row
    // shows, then the row's picture.
    private InventoryItemActionComponent SelectInTheStore(string subtype)
    {
        MainMenuToggleContainer strip = BaseHud.Instance!.FrontRightHUDMenu!.mainMenuToggleContainer!;
        SpeedUpMouse.Click(rig, strip.itemsButton!.SceneObject.GetComponent<HudInventoryButton>()!.button!);
        rig.StepUntil(() => ActivityUtils.GetActivePanel() is ItemsPanel { itemStoreState.container.itemComponents.Count: > 0 }, "the items window");
        rig.StepFrames(60);
        var items = (ItemsPanel)ActivityUtils.GetActivePanel()!;
        SpeedUpMouse.Click(rig, items.storeTabs!.buttons[0].GetButton()!);
        // The row count alone proves nothing here, as the wait above already required it to be
        // above zero before the tab was clicked; the store's type shows that the switch took
        // place.
        rig.StepUntil(() => items.itemStoreState!.currentStore is BasicStore && items.itemStoreState.container!.itemComponents.Count > 0, "the store's rows");
        rig.StepFrames(10);
        return SpeedUpMouse.SelectItem(rig, items.itemStoreState!, subtype);
    }

    private SpeedUpPanel OpenFromTheSidebar()
    {
        SpeedUpPanel window = SpeedUpMouse.OpenFromTheSidebar(rig, Headquarters.GetTimer());
        // Compares by reference: the window must work on the very structure object whose timer was
        // passed in, not on an equal one.
        Assert.Same(Headquarters, window.upgradeable);
        return window;
    }

    /// <summary>
    /// Takes a new copy at each call, so the result is a snapshot that does not follow later
    /// changes. Single throws if the uid is missing from the first city or occurs twice.
    /// </summary>
    private JsonObject ServerStructure() =>
        Server.Copy()["cities"]![0]!["structures"]!.AsArray().OfType<JsonObject>().Single(s => (long)s["uid"]! == HeadquartersUid);

    private long ServerUpgradeEnd() => SpeedUpMouse.ServerUpgradeEnd(Server, HeadquartersUid);
}
