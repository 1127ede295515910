using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.WorldMap;

/// <summary>The staging march whose update event fired.</summary>
public delegate void StagingMarchEvent(StagingMarch stagingMarch);

/// <summary>
/// The march being set up before it is sent: where it goes and what for, from which city, and the march model
/// that carries the units, carriers, currencies and hero chosen for it. What is decided before that model
/// exists is held here; the operations that need the model answer as for an empty march while there is none.
/// </summary>
public class StagingMarch
{
    private const string MarchCurrencyCapacityStat = "march_currency_capacity";

    // The carriers chosen while no march exists yet; the march's own list once it does.
    private readonly List<AssignedCarrier> carriers = [];

    public StagingMarch()
    {
    }

    /// <summary>
    /// A staging march around a march already made, leaving from <paramref name="origin"/> towards a cell of its
    /// owner's realm; the target is what stands there.
    /// </summary>
    public StagingMarch(March march, City? origin, RealmVectorStruct destination, MarchIntent intent)
    {
        ArgumentNullException.ThrowIfNull(march);
        this.march = march;
        this.origin = origin;
        this.destination = destination;
        this.intent = intent;
        realmUid = (march.Owner ?? ModelSession.GetCurrentPlayer())?.GetRealmUid() ?? 0;
        if (realmUid > 0)
        {
            SetTarget(SharedDestinationUtils.GetDestination(realmUid, destination.x, destination.y));
            targetRealm = ResolveRealm(realmUid);
        }
    }

    public StagingMarch(long realmUid, RealmVector destination, MarchIntent intent)
    {
        this.realmUid = realmUid;
        this.destination = new RealmVectorStruct(destination.x, destination.y);
        this.intent = intent;
        SetTarget(SharedDestinationUtils.GetDestination(realmUid, destination.x, destination.y));
        targetRealm = ResolveRealm(realmUid);
    }

    /// <summary>As above; the rally is kept only for a march that joins it.</summary>
    public StagingMarch(long realmUid, RealmVector destination, MarchIntent intent, Rally? rally)
        : this(realmUid, destination, intent)
    {
        if (intent == MarchIntent.JoinRally)
        {
            this.rally = rally;
        }
    }

    /// <summary>A staging march for a march that exists: its destination and intent.</summary>
    public StagingMarch(long realmUid, March march)
    {
        ArgumentNullException.ThrowIfNull(march);
        this.realmUid = realmUid;
        this.march = march;
        destination = new RealmVectorStruct(march.DestinationX, march.DestinationY);
        intent = march.Intent;
        target = SharedDestinationUtils.GetDestination(realmUid, destination.x, destination.y);
        targetRealm = ResolveRealm(realmUid);
    }

    /// <summary>A march on the target player's realm; the rally is kept only for a march that joins it.</summary>
    public StagingMarch(Player targetPlayer, RealmVector destination, MarchIntent intent, Rally? rally)
    {
        ArgumentNullException.ThrowIfNull(targetPlayer);
        realmUid = targetPlayer.GetRealmUid();
        this.targetPlayer = targetPlayer;
        this.destination = new RealmVectorStruct(destination.x, destination.y);
        this.intent = intent;
        if (intent == MarchIntent.JoinRally)
        {
            this.rally = rally;
        }

        target = SharedDestinationUtils.GetDestination(realmUid, destination.x, destination.y);
        targetRealm = ResolveRealm(realmUid);
    }

    /// <summary>Raised after a change of what the march carries or of its boost.</summary>
    public event StagingMarchEvent? UpdateEvent;

    public long realmUid;

    public RealmVectorStruct destination;

    public MarchIntent intent;

    /// <summary>The realm of <see cref="realmUid"/>; none when it was not cached when the staging march was made.</summary>
    public Realm? targetRealm;

    /// <summary>The march being attacked, when the target is a march.</summary>
    public March? targetMarch;

    /// <summary>What stands on the destination: a city, a location or a territory node; none for an empty cell.</summary>
    public IRealmLocation? target;

    /// <summary>The city the march leaves from; none when the march's staging city stands for it.</summary>
    public City? origin;

    /// <summary>The friendly city whose station an assist march fills.</summary>
    public City? stationCity;

    public March? march;

    /// <summary>The rally a join-rally march joins.</summary>
    public Rally? rally;

    /// <summary>The player whose name and icon a march on a city shows; none to take the city's owner.</summary>
    public Player? targetPlayer;

    public string? boostItemSubtype;

    public int chainAttacks;

    public bool shieldLowerRequested;

    public March? TargetMarch => targetMarch;

    public Player? TargetPlayer => targetPlayer;

    public void SetTarget(IRealmLocation? location)
    {
        target = location;
        switch (location)
        {
            case City { Owner: Player owner }:
                targetPlayer = owner;
                break;
            case TerritoryNode:
                FrameworkLogger.Message("Target is territory node");
                break;
        }
    }

    public void SetTargetMarch(March? value) => targetMarch = value;

