/*
 * Shows one held item and keeps its count in step with the inventory. Init stores the item,
 * subscribes to the player's inventory and item events, then draws the count through UpdateState.
 * A removal either refreshes the count or, at zero, raises NoItemsLeft so that the listener can
 * drop the row. Shields and chests of chance skip that step and are reported from OnItemEvent
 * instead. Release and OnDestroy both end the subscriptions.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Items;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Shops;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Presentation.Items;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets.Items;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Shop.Stores;

public delegate void NoItemsLeftDelegate(InventoryStoreComponent component);

/// <summary>
/// A tile of an item the player holds, with its count and a mark while it is new. When the last one goes it says so,
/// and the list drops it; a shield waits for its use to be confirmed and a chest of chance for its reward.
/// </summary>
public partial class InventoryStoreComponent : AbstractStoreComponent
{
    /// <summary>
    /// The objects subscribed to are kept, so Unlisten leaves those same ones even if the current
    /// player or session has changed since.
    /// </summary>
    private Inventory? listenedInventory;
    private PlayerEvents? listenedEvents;

    public event NoItemsLeftDelegate? NoItemsLeft;

    public SceneObject? selectionIndicator { get; set; }

    public SceneObject? newItemIndicator { get; set; }

    public Label? itemName { get; set; }

    public Label? ownedText { get; set; }

    public Item? item { get; private set; }

    public override Item? GetItem() => item;

    public override void Init(IPanelContext? panelContext, Item shown, CurrencyType currencyType, StoreComponentType type)
    {
        SetContext(panelContext);
        item = shown;
        storeComponentType = type;
        // Falls back from the translated name to the subtype, then to an empty text.
        itemName?.Text = LanguageContext.GetServerLanguageEntry(shown.Name) ?? shown.Subtype ?? string.Empty;
        Listen();
        UpdateState();
    }

    public override void SetNewItem() => newItemIndicator?.SetActive(true);

    public override void OnRefresh()
    {
        if (item != null)
        {
            UpdateState();
        }
    }

    public bool HasItemUseTask(Item shown) => ItemUtils.HasItemUseTask(shown);

    public ItemTaskData IdentifyItemTask(Item shown, int itemQuantity) => ItemUseTasks.IdentifyUseItemTaskType(shown, ActionLocation.Inventory, itemQuantity);

    /// <summary>Whether the player holds none of the item any more; false without a player.</summary>
    public bool IsItemUsedUp() => item != null && Player.GetCurrentPlayer() is { } player && player.Inventory.Quantity(item.Subtype) < 1;

    public void HandleItemUsedUp() => NoItemsLeft?.Invoke(this);

    public override void Release()
    {
        // A row put aside must stop reacting to events and lose its new mark, or both would carry
        // over to the next item it shows.
        Unlisten();
        newItemIndicator?.SetActive(false);
        base.Release();
    }

    protected override void ShowSelected(bool isSelected) => selectionIndicator?.SetActive(isSelected);

    protected override void OnDestroy()
    {
        // Covers a row destroyed without Release; after Release the fields are null and this does
        // nothing.
        Unlisten();
        base.OnDestroy();
    }

    private void UpdateState()
    {
        if (item == null || Player.GetCurrentPlayer()?.Inventory is not { } inventory)
        {
            return;
        }

        int owned = inventory.Quantity(item.Subtype);
        if (owned < 1)
        {
            // Init and OnRefresh report an empty row at once, so NoItemsLeft can be raised during
            // Init; the wait for shields and chests is kept only in OnInventoryEvent.
            HandleItemUsedUp();
            return;
        }

        ownedText?.Text = FormatUtils.LargeValueFormat(owned);
        // Prefers the inventory's own entry for the subtype and draws the item given to Init if
        // there is none.
        InitGraphic(inventory.Get(item.Subtype) ?? item);
    }

    private void Listen()
    {
        // Init may run again on the same row; without this, each event would be handled twice.
        Unlisten();
        listenedInventory = Player.GetCurrentPlayer()?.Inventory;
        listenedInventory?.InventoryEvent += OnInventoryEvent;
        listenedEvents = ModelSession.GetPlayerEvents() as PlayerEvents;
        listenedEvents?.ItemEvent += OnItemEvent;
    }

    private void Unlisten()
    {
        listenedInventory?.InventoryEvent -= OnInventoryEvent;
        listenedEvents?.ItemEvent -= OnItemEvent;
        listenedInventory = null;
        listenedEvents = null;
    }

    private void OnInventoryEvent(object? sender, InventoryEventArgs args)
    {
        if (IsDestroyed || item == null || args.eventType != InventoryEventType.ItemRemoved)
        {
            return;
        }

        // While some are left, the removal of any item redraws the count, whatever its subtype.
        if (!IsItemUsedUp())
        {
            OnRefresh();
            return;
        }

        // This row's item is at zero, but the removal was of another item, so it is not this
        // event's to report.
        if (args.itemSubtype != item.Subtype)
        {
            return;
        }

        if (MoldManager.Get()?.GetMold<ItemMold>(args.itemSubtype) is not { } mold)
        {
            LogUtils.LogWarning("Item mold is null for " + args.itemSubtype);
            return;
        }

        // A shield's row goes with the confirmed use, a chest of chance's with its reward; both come as item events.
        if (mold.category?.subtype == ShopCategoryTypeConverter.Get(ShopCategoryType.Shields) || mold.contains_random is { Length: > 0 })
        {
            return;
        }

        HandleItemUsedUp();
    }

    private void OnItemEvent(object? sender, ItemEventArgs args)
    {
        if (IsDestroyed || item == null || args is not UseItemEventArgs use)
        {
            return;
        }

        bool shieldUsed = use.EventType == ItemEventType.Use && use.action == ActionType.CityShield && use.itemSubtype == item.Subtype;
        bool chestOpened = use.EventType == ItemEventType.UseWithReward && use.itemSubtype == item.Subtype;
        // The count decides as well as the event: with two chests, opening the first leaves 1 and
        // the row stays, opening the second leaves 0 and the row is reported.
        if ((shieldUsed || chestOpened) && IsItemUsedUp())
        {
            HandleItemUsedUp();
        }
    }
}
