/*
 * Checks the rules that decide whether a city may build, place, move or demolish something, by
 * calling SharedStructureUtils and comparing the exact result code. Each test starts from the same
 * small city, built in the constructor from the two JSON texts, then changes a balance, an
 * allowance or a stat and asks again. Where several checks would fail at once, the expected code
 * shows which is asked first, so reordering the checks breaks these tests. The calls take the
 * city, while builders and balances are set on the world's player.
 */
using System.Text;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Heroes;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Tests.Data.Model.Fixtures;

namespace Zorvikar.Client.Tests.Data.Rules;

/// <summary>Building on the grid, the build panel's state, placing and moving decorations and structures, and demolition.</summary>
public sealed class StructurePlacementTests : IDisposable
{
    /// <summary>
    /// A structure's levels are listed from level 0, so a structure with a single entry has no
    /// level 1 to build: the shrine is refused for that reason although the city allows one. The
    /// well's level 1 has no upgrade_cost, unlike the farm's 60, and the tower's level 1 asks for a
    /// headquarters at level 9 while the city's stands at 2.
    /// </summary>
    private const string Documents = """
        {"currency": {"_subtypes": {"gold": {}, "currency1": {"premium": true}}},
         "item": {"_subtypes": {"speedup_1m": {"category": {"subtype": "category_speedup"}, "item_costs": [{"costs": [{"subtype": "currency", "target_subtype": "currency1", "quantity": 1}]}]}}},
         "vanity_structure": {"_subtypes": {"statue": {"width": 1, "height": 1}}},
         "structure": {"_subtypes": {
           "headquarters": {"width": 2, "height": 2, "levels": [{"subtype": "h0"}, {"subtype": "h1"}, {"subtype": "h2"}]},
           "farm": {"width": 2, "height": 2, "levels": [
             {"subtype": "f0"},
             {"subtype": "f1", "upgrade_cost": 60, "costs": [{"subtype": "currency", "target_subtype": "gold", "quantity": 100}]},
             {"subtype": "f2", "upgrade_cost": 60}]},
           "tower": {"width": 1, "height": 1, "levels": [{"subtype": "t0"}, {"subtype": "t1", "requirements": [{"subtype": "structure", "target_subtype": "headquarters", "level": 9}]}]},
           "shrine": {"width": 1, "height": 1, "levels": [{"subtype": "s0"}]},
           "well": {"width": 1, "height": 1, "levels": [{"subtype": "w0"}, {"subtype": "w1"}]}}}}
        """;

    // A 10 × 10 grid (columns and rows −5 to 6) with two farms side by side and one statue placed at 4:4.
    private const string Home = """
        {"subtype": "home", "uid": 77, "width": 10, "height": 10,
         "structure_allowances": [
           {"subtype": "a1", "target_subtype": "farm", "quantity": 3},
           {"subtype": "a2", "target_subtype": "tower", "quantity": 1},
           {"subtype": "a3", "target_subtype": "shrine", "quantity": 1},
           {"subtype": "a4", "target_subtype": "well", "quantity": 1}],
         "vanity_structures": [{"subtype": "statue", "quantity": 2, "width": 1, "height": 1, "coordinates": "4:4"}],
         "structures": [
           {"subtype": "headquarters", "uid": 10, "level": 2, "x": -5, "y": -5, "width": 2, "height": 2},
           {"subtype": "farm", "uid": 1, "level": 1, "x": 0, "y": 0, "width": 2, "height": 2, "position": 1, "demolish_minimum": 1},
           {"subtype": "farm", "uid": 2, "level": 1, "x": 2, "y": 0, "width": 2, "height": 2, "position": 2, "demolish_minimum": 1}]}
        """;

    private readonly CityWorld world = new(Documents);
    private readonly City city;

