/*
 * Builds the tab row and keeps it in step with the displayed store in both directions. Build makes
 * an empty row, SetContentPanel fills it with one button per store, and selecting a tab calls the
 * panel's Show. SetButtons covers the other direction: it selects a tab with the following flag
 * raised, so the listener does not call Show again. SetContentPanel needs the container and
 * transform that Build assigns, and a state whose itemsPanel is set; otherwise the row stays
 * empty.
 */
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;

namespace Zorvikar.Client.Features.Shop.Stores;

/// <summary>The row of the items window's stores, one tab each in the window's order; a tab shows its store.</summary>
public sealed class ItemStoreTab : ZorvikContentSubComponent
{
    /// <summary>
    /// Filled in the order of the panel's GetStores, so one index names both a store and its tab;
    /// SetButtons and GetTabObject depend on that.
    /// </summary>
    private readonly List<FlexibleUITab> buttonsList = [];

    // Set while the row follows a store shown from elsewhere, so that the tab it selects does not show it again.
    private bool following;

    public FlexibleTabContainer? tabContainer { get; set; }

    public RectTransform? tabsTransform { get; set; }

    public BaseItemStoreState? itemStoreState { get; private set; }

    public IReadOnlyList<FlexibleUITab> buttons => buttonsList;

    public static ItemStoreTab Build(RectTransform parent)
    {
        RectTransform row = UiObjects.Create("Store Tabs", parent);
        LayoutElement size = row.SceneObject.AddComponent<LayoutElement>();
        size.MinHeight = size.PreferredHeight = 64f;
        HorizontalLayoutGroup layout = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 8f;
        layout.ChildAlignment = Zorvikar.Engine.Ui.TextAnchor.MiddleLeft;
        layout.ChildControlWidth = layout.ChildControlHeight = true;
        layout.ChildForceExpandWidth = layout.ChildForceExpandHeight = false;
        ItemStoreTab tab = row.SceneObject.AddComponent<ItemStoreTab>();
        tab.tabContainer = row.SceneObject.AddComponent<FlexibleTabContainer>();
        // The store's tabs are spawned once its categories are known: the row wakes with none, not with none named.
        tab.tabContainer.Configure([], 0);
        tab.tabsTransform = row;
        return tab;
    }

    /// <summary>One tab per store of the window, the first selected.</summary>
    public void SetContentPanel(IPanelContext? panelContext, BaseItemStoreState state)
    {
        SetContext(panelContext);
        itemStoreState = state;
        // Clearing comes before the early return, so a state without a panel does not keep the
        // previous state's buttons.
        tabContainer?.Clear();
        buttonsList.Clear();
        if (tabContainer == null || tabsTransform == null || state.itemsPanel is not { } panel)
        {
            return;
        }

        var infos = new FlexibleTabInfo?[panel.GetStores().Count];
        for (int i = 0; i < infos.Length; i++)
        {
            // Declared inside the loop, so each listener captures its own store and not the last
            // one.
            AbstractStore store = panel.GetStores()[i];
            RectTransform node = UiObjects.Create("Store " + store.GetType().Name, tabsTransform);
            node.SceneObject.SetActive(false);
            FlexibleUITab button = FlexibleUITab.Build(node.SceneObject, TabType.Standard, ButtonScaleType.Normal, UiTheme.Default);
            node.SceneObject.SetActive(true);
            button.SetTitleText(store.GetStoreName());
            var info = new FlexibleTabInfo(button);
            info.onSelected.AddListener(_ =>
            {
                if (!following)
                {
                    panel.Show(store);
                }
            });
            infos[i] = info;
            buttonsList.Add(button);
        }

        // The flag makes a listener that runs during SetTabs do nothing, so filling the row marks
        // the first tab without showing its store.
        following = true;
        tabContainer.SetTabs(infos, 0);
        following = false;
    }

    public void SetButtons(int index)
    {
        following = true;
        tabContainer?.SetEnabledTab(index);
        following = false;
    }

    public SceneObject? GetTabObject(int index)
    {
        // With three tabs, indexes 0 to 2 return a node, while -1 and 3 log the bounds and return
        // null. Before the row is filled the count is 0, so every index ends here.
        if (index < 0 || index >= buttonsList.Count)
        {
            LogUtils.LogError("Index out of bounds [index=" + index + ", count=" + buttonsList.Count + "]");
            return null;
        }

        return buttonsList[index].SceneObject;
    }

    public BaseItemsPanel? GetItemsPanel() => itemStoreState?.itemsPanel;
}
