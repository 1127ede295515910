using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Realms;
using Zorvikar.Client.Data.Documents.Rewards;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Buffs;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Model.Costs;
using Zorvikar.Client.Data.Model.Currencies;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Data.Model.Utils;

namespace Zorvikar.Client.Data.Model.Locations;

/// <summary>
/// A world-map location that is not a city or a territory node: resource tiles, zuvoravs, armies, rescuable
/// troops, landmarks and silos. It stands on one tile of one realm and carries its defenders, the resources
/// lying on it and the control points of the alliances contesting it.
/// </summary>
public partial class Location : GameData, INameable, IRealmLocation, IDescription, ICategorisable, IJsonDocument
{
    private const string LocationType = "location";

    // Made when the document carries them or on first use: the grid reads a hundred locations at a time,
    // nearly all of them a kind, a place and a level.
    private List<AllianceControl>? allianceControl;
    private List<Unit>? units;
    private List<Cost>? costs;
    private List<Currency>? currenciesPerHour;
    private List<Buff>? activateBuffs;
    private List<LocationBiome>? biomes;
    private IReadOnlyList<RandomReward>? heroRewards;
    private IReadOnlyList<RandomReward>? randomRewards;
    private IReadOnlyList<RandomReward>? annihilateRewards;
    private Race? race;
    private bool privateLocation;
    private CurrencySet? currencySet;

    public Location(string type, string? subtype)
        : base(type, subtype)
    {
    }

    public Location(LocationMold mold)
        : this(mold.type, mold.subtype)
    {
        UniqueId = mold.uid;
        Name = mold.name;
        Activates = mold.activates;
        SecureSeconds = mold.secure_seconds;
        ActivateCooldown = mold.activate_cooldown;
        PointsRequired = mold.points_required;
        Y = mold.y;
        X = mold.x;
        ZuvoravHealth = mold.zuvorav_health;
        ZuvoravEnergyCost = mold.zuvorav_energy_cost;
        MinDuration = mold.min_duration;
        SpawnAmount = mold.spawn_amount;
        Level = mold.level;
        MaxDuration = mold.max_duration;
        Realm = mold.realm;
        ExpireTime = mold.expire_ts;
        LockTime = mold.lock_ts;
        CreatedTime = mold.created_ts;
        LastActivateTime = mold.last_active_ts;
        LastAlliance = mold.last_alliance;
        RequireAlliance = mold.require_alliance;
        ExpireOnEmpty = mold.expire_on_empty;
        Neutralize = mold.neutralize;
        SingularControl = mold.singular_control;
        BlockRadar = mold.block_radar;
        SpawnChance = mold.spawn_chance;
        Removing = mold.removing;
        LastGatherTimeStamp = mold.last_gather_ts;
        SpawnRealmSubtype = mold.spawn_realm_subtype;
        RequiredCarrierRace = mold.required_carrier_race;
        RequireRally = mold.require_rally;
        RandomRewardModifiers = mold.random_reward_modifiers;
        ControllableGroup = mold.controllable_group;

        allianceControl = ModelConversions.ConvertedOrNull(mold.alliance_control, m => (AllianceControl?)m);
        units = ModelConversions.ConvertedOrNull(mold.units, m => (Unit?)m);
        activateBuffs = ModelConversions.ConvertedOrNull(mold.activate_buffs, m => (Buff?)m);
        costs = ModelConversions.ConvertedOrNull(mold.costs, m => (Cost?)m);
        currenciesPerHour = ModelConversions.ConvertedOrNull(mold.currencies_per_hour, m => (Currency?)m);
        biomes = ModelConversions.ConvertedOrNull(mold.biomes, m => (LocationBiome?)m);

        // One location kind shares its reward lists: the cache converts them once per kind.
        var cache = CoreInstanceManagerLookup();
        heroRewards = cache?.GetHeroRewardList(mold.subtype);
        randomRewards = cache?.GetRandomRewardList(mold.subtype);
        annihilateRewards = cache?.GetAnnihilateRewardList(mold.subtype);

        // Most kinds free no one and grant nothing on their own: such a location holds no reward to resolve.
        if (mold.reward != null)
        {
            Reward = new LazyInstance<Reward, RewardMold>(mold.reward);
        }
        race = (Race?)mold.race;

        if (mold.currencies is { Length: > 0 })
        {
            currencySet = new CurrencySet(1);
            currencySet.AddCurrencies(mold.currencies);
        }
        else
        {
            currencySet = CurrencySet.Empty;
        }
    }

