using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Ui.Presentation.Converters;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Shop.Stores;

/// <summary>
/// The list of the current category's items: store rows for what the store sells in its currency, or the player's
/// stacks with the new ones first. The first row is selected; a stack used up leaves and the selection moves on. Rows
/// that leave are kept aside, hidden, and shown again for the next items, so a category filled again builds no rows.
/// </summary>
public class BaseItemStoreItemContainer : ZorvikContentSubComponent
{
    private readonly List<AbstractStoreComponent> components = [];
    private readonly Stack<ItemStoreDetailedComponent> storeRowsAside = [];
    private readonly Stack<InventoryStoreComponent> inventoryRowsAside = [];

    public RectTransform? contentTransform { get; set; }

    public ScrollRect? scrollRect { get; set; }

    public Blueprint<ItemStoreDetailedComponent>? itemBlueprint { get; set; }

    public Blueprint<InventoryStoreComponent>? inventoryBlueprint { get; set; }

    public IItemStoreProvider? storeProvider { get; private set; }

    public SortType sortType { get; private set; } = SortType.Default;

    public bool invertSort { get; private set; }

    /// <summary>The live rows, in list order.</summary>
    public IReadOnlyList<AbstractStoreComponent> itemComponents => components;

    public void Init(IPanelContext? panelContext, IItemStoreProvider provider)
    {
        SetContext(panelContext);
        storeProvider?.OnStoreCategoryChangedEvent -= OnCategoryChanged;
        storeProvider = provider;
        provider.OnStoreCategoryChangedEvent += OnCategoryChanged;
        Rebuild();
    }

    public void SetSort(SortType type, bool inverted)
    {
        sortType = type;
        invertSort = inverted;
        Rebuild();
    }

    /// <summary>Every row shows what is true now, from the last to the first, and takes clicks again.</summary>
    public void RefreshComponents()
    {
        for (int i = components.Count - 1; i >= 0; i--)
        {
            if (i < components.Count && EngineObject.IsAlive(components[i]))
            {
                AbstractStoreComponent component = components[i];
                component.OnRefresh();
                BindSelection(component);
            }
        }
    }

    /// <summary>The items ordered by their premium price, cheapest first unless inverted; equal prices keep their order.</summary>
    public static void SortByPrice(List<Item> items, bool inverted)
    {
        // A stable sort: the list order breaks ties, so equal prices never swap between two fills.
        Item[] ordered = inverted
            ? [.. items.OrderByDescending(item => item.GetPremiumCurrencyCost())]
            : [.. items.OrderBy(item => item.GetPremiumCurrencyCost())];
        items.Clear();
        items.AddRange(ordered);
    }

    protected override void OnDestroy()
    {
        storeProvider?.OnStoreCategoryChangedEvent -= OnCategoryChanged;
        base.OnDestroy();
    }

    protected virtual void PopulateItems()
    {
        if (storeProvider?.GetStore() is not { } store || contentTransform == null)
        {
            storeProvider?.SetSelection(null);
            storeProvider?.OnItemsDisplayed(false);
            return;
        }

        CurrencyType currency = store.GetCurrencyType();
        StoreComponentType type = storeProvider.GetStoreComponentType();
        List<Item> items = GetItemList(store, storeProvider.GetCategory());
        InventoryItemHandler? handler = SharedPlayerUtils.GetPlayerController()?.InventoryItemHandler;
        foreach (Item item in items)
        {
            if (store.IsInventory())
            {
                AddInventoryComponent(item, currency, type, handler);
            }
            else if (item.CanPurchaseWith(CurrencyTypeConverter.Get(currency)))
            {
                AddStoreComponent(item, currency, type);
            }
        }

        storeProvider.SetSelection(components.Count > 0 ? components[0] : null);
        storeProvider.OnItemsDisplayed(components.Count > 0);
    }

    private List<Item> GetItemList(AbstractStore store, AbstractShopCategory? category)
    {
        if (category == null)
        {
            return [];
        }

        if (!store.IsInventory())
        {
            List<Item> sold = category.GetCategoryItems();
            if (sortType == SortType.Price)
            {
                SortByPrice(sold, invertSort);
            }

            return sold;
        }

        return SortNewItems(category.GetInventoryItems());
    }

