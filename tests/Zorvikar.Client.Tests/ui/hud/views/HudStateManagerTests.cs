/*
 * Exercises the switching between HUD views: which container becomes current, when a change is
 * announced, what stays loading and what is logged when a view cannot start. The constructor puts
 * cameras, HUD, state manager and containers on one scene object and collects announcements in a
 * list, but does not step the engine. Tests generally step once to start the scene in the city
 * view, then call SetState and compare the announcements, the current container and the camera.
 */
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Tests.Core.Fixtures;
using Zorvikar.Client.Tests.Framework;
using Zorvikar.Client.Tests.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Client.Ui.Hud.Views;
using Zorvikar.Engine;

namespace Zorvikar.Client.Tests.Ui.Hud.Views;

/// <summary>The view-state machine over its containers, in a headless game scene without a player.</summary>
public sealed class HudStateManagerTests : IDisposable
{
    private readonly ClientProcess process = ClientProcess.Start();
    private readonly GameManager manager = new();
    private readonly SceneObject scene = new("Game Scene");
    private readonly List<HudState> announced = [];
    private readonly HudStateManager states;
    private readonly CameraManager cameras;

    public HudStateManagerTests()
    {
        GameClient.SetManager(manager);
        manager.SetLogger(LogCapture.Router);
        cameras = scene.AddComponent<CameraManager>();
        cameras.SetController(CamType.City, new SceneObject("City Camera").AddComponent<ZorvikCameraController>());
        cameras.SetController(CamType.World, new SceneObject("World Camera").AddComponent<ZorvikCameraController>());
        scene.AddComponent<BaseHud>();
        states = scene.AddComponent<HudStateManager>();
        // The states covered here decide what can become current; RegionMap and NuclearWorldView
        // have no container, which one of the tests relies on.
        states.containers =
        [
            scene.AddComponent<CityStateContainer>(),
            scene.AddComponent<WorldMapStateContainer>(),
            scene.AddComponent<MinigameStateContainer>(),
            scene.AddComponent<RegionViewStateContainer>(),
            scene.AddComponent<TutorialStateContainer>(),
        ];
        // Subscribed before the first step, so the announcement made while the scene starts is
        // collected too. Tests that want only later ones clear the list.
        states.OnStateChanged += announced.Add;
    }

    public void Dispose()
    {
        manager.Dispose();
        process.Dispose();
    }

    [Fact]
    public void StartingTheSceneSetsTheCityAndAnnouncesItWithinTheSwitch()
    {
        process.Engine.Step();

        Assert.Equal([HudState.PlayerBase], announced);
        Assert.Equal(HudState.PlayerBase, states.GetState());
        Assert.Equal(CamType.City, cameras.GetActiveCameraType());
        Assert.Equal(HudState.PlayerBase, BaseHud.Instance!.DisplayState);
    }

    [Theory]
    [InlineData(HudState.RegionMap)]
    [InlineData(HudState.NuclearWorldView)]
    public void AStateWithoutAContainerLeavesNoneCurrentAndAnnouncesNothing(HudState state)
    {
        process.Engine.Step();
        // Enters a view that stays loading, so the switch below has something to leave and the
        // test can see that it was left.
        states.SetState(HudState.Tutorial, false);
        announced.Clear();

        states.SetState(state, true);

        Assert.Empty(announced);
        Assert.Null(states.GetStateContainer());
        // Without a current container the reported state falls back to the city, so GetState alone
        // cannot tell this case from really being there.
        Assert.Equal(HudState.PlayerBase, states.GetState());
        Assert.False(states.GetStateContainer(HudState.Tutorial)!.IsLoading());
    }

    [Fact]
    public void AskingForTheCurrentStateSetsItsContainerAgain()
    {
        process.Engine.Step();

        // Asking for the state already shown is not skipped: the container is set again and a
        // second announcement follows.
        states.SetState(HudState.PlayerBase, false);

        Assert.Equal([HudState.PlayerBase, HudState.PlayerBase], announced);
    }

    [Fact]
    public void TheTutorialIsAnnouncedAtOnceAndStaysLoadingUntilItIsLeft()
    {
        process.Engine.Step();
        var tutorial = (TutorialStateContainer)states.GetStateContainer(HudState.Tutorial)!;

        states.SetState(HudState.Tutorial, true);
        // An announcement does not mean that loading has ended: the tutorial is announced on entry
        // and keeps its loading flag until another state is set.
        Assert.True(tutorial.IsLoading());
        states.SetState(HudState.PlayerBase, false);

        Assert.Equal([HudState.PlayerBase, HudState.Tutorial, HudState.PlayerBase], announced);
        Assert.False(tutorial.IsLoading());
    }

