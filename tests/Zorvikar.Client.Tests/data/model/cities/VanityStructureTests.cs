/*
 * Checks how vanity placements are read from "x:y" text, edited on a structure and limited by
 * rewards in a city. xUnit builds a new instance, and so a new CityWorld, for each test case, and
 * Dispose tears it down afterwards. Bad input is expected to be logged and passed over rather than
 * thrown, so the tests read world.Log alongside the returned values.
 */
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Tests.Data.Model.Fixtures;

namespace Zorvikar.Client.Tests.Data.Model.Cities;

public sealed class VanityStructureTests : IDisposable
{
    private readonly CityWorld world = new(CityDocuments.Definitions);

    public void Dispose() => world.Dispose();

    /// <summary>
    /// An entry without a colon is a y that reuses the x before it: in "3:4,7" the lone 7 becomes
    /// 3:7. Empty text holds no entries and must not warn.
    /// </summary>
    [Theory]
    [InlineData("3:4,-2:7", "3:4|-2:7")]
    [InlineData("3:4,7", "3:4|3:7")]
    [InlineData("", "")]
    public void CoordinatesAreReadEntryByEntry(string text, string expected)
    {
        Assert.Equal(expected, Cells(text));
        Assert.Empty(world.Log.Warnings);
    }

    /// <summary>
    /// An empty piece between two commas is a bad entry, unlike wholly empty text. 99999999999 is
    /// well formed but too large for a 32-bit int, so it is skipped as well.
    /// </summary>
    [Theory]
    [InlineData("3:4,x:5,6:7", "3:4|6:7", "x:5")]
    [InlineData("3:4,,6:7", "3:4|6:7", "")]
    [InlineData("1:2:3,4:5", "4:5", "1:2:3")]
    [InlineData("99999999999:1,2:2", "2:2", "99999999999:1")]
    [InlineData("3:", "", "3:")]
    public void ABadEntryIsLoggedAndSkippedAndTheRestIsKept(string text, string expected, string bad)
    {
        Assert.Equal(expected, Cells(text));
        Assert.Equal("Skipping a bad vanity coordinates entry: \"" + bad + "\" in \"" + text + "\"", Assert.Single(world.Log.Warnings));
    }

    [Fact]
    public void PlacementsAreAppendedCountedAndRemoved()
    {
        var vanity = new VanityStructure("vanity_structure", "statue");

        vanity.AppendCoordinates(5, 6);
        Assert.Equal("5:6", vanity.Coordinates);
        // Setting replaces what was appended before, so 5:6 is gone until the next line adds it
        // again.
        vanity.SetCoordinates("3:4");
        vanity.AppendCoordinates(new GridCell(5, 6));
        Assert.Equal("3:4,5:6", vanity.Coordinates);
        // 3:4 is already placed here, so the single removal that follows must leave no 3:4 behind.
        vanity.AppendCoordinates(3, 4);
        vanity.RemoveCoordinate(3, 4);

        Assert.Equal("5:6", vanity.Coordinates);
        Assert.Equal(1, vanity.GetStructureCount());
        Assert.Equal(0, new VanityStructure("vanity_structure", "statue").GetStructureCount());
        Assert.True(vanity.HasVanityAt(5, 6));
    }

    [Fact]
    public void CoordinateArraysOfDifferentLengthsChangeNothing()
    {
        var vanity = new VanityStructure("vanity_structure", "statue");
        vanity.SetCoordinates([1, 2], [3, 4]);

        // One x against two y values cannot be paired by index, so the call is refused as a whole
        // and the earlier pairs 1:3 and 2:4 survive.
        vanity.SetCoordinates([1], [3, 4]);

        Assert.Equal("1:3,2:4", vanity.Coordinates);
        Assert.Contains("X and Y must be of identical lengths.", world.Log.Errors);
    }

    [Fact]
    public void ARewardSetsHowManyOfAKindTheCityMayPlace()
    {
        var city = world.City(CityDocuments.Home);

        // The rewards carry only a quantity, so the fountain's 2 by 2 size has to come from
        // elsewhere. Two statues use up a limit of 2, while all 4 fountains remain to be placed.
        // The obelisk reward adds no structure to the city.
        city.GrantVanityReward(new VanityStructure("vanity_structure", "statue") { Quantity = 2 });
        city.GrantVanityReward(new VanityStructure("vanity_structure", "fountain") { Quantity = 4 });
        city.GrantVanityReward(new VanityStructure("vanity_structure", "obelisk") { Quantity = 1 });

        Assert.Equal(2, city.GetVanityStructure("statue")!.Quantity);
        Assert.Equal((4, 2, 2), (city.GetVanityStructure("fountain")!.Quantity, city.GetVanityStructure("fountain")!.Width, city.GetVanityStructure("fountain")!.Height));
        Assert.Null(city.GetVanityStructure("obelisk"));
        Assert.Equal(StructureValidationResult.StructureLimitReached, city.IsVanityStructureAllowed("statue"));
        Assert.Equal(StructureValidationResult.Success, city.IsVanityStructureAllowed("fountain"));
        Assert.Equal(StructureValidationResult.StructureNotUnlocked, city.IsVanityStructureAllowed("obelisk"));
        Assert.Equal(4, VanityStructure.GetRemainingVanityCount("fountain"));
    }

    [Fact]
    public void RemovingAPlacementFindsItsKind()
    {
        var city = world.City(CityDocuments.Home);

        var statue = city.RemoveVanityStructure(new VanityStructureInstance(city.GetVanityStructures()[0], 0, 4));

        Assert.Equal("1:4", statue!.Coordinates);
        Assert.Same(statue, city.GetVanityStructureByType("statue", 1, 4));
        Assert.Null(city.RemoveVanityStructure("obelisk", 0, 0));
        Assert.Contains("Unable to remove vanity structure: obelisk", world.Log.Errors);
    }

    /// <summary>
    /// Parse fills the list it is given; joining with "|" keeps the expected cells distinct from
    /// the comma-separated input.
    /// </summary>
    private static string Cells(string text)
    {
        var cells = new List<GridCell>();
        VanityCoordinates.Parse(text, cells);
        return string.Join("|", cells.Select(cell => cell.x + ":" + cell.y));
    }
}
