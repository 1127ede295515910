using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Session;
using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Data.Rules;

/// <summary>The framework's player controller: it belongs to one session's player and keeps its deferred windows.</summary>
public abstract class CorePlayerController : IDisposable
{
    protected IGameManager? gameManager;
    private CoreGameSession? session;

    /// <summary>Windows waiting to be shown one after another.</summary>
    public ActivityQueue activityQueue { get; } = new();

    public bool IsDisposed { get; private set; }

    public void Attach(IGameManager manager, CoreGameSession owner)
    {
        gameManager = manager;
        session = owner;
    }

    /// <summary>The controller's own scene set-up has finished; the session hears of it unless it is gone.</summary>
    protected void NotifyPlayerInitialised()
    {
        if (session is { IsDisposed: false })
        {
            session.OnPlayerInitialised();
        }
    }

    public virtual void Dispose()
    {
        if (IsDisposed)
        {
            return;
        }

        IsDisposed = true;
        activityQueue.Destroy();
        GC.SuppressFinalize(this);
    }
}
