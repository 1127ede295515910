using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Messaging;
using Zorvikar.Client.Framework.Time;

namespace Zorvikar.Client.Data.Model.Caches;

/// <summary>One top list of a realm: a player list or an alliance list, with the current player's position.</summary>
public class LeaderboardContainer : BaseLeaderboardContainer
{
    private readonly RealmTopListType topList;
    private int position;
    private List<Player>? players;
    private List<Alliance>? alliances;
    private RealmFetchRankingTask? toplistLookupTask;

    // The player's alliance when the held alliance ranking was asked for, and when the lookup on its way was: the
    // ranking's position is that alliance's, and its rows were counted without a member who joined since, so a
    // player who has joined, left or founded an alliance since is answered anew rather than for up to the refresh time.
    private long heldForAlliance;
    private long askedForAlliance;

    public LeaderboardContainer(RealmTopListType topList, int refreshTime)
        : base(0, refreshTime)
    {
        this.topList = topList;
    }

    /// <summary>Raised on the main thread with the container as sender when a ranking is set.</summary>
    public event EventHandler<RetrievedEventArgs<LeaderboardContainer>>? ToplistRetrieved;

    /// <summary>Raised on the main thread with the container as sender when the server refused the lookup.</summary>
    public event EventHandler<RetrievedEventArgs<LeaderboardContainer>>? ToplistFailed;

    public List<Player>? LookupPlayerToplist(long realmUID)
    {
        if (ShouldReset(realmUID, toplistLookupTask))
        {
            TakeRealm(realmUID);
            players?.Clear();
        }

        if (GetPlayers() is { } held)
        {
            return held;
        }

        RetrieveTopList();
        return null;
    }

    public List<Alliance>? LookupAllianceToplist(long realmUID)
    {
        if (ShouldReset(realmUID, toplistLookupTask) || (heldForAlliance != OwnAlliance() && !IsInFlight(toplistLookupTask)))
        {
            TakeRealm(realmUID);
            alliances?.Clear();
        }

        if (GetAlliances() is { } held)
        {
            return held;
        }

        RetrieveTopList();
        return null;
    }

    public override void RetrieveTopList()
    {
        if (toplistLookupTask == null)
        {
            DoRetrieveTopList();
        }
    }

    public void SetToplist(long realmUID, int position, RealmTopListType topList, List<Player>? players)
    {
        this.players = players;
        this.position = position;
        this.realmUID = realmUID;
        if (players != null)
        {
            AnnounceToplist();
        }
    }

    public void SetToplist(long realmUID, int position, RealmTopListType topList, List<Alliance>? alliances)
    {
        heldForAlliance = toplistLookupTask == null ? OwnAlliance() : askedForAlliance;
        this.alliances = alliances;
        this.position = position;
        this.realmUID = realmUID;
        if (alliances != null)
        {
            AnnounceToplist();
        }
    }

    public List<Player>? GetPlayers() => players is { Count: > 0 } ? players : null;

    public List<Alliance>? GetAlliances() => alliances is { Count: > 0 } ? alliances : null;

    public int GetPosition() => position;

    public RealmTopListType GetToplistType() => topList;

    protected override void DoRetrieveTopList()
    {
        var task = new RealmFetchRankingTask(realmUID, topList);
        toplistLookupTask = task;
        askedForAlliance = OwnAlliance();
        if (!task.Execute())
        {
            toplistLookupTask = null;
            return;
        }

        task.OnRankingsReceived += OnTopListReceived;
        task.RequestFailedEvent += OnTopListFailed;
    }

    protected override void OnTopListReceived(object? sender, EventArgs e)
    {
        fetchTime = TimerManager.GetServerTimeSeconds();
        // The answer of a lookup this container has since dropped (another realm was asked for) is not its ranking.
        if (toplistLookupTask == null || e is not LeaderboardEventArgs args || !ReferenceEquals(args.Task, toplistLookupTask))
        {
            return;
        }

        if (args.Players != null)
        {
            SetToplist(toplistLookupTask.GetRealmUID(), args.Position, args.TopList, args.Players);
        }
        else
        {
            SetToplist(toplistLookupTask.GetRealmUID(), args.Position, args.TopList, args.Alliance);
        }
    }

    // A refused lookup is forgotten, so that the next one asks again; whoever waits for the ranking hears of the refusal
    // instead of waiting for ever.
    private void OnTopListFailed(object? sender, TaskEventArgs e)
    {
        if (toplistLookupTask == null || !ReferenceEquals(e.Task, toplistLookupTask))
        {
            return;
        }

        toplistLookupTask = null;
        MessageQueue.InvokeGeneric(ref ToplistFailed, this, new RetrievedEventArgs<LeaderboardContainer>(this));
    }

    private static long OwnAlliance() => Player.GetCurrentPlayer() is { } player && player.HasAlliance() ? player.GetAllianceUid() : 0;

    private void AnnounceToplist() => MessageQueue.InvokeGeneric(ref ToplistRetrieved, this, new RetrievedEventArgs<LeaderboardContainer>(this));

    private void TakeRealm(long newRealmUID)
    {
        realmUID = newRealmUID;
        toplistLookupTask = null;
    }
}
