/*
 * Spawns the walls structure of a logged-in city and checks the ring it shows and where the level
 * badge hangs. The city comes from JSON, goes through a player login and is read back as the home
 * city, whose first structure is spawned. The test then takes one blocker out of the model, tells
 * the ring that a segment opened, and expects the badge to slide along Z.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Features.City;
using Zorvikar.Client.Features.City.Terrain;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Engine;
using CityWalls = Zorvikar.Client.Features.City.Walls.Walls;

namespace Zorvikar.Client.Tests.Features.CityView.Structures;

public sealed class WallsStructureTests : CityWorldTest
{
    private const string ClientDocuments = """
        {"structure_category": {"_subtypes": {"blocked": []}},
         "structure": {"_subtypes": {"blocked_north": {"categories": [{"subtype": "blocked"}]}}}}
        """;


    public WallsStructureTests()
        : base(ClientDocuments)
    {
    }

    [Fact]
    public void ACityWithAWallsStructureShowsTheRingWithTheBadgeOverTheGatehouse()
    {
        // Six blockers stand: three segments are open.
        var blockers = Enumerable.Range(0, 6).Select(index =>
            $$"""{"subtype": "blocked_north", "uid": {{100 + index}}, "level": 1, "x": {{40 + index}}, "y": 40, "width": 1, "height": 1}""");
        var walls = """{"subtype": "walls", "uid": 1, "level": 3, "x": -31, "y": -31, "width": 63, "height": 63}""";
        // Prepend puts the walls in front, so index 0 below is the walls and index 1 is the
        // blocker with uid 100.
        var cities = "[{\"subtype\": \"home\", \"uid\": 20, \"x\": 100, \"y\": 100, \"width\": 63, \"height\": 63, \"structures\": ["
            + string.Join(",", blockers.Prepend(walls)) + "]}]";
        var city = world.Login(PlayerWorld.SnapshotWith(("cities", JsonNode.Parse(cities)))).GetHome()!;
        new SceneObject("Terrain").AddComponent<CityTerrainManager>();
        var controller = new SceneObject("Structures").AddComponent<StructureController>();

        var instance = controller.Spawn(city.GetStructures()[0]);
        engine.Step();

        var ring = instance.SceneObject.GetComponentInChildren<CityWalls>();
        Assert.NotNull(ring);
        Assert.Equal(3, ring.wallsLayout);
        Assert.True(ring.gatehouse!.ActiveInHierarchy);
        var badge = instance.GetLevelCanvas();
        Assert.Equal("3", badge?.levelText?.Text);
        Assert.Same(ring.levelCanvasOffset, badge!.SceneObject.Parent);
        float before = badge.Transform.Position.Z;

        // Taking this blocker away raises the open segments from three to four. The ring is told
        // by hand afterwards, and the badge must then sit 210 lower on Z.
        city.RemoveStructure(city.GetStructures()[1]);
        ring.OnSegmentUnlock();

        Assert.Equal(before - 210f, badge.Transform.Position.Z, 3);
    }
}
