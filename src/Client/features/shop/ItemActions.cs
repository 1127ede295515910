using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Shops;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Carriers;
using Zorvikar.Client.Ui.Presentation.Costs;
using Zorvikar.Client.Ui.Presentation.Extensions;
using Zorvikar.Client.Ui.Presentation.Items;
using Zorvikar.Client.Ui.Presentation.Purchasing;

namespace Zorvikar.Client.Features.Shop;

/// <summary>
/// The shop's use and purchase of an item, for its stores and, through <see cref="IItemActions"/>, the windows of other
/// features that offer an item: the use and buy tasks with their sounds and handler callbacks, and the contents' reward panel.
/// </summary>
public sealed class ItemActions : IItemActions
{
    void IItemActions.Use(IItemUseHandler handler, Item item) => DoUseItem(handler, item);

    void IItemActions.Buy(IItemBuyHandler handler, Player? player, Item item, CurrencyType currencyType) => DoBuyItem(handler, player, item, currencyType);

    /// <summary>The task that uses the item from its shop category, with the check that goes before it; empty when the item has no use here.</summary>
    public static ItemTaskData IdentifyUseItemTaskType(Item item, ActionLocation location, int itemQuantity)
    {
        if (item.Category?.Subtype is not { } categorySubtype)
        {
            return default;
        }

        ShopCategoryType category = ShopCategoryTypeConverter.Get(categorySubtype);
        Player? player = Player.GetCurrentPlayer();
        switch (category)
        {
            case ShopCategoryType.Currency or ShopCategoryType.CurrencyBoosts or ShopCategoryType.VipTime or ShopCategoryType.VipPoints
                or ShopCategoryType.CombatBoosts or ShopCategoryType.GatheringBuffs or ShopCategoryType.Chests or ShopCategoryType.Tokens
                or ShopCategoryType.QueueBoosts or ShopCategoryType.StaminaItem or ShopCategoryType.FuelItem:
                return new ItemTaskData(new UsePlayerItemTaskZorvik(item, ItemUtils.GetActionTypeFromShopCategoryType(category), location, itemQuantity, false), SharedItemUtils.StandardItemTaskValidate);
            case ShopCategoryType.Quests or ShopCategoryType.Highspin:
                return new ItemTaskData(new UsePlayerItemTaskZorvik(item, ItemUtils.GetActionTypeFromShopCategoryType(category), location, 1, false), SharedItemUtils.StandardItemTaskValidate);
            case ShopCategoryType.PlayerXP when player?.GetHeroAlive() is { } hero:
                return new ItemTaskData(new UseHeroXpItemTask(item, hero, location, itemQuantity), SharedItemUtils.StandardItemTaskValidate);
            case ShopCategoryType.Shields when player?.GetHome() is { } home:
                return new ItemTaskData(new UseShieldItemTaskZorvik(item, itemQuantity, location), (subtype, quantity) => ValidateShield(subtype, quantity, home));
            case ShopCategoryType.Teleports when item.Subtype == ItemUtils.RandomTeleportItem:
                return new ItemTaskData(new UseRandomTeleportTask(player?.GetHome()), UseRandomTeleportTask.Validate);
            case ShopCategoryType.Radar:
                return new ItemTaskData(new UseAntiScoutItemTask(item, location, itemQuantity), (subtype, quantity) => ValidateCity(subtype, quantity, Player.GetCurrentHome()));
            case ShopCategoryType.FakeArmy:
                return new ItemTaskData(new UseFakeArmyItemTask(item, location, itemQuantity), (subtype, quantity) => ValidateCity(subtype, quantity, Player.GetCurrentHome()));
            case ShopCategoryType.Reset when player?.GetHero() is { } hero:
                return new ItemTaskData(new HeroItemUseTask(item.Subtype, hero, ActionType.ResetHeroSkills, location), (subtype, quantity) => HeroItemUseTask.Validate(subtype, quantity, hero));
            case ShopCategoryType.HeroEnergy when player?.GetHeroAlive() is { } hero:
                return new ItemTaskData(new UseHeroEnergyItemTask(item, hero, location, itemQuantity), SharedItemUtils.StandardItemTaskValidate);
            default:
                return default;
        }
    }

    public static ItemTaskData GetUsePlayerItemTask(Item item, ActionLocation location, int numUsed)
    {
        ActionType action = item.Category?.Subtype is { } category && ShopCategoryTypeConverter.TryGet(category, out ShopCategoryType type)
            ? ItemUtils.GetActionTypeFromShopCategoryType(type)
            : ActionType.Default;
        return new ItemTaskData(new UsePlayerItemTaskZorvik(item, action, location, numUsed, false), SharedItemUtils.StandardItemTaskValidate);
    }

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

            ItemTaskData container = GetUsePlayerItemTask(item, ActionLocation.ItemStore, numUsed);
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

        ItemTaskData taskData = IdentifyUseItemTaskType(item, ActionLocation.ItemStore, numUsed);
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

    // The checks of the city items, as their tasks make them before they send; the hero items were given their hero when made.
    private static UseItemValidateResult ValidateCity(string? itemSubtype, int quantity, Data.Model.Cities.City? city)
    {
        var standard = SharedItemUtils.StandardItemTaskValidate(itemSubtype, quantity);
        if (standard != UseItemValidateResult.Valid)
        {
            return standard;
        }

        if (city == null)
        {
            return UseItemValidateResult.CityMissing;
        }

        return city.IsOutpost() ? UseItemValidateResult.CityIsOutpost : UseItemValidateResult.Valid;
    }

    private static UseItemValidateResult ValidateShield(string? itemSubtype, int quantity, Data.Model.Cities.City city)
    {
        var result = ValidateCity(itemSubtype, quantity, city);
        return result == UseItemValidateResult.Valid && city.HasHostileShieldCooldown() ? UseItemValidateResult.ShieldCooldown : result;
    }

    private static string Text(string key) => LanguageContext.GetScriptLanguageEntry(key, key) ?? key;

    private static ISoundService? Sounds() => SharedPlayerUtils.GetServiceNoErrors<ISoundService>();
}
