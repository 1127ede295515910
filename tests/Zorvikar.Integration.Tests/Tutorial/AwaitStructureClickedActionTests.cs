using System.Numerics;
using Zorvikar.Client.Core.Transitions;
using Zorvikar.Client.Data.Documents.Client.Substeps;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.City;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Lite;
using Zorvikar.Client.Features.Tutorial.Substeps.Runtime;
using Zorvikar.Client.Features.Tutorial.Ui;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Integration.Tests.CityView;
using Zorvikar.Integration.Tests.Tasks;

namespace Zorvikar.Integration.Tests.Tutorial;

/// <summary>
/// A tutorial step over the city that waits for the player's own tap on a structure: the indicator over it lets the
/// tap through, and another structure's selection does not end the wait.
/// </summary>
public sealed class AwaitStructureClickedActionTests : IDisposable
{
    private const string Headquarters = "headquarters";

    private readonly GameRig rig = GameRig.Start();

    public void Dispose() => rig.Dispose();

    private static StructureInstance Hq =>
        StructureController.Instance!.GetStructure(Player.GetCurrentHome()!.GetHighestLevelStructureByBuildingType(Headquarters)!)!;

    private const long WarehouseUid = 6003;

    private static StructureInstance Other => CityViewPoints.Instance(WarehouseUid);

    [Fact]
    public void ThePlayersTapThroughTheIndicatorOnTheTargetCompletesAndAnotherSelectionDoesNot()
    {
        ClientTutorial tutorial = Start(Headquarters);
        Assert.False(tutorial.IsUIBlocked());
        SoftTutorialIndicatorOverlay overlay = Assert.IsType<SoftTutorialIndicatorOverlay>(ShownOverlay());

        CityTileSelectionController.Instance!.SelectStructure(Other);
        rig.Client.StepFrames(2);
        Assert.Equal(0, tutorial.steps[0].activeSubstep);
        CityTileSelectionController.Instance.Selection.DeselectAll();
        rig.Client.StepFrames(2);

        // The tap lands on the indicator itself, over the structure's middle.
        Vector2 point = rig.Client.Engine.WindowPointOf(overlay.indicatorTransform!);
        rig.Client.Engine.MoveMouse(point.X, point.Y);
        rig.Client.StepFrames(1);
        // The tap is the player's own on the city: nothing of the UI, the indicator included, takes it.
        Assert.Null(UiSystem.For(rig.Client.Engine.Engine).RaycastTop(new Vector2(point.X, rig.Client.Engine.Engine.Screen.Height - point.Y)));
        rig.Client.Engine.ClickAt(point.X, point.Y);
        rig.Client.StepUntil(() => tutorial.steps[0].activeSubstep == 1, "the step's end", TimeSpan.FromSeconds(5));

        Assert.Same(Hq.Structure, CityTileSelectionController.Instance.Selection.GetStructureSelection());
        Assert.True(tutorial.IsUIBlocked());
        rig.Client.StepFrames(2);
        Assert.Empty(TutorialProbe.Overlays());
    }

    [Fact]
    public void TheIndicatorHidesWhileAWindowIsOpenAndReturnsWhenItCloses()
    {
        ClientTutorial tutorial = Start(Headquarters);
        TutorialIndicatorOverlay overlay = ShownOverlay();

        Structures.CityClicks.OpenUpgradePage(rig.Client, Structures.CityClicks.SelectForRadial(rig.Client, WarehouseUid),
            Zorvikar.Client.Assets.Sprites.CityTileActionType.UpgradeStructure);
        Assert.False(overlay.SceneObject.ActiveSelf);

        Zorvikar.Client.Ui.Framework.ActivityManager.Close(false);
        rig.Client.StepFrames(2);
        Assert.True(overlay.SceneObject.ActiveSelf);
        Assert.Equal(0, tutorial.steps[0].activeSubstep);
    }

    [Fact]
    public void ATargetTheCityDoesNotHoldSkipsAndGivesTheBlockingBack()
    {
        ClientTutorial tutorial = Start("alliance_hall");

        Assert.Null(rig.Player.Controller!.TutorialController!.activeTutorial);
        Assert.Contains("Structure did not exist during tutorial step!", rig.Client.Log.Errors);
        Assert.True(tutorial.IsUIBlocked());
    }

    private TutorialIndicatorOverlay ShownOverlay() => TutorialProbe.AwaitShown(rig.Client);

    // The scene's transition screen covers the city for a while after the game scene is reached: a tap before it
    // lifts lands on it, as a player's would.
    private ClientTutorial Start(string target)
    {
        rig.Client.StepUntil(() => SceneTransitionController.Instance?.CurrentTransition == null && CityViewPoints.StructuresSpawned(),
            "the city with its structures, uncovered", TimeSpan.FromSeconds(30));
        ClientTutorial tutorial = TutorialProbe.Start(
            rig.Player.Controller!.TutorialController!, new ClientTutorialAwaitStructureClickedSubstep(new AwaitStructureClickedSubstepClient { target = target }));
        rig.Client.StepFrames(2);
        return tutorial;
    }
}
