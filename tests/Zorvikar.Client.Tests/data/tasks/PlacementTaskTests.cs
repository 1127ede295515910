/*
 * Tests which cells the build, move and place tasks accept in a small city, and which events
 * placing and moving decorations raise. Home fixes the layout, and the constructor adds a builder
 * and gold so that a build is not refused for want of them. The placement cases call Validate
 * alone. The event tests run OnExecute through a probe and then dispatch, which fills
 * vanityEvents. Speed boosts are checked apart from the city, on a march measured against the
 * configured minimum of 60 seconds.
 */
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Tests.Data.Model.Fixtures;

namespace Zorvikar.Client.Tests.Data.Tasks;

/// <summary>The structure and decoration tasks ask the shared placement rules before they change the city.</summary>
public sealed class PlacementTaskTests : IDisposable
{
    private const string Documents = """
        {"currency": {"_subtypes": {"gold": {}}},
         "vanity_structure": {"_subtypes": {"statue": {"width": 1, "height": 1}, "fountain": {"width": 1, "height": 1}}},
         "structure": {"_subtypes": {
           "headquarters": {"width": 2, "height": 2, "levels": [{"subtype": "h0"}, {"subtype": "h1"}, {"subtype": "h2"}]},
           "farm": {"width": 2, "height": 2, "levels": [
             {"subtype": "f0"},
             {"subtype": "f1", "upgrade_cost": 60, "costs": [{"subtype": "currency", "target_subtype": "gold", "quantity": 100}]}]}}}}
        """;

    // A 10 × 10 grid with two farms side by side and one statue placed at 4:4.
    private const string Home = """
        {"subtype": "home", "uid": 77, "width": 10, "height": 10,
         "structure_allowances": [{"subtype": "a1", "target_subtype": "farm", "quantity": 3}],
         "vanity_structures": [{"subtype": "statue", "quantity": 2, "width": 1, "height": 1, "coordinates": "4:4"}],
         "structures": [
           {"subtype": "headquarters", "uid": 10, "level": 2, "x": -5, "y": -5, "width": 2, "height": 2},
           {"subtype": "farm", "uid": 1, "level": 1, "x": 0, "y": 0, "width": 2, "height": 2},
           {"subtype": "farm", "uid": 2, "level": 1, "x": 2, "y": 0, "width": 2, "height": 2}]}
        """;

    private readonly CityWorld world = new(Documents, """{"game": {"min_march_time": 60}}""");
    private readonly City city;
    /// <summary>
    /// xUnit makes a new instance for each case, so the list starts empty and the city is as Home
    /// describes it.
    /// </summary>
    private readonly List<VanityStructureEventArgs> vanityEvents = [];

    public PlacementTaskTests()
    {
        city = world.City(Home);
        // A farm costs 100 gold, and the allowance of 3 leaves room for one beside the two
        // standing. With a builder and 500 gold, the cell is what decides a build.
        world.Player.StatValues["builders"] = 1;
        world.Player.CurrencySet.Add("gold", 500);
        world.Events.VanityStructureEvent += (_, e) => vanityEvents.Add(e);
    }

    public void Dispose() => world.Dispose();

    private VanityStructure Statue => city.GetVanityStructure("statue")!;

    /// <summary>
    /// A farm covers two cells each way from its corner. At -2:2 it takes -2 to -1 by 2 to 3, which
    /// is free; at 1:1 it would share cell 1:1 with the first farm.
    /// </summary>
    [Theory]
    [InlineData(-2, 2, true)]
    [InlineData(1, 1, false)]
    [InlineData(-5, -5, false)]
    [InlineData(6, 6, false)]
    public void ABuildOnACellIsCheckedAgainstTheStructuresStandingThere(int x, int y, bool valid)
    {
        // On the farms, on the headquarters, or past the edge of the grid.
        Assert.Equal(valid, new BuildStructureTaskZorvik(city, "farm", x, y, false, ActionLocation.Default).Validate());
    }

    /// <summary>
    /// At 0:1 the farm would cover 0 to 1 by 1 to 2 and overlap only itself. At -5:-4 its lower row
    /// falls on the headquarters' cells at y -4.
    /// </summary>
    [Theory]
    [InlineData(-2, 2, true)]
    [InlineData(0, 1, true)]
    [InlineData(2, 0, false)]
    [InlineData(-5, -4, false)]
    public void AStructureMovesOnlyWhereNoOtherStands(int x, int y, bool valid)
    {
        // Half a step onto its own cells is free; the neighbouring farm and the headquarters are not.
        Assert.Equal(valid, new MoveStructureTask(city.GetStructureByUid(1)!, x, y).Validate());
    }

