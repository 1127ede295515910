using System.Collections;
using Zorvikar.Client.Core.Transitions;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Engine;
using Zorvikar.Engine.Scenes;

namespace Zorvikar.Client.Core.Scenes;

public static partial class SceneUtils
{
    /// <summary>
    /// Loads the scene of the type beside the others once the transition covers the screen, beginning a standard
    /// transition when none runs. A request during a transition to another scene type is logged and still loads
    /// its scene within the running transition: a second transition never starts over the first.
    /// </summary>
    public static void LoadTransitionedAdditiveScene(TransitionSceneType transitionSceneType, Action<int>? onSceneLoaded)
    {
        if (SceneTransitionController.Instance is not { } controller)
        {
            FrameworkLogger.Error("No scene transition controller to load " + transitionSceneType);
            return;
        }

        int index = controller.SceneInfo.GetIndex(transitionSceneType);
        void Load() => Cadencer.Start(LoadAdditiveSceneRoutine(index, onSceneLoaded));

        CurrentTransition? running = controller.CurrentTransition;
        if (running == null)
        {
            controller.ReadyToLoad += Load;
            StandardBeginTransition(transitionSceneType, index);
            return;
        }

        if (running.SceneType != transitionSceneType)
        {
            FrameworkLogger.Error($"Transition to other scene type already in progress [currentTransitionSceneType={running.SceneType}, targetTransitionSceneType={transitionSceneType}]");
        }

        if (running.IsReadyToLoad)
        {
            Load();
        }
        else
        {
            controller.ReadyToLoad += Load;
        }
    }

    /// <summary>
    /// Begins a transition of the type with its standard units: the new scene being the active one, the assets
    /// loaded, the minimum time shown and the frame action queue drained.
    /// </summary>
    public static void StandardBeginTransition(TransitionSceneType transitionSceneType, int newSceneBuildIndex)
    {
        if (SceneTransitionController.Instance is not { } controller)
        {
            return;
        }

        controller.BeginTransition(transitionSceneType);
        controller.AddLoadingUnit(new SceneLoadingUnit(newSceneBuildIndex));
        controller.AddLoadingUnit(new AddressablesLoadingUnit());
        controller.AddLoadingUnit(new MinimumTimeUnit(SceneTransitionController.MinimumTransitionTime));
        controller.AddLoadingUnit(new FrameActionQueueUnit());
    }

    /// <summary>Loads the scene additively and calls back with its build index; making it active is the caller's step.</summary>
    public static IEnumerator LoadAdditiveSceneRoutine(int sceneBuildIndex, Action<int>? onSceneLoaded)
    {
        SceneOperation operation = SceneManager.LoadSceneAsync(sceneBuildIndex, LoadSceneMode.Additive);
        while (!operation.IsDone)
        {
            yield return null;
        }

        if (operation.Succeeded)
        {
            onSceneLoaded?.Invoke(sceneBuildIndex);
        }
        else
        {
            LogUtils.LogError("The scene " + sceneBuildIndex + " could not be loaded: " + operation.Error);
        }
    }

    /// <summary>
    /// Loads a game scene behind a transition, then makes it the active one and unloads the scenes it replaces
    /// (all but the transition scene), as the loading scene's switch into the game needs.
    /// </summary>
    public static void LoadGameSceneBehindTransition(TransitionSceneType sceneType) =>
        LoadTransitionedAdditiveScene(sceneType, SwitchToLoadedScene);

    public static void MakeGameSceneActive(AdditiveGameSceneType sceneType)
    {
        if (SceneTransitionController.Instance is { } controller)
        {
            MakeSceneActive(controller.SceneInfo.GetIndex(sceneType));
        }
    }

    /// <summary>
    /// Starts unloading the named scene; null, with the engine's error logged, when it refuses, whether it throws
    /// or answers an operation that failed at once (a name that is not loaded).
    /// </summary>
    public static SceneOperation? TryUnloadSceneAsync(string sceneName)
    {
        try
        {
            SceneOperation operation = SceneManager.UnloadSceneAsync(sceneName);
            if (!operation.IsDone || operation.Succeeded)
            {
                return operation;
            }

            LogUtils.LogError("Failed to unload scene [sceneName=" + sceneName + "]");
            LogUtils.LogError(operation.Error ?? string.Empty);
        }
        catch (Exception exception)
        {
            LogUtils.LogError("Failed to unload scene [sceneName=" + sceneName + "]");
            LogUtils.LogException(exception);
        }

        return null;
    }

    private static void SwitchToLoadedScene(int buildIndex)
    {
        if (SceneManager.GetSceneByBuildIndex(buildIndex) is not { IsLoaded: true } loaded)
        {
            return;
        }

        int transitionIndex = SceneTransitionController.Instance?.SceneInfo.transitionIndex ?? -1;
        EngineLoop engine = loaded.RootObjects.Count > 0 ? loaded.RootObjects[0].Engine : EngineLoop.Current!;
        foreach (Scene old in engine.Scenes.LoadedScenes.ToArray())
        {
            if (old != loaded && old.BuildIndex != transitionIndex)
            {
                engine.Scenes.UnloadSceneAsync(old);
            }
        }

        engine.Scenes.SetActiveScene(loaded);
    }
}
