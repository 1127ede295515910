using Zorvikar.Client.Core.Session;

namespace Zorvikar.Client.Core.Loading;

/// <summary>Base of the loading processes: abort and completion clean up first, then report once.</summary>
public abstract class AbstractLoadingProcess : ILoadingProcess
{
    public event LoadEventComplete? LoadingComplete;

    public event LoadEventAborted? LoadingAborted;

    public abstract void Execute(LoadingStateData state);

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
        state?.GetConfig() ?? CoreGameSession.GetCurrent()?.GetServerConfig();
}
