/*
 * Calls off a rally that is still gathering, leaving the client's model alone until the server
 * replies. Validation requires a player, a structure of the rally kind and a rally in progress;
 * the command then carries that structure's uid. The reply handler looks up the player, home city
 * and rally afresh instead of keeping them from validation, and updates two separate places that
 * hold rally state.
 */
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>
/// Calls off the player's gathering rally ("/structure/rally_cancel"). On the reply the rally leaves the
/// alliance's rally list and the home city's alliance hall is cleared, whether or not the list held it.
/// </summary>
public class CancelRallyTask : BaseTask
{
    public const string Verb = "rally_cancel";

    private readonly Structure? situationRoom;

    public CancelRallyTask(Structure? situationRoom)
    {
        this.situationRoom = situationRoom;
    }

    /// <summary>
    /// The null check on situationRoom is what lets CreateNetCommand use it with "!". A missing
    /// structure service makes the task invalid, since the pattern fails on null.
    /// </summary>
    public override bool Validate() =>
        Player.GetCurrentPlayer() != null && situationRoom != null
        && SharedPlayerUtils.GetServiceNoErrors<IStructureService>() is { } structures && structures.IsRallyStructure(situationRoom)
        && SharedRallyUtils.IsRallyInProgress();

    protected override bool OnExecute() => true;

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        StructureUid.Add(parameters, situationRoom!);
        return StructureUid.Hold(new NetCommand(CommandInterface.Structure + Verb, parameters.ToString()), situationRoom!);
    }

    protected override void OnRequestReceived(NetCommandRequest request)
    {
        if (Player.GetCurrentPlayer() is not { } player || player.GetHome() is not { } home)
        {
            return;
        }

        // The rally leaves the cache before the event goes out, so a listener reading the cache no
        // longer finds it there and must take it from the event's arguments.
        if (SharedPlayerUtils.GetPlayerController()?.GetRallyCache() is { } cache && cache.GetBriefingRally(player.GetUniqueId()) is { } rally)
        {
            cache.RemoveRally(rally);
            ModelSession.GetPlayerEvents()?.InvokeRallyEvent(new RallyEventArgs(RallyEventType.Cancelled, rally));
        }

        // The hall is looked up by subtype in the home city, not taken from situationRoom.
        if (SharedPlayerUtils.GetServiceNoErrors<IStructureService>()?.GetRallyStructureSubtype() is { } subtype
            && home.GetHighestLevelStructureByBuildingType(subtype) is { } hall)
        {
            hall.ClearRally();
        }
    }
}
