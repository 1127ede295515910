using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Items;
using Zorvikar.Client.Ui.Widgets.Panels;

namespace Zorvikar.Client.Ui.Widgets.Items;

/// <summary>One row or tile of an item list: it shows one item and follows the player's inventory and currency.</summary>
public abstract class AbstractStoreComponent : ZorvikContentSubComponent
{
    public const string shieldNotificationWarningTitle = "shield_notification_warning_title";
    public const string shieldNotificationHostileMarchMessage = "hostile_march_shield_notification_hostile_march_message";
    public const string itemUseError = "shop_item_use_error";
    public const string ItemUseErrorGeneric = "shop_item_use_error_generic";
    public const string ItemUseErrorItemMissing = "shop_item_use_error_item_missing";
    public const string ItemUseErrorTimerMissing = "shop_item_use_error_timer_missing";
    public const string ItemUseErrorNoTimeRemaining = "shop_item_use_error_no_time_remaining";
    public const string ItemUseErrorMissionNotOnPlayer = "shop_item_use_error_mission_not_available";
    public const string ItemUseErrorInvalidBoostItemType = "shop_item_use_error_invalid_boost_item_type";
    public const string ItemUseErrorCityMissing = "shop_item_use_error_city_missing";
    public const string ItemUseErrorCityIsOutpost = "shop_item_use_error_city_is_outpost";
    public const string ItemUseErrorCityHoldsPrisoners = "shop_item_use_error_city_holds_prisoners";
    public const string ItemUseErrorShieldCooldown = "shop_item_use_error_shield_cooldown";

    /// <summary>The item's tile; a click on it selects the component.</summary>
    public ItemGraphicComponent? itemGraphic { get; set; }

    /// <summary>
    /// The row's own face, which selects the component as its tile does: a click on the name or the count once did
    /// nothing, and only the small tile chose the row.
    /// </summary>
    public Zorvikar.Engine.Ui.Widgets.Button? rowButton { get; set; }

    public bool selected { get; private set; }

    /// <summary>What a click on the tile does; the list sets it to select the component.</summary>
    public Action? onGraphicClick { get; set; }

    public StoreComponentType storeComponentType { get; protected set; }

    public void Init(IPanelContext? panelContext, Item item, StoreComponentType type) => Init(panelContext, item, CurrencyType.VuveRazevidi, type);

    public abstract void Init(IPanelContext? panelContext, Item item, CurrencyType currencyType, StoreComponentType type);

    public virtual void SetSelected(bool isSelected)
    {
        selected = isSelected;
        ShowSelected(isSelected);
    }

    /// <summary>Marks the item as new to the player.</summary>
    public abstract void SetNewItem();

    /// <summary>Shows what is true now; the list calls it on every refresh of the window.</summary>
    public abstract void OnRefresh();

    public abstract Item? GetItem();

    /// <summary>
    /// Puts the row aside for its list to show another item later: it stops following the player and forgets its
    /// selection; the next <c>Init</c> sets it up again.
    /// </summary>
    public virtual void Release()
    {
        SetSelected(false);
        onGraphicClick = null;
    }

    protected abstract void ShowSelected(bool isSelected);

    // The tile is made again on every refresh, and a tile made again drops its click: it is bound each time.
    protected void InitGraphic(Zorvikar.Client.Data.Documents.IRewardable record) =>
        itemGraphic?.Init(Context, record, onGraphicClick, onGraphicClick != null);
}
