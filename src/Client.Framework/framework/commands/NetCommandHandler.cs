using Zorvikar.Client.Framework.Errors;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Messaging;
using Zorvikar.Client.Framework.Network;
using TimerManager = Zorvikar.Client.Framework.Time.TimerManager;

namespace Zorvikar.Client.Framework.Commands;

/// <summary>
/// The pipeline between the client's actions and the server: keeps waiting commands in order, holds back
/// those whose prerequisite is not met, sends within the in-flight limit, matches replies, retries what the
/// server asks to be retried, notices answers that do not come, and hands what it cannot repair to the
/// network handler as a desynchronisation.
/// </summary>
public sealed partial class NetCommandHandler : IDisposable
{
    /// <summary>Retries of one command past this raise the time-out event.</summary>
    private const int maxRetriesBeforeTimeout = 20;

    // Posted with the handler as source, so queueing a command makes no callback of its own. Its target is
    // no engine object, so it runs whatever has been destroyed meanwhile, as a queued callback does.
    private static readonly EventHandler pushOnMainThread = static (source, _) => ((NetCommandHandler)source!).PushNextRequests();

    private readonly NetworkHandler networkHandler;
    private readonly TimeProvider clock;
    private readonly object pushLock = new();
    private readonly object retryTimerLock = new();
    private readonly NetCommandQueue commandQueue = new();
    private readonly NetCommandProcessQueue requestQueue;
    private readonly NetCommandLagModule lagModule;
    private readonly NetCommandRetryInformation retryInformation = new();
    private readonly Dictionary<NetCommandProtocol, ICommandProtocolHandler> protocolHandlers = new(new NetProtocolComparer());
    private readonly int pollDelayMs = 1000;
    private readonly System.Threading.ITimer pollTimer;
    private System.Threading.ITimer? retryTimer;
    private volatile bool enabled = true;
    private volatile bool delayCommands;
    private volatile bool supportsCommandGroups;
    private volatile bool pollEnabled = true;
    private volatile bool disposed;
    private long lastCommandSentTime;
    private long lastCommandReceivedTime;
    private long commandResponseTimeoutDurationMs = 30000;
    private int networkErrorCount;

    // 1 while a time-out check waits on the main thread's queue: a stalled main thread gets one, not one a second.
    private int timeoutCheckPosted;
    private volatile int maxNetworkErrorRetries;
    private EventHandler<NetRequestEventArgs>? sendRequestEvent;

    public NetCommandHandler(NetworkHandler networkHandler)
        : this(networkHandler, TimeProvider.System)
    {
    }

    public NetCommandHandler(NetworkHandler networkHandler, TimeProvider clock)
    {
        this.networkHandler = networkHandler;
        this.clock = clock;
        requestQueue = new NetCommandProcessQueue(clock);
        lagModule = new NetCommandLagModule(this);
        protocolHandlers[NetCommandProtocol.Tcp] = new TcpCommandProtocolHandler(networkHandler, this);
        pollTimer = clock.CreateTimer(_ => OnNetworkPoll(), null, TimeSpan.FromMilliseconds(pollDelayMs), TimeSpan.FromMilliseconds(pollDelayMs));
    }

    /// <summary>Posted, with the request as source, whenever a request is answered or fails.</summary>
    public event EventHandler? ReceiveRequestEvent;

    /// <summary>Posted, with the request as source, when a request times out and when a command is retried too often.</summary>
    public event EventHandler? CommandTimeoutEvent;

    /// <summary>Posted after every send; for the diagnostics of this assembly.</summary>
    internal event EventHandler<NetRequestEventArgs>? SendRequestEvent
    {
        add => sendRequestEvent += value;
        remove => sendRequestEvent -= value;
    }

    public NetCommandLagModule LagModule => lagModule;

    public bool IsDelayingCommands => delayCommands;

    public long CommandResponseTimeout => Interlocked.Read(ref commandResponseTimeoutDurationMs);

    public int MaxNetworkErrorRetries => maxNetworkErrorRetries;

    public bool SupportsCommandGroups => supportsCommandGroups;

    public bool IsPollEnabled => pollEnabled;

