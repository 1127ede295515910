/*
 * Gathers the wounded from the home city's recovery centres into one row per troop and answers
 * what the player has chosen across them. RefreshUnits does this in two steps: it rebuilds the
 * merged list from the city, then throws away the old rows and makes new ones from that list. Each
 * row's change is passed on as this container's own TroopSelectionChanged, without saying which
 * troop changed, so listeners ask for the totals again. HospitalPanel calls Init when it opens and
 * RefreshUnits after a heal starts.
 */
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Extensions;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Features.Structures;

/// <summary>The wounded troops of every recovery centre of the home city, a row per troop, or a note that none lie wounded.</summary>
public sealed class InjuredUnitsContainer : ZorvikContentSubComponent
{
    public const string NoInjuredUnits = "no_injured_units";

    private readonly List<InjuredUnitComponent> scrollElements = [];
    /// <summary>
    /// Made on first use, then cleared and refilled by each refresh. It holds copies, so adding to
    /// their quantities leaves the city's own units alone.
    /// </summary>
    private List<Unit>? cachedUnitList;

    public static readonly Blueprint<InjuredUnitsContainer> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Injured Units", Build);

    public event Action? TroopSelectionChanged;

    public RectTransform? content { get; set; }

    /// <summary>
    /// Read whenever rows are made, so a replacement shows only from the next RefreshUnits.
    /// </summary>
    public Blueprint<InjuredUnitComponent> injuredUnitComponentBlueprint { get; set; } = InjuredUnitComponent.Blueprint;

    public SceneObject? noInjuredUnitsHolder { get; set; }

    public IReadOnlyList<InjuredUnitComponent> Rows => scrollElements;

    public void Init(IPanelContext? panelContext)
    {
        SetContext(panelContext);
        RefreshUnits();
    }

    /// <summary>
    /// Puts each row back to its opening choice, since the rows are made anew. It raises no
    /// TroopSelectionChanged itself, so a caller must update whatever depends on the selection.
    /// </summary>
    public void RefreshUnits()
    {
        CacheUnitList();
        CreateInjuredTroopElements();
    }

    public void SetAllSelectionsZero()
    {
        // Each row reports its own change, so listeners may be called once per row and see partly
        // cleared totals in between.
        foreach (InjuredUnitComponent row in scrollElements)
        {
            row.SetSelection(0);
        }
    }

    /// <summary>
    /// Sums what the rows offer, not the wounded themselves: a troop of 900 under a capacity of 500
    /// adds 500.
    /// </summary>
    public long GetTotalInjuredUnits() => scrollElements.Sum(row => row.GetSliderMaxValue());

    public long GetSelectionQuantity() => scrollElements.Sum(row => row.GetSliderValue());

    public bool HasUnitsSelected() => scrollElements.Exists(row => row.GetSliderValue() >= 1);

    /// <summary>One unit per troop, counting every row of it.</summary>
    public List<Unit> GetSelectedUnits()
    {
        // Builds fresh units holding the chosen amounts, so the rows' own units keep their full
        // wounded counts. Rows at zero are not filtered out here; a troop is left out only when
        // Unit.Create gives nothing for it.
        var selected = new List<Unit>();
        foreach (InjuredUnitComponent row in scrollElements)
        {
            if (row.unit is not { } unit)
            {
                continue;
            }

            if (selected.Find(listed => string.Equals(listed.Subtype, unit.Subtype, StringComparison.Ordinal)) is { } listed)
            {
                listed.Quantity += row.GetSliderValue();
            }
            else if (Unit.Create(unit.Subtype, -1, row.GetSliderValue()) is { } made)
            {
                selected.Add(made);
            }
        }

        return selected;
    }

    // A troop lying in two centres is one row of both counts.
    private void CacheUnitList()
    {
        (cachedUnitList ??= new List<Unit>(1)).Clear();
        // Without a home the list stays empty, which leads to the note instead of rows.
        if (Player.GetCurrentHome() is not { } home)
        {
            return;
        }

        foreach (Structure centre in home.GetStructureListByBuildingType(StructureType.RecoveryCenter))
        {
            foreach (Unit held in centre.Units)
            {
                if (cachedUnitList.Find(unit => string.Equals(unit.Subtype, held.Subtype, StringComparison.Ordinal)) is { } listed)
                {
                    // 120 wounded in one centre and 80 of the same subtype in another become one
                    // entry of 200, which keeps the owner of the first.
                    listed.Quantity += held.Quantity;
                }
                else if (Unit.Create(held.Subtype, held.Owner, held.Quantity) is { } made)
                {
                    cachedUnitList.Add(made);
                }
            }
        }
    }

    private void CreateInjuredTroopElements()
    {
        foreach (InjuredUnitComponent row in scrollElements)
        {
            // The handler is removed before the row is destroyed, so a discarded row can no longer
            // report to this container.
            row.TroopSelectionChanged -= OnRowChanged;
            if (EngineObject.IsAlive(row.SceneObject))
            {
                EngineObject.Destroy(row.SceneObject);
            }
        }

        scrollElements.Clear();
        bool none = cachedUnitList is not { Count: > 0 };
        // Set on each refresh, so the note also goes away once there are wounded again.
        noInjuredUnitsHolder?.SetActive(none);
        if (none || content == null)
        {
            return;
        }

        foreach (Unit unit in cachedUnitList!)
        {
            InjuredUnitComponent row = injuredUnitComponentBlueprint.Instantiate(content.SceneObject);
            row.SceneObject.SetActive(true);
            // Init comes before the subscription, so filling a row cannot reach the container's
            // listeners.
            row.Init(Context, unit);
            row.TroopSelectionChanged += OnRowChanged;
            scrollElements.Add(row);
        }
    }

    private void OnRowChanged(Unit unit, long value) => TroopSelectionChanged?.Invoke();

    private static InjuredUnitsContainer Build(SceneObject root)
    {
        UiTheme theme = UiTheme.Default;
        RectTransform rect = TrainingParts.Column(root, 12f, true);
        InjuredUnitsContainer container = root.AddComponent<InjuredUnitsContainer>();
        container.content = WindowParts.Column("Rows", rect, 12f);
        container.noInjuredUnitsHolder = StructurePageParts.Line("No Injured Units", rect, theme.TextSizes.Body, theme.Palette.MutedInk, TextAnchor.MiddleCenter).SceneObject;
        container.noInjuredUnitsHolder.GetComponent<Zorvikar.Engine.Ui.Text.Label>()!.Text = Core.Language.LanguageContext.GetScriptLanguageEntry(NoInjuredUnits, NoInjuredUnits) ?? NoInjuredUnits;
        // Hidden until the first refresh knows whether there are any wounded.
        container.noInjuredUnitsHolder.SetActive(false);
        return container;
    }
}
