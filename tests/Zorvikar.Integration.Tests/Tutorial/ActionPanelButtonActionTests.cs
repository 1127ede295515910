using Zorvikar.Client.Data.Documents.Client.Substeps;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.City;
using Zorvikar.Client.Features.Structures;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Substeps.Runtime;
using Zorvikar.Client.Features.Tutorial.Ui;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Integration.Tests.Tasks;
using static Zorvikar.Integration.Tests.Structures.CityClicks;

namespace Zorvikar.Integration.Tests.Tutorial;

/// <summary>
/// A tutorial step points at a button of the selected structure's radial panel: the press performs the button's action
/// only when the substep says so, and a panel or button name the panels do not know skips the tutorial.
/// </summary>
public sealed class ActionPanelButtonActionTests : IDisposable
{
    private readonly GameRig rig = GameRig.Start();

    public void Dispose() => rig.Dispose();

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void ThePressOpensTheUpgradePageOnlyWhenTheSubstepInvokesTheButton(bool invoke, bool opens)
    {
        SelectHeadquarters();
        ClientTutorial tutorial = Start("city", "UpgradeStructure", invoke);

        TutorialIndicatorOverlay overlay = AwaitOverlay();
        Click(rig.Client, overlay.indicatorButton!, "the upgrade button's indicator");
        rig.Client.StepFrames(2);

        Assert.Equal(1, tutorial.steps[0].activeSubstep);
        Assert.Equal(opens, ActivityUtils.GetActivePanel() is StructurePanel);
    }

    [Theory]
    [InlineData("region_view", "UpgradeStructure", "Unhandled panel state in PressActionPanelSubstep [region_view]")]
    [InlineData("city", "upgradeStructure", "Unrecognised city tile action: [upgradeStructure]")]
    public void APanelOrButtonThePanelsDoNotHaveSkips(string panel, string action, string error)
    {
        SelectHeadquarters();
        Start(panel, action, true);
        rig.Client.StepFrames(30);

        Assert.Null(rig.Player.Controller!.TutorialController!.activeTutorial);
        Assert.Contains(error, rig.Client.Log.Errors);
        Assert.Empty(TutorialProbe.Overlays());
    }

    [Fact]
    public void AButtonTheRadialLacksOnceItsButtonsLoadSkips()
    {
        Start("city", "ViewGarrison", true);
        SelectHeadquarters();
        rig.Client.StepFrames(2);

        Assert.Null(rig.Player.Controller!.TutorialController!.activeTutorial);
        Assert.Contains("Action panel does not have a button of type: [ViewGarrison].", rig.Client.Log.Errors);
    }

    private void SelectHeadquarters()
    {
        var hq = Player.GetCurrentHome()!.GetHighestLevelStructureByBuildingType("headquarters")!;
        CityTileSelectionController.Instance!.SelectStructure(StructureController.Instance!.GetStructure(hq)!);
        rig.Client.StepUntil(() => CityTileSelectionController.Instance!.GetActionPanel() is { } radial && !radial.IsButtonsLoading(), "the radial panel");
    }

    private ClientTutorial Start(string panel, string action, bool invoke)
    {
        ClientTutorial tutorial = TutorialProbe.Start(rig.Player.Controller!.TutorialController!,
            new ClientTutorialPressActionPanelButtonSubstep(new PressActionPanelButtonSubstepClient { panel_state = panel, action = action, invoke_button = invoke }));
        rig.Client.StepFrames(2);
        return tutorial;
    }

    private TutorialIndicatorOverlay AwaitOverlay()
    {
        rig.Client.StepUntil(() => TutorialProbe.Overlays() is [{ SceneObject.ActiveInHierarchy: true }], "the indicator");
        Settle(rig.Client);
        return TutorialProbe.Overlays()[0];
    }
}
