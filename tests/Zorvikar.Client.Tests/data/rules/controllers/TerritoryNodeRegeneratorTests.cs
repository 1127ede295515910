/*
 * Checks how damaged territory nodes are listed, healed and dropped again by
 * TerritoryNodeHealthRegenerator. Nodes enter NodePollList through AddDamagedNode, through node
 * events or from the player's alliance when the scene is set up, and GenerateResources heals those
 * whose cooldown is over. Most tests hand events straight to OnTerritoryNodeEvent, while the last
 * one sends them through the event hub and needs Dispatch for delivery. A login comes first,
 * because the regenerator works for the logged-in player's alliance.
 */
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Tests.Data.Model.Alliances.Fixtures;

namespace Zorvikar.Client.Tests.Data.Rules.Controllers;

public sealed class TerritoryNodeRegeneratorTests : IDisposable
{
    private const long Now = AllianceWorld.Now;

    private readonly AllianceWorld world = new();
    private readonly TerritoryNodeHealthRegenerator nodes = new();

    /// <summary>
    /// The regenerator goes first, while the world it works in still exists.
    /// </summary>
    public void Dispose()
    {
        nodes.Dispose();
        world.Dispose();
    }

    /// <summary>
    /// Builds a node with a maximum health of 1000. A negative age stores 0 as the damage time
    /// instead of a moment in the future, which puts the damage far outside the cooldown.
    /// </summary>
    private static TerritoryNode Damaged(int health, long damagedSecondsAgo) =>
        new("territory_node", "outpost") { Health = health, MaxHealth = 1000, LastDamagedTime = damagedSecondsAgo < 0 ? 0 : Now - damagedSecondsAgo };

    private static TerritoryNodeEventArgs Built(TerritoryNode node) => new(TerritoryNodeEventType.NodeBuilt, node);

    [Theory]
    [InlineData(19 * 60, 500)]
    [InlineData(20 * 60, 500)]
    [InlineData(21 * 60, 550)]
    [InlineData(-1, 550)]
    public void ANodeHealsOnlyAfterItsCooldown(long damagedSecondsAgo, int expected)
    {
        world.Login();
        var node = Damaged(500, damagedSecondsAgo);
        nodes.AddDamagedNode(node);

        nodes.GenerateResources();

        Assert.Equal(expected, node.Health);
        Assert.Single(nodes.NodePollList);
    }

    [Fact]
    public void ANearlyFullNodeIsCappedAndRemovedWithoutTheNextBeingSkipped()
    {
        world.Login();
        // 980 plus 50 would be 1030, so the health is capped at 1000 and the node leaves the list
        // during the pass. The second node follows it directly and must still get its 50 in the
        // same pass.
        var first = Damaged(980, 21 * 60);
        var second = Damaged(500, 21 * 60);
        nodes.AddDamagedNode(first);
        nodes.AddDamagedNode(second);

        nodes.GenerateResources();
        world.Dispatch();

        Assert.Equal((1000, 550), (first.Health, second.Health));
        Assert.Equal([second], nodes.NodePollList);
        Assert.Equal(2, world.NodeEvents.Count(args => args.EventType == TerritoryNodeEventType.NodeHealed));
    }

    [Fact]
    public void ANodeBuiltByTheOwnAlliancePaysItsCostsOnceAndJoinsItsNodes()
    {
        var alliance = world.Login().NetworkAlliance!;
        var node = TerritoryNode.GetNewTerritoryNode("outpost", 42, 20, 22)!;
        node.Health = 100;

        nodes.OnTerritoryNodeEvent(null, Built(node));

        // The fixture's alliance starts with 600 gold, so the outpost has cost 500. Node 42 joins
        // node 41, which the alliance already owned.
        Assert.Equal(100, alliance.GetCurrency("gold")!.Quantity);
        Assert.Equal([41, 42], alliance.GetTerritoryNodes().Select(owned => owned.UniqueId));
        Assert.Equal([node], nodes.NodePollList);
    }

    [Fact]
    public void ANodeBuiltByAnotherAllianceIsOnlyListed()
    {
        var alliance = world.Login().NetworkAlliance!;
        var node = TerritoryNode.GetNewTerritoryNode("outpost", 42, 20, 22)!;
        // A foreign owner is the one difference from the test above: no gold is paid and the node
        // does not join the alliance, but it is still polled for healing.
        node.SetAlliance(new Alliance("alliance", "alliance"));
        node.Health = 100;

        nodes.OnTerritoryNodeEvent(null, Built(node));

        Assert.Equal(600, alliance.GetCurrency("gold")!.Quantity);
        Assert.Equal([41], alliance.GetTerritoryNodes().Select(owned => owned.UniqueId));
        Assert.Equal([node], nodes.NodePollList);
    }

    [Fact]
    public void ANodeDamagedTwiceIsListedOnceAndADemolishedOneLeaves()
    {
        world.Login();
        var node = Damaged(500, 21 * 60);

        nodes.OnTerritoryNodeEvent(null, new TerritoryNodeEventArgs(TerritoryNodeEventType.NodeDamaged, node));
        nodes.OnTerritoryNodeEvent(null, new TerritoryNodeEventArgs(TerritoryNodeEventType.NodeDamaged, node));
        // A heal event for a node that is not listed must not add it.
        nodes.OnTerritoryNodeEvent(null, new TerritoryNodeEventArgs(TerritoryNodeEventType.NodeHealed, Damaged(10, -1)));
        nodes.GenerateResources();
        Assert.Equal([node], nodes.NodePollList);
        // One pass gives 50. Had the node been listed twice, it would have been healed twice and
        // stand at 600.
        Assert.Equal(550, node.Health);

        nodes.OnTerritoryNodeEvent(null, new TerritoryNodeEventArgs(TerritoryNodeEventType.NodeDemolishComplete, node));

        Assert.Empty(nodes.NodePollList);
    }

    [Fact]
    public void TheSceneSetUpListsTheAlliancesDamagedNodesAndHearsTheHubOnce()
    {
        var player = world.Login();
        var controller = world.World.Session.GetPlayerController()!;
        var damaged = Damaged(200, -1);

        world.World.Session.SceneInit();
        world.Dispatch();
        // The scene set-up has already initialised the regenerator for this player, so a second
        // Init must neither list the alliance's node again nor make the hub's event count double.
        controller.TerritoryNodeHealthRegenerator.Init(player);
        world.World.Events.InvokeTerritoryNodeEvent(new TerritoryNodeEventArgs(TerritoryNodeEventType.NodeDamaged, damaged));
        world.Dispatch();

        Assert.Equal([player.NetworkAlliance!.GetTerritoryNodes()[0], damaged], controller.TerritoryNodeHealthRegenerator.NodePollList);
    }
}
