using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Features.Tutorial.ClientActions;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.Tutorial.Actions.Scene;

/// <summary>The tutorial scene and its two sets, as the scene actions find them.</summary>
public static class TutorialSceneSets
{
    /// <summary>The current canvas scene when it is the tutorial scene; otherwise logs why not and gives null.</summary>
    public static TutorialScene? Current()
    {
        if (CoreCanvasScene.Get() is not { } scene)
        {
            LogUtils.LogError("Scene null during tutorial step!");
            return null;
        }

        if (scene.GetState() != SceneState.Tutorial)
        {
            LogUtils.LogError("Scene was not tutorial scene!");
            return null;
        }

        if (scene is not TutorialScene tutorial)
        {
            LogUtils.LogError("Scene state was tutorial but scene was not of type [TutorialScene]!");
            return null;
        }

        return tutorial;
    }

    public static TutorialWorldMapLoader? WorldMapLoader(TutorialScene scene) => scene.SceneObject.GetComponent<TutorialWorldMapLoader>();

    public static TutorialCutsceneLoader? CutsceneLoader(TutorialScene scene) => scene.SceneObject.GetComponent<TutorialCutsceneLoader>();

    /// <summary>The world map of the tutorial scene once spawned; otherwise logs which piece is missing and gives null.</summary>
    public static TutorialWorldMapObject? WorldMap(TutorialScene scene, string noInstance, string noObject)
    {
        if (WorldMapLoader(scene) is not { } loader)
        {
            LogUtils.LogError("Tutorial scene world map loader was null");
            return null;
        }

        if (!EngineObject.IsAlive(loader.spawnedInstance))
        {
            LogUtils.LogError(noInstance);
            return null;
        }

        if (loader.spawnedInstance!.GetComponent<TutorialWorldMapObject>() is not { } map)
        {
            LogUtils.LogError(noObject);
            return null;
        }

        return map;
    }
}
