/*
 * Adds one help to a chosen request and rewards the player before the server answers. Validate
 * asks whether the alliance has requests for this player at all; whether the chosen one can still
 * be helped is settled in OnExecute.
 */
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>Answers one help request of another member ("/alliance/help"); the help and its reward are given at once.</summary>
public class AllianceHelpSingleTask : AllianceBaseHelpTask
{
    public const string TaskCommand = "help";

    private readonly AllianceHelpRequest assist;

    public AllianceHelpSingleTask(AllianceHelpRequest assist)
    {
        this.assist = assist;
    }

    public override bool Validate() =>
        Player.GetCurrentPlayer() is { } player && player.HasAlliance() && player.NetworkAlliance is { } alliance && alliance.HasHelpRequests(player);

    protected override bool OnExecute()
    {
        Player player = Player.GetCurrentPlayer()!;
        // The request is looked up again by id because the one passed to the constructor may have
        // been closed or replaced since. If it is gone or no longer valid, the error is logged and
        // the task still returns true, with no help, reward or event.
        if (player.NetworkAlliance?.GetAllianceHelpById(assist.Id) is not { } request || !request.IsValidToHelp(player))
        {
            FrameworkLogger.Error("Invalid help request");
            return true;
        }

        request.GetHelpers().Add(CreateHelp(1));
        long reward = GiveHelpRewards(player, 1);
        ModelSession.GetPlayerEvents()?.InvokeAllianceEvent(new AllianceSingleHelpRequestEventArgs(player.NetworkAlliance, assist, 1, reward));
        return true;
    }

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        parameters.AddParam("alliance_help_request_id", assist.Id);
        return new NetCommand(CommandInterface.Alliance + TaskCommand, parameters.ToString(), true);
    }
}