    public void SetMarchIntent(MarchIntent value)
    {
        intent = value;
        if (march != null)
        {
            march.Intent = value;
        }
    }

    public void SetChainAttacks(int value)
    {
        chainAttacks = value;
        if (march != null)
        {
            march.ChainAttack = value;
        }
    }

    public void SetRally(Rally? value) => rally = value;

    public void SetStationCity(City? value) => stationCity = value;

    /// <summary>Sets the city the march leaves from; the march's units are cleared when that is another city than before.</summary>
    public void SetOrigin(City? value)
    {
        City? previous = origin;
        origin = value;
        if (value == null || march == null)
        {
            return;
        }

        march.SetStagingCity(value);
        march.StartX = value.X;
        march.StartY = value.Y;
        if (!ReferenceEquals(previous, value))
        {
            march.GetUnits().Clear();
        }
    }

    /// <summary>Sets the boost item, on the march too when there is one. A boost chosen before the march is made is not carried over.</summary>
    public void SetBoostItemSubtype(string? value)
    {
        boostItemSubtype = value;
        march?.SetAppliedItem(value);
        RaiseUpdate();
    }

    /// <summary>The player accepted that sending this march lowers their own shield; nothing takes it back.</summary>
    public void ShieldLowerRequestAccepted() => shieldLowerRequested = true;

    /// <summary>Takes an existing march as this staging march's, with the boost and chain attacks chosen so far.</summary>
    public void SetMarch(March? value)
    {
        if (value == null)
        {
            FrameworkLogger.Error("No march provided");
        }

        march = value;
        if (value != null)
        {
            if (boostItemSubtype != null)
            {
                value.SetAppliedItem(boostItemSubtype);
            }

            if (chainAttacks > 0)
            {
                value.ChainAttack = chainAttacks;
            }
        }

        target = SharedDestinationUtils.GetDestination(realmUid, destination.x, destination.y);
    }

    /// <summary>
    /// Makes the march from the origin towards the destination, once: the carriers chosen so far go onto it and
    /// the chain attacks are copied; the boost item is not. None, with an error, without an origin.
    /// </summary>
    public March? CreateMarch()
    {
        if (march != null)
        {
            return march;
        }

        if (origin == null)
        {
            FrameworkLogger.Error("No origin is set!");
            return null;
        }

        march = March.Create(origin, ModelSession.GetCurrentPlayer() as Player, destination.x, destination.y, intent);
        target ??= SharedDestinationUtils.GetDestination(realmUid, destination.x, destination.y);
        if (chainAttacks > 0)
        {
            march.ChainAttack = chainAttacks;
        }

        march.GetAllAssignedCarriers().AddRange(carriers);
        carriers.Clear();
        return march;
    }

    public March? GetMarch() => march;

    public IRealmLocation? GetTarget() => target;

    /// <summary>The target as the asked type; none when it is of another type.</summary>
    public T? GetTarget<T>()
        where T : class, IRealmLocation => target as T;

    public Rally? GetTargetRally() => rally;

    public City? GetStationCity() => stationCity;

    public string? GetBoostItemSubtype() => boostItemSubtype;

    public int GetChainAttacks() => chainAttacks;

    public bool HasLowerShieldRequested() => shieldLowerRequested;

    /// <summary>The origin city, else the march's staging city.</summary>
    public City? GetOrigin() => origin ?? march?.GetStagingCity<City>();

    /// <summary>The carriers chosen: the march's, or those held until it is made.</summary>
    public List<AssignedCarrier> GetCarriers() => march?.GetAllAssignedCarriers() ?? carriers;

    /// <summary>The march's carriers; none without a march.</summary>
    public List<AssignedCarrier>? GetAssignedCarriers() => march?.GetAllAssignedCarriers();

    public bool HasCarrier() => GetCarriers().Count > 0;

    public bool HasCarrier(string? carrierSubtype) => SharedCarrierUtils.HasCarrier(GetCarriers(), carrierSubtype);

    public bool HasCarrier(long carrierId) => SharedCarrierUtils.HasCarrier(GetCarriers(), carrierId);

    public bool HasCarrierStat(string? statSubtype) => GetAssignedCarriers()?.Exists(carrier => carrier.HasActiveStat(statSubtype)) == true;

    public void AddCarrier(Carrier? carrier)
    {
        if (carrier != null)
        {
            AddCarrier(new AssignedCarrier(carrier));
        }
    }

    public void AddCarrier(AssignedCarrier? carrier)
    {
        if (carrier == null)
        {
            return;
        }

        GetCarriers().Add(carrier);
        RaiseUpdate();
    }

    public void AddCarriers(List<Carrier>? list) => AddCarriers(Assign(list));

    public void AddCarriers(List<AssignedCarrier>? list)
    {
        if (list == null || list.Count == 0)
        {
            return;
        }

        AppendAll(list);
        RaiseUpdate();
    }

    public void SetCarriers(List<Carrier>? list) => SetCarriers(Assign(list));

