using System.Text.Json.Nodes;
using Zorvikar.Client.Features.Shop;
using Zorvikar.Client.Features.Shop.Stores;
using Zorvikar.Client.Data.Model.Timers;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Hud.Widgets.Sidebar;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Devices;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Engine.Ui.Widgets;
using Zorvikar.Integration.Tests.Loading;
using Zorvikar.Integration.Tests.Structures;
using Zorvikar.LocalServer;
using Zorvikar.LocalServer.World;

namespace Zorvikar.Integration.Tests.Shop.SpeedUps;

/// <summary>What the tests of the speed-up window and the item panel do with mouse and keyboard, and read off the server.</summary>
internal static class SpeedUpMouse
{
    /// <summary>Clicks once the player could, then lets two frames run.</summary>
    public static void Click(LoadingRig rig, Component target)
    {
        CityClicks.Click(rig, target, "a clickable " + target.SceneObject.Name);
        rig.StepFrames(2);
    }

    /// <summary>Clears the field through the keyboard, types the text and ends the edit with Enter.</summary>
    public static void Retype(LoadingRig rig, InputField field, string text)
    {
        Click(rig, field);
        for (int i = 0; i < 4; i++)
        {
            rig.Engine.TapKey(KeyCode.Backspace);
            rig.StepFrames(1);
        }

        rig.Engine.Type(text);
        rig.StepFrames(1);
        rig.Engine.TapKey(KeyCode.Enter);
        rig.StepFrames(2);
    }

    /// <summary>
    /// In an items window's shown store or inventory, the category tabs a player sees are tried until the item's row
    /// shows, then the row's picture is clicked; the item's action panel is returned.
    /// </summary>
    public static InventoryItemActionComponent SelectItem(LoadingRig rig, BaseItemStoreState state, string subtype)
    {
        // Tabs the store does not fill stay hidden; only those a player sees are tried.
        for (int tab = 0; !Lists(state, subtype) && tab < state.categoryTab!.tabs.Count; tab++)
        {
            if (rig.Engine.WhyNotClickable(state.categoryTab.tabs[tab].GetButton()!) == null)
            {
                Click(rig, state.categoryTab.tabs[tab].GetButton()!);
                rig.StepFrames(10);
            }
        }

        Click(rig, state.container!.itemComponents.First(c => c.GetItem()?.Subtype == subtype).itemGraphic!.graphicButton!);
        InventoryItemActionComponent action = state.GetItemActionComponent()!;
        Assert.Equal(subtype, action.item!.Subtype);
        return action;
    }

    private static bool Lists(BaseItemStoreState state, string subtype) => state.container!.itemComponents.Any(c => c.GetItem()?.Subtype == subtype);

    /// <summary>The base operations' button of the HUD's sidebar, then the speed-up of the timer's row.</summary>
    public static SpeedUpPanel OpenFromTheSidebar(LoadingRig rig, GameTimer? timer)
    {
        HudSidebarContainer sidebar = BaseHud.Instance!.sideBarContainer!;
        Click(rig, sidebar.hudLeftSidebarInstance!.GetButtonOfType(HudSidebarButtonType.BaseOperations)!.button!);
        var rows = new List<HudExpandedTimerComponent>();
        HudExpandedTimerComponent? row = null;
        rig.StepUntil(() =>
        {
            BaseHud.Instance.SceneObject.GetComponentsInChildren(rows, false);
            row = rows.FirstOrDefault(r => r.GetTimer() == timer);
            return row != null;
        }, "the timer's row");
        Click(rig, row!.buttonUI!.Button!);
        rig.StepUntil(() => ActivityUtils.GetActivePanel() is SpeedUpPanel { speedUpContainer.speedUpItems.Count: > 0 }, "the speed-up window");
        rig.StepFrames(30);
        return (SpeedUpPanel)ActivityUtils.GetActivePanel()!;
    }

    /// <summary>Sets the server's copy of the first player's structure to finish its upgrade that many seconds from now.</summary>
    public static void UpgradeEndsIn(LocalGameServer server, long structureUid, long seconds)
    {
        long now = server.UnixNow;
        server.World.Update(server.World.FindOrMakePlayer(1001)!, json => ServerStructure(json, structureUid)["upgrade_ts"] = now + seconds);
    }

    /// <summary>When the server's copy of the player's structure finishes its upgrade.</summary>
    public static long ServerUpgradeEnd(PlayerState player, long structureUid) => (long)ServerStructure(player.Copy(), structureUid)["upgrade_ts"]!;

    private static JsonObject ServerStructure(JsonNode player, long structureUid) =>
        player["cities"]![0]!["structures"]!.AsArray().OfType<JsonObject>().Single(s => (long)s["uid"]! == structureUid);

    /// <summary>Whether the server accepted a call of the path.</summary>
    public static bool Answered(LocalGameServer server, string path) => server.Answers.Any(a => a.Call.Path == path && a.ErrorCode == 0);

    /// <summary>How many of the item the server's copy of the player holds.</summary>
    public static int ServerItem(PlayerState player, string subtype) =>
        player.Copy()["items"]!.AsArray().OfType<JsonObject>().Where(i => (string?)i["subtype"] == subtype).Sum(i => (int)(long)i["quantity"]!);
}
