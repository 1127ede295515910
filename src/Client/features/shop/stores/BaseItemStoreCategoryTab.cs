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

    // Wide enough for a category's name where the design draws its icon, and never below a tab's least width.
    private static readonly float TabWidth = MathF.Max(TabSize * 1.6f, FlexibleUITab.TabSize.X);

    public RectTransform? contentTransform { get; set; }

    public ScrollRect? scrollRect { get; set; }

    public Scrollbar? scrollbar { get; set; }

    public FlexibleTabContainer? tabContainer { get; set; }

    public IItemStoreProvider? storeProvider { get; private set; }

    public bool storeUpdated { get; private set; }

    public IReadOnlyList<FlexibleUITab> tabs => buttons;

    private readonly List<FlexibleUITab> buttons = [];

    // The view's width the tabs were last fitted to.
    private float fittedWidth = -1f;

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
        fittedWidth = -1f;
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
        FitTabs();
        ScrollToSelection(selected);
    }

    // The view takes its width from the window's layout after the tabs are made, and again when the window is
    // resized: the tabs are fitted to the width the view has once it has it.
    protected override void LateUpdate()
    {
        base.LateUpdate();
        if ((scrollRect?.Viewport ?? scrollRect?.RectTransform) is { } view && view.Rect.Width != fittedWidth)
        {
            FitTabs();
        }
    }

    // Once there are more tabs than the view holds, they share its width in whole tabs, so the strip at rest, at its
    // start or scrolled to its end, shows no tab cut by its edge beside the arrows: at their own width the view cut
    // the last tab in view in half under its arrow.
    private void FitTabs()
    {
        if (buttons.Count == 0 || contentTransform?.SceneObject.GetComponent<HorizontalLayoutGroup>() is not { } row
            || (scrollRect?.Viewport ?? scrollRect?.RectTransform) is not { } view)
        {
            return;
        }

        fittedWidth = view.Rect.Width;
        float room = fittedWidth - row.Padding.Left - row.Padding.Right;
        if (room <= 0f)
        {
            return;
        }

        float least = LeastWidth();
        int fits = Math.Max(1, (int)MathF.Floor((room + row.Spacing) / (least + row.Spacing)));
        float width = buttons.Count > fits ? MathF.Max(least, (room - ((fits - 1) * row.Spacing)) / fits) : least;
        foreach (FlexibleUITab tab in buttons)
        {
            if (tab.SceneObject.GetComponent<LayoutElement>() is { } size && size.PreferredWidth != width)
            {
                size.PreferredWidth = size.MinWidth = width;
            }
        }
    }

    // The tabs share one set width, which the longest title sets: every title keeps the notification tab's margins
    // to its edge and to its badge, where a name such as "Components" stood 5 pixels from its tab's edge.
    private float LeastWidth()
    {
        float widest = 0f;
        foreach (FlexibleUITab tab in buttons)
        {
            if (tab.GetTitleText() is { IsDestroyed: false } title)
            {
                widest = MathF.Max(widest, title.PreferredWidth);
            }
        }

        return MathF.Max(TabWidth, MathF.Ceiling(widest + (2 * FlexibleUITab.TitleMargin) + FlexibleUITab.BadgeRoom));
    }

    // Built asleep, as a blueprint builds: a tab that wakes before it has its skin keeps a bare face.
    private FlexibleUITab AddButton(string title)
    {
        RectTransform node = UiObjects.Create("Tab " + title, contentTransform!);
        node.SceneObject.SetActive(false);
        FlexibleUITab tab = FlexibleUITab.Build(node.SceneObject, TabType.Notification, ButtonScaleType.Normal, UiTheme.Default);
        // The tab's own size element, not a second one: of two, the layout takes the larger width, and the tab's
        // least width would then undo a fitted one.
        LayoutElement size = node.SceneObject.GetComponent<LayoutElement>() ?? node.SceneObject.AddComponent<LayoutElement>();
        size.PreferredWidth = size.MinWidth = TabWidth;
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
