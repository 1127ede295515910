/*
 * Tests the look-ups over the current city's structures: allowances by headquarters level, hourly
 * generation, stat bonuses, heroes and running upgrades. The constructor builds a home city with a
 * level 1 headquarters, and tests that need another level call Build again before asking. Most
 * SharedStructureUtils calls take no city and answer for the home the CityWorld holds, so Build
 * has to run before them. The structure uids set in Build are the ones the tests look up.
 */
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Heroes;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Tests.Data.Model.Fixtures;

namespace Zorvikar.Client.Tests.Data.Rules;

/// <summary>Structures found by id, the allowances the headquarters grants level by level, and what the structures generate.</summary>
public sealed class StructureLookupTests : IDisposable
{
    /// <summary>
    /// Each level list opens with an entry for level 0, so a structure's level is also its index:
    /// h2 is what a level 2 headquarters grants.
    /// </summary>
    private const string Documents = """
        {"currency": {"_subtypes": {"gold": {}, "wood": {}}},
         "stat": {"_subtypes": {"gold_bonus": {}}},
         "vanity_structure": {"_subtypes": {"statue": {"width": 1, "height": 1}}},
         "structure": {"_subtypes": {
           "headquarters": {"width": 2, "height": 2, "levels": [
             {"subtype": "h0"},
             {"subtype": "h1", "generate": [{"subtype": "gold", "quantity": 10}], "structure_allowances": [{"subtype": "a", "target_subtype": "farm", "quantity": 1}]},
             {"subtype": "h2", "structure_allowances": [{"subtype": "a", "target_subtype": "farm", "quantity": 2}],
              "reward": {"subtype": "h2_reward", "vanity_structures": [{"subtype": "statue", "quantity": 1}]}},
             {"subtype": "h3", "structure_allowances": [{"subtype": "a", "target_subtype": "farm", "quantity": 3}, {"subtype": "b", "target_subtype": "well", "quantity": 1}]}]},
           "farm": {"width": 2, "height": 2, "levels": [
             {"subtype": "f0"},
             {"subtype": "f1", "upgrade_cost": 60, "generate": [{"subtype": "gold", "quantity": 5}], "stats": [{"subtype": "gold_bonus", "modifier": 0.15}]}]},
           "lumber": {"width": 1, "height": 1, "levels": [{"subtype": "l0"}, {"subtype": "l1", "generate": [{"subtype": "gold", "quantity": 1}, {"subtype": "wood", "quantity": 4}]}]},
           "well": {"width": 1, "height": 1, "levels": [{"subtype": "w0"}, {"subtype": "w1"}]}}}}
        """;

    /// <summary>
    /// Farm is listed for automatic building as well as well, so the prebuilt test can show that
    /// being listed is not enough.
    /// </summary>
    private const string Config = """
        {"game": {"auto_build_structures": ["well", "farm"]}, "combat": {"hostile_shield_cooldown": 900}}
        """;

    private readonly CityWorld world = new(Documents, Config);
    private City city = null!;

    public StructureLookupTests() => Build(headquartersLevel: 1);

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The farm allowance is 1, 2 and 3 at levels 1 to 3, so level 1 points to 2 and level 3 has
    /// nothing higher, which gives -1. The well is first allowed at level 3, and the mill never is.
    /// </summary>
    [Theory]
    [InlineData(1, "farm", 2)]
    [InlineData(2, "farm", 3)]
    [InlineData(3, "farm", -1)]
    [InlineData(1, "well", 3)]
    [InlineData(1, "mill", -1)]
    public void TheNextAllowanceIsTheFirstHeadquartersLevelThatAllowsMore(int headquartersLevel, string subtype, int next)
    {
        Build(headquartersLevel);

        Assert.Equal(next, SharedStructureUtils.GetNextAllowanceLevel(subtype));
    }

    /// <summary>
    /// The statue comes from the level 2 reward. At level 1 that is still ahead; at level 2 it has
    /// been reached, and the answer is -1.
    /// </summary>
    [Theory]
    [InlineData(1, 2)]
    [InlineData(2, -1)]
    public void TheNextDecorationAllowanceLooksAboveTheCurrentLevelOnly(int headquartersLevel, int next)
    {
        Build(headquartersLevel);

        Assert.Equal(next, SharedStructureUtils.GetNextVanityAllowanceLevel("statue"));
    }

    /// <summary>
    /// Farm is auto-built but allowed up to 3 times, so it is not prebuilt; well is allowed once
    /// and is. Nothing allows a mill: its highest allowance is -1, while its current allowance is
    /// 0.
    /// </summary>
    [Theory]
    [InlineData("farm", 3, false)]
    [InlineData("well", 1, true)]
    [InlineData("mill", -1, false)]
    public void OnlyAnAutoBuiltStructureAllowedOnceAtTheTopIsPrebuilt(string subtype, int highest, bool prebuilt)
    {
        Assert.Equal(highest, SharedStructureUtils.GetHighestStructureAllowance(subtype));
        // When there is no cached structure the null passes through to IsPrebuiltStructure, which
        // has to accept it.
        Assert.Equal(prebuilt, SharedStructureUtils.IsPrebuiltStructure(SharedStructureUtils.GetCachedStructure(subtype)?.GetMold()));
        Assert.Equal(1, SharedStructureUtils.GetAllowance("farm"));
        Assert.Equal(0, SharedStructureUtils.GetAllowance("mill"));
    }

