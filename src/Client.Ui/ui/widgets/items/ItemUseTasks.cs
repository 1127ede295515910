/*
 * Turns an item into the task that consumes it, paired in an ItemTaskData with the check to run
 * before it; nothing here runs the task. IdentifyUseItemTaskType picks the pair by shop category
 * and by what the current player has, while GetUsePlayerItemTask builds the general player-item
 * task whatever the category. The city checks are layered: ValidateShield calls ValidateCity,
 * which calls the standard item check, and the first failure is the one reported.
 */
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Shops;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Ui.Presentation.Items;

namespace Zorvikar.Client.Ui.Widgets.Items;

/// <summary>The tasks that use an item, by the shop category it belongs to, with the checks that go before them.</summary>
public static class ItemUseTasks
{
    /// <summary>The task that uses the item from its shop category, with the check that goes before it; empty when the item has no use here.</summary>
    public static ItemTaskData IdentifyUseItemTaskType(Item item, ActionLocation location, int itemQuantity)
    {
        if (item.Category?.Subtype is not { } categorySubtype)
        {
            return default;
        }

        ShopCategoryType category = ShopCategoryTypeConverter.Get(categorySubtype);
        // May be null. The guarded cases below then fail to match and fall through to the empty
        // default.
        Player? player = Player.GetCurrentPlayer();
        switch (category)
        {
            case ShopCategoryType.Currency or ShopCategoryType.CurrencyBoosts or ShopCategoryType.VipTime or ShopCategoryType.VipPoints
                or ShopCategoryType.CombatBoosts or ShopCategoryType.GatheringBuffs or ShopCategoryType.Chests or ShopCategoryType.Tokens
                or ShopCategoryType.QueueBoosts or ShopCategoryType.StaminaItem or ShopCategoryType.FuelItem:
                return new ItemTaskData(new UsePlayerItemTaskZorvik(item, ItemUtils.GetActionTypeFromShopCategoryType(category), location, itemQuantity, false), SharedItemUtils.StandardItemTaskValidate);
            // One item per use: the requested itemQuantity is ignored, so asking for 5 still
            // builds a task for 1.
            case ShopCategoryType.Quests or ShopCategoryType.Highspin:
                return new ItemTaskData(new UsePlayerItemTaskZorvik(item, ItemUtils.GetActionTypeFromShopCategoryType(category), location, 1, false), SharedItemUtils.StandardItemTaskValidate);
            // Without a living hero the guard fails and the result is empty, so callers must
            // handle an item that yields no task.
            case ShopCategoryType.PlayerXP when player?.GetHeroAlive() is { } hero:
                return new ItemTaskData(new UseHeroXpItemTask(item, hero, location, itemQuantity), SharedItemUtils.StandardItemTaskValidate);
            // The home found now is captured by the check, unlike Radar and FakeArmy below, which
            // look up the current home each time their check runs.
            case ShopCategoryType.Shields when player?.GetHome() is { } home:
                return new ItemTaskData(new UseShieldItemTaskZorvik(item, itemQuantity, location), (subtype, quantity) => ValidateShield(subtype, quantity, home));
            // Other teleport subtypes fall through to default. The home is not guarded here, so
            // the task can receive null.
            case ShopCategoryType.Teleports when item.Subtype == ItemUtils.RandomTeleportItem:
                return new ItemTaskData(new UseRandomTeleportTask(player?.GetHome()), UseRandomTeleportTask.Validate);
            case ShopCategoryType.Radar:
                return new ItemTaskData(new UseAntiScoutItemTask(item, location, itemQuantity), (subtype, quantity) => ValidateCity(subtype, quantity, Player.GetCurrentHome()));
            case ShopCategoryType.FakeArmy:
                return new ItemTaskData(new UseFakeArmyItemTask(item, location, itemQuantity), (subtype, quantity) => ValidateCity(subtype, quantity, Player.GetCurrentHome()));
            // Uses GetHero rather than GetHeroAlive, so this case does not ask for a living hero.
            // The same hero goes to both the task and its check.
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
        // A missing or unrecognised category gives ActionType.Default instead of an empty result,
        // so this method returns a task either way.
        ActionType action = item.Category?.Subtype is { } category && ShopCategoryTypeConverter.TryGet(category, out ShopCategoryType type)
            ? ItemUtils.GetActionTypeFromShopCategoryType(type)
            : ActionType.Default;
        return new ItemTaskData(new UsePlayerItemTaskZorvik(item, action, location, numUsed, false), SharedItemUtils.StandardItemTaskValidate);
    }

    // The checks of the city items, as their tasks make them before they send; the hero items were given their hero when made.
    private static UseItemValidateResult ValidateCity(string? itemSubtype, int quantity, Data.Model.Cities.City? city)
    {
        // The standard check goes first, so its failure is reported even when the city is also
        // missing or an outpost.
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
        // The cooldown is looked at only once the city check passes: an outpost with a cooldown
        // gives CityIsOutpost, not ShieldCooldown.
        var result = ValidateCity(itemSubtype, quantity, city);
        return result == UseItemValidateResult.Valid && city.HasHostileShieldCooldown() ? UseItemValidateResult.ShieldCooldown : result;
    }
}
