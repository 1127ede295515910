using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Time;

namespace Zorvikar.Client.Data.Model.Alliances;

/// <summary>
/// The rallies of one alliance: fetched from the server on demand, one refresh at a time, and kept current by
/// the pushed alliance notifications. There is no list until the first refresh that found a rally.
/// </summary>
public class AllianceRallyCache
{
    private readonly long allianceUid;
    private List<Rally>? rallies;
    private AllianceRalliesTask? ralliesTask;

    public AllianceRallyCache(long allianceUid)
    {
        this.allianceUid = allianceUid;
    }

    /// <summary>Raised after every successful refresh, every rally added as it was created, and every removal.</summary>
    public event EventHandler? OnRalliesChanged;

    /// <summary>Server seconds of the last successful refresh.</summary>
    public long LastUpdated { get; private set; }

    public long AllianceUid => allianceUid;

    public long GetAllianceUid() => allianceUid;

    public bool IsRequestingRallies() => ralliesTask != null;

    public bool HasRallies() => rallies != null;

    public int Count() => rallies?.Count ?? 0;

    public List<Rally>? GetRallies() => rallies;

    /// <summary>Asks the server for the alliance's rallies, unless a refresh is already on its way.</summary>
    public void RequestRallies()
    {
        if (ralliesTask != null)
        {
            return;
        }

        var task = new AllianceRalliesTask();
        task.RequestFailedEvent += OnRalliesFailed;
        task.OnRalliesReceived += OnRalliesReceived;
        ralliesTask = task;
        if (!task.Execute())
        {
            Forget();
        }
    }

    /// <summary>The gathering rally of that owner; an owner uid below 1 is logged and finds none.</summary>
    public Rally? GetBriefingRally(long ownerUid)
    {
        if (ownerUid < 1)
        {
            LogUtils.LogError("GetBriefingRally() owner uid is invalid: " + ownerUid);
            return null;
        }

        return rallies?.Find(rally => rally.GetState() == RallyState.Briefing && rally.GetSituationRoom()?.City?.Owner?.GetUniqueId() == ownerUid);
    }

    /// <summary>The gathering rally in the city on that cell.</summary>
    public Rally? GetBriefingRally(int cityX, int cityY) =>
        rallies?.Find(rally => rally.GetState() == RallyState.Briefing && rally.GetSituationRoom()?.City is { } city && city.X == cityX && city.Y == cityY);

    /// <summary>The rally of that owner on the march; an owner uid below 1 is logged and finds none.</summary>
    public Rally? GetDeployedRally(long ownerUid)
    {
        if (ownerUid < 1)
        {
            LogUtils.LogError("GetDeployedRally() owner uid is invalid: " + ownerUid);
            return null;
        }

        return rallies?.Find(rally => rally.GetState() == RallyState.Deployed && rally.GetMarch()?.Owner?.UniqueId == ownerUid);
    }

    public bool HasExistingRally(long ownerUid)
    {
        if (ownerUid < 1)
        {
            LogUtils.LogError("HasExistingRally() owner uid is invalid: " + ownerUid);
            return false;
        }

        return rallies?.Exists(rally => rally.GetOwnerUid() == ownerUid) == true;
    }

    /// <summary>A rally a notification told of: listed unless its owner already has one.</summary>
    public void AddCreatedRally(Rally rally)
    {
        AddRally(rally);
        OnRalliesChanged?.Invoke(this, EventArgs.Empty);
        SharedPlayerUtils.GetPlayerEvents()?.InvokeRallyEvent(new RallyEventArgs(RallyEventType.Created, rally));
    }

    public void RemoveRally(Rally rally)
    {
        if (rallies == null)
        {
            return;
        }

        rallies.Remove(rally);
        OnRalliesChanged?.Invoke(this, EventArgs.Empty);
    }

    /// <summary>Drops the list: the cache has no rallies until the next refresh.</summary>
    public void Clear()
    {
        rallies?.Clear();
        rallies = null;
    }

    // One rally per owner: whichever came first stays.
    private void AddRally(Rally rally)
    {
        if (rallies == null)
        {
            rallies = [rally];
            return;
        }

        var owner = rally.GetOwnerUid();
        if (!rallies.Exists(listed => listed.GetOwnerUid() == owner))
        {
            rallies.Add(rally);
        }
    }

    private void OnRalliesFailed(object? sender, TaskEventArgs e) => Forget();

    private void OnRalliesReceived(List<Player>? members)
    {
        if (SharedPlayerUtils.GetCurrentPlayer() is not Player current || ralliesTask == null)
        {
            return;
        }

        Forget();
        if (members == null)
        {
            return;
        }

        rallies?.Clear();
        var rallyMembers = members.FindAll(member => member.GetAllianceUid() == allianceUid);

        // Every gathering rally is listed first, so that a member's join march finds its rally even when the
        // member comes before the rally's owner in the reply.
        foreach (var member in rallyMembers)
        {
            member.NetworkAlliance = current.NetworkAlliance;
            AddBriefingRally(current, member);
        }

        foreach (var member in rallyMembers)
        {
            AddMarches(current, member);
        }

        OnRalliesChanged?.Invoke(this, EventArgs.Empty);
        SharedPlayerUtils.GetPlayerEvents()?.InvokeRallyEvent(new RallyEventArgs(RallyEventType.CacheUpdated));
        LastUpdated = TimerManager.GetServerTimeSeconds();
    }

    private void AddBriefingRally(Player current, Player member)
    {
        var rallySubtype = SharedStructureDefines.RallyStructureSubtype;
        var structure = member.GetHome()?.GetHighestLevelStructureByBuildingType(rallySubtype);
        if (structure == null || structure.RallyStartTime <= 0 || structure.RallyStartTime <= TimerManager.GetServerTimeSeconds())
        {
            return;
        }

        if (member.UniqueId == current.UniqueId && current.GetHome()?.GetHighestLevelStructureByBuildingType(rallySubtype) is { } own)
        {
            structure = own;
        }

        AddRally(new Rally(member.Name, member.PlayerIcon, member.GetRealmUid(), structure, null));
    }

    private void AddMarches(Player current, Player member)
    {
        foreach (var march in member.GetMarches())
        {
            if (march.Intent == MarchIntent.JoinRally)
            {
                GetBriefingRally(march.DestinationX, march.DestinationY)?.AddJoinMarch(march);
            }
            else if (march.Intent == MarchIntent.Rally)
            {
                if (member.UniqueId == current.UniqueId)
                {
                    TakeOwnRallyMarch(current, march);
                }

                AddRally(new Rally(member.Name, member.PlayerIcon, member.GetRealmUid(), null, march));
            }
        }
    }

    // The player's own rally march keeps the id and carriers the player knows it by.
    private static void TakeOwnRallyMarch(Player current, March march)
    {
        if (current.GetRallyMarch() is { } own)
        {
            march.Id = own.Id;
        }

        march.Owner = current;
        foreach (var assigned in march.GetAllAssignedCarriers())
        {
            if (current.GetCarrier(assigned.Id) is { } carrier)
            {
                assigned.CarrierLevel = carrier.Level;
                assigned.CarrierSubtype = carrier.Subtype;
            }
        }
    }

    private void Forget()
    {
        if (ralliesTask != null)
        {
            ralliesTask.RequestFailedEvent -= OnRalliesFailed;
            ralliesTask.OnRalliesReceived -= OnRalliesReceived;
            ralliesTask = null;
        }
    }
}
