/*
 * Checks that RootGameScene.Instance names the loaded scene until its object is destroyed, and
 * that LoadMainGameScene turns the HUD from the world map to the player's base. The constructor
 * hands GameClient the manager, and the test steps the process's engine by hand after activating
 * the scene and again after destroying it.
 */
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Tests.Core.Fixtures;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Client.Tests.Ui.Hud;

namespace Zorvikar.Client.Tests.Assets.Scenes;

public sealed class RootGameSceneTests : IDisposable
{
    private readonly ClientProcess process = ClientProcess.Start();
    private readonly GameManager manager = new();

    public RootGameSceneTests() => GameClient.SetManager(manager);

    public void Dispose()
    {
        manager.Dispose();
        process.Dispose();
    }

    [Fact]
    public void TheRootSceneIsFoundWhileLoadedAndGoingBackToTheCitySwitchesTheViewToThePlayersBase()
    {
        RectTransform root = UiObjects.Create("Root");
        // The root stays inactive until SceneCanvas is assigned, so the scene never becomes active
        // without its canvas.
        root.SceneObject.SetActive(false);
        Canvas canvas = root.SceneObject.AddComponent<Canvas>();
        UiObjects.Create("Content", root);
        RootGameScene scene = root.SceneObject.AddComponent<RootGameScene>();
        scene.SceneCanvas = canvas;
        root.SceneObject.SetActive(true);
        FixedHudState views = FixedHudState.Show(HudState.WorldMap);
        process.Engine.Step();
        Assert.Same(scene, RootGameScene.Instance);

        RootGameScene.LoadMainGameScene();

        Assert.Equal(HudState.PlayerBase, views.GetState());
        EngineObject.Destroy(root.SceneObject);
        // Destroy is followed by a step before Instance is read again.
        process.Engine.Step();
        Assert.Null(RootGameScene.Instance);
    }
}
