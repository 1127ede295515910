/*
 * Builds the detail page's body and keeps its parts on the same unit. The blueprint lays out the
 * three places that Init fills with a tile per unit, the information and the training column. A
 * tile's click runs UpdateSelectedUnit, which initialises the existing information and column
 * again rather than spawning new ones, then tells the page so that its header and its remembered
 * unit follow. While the object is enabled, a production listener keeps the quantities on the
 * tiles up to date without rebuilding them.
 */
using Zorvikar.Client.Data.Contracts.Graphics;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Client.Ui.Widgets.Units;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;

namespace Zorvikar.Client.Features.Structures;

/// <summary>
/// The detail page's body: the tiles of the row's units along the top, and under them the selected unit's information
/// beside its training column. Choosing another tile re-fills both for that unit.
/// </summary>
public sealed class UnitTrainingExpandedContainer : ZorvikContentSubComponent
{
    private readonly List<UnitComponent> components = [];
    private readonly List<Unit> unitList = [];
    private UnitInformationComponent? unitInformationComponentInstance;
    private UnitTrainingPanelContainer? unitTrainingPanelContainerInstance;
    private Unit? selectedUnit;
    private Structure? structure;
    private UnitTrainingDetailState? panel;
    private UnitProductionListener? productionEvents;

    /// <summary>
    /// Init skips a part whose transform is missing, so the three transforms assigned here decide
    /// what can appear.
    /// </summary>
    public static readonly Blueprint<UnitTrainingExpandedContainer> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Unit Training Expanded", root =>
    {
        RectTransform rect = TrainingParts.Column(root, 24f, false).Stretch();
        UnitTrainingExpandedContainer expanded = root.AddComponent<UnitTrainingExpandedContainer>();
        RectTransform units = WindowParts.Row("Units", rect, 12f, TextAnchor.MiddleLeft);
        // The tiles start clear of the window's back button in the top corner.
        units.SceneObject.GetComponent<HorizontalLayoutGroup>()!.Padding = new RectOffset(72, 0, 0, 0);
        expanded.unitsScrollView = units;
        RectTransform body = WindowParts.Row("Body", rect, 48f, TextAnchor.UpperLeft);
        // Spare width is shared out between the two columns, so the information and the training
        // column fill the row.
        body.SceneObject.GetComponent<HorizontalLayoutGroup>()!.ChildForceExpandWidth = true;
        expanded.unitInfoTransform = WindowParts.Column("Unit Info", body, 0f);
        expanded.unitTrainingPanelTransfom = WindowParts.Column("Training", body, 0f);
        return expanded;
    });

    public Transform? unitsScrollView { get; set; }

    public Blueprint<UnitComponent>? unitComponent { get; set; } = UnitTiles.Blueprint;

    public Transform? unitInfoTransform { get; set; }

    public Blueprint<UnitInformationComponent>? unitInformationComponent { get; set; } = UnitInformationComponent.Blueprint;

    public Transform? unitTrainingPanelTransfom { get; set; }

    public Blueprint<UnitTrainingPanelContainer>? unitTrainingPanelContainerBlueprint { get; set; } = UnitTrainingPanelContainer.Blueprint;

    public UnitTrainingPanelContainer? UnitTrainingPanelContainerInstance => IsAlive(unitTrainingPanelContainerInstance) ? unitTrainingPanelContainerInstance : null;

    public UnitInformationComponent? UnitInformationComponentInstance => IsAlive(unitInformationComponentInstance) ? unitInformationComponentInstance : null;

    public IReadOnlyList<UnitComponent> Components => components;

    public Unit? SelectedUnit => selectedUnit;

    public void Init(IPanelContext? panelContext, Unit selected, List<Unit> units, Structure shown, UnitTrainingDetailState page)
    {
        // Set first, because the tiles, the information and the training column are all given
        // Context below.
        SetContext(panelContext);
        selectedUnit = selected;
        unitList.Clear();
        unitList.AddRange(units);
        structure = shown;
        panel = page;
        // Makes a repeated Init replace the earlier parts instead of adding a second set beside
        // them.
        DestroySpawned();
        if (unitComponent != null && unitsScrollView != null)
        {
            Player? player = Player.GetCurrentPlayer();
            foreach (Unit unit in unitList)
            {
                UnitComponent tile = unitComponent.Instantiate(unitsScrollView.SceneObject);
                tile.SceneObject.SetActive(true);
                // A unit with unmet requirements still gets a tile and a click callback. Choosing
                // it leads the training column to its requirements, unless a running training or a
                // collection takes that place.
                bool locked = !SharedUnitUtils.ValidateRequirements(player, shown.City, unit.GetRequirements());
                Unit clicked = unit;
                // The callback is bound to this tile's own unit and ignores the argument it is
                // passed.
                tile.Init(Context, new UnitTrainingModel(unit, locked, _ => UpdateSelectedUnit(clicked)));
                components.Add(tile);
            }
        }

        if (unitInformationComponent != null && unitInfoTransform != null)
        {
            unitInformationComponentInstance = unitInformationComponent.Instantiate(unitInfoTransform.SceneObject);
            unitInformationComponentInstance.SceneObject.SetActive(true);
            unitInformationComponentInstance.Init(Context, selected);
        }

        if (unitTrainingPanelContainerBlueprint != null && unitTrainingPanelTransfom != null)
        {
            unitTrainingPanelContainerInstance = unitTrainingPanelContainerBlueprint.Instantiate(unitTrainingPanelTransfom.SceneObject);
            unitTrainingPanelContainerInstance.SceneObject.SetActive(true);
            // The column receives the structure as well as the unit, because the structure names
            // the production queue that decides what the column shows.
            unitTrainingPanelContainerInstance.Init(Context, selected, shown);
        }
    }

    /// <summary>Another unit of the row: its information and training column, and the page's header; choosing the shown one does nothing.</summary>
    public void UpdateSelectedUnit(Unit unit)
    {
        // Units are compared by subtype, not by reference, so another instance of the shown unit
        // also counts as already chosen. Before Init there is no structure and the call does
        // nothing.
        if (string.Equals(unit.Subtype, selectedUnit?.Subtype, StringComparison.Ordinal) || structure == null)
        {
            return;
        }

        selectedUnit = unit;
        UnitInformationComponentInstance?.Init(Context, unit);
        UnitTrainingPanelContainerInstance?.Init(Context, unit, structure);
        // The page has to learn of the choice, or its next refresh would build the body for the
        // previous unit.
        panel?.UpdateSelectedUnit(unit);
        // Reached only after a real change, so clicking the shown tile makes no sound; without a
        // sound service the step is skipped.
        SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.PlayButtonRadioToggle();
    }

    private void DestroySpawned()
    {
        foreach (UnitComponent tile in components)
        {
            // A tile may already have been destroyed along with its parent, so only live ones are
            // destroyed here.
            if (IsAlive(tile))
            {
                Destroy(tile.SceneObject);
            }
        }

        components.Clear();
        if (IsAlive(unitInformationComponentInstance))
        {
            Destroy(unitInformationComponentInstance.SceneObject);
        }

        if (IsAlive(unitTrainingPanelContainerInstance))
        {
            Destroy(unitTrainingPanelContainerInstance.SceneObject);
        }

        // Cleared so that an Init that skips a part, for want of a blueprint or transform, leaves
        // no reference to the destroyed one.
        unitInformationComponentInstance = null;
        unitTrainingPanelContainerInstance = null;
    }

    protected override void OnEnable()
    {
        // The listener is created on the first enable and reused afterwards; OnDisable stops it,
        // so a disabled body does not follow events.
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
        // Three event types refresh the quantities; the others leave the tiles alone.
        if (IsDestroyed || args.eventType is not (ProductionEventType.UnitCompleted or ProductionEventType.UnitsProduced or ProductionEventType.Collected))
        {
            return;
        }

        foreach (Unit produced in args.units)
        {
            // The tile gets the home city's total, not the event's amount added on: if 5 units
            // arrive and the city then counts 12, the tile shows 12, and a repeated event does no
            // harm. Units without a tile in this row are skipped, and without a home city the
            // quantity is 0.
            components.Find(tile => IsAlive(tile) && string.Equals(tile.model?.UnitSubtype, produced.Subtype, StringComparison.Ordinal))
                ?.SetQuantity(Player.GetCurrentHome()?.GetUnitCountByUnit(produced.Subtype) ?? 0);
        }
    }
}
