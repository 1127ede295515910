using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Shops;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Messaging;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>
/// A step of a desktop store's purchase flow: it changes nothing before the reply and reports the outcome on
/// <see cref="PurchaseResultEvent"/>. Tokens and order ids go to the server as parameters and are never logged.
/// </summary>
public abstract class DesktopPurchaseTask : BaseTask
{
    protected readonly string? purchaseSubtype;

    protected DesktopPurchaseTask(string? purchaseSubtype)
    {
        this.purchaseSubtype = purchaseSubtype;
    }

    /// <summary>The outcome, with the task as sender; not dropped with the other listeners.</summary>
    public event EventHandler<PremiumShopEventArgs>? PurchaseResultEvent;

    protected static bool HasSteamId() => !string.IsNullOrEmpty(Player.GetCurrentPlayer()?.SteamId);

    protected override bool OnExecute() => true;

    protected void RaiseResult(PremiumShopEventArgs args) => MessageQueue.InvokeGeneric(ref PurchaseResultEvent, this, args);

    /// <summary>Raises the purchase's completion, with a current player.</summary>
    protected void RaiseComplete()
    {
        if (Player.GetCurrentPlayer() == null)
        {
            return;
        }

        Purchase? purchase = gameManager?.GetInstanceManager()?.Shop?.GetPurchase(purchaseSubtype);
        RaiseResult(new PurchaseCompleteEventArgs(PurchaseEventType.Success, purchase, null));
    }

    /// <summary>Raises the failure with the server's error, with a current player.</summary>
    protected void RaiseFailed(NetCommandRequest request)
    {
        if (Player.GetCurrentPlayer() != null)
        {
            RaiseResult(new PurchaseFailEventArgs(purchaseSubtype, purchaseSubtype, request.Error));
        }
    }
}
