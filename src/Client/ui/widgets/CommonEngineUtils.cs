using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Framework.Context;
using Zorvikar.Client.Services;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Scenes;

namespace Zorvikar.Client.Ui.Widgets;

/// <summary>The restart of the game from the loading scene.</summary>
public static class CommonEngineUtils
{
    /// <summary>
    /// Prepares the restart, ends the session on a new client context, then loads the loading scene (asynchronously
    /// when the configuration says so), which starts the game over as a start of the program does.
    /// </summary>
    public static void RestartGame()
    {
        if (!PrepareRestart(out GameSceneManager? sceneManager))
        {
            return;
        }

        int index = sceneManager.GetLoadingSceneIndex();
        bool loadAsync = sceneManager.LoadGameScenesAsync();
        // A client on the process's shared context (one whose engine was never given a context of its own) has no
        // context to start over on, and restarts on the session it has.
        if (EngineLoop.Current is { } engine && ClientState.IsBound(engine))
        {
            ClientContext.Renew(engine);
        }

        if (loadAsync)
        {
            SceneManager.LoadSceneAsync(index);
        }
        else
        {
            SceneManager.LoadScene(index);
        }
    }

    /// <summary>The preparations of the restart without loading a scene.</summary>
    public static void AwaitRestart()
    {
        if (GameClient.GetManager() != null)
        {
            PrepareRestart(out _);
        }
    }

    private static bool PrepareRestart([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out GameSceneManager? sceneManager)
    {
        sceneManager = null;
        IGameManager? manager = GameClient.GetManager();
        if (manager == null || manager.IsDisposed() || GameClient.IsShuttingDown())
        {
            return false;
        }

        ActivityManager.GetActivityManager().ClearActivity();
        manager.GetInstanceManager()?.Reset();
        manager.GetGameSession()?.PreDispose();
        var connection = manager.GetNetworkHandler().GetConnectionStateHandler();
        if (connection.IsEnabled())
        {
            connection.DisableTcp();
        }

        sceneManager = manager.GetSceneManager();
        return true;
    }

    /// <summary>Puts time back to normal speed, leaves a breadcrumb for the crash reporter and restarts the game.</summary>
    public static void RestartGameAtNormalSpeed()
    {
        EngineLoop? engine = EngineLoop.Current;
        if (engine != null && engine.Time.TimeScale != 1f)
        {
            engine.Time.TimeScale = 1f;
        }

        FirebaseManager.CrashlyticsLog("reload_game");
        RestartGame();
    }
}