    public void SetCarriers(List<AssignedCarrier>? list)
    {
        if (list == null)
        {
            return;
        }

        GetCarriers().Clear();
        AppendAll(list);
        RaiseUpdate();
    }

    public void RemoveCarriers()
    {
        GetCarriers().Clear();
        RaiseUpdate();
    }

    /// <summary>Takes off every carrier with that id, duplicates too.</summary>
    public void RemoveCarrier(long carrierId)
    {
        var list = GetCarriers();
        for (int i = list.Count - 1; i >= 0; i--)
        {
            if (list[i].Id == carrierId)
            {
                list.RemoveAt(i);
            }
        }

        RaiseUpdate();
    }

    /// <summary>Tells the listeners that a carrier's active stats changed.</summary>
    public void FireUpdateOnCarrierStatChanged() => RaiseUpdate();

    /// <summary>How many units the march carries in all; 0 without a march.</summary>
    public long GetUnitsDeployed() => march?.GetTotalUnitCount() ?? 0;

    /// <summary>
    /// How many units the march may take: its capacity, cut to what the rally or the station city still has
    /// room for. 0 without a march.
    /// </summary>
    public long GetMarchUnitCapacity()
    {
        if (march == null)
        {
            return 0;
        }

        long capacity = march.GetMarchCapacity();
        if (rally != null)
        {
            return Math.Min(capacity, rally.GetRemainingRallyCapacity());
        }

        if (stationCity != null)
        {
            return Math.Min(capacity, GetFreeStationRoom(stationCity));
        }

        if (intent == MarchIntent.Assist)
        {
            FrameworkLogger.Warning("Missing station city on Assist");
        }

        return capacity;
    }

    /// <summary>Whether the rally or the station city leaves less room than the march could carry.</summary>
    public bool IsMarchCapacityLimited()
    {
        if (march == null)
        {
            return false;
        }

        long capacity = march.GetMarchCapacity();
        if (rally != null)
        {
            return rally.GetRemainingRallyCapacity() < capacity;
        }

        return stationCity != null && GetFreeStationRoom(stationCity) < capacity;
    }

    /// <summary>How many of that unit the origin city holds; 0, with a warning, when it holds none.</summary>
    public long GetUnitCapacity(string? unitSubtype)
    {
        if (GetOrigin()?.GetUnit(unitSubtype) is { } unit)
        {
            return unit.Quantity;
        }

        FrameworkLogger.Warning("Missing unit: " + unitSubtype);
        return 0;
    }

    public long GetMaximumUnitCapacity(long marchUnitCapacity, Unit unit) => Math.Min(unit.Quantity, marchUnitCapacity);

    public long GetMaximumUnitCapacity(long marchUnitCapacity, string? unitSubtype) => Math.Min(GetUnitCapacity(unitSubtype), marchUnitCapacity);

    public long GetMaximumUnitCapacity(Unit unit) => Math.Min(unit.Quantity, GetMarchUnitCapacity());

    public long GetMaximumUnitCapacity(string? unitSubtype) => Math.Min(GetUnitCapacity(unitSubtype), GetMarchUnitCapacity());

    /// <summary>How much currency the march can carry: the current player's "march_currency_capacity", cut to a whole number.</summary>
    public long GetMarchCurrencyCapacity() => (long)(ModelSession.GetCurrentPlayer()?.GetStatValue(MarchCurrencyCapacityStat, 0) ?? 0);

    /// <summary>The quantity of the currency set on the march; 0 when absent or without a march.</summary>
    public long GetMarchCurrency(string? currencySubtype) =>
        march?.GetCurrencies().Find(currency => string.Equals(currency.Subtype, currencySubtype, StringComparison.Ordinal))?.Quantity ?? 0;

    // An ally's city looked up on the world map comes with its room and no structures: the room the server told
    // holds then; a city whose structures are known counts its stations.
    private static long GetFreeStationRoom(City city) => city._station_capacity > 0
        ? Math.Max(city._station_capacity - city._station_unit_count, 0)
        : Math.Max(city.GetAssistUnitCapacity(city.Owner) - city.GetAssistTotalUnitCount(), 0);

    private static List<AssignedCarrier>? Assign(List<Carrier>? list) =>
        list?.ConvertAll(carrier => carrier == null ? null! : new AssignedCarrier(carrier));

    private static Realm? ResolveRealm(long realmUid)
    {
        if (SharedPlayerUtils.GetRealmController() is not { } controller)
        {
            FrameworkLogger.Error("RealmController is not available");
            return null;
        }

        if (controller.GetRealmCache(realmUid, true) is not { } cache)
        {
            FrameworkLogger.Error("RealmCache is not available [realmUid=" + realmUid + "]");
            return null;
        }

        return cache.Realm;
    }

    private void AppendAll(List<AssignedCarrier> list)
    {
        var own = GetCarriers();
        foreach (var carrier in list)
        {
            if (carrier != null)
            {
                own.Add(carrier);
            }
        }
    }

    private void RaiseUpdate() => UpdateEvent?.Invoke(this);
}
