/*
 * Fills the overview from the units held for one structure. Init clones them out of the unit cache
 * and, if there is a current player, decides from the first one whether they are defences. It then
 * passes the counts by place and the totals to the two breakdowns and spawns the rows, one for
 * each listed unit type that has units. These steps share the units field, and the breakdown step
 * also reads viewingDefences, so both have to be set before it runs.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;

namespace Zorvikar.Client.Features.Structures;

/// <summary>
/// The training window's overview tab: where the structure's kinds of units are (home, healing, away, sheltered), the
/// totals with the city's defences, and every unit row of the structure, shown only.
/// </summary>
public sealed class UnitOverviewContainer : ZorvikContentSubComponent
{
    /// <summary>
    /// Scene objects of the spawned rows, remembered so that the next spawn can destroy them.
    /// </summary>
    private readonly List<SceneObject> components = [];
    private IReadOnlyList<Unit> units = [];

    public static readonly Blueprint<UnitOverviewContainer> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Unit Overview", root =>
    {
        RectTransform rect = TrainingParts.Column(root, 16f, true);
        RectTransform breakdowns = WindowParts.Row("Breakdowns", rect, 48f, TextAnchor.UpperLeft);
        UnitOverviewContainer overview = root.AddComponent<UnitOverviewContainer>();
        overview.locationBreakdownContainer = UnitBreakdownContainer.Build(breakdowns, "Locations");
        overview.unitTotalsBreakdownContainer = UnitBreakdownContainer.Build(breakdowns, "Totals");
        overview.unitsScrollview = WindowParts.Column("Unit Rows", rect, 16f);
        return overview;
    });

    public UnitBreakdownContainer? unitTotalsBreakdownContainer { get; set; }

    public UnitBreakdownContainer? locationBreakdownContainer { get; set; }

    public UnitBreakdownContainer? tierBreakdownContainer { get; set; }

    public Blueprint<UnitTypeContainer>? unitTypeComponent { get; set; } = UnitTypeContainer.Blueprint;

    public Transform? unitsScrollview { get; set; }

    public bool viewingDefences { get; private set; }

    public IReadOnlyList<SceneObject> Components => components;

    public void Init(IPanelContext? panelContext, Structure structure)
    {
        SetContext(panelContext);
        // Rows write the city's counts into their units, so they get copies and the cache's units stay as loaded.
        units = (SharedPlayerUtils.GetInstanceManager()?.UnitCache?.GetAllUnitsFromStructure(structure.Subtype) ?? []).Select(unit => unit.Clone()).OfType<Unit>().ToList();
        // Without a current player the unit list is already replaced, but the breakdowns and rows
        // keep whatever an earlier call showed.
        if (Player.GetCurrentPlayer() == null)
        {
            return;
        }

        // The first unit answers for the whole list, which is taken to be either defences or
        // troops, not a mix. An empty list counts as troops.
        viewingDefences = units.Count > 0 && units[0].IsDefenseUnit();
        SetTroopLocationBreakdown();
        SpawnUnitTypeComponents(structure);
    }

    private void SetTroopLocationBreakdown()
    {
        long home = SharedUnitUtils.GetFacilityTroops(units);
        long hospital = 0;
        long away = 0;
        long bunker = 0;
        // For defences the healing, away and sheltered counts stay 0 and the totals are hidden, so
        // only the home count can be above zero.
        if (viewingDefences)
        {
            unitTotalsBreakdownContainer?.SceneObject.SetActive(false);
        }
        else
        {
            hospital = SharedUnitUtils.GetHospitalTroops(units, true);
            away = SharedUnitUtils.GetDeployedTroops(units);
            bunker = SharedUnitUtils.GetBunkeredTroops(units);
            SetTroopTotals(home + hospital + away + bunker);
        }

        locationBreakdownContainer?.Init(UnitBreakdownType.Locations, [home, hospital, away, bunker]);
    }

    private void SetTroopTotals(long unitTotal)
    {
        // Sums over the whole current home, not just this structure's units, and gives 0 without a
        // home. With 40 defences and a unitTotal of 100 the breakdown receives 40, 100 and 140.
        long defences = Player.GetCurrentHome()?.Units.Where(unit => unit.IsDefenseUnit()).Sum(unit => unit.Quantity) ?? 0;
        // An earlier Init for a defence structure may have hidden this object, so it is switched
        // on again.
        unitTotalsBreakdownContainer?.SceneObject.SetActive(true);
        unitTotalsBreakdownContainer?.Init(UnitBreakdownType.Totals, [defences, unitTotal, unitTotal + defences]);
    }

    private void SpawnUnitTypeComponents(Structure structure)
    {
        // The old rows go before the check below, so a missing blueprint, parent or mold set
        // leaves no rows of the previous structure behind.
        TrainingParts.DestroyAll(components);
        if (unitTypeComponent == null || unitsScrollview == null || MoldManager.GetClient()?.GetMolds<UnitTypeGroupClient>() is not { } groups)
        {
            return;
        }

        // Row order follows the groups and their type lists, not the unit list. A unit whose type
        // is in no group gets no row.
        foreach (UnitTypeGroupClient group in groups)
        {
            foreach (string? unitType in group.unit_types ?? [])
            {
                List<Unit> ofType = units.Where(unit => string.Equals(unit.UnitType?.Subtype, unitType, StringComparison.Ordinal)).ToList();
                if (ofType.Count == 0)
                {
                    continue;
                }

                UnitTypeContainer row = unitTypeComponent.Instantiate(unitsScrollview.SceneObject);
                row.SceneObject.SetActive(true);
                row.Init(Context, structure, ofType, null);
                components.Add(row.SceneObject);
            }
        }
    }
}
