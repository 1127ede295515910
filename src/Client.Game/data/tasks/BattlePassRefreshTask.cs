using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Challenges;
using Zorvikar.Client.Data.Model.Challenges;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>
/// Re-reads the player's battle passes ("/player/load" of "_battle_passes") and puts them in place of those
/// held. A reply without the member leaves the player without battle passes, as the server means it.
/// </summary>
public class BattlePassRefreshTask : BaseTask
{
    public const string Field = "_battle_passes";

    public override bool Validate() => Player.GetCurrentPlayer() != null;

    protected override bool OnExecute() => true;

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        parameters.AddParam("fields[]", Field);
        return new NetCommand(CommandInterface.Player + PlayerLoadTask.Verb, parameters.ToString());
    }

    protected override void OnRequestReceived(NetCommandRequest request)
    {
        if (Player.GetCurrentPlayer() is not { } player)
        {
            return;
        }

        BattlePasses? passes = null;
        if (JsonPath.ResultPath.Get(request.JsonData).Get(Field) is JsonObject received && MoldManager.Get() is { } molds)
        {
            passes = (BattlePasses?)received.ParseBaseObject<BattlePassesMold>(molds, false);
        }

        player.SetBattlePasses(passes);
    }
}
