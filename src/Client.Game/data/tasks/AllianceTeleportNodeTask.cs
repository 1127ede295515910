/*
 * Asks the server to move an alliance's territory node to the cell at targetX and targetY.
 * Validate checks the build permission, the alliance's means and the target cell, in that order.
 * The local model stays untouched, so there is no override to undo a refusal.
 */
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>Moves a territory node to another cell ("/alliance/teleport_node"); the move arrives with the server's events.</summary>
public class AllianceTeleportNodeTask : BaseTask
{
    public const string Verb = "teleport_node";
    public const string BuildPermission = "build";

    private readonly TerritoryNode? territoryNode;
    private readonly long territoryNodeUID;
    private readonly int targetX;
    private readonly int targetY;

    public AllianceTeleportNodeTask(TerritoryNode? territoryNode, int targetX, int targetY)
    {
        this.territoryNode = territoryNode;
        territoryNodeUID = territoryNode?.UniqueId ?? 0;
        this.targetX = targetX;
        this.targetY = targetY;
    }

    public override bool Validate()
    {
        // The alliance object itself must be loaded, not just its uid, because its funds are
        // compared with the costs below.
        if (Player.GetCurrentPlayer() is not { } player || player.NetworkAlliance is not { } alliance || !Alliance.CheckPermission(player, BuildPermission))
        {
            return false;
        }

        // A null or empty cost list counts as a free move and skips the funds check.
        if (territoryNode?.GetTeleportAllianceCosts() is { Count: > 0 } costs && !alliance.CanAfford(costs))
        {
            return false;
        }

        return !AllianceNodeArea.IsBlocked(player, targetX, targetY);
    }

    protected override bool OnExecute()
    {
        // Only logs; returning true is what lets BaseTask go on to send the command.
        FrameworkLogger.Message("node teleported");
        return true;
    }

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        parameters.AddParam("territory_node_uid", territoryNodeUID);
        parameters.AddParam("x", targetX);
        parameters.AddParam("y", targetY);
        // The final true fills the same argument that AllianceTitleTask fills from Recoverable.
        return new NetCommand(CommandInterface.Alliance + Verb, parameters.ToString(), true);
    }
}
