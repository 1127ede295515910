using System.Collections;
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Core.Screens;
using Zorvikar.Client.Core.Session;
using Zorvikar.Client.Core.Transitions;
using Zorvikar.Client.Data.Sessions;
using Zorvikar.Engine;
using Zorvikar.Client.Framework.Context;

namespace Zorvikar.Client.Assets.Scenes;

/// <summary>
/// The root of the game scene: the player's city. It is the live city scene from creation to destruction, brings
/// back the expedition windows when the player returns from a battle, and can show its own transition screen
/// until a panel it opens is on screen.
/// </summary>
public partial class GameScene : ZorvikGameScene
{
    public const string CrashKeyValue = "game";

    private CurrentTransition? awaitedTransition;

    private static readonly ContextLocal<GameScene?> currentGameSceneInstance = new();

    /// <summary>The live city scene, or null.</summary>
    public static GameScene? CurrentGameSceneInstance { get => currentGameSceneInstance.Value; set => currentGameSceneInstance.Value = value; }

    /// <summary>The node that parents the city's structures.</summary>
    public SceneObject? cityStructures { get; set; }

    /// <summary>The scene's own transition screen, shown while a panel it opens gets ready.</summary>
    public TransitionUI? transitionUI { get; set; }

    protected override void Awake()
    {
        CurrentGameSceneInstance = this;
        base.Awake();
    }

    protected override void OnEnable()
    {
        MakeManagerScene();
        if (transitionUI != null)
        {
            transitionUI.SceneObject.SetActive(false);
        }
    }

    protected override void SceneStart()
    {
        base.SceneStart();
        if (GameSession.GetCurrentSession()?.GetMinigameCache() is { HasData: true } minigameCache)
        {
            CurrentTransition? running = SceneTransitionController.Instance?.CurrentTransition;
            if (running != null)
            {
                awaitedTransition = running;
                running.TransitionComplete += OnTransitionComplete;
            }
            else
            {
                minigameCache.OnSceneChanged();
            }
        }

        SceneCrashKey.Set(CrashKeyValue);
    }

    protected override void SceneDestroy()
    {
        base.SceneDestroy();
        StopWaitingForTransition();
        CoreGameSession.GetCurrent()?.GetWindowQueue()?.Clear();
    }

    protected override void OnDestroy()
    {
        if (CurrentGameSceneInstance == this)
        {
            CurrentGameSceneInstance = null;
        }

        base.OnDestroy();
    }

    private void OnTransitionComplete()
    {
        StopWaitingForTransition();
        if (GameSession.GetCurrentSession()?.GetMinigameCache() is { HasData: true } minigameCache)
        {
            minigameCache.OnSceneChanged();
        }
    }

    private void StopWaitingForTransition()
    {
        if (awaitedTransition != null)
        {
            awaitedTransition.TransitionComplete -= OnTransitionComplete;
            awaitedTransition = null;
        }
    }

    // Becoming current again would clear the open windows, so a scene already current is left as it is.
    private void MakeManagerScene()
    {
        GameSceneManager? sceneManager = GameClient.GetManager()?.GetSceneManager();
        if (sceneManager != null && sceneManager.GetScene() != this)
        {
            RegisterWithSceneManager(sceneManager);
        }
    }
}
