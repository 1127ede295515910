using Zorvikar.Client.Core.Loading.Processes;
using Zorvikar.Client.Framework.Errors;
using Zorvikar.Client.Framework.Messaging;
using Zorvikar.Client.Framework.Network;

namespace Zorvikar.Client.Core.Loading;

/// <summary>
/// The loading chain of one game session, from the version check to the installed player. Each state is
/// carried out by a fresh process object; an aborted state is retried within its own budget, and a state
/// that cannot be completed ends the run with a desynchronisation, whose window and reload follow from the
/// network-state handler. While the late states run, a lost connection ends the run too.
/// </summary>
public class LoadingManager : IDisposable
{
    // Indexed by state value: the state that follows it. Values above the table complete the run.
    private static readonly LoadingState[] nextStates =
    [
        LoadingState.Config, LoadingState.Update, LoadingState.GetLegalConsent, LoadingState.WaitForAssets,
        LoadingState.GetAssetDownloadConsent, LoadingState.SDKInit, LoadingState.LoadGameData, LoadingState.ValidatePlatform,
        LoadingState.Complete, LoadingState.UnpackAssets, LoadingState.Connect,
    ];

    private readonly IGameManager gameManager;
    private readonly LoadingState initialState = LoadingState.Version;
    private LoadingState loadingState;
    private ILoadingProcess? currentProcess;
    private LoadingStateData state;
    private int numRetries;
    private bool disposed;
    private bool watchingConnection;
    private EventHandler<LoadingStateEvent>? loadingStateChanged;
    private EventHandler<LoadingStateEvent>? loadingCompleted;

    public LoadingManager(IGameManager gameManager)
    {
        this.gameManager = gameManager;
        loadingState = initialState;
        state = new LoadingStateData(this);
        WatchConnection();
    }

    /// <summary>Posted when a process is made current (each state and each retry), on a connection loss during the late states, and at completion.</summary>
    public event EventHandler<LoadingStateEvent>? LoadingStateChanged
    {
        add => Subscribe(ref loadingStateChanged, value);
        remove => Unsubscribe(ref loadingStateChanged, value);
    }

    /// <summary>Posted once when the chain reaches <see cref="LoadingState.Complete"/>.</summary>
    public event EventHandler<LoadingStateEvent>? LoadingCompleted
    {
        add => Subscribe(ref loadingCompleted, value);
        remove => Unsubscribe(ref loadingCompleted, value);
    }

    public LoadingState LoadingState => loadingState;

    public bool IsDisposed => disposed;

    /// <summary>Retries already made in the current state.</summary>
    public int RetryCount => numRetries;

    public LoadingState GetCurrentState() => loadingState;

    public LoadingStateData GetLoadingStateData() => state;

    public ILoadingProcess? GetCurrentProcess() => currentProcess;

    public IGameManager GetGameManager() => gameManager;

    /// <summary>The state that follows; <see cref="LoadingState.Complete"/> after the last one and for any value past the table.</summary>
    public static LoadingState GetNextState(LoadingState current)
    {
        int value = (int)current;
        return value >= 0 && value < nextStates.Length ? nextStates[value] : LoadingState.Complete;
    }

    /// <summary>A new process for the state; none for <see cref="LoadingState.Complete"/> or an unknown value.</summary>
    public virtual ILoadingProcess? CreateProcess(LoadingState loadingState) => loadingState switch
    {
        LoadingState.Version => new RetrieveVersionProcess(3),
        LoadingState.Config => new RetrieveConfigProcess(),
        LoadingState.GetLegalConsent => new GetLegalConsentProcess(),
        LoadingState.Update => new UpdateProcess(),
        LoadingState.SDKInit => new SDKInitProcess(),
        LoadingState.GetAssetDownloadConsent => new GetAssetDownloadConsentProcess(),
        LoadingState.WaitForAssets => new WaitForAssetsProcess(),
        LoadingState.UnpackAssets => new UnpackAssetsProcess(),
        LoadingState.Connect => new ConnectProcess(),
        LoadingState.LoadGameData => new LoadGameProcess(),
        LoadingState.ValidatePlatform => new ValidatePlatformProcess(),
        _ => null,
    };

    /// <summary>Starts a run from the first state with a fresh record.</summary>
    public void Start()
    {
        if (disposed)
        {
            return;
        }

        numRetries = 0;
        Reset();

        // A run after a completed one has lost its connection watch; without it a connection lost in the
        // late states would leave the run waiting for ever.
        WatchConnection();
        ILoadingProcess? process = CreateProcess(initialState);
        if (process != null)
        {
            SetProcess(process);
            ExecuteProcess();
        }
    }

    /// <summary>Starts the run again from the first state.</summary>
    public void Reload() => Start();

    /// <summary>Back to the first state with a fresh record; the current process is detached and aborted. Posts nothing.</summary>
    public void Reset()
    {
        loadingState = initialState;
        if (currentProcess != null)
        {
            ILoadingProcess process = currentProcess;
            Detach(process);
            currentProcess = null;
            process.Abort();
        }

        state = new LoadingStateData(this);
    }

    public void Dispose()
    {
        disposed = true;
        StopWatchingConnection();
        Volatile.Write(ref loadingStateChanged, null);
        Volatile.Write(ref loadingCompleted, null);
        Reset();
        GC.SuppressFinalize(this);
    }

