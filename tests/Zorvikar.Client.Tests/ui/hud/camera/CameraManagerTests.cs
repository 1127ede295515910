/*
 * Checks how the camera manager switches between its cameras, announces a switch, and settles
 * which manager is the shared instance. The constructor fills in the cameras while the node is
 * inactive, activates it and then records every CameraSet event in a list. Tests switch by type,
 * by custom camera or by HUD state and compare the list, the active type and which camera nodes
 * are on. Others create a second manager or destroy the first to follow CameraManager.Instance and
 * the init callbacks.
 */
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Tests.Core.Fixtures;
using Zorvikar.Client.Tests.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Client.Ui.Hud.Views;
using Zorvikar.Engine;
using Zorvikar.Engine.Audio;
using EngineCamera = Zorvikar.Engine.Rendering.Camera;

namespace Zorvikar.Client.Tests.Ui.Hud.Camera;

/// <summary>The game scene's cameras, composed as a scene does: set while the manager's node is inactive.</summary>
public sealed class CameraManagerTests : IDisposable
{
    private readonly ClientProcess process = ClientProcess.Start();
    private readonly GameManager manager = new();
    private readonly List<(EngineCamera? Camera, CamType Type)> set = [];
    private readonly SceneObject node = new("Cameras");
    private readonly CameraManager cameras;

    public CameraManagerTests()
    {
        GameClient.SetManager(manager);
        manager.SetLogger(LogCapture.Router);
        // Switched off before the component is added, so that the manager does not wake until its
        // cameras are assigned.
        node.SetActive(false);
        cameras = node.AddComponent<CameraManager>();
        cameras.worldCamera = Camera("World");
        cameras.cityCamera = Camera("City");
        cameras.minigameBattleCamera = Camera("Battle");
        cameras.tutorialCamera = Camera("Tutorial");
        cameras.uiCamera = Camera("UI");
        cameras.uiAudioListener = new SceneObject("UI Listener").AddComponent<AudioListener>();
        node.SetActive(true);
        // Subscribed after activation, so anything announced while waking is not recorded and a
        // test starts with an empty list.
        cameras.CameraSet += (camera, type) => set.Add((camera, type));
    }

    public void Dispose()
    {
        manager.Dispose();
        process.Dispose();
    }

    [Theory]
    [InlineData(CamType.World)]
    [InlineData(CamType.City)]
    [InlineData(CamType.Minigame_Battle)]
    [InlineData(CamType.Tutorial)]
    public void MakingACameraActiveSwitchesEveryOtherOffAndAnnouncesIt(CamType type)
    {
        cameras.SetActiveCamera(type);

        EngineCamera camera = cameras.GetCameraByType(type)!;
        // Comparing the whole list also proves that the switch was announced once only.
        Assert.Equal([(camera, type)], set);
        Assert.Equal(type, cameras.GetActiveCameraType());
        Assert.Same(camera, cameras.GetActiveCamera());
        foreach (CamType other in new[] { CamType.World, CamType.City, CamType.Minigame_Battle, CamType.Tutorial })
        {
            Assert.Equal(other == type, cameras.GetCameraByType(other)!.SceneObject.ActiveSelf);
        }

        // Holds for all four types: once one of these cameras is active, the UI's own listener
        // must be off.
        Assert.False(cameras.uiAudioListener!.Enabled);
    }

    // A battle stage's own stand-in gives way to a scene's manager woken after it (the city built again before the
    // battle's scene goes); any other manager keeps the instance.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ALaterManagerTakesOverOnlyFromAStandIn(bool standIn)
    {
        cameras.standIn = standIn;

        var later = new SceneObject("City View").AddComponent<CameraManager>();

        Assert.Same(standIn ? later : cameras, CameraManager.Instance);
        Assert.True(EngineObject.IsAlive(cameras));
    }

