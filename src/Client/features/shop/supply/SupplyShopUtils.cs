using Zorvikar.Client.Data.Contracts.Graphics;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Costs;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Shops;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Presentation.Extensions;
using Zorvikar.Client.Ui.Presentation.Timers;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Colours;

namespace Zorvikar.Client.Features.Shop;

/// <summary>What the supply shop's rows, its selected item and its buy pop-up share: what is left, what can be paid, and the purchase.</summary>
public static class SupplyShopUtils
{
    public const string UnhandledCurrencyError = "Unhandled supply shop currency of type: [";

    /// <summary>The entry's quantity less what the bundle records as bought of it; the full quantity without a record.</summary>
    public static int GetRemaining(SupplyShopBundle? bundle, SupplyShopItem item) =>
        item.Quantity - (bundle?.GetBoughtQuantity().FirstOrDefault(q => q.TargetSubtype == item.TargetSubtype)?.Quantity ?? 0);

    /// <summary>Whether the player holds <paramref name="cost"/> of the shop's currency: a player currency or an inventory item.</summary>
    public static bool ValidateCost(SupplyShopCurrency? currency, long cost)
    {
        if (Player.GetCurrentPlayer() is not { } player)
        {
            return false;
        }

        switch (currency?.Subtype)
        {
            case null:
                return true;
            case Cost.CurrencyKind:
                return player.CurrencySet.Quantity(currency.TargetSubtype) >= cost;
            case Cost.ItemKind:
                return player.Inventory.Quantity(currency.TargetSubtype) >= cost;
            default:
                LogUtils.LogError(UnhandledCurrencyError + currency.Subtype + "]");
                return false;
        }
    }

    /// <summary>The price on a buy button: in the button's own colour when it can be paid, in the error colour when not.</summary>
    public static void SetCostLabel(FlexibleUIButton button, long cost, bool payable)
    {
        button.SetText(cost.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (!payable && button.labelText != null)
        {
            button.labelText.Color = ColorDefines.error90Color;
        }
    }

    /// <summary>
    /// Buys <paramref name="quantity"/> of the entry from the player's current bundle; on a start the shop hears of the
    /// purchase. False, with the refusal sound, when it could not start.
    /// </summary>
    public static bool Buy(SupplyShopItem item, int quantity)
    {
        if (Player.GetCurrentPlayer() is not { } player)
        {
            return false;
        }

        var task = new BuyItemTask(item.TargetSubtype, item.TargetSubtype, player.SupplyShopBundle?.Bundle, quantity, ActionLocation.SupplyShop, ActionType.Buy);
        if (!task.Execute())
        {
            LogUtils.LogWarning("Failed to buy item: " + ItemName(item.TargetSubtype));
            SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.PlayActionNegative();
            return false;
        }

        CorePlayerEvents.FireSupplyShopEvent(new SupplyShopEventArgs(player.SupplyShop, player.SupplyShopBundle, SupplyShopEventArgs.SupplyShopEventType.Purchase));
        SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.PlayActionPositive();
        return true;
    }

    /// <summary>The item's translated name; its subtype without a document.</summary>
    public static string ItemName(string? subtype) => LanguageContextHelper.GetItemNameFromMold(subtype ?? string.Empty) ?? subtype ?? string.Empty;

    /// <summary>The name of the shop's currency or payment item, for the message that it is short.</summary>
    public static string? CurrencyName(SupplyShopCurrency currency) => CostExtensions.GetTranslatedName(currency.Subtype, currency.TargetSubtype);
}
