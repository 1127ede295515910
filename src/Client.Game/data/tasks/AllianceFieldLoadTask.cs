using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Alliances;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;
using Zorvikar.Client.Framework.Json;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>
/// Reloads one field of the player's alliance ("/alliance/load" with that field). The reply is read as an
/// alliance document and handed to the subclass; a reply that cannot be used is logged as an error.
/// </summary>
public abstract class AllianceFieldLoadTask : BaseTask
{
    public const string TaskCommand = "load";

    private readonly string field;
    private readonly string failure;

    protected AllianceFieldLoadTask(string field, string failure)
    {
        this.field = field;
        this.failure = failure;
    }

    public override bool Validate() => Player.GetCurrentPlayer() is { } player && player.HasAlliance() && player.NetworkAlliance != null;

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        parameters.AddParam("fields[]", field);
        return new NetCommand(CommandInterface.Alliance + TaskCommand, parameters.ToString());
    }

    protected override void OnRequestReceived(NetCommandRequest request)
    {
        if (Player.GetCurrentPlayer() is not { } player || !player.HasAlliance())
        {
            return;
        }

        if (ReadAlliance(request) is not { } document || !Apply(player, document))
        {
            FrameworkLogger.Error(failure);
        }
    }

    /// <summary>Takes the reloaded field into the player's alliance; false when there is none to take it.</summary>
    protected abstract bool Apply(Player player, AllianceMold document);

    /// <summary>The reply's result read as an alliance document; none when it is not an object.</summary>
    internal static AllianceMold? ReadAlliance(NetCommandRequest request)
    {
        if (JsonPath.ResultPath.Get(request.JsonData) is not JsonObject result || MoldManager.Get() is not { } molds)
        {
            return null;
        }

        var document = new AllianceMold();
        JsonParserUtils.ParseObject(molds, document, result);
        return document;
    }
}
