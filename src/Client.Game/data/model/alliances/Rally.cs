using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Time;

namespace Zorvikar.Client.Data.Model.Alliances;

/// <summary>
/// One rally of the alliance: while it gathers troops it lives on its owner's rally structure, once it sets
/// out on the rally march. Every answer comes from the one that holds it at the time.
/// </summary>
public class Rally : IDeployableMarch
{
    private readonly string? playerName;
    private readonly int playerIcon;
    private readonly long realmUid;
    private readonly string? rallyType;
    private Structure? situationRoom;
    private March? march;
    private RallyState state;
    private List<March>? joinMarches;

    /// <summary>A rally on the march when one is given, else one gathering in the structure.</summary>
    public Rally(string? playerName, int playerIcon, long realmUid, Structure? situationRoom, March? march)
    {
        this.playerName = playerName;
        this.playerIcon = playerIcon;
        this.realmUid = realmUid;
        this.situationRoom = situationRoom;
        this.march = march;
        state = march != null ? RallyState.Deployed : RallyState.Briefing;
        rallyType = march != null ? march.DestinationSubtype : situationRoom?.RallyTargetType;
    }

    public string? GetPlayerName() => playerName;

    public int GetPlayerIcon() => playerIcon;

    public long GetRealmUid() => realmUid;

    /// <summary>What the rally goes against, fixed when it was made.</summary>
    public string? GetTargetType() => rallyType;

    /// <summary>The marches of members on their way to join; none before the first.</summary>
    public List<March>? GetJoinMarches() => joinMarches;

    public March? GetMarch() => march;

    public Structure? GetSituationRoom() => situationRoom;

    public RallyState GetState() => state;

    public void AddJoinMarch(March joinMarch) => (joinMarches ??= []).Add(joinMarch);

    /// <summary>The rally sets out on its march and leaves its structure.</summary>
    public void Start(March? rallyMarch)
    {
        if (rallyMarch == null)
        {
            LogUtils.LogError("Cannot start rally without a march");
            return;
        }

        if (state == RallyState.Deployed)
        {
            LogUtils.LogError("Unable to start rally as it's already deployed");
            return;
        }

        situationRoom = null;
        march = rallyMarch;
        state = RallyState.Deployed;
        SharedPlayerUtils.GetPlayerEvents()?.InvokeRallyEvent(new RallyEventArgs(RallyEventType.Started, this));
    }

    /// <summary>The march's time left in its stage, or the seconds until the rally sets out; never below 0.</summary>
    public long GetTimeRemaining()
    {
        if (state == RallyState.Deployed)
        {
            return march?.GetStageTimeRemaining() ?? 0;
        }

        return Math.Max((situationRoom?.RallyStartTime ?? 0) - TimerManager.GetServerTimeSeconds(), 0);
    }

    public bool CanStart() => state == RallyState.Briefing && GetUnitCount() >= 1 && GetTimeRemaining() > 0;

    public IReadOnlyList<UnitGroup>? GetUnitGroups() => state == RallyState.Deployed ? march?.GetUnitGroups() : situationRoom?.UnitGroups;

    public UnitGroup? GetUnitGroup(long playerUid) => state == RallyState.Deployed ? march?.GetUnitGroup(playerUid) : situationRoom?.GetUnitGroup(playerUid);

    /// <summary>Takes the player's contribution out of the marching rally, or of the situation room while it gathers.</summary>
    public void RemoveUnitGroup(long playerUid)
    {
        if (state == RallyState.Deployed)
        {
            if (march?.GetUnitGroup(playerUid) is { } group)
            {
                march.GetUnitGroups().Remove(group);
            }
        }
        else
        {
            situationRoom?.RemoveUnitGroup(playerUid);
        }
    }

    public long GetUnitCount()
    {
        long count = 0;
        foreach (var group in GetUnitGroups() ?? [])
        {
            count += group.GetUnitCount();
        }

        return count;
    }

