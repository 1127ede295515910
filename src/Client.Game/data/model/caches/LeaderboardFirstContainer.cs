/*
 * Holds one realm's table of leading entries by top-list type and answers lookups from it. A
 * lookup first drops the table when the base class calls for a reset, then returns the held entry,
 * or starts a fetch and returns null. The reply arrives later in OnTopListReceived, which stores
 * the table and raises ToplistRetrieved, so a caller that got null can listen for that event and
 * read again.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Messaging;
using Zorvikar.Client.Framework.Time;

namespace Zorvikar.Client.Data.Model.Caches;

/// <summary>The first of every top list of a realm, a player or an alliance each.</summary>
public class LeaderboardFirstContainer : BaseLeaderboardContainer
{
    public const int FirstRefreshSeconds = 600;

    /// <summary>
    /// Null makes a lookup fetch; an empty table counts as held, so it gives a warning and null
    /// without a new request.
    /// </summary>
    private Dictionary<RealmTopListType, GameData?>? topRanks;
    /// <summary>
    /// Stays set after its reply, so RetrieveTopList sends nothing more until a reset or a failed
    /// start clears it.
    /// </summary>
    private RealmFetchTopRanking? toplistLookupTask;

    public LeaderboardFirstContainer(long realmUID)
        : base(realmUID, FirstRefreshSeconds)
    {
    }

    /// <summary>Raised on the main thread with the container as sender when the ranks are set.</summary>
    public event EventHandler<RetrievedEventArgs<LeaderboardFirstContainer>>? ToplistRetrieved;

    public IReadOnlyDictionary<RealmTopListType, GameData?>? TopRanks => topRanks;

    /// <summary>The first of the ranking; none while the ranks are being fetched.</summary>
    public GameData? LookUpFirstFromTopList(long realmUID, RealmTopListType topListType)
    {
        if (ShouldReset(realmUID, toplistLookupTask))
        {
            this.realmUID = realmUID;
            topRanks = null;
            // Lets the new realm be requested and makes a late reply to the old task fail the
            // reference check in OnTopListReceived.
            toplistLookupTask = null;
        }

        if (topRanks != null)
        {
            return GetFirstFromTopList(topListType);
        }

        RetrieveTopList();
        return null;
    }

    public GameData? GetFirstFromTopList(RealmTopListType topListType)
    {
        if (topRanks == null)
        {
            return null;
        }

        if (!topRanks.TryGetValue(topListType, out GameData? first))
        {
            FrameworkLogger.Warning($"No value at key {topListType}.");
            return null;
        }

        return first;
    }

    public bool HasTopRanksAssigned() => topRanks is { Count: > 0 };

    public void SetTopRanks(long realmUID, Dictionary<RealmTopListType, GameData?>? ranks)
    {
        topRanks = ranks;
        // Null ranks empty the table without raising the event.
        if (ranks != null)
        {
            MessageQueue.InvokeGeneric(ref ToplistRetrieved, this, new RetrievedEventArgs<LeaderboardFirstContainer>(this));
        }
    }

    public override void RetrieveTopList()
    {
        if (toplistLookupTask == null)
        {
            DoRetrieveTopList();
        }
    }

    protected override void DoRetrieveTopList()
    {
        var task = new RealmFetchTopRanking(realmUID);
        toplistLookupTask = task;
        if (!task.Execute())
        {
            toplistLookupTask = null;
            return;
        }

        task.OnRankingsReceived += OnTopListReceived;
    }

    protected override void OnTopListReceived(object? sender, EventArgs e)
    {
        // Moves on even for a reply whose ranks are then dropped.
        fetchTime = TimerManager.GetServerTimeSeconds();
        if (e is TopListFirstEventArgs args && ReferenceEquals(args.Task, toplistLookupTask))
        {
            SetTopRanks(realmUID, args.TopRanks);
        }
    }
}
