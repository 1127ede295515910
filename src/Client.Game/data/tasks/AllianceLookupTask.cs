/*
 * Turns the reply to an alliance lookup into an Alliance and passes it to the AllianceReceived
 * subscribers. An unreadable reply and a refused request end in the same event with a null sender,
 * so a subscriber needs only one handler for all three outcomes.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Alliances;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Json;
using Zorvikar.Client.Framework.Messaging;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>Fetches an alliance by uid ("/alliance/lookup"); a refusal is reported as a lookup without result.</summary>
public class AllianceLookupTask : AllianceUidLookupTask
{
    public const string Verb = "lookup";

    public static readonly JsonPath InvitedPath = new("data", "_invited");

    public AllianceLookupTask(long allianceUid)
        : base(allianceUid, Verb)
    {
    }

    /// <summary>Raised on the main thread with the alliance as sender, or none.</summary>
    public event EventHandler? AllianceReceived;

    protected override void ClearEvents()
    {
        AllianceReceived = null;
        base.ClearEvents();
    }

    protected override void OnRequestReceived(NetCommandRequest request)
    {
        Alliance? alliance = null;
        // Three steps must succeed in turn: the result is a JSON object, it merges into a mold,
        // and the mold converts to an Alliance. If one fails, alliance stays null.
        if (JsonPath.ResultPath.Get(request.JsonData) is JsonObject result
            && MoldManager.Get()?.MergeWithMold<AllianceMold>(result) is { } document
            && StaticMoldManager.Instance.GetMoldCreator(typeof(AllianceMold))?.Convert(document) is Alliance read)
        {
            alliance = read;
            Player? player = Player.GetCurrentPlayer();
            // A lookup of the player's own alliance also replaces the object the player holds;
            // this happens before the event, so subscribers already find the new one there.
            if (player != null && player.HasAlliance() && player.GetAllianceUid() == alliance.GetUniqueId())
            {
                player.NetworkAlliance = alliance;
            }
        }

        MessageQueue.Invoke(AllianceReceived, alliance);
    }

    protected override void OnRequestFailed(NetCommandRequest request) => MessageQueue.Invoke(AllianceReceived, null);
}
