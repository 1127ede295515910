/*
 * Lays out a march's troops as rows of unit type blocks and gives each block its share of the
 * whole march. Init sets the context and calls InitUnits, which groups the units and passes the
 * groups to PopulateUnitCategories; that makes the rows and has PopulateRow fill each one. The
 * rows are kept in a list so that Cleanup can remove them before the next fill.
 */
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Features.WorldMap.Info;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Units;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Features.WorldMap.Troops;

/// <summary>A march's troops by unit type, <see cref="categoriesPerRow"/> types to a row.</summary>
public sealed class MarchTroopInfoUnitsContainer : ZorvikContentSubComponent
{
    public static readonly Blueprint<MarchTroopInfoUnitsContainer> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("March Troop Units", Build);

    public RectTransform? unitCategoriesTransform { get; private set; }

    public Blueprint<UnitCategoryComponent> unitCategoryBlueprint { get; set; } = UnitCategoryComponent.Blueprint;

    public int categoriesPerRow { get; set; } = 2;

    public List<SceneObject> rowElements { get; } = [];

    public void Init(IPanelContext? panelContext, March march)
    {
        // Must precede InitUnits, because PopulateRow hands the context on to every block it
        // creates.
        SetContext(panelContext);
        InitUnits(march);
    }

    public void InitUnits(March march)
    {
        ArgumentNullException.ThrowIfNull(march);
        // Clears before the grouping result is checked, so a failed grouping leaves the container
        // empty instead of showing the previous march.
        Cleanup();
        TypedUnitResult result = UnitUtils.GetUnitsInCategories(march.GetUnits());
        if (!result.isSuccess)
        {
            return;
        }

        // The divisor is at least 1, so an empty march causes no division by zero. For 200 troops
        // this is 0.005, and a type with 50 of them gets 50 * 0.005 * 100 = 25 percent.
        float invTotal = 1f / Math.Max(1L, result.totalUnitCount);
        PopulateUnitCategories(result, invTotal);
    }

    public void PopulateUnitCategories(TypedUnitResult result, float invTotal)
    {
        int count = result.typedUnits?.Count ?? 0;
        // The step is at least 1, otherwise a setting of zero or less would keep the loop from
        // advancing.
        int perRow = Math.Max(1, categoriesPerRow);
        // Five types at two per row start rows at 0, 2 and 4. A null group list counts as zero and
        // makes no rows.
        for (int start = 0; start < count && unitCategoriesTransform != null; start += perRow)
        {
            RectTransform row = InfoParts.Row(UiObjects.Create("Category Row", unitCategoriesTransform).SceneObject, 24f);
            // Only the row is recorded; its blocks are its children and are destroyed with it.
            rowElements.Add(row.SceneObject);
            PopulateRow(result, row, start, count, invTotal);
        }
    }

    public void PopulateRow(TypedUnitResult result, RectTransform row, int start, int count, float invTotal)
    {
        ArgumentNullException.ThrowIfNull(row);
        // The second condition cuts the last row short: with 5 types and a start of 4, just one
        // block is made.
        for (int j = 0; j < categoriesPerRow && j < count - start; j++)
        {
            TypedUnits group = result.typedUnits![start + j];
            UnitCategoryComponent category = unitCategoryBlueprint.Instantiate(row.SceneObject);
            category.SceneObject.SetActive(true);
            category.Init(Context, group, group.total * invTotal * 100f);
        }
    }

    /// <summary>Destroys the rows.</summary>
    public void Cleanup()
    {
        foreach (SceneObject row in rowElements)
        {
            Destroy(row);
        }

        rowElements.Clear();
    }

    private static MarchTroopInfoUnitsContainer Build(SceneObject root)
    {
        RectTransform rect = InfoParts.Column(root, 12f);
        MarchTroopInfoUnitsContainer container = root.AddComponent<MarchTroopInfoUnitsContainer>();
        container.unitCategoriesTransform = rect;
        return container;
    }
}
