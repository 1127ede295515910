using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Ui.Widgets.Items;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Client.Ui.Widgets.Scrolling;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Shop.Stores;

/// <summary>
/// The list of the current category's items: store rows for what the store sells in its currency, or the player's
/// stacks with the new ones first. The first item is selected; a stack used up leaves and the selection moves on. Rows
/// are made only for the items in view and move as the list scrolls (<see cref="RecyclingList"/>), each filled anew with
/// the item of its place; the selected item's row is kept for it while out of view, as the window's actions read it.
/// </summary>
public class BaseItemStoreItemContainer : ZorvikContentSubComponent
{
    private readonly List<Item> items = [];
    private readonly HashSet<Item> newItems = [];
    private readonly List<AbstractStoreComponent> components = [];
    private readonly List<RectTransform> shown = [];
    private RecyclingList? list;
    private bool listsInventory;
    private int selectedIndex = -1;
    private CurrencyType currency;
    private StoreComponentType componentType;

    public RectTransform? contentTransform { get; set; }

    public ScrollRect? scrollRect { get; set; }

    public Blueprint<ItemStoreDetailedComponent>? itemBlueprint { get; set; }

    public Blueprint<InventoryStoreComponent>? inventoryBlueprint { get; set; }

    public IItemStoreProvider? storeProvider { get; private set; }

    public SortType sortType { get; private set; } = SortType.Default;

    public bool invertSort { get; private set; }

    /// <summary>The rows in view, in list order.</summary>
    public IReadOnlyList<AbstractStoreComponent> itemComponents
    {
        get
        {
            components.Clear();
            list?.GetShownRows(shown);
            foreach (RectTransform row in shown)
            {
                if (row.SceneObject.GetComponent<AbstractStoreComponent>() is { } component)
                {
                    components.Add(component);
                }
            }

            return components;
        }
    }

    /// <summary>The items listed, in list order.</summary>
    public IReadOnlyList<Item> listedItems => items;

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

