using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Ui.Widgets.Items;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.Shop.Stores;

/// <summary>
/// A plain tile of a store's item: the player's own stack of it when there is one, else the item as sold, with a frame
/// while selected and a mark while new. It follows the player's inventory while shown.
/// </summary>
public partial class ItemStoreComponent : AbstractStoreComponent
{
    private Inventory? listenedInventory;

    public SceneObject? selectionIndicator { get; set; }

    public SceneObject? newItemIndicator { get; set; }

    public Item? item { get; private set; }

    public CurrencyType currencyType { get; private set; }

    public override Item? GetItem() => item;

    public override void Init(IPanelContext? panelContext, Item shown, CurrencyType currency, StoreComponentType type)
    {
        SetContext(panelContext);
        item = shown;
        currencyType = currency;
        storeComponentType = type;
        InitGraphic(GetPlayerItem() ?? shown);
        SetSelected(false);
    }

    /// <summary>The player's stack of the item's subtype, or null.</summary>
    public Item? GetPlayerItem() => item?.Subtype is { } subtype ? Player.GetCurrentPlayer()?.Inventory.Get(subtype) : null;

    /// <summary>How many of the item the player holds; 0 without a player.</summary>
    public int GetItemQuantity() => item?.Subtype is { } subtype ? Player.GetCurrentPlayer()?.Inventory.Quantity(subtype) ?? 0 : 0;

    public override void SetNewItem() => newItemIndicator?.SetActive(true);

    public override void OnRefresh()
    {
        if (GetPlayerItem() is { } owned)
        {
            InitGraphic(owned);
        }
    }

    public override void Release()
    {
        Unlisten();
        newItemIndicator?.SetActive(false);
        base.Release();
    }

    protected override void ShowSelected(bool isSelected) => selectionIndicator?.SetActive(isSelected);

    protected override void OnEnable()
    {
        Unlisten();
        listenedInventory = Player.GetCurrentPlayer()?.Inventory;
        listenedInventory?.InventoryEvent += OnInventoryEvent;
    }

    protected override void OnDisable() => Unlisten();

    protected override void OnDestroy()
    {
        Unlisten();
        base.OnDestroy();
    }

    private void Unlisten()
    {
        listenedInventory?.InventoryEvent -= OnInventoryEvent;
        listenedInventory = null;
    }

    private void OnInventoryEvent(object? sender, InventoryEventArgs args)
    {
        if (!IsDestroyed && item != null && itemGraphic != null && args.itemSubtype == item.Subtype)
        {
            InitGraphic(GetPlayerItem() ?? item);
        }
    }
}
