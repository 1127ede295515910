/*
 * Checks the AllianceHQUtils lookups: points per headquarters level from the server config, and
 * the node, troop count, capacity and ownership of an alliance's headquarters. The points come
 * from the config held by the session, so that test installs one first. The other test builds its
 * alliances and node by hand.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;

namespace Zorvikar.Client.Tests.Data.Model.Alliances;

public sealed class AllianceHQUtilsTests : IDisposable
{
    private readonly PlayerWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The level is used directly as an index into 10, 20, 30: level 1 gives 20 and level 2 gives
    /// 30. Level 0 gives 0 and not 10, and so do a negative level and one past the end.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(-1, 0)]
    [InlineData(1, 20)]
    [InlineData(2, 30)]
    [InlineData(3, 0)]
    public void ALevelReadsItsOwnIndexAndNeverTheFirst(int level, int points)
    {
        // Before a config with node points is installed, even a valid level yields 0.
        Assert.Equal(0, AllianceHQUtils.GetNodePoints(1));
        var config = new ServerConfig();
        SharedJsonConfig.Parse(config, JsonNode.Parse("""{"game": {"node_points": [10, 20, 30]}}"""));
        world.Session.SetServerConfig(config);

        Assert.Equal(points, AllianceHQUtils.GetNodePoints(level));
    }

    [Fact]
    public void TheHeadquartersNodeCountsItsStationedTroopsAndBelongsToItsAlliance()
    {
        var alliance = new Alliance("alliance", "a");
        alliance.UID.SetUniqueId(42);
        var other = new Alliance("alliance", "b");
        other.UID.SetUniqueId(7);
        // Level 0 goes with the single level entry added below, whose capacity of 500 is the
        // expected maximum.
        var node = new TerritoryNode(TerritoryNode.TerritoryNodeType, AllianceHQUtils.HQNodeSubtype) { Level = 0 };
        node.GetLevels().Add(new TerritoryNodeLevel("territory_node_level", "l0") { UnitCapacity = 500 });
        var group = new UnitGroup();
        group.GetUnits().Add(new Unit("unit", "infantry") { Quantity = 30 });
        node.GetUnitGroups().Add(group);
        node.SetAlliance(alliance);
        // The link is made in both directions: the node knows its alliance, and the alliance lists
        // the node so that GetHQNode can find it.
        alliance.GetTerritoryNodes().Add(node);

        Assert.Same(node, AllianceHQUtils.GetHQNode(alliance));
        Assert.Equal(30, AllianceHQUtils.GetHQUnitsCount(alliance));
        Assert.Equal(500, AllianceHQUtils.GetHQUnitsMax(alliance));
        Assert.True(AllianceHQUtils.IsAllianceHQNode(alliance, node));
        Assert.False(AllianceHQUtils.IsAllianceHQNode(other, node));
        // A null alliance counts as having no troops.
        Assert.Equal(0, AllianceHQUtils.GetHQUnitsCount(null));
    }
}
