/*
 * Runs the tutorial's camera substeps and checks where the view ends up and that the camera is
 * handed back to the player. Each test begins in the city, and those about the world map first
 * switch to it with ProgramWorldScene.Show. TutorialProbe.Start then runs the substeps as one
 * step, whose activeSubstep moves on as each camera move ends. A location found by one substep is
 * kept in the state of that step, where a later substep reads it.
 */
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Data.Documents.Client.Substeps;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Tutorials;
using Zorvikar.Client.Features.City;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Substeps.Runtime;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Integration.Tests.Loading;
using Zorvikar.Integration.Tests.WorldMap;

namespace Zorvikar.Integration.Tests.Tutorial.Progress;

/// <summary>
/// Tutorial camera steps in the program against the local server: the city camera focused on a structure, from the
/// city or from the world map, and the world camera sent to a private location the later steps find again.
/// </summary>
public sealed class CameraScrollActionTests : IDisposable
{
    private const string Vault = "selka_vault";

    private readonly LoadingServer local = new("tutorial-camera");
    private readonly LoadingRig rig;

    public CameraScrollActionTests()
    {
        rig = ProgramWorldScene.StartInCity(local);
        rig.StepFrames(2);
    }

    public void Dispose()
    {
        // The client goes before the server it talks to.
        rig.Dispose();
        local.Dispose();
    }

    private static AbstractTutorialController Controller => Player.GetCurrentPlayer()!.Controller!.TutorialController!;

    /// <summary>
    /// Goes through the city's tile selection, so it gives the city's camera whichever view is
    /// active.
    /// </summary>
    private static ZorvikCameraController CityCamera => CityTileSelectionController.Instance!.controller!;

    [Fact]
    public void TheCityCameraIsFocusedOnTheStructureAndLetGoWithTheHudsLookBackOnceThere()
    {
        // Noted before the start, because the step changes the HUD's look while it runs and has to
        // leave the state as it was.
        HudState before = HudStateManager.Instance!.GetState();
        ClientTutorial tutorial = TutorialProbe.Start(Controller, Structure("headquarters"));
        // Checked before any frame is stepped: the player's hold on the camera is taken within the
        // start.
        Assert.True(CityCamera.preventCameraManipulation);

        rig.StepUntil(() => tutorial.steps[0].activeSubstep == 1, "the camera on the headquarters", TimeSpan.FromSeconds(10));

        Assert.False(CityCamera.preventCameraManipulation);
        Assert.Equal(before, HudStateManager.Instance.GetState());
        Assert.NotEqual(HudState.Tutorial, BaseHud.Instance!.DisplayState);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void FromTheWorldMapTheViewReturnsToTheCityBeforeTheFocusAndAWrongTurnIsUndone(bool wrongTurn)
    {
        ProgramWorldScene.Show(rig);
        // Makes sure the test really sets out from the world, as the last check would also pass
        // for a view that had never left the city.
        Assert.Equal(SceneState.World, GameClient.GetManager()!.GetSceneManager().GetScene()!.GetState());
        ClientTutorial tutorial = TutorialProbe.Start(Controller, Structure("headquarters"));
        if (wrongTurn)
        {
            // Sends the view back to the world map while the step is on its way to the city. The
            // step has to notice this, log it and turn to the city again, which is why the second
            // wait below is longer.
            HudStateManager.Instance!.SetState(HudState.WorldMap, false);
            rig.StepUntil(() => rig.Log.Errors.Contains("Wrong state change, returning to city"), "the wrong turn noticed", TimeSpan.FromSeconds(10));
        }

        rig.StepUntil(() => tutorial.steps[0].activeSubstep == 1, "the camera on the headquarters", TimeSpan.FromSeconds(20));

        Assert.Equal(HudState.PlayerBase, HudStateManager.Instance!.GetState());
    }

    [Fact]
    public void AWorldStepWithoutAFoundLocationSkips()
    {
        ProgramWorldScene.Show(rig);
        // No substep before this one has stored a location in the step's state, so there is
        // nowhere to go and the tutorial ends.
        TutorialProbe.Start(Controller, new ClientTutorialScrollToWorldLocationSubstep(new ScrollToWorldLocationSubstepClient()));
        rig.StepFrames(2);

        Assert.Null(Controller.activeTutorial);
        Assert.Contains("Missing tutorial step state", rig.Log.Errors);
    }

    [Fact]
    public void APrivateLocationIsVisitedAndTheNextWorldStepOfTheStepVisitsItAgain()
    {
        ProgramWorldScene.Show(rig);
        // The location is given to the client's player directly, so the search finds it by its
        // target subtype without asking for a new one.
        Player.GetCurrentPlayer()!.SetPrivateLocations([new PrivateLocation("private_location", "tutorial_vault") { TargetSubtype = Vault, X = 140, Y = 160 }]);
        // The order matters: the first substep stores the location it found, and the second has no
        // target of its own and takes it from there.
        ClientTutorial tutorial = TutorialProbe.Start(Controller,
            new ClientTutorialScrollToPrivateLocationSubstep(new ScrollToPrivateLocationSubstepClient { location_subtype = Vault }),
            new ClientTutorialScrollToWorldLocationSubstep(new ScrollToWorldLocationSubstepClient()));

        // The index is 1 after the first visit and 2 after the second, so this waits for both.
        rig.StepUntil(() => tutorial.steps[0].activeSubstep == 2, "both camera moves", TimeSpan.FromSeconds(20));

        Location found = tutorial.steps[0].GetState<SearchWorldTutorialState>()!.location;
        Assert.Equal((Vault, 140, 160), (found.Subtype, found.X, found.Y));
        // The world camera too has to be free for the player again after the last move.
        Assert.False(CameraManager.Instance!.GetActiveController()!.preventCameraManipulation);
    }

    private static ClientTutorialMoveCameraToStructureSubstep Structure(string subtype) => new(new MoveCameraToStructureSubstepClient { target = subtype });
}
