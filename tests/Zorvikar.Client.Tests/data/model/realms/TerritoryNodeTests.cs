/*
 * Checks the health, levels, creation and stationed groups of alliance territory nodes. Most tests
 * get a node from OwnedNode, which edits an alliance record and reads the node back through an
 * Alliance, because displayed health depends on the alliance's snapshot time as well as on the
 * node. Others create nodes through the static factory, which relies on the logged-in player's
 * alliance, or read a node document directly. Regeneration settings come from the session's server
 * config, and node events reach the recorded list after Dispatch.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Documents.Alliances;
using Zorvikar.Client.Data.Documents.Realms;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Tests.Data.Model.Alliances.Fixtures;

namespace Zorvikar.Client.Tests.Data.Model.Realms;

public sealed class TerritoryNodeTests : IDisposable
{
    private const long Now = AllianceWorld.Now;

    private readonly AllianceWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Thirty minutes since the snapshot less ten leaves twenty, at 50 health a minute: 100 + 1000
    /// = 1100. The ceiling of 5000 keeps the cap out of the result. The stored Health stays at 100
    /// because the displayed value is worked out on request and not written back.
    /// </summary>
    [Fact]
    public void ANodeDamagedTenMinutesBeforeTheSnapshotAndSeenThirtyMinutesAfterShowsTwentyMinutesOfRegeneration()
    {
        var node = OwnedNode(health: 100, lastDamaged: Now - 1800 - 600, snapshot: Now - 1800, maxHealth: 5000);

        Assert.Equal(100 + ((30 - 10) * 50), node.GetDisplayHealth());
        Assert.Equal(100, node.Health);
    }

    /// <summary>
    /// Each row stops the estimate for a different reason: health already at the ceiling of 1000, a
    /// snapshot time of 0, a snapshot 60 seconds in the future, and 59 seconds elapsed, which is
    /// not yet a whole minute.
    /// </summary>
    [Theory]
    [InlineData(1000, Now - 1800)]
    [InlineData(100, 0)]
    [InlineData(100, Now + 60)]
    [InlineData(100, Now - 59)]
    public void AFullNodeAStaleOrFutureSnapshotOrLessThanAMinuteShowTheStoredHealth(int health, long snapshot)
    {
        Assert.Equal(health, OwnedNode(health, 0, snapshot).GetDisplayHealth());
    }

    [Fact]
    public void DisplayedHealthStopsAtTheCeilingAndFollowsTheConfiguredRate()
    {
        var config = new ServerConfig();
        SharedJsonConfig.Parse(config, JsonNode.Parse("""{"game": {"territory_node_regen_rate": 7, "territory_node_regen_cooldown": 1}}"""));
        world.World.Session.SetServerConfig(config);

        // The cooldown is configured in minutes and returned in seconds, so 1 becomes 60.
        Assert.Equal((60, 7), (TerritoryNode.GetTerritoryNodeRegenCooldownSeconds(), TerritoryNode.GetNodeRegenRate()));
        // Ten minutes have passed since both the damage and the snapshot. The one-minute cooldown
        // takes one of them, leaving nine at 7 each: 163.
        Assert.Equal(100 + (9 * 7), OwnedNode(100, Now - 600, Now - 600).GetDisplayHealth());
        // An hour at 7 a minute would add far more than the single point missing, so the result is
        // held at 1000.
        Assert.Equal(1000, OwnedNode(999, 0, Now - 3600).GetDisplayHealth());
    }

    [Fact]
    public void RegeneratingHealsUpToTheCeilingAndAFullNodeStaysQuiet()
    {
        world.Login();
        var damaged = OwnedNode(900, 0, Now);
        var full = OwnedNode(1000, 0, Now);

        // Unlike the displayed value, Regenerate changes the stored Health. The node that is
        // already full raises no event, so only the damaged one appears in the list.
        damaged.Regenerate(3);
        full.Regenerate(3);
        world.Dispatch();

        Assert.Equal((1000, 1000), (damaged.Health, full.Health));
        Assert.Equal([(TerritoryNodeEventType.NodeHealed, damaged)], world.NodeEvents.Select(args => (args.EventType, args.Node)));
    }

    /// <summary>
    /// The outpost has two records, for levels 0 and 1. The next level is looked up at level + 1,
    /// so level -1 has no current record but still finds outpost_0 as its next.
    /// </summary>
    [Theory]
    [InlineData(0, "outpost_0", "outpost_1")]
    [InlineData(1, "outpost_1", null)]
    [InlineData(2, null, null)]
    [InlineData(-1, null, "outpost_0")]
    public void ALevelOutsideTheRecordsHasNoRecord(int level, string? current, string? next)
    {
        var node = OwnedNode(100, 0, Now);
        node.Level = level;

        Assert.Equal((current, next), (node.GetLevel()?.Subtype, node.GetNextLevel()?.Subtype));
    }

    /// <summary>
    /// The counter name is built around the node's subtype, and without a counter the level is 1.
    /// The subtype lookup is case-sensitive: "OUTPOST" finds no mold, logs an error and returns
    /// null.
    /// </summary>
    [Fact]
    public void ANewNodeTakesItsLevelFromTheAlliancesCounterOr1()
    {
        var alliance = world.Login().NetworkAlliance!;

        var first = TerritoryNode.GetNewTerritoryNode("outpost", 50, 3, 4)!;
        alliance.AdjustCounter("node_outpost_level", 2);
        var second = TerritoryNode.GetNewTerritoryNode("OUTPOST", 51, 3, 4);

        Assert.Equal((1, 50L, 3, 4, "Iron Wolves", "IWF", alliance.GetUniqueId()), (first.Level, first.UniqueId, first.X, first.Y, first.GetAllianceName(), first.GetAllianceTag(), first.GetAllianceUid()));
        Assert.Null(second);
        Assert.Equal(2, TerritoryNode.GetNewTerritoryNode("outpost", 52, 3, 4)!.Level);
        Assert.Contains("Unable to retrieve clone of mold", world.World.Log.Errors);
    }

    /// <summary>
    /// The count adds up units over all groups, 4 + 6 = 10, and is not the number of groups. An
    /// owner with no group here gives null.
    /// </summary>
    [Fact]
    public void StationedGroupsAreCountedAndFoundByOwner()
    {
        var node = new TerritoryNode(world.World.Read<TerritoryNodeMold>("""
            {"subtype": "outpost", "demolition_ts": 5, "unit_groups": [
              {"owner": 8, "units": [{"subtype": "spearman", "quantity": 4}]},
              {"owner": 9, "units": [{"subtype": "spearman", "quantity": 6}]}]}
            """));

        Assert.Equal((10L, 9L, null, true), (node.GetUnitGroupCount(), node.GetUnitGroup(9)!.Owner, node.GetUnitGroup(10), node.IsDemolishing()));
        Assert.Equal(RealmLocationType.TerritoryNode, node.GetLocationType());
    }

    /// <summary>
    /// The snapshot time is set on the alliance record, not on the node, so the node has to be
    /// reached through its Alliance for that time to apply. The ceiling defaults to 1000, which the
    /// tests above use as full health.
    /// </summary>
    private TerritoryNode OwnedNode(int health, long lastDamaged, long snapshot, int maxHealth = 1000)
    {
        var record = AllianceWorld.AllianceRecord();
        record["last_updated_ts"] = snapshot;
        var node = record["nodes"]![0]!.AsObject();
        node["life"] = health;
        node["last_damaged_ts"] = lastDamaged;
        node["max_life"] = maxHealth;
        return new Alliance(world.World.Read<AllianceMold>(record.ToJsonString())).GetTerritoryNodes()[0];
    }
}
