/*
 * Checks a row of tabs and a toggle handle as a player and as code would use them. ControlScreen
 * supplies the engine, a logged-in player and the critical layer; each test shows a blueprint
 * there and acts by a click or a direct call. ShowListened attaches listeners that write every tab
 * and container event into one list, so the tests can compare which events came and in what order.
 * Warnings and errors are read from the player world's log.
 */
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Testing;

namespace Zorvikar.Client.Tests.Ui.Framework.Controls;

public sealed class FlexibleTabContainerTests : IDisposable
{
    /// <summary>
    /// The blueprint is shared by the tests, but each Show makes a new row from it. The titles
    /// reappear in the heard events, such as "selected Heroes".
    /// </summary>
    private static readonly Blueprint<FlexibleTabContainer> ThreeTabs =
        Blueprint.Create("Tabs", root => FlexibleTabContainer.Build(root, UiTheme.Default, "Units", "Heroes", "Items"), size: new(760f, 64f));

    // Tabs laid under a container that names none, as a scene that forgot to wire them.
    private static readonly Blueprint<FlexibleTabContainer> UnwiredTabs = Blueprint.Create("Unwired", root =>
    {
        FlexibleTabContainer built = FlexibleTabContainer.Build(root, UiTheme.Default, "A", "B");
        // Takes the list of tabs away again but leaves the tabs in place below the container, with
        // index 1 as the selection.
        built.Configure(null, 1);
        return built;
    }, size: new(500f, 64f));

    private readonly ControlScreen screen = new();
    private readonly List<string> heard = [];

    public void Dispose() => screen.Dispose();

    /// <summary>
    /// The listeners are added after the row is shown, so events raised while it wakes are not in
    /// the list. It needs a row whose tabs are already named.
    /// </summary>
    private FlexibleTabContainer ShowListened(Blueprint<FlexibleTabContainer> blueprint)
    {
        FlexibleTabContainer container = screen.Show(blueprint);
        container.onTabSelectionChanged.AddListener(() => heard.Add("changed"));
        container.onVisuallyDisabledSelectionChanged.AddListener(() => heard.Add("disabled changed"));
        foreach (FlexibleTabInfo? record in container.tabs!)
        {
            record!.onSelected.AddListener(tab => heard.Add("selected " + tab.titleText!.Text));
            record.onVisuallyDisabledClick.AddListener(tab => heard.Add("disabled " + tab.titleText!.Text));
        }

        return container;
    }

    private static TabState[] States(FlexibleTabContainer container) => container.tabs!.Select(r => r!.tab!.GetTabState()).ToArray();

    [Fact]
    public void AContainerWithoutTabsAdoptsTheOnesBelowItAndSaysSoOnce()
    {
        FlexibleTabContainer container = screen.Show(UnwiredTabs);

        // The second tab is selected because the blueprint asked for index 1, which shows that the
        // adopted tabs take over the configured selection.
        Assert.Equal([TabState.EnabledUnselected, TabState.EnabledSelected], States(container));
        Assert.Single(screen.World.Log.Warnings, w => w.StartsWith("Tabs automatically assigned to container.", StringComparison.Ordinal));
    }

    // The barracks' and the store's rows spawn their own tabs once shown; woken with none named, each said "No tabs
    // currently setup" in ordinary play.
    [Fact]
    public void ARowWhosePanelSpawnsItsTabsWakesWithoutAWarning()
    {
        screen.Show(Zorvikar.Client.Features.Structures.UnitTrainingContainer.Blueprint);
        screen.Show(Zorvikar.Client.Features.Shop.Stores.ItemStoreCategoryTab.Blueprint);

        Assert.DoesNotContain("No tabs currently setup", screen.World.Log.Warnings);
    }

