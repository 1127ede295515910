/*
 * Answers what kind of structure this is and what its current level yields. Most kind questions go
 * to IStructureService and are false without it; the harvest and strategic outposts are told by
 * comparing the subtype alone. The production, capacity, attribute and stat figures are read from
 * GetCurrentLevel at each call, so they follow the level without any refresh, and become false, 0
 * or null when the level lies outside the list.
 */
using Zorvikar.Client.Data.Model.Currencies;
using Zorvikar.Client.Data.Model.Stats;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;

namespace Zorvikar.Client.Data.Model.Cities;

public partial class Structure
{
    public const string HarvestOutpostSubtype = SharedStructureDefines.HarvestOutpostSubtype;
    public const string StrategicOutpostSubtype = SharedStructureDefines.StrategicOutpostSubtype;

    /// <summary>
    /// Comparing with true turns the null of a missing service into false.
    /// </summary>
    public bool IsHospital() => StructureService()?.IsHospital(this) == true;

    public bool IsPrison() => StructureService()?.IsPrison(this) == true;

    public bool IsShelter() => StructureService()?.IsShelter(this) == true;

    public bool IsUnitStation() => StructureService()?.IsUnitStation(this) == true;

    public bool IsPrimaryHeroStructure() => StructureService()?.IsPrimaryHeroStructure(this) == true;

    public bool IsOutpost() => StructureService()?.IsOutpost(this) == true;

    public bool IsHarvestOutpost() => string.Equals(subtype, HarvestOutpostSubtype, StringComparison.Ordinal);

    public bool IsStrategicOutpost() => string.Equals(subtype, StrategicOutpostSubtype, StringComparison.Ordinal);

    public bool CanProduce(Unit unit) => GetCurrentLevel()?.CanProduce(unit) == true;

    public bool CanProduce(string? unitSubtype) => GetCurrentLevel()?.CanProduce(unitSubtype) == true;

    public bool CanProduce(string? unitTypeSubtype, int tier) => GetCurrentLevel()?.CanProduce(unitTypeSubtype, tier) == true;

    public bool CanProduceUnits() => GetCurrentLevel() is { } current && current.Production.Count > 0;

    /// <summary>The places the structure adds to that production queue; 0 when it feeds another queue or none.</summary>
    public int GetProductionCapacity(string? productionQueueSubtype) =>
        targetProductionQueue != null && string.Equals(targetProductionQueue, productionQueueSubtype, StringComparison.Ordinal)
            ? GetCurrentLevel()?.ProductionUnitCapacity ?? 0
            : 0;

    /// <summary>The first currency the current level generates; none when it generates nothing.</summary>
    public Currency? GetResourceProduction()
    {
        var generated = GetCurrentLevel()?.GeneratedResources;
        return generated is { Count: > 0 } ? generated[0] : null;
    }

    public int CalculateDefencesCapacity() => GetCurrentLevel()?.StaticUnitCapacity ?? 0;

    public int CalculateAttribute(string? attributeSubtype) => GetCurrentLevel()?.GetAttributeValue(attributeSubtype) ?? 0;

    public Stat? GetStat(string? subtype) => GetCurrentLevel()?.GetStat(subtype);

    /// <summary>
    /// Leaves the query untouched when there is no current level.
    /// </summary>
    public void QueryStats(IStatQuery query) => GetCurrentLevel()?.QueryStats(query);

    /// <summary>The level's power, with what its heroes, sheltered units and the owner's rally troops add.</summary>
    public long GetCurrentPower()
    {
        long power = GetCurrentLevel()?.PowerGain ?? 0;
        // Heroes held in a prison add nothing to the power.
        if (heroes.Count > 0 && !IsPrison())
        {
            power += heroes.Sum(hero => hero.GetCurrentPower());
        }

        if (IsShelter())
        {
            power += units.Sum(unit => unit.GetCurrentPower());
        }

        var owner = City?.Owner;
        if (owner != null && StructureService()?.IsRallyStructure(this) == true)
        {
            // Only the city owner's own group counts, not the other contributors'. With a level
            // power of 500, heroes of 40 and 60 and an owner's group of 200, a rally structure
            // that is neither prison nor shelter gives 800.
            power += GetUnitGroup(owner.GetUniqueId())?.GetCurrentPower() ?? 0;
        }

        return power;
    }

    private static IStructureService? StructureService() => SharedPlayerUtils.GetServiceNoErrors<IStructureService>();
}
