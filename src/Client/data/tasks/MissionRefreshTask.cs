/*
 * Reloads only the mission list of the current player through the player load command. Nothing
 * changes locally until the reply arrives; OnRequestReceived then converts the records and
 * replaces the player's missions in one call.
 */
using Zorvikar.Client.Data.Documents.Campaign;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>Asks the server for the player's current missions and puts them in place of the list held.</summary>
public class MissionRefreshTask : BaseTask
{
    public override bool Validate() => Player.GetCurrentPlayer() != null;

    protected override bool OnExecute() => true;

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        parameters.AddParam("fields[]", "missions");
        return new NetCommand(CommandInterface.Player + PlayerLoadTask.Verb, parameters.ToString());
    }

    protected override void OnRequestReceived(NetCommandRequest request)
    {
        var missions = PlayerFieldsReader.Read(JsonPath.ResultPath.Get(request.JsonData))?.missions;
        // A reply without missions, or with an empty list, leaves the missions held untouched, so
        // this task cannot clear them.
        if (missions == null || missions.Length == 0)
        {
            return;
        }

        Player.GetCurrentPlayer()?.SetMissions(PlayerFieldsReader.Convert<Mission>(missions));
    }
}
