using Zorvikar.Client.Data.Documents.Carriers;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Model.Players;

// The player's forces away from home: marches with their local ids, the carrier roster, troops left with others.
public partial class Player
{
    public List<March> GetMarches() => OwnMarches;

    public List<Carrier> GetMarchCarriers() => OwnMarchCarriers;

    public List<StationedUnits> GetStationedUnits() => OwnStationedUnits;

    public List<ReinforcedUnits> GetReinforcedUnits() => OwnReinforcedUnits;

    /// <summary>A march sent or received during play: it gets the next local id, the player as owner, and sets out or turns back by its stage.</summary>
    public void AddMarch(March march)
    {
        if (OwnMarches.Contains(march))
        {
            FrameworkLogger.Error("March added TWICE!");
            return;
        }

        var taken = GetMarch(LastMarchId + 1);
        if (taken != null)
        {
            // The id the server would give next is already used here: skip it, and have the marches checked against the server.
            FrameworkLogger.Error("Correcting Duplicate March ID");
            var match = taken.Intent == march.Intent && taken.StartX == march.StartX && taken.StartY == march.StartY
                && taken.DestinationX == march.DestinationX && taken.DestinationY == march.DestinationY;
            FrameworkLogger.Error("March with this ID was already present: " + taken.Id + " Last March Id: " + LastMarchId + " Match: " + match);
            LastMarchId++;
            MarchValidationRequested?.Invoke(this, EventArgs.Empty);
        }

        OwnMarches.Add(march);
        LastMarchId++;
        march.Owner = this;
        march.Id = LastMarchId;
        switch (march.Stage)
        {
            case MarchStage.Returning:
                march.Recall();
                break;
            case MarchStage.Staging:
                march.Start();
                break;
            default:
                FrameworkLogger.Error("March was added with a bad stage: " + march.Stage + " intent: " + march.Intent);
                break;
        }
    }

    /// <summary>Raised when the march list disagrees with the ids the server hands out, so that the marches are checked against the server.</summary>
    public event EventHandler? MarchValidationRequested;

    /// <summary>A march of the snapshot: its carriers are completed from the roster, and it keeps its own id.</summary>
    public void AddExistingMarch(March march)
    {
        foreach (var assigned in march.GetAllAssignedCarriers())
        {
            var carrier = GetCarrier(assigned.Id);
            if (carrier == null)
            {
                continue;
            }

            if (assigned.CarrierLevel == 0)
            {
                assigned.CarrierLevel = carrier.Level;
            }

            if (carrier.Subtype != null && (assigned.CarrierSubtype == null || string.Equals(assigned.CarrierSubtype, carrier.Type, StringComparison.Ordinal)))
            {
                assigned.CarrierSubtype = carrier.Subtype;
            }
        }

        OwnMarches.Add(march);
        march.Owner = this;
    }

    public long NextMarchId() => ++LastMarchId;

    public March? GetMarch(long marchId) => OwnMarches.Find(march => march.Id == marchId);

    public bool RemoveMarch(March march) => OwnMarches.Remove(march);

    public March? GetMarchByDestination(int x, int y) => OwnMarches.Find(march => march.DestinationX == x && march.DestinationY == y);

    public March? GetMarchByDestination(int x, int y, MarchStage stage) =>
        OwnMarches.Find(march => march.DestinationX == x && march.DestinationY == y && march.Stage == stage);

    /// <summary>Every march to that cell in list order; none, not an empty list, when no march goes there.</summary>
    public List<March>? GetMarchesByDestination(int x, int y)
    {
        var found = OwnMarches.FindAll(march => march.DestinationX == x && march.DestinationY == y);
        return found.Count == 0 ? null : found;
    }

    public March? GetRallyMarch() => OwnMarches.Find(march => march.Intent == MarchIntent.Rally);

    /// <summary>Whether a rally of the player is under way: one gathering in a city's rally structure, or one on the march.</summary>
    public bool HasRallyInProgress()
    {
        var rallySubtype = SharedStructureDefines.RallyStructureSubtype;
        var now = Framework.Time.TimerManager.GetServerTimeSeconds();
        foreach (var city in cities)
        {
            if (city.GetHighestLevelStructureByBuildingType(rallySubtype) is { } structure && structure.RallyStartTime >= 1 && structure.RallyStartTime > now)
            {
                return true;
            }
        }

        return OwnMarches.Exists(march => march.Intent == MarchIntent.Rally);
    }

