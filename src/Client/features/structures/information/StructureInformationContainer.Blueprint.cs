/*
 * Describes the level grid and the pieces it is filled with. The container blueprint lays three
 * layers over each other and hands the component the blueprints for dividers, bands, columns and
 * cells; SetStructureMold then instantiates those into the layers, rows first and columns after.
 * The layers know nothing of each other's children, so the rows line up only because bands, cells
 * and dividers all repeat at RowHeight. Text, flag and header cells share the Cell method and
 * therefore the same size and anchoring.
 */
using System.Numerics;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Structures;

public sealed partial class StructureInformationContainer
{
    /// <summary>
    /// Band height, cell height and divider pitch all come from this one value; giving one of them
    /// its own height would make the layers drift further apart with each row.
    /// </summary>
    public const float RowHeight = 40f;
    public const float DividerThickness = 2f;
    /// <summary>
    /// Used by columns, cells and header cells alike, which keeps the headers above their columns:
    /// the third column starts at 360 in both.
    /// </summary>
    public const float ColumnWidth = 180f;

    /// <summary>The level numbers' colour until the structure's own level turns white.</summary>
    public static readonly Color MutedText = new(0.62f, 0.64f, 0.68f);

    /// <summary>The grid: bands at the back, the columns over them, the dividers on top, all stacked from the top at one row height.</summary>
    public static readonly Blueprint<StructureInformationContainer> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Structure Information Container", root =>
    {
        RectTransform rect = root.EnsureRectTransform();
        // Hung from the parent's top edge at full width with the pivot on that edge, so the height
        // set by the fitter grows downwards.
        rect.WithAnchors(new Vector2(0f, 1f), Vector2.One).WithPivot(new Vector2(0.5f, 1f)).WithPosition(Vector2.Zero);
        VerticalLayoutGroup grid = root.AddComponent<VerticalLayoutGroup>();
        grid.ChildControlWidth = grid.ChildControlHeight = true;
        grid.ChildForceExpandWidth = grid.ChildForceExpandHeight = false;
        root.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        StructureInformationContainer container = root.AddComponent<StructureInformationContainer>();
        // The creation order of the three layers is their drawing order, so the calls must stay in
        // this sequence.
        container.backgroundTransform = Stack("Backgrounds", rect, 0f, 0f);
        container.tableTransform = Columns(rect);
        // A gap of 38 plus a 2-unit divider repeats every 40 units, one row. The top padding of -1
        // lifts the lines by half their thickness, so the second covers 39 to 41 and sits centred
        // on the edge between the first two rows.
        container.dividerTransform = Stack("Dividers", rect, RowHeight - DividerThickness, -DividerThickness * 0.5f);
        // These blueprints are static fields initialised further down, so this body must not run
        // while the type is still being initialised, or it would store nulls here.
        container.dividerBlueprint = Divider;
        container.backgroundRowBlueprint = Band;
        container.columnBlueprint = Column;
        container.columnTextBlueprint = TextCell;
        container.columnFlagBlueprint = FlagCell;
        return container;
    });

    /// <summary>A column's header cell, as wide as its column.</summary>
    public static readonly Blueprint<StructureInformationColumnText> HeaderBlueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Column Header", root =>
        Cell<StructureInformationColumnText>(root, UiTheme.Default.Palette.Ink, UiTheme.Default.TextSizes.Body));

    private static readonly Blueprint Divider = Zorvikar.Engine.Blueprints.Blueprint.Create("Divider", root =>
    {
        root.EnsureRectTransform();
        root.AddComponent<Image>().Color = UiTheme.Default.Palette.Frame;
        LayoutElement layout = root.AddComponent<LayoutElement>();
        layout.MinHeight = layout.PreferredHeight = DividerThickness;
    });

    /// <summary>
    /// Typed as an Image so that AddLines can disable the picture alone on rows with an even index.
    /// The object stays active and its LayoutElement still takes up 40 units, which keeps the
    /// shaded bands on their own rows.
    /// </summary>
    private static readonly Blueprint<Image> Band = Zorvikar.Engine.Blueprints.Blueprint.Create("Band", root =>
    {
        root.EnsureRectTransform();
        Image band = root.AddComponent<Image>();
        band.Color = UiTheme.Default.Palette.Ink with { A = 0.08f };
        band.RaycastTarget = false;
        LayoutElement layout = root.AddComponent<LayoutElement>();
        layout.MinHeight = layout.PreferredHeight = RowHeight;
        return band;
    });

    private static readonly Blueprint Column = Zorvikar.Engine.Blueprints.Blueprint.Create("Column", root =>
    {
        root.EnsureRectTransform();
        VerticalLayoutGroup cells = root.AddComponent<VerticalLayoutGroup>();
        cells.ChildControlWidth = cells.ChildControlHeight = true;
        cells.ChildForceExpandWidth = true;
        // Cells keep their 40 units and pack from the top; stretching them over spare height would
        // take them off the bands and dividers.
        cells.ChildForceExpandHeight = false;
        LayoutElement layout = root.AddComponent<LayoutElement>();
        layout.MinWidth = layout.PreferredWidth = ColumnWidth;
    });

    /// <summary>
    /// Muted is only the starting colour: AddColumn turns stat cells white, and in the level column
    /// just the number of the structure's own level.
    /// </summary>
    private static readonly Blueprint<StructureInformationColumnText> TextCell = Zorvikar.Engine.Blueprints.Blueprint.Create("Column Text", root =>
        Cell<StructureInformationColumnText>(root, MutedText, UiTheme.Default.TextSizes.Caption));

    private static readonly Blueprint<StructureInformationColumnFlag> FlagCell = Zorvikar.Engine.Blueprints.Blueprint.Create("Column Flag", root =>
    {
        StructureInformationColumnFlag cell = Cell<StructureInformationColumnFlag>(root, MutedText, UiTheme.Default.TextSizes.Caption);
        cell.image = UiObjects.Create<Image>("Yes", root.EnsureRectTransform(), image =>
        {
            image.RectTransform.AnchorMin = image.RectTransform.AnchorMax = image.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
            image.RectTransform.SizeDelta = new Vector2(20f, 20f);
            image.Color = UiTheme.Default.Palette.Accent;
            image.RaycastTarget = false;
        });
        // AddFlag shows either this icon or the text, never both. It leaves the inherited progress
        // icon alone, so flag cells carry no level mark.
        cell.image.SceneObject.SetActive(false);
        return cell;
    });

    /// <summary>
    /// The cell has no layout group, so its text and icons are placed by their own anchors and may
    /// overlap; the LayoutElement is what the surrounding column or header line reads for the
    /// cell's size.
    /// </summary>
    private static T Cell<T>(SceneObject root, Color ink, float fontSize)
        where T : StructureInformationColumnText, new()
    {
        RectTransform rect = root.EnsureRectTransform();
        LayoutElement layout = root.AddComponent<LayoutElement>();
        layout.MinHeight = layout.PreferredHeight = RowHeight;
        layout.MinWidth = layout.PreferredWidth = ColumnWidth;
        T cell = root.AddComponent<T>();
        cell.layoutElement = layout;
        cell.text = UiObjects.Create<Label>("Text", rect, label =>
        {
            label.RectTransform.Stretch();
            label.Alignment = TextAnchor.MiddleCenter;
            label.FontSize = fontSize;
            label.Color = ink;
            label.RaycastTarget = false;
        });
        cell.progressIcon = UiObjects.Create<Image>("Progress Icon", rect, image =>
        {
            // Anchored to the middle of the left edge and moved in by 12, the mark covers 12 to 26
            // of the cell's 180 units, while the text stays centred over the full width.
            image.RectTransform.AnchorMin = image.RectTransform.AnchorMax = image.RectTransform.Pivot = new Vector2(0f, 0.5f);
            image.RectTransform.SizeDelta = new Vector2(14f, 14f);
            image.RectTransform.AnchoredPosition = new Vector2(12f, 0f);
            image.Color = UiTheme.Default.Palette.Accent;
            image.RaycastTarget = false;
        });
        cell.progressIcon.SceneObject.SetActive(false);
        return cell;
    }

    // A layer over the whole grid, its children stacked from the top.
    private static Transform Stack(string name, RectTransform parent, float spacing, float top)
    {
        RectTransform layer = UiObjects.Create(name, parent, made => made.Stretch());
        // Keeps the layer out of the root's vertical group, which would otherwise place the layers
        // below one another and add their heights together.
        layer.SceneObject.AddComponent<LayoutElement>().IgnoreLayout = true;
        VerticalLayoutGroup stack = layer.SceneObject.AddComponent<VerticalLayoutGroup>();
        stack.Spacing = spacing;
        // Padding takes whole units, so the cast drops any fraction: a divider thickness of 3
        // would give -1.5, cut to -1, and the lines would sit half a unit low.
        stack.Padding = new RectOffset(0, 0, (int)top, 0);
        stack.ChildControlWidth = stack.ChildControlHeight = true;
        stack.ChildForceExpandWidth = true;
        stack.ChildForceExpandHeight = false;
        return layer;
    }

    // The columns side by side; they alone give the grid its height.
    private static Transform Columns(RectTransform parent)
    {
        RectTransform layer = UiObjects.Create("Table", parent);
        HorizontalLayoutGroup row = layer.SceneObject.AddComponent<HorizontalLayoutGroup>();
        row.ChildControlWidth = row.ChildControlHeight = true;
        // Without expansion each column stays at ColumnWidth; sharing out spare width would move
        // the columns away from their headers.
        row.ChildForceExpandWidth = row.ChildForceExpandHeight = false;
        return layer;
    }
}
