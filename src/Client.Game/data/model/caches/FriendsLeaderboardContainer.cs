using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Messaging;
using Zorvikar.Client.Framework.Time;

namespace Zorvikar.Client.Data.Model.Caches;

/// <summary>A top list among the player's friends, answered from its last reply until its refresh time has passed.</summary>
public class FriendsLeaderboardContainer
{
    private readonly RealmTopListType topList;
    private readonly int refreshTime;
    private int position;
    private List<Player>? players;
    private FriendsFetchRankingTask? toplistLookupTask;
    private long fetchTime;

    public FriendsLeaderboardContainer(RealmTopListType topList, int refreshTime)
    {
        this.topList = topList;
        this.refreshTime = refreshTime;
    }

    /// <summary>Raised on the main thread with the container as sender when a ranking is set.</summary>
    public event EventHandler<RetrievedEventArgs<FriendsLeaderboardContainer>>? ToplistRetrieved;

    /// <summary>Server seconds of the last reply; 0 before the first.</summary>
    public long FetchTime => fetchTime;

    public bool ContainerRefreshNeeded() => fetchTime + refreshTime < TimerManager.GetServerTimeSeconds();

    public List<Player>? LookupPlayerToplist()
    {
        // A lookup still on its way is waited for rather than sent again.
        if (ContainerRefreshNeeded() && !BaseLeaderboardContainer.IsInFlight(toplistLookupTask))
        {
            players?.Clear();
            toplistLookupTask = null;
        }

        if (GetPlayers() is { } held)
        {
            return held;
        }

        RetrieveToplist();
        return null;
    }

    public void RetrieveToplist()
    {
        if (toplistLookupTask != null)
        {
            return;
        }

        var task = new FriendsFetchRankingTask(topList);
        toplistLookupTask = task;
        if (!task.Execute())
        {
            toplistLookupTask = null;
            return;
        }

        task.OnRankingsReceived += OnTopListReceived;
    }

    public void SetToplist(int position, RealmTopListType topList, List<Player>? players)
    {
        this.players = players;
        this.position = position;
        if (players != null)
        {
            MessageQueue.InvokeGeneric(ref ToplistRetrieved, this, new RetrievedEventArgs<FriendsLeaderboardContainer>(this));
        }
    }

    public List<Player>? GetPlayers() => players is { Count: > 0 } ? players : null;

    public int GetPosition() => position;

    public RealmTopListType GetToplistType() => topList;

    private void OnTopListReceived(object? sender, LeaderboardEventArgs e)
    {
        fetchTime = TimerManager.GetServerTimeSeconds();
        if (ReferenceEquals(e.Task, toplistLookupTask) && e.Players is { Count: > 0 })
        {
            SetToplist(e.Position, e.TopList, e.Players);
        }
    }
}
