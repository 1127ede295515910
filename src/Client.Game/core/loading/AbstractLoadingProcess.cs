using Zorvikar.Client.Core.Session;
using Zorvikar.Client.Framework.Errors;

namespace Zorvikar.Client.Core.Loading;

/// <summary>Base of the loading processes: abort and completion clean up first, then report once.</summary>
public abstract class AbstractLoadingProcess : ILoadingProcess
{
    public event LoadEventComplete? LoadingComplete;

    public event LoadEventAborted? LoadingAborted;

    // Set from pool work before the abort is posted, read on the main thread when the run ends.
    private volatile int abortError = (int)Error.ClientUnableToConnect;

    public abstract void Execute(LoadingStateData state);

    public Error GetAbortError() => (Error)abortError;

    /// <summary>Names the fault that the next abort stands for, when it is not the connection's.</summary>
    protected void SetAbortError(Error error) => abortError = (int)error;

    public abstract LoadingState GetState();

    public virtual void Abort()
    {
        Cleanup();
        LoadingAborted?.Invoke(false);
    }

    public virtual void Complete() => Complete(null);

    public virtual void Complete(object? result)
    {
        Cleanup();
        LoadingComplete?.Invoke(result);
    }

    /// <summary>Releases what the process holds and forgets the shared record; nothing here.</summary>
    public virtual void Cleanup()
    {
    }

    public virtual int GetMaxRetries() => 0;

    /// <summary>Runs the process again on the same object; the loading manager makes a new process per attempt instead.</summary>
    public void Retry(LoadingStateData state) => Execute(state);

    /// <summary>The record's configuration, else the current session's, else none.</summary>
    protected static ServerConfig? GetServerConfig(LoadingStateData? state) =>
        state?.GetConfig() ?? GameManager.GetGameSessionHelper()?.GetServerConfig();
}
