using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Data.Model.Shops;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;
using Zorvikar.Client.Framework.Messaging;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>
/// Brings a store purchase to the server ("/player/purchase"), which checks the receipt with the store and
/// grants the purchase; nothing is granted before it answers. The store flow's subclass adds the receipt's
/// parameters and builds the result events. The receipt is sent as a parameter and never logged.
/// </summary>
public abstract class PurchaseTask : BaseTask
{
    protected readonly Purchase purchase;
    protected readonly string? receipt;

    protected PurchaseTask(Purchase purchase, string? receipt)
    {
        ArgumentNullException.ThrowIfNull(purchase);
        this.purchase = purchase;
        this.receipt = receipt;
    }

    /// <summary>The outcome, with the task as sender; not dropped with the other listeners.</summary>
    public event EventHandler<PremiumShopEventArgs>? PurchaseResultEvent;

    public override bool Validate() =>
        Player.GetCurrentPlayer() != null && gameManager?.GetInstanceManager()?.Shop?.GetPurchase(purchase.Subtype) != null;

    protected override bool OnExecute() => true;

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        parameters.AddParam("purchase_subtype", purchase.Subtype);
        AddStandardPurchaseParams(parameters);
        return new NetCommand(CommandInterface.Player + "purchase", parameters.ToString());
    }

    /// <summary>Adds the store's receipt parameters after the purchase's subtype.</summary>
    protected abstract void AddStandardPurchaseParams(HttpPostParamBuilder builder);

    protected abstract PremiumShopEventArgs GetFailedEvent(NetCommandRequest request);

    protected abstract PremiumShopEventArgs GetPurchaseEvent();

    protected override void OnRequestReceived(NetCommandRequest request)
    {
        if (Player.GetCurrentPlayer() == null)
        {
            return;
        }

        PremiumShopEventArgs args = GetPurchaseEvent();
        MessageQueue.InvokeGeneric(ref PurchaseResultEvent, this, args);
        IPlayerEvents? events = ModelSession.GetPlayerEvents();
        events?.InvokePremiumShopEvent(args);
        Reward? reward = purchase.Reward;
        if (reward is { BonusDailyDays: > 0, BonusDailyReward: { Length: > 0 } bonus })
        {
            events?.InvokePledgeEvent(new PledgeRewardEventArgs(PledgeEventType.Started, Reward.Create(bonus)));
        }
    }

    protected override void OnRequestFailed(NetCommandRequest request)
    {
        if (Player.GetCurrentPlayer() == null)
        {
            return;
        }

        PremiumShopEventArgs args = GetFailedEvent(request);
        MessageQueue.InvokeGeneric(ref PurchaseResultEvent, this, args);
        ModelSession.GetPlayerEvents()?.InvokePremiumShopEvent(args);
    }
}
