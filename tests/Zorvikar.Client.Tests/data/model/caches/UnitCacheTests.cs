/*
 * Checks how UnitCache indexes units and answers lookups by side, structure, type, tier and
 * research. Each test gets its own CacheWorld built from one small JSON text, reaches the cache
 * through world.Instances and reads logged errors from world.Log. An index can be built on first
 * use, so the order of calls within a test can shape a later result.
 */
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Model.Units;

namespace Zorvikar.Client.Tests.Data.Model.Caches;

/// <summary>The unit kinds and what the city asks about them.</summary>
public sealed class UnitCacheTests : IDisposable
{
    /// <summary>
    /// The gaps here carry the expected values: pikeman has no costs, champion and veteran have
    /// only a build_cost, and barracks produces a ghost that is not a unit.
    /// </summary>
    private const string Documents = """
        {"research": {"_subtypes": {"bronze": {}}},
         "unit": {"_subtypes": {
           "spearman": {"tier": 1, "unit_type": {"subtype": "infantry"}, "costs": [{"subtype": "currency", "target_subtype": "gold", "quantity": 5}],
             "attributes": [{"subtype": "attack", "value": 10}, {"subtype": "speed", "value": 5}], "requirements": [{"subtype": "research", "target_subtype": "bronze"}]},
           "pikeman": {"tier": 2, "unit_type": {"subtype": "infantry"}, "attributes": [{"subtype": "attack", "value": 90}, {"subtype": "speed", "value": 4}],
             "requirements": [{"subtype": "research", "target_subtype": "bronze"}]},
           "tower": {"tier": 3, "costs": [{"subtype": "currency", "target_subtype": "gold", "quantity": 5}], "attributes": [{"subtype": "attack", "value": 40}]},
           "champion": {"tier": 4, "build_cost": 100, "attributes": [{"subtype": "speed", "value": 6}],
             "requirements": [{"subtype": "structure", "target_subtype": "barracks", "level": 999}]},
           "veteran": {"tier": 2, "build_cost": 100, "attributes": [{"subtype": "speed", "value": 6}],
             "requirements": [{"subtype": "structure", "target_subtype": "barracks", "level": 5}]}}},
         "structure": {"_subtypes": {
           "barracks": {"levels": [{"subtype": "b0"}, {"subtype": "b1", "production": [{"subtype": "Spearman"}, {"subtype": "ghost"}]}]},
           "wall": {"levels": [{"subtype": "w0", "production": [{"subtype": "tower"}]}]}}}}
        """;

    private readonly CacheWorld world = new(Documents);

    public void Dispose() => world.Dispose();

    private UnitCache Units => world.Instances.UnitCache!;

    /// <summary>
    /// Attack 90 of pikeman and speed 6 of champion and veteran are passed over because those units
    /// have no costs, which leaves 10 and 5 from spearman. On the defending side tower gives 40.
    /// The undefined stats -1 and 6 give 0 instead of an exception.
    /// </summary>
    [Theory]
    [InlineData(UnitStatType.Attack, false, 10)]
    [InlineData(UnitStatType.Attack, true, 40)]
    [InlineData(UnitStatType.Speed, false, 5)]
    [InlineData((UnitStatType)(-1), false, 0)]
    [InlineData((UnitStatType)6, true, 0)]
    public void OnlyUnitsWithCostsRaiseTheMaximaOfTheirSide(UnitStatType stat, bool defense, long max)
    {
        Assert.Equal(max, Units.GetMaxValue(stat, defense));
        // The top tier is not limited to units with costs: the 4 comes from champion.
        Assert.Equal(4, Units.GetMaxUnitTier());
    }

    [Fact]
    public void AStructureTrainsWhatItsHighestLevelProducesFoundIgnoringCase()
    {
        // Level b1 lists Spearman and ghost. The first matches spearman despite its capital
        // letter; the second is logged as an error and left out of the result.
        Assert.Equal(["spearman"], Units.GetBuildableUnitsFromStructure("barracks")!.Select(unit => unit.Subtype));
        Assert.Contains("Unit not cached: ghost", world.Log.Errors);
        Assert.Equal(["tower"], Units.GetBuildableUnitsFromStructure("wall")!.Select(unit => unit.Subtype));
    }

    /// <summary>
    /// veteran needs the same barracks, but at level 5, so only champion counts.
    /// </summary>
    [Fact]
    public void RenownNeedsAStructureRequirementAtLevel999()
    {
        Assert.Equal(["champion"], Units.GetRenownUnitsFromStructure("barracks")!.Select(unit => unit.Subtype));
        // Trained units come first and renown units after them.
        Assert.Equal(["spearman", "champion"], Units.GetAllUnitsFromStructure("barracks").Select(unit => unit.Subtype));

        // The renown index was built first here, so its unit leads the combat units.
        Assert.Equal(["champion", "spearman"], Units.GetCombatUnits().Select(unit => unit.Subtype));
    }

    [Fact]
    public void UnitsAreFoundByTypeAndTierAndByTheResearchTheyNeed()
    {
        Assert.Equal(["spearman", "pikeman"], Units.GetUnitsByUnitType("infantry")!.Select(unit => unit.Subtype));
        Assert.Equal("pikeman", Units.GetUnitByUnitType("infantry", 2)!.Subtype);
        Assert.Empty(Units.GetUnitsByUnitType("cavalry", 1));
        // spearman and pikeman both need bronze; the answer is the one listed first.
        Assert.Equal("spearman", Units.GetUnitSubtypeByResearchRequirement("bronze"));
        Assert.Equal("wall", UnitCache.GetStructureSubtypeFromUnitSubtype("tower"));
        Assert.Null(UnitCache.GetStructureSubtypeFromUnitSubtype("spearman"));
    }

    /// <summary>
    /// After Clear the lookup by type alone answers null, while the one with a tier answers an
    /// empty sequence, so callers must treat the two differently.
    /// </summary>
    [Fact]
    public void AnEmptyCacheAnswersNone()
    {
        Units.Clear();

        Assert.Null(Units.GetUnitsByUnitType("infantry"));
        Assert.Empty(Units.GetUnitsByUnitType("infantry", 1));
        Assert.Null(Units.GetBuildableUnitsFromStructure("barracks"));
        Assert.Contains(world.Log.Errors, line => line.StartsWith("No units loaded in unit cache: Units Loaded: 0", StringComparison.Ordinal));
        Assert.Equal(0, Units.GetMaxValue(UnitStatType.Attack, false));
    }
}
