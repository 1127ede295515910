/*
 * Lays out the scene objects of the stats table, its rows and its two kinds of cell, and wires
 * them to their components. The table is given the cell blueprint for its headers and the row
 * blueprint for its body, and each row in turn is given both cell blueprints, so the table is
 * built empty and filled later. Header and rows share the Line layout, and both cell kinds share
 * the generic BuildCell, so a change there reaches them all.
 */
using System.Numerics;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Structures;

public partial class StatsTable
{
    /// <summary>
    /// Both the minimum and the preferred height of a cell, so a row of such cells comes out this
    /// high.
    /// </summary>
    public const float RowHeight = 44f;

    /// <summary>A header line over a scroll view of rows; no fixed header cells.</summary>
    public static readonly Blueprint<StatsTable> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Stats Table", Build);

    /// <summary>A cell: its shade, its text, the borders its styles switch on, and a picture area shown for a sprite.</summary>
    public static readonly Blueprint<StatsTableCell> CellBlueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Stats Cell", BuildCell);

    /// <summary>A cell as the plain one, with a round "i" button at its right end that explains the row.</summary>
    public static readonly Blueprint<StatsTableCell> InfoCellBlueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Stats Info Cell", BuildInfoCell);

    /// <summary>A row: its cells side by side, each as wide as its column's rule says.</summary>
    public static readonly Blueprint<StatsTableRow> RowBlueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Stats Row", BuildRow);

    private static StatsTable Build(SceneObject root)
    {
        RectTransform rect = root.EnsureRectTransform();
        VerticalLayoutGroup column = root.AddComponent<VerticalLayoutGroup>();
        column.Spacing = 4f;
        column.ChildControlWidth = column.ChildControlHeight = true;
        column.ChildForceExpandWidth = true;
        // Spare height is not shared out among the children; the scroll view alone takes it,
        // through its flexible height below.
        column.ChildForceExpandHeight = false;

        RectTransform header = Line("Header", rect);
        ScrollRect scroll = StockWidgets.ScrollView(rect, RowHeight, "Rows", UiTheme.Default.Palette.Frame);
        scroll.SceneObject.AddComponent<LayoutElement>().FlexibleHeight = 1f;
        RectTransform content = scroll.Content!;
        VerticalLayoutGroup stack = content.SceneObject.AddComponent<VerticalLayoutGroup>();
        stack.Spacing = 2f;
        stack.ChildControlWidth = stack.ChildControlHeight = true;
        stack.ChildForceExpandWidth = true;
        stack.ChildForceExpandHeight = false;
        // Grows the content to the height of its rows, which gives the scroll view something to
        // scroll. Ten rows need 10 × 44 plus 9 gaps of 2, that is 458.
        content.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;

        StatsTable table = root.AddComponent<StatsTable>();
        table.scrollView = scroll;
        table.tableHeaderBlueprint = CellBlueprint;
        table.tableRowBlueprint = RowBlueprint;
        table.tableHeaderContainer = header;
        table.tableRowContainer = content;
        return table;
    }

    private static StatsTableRow BuildRow(SceneObject root)
    {
        // The row's own rect carries the layout, so the cells become its direct children.
        RectTransform rect = Line(root);
        StatsTableRow row = root.AddComponent<StatsTableRow>();
        row.tableCellBlueprint = CellBlueprint;
        row.tableCellInfoBlueprint = InfoCellBlueprint;
        row.tableCellContainer = rect;
        return row;
    }

    private static StatsTableCell BuildCell(SceneObject root) => BuildCell<StatsTableCell>(root);

    private static StatsTableCell BuildInfoCell(SceneObject root)
    {
        StatsTableInfoCell cell = BuildCell<StatsTableInfoCell>(root);
        cell.infoButton = StatsTableInfoCell.InfoButton(root.EnsureRectTransform(), image =>
        {
            // Anchors and pivot sit at the middle of the right edge, so the offset of -6 leaves a
            // gap of 6 there. At 32 high in a 44 high cell, the button also has 6 above and below.
            image.RectTransform.AnchorMin = image.RectTransform.AnchorMax = image.RectTransform.Pivot = new Vector2(1f, 0.5f);
            image.RectTransform.SizeDelta = new Vector2(32f, 32f);
            image.RectTransform.AnchoredPosition = new Vector2(-6f, 0f);
        }, UiTheme.Default);
        return cell;
    }

