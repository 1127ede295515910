/*
 * Compares two lists of marches by id, the server's and the player's, and writes the outcome to
 * the log. OnRequestReceived first walks the server's list and hands each entry to Compare with
 * its local counterpart, then walks the local list for marches the server lacks and for repeated
 * ids. Both passes are needed, since each finds only what is missing from the other side.
 */
using System.Text;
using Zorvikar.Client.Data.Documents.Realms;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;
using Zorvikar.Client.Framework.Json;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>
/// Reloads the player's marches and logs every difference from the marches held here. A diagnostic: the
/// model is not changed.
/// </summary>
public class MarchValidateTask : BaseTask
{
    public override bool Validate() => true;

    protected override bool OnExecute() => true;

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        // Only the marches field is requested, through the same verb as the player load.
        parameters.AddParam("fields[]", "marches");
        return new NetCommand(CommandInterface.Player + PlayerLoadTask.Verb, parameters.ToString(), recoverSyncError: true);
    }

    protected override void OnRequestReceived(NetCommandRequest request)
    {
        // Without a player or a marches field in the reply the comparison ends silently, so an
        // empty log does not mean that the marches agree.
        if (Player.GetCurrentPlayer() is not { } player || PlayerFieldsReader.Read(JsonPath.ResultPath.Get(request.JsonData))?.marches is not { } serverMarches)
        {
            return;
        }

        List<March> marches = player.GetMarches();
        foreach (MarchMold? server in serverMarches)
        {
            if (server != null)
            {
                // Find returns the first march with this id, so a local duplicate is not compared
                // here; the second loop reports it.
                Compare(marches.Find(m => m.Id == server.id), server);
            }
        }

        var seen = new HashSet<long>();
        foreach (March march in marches)
        {
            if (!Array.Exists(serverMarches, s => s?.id == march.Id))
            {
                LogUtils.LogError("Missing server march: " + march.Id + " Intent: " + march.Intent + " Stage: " + march.Stage);
            }

            // Add returns false for an id already in the set, so three marches sharing one id log
            // two duplicates.
            if (!seen.Add(march.Id))
            {
                LogUtils.LogError("Duplicate March: " + march.Id);
            }
        }
    }

    private static void Compare(March? march, MarchMold server)
    {
        if (march == null)
        {
            LogUtils.LogError("Missing client march: " + server.id + " Intent: " + server.intent + " Stage: " + server.stage);
            return;
        }

        // Each difference starts with a comma so that it can follow the "Invalid March" prefix,
        // with the local value before the server's. Intent 1 here against 2 there logs "Invalid
        // March, Mismatched intent: 1 - 2".
        var differences = new StringBuilder();
        if ((int)march.Intent != server.intent)
        {
            differences.Append(", Mismatched intent: ").Append((int)march.Intent).Append(" - ").Append(server.intent);
        }

        if ((int)march.Stage != server.stage)
        {
            differences.Append(", Mismatched stage: ").Append((int)march.Stage).Append(" - ").Append(server.stage);
        }

        if (march.StartX != server.start_x || march.StartY != server.start_y)
        {
            differences.Append(", Mismatched start: ").Append(march.StartX).Append(',').Append(march.StartY)
                .Append(" - ").Append(server.start_x).Append(',').Append(server.start_y);
        }

        if (march.DestinationX != server.destination_x || march.DestinationY != server.destination_y)
        {
            differences.Append(", Mismatched destination: ").Append(march.DestinationX).Append(',').Append(march.DestinationY)
                .Append(" - ").Append(server.destination_x).Append(',').Append(server.destination_y);
        }

        if (differences.Length == 0)
        {
            LogUtils.Log("Valid March: " + march.Id);
        }
        else
        {
            LogUtils.LogError("Invalid March" + differences);
        }
    }
}
