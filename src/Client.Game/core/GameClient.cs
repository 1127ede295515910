using Zorvikar.Client.Framework.Context;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Core;

/// <summary>Holds the client's one game manager and the callbacks waiting for it.</summary>
public static class GameClient
{
    private static readonly object managerLock = new();
    private static readonly ContextLocal<GameManagerInit?> onGameManagerInitEvent = new();
    private static readonly ContextLocal<bool> shuttingDown = new();

    // Set by what watches the client from outside its sessions, so a reload hands them on to the new context.
    private static readonly ContextLocal<GameManagerInit?> eachManagerInit = new(survivesReload: true);

    public static IGameManager? GetManager() => GameHost.Current as IGameManager;

    /// <summary>Stores the manager, then runs every waiting callback once, in registration order.</summary>
    public static void SetManager(IGameManager gameManager)
    {
        GameManagerInit? waiting;
        GameManagerInit? watching;
        lock (managerLock)
        {
            if (GameHost.Exchange(gameManager) != null)
            {
                FrameworkLogger.Warning("Game Manager replaced");
            }

            waiting = onGameManagerInitEvent.Value;
            onGameManagerInitEvent.Value = null;
            watching = eachManagerInit.Value;
        }

        // Outside the lock: a callback that registers another one finds the manager stored and
        // runs it at once. The watchers were there before any session's callback.
        watching?.Invoke(gameManager);
        waiting?.Invoke(gameManager);
    }

    /// <summary>
    /// Runs the watcher for the manager stored now, if any, and for every manager this client stores later,
    /// those of the sessions after a reload included: for what watches the client from outside its sessions
    /// (the program's load watch, a test's rig), where <see cref="OnManagerInit"/> is for one session.
    /// </summary>
    public static void OnEachManagerInit(GameManagerInit watcher)
    {
        IGameManager? current;
        lock (managerLock)
        {
            eachManagerInit.Value += watcher;
            current = GetManager();
        }

        if (current != null)
        {
            watcher(current);
        }
    }

    /// <summary>Runs the callback now when a manager is stored, else exactly once at the next <see cref="SetManager"/>.</summary>
    public static void OnManagerInit(GameManagerInit callback)
    {
        IGameManager? current;
        lock (managerLock)
        {
            current = GetManager();
            if (current == null)
            {
                onGameManagerInitEvent.Value += callback;
                return;
            }
        }

        callback(current);
    }

    /// <summary>Stops the stored manager's game and forgets the manager.</summary>
    public static void DisposeGameManager()
    {
        IGameManager? current;
        lock (managerLock)
        {
            current = GameHost.Exchange(null) as IGameManager;
        }

        current?.StopGame();
    }

    public static bool IsDisposed() => GameHost.Current?.IsDisposed() ?? false;

    public static void SetShuttingDown(bool value) => shuttingDown.Value = value;

    public static bool IsShuttingDown() => shuttingDown.Value;
}
