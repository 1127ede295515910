using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Challenges;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>
/// Gives items to another member's item request ("/alliance/help" with "quantity"). The items leave the
/// inventory at once and come back on a refusal; the player must hold as many as it gives.
/// </summary>
public class AllianceHelpItemTask : AllianceBaseHelpTask
{
    public const string TaskCommand = "help";

    private readonly AllianceHelpRequest assist;
    private readonly int itemQuantity;
    private (AllianceHelpRequest Request, AllianceHelp Help)? given;

    public AllianceHelpItemTask(AllianceHelpRequest assist, int itemQuantity)
    {
        this.assist = assist;
        this.itemQuantity = itemQuantity;
    }

    public override bool Validate() =>
        itemQuantity >= 1
        && Player.GetCurrentPlayer() is { } player && player.HasAlliance() && player.NetworkAlliance is { } alliance && alliance.HasHelpRequests(player)
        && player.Inventory.HasItem(assist.TargetSubtype, itemQuantity);

    protected override bool OnExecute()
    {
        Player player = Player.GetCurrentPlayer()!;
        player.Inventory.Subtract(assist.TargetSubtype, itemQuantity, ActionType.Upgrade, ActionLocation.Alliance, player);
        if (player.NetworkAlliance?.GetAllianceHelpById(assist.Id) is not { } request || !request.IsValidToHelp(player))
        {
            FrameworkLogger.Error("Invalid help request");
            return true;
        }

        AllianceHelp help = CreateHelp(itemQuantity);
        request.GetHelpers().Add(help);
        given = (request, help);
        player.AddTrialProgress(TrialSource.AllianceHelp, itemQuantity, null, null, null);
        player.AdjustCounter(ItemsDonatedCounter, itemQuantity);
        ModelSession.GetPlayerEvents()?.InvokeAllianceEvent(new AllianceSingleHelpRequestEventArgs(player.NetworkAlliance, request, itemQuantity, 0));
        return true;
    }

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        parameters.AddParam("alliance_help_request_id", assist.Id);
        parameters.AddParam("quantity", itemQuantity);
        return new NetCommand(CommandInterface.Alliance + TaskCommand, parameters.ToString());
    }

    // A refusal puts the items back and takes the gift off the request and the donated count, so that neither the
    // inventory nor the request stays wrong until the next reload; a desynchronised copy is reloaded instead.
    protected override void OnRequestFailed(NetCommandRequest request)
    {
        if (request.IsDesynced || Player.GetCurrentPlayer() is not { } player)
        {
            return;
        }

        player.Inventory.AddItem(assist.TargetSubtype, itemQuantity, false);
        player.AdjustCounter(ItemsDonatedCounter, -itemQuantity);
        if (given is { } gift)
        {
            gift.Request.GetHelpers().Remove(gift.Help);
        }
    }
}