    /// <summary>
    /// Both rows expect the same events; only the selection differs, moving to 1 or staying at 0.
    /// </summary>
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void AClickOnAnUnselectedTabTellsThePanelAndMovesTheSelectionUnlessThePanelKeepsIt(bool updateTabsOnClick, int selected)
    {
        FlexibleTabContainer container = ShowListened(ThreeTabs);
        container.updateTabsOnClick = updateTabsOnClick;

        // Clicked by its point: the selected tab turns unclickable by its own click, which the checked click reads as a miss.
        var point = screen.Engine.WindowPointOf(container.GetTab(1)!);
        screen.Engine.ClickAt(point.X, point.Y);

        // The tab's own event comes before the container's general one.
        Assert.Equal(["selected Heroes", "changed"], heard);
        Assert.Equal(selected, container.GetEnabledTabIndex());
    }

    [Fact]
    public void AClickOnAVisuallyDisabledTabOnlyTells()
    {
        FlexibleTabContainer container = ShowListened(ThreeTabs);
        container.GetTab(2)!.SetTabState(TabState.VisuallyDisabled);
        // A frame is run so that the new state is in effect before the click.
        screen.Engine.Step();

        screen.Engine.Click(container.GetTab(2)!);

        Assert.Equal(["disabled Items", "disabled changed"], heard);
        // The first tab is still selected: a visually disabled tab reports the click but takes no
        // selection.
        Assert.Equal([TabState.EnabledSelected, TabState.EnabledUnselected, TabState.VisuallyDisabled], States(container));
    }

    [Fact]
    public void SelectingInCodeLeavesDisabledTabsAndRefusesAnIndexOutOfBounds()
    {
        FlexibleTabContainer container = ShowListened(ThreeTabs);
        container.GetTab(2)!.SetTabState(TabState.Disabled);

        container.SetEnabledTab(1);
        // Three tabs allow the indexes 0 to 2, so 5 is logged as an error and the selection stays
        // at 1.
        container.SetEnabledTab(5);

        Assert.Equal([TabState.EnabledUnselected, TabState.EnabledSelected, TabState.Disabled], States(container));
        Assert.Equal(1, container.selectedTabIndex);
        Assert.Contains("Index is not in bounds [index=5, count=3]", screen.World.Log.Errors);
        // Selecting in code raises none of the listened events; those belong to clicks.
        Assert.Empty(heard);
    }

    [Fact]
    public void APlainTabTakesNoCountAndClearingDestroysTheTabs()
    {
        FlexibleTabContainer container = ShowListened(ThreeTabs);
        // Kept in a local, because the container's list is null after Clear and the tab could no
        // longer be reached through it.
        FlexibleUITab first = container.GetTab(0)!;

        // These are plain tabs, so the count of 4 is refused with an error in the log and no
        // exception.
        container.TryUpdateNotificationCount(0, 4);
        container.Clear();
        // The destruction is checked after a frame has run.
        screen.Engine.Step();

        Assert.Contains("Attempted to set notifications for a tab with the incorrect type. Can only be set with TabType.Notification.", screen.World.Log.Errors);
        Assert.True(first.IsDestroyed);
        Assert.Null(container.tabs);
        // A container with no list at all counts as not valid.
        Assert.False(container.AllTabsValid());
    }

    [Fact]
    public void AToggleHandleFlipsTheSwitchOnlyWhenTheStateChangesOnOrOff()
    {
        FlexibleUIToggle widget = screen.Show(FlexibleUIToggle.SwitchBlueprint);
        FlexibleToggle handle = widget.SceneObject.AddComponent<FlexibleToggle>();
        var changes = new List<ToggleState>();
        widget.ToggleChanged += (_, current) => changes.Add(current);

        // The switch starts off, so setting it off is no change and must raise no event, even with
        // the flag passed as true.
        handle.SetToggleState(ToggleState.ToggledOff, true);
        Assert.Empty(changes);

        // A real change reaches the inner toggle and raises the event once, with the new state.
        handle.SetToggleState(ToggleState.ToggledOn, true);
        Assert.True(widget.Toggle!.IsOn);
        Assert.Equal([ToggleState.ToggledOn], changes);
    }
}
