/*
 * Requests a single alliance field and copies it from the reply into the player's existing network
 * alliance. Validate demands that alliance beforehand, and OnRequestReceived looks the player up
 * again when the reply arrives. ReadAlliance turns the reply into a document and also serves
 * AllianceLoadChallengePositionsTask.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Alliances;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;
using Zorvikar.Client.Framework.Json;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>Reloads the gift-box experience of the player's alliance ("/alliance/load" of "cache_xp").</summary>
public class AllianceLoadCacheXPTask : BaseTask
{
    public const string TaskCommand = "load";

    private const string FieldToLoad = "cache_xp";

    public override bool Validate() => Player.GetCurrentPlayer() is { } player && player.HasAlliance() && player.NetworkAlliance != null;

    protected override bool OnExecute() => true;

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        parameters.AddParam("fields[]", FieldToLoad);
        return new NetCommand(CommandInterface.Alliance + TaskCommand, parameters.ToString());
    }

    protected override void OnRequestReceived(NetCommandRequest request)
    {
        // The player may have left the alliance while the request was under way; the reply is then
        // dropped without an error.
        if (Player.GetCurrentPlayer() is not { } player || !player.HasAlliance())
        {
            return;
        }

        if (ReadAlliance(request) is not { } document)
        {
            FrameworkLogger.Error("Failed to receive alliance cache xp");
            return;
        }

        // Only cache_xp is taken from the document, because it is the only field requested.
        player.NetworkAlliance?.SetCacheXp(document.cache_xp);
    }

    /// <summary>The reply's result read as an alliance document; none when it is not an object.</summary>
    internal static AllianceMold? ReadAlliance(NetCommandRequest request)
    {
        // A missing document manager also gives null, as parsing needs it.
        if (JsonPath.ResultPath.Get(request.JsonData) is not JsonObject result || MoldManager.Get() is not { } molds)
        {
            return null;
        }

        var document = new AllianceMold();
        JsonParserUtils.ParseObject(molds, document, result);
        return document;
    }
}
