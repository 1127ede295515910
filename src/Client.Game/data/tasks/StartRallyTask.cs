/*
 * Checks that a rally may leave early and asks the server to send it. Validation needs a player, a
 * rally structure of sufficient level and enough unit groups gathered in it. The request carries
 * only the structure's uid.
 */
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>Sends a gathering rally off before its briefing ends ("/structure/rally_go"); nothing changes before the server's events.</summary>
public class StartRallyTask : BaseTask
{
    public const string Verb = "rally_go";
    public const int DefaultGoLevel = 8;

    private readonly Structure? situationRoom;

    public StartRallyTask(Structure? situationRoom)
    {
        this.situationRoom = situationRoom;
    }

    /// <summary>
    /// The null test on the structure comes first because the later conditions read it, and
    /// CreateNetCommand relies on it being set.
    /// </summary>
    public override bool Validate() =>
        Player.GetCurrentPlayer() != null && situationRoom != null
        && SharedPlayerUtils.GetServiceNoErrors<IStructureService>() is { } structures && structures.IsRallyStructure(situationRoom)
        && situationRoom.GetLevel() >= SharedRallyUtils.GetRallyGoLevel(DefaultGoLevel)
        && situationRoom.UnitGroups.Count >= SharedRallyUtils.GetMinimumRallyMembers(0);

    protected override bool OnExecute() => true;

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        StructureUid.Add(parameters, situationRoom!);
        // If the structure has no uid yet, Hold attaches a prerequisite that keeps the command
        // back until it does.
        return StructureUid.Hold(new NetCommand(CommandInterface.Structure + Verb, parameters.ToString(), true), situationRoom!);
    }
}