    [Fact]
    public void ATypeWithoutACameraSwitchesEveryCameraOffAndAnnouncesNothing()
    {
        // Switches a camera on first, so that its being off at the end is the work of the call
        // under test; the list is cleared to drop this switch's own announcement.
        cameras.SetCityCamera();
        set.Clear();

        cameras.SetActiveCamera(CamType.Minigame_Select);

        Assert.Empty(set);
        Assert.False(cameras.cityCamera!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void ACustomCameraIsRememberedNotRegisteredAndSwitchedOffByTheNextSwitch()
    {
        EngineCamera custom = Camera("Panel Camera");

        cameras.SetCustomActiveCamera(custom, 1f, 50f, false);

        Assert.Same(custom, cameras.customCamera);
        // A custom camera counts as no known type: the type reads Default, and the active camera
        // falls back to the engine's main one. Only the announcement calls it Custom.
        Assert.Equal(CamType.Default, cameras.GetActiveCameraType());
        Assert.Same(EngineCamera.Main, cameras.GetActiveCamera());
        Assert.Equal((custom, CamType.Custom), set[^1]);

        cameras.SetWorldCamera();
        Assert.False(custom.SceneObject.ActiveSelf);
    }

    [Fact]
    public void AnInitCallbackWaitsForTheManagerAndRunsOnceAndALaterOneRunsAtOnce()
    {
        // The fixture's manager has to be gone, and a step run, before registering; with a live
        // manager the callback would run at once.
        EngineObject.Destroy(node);
        process.Engine.Step();
        var seen = new List<CameraManager>();
        CameraManager.OnManagerInit(seen.Add);
        Assert.Empty(seen);

        CameraManager second = new SceneObject("Cameras").AddComponent<CameraManager>();
        CameraManager.OnManagerInit(seen.Add);

        // Two entries, one from the waiting callback and one from the immediate one. A third would
        // mean the first had been run again.
        Assert.Equal([second, second], seen);
    }

    [Theory]
    [InlineData(CamType.Minigame_Battle, false)]
    [InlineData(CamType.Tutorial, false)]
    [InlineData(CamType.City, true)]
    [InlineData(CamType.World, true)]
    public void TheDayCycleColoursOnlyTheWorldAndCityCameras(CamType active, bool coloured)
    {
        cameras.SetActiveCamera(active);
        // Taken after the switch, so the rows without colouring compare with the colour the camera
        // had just before the call.
        var before = cameras.GetCameraByType(active)!.BackgroundColor;

        cameras.SetDaycycleBackgroundColor(new Color(1f, 0f, 0f));

        Assert.Equal(coloured ? new Color(1f, 0f, 0f) : before, cameras.GetCameraByType(active)!.BackgroundColor);
    }

    /// <summary>
    /// Both the base and the tutorial state lead to the city camera, although the fixture has a
    /// tutorial camera too.
    /// </summary>
    [Theory]
    [InlineData(HudState.PlayerBase, CamType.City)]
    [InlineData(HudState.Tutorial, CamType.City)]
    [InlineData(HudState.RegionView, CamType.World)]
    public void TheViewStateChoosesTheCamera(HudState state, CamType expected)
    {
        var states = node.AddComponent<HudStateManager>();
        // The cast on the first arm gives the switch its common type, HudStateContainer; without
        // it the three container types have none to infer.
        var container = state switch
        {
            HudState.PlayerBase => (HudStateContainer)node.AddComponent<CityStateContainer>(),
            HudState.Tutorial => node.AddComponent<TutorialStateContainer>(),
            _ => node.AddComponent<RegionViewStateContainer>(),
        };
        states.containers = [container];
        states.SetState(state, false);
        cameras.SetMinigameSelectCamera(cameras.minigameBattleCamera);

        cameras.SetCameraFromHudState();

        Assert.Equal(expected, cameras.GetActiveCameraType());
    }

    [Fact]
    public void CullingChangesReachTheCameraOfTheTypeAndAnUnknownLayerNameChangesNothing()
    {
        // Hiding clears bit 9, worth 512, and showing sets it again. The final comparison with
        // this value therefore holds only because a new camera starts with that bit set.
        int mask = cameras.worldCamera!.CullingMask;

        cameras.HideCullingLayer(CamType.World, 1 << 9);
        Assert.Equal(mask & ~(1 << 9), cameras.worldCamera.CullingMask);
        cameras.ShowCullingLayer(CamType.World, 1 << 9);
        // Neither of these two calls may do anything: the first names a layer that does not exist,
        // the second a type with no camera.
        cameras.HideCullingLayer(CamType.World, "no such layer");
        cameras.HideCullingLayer(CamType.Custom, 1 << 9);

        Assert.Equal(mask, cameras.worldCamera.CullingMask);
    }

    /// <summary>
    /// A failed projection must still fill both results, with zero, and leave a warning behind.
    /// </summary>
    [Fact]
    public void AProjectionOutsideACanvasSceneWarnsAndFails()
    {
        bool projected = CameraManager.WorldToUIPosition(System.Numerics.Vector3.Zero, CameraManager.GetWorldCameras(), null, out var screen, out var ui);

        Assert.False(projected);
        Assert.Equal((System.Numerics.Vector2.Zero, System.Numerics.Vector2.Zero), (screen, ui));
        Assert.Contains("Tried to update the main game scene camera manager whilst in a different scene!", process.Log.Warnings);
    }

    /// <summary>
    /// The type goes by its alias because inside this namespace, which itself ends in Camera, the
    /// plain name would mean the namespace.
    /// </summary>
    private static EngineCamera Camera(string name) => new SceneObject(name + " Camera").AddComponent<EngineCamera>();

    // A battle's stage makes a manager of its own where its scene has none; the city built before that scene is gone
    // keeps its own manager and the node it stands on, while a second scene manager still goes.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void OnlyAStandInManagerGivesWayToAManagerMadeWhileItLives(bool standIn)
    {
        cameras.standIn = standIn;
        var city = new SceneObject("City View");
        // Built like the fixture's own, inactive until complete, so the new manager wakes at
        // SetActive.
        city.SetActive(false);
        CameraManager next = city.AddComponent<CameraManager>();
        city.SetActive(true);
        // Removal takes effect with the step; the checks below look at what survives it.
        process.Engine.Step();

        Assert.Equal(standIn, EngineObject.IsAlive(next) && EngineObject.IsAlive(city));
        Assert.Equal(standIn, !EngineObject.IsAlive(node));
        Assert.Same(standIn ? next : cameras, CameraManager.Instance);
    }
}