    /// <summary>Every row in view shows what is true now, from the last to the first, and takes clicks again.</summary>
    public void RefreshComponents()
    {
        IReadOnlyList<AbstractStoreComponent> live = itemComponents;
        for (int i = live.Count - 1; i >= 0; i--)
        {
            if (i < live.Count && EngineObject.IsAlive(live[i]))
            {
                AbstractStoreComponent component = live[i];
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
        items.Clear();
        newItems.Clear();
        if (storeProvider?.GetStore() is not { } store || contentTransform == null || EnsureList() is not { } rows)
        {
            list?.SetItemCount(0);
            storeProvider?.SetSelection(null);
            storeProvider?.OnItemsDisplayed(false);
            return;
        }

        currency = store.GetCurrencyType();
        componentType = storeProvider.GetStoreComponentType();
        bool inventory = store.IsInventory();
        InventoryItemHandler? handler = SharedPlayerUtils.GetPlayerController()?.InventoryItemHandler;
        foreach (Item item in GetItemList(store, storeProvider.GetCategory()))
        {
            if (inventory)
            {
                items.Add(item);
                if (handler != null && handler.IsNewItem(item.Subtype, item.Level))
                {
                    newItems.Add(item);
                    handler.ItemSeen(item.Subtype, item.Level);
                }
            }
            else if (item.CanPurchaseWith(CurrencyTypeConverter.Get(currency)) && HasDocument(item))
            {
                items.Add(item);
            }
        }

        // The two kinds of row differ in height and make: a list that changes kind starts its rows again.
        if (inventory != listsInventory)
        {
            rows.DestroyRows();
            listsInventory = inventory;
        }

        rows.rowHeight = inventory ? InventoryStoreComponent.RowHeight : ItemStoreDetailedComponent.RowHeight;
        storeProvider.SetSelection(null);
        selectedIndex = items.Count > 0 ? 0 : -1;
        rows.SetItemCount(items.Count);
        rows.ScrollTo(0);
        storeProvider.OnItemsDisplayed(items.Count > 0);
    }

    // The game's fixed list of item kinds names none of this data set's items, so what the client must know of an item
    // is its document: an item without one gets no row.
    private static bool HasDocument(Item item) =>
        Data.Documents.MoldManager.Get()?.GetMold<Data.Documents.Items.ItemMold>(item.Subtype) != null;

    private RecyclingList? EnsureList()
    {
        if (list != null || scrollRect == null)
        {
            return list;
        }

        list = scrollRect.SceneObject.GetComponent<RecyclingList>() ?? scrollRect.SceneObject.AddComponent<RecyclingList>();
        list.Setup(scrollRect, MakeRow, FillRow);
        return list;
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

        // A stack the server sent with nothing in it is no item the player has: it would stand in the list with a
        // blank icon and a use that the server refuses.
        List<Item> held = category.GetInventoryItems();
        held.RemoveAll(item => item.Quantity <= 0);
        return SortNewItems(held);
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

    private RectTransform MakeRow(RectTransform content)
    {
        AbstractStoreComponent made = listsInventory && inventoryBlueprint != null
            ? inventoryBlueprint.Instantiate(content.SceneObject)
            : itemBlueprint!.Instantiate(content.SceneObject);
        return (RectTransform)made.Transform;
    }

    // A row takes the item of its place: it lets go of the last one, is set up for this one, and shows whether it is
    // the selection; the selected item's row becomes the selection when it first appears.
    private void FillRow(RectTransform row, int index)
    {
        if (row.SceneObject.GetComponent<AbstractStoreComponent>() is not { } component || index < 0 || index >= items.Count)
        {
            return;
        }

        Item item = items[index];
        if (component is InventoryStoreComponent inventory)
        {
            inventory.NoItemsLeft -= OnNoItemsLeft;
        }

        bool wasSelection = ReferenceEquals(storeProvider?.GetSelection(), component);
        component.Release();
        component.Init(Context, item, currency, componentType);
        BindSelection(component);
        if (component is InventoryStoreComponent tile)
        {
            if (newItems.Contains(item))
            {
                tile.SetNewItem();
            }

            tile.NoItemsLeft += OnNoItemsLeft;
        }

        if (index != selectedIndex)
        {
            return;
        }

        list?.Hold(row);
        if (wasSelection)
        {
            component.SetSelected(true);
        }
        else
        {
            storeProvider?.SetSelection(component);
        }
    }

    private void BindSelection(AbstractStoreComponent component)
    {
        component.onGraphicClick ??= () => Select(component);
        if (component.itemGraphic?.graphicButton is { } button)
        {
            button.Interactable = true;
            button.OnClick.RemoveAllListeners();
            button.OnClick.AddListener(component.onGraphicClick);
        }

        if (component.rowButton is { } row)
        {
            row.OnClick.RemoveAllListeners();
            row.OnClick.AddListener(component.onGraphicClick);
        }
    }

    // A click selects the item the row shows now.
    private void Select(AbstractStoreComponent component)
    {
        int index = list?.IndexOf((RectTransform)component.Transform) ?? -1;
        if (index < 0)
        {
            return;
        }

        selectedIndex = index;
        list!.Hold((RectTransform)component.Transform);
        storeProvider?.SetSelection(component);
    }

    private void Rebuild() => PopulateItems();

    private void OnCategoryChanged(AbstractShopCategory? previous, AbstractShopCategory? category)
    {
        if (!ReferenceEquals(previous, category))
        {
            Rebuild();
        }

        scrollRect?.NormalizedPosition = System.Numerics.Vector2.One;
    }

    // A stack used up leaves the list; the selection moves to the item that takes its place, or the one before.
    private void OnNoItemsLeft(InventoryStoreComponent component)
    {
        int index = list?.IndexOf((RectTransform)component.Transform) ?? -1;
        if (index < 0 || index >= items.Count)
        {
            return;
        }

        bool wasSelected = ReferenceEquals(storeProvider?.GetSelection(), component);
        items.RemoveAt(index);
        if (wasSelected)
        {
            storeProvider?.SetSelection(null);
            selectedIndex = items.Count == 0 ? -1 : Math.Min(index, items.Count - 1);
        }
        else if (selectedIndex > index)
        {
            selectedIndex--;
        }

        list!.SetItemCount(items.Count);
        if (items.Count == 0)
        {
            storeProvider?.OnItemsDisplayed(false);
        }
    }
}
