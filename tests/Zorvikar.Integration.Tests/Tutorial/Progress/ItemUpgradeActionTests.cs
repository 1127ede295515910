/*
 * Runs the item crafting window's tutorial steps in a client connected to a local server, and
 * checks what ends a step and what skips it. A test calls Start to seed the server and load the
 * city, then starts a tutorial built from the Open and Press helpers. It then drives the result
 * through the indicator or through item events raised by hand. Progress is read from the
 * zero-based activeSubstep: 0 is opening the window, 1 is pressing its button, 2 means both are
 * done. Start has to come first, because Rig and Controller depend on the loaded client.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Documents.Client.Substeps;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Tutorials;
using Zorvikar.Client.Features.City.Actions;
using Zorvikar.Client.Features.Shop;
using Zorvikar.Client.Features.Tutorial.Actions;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Substeps.Runtime;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Actions;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Integration.Tests.Loading;
using static Zorvikar.Integration.Tests.Structures.CityClicks;

namespace Zorvikar.Integration.Tests.Tutorial.Progress;

/// <summary>
/// Tutorial steps over the item crafting window against the local server: the window opened on its crafting or
/// upgrade page, its button pointed at and pressed through the engine's mouse, and the step ended only by the
/// success of the craft or the upgrade of the item shown.
/// </summary>
public sealed class ItemUpgradeActionTests : IDisposable
{
    private const string Device = CityViewActionsPanel.SelkaDeviceItem;

    private readonly LoadingServer local = new("item-crafting");
    private LoadingRig? loaded;

    /// <summary>
    /// The client goes before the server it talks to. The null check covers a test that failed
    /// before Start had loaded a client.
    /// </summary>
    public void Dispose()
    {
        loaded?.Dispose();
        local.Dispose();
    }

    private LoadingRig Rig => loaded!;

    private static AbstractTutorialController Controller => Player.GetCurrentPlayer()!.Controller!.TutorialController!;

    [Fact]
    public void TheCraftIsPressedOnTheIndicatorAndOnlyItsOwnSuccessClosesTheWindowAndEndsTheStep()
    {
        Start(owned: false);
        ClientTutorial tutorial = TutorialProbe.Start(Controller, Open("crafting", Device), Press());
        var overlay = TutorialProbe.AwaitShown(Rig);
        var panel = (ItemUpgradePanel)ActivityUtils.GetActivePanel()!;
        // Index 1 shows that opening the window already completed its own substep and that the
        // press is now awaited.
        Assert.Equal((ItemUpgradePanel.CraftingPage, 1), (panel.lastShownPage, tutorial.steps[0].activeSubstep));
        Settle(Rig);

        Click(Rig, overlay.indicatorButton!, "the craft button's indicator");
        // A purchase success for another item is raised while the real craft is under way; the
        // step has to compare subtypes, so the index stays at 1.
        CorePlayerEvents.FireItemEvent(new BuyItemEventArgs(ItemEventType.BuySuccess, "some_other_item", 1, 0, default, default));
        Rig.StepFrames(2);
        Assert.Equal(1, tutorial.steps[0].activeSubstep);
        Rig.StepUntil(() => tutorial.steps[0].activeSubstep == 2, "the craft's success", TimeSpan.FromSeconds(10));

        // The server's own copy of the player is read, so the craft is proved there and not just
        // in the client's window.
        Assert.Contains(local.Server.World.FindPlayer(1001)!.Copy()["items"]!.AsArray(), item => (string?)item!["subtype"] == Device);
        Assert.False(ActivityManager.HasActivity());
        // The same success is raised again after the step has ended. A listener left subscribed
        // would try to complete the action a second time and log the warning checked below.
        CorePlayerEvents.FireItemEvent(new BuyItemEventArgs(ItemEventType.BuySuccess, Device, 1, 0, default, default));
        Rig.StepFrames(2);
        Assert.DoesNotContain(Rig.Log.Warnings, line => line.StartsWith("Tutorial action already", StringComparison.Ordinal));
    }

    /// <summary>
    /// All three cases raise an event for the very item shown, so the event type alone decides.
    /// Upgrade moves the index from 1 to 2 and closes the window; Equip and UpgradeEquipped leave
    /// the index at 1 and the window open.
    /// </summary>
    [Theory]
    [InlineData(HeroEquipEventType.Equip, false)]
    [InlineData(HeroEquipEventType.UpgradeEquipped, false)]
    [InlineData(HeroEquipEventType.Upgrade, true)]
    public void OnlyTheUpgradeOfTheShownItemEndsTheUpgradeStep(HeroEquipEventType type, bool ends)
    {
        Start(owned: true);
        ClientTutorial tutorial = TutorialProbe.Start(Controller, Open("upgrade", Device), Press());
        var overlay = TutorialProbe.AwaitShown(Rig);
        Assert.Equal(PressItemUpgradeButtonAction.UpgradeState, ((PressItemUpgradeButtonAction)Controller.GetTutorialAction(tutorial.tutorialSubtype)!).PanelState);

        // The press is taken over by the events below: the server is kept out of it.
        overlay.indicatorButton!.OnClick.Invoke();
        Item device = Player.GetCurrentPlayer()!.Inventory.Get(Device)!;
        CorePlayerEvents.FireHeroEquipEvent(new HeroEquipEventArgs(null, device, device, type));
        Rig.StepFrames(2);

        Assert.Equal(ends ? 2 : 1, tutorial.steps[0].activeSubstep);
        Assert.Equal(!ends, ActivityManager.HasActivity());
    }

    /// <summary>
    /// With no device in the inventory the open substep fails: the error is logged, the tutorial is
    /// dropped and no window appears.
    /// </summary>
    [Fact]
    public void TheUpgradePageOfAnItemThePlayerLacksIsNotOpened()
    {
        Start(owned: false);
        TutorialProbe.Start(Controller, Open("upgrade", Device));
        Rig.StepFrames(2);

        Assert.Null(Controller.activeTutorial);
        Assert.Contains("Player Inventory did not have item with subtype: [" + Device + "]", Rig.Log.Errors);
        Assert.False(ActivityManager.HasActivity());
    }

    [Fact]
    public void APressAfterTheButtonHasGoneSkips()
    {
        Start(owned: false);
        TutorialProbe.Start(Controller, Open("crafting", Device), Press());
        var overlay = TutorialProbe.AwaitShown(Rig);
        var panel = (ItemUpgradePanel)ActivityUtils.GetActivePanel()!;

        // The button is destroyed while its indicator still stands, so the press finds no target.
        // The step then logs the error and ends the tutorial instead of waiting for a success that
        // cannot come.
        Zorvikar.Engine.EngineObject.Destroy(panel.upgradeButton!.SceneObject);
        Rig.StepFrames(1);
        overlay.indicatorButton!.OnClick.Invoke();

        Assert.Null(Controller.activeTutorial);
        Assert.Contains("Target button was null on tutorial indicator click", Rig.Log.Errors);
    }

    // The guardians' den makes the device; an owned one stands at level 0.
    private void Start(bool owned)
    {
        AddStructure(local, "guardians_den", 6040);
        if (owned)
        {
            // The item is written to the server's state before the city starts, so that the client
            // receives it with the player it loads.
            local.Server.World.Update(local.Server.World.FindOrMakePlayer(1001)!, state =>
                ((JsonArray)state["items"]!).Add(new JsonObject { ["subtype"] = Device, ["level"] = 0, ["quantity"] = 1 }));
        }

        loaded = StartCity(local);
        Settle(Rig);
    }

    private static ClientTutorialOpenItemUpgradePanelSubstep Open(string state, string item) =>
        new(new OpenItemUpgradePanelSubstepClient { state = state, item_subtype = item });

    private static ClientTutorialPressItemUpgradeButtonSubstep Press() => new(new PressItemUpgradeButtonSubstepClient());
}
