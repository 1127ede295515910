using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Utils;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets.Text;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Ui.Presentation.Purchasing;

/// <summary>
/// Asks the player to confirm a purchase that spends a large amount of the premium currency. Small purchases
/// and purchases the player cannot pay go straight through: the purchase flow deals with a missing amount.
/// </summary>
public static class PremiumPurchaseWarning
{
    public const long PremiumCostThreshold = 5000;
    public const string purchaseWarningText = "currency_purchase_warning_text";
    public const string ConfirmHeaderText = "confirm_header_text";

    private static readonly NotificationBoxResult[] CancelAndOk = [NotificationBoxResult.Cancel, NotificationBoxResult.Ok];

    public static long GetPremiumCostThreshold() => PremiumCostThreshold;

    /// <summary>True when a box was opened (the action runs on Ok); false when the action ran at once or was refused.</summary>
    public static bool ShowPremiumPurchasingWarning(Action? purchaseAction, PremiumCostCalculator? costCalculator)
    {
        if (purchaseAction == null || costCalculator == null)
        {
            LogUtils.LogError("Invalid parameters for purchasing warning");
            return false;
        }

        return ShowPremiumPurchasingWarning(purchaseAction, costCalculator());
    }

    public static bool ShowPremiumPurchasingWarning(Action purchaseAction, long premiumCost)
    {
        ArgumentNullException.ThrowIfNull(purchaseAction);
        // Without a player nothing can be paid, so nothing is bought and nothing is asked.
        Player? player = Player.GetCurrentPlayer();
        if (player == null)
        {
            LogUtils.LogError("No player to confirm a premium purchase with");
            return false;
        }

        if (!player.CurrencySet.CanSubtract(CurrencyTypeConverter.Get(CurrencyType.VuveRazevidi), premiumCost) || premiumCost < PremiumCostThreshold)
        {
            purchaseAction();
            return false;
        }

        string subtype = SharedCurrencyDefines.PremiumCurrencySubtype;
        return Ask(purchaseAction, subtype, SharedFormatUtils.LargeValueFormat(premiumCost));
    }

    /// <summary>The same confirmation for another currency, whatever the amount.</summary>
    public static bool ShowNonPremiumPurchasingWarning(Action purchaseAction, long cost, string currencySubtype)
    {
        ArgumentNullException.ThrowIfNull(purchaseAction);
        Player? player = Player.GetCurrentPlayer();
        if (player == null)
        {
            LogUtils.LogError("No player to confirm a purchase with");
            return false;
        }

        if (!player.CurrencySet.CanSubtract(currencySubtype, cost))
        {
            purchaseAction();
            return false;
        }

        return Ask(purchaseAction, currencySubtype, SharedFormatUtils.LargeValueFormat(cost));
    }

    private static bool Ask(Action purchaseAction, string currencySubtype, string cost)
    {
        string? currencyName = (MoldManager.Get()?.GetMold("currency", currencySubtype) as INameable).GetNameTranslation();
        string message = StringUtils.SafeFormat(LanguageContext.GetScriptLanguageEntry(purchaseWarningText, purchaseWarningText), [currencySubtype, cost, currencyName]);
        string title = LanguageContext.GetScriptLanguageEntry(ConfirmHeaderText, ConfirmHeaderText) ?? ConfirmHeaderText;
        // The scene's critical message box.
        AbstractNotificationBox? box = NotificationWindow.ShowCritical(title, message, NotificationBoxStyle.Attention, CancelAndOk);
        if (box == null)
        {
            return false;
        }

        box.ResultEvent += (_, result) =>
        {
            if (result == NotificationBoxResult.Ok)
            {
                purchaseAction();
            }
        };
        return true;
    }
}
