/*
 * Requests the rallies of the player's alliance and hands the players read from the reply to the
 * OnRalliesReceived subscribers. It stores nothing itself, so the event is the only way to the
 * result and must be subscribed to before the reply arrives.
 */
using Zorvikar.Client.Data.Documents.Players;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Json;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>Fetches the running rallies of the player's alliance ("/alliance/rallies").</summary>
public class AllianceRalliesTask : BaseTask
{
    public const string Verb = "rallies";

    private static readonly JsonPath ResultsPath = new("data", "results");

    /// <summary>Called directly, on the main thread, with the players of the rallies; null for an unreadable answer.</summary>
    public delegate void AllianceRalliesEvent(List<Player>? players);

    public event AllianceRalliesEvent? OnRalliesReceived;

    public override bool Validate() => Player.GetCurrentPlayer()?.HasAlliance() == true;

    protected override bool OnExecute() => true;

    protected override NetCommand CreateNetCommand() => new(CommandInterface.Alliance + Verb, null, true);

    protected override void ClearEvents()
    {
        OnRalliesReceived = null;
        base.ClearEvents();
    }

    protected override void OnRequestReceived(NetCommandRequest request)
    {
        AllianceRalliesEvent? handler = OnRalliesReceived;
        // With no subscriber the reply is not even parsed, and an invalid one is not logged.
        if (handler == null)
        {
            return;
        }

        if (ResultsPath.Get(request.JsonData) is System.Text.Json.Nodes.JsonObject results)
        {
            handler(this.GetList<Player, PlayerMold>(results.Get("players")));
            return;
        }

        // Reached when the results are not a JSON object; subscribers are still called, with null,
        // so they can stop waiting.
        FrameworkLogger.Error("Invalid rallies results received.");
        handler(null);
    }
}