    /// <summary>The hostile marches of anyone heading for the first city's cell; empty without a city.</summary>
    public List<March> GetIncomingHostileMarches()
    {
        var first = cities.Count > 0 ? cities[0] : null;
        return first == null ? [] : GetIncomingHostileMarches(first.X, first.Y);
    }

    /// <summary>The hostile marches the world map shows heading for that cell, whoever sent them; empty while no world map is loaded.</summary>
    public List<March> GetIncomingHostileMarches(int cityX, int cityY)
    {
        var incoming = new List<March>();
        var shown = CoreWorldMapController.Instance?.MarchController?.GetMarchesByDestination(cityX, cityY);
        foreach (var worldMarch in shown ?? [])
        {
            if (SharedMarchDefines.IsHostileIntent(worldMarch.March.Intent))
            {
                incoming.Add(worldMarch.March);
            }
        }

        return incoming;
    }

    public bool HasIncomingHostileMarches() => GetIncomingHostileMarches().Count > 0;

    public bool HasIncomingHostileMarches(int cityX, int cityY) => GetIncomingHostileMarches(cityX, cityY).Count > 0;

    /// <summary>Every own hostile march is called back: interacting ones whose stage has not run out, and moving ones.</summary>
    public void RecallHostileMarches() => RecallHostile(static _ => true);

    /// <summary>The same for the hostile marches against the home city, as a shield goes up.</summary>
    public void ShieldRecallHostileMarches()
    {
        var home = GetHome();
        if (home != null)
        {
            RecallHostile(march => march.DestinationX == home.X && march.DestinationY == home.Y);
        }
    }

    /// <summary>Every own interacting march whose stage has not run out is called back, whatever its intent.</summary>
    public void RecallInteractingMarches()
    {
        foreach (var march in OwnMarches.ToArray())
        {
            if (march.Stage == MarchStage.Interacting && !march.IsStageComplete())
            {
                march.Recall();
            }
        }
    }

    /// <summary>A new carrier of that document and level: into the roster with the next id while there is room, else waiting as the overflow carrier.</summary>
    public Carrier AddCarrier(CarrierMold carrierMold, int level)
    {
        if (LastCarrierId < 0)
        {
            LastCarrierId = 0;
            FrameworkLogger.Error("Corrected LastCarrierId to 0");
        }

        var carrier = new Carrier(carrierMold) { Level = level };
        if (OwnMarchCarriers.Count < CarrierLimit)
        {
            LastCarrierId++;
            carrier.Id = LastCarrierId;
            OwnMarchCarriers.Add(carrier);
        }
        else
        {
            carrier.Id = 0;
            CarrierOverflow = carrier;
            ModelSession.GetPlayerEvents()?.InvokeCarrierEvent(new CarrierEventArgs(carrier, CarrierEventType.Overflow, false));
        }

        return carrier;
    }

    /// <summary>The same for a carrier object's document and level; the given carrier should not have an id yet.</summary>
    public Carrier? AddCarrier(Carrier carrier)
    {
        if (carrier.Id > 0)
        {
            FrameworkLogger.Warning("Carrier id should not be set, but is: " + carrier.Id);
        }

        var document = carrier.GetMold<CarrierMold>();
        return document == null ? null : AddCarrier(document, carrier.Level);
    }

    public Carrier? GetCarrier(long carrierId) => OwnMarchCarriers.Find(carrier => carrier.Id == carrierId);

    /// <summary>Troops stationed with a host: merged into the entry of that host when there is one.</summary>
    public void AddStationedUnits(StationedUnits station)
    {
        var existing = GetStationedUnitsAt(station.PlayerUid);
        if (existing != null)
        {
            existing.AddUnits(station.GetUnits());
        }
        else
        {
            OwnStationedUnits.Add(station);
        }
    }

    public StationedUnits? GetStationedUnitsAt(long playerUid) => OwnStationedUnits.Find(station => station.PlayerUid == playerUid);