    // The new stacks go first, in the reverse of their order in the category, as a walk from the end gathers them.
    private List<Item> SortNewItems(List<Item> items)
    {
        if (Player.GetCurrentPlayer() == null || SharedPlayerUtils.GetPlayerController()?.InventoryItemHandler is not { } handler)
        {
            return items;
        }

        var fresh = new List<Item>();
        var rest = new List<Item>();
        for (int i = items.Count - 1; i >= 0; i--)
        {
            if (handler.IsNewItem(items[i].Subtype, items[i].Level))
            {
                fresh.Add(items[i]);
            }
            else
            {
                rest.Insert(0, items[i]);
            }
        }

        if (sortType == SortType.Price)
        {
            SortByPrice(fresh, invertSort);
            SortByPrice(rest, invertSort);
        }

        fresh.AddRange(rest);
        return fresh;
    }

    private void AddInventoryComponent(Item item, CurrencyType currency, StoreComponentType type, InventoryItemHandler? handler)
    {
        if (inventoryBlueprint == null)
        {
            return;
        }

        InventoryStoreComponent component = Take(inventoryRowsAside, inventoryBlueprint);
        component.Init(Context, item, currency, type);
        BindSelection(component);
        components.Add(component);
        if (handler != null && handler.IsNewItem(item.Subtype, item.Level))
        {
            component.SetNewItem();
            handler.ItemSeen(item.Subtype, item.Level);
        }

        component.NoItemsLeft += OnNoItemsLeft;
    }

    private void AddStoreComponent(Item item, CurrencyType currency, StoreComponentType type)
    {
        if (itemBlueprint == null)
        {
            return;
        }

        ItemStoreDetailedComponent component = Take(storeRowsAside, itemBlueprint);
        component.Init(Context, item, currency, type);
        if (!component.SceneObject.ActiveSelf)
        {
            // An item of no known type hides its row; it never joins the list.
            PutAside(component);
            return;
        }

        BindSelection(component);
        components.Add(component);
    }

    // A row put aside earlier, shown again at the end of the list, or a new one.
    private T Take<T>(Stack<T> aside, Blueprint<T> blueprint)
        where T : AbstractStoreComponent
    {
        while (aside.TryPop(out T? row))
        {
            if (EngineObject.IsAlive(row))
            {
                row.SceneObject.SetActive(true);
                row.Transform.SetAsLastSibling();
                return row;
            }
        }

        T made = blueprint.Instantiate(contentTransform!.SceneObject);
        made.SceneObject.SetActive(true);
        return made;
    }

    private void PutAside(AbstractStoreComponent component)
    {
        if (component is InventoryStoreComponent inventory)
        {
            inventory.NoItemsLeft -= OnNoItemsLeft;
        }

        if (!EngineObject.IsAlive(component))
        {
            return;
        }

        component.Release();
        component.SceneObject.SetActive(false);
        switch (component)
        {
            case ItemStoreDetailedComponent row:
                storeRowsAside.Push(row);
                break;
            case InventoryStoreComponent tile:
                inventoryRowsAside.Push(tile);
                break;
            default:
                EngineObject.Destroy(component.SceneObject);
                break;
        }
    }

    private void BindSelection(AbstractStoreComponent component)
    {
        component.onGraphicClick ??= () => storeProvider?.SetSelection(component);
        if (component.itemGraphic?.graphicButton is { } button)
        {
            button.Interactable = true;
            button.OnClick.RemoveAllListeners();
            button.OnClick.AddListener(component.onGraphicClick);
        }
    }

    private void Rebuild()
    {
        foreach (AbstractStoreComponent component in components)
        {
            PutAside(component);
        }

        components.Clear();
        PopulateItems();
    }

    private void OnCategoryChanged(AbstractShopCategory? previous, AbstractShopCategory? category)
    {
        if (!ReferenceEquals(previous, category))
        {
            Rebuild();
        }

        scrollRect?.NormalizedPosition = System.Numerics.Vector2.One;
    }

    private void OnNoItemsLeft(InventoryStoreComponent component)
    {
        int index = components.IndexOf(component);
        if (index < 0)
        {
            return;
        }

        bool wasSelected = ReferenceEquals(storeProvider?.GetSelection(), component);
        components.RemoveAt(index);
        if (wasSelected)
        {
            storeProvider?.SetSelection(null);
        }

        PutAside(component);
        if (components.Count == 0)
        {
            storeProvider?.OnItemsDisplayed(false);
            return;
        }

        if (wasSelected && storeProvider?.GetSelection() == null)
        {
            storeProvider?.SetSelection(components[Math.Min(index, components.Count - 1)]);
        }
    }
}
