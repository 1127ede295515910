using Zorvikar.Client.Framework.Context;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Core;

/// <summary>Holds the client's one game manager and the callbacks waiting for it.</summary>
public static class GameClient
{
    private static readonly object managerLock = new();
    private static readonly ContextLocal<IGameManager?> manager = new();
    private static readonly ContextLocal<GameManagerInit?> onGameManagerInitEvent = new();
    private static readonly ContextLocal<bool> shuttingDown = new();

    public static IGameManager? GetManager() => manager.Value;

    /// <summary>Stores the manager, then runs every waiting callback once, in registration order.</summary>
    public static void SetManager(IGameManager gameManager)
    {
        GameManagerInit? waiting;
        lock (managerLock)
        {
            if (manager.Value != null)
            {
                FrameworkLogger.Warning("Game Manager replaced");
            }

            manager.Value = gameManager;
            waiting = onGameManagerInitEvent.Value;
            onGameManagerInitEvent.Value = null;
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
            current = manager.Value;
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
            current = manager.Value;
            manager.Value = null;
        }

        current?.StopGame();
    }

    public static bool IsDisposed() => manager.Value?.IsDisposed() ?? false;

    public static void SetShuttingDown(bool value) => shuttingDown.Value = value;

    public static bool IsShuttingDown() => shuttingDown.Value;

    /// <summary>Forgets the manager; for tests that install one of their own.</summary>
    internal static void Reset()
    {
        lock (managerLock)
        {
            manager.Value = null;
            onGameManagerInitEvent.Value = null;
        }
    }
}
