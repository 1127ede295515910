using System.Text.Json.Nodes;
using Zorvikar.Client.Core.Transitions;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Data.Model.Tutorials;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.Tutorial;
using Zorvikar.Client.Features.Tutorial.Actions;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Data.Documents.Client.Substeps;
using Zorvikar.Client.Features.Tutorial.Substeps.Runtime;
using Zorvikar.Client.Features.WorldMap;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Integration.Tests.Tasks;
using Zorvikar.Integration.Tests.WorldMap;
using static Zorvikar.Integration.Tests.Structures.CityClicks;
using static Zorvikar.Integration.Tests.Tutorial.World.WorldTutorialRig;

namespace Zorvikar.Integration.Tests.Tutorial.World;

/// <summary>
/// Tutorial steps over the world map against the local server: the search window opened, its category row and its
/// search button pointed at and pressed through the engine's mouse, the location found kept for the step, and that
/// location pointed at on the map and selected.
/// </summary>
public sealed class WorldSearchActionTests : IDisposable
{
    private const string Rescue = "rescue";

    private readonly GameRig rig = WorldTutorialRig.Start();

    public void Dispose() => rig.Dispose();

    private AbstractTutorialController Controller => WorldTutorialRig.Controller(rig);

    [Fact]
    public void TheSearchStepsFindALocationOfTheCategoryAndTheSelectionStepSelectsItOnTheMap()
    {
        ClientTutorial tutorial = WorldTutorialRig.Search(rig, Rescue, SelectLocation());
        var search = Assert.IsType<SearchPanel>(ActivityUtils.GetActivePanel());
        Assert.Equal(Rescue, search.SelectedElement?.GetCategory()?.GetDocumentSubtype());
        Location found = Assert.IsType<SearchWorldTutorialState>(tutorial.steps[0].GetState()).location;
        Assert.Contains(rig.Server.Calls, call => call.Path == "/player/scan");

        // The search leaves its cell selected; the selection step selects it again by its own press.
        CoreWorldMapController.Instance!.GetCurrentSelection()!.Deselect();
        Click(rig.Client, TutorialProbe.AwaitShown(rig.Client).indicatorButton!, "the location's indicator");

        Assert.Equal(4, tutorial.steps[0].activeSubstep);
        Assert.Equal((found.X, found.Y), (CoreWorldMapController.Instance!.GetCurrentSelection()!.GetSelection()!.x, CoreWorldMapController.Instance!.GetCurrentSelection()!.GetSelection()!.y));
    }

    [Fact]
    public void TheSelectionStepWithoutTheSearchsLocationSkips()
    {
        TutorialProbe.Start(Controller, SelectLocation());
        rig.Client.StepFrames(2);

        Assert.Null(Controller.activeTutorial);
        Assert.Contains(SelectWorldLocationAction.MissingState, rig.Client.Log.Errors);
    }

    [Fact]
    public void TheCategoryStepWaitsForTheSearchWindowAndSkipsOnAnUnknownCategory()
    {
        TutorialProbe.Start(Controller, Category("dragons"));
        rig.Client.StepFrames(30);
        Assert.NotNull(Controller.activeTutorial);
        Assert.Contains(SearchPanelWait.AwaitingPanel, rig.Client.Log.Errors);

        OpenSearchWindow();
        rig.Client.StepFrames(2);

        Assert.Null(Controller.activeTutorial);
        Assert.Contains("No node element on Sarch Panel for location category: [dragons]", rig.Client.Log.Errors);
    }

    // The window's category rows are gathered off the main thread: the step waits for them however late they come.
    [Fact]
    public void TheCategoryStepPointsAtItsRowOnceTheSearchWindowsRowsAreGathered()
    {
        var held = new List<Action>();
        var result = WindowFactory.Instance!.GetSearchWindow()!.Value;
        var panel = (SearchPanel)result.contentPanel!;
        panel.jobRunner = work =>
        {
            held.Add(work);
            return true;
        };
        panel.Init();
        ActivityManager.Show(result.window, true);
        Settle(rig.Client);

        ClientTutorial tutorial = TutorialProbe.Start(Controller, Category(Rescue));
        rig.Client.StepFrames(30);
        Assert.Same(tutorial, Controller.activeTutorial);
        Assert.DoesNotContain(TutorialProbe.Overlays(), overlay => overlay.SceneObject.ActiveInHierarchy);

        Assert.Single(held)();
        Click(rig.Client, TutorialProbe.AwaitShown(rig.Client).indicatorButton!, "the category's indicator");

        Assert.Equal(Rescue, panel.SelectedElement?.GetCategory()?.GetDocumentSubtype());
        Assert.DoesNotContain(rig.Client.Log.Errors, line => line.StartsWith("No node element", StringComparison.Ordinal));
    }

    // Only a world-map selection with a cell ends the search step: the city's, or the map's without a cell, do not.
    [Theory]
    [InlineData(HudState.PlayerBase, true)]
    [InlineData(HudState.WorldMap, false)]
    public void ASelectionOutsideTheMapOrWithoutACellDoesNotEndTheSearchStep(HudState state, bool withCell)
    {
        OpenSearchWindow();
        ClientTutorial tutorial = TutorialProbe.Start(Controller, PressSearch());
        TutorialProbe.AwaitShown(rig.Client);
        var action = (PressSearchWorldAction)Controller.GetTutorialAction(tutorial.tutorialSubtype)!;
        var selection = new WorldMapSelection();
        if (withCell)
        {
            selection.SelectTile(new RealmVector(1, 1), null, true);
        }

        action.OnIndicatorPressed();
        action.OnSelectionEvent(null, new SelectionEventArgs(SelectionEventType.Changed, state, selection));

        Assert.Equal(0, tutorial.steps[0].activeSubstep);
        Assert.Null(tutorial.steps[0].GetState());
    }

    // Open with its category rows: they are gathered on the pool, however long a loaded machine takes, and the search
    // steps wait for them before they point or skip.
    private void OpenSearchWindow()
    {
        var result = WindowFactory.Instance!.GetSearchWindow()!.Value;
        var panel = (SearchPanel)result.contentPanel!;
        panel.Init();
        ActivityManager.Show(result.window, true);
        Settle(rig.Client);
        rig.Client.StepUntil(() => panel.IsReady, "the search window's category rows");
    }
}
