/*
 * Drives the tutorial substep that points at an upgrade's instant finish button, with real clicks
 * on a client and a server held by one rig. Each test first opens the window it needs and only
 * then calls Start, because the substep judges what is on screen: a running upgrade, a research
 * overview or a plain upgrade page. The four outcomes are told apart by the active substep index,
 * the controller's active tutorial, the overlays and the error log.
 */
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Data.Documents.Client.Substeps;
using Zorvikar.Client.Features.Structures;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Substeps.Runtime;
using Zorvikar.Client.Features.Tutorial.Ui;
using Zorvikar.Client.Features.WorldMap;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Integration.Tests.Tasks;
using static Zorvikar.Integration.Tests.Structures.CityClicks;

namespace Zorvikar.Integration.Tests.Tutorial;

/// <summary>
/// A tutorial step points at the finish button of the upgrade running on the open window: the press finishes it on
/// both sides and closes the windows; a level reached completes, a research tree not opened waits without pointing.
/// </summary>
public sealed class InstantFinishActionTests : IDisposable
{
    /// <summary>
    /// The tests use this uid both to select the building in the city and to look it up in the
    /// client's home and in the server's state.
    /// </summary>
    private const long WarehouseUid = 6003;
    private const long LabUid = 6009;

    private readonly GameRig rig = GameRig.Start();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void ThePressOnTheFinishButtonsIndicatorFinishesTheWarehouseOnBothSides()
    {
        StructureUpgradeWindow page = OpenUpgradePage(rig.Client, SelectForRadial(rig.Client, WarehouseUid), CityTileActionType.UpgradeStructure);
        Click(rig.Client, page.StructureCostContainer!.upgradeButton!.Button!, "the upgrade button");
        // The finish button belongs to the countdown that replaces the costs once the upgrade
        // runs, so the tutorial must not start before this wait ends.
        rig.Client.StepUntil(() => page.GetUpgradeInProgressContainer() != null, "the countdown in place of the costs", TimeSpan.FromSeconds(10));
        ClientTutorial tutorial = Start("structure", 2);
        TutorialIndicatorOverlay overlay = TutorialProbe.AwaitShown(rig.Client);
        Settle(rig.Client);

        Click(rig.Client, overlay.indicatorButton!, "the finish button's indicator");
        // The press sends a request, so the levels below are compared after the server has
        // answered it.
        rig.Client.StepUntil(() => rig.Server.Answers.Any(answer => answer.Call.Path == "/structure/vip_complete"), "the free finish's answer", TimeSpan.FromSeconds(10));

        Assert.Equal(1, tutorial.steps[0].activeSubstep);
        Assert.Equal(0, rig.Server.Answers.Single(answer => answer.Call.Path == "/structure/vip_complete").ErrorCode);
        // The pair checks level and upgrade state together: level 2 with the upgrade still running
        // would fail as well.
        Assert.Equal((2, false), (rig.Home.GetStructureByUid(WarehouseUid)!.GetLevel(), rig.Home.GetStructureByUid(WarehouseUid)!.IsUpgrading()));
        // ToJsonString gives 2 for a JSON number but adds quotes to a JSON string, so this also
        // checks that the server keeps the level as a number.
        Assert.Equal("2", rig.ServerStructure(WarehouseUid)["level"]!.ToJsonString());
        rig.Client.StepUntil(() => !ActivityManager.HasActivity(), "the windows closed", TimeSpan.FromSeconds(10));
    }

    [Fact]
    public void AResearchWindowShowingItsOverviewWaitsWithoutPointing()
    {
        Click(rig.Client, SelectForRadial(rig.Client, LabUid).GetButton(CityTileActionType.ViewResearch)!.button!, "the radial's Research");
        // The property pattern needs the research container to exist, so the wait ends when the
        // overview is filled and not merely when the panel opens.
        rig.Client.StepUntil(() => ActivityUtils.GetActivePanel() is ResearchPanel { researchTreeOverviewPanelState.ResearchContainer: not null },
            "the research window's overview", TimeSpan.FromSeconds(10));
        Settle(rig.Client);
        ClientTutorial tutorial = Start("research", 2);
        // Absence of a pointer can't be awaited, so thirty frames give a wrong one time to appear.
        rig.Client.StepFrames(30);

        // The same tutorial still active at index 0 means waiting; a skip would leave null here
        // and a completion index 1.
        Assert.Same(tutorial, rig.Player.Controller!.TutorialController!.activeTutorial);
        Assert.Equal(0, tutorial.steps[0].activeSubstep);
        Assert.Empty(TutorialProbe.Overlays());
    }

    /// <summary>
    /// With level 1 the warehouse already meets the goal and the substep completes. The capital in
    /// Structure shows that the type is matched by case, and research finds no research panel over
    /// the warehouse's page. The error is null just for the completing case, which doesn't read it.
    /// </summary>
    [Theory]
    [InlineData("structure", 1, true, null)]
    [InlineData("Structure", 2, false, "Unrecognised upgrade type in tutorial step. Type = [Structure]")]
    [InlineData("research", 2, false, "Research panel was null for tutorial substep!")]
    public void OverTheWarehousesPageALevelReachedCompletesAndAWrongTypeOrPanelSkips(string type, int level, bool completes, string? error)
    {
        OpenUpgradePage(rig.Client, SelectForRadial(rig.Client, WarehouseUid), CityTileActionType.UpgradeStructure);
        ClientTutorial tutorial = Start(type, level);

        Assert.Empty(TutorialProbe.Overlays());
        if (completes)
        {
            Assert.Equal(1, tutorial.steps[0].activeSubstep);
        }
        else
        {
            Assert.Null(rig.Player.Controller!.TutorialController!.activeTutorial);
            // Contains on a collection compares whole entries, so the logged line must equal the
            // expected text exactly.
            Assert.Contains(error, rig.Client.Log.Errors);
        }
    }

    private ClientTutorial Start(string type, int level)
    {
        ClientTutorial tutorial = TutorialProbe.Start(rig.Player.Controller!.TutorialController!,
            new ClientTutorialPressInstantFinishSubstep(new PressInstantFinishButtonSubstepClient { upgrade_type = type, level = level }));
        // These frames let the substep run once started, so callers can check the index or the
        // skip right away.
        rig.Client.StepFrames(2);
        return tutorial;
    }
}
