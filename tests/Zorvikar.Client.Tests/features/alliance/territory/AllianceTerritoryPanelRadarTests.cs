/*
 * Checks where the territory radar puts its markers, using a real component in a test engine and a
 * logged-in player whose home city is the origin. The constructor builds a square radar 200 wide,
 * so its edge lies 100 from the centre. Each test passes nodes to LoadLocations and reads back the
 * markers' list, positions or identity. Node supplies nodes at chosen tiles, and Offset rounds
 * positions so that float noise does not fail a comparison.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Features.Alliance.Territory.Radar;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Tests.Features.Alliance.Territory;

/// <summary>The territory radar around a home city at (100, 100), in a container 200 wide.</summary>
public sealed class AllianceTerritoryPanelRadarTests : IDisposable
{
    private const float Width = 200f;

    private readonly PlayerWorld world = new(TerritoryFixture.Documents);
    private readonly TestEngine engine = TestEngine.Start();
    private readonly AllianceTerritoryPanelRadar radar;

    public AllianceTerritoryPanelRadarTests()
    {
        // The radar measures from this city, so the login has to come before any LoadLocations
        // call.
        world.Login(PlayerWorld.SnapshotWith(("cities", JsonNode.Parse("""[{"subtype": "home", "uid": 20011, "x": 100, "y": 100, "structures": []}]"""))));
        var root = new SceneObject("Radar");
        radar = root.AddComponent<AllianceTerritoryPanelRadar>();
        // The radar's own rect serves as its container, and it is assigned and sized before the
        // object is activated.
        radar.container = root.EnsureRectTransform();
        radar.container.SetSizeWithCurrentAnchors(Axis.Horizontal, Width);
        radar.container.SetSizeWithCurrentAnchors(Axis.Vertical, Width);
        root.SetActive(true);
    }

    public void Dispose()
    {
        engine.Dispose();
        world.Dispose();
    }

    [Fact]
    public void TheFarthestNodeTouchesTheEdgeTheOthersScaleWithTheirDistanceAndTheContainerTurnsOnceBy45Degrees()
    {
        List<TerritoryNode> nodes = [Node(103, 100), Node(100, 110), Node(95, 100)];

        // Loading twice shows that a repeat neither adds markers (three stay, not six) nor turns
        // the container again (45 degrees, not 90).
        radar.LoadLocations(nodes);
        radar.LoadLocations(nodes);

        // The markers come out nearest first, at distances 3, 5 and 10, whatever the input order.
        // The farthest sets the scale of 100 / 10, so 3 tiles become 30 and 5 become 50.
        Assert.Equal([(103, 100), (95, 100), (100, 110)], radar.territoryNodes.Select(m => (m.x, m.y)));
        Assert.Equal([new Vector2(30f, 0f), new Vector2(-50f, 0f), new Vector2(0f, 100f)], radar.territoryNodes.Select(Offset));
        Assert.Equal(3, radar.container!.SceneObject.Children.Count(c => c.GetComponent<TerritoryRadarElement>() is { } m && radar.territoryNodes.Contains(m)));
        Assert.Equal(45f, radar.container.LocalEulerAngles.Z, 3);
    }

    [Fact]
    public void ANodeOnTheHomeTileHasNoDirectionAndStaysAtTheCentre()
    {
        TerritoryNode home = Node(100, 100);
        Assert.Equal(Vector3.Zero, AllianceTerritoryPanelRadar.GetDirectionToLocation(home));

        // The home node's distance is zero, so its direction must be zero and not the result of a
        // division by zero. The other node is (4, 3) away, a distance of 5; as the farthest it
        // lies at 100 * (0.8, 0.6) = (80, 60).
        radar.LoadLocations([home, Node(104, 103)]);

        Assert.Equal([Vector2.Zero, new Vector2(80f, 60f)], radar.territoryNodes.Select(Offset));
    }

    [Fact]
    public void AnEmptyListKeepsTheMarkersThereWere()
    {
        radar.LoadLocations([Node(110, 100)]);
        TerritoryRadarElement marker = Assert.Single(radar.territoryNodes);

        // An empty list and null are both ignored, and the very same marker object stays, not a
        // rebuilt one.
        radar.LoadLocations([]);
        radar.LoadLocations(null);

        Assert.Same(marker, Assert.Single(radar.territoryNodes));
    }

    // The marker's place in the container, rounded to a tenth.
    private static Vector2 Offset(TerritoryRadarElement marker) =>
        new(MathF.Round(marker.Transform.LocalPosition.X, 1), MathF.Round(marker.Transform.LocalPosition.Y, 1));

    /// <summary>
    /// The fixture places its headquarters at (40, 40), so the tile is overwritten after the node
    /// is read.
    /// </summary>
    private TerritoryNode Node(int x, int y)
    {
        TerritoryNode node = TerritoryFixture.Node(world.Molds);
        (node.X, node.Y) = (x, y);
        return node;
    }
}
