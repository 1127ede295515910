/*
 * Recalls the current player's units from a territory node, changing the local model before the
 * server has answered. OnExecute copies the affected group lists into before, removes the units
 * from the node and from the player's reinforcement record, and raises a recall event.
 * CreateNetCommand then names the node and, if given, the subtype. When the server refuses,
 * OnRequestFailed writes the copies back, so every list that is changed must be remembered first.
 */
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>
/// Calls the player's units back from a territory node ("/alliance/remove_node_units"): all of them, or those
/// of one subtype. They leave the node and the player's reinforcement record at once.
/// </summary>
public class AllianceRemoveNodeUnitsTask : BaseTask
{
    public const string Verb = "remove_node_units";

    private readonly long nodeUid;
    private readonly string? unitSubtype;
    /// <summary>
    /// Each entry pairs the model's own group list, by reference, with its groups and a copy of
    /// their units, so a restore refills the very lists the model holds.
    /// </summary>
    private readonly List<(List<UnitGroup> Groups, List<(UnitGroup Group, List<Unit> Units)> Held)> before = [];

    public AllianceRemoveNodeUnitsTask(long nodeUid, string? unitSubtype = null)
    {
        this.nodeUid = nodeUid;
        this.unitSubtype = unitSubtype;
    }

    public override bool Validate() =>
        SharedAllianceUtils.ValidateRemoveNodeUnits(Player.GetCurrentPlayer(), unitSubtype, nodeUid) == TerritoryNodeRemoveUnitsValidationResult.Success;

    protected override bool OnExecute()
    {
        Player player = Player.GetCurrentPlayer()!;
        // Without the node nothing changes locally, yet true lets the command go out; before stays
        // empty, so a refusal restores nothing.
        if (player.NetworkAlliance?.GetTerritoryNode(nodeUid) is not { } node)
        {
            return true;
        }

        var reinforced = player.GetReinforcedUnitsAt(nodeUid);
        Remember(node.GetUnitGroups());
        if (reinforced != null)
        {
            Remember(reinforced.GetUnitGroups());
        }

        // Null and empty both mean all units; CreateNetCommand makes the same test, which keeps
        // the request in step with the local removal.
        if (string.IsNullOrEmpty(unitSubtype))
        {
            SharedUnitUtils.RemoveUnitGroups(node.GetUnitGroups()!, player);
            if (reinforced != null)
            {
                SharedUnitUtils.RemoveUnitGroups(reinforced.GetUnitGroups()!, player);
            }
        }
        else
        {
            SharedUnitUtils.RemoveUnitsOfSubtype(node.GetUnitGroups()!, player.GetUniqueId(), unitSubtype);
            if (reinforced != null)
            {
                SharedUnitUtils.RemoveUnitsOfSubtype(reinforced.GetUnitGroups()!, player.GetUniqueId(), unitSubtype);
            }
        }

        ModelSession.GetPlayerEvents()?.InvokeTerritoryNodeEvent(new TerritoryNodeEventArgs(TerritoryNodeEventType.NodeUnitsRecalled, node));
        return true;
    }

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        if (!string.IsNullOrEmpty(unitSubtype))
        {
            parameters.AddParam("unit_subtype", unitSubtype);
        }

        parameters.AddParam("territory_node_uid", nodeUid);
        return new NetCommand(CommandInterface.Alliance + Verb, parameters.ToString(), true);
    }

    // The units called back go back to the node and the record when the server refuses.
    protected override void OnRequestFailed(NetCommandRequest request)
    {
        // After a desync the local removal is left as it stands.
        if (request.IsDesynced)
        {
            return;
        }

        // Rebuilding both levels brings back groups that were dropped whole as well as those
        // thinned out: a group cut from 5 units to 2 gets its 5 again.
        foreach (var (groups, held) in before)
        {
            groups.Clear();
            foreach (var (group, units) in held)
            {
                group.GetUnits().Clear();
                group.GetUnits().AddRange(units);
                groups.Add(group);
            }
        }
    }

    private void Remember(List<UnitGroup> groups) => before.Add((groups, [.. groups.Select(group => (group, new List<Unit>(group.GetUnits())))]));
}
