using System.Globalization;
using System.Runtime.InteropServices;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Cities;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Data.Model.Utils;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Data.Tasks;

namespace Zorvikar.Client.Data.Model.Cities;

/// <summary>
/// One of a player's bases, the home city or an outpost: its structures on a grid, its decorations, the units
/// at home, its production queues, what it may build, the items equipped to it, and its timed states, health
/// and world-map position.
/// </summary>
public partial class City : GameData, IPowerContributor, IRealmLocation, ICity
{
    public const string MoldType = "city";
    public const float CityCriticalHealthPercent = 20.0f;
    public const string HomeSubtype = "home";
    public const string OutpostSubtype = "outpost";

    // Made when the document carries them or on first use: most cities read are other players' on the world
    // map, which carry a place and little else.
    private List<Item>? equipped;
    private List<ProductionQueue>? productionQueues;
    private List<ResourceReward>? resourceRewards;
    private List<Slot>? slots;
    private List<Structure>? storageStructures;
    private List<StructureAllowance>? structureAllowances;
    private List<Structure>? structures;
    private List<VanityStructure>? vanityStructures;
    private List<Unit>? units;
    private long lastItemEquipTime;
    private long lastTeleportTime;
    private TeleportType teleportState;

    public City(string type, string? subtype)
        : base(type, subtype)
    {
    }

    public City(CityMold mold)
        : base(mold)
    {
        if (mold.uid > 0)
        {
            UniqueIdObject.SetUniqueId(mold.uid);
        }

        Tag = mold.tag;
        X = mold.x;
        Y = mold.y;
        ShieldExpireTime = mold.shield_until_ts;
        AntiScoutExpireTime = mold.antiscout_until_ts;
        FakeArmyExpireTime = mold.fake_army_until_ts;
        DemolitionDuration = mold.demolition_time;
        Health = mold.life;
        MaxHealth = mold.max_life;
        LastDamagedTime = mold.last_damaged_ts;
        Capturable = mold.capturable;
        CapturableTime = mold.capturable_ts;
        AbdicateTime = mold.abdicate_ts;
        LastActiveTimeStamp = mold.last_active_ts;
        Activates = mold.activates;
        HostileShieldTimeStamp = mold.next_shield_ts;

        equipped = ModelConversions.ConvertedOrNull(mold.equipped, document => (Item?)document);
        foreach (var structureMold in mold.structures ?? [])
        {
            if ((Structure?)structureMold is { } structure)
            {
                AddStructure(structure);
            }
        }

        foreach (var vanityMold in mold.vanity_structures ?? [])
        {
            if ((VanityStructure?)vanityMold is { } vanity)
            {
                AddVanityStructure(vanity);
            }
        }

        units = ModelConversions.ConvertedOrNull(mold.units, document => (Unit?)document);

        // A city without a server uid is a template: what the server keeps per city is not part of it.
        if (mold.uid > 0)
        {
            structureAllowances = ModelConversions.ConvertedOrNull(mold.structure_allowances, document => (StructureAllowance?)document);
            slots = ModelConversions.ConvertedOrNull(mold.slots, document => (Slot?)document);
            productionQueues = ModelConversions.ConvertedOrNull(mold.production_queues, document => (ProductionQueue?)document);
            resourceRewards = ModelConversions.ConvertedOrNull(mold.resource_rewards, document => (ResourceReward?)document);
        }

        DemolitionCompleteTime = mold.demolition_ts;
        CarrierId = mold.carrier_id;
        _station_capacity = mold._station_capacity;
        _station_unit_count = mold._station_unit_count;
        _carrier_subtype = mold._carrier_subtype;
        _carrier_level = mold._carrier_level;
        Teleporting = mold.teleporting;
        TeleportX = mold.teleport_x;
        TeleportY = mold.teleport_y;
        TeleportRealm = mold.teleport_realm;
        TeleportCapturable = mold.teleport_capturable;
        TeleportInvading = mold.teleport_temporary;
        TeleportProtected = mold.teleport_protected;
        TeleportFlee = mold.teleport_flee;
        PrimaryCooldownTime = mold.primary_cooldown_ts;
        Width = mold.width;
        Height = mold.height;
    }

