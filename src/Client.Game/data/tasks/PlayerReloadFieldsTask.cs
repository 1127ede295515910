using Zorvikar.Client.Data.Documents.Players;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>Re-reads some fields of the current player ("/player/load" with "fields[]") and hands the reply's fields to the subclass.</summary>
public abstract class PlayerReloadFieldsTask : BaseTask
{
    private readonly string[] fields;

    protected PlayerReloadFieldsTask(params string[] fields)
    {
        this.fields = fields;
    }

    public override bool Validate() => Player.GetCurrentPlayer() != null;

    protected override bool OnExecute() => true;

    /// <summary>The fields the reply held as a player document; none without documents or a result.</summary>
    protected abstract void OnFieldsReceived(PlayerMold? received);

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        foreach (string field in fields)
        {
            parameters.AddParam("fields[]", field);
        }

        return new NetCommand(CommandInterface.Player + PlayerLoadTask.Verb, parameters.ToString());
    }

    protected override void OnRequestReceived(NetCommandRequest request) =>
        OnFieldsReceived(PlayerFieldsReader.Read(JsonPath.ResultPath.Get(request.JsonData)));
}
