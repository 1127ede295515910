/*
 * Checks that a zone and a territory read from server JSON keep the values and the order of their
 * parts. Each test parses a mold, casts it to the model type and reads the result back. xUnit
 * builds a new instance per test, so each has its own ModelWorld, which Dispose ends.
 */
using Zorvikar.Client.Data.Documents.Realms;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Tests.Data.Model.Fixtures;
using static Zorvikar.Client.Tests.Data.Documents.Fixtures.ServerDocumentKit;

namespace Zorvikar.Client.Tests.Data.Model.Zones;

public sealed class ZoneTests : IDisposable
{
    private readonly ModelWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void AZoneCarriesItsTrianglesAndValues()
    {
        var zone = ((Zone?)Parse<ZoneMold>("""
            {"subtype": "zone_centre", "instagib": true, "level_required": 12,
             "triangles": [{"subtype": "zone_triangle", "x1": 0, "y1": 0, "x2": 40, "y2": 0, "x3": 0, "y3": 40}]}
            """))!;

        Assert.Equal((true, 12), (zone.Instagib, zone.LevelRequired));
        var triangle = Assert.Single(zone.GetTriangles());
        Assert.Equal((40, 0), (triangle.Point2.x, triangle.Point2.y));
    }

    [Fact]
    public void AZoneWithoutTrianglesHasNone()
    {
        // Without a "triangles" key the list is empty and not null, so it can be looped over
        // directly.
        Assert.Empty(((Zone?)Parse<ZoneMold>("""{"subtype": "empty"}"""))!.GetTriangles());
    }

    [Fact]
    public void ATerritoryKeepsItsCellsInOrder()
    {
        var territory = ((Territory?)Parse<TerritoryMold>("""{"uid": 55, "grid": [{"x": 3, "y": 4}, {"x": 1, "y": 2}]}"""))!;

        Assert.Equal(55, territory.UniqueId);
        // The larger cell is listed first, so a sort by coordinates would fail here.
        Assert.Equal(new[] { (3, 4), (1, 2) }, territory.GetGrid().Select(node => (node.X, node.Y)));
        var node = new GridNode(7, 8);
        Assert.Equal(("grid_node", "grid_node", 7, 8), (node.Type, node.Subtype, node.X, node.Y));
    }
}
