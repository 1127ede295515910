using Zorvikar.Client.Core.Loading;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Core.Scenes;

/// <summary>
/// The current scene root and the transition scene, the build index last seen for each kind of scene, and
/// the scenes' wake and start notifications re-raised to the rest of the client.
/// </summary>
public class GameSceneManager
{
    private readonly Dictionary<SceneState, int> sceneIndices = new();
    private IScene? scene;
    private bool hasSceneIndex;
    private int loadingSceneIndex;
    private int gameSceneLoadedCount;
    private IScene? transitionScene;

    public event SceneEvent? SceneAwakeEvent;

    public event SceneEvent? SceneStartEvent;

    public event SceneEvent? TransitionSceneAwakeEvent;

    public event SceneEvent? TransitionSceneStartEvent;

    public IScene? GetScene() => scene;

    /// <summary>Replaces the current scene; the activity manager forgets the old scene's activity.</summary>
    public void SetScene(IScene? newScene)
    {
        if (scene != null)
        {
            scene.SceneAwakeEvent -= OnSceneAwake;
            scene.SceneStartEvent -= OnSceneStart;
            WindowActivity.Clear();
        }

        scene = newScene;
        if (scene != null)
        {
            scene.SceneAwakeEvent += OnSceneAwake;
            scene.SceneStartEvent += OnSceneStart;
        }
    }

    public IScene? GetTransitionScene() => transitionScene;

    /// <summary>Watches the transition scene until each of its two notifications has been reported once.</summary>
    public void SetTransitionScene(IScene newScene)
    {
        if (newScene == transitionScene)
        {
            return;
        }

        transitionScene = newScene;
        newScene.SceneAwakeEvent += OnTransitionSceneAwake;
        newScene.SceneStartEvent += OnTransitionSceneStart;
    }

    public bool RemoveTransitionScene(IScene? oldScene)
    {
        if (oldScene == null || oldScene != transitionScene)
        {
            return false;
        }

        oldScene.SceneAwakeEvent -= OnTransitionSceneAwake;
        oldScene.SceneStartEvent -= OnTransitionSceneStart;
        transitionScene = null;
        return true;
    }

    public bool HasSceneIndex(SceneState state) => sceneIndices.ContainsKey(state);

    /// <summary>The build index last seen for the kind of scene; -1 when unknown.</summary>
    public int GetSceneIndex(SceneState state) => sceneIndices.TryGetValue(state, out int index) ? index : -1;

    public void SetLoadingSceneIndex(int index)
    {
        loadingSceneIndex = index;
        hasSceneIndex = true;
    }

    public int GetLoadingSceneIndex() => loadingSceneIndex;

    public bool HasLoadingSceneIndex() => hasSceneIndex;

    /// <summary>How many times a game or minigame scene has started.</summary>
    public int GetGameSceneLoadedCount() => gameSceneLoadedCount;

    /// <summary>The "client" setting "load_scenes_async"; true without a configuration.</summary>
    public bool LoadGameScenesAsync() =>
        LoadingUtils.GetServerConfig()?.GetBoolean(ServerConfig.ClientSection, "load_scenes_async", true) ?? true;

    private void OnSceneAwake(IScene awoken)
    {
        SceneAwakeEvent?.Invoke(awoken);
        sceneIndices[awoken.GetState()] = Math.Max(0, awoken.GetSceneIndex());
    }

    private void OnSceneStart(IScene started)
    {
        SceneStartEvent?.Invoke(started);
        if (!hasSceneIndex && started.GetState() == SceneState.Loading)
        {
            int index = started.GetSceneIndex();
            if (index == -1)
            {
                FrameworkLogger.Warning("Loaded Scene was not enabled in build settings");
                loadingSceneIndex = 0;
            }
            else
            {
                loadingSceneIndex = index;
                hasSceneIndex = true;
            }
        }
        else if (started.GetState() is SceneState.Game or SceneState.Minigame)
        {
            gameSceneLoadedCount++;
        }
    }

    private void OnTransitionSceneAwake(IScene awoken)
    {
        TransitionSceneAwakeEvent?.Invoke(awoken);
        awoken.SceneAwakeEvent -= OnTransitionSceneAwake;
    }

    private void OnTransitionSceneStart(IScene started)
    {
        TransitionSceneStartEvent?.Invoke(started);
        started.SceneStartEvent -= OnTransitionSceneStart;
    }
}
