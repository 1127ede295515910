using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Messaging;
using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Features.Shop.Purchasing;

/// <summary>The controller of a store without extensions of its own: a deferred payment is only told to the player.</summary>
public class DefaultPurchasingController : CorePurchasingController
{
    // The store may say so on a thread of its own; everything but the log goes to the main thread.
    protected override void OnPurchaseDeferred(string productId)
    {
        FrameworkLogger.Warning("Product Purchase Deferred: " + productId);
        MessageQueue.InvokeAction(() =>
        {
            PurchasingManager.Instance.SetAnyPurchaseInProgress(false);
            SharedPlayerUtils.GetServiceNoErrors<INotificationBoxService>()?.ShowCritical(
                LanguageContext.GetScriptLanguageEntry("purchase_pending", "Pending Purchase") ?? "Pending Purchase",
                LanguageContext.GetScriptLanguageEntry("purchase_pending_message", "Purchase is pending") ?? "Purchase is pending",
                NotificationBoxStyle.Attention);
        });
    }
}
