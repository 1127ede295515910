using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Heroes;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>Reloads the list of the player's heroes that other players hold captive ("/player/load" of "_heroes").</summary>
public class HeroFindCapturedTask : BaseTask
{
    public override bool Validate() => Player.GetCurrentPlayer() != null;

    protected override bool OnExecute() => true;

    protected override void OnRequestReceived(NetCommandRequest request)
    {
        if (Player.GetCurrentPlayer() is not { } player
            || request.JsonData.Get("data").Get("result").Get("_heroes") is not JsonArray array)
        {
            return;
        }

        // Read as the snapshot reads it, so a record needs no document of its own.
        var captured = PlayerFieldsReader.Convert<CapturedHeroes>(
            PlayerFieldsReader.Read(new JsonObject { ["_heroes"] = array.DeepClone() })?._heroes);
        player.SetCapturedHeroes(captured);
    }

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        parameters.AddParam("fields[]", "_heroes");
        return new NetCommand(CommandInterface.Player + "load", parameters.ToString());
    }
}