    /// <summary>
    /// 4:4 already has a statue and 0:1 lies in the first farm. The fountain is refused at the same
    /// free cell the statue may take, because the documents know it but the city holds none.
    /// </summary>
    [Theory]
    [InlineData("statue", 3, 3, true)]
    [InlineData("statue", 4, 4, false)]
    [InlineData("statue", 0, 1, false)]
    [InlineData("fountain", 3, 3, false)]
    public void ADecorationIsPlacedOnlyOnFreeGroundAndOnlyWhenTheCityHoldsIt(string subtype, int x, int y, bool valid)
    {
        Assert.Equal(valid, new BuildVanityStructureTaskZorvik(city, subtype, x, y, ActionLocation.Default).Validate());
    }

    [Fact]
    public void EachPlacedPieceIsAnnouncedWithItsCell()
    {
        // The arrays are read in pairs, giving 3:3 and -3:3, and the events follow that order. Two
        // more pieces pass although one already stands at 4:4, so the quantity of 2 counts pieces
        // still to be placed.
        var task = new PlacingProbe(city, "statue", [3, -3], [3, 3]);
        Assert.True(task.Validate());

        Assert.True(task.Run());
        world.Dispatch();

        Assert.True(Statue.HasVanityAt(3, 3) && Statue.HasVanityAt(-3, 3));
        Assert.Equal([(VanityStructureEventType.Constructed, 3, 3), (VanityStructureEventType.Constructed, -3, 3)], vanityEvents.Select(e => (e.eventType, e.x, e.y)));
    }

    [Theory]
    [InlineData(3, 3, true)]
    [InlineData(1, 1, false)]
    public void APlacedDecorationMovesOnlyOntoFreeGround(int x, int y, bool valid)
    {
        var piece = new VanityStructureInstance(Statue, 4, 4);

        Assert.Equal(valid, new MoveVanityStructureTask(city, piece, new GridCell(4, 4), new GridCell(x, y)).Validate());
    }

    [Fact]
    public void AMoveFromACellWithoutAPieceIsRefused()
    {
        // The statue stands at 4:4, not 3:3. The target 2:3 is free, so the wrong origin is the
        // reason for the refusal.
        var piece = new VanityStructureInstance(Statue, 3, 3);

        Assert.False(new MoveVanityStructureTask(city, piece, new GridCell(3, 3), new GridCell(2, 3)).Validate());
    }

    [Fact]
    public void AMovedPieceIsAnnouncedWithItsNewAndOldCell()
    {
        // Run skips Validate, so the test itself has to name an origin that holds a piece and a
        // free target.
        var task = new MovingProbe(city, new VanityStructureInstance(Statue, 4, 4), new GridCell(4, 4), new GridCell(3, 2));

        Assert.True(task.Run());
        world.Dispatch();

        Assert.True(Statue.HasVanityAt(3, 2));
        Assert.False(Statue.HasVanityAt(4, 4));
        var moved = Assert.Single(vanityEvents);
        Assert.Equal((VanityStructureEventType.Moved, 3, 2, 4, 4), (moved.eventType, moved.x, moved.y, moved.oldX, moved.oldY));
    }

    /// <summary>
    /// For the quarter boosts, 79 less 19 leaves 60 and passes, while 78 less 19 leaves 59 and
    /// fails. Rally boosts follow the same limit. march_recall is no boost, so 10 remaining seconds
    /// do not matter.
    /// </summary>
    [Theory]
    [InlineData("march_50_percent_boost", 119, true)]
    [InlineData("march_50_percent_boost", 118, false)]
    [InlineData("rally_50_percent_boost", 118, false)]
    [InlineData("march_25_percent_boost", 79, true)]
    [InlineData("march_25_percent_boost", 78, false)]
    [InlineData("rally_25_percent_boost", 78, false)]
    [InlineData("march_recall", 10, true)]
    public void ASpeedBoostMustLeaveTheStageTheMinimumMarchTime(string subtype, long remaining, bool valid)
    {
        // The share taken off is rounded down: 119 s less 59 still leaves the 60 s minimum, 118 less 59 does not.
        var march = new March("march", null) { StageCompleteTime = CityWorld.ServerTime + remaining };

        Assert.Equal(valid, UseMarchItemTaskZorvik.ValidateMarchBoost(march, subtype));
    }

    private sealed class PlacingProbe(City city, string subtype, int[] x, int[] y)
        : BuildVanityStructureTaskZorvik(city, subtype, x, y, ActionLocation.Default)
    {
        /// <summary>
        /// OnExecute is not public, so the probe opens it. Calling it directly runs the change to
        /// the city without the checks of Validate.
        /// </summary>
        public bool Run() => OnExecute();
    }

    private sealed class MovingProbe(City city, VanityStructureInstance piece, GridCell origin, GridCell target)
        : MoveVanityStructureTask(city, piece, origin, target)
    {
        public bool Run() => OnExecute();
    }
}
