/*
 * Checks the recall of a player's units from an alliance's territory node, using the rig as the
 * server and the alliance world for the model. Login puts two owners' units on the node, the task
 * removes the current player's units during Execute, and an error reply must restore them. Own
 * reads the player's remaining units in node order, so the assertions cover order as well as
 * content.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Tests.Data.Model.Alliances.Fixtures;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Framework.Network;

namespace Zorvikar.Client.Tests.Data.Tasks;

/// <summary>Calling units back from a territory node: what leaves at once, what the command names, and what a refusal puts back.</summary>
public sealed class AllianceNodeTaskTests : IDisposable
{
    private readonly CommandRig rig = new();
    private readonly AllianceWorld world;

    public AllianceNodeTaskTests() => world = new AllianceWorld(network: rig.Network);

    public void Dispose()
    {
        world.Dispose();
        rig.Dispose();
    }

    /// <summary>
    /// Without a subtype the whole of the player's force leaves and the query names only the node.
    /// With "archer" the subtype is sent too, and the spearmen stay.
    /// </summary>
    [Theory]
    [InlineData(null, "call 1 /alliance/remove_node_units?territory_node_uid=41", new string[0])]
    [InlineData("archer", "call 1 /alliance/remove_node_units?unit_subtype=archer&territory_node_uid=41", new[] { "spearman" })]
    public void ARecallTakesTheUnitsAtOnceAndARefusalPutsThemBack(string? subtype, string line, string[] left)
    {
        Player player = Login();
        TerritoryNode node = player.NetworkAlliance!.GetTerritoryNode(41)!;
        var task = new AllianceRemoveNodeUnitsTask(41, subtype);

        Assert.True(task.Execute());
        Assert.Equal(line, rig.NextLine());
        Assert.Equal(left, Own(node));
        // Another member's units stay where they are.
        Assert.Contains(node.GetUnitGroups(), group => group.Owner == 7002);

        rig.ReplyError(1, 10051);
        QueuePump.Until(() => task.IsFailed, "the refusal");

        // The units must also return in their old order, as the sequences are compared element by
        // element.
        Assert.Equal(["spearman", "archer"], Own(node));
    }

    /// <summary>
    /// Uid 0 is rejected as a uid, whereas 42 is acceptable in form but matches no node of the
    /// alliance.
    /// </summary>
    [Theory]
    [InlineData(0L, TerritoryNodeRemoveUnitsValidationResult.InvalidNodeUid)]
    [InlineData(42L, TerritoryNodeRemoveUnitsValidationResult.NoNode)]
    public void ARecallFromNoNodeIsRefused(long uid, TerritoryNodeRemoveUnitsValidationResult expected)
    {
        Player player = Login();

        Assert.Equal(expected, SharedAllianceUtils.ValidateRemoveNodeUnits(player, null, uid));
        Assert.False(new AllianceRemoveNodeUnitsTask(uid).Validate());
    }

    private static string[] Own(TerritoryNode node) =>
        [.. node.GetUnitGroups().Where(group => group.Owner == AllianceWorld.PlayerUid).SelectMany(group => group.GetUnits()).Select(unit => unit.Subtype!)];

    /// <summary>
    /// Replaces the unit groups of the alliance's first node before login. Both owners have archers
    /// there, so a recall of "archer" that ignored the owner would wrongly take the 3 belonging to
    /// 7002 as well.
    /// </summary>
    private Player Login()
    {
        JsonObject alliance = AllianceWorld.AllianceRecord();
        alliance["nodes"]![0]!["unit_groups"] = JsonNode.Parse($$"""
            [{"owner": {{AllianceWorld.PlayerUid}}, "units": [{"subtype": "spearman", "quantity": 10}, {"subtype": "archer", "quantity": 5}]},
             {"owner": 7002, "units": [{"subtype": "archer", "quantity": 3}]}]
            """);
        return world.Login("member", alliance);
    }
}