    public UniqueIdObject UniqueIdObject { get; } = new();

    public long AbdicateTime { get; set; }

    public int Activates { get; set; }

    public long AntiScoutExpireTime { get; set; }

    /// <summary>Set when the capturable combat modifier applies to the city.</summary>
    public string? Capturable { get; set; }

    public long CapturableTime { get; set; }

    public long CarrierId { get; set; }

    /// <summary>When the demolition ends; 0 or less when the city is not being demolished.</summary>
    public long DemolitionCompleteTime { get; set; }

    public int DemolitionDuration { get; set; }

    public long FakeArmyExpireTime { get; set; }

    public int Health { get; set; }

    /// <summary>The end of the cooldown after a dropped shield.</summary>
    public long HostileShieldTimeStamp { get; set; }

    public long LastActiveTimeStamp { get; set; }

    public long LastDamagedTime { get; set; }

    public int MaxHealth { get; set; }

    /// <summary>The player the city belongs to; set when the player adds it.</summary>
    public IPlayer? Owner { get; set; }

    public long PrimaryCooldownTime { get; set; }

    public long ShieldExpireTime { get; set; }

    public int Tag { get; set; }

    public string? TeleportCapturable { get; set; }

    public bool TeleportFlee { get; set; }

    public bool Teleporting { get; set; }

    public bool TeleportInvading { get; set; }

    public bool TeleportingRallyCancel { get; set; }

    public bool TeleportProtected { get; set; }

    public long TeleportRealm { get; set; }

    public int TeleportX { get; set; }

    public int TeleportY { get; set; }

    public virtual int X { get; set; }

    public virtual int Y { get; set; }

#pragma warning disable IDE1006, SA1300 // The server's names of these values, kept as the views read them.
    public int _carrier_level { get; set; }

    public string? _carrier_subtype { get; set; }

    public long _station_capacity { get; set; }

    public long _station_unit_count { get; set; }
#pragma warning restore IDE1006, SA1300

    /// <summary>The size of the city grid in cells.</summary>
    public int Width { get; set; }

    public int Height { get; set; }

    public long LastItemEquipTime => lastItemEquipTime;

    public static explicit operator City?(CityMold? mold) => mold == null ? null : new City(mold);

    /// <summary>A city from the template document of that subtype; none without the document.</summary>
    public static City? Create(string? citySubtype) => (City?)MoldManager.Get()?.GetMold<CityMold>(MoldType, citySubtype);

    /// <summary>Called once the whole player exists: storage structures, the next levels and the allowances.</summary>
    public void Init()
    {
        if (structures == null)
        {
            return;
        }

        foreach (var structure in structures)
        {
            if (structure.GetCurrentLevel()?.HasStorage() == true && !OwnStorageStructures.Contains(structure))
            {
                OwnStorageStructures.Add(structure);
            }

            // Built ahead, so that the city view's first look at an upgrade does not build it.
            structure.GetNextLevel();
            AddStructureAllowances(structure);
        }
    }

    /// <summary>The city scene started: structures, then decorations from last to first, then the queues and the demolition.</summary>
    public void SceneInit()
    {
        for (var i = OwnStructures.Count - 1; i >= 0; i--)
        {
            OwnStructures[i].SceneInit();
        }

        for (var i = OwnVanityStructures.Count - 1; i >= 0; i--)
        {
            OwnVanityStructures[i].SceneInit();
        }

        foreach (var queue in OwnProductionQueues.ToList())
        {
            queue.Resume();
        }

        StartDemolish(DemolitionCompleteTime);
    }

