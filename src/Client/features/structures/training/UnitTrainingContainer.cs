/*
 * Fills the training window's overview for one structure. SetStructure clones the structure's
 * buildable units, then builds the tabs, the rows and the queue strip in that order, because the
 * rows depend on the selected tab index and on the group list that SpawnTabs fills. Choosing a tab
 * replaces what the scroll view holds: a group tab filters the clones by unit type, while the last
 * tab shows a single overview object. The components list tracks those objects so that the next
 * choice can destroy them. ShowUnit hands a unit to the panel's detail page, and a listener
 * started on enable and stopped on disable respawns the queue strip.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Structures;
using Zorvikar.Client.Ui.Widgets.Units;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.Structures;

/// <summary>
/// The overview of a training structure: a tab per unit group it trains and a last overview tab, the rows of the
/// selected group's unit types, and the strip of the production queues.
/// </summary>
public sealed partial class UnitTrainingContainer : StructureDetailContainer
{
    public const string OverviewUpper = "overview_upper";
    public const string DefenseQueue = "defense";

    private readonly List<SceneObject> components = [];
    private readonly List<UnitTypeGroupClient> unitTypeGroupsClient = [];
    private readonly List<Unit> buildableUnitList = [];
    private UnitProductionListener? productionEvents;
    private Structure? structure;
    private ZorvikContentPanel? parent;

    public FlexibleTabContainer? tabContainer { get; set; }

    public Transform? unitsScrollView { get; set; }

    public Blueprint<UnitTypeContainer>? unitTypeContainer { get; set; } = UnitTypeContainer.Blueprint;

    public Blueprint<UnitOverviewContainer>? unitOverviewContainer { get; set; } = UnitOverviewContainer.Blueprint;

    public IReadOnlyList<SceneObject> Components => components;

    public override void SetStructure(ZorvikContentPanel? panel, Structure shown)
    {
        parent = panel;
        structure = shown;
        // Filled only while empty, so a further call on the same container reuses the clones
        // together with whatever the rows wrote into them. A missing cache counts as no units and
        // is asked again on the next call.
        if (buildableUnitList.Count == 0)
        {
            // Rows write the city's counts into their units, so they get copies and the cache's units stay as loaded.
            IReadOnlyList<Unit>? cached = SharedPlayerUtils.GetInstanceManager()?.UnitCache?.GetBuildableUnitsFromStructure(shown.Subtype);
            foreach (Unit unit in cached ?? [])
            {
                if (unit.Clone() is { } copy)
                {
                    buildableUnitList.Add(copy);
                }
            }
        }

        SpawnTabs();
        SpawnUnitContainers();
        SpawnQueueComponents();
    }

    public ZorvikContentPanel? GetParent() => parent;

    public IReadOnlyList<UnitTypeGroupClient> GetUnitTypeGroupsClientList() => unitTypeGroupsClient;

    /// <summary>The first tile, over the rows in order, that shows the unit; none when no row shows it.</summary>
    public UnitComponent? GetUnitComponent(string? unitSubtype)
    {
        foreach (SceneObject row in components)
        {
            // Destroyed rows are passed over before their components are read, and so is an object
            // without a UnitTypeContainer.
            if (IsAlive(row) && row.GetComponent<UnitTypeContainer>() is { } rowContainer && rowContainer.GetUnit(unitSubtype) is { } tile)
            {
                return tile;
            }
        }

        return null;
    }

    private void SpawnTabs()
    {
        // Emptied before the early return, so that without loaded groups every tab index is out of
        // range for SpawnUnitContainers and no rows appear.
        unitTypeGroupsClient.Clear();
        if (tabContainer == null || MoldManager.GetClient()?.GetMolds<UnitTypeGroupClient>() is not { Count: > 0 } groups)
        {
            return;
        }

        // A structure whose queue is exactly "defense" gets the groups flagged defense_group; a
        // structure with another queue, or none, gets the unflagged ones.
        bool defence = string.Equals(structure?.ProductionQueue, DefenseQueue, StringComparison.Ordinal);
        unitTypeGroupsClient.AddRange(groups.Where(group => group.defense_group == defence));
        // One slot more than there are groups, so a group's tab index equals its index in
        // unitTypeGroupsClient. With 3 groups, tabs 0 to 2 are the groups and tab 3 is the
        // overview.
        var tabs = new FlexibleTabInfo?[unitTypeGroupsClient.Count + 1];
        tabContainer.Clear();
        for (int i = 0; i < unitTypeGroupsClient.Count; i++)
        {
            // The callback captures no index: SpawnUnitContainers reads selectedTabIndex, which
            // must already name the new tab when the callback runs. A group without a name falls
            // back to its document subtype.
            tabs[i] = SpawnTab(unitTypeGroupsClient[i].name?.GetTranslation() ?? unitTypeGroupsClient[i].GetDocumentSubtype(), _ => SpawnUnitContainers());
        }

        tabs[^1] = SpawnTab(LanguageContext.GetScriptLanguageEntry(OverviewUpper, OverviewUpper) ?? OverviewUpper, _ => OnOverviewClick());
        tabContainer.SetTabs(tabs, 0);
    }

    /// <summary>
    /// Relies on SpawnTabs having checked tabContainer for null.
    /// </summary>
    private FlexibleTabInfo SpawnTab(string title, Action<FlexibleUITab> onSelected)
    {
        FlexibleUITab tab = FlexibleUITab.Build(Zorvikar.Engine.Ui.UiObjects.Create("Tab " + title, tabContainer!.Transform).SceneObject,
            TabType.Standard, ButtonScaleType.Normal, UiTheme.Default);
        tab.titleText!.Text = title;
        var record = new FlexibleTabInfo(tab);
        record.onSelected.AddListener(onSelected);
        return record;
    }

    /// <summary>The rows of the selected group: one per unit type of the group that the structure trains a unit of.</summary>
    private void SpawnUnitContainers()
    {
        // The old rows go before the checks, so a missing part or an index outside the groups
        // leaves the view empty instead of stale.
        DestroyRows();
        if (tabContainer == null || structure == null || unitTypeContainer == null || unitsScrollView == null)
        {
            return;
        }

        int selected = tabContainer.selectedTabIndex;
        // The overview tab lies just past the groups, so with 3 groups its index 3 stops here and
        // OnOverviewClick supplies the content.
        if (selected < 0 || selected >= unitTypeGroupsClient.Count)
        {
            return;
        }

        foreach (string? unitType in unitTypeGroupsClient[selected].unit_types ?? [])
        {
            // FindAll makes a new list for each row, but the units in it are the shared clones, so
            // a count written by a row shows wherever the same unit is used.
            List<Unit> units = buildableUnitList.FindAll(unit => string.Equals(unit.UnitType?.Subtype, unitType, StringComparison.Ordinal));
            if (units.Count == 0)
            {
                continue;
            }

            UnitTypeContainer row = unitTypeContainer.Instantiate(unitsScrollView.SceneObject);
            row.SceneObject.SetActive(true);
            row.Init(Context, structure, units, this);
            components.Add(row.SceneObject);
        }
    }

    private void OnOverviewClick()
    {
        DestroyRows();
        if (structure == null || unitOverviewContainer == null || unitsScrollView == null)
        {
            return;
        }

        UnitOverviewContainer overview = unitOverviewContainer.Instantiate(unitsScrollView.SceneObject);
        overview.SceneObject.SetActive(true);
        overview.Init(Context, structure);
        components.Add(overview.SceneObject);
    }

    /// <summary>The detail page of a unit of one of the rows.</summary>
    internal void ShowUnit(Unit unit, List<Unit> rowUnits)
    {
        // Only a UnitTrainingPanel has a detail page to open; under another kind of panel the
        // choice is ignored.
        if (structure != null && parent is UnitTrainingPanel panel)
        {
            panel.ShowUnitProductionDetailedView(structure, unit, rowUnits);
        }
    }

    private void DestroyRows()
    {
        TrainingParts.DestroyAll(components);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        (productionEvents ??= new UnitProductionListener(OnUnitProductionEvent)).Start();
    }

    protected override void OnDisable()
    {
        productionEvents?.Stop();
        base.OnDisable();
    }

    private void OnUnitProductionEvent(object? sender, ProductionQueueEventArgs args)
    {
        // Only the end of a production respawns the strip; the rows and the chosen tab stay as
        // they are.
        if (!IsDestroyed && args.eventType == ProductionEventType.Ended)
        {
            SpawnQueueComponents();
        }
    }
}
