using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Screens;
using Zorvikar.Client.Core.Transitions;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Engine;

namespace Zorvikar.Client.Core.Scenes;

public static partial class SceneUtils
{
    /// <summary>
    /// Lets the rendering controller switch the scene's canvas content on and off with the rest of the picture.
    /// The content under the canvas is registered rather than the canvas node, which also holds the scene
    /// component: switching that off would hold back the scene's own start until the transition ends.
    /// </summary>
    public static void AddCanvasToRenderingController(CoreCanvasScene scene)
    {
        if (RenderedCanvas(scene) is { } content)
        {
            RenderingController.TryAddTarget(content);
        }
    }

    public static void RemoveCanvasFromRenderingController(CoreCanvasScene scene)
    {
        if (RenderedCanvas(scene) is { } content)
        {
            RenderingController.TryRemoveTarget(content);
        }
    }

    /// <summary>The parent of windows and tooltips in the current scene: its window layer, else its canvas; null, logged, without either.</summary>
    public static Transform? GetCanvasWindowTransform()
    {
        IScene? scene = GameClient.GetManager()?.GetSceneManager().GetScene();
        if (scene == null || scene is EngineObject { IsDestroyed: true })
        {
            LogUtils.LogError("Scene is not set.");
            return null;
        }

        if (scene is CoreCanvasScene canvasScene)
        {
            return canvasScene.GetWindowTransform();
        }

        if (scene is BasicScene { } basic && basic.GetCanvas() is { } canvas)
        {
            return canvas.Transform;
        }

        LogUtils.LogWarning("Canvas is not set.");
        return null;
    }

    /// <summary>Makes the scene the scene manager's current one; the game, minigame, tutorial and root scenes register so.</summary>
    public static void SetManagerScene(IScene scene) => GameClient.GetManager()?.GetSceneManager().SetScene(scene);

    public static void SetTransitionScene(IScene scene) => SetTransitionScene(GameClient.GetManager(), scene);

    /// <summary>Registers the transition scene beside the current one; the transition scene does so when it wakes.</summary>
    public static void SetTransitionScene(IGameManager? gameManager, IScene scene) => gameManager?.GetSceneManager()?.SetTransitionScene(scene);

    /// <summary>The display of a live transition scene; null for no scene, a destroyed one or any other kind.</summary>
    public static TransitionUI? GetTransitionUI(IScene? scene) =>
        scene is TransitionScene { IsDestroyed: false } transition ? transition.transitionUI : null;

    private static SceneObject? RenderedCanvas(CoreCanvasScene scene) => scene.GetCanvasChildTransform()?.SceneObject;
}
