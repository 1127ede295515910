using Zorvikar.Client.Data.Model.Shops;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Shop.Stores;

/// <summary>
/// The bar of a store's category tabs. In the inventory a tab carries a badge while its category holds an item the
/// player has not seen; clicking the tab, or leaving its category, takes the badge away.
/// </summary>
public class BaseItemStoreCategoryTab : Component
{
    public const float TabSize = 128f;
    public const int TabsInView = 7;

    public RectTransform? contentTransform { get; set; }

    public ScrollRect? scrollRect { get; set; }

    public Scrollbar? scrollbar { get; set; }

    public FlexibleTabContainer? tabContainer { get; set; }

    public IItemStoreProvider? storeProvider { get; private set; }

    public bool storeUpdated { get; private set; }

    public IReadOnlyList<FlexibleUITab> tabs => buttons;

    private readonly List<FlexibleUITab> buttons = [];

    public void Init(IItemStoreProvider provider)
    {
        if (storeProvider != null)
        {
            storeProvider.OnStoreChangedEvent -= OnStoreChanged;
            storeProvider.OnStoreCategoryChangedEvent -= OnCategoryChanged;
        }

        storeProvider = provider;
        provider.OnStoreChangedEvent += OnStoreChanged;
        provider.OnStoreCategoryChangedEvent += OnCategoryChanged;
        Rebuild();
    }

    /// <summary>Whether the category holds an item the player has not seen, by any of its types.</summary>
    public static bool HasNewItems(AbstractShopCategory category)
    {
        if (SharedPlayerUtils.GetPlayerController()?.InventoryItemHandler is not { } handler || category is not MultipleShopCategory multiple)
        {
            return false;
        }

        foreach (ShopCategoryType type in multiple.CategoryTypes)
        {
            if (handler.HasUnseenItemByCategory(ShopCategoryTypeConverter.Get(type)))
            {
                return true;
            }
        }

        return false;
    }

    public void SetSelectedButton(int index)
    {
        tabContainer?.SetEnabledTab(index);
        ScrollToSelection(index);
    }

    protected override void OnDestroy()
    {
        if (storeProvider != null)
        {
            storeProvider.OnStoreChangedEvent -= OnStoreChanged;
            storeProvider.OnStoreCategoryChangedEvent -= OnCategoryChanged;
        }

        base.OnDestroy();
    }

    private void Rebuild()
    {
        tabContainer?.Clear();
        buttons.Clear();
        SpawnButtons();
        contentTransform?.AnchoredPosition = System.Numerics.Vector2.Zero;
    }

    private void SpawnButtons()
    {
        if (storeProvider?.GetStore() is not { } store || tabContainer == null || contentTransform == null)
        {
            return;
        }

        IReadOnlyList<AbstractShopCategory> categories = store.GetStoreCategories();
        var infos = new FlexibleTabInfo?[categories.Count];
        for (int i = 0; i < categories.Count; i++)
        {
            AbstractShopCategory category = categories[i];
            FlexibleUITab tab = AddButton(category.GetName());
            int index = i;
            var info = new FlexibleTabInfo(tab);
            info.onSelected.AddListener(_ => OnCategoryClick(category, index));
            infos[i] = info;
            buttons.Add(tab);
            if (store.IsInventory() && HasNewItems(category))
            {
                tab.SetNotificationIndicator(true, false);
            }
        }

        int selected = storeProvider.GetCategory() is { } current ? store.GetCategoryIndex(current) : -1;
        tabContainer.SetTabs(infos, selected);
        ScrollToSelection(selected);
    }

    // Built asleep, as a blueprint builds: a tab that wakes before it has its skin keeps a bare face.
    private FlexibleUITab AddButton(string title)
    {
        RectTransform node = UiObjects.Create("Tab " + title, contentTransform!);
        node.SceneObject.SetActive(false);
        FlexibleUITab tab = FlexibleUITab.Build(node.SceneObject, TabType.Notification, ButtonScaleType.Normal, UiTheme.Default);
        LayoutElement size = node.SceneObject.AddComponent<LayoutElement>();
        size.PreferredWidth = size.MinWidth = TabSize * 1.6f;
        size.PreferredHeight = size.MinHeight = TabSize / 2f;
        node.SceneObject.SetActive(true);
        tab.SetTitleText(title);
        return tab;
    }

    private void ScrollToSelection(int index)
    {
        if (index >= TabsInView && scrollbar != null)
        {
            scrollbar.Value = 1f;
        }
    }

    private void OnCategoryClick(AbstractShopCategory category, int index)
    {
        storeProvider?.SetCategory(category);
        if (index >= 0 && index < buttons.Count)
        {
            buttons[index].SetNotificationIndicator(false, false);
        }
    }

    private void OnStoreChanged(AbstractStore? previous, AbstractStore? store) => storeUpdated = true;

    private void OnCategoryChanged(AbstractShopCategory? previous, AbstractShopCategory? category)
    {
        if (storeProvider?.GetStore() is not { } store)
        {
            return;
        }

        if (storeUpdated)
        {
            Rebuild();
            return;
        }

        if (previous == null)
        {
            return;
        }

        int index = store.GetCategoryIndex(previous);
        if (index < 0)
        {
            LogUtils.LogError(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Category index is invalid {0}", index));
            return;
        }

        if (index < buttons.Count)
        {
            buttons[index].SetNotificationIndicator(false, false);
        }
    }
}
