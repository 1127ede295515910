using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Framework.Context;
using Zorvikar.Engine;
using Zorvikar.Engine.Scenes;

namespace Zorvikar.Client.Core;

/// <summary>The restart of the game from the loading scene.</summary>
public static class GameRestart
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

        WindowActivity.Clear();
        manager.GetGameSession()?.PreDispose();
        var connection = manager.GetNetworkHandler().GetConnectionStateHandler();
        if (connection.IsEnabled())
        {
            connection.DisableTcp();
        }

        sceneManager = manager.GetSceneManager();
        return true;
    }
}
