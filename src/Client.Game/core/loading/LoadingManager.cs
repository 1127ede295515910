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
    /// <summary>The states of a run in the order they run; the run completes after the last.</summary>
    public static readonly IReadOnlyList<LoadingState> RunningOrder =
    [
        LoadingState.Version, LoadingState.Config, LoadingState.GetLegalConsent, LoadingState.Update, LoadingState.SDKInit,
        LoadingState.GetAssetDownloadConsent, LoadingState.WaitForAssets, LoadingState.UnpackAssets,
        LoadingState.Connect, LoadingState.LoadGameData, LoadingState.ValidatePlatform,
    ];

    // A connection lost from here on ends the run: the connection's own states and the two asset states
    // before them, which have always been watched with them.
    private static readonly int FirstWatchedStep = IndexOf(LoadingState.WaitForAssets);

    private readonly IGameManager gameManager;
    private readonly LoadingState initialState = LoadingState.Version;
    private LoadingState loadingState;
    private ILoadingProcess? currentProcess;
    private LoadingStateData state;
    private int numRetries;
    private bool disposed;
    private bool watchingConnection;

    public LoadingManager(IGameManager gameManager)
    {
        this.gameManager = gameManager;
        loadingState = initialState;
        state = new LoadingStateData(this);
        WatchConnection();
    }

    /// <summary>Posted when a process is made current (each state and each retry), on a connection loss during the late states, and at completion.</summary>
    public event EventHandler<LoadingStateEvent>? LoadingStateChanged;

    /// <summary>Posted once when the chain reaches <see cref="LoadingState.Complete"/>.</summary>
    public event EventHandler<LoadingStateEvent>? LoadingCompleted;

    public LoadingState LoadingState => loadingState;

    public bool IsDisposed => disposed;

    /// <summary>Retries already made in the current state.</summary>
    public int RetryCount => numRetries;

    public LoadingState GetCurrentState() => loadingState;

    public LoadingStateData GetLoadingStateData() => state;

    public ILoadingProcess? GetCurrentProcess() => currentProcess;

    public IGameManager GetGameManager() => gameManager;

    /// <summary>The state that follows in the running order; <see cref="LoadingState.Complete"/> after the last one and for any state not in it.</summary>
    public static LoadingState GetNextState(LoadingState current)
    {
        int step = IndexOf(current);
        return step >= 0 && step + 1 < RunningOrder.Count ? RunningOrder[step + 1] : LoadingState.Complete;
    }

    /// <summary>Whether a connection lost while the run is in this state ends the run.</summary>
    public static bool IsConnectionWatched(LoadingState state) => IndexOf(state) >= FirstWatchedStep;

    /// <summary>
    /// How far a run in <paramref name="state"/> has come, 0 to 1: the share of the running order done before it,
    /// plus <paramref name="withinState"/> (0 to 1) of its own step. <see cref="LoadingState.Complete"/> is 1.
    /// </summary>
    public static float GetRunProgress(LoadingState state, float withinState = 0f)
    {
        if (state == LoadingState.Complete)
        {
            return 1f;
        }

        int step = IndexOf(state);
        return step < 0 ? 0f : (step + Math.Clamp(withinState, 0f, 1f)) / RunningOrder.Count;
    }

    /// <summary>
    /// A new process for the state: core's own states here, those of the layers above core (the downloadable
    /// content's, the game data's) from the game manager's <see cref="ILoadingProcessSource"/>. None for
    /// <see cref="LoadingState.Complete"/>, an unknown value, or a state above core when no source was given.
    /// </summary>
    public virtual ILoadingProcess? CreateProcess(LoadingState loadingState) => loadingState switch
    {
        LoadingState.Version => new RetrieveVersionProcess(3),
        LoadingState.Config => new RetrieveConfigProcess(),
        LoadingState.GetLegalConsent => new GetLegalConsentProcess(),
        LoadingState.Update => new UpdateProcess(),
        LoadingState.SDKInit => new SDKInitProcess(),
        LoadingState.Connect => new ConnectProcess(),
        LoadingState.ValidatePlatform => new ValidatePlatformProcess(),
        LoadingState.Complete => null,
        _ => gameManager.GetLoadingProcessSource()?.CreateProcess(loadingState),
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
        LoadingStateChanged = null;
        LoadingCompleted = null;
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
        Post(LoadingStateChanged, new LoadingStateEvent(loadingState, state));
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
        Post(LoadingCompleted, new LoadingStateEvent(LoadingState.Complete, finished));
        Post(LoadingStateChanged, new LoadingStateEvent(LoadingState.Complete, finished));
        if (currentProcess != null)
        {
            Detach(currentProcess);
            currentProcess = null;
        }

        Reset();
    }

    private static int IndexOf(LoadingState state)
    {
        for (int i = 0; i < RunningOrder.Count; i++)
        {
            if (RunningOrder[i] == state)
            {
                return i;
            }
        }

        return -1;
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
        LoadingState following = GetNextState(loadingState);
        ILoadingProcess? next = CreateProcess(following);
        if (next == null && following != LoadingState.Complete)
        {
            // A loader that gave no source for the states above core would otherwise report a run without the
            // game's data as complete.
            gameManager.GetLogger().MessageLogError("No process for loading state: " + following);
            Reset();
            ThrowDesync(Error.ClientUnableToConnect);
            return;
        }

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
        ThrowDesync(process?.GetAbortError() ?? Error.ClientUnableToConnect);
    }

    internal void OnConnectionStateChanged(object? sender, TcpConnectionStateEventArgs e)
    {
        if (disposed || e.State != TcpConnectionState.Disconnected || !IsConnectionWatched(loadingState))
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
        Post(LoadingStateChanged, new LoadingStateEvent(LoadingState.Connect, state));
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