    public bool HasStationedUnitsAt(long playerUid) => GetStationedUnitsAt(playerUid) != null;

    public void RemoveStationedUnits(long playerUid, int x, int y) =>
        OwnStationedUnits.RemoveAll(station => station.PlayerUid == playerUid && station.X == x && station.Y == y);

    public ReinforcedUnits? GetReinforcedUnitsAt(long territoryNodeUid) => OwnReinforcedUnits.Find(units => units.TerritoryNodeUid == territoryNodeUid);

    public void RemoveReinforcedUnits(long territoryNodeUid)
    {
        for (var i = OwnReinforcedUnits.Count - 1; i >= 0; i--)
        {
            if (OwnReinforcedUnits[i].TerritoryNodeUid == territoryNodeUid)
            {
                OwnReinforcedUnits.RemoveAt(i);
            }
        }
    }

    public void RemoveReinforcedUnits(long allianceUid, int x, int y)
    {
        for (var i = OwnReinforcedUnits.Count - 1; i >= 0; i--)
        {
            var entry = OwnReinforcedUnits[i];
            if (entry.Alliance == allianceUid && entry.X == x && entry.Y == y)
            {
                OwnReinforcedUnits.RemoveAt(i);
            }
        }
    }

    /// <summary>Records the player's troops in a rally led by that player towards that cell.</summary>
    public void AddRalliedUnits(long playerUid, int destinationX, int destinationY, UnitGroup unitGroup)
    {
        _rallied_units ??= [];
        var record = new RalliedUnits(RalliedUnits.RalliedUnitsType, RalliedUnits.RalliedUnitsType) { Player = playerUid, X = destinationX, Y = destinationY };
        record.GetUnitGroups().Add(unitGroup);
        _rallied_units.Add(record);
    }

    public void RemoveRalliedUnits(long playerUid) => RemoveRallied(record => record.Player == playerUid);

    public void RemoveRalliedUnits(int destinationX, int destinationY) => RemoveRallied(record => record.X == destinationX && record.Y == destinationY);

    public bool HasRalliedUnits() => _rallied_units is { Count: > 0 };

    /// <summary>Troops come home: those stationed with others, and, unless rallies are left alone, those in rallies.</summary>
    public void RecallAndReturnStationedUnits(bool ignoreRallies)
    {
        OwnStationedUnits.Clear();

        // The troops other players stationed with this player go back to them.
        foreach (var city in cities)
        {
            foreach (var structure in city.GetStructures())
            {
                if (structure.IsUnitStation())
                {
                    structure.ClearUnits();
                }
            }
        }

        var home = GetHome();
        if (!ignoreRallies && _rallied_units != null)
        {
            foreach (var record in _rallied_units)
            {
                foreach (var group in record.GetUnitGroups())
                {
                    if (group.Owner == UniqueId)
                    {
                        home?.AddUnits(group.GetUnits());
                    }
                }
            }

            _rallied_units.Clear();
        }

        if (home is { TeleportingRallyCancel: true } && SharedPlayerUtils.GetServiceNoErrors<ICityService>()?.GetRallyStructure(home) is { } rally)
        {
            if (rally.GetUnitGroup(UniqueId) is { } own)
            {
                home.AddUnits(own.GetUnits());
            }

            rally.ClearRally();
        }
    }

    private void RecallHostile(Predicate<March> target)
    {
        foreach (var march in OwnMarches.ToArray())
        {
            if (!SharedMarchDefines.IsHostileIntent(march.Intent) || !target(march))
            {
                continue;
            }

            if (march.Stage == MarchStage.Interacting && !march.IsStageComplete())
            {
                march.Recall();
            }
            else if (march.Stage == MarchStage.Marching)
            {
                march.RecallByPlayer(true);
            }
        }
    }

    // The list goes back to none once it is empty, as a snapshot without rallies has it.
    private void RemoveRallied(Predicate<RalliedUnits> match)
    {
        if (_rallied_units == null)
        {
            return;
        }

        for (var i = _rallied_units.Count - 1; i >= 0; i--)
        {
            if (match(_rallied_units[i]))
            {
                _rallied_units.RemoveAt(i);
            }
        }

        if (_rallied_units.Count == 0)
        {
            _rallied_units = null;
        }
    }
}
