/*
 * Assembles the items window and links its panel, page state and store tabs. The blueprint builds
 * the layout, then hands the state its containers, row blueprints and a reference back to the
 * panel. SetInitialState runs the base set-up and then fills the tabs from the panel's stores;
 * after that a selected tab calls Show, and OnStoreShown moves the selection to the store on
 * display. One background reference feeds both the preload list and LoadBackground: when it is
 * null, the list is empty and nothing is loaded.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Framework.Loading;
using Zorvikar.Engine;
using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;

namespace Zorvikar.Client.Features.Shop.Stores;

/// <summary>
/// The items window: the store tabs over the store page, whose category bar, sort bar and list stand on the left
/// and the selected item's actions, or the notice of an empty category, on the right.
/// </summary>
public sealed class ItemsPanel : BaseItemsPanel, IBackgroundImageLoader
{
    public const string ContentKey = "BaseItemsPanel";
    public const string EmptyCategoryKey = "items_category_empty_text";

    /// <summary>The panels atlas, which holds the items window's background.</summary>
    public const string BackgroundAtlas = "d272aac0c651a2a9ddb20b9c1227248a";

    public const string BackgroundSprite = "items_background";

    public static readonly Blueprint<ItemsPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, root =>
    {
        RectTransform rect = WindowParts.PaddedColumn(root, 20f, 10f);
        ItemsPanel panel = root.AddComponent<ItemsPanel>();
        ItemStoreTab storeTabs = ItemStoreTab.Build(rect);

        RectTransform page = UiObjects.Create("Store State", rect);
        // Flexible height gives the page what the fixed 64-unit tab row above leaves over.
        page.SceneObject.AddComponent<LayoutElement>().FlexibleHeight = 1f;
        HorizontalLayoutGroup columns = page.SceneObject.AddComponent<HorizontalLayoutGroup>();
        columns.Spacing = 16f;
        columns.ChildControlWidth = columns.ChildControlHeight = true;
        columns.ChildForceExpandWidth = false;
        columns.ChildForceExpandHeight = true;
        ItemStoreState state = page.SceneObject.AddComponent<ItemStoreState>();

        RectTransform left = WindowParts.Column("List Column", page, 8f);
        LayoutElement leftSize = left.SceneObject.AddComponent<LayoutElement>();
        // The left column absorbs spare width, as the right one asks for a fixed 420. With the
        // spacing, the minimum widths add up to 720 + 16 + 420 = 1156.
        leftSize.FlexibleWidth = 1f;
        leftSize.MinWidth = 720f;
        RectTransform bar = UiObjects.Create("Category Bar Parent", left);
        LayoutElement barSize = bar.SceneObject.AddComponent<LayoutElement>();
        barSize.MinHeight = barSize.PreferredHeight = 84f;
        state.sortBar = ItemPanelSortBar.Build(left);
        state.sortBar.state = state;
        RectTransform list = UiObjects.Create("Item List Parent", left);
        // The category bar's height is fixed at 84, so the list is the part that grows with the
        // column.
        list.SceneObject.AddComponent<LayoutElement>().FlexibleHeight = 1f;

        RectTransform right = UiObjects.Create("Action Column", page);
        LayoutElement rightSize = right.SceneObject.AddComponent<LayoutElement>();
        rightSize.MinWidth = rightSize.PreferredWidth = 420f;
        state.itemActionComponent = InventoryItemActionComponent.Blueprint.Instantiate(right.SceneObject);
        state.itemActionComponent.SceneObject.SetActive(true);
        state.itemActionComponent.SceneObject.GetComponent<RectTransform>()?.Stretch();
        state.noItemsInCategoryPanel = WindowParts.Message(right, LanguageContext.GetScriptText(EmptyCategoryKey, "Nothing to show in this category."), TextAnchor.MiddleCenter).SceneObject;
        state.noItemsInCategoryPanel.GetComponent<RectTransform>()?.Stretch();
        // The notice and the actions are stretched over the same column and would overlap if both
        // were active. The notice starts hidden, and OnItemsDisplayed later turns one on and the
        // other off.
        state.noItemsInCategoryPanel.SetActive(false);

        // SetContentPanel reads this reference and builds no tabs without it, so it must be set
        // before SetInitialState runs.
        state.itemsPanel = panel;
        state.topTab = storeTabs;
        state.categoryTabBlueprint = ItemStoreCategoryTab.Blueprint;
        state.itemContainerBlueprint = ItemStoreItemContainer.Blueprint;
        state.categoryTabContainer = bar;
        state.itemContainer = list;
        page.SceneObject.SetActive(false);
        panel.itemStoreState = state;
        panel.storeTabs = storeTabs;
        // The window opens with its own picture behind it instead of the blur: without one the scene stood faintly
        // through the window's backdrop.
        panel.backgroundSpriteRef = new AssetReferenceAtlasedSprite(BackgroundAtlas, BackgroundSprite);
        return panel;
    });

    public AssetReferenceAtlasedSprite? backgroundSpriteRef { get; set; }

    public ItemStoreTab? storeTabs { get; private set; }

    /// <summary>The window is shown only once its background has loaded.</summary>
    public override List<IPanelAssetPreloader>? GetPreloadReferences() =>
        backgroundSpriteRef == null ? [] : [new SpriteAtlasedPreloader(backgroundSpriteRef, Context.AssetTrackers)];

    public void LoadBackground()
    {
        if (backgroundSpriteRef != null)
        {
            LoadBackgroundSprite(backgroundSpriteRef);
        }
    }

    /// <summary>
    /// The position in GetStores is also the tab's index, because the tabs were built in that
    /// order. A store missing from the list gives -1, which is passed on unchanged.
    /// </summary>
    protected override void OnStoreShown(AbstractStore store) => storeTabs?.SetButtons(GetStores().ToList().IndexOf(store));

    protected override void SetInitialState()
    {
        // The tabs are rebuilt after the base set-up and end on the first one, so a tab selected
        // during the base call does not survive.
        base.SetInitialState();
        if (itemStoreState != null)
        {
            storeTabs?.SetContentPanel(GetContext(), itemStoreState);
        }
    }
}
