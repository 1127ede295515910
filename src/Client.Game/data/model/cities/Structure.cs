/*
 * Holds the state of one building and fills it from a StructureMold; the level, production and
 * troop methods of the class work on these same private fields. The mold constructor copies the
 * plain values, then converts the nested documents, and takes its level list from the instance
 * manager when that has one for the subtype. City is not set during construction, so methods that
 * need the city or its owner must cope with null until the city adds the structure. Two structures
 * are equal when they share subtype and uid, whatever their level or position.
 */
using System.Collections.ObjectModel;
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Cities;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Model.Costs;
using Zorvikar.Client.Data.Model.Currencies;
using Zorvikar.Client.Data.Model.Drones;
using Zorvikar.Client.Data.Model.Stats;
using Zorvikar.Client.Data.Model.Heroes;
using Zorvikar.Client.Data.Model.Timers;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Data.Tasks;

namespace Zorvikar.Client.Data.Model.Cities;

/// <summary>
/// One building of a city: its kind (the subtype), its level, its footprint on the city grid, its upgrade in
/// progress, and what it holds: resources, units, heroes, rally contributions and a drone. Its per-level data
/// is shared with every structure of its kind and built lazily.
/// </summary>
public partial class Structure : GameData, IUpgradeable, IStatContainer, IPowerContributor, IDescription, IPositionalStructure, IPreviewStructure
{
    public const string MoldType = "structure";

    /// <summary>
    /// Null means that no carriers were ever given; the readers treat it like an empty list.
    /// </summary>
    private List<AssignedCarrier>? rallyAssignedCarriers;
    private readonly CurrencySet currencySet = new(1);
    private readonly UniqueIdObject uniqueId = new();
    private readonly List<Hero> heroes = [];
    /// <summary>
    /// The index is the level number, so entry 0 holds the data of level 0. The list can be shared
    /// between structures, so a level must not be altered for the sake of one of them.
    /// </summary>
    private readonly IReadOnlyList<LazyInstance<StructureLevel, StructureLevelMold>> levels;
    /// <summary>
    /// The document the structure was built from, or null without one. Later changes of level or
    /// position are not written back to it.
    /// </summary>
    private readonly StructureMold? mold;
    private readonly List<UnitGroup> unitGroups = [];
    private readonly List<Unit> units = [];
    private readonly List<Requirement> demolishRequirements = [];
    /// <summary>
    /// Not checked against the levels list when set; GetLevelAt answers null for a value outside
    /// it.
    /// </summary>
    private int level;
    private string? targetProductionQueue;
    private long upgradeTime;
    private UpgradeTimer? upgradeTimer;
    /// <summary>
    /// False until SceneInit runs. It goes along with each HandleStructureChange, so the slot
    /// controller can tell changes before the scene start from those after it.
    /// </summary>
    private bool initialised;

    public Structure(string type, string? subtype)
        : base(type, subtype)
    {
        // With no levels the maximum level is -1, there is no current level, and the capacities
        // and figures taken from it are 0.
        levels = [];
    }

    public Structure(StructureMold mold)
        : base(mold)
    {
        this.mold = mold;
        // The uid has to be set before the heroes are added below, because AddHero copies it into
        // each of them.
        if (mold.hasUid)
        {
            uniqueId.SetUniqueId(mold.uid);
        }

        AllowAllyUpgrade = mold.ally_upgrade;
        DemolishMinimum = mold.demolish_minimum;
        Drone = (Drone?)mold.drone;
        HelpRequestAllowed = mold.help_request_allowed;
        HelpRequestId = mold.help_request_id;
        level = mold.level;
        Name = mold.name;
        Position = mold.position;
        RallyCapacity = mold.rally_capacity;
        RallyDuration = mold.rally_duration;
        RallyStartTime = mold.rally_start_ts;
        RallyTargetName = mold.rally_target_name;
        RallyTargetPlayerIcon = mold.rally_target_player_icon;
        RallyTargetType = mold.rally_target_type;
        RallyTargetX = mold.rally_target_x;
        RallyTargetY = mold.rally_target_y;
        DynamicProduction = mold.dynamic_production;
        // Slot's own conversion turns a missing document into null.
        Slot = (Slot?)mold.slot;
        UnitType = mold.unit_type;
        UpgradeDuration = mold.upgrading_for;
        // Only stored here; SceneInit later hands it to ResumeUpgrade, or treats a value below 1
        // as no upgrade.
        upgradeTime = mold.upgrade_ts;
        targetProductionQueue = mold.target_production_queue;
        X = mold.x;
        Y = mold.y;
        Width = mold.width;
        Height = mold.height;
        Unmovable = mold.unmovable;

        AddConverted(mold.demolish_requirements, demolishRequirements, document => (Requirement?)document);
        currencySet.AddCurrencies(mold.currencies);
        // The shared levels of the definition; a record without a definition keeps its own.
        levels = (GameClient.GetManager()?.GetInstanceManager()?.GetStructureLevels(subtype) is { Count: > 0 } shared ? shared : null)
            ?? GameData.CreateLazyArrayAsReadOnlyList<StructureLevelMold, StructureLevel>(mold.levels)
            ?? new ReadOnlyCollection<LazyInstance<StructureLevel, StructureLevelMold>>([]);
        AddConverted(mold.units, units, document => (Unit?)document);
        AddConverted(mold.unit_groups, unitGroups, document => (UnitGroup?)document);
        // Heroes go through AddHero instead of AddConverted, so that each one also gets this
        // structure's uid.
        foreach (var heroMold in mold.heroes ?? [])
        {
            if ((Hero?)heroMold is { } hero)
            {
                AddHero(hero);
            }
        }

        // Without an array in the document the field stays null, which RallyAssignedCarriers
        // passes on to its callers.
        if (mold.rally_assigned_carriers != null)
        {
            rallyAssignedCarriers = new List<AssignedCarrier>(mold.rally_assigned_carriers.Length);
            AddConverted(mold.rally_assigned_carriers, rallyAssignedCarriers, document => (AssignedCarrier?)document);
        }
    }

