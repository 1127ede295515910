/*
 * Keeps the units, heroes and rally contributions of a structure in three separate lists. Units
 * are stacks matched by subtype and owner, while rally troops sit in a UnitGroup per player that
 * GetOrAddUnitGroup finds or makes. AddHero and RemoveHero keep each hero's StructureUid in step
 * with the hero list. A rally also has its own times, target and carriers; ClearRally resets these
 * with the groups but leaves units and heroes alone, and SceneInit calls ResumeRally to refresh
 * the carriers and request the rallies.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Model.Heroes;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Time;

namespace Zorvikar.Client.Data.Model.Cities;

public partial class Structure
{
    public const string StationCapacityStat = "bonus_station_unit_capacity";
    public const string HospitalCapacityStat = "bonus_hospital_unit_capacity";
    public const string ShelterCapacityStat = "bonus_shelter_unit_capacity";

    /// <summary>Adds to the first stack of that subtype when it has the same owner; otherwise keeps the unit as a stack of its own.</summary>
    public void AddUnit(Unit unit)
    {
        var existing = units.Get(unit.Subtype);
        if (existing != null && existing.Owner == unit.Owner)
        {
            existing.Quantity += unit.Quantity;
            return;
        }

        // The unit itself is stored, not a copy, so a later change to its quantity shows in the
        // caller's object too.
        units.Add(unit);
    }

    /// <summary>Takes that many units of the subtype and owner, latest stacks first.</summary>
    public void RemoveUnit(Unit removeUnit)
    {
        long remaining = removeUnit.Quantity;
        // Walking backwards keeps RemoveAt from shifting entries still to be visited. With
        // matching stacks of 30 and then 50, removing 60 takes the 50 out whole and leaves 20 in
        // the first.
        for (var i = units.Count - 1; i >= 0 && remaining > 0; i--)
        {
            var unit = units[i];
            if (unit.Owner != removeUnit.Owner || !string.Equals(unit.Subtype, removeUnit.Subtype, StringComparison.Ordinal))
            {
                continue;
            }

            long taken = Math.Min(unit.Quantity, remaining);
            // A stack used up is taken out, so no stack of zero stays behind.
            if (taken >= unit.Quantity)
            {
                units.RemoveAt(i);
            }
            else
            {
                unit.Quantity -= taken;
            }

            remaining -= taken;
        }

        // A shortfall is logged only while other stacks remain; a list that is empty by now passes
        // silently.
        if (remaining > 0 && units.Count > 0)
        {
            FrameworkLogger.Warning("Could not remove all units from: " + subtype + " unit subtype: " + removeUnit.Subtype
                + " quantity: " + removeUnit.Quantity + " remaining: " + remaining);
        }
    }

    public void RemoveUnits(IEnumerable<Unit> toRemove)
    {
        // The sequence must not be this structure's own unit list or a view of it, since taking
        // out a whole stack changes the list and breaks the enumeration.
        foreach (var unit in toRemove)
        {
            RemoveUnit(unit);
        }
    }

    /// <summary>Takes that stack out whole, whatever its owner.</summary>
    public void RemoveUnitEntry(Unit unit) => units.Remove(unit);

    /// <summary>Sends every unit away: allied troops going home.</summary>
    public void ClearUnits() => units.Clear();

    public long GetTotalUnitCount() => units.Sum(unit => unit.Quantity);

    public long GetTotalUnitPower() => units.Sum(unit => unit.Quantity * unit.Power);

    public bool HasUnits() => units.Exists(unit => unit.Quantity >= 1);

    /// <summary>
    /// A read-only view of the live list, not a snapshot: later additions and removals show through
    /// it.
    /// </summary>
    public IReadOnlyList<Unit> GetFullUnitList() => units.AsReadOnly();

    /// <summary>The level's capacity, plus the owner's bonus for a unit station, hospital or shelter.</summary>
    public int GetUnitCapacity(IPlayer? structureOwner)
    {
        int capacity = GetCurrentLevel()?.UnitCapacity ?? 0;
        if (structureOwner == null)
        {
            return capacity;
        }

        string? bonus = null;
        if (IsUnitStation())
        {
            bonus = StationCapacityStat;
        }
        else if (IsHospital())
        {
            bonus = HospitalCapacityStat;
        }
        else if (IsShelter())
        {
            bonus = ShelterCapacityStat;
        }

        // One bonus at most applies, from the first kind that matches in the order station,
        // hospital, shelter. The cast drops any fraction of the stat.
        return bonus == null ? capacity : capacity + (int)structureOwner.GetStatValue(bonus, 0);
    }

    public void AddHero(Hero hero)
    {
        hero.StructureUid = uniqueId.UniqueId;
        heroes.Add(hero);
    }

    public void RemoveHero(Hero hero)
    {
        // Clears the hero's link to this structure; RemoveHeroEntry is the way to take a hero out
        // and keep the link.
        hero.StructureUid = 0;
        heroes.Remove(hero);
    }

    public void RemoveHeroByUid(long uid)
    {
        var hero = heroes.Find(candidate => candidate.UniqueIdObject.UniqueId == uid);
        if (hero != null)
        {
            RemoveHero(hero);
        }
    }

    /// <summary>Takes out the first hero with that uid and leaves its structure uid as it was; true when there was one.</summary>
    public bool RemoveHeroEntry(long uid)
    {
        var hero = heroes.Find(candidate => candidate.UniqueIdObject.UniqueId == uid);
        return hero != null && heroes.Remove(hero);
    }

    public bool HasHero() => heroes.Count > 0;

    public Hero? GetHero() => heroes.Count > 0 ? heroes[0] : null;

    public List<Hero> GetHeroes() => heroes;

    public UnitGroup? GetUnitGroup(long ownerUid) => unitGroups.Find(group => group.Owner == ownerUid);

    public void AddUnitGroup(long playerUid, long cityUid, Unit unit) => GetOrAddUnitGroup(playerUid, cityUid).AddUnit(unit);

    /// <summary>Adds the units to the player's rally contribution as far as the rally's free capacity allows.</summary>
    public void AddUnitGroups(long playerUid, long cityUid, IEnumerable<Unit> toAdd)
    {
        var group = GetOrAddUnitGroup(playerUid, cityUid);
        // Counts the troops of all contributors, not just this player's. With a capacity of 1000
        // and 900 present, 100 are free, so adding stacks of 60 and 70 stores 60 and 40.
        long free = RallyCapacity - GetUnitGroupCount();
        if (free < 1)
        {
            FrameworkLogger.Error("No rally capacity remaining in this structure.");
            return;
        }

        foreach (var unit in toAdd)
        {
            long quantity = Math.Min(unit.Quantity, free);
            if (quantity <= 0)
            {
                continue;
            }

            // A new unit is made because the quantity may be cut; the caller's stack keeps its own
            // quantity.
            var added = new Unit(unit.Type, unit.Subtype)
            {
                Owner = unit.Owner,
                Quantity = quantity,
                NetworkOwnerName = unit.NetworkOwnerName,
                NetworkOwnerIcon = unit.NetworkOwnerIcon,
            };
            group.AddUnit(added);
            free -= quantity;
            if (free < 1)
            {
                break;
            }
        }
    }

    /// <summary>The units of every rally contribution together.</summary>
    public long GetUnitGroupCount() => unitGroups.Sum(group => group.GetUnitCount());

    public bool HasUnitGroupFor(long playerUid) => GetUnitGroup(playerUid) != null;

    /// <summary>Takes the player's rally contribution out; false when there was none.</summary>
    public bool RemoveUnitGroup(long playerUid) => GetUnitGroup(playerUid) is { } group && unitGroups.Remove(group);

    public void ClearUnitGroups() => unitGroups.Clear();

    public void ClearAssignedCarriers() => rallyAssignedCarriers?.Clear();

    /// <summary>The rally's one carrier, in place of any assigned before.</summary>
    public void SetRallyCarrier(AssignedCarrier carrier)
    {
        // The list is null until carriers are first assigned, so it is made here on demand.
        rallyAssignedCarriers ??= [];
        rallyAssignedCarriers.Clear();
        rallyAssignedCarriers.Add(carrier);
    }

    /// <summary>The carriers a rally gathering here takes along, in place of any it had.</summary>
    public void AssignRallyCarriers(IEnumerable<AssignedCarrier>? carriers) => rallyAssignedCarriers = carriers == null ? null : [.. carriers];

    public void ClearRally()
    {
        // A start time of 0 ends HasRallyInProgress, and a capacity of 0 makes AddUnitGroups
        // refuse troops until a new rally sets it.
        RallyStartTime = 0;
        RallyCapacity = 0;
        RallyDuration = 0;
        RallyTargetPlayerIcon = 0;
        RallyTargetX = 0;
        RallyTargetY = 0;
        RallyTargetType = null;
        RallyTargetName = null;
        ClearUnitGroups();
        ClearAssignedCarriers();
    }

    /// <summary>
    /// A rally is in progress only while it gathers: at the start second itself the answer is
    /// already false.
    /// </summary>
    public bool HasRallyInProgress() =>
        SharedPlayerUtils.GetServiceNoErrors<IStructureService>()?.IsRallyStructure(this) == true
        && TimerManager.GetServerTimeSeconds() < RallyStartTime;

    public bool HasCarrier() => rallyAssignedCarriers is { Count: > 0 };

    public bool HasCarrier(long carrierId) => rallyAssignedCarriers?.Exists(carrier => carrier.Id == carrierId) == true;

    private UnitGroup GetOrAddUnitGroup(long playerUid, long cityUid)
    {
        var group = GetUnitGroup(playerUid);
        if (group == null)
        {
            group = new UnitGroup { CityOriginUid = cityUid, Owner = playerUid };
            unitGroups.Add(group);
        }

        return group;
    }

    private void ResumeRally()
    {
        var owner = City?.Owner;
        var service = SharedPlayerUtils.GetServiceNoErrors<IStructureService>();
        // Goes on only for the rally structure of an owner who is in an alliance, which an
        // alliance uid above 0 shows.
        if (owner == null || owner.GetAllianceUid() <= 0 || service == null
            || !string.Equals(subtype, service.GetRallyStructureSubtype(), StringComparison.Ordinal))
        {
            return;
        }

        foreach (var assigned in rallyAssignedCarriers ?? [])
        {
            if (owner.GetCarrier(assigned.Id) is { } carrier)
            {
                // Level and subtype are taken afresh from the owner's carrier with the same id; an
                // assignment whose carrier the owner lacks keeps its old values.
                assigned.CarrierLevel = carrier.Level;
                assigned.CarrierSubtype = carrier.Subtype;
            }
        }

        (owner as Players.Player)?.Controller?.GetRallyCache()?.RequestRallies();
    }
}
