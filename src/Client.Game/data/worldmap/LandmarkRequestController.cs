using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.WorldMap;

/// <summary>
/// What a realm's landmark controllers share: the realm, whether its list is loaded, and the one request that
/// may be outstanding. A request that is refused or ends without a list is forgotten, so the next load goes out.
/// </summary>
public abstract class LandmarkRequestController<TTask>
    where TTask : BaseTask
{
    protected readonly long realmUid;
    protected bool loaded;
    protected TTask? currentTask;

    protected LandmarkRequestController(long realmUid)
    {
        this.realmUid = realmUid;
    }

    public long GetRealmUid() => realmUid;

    public bool IsLoaded() => loaded;

    public bool IsRequesting() => currentTask != null;

    /// <summary>Sends the request <paramref name="create"/> makes, unless no current player stands in a realm or one is outstanding.</summary>
    protected void Request(Func<TTask> create)
    {
        if (Player.GetCurrentPlayer() is not { } player)
        {
            return;
        }

        if (player.GetRealmUid() <= 0)
        {
            FrameworkLogger.Warning("Player does not have a realm");
            return;
        }

        if (currentTask != null)
        {
            return;
        }

        TTask task = create();
        currentTask = task;
        if (!task.Execute())
        {
            currentTask = null;
            return;
        }

        Attach(task);

        // A refusal delivers nothing: without this the controller would stay requesting until the next expiry.
        task.RequestFailedEvent += OnRequestEnded;
    }

    /// <summary>Subscribes to what the sent task delivers.</summary>
    protected abstract void Attach(TTask task);

    /// <summary>Undoes <see cref="Attach"/>.</summary>
    protected abstract void Detach(TTask task);

    /// <summary>Forgets the outstanding request; its late answer is ignored.</summary>
    protected void Detach()
    {
        if (currentTask == null)
        {
            return;
        }

        Detach(currentTask);
        currentTask.RequestFailedEvent -= OnRequestEnded;
        currentTask = null;
    }

    protected void OnRequestEnded(object? sender, TaskEventArgs e)
    {
        if (ReferenceEquals(currentTask, e.Task))
        {
            Detach();
        }
    }
}