    public bool AllowAllyUpgrade { get; set; }

    /// <summary>The city that holds the structure; set when the city adds it.</summary>
    public City? City { get; set; }

    public int DemolishMinimum { get; set; }

    public Drone? Drone { get; set; }

    public bool HelpRequestAllowed { get; set; }

    /// <summary>The id of the open alliance help request; -1 when there is none.</summary>
    public long HelpRequestId { get; set; }

    public string? Name { get; set; }

    /// <summary>The slot position of the structure.</summary>
    public int Position { get; set; }

    public int RallyCapacity { get; set; }

    public int RallyDuration { get; set; }

    public long RallyStartTime { get; set; }

    public string? RallyTargetName { get; set; }

    public int RallyTargetPlayerIcon { get; set; }

    public string? RallyTargetType { get; set; }

    public int RallyTargetX { get; set; }

    public int RallyTargetY { get; set; }

    /// <summary>The structure's production queue name is numbered per structure by its city.</summary>
    public bool DynamicProduction { get; set; }

    public Slot? Slot { get; set; }

    public int UnitType { get; set; }

    /// <summary>The length of the running upgrade as the server planned it, in seconds.</summary>
    public long UpgradeDuration { get; set; }

    public int X { get; set; }

    public int Y { get; set; }

    public int Width { get; set; }

    public int Height { get; set; }

    public bool Unmovable { get; set; }

    public CurrencySet CurrencySet => currencySet;

    public IReadOnlyList<Hero> Heroes => heroes;

    public IReadOnlyList<LazyInstance<StructureLevel, StructureLevelMold>> Levels => levels;

    /// <summary>The subtype of the production queue the structure feeds.</summary>
    public string? ProductionQueue => targetProductionQueue;

    public IReadOnlyList<UnitGroup> UnitGroups => unitGroups;

    /// <summary>
    /// Read-only for the caller but still the live list, so it changes with AddUnit and RemoveUnit,
    /// and a loop over it must not call them.
    /// </summary>
    public IReadOnlyList<Unit> Units => units;

    /// <summary>When the running upgrade completes; less than 1 when none runs.</summary>
    public long UpgradeTime => upgradeTime;

    public IReadOnlyList<Requirement> DemolishRequirements => demolishRequirements;

    public IReadOnlyList<AssignedCarrier>? RallyAssignedCarriers => rallyAssignedCarriers;

    public static explicit operator Structure?(StructureMold? mold) => mold == null ? null : new Structure(mold);

    public StructureMold? GetMold() => mold;

    public UniqueIdObject GetUidObject() => uniqueId;

    public long GetUniqueId() => uniqueId.UniqueId;

    public string? GetName() => Name;

    public string? GetDescription() => StructureClientExtensions.GetStructureDescription(subtype);

    public virtual int GetX() => X;

    public virtual int GetY() => Y;

    public virtual void SetPosition(int x, int y)
    {
        X = x;
        Y = y;
    }

    public virtual GridCell GetPosition() => new(X, Y);

    public virtual int GetWidth() => Width;

    public virtual int GetHeight() => Height;

    public bool IsUnmovable() => Unmovable;

    public virtual bool IsStructure() => true;

    public virtual bool IsVanityStructure() => false;

    public virtual bool IsPreview() => false;

    /// <summary>
    /// A missing subtype is given as empty text, so callers need no null check.
    /// </summary>
    public virtual string GetSubtype() => subtype ?? string.Empty;

    public void SetTargetProductionQueue(string? productionQueue) => targetProductionQueue = productionQueue;

    public override bool Equals(object? obj)
    {
        if (obj == null)
        {
            return false;
        }

        if (ReferenceEquals(this, obj))
        {
            return true;
        }

        // Both sides need a uid: two structures without one are equal only if they are the same
        // object, even when their subtype matches.
        return obj is Structure other
            && string.Equals(subtype, other.subtype, StringComparison.Ordinal)
            && uniqueId.HasUniqueId && other.uniqueId.HasUniqueId
            && uniqueId.UniqueId == other.uniqueId.UniqueId;
    }

    public override int GetHashCode()
    {
        // Overflow in the multiplications is expected and simply wraps around.
        unchecked
        {
            int hash = (31 + TextHash(type)) * 31 + TextHash(subtype);
            // Giving a structure its uid later changes this value, so it must not be a key in a
            // dictionary or set by then.
            return (hash * 31) + (uniqueId.HasUniqueId ? uniqueId.GetHashCode() : -1);
        }
    }

    /// <summary>
    /// Ordinal like the comparison in Equals, so that subtypes found equal there hash alike; null
    /// counts as 0.
    /// </summary>
    private static int TextHash(string? text) => text == null ? 0 : StringComparer.Ordinal.GetHashCode(text);

    /// <summary>
    /// Appends the converted documents in their order and accepts a null array as empty.
    /// </summary>
    private static void AddConverted<TMold, TData>(TMold?[]? documents, List<TData> list, Func<TMold, TData?> convert)
        where TMold : class
        where TData : class
    {
        foreach (var document in documents ?? [])
        {
            // Null documents and null results are both skipped, so list and array positions can
            // differ: of three documents with the middle one null, the third lands at index 1.
            if (document != null && convert(document) is { } converted)
            {
                list.Add(converted);
            }
        }
    }
}
