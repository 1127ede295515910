/*
 * Asks the server to place an alliance territory node on a chosen cell. Validation merges the
 * alliance rules and the map check into one result, Validate reduces it to yes or no, and
 * CreateNetCommand sends the same subtype and coordinates that were checked. The class overrides
 * no reply handler, so the node is not added to the model here.
 */
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>Builds a territory node of the alliance on a free cell ("/alliance/build_node"); the node arrives with the server's events.</summary>
public class AllianceBuildNodeTask : BaseTask
{
    public const string Verb = "build_node";

    private readonly string? territoryNodeSubtype;
    private readonly int targetX;
    private readonly int targetY;

    public AllianceBuildNodeTask(string? territoryNodeSubtype, int targetX, int targetY)
    {
        this.territoryNodeSubtype = territoryNodeSubtype;
        this.targetX = targetX;
        this.targetY = targetY;
    }

    /// <summary>The alliance rules' answer, then the world map's: a blocked area is <see cref="TerritoryNodeBuildValidationResult.BuildAreaOccupied"/>.</summary>
    public TerritoryNodeBuildValidationResult Validation()
    {
        Player? player = Player.GetCurrentPlayer();
        TerritoryNodeBuildValidationResult result = SharedAllianceUtils.ValidateBuildTerritoryNode(player, territoryNodeSubtype, targetX, targetY);
        // The map is asked only once the rules have answered Success, so a refusal by the rules
        // reaches the caller unchanged. The player may be null up to this point; the map check
        // relies on the rules never answering Success without one.
        return result == TerritoryNodeBuildValidationResult.Success && AllianceNodeArea.IsBlocked(player!, targetX, targetY)
            ? TerritoryNodeBuildValidationResult.BuildAreaOccupied
            : result;
    }

    public override bool Validate() => Validation() == TerritoryNodeBuildValidationResult.Success;

    /// <summary>
    /// Changes nothing locally, so a refusal by the server leaves nothing to take back.
    /// </summary>
    protected override bool OnExecute() => true;

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        parameters.AddParam("territory_node_subtype", territoryNodeSubtype);
        parameters.AddParam("x", targetX);
        parameters.AddParam("y", targetY);
        return new NetCommand(CommandInterface.Alliance + Verb, parameters.ToString(), true);
    }
}
