using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Time;

namespace Zorvikar.Client.Data.Model.Caches;

/// <summary>A ranking of one realm that answers from its last reply until its refresh time has passed.</summary>
public abstract class BaseLeaderboardContainer
{
    protected long realmUID;
    protected int refreshTime;
    protected long fetchTime;

    protected BaseLeaderboardContainer(long realmUID, int refreshTime)
    {
        this.realmUID = realmUID;
        this.refreshTime = refreshTime;
    }

    /// <summary>Server seconds of the last reply; 0 before the first.</summary>
    public long FetchTime => fetchTime;

    public long RealmUID => realmUID;

    /// <summary>True once the last reply is older than the refresh time, or for another realm.</summary>
    public bool ContainerRefreshNeeded(long newRealmUID) =>
        fetchTime + refreshTime < TimerManager.GetServerTimeSeconds() || newRealmUID != realmUID;

    public abstract void RetrieveTopList();

    protected abstract void DoRetrieveTopList();

    protected abstract void OnTopListReceived(object? sender, EventArgs e);

    /// <summary>
    /// Whether the held ranking is to be dropped before answering: always for another realm; for a due
    /// refresh only when no lookup is still on its way, so polling before the reply sends nothing more.
    /// </summary>
    protected bool ShouldReset(long newRealmUID, BaseTask? heldTask) =>
        newRealmUID != realmUID || (ContainerRefreshNeeded(newRealmUID) && !IsInFlight(heldTask));

    /// <summary>Sent and neither answered nor refused yet.</summary>
    internal static bool IsInFlight(BaseTask? task) => task is { IsExecuted: true, IsReceived: false, IsFailed: false };
}
