/*
 * Builds and fills a view of the garrison at an alliance's headquarters. The blueprint lays out
 * three charts above an empty column; Init then sets the context, looks up the headquarters node
 * and hands it to PopulateUnitTypes. That method throws away the previous rows, groups the node's
 * units, and feeds the same grouped result to the charts through SetChart and to the rows it
 * creates. One factor, the inverse of the total unit count, turns the counts of both into shares.
 */
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Client.Ui.Contracts.WorldMap;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Units;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using AllianceRecord = Zorvikar.Client.Data.Model.Alliances.Alliance;

namespace Zorvikar.Client.Features.Alliance.Territory.Headquarters;

/// <summary>
/// The headquarters' garrison by category: a pie per group of unit types (infantry, vehicles, air) with its share
/// of all units, then the unit types in rows of a few, each with its tiles and share.
/// </summary>
public sealed class AllianceHQUnitOverviewPanel : ZorvikContentSubComponent
{
    public static readonly Blueprint<AllianceHQUnitOverviewPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("HQ Unit Overview", root =>
    {
        RectTransform rect = AlliancePages.Column(root, 0, 0, 16f);
        AllianceHQUnitOverviewPanel panel = root.AddComponent<AllianceHQUnitOverviewPanel>();
        RectTransform charts = WindowParts.Row("Charts", rect, 48f);
        panel.infantryChart = AllianceBreakdownChart.Blueprint.Instantiate(charts.SceneObject);
        panel.vehicleChart = AllianceBreakdownChart.Blueprint.Instantiate(charts.SceneObject);
        panel.aircraftChart = AllianceBreakdownChart.Blueprint.Instantiate(charts.SceneObject);
        foreach (AllianceBreakdownChart chart in new[] { panel.infantryChart, panel.vehicleChart, panel.aircraftChart })
        {
            chart.SceneObject.SetActive(true);
        }

        // The data set's one group of foot and mounted troops stands for the infantry.
        panel.infantryGroupSubtype = "infantry_group";
        panel.contentTransform = WindowParts.Column("Categories", rect, 12f);
        return panel;
    });

    public AllianceBreakdownChart? infantryChart { get; private set; }

    public AllianceBreakdownChart? vehicleChart { get; private set; }

    public AllianceBreakdownChart? aircraftChart { get; private set; }

    /// <summary>
    /// This default lasts for a component made without the blueprint; the blueprint overwrites it
    /// with "infantry_group". The vehicle and air defaults are left as they stand. ChartFill
    /// compares the value exactly with a group's subtype, so a mismatch shows as a chart at 0, not
    /// as an error.
    /// </summary>
    public string infantryGroupSubtype { get; set; } = "unit_group_infantry";

    public string vehicleGroupSubtype { get; set; } = "unit_group_vehicles";

    public string aircraftGroupSubtype { get; set; } = "unit_group_air";

    public RectTransform? contentTransform { get; private set; }

    /// <summary>At least 1.</summary>
    public int categoriesPerRow { get; set; } = 2;

    /// <summary>
    /// The rows made by the last fill. The panel owns them: the next fill destroys them and clears
    /// this list together with categories, whose views were created in these rows.
    /// </summary>
    public List<RectTransform> rowElements { get; } = [];

    public List<IUnitCategoryView> categories { get; } = [];

    /// <summary>With no headquarters the panel keeps what it showed.</summary>
    public void Init(IPanelContext? panelContext, AllianceRecord? alliance)
    {
        SetContext(panelContext);
        if (AllianceHQUtils.GetHQNode(alliance) is { } node)
        {
            PopulateUnitTypes(node);
        }
    }

    public void PopulateUnitTypes(TerritoryNode node)
    {
        ArgumentNullException.ThrowIfNull(node);
        foreach (RectTransform row in rowElements)
        {
            // Hidden first because the destruction waits for the end of the frame; otherwise old
            // and new rows would share the column until then.
            row.SceneObject.SetActive(false);
            EngineUtils.SafeDestroy(row.SceneObject);
        }

        rowElements.Clear();
        categories.Clear();
        // Flattens the troops of all groups into one list, so units of different members count
        // together by type. OfType drops entries that are not a Unit, null ones included.
        TypedUnitResult grouped = UnitUtils.GetUnitsInCategories([.. node.GetUnitGroups().SelectMany(group => group.GetUnits()).OfType<Unit>()]);
        // On failure the old rows are already gone, while the charts keep their last fill.
        if (!grouped.isSuccess)
        {
            return;
        }

        // Max keeps an empty garrison from dividing by zero. With 400 units the factor is 0.0025,
        // so a group of 100 gives a chart fill of 0.25.
        float invTotal = 1f / Math.Max(1L, grouped.totalUnitCount);
        SetChart(infantryChart, grouped, infantryGroupSubtype, UnitTypeGroupType.Infantry, invTotal);
        SetChart(vehicleChart, grouped, vehicleGroupSubtype, UnitTypeGroupType.Vehicles, invTotal);
        SetChart(aircraftChart, grouped, aircraftGroupSubtype, UnitTypeGroupType.Air, invTotal);
        List<TypedUnits> typed = grouped.typedUnits ?? [];
        // The row loop advances by this value, so a setting of 0 would never end without the lower
        // bound of 1.
        int perRow = Math.Max(1, categoriesPerRow);

        // Without the world map's troop views (a client whose world map gave none) the rows stay empty.
        IWorldMapParts? parts = WindowFactory.Instance?.GetEntry<IWorldMapParts>();
        // Five types at two per row start rows at 0, 2 and 4, holding 2, 2 and 1 types; the inner
        // bound on i + j cuts the last row short.
        for (int i = 0; i < typed.Count; i += perRow)
        {
            RectTransform row = WindowParts.Row("Category Row", contentTransform!, 16f, TextAnchor.UpperLeft);
            rowElements.Add(row);
            for (int j = 0; j < perRow && i + j < typed.Count && parts != null; j++)
            {
                IUnitCategoryView category = parts.MakeUnitCategory(row.SceneObject);
                // The category view takes a percentage, unlike the charts' fraction: 100 of 400
                // units are passed as 25.
                category.Init(Context, typed[i + j], typed[i + j].total * invTotal * 100f);
                category.SceneObject.SetActive(true);
                categories.Add(category);
            }
        }
    }

    /// <summary>The share of all units that the group of that subtype holds; 0 when none of its units are there.</summary>
    public static float ChartFill(TypedUnitResult grouped, string subtype, float invTotal) =>
        (grouped.groupInfo?.Find(info => info.typeGroup.subtype == subtype)?.unitCount ?? 0) * invTotal;

    /// <summary>
    /// The fill is found by subtype and the icon by type, so a caller must pass a pair that means
    /// the same group.
    /// </summary>
    private void SetChart(AllianceBreakdownChart? chart, TypedUnitResult grouped, string subtype, UnitTypeGroupType type, float invTotal)
    {
        if (chart == null)
        {
            return;
        }

        chart.SetFill(ChartFill(grouped, subtype, invTotal));
        if (chart.iconImage != null)
        {
            SpriteResourceUtils.LoadUnitTypeGroupSprite(this, type, chart.iconImage, AssetTrackers);
        }
    }
}
