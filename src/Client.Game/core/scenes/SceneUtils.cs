using System.Collections;
using Zorvikar.Client.Core.Screens;
using Zorvikar.Client.Core.Transitions;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Engine;
using Zorvikar.Engine.Scenes;

namespace Zorvikar.Client.Core.Scenes;

/// <summary>Scene helpers: the transition scene, the game scenes behind a transition, lookups on loaded scenes.</summary>
public static partial class SceneUtils
{
    /// <summary>
    /// Calls back with the transition scene: at once when it is loaded, else once it has loaded additively. One that
    /// the last transition is unloading is loaded again once it has gone, since handing it over would leave the new
    /// transition with a scene that disappears at the next frame.
    /// </summary>
    public static void LoadTransitionScene(Action<Scene> onLoaded)
    {
        SceneTransitionController? controller = TransitionController();
        if (controller == null)
        {
            return;
        }

        int index = controller.SceneInfo.transitionIndex;
        if (controller.TransitionSceneUnload is { IsDone: false } unloading)
        {
            controller.StartRoutine(LoadAdditively(index, onLoaded, unloading));
            return;
        }

        Scene? loaded = SceneManager.GetSceneByBuildIndex(index);
        if (loaded is { IsLoaded: true })
        {
            onLoaded(loaded);
            return;
        }

        controller.StartRoutine(LoadAdditively(index, onLoaded));
    }

    /// <summary>Unloads the transition scene when it is loaded.</summary>
    public static void UnloadtransitionSceneAsync()
    {
        SceneTransitionController? controller = SceneTransitionController.Instance;
        if (controller == null)
        {
            return;
        }

        Scene? loaded = SceneManager.GetSceneByBuildIndex(controller.SceneInfo.transitionIndex);
        if (loaded is { IsLoaded: true })
        {
            controller.TransitionSceneUnload = SceneManager.UnloadSceneAsync(loaded);
        }
    }

    public static TransitionUI? GetTransitionUI(GameSceneManager? sceneManager) => GetTransitionUI(sceneManager?.GetTransitionScene());

    /// <summary>The first component of the kind among the scene's root objects, or null.</summary>
    public static T? GetRootObjectComponent<T>(Scene scene)
        where T : class
    {
        foreach (SceneObject root in scene.RootObjects)
        {
            T? component = root.GetComponent<T>();
            if (component != null)
            {
                return component;
            }
        }

        return null;
    }

    public static bool IsActiveScene(int buildIndex) => SceneManager.ActiveScene.BuildIndex == buildIndex;

    public static bool HasSceneLoaded(int sceneBuildIndex) => SceneManager.GetSceneByBuildIndex(sceneBuildIndex) is { IsLoaded: true };

    /// <summary>Makes the loaded scene of that build index the active one; nothing when it is not loaded.</summary>
    public static void MakeSceneActive(int buildIndex)
    {
        if (SceneManager.GetSceneByBuildIndex(buildIndex) is { IsLoaded: true } scene)
        {
            SceneManager.SetActiveScene(scene);
        }
    }

    /// <summary>The transition that leads into the scene; Game, logged, for a value that names none.</summary>
    public static TransitionSceneType AdditiveToTransitionSceneType(AdditiveGameSceneType sceneType)
    {
        switch (sceneType)
        {
            case AdditiveGameSceneType.Game:
                return TransitionSceneType.Game;
            case AdditiveGameSceneType.Minigame:
                return TransitionSceneType.Minigame;
            case AdditiveGameSceneType.World:
                return TransitionSceneType.World;
            case AdditiveGameSceneType.Tutorial:
                return TransitionSceneType.Tutorial;
            default:
                FrameworkLogger.Error("AdditiveGameSceneType not valid to convert [sceneType=" + sceneType + "]");
                return TransitionSceneType.Game;
        }
    }

    // Switching scenes without the transition controller would leave the old scene under no cover: the call is logged and does nothing.
    private static SceneTransitionController? TransitionController()
    {
        SceneTransitionController? controller = SceneTransitionController.Instance;
        if (controller == null)
        {
            FrameworkLogger.Error("No scene transition controller to switch scenes with");
        }

        return controller;
    }

    private static IEnumerator LoadAdditively(int buildIndex, Action<Scene> onLoaded, SceneOperation? after = null)
    {
        if (after != null)
        {
            yield return after;
        }

        SceneOperation operation = SceneManager.LoadSceneAsync(buildIndex, LoadSceneMode.Additive);
        yield return operation;
        if (operation.Succeeded && operation.Scene != null)
        {
            onLoaded(operation.Scene);
        }
        else
        {
            LogUtils.LogError("The transition scene could not be loaded: " + operation.Error);
        }
    }
}
