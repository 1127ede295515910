using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Shops;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Presentation.Players;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Ui.Presentation.Items;

public static partial class ItemUtils
{
    public const string RandomTeleportItem = "city_teleport_random";

    private const string ShieldCategory = "category_shielditems";
    private const string RadarJammingCategory = "category_radarjamming";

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
                return new ItemTaskData(new UsePlayerItemTaskZorvik(item, GetActionTypeFromShopCategoryType(category), location, itemQuantity, false), SharedItemUtils.StandardItemTaskValidate);
            case ShopCategoryType.Quests or ShopCategoryType.Highspin:
                return new ItemTaskData(new UsePlayerItemTaskZorvik(item, GetActionTypeFromShopCategoryType(category), location, 1, false), SharedItemUtils.StandardItemTaskValidate);
            case ShopCategoryType.PlayerXP when player?.GetHeroAlive() is { } hero:
                return new ItemTaskData(new UseHeroXpItemTask(item, hero, location, itemQuantity), SharedItemUtils.StandardItemTaskValidate);
            case ShopCategoryType.Shields when player?.GetHome() is { } home:
                return new ItemTaskData(new UseShieldItemTaskZorvik(item, itemQuantity, location), (subtype, quantity) => ValidateShield(subtype, quantity, home));
            case ShopCategoryType.Teleports when item.Subtype == RandomTeleportItem:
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

    public static ActionType GetActionTypeFromShopCategoryType(ShopCategoryType type) => type switch
    {
        ShopCategoryType.Currency => ActionType.AddCurrency,
        ShopCategoryType.CurrencyBoosts or ShopCategoryType.CombatBoosts or ShopCategoryType.GatheringBuffs or ShopCategoryType.QueueBoosts => ActionType.Buff,
        ShopCategoryType.VipTime => ActionType.AddVipTime,
        ShopCategoryType.VipPoints => ActionType.AddVipPoints,
        ShopCategoryType.Quests => ActionType.Quests,
        ShopCategoryType.Chests => ActionType.OpenChest,
        ShopCategoryType.Highspin => ActionType.CasinoHighSpin,
        _ => ActionType.Default,
    };

    /// <summary>Whether the item has a use at all; this differs from the use task for shareable chests, hero energy and shields without a home.</summary>
    public static bool HasItemUseTask(Item item)
    {
        if (item.Category?.Subtype is not { } categorySubtype)
        {
            return false;
        }

        ShopCategoryType category = ShopCategoryTypeConverter.Get(categorySubtype);
        switch (category)
        {
            case ShopCategoryType.Currency or ShopCategoryType.CurrencyBoosts or ShopCategoryType.Shields or ShopCategoryType.VipTime
                or ShopCategoryType.VipPoints or ShopCategoryType.Quests or ShopCategoryType.Radar or ShopCategoryType.FakeArmy
                or ShopCategoryType.CombatBoosts or ShopCategoryType.GatheringBuffs or ShopCategoryType.Chests or ShopCategoryType.Highspin
                or ShopCategoryType.Tokens or ShopCategoryType.QueueBoosts or ShopCategoryType.ShareableChests or ShopCategoryType.StaminaItem
                or ShopCategoryType.FuelItem:
                return true;
            case ShopCategoryType.PlayerXP:
                return Player.GetCurrentPlayer()?.GetHeroAlive() != null;
            case ShopCategoryType.Reset or ShopCategoryType.HeroEnergy:
                return Player.GetCurrentPlayer()?.GetHero() != null;
            case ShopCategoryType.Teleports:
                return item.Subtype == RandomTeleportItem;
            case ShopCategoryType.Speedup or ShopCategoryType.Misc or ShopCategoryType.MarchItems or ShopCategoryType.Mov or ShopCategoryType.Gear
                or ShopCategoryType.Crafting or ShopCategoryType.CoreComponents or ShopCategoryType.UnitComponents or ShopCategoryType.Shards
                or ShopCategoryType.Rename:
                return false;
            default:
                LogUtils.LogWarning($"shop category {category} not mapped, unable to use item");
                return false;
        }
    }

    public static bool UsableWhileInSiegeZone(Item item) => item.Category?.Subtype != ShieldCategory;

    public static bool UsableWhileHoldingCapturable(Item item) => item.Category?.Subtype is not (ShieldCategory or RadarJammingCategory);

    public static bool CheckCapturableUseValid(Item item) =>
        UsableWhileHoldingCapturable(item) || Player.GetCurrentPlayer() is not { } player || !PlayerUtils.HasCapturable(player);

    // The checks of the city items, as their tasks make them before they send; the hero items were given their hero when made.
    private static UseItemValidateResult ValidateCity(string? itemSubtype, int quantity, City? city)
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

    private static UseItemValidateResult ValidateShield(string? itemSubtype, int quantity, City city)
    {
        var result = ValidateCity(itemSubtype, quantity, city);
        return result == UseItemValidateResult.Valid && city.HasHostileShieldCooldown() ? UseItemValidateResult.ShieldCooldown : result;
    }
}
