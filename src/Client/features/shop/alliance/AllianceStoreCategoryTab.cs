/*
 * Wraps a flexible tab as one selectable category. Build makes the node and Init gives it a
 * category and a callback; after that both a click and the owning panel go through SetSelected,
 * which changes the button and the look and reports a selection to the callback. The selected
 * state is not stored separately but read back from the button.
 */
using Zorvikar.Client.Features.Shop.Stores;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;

namespace Zorvikar.Client.Features.Shop.Alliance;

/// <summary>One category of the alliance store's tab row; it is selected exactly while its button takes no clicks.</summary>
public sealed class AllianceStoreCategoryTab : Component
{
    public const string ActiveTabBackgroundSpriteName = "tab_secondary_active";
    public const string InactiveTabBackgroundSpriteName = "tab_secondary_inactive";

    private Action<AllianceStoreCategoryTab>? selectedCallback;

    public FlexibleUITab? tab { get; private set; }

    public AbstractShopCategory? Category { get; private set; }

    /// <summary>
    /// Without a tab or a button this is false.
    /// </summary>
    public bool IsSelected => tab?.GetButton() is { Interactable: false };

    public static AllianceStoreCategoryTab Build(RectTransform parent, string name)
    {
        // Built asleep, as a blueprint builds: a tab that wakes before it has its skin keeps a bare face.
        RectTransform node = UiObjects.Create("Tab " + name, parent);
        node.SceneObject.SetActive(false);
        FlexibleUITab flexible = FlexibleUITab.Build(node.SceneObject, TabType.Standard, ButtonScaleType.Normal, UiTheme.Default);
        LayoutElement size = node.SceneObject.AddComponent<LayoutElement>();
        size.MinWidth = size.PreferredWidth = 220f;
        size.MinHeight = size.PreferredHeight = 60f;
        AllianceStoreCategoryTab made = node.SceneObject.AddComponent<AllianceStoreCategoryTab>();
        made.tab = flexible;
        node.SceneObject.SetActive(true);
        return made;
    }

    public void Init(AbstractShopCategory category, Action<AllianceStoreCategoryTab> onSelected)
    {
        Category = category;
        selectedCallback = onSelected;
        tab?.SetTitleText(category.GetName());
        // Old listeners are dropped first, so a second Init does not make one click select twice.
        tab?.GetButton()?.OnClick.RemoveAllListeners();
        tab?.GetButton()?.OnClick.AddListener(OnClick);
    }

    /// <summary>
    /// Needs a tab that has a button; without a tab it does nothing and raises no callback.
    /// </summary>
    public void SetSelected(bool isSelected)
    {
        if (tab == null)
        {
            return;
        }

        tab.GetButton()!.Interactable = !isSelected;
        tab.SetTabState(isSelected ? TabState.EnabledSelected : TabState.EnabledUnselected);
        tab.SetTitleTextColor(isSelected ? Color.White : ColorDefines.inactiveTabFontColor);
        if (isSelected)
        {
            // Called last, so the callback already finds IsSelected true. It fires even if the tab
            // was selected before, which lets the panel refill the store.
            selectedCallback?.Invoke(this);
        }
    }

    private void OnClick()
    {
        LogUtils.Log("Tab Clicked");
        // Keeps a click on the selected tab from rebuilding the store's rows.
        if (!IsSelected)
        {
            SetSelected(true);
        }
    }
}