    /// <summary>Makes the process current, replacing (and aborting, unheard) the one before.</summary>
    public void SetProcess(ILoadingProcess process)
    {
        ArgumentNullException.ThrowIfNull(process);
        if (currentProcess != null)
        {
            ILoadingProcess previous = currentProcess;
            Detach(previous);
            currentProcess = null;
            previous.Abort();
        }

        loadingState = process.GetState();
        gameManager.GetLogger().MessageLog("Set Process [loadingState=" + loadingState + "]");
        currentProcess = process;
        Post(loadingStateChanged, new LoadingStateEvent(loadingState, state));
    }

    public void ExecuteProcess()
    {
        ILoadingProcess process = currentProcess ?? throw new NotSupportedException("There is no loading process to execute");
        process.LoadingAborted += OnProcessAborted;
        process.LoadingComplete += OnProcessComplete;
        process.Execute(state);
    }

    /// <summary>
    /// The run has reached its end: both events are posted with the finished run's record, the connection
    /// watch is dropped, and the manager returns to the first state with a fresh record.
    /// </summary>
    public void Complete()
    {
        if (disposed)
        {
            return;
        }

        loadingState = LoadingState.Complete;
        StopWatchingConnection();
        LoadingStateData finished = state;
        Post(loadingCompleted, new LoadingStateEvent(LoadingState.Complete, finished));
        Post(loadingStateChanged, new LoadingStateEvent(LoadingState.Complete, finished));
        if (currentProcess != null)
        {
            Detach(currentProcess);
            currentProcess = null;
        }

        Reset();
    }

    private static void Subscribe(ref EventHandler<LoadingStateEvent>? field, EventHandler<LoadingStateEvent>? value)
    {
        EventHandler<LoadingStateEvent>? seen = Volatile.Read(ref field);
        while (true)
        {
            var combined = (EventHandler<LoadingStateEvent>?)Delegate.Combine(seen, value);
            EventHandler<LoadingStateEvent>? found = Interlocked.CompareExchange(ref field, combined, seen);
            if (ReferenceEquals(found, seen))
            {
                return;
            }

            seen = found;
        }
    }

    private static void Unsubscribe(ref EventHandler<LoadingStateEvent>? field, EventHandler<LoadingStateEvent>? value)
    {
        EventHandler<LoadingStateEvent>? seen = Volatile.Read(ref field);
        while (true)
        {
            var removed = (EventHandler<LoadingStateEvent>?)Delegate.Remove(seen, value);
            EventHandler<LoadingStateEvent>? found = Interlocked.CompareExchange(ref field, removed, seen);
            if (ReferenceEquals(found, seen))
            {
                return;
            }

            seen = found;
        }
    }

    /// <summary>Listeners run on a later dispatch of the main-thread queue; nothing is posted without listeners.</summary>
    private void Post(EventHandler<LoadingStateEvent>? handler, LoadingStateEvent e)
    {
        if (handler != null)
        {
            MessageQueue.InvokeGeneric(ref handler, this, e);
        }
    }

    private void Detach(ILoadingProcess process)
    {
        process.LoadingAborted -= OnProcessAborted;
        process.LoadingComplete -= OnProcessComplete;
    }

    private void OnProcessComplete(object? result)
    {
        if (disposed)
        {
            return;
        }

        numRetries = 0;
        ILoadingProcess? next = CreateProcess(GetNextState(loadingState));
        if (next == null)
        {
            Complete();
            return;
        }

        SetProcess(next);
        ExecuteProcess();
    }

    private void OnProcessAborted(bool critical)
    {
        if (disposed)
        {
            return;
        }

        if (critical)
        {
            ThrowDesync(Error.ClientUnableToConnect);
            return;
        }

        ILoadingProcess? process = currentProcess;
        if (process != null && loadingState == process.GetState() && numRetries < process.GetMaxRetries())
        {
            numRetries++;
            ILoadingProcess? retry = CreateProcess(loadingState);
            if (retry != null)
            {
                SetProcess(retry);
                ExecuteProcess();
                return;
            }
        }

        LoadingState stage = process?.GetState() ?? loadingState;
        gameManager.GetLogger().MessageLogError("Loading failed on stage: " + stage);
        Reset();
        ThrowDesync(Error.ClientUnableToConnect);
    }

    internal void OnConnectionStateChanged(object? sender, TcpConnectionStateEventArgs e)
    {
        // Values from Connect upwards: Connect, LoadGameData, ValidatePlatform, and by value also the two asset states.
        if (disposed || e.State != TcpConnectionState.Disconnected || (int)loadingState < (int)LoadingState.Connect)
        {
            return;
        }

        loadingState = LoadingState.Connect;
        ThrowDesync(e.Reason switch
        {
            TcpDisconnectReason.TimeOut => Error.ClientConnectionTimeout,
            TcpDisconnectReason.UnableToResolveDns => Error.ClientUnableToResolveDns,
            _ => Error.ClientUnableToConnect,
        });
        Post(loadingStateChanged, new LoadingStateEvent(LoadingState.Connect, state));
    }

    private void ThrowDesync(Error error) => gameManager.GetNetworkHandler().ThrowDesync(error, false, null, null);

    private void WatchConnection()
    {
        if (watchingConnection || disposed)
        {
            return;
        }

        gameManager.GetNetworkHandler().GetConnectionStateHandler().StateChangeEvent += OnConnectionStateChanged;
        watchingConnection = true;
    }

    private void StopWatchingConnection()
    {
        if (!watchingConnection)
        {
            return;
        }

        gameManager.GetNetworkHandler().GetConnectionStateHandler().StateChangeEvent -= OnConnectionStateChanged;
        watchingConnection = false;
    }
}
