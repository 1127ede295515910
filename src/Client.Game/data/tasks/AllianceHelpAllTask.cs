/*
 * Adds the player's help to the alliance's open timer requests in one pass, then rewards them
 * together. OnExecute leans on Validate for a non-null player and alliance, and CreateNetCommand
 * sends one request that names subtypes rather than single help requests.
 */
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>
/// Answers every timer request of the alliance the player can help ("/alliance/help_all"); the helps and
/// their reward are given at once, item requests are left alone.
/// </summary>
public class AllianceHelpAllTask : AllianceBaseHelpTask
{
    public const string TaskCommand = "help_all";
    public const string ItemRequest = "item";

    /// <summary>The timer requests sent, in this order.</summary>
    public static readonly IReadOnlyList<string> AllianceHelpSubtypes = ["structure", "research", "production_queue"];

    public override bool Validate() =>
        Player.GetCurrentPlayer() is { } player && player.HasAlliance() && player.NetworkAlliance is { } alliance && alliance.HasHelpRequests(player);

    protected override bool OnExecute()
    {
        Player player = Player.GetCurrentPlayer()!;
        Alliance alliance = player.NetworkAlliance!;
        int helps = 0;
        foreach (AllianceHelpRequest request in alliance.GetHelpRequests())
        {
            // With two helpable timer requests and one item request, two helps are added, followed
            // by one reward call for 2 and one event.
            if (request.Subtype != ItemRequest && request.IsValidToHelp(player))
            {
                request.GetHelpers().Add(CreateHelp(1));
                helps++;
            }
        }

        // Validate may pass on item requests alone; the task then succeeds without a reward or an
        // event.
        if (helps == 0)
        {
            return true;
        }

        long reward = GiveHelpRewards(player, helps);
        // The event gets a copy of the request list, so later changes to the alliance's list do
        // not alter what handlers hold.
        ModelSession.GetPlayerEvents()?.InvokeAllianceEvent(new AllianceHelpAllEventArgs(alliance, helps, [.. alliance.GetHelpRequests()], reward));
        return true;
    }

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        // The server is told these subtypes, while OnExecute takes whatever is not an item
        // request, so a new timer subtype has to be added to the list for both sides to match.
        foreach (string subtype in AllianceHelpSubtypes)
        {
            parameters.AddParam("alliance_help_request_subtype[]", subtype);
        }

        return new NetCommand(CommandInterface.Alliance + TaskCommand, parameters.ToString(), true);
    }
}
