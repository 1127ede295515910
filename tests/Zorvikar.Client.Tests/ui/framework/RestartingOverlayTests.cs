/*
 * Checks that a forced instant reload in a running game puts one restarting overlay over the
 * scene. The constructor starts a client process, registers a GameManager, builds an active
 * GameScene with its canvas and makes it current, then creates the network state handler. The test
 * calls the handler, runs a frame and looks for the overlay beside the scene's critical transform.
 */
using Zorvikar.Client.Assets;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Features;
using Zorvikar.Client.Framework.Network;
using Zorvikar.Client.Tests.Core.Fixtures;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Tests.Ui.Framework;

public sealed class RestartingOverlayTests : IDisposable
{
    private readonly ClientProcess process = ClientProcess.Start();
    private readonly GameManager manager = new();
    private readonly EngineNetworkStateHandler handler;
    private readonly GameScene scene;

    public RestartingOverlayTests()
    {
        GameClient.SetManager(manager);
        manager.SetGameInformationProvider(new GameInformation(new ServerEnvironment(ServerType.Live, "https://server.example.test/", "live", "1.0")));
        RectTransform root = UiObjects.Create("Game Canvas");
        // The root stays inactive until GameScene has its SceneCanvas, so the scene is activated
        // only once it is wired up.
        root.SceneObject.SetActive(false);
        Canvas canvas = root.SceneObject.AddComponent<Canvas>();
        UiObjects.Create("Content", root);
        scene = root.SceneObject.AddComponent<GameScene>();
        scene.SceneCanvas = canvas;
        root.SceneObject.SetActive(true);
        process.Engine.Step();
        manager.GetSceneManager().SetScene(scene);
        handler = new EngineNetworkStateHandler(manager);
    }

    public void Dispose()
    {
        // The factory instance is static and outlives this test, so a fresh one is put in its
        // place for later tests.
        GlobalWindowFactory.Instance = new GlobalWindowFactory();
        // The handler was built on the manager, so it is disposed first; the process with its
        // engine goes last.
        handler.Dispose();
        manager.Dispose();
        process.Dispose();
    }

    [Fact]
    public void AnInstantReloadInTheGameCoversTheSceneWithTheFactorysRestartingWindow()
    {
        Assert.Same(RestartingOverlay.Blueprint, GlobalWindowFactory.Instance.restartingWindowBlueprint);

        Assert.True(handler.ForceInstantReload());
        process.Engine.Step();

        Transform critical = scene.GetCriticalTransform()!;
        RestartingOverlay overlay = critical.Parent!.SceneObject.GetComponentInChildren<RestartingOverlay>()!;
        // The overlay is a sibling of the critical transform, not a child of it.
        Assert.Same(critical.Parent, overlay.SceneObject.Transform.Parent);
        Canvas canvas = overlay.SceneObject.GetComponent<Canvas>()!;
        // Sorting is overridden so that the overlay's own layer and order count, whatever its
        // place in the hierarchy.
        Assert.True(canvas.OverrideSorting);
        Assert.Equal((RestartingOverlay.SortingLayer, 1), (canvas.SortingLayerName, canvas.SortingOrder));
        Assert.NotNull(overlay.SceneObject.GetComponent<GraphicRaycaster>());
        Assert.Equal("Restarting…", overlay.SceneObject.GetComponentInChildren<Label>()!.Text);

        // A second request while the restart is under way shows nothing more.
        Assert.True(handler.ForceInstantReload());
        // Collects from the same parent as above; a second overlay would make the count two,
        // though the repeated request also returns true.
        var overlays = new List<RestartingOverlay>();
        critical.Parent.SceneObject.GetComponentsInChildren(overlays);
        Assert.Single(overlays);
    }
}
