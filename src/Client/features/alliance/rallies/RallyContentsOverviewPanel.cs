/*
 * Draws the overview page of a rally: a line of carrier names above a scrolling grid of unit types
 * with their percentages. Init stores the context and the rally and calls Refresh, which can be
 * called again at any time to rebuild the page from the same rally. Refresh throws away the old
 * rows, writes the carriers, has RallyUnitGroups sort the troops into types, and then asks the
 * world map's parts for one widget per type.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Client.Ui.Contracts.WorldMap;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Units;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Alliance.Rallies;

/// <summary>The rally's leading carriers and its troops by unit type, a few types to a row, each with its share.</summary>
public sealed class RallyContentsOverviewPanel : ZorvikContentSubComponent, IRallyContentsPage
{
    public static readonly Blueprint<RallyContentsOverviewPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Rally Contents Overview", root =>
    {
        RectTransform rect = AlliancePages.Column(root, 0, 0, 12f);
        RallyContentsOverviewPanel page = root.AddComponent<RallyContentsOverviewPanel>();
        page.carriersText = RallyParts.Body(rect, "Carriers");
        page.unitCategoriesTransform = AlliancePages.ScrollingRows(rect, "Categories", 200f);
        return page;
    });

    public Label? carriersText { get; set; }

    public RectTransform? unitCategoriesTransform { get; set; }

    public int categoriesPerRow { get; set; } = 2;

    public Rally? rally { get; private set; }

    public List<SceneObject> rowElements { get; } = [];

    /// <summary>The category widgets in display order.</summary>
    public List<IUnitCategoryView> categories { get; } = [];

    public void Init(IPanelContext? panelContext, Rally shown)
    {
        SetContext(panelContext);
        rally = shown;
        Refresh();
    }

    public void Refresh()
    {
        foreach (SceneObject row in rowElements)
        {
            // Hidden first, so that an old row does not show beside the new ones if its
            // destruction is not immediate.
            row.SetActive(false);
            EngineUtils.SafeDestroy(row);
        }

        rowElements.Clear();
        categories.Clear();
        if (rally == null)
        {
            return;
        }

        // Comes before the troops are sorted, so the carrier line is up to date even when the
        // sorting fails and no rows follow.
        ShowCarriers(rally);
        TypedUnitResult result = RallyUnitGroups.GetUnitsInCategories(rally.GetUnitGroups());
        if (!result.isSuccess || result.typedUnits is not { } typed)
        {
            return;
        }

        // A rally of no troops shows every type at 0 %.
        double share = 1d / Math.Max(1, result.totalUnitCount);

        // Without the world map's troop views (a client whose world map gave none) the rows stay empty.
        IWorldMapParts? parts = WindowFactory.Instance?.GetEntry<IWorldMapParts>();
        // Five types at two to a row give starts 0, 2 and 4, and the last row holds one widget.
        // The step is at least 1, because a categoriesPerRow of zero would otherwise keep the loop
        // from ever ending.
        for (int start = 0; start < typed.Count; start += Math.Max(1, categoriesPerRow))
        {
            RectTransform row = WindowParts.Row("Category Row", unitCategoriesTransform!, 16f, TextAnchor.UpperLeft);
            rowElements.Add(row.SceneObject);
            for (int i = start; i < Math.Min(typed.Count, start + Math.Max(1, categoriesPerRow)) && parts != null; i++)
            {
                IUnitCategoryView category = parts.MakeUnitCategory(row.SceneObject);
                category.SceneObject.SetActive(true);
                // The share is a percentage from 0 to 100: 50 troops out of 200 give 50 * 0.005 *
                // 100 = 25.
                category.Init(Context, typed[i], (float)(typed[i].total * share * 100d));
                categories.Add(category);
            }
        }
    }

    private void ShowCarriers(Rally shown)
    {
        // A carrier is named by its language entry, else by its raw subtype, else by empty text;
        // null carriers are left out.
        var names = (shown.GetAssignedCarriers() ?? []).Where(carrier => carrier != null)
            .Select(carrier => LanguageContext.GetServerLanguageEntry(carrier.CarrierSubtype) ?? carrier.CarrierSubtype ?? string.Empty);
        carriersText!.Text = string.Join(", ", names);
        carriersText.SceneObject.SetActive(shown.GetAssignedCarriers() is { Count: > 0 });
    }
}
