using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Heroes;
using Zorvikar.Client.Data.Documents.Schema;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Stats;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Time;

namespace Zorvikar.Client.Data.Model.Heroes;

/// <summary>
/// The player's commander: it gains levels from experience through its level table, spends skill points in
/// two categories, wears gear (sets of gear give set bonuses), has energy that regenerates, and may be away
/// until a return time.
/// </summary>
public partial class Hero : GameData, IStatContainer, ILevelable, ILevelableItem, INameable, IPowerContributor
{
    /// <summary>The hero document used when a hero must be made from scratch.</summary>
    public const string DefaultHeroSubtype = "general";

    /// <summary>Seconds a captured hero stays away: 48 hours.</summary>
    public const long HeroCaptureTime = 172800;

    public const int HeroCaptureLevel = 20;

    private const string HeroType = "hero";

    private readonly List<HeroSkill> skills = [];
    private readonly List<Stat> stats = [];
    private readonly List<HeroLevel> levels = [];
    private readonly List<Item> equipped = [];
    private readonly List<Slot> slots = [];
    private readonly List<ItemSetRecord> itemSetRecords = new(6);
    private long xp;
    private int level;

    public Hero(string type, string? subtype)
        : base(type, subtype)
    {
    }

    public Hero(HeroMold mold)
        : base(mold)
    {
        if (mold.hasUid)
        {
            UniqueIdObject.SetUniqueId(mold.uid);
        }

        OwnerUniqueId = mold.ownerUid;
        Name = mold.name;
        Icon = mold.icon;
        ReturnTime = mold.return_ts;
        CopyArrayToList(mold.skills, skills);
        CopyArrayToList(mold.stats, stats);
        CopyArrayToList(mold.levels, levels);
        CopyArrayToList(mold.equipped, equipped);
        CopyArrayToList(mold.slots, slots);
        Energy = mold.energy;
        xp = mold.xp;
        NetworkOwnerName = mold._owner_name;
        NetworkOwnerIcon = mold._owner_icon;
        NetworkOwnerAllianceUID = mold._alliance;
        NetworkOwnerAllianceTag = mold._alliance_tag;
        NetworkOwnerAllianceFaction = mold._alliance_faction;
        UpdateLevel(true);
        CacheItemSetRecords();
    }

    /// <summary>The hero's server uid, which a new hero gets only when the server assigns it.</summary>
    public UniqueIdObject UniqueIdObject { get; } = new();

    public long OwnerUniqueId { get; set; }

    public string? Name { get; set; }

    public int Icon { get; set; }

    /// <summary>Server second at which the hero comes back; below 1 when it is not away.</summary>
    public long ReturnTime { get; set; }

    /// <summary>The structure that holds the hero; set by its city, not read from the document.</summary>
    public long StructureUid { get; set; }

    public int Energy { get; set; }

    public string? NetworkOwnerName { get; set; }

    public int NetworkOwnerIcon { get; set; }

    public long NetworkOwnerAllianceUID { get; set; }

    public string? NetworkOwnerAllianceTag { get; set; }

    public int NetworkOwnerAllianceFaction { get; set; }

    public static explicit operator Hero?(HeroMold? mold) => mold == null ? null : new Hero(mold);

    /// <summary>The length limits of a text field of the hero document, from the schema; none without one.</summary>
    public static StringConstraint? GetConstraint(string name) =>
        MoldManager.Get()?.GetSchema()?.GetDocument(HeroType)?.GetConstraintSet(name)?.constraint as StringConstraint;

    public string? GetName() => Name;

    public List<Stat> GetStats() => stats;

    public Stat? GetStat(string? subtype) => GetCurrentLevel()?.GetStat(subtype);

    public void QueryStats(IStatQuery query)
    {
        ArgumentNullException.ThrowIfNull(query);
        GetCurrentLevel()?.QueryStats(query);
    }

    /// <summary>Away until its return time: captured, or otherwise kept from the player.</summary>
    public bool IsAway() => ReturnTime >= 1 && TimerManager.GetServerTimeSeconds() < ReturnTime;

    /// <summary>The same object, or a hero of the same type and subtype when both have their uid and it is the same.</summary>
    public override bool Equals(object? obj)
    {
        if (ReferenceEquals(this, obj))
        {
            return true;
        }

        return obj is Hero other
            && string.Equals(type, other.type, StringComparison.Ordinal)
            && string.Equals(subtype, other.subtype, StringComparison.Ordinal)
            && UniqueIdObject.HasUniqueId && other.UniqueIdObject.HasUniqueId
            && UniqueIdObject.UniqueId == other.UniqueIdObject.UniqueId;
    }

    public override int GetHashCode()
    {
        unchecked
        {
            var hash = 31 + (type?.GetHashCode() ?? 0);
            hash = (hash * 31) + (subtype?.GetHashCode() ?? 0);
            return (hash * 31) + (UniqueIdObject.HasUniqueId ? UniqueIdObject.GetHashCode() : -1);
        }
    }
}
