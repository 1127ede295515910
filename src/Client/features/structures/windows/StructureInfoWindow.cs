/*
 * Runs the information page of one structure. Init clears the page, stores the player, city and
 * structure, finds the data of the structure's level and hands over to BuildSections, which spawns
 * the content through SpawnStatComponents, SpawnUnitComponents and Divider. Parts spawned this way
 * are added to the components list, so new spawning code must do the same. Structure events run
 * Init again for the structure StructurePageEvents.Rebuilds returns, so Init has to work on a page
 * that is already filled.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Cities;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Gauges;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Structures;

/// <summary>
/// A structure's information page: its level and what it does at that level, by kind (a producer's store, rate and
/// time until full, the warehouse's stores, the units a structure holds, the headquarters' marches), always with its
/// power, and a button to the upgrade page.
/// </summary>
public sealed partial class StructureInfoWindow : InfoWindow
{
    public const string upgradeButtonTranslation = "structure_upgrade_button";
    public const string MissingMoldManager = "MoldManager is null";
    public const string MissingStructureMold = "StructureMold is null";
    public const string MissingLevelMold = "StructureLevelMold is null";

    /// <summary>
    /// Refreshed at each Init, and read by the gauges and by the capacity and production lines.
    /// </summary>
    private Player? currentPlayer;
    private Data.Model.Cities.City? currentCity;

    /// <summary>A line of the page before it is spawned.</summary>
    public readonly record struct StatComponent(string? Name, string? Value, string? Tooltip);

    public ScrollRect? dynamicScrollRect { get; set; }

    public Blueprint<ResourceStoredComponent>? resourceStoredComponent { get; set; }

    public Blueprint? resourceStoredContainerBlueprint { get; set; }

    public Blueprint<UnitStoredComponent>? unitStoredComponent { get; set; }

    public Blueprint<StructureInfoStatComponent>? statComponent { get; set; }

    public Blueprint? dividerBlueprint { get; set; }

    public Blueprint? infoStatContainerBlueprint { get; set; }

    public FlexibleUIButton? goToUpgradeButton { get; set; }

    public override void Init(IPanelContext? context, Structure shown)
    {
        currentPlayer = Player.GetCurrentPlayer();
        currentCity = Player.GetCurrentHome();
        // Returns before anything is cleared, so a call without a context, player or home leaves
        // the page showing what it had.
        if (context == null || currentPlayer == null || currentCity == null)
        {
            return;
        }

        // Clearing comes before building, because Init also runs on a filled page when a structure
        // event arrives.
        ClearList();
        ClearPreviousBottomSectionComponents();
        if (dynamicScrollRect != null)
        {
            Zorvikar.Engine.Ui.Layout.LayoutRebuilder.MarkLayoutForRebuild(dynamicScrollRect.Content);
        }

        // The level is written before the data lookups, so it is shown even when one of them fails
        // and the sections stay empty.
        SetLevelText(shown.GetLevel(), shown.IsUpgradedToMax());
        SetContext(context);
        // Must be set before BuildSections, whose power, capacity and storage lines read this
        // field.
        structure = shown;
        if (MoldManager.Get() is not { } molds)
        {
            LogUtils.LogError(MissingMoldManager);
            return;
        }

        if (molds.GetMold<StructureMold>(shown.Subtype) is not { } mold)
        {
            LogUtils.LogError(MissingStructureMold);
            return;
        }

        // The level's data is that of the structure's present level, not the next one. If it is
        // missing, the error is logged and no section is built.
        if (mold.GetLevelAt(shown.GetLevel()) is not { } level)
        {
            LogUtils.LogError(MissingLevelMold);
            return;
        }

        BuildSections(shown, level);
    }

    /// <summary>Takes the open structure window to the upgrade page of the shown structure.</summary>
    public void GoToUpgradeButtonClick()
    {
        // The panel is looked for among the page's parents at each click. Outside a
        // StructurePanel, or before a structure is set, the click does nothing.
        if (structure != null && SceneObject.GetComponentInParent<StructurePanel>() is { } panel)
        {
            panel.ShowStructure(structure);
        }
    }

    public override void ClearPreviousBottomSectionComponents() => base.ClearPreviousBottomSectionComponents();

    /// <summary>A column of the lines whose name, value and tooltip are all there; a time line shows no "+".</summary>
    public void SpawnStatComponents(IEnumerable<StatComponent> rows)
    {
        if (Spawn(infoStatContainerBlueprint, statsTransform?.SceneObject) is not { } container || statComponent == null)
        {
            return;
        }

        // The time line is recognised by its displayed name, so this must be looked up in the same
        // way as in GetTimeRemainingComponent.
        string? timeName = Script(TimeUntilFullText);
        foreach (StatComponent row in rows)
        {
            // An empty StatComponent, as the builders return for a stat the level lacks, has three
            // null texts and is dropped here. Callers can therefore list lines without checking
            // them first.
            if (string.IsNullOrEmpty(row.Name) || string.IsNullOrEmpty(row.Value) || string.IsNullOrEmpty(row.Tooltip))
            {
                continue;
            }

            StructureInfoStatComponent line = statComponent.Instantiate(container);
            line.SceneObject.SetActive(true);
            line.Init(row.Name, row.Name == timeName, row.Value, row.Tooltip);
            components.Add(line.SceneObject);
        }
    }

    /// <summary>The gauge of the units the structure holds against what it can hold, then a divider; nothing while it holds none.</summary>
    public void SpawnUnitComponents(string? title, IReadOnlyList<Data.Model.Units.Unit> units, Structure holder, SceneObject? parent)
    {
        // Adds up all the units: 30 of one and 12 of another give 42. An empty list gives 0.
        long total = units.Sum(unit => unit.Quantity);
        // The total is tested first, so an empty structure gets no container.
        if (total < 1 || Spawn(resourceStoredContainerBlueprint, parent) is not { } container || unitStoredComponent == null)
        {
            return;
        }

        UnitStoredComponent gauge = unitStoredComponent.Instantiate(container);
        gauge.SceneObject.SetActive(true);
        gauge.Init(title ?? string.Empty, total, holder.GetUnitCapacity(currentPlayer));
        components.Add(gauge.SceneObject);
        // The divider belongs to the gauge, so callers need not ask whether one was shown before
        // adding their lines.
        Divider();
    }

    public void Divider() => Spawn(dividerBlueprint, statsTransform?.SceneObject);

    // A part made under the parent and owned by the page.
    private SceneObject? Spawn(Blueprint? blueprint, SceneObject? parent)
    {
        // A missing blueprint or parent gives null instead of an error, and the callers take that
        // as a sign to skip their section.
        if (blueprint == null || parent == null)
        {
            return null;
        }

        SceneObject made = blueprint.Instantiate(parent);
        made.SetActive(true);
        // Recorded at once, so that a container stays tracked even if nothing is put in it.
        components.Add(made);
        return made;
    }

    protected override void Start()
    {
        base.Start();
        goToUpgradeButton?.SetText(Script(upgradeButtonTranslation));
    }

    /// <summary>
    /// Adds or removes the same handler according to the flag. Each add needs its remove, or one
    /// event would rebuild the page more than once.
    /// </summary>
    protected override void Follow(CorePlayerEvents events, bool follow)
    {
        if (follow)
        {
            events.StructureEvent += OnStructureEvent;
        }
        else
        {
            events.StructureEvent -= OnStructureEvent;
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // Added at each enabling, as OnDisable takes it away; without that pairing, a page shown
        // twice would answer one click twice.
        goToUpgradeButton?.Button?.OnClick.AddListener(GoToUpgradeButtonClick);
    }

    protected override void OnDisable()
    {
        // Removes the button's other click listeners as well, so one added elsewhere does not come
        // back when the page is enabled again.
        goToUpgradeButton?.Button?.OnClick.RemoveAllListeners();
        base.OnDisable();
    }

    private void OnStructureEvent(object? sender, StructureEventArgs args)
    {
        // Rebuilds gives the structure to show, or null when the event does not call for a
        // rebuild. The page then starts over with the context it already has.
        if (StructurePageEvents.Rebuilds(args, structure) is { } rebuilt)
        {
            Init(Context, rebuilt);
        }
    }
}
