using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using Zorvikar.Client.Core;
using Zorvikar.Client.Framework.Context;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Tests.Framework;

/// <summary>
/// Collects what the framework logger writes on behalf of the current test. A routing logger hands each
/// line to the capture of the client that wrote it: the one started in that client's own table, else
/// the one of the flow that wrote it. A line written by one client's code on a flow that another test
/// began (a shared worker) still reaches its own client's test, so tests running in parallel do not see
/// each other's lines.
/// </summary>
public sealed class LogCapture : IDisposable
{
    private static readonly AsyncLocal<LogCapture?> current = new();
    private static readonly ConditionalWeakTable<ClientState, LogCapture> byClient = new();
    private static readonly RoutingLogger router = new();
    private readonly LogCapture? previous;

    // The table of the client this capture was started for; null for the process's shared default table,
    // whose lines go by flow alone.
    private readonly ClientState? client;
    private readonly LogCapture? previousOfClient;

    private LogCapture(ClientState? client)
    {
        previous = current.Value;
        this.client = client;
        if (client != null && byClient.TryGetValue(client, out LogCapture? earlier))
        {
            previousOfClient = earlier;
        }
    }

    public ConcurrentQueue<string> Messages { get; } = new();

    public ConcurrentQueue<string> Warnings { get; } = new();

    public ConcurrentQueue<string> Errors { get; } = new();

    public ConcurrentQueue<Exception> Exceptions { get; } = new();

    public bool IsEmpty => Messages.IsEmpty && Warnings.IsEmpty && Errors.IsEmpty && Exceptions.IsEmpty;

    internal static ILogger Router => router;

    public static LogCapture Start()
    {
        FrameworkLogger.Instance().SetLogger(router);

        // The game's logging front writes to the game manager's logger when one is held.
        GameClient.GetManager()?.SetLogger(router);
        ClientState state = ClientState.Current;
        var capture = new LogCapture(ReferenceEquals(state, ClientState.Default) ? null : state);
        if (capture.client != null)
        {
            byClient.AddOrUpdate(capture.client, capture);
        }

        current.Value = capture;
        return capture;
    }

    /// <summary>
    /// Takes the lines of the calling code's client from now on as well: for a client that a reload moved to a new
    /// table, whose lines would otherwise go by flow, to whichever capture the test started last.
    /// </summary>
    public void Follow()
    {
        ClientState state = ClientState.Current;
        if (!ReferenceEquals(state, ClientState.Default))
        {
            byClient.AddOrUpdate(state, this);
        }
    }

    public void Dispose()
    {
        current.Value = previous;
        if (client != null && byClient.TryGetValue(client, out LogCapture? registered) && ReferenceEquals(registered, this))
        {
            if (previousOfClient != null)
            {
                byClient.AddOrUpdate(client, previousOfClient);
            }
            else
            {
                byClient.Remove(client);
            }
        }
    }

    private static LogCapture? Target() =>
        byClient.TryGetValue(ClientState.Current, out LogCapture? capture) ? capture : current.Value;

    private sealed class RoutingLogger : ILogger
    {
        public void MessageLog(string text) => Target()?.Messages.Enqueue(text);

        public void MessageLogWarning(string text) => Target()?.Warnings.Enqueue(text);

        public void MessageLogError(string text) => Target()?.Errors.Enqueue(text);

        public void MessageLogException(Exception exception) => Target()?.Exceptions.Enqueue(exception);
    }
}
