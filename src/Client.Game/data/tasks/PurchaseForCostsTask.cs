/*
 * Takes a sale's costs from the current player before the server answers, and keeps what is needed
 * to undo that. OnExecute fills snapshot and itemsTaken while it removes the costs, and
 * CreateNetCommand then names the purchase to the server. Both reply handlers end in Report, which
 * tells this task's listeners and the player's events; OnRequestFailed first uses the two recorded
 * fields to put the costs back.
 */
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Costs;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Shops;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;
using Zorvikar.Client.Framework.Messaging;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>
/// Buys a sale with in-game currency ("/player/purchase_for_costs"): its costs leave at once (each at most
/// down to zero) and the grant follows the server's answer. A refusal puts the costs back.
/// </summary>
public class PurchaseForCostsTask : BaseTask
{
    private readonly Purchase purchase;
    private readonly Sale sale;
    /// <summary>
    /// What was really removed, which can be less than the cost asked for; a refund gives back
    /// these counts and not the sale's.
    /// </summary>
    private readonly List<(string Subtype, int Quantity)> itemsTaken = [];
    private RewardGrantSnapshot? snapshot;

    public PurchaseForCostsTask(Purchase purchase, Sale sale)
    {
        ArgumentNullException.ThrowIfNull(purchase);
        ArgumentNullException.ThrowIfNull(sale);
        this.purchase = purchase;
        this.sale = sale;
    }

    /// <summary>The outcome, with the task as sender; posted to the main thread a dispatch later.</summary>
    public event EventHandler<PremiumPurchaseForCostsEventArgs>? PurchaseResultEvent;

    /// <summary>
    /// A sale without costs passes, because TrueForAll is true for an empty list.
    /// </summary>
    public override bool Validate() =>
        Player.GetCurrentPlayer() is { } player && sale.GetCosts().TrueForAll(cost => SharedCostUtils.CanAffordCost(player, cost, 1));

    protected override bool OnExecute()
    {
        if (Player.GetCurrentPlayer() is not { } player)
        {
            return false;
        }

        // Taken before the loop, so that it holds the player's state from before any cost leaves.
        snapshot = RewardGrantSnapshot.Take(player, null);
        foreach (Cost cost in sale.GetCosts())
        {
            if (cost.IsCurrency())
            {
                // Capped at the amount held: a cost of 500 against 300 owned subtracts 300 and
                // leaves 0.
                player.CurrencySet.Subtract(cost.TargetSubtype, Math.Min(cost.Quantity, player.CurrencySet.Quantity(cost.TargetSubtype)));
            }
            else
            {
                int owned = player.Inventory.Quantity(cost.TargetSubtype);
                // The cast cannot overflow, since the smaller of the two is at most owned, which
                // is an int.
                int taken = (int)Math.Min(cost.Quantity, owned);
                if (taken > 0 && player.Inventory.Subtract(cost.TargetSubtype, taken, ActionType.PurchaseSale, ActionLocation.Shop, player))
                {
                    // Recorded only once Subtract reports success, so a refund cannot add items
                    // that never left.
                    itemsTaken.Add((cost.TargetSubtype!, taken));
                }
            }
        }

        snapshot.Store();
        return true;
    }

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        parameters.AddParam("purchase_subtype", purchase.Subtype);
        return new NetCommand(CommandInterface.Player + "purchase_for_costs", parameters.ToString());
    }

    protected override void ClearEvents()
    {
        base.ClearEvents();
        PurchaseResultEvent = null;
    }

    protected override void OnRequestReceived(NetCommandRequest request) => Report(PurchaseForCostsResult.Success);

    protected override void OnRequestFailed(NetCommandRequest request)
    {
        // A desynced request restores nothing here, yet the failure is still reported below.
        if (Player.GetCurrentPlayer() is { } player && snapshot != null && !request.IsDesynced)
        {
            snapshot.Revert(player);
            // Only items are listed here; currency costs are not in itemsTaken, so their return
            // rests on the snapshot.
            foreach ((string subtype, int count) in itemsTaken)
            {
                player.Inventory.AddItem(subtype, count, true);
            }

            // Emptied so that the same items cannot be given back twice.
            itemsTaken.Clear();
        }

        Report(PurchaseForCostsResult.Failed);
    }

    private void Report(PurchaseForCostsResult result)
    {
        // Without a current player the outcome is dropped for both audiences.
        if (Player.GetCurrentPlayer() == null)
        {
            return;
        }

        var args = new PremiumPurchaseForCostsEventArgs(result, purchase, sale);
        MessageQueue.InvokeGeneric(ref PurchaseResultEvent, this, args);
        Zorvikar.Client.Data.Model.ModelSession.GetPlayerEvents()?.InvokePremiumShopEvent(args);
    }
}
