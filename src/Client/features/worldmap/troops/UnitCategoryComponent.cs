/*
 * Presents one unit type of a march: a heading, a shortened count, a rounded percentage and a row
 * of unit tiles. The caller works out the percentage, on a scale of 0 to 100, and passes it to
 * Init, which writes the labels and replaces the tiles. Percent and WholePercent turn that number
 * into display text. Build assigns the labels and the tile row that Init depends on, so instances
 * must come from the blueprint.
 */
using System.Globalization;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Features.WorldMap.Info;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Contracts.WorldMap;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Presentation.Units;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Client.Ui.Widgets.Units;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.WorldMap.Troops;

/// <summary>The troops of one unit type: its name, how many, their share of the march in percent, and a tile per unit.</summary>
public sealed class UnitCategoryComponent : ZorvikContentSubComponent, IUnitCategoryView
{
    public const string PercentKey = "percent_text";

    public static readonly Blueprint<UnitCategoryComponent> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Unit Category", Build);

    public Label? headerText { get; private set; }

    public Label? quantityText { get; private set; }

    public Label? percentageText { get; private set; }

    public RectTransform? unitTransform { get; private set; }

    public Blueprint<UnitComponent> unitBlueprint { get; set; } = UnitTiles.Blueprint;

    public List<UnitComponent> unitComponents { get; } = [];

    public TypedUnits? category { get; private set; }

    public void Init(IPanelContext? panelContext, TypedUnits shown, float percentage)
    {
        ArgumentNullException.ThrowIfNull(shown);
        SetContext(panelContext);
        category = shown;
        // The first unit lends its type name to the heading, and an empty group has none to lend.
        Unit? first = shown.units.Count > 0 ? shown.units[0] : null;
        // Falls back from the translated name to the group's own type text, then to an empty
        // string, so the upper-casing never meets a null.
        headerText!.Text = (LanguageContext.GetServerLanguageEntry(first?.UnitType?.Name) ?? shown.unitType ?? string.Empty).ToUpperInvariant();
        quantityText!.Text = FormatUtils.DisplayShortenedValue(shown.total);
        percentageText!.Text = Percent(percentage);
        // Tiles from an earlier Init go first; otherwise the row would show both groups' units.
        foreach (UnitComponent tile in unitComponents)
        {
            Destroy(tile.SceneObject);
        }

        unitComponents.Clear();
        // One tile is made per entry in the list, not per soldier; the number of troops appears in
        // the quantity label.
        foreach (Unit unit in shown.units)
        {
            UnitComponent tile = unitBlueprint.Instantiate(unitTransform!.SceneObject);
            tile.SceneObject.SetActive(true);
            // The context set at the start of Init is passed down, so SetContext has to come
            // before this loop.
            tile.Init(Context, new UnitModel(unit));
            unitComponents.Add(tile);
        }
    }

    /// <summary>The share as a whole percentage, halves to even.</summary>
    public static string Percent(float percentage) =>
        StringUtils.SafeFormat(InfoParts.Text(PercentKey), WholePercent(percentage).ToString(CultureInfo.CurrentCulture));

    /// <summary>
    /// Halves go to the even neighbour: 12.5 gives 12 and 13.5 gives 14. Each share is rounded
    /// alone, so the shown values need not add up to 100; three equal types show 33 each, 99 in
    /// all.
    /// </summary>
    public static double WholePercent(float percentage) => Math.Round(percentage, MidpointRounding.ToEven);

    private static UnitCategoryComponent Build(SceneObject root)
    {
        RectTransform rect = InfoParts.Column(root);
        UnitCategoryComponent component = root.AddComponent<UnitCategoryComponent>();
        component.headerText = InfoParts.Line(rect, "Unit Type", title: true);
        (component.quantityText, component.percentageText) = InfoParts.Pair(rect, "Share");
        // The tiles get an object of their own below the text lines, so Init can add and destroy
        // them without touching the labels.
        component.unitTransform = InfoParts.Row(UiObjects.Create("Units", rect).SceneObject);
        return component;
    }
}
