using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Events.Systems;
using Zorvikar.Client.Data.Model.Shops;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Features.Shop.Rewards;
using Zorvikar.Client.Services;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.Shop;

/// <summary>
/// Hears every granted purchase of its scene: it keeps it in the player's purchase history, tells the
/// analytics and shows a sale bought for costs in the reward window. Started after the session, since a new session drops the purchasing manager's subscribers.
/// </summary>
public class PurchaseEventListener(Component? manager) : SystemEventListener(manager)
{
    public const string PurchaseTitle = "notification_purchase_title";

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
            // A store purchase is shown by the server's inbox notification; a sale bought for costs has no such notice.
            FrameworkLogger.Message("On buy success sale = " + sale.Subtype);
            if (WindowFactory.Instance?.GetRewardWindow() is { } window && window.GetContentPanel() is RewardPanel panel)
            {
                ActivityManager.Show(window, true);
                panel.Init(RewardPanelType.Bundle, LanguageContext.GetScriptText(PurchaseTitle, PurchaseTitle), null, purchase.Reward is { } reward ? [reward] : [], 1);
            }

            return;
        }

        FrameworkLogger.Message("Buy Success; Misc notification should auto claim purchase reward");
    }
}
