using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Features.Alliance.Window;
using Zorvikar.Client.Features.Shop;
using Zorvikar.Client.Features.Shop.Stores;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Widgets.Buttons;
using Zorvikar.LocalServer;

namespace Zorvikar.App.Tests;

/// <summary>
/// <c>dotnet Zorvikar.App.Tests.dll --items-window KIND FILE DATA-DIR</c> under xvfb-run: the game against its local
/// server, the player a member of alliance 501; once the city is shown, the items window opens on the basic store
/// ("store"), on the inventory with two items new to the player ("inventory"), the item pop-up buys a speed-up over the
/// store ("popup") or uses hour speed-ups on the headquarters' upgrade, two hours from done ("speed-up"), or the member window shows its store page ("alliance"); the screen is written to FILE a moment later.
/// </summary>
public static class ItemsWindowProgram
{
    public const string Option = "--items-window";

    private const float ShotAfterSeconds = 2f;

    private static bool opened;
    private static bool popupShown;

    public static int Run(string[] args) => EditGridProgram.RunKind(Option, args, TryShow, ShotAfterSeconds, 6000, Seed);

    private static void Seed(LocalGameServer server) => server.World.Update(server.World.FindOrMakePlayer(1001)!, json =>
    {
        json["alliance"] = 501;
        json["alliance_rank"] = JsonNode.Parse("""{"type": "alliance_rank", "subtype": "member", "position": 1, "permissions": [{"subtype": "leave"}]}""");
        long now = server.World.UnixNow;
        json["cities"]![0]!["structures"]!.AsArray().OfType<JsonObject>().Single(s => (long)s["uid"]! == HeadquartersUid)["upgrade_ts"] = now + 7200;
    });

    private const long HeadquartersUid = 6001;

    private static bool TryShow(string kind)
    {
        if (!EditGridProgram.CityShown() || Player.GetCurrentPlayer() is null)
        {
            return false;
        }

        if (opened)
        {
            return kind is not ("popup" or "speed-up") || ShowPopupOverTheWindow(kind);
        }

        opened = true;
        if (kind == "alliance")
        {
            HudAllianceButton.OpenAllianceWindow();
            (WindowFactory.Instance?.GetHasAllianceWindow()?.contentPanel as HasAlliancePanel)?.ShowAllianceStore();
            return true;
        }

        if (kind == "inventory" && SharedPlayerUtils.GetPlayerController()?.InventoryItemHandler is { } handler)
        {
            handler.AddNewItem("speedup_15m", 0);
            handler.AddNewItem("currency3_10k", 0);
        }

        if (WindowFactory.Instance?.GetMarketWindow() is not { } market || market.contentPanel is not BaseItemsPanel items)
        {
            return true;
        }

        if (kind == "inventory")
        {
            items.ShowInventory();
        }
        else
        {
            items.ShowBasicStore();
        }

        ActivityManager.Show(market.window, PanelType.Window, false);
        return kind is not ("popup" or "speed-up");
    }

    // The pop-up opens over the items window once that is up, as a player's press opens it: the window waits for its
    // background picture, and a pop-up shown before it came ended up under the window.
    private static bool ShowPopupOverTheWindow(string kind)
    {
        if (popupShown)
        {
            return true;
        }

        if (WindowFactory.Instance?.GetMarketWindow() is not { } market || !ActivityManager.IsCurrentPanelActive(market.window))
        {
            return false;
        }

        popupShown = true;
        if (kind == "speed-up" && WindowFactory.Instance.GetItemInteractWindow() is { } timerWindow && timerWindow.GetContentPanel<ItemInteractPanel>() is { } form
            && Item.CreateItem("speedup_1h") is { } hour && Player.GetCurrentPlayer()!.GetHomeCity()?.GetStructureByUid(HeadquartersUid) is { } headquarters)
        {
            form.Init(headquarters, hour, ItemInteractPanelState.Use, CurrencyType.VuveRazevidi);
            ActivityManager.Show(timerWindow, PanelType.Popup, false);
        }

        if (kind == "popup" && WindowFactory.Instance.GetItemInteractWindow() is { } window && window.GetContentPanel<ItemInteractPanel>() is { } popup
            && Item.CreateItem("speedup_1h") is { } speedUp)
        {
            popup.Init(CurrencyType.VuveRazevidi, speedUp, ItemInteractPanelState.Buy);
            ActivityManager.Show(window, PanelType.Popup, false);
        }

        return true;
    }
}