    [Theory]
    [MemberData(nameof(UnreadyViews))]
    public void AViewThatCannotBecomeReadyIsLoggedStaysCurrentAndLoadingAndIsLeftNormally(HudState state, string logged)
    {
        process.Engine.Step();
        announced.Clear();

        states.SetState(state, true);

        Assert.Empty(announced);
        // The failed view is not rolled back; it stays current and loading, unannounced, until
        // another state is asked for.
        Assert.Same(states.GetStateContainer(state), states.GetStateContainer());
        Assert.True(states.GetStateContainer()!.IsLoading());
        Assert.Contains(logged, process.Log.Errors);

        // Held before the switch, because afterwards GetStateContainer returns the city's
        // container.
        HudStateContainer left = states.GetStateContainer()!;
        states.SetState(HudState.PlayerBase, false);
        Assert.Equal([HudState.PlayerBase], announced);
        Assert.False(left.IsLoading());
    }

    public static TheoryData<HudState, string> UnreadyViews() => new()
    {
        // Without a player there is no realm, and the city placement cannot start.
        { HudState.WorldMap, "Failed to start CityPlaceTask" },
        { HudState.RegionView, "Failed to start CityPlaceTask" },
    };

    [Fact]
    public void ALateCompletionOfAViewThatWasLeftAnnouncesNothing()
    {
        process.Engine.Step();
        var region = (RegionViewStateContainer)states.GetStateContainer(HudState.RegionView)!;
        // The region view needs its realm before it is entered; without one it logs an error, as
        // the last test shows.
        region.SetRegionViewRealm(new Realm("realm", "generic") { UniqueId = 7 });
        states.SetState(HudState.RegionView, false);
        states.SetState(HudState.PlayerBase, false);
        announced.Clear();

        // Plays the part of a completion that arrives after the city is back. The region's
        // container is no longer current, so neither the announced state nor the active camera may
        // change.
        region.EnableState();

        Assert.Empty(announced);
        Assert.Equal(HudState.PlayerBase, states.GetState());
        Assert.Equal(CamType.City, cameras.GetActiveCameraType());
    }

    [Fact]
    public void TheTutorialSceneStartingPutsTheGameSceneIntoTheTutorialView()
    {
        process.Engine.Step();

        new SceneObject("Tutorial Scene").AddComponent<TutorialScene>();
        // The tutorial scene asks for its view when it starts, which takes this step after the
        // component is added.
        process.Engine.Step();

        Assert.Equal([HudState.PlayerBase, HudState.Tutorial], announced);
    }

    [Fact]
    public void TheTutorialSceneStartingWithoutAStateManagerIsLogged()
    {
        // Takes the state manager away with its scene object, so the tutorial scene finds none
        // when it starts and has to log that.
        EngineObject.Destroy(scene);
        process.Engine.Step();

        new SceneObject("Tutorial Scene").AddComponent<TutorialScene>();
        process.Engine.Step();

        Assert.Contains("State manager was null when loading tutorial scene!", process.Log.Errors);
    }

    [Fact]
    public void LeavingTheRegionViewForTheCityShowsTheCityAgain()
    {
        GameScene city = TestCanvasScene.Show(process.Engine, manager);
        var structures = new SceneObject("City Structures");
        // Hidden beforehand, so that finding the structures active at the end proves the return to
        // the city switched them on.
        structures.SetActive(false);
        city.cityStructures = structures;
        var region = (RegionViewStateContainer)states.GetStateContainer(HudState.RegionView)!;
        region.SetRegionViewRealm(new Realm("realm", "generic") { UniqueId = 7 });
        states.SetState(HudState.RegionView, false);

        states.SetState(HudState.PlayerBase, false);

        Assert.True(structures.ActiveSelf);
        // The scene manager must again hold the very game scene shown at the start, not the region
        // view's or a new one.
        Assert.Same(city, manager.GetSceneManager().GetScene());
        Assert.DoesNotContain("Unable to restore the game scene to the scene manager", process.Log.Errors);
    }

    [Fact]
    public void TheRegionViewWithoutARealmIsLogged()
    {
        process.Engine.Step();
        var region = (RegionViewStateContainer)states.GetStateContainer(HudState.RegionView)!;

        // Called directly and without a realm, so the check for the missing realm is reached
        // without going through a state switch.
        region.InitState();

        Assert.Contains("Realm not set in region view", process.Log.Errors);
    }
}