    /// <summary>
    /// Quantities are multiplied by 60 to give the hourly amount. Gold adds the headquarters' 10,
    /// two farms at 5 and the lumber's 1, so 21 * 60 = 1260; wood comes from the lumber alone, 4 *
    /// 60 = 240.
    /// </summary>
    [Theory]
    [InlineData("gold", 60 * (10 + 5 + 5 + 1))]
    [InlineData("wood", 60 * 4)]
    [InlineData("stone", 0)]
    public void GenerationCountsEachStructuresOwnEntryOfTheCurrency(string currency, long hourly)
    {
        // The headquarters makes gold only, and the lumber yard makes gold before wood.
        Assert.Equal(hourly, SharedStructureUtils.GetTotalCityWideResourceGeneration(city, currency));
    }

    /// <summary>
    /// Two farms at 0.15 each give 0.3 of an income of 1000, hence 300.
    /// </summary>
    [Fact]
    public void AStructureStatAddsItsShareOfTheIncomeUntilACityWithoutStructures()
    {
        var empty = world.City("""{"subtype": "outpost", "uid": 78}""", home: false);

        Assert.Equal(300, SharedCityUtils.GetAllCitiesStructureResourceBonus(1000, [city], "gold_bonus"));
        // The walk ends at the first city without structures. The second entry of the full city is
        // not reached; if it were, the result would be 600.
        Assert.Equal(300, SharedCityUtils.GetAllCitiesStructureResourceBonus(1000, [city, empty, city], "gold_bonus"));
        Assert.Equal(0, SharedCityUtils.GetAllCitiesStructureResourceBonus(1000, [city], "wood_bonus"));
        Assert.Equal(900, SharedCityUtils.GetHostileShieldCooldown());
    }

    /// <summary>
    /// The structure is found through the hero's StructureUid, so the record must name the
    /// structure that holds the hero. An unknown uid gives false and changes nothing.
    /// </summary>
    [Fact]
    public void AHeroLeavesTheStructureItsRecordNames()
    {
        var farm = SharedStructureUtils.GetByUid(2)!;
        var hero = new Hero("hero", "h") { StructureUid = 2 };
        farm.AddHero(hero);

        Assert.Null(SharedStructureUtils.GetByUid(99));
        Assert.True(SharedStructureUtils.RemoveHero(hero));
        Assert.False(farm.HasHero());
        Assert.False(SharedStructureUtils.RemoveHero(new Hero("hero", "h") { StructureUid = 99 }));
    }

    /// <summary>
    /// Callers must check for null before looping: with no upgrade running the method does not
    /// return an empty list.
    /// </summary>
    [Fact]
    public void TheUpgradingStructuresAreNoneRatherThanAnEmptyList()
    {
        world.Player.StatValues["builders"] = 2;
        Assert.Null(SharedStructureUtils.GetUpgradingStructures());

        var farm = SharedStructureUtils.GetByUid(2)!;
        SharedUpgradeUtils.ResumeUpgrade(farm, CityWorld.ServerTime + 600, false);

        Assert.Equal([farm], SharedStructureUtils.GetUpgradingStructures());
        // Still 2 while the farm is upgrading: the count follows the builders stat and is not
        // lowered by running upgrades.
        Assert.Equal(2, SharedStructureUtils.GetAvailableBuilders());
    }

    /// <summary>
    /// Creates the home city anew and replaces the one the constructor made. With the $$ prefix
    /// only double braces insert a value, so the single braces stay plain JSON. The city's own farm
    /// allowance of 1 equals the level 1 grant, and the two are not added: GetAllowance still gives
    /// 1.
    /// </summary>
    private void Build(int headquartersLevel)
    {
        city = world.City($$"""
            {"subtype": "home", "uid": 77, "width": 10, "height": 10,
             "structure_allowances": [{"subtype": "a", "target_subtype": "farm", "quantity": 1}],
             "structures": [
               {"subtype": "headquarters", "uid": 10, "level": {{headquartersLevel}}, "x": -5, "y": -5, "width": 2, "height": 2},
               {"subtype": "farm", "uid": 1, "level": 1, "x": 0, "y": 0, "width": 2, "height": 2},
               {"subtype": "farm", "uid": 2, "level": 1, "x": 2, "y": 0, "width": 2, "height": 2},
               {"subtype": "lumber", "uid": 3, "level": 1, "x": 4, "y": 0, "width": 1, "height": 1}]}
            """);
    }
}
