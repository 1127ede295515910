/*
 * Keeps the tab records of a row, their click listeners and their selected state in step. Awake or
 * SetTabs hands the records to Initialise, which hooks each button and sets the starting states;
 * from then on a click arrives in OnTabClicked, which may call SetEnabledTab before raising the
 * events. Slots and their tabs may be null, so most methods check both the index and the tab.
 */
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Events;

namespace Zorvikar.Client.Ui.Framework;

/// <summary>
/// A row of skinnable tabs with at most one selected. A click on an unselected tab selects it (unless the panel keeps
/// that to itself) and tells the panel; a click on a visually disabled tab only tells. Selections made in code raise nothing.
/// </summary>
public sealed partial class FlexibleTabContainer : Component
{
    /// <summary>
    /// Holds the index last asked for, or -1 after ClearSelection; GetEnabledTabIndex reads the
    /// tabs' own states instead.
    /// </summary>
    public int selectedTabIndex { get; set; }

    public bool updateTabsOnClick { get; set; } = true;

    public FlexibleTabInfo?[]? tabs { get; private set; }

    public UiEvent onTabSelectionChanged { get; } = new();

    public UiEvent onVisuallyDisabledSelectionChanged { get; } = new();

    /// <summary>Sets the tabs the container starts with, before it is created.</summary>
    public void Configure(FlexibleTabInfo?[]? initialTabs, int selected)
    {
        tabs = initialTabs;
        selectedTabIndex = selected;
    }

    protected override void Awake()
    {
        // Tabs are searched for only when none were configured; if the search finds none either,
        // the array stays as it was.
        if (tabs is null || tabs.Length == 0)
        {
            var found = new List<FlexibleUITab>();
            // While the container wakes, its children may not count as active yet: take every tab whose own node is shown.
            SceneObject.GetComponentsInChildren(found, includeInactive: true);
            found.RemoveAll(tab => !tab.SceneObject.ActiveSelf);
            if (found.Count > 0)
            {
                tabs = found.Select(tab => new FlexibleTabInfo(tab)).ToArray();
                LogUtils.LogWarning("Tabs automatically assigned to container. Ensure that tabs are assigned to container with correct actions: " + SceneObject.Name);
            }
        }

        Initialise();
    }

    public void SetTabs(FlexibleTabInfo?[]? newTabs, int selected)
    {
        // The old buttons must let go of their listeners before the array is replaced, or clicks
        // on them would still reach this container.
        foreach (FlexibleTabInfo? record in tabs ?? [])
        {
            record?.RemoveCurrentButtonClickListener();
        }

        tabs = newTabs;
        selectedTabIndex = selected;
        Initialise();
    }

    /// <summary>Detaches and destroys every tab, for panels that spawn their own.</summary>
    public void Clear()
    {
        foreach (FlexibleTabInfo? record in tabs ?? [])
        {
            if (record is null)
            {
                continue;
            }

            // Listeners go first because removing the click listener reaches the button through
            // the record's tab, which is set to null below.
            record.RemoveCurrentButtonClickListener();
            record.onSelected.RemoveAllListeners();
            record.onVisuallyDisabledClick.RemoveAllListeners();
            if (record.tab is { } tab)
            {
                Destroy(tab.SceneObject);
                record.tab = null;
            }
        }

        tabs = null;
    }

    public void SetEnabledTab(FlexibleUITab? tab) => SetEnabledTab(GetTabIndex(tab));

    /// <summary>Selects the tab at <paramref name="index"/>; the selected one is unselected, disabled tabs stay as they are.</summary>
    public void SetEnabledTab(int index)
    {
        if (!IsTabValid(index))
        {
            return;
        }

        // Going from tab 0 to tab 2 of three sets 2 to selected and 0 to unselected, while 1 keeps
        // its state. The target is selected whatever state it had, even visually disabled.
        selectedTabIndex = index;
        for (int i = 0; i < tabs!.Length; i++)
        {
            if (tabs[i]?.tab is not { } tab)
            {
                LogUtils.LogError("tab is null [index=" + i + "]");
                continue;
            }

            if (i == index)
            {
                tab.SetTabState(TabState.EnabledSelected);
            }
            else if (tab.GetTabState() == TabState.EnabledSelected)
            {
                tab.SetTabState(TabState.EnabledUnselected);
            }
        }
    }

