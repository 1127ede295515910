using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Core.Loading;

/// <summary>
/// The loading chain of one game session: from the version check to the installed player. A run starts
/// in <see cref="LoadingState.Version"/> and reports every state it enters; completion hands the filled
/// record to the session and the loading scene.
/// </summary>
public class LoadingManager : IDisposable
{
    private readonly IGameManager gameManager;
    private readonly LoadingState initialState = LoadingState.Version;
    private LoadingState loadingState;
    private LoadingStateData state;
    private bool disposed;

    public LoadingManager(IGameManager gameManager)
    {
        this.gameManager = gameManager;
        loadingState = initialState;
        state = new LoadingStateData(this);
    }

    /// <summary>Raised when a state is entered, and at completion.</summary>
    public event EventHandler<LoadingStateEvent>? LoadingStateChanged;

    /// <summary>Raised once when the chain reaches <see cref="LoadingState.Complete"/>.</summary>
    public event EventHandler<LoadingStateEvent>? LoadingCompleted;

    public LoadingState LoadingState => loadingState;

    public bool IsDisposed => disposed;

    public LoadingState GetCurrentState() => loadingState;

    public LoadingStateData GetLoadingStateData() => state;

    public IGameManager GetGameManager() => gameManager;

    /// <summary>Starts a run from the first state with a fresh record.</summary>
    public void Start()
    {
        if (disposed)
        {
            return;
        }

        state = new LoadingStateData(this);
        EnterState(initialState);
    }

    /// <summary>Ends the run with the record as it is; the session and the loading scene take over.</summary>
    public void Complete()
    {
        if (disposed)
        {
            return;
        }

        EnterState(LoadingState.Complete);
        FrameworkLogger.Message("Loading complete");
        LoadingCompleted?.Invoke(this, new LoadingStateEvent(LoadingState.Complete, state));
    }

    public void Dispose()
    {
        disposed = true;
        GC.SuppressFinalize(this);
    }

    private void EnterState(LoadingState next)
    {
        loadingState = next;
        LoadingStateChanged?.Invoke(this, new LoadingStateEvent(next, state));
    }
}
