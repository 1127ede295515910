using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Messaging;
using Zorvikar.Client.Framework.Time;

namespace Zorvikar.Client.Data.Model.Caches;

/// <summary>
/// Another alliance and its member list, each fetched once on demand and independently. A lookup that was
/// sent is kept whatever its outcome; only the forced refreshes ask again.
/// </summary>
public class AllianceContainer
{
    private readonly long allianceUid;
    private readonly int refreshTime;
    private Alliance? alliance;
    private List<Player>? members;
    private long lastAccess;
    private AllianceLookupTask? allianceLookupTask;
    private AllianceLookupMembersTask? allianceMembersLookupTask;

    public AllianceContainer(Alliance alliance)
    {
        allianceUid = alliance.GetUniqueId();
        this.alliance = alliance;
    }

    public AllianceContainer(long uid, int refreshTime)
    {
        allianceUid = uid;
        this.refreshTime = refreshTime;
    }

    /// <summary>Raised on the main thread with the alliance as sender when an alliance is set.</summary>
    public event EventHandler<RetrievedEventArgs<Alliance>>? AllianceRetrieved;

    /// <summary>Raised on the main thread with the member list as sender when a list is set.</summary>
    public event EventHandler<RetrievedEventArgs<List<Player>>>? MembersRetrieved;

    public long AllianceUid => allianceUid;

    /// <summary>The refresh time the container was made with; nothing expires on it.</summary>
    public int RefreshTime => refreshTime;

    /// <summary>Server seconds of the last time the cache handed out this container.</summary>
    public long LastAccess => lastAccess;

    public bool HasAllianceCached() => alliance != null;

    public bool HasMembersCached() => members != null;

    /// <summary>The held alliance; without one, and with no lookup sent, the lookup starts. None while fetching.</summary>
    public Alliance? LookupAlliance()
    {
        if (alliance == null && allianceLookupTask == null)
        {
            StartAllianceLookup();
        }

        return alliance;
    }

    public void RetrieveAlliance()
    {
        if (allianceLookupTask == null)
        {
            StartAllianceLookup();
        }
    }

    public void ForceAllianceRefresh() => StartAllianceLookup();

    public Alliance? GetCachedAllianceWithoutLookup() => alliance;

    /// <summary>The held member list; without one, and with no lookup sent, the lookup starts. None while fetching.</summary>
    public List<Player>? LookupMembers()
    {
        if (members == null && allianceMembersLookupTask == null)
        {
            StartMembersLookup();
        }

        return members;
    }

    public void RetrieveMembers()
    {
        if (allianceMembersLookupTask == null)
        {
            StartMembersLookup();
        }
    }

    public void ForceMemberRefresh() => StartMembersLookup();

    public void SetAlliance(Alliance? value)
    {
        alliance = value;
        if (value != null)
        {
            MessageQueue.InvokeGeneric(ref AllianceRetrieved, value, new RetrievedEventArgs<Alliance>(value));
        }
    }

    /// <summary>Stores the list; a list also sets the held alliance's member count.</summary>
    public void SetMembers(List<Player>? value)
    {
        members = value;
        if (value == null)
        {
            return;
        }

        if (alliance != null)
        {
            alliance.NetworkMemberCount = value.Count;
        }

        MessageQueue.InvokeGeneric(ref MembersRetrieved, value, new RetrievedEventArgs<List<Player>>(value));
    }

    public Player? GetCachedPlayer(long playerUid) => members?.Find(member => member.GetUniqueId() == playerUid);

    /// <summary>Whether a held member is known to be of the player's known alliance.</summary>
    public bool IsPlayerInAlliance(Player? player)
    {
        if (player == null || !player.HasAlliance() || members == null)
        {
            return false;
        }

        return members.Exists(member => member.HasAlliance() && member.GetAllianceUid() == player.GetAllianceUid());
    }

    public void UpdateLastAccess() => lastAccess = TimerManager.GetServerTimeSeconds();

    private void StartAllianceLookup()
    {
        var task = new AllianceLookupTask(allianceUid);
        allianceLookupTask = task;
        if (!task.Execute())
        {
            allianceLookupTask = null;
            return;
        }

        task.AllianceReceived += OnAllianceReceived;
    }

    private void StartMembersLookup()
    {
        var task = new AllianceLookupMembersTask(allianceUid);
        allianceMembersLookupTask = task;
        if (!task.Execute())
        {
            allianceMembersLookupTask = null;
            return;
        }

        task.AllianceMembersReceived += OnMembersReceived;
    }

    // A refused lookup answers without an alliance; the alliance held from before stays.
    private void OnAllianceReceived(object? sender, EventArgs e)
    {
        if (sender is Alliance received)
        {
            SetAlliance(received);
        }
    }

    private void OnMembersReceived(object? sender, EventArgs e)
    {
        Player? current = Player.GetCurrentPlayer();
        if (current == null || sender is not List<Player> received)
        {
            return;
        }

        // The current player stands in the list as itself, so changes to it show there too.
        for (int i = 0; i < received.Count; i++)
        {
            if (received[i].GetUniqueId() == current.GetUniqueId())
            {
                received[i] = current;
            }
        }

        SetMembers(received);
    }
}
