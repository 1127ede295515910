/*
 * Requests the alliance's challenge positions, refills the player's alliance with them and then
 * raises AllianceReceived. The reply is parsed by AllianceLoadCacheXPTask.ReadAlliance. The early
 * returns in OnRequestReceived leave the old positions untouched and do not raise the event.
 */
using Zorvikar.Client.Data.Model.Utils;
using Zorvikar.Client.Data.Model.Challenges;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Messaging;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>Reloads the challenge positions of the player's alliance ("/alliance/load" of "challenge_positions").</summary>
public class AllianceLoadChallengePositionsTask : BaseTask
{
    public const string TaskCommand = "load";

    private const string FieldToLoad = "challenge_positions";

    /// <summary>Raised on the main thread, without a sender, once the positions are in.</summary>
    public event EventHandler? AllianceReceived;

    public override bool Validate() => Player.GetCurrentPlayer() is { } player && player.HasAlliance() && player.NetworkAlliance != null;

    /// <summary>
    /// Checks the network alliance again at execution, as it may have gone since Validate.
    /// </summary>
    protected override bool OnExecute() => Player.GetCurrentPlayer()?.NetworkAlliance != null;

    protected override void ClearEvents()
    {
        // Drops the subscribers of this task's own event before the base class clears its events.
        AllianceReceived = null;
        base.ClearEvents();
    }

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        parameters.AddParam("fields[]", FieldToLoad);
        return new NetCommand(CommandInterface.Alliance + TaskCommand, parameters.ToString());
    }

    protected override void OnRequestReceived(NetCommandRequest request)
    {
        if (Player.GetCurrentPlayer() is not { } player || !player.HasAlliance())
        {
            return;
        }

        // Both the document and the alliance are secured before anything is cleared, so a failed
        // reply cannot empty the list.
        if (AllianceLoadCacheXPTask.ReadAlliance(request) is not { } document || player.NetworkAlliance is not { } alliance)
        {
            FrameworkLogger.Error("Failed to receive alliance challenge positions");
            return;
        }

        // The alliance keeps its one list object; it is refilled with the reloaded positions.
        List<ChallengePosition> positions = alliance.GetChallengePositions();
        // Without this, positions from the previous load would remain beside the new ones.
        positions.Clear();
        ModelConversions.AddConverted(document.challenge_positions, positions, m => (ChallengePosition?)m);
        // Comes last, so that handlers find the refilled list.
        MessageQueue.Invoke(AllianceReceived, null);
    }
}