    public long UniqueId { get; set; }

    public string? Name { get; set; }

    /// <summary>Activations left: a silo's nukes.</summary>
    public int Activates { get; set; }

    public int SecureSeconds { get; set; }

    /// <summary>Seconds between two activations.</summary>
    public int ActivateCooldown { get; set; }

    public int PointsRequired { get; set; }

    public int Y { get; set; }

    public int X { get; set; }

    /// <summary>Health of the zuvorav here; above 0 makes this a zuvorav tile.</summary>
    public int ZuvoravHealth { get; set; }

    public int ZuvoravEnergyCost { get; set; }

    public int MinDuration { get; set; }

    public int SpawnAmount { get; set; }

    public int Level { get; set; }

    public int MaxDuration { get; set; }

    /// <summary>Uid of the realm the location stands in.</summary>
    public long Realm { get; set; }

    /// <summary>Unix seconds when the location expires; 0 or less: never.</summary>
    public long ExpireTime { get; set; }

    /// <summary>Unix seconds until which the location is locked; a landmark is ablaze while now is before it.</summary>
    public long LockTime { get; set; }

    public long CreatedTime { get; set; }

    public long LastActivateTime { get; set; }

    /// <summary>The location's reward, resolved on first use.</summary>
    public LazyInstance<Reward, RewardMold>? Reward { get; set; }

    public long LastAlliance { get; set; }

    public bool RequireAlliance { get; set; }

    public bool ExpireOnEmpty { get; set; }

    /// <summary>The location is an army tile.</summary>
    public bool Neutralize { get; set; }

    public bool SingularControl { get; set; }

    public bool BlockRadar { get; set; }

    public double SpawnChance { get; set; }

    public bool Removing { get; set; }

    public long LastGatherTimeStamp { get; set; }

    public string? SpawnRealmSubtype { get; set; }

    public string? RequiredCarrierRace { get; set; }

    public bool RequireRally { get; set; }

    public bool RandomRewardModifiers { get; set; }

    public int ControllableGroup { get; set; }

    public static explicit operator Location?(LocationMold? mold) => mold == null ? null : new Location(mold);

    /// <summary>A location made from the location document of that subtype; none without one.</summary>
    public static Location? Create(string? locationSubtype) => (Location?)MoldManager.Get()?.GetMold<LocationMold>(LocationType, locationSubtype);

    public List<AllianceControl> GetAllianceControlList() => allianceControl ??= [];

    public List<Unit> GetUnits() => units ??= new(4);

    public List<Cost> GetCosts() => costs ??= [];

    public List<Currency> GetCurrenciesPerHour() => currenciesPerHour ??= [];

    public List<Buff> GetActivateBuffs() => activateBuffs ??= [];

    public List<LocationBiome> GetBiomes() => biomes ??= [];

    public IReadOnlyList<RandomReward>? GetHeroRewards() => heroRewards;

    public IReadOnlyList<RandomReward>? GetRandomRewards() => randomRewards;

    public IReadOnlyList<RandomReward>? GetAnnihilateRewards() => annihilateRewards;

    public Race? GetRace() => race;

    public CurrencySet GetCurrencySet() => currencySet ??= new CurrencySet(1);

    public void SetCurrencySet(CurrencySet set) => currencySet = set;

    public void SetPrivateLocation(bool value) => privateLocation = value;

    public bool IsPrivateLocation() => privateLocation;

    private static LocationCache? CoreInstanceManagerLookup() =>
        (Zorvikar.Client.Core.GameClient.GetManager()?.GetInstanceManager() as CoreInstanceManager)?.LocationCache;
}
