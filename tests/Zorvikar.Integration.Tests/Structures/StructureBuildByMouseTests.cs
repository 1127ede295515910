/*
 * Drives the city's build window by mouse in a headless client and checks what is built, refused
 * or shown against the local server's copy. The constructor loads the city, so each test starts
 * with its structures standing and no panel opened by the test. OpenBuildWindow clicks the HUD's
 * button and returns the panel; ConfirmFarmPreview takes that panel, clicks the farm's card and
 * the radial confirm, and returns the tile used. Clicks are followed by StepUntil or StepFrames,
 * because nothing moves on in the client unless the rig steps it.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Features.City.Build;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Core.Transitions;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Features.City;
using Zorvikar.Client.Features.Shop;
using Zorvikar.Client.Features.Structures;
using Zorvikar.Client.Features.WorldMap;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Hud.Actions;
using Zorvikar.Client.Ui.Hud.Widgets.Buttons;
using Zorvikar.Client.Ui.Presentation.Purchasing;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Integration.Tests.Loading;
using Zorvikar.Integration.Tests.Network;
using Zorvikar.LocalServer.Game;
using Zorvikar.LocalServer.Tests.Rules;
using static Zorvikar.Integration.Tests.CityView.CityViewPoints;

namespace Zorvikar.Integration.Tests.Structures;

/// <summary>
/// The program, headless, loaded against the local server into its city: the HUD's build button opens the build
/// window, the farm's card starts its preview at the closest free tile, and the radial menu's confirm builds it on
/// both sides.
/// </summary>
public sealed class StructureBuildByMouseTests : IDisposable
{
    // The farm's 30 s cost premium to skip, so the confirm sends the build that takes its time.
    private readonly DataSetCopy data = DataSetCopy.WithoutLevelLadder();
    /// <summary>
    /// Created in the constructor, as it needs the folder of the data set above.
    /// </summary>
    private readonly LoadingServer local;
    private readonly LoadingRig rig;

    public StructureBuildByMouseTests()
    {
        local = new LoadingServer("structure-build", dataSet: data.Folder);
        rig = local.Start();
        // A click would miss its target while the scene transition still covers the city, so the
        // wait includes its end.
        rig.StepUntil(() => rig.GameSceneReached && SceneTransitionController.Instance?.CurrentTransition == null && StructuresSpawned(),
            "the city with its structures, uncovered");
    }

    public void Dispose()
    {
        // Released in reverse order of creation: the client, then its server, then the data folder
        // the server was given.
        rig.Dispose();
        local.Dispose();
        data.Dispose();
    }

    [Fact]
    public void TheHudsBuildButtonAFarmsCardAndTheRadialsConfirmBuildAFarmOnBothSides()
    {
        (int x, int y) = ConfirmFarmPreview(OpenBuildWindow());

        rig.StepUntil(() => local.Server.Answers.Any(answer => answer.Call.Path == "/city/build"), "the build's answer");
        // Single also proves that one confirm sends one build and not two.
        CommandCall call = Assert.Single(local.Server.Calls, candidate => candidate.Path == "/city/build");
        Assert.Equal(("farm", x.ToString(System.Globalization.CultureInfo.InvariantCulture), y.ToString(System.Globalization.CultureInfo.InvariantCulture)),
            (call.Form.Get("structure_subtype"), call.Form.Get("x"), call.Form.Get("y")));
        // The farm may stand in the client before the server has given it a uid, so the wait asks
        // for a positive one. Without that, the comparison below could read the uid too early.
        rig.StepUntil(() => Home.GetStructures().Any(structure => structure.Subtype == "farm" && structure.X == x && structure.Y == y && structure.GetUniqueId() > 0), "the farm with its uid");
        JsonNode built = local.Server.World.FindPlayer(1001)!.Copy()["cities"]![0]!["structures"]!.AsArray()
            .Single(structure => (string?)structure!["subtype"] == "farm" && (int)structure["x"]! == x && (int)structure["y"]! == y)!;
        // Both sides are searched by subtype and tile, so equal uids mean they hold the same farm
        // and not merely one each.
        Assert.Equal((long)built["uid"]!, Home.GetStructures().Single(structure => structure.Subtype == "farm" && structure.X == x && structure.Y == y).GetUniqueId());
        Assert.Empty(rig.Desyncs);
    }

    [Fact]
    public void ABuildPastTheAllowanceTheServerHasUsedUpIsRefusedAndTheCityReloadsWithoutIt()
    {
        // The server's copy holds the two more farms the allowance of three leaves room for.
        local.Server.World.Update(local.Server.World.FindPlayer(1001)!, state =>
        {
            // Only the server's copy changes, after the client has loaded. The client still counts
            // one farm, 6002, and lets the build through, while the server counts 6002, 6101 and
            // 6102, which is the full allowance.
            JsonArray structures = state["cities"]![0]!["structures"]!.AsArray();
            structures.Add(new JsonObject { ["subtype"] = "farm", ["uid"] = 6101, ["level"] = 1, ["x"] = 20, ["y"] = 20 });
            structures.Add(new JsonObject { ["subtype"] = "farm", ["uid"] = 6102, ["level"] = 1, ["x"] = 24, ["y"] = 20 });
        });
        (int x, int y) = ConfirmFarmPreview(OpenBuildWindow());

        rig.StepUntil(() => local.Server.Answers.Any(answer => answer.Call.Path == "/city/build"), "the build's answer");
        // The client's own rules passed the build, so the refusal has to come from the server's
        // answer.
        Assert.Equal(10051, local.Server.Answers.Single(answer => answer.Call.Path == "/city/build").ErrorCode);
        CityClicks.AcceptResynchronisation(rig);

        // The reload replaces the client's city, so the farm placed by the confirm must be gone
        // and the server's two extra farms present. Order makes the uid check independent of the
        // order in which the structures are listed.
        Assert.DoesNotContain(Home.GetStructures(), structure => structure.X == x && structure.Y == y);
        Assert.Equal([6002L, 6101L, 6102L], Home.GetStructures().Where(structure => structure.Subtype == "farm").Select(structure => structure.GetUniqueId()).Order());
    }

    // The stores were emptied after the preview started: the confirm is refused in the failure box and nothing is sent.
    [Fact]
    public void AConfirmTheRulesRefuseShowsTheFailureBoxAndSendsNothing()
    {
        BuildStructurePanel panel = OpenBuildWindow();
        Zorvikar.Client.Data.Model.Players.Player player = Zorvikar.Client.Data.Model.Players.Player.GetCurrentPlayer()!;
        // Adding the negative of the quantity held brings currency5 to zero. It runs just before
        // the confirm's click, because with empty stores from the start the card might not have
        // offered a preview at all.
        ConfirmFarmPreview(panel, before: () => player.CurrencySet.Add("currency5", -player.CurrencySet.Quantity("currency5")));

        rig.StepUntil(() => rig.Find<NotificationWindow>() != null, "the failure box");
        NotificationWindow box = rig.Find<NotificationWindow>()!;
        Assert.Equal(("Unable to build", "Not enough resources"), (box.TitleText!.Text, box.MessageText!.Text));
        // Absence can only be checked after giving a call time to appear, hence the ten frames.
        rig.StepFrames(10);
        Assert.DoesNotContain(local.Server.Calls, call => call.Path == "/city/build");
    }

    [Fact]
    public void ACardsInfoTogglesItsDescriptionTheCosmeticTabListsThePathAndTheToggleLocksTheCity()
    {
        BuildStructurePanel panel = OpenBuildWindow();
        BuildStructureComponent farm = panel.GetStructureComponents().First(row => row.GetStructureType()!.subtype == "farm");
        Assert.True(farm.structureIcon!.Enabled);

        CityClicks.Click(rig, farm.infoButton!, "the farm card's info");
        rig.StepUntil(() => TooltipController.Instance.GetTooltipInstance() != null, "the farm's description");
        // The tooltip shown must be this card's own panel, not just any tooltip. The second click
        // on the same button then has to close it.
        Assert.Same(farm.tooltipPanel, TooltipController.Instance.GetTooltipInstance());
        CityClicks.Click(rig, farm.infoButton!, "the farm card's info again");
        rig.StepUntil(() => TooltipController.Instance.GetTooltipInstance() == null, "the description gone");

        CityClicks.Click(rig, panel.CosmeticButton!.Button!, "the cosmetic tab");
        // Waits for the count of the new tab, since the previous tab's cards may still be listed
        // right after the click.
        rig.StepUntil(() => panel.GetStructureComponents().Count == 2, "the decorations");
        // Cosmetic cards are looked up by vanity type and not by structure type, and their order
        // counts here.
        Assert.Equal(["path", "hedge"], panel.GetStructureComponents().Select(card => card.GetVanityType()!.subtype));
        CityClicks.Click(rig, panel.lockStructureToggle!, "the lock toggle");
        rig.StepFrames(1);
        Assert.True(CityTileSelectionController.Instance!.GetStructureLock());
        Assert.Empty(rig.Desyncs);
    }

    // The city comes with its guard turret and may never hold another, so its card would read as locked for good.
    [Fact]
    public void TheTacticalTabLeavesOutTheCitysOwnTurretAndReadsTheBarracksAsAtItsLimit()
    {
        BuildStructurePanel panel = OpenBuildWindow();
        CityClicks.Click(rig, panel.TacticalButton!.Button!, "the tactical tab");
        // The filter may change before the cards are rebuilt, so the wait also asks for a card
        // known to belong to this tab.
        rig.StepUntil(() => panel.GetCurrentBuildFilter() == BuildFilter.Tactical && panel.GetStructureComponents().Any(row => row.GetStructureType()?.subtype == "barracks"),
            "the tactical cards");
        // Further frames let any late card arrive, or the missing turret would prove nothing.
        rig.StepFrames(10);

        Assert.DoesNotContain(panel.GetStructureComponents(), row => row.GetStructureType()?.subtype == "guard_turret");
        BuildStructureComponent barracks = panel.GetStructureComponents().Single(row => row.GetStructureType()?.subtype == "barracks");
        Assert.Equal(("Limit reached", false), (barracks.lockedText!.Text, barracks.button!.Interactable));
    }

    [Fact]
    public void WithOneBuilderTheSecondSlotIsLockedAndItsTapOffersTheBuildersSale()
    {
        BuildStructurePanel panel = OpenBuildWindow();
        Assert.Equal(1, SharedStructureUtils.GetAvailableBuilders());
        Structure? upgrading = SharedStructureUtils.GetUpgradingStructures()?.First();
        BuildQueueComponent first = panel.GetQueueComponents()[0], second = panel.GetQueueComponents()[1];
        // The first slot depends on whether the loaded city has an upgrade running: Active if so,
        // Idle if not. The second is Locked either way, as one builder is available.
        Assert.Equal((upgrading == null ? BuildQueueState.Idle : BuildQueueState.Active, BuildQueueState.Locked), (first.State, second.State));
        // Compares by reference, so the slot must show the structure's own timer. With no upgrade,
        // both are null.
        Assert.Same(upgrading?.GetUpgradeTimer(), first.upgradeTimer);

        // WhyNotClickable returns null once nothing prevents the click, so the wait ends when the
        // slot can be pressed.
        rig.StepUntil(() => rig.Engine.WhyNotClickable(second.queueButton!) == null, "the second builder's slot clickable");
        rig.Engine.Click(second.queueButton!);
        rig.StepUntil(() => ActivityUtils.GetActivePanel() is PremiumPurchasePopup, "the purchase popup");

        var popup = (PremiumPurchasePopup)ActivityUtils.GetActivePanel()!;
        Assert.Equal((PurchaseUtils.GetQueuePurchase("builders"), PurchaseUtils.GetQueueSale("builders")), (popup.shownPurchase, popup.shownSale));
        Assert.Empty(rig.Desyncs);
    }

    // The farm's card starts its preview at the closest free tile, and the radial's confirm builds it there.
    private (int X, int Y) ConfirmFarmPreview(BuildStructurePanel panel, Action? before = null)
    {
        BuildStructureComponent farm = panel.GetStructureComponents().First(row => row.GetStructureType()!.subtype == "farm");
        rig.Engine.Click(farm.button!);
        // The action panel can exist before its buttons are loaded, and only a preview's radial
        // has the confirm button, so both are awaited.
        rig.StepUntil(() => CityTileSelectionController.Instance!.GetActionPanel() is { buttonsLoaded: true } radial
            && radial.GetButton(CityTileActionType.ConfirmBuildStructure) != null, "the preview's radial buttons");
        rig.StepFrames(30);

        // The tile is read before the confirm, while the preview still exists, and returned for
        // callers to look up the built farm.
        StructureInstance preview = CityTileSelectionController.Instance!.GetPreviewStructure()!;
        (int x, int y) = (preview.GetPreviewX(), preview.GetPreviewY());
        Assert.False(Home.IsBlocked(x, y, preview.GetWidth(), preview.GetHeight(), preview.GetPositionalStructure(), true));
        CityTileActionButton confirm = CityTileSelectionController.Instance.GetActionPanel()!.GetButton(CityTileActionType.ConfirmBuildStructure)!;
        rig.StepUntil(() => rig.Engine.WhyNotClickable(confirm.button!) == null, "the confirm button clickable");
        // Runs after the button has proved clickable and before it is pressed, so a caller can
        // change the state at the last moment without blocking the click itself.
        before?.Invoke();
        rig.Engine.Click(confirm.button!);
        return (x, y);
    }

    private BuildStructurePanel OpenBuildWindow()
    {
        HudBuildButton build = BaseHud.Instance!.SceneObject.GetComponentInChildren<HudBuildButton>()!;
        rig.StepUntil(() => rig.Engine.WhyNotClickable(build.button!) == null, "the HUD's build button clickable");
        rig.Engine.Click(build.button!);
        // An active panel without cards is not enough, as callers search the cards at once.
        rig.StepUntil(() => ActivityUtils.GetActivePanel() is BuildStructurePanel shown && shown.GetStructureComponents().Count > 0, "the build window's cards");
        // Extra frames let the window settle before a card in it is clicked.
        rig.StepFrames(60);
        return (BuildStructurePanel)ActivityUtils.GetActivePanel()!;
    }
}
