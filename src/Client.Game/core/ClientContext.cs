using Zorvikar.Client.Framework.Context;
using Zorvikar.Client.Framework.Messaging;
using Zorvikar.Client.Framework.Time;
using Zorvikar.Engine;
using Zorvikar.Engine.Scenes;

namespace Zorvikar.Client.Core;

/// <summary>
/// One client's state: its main-thread message queue, settings, timer manager, game manager and session,
/// document managers, current player and player event hub, and every value the client would otherwise keep
/// in a static. The design's accessors (<c>GameClient.GetManager()</c>, <c>MessageQueue.Invoke</c>,
/// <c>TimerManager.Instance()</c>, <c>Player.GetCurrentPlayer()</c>, <c>MoldManager.Get()</c>, the settings'
/// properties) keep their names and read the calling code's context.
/// </summary>
/// <remarks>
/// <para>
/// A context belongs to one engine and is found the way the engine's own systems are: <see cref="For"/> binds
/// an engine to its context, and code running in that engine's calling context (<see cref="EngineLoop.Current"/>)
/// reads it through <see cref="Current"/>. Code outside any bound engine shares the process's default context,
/// as every client did before contexts were bound.
/// </para>
/// <para>
/// A worker finds its context by capture, not by looking it up when it runs: the code that starts a reader,
/// writer, poll or thread-pool item wraps its body with <c>ClientState.Current.Bind(...)</c> on the starting
/// thread, and the body enters that context before anything else. It then posts back through that context's
/// queue, so after a reload a worker of the old session can only reach the old, disposed context.
/// </para>
/// </remarks>
public sealed class ClientContext : IDisposable
{
    private ClientContext(ClientState state) => State = state;

    /// <summary>The table of values this context owns.</summary>
    public ClientState State { get; }

    /// <summary>The context of the calling code: the one a worker entered, its engine's, or the process's default.</summary>
    public static ClientContext Current => Of(ClientState.Current);

    /// <summary>The process's default context, shared by code outside any engine bound to a context of its own.</summary>
    public static ClientContext Default => Of(ClientState.Default);

    /// <summary>The context of <paramref name="engine"/>, made and bound the first time it is asked for.</summary>
    public static ClientContext For(EngineLoop engine) => Of(ClientState.For(engine));

    /// <summary>A new context bound to no engine, for a client that runs without one (its code enters it with <see cref="Enter"/>).</summary>
    public static ClientContext Create() => Of(ClientState.Create());

    /// <summary>
    /// Binds <paramref name="engine"/> to a new context that starts with the settings of <paramref name="settingsFrom"/>:
    /// for a client whose settings were written before its engine existed (a test's, on the process's default).
    /// </summary>
    public static ClientContext Start(EngineLoop engine, ClientState settingsFrom)
    {
        ArgumentNullException.ThrowIfNull(settingsFrom);
        return Of(ClientState.Bind(engine, settingsFrom));
    }

    /// <summary>
    /// Starts <paramref name="engine"/> over on a new, empty context and ends the one it had: what a reload does,
    /// so that nothing of the old session, its handlers, timers, routines or sockets, reaches the new one.
    /// </summary>
    public static ClientContext Renew(EngineLoop engine)
    {
        ClientContext previous = For(engine);
        // The session's objects end in the context they were made in: their destroy hooks say goodbye to the
        // server, dispose the network and unsubscribe from what outlives them, and their routines and timed calls
        // go with them. Left to the next scene load, the same hooks would run against the new context.
        previous.Run(() => DestroySceneObjects(engine));
        ClientContext fresh = Of(ClientState.Renew(engine));
        previous.Dispose();
        return fresh;
    }

    public bool IsDisposed => State.IsDisposed;

    public MessageQueue MessageQueue => Read(MessageQueue.Get);

    public TimerManager? TimerManager => Read(TimerManager.Instance);

    public IGameManager? GameManager => Read(GameClient.GetManager);

    public IGameSession? GameSession => Read(() => GameClient.GetManager()?.GetGameSession());

    /// <summary>Makes this context the calling flow's until the returned scope ends, whichever engine is current.</summary>
    public ClientState.Scope Enter() => State.Enter();

    /// <summary>Runs <paramref name="read"/> in this context, whichever context the caller is in.</summary>
    public T Read<T>(Func<T> read)
    {
        ArgumentNullException.ThrowIfNull(read);
        using ClientState.Scope scope = State.Enter();
        return read();
    }

    /// <summary>Runs <paramref name="action"/> in this context, whichever context the caller is in.</summary>
    public void Run(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        using ClientState.Scope scope = State.Enter();
        action();
    }

    /// <summary>
    /// Ends the session: the game stopped and its manager disposed (sockets closed, the network's threads joined),
    /// the timer manager removed, the context's other endings run and its values forgotten.
    /// </summary>
    public void Dispose()
    {
        if (State.IsDisposed)
        {
            return;
        }

        Run(static () =>
        {
            GameClient.SetShuttingDown(true);
            IGameManager? manager = GameClient.GetManager();
            GameClient.DisposeGameManager();
            if (manager is { } stopped && !stopped.IsDisposed())
            {
                stopped.QuitGame();
            }

            TimerManager.SetTimerManager(null);
        });
        State.Dispose();
    }

    /// <summary>Destroys, now, every object of the engine's loaded scenes and every object kept across scene loads.</summary>
    private static void DestroySceneObjects(EngineLoop engine)
    {
        // Last made, first destroyed: the game scenes before the kept objects, and the loader, which disposes the
        // game manager, after what its scenes built.
        foreach (Scene scene in engine.Scenes.LoadedScenes.Reverse().Append(engine.Scenes.PersistentScene).ToArray())
        {
            foreach (SceneObject root in scene.RootObjects.Reverse().ToArray())
            {
                EngineObject.DestroyImmediate(root);
            }
        }
    }

    private static ClientContext Of(ClientState state) =>
        state.Owner as ClientContext ?? state.AdoptOwner(new ClientContext(state)) as ClientContext ?? throw new InvalidOperationException("A client state is owned by something other than a client context.");
}
