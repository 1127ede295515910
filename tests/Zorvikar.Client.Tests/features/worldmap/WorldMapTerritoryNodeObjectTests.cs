/*
 * Checks that a pooled territory node repaints only when the alliance it shows changes. The
 * constructor registers the pools, takes the one for a node of no alliance and activates a single
 * object at (2, 2), which the tests then bind to one node after another through SetTerritoryNode.
 * Painting is observed in two ways: by the property block on the object's renderer and by
 * PaintedAlliance.
 */
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.WorldMap.Objects;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Testing;
using Map = Zorvikar.Client.Data.WorldMap.WorldMap;
using Owner = Zorvikar.Client.Data.Model.Alliances.Alliance;

namespace Zorvikar.Client.Tests.Features.WorldMap;

/// <summary>A pooled territory node wears the colours of the alliance of the node it shows, painted once per alliance, and none for a node of no alliance.</summary>
public sealed class WorldMapTerritoryNodeObjectTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.Start();
    private readonly WorldMapTerritoryNodeObject shown;

    public WorldMapTerritoryNodeObjectTests()
    {
        var manager = new WorldMapObjectPoolManager();
        WorldMapObjectPools.Register(manager);
        var pool = manager.GetLoadedPool(new Map(4, 4, 2), Node(null))!;
        shown = (WorldMapTerritoryNodeObject)pool.Activate(2, 2, RealmVectorStruct.Invalid)!;
    }

    public void Dispose() => engine.Dispose();

    private MeshRenderer Look => shown.SceneObject.GetComponent<MeshRenderer>()!;

    [Fact]
    public void TwoNodesOfOneAllianceInARowArePaintedOnce()
    {
        var first = Alliance(31, icon: 5);
        shown.SetTerritoryNode(Node(first));
        Assert.True(Look.HasPropertyBlock());
        // Removing the block by hand makes a repaint visible: a second painting would put it back,
        // and its absence below proves that none took place.
        Look.SetPropertyBlock(null, 0);

        // This is a new Alliance object with the same id and icon, so the comparison cannot rest
        // on object identity; PaintedAlliance keeps the first object.
        shown.SetTerritoryNode(Node(Alliance(31, icon: 5)));

        Assert.False(Look.HasPropertyBlock());
        Assert.Same(first, shown.PaintedAlliance);
    }

    [Fact]
    public void ANodeOfAnotherAllianceIsPaintedAgainAndOneOfNoAllianceWearsNoColours()
    {
        shown.SetTerritoryNode(Node(Alliance(31, icon: 5)));
        var second = Alliance(32, icon: 9);
        shown.SetTerritoryNode(Node(second));
        Assert.Same(second, shown.PaintedAlliance);

        // The object still wears the second alliance's block here, so binding a node of no
        // alliance must actively remove it, or a reused object would show the colours of its
        // previous node.
        shown.SetTerritoryNode(Node(null));

        Assert.Null(shown.PaintedAlliance);
        Assert.False(Look.HasPropertyBlock());
    }

    private static Owner Alliance(long uid, int icon)
    {
        var alliance = new Owner("alliance", "a") { Icon = icon };
        alliance.UID.SetUniqueId(uid);
        return alliance;
    }

    /// <summary>
    /// The node stands at (2, 2), the cell at which the constructor activates the pooled object.
    /// </summary>
    private static TerritoryNode Node(Owner? alliance)
    {
        var node = new TerritoryNode("territory_node", "outpost") { X = 2, Y = 2 };
        node.SetAlliance(alliance);
        return node;
    }
}
