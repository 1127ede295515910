/*
 * Shows the units of one type as a row of tiles and keeps their counts current while the row is
 * enabled. Init stores the units, writes the heading, reads each count from the city and creates
 * one tile per unit. From then on, production events add to the stored quantities and pass the new
 * totals to the tiles, without reading the city again. A tile's click travels through
 * OnUnitButtonClick to the training container, if one was given.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Contracts.Graphics;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Client.Ui.Widgets.Units;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Structures;

/// <summary>
/// A row of one unit type: its name over a tile per unit with the city's count. Given a training container, a tile
/// opens the unit's detail page; without one the row only shows.
/// </summary>
public sealed class UnitTypeContainer : ZorvikContentSubComponent
{
    private readonly List<UnitComponent> components = [];
    /// <summary>
    /// Holds the same Unit objects as the caller's list, so quantities written here are visible
    /// there too.
    /// </summary>
    private readonly List<Unit> units = [];
    private UnitTrainingContainer? container;
    private Structure? structure;
    private UnitProductionListener? productionEvents;

    public static readonly Blueprint<UnitTypeContainer> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Unit Type Row", root =>
    {
        UiTheme theme = UiTheme.Default;
        RectTransform rect = TrainingParts.Column(root, 8f, true);
        UnitTypeContainer row = root.AddComponent<UnitTypeContainer>();
        row.unitTypeName = StructurePageParts.Line("Unit Type Name", rect, theme.TextSizes.Body, theme.Palette.Ink);
        row.unitsTransform = WindowParts.Row("Units", rect, 12f, TextAnchor.MiddleLeft);
        return row;
    });

    public Label? unitTypeName { get; set; }

    public Transform? unitsTransform { get; set; }

    public Blueprint<UnitComponent>? unitComponent { get; set; } = UnitTiles.Blueprint;

    public string? UnitType { get; private set; }

    public IReadOnlyList<UnitComponent> Components => components;

    public IReadOnlyList<Unit> Units => units;

    public void Init(IPanelContext? panelContext, Structure shown, List<Unit> rowUnits, UnitTrainingContainer? training)
    {
        SetContext(panelContext);
        structure = shown;
        container = training;
        units.AddRange(rowUnits);
        // Without units there is no type to name, and without a blueprint or parent no tile can be
        // made; the heading then keeps its text.
        if (units.Count == 0 || unitComponent == null || unitsTransform == null)
        {
            return;
        }

        // The first unit speaks for the whole row, so the caller must pass units of a single type.
        UnitType = units[0].UnitType?.Subtype;
        if (unitTypeName != null)
        {
            unitTypeName.Text = (LanguageContext.GetServerLanguageEntry(units[0].UnitType?.Name) ?? UnitType ?? string.Empty).ToUpperInvariant();
        }

        Data.Model.Players.Player? player = Data.Model.Players.Player.GetCurrentPlayer();
        foreach (Unit unit in units)
        {
            // A missing city counts as zero units.
            unit.Quantity = shown.City?.GetUnitCountByUnit(unit.Subtype) ?? 0;
            UnitComponent tile = unitComponent.Instantiate(unitsTransform.SceneObject);
            tile.SceneObject.SetActive(true);
            // Checked once, when the tile is made; later production events change only the
            // quantity.
            bool locked = !SharedUnitUtils.ValidateRequirements(player, shown.City, unit.GetRequirements());
            Unit clicked = unit;
            // Without a training container the model gets a null click handler, which makes the
            // row display-only.
            tile.Init(Context, new UnitModel(unit, locked, training == null ? null : _ => OnUnitButtonClick(clicked)));
            components.Add(tile);
        }
    }

    /// <summary>The first tile showing that unit; none when the row has none.</summary>
    public UnitComponent? GetUnit(string? unitSubtype) =>
        components.Find(tile => IsAlive(tile) && string.Equals(tile.model?.UnitSubtype, unitSubtype, StringComparison.Ordinal));

    private void OnUnitButtonClick(Unit unit)
    {
        // Passes the whole row along with the chosen unit.
        container?.ShowUnit(unit, units);
        SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.PlayButtonRadioToggle();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        (productionEvents ??= new UnitProductionListener(OnUnitProductionEvent)).Start();
    }

    /// <summary>
    /// Stops the listener but keeps it, so the next OnEnable starts the same instance again.
    /// </summary>
    protected override void OnDisable()
    {
        productionEvents?.Stop();
        base.OnDisable();
    }

    private void OnUnitProductionEvent(object? sender, ProductionQueueEventArgs args)
    {
        // Only produced and collected units change the counts; other queue events are ignored.
        if (IsDestroyed || args.eventType is not (ProductionEventType.UnitsProduced or ProductionEventType.Collected))
        {
            return;
        }

        foreach (Unit produced in args.units)
        {
            // Units of other types find no match here and are skipped.
            if (units.Find(unit => string.Equals(unit.Subtype, produced.Subtype, StringComparison.Ordinal)) is { } own)
            {
                // The event carries an amount to add, not a total: a stored 10 and a produced 5
                // make the tile show 15.
                own.Quantity += produced.Quantity;
                GetUnit(produced.Subtype)?.SetQuantity(own.Quantity);
            }
        }
    }
}