    /// <summary>
    /// xUnit creates a new instance for each test case, so the balances, allowances and placements
    /// a test changes do not reach the next one.
    /// </summary>
    public StructurePlacementTests()
    {
        // Names the premium currency that the instant build is paid in; without it there is
        // nothing here to say that currency1 is that currency.
        world.AddService<ICostService>(new Premium());
        city = world.City(Home);
        // One builder, 500 gold and 50 premium are enough for a farm, which costs 100 gold and 60
        // seconds, so a test must take something away to see a refusal.
        world.Player.StatValues["builders"] = 1;
        world.Player.StatValues["structure_speed_modifier"] = 1;
        world.Player.CurrencySet.Add("gold", 500);
        world.Player.CurrencySet.Add("currency1", 50);
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Looked up again at each read. The demolition test adds a hero through one read and removes
    /// it through another, so the lookup has to return the city's own structure.
    /// </summary>
    private Structure Farm => city.GetStructureByUid(1)!;

    /// <summary>
    /// Two farms stand already, so an allowance of 2 is used up and the first row reports the limit
    /// although 0:0 is taken as well. With 3 allowed the ground decides: a farm at 1:1 overlaps the
    /// one covering 0:0 to 1:1, and one at 6:6 would need column and row 7.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 2, StructureValidationResult.StructureLimitReached)]
    [InlineData(0, 0, 3, StructureValidationResult.SlotAlreadyOccupied)]
    [InlineData(1, 1, 3, StructureValidationResult.SlotAlreadyOccupied)]
    [InlineData(4, 4, 3, StructureValidationResult.Success)]
    [InlineData(-2, 2, 3, StructureValidationResult.Success)]
    [InlineData(6, 6, 3, StructureValidationResult.SlotAlreadyOccupied)]
    public void ABuildOnTheGridChecksTheLimitBeforeTheGround(int x, int y, int allowed, StructureValidationResult result)
    {
        // The statue at 4:4 does not keep a structure off its cell; the edge of the grid does.
        city.GetStructureAllowance("farm")!.Quantity = allowed;

        Assert.Equal(result, SharedStructureUtils.ValidateBuild(city, "farm", x, y, false, false));
    }

    /// <summary>
    /// Each row breaks a different check: no builder, 50 gold against a price of 100, no level 1
    /// for the shrine, an unmet headquarters level for the tower. The castle is in neither the
    /// documents nor the allowances and gets the same answer as the shrine.
    /// </summary>
    [Theory]
    [InlineData("farm", 1, 500, StructureValidationResult.Success)]
    [InlineData("farm", 0, 500, StructureValidationResult.EngineersAreBusy)]
    [InlineData("farm", 1, 50, StructureValidationResult.NotEnoughCurrency)]
    [InlineData("shrine", 1, 500, StructureValidationResult.StructureNotUnlocked)]
    [InlineData("tower", 1, 500, StructureValidationResult.RequirementsNotMet)]
    [InlineData("castle", 1, 500, StructureValidationResult.StructureNotUnlocked)]
    public void TheBuildPanelShowsTheFirstCheckThatFails(string subtype, int builders, long gold, StructureValidationResult result)
    {
        world.Player.StatValues["builders"] = builders;
        SetGold(gold);

        Assert.Equal(result, SharedStructureUtils.ValidatePreviewBuild(city, subtype));
    }

    [Fact]
    public void ALevelThatCostsNothingToFinishNeedsNoFreeBuilderOnThePanel()
    {
        world.Player.StatValues["builders"] = 0;

        // The farm's 60 seconds are worth one premium unit, the well's missing time none. That
        // zero price is what lets the well through below with no builder, while the farm is held
        // back.
        Assert.Equal((1L, 0L), (SharedUpgradeUtils.GetStructurePremiumCurrencyUpgrade("farm", 1, -1), SharedUpgradeUtils.GetStructurePremiumCurrencyUpgrade("well", 1, -1)));
        Assert.Equal(StructureValidationResult.Success, SharedStructureUtils.ValidatePreviewBuild(city, "well"));
        Assert.Equal(StructureValidationResult.EngineersAreBusy, SharedStructureUtils.ValidatePreviewBuild(city, "farm"));
    }

    [Fact]
    public void AnInstantBuildIsPricedFromTheDocumentAndNeedsACostService()
    {
        world.Player.StatValues["builders"] = 0;

        // A minute of time is priced at one gem; no builder is needed.
        Assert.Equal(StructureValidationResult.Success, SharedStructureUtils.ValidateBuild(city, "farm", 3, true, false));
        // Spends the whole premium balance, so the same call now fails on the single unit the time
        // costs. Gold stays at 500 and slot 3 stays free, which leaves the price of time as the
        // only difference.
        world.Player.CurrencySet.Subtract("currency1", 50);
        Assert.Equal(StructureValidationResult.NotEnoughPremiumCurrency, SharedStructureUtils.ValidateBuild(city, "farm", 3, true, false));
    }

    [Fact]
    public void WhetherAnyMoreCanBeBuiltAsksTheRequirementsBeforeTheLimit()
    {
        // The tower now fails on both its requirements and its allowance, and the requirements
        // must answer. The farm has no requirements, so its two standing copies against a limit of
        // 2 show the limit by itself.
        city.GetStructureAllowance("tower")!.Quantity = 0;
        city.GetStructureAllowance("farm")!.Quantity = 2;

        Assert.Equal(StructureValidationResult.RequirementsNotMet, SharedStructureUtils.ValidateCanBuildAnyStructure(city, "tower"));
        Assert.Equal(StructureValidationResult.StructureLimitReached, SharedStructureUtils.ValidateCanBuildAnyStructure(city, "farm"));
        Assert.Equal(StructureValidationResult.StructureNotUnlocked, SharedStructureUtils.ValidateCanBuildAnyStructure(city, "shrine"));
    }

    /// <summary>
    /// Farms hold positions 1 and 2. Level 2 in slot 1 is refused as a new build but accepted as an
    /// upgrade, because an upgrade expects its slot to be taken. Level 5 lies past the farm's last
    /// level, 2. The builder is asked for when validateBuilder is set, and a negative slot is
    /// refused even for an upgrade.
    /// </summary>
    [Theory]
    [InlineData(1, 2, false, 1, true, StructureValidationResult.SlotAlreadyOccupied)]
    [InlineData(1, 2, true, 1, true, StructureValidationResult.Success)]
    [InlineData(1, 5, true, 1, true, StructureValidationResult.StructureNotUnlocked)]
    [InlineData(7, 2, false, 1, true, StructureValidationResult.Success)]
    [InlineData(7, 2, false, 0, true, StructureValidationResult.EngineersAreBusy)]
    [InlineData(7, 2, false, 0, false, StructureValidationResult.Success)]
    [InlineData(-1, 2, true, 1, true, StructureValidationResult.UnableToBuild)]
    public void ThePrimaryChecksLeaveTheSlotToNewStructures(int slot, int level, bool upgrade, int builders, bool validateBuilder, StructureValidationResult result)
    {
        world.Player.StatValues["builders"] = builders;

        Assert.Equal(result, SharedStructureUtils.ValidatePrimaryRequirements(city, "farm", slot, level, upgrade, validateBuilder));
    }

    /// <summary>
    /// One of the two owned statues is placed, so the first call has room under the limit and tests
    /// the ground alone. Unlike a structure, a decoration is blocked by the statue at 4:4.
    /// </summary>
    [Theory]
    [InlineData(4, 4, false, StructureValidationResult.SlotAlreadyOccupied)]
    [InlineData(1, 1, false, StructureValidationResult.SlotAlreadyOccupied)]
    [InlineData(3, 4, false, StructureValidationResult.Success)]
    [InlineData(7, 7, false, StructureValidationResult.SlotAlreadyOccupied)]
    [InlineData(3, 4, true, StructureValidationResult.Success)]
    public void ADecorationNeedsFreeGroundAndRoomUnderItsLimit(int x, int y, bool bypass, StructureValidationResult result)
    {
        Assert.Equal(result, SharedStructureUtils.ValidateVanityBuild(city, "statue", x, y, null, bypass));

        // Places the second statue, which uses up the quantity of 2. The limit now answers even
        // for 4:4, which was refused for its ground a moment ago, so the limit comes before the
        // ground; the bypass row still succeeds.
        city.GetVanityStructure("statue")!.AppendCoordinates(-3, 3);
        Assert.Equal(bypass ? result : StructureValidationResult.StructureLimitReached, SharedStructureUtils.ValidateVanityBuild(city, "statue", x, y, null, bypass));
        // The preview has no coordinates and no bypass flag, so the used-up limit refuses it in
        // each row.
        Assert.Equal(StructureValidationResult.StructureLimitReached, SharedStructureUtils.ValidateVanityPreviewBuild(city, "statue"));
    }

    [Fact]
    public void APlacedDecorationMovesWithoutBlockingItselfOrCountingItsLimit()
    {
        var statue = city.GetVanityStructure("statue")!;
        // With both statues down, a new one would be over the limit. A move adds none, so it must
        // not be refused for the count.
        statue.AppendCoordinates(-3, 3);
        var placed = new VanityStructureInstance(statue, 4, 4);

        // The statue's own cell counts as free for it, while the other statue at -3:3 and the farm
        // at 1:0 still block.
        Assert.Equal(StructureValidationResult.Success, SharedStructureUtils.ValidateMoveStructure(city, placed, 4, 4, null));
        Assert.Equal(StructureValidationResult.SlotAlreadyOccupied, SharedStructureUtils.ValidateMoveStructure(city, placed, -3, 3, null));
        Assert.Equal(StructureValidationResult.SlotAlreadyOccupied, SharedStructureUtils.ValidateMoveStructure(city, placed, 1, 0, null));
        // This overload finds the decoration by name and coordinates. No statue stands at 3:3 or
        // 2:2, and the city owns no fountain, so in both calls there is nothing to move.
        Assert.Equal(StructureValidationResult.UnableToBuild, SharedStructureUtils.ValidateMoveStructure(city, "statue", 3, 3, 2, 2, null));
        Assert.Equal(StructureValidationResult.UnableToBuild, SharedStructureUtils.ValidateMoveStructure(city, "fountain", 3, 3, 4, 4, null));
    }

    /// <summary>
    /// The farm is two cells wide. At 1:0 it would cover columns 1 and 2, and column 2 belongs to
    /// the second farm; at 6:0 it would need column 7, past the edge. At 0:2 it sits directly above
    /// its old place, on free cells.
    /// </summary>
    [Theory]
    [InlineData(0, 0, StructureValidationResult.Success)]
    [InlineData(1, 0, StructureValidationResult.SlotAlreadyOccupied)]
    [InlineData(0, 2, StructureValidationResult.Success)]
    [InlineData(6, 0, StructureValidationResult.SlotAlreadyOccupied)]
    public void AStructureMovesOverItsOwnGroundButNotOverAnother(int x, int y, StructureValidationResult result)
    {
        Assert.Equal(result, SharedStructureUtils.ValidateMoveStructure(city, (IPositionalStructure)Farm, x, y, null));
    }

    [Fact]
    public void AMoveThatIgnoresBothFarmsMayLandOnEither()
    {
        var second = city.GetStructureByUid(2)!;

        // The list names the structures whose ground is ignored. With the moving farm alone in it,
        // the second farm at 2:0 still blocks; with both in it, the target is free, as a swap of
        // the two would need.
        Assert.Equal(StructureValidationResult.SlotAlreadyOccupied, SharedStructureUtils.ValidateMoveStructure(city, Farm, 2, 0, [Farm]));
        Assert.Equal(StructureValidationResult.Success, SharedStructureUtils.ValidateMoveStructure(city, Farm, 2, 0, [Farm, second]));
    }

    [Fact]
    public void TheLastStructuresOfAKindAndBusyOnesAreNotDemolished()
    {
        // Two farms stand and the demolish minimum is 1, so one may go. The steps below each add
        // one obstacle and remove it again, so that each refusal has a single cause.
        Assert.True(SharedStructureUtils.ValidateDemolish(city, Farm));

        Farm.AddHero(new Hero("hero", "h"));
        Assert.False(SharedStructureUtils.ValidateDemolish(city, Farm));
        Farm.RemoveHero(Farm.GetHero()!);

        Farm.AddUnit(new Unit("unit", "pikeman") { Quantity = 3 });
        Assert.False(SharedStructureUtils.ValidateDemolish(city, Farm));
        Farm.ClearUnits();

        // The number standing must be greater than the minimum: 2 against 2 is refused, where 2
        // against 1 passed.
        Farm.DemolishMinimum = 2;
        Assert.False(SharedStructureUtils.ValidateDemolish(city, Farm));
        // A missing structure is answered with false and does not throw.
        Assert.False(SharedStructureUtils.ValidateDemolish(city, null));
    }

    [Fact]
    public void CoordinatesJoinWithCommas()
    {
        // The same builder is passed twice: the comma is written before the second pair and not
        // before the first, so the text neither starts nor ends with one.
        var builder = new StringBuilder();

        SharedStructureUtils.AppendCoordinates(builder, 3, 4);
        SharedStructureUtils.AppendCoordinates(builder, 5, 6);

        Assert.Equal("3:4,5:6", builder.ToString());
        Assert.Equal(2400, SharedStructureDefines.GetHelpTime(14));
    }

    /// <summary>
    /// Takes off the whole balance before adding, so the result is exactly the given amount and not
    /// an addition to the constructor's 500.
    /// </summary>
    private void SetGold(long gold)
    {
        world.Player.CurrencySet.Subtract("gold", world.Player.CurrencySet.Quantity("gold"));
        world.Player.CurrencySet.Add("gold", gold);
    }

    /// <summary>
    /// Must return the same name as the currency marked premium in the documents and used in the
    /// cost of the speedup item, or the instant price and the balance would be in different
    /// currencies.
    /// </summary>
    private sealed class Premium : ICostService
    {
        public string GetPremiumCurrencySubtype() => "currency1";
    }
}