    /// <summary>No tab reads as selected: the page shown has no tab of its own in the row.</summary>
    public void ClearSelection()
    {
        selectedTabIndex = -1;
        foreach (FlexibleTabInfo? record in tabs ?? [])
        {
            if (record?.tab is { } tab && tab.GetTabState() == TabState.EnabledSelected)
            {
                tab.SetTabState(TabState.EnabledUnselected);
            }
        }
    }

    public FlexibleUITab? GetTab(int index) => IsTabValid(index) ? tabs![index]?.tab : null;

    public int GetTabIndex(FlexibleUITab? tab)
    {
        if (tab is null)
        {
            LogUtils.LogError("Tab is null");
            return -1;
        }

        // Compares by reference; an unknown tab gives -1, which SetEnabledTab then rejects through
        // IsTabValid.
        return tabs is null ? -1 : Array.FindIndex(tabs, record => ReferenceEquals(record?.tab, tab));
    }

    /// <summary>
    /// Finds the first tab whose state is selected, or gives -1 when none is.
    /// </summary>
    public int GetEnabledTabIndex() =>
        tabs is null ? -1 : Array.FindIndex(tabs, record => record?.tab?.GetTabState() == TabState.EnabledSelected);

    public FlexibleUITab? GetEnabledTab() => GetEnabledTabIndex() is var index and >= 0 ? tabs![index]!.tab : null;

    /// <summary>
    /// Checks the range only and logs each failure: with three tabs, 0 to 2 pass, yet the slot
    /// itself may still be null.
    /// </summary>
    public bool IsTabValid(int index)
    {
        if (tabs is null || tabs.Length == 0)
        {
            LogUtils.LogError("No tabs exist");
            return false;
        }

        if (index < 0 || index >= tabs.Length)
        {
            LogUtils.LogError("Index is not in bounds [index=" + index + ", count=" + tabs.Length + "]");
            return false;
        }

        return true;
    }

    /// <summary>
    /// True for an empty array, whereas IsTabValid refuses every index of one.
    /// </summary>
    public bool AllTabsValid() => tabs is not null && tabs.All(record => record?.tab is not null);

    public void TryUpdateNotificationCount(int index, int count)
    {
        if (!IsTabValid(index) || tabs![index]?.tab is not { } tab)
        {
            return;
        }

        if (tab.GetTabType() != TabType.Notification)
        {
            LogUtils.LogError("Attempted to set notifications for a tab with the incorrect type. Can only be set with TabType.Notification.");
            return;
        }

        tab.SetNotificationCount(count);
    }

    /// <summary>
    /// Can run again on the same records, since SetButtonClickListener removes the earlier listener
    /// before adding the new one.
    /// </summary>
    private void Initialise()
    {
        if (tabs is null)
        {
            LogUtils.LogWarning("No tabs currently setup");
            return;
        }

        for (int i = 0; i < tabs.Length; i++)
        {
            if (tabs[i] is { } record)
            {
                /// <summary>
                /// The lambda needs its own copy: the loop variable is shared by all the lambdas
                /// and would read 3 for each of three tabs once the loop ends.
                /// </summary>
                int index = i;
                record.SetButtonClickListener(() => OnTabClicked(record, index));
            }
        }

        for (int i = 0; i < tabs.Length; i++)
        {
            if (tabs[i]?.tab is not { } tab)
            {
                LogUtils.LogError("tab is null [index=" + i + "]");
                continue;
            }

            // Overwrites whatever state a tab had, so visually disabled tabs must be marked after
            // this has run. An index outside the row, such as -1, leaves every tab unselected.
            tab.SetTabState(i == selectedTabIndex ? TabState.EnabledSelected : TabState.EnabledUnselected);
        }
    }

    private void OnTabClicked(FlexibleTabInfo record, int index)
    {
        if (record.tab is not { } tab)
        {
            return;
        }

        // Other states, the selected one included, match no case, so clicking the current tab
        // raises nothing.
        switch (tab.GetTabState())
        {
            case TabState.VisuallyDisabled:
                record.onVisuallyDisabledClick.Invoke(tab);
                onVisuallyDisabledSelectionChanged.Invoke();
                break;
            case TabState.EnabledUnselected:
                // When false, the events are still raised but the panel has to call SetEnabledTab
                // itself. When true, selection comes first, so listeners already see the new index
                // and states.
                if (updateTabsOnClick)
                {
                    SetEnabledTab(index);
                }

                record.onSelected.Invoke(tab);
                onTabSelectionChanged.Invoke();
                break;
        }
    }
}
