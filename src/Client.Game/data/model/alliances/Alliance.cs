using System.Collections.ObjectModel;
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Alliances;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Model.Challenges;
using Zorvikar.Client.Data.Model.Currencies;
using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Data.Model.Stats;
using Zorvikar.Client.Data.Model.Utils;
using Zorvikar.Client.Data.Tasks;

namespace Zorvikar.Client.Data.Model.Alliances;

/// <summary>
/// An alliance: the player's own (from the login snapshot), one fetched on demand, or one just created. It
/// holds the alliance's identity, settings, counts and power as the server reported them, its currencies and
/// counters, invitations and applications, help requests, pacts, territory nodes, challenge standings,
/// trials, items and notifications, and answers stat queries with the stats of its gift-box level.
/// </summary>
public partial class Alliance : GameData, INameable, IStatContainer, ILeaderboardCachedEntry
{
    public const string AllianceType = "alliance";

    /// <summary>The permission that lets a member activate a held location that can be activated.</summary>
    public static readonly string AllianceLocationActivatePermission = "activate_location";

    /// <summary>The permission that lets a member grant or revoke the title of a held location.</summary>
    public static readonly string AllianceLocationTitlePermission = "activate_location_target";

    private static readonly IReadOnlyList<AllianceCacheLevel> NoCacheLevels = new ReadOnlyCollection<AllianceCacheLevel>([]);

    private readonly List<Notification> notifications = [];
    private readonly List<AllianceInvite> invites = [];
    private List<AllianceHelpRequest> helpRequests = [];
    private readonly List<ChallengeContrib> challengeContrib = [];
    private readonly List<ChallengePosition> challengePositions = [];
    private readonly List<ToplistPosition> weeklyPositions = [];
    private readonly List<NapAlliance> napAlliances = [];
    private readonly List<Counter> counters = [];
    private readonly List<TerritoryNode> nodes = [];
    private readonly CurrencySet currencySet = new(1);
    private readonly List<AllianceApplication> applications = [];
    private readonly List<Trial> trials = [];
    private readonly List<AllianceItem> allianceItems = [];
    private readonly IReadOnlyList<AllianceCacheLevel> cacheLevels;

    public long toplist13CachedValue;
    public long toplist15CachedValue;
    public long toplist16CachedValue;
    public long toplist17CachedValue;
    public long toplist18CachedValue;

    public Alliance(string type, string? subtype)
        : base(type, subtype)
    {
        cacheLevels = GameClient.GetManager()?.GetInstanceManager()?.GetAllianceCacheLevels() ?? NoCacheLevels;
    }

    public Alliance(AllianceMold mold)
        : this(mold.type, mold.subtype)
    {
        if (mold.hasUid)
        {
            UID.SetUniqueId(mold.uid);
        }

        Tag = mold.tag;
        Name = mold.name;
        Description = mold.description;
        MessageOfTheDay = mold.motd;
        MessageOfTheDayChangedTime = mold.motd_changed_ts;
        Language = mold.language;
        CacheXp = mold.cache_xp;
        Icon = mold.icon;
        Status = (AllianceStatus)mold.status;
        Faction = mold.faction;
        DiscordLink = mold.discord;
        Channel = mold.channel;
        CreatedTime = mold.created_ts;
        LastUpdatedTime = mold.last_updated_ts;
        RealmUid = mold.realm;
        Territory = mold.territory;
        if (mold.notifications != null)
        {
            notifications.AddRange(mold.notifications);
        }

        ModelConversions.AddConverted(mold.invites, invites, m => (AllianceInvite?)m);
        ModelConversions.AddConverted(mold.help_requests, helpRequests, m => (AllianceHelpRequest?)m);
        ModelConversions.AddConverted(mold.challenge_contrib, challengeContrib, m => (ChallengeContrib?)m);
        ModelConversions.AddConverted(mold.challenge_positions, challengePositions, m => (ChallengePosition?)m);
        ModelConversions.AddConverted(mold.weekly_positions, weeklyPositions, m => (ToplistPosition?)m);
        ModelConversions.AddConverted(mold.nap_alliances, napAlliances, m => (NapAlliance?)m);
        ModelConversions.AddConverted(mold.counters, counters, m => (Counter?)m);
        NetworkMaxMemberCount = mold.max_members;
        NetworkMemberCount = mold._members_count;
        NetworkPower = mold._power;
        InvitedPlayer = mold._invited;
        Points = mold._points;
        Position = mold._position;
        toplist13CachedValue = mold.toplist13_cached_value;
        toplist15CachedValue = mold.toplist15_cached_value;
        toplist16CachedValue = mold.toplist16_cached_value;
        toplist17CachedValue = mold.toplist17_cached_value;
        toplist18CachedValue = mold.toplist18_cached_value;
        LastTrialResetTime = mold.last_trial_reset_ts;
        TerritoryPoints = mold.territory_points;
        LastTerritoryPoints = mold.last_territory_points;
        ModelConversions.AddConverted(mold.nodes, nodes, m => (TerritoryNode?)m);
        foreach (var node in nodes)
        {
            node.SetAlliance(this);
        }

        currencySet.AddCurrencies(mold.currencies);
        ModelConversions.AddConverted(mold.applications, applications, m => (AllianceApplication?)m);
        ModelConversions.AddConverted(mold.trials, trials, m => (Trial?)m);
        ModelConversions.AddConverted(mold.alliance_items, allianceItems, m => (AllianceItem?)m);
        if (mold._controllables != null)
        {
            Controllables = new List<Location>(mold._controllables.Length);
            ModelConversions.AddConverted(mold._controllables, Controllables, m => (Location?)m);
        }
    }

