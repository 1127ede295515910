/*
 * Builds and runs the alliance window's store page. The blueprint lays out an optional store view
 * above a button row and keeps both on the page component. Init then hands the view its context
 * and alliance, while the button, wired in Awake, opens the market window on its alliance store.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Ui.Contracts.Shop;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Alliance.Window;

/// <summary>The member window's store page: the alliance store, and a button to the items window's alliance store.</summary>
public sealed class AllianceStorePanel : ZorvikContentSubComponent
{
    public const string ItemsWindowKey = "alliance_store_items_window_button";

    public static readonly Blueprint<AllianceStorePanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Alliance Store Page", root =>
    {
        RectTransform rect = root.EnsureRectTransform().Stretch();
        VerticalLayoutGroup column = root.AddComponent<VerticalLayoutGroup>();
        column.Padding = new RectOffset(16, 16, 8, 16);
        column.Spacing = 8f;
        column.ChildControlWidth = column.ChildControlHeight = true;
        column.ChildForceExpandWidth = true;
        // With forced height off, only children with a flexible height grow, so the store takes
        // the spare height and the button row stays at its own.
        column.ChildForceExpandHeight = false;
        AllianceStorePanel page = root.AddComponent<AllianceStorePanel>();
        // Without the shop's store (a client whose shop gave none) the page has the items window's button alone.
        page.store = WindowFactory.Instance?.GetEntry<IAllianceStores>()?.Make(root);
        // The store is made under the root before the button row, which places it first in the
        // column.
        if (page.store != null)
        {
            page.store.SceneObject.AddComponent<LayoutElement>().FlexibleHeight = 1f;
            page.store.SceneObject.SetActive(true);
        }

        RectTransform buttons = WindowParts.Row("Buttons", rect, 8f, TextAnchor.MiddleRight);
        page.itemsWindowButton = WindowParts.Button(buttons, LanguageContext.GetScriptText(ItemsWindowKey, "All items"), ButtonSkinType.Primary, name: "Items Window Button");
        return page;
    });

    public IAllianceStoreView? store { get; private set; }

    public Button? itemsWindowButton { get; private set; }

    public AllianceDetailsRequestComponent? detailsRequestComponent { get; private set; }

    /// <summary>
    /// Set the page's context before calling this, since it is passed on to the store here; without
    /// a store only the details component is kept.
    /// </summary>
    public void Init(AllianceDetailsRequestComponent? details, long allianceUid)
    {
        detailsRequestComponent = details;
        store?.SetContext(Context);
        store?.SetAlliance(allianceUid);
    }

    /// <summary>The items window opened on its alliance store.</summary>
    public void OnItemsWindowClick()
    {
        // The alliance store is selected before the window is shown. Content that is not
        // IMarketContent skips that step and the window still opens; with no factory or window the
        // click does nothing.
        if (WindowFactory.Instance?.GetMarketWindow() is { } result)
        {
            (result.contentPanel as IMarketContent)?.ShowAllianceStore();
            ActivityManager.Show(result.window, PanelType.Window, true);
        }
    }

    protected override void Awake()
    {
        base.Awake();
        itemsWindowButton?.OnClick.AddListener(OnItemsWindowClick);
    }
}