    public long LastCommandSentTime => Interlocked.Read(ref lastCommandSentTime);

    public long LastCommandReceivedTime => Interlocked.Read(ref lastCommandReceivedTime);

    public NetCommandQueue GetCommandQueue() => commandQueue;

    public NetCommandProcessQueue GetRequestQueue() => requestQueue;

    public NetCommandProtocol GetCurrentConnectionProtocol() => NetCommandProtocol.Tcp;

    public bool IsEnabled() => enabled;

    public void SetEnabled(bool value) => enabled = value;

    /// <summary>Milliseconds a sent request may wait for its reply; below 1 also turns the poll off.</summary>
    public void SetCommandResponseTimeout(long ms)
    {
        Interlocked.Exchange(ref commandResponseTimeoutDurationMs, ms);
        if (ms < 1)
        {
            pollEnabled = false;
        }
    }

    public void EnablePoll() => pollEnabled = true;

    public void DisablePoll() => pollEnabled = false;

    public void SetCommandGroups(bool value) => supportsCommandGroups = value;

    public void SetNetworkErrorRetries(int value) => maxNetworkErrorRetries = value;

    /// <summary>Whether a command with exactly this path waits or is in flight; parameters are not compared.</summary>
    public bool ContainsCommand(string commandText) =>
        commandQueue.ContainsCommand(commandText) || requestQueue.ContainsCommand(commandText);

    /// <summary>
    /// Queues the command; false while disabled. The handler's listeners are attached here, before the
    /// caller attaches its own, so every caller's listener sees the error the handler settled on.
    /// </summary>
    public bool QueueCommand(NetCommand command)
    {
        if (!enabled || disposed)
        {
            return false;
        }

        command.ResponseFailed += OnRequestFailed;
        command.ResponseReceived += OnRequestReceived;
        if (command.Prerequisite is { } prerequisite && !prerequisite.IsMet())
        {
            prerequisite.AddListener(OnPrerequisiteMet);
        }

        commandQueue.Add(command);
        MessageQueue.Invoke(pushOnMainThread, this);
        lagModule.OnCommandQueued();
        return true;
    }

    /// <summary>Everything pending is dropped and request ids start again at 1; waiting commands' listeners hear nothing more.</summary>
    public void Reset()
    {
        foreach (NetCommand command in commandQueue.GetCommands())
        {
            command.ClearEvents();
        }

        commandQueue.Clear();
        requestQueue.Clear();
        requestQueue.ResetRequestId();
        lagModule.Reset();
        retryInformation.Reset();
        Interlocked.Exchange(ref networkErrorCount, 0);
        Interlocked.Exchange(ref lastCommandSentTime, 0);
        Interlocked.Exchange(ref lastCommandReceivedTime, 0);
    }

    /// <summary>Requests in flight go back to the head of the queue, to be sent again with new ids.</summary>
    public void SoftReset()
    {
        CancelRequests();
        lagModule.Reset();
        retryInformation.Reset();
        Interlocked.Exchange(ref networkErrorCount, 0);
        Interlocked.Exchange(ref lastCommandSentTime, 0);
        Interlocked.Exchange(ref lastCommandReceivedTime, 0);
    }

    /// <summary>The connection is logged in: restart the clocks and send what waits.</summary>
    public void Ready()
    {
        Interlocked.Exchange(ref lastCommandReceivedTime, 0);
        Interlocked.Exchange(ref lastCommandSentTime, TimerManager.GetServerTimeSeconds());
        PushNextRequests();
    }

    /// <summary>Empties the in-flight list; the commands return to the head of the queue in their order.</summary>
    public void CancelRequests()
    {
        List<NetCommandRequest>? requests = requestQueue.GetProcessingRequests();
        requestQueue.ClearProcessingRequests();
        if (requests is null)
        {
            return;
        }

        for (int i = requests.Count - 1; i >= 0; i--)
        {
            commandQueue.Insert(requests[i].NetCommand);
        }

        foreach (NetCommandRequest request in requests)
        {
            request.Dispose();
        }
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        lock (retryTimerLock)
        {
            retryTimer?.Dispose();
            retryTimer = null;
        }

        pollTimer.Dispose();
        Reset();
    }
}
