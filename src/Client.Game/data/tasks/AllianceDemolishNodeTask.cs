/*
 * Asks the server to begin demolishing a territory node. Validate needs a node, a loaded alliance
 * and the same build permission that AllianceTeleportNodeTask uses, and the request names the node
 * by its unique id. The local node is not touched.
 */
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>Starts pulling down a territory node ("/alliance/demolish_node"); the demolition arrives with the server's events.</summary>
public class AllianceDemolishNodeTask : BaseTask
{
    public const string Verb = "demolish_node";

    private readonly TerritoryNode? territoryNode;

    public AllianceDemolishNodeTask(TerritoryNode? territoryNode)
    {
        this.territoryNode = territoryNode;
    }

    public override bool Validate() =>
        territoryNode != null && Player.GetCurrentPlayer() is { } player && player.NetworkAlliance != null
        && Alliance.CheckPermission(player, AllianceTeleportNodeTask.BuildPermission);

    /// <summary>
    /// Logs and changes nothing; the message is written before the server has answered, so it does
    /// not prove that the demolition was accepted.
    /// </summary>
    protected override bool OnExecute()
    {
        FrameworkLogger.Message("node demolished");
        return true;
    }

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        // Relies on Validate having refused a null node.
        parameters.AddParam("territory_node_uid", territoryNode!.UniqueId);
        return new NetCommand(CommandInterface.Alliance + Verb, parameters.ToString(), true);
    }
}
