using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Alliances;
using Zorvikar.Client.Data.Documents.Players;
using Zorvikar.Client.Data.Documents.Realms;
using Zorvikar.Client.Data.Model.Challenges;
using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Data.Model.Stats;
using Zorvikar.Client.Data.Model.Utils;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Time;

namespace Zorvikar.Client.Data.Model.Realms;

/// <summary>
/// One realm as the server describes it: identity and size, when it opens, ends or shuts down, its locks and
/// flags, its place in the realm list, its leaders, where its players may relocate to and, for a realm that
/// ends in a contest, the competing realms with their points. Its interval holds its start second, not its end.
/// </summary>
public partial class Realm : GameData, INameable
{
    private readonly List<RelocateRealm> relocateAllowed = new(1);
    private readonly List<AssignedRealm> assignedRealms = [];
    private readonly List<ActivePeriod> territorySeasons = [];
    private readonly List<ChallengePositionBonus> positionBonuses = [];

    public Realm(string type, string? subtype)
        : base(type, subtype)
    {
    }

    public Realm(RealmMold mold)
        : this(mold.type, mold.subtype)
    {
        Name = mold.name;
        Size = mold.size;
        UniqueId = mold.uid;
        Channel = mold.channel;
        TerritoryId = mold.territory;
        Shutdown = mold.shutdown;
        ShutdownTime = mold.shutdown_ts;
        StartTime = mold.start_ts;
        SpawnLocked = mold.spawn_locked;
        PvPChallenges = mold.pvp_challenges;
        if (mold._population >= 0)
        {
            Population = (RealmPopulation)mold._population;
        }

        if (mold._age >= 0)
        {
            Age = (RealmAge)mold._age;
        }

        TopAllianceMold = mold._top_alliance;
        TopPlayerMold = mold._top_player;
        LeaderMold = mold._leader;
        Page = mold._page;
        RealmAgeOffset = mold.realm_age_offset;
        Broker = mold.broker;
        EndTime = mold.end_ts;
        EndProcessed = mold.end_processed;
        WinnerOverwriteUid = mold.winner_overwrite_uid;
        Tier = mold.tier;
        NodeCount = mold.node_count;
        NodePoints = mold.node_points;
        RevenueLastWeek = mold.revenue_last_week;
        ChallengePlanIgnoreTs = mold.challenge_plan_ignore_ts;
        ModelConversions.AddConverted(mold.position_bonuses, positionBonuses, m => (ChallengePositionBonus?)m);
        ModelConversions.AddConverted(mold.territory_seasons, territorySeasons, m => (ActivePeriod?)m);
        ModelConversions.AddConverted(mold.assigned_realms, assignedRealms, m => (AssignedRealm?)m);
        ModelConversions.AddConverted(mold.relocate_allowed, relocateAllowed, m => (RelocateRealm?)m);
    }

    /// <summary>The realm name as sent; display names come from <see cref="DetermineRealmName"/>.</summary>
    public string? Name { get; set; }

    public long UniqueId { get; set; }

    public long Channel { get; set; }

    public int Size { get; set; }

    public long TerritoryId { get; set; }

    public bool Shutdown { get; set; }

    public long ShutdownTime { get; set; }

    public long StartTime { get; set; }

    public bool SpawnLocked { get; set; }

    /// <summary>Never filled from the document.</summary>
    public bool LocationsLocked { get; set; }

    public bool PvPChallenges { get; set; }

    public RealmPopulation Population { get; set; } = RealmPopulation.Low;

    public RealmAge Age { get; set; } = RealmAge.New;

    public AllianceMold? TopAllianceMold { get; set; }

    public PlayerMold? TopPlayerMold { get; set; }

    public PlayerMold? LeaderMold { get; set; }

    public int Page { get; set; }

    public int RealmAgeOffset { get; set; }

    public string? Broker { get; set; }

    public long EndTime { get; set; }

    public bool EndProcessed { get; set; }

    public long WinnerOverwriteUid { get; set; }

    public int Tier { get; set; }

    public int NodeCount { get; set; }

    public int NodePoints { get; set; }

    public int RevenueLastWeek { get; set; }

    public int ChallengePlanIgnoreTs { get; set; }

    public static explicit operator Realm?(RealmMold? mold) => mold == null ? null : new Realm(mold);

    public List<RelocateRealm> GetRelocateAllowed() => relocateAllowed;

    public List<AssignedRealm> GetAssignedRealms() => assignedRealms;

    public List<ActivePeriod> GetTerritorySeasons() => territorySeasons;

    public List<ChallengePositionBonus> GetPositionBonuses() => positionBonuses;

    public virtual string? GetName() => Name;

    public bool IsActive()
    {
        var now = TimerManager.GetServerTimeSeconds();
        return StartTime <= now && now < EndTime;
    }

    public bool IsScheduled() => TimerManager.GetServerTimeSeconds() < StartTime;

    /// <summary>At exactly the end second the realm is neither active nor ended.</summary>
    public bool HasEnded() => EndTime < TimerManager.GetServerTimeSeconds();

    public bool CanRelocateTo(long realmUid) => relocateAllowed.Exists(target => target.Realm == realmUid);

    public bool IsPlayerRealm() => ModelSession.GetCurrentPlayer() is { } player && player.GetRealmUid() == UniqueId;

    public bool IsAnAssignedRealm(long playerRealm) => assignedRealms.Exists(realm => realm.Realm == playerRealm);

    public AssignedRealm? GetTopAssignedRealm() => AssignedRealm.GetTopRealm(assignedRealms);

    public bool IsWinningRealm(long realmUid) => GetTopAssignedRealm() is { } top && top.Realm == realmUid;

    /// <summary>No caller relies on it; a realm without assigned realms is not tied, otherwise a tie at the top is.</summary>
    public bool AreAssignedRealmsTied() => assignedRealms.Count > 0 && GetTopAssignedRealm() == null;

    /// <summary>Sorts the realm's own list by points, lowest first, and returns it; equal points keep no guaranteed order.</summary>
    public List<AssignedRealm> GetOrderedAssignedRealms()
    {
        if (assignedRealms.Count == 0)
        {
            FrameworkLogger.Warning("Not enough AssignedRealms to sort.");
            return assignedRealms;
        }

        assignedRealms.Sort((a, b) => a.Points.CompareTo(b.Points));
        return assignedRealms;
    }
}
