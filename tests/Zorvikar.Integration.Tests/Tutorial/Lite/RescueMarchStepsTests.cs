/*
 * Drives three steps of a rescue march, one at a time, in the client while it talks to a local
 * server. The constructor starts the server on an edited copy of the data set, loads the client
 * against it and brings up the world map. Each test wraps a single step in a OneStepGuide, brings
 * the client into the situation that step waits for, and reads the outcome from the guide's state
 * and from the overlay that shows the pointer. Frames are advanced through the rig, so waits and
 * fixed frame counts separate a cause from its assertion.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.Marches;
using Zorvikar.Client.Features.Tutorial.Lite;
using Zorvikar.Client.Features.WorldMap;
using Zorvikar.Client.Features.WorldMap.Actions;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Integration.Tests.Loading;
using Zorvikar.Integration.Tests.Structures;
using Zorvikar.Integration.Tests.WorldMap;
using Zorvikar.LocalServer.Tests.Rules;
using static Zorvikar.Integration.Tests.Tutorial.Lite.GuidePointers;

namespace Zorvikar.Integration.Tests.Tutorial.Lite;

/// <summary>The steps of a rescue march, each run as the one step of a guide of the test's, in the program against the local server on its world map.</summary>
public sealed class RescueMarchStepsTests : IDisposable
{
    // The data set's stranded outpost.
    private const int RescueX = 180;
    private const int RescueY = 70;

    // A second rescuable camp a few tiles east of the outpost.
    private const int CampX = 184;
    private const int CampY = 72;

    /// <summary>
    /// Field initialisers run before the constructor body, so the edited copy exists by the time
    /// the server is given its folder.
    /// </summary>
    private readonly DataSetCopy data = DataSetCopy.Make(documents =>
    {
        JsonObject locations = documents["location"]!["_subtypes"]!.AsObject();
        // Cloned because a JsonNode can have only one parent; the copy then needs its own uid and
        // tile to stand beside the outpost as a second location.
        var camp = (JsonObject)locations["rescue_outpost"]!.DeepClone();
        (camp["uid"], camp["x"], camp["y"]) = (7106, CampX, CampY);
        locations["rescue_camp"] = camp;
    });

    private readonly LoadingServer local;
    private readonly LoadingRig rig;

    public RescueMarchStepsTests()
    {
        local = new LoadingServer("lite-rescue-march-steps", dataSet: data.Folder);
        rig = ProgramWorldScene.StartInCity(local);
        ProgramWorldScene.Show(rig);
    }

    /// <summary>
    /// Torn down in reverse order of creation: the client first, then the server it talks to, then
    /// the folder that server was started on.
    /// </summary>
    public void Dispose()
    {
        rig.Dispose();
        local.Dispose();
        data.Dispose();
    }

    [Fact]
    public void ThePlusStepWaitsForTheMarchWindowThenPointsAtTheEmptySlotsAddButtonWhosePressCompletesIt()
    {
        // Captured from the factory so that the step's fields can still be read once the guide has
        // completed.
        PressPlusButtonSoftAction? step = null;
        var guide = new OneStepGuide(parent => step = new PressPlusButtonSoftAction(parent));
        Assert.True(guide.Start());
        Assert.True(guide.IsInProgress, "no march window yet: the step waits");

        Assert.True(MarchUIUtils.OpenMarchWindow(MarchIntent.Collect, Player.GetCurrentPlayer()!.GetRealmUid(), RescueX, RescueY));
        ClickPointer(rig, guide, typeof(PressPlusButtonSoftAction));

        Assert.True(guide.IsCompleted);
        Assert.Null(rig.Find<SoftTutorialIndicatorOverlay>());
        Assert.Same(step!.marchPanel!.collectState!.CarrierContainer!.noCarriersPanel!.addButton, step.addButton);
        rig.StepUntil(() => ActivityUtils.GetActivePanel<MarchCarrierSelectPanel>() != null, "the carrier choice the press opens", Soon);
    }

    // The carrier list opens empty: there is nothing to point at, and the step waits for the player instead of ending.
    [Fact]
    public void ThePellanStepOverAnEmptyCarrierListShowsNoPointerAndWaits()
    {
        Player.GetCurrentPlayer()!.GetMarchCarriers().Clear();
        Assert.True(MarchUIUtils.OpenMarchWindow(MarchIntent.Collect, Player.GetCurrentPlayer()!.GetRealmUid(), RescueX, RescueY));
        // The pattern fails while any link in the chain is null, so this waits until the button
        // exists and is active in the scene.
        rig.StepUntil(() => MarchPanel.Instance?.collectState?.CarrierContainer?.noCarriersPanel?.addButton is { SceneObject.ActiveInHierarchy: true }, "the rescue page", Soon);
        rig.StepFrames(30);
        CityClicks.Click(rig, MarchPanel.Instance!.collectState!.CarrierContainer!.noCarriersPanel!.addButton!, "the carrier slot's add");
        var guide = new OneStepGuide(parent => new SelectPellanSoftAction(parent));

        Assert.True(guide.Start());
        rig.StepUntil(() => ActivityUtils.GetActivePanel<MarchCarrierSelectPanel>() != null, "the carrier list", Soon);
        // Sixty frames give a pointer time to appear; checked at once, its absence would prove
        // little.
        rig.StepFrames(60);

        Assert.True(guide.IsInProgress);
        Assert.Null(rig.Find<SoftTutorialIndicatorOverlay>());
        Assert.Null(((SelectPellanSoftAction)guide.currentAction!).eventButton);
    }

    // Each tile selected loads the ring anew; the pointer moves to the Rescue of the tile selected last, whose press
    // opens the rescue of that tile.
    [Fact]
    public void TheRescueActionStepMovesItsPointerToTheRescueOfAnotherTile()
    {
        var guide = new OneStepGuide(parent => new PressRescueActionButtonSoftAction(parent));
        Assert.True(guide.Start());
        var step = (PressRescueActionButtonSoftAction)guide.currentAction!;
        WorldTaps.TapForAction(rig, RescueX, RescueY, WorldTileActionType.Rescue);
        rig.StepUntil(() => Pointer(guide, typeof(PressRescueActionButtonSoftAction)) is { IsMimicking: true }, "the outpost's Rescue pointed at", Soon);

        // The pointer blocks taps elsewhere; the camp is selected as the search's next result selects it.
        CoreWorldMapController map = CoreWorldMapController.Instance!;
        map.ZoomToTile(CampX, CampY, true);
        rig.StepUntil(() => map.GetCameraController() is IAdvancedCameraController { } view && !view.IsMoving(), "the camera over the camp", Soon);
        rig.StepFrames(30);
        map.GetCurrentSelection()!.SelectTile(new RealmVector(CampX, CampY), null, false);
        // The outpost had a Rescue button too, so an active button alone could still belong to the
        // old selection; the selected tile must match as well.
        rig.StepUntil(() => new RealmVector(CampX, CampY).Equals(WorldMapActionsPanel.ShowOnHud()!.selectedTile)
            && WorldMapActionsPanel.ShowOnHud()!.GetButton(WorldTileActionType.Rescue) is { SceneObject.ActiveInHierarchy: true }, "the camp's Rescue", Soon);
        rig.StepFrames(30);

        Assert.True(guide.IsInProgress);
        // Compared with the button the panel holds now, after the second selection, so a step
        // still bound to an outdated button fails here.
        Assert.Same(WorldMapActionsPanel.ShowOnHud()!.GetButton(WorldTileActionType.Rescue)!.button, step.pointedButton);
        ClickPointer(rig, guide, typeof(PressRescueActionButtonSoftAction));
        Assert.True(guide.IsCompleted);
        rig.StepUntil(() => MarchPanel.Instance?.SetUpMarch is { } march && ActivityUtils.GetActivePanel<MarchPanel>() != null, "the rescue page", Soon);
        // Expects (184, 72), the camp; a march still aimed at the tile selected first would give
        // (180, 70).
        Assert.Equal((CampX, CampY), (MarchPanel.Instance!.SetUpMarch!.destination.x, MarchPanel.Instance.SetUpMarch.destination.y));
    }
}
