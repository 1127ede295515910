/*
 * Crafts a device and upgrades it once by clicking through the den's radial menu and the item
 * panel, comparing client and server after each step. The den is added to the server before the
 * client starts, so that the loaded city contains it. One panel serves all three stages, and the
 * test tells them apart by the page shown, the number of cost rows and the requirement rows.
 */
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.City.Actions;
using Zorvikar.Client.Features.Shop;
using Zorvikar.Client.Features.WorldMap;
using Zorvikar.Client.Ui.Hud.Actions;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Integration.Tests.Loading;
using static Zorvikar.Integration.Tests.Structures.CityClicks;

namespace Zorvikar.Integration.Tests.Shop.Supply;

/// <summary>
/// The program, headless, against the local server: the guardians' den's device action crafts the device (four costs)
/// and upgrades it to level 1 (seven costs); level 2 asks for a headquarters of level 9, which the player lacks.
/// </summary>
public sealed class ItemCraftingByMouseTests : IDisposable
{
    /// <summary>
    /// Used both to place the den and to select it, so the two calls have to share it.
    /// </summary>
    private const long Den = 6040;
    private const string Device = CityViewActionsPanel.SelkaDeviceItem;

    private readonly LoadingServer local = new("item-crafting");
    /// <summary>
    /// Null until the test has prepared the server and started the city; Rig must not be used
    /// before that.
    /// </summary>
    private LoadingRig? loaded;

    private LoadingRig Rig => loaded!;

    public void Dispose()
    {
        // The client goes before the server it talks to, and may be missing if the test failed
        // before the start.
        loaded?.Dispose();
        local.Dispose();
    }

    [Fact]
    public void TheDeviceIsCraftedThenUpgradedWithBothSidesAgreeingUntilItsNextLevelIsOutOfReach()
    {
        AddStructure(local, "guardians_den", Den);
        loaded = StartCity(local);
        CityViewActionsPanel radial = SelectForRadial(Rig, Den);
        Click(Rig, radial.GetButton(CityTileActionType.SELKA)!.button!, "the radial's device");
        // The active panel alone is not enough, since the checks below read its cost rows.
        Rig.StepUntil(() => ActivityUtils.GetActivePanel() is ItemUpgradePanel { costRowCount: > 0 }, "the crafting page with its costs");
        Settle(Rig);
        var panel = (ItemUpgradePanel)ActivityUtils.GetActivePanel()!;
        // Four costs take two rows here and seven take three on the upgrade page. Only slots with
        // a cost are counted, so unused ones in a last row do not matter.
        Assert.Equal((ItemUpgradePanel.CraftingPage, 2, 4), (panel.lastShownPage, panel.costRowCount, panel.costSlots.Count(slot => slot.cost != null)));

        Click(Rig, panel.upgradeButton!.Button!, "the craft button");
        Rig.StepUntil(() => panel.lastShownPage == ItemUpgradePanel.UpgradePage && panel.costRowCount == 3, "the upgrade page of the crafted device");
        Assert.Equal(1, ServerDevices(0));
        Assert.Equal((8000L, 200L), (ServerCurrency("currency3"), ServerCurrency("currency13")));
        Assert.Equal(7, panel.costSlots.Count(slot => slot.cost != null));
        Assert.Equal(("LV. 0", "LV. 1"), (panel.currentLevelText!.Text, panel.nextLevelText!.Text));

        Settle(Rig);
        Click(Rig, panel.upgradeButton.Button!, "the upgrade button");
        Rig.StepUntil(() => panel.upgradedItem?.Level == 1 && panel.requirementRows.Count == 1, "the page of level 1, its next level out of reach");
        // The panel can show level 1 before the server's answer is recorded, so the server's side
        // is waited for separately.
        Rig.StepUntil(() => local.Server.Answers.Count(answer => answer.Call.Path.Contains("upgrade_item", StringComparison.Ordinal)) == 1, "the server's answer");
        // The upgrade turns the one device from level 0 to level 1 and adds no second one.
        Assert.Equal((0, 1), (ServerDevices(0), ServerDevices(1)));
        Assert.Equal(1, Player.GetCurrentPlayer()!.Inventory.Quantity(Device, 1));
        // With the next level out of reach the page lists the requirement instead of costs, and
        // the button is hidden.
        Assert.Equal((0, false), (panel.costRowCount, panel.upgradeButton.SceneObject.ActiveSelf));
        Assert.Null(panel.GetUpgradeButton());
    }

    private long ServerCurrency(string subtype) => local.Server.World.FindPlayer(1001)!.CurrencyQuantity(subtype);

    /// <summary>
    /// Adds up the quantities of all matching entries, so a level the player holds nothing of gives
    /// 0.
    /// </summary>
    private int ServerDevices(int level) => local.Server.World.FindPlayer(1001)!.Copy()["items"]!.AsArray()
        .Where(item => (string?)item!["subtype"] == Device && Number(item["level"]!) == level).Sum(item => (int)Number(item!["quantity"]!));

    // A rule writes its numbers as ints or longs, whichever it held.
    private static long Number(System.Text.Json.Nodes.JsonNode node) => long.Parse(node.ToJsonString(), System.Globalization.CultureInfo.InvariantCulture);
}
