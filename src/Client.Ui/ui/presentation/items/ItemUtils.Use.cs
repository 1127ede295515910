/*
 * Decides from an item's shop category whether it can be used and which action type its use counts
 * as. HasItemUseTask answers whether a use exists, partly from the current player's hero. The
 * siege and capturable checks are separate and compare the category subtype directly, so a caller
 * that needs both answers must ask both.
 */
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

    /// <summary>
    /// Categories not listed, Shields and Teleports among them, give Default, so Default does not
    /// mean that the item has no use.
    /// </summary>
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
        // An item without a category has no use, and no warning is logged for it.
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
            // Experience needs a living hero, while the next case accepts a hero in any state.
            // Without a current player both comparisons see null and give false.
            case ShopCategoryType.PlayerXP:
                return Player.GetCurrentPlayer()?.GetHeroAlive() != null;
            case ShopCategoryType.Reset or ShopCategoryType.HeroEnergy:
                return Player.GetCurrentPlayer()?.GetHero() != null;
            case ShopCategoryType.Teleports:
                // Of the teleports, only the random one counts as usable here; the other subtypes
                // give false.
                return item.Subtype == RandomTeleportItem;
            // These categories are listed only to return false quietly; without them they would
            // reach the default case and log a warning on each call.
            case ShopCategoryType.Speedup or ShopCategoryType.Misc or ShopCategoryType.MarchItems or ShopCategoryType.Mov or ShopCategoryType.Gear
                or ShopCategoryType.Crafting or ShopCategoryType.CoreComponents or ShopCategoryType.UnitComponents or ShopCategoryType.Shards
                or ShopCategoryType.Rename:
                return false;
            // A new shop category lands here until it is added to one of the lists above.
            default:
                LogUtils.LogWarning($"shop category {category} not mapped, unable to use item");
                return false;
        }
    }

    /// <summary>
    /// An item without a category passes, since null differs from the shield subtype; the
    /// capturable check below behaves the same way.
    /// </summary>
    public static bool UsableWhileInSiegeZone(Item item) => item.Category?.Subtype != ShieldCategory;

    public static bool UsableWhileHoldingCapturable(Item item) => item.Category?.Subtype is not (ShieldCategory or RadarJammingCategory);

    /// <summary>
    /// The tests run from cheapest to last resort: an unrestricted item passes without looking at
    /// the player, and a missing player passes too. A radar jamming item is refused only when the
    /// current player holds a capturable.
    /// </summary>
    public static bool CheckCapturableUseValid(Item item) =>
        UsableWhileHoldingCapturable(item) || Player.GetCurrentPlayer() is not { } player || !PlayerUtils.HasCapturable(player);
}
