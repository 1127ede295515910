using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets.Items;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Shop.Stores;

/// <summary>
/// The items window's one page: a store with its category bar and the list of the current category's items. The bar
/// and the list are built on every entry and dropped on leaving, so each entry starts unsorted.
/// </summary>
public class BaseItemStoreState : PanelState, IItemStoreProvider
{
    public const string NullCategory = "NULL Category";

    public event StoreChanged? OnStoreChangedEvent;

    public event StoreCategoryChanged? OnStoreCategoryChangedEvent;

    public event StoreSelectionChanged? OnStoreSelectionChangedEvent;

    public BaseItemsPanel? itemsPanel { get; set; }

    public Blueprint<ItemStoreCategoryTab>? categoryTabBlueprint { get; set; }

    public Blueprint<ItemStoreItemContainer>? itemContainerBlueprint { get; set; }

    public RectTransform? categoryTabContainer { get; set; }

    public RectTransform? itemContainer { get; set; }

    public ItemStoreTab? topTab { get; set; }

    public BaseItemStoreCategoryTab? categoryTab { get; private set; }

    public BaseItemStoreItemContainer? container { get; private set; }

    public AbstractStore currentStore { get; private set; } = new BasicStore();

    public AbstractShopCategory? currentCategory { get; private set; }

    public AbstractStoreComponent? selection { get; private set; }

    public AbstractStore? GetStore() => currentStore;

    public AbstractShopCategory? GetCategory() => currentCategory;

    public AbstractStoreComponent? GetSelection() => selection;

    public StoreComponentType GetStoreComponentType() => StoreComponentType.BuyAndUse;

    public virtual InventoryItemActionComponent? GetItemActionComponent() => null;

    /// <summary>Shows that store from its first category; whoever listened to the last store is dropped.</summary>
    public virtual void Init(IPanelContext? panelContext, AbstractStore store)
    {
        Init(panelContext);
        OnStoreChangedEvent = null;
        OnStoreCategoryChangedEvent = null;
        OnStoreSelectionChangedEvent = null;
        SetStore(store);
        IReadOnlyList<AbstractShopCategory> categories = store.GetStoreCategories();
        SetCategory(categories.Count > 0 ? categories[0] : null);
    }

    public void SetStore(AbstractStore store)
    {
        AbstractStore old = currentStore;
        currentStore = store;
        OnStoreChangedEvent?.Invoke(old, store);
    }

    public void SetCategory(AbstractShopCategory? category)
    {
        AbstractShopCategory? old = currentCategory;
        currentCategory = category;
        SetHeader(false);
        OnStoreCategoryChangedEvent?.Invoke(old, category);
    }

    public virtual void SetSelection(AbstractStoreComponent? component)
    {
        AbstractStoreComponent? old = selection;
        if (EngineObject.IsAlive(old))
        {
            old!.SetSelected(false);
        }

        selection = component;
        component?.SetSelected(true);
        OnStoreSelectionChangedEvent?.Invoke(old, component);
    }

    public virtual void OnItemsDisplayed(bool anyItems)
    {
    }

    /// <summary>"STORE // CATEGORY", each part its name in capitals.</summary>
    public string GetHeaderText()
    {
        string store = currentStore.GetStoreName() is { Length: > 0 } name ? name : currentStore.GetType().Name;
        string category = currentCategory == null ? NullCategory
            : (currentCategory.GetName() is { Length: > 0 } title ? title : currentCategory.GetType().Name).ToUpperInvariant();
        return store.ToUpperInvariant() + " // " + category;
    }

    public override void OnPanelRefresh()
    {
        base.OnPanelRefresh();
        container?.RefreshComponents();
    }

    public override void OnPanelActivityRemove()
    {
        base.OnPanelActivityRemove();
        // The new marks are spent once the player has looked through the inventory.
        if (currentStore.IsInventory())
        {
            SharedPlayerUtils.GetPlayerController()?.InventoryItemHandler?.ClearStates();
        }
    }

    protected override void SetHeader(bool animate) => zorvikWindow?.SetHeaderText(GetHeaderText(), animate);

    protected override void OnTransition(PanelState? previousState, bool animate)
    {
        SceneObject.SetActive(true);
        UpdateUI();
    }

    protected override void OnTransitionOut(PanelState? nextState, bool animate)
    {
        Drop(categoryTab);
        Drop(container);
        categoryTab = null;
        container = null;
        SceneObject.SetActive(false);
    }

    protected virtual void UpdateUI()
    {
        UpdateUIBeforeBase();
        Drop(categoryTab);
        if (categoryTabBlueprint != null && categoryTabContainer != null)
        {
            categoryTab = categoryTabBlueprint.Instantiate(categoryTabContainer.SceneObject);
            categoryTab.SceneObject.SetActive(true);
            categoryTab.Init(this);
        }

        // The list stays while the page is shown, so another store fills the rows it put aside.
        if (EngineObject.IsAlive(container))
        {
            container!.Init(Context, this);
        }
        else if (itemContainerBlueprint != null && itemContainer != null)
        {
            container = itemContainerBlueprint.Instantiate(itemContainer.SceneObject);
            container.SceneObject.SetActive(true);
            container.Init(Context, this);
        }

        SetHeader(false);
        UpdateUIAfterBase();
    }

    protected virtual void UpdateUIBeforeBase()
    {
    }

    protected virtual void UpdateUIAfterBase()
    {
    }

    // Hidden at once: the destruction waits for the end of the frame and the new one is built beside it.
    private static void Drop(Component? made)
    {
        if (EngineObject.IsAlive(made))
        {
            made!.SceneObject.SetActive(false);
            EngineObject.Destroy(made.SceneObject);
        }
    }
}
