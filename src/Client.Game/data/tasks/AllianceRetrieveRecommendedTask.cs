/*
 * Asks the server which alliances to recommend and passes the parsed list to the listeners of
 * RecommendRetrieveEvent. It needs a current player with a realm uid of at least 1. No local state
 * changes, so a refusal leaves nothing to undo.
 */
using Zorvikar.Client.Data.Documents.Alliances;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Json;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Messaging;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>Fetches the alliances recommended to the player ("/alliance/recommend").</summary>
public class AllianceRetrieveRecommendedTask : BaseTask
{
    public const string Verb = "recommend";

    public static readonly JsonPath RecommendResult = new("data", "results");

    /// <summary>Raised on the main thread with the list of alliances as sender, or none.</summary>
    public event EventHandler? RecommendRetrieveEvent;

    public override bool Validate()
    {
        if (Player.GetCurrentPlayer() is not { } player || player.GetRealmUid() < 1)
        {
            FrameworkLogger.Error("Player does not have a realm when recommended alliance call is made.");
            return false;
        }

        return true;
    }

    protected override bool OnExecute() => true;

    protected override void ClearEvents()
    {
        // BaseTask calls this after a final success or failure, so listeners must subscribe before
        // Execute and again before another run.
        RecommendRetrieveEvent = null;
        base.ClearEvents();
    }

    protected override NetCommand CreateNetCommand() => new(CommandInterface.Alliance + Verb);

    /// <summary>
    /// Runs before BaseTask clears the events, so the listeners are still attached when the list is
    /// queued for them.
    /// </summary>
    protected override void OnRequestReceived(NetCommandRequest request) =>
        MessageQueue.Invoke(RecommendRetrieveEvent, this.GetList<Alliance, AllianceMold>(RecommendResult.Get(request.JsonData)));
}