    /// <summary>
    /// Generic so that the info cell gets the same body with its own component type; the caller
    /// then adds only the button.
    /// </summary>
    private static T BuildCell<T>(SceneObject root)
        where T : StatsTableCell, new()
    {
        UiTheme theme = UiTheme.Default;
        RectTransform rect = root.EnsureRectTransform();
        Image background = root.AddComponent<Image>();
        background.Color = StatsTableCell.OddRowColour;
        // The background, borders, picture and text all refuse raycasts, so a plain cell does not
        // take pointer input from the scroll view around it.
        background.RaycastTarget = false;
        LayoutElement layout = root.AddComponent<LayoutElement>();
        layout.MinHeight = layout.PreferredHeight = RowHeight;

        T cell = root.AddComponent<T>();
        cell.backgroundImage = background;
        cell.cellLayout = layout;
        cell.upperBorderImage = Border("Upper Border", rect, new Vector2(0f, 1f), Vector2.One);
        cell.lowerBorderImage = Border("Lower Border", rect, Vector2.Zero, new Vector2(1f, 0f));
        cell.borderImage = Border("Border", rect, Vector2.Zero, Vector2.One);
        // Replaces the accent colour that Border sets with a translucent tint, as this image
        // covers the whole cell and not just an edge.
        cell.borderImage.Color = StatsTableCell.EmphasisedTextColour with { A = 0.35f };
        RectTransform area = UiObjects.Create("Image Area", rect, r => r.AnchorMin = r.AnchorMax = r.Pivot = new Vector2(0f, 0.5f));
        area.SizeDelta = new Vector2(36f, 36f);
        area.AnchoredPosition = new Vector2(6f, 0f);
        cell.cellImage = UiObjects.Create<Image>("Image", area, image => image.RectTransform.Stretch());
        cell.cellImage.RaycastTarget = false;
        // The area is switched as a whole, and the picture inside it goes with it.
        area.SceneObject.SetActive(false);
        cell.cellImageArea = area.SceneObject;
        cell.cellText = UiObjects.Create<Label>("Text", rect, label =>
        {
            // The text spans the whole cell, so it stays centred on the cell and does not move
            // aside for the picture.
            label.RectTransform.Stretch();
            label.Alignment = TextAnchor.MiddleCenter;
            label.FontSize = theme.TextSizes.Caption;
            label.Color = theme.Palette.Ink;
            label.RaycastTarget = false;
        });
        return cell;
    }

    private static RectTransform Line(string name, RectTransform parent) => Line(UiObjects.Create(name, parent).SceneObject);

    private static RectTransform Line(SceneObject node)
    {
        RectTransform rect = node.EnsureRectTransform();
        HorizontalLayoutGroup row = node.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 2f;
        row.ChildControlWidth = row.ChildControlHeight = true;
        // Cells keep the widths their layout elements ask for; forcing them to expand would
        // override the column rules and could put headers and values out of line.
        row.ChildForceExpandWidth = row.ChildForceExpandHeight = false;
        return rect;
    }

    private static Image Border(string name, RectTransform parent, Vector2 min, Vector2 max)
    {
        Image border = UiObjects.Create<Image>(name, parent, image =>
        {
            image.RectTransform.AnchorMin = min;
            image.RectTransform.AnchorMax = max;
            image.RectTransform.SizeDelta = new Vector2(0f, 2f);
            image.RaycastTarget = false;
        });
        border.Color = UiTheme.Default.Palette.Accent;
        // Hidden from the start, so a cell shows no border until a style activates one.
        border.SceneObject.SetActive(false);
        return border;
    }
}