    public void AddStructure(Structure structure)
    {
        structure.City = this;
        var documentQueue = structure.GetMold()?.target_production_queue;
        if (structure.DynamicProduction && documentQueue != null
            && string.Equals(structure.ProductionQueue, documentQueue, StringComparison.Ordinal))
        {
            int count = OwnStructures.Count(other => string.Equals(other.GetMold()?.target_production_queue, documentQueue, StringComparison.Ordinal));
            structure.SetTargetProductionQueue(documentQueue + (count + 1).ToString(CultureInfo.InvariantCulture));
        }

        OwnStructures.Add(structure);
        SharedPlayerUtils.GetServiceNoErrors<ICityService>()?.OnAddStructure(this, structure);
    }

    public void RemoveStructure(Structure structure) => OwnStructures.Remove(structure);

    /// <summary>After a structure gained a level: it may now store currencies, and its new level's allowances apply.</summary>
    public void OnStructureLevelUp(Structure structure)
    {
        var reached = structure.GetCurrentLevel();
        if (reached?.HasStorage() == true && !OwnStorageStructures.Contains(structure))
        {
            OwnStorageStructures.Add(structure);
        }

        AddStructureAllowances(reached?.GetStructureAllowances());
    }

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

        return obj is City other && UniqueIdObject.HasUniqueId && UniqueIdObject.UniqueId == other.UniqueIdObject.UniqueId;
    }

    public override int GetHashCode() => unchecked(UniqueIdObject.GetHashCode() + 31);

    public override string ToString() =>
        "City [UniqueId: " + UniqueIdObject.UniqueId.ToString(CultureInfo.InvariantCulture) + ", X: " + X.ToString(CultureInfo.InvariantCulture)
        + ", Y: " + Y.ToString(CultureInfo.InvariantCulture) + "]";

    public long GetUniqueId() => UniqueIdObject.UniqueId;

    public virtual int GetX() => X;

    public virtual int GetY() => Y;

    public virtual RealmLocationType GetLocationType() => RealmLocationType.City;

    public RealmLocationType GetRealmLocationType() => RealmLocationType.City;

    /// <summary>The power of every structure and every unit at home.</summary>
    public virtual long GetCurrentPower() =>
        OwnStructures.Sum(structure => structure.GetCurrentPower()) + OwnUnits.Sum(unit => unit.GetCurrentPower());

    public List<ProductionQueue> GetProductionQueues() => OwnProductionQueues;

    public List<ResourceReward> GetResourceRewards() => OwnResourceRewards;

    public List<Structure> GetStorageStructures() => OwnStorageStructures;

    public IReadOnlyList<Unit> GetUnits() => OwnUnits.AsReadOnly();

    /// <summary>The city's own troops, read without a wrapper on the minute tick.</summary>
    public IReadOnlyList<Unit> Units => OwnUnits;

    /// <summary>The city's structures, read without a wrapper on the minute tick.</summary>
    public IReadOnlyList<Structure> Structures => OwnStructures;

    /// <summary>The structures as they stand, for a walk that must not make the list of a city without any.</summary>
    internal ReadOnlySpan<Structure> HeldStructures => CollectionsMarshal.AsSpan(structures);

    public IReadOnlyList<VanityStructure> GetVanityStructures() => OwnVanityStructures.AsReadOnly();

    public long GetLastTeleportTime() => lastTeleportTime;

    private List<Item> OwnEquipped => equipped ??= [];

    private List<ProductionQueue> OwnProductionQueues => productionQueues ??= [];

    private List<ResourceReward> OwnResourceRewards => resourceRewards ??= [];

    private List<Slot> OwnSlots => slots ??= [];

    private List<Structure> OwnStorageStructures => storageStructures ??= [];

    private List<StructureAllowance> OwnStructureAllowances => structureAllowances ??= [];

    private List<Structure> OwnStructures => structures ??= [];

    private List<VanityStructure> OwnVanityStructures => vanityStructures ??= [];

    private List<Unit> OwnUnits => units ??= [];
}
