using Zorvikar.Client.Assets;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Ui.Framework;

/// <summary>
/// The game scene's canvas as the program builds it (layers, scaler, event system), made the current scene of a
/// manager, so a window test shows its window where a player would see it and clicks through the engine's input.
/// </summary>
internal static class TestCanvasScene
{
    public static GameScene Show(TestEngine engine, GameManager manager, int width = 1280, int height = 720)
    {
        engine.Resize(width, height);
        (GameScene scene, _) = CanvasSceneBuilder.Create<GameScene>("Game Canvas", 0);
        CanvasSceneBuilder.Activate(scene);
        engine.Step();
        manager.GetSceneManager().SetScene(scene);
        return scene;
    }
}
