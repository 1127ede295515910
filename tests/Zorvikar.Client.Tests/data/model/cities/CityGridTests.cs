/*
 * Tests which footprints fit on a city's grid and what they collide with: structures, vanity
 * placements and the grid's edge. A footprint is given by its lowest x and y plus width and
 * height, and grid coordinates run into the negative. The shared city is built from the Home
 * document before each test, except that the bounds cases make an empty city of a given size. Most
 * queries take something to ignore, so that an object being moved does not collide with itself.
 */
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Tests.Data.Model.Fixtures;

namespace Zorvikar.Client.Tests.Data.Model.Cities;

public sealed class CityGridTests : IDisposable
{
    private readonly CityWorld world = new(CityDocuments.Definitions);
    private readonly City city;

    public CityGridTests() => city = world.City(CityDocuments.Home);

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(9, 3, 3, true)]
    [InlineData(9, 4, 3, false)]
    [InlineData(9, -4, -4, true)]
    [InlineData(9, -5, 0, false)]
    [InlineData(10, 5, 5, true)]
    [InlineData(10, 6, 5, false)]
    [InlineData(10, -5, -5, true)]
    [InlineData(10, -6, 0, false)]
    public void ATwoByTwoFootprintFitsOnlyInsideTheGrid(int size, int x, int y, bool fits)
    {
        var grid = new City("city", "home") { Width = size, Height = size };

        // A grid of size 9 covers -4 to 4. A footprint two wide at x 3 fills 3 and 4 and fits,
        // while at x 4 it would reach 5.
        Assert.Equal(fits, grid.IsWithinCityBounds(x, y, 2, 2));
        // This city holds no structures or vanities, so only the bounds can block, and the result
        // is the exact opposite of the line above.
        Assert.Equal(!fits, grid.IsBlocked(x, y, 2, 2, null, true));
    }

    [Fact]
    public void AFootprintOverStructuresIsBlockedButTouchingAnEdgeIsNot()
    {
        // The first barracks stands on (3..4, 0..1).
        Assert.True(city.IsBlocked(4, 1, 1, 1, null, false));
        // The barracks ends at x 4 and y 1, so footprints starting at x 5 or y 2 share an edge but
        // no cell.
        Assert.False(city.IsBlocked(5, 0, 1, 2, null, false));
        Assert.False(city.IsBlocked(3, 2, 2, 1, null, false));
        Assert.True(city.IsOverlappingStructure(2, 0, 2, 1, null, false));
    }

    [Fact]
    public void AStructureMovedOntoItsOwnFootprintIsNotBlockedByItself()
    {
        var barracks = city.GetStructureByUid(1002)!;

        Assert.False(city.IsBlocked(3, 0, 2, 2, barracks, true));
        Assert.False(city.IsOverlappingStructure(barracks));
        // Rows 2 and 3 are covered here, and structure 1003 occupies part of row 3. Ignoring the
        // first barracks does not help; ignoring both frees the place.
        Assert.True(city.IsBlocked(3, 2, 2, 2, barracks, false));
        Assert.False(city.IsBlocked(3, 2, 2, 2, [barracks, city.GetStructureByUid(1003)!], false));
    }

    [Fact]
    public void VanityPlacementsBlockOnlyWhenAskedAndTheIgnoredPlacementDoesNot()
    {
        // The statue stands at (0, 4) and (1, 4).
        var statue = city.GetVanityStructures()[0];
        // A newly built instance, matched by its coordinates and not by reference. Ignoring it
        // frees (0, 4) but not the statue's other placement at (1, 4).
        var moved = new VanityStructureInstance(statue, 0, 4);

        Assert.False(city.IsBlocked(0, 4, 1, 1, null, false));
        Assert.True(city.IsBlocked(0, 4, 1, 1, null, true));
        Assert.False(city.IsBlocked(0, 4, 1, 1, moved, true));
        Assert.True(city.IsBlocked(0, 4, 2, 1, moved, true));
        Assert.False(city.IsBlocked(0, 4, 2, 1, [moved, new VanityStructureInstance(statue, 1, 4)], true));
    }

    [Fact]
    public void OverlappingTilesAreListedPerStructureAndOutOfBoundsTilesPerCell()
    {
        // The footprint covers x 2 to 4 in row 1, and the barracks holds 3 and 4 of these.
        Assert.Equal([new GridCell(3, 1), new GridCell(4, 1)], city.GetOverlappingTiles(2, 1, 3, 1, null));
        Assert.Empty(city.GetOutOfBoundsTiles(0, 0, 2, 2));
        // The cells are x 5, 6 and 7, and only the last lies outside.
        Assert.Equal([new GridCell(7, 0)], city.GetOutOfBoundsTiles(5, 0, 3, 1));
    }

    [Fact]
    public void OverlappingVanityTilesAndInstancesSkipWhatIsIgnored()
    {
        Assert.Equal([new GridCell(0, 4), new GridCell(1, 4)], city.GetOverlappingVanityTiles(0, 3, 2, 2, null));
        // The vector names a single cell to ignore, so the neighbouring placement is still
        // reported.
        Assert.Equal([new GridCell(1, 4)], city.GetOverlappingVanityTiles(0, 3, 2, 2, new RealmVector(0, 4)));

        var found = city.GetOverlappingVanityStructures(0, 4, 1, 1, new RealmVector(1, 4));
        Assert.Equal((0, 4), (Assert.Single(found).GetX(), found[0].GetY()));
        Assert.Empty(city.GetOverlappingVanityStructures(0, 4, 2, 1, new RealmVector(0, 4)));
    }

    [Fact]
    public void BlockedAreasAreTheStructuresTheServiceCallsBlocked()
    {
        var rubble = new Structure("structure", "rubble") { X = -2, Y = 3, Width = 2, Height = 1 };
        city.AddStructure(rubble);

        Assert.True(city.IsInBlockedArea(-1, 3, 1, 1));
        // The footprint covers x -3 to -2 and y 2 to 3, and meets the rubble only at (-2, 3). One
        // shared cell is enough.
        Assert.Same(rubble, city.GetBlockedStructure(-3, 2, 2, 2));
        Assert.False(city.IsInBlockedArea(city.GetStructureByUid(1002)));
    }
}
