/*
 * Takes granted pieces out of the alliance's stock before the server answers. Validate proves that
 * the item, the player and the alliance exist and that the stock suffices; OnExecute relies on
 * this when it dereferences them without checks. OnExecute also records whether the item left the
 * alliance, and OnRequestFailed uses that record to decide whether to add it again.
 */
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Errors;
using Zorvikar.Client.Framework.Http;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>
/// Grants pieces of an alliance item to a member ("/alliance/grant_item"); the rank needs
/// "grant_alliance_item". The pieces leave the alliance at once and come back on a <c>Sync</c> refusal.
/// </summary>
public class AllianceGrantItemTask : BaseTask
{
    public const string Verb = "grant_item";
    public const string GrantPermission = "grant_alliance_item";

    private readonly long targetPlayerUid;
    private readonly AllianceItem? allianceItem;
    private readonly int quantity;
    private bool removed;

    public AllianceGrantItemTask(long targetPlayerUid, AllianceItem? allianceItem, int quantity)
    {
        this.targetPlayerUid = targetPlayerUid;
        this.allianceItem = allianceItem;
        this.quantity = quantity;
    }

    /// <summary>
    /// The null test on the item comes first because the later terms read it. Contains ties the
    /// item to the current alliance, so one kept from an earlier alliance is refused.
    /// </summary>
    public override bool Validate() =>
        allianceItem != null && targetPlayerUid > 0
        && Player.GetCurrentPlayer() is { } player && player.HasAlliance() && player.NetworkAlliance is { } alliance
        && Alliance.CheckPermission(player, GrantPermission)
        && !allianceItem.IsExpired() && quantity >= 1 && allianceItem.Quantity >= quantity
        && alliance.GetAllianceItems().Contains(allianceItem);

    protected override bool OnExecute()
    {
        Alliance alliance = Player.GetCurrentPlayer()!.NetworkAlliance!;
        // With 5 pieces, granting 2 leaves 3 and raises a Changed event; granting all 5 leaves 0,
        // and the item is removed from the alliance instead.
        allianceItem!.Quantity -= quantity;
        if (allianceItem.Quantity < 1)
        {
            removed = alliance.RemoveAllianceItem(allianceItem);
        }
        else
        {
            ModelSession.GetPlayerEvents()?.InvokeAllianceEvent(new AllianceItemEventArgs(alliance, AllianceItemEventType.Changed, allianceItem));
        }

        return true;
    }

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        parameters.AddParam("target_uid", targetPlayerUid);
        parameters.AddParam("item_subtype", allianceItem!.TargetSubtype);
        parameters.AddParam("quantity", quantity);
        return new NetCommand(CommandInterface.Alliance + Verb, parameters.ToString(), true);
    }

    protected override void OnRequestFailed(NetCommandRequest request)
    {
        // Errors other than Sync leave the deduction in place, and an item that has expired
        // meanwhile is not brought back.
        if (request.Error != Error.Sync || Player.GetCurrentPlayer()?.NetworkAlliance is not { } alliance || allianceItem == null || allianceItem.IsExpired())
        {
            return;
        }

        // The pieces are added before the item rejoins the alliance, so that it does not return
        // with a quantity of 0.
        allianceItem.Quantity += quantity;
        if (removed)
        {
            alliance.AddAllianceItem(allianceItem);
        }

        FrameworkLogger.Error("Restored alliance item");
    }
}
