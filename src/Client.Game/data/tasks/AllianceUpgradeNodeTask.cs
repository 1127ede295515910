using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>Raises a territory node a level ("/alliance/upgrade_node"); the new level arrives with the server's events.</summary>
public class AllianceUpgradeNodeTask : BaseTask
{
    public const string Verb = "upgrade_node";

    private readonly TerritoryNode? territoryNode;

    public AllianceUpgradeNodeTask(TerritoryNode? territoryNode)
    {
        this.territoryNode = territoryNode;
    }

    public override bool Validate() =>
        SharedAllianceUtils.ValidateUpgradeTerritoryNode(Player.GetCurrentPlayer(), territoryNode) == TerritoryNodeUpgradeValidationResult.Success;

    protected override bool OnExecute()
    {
        FrameworkLogger.Message("node upgraded");
        return true;
    }

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        parameters.AddParam("territory_node_uid", territoryNode!.UniqueId);
        // A refused upgrade is explained where it was asked for, which then reads the node again: nothing to reload.
        return new NetCommand(CommandInterface.Alliance + Verb, parameters.ToString(), true);
    }
}
