using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Data.Contracts.Graphics;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Shops;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Contracts.Shop;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Carriers;
using Zorvikar.Client.Ui.Presentation.Costs;
using Zorvikar.Client.Ui.Presentation.Extensions;
using Zorvikar.Client.Ui.Presentation.Items;
using Zorvikar.Client.Ui.Presentation.Purchasing;
using Zorvikar.Client.Ui.Widgets.Items;

namespace Zorvikar.Client.Features.Shop;

/// <summary>
/// The shop's use and purchase of an item, for its stores and, through <see cref="IItemActions"/>, the windows of other
/// features that offer an item: the use and buy tasks with their sounds and handler callbacks, and the contents' reward panel.
/// </summary>
public sealed class ItemActions : IItemActions
{
    void IItemActions.Use(IItemUseHandler handler, Item item) => DoUseItem(handler, item);

    void IItemActions.Buy(IItemBuyHandler handler, Player? player, Item item, CurrencyType currencyType) => DoBuyItem(handler, player, item, currencyType);

    /// <summary>
    /// Uses the handler's count of the item. Containers whose carriers would not fit are left to the panel to use
    /// in steps; the rest runs its task, plays the action sound and tells the handler.
    /// </summary>
    public static void DoUseItem(IItemUseHandler handler, Item item)
    {
        int numUsed = handler.GetNumUsed();
        if (item.ContainsRandomRewards() || item.GetContains().Count > 0)
        {
            if (!CarrierUtils.IsCarrierSafeUseQuantity(numUsed) && CarrierUtils.RandomRewardsContainsCarrier(item))
            {
                handler.OnStaggeredUse();
                return;
            }

            ItemTaskData container = ItemUseTasks.GetUsePlayerItemTask(item, ActionLocation.ItemStore, numUsed);
            if (container.task.Execute())
            {
                WindowFactory.Instance?.GetEntry<IItemRewardWindow>()?.ShowContainedRewards(item, numUsed);
                handler.OnNonStaggeredUseSuccess(container, numUsed);
                Sounds()?.PlayActionPositive();
            }
            else
            {
                handler.OnNonStaggeredUseFail(container, numUsed);
                Sounds()?.PlayActionNegative();
            }

            return;
        }

        ItemTaskData taskData = ItemUseTasks.IdentifyUseItemTaskType(item, ActionLocation.ItemStore, numUsed);
        if (taskData.task != null && taskData.task.Execute())
        {
            handler.OnItemUseSuccess(taskData, numUsed);
            Sounds()?.PlayActionPositive();
        }
        else
        {
            handler.OnItemUseFail(taskData, numUsed);
            Sounds()?.PlayActionNegative();
        }
    }

    /// <summary>Buys the handler's count when the player can pay; the premium currency goes through the large-spend warning.</summary>
    public static void DoBuyItem(IItemBuyHandler handler, Player? player, Item item, CurrencyType currencyType)
    {
        if (player == null)
        {
            return;
        }

        if (item.GetCosts(currencyType).GetMissingCost(player, true) is { } missing)
        {
            ItemUIUtils.BoxOpener(
                Text("unable_to_buy_text"),
                StringUtils.SafeFormat(Text("error_not_enough_currency_named_item_text"), missing.GetTranslatedName()),
                NotificationBoxStyle.Error,
                [NotificationBoxResult.Ok]);
            return;
        }

        if (currencyType != CurrencyType.VuveRazevidi)
        {
            ExecuteBuyTask(handler, item, currencyType);
            return;
        }

        PremiumPurchaseWarning.ShowPremiumPurchasingWarning(() => ExecuteBuyTask(handler, item, currencyType), handler.GetCurrencyCost);
    }

    public static void ExecuteBuyTask(IItemBuyHandler handler, Item item, CurrencyType currencyType)
    {
        int costIndex = item.GetItemCostIndex(currencyType);
        var task = new BuyItemTask(item.Subtype, handler.GetNumUsed(), costIndex, ActionLocation.ItemStore, ActionType.Buy);
        if (task.Execute())
        {
            handler.OnBuySuccess();
            Sounds()?.PlayActionPositive();
        }
        else
        {
            handler.OnBuyFail();
            Sounds()?.PlayActionNegative();
        }
    }

    private static string Text(string key) => LanguageContext.GetScriptLanguageEntry(key, key) ?? key;

    private static ISoundService? Sounds() => SharedPlayerUtils.GetServiceNoErrors<ISoundService>();
}
