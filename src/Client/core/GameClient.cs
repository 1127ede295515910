using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Core;

/// <summary>Holds the process's one game manager and the callbacks waiting for it.</summary>
public static class GameClient
{
    private static readonly object managerLock = new();
    private static IGameManager? manager;
    private static GameManagerInit? onGameManagerInitEvent;
    private static volatile bool shuttingDown;

    public static IGameManager? GetManager() => manager;

    /// <summary>Stores the manager, then runs every waiting callback once, in registration order.</summary>
    public static void SetManager(IGameManager gameManager)
    {
        GameManagerInit? waiting;
        lock (managerLock)
        {
            if (manager != null)
            {
                FrameworkLogger.Warning("Game Manager replaced");
            }

            manager = gameManager;
            waiting = onGameManagerInitEvent;
            onGameManagerInitEvent = null;
        }

        // Outside the lock: a callback that registers another one finds the manager stored and
        // runs it at once.
        waiting?.Invoke(gameManager);
    }

    /// <summary>Runs the callback now when a manager is stored, else exactly once at the next <see cref="SetManager"/>.</summary>
    public static void OnManagerInit(GameManagerInit callback)
    {
        IGameManager? current;
        lock (managerLock)
        {
            current = manager;
            if (current == null)
            {
                onGameManagerInitEvent += callback;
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
            current = manager;
            manager = null;
        }

        current?.StopGame();
    }

    public static bool IsDisposed() => manager?.IsDisposed() ?? false;

    public static void SetShuttingDown(bool value) => shuttingDown = value;

    public static bool IsShuttingDown() => shuttingDown;

    /// <summary>Forgets the manager; for tests that install one of their own.</summary>
    internal static void Reset()
    {
        lock (managerLock)
        {
            manager = null;
            onGameManagerInitEvent = null;
        }
    }
}
