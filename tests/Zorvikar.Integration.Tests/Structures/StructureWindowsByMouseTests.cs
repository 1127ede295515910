/*
 * Checks that a structure's radial action opens the right window in the right state. A test adds
 * the structure to the server's player if the city lacks it, calls Load to start the client, opens
 * the radial and clicks one action, then steps frames until the expected panel is active and reads
 * its fields. Structures and items have to be added before Load, because the client takes its city
 * from the server at that point. Nothing is compared with the server afterwards.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Features.Carriers;
using Zorvikar.Client.Features.City;
using Zorvikar.Client.Features.City.Actions;
using Zorvikar.Client.Features.Marches;
using Zorvikar.Client.Features.Shop;
using Zorvikar.Client.Features.Structures;
using Zorvikar.Client.Features.WorldMap;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Actions;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Integration.Tests.Loading;
using static Zorvikar.Integration.Tests.Structures.CityClicks;

namespace Zorvikar.Integration.Tests.Structures;

/// <summary>
/// The program, headless, against the local server: the radial actions that open a structure's own window, the
/// carrier lists, the supply shop, the device and the garrison.
/// </summary>
public sealed class StructureWindowsByMouseTests : IDisposable
{
    /// <summary>
    /// The hall and the garrison are used without being added, so they must already be in the
    /// server's city. Added is the uid given to a structure that a test puts there itself, and must
    /// not be taken.
    /// </summary>
    private const long HallOfHunters = 6005;
    private const long Added = 6040;
    private const long Garrison = 5990;

    private readonly LoadingServer local = new("structure-windows");
    private LoadingRig? loaded;

    private LoadingRig Rig => loaded!;

    public void Dispose()
    {
        // Null if the test failed before Load finished; the client is released before its server.
        loaded?.Dispose();
        local.Dispose();
    }

    [Fact]
    public void TheHallOfHuntersListsThePellansAlone()
    {
        Load();
        CityViewActionsPanel radial = TapForRadial(local, Rig, HallOfHunters);

        Click(Rig, radial.GetButton(CityTileActionType.ViewPellans)!.button!, "the radial's pellans");

        Rig.StepUntil(() => ActivityUtils.GetActivePanel() is CarrierListPanel, "the carrier list");
        var list = (CarrierListPanel)ActivityUtils.GetActivePanel()!;
        // The radial narrows the list by race alone: both the owned and the recruitable carriers
        // stay switched on.
        Assert.Equal((true, false, true, true), (list.pellansToggled, list.zuvoravsToggled, list.ownedToggled, list.recruitableToggled));
        Assert.Equal("Pellan", list.racesShown!.Text);
    }

    [Fact]
    public void TheGuardiansDenListsTheZuvoravsAlone()
    {
        AddStructure(local, "guardians_den", Added);
        Load();
        // An added structure is selected by its uid, where the hall above is tapped.
        CityViewActionsPanel radial = SelectForRadial(Rig, Added);

        Click(Rig, radial.GetButton(CityTileActionType.ViewZuvoravs)!.button!, "the radial's zuvoravs");

        Rig.StepUntil(() => ActivityUtils.GetActivePanel() is CarrierListPanel, "the carrier list");
        var list = (CarrierListPanel)ActivityUtils.GetActivePanel()!;
        Assert.Equal((false, true), (list.pellansToggled, list.zuvoravsToggled));
        Assert.Equal("Zuvorav", list.racesShown!.Text);
    }

    // The device is crafted from its document until the player owns one, and upgraded from then on.
    [Theory]
    [InlineData(false, ItemUpgradePanel.CraftingPage, "Craft")]
    [InlineData(true, ItemUpgradePanel.UpgradePage, "Upgrade")]
    public void TheGuardiansDenOpensTheDeviceOnItsCraftingOrUpgradePage(bool owned, string page, string pageText)
    {
        AddStructure(local, "guardians_den", Added);
        if (owned)
        {
            // One device at level 0 is enough to count as owned, which moves the window from
            // crafting to upgrading.
            local.Server.World.Update(local.Server.World.FindOrMakePlayer(1001)!, state => state["items"]!.AsArray()
                .Add(new JsonObject { ["subtype"] = CityViewActionsPanel.SelkaDeviceItem, ["quantity"] = 1, ["level"] = 0 }));
        }

        Load();
        CityViewActionsPanel radial = SelectForRadial(Rig, Added);

        Click(Rig, radial.GetButton(CityTileActionType.SELKA)!.button!, "the radial's device");

        Rig.StepUntil(() => ActivityUtils.GetActivePanel() is ItemUpgradePanel, "the device window");
        var device = (ItemUpgradePanel)ActivityUtils.GetActivePanel()!;
        Assert.Equal(page, device.lastShownPage);
        // The two pages exclude each other: an owned device is the upgraded item, while one not
        // owned appears through its mold. A null mold compares as false, which is what the owned
        // case expects.
        Assert.Equal(owned, device.upgradedItem != null);
        Assert.Equal(!owned, device.craftedMold?.subtype == CityViewActionsPanel.SelkaDeviceItem);
        // The button's text is waited for because it may be set some frames after the panel
        // becomes active.
        Rig.StepUntil(() => device.upgradeButton!.labelText!.Text == pageText, "the page's button");
        Assert.Equal("Selka Device", device.itemName!.Text);
    }

    [Fact]
    public void TheSupplyDropOpensTheSupplyShop()
    {
        AddStructure(local, "salvage_drop", Added);
        Load();
        CityViewActionsPanel radial = SelectForRadial(Rig, Added);

        Click(Rig, radial.GetButton(CityTileActionType.ViewTitaniumStore)!.button!, "the radial's store");

        Rig.StepUntil(() => ActivityUtils.GetActivePanel() is SupplyShopPanel, "the supply shop");
        // One click must initialise the shop once; a second initialisation would show here.
        Assert.Equal(1, ((SupplyShopPanel)ActivityUtils.GetActivePanel()!).initCount);
    }

    [Fact]
    public void TheGarrisonOpensUnderItsUpperCasedHeader()
    {
        Load();
        CityViewActionsPanel radial = SelectForRadial(Rig, Garrison);

        Click(Rig, radial.GetButton(CityTileActionType.ViewGarrison)!.button!, "the radial's garrison");

        Rig.StepUntil(() => ActivityUtils.GetActivePanel() is GarrisonPanel, "the garrison window");
        // The header is waited for through null-conditional steps, since the panel may be active
        // before it has its window.
        Rig.StepUntil(() => ((GarrisonPanel)ActivityUtils.GetActivePanel()!).GetWindow()?.headerText?.Text == "GARRISON", "the garrison's header");
    }

    /// <summary>
    /// Has to be called after the server's player has been prepared and before Rig is used.
    /// </summary>
    private void Load() => loaded = StartCity(local);
}