    /// <summary>The server uid; without one until the document or the creation names it.</summary>
    public UniqueIdObject UID { get; private set; } = new();

    /// <summary>The uid as a number, 0 without one; the same as <see cref="GetUniqueId"/>.</summary>
    public long Uid => UID.UniqueId;

    public string? Tag { get; set; }

    public string? Name { get; set; }

    public string? Description { get; set; }

    public string? MessageOfTheDay { get; set; }

    public long MessageOfTheDayChangedTime { get; set; }

    public string? Language { get; set; }

    /// <summary>Gift-box experience; changed through <see cref="SetCacheXp"/>.</summary>
    public long CacheXp { get; private set; }

    /// <summary>Emblem index.</summary>
    public int Icon { get; set; }

    public AllianceStatus Status { get; set; }

    public int Faction { get; set; }

    /// <summary>The invitation link to the alliance's group on an outside chat service.</summary>
    public string? DiscordLink { get; set; }

    /// <summary>The alliance chat channel.</summary>
    public long Channel { get; set; }

    public long CreatedTime { get; set; }

    /// <summary>Server time of this snapshot: the time the territory nodes' health was taken at.</summary>
    public long LastUpdatedTime { get; set; }

    public long RealmUid { get; set; }

    /// <summary>Shown and ranked in the alliance territory top list.</summary>
    public long Territory { get; set; }

    public long LastTrialResetTime { get; set; }

    public long TerritoryPoints { get; set; }

    public long LastTerritoryPoints { get; set; }

    /// <summary>The current player holds an invitation from this alliance, as a look-up said.</summary>
    public bool InvitedPlayer { get; set; }

    public int NetworkMaxMemberCount { get; private set; }

    public int NetworkMemberCount { get; set; }

    public long NetworkPower { get; set; }

    public long Points { get; private set; }

    public int Position { get; private set; }

    /// <summary>The locations the alliance controls; none when the document did not say.</summary>
    public List<Location>? Controllables { get; private set; }

    public static explicit operator Alliance?(AllianceMold? mold) => mold == null ? null : new Alliance(mold);

    /// <summary>The alliance as the player has just created it, from the base alliance document.</summary>
    public static Alliance Create(long uid, string? tag, string? name, string? language, long power, int maxMembers, long createdTime)
    {
        var molds = MoldManager.Get();
        var mold = molds != null && molds.HasMold(AllianceType, AllianceType) ? molds.GetMold(AllianceType, AllianceType) as AllianceMold : null;
        var alliance = mold != null ? new Alliance(mold) : new Alliance(AllianceType, AllianceType);
        alliance.UID = new UniqueIdObject();
        alliance.UID.SetUniqueId(uid);
        alliance.Tag = tag;
        alliance.Name = name;
        alliance.Language = language;
        alliance.NetworkPower = power;
        alliance.NetworkMaxMemberCount = maxMembers;
        alliance.NetworkMemberCount = 1;
        alliance.CreatedTime = createdTime;
        return alliance;
    }

    /// <summary>The uid; 0 without one.</summary>
    public long GetUniqueId() => UID.UniqueId;

    public UniqueIdObject GetUniqueIdObject() => UID;

    public string? GetName() => Name;

    public long GetCachedPoints() => Points;

    public int GetCachedPosition() => Position;

    public bool IsCachedEntry(IPlayer? player) => player != null && player.GetAllianceUid() == GetUniqueId();

    public List<Notification> GetNotifications() => notifications;

    public List<AllianceInvite> GetInvites() => invites;

    public List<AllianceApplication> GetApplications() => applications;

    public List<ChallengeContrib> GetChallengeContrib() => challengeContrib;

    public List<ChallengePosition> GetChallengePositions() => challengePositions;

    public List<ToplistPosition> GetWeeklyPositions() => weeklyPositions;

    public List<Counter> GetCounters() => counters;

    public CurrencySet GetCurrencySet() => currencySet;

    public List<Trial> GetTrials() => trials;

    public List<AllianceItem> GetAllianceItems() => allianceItems;

    public IReadOnlyList<AllianceCacheLevel> GetCacheLevels() => cacheLevels;
}
