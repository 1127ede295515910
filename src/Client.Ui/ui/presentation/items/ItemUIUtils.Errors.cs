using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Shops;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Ui.Presentation.Items;

public sealed partial class ItemUIUtils
{
    /// <summary>The error window of a refused use: the tag of what its check says now, "shop_item_use_error" without a check.</summary>
    public static void HandleItemUseError(Item item, int numUsed, ItemTaskData taskData) =>
        HandleItemUseError(item, taskData.validate != null ? GetValidateErrorMessageTag(taskData.validate(item.Subtype, numUsed)) : "shop_item_use_error");

    public static void HandleItemUseError(Item item, UseItemValidateResult validateResult) =>
        HandleItemUseError(item, GetValidateErrorMessageTag(validateResult));

    /// <summary>Shows the error under "error_header_text"; a result without its own text shows the generic one, never an empty message.</summary>
    public static void HandleItemUseError(Item item, string? errorTag)
    {
        string title = Text("error_header_text");
        string message = Text(string.IsNullOrEmpty(errorTag) ? GenericUseError : errorTag);
        LogUtils.LogWarning("Failed to use item [name=" + item.Name + ", message=" + message + "]");
        BoxOpener(title, message, NotificationBoxStyle.Error, [NotificationBoxResult.Ok]);
    }

    public static string? GetValidateErrorMessageTag(UseItemValidateResult validateResult) => validateResult switch
    {
        UseItemValidateResult.NoCurrentPlayer => GenericUseError,
        UseItemValidateResult.ItemMissing => "shop_item_use_error_item_missing",
        UseItemValidateResult.TimerMissing => "shop_item_use_error_timer_missing",
        UseItemValidateResult.NoTimeRemaining => "shop_item_use_error_no_time_remaining",
        UseItemValidateResult.MissionNotOnPlayer => "shop_item_use_error_mission_not_available",
        UseItemValidateResult.InvalidBoostItemType => "shop_item_use_error_invalid_boost_item_type",
        UseItemValidateResult.CityMissing => "shop_item_use_error_city_missing",
        UseItemValidateResult.CityIsOutpost => "shop_item_use_error_city_is_outpost",
        UseItemValidateResult.CityHoldsPrisoners => "shop_item_use_error_city_holds_prisoners",
        UseItemValidateResult.ShieldCooldown => "shop_item_use_error_shield_cooldown",
        _ => null,
    };

    public static bool IsSpeedupShopCategory(ShopCategoryType categoryType) => categoryType is ShopCategoryType.Speedup or ShopCategoryType.HealingSpeedup
        or ShopCategoryType.ResearchSpeedUp or ShopCategoryType.StructureSpeedUp or ShopCategoryType.TrainingSpeedUp;

    public static bool IsOtherBuyAandUseShopCategory(ShopCategoryType categoryType) =>
        categoryType is ShopCategoryType.Currency or ShopCategoryType.Shields or ShopCategoryType.QueueBoosts;

    /// <summary>
    /// Why an item cannot be used here. A relocation item reads as a target region item only when its subtype holds
    /// the newbie item's name; the plain relocation item reads as a world-map item.
    /// </summary>
    public static string? GetUnusableItemText(Item item, ShopCategoryType categoryType, bool holdingCapturable) =>
        LanguageContext.GetScriptLanguageEntry(categoryType switch
        {
            ShopCategoryType.Speedup => "unusable_speed_up_item",
            ShopCategoryType.Teleports when item.Subtype?.Contains(ItemUtils.ItemRelocateNewbie, StringComparison.Ordinal) == true
                && item.Subtype.Contains(ItemUtils.ItemRelocate, StringComparison.Ordinal) => "unusable_target_region_item",
            ShopCategoryType.Teleports or ShopCategoryType.MarchItems or ShopCategoryType.Mov or ShopCategoryType.Recall => "unusable_world_map_item",
            ShopCategoryType.CoreComponents => "unusable_structure_upgrade_item",
            _ => "unusable_item",
        }, null);
}