    public long GetTotalPower() => Documents.CommonCollectionExtensions.GetCurrentPower(GetUnitGroups());

    public int GetContributorsCount() => GetUnitGroups()?.Count ?? 0;

    public long GetJoinUnitCount()
    {
        long count = 0;
        foreach (var joining in joinMarches ?? [])
        {
            count += joining.GetTotalUnitCount();
        }

        return count;
    }

    /// <summary>How many troops the rally takes: a rally on the march is exactly full.</summary>
    public long GetRallyCapacity() => state == RallyState.Deployed ? GetUnitCount() : situationRoom?.RallyCapacity ?? 0;

    public long GetRemainingRallyCapacity() => Math.Max(GetRallyCapacity() - GetJoinUnitCount() - GetUnitCount(), 0);

    public bool IsFull() => GetRemainingRallyCapacity() < 1;

    /// <summary>The fewest troops a member must bring: the server's minimum share of the capacity, rounded down.</summary>
    public long GetMinimumContribution() => (long)Math.Floor(SharedMarchDefines.MinimumRallyContribution / 100d * GetRallyCapacity());

    public bool IsInProgress() => state == RallyState.Deployed || SharedRallyUtils.IsRallyInProgress(situationRoom);

    public int GetStartX() => state == RallyState.Deployed ? march?.StartX ?? 0 : situationRoom?.City?.X ?? 0;

    public int GetStartY() => state == RallyState.Deployed ? march?.StartY ?? 0 : situationRoom?.City?.Y ?? 0;

    public RealmVectorStruct GetStartPosition() => new(GetStartPositionX(), GetStartPositionY());

    public int GetStartPositionX() => GetStartX();

    public int GetStartPositionY() => GetStartY();

    public RealmVectorStruct GetTargetDestination() => new(GetTargetDestinationX(), GetTargetDestinationY());

    public int GetTargetDestinationX() => state == RallyState.Deployed ? march?.DestinationX ?? 0 : situationRoom?.RallyTargetX ?? 0;

    public int GetTargetDestinationY() => state == RallyState.Deployed ? march?.DestinationY ?? 0 : situationRoom?.RallyTargetY ?? 0;

    /// <summary>The uid of the rally's owner; -1 when neither its march nor its structure names one.</summary>
    public long GetOwnerUid()
    {
        if (state == RallyState.Deployed)
        {
            return march?.Owner?.UniqueId ?? -1;
        }

        return situationRoom?.City?.Owner?.GetUniqueId() ?? -1;
    }

    public bool IsStaging() => state == RallyState.Briefing;

    public DeployableType GetDeployableType() => DeployableType.Rally;

    public string? GetOwnerName()
    {
        if (playerName != null && march != null)
        {
            return Player.GetDisplayName(playerName, march.Owner?.UniqueId ?? GetOwnerUid());
        }

        return GetOwner()?.GetDisplayName();
    }

    public bool HasCarrier() => GetAssignedCarriers() is { Count: > 0 };

    /// <summary>The carriers of the march once it set out, else those assigned in the structure.</summary>
    public IReadOnlyList<AssignedCarrier>? GetAssignedCarriers() => state == RallyState.Deployed ? march?.GetAllAssignedCarriers() : situationRoom?.RallyAssignedCarriers;

    /// <summary>The owner's carriers of the assignments; one the owner does not have is logged and left out.</summary>
    public List<Carrier>? GetCarriers()
    {
        if (GetAssignedCarriers() is not { } assignments)
        {
            return null;
        }

        var owner = GetOwner();
        var carriers = new List<Carrier>(assignments.Count);
        foreach (var assigned in assignments)
        {
            if (SharedMarchUtils.GetCarrier(owner, assigned) is { } carrier)
            {
                carriers.Add(carrier);
            }
            else
            {
                LogUtils.LogError("Carrier not found: " + assigned.Id);
            }
        }

        return carriers;
    }

    protected Player? GetOwner() => state == RallyState.Deployed ? march?.Owner : situationRoom?.City?.Owner as Player;
}
