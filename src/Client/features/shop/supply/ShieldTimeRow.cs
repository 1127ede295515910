using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Costs;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Costs;
using Zorvikar.Client.Ui.Presentation.Extensions;
using Zorvikar.Client.Ui.Presentation.Items;
using Zorvikar.Client.Ui.Presentation.Purchasing;
using Zorvikar.Client.Ui.Widgets.Items;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Features.Shop;

/// <summary>
/// A shield item of the add-shield-time window: uses the shields held, or buys the chosen number with premium
/// currency and uses them at once. After a use the button waits for the server to confirm the shield.
/// </summary>
public sealed class ShieldTimeRow : BuyAndUseMultiComponent
{
    public const string UnableToBuyKey = "unable_to_buy_text";
    public const string NotEnoughCurrencyKey = "error_not_enough_currency_named_item_text";

    public static readonly Blueprint<ShieldTimeRow> Blueprint =
        Zorvikar.Engine.Blueprints.Blueprint.Create("Shield Time Row", root => Build<ShieldTimeRow>(root), size: new(1000f, 190f));

    public override void OnBuyAndUseClick()
    {
        if (item == null || Player.GetCurrentPlayer() is not { } player)
        {
            return;
        }

        List<Cost>? costs = item.GetCosts(paymentCurrency);
        if (costs.GetMissingCost(player, true) is { } missing)
        {
            if (missing.IsCurrency() && missing.TargetSubtype == CurrencyTypeConverter.Get(CurrencyType.VuveRazevidi))
            {
                ShopPopups.ShowBuyPremiumCurrency();
            }
            else
            {
                NotificationBox.Show(Text(UnableToBuyKey), StringUtils.SafeFormat(Text(NotEnoughCurrencyKey), missing.GetTranslatedName()));
            }

            return;
        }

        long premium = costs is [{ } first, ..] ? first.Quantity * actionQuantity : 0;
        PremiumPurchaseWarning.ShowPremiumPurchasingWarning(ConfirmBuyClick, premium);
    }

    /// <summary>Buys the chosen number and uses them; a purchase that cannot start is logged with the refusal sound.</summary>
    public override void ConfirmBuyClick() => BuyChosenAndUse();

    public override void UseItem(int quantity)
    {
        if (item == null)
        {
            return;
        }

        ItemTaskData taskData = ItemUseTasks.IdentifyUseItemTaskType(item, ActionLocation.ItemStore, quantity);
        if (taskData.task == null || !taskData.task.Execute())
        {
            ItemUIUtils.HandleItemUseError(item, quantity, taskData);
        }
        else
        {
            EnableSpinner(taskData.task);
        }

        SetQuantity(1, true);
    }

    private static string Text(string key) => LanguageContext.GetScriptText(key, key) ?? key;
}
