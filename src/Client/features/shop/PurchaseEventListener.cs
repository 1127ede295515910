using Zorvikar.Client.Data.Events.Systems;
using Zorvikar.Client.Data.Model.Shops;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Services;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.Shop;

/// <summary>
/// Hears every granted purchase of its scene: it keeps it in the player's purchase history and tells the
/// analytics. Started after the session, since a new session drops the purchasing manager's subscribers.
/// </summary>
public class PurchaseEventListener(Component? manager) : SystemEventListener(manager)
{
    public override void Start()
    {
        PurchasingManager.Instance.OnBuySuccess -= OnBuySuccess;
        PurchasingManager.Instance.OnBuySuccess += OnBuySuccess;
    }

    public override void End() => PurchasingManager.Instance.OnBuySuccess -= OnBuySuccess;

    private void OnBuySuccess(Purchase purchase, Sale? sale)
    {
        FrameworkLogger.Message("On buy success purchase = " + purchase.Subtype);
        try
        {
            PlayerPreferenceUtils.StorePurchaseInPreferences(purchase.Subtype ?? string.Empty);
        }
        catch (Exception exception)
        {
            FrameworkLogger.Error("Storing the purchase failed: " + exception.GetType().Name);
        }

        AnalyticsEventsManager.Get().SendPremiumPurchaseCompleted(purchase.Subtype);
        if (sale != null && sale.GetCosts().Count > 0)
        {
            // The reward window that shows a sale bought for costs is not built yet; its grant is already applied.
            FrameworkLogger.Message("On buy success sale = " + sale.Subtype);
            return;
        }

        FrameworkLogger.Message("Buy Success; Misc notification should auto claim purchase reward");
    }
}
