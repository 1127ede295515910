/*
 * Defines the blueprints from which information pages build their gauges, gauge grid, stat column
 * and dividers. Both gauge blueprints go through Gauge, which builds the shared bar and returns
 * its amount label separately, because each component type keeps that label in a property of its
 * own. Text and Place position the pieces by fixed offsets from the gauge's top left corner.
 * HospitalPanel uses UnitGauge too, so a change here also shows in the hospital window.
 */
using System.Numerics;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets.Gauges;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Structures;

/// <summary>The templates an information page is made of besides its stat lines: gauges and their row, dividers, and the column of lines.</summary>
internal static class StructureInfoParts
{
    /// <summary>
    /// The grid cells and the gauge's inner widths are all worked out from this. It stands before
    /// the blueprints because static fields are initialised in the order they are written.
    /// </summary>
    public static readonly Vector2 GaugeSize = new(300f, 84f);

    /// <summary>Gauges two to a line, centred, as tall as their lines.</summary>
    public static readonly Blueprint GaugeContainer = Blueprint.Create("Stored Container", root =>
    {
        root.EnsureRectTransform();
        GridLayoutGroup grid = root.AddComponent<GridLayoutGroup>();
        grid.CellSize = GaugeSize;
        grid.Spacing = new Vector2(12f, 8f);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 2;
        grid.ChildAlignment = TextAnchor.UpperCenter;
    });

    /// <summary>A column of stat lines, as tall as they are.</summary>
    public static readonly Blueprint StatContainer = Blueprint.Create("Info Stat Container", root =>
    {
        root.EnsureRectTransform();
        VerticalLayoutGroup column = root.AddComponent<VerticalLayoutGroup>();
        column.Spacing = 2f;
        // The column sizes its lines from the heights they report, and spare height is not shared
        // out among them.
        column.ChildControlWidth = column.ChildControlHeight = true;
        column.ChildForceExpandWidth = true;
        column.ChildForceExpandHeight = false;
    });

    /// <summary>A thin line across the page.</summary>
    public static readonly Blueprint Divider = Blueprint.Create("Divider", root =>
    {
        root.EnsureRectTransform();
        Image line = root.AddComponent<Image>();
        line.Color = UiTheme.Default.Palette.Ink with { A = 0.2f };
        line.RaycastTarget = false;
        LayoutElement size = root.AddComponent<LayoutElement>();
        // Gives a height to layouts that size their children, as a plain image has none of its own
        // to report.
        size.MinHeight = size.PreferredHeight = 2f;
    });

    public static readonly Blueprint<ResourceStoredComponent> ResourceGauge = Blueprint.Create("Resource Stored", root =>
    {
        ResourceStoredComponent gauge = Gauge<ResourceStoredComponent>(root, out RichLabel quantity);
        gauge.resourceQuantityText = quantity;
        return gauge;
    });

    /// <summary>
    /// Callers get the component with its labels already set, which is how HospitalPanel can
    /// enlarge the two texts after instantiating it.
    /// </summary>
    public static readonly Blueprint<UnitStoredComponent> UnitGauge = Blueprint.Create("Unit Stored", root =>
    {
        UnitStoredComponent gauge = Gauge<UnitStoredComponent>(root, out RichLabel quantity);
        gauge.unitQuantityText = quantity;
        return gauge;
    });

    // A gauge as a bar: the icon and title over a track that the store's fill covers, the amount against the limit under it.
    private static T Gauge<T>(SceneObject root, out RichLabel quantity)
        where T : StoredGauge, new()
    {
        UiTheme theme = UiTheme.Default;
        RectTransform rect = root.EnsureRectTransform().WithSize(GaugeSize);
        LayoutElement size = root.AddComponent<LayoutElement>();
        // Minimum and preferred size are equal, so a layout that controls its children does not
        // squeeze the gauge below its design size.
        size.MinWidth = size.PreferredWidth = GaugeSize.X;
        size.MinHeight = size.PreferredHeight = GaugeSize.Y;
        T gauge = root.AddComponent<T>();

        // Offsets run down from the top: icon and title take 4 to 32, the track 38 to 48 and the
        // amount 52 to 80, which leaves 4 of the 84 free at the bottom.
        gauge.icon = UiObjects.Create<Image>("Icon", rect, image => Place(image.RectTransform, new Vector2(4f, -4f), new Vector2(28f, 28f)));
        gauge.icon.RaycastTarget = false;

        // Shown once the stored record's picture has loaded onto it: a bare image would draw a white square.
        gauge.icon.Enabled = false;
        // Starts 6 past the icon's right edge at 32; the width of 300 - 42 = 258 ends it at 296, 4
        // short of the gauge's edge.
        gauge.totalText = Text("Total", rect, new Vector2(38f, -4f), new Vector2(GaugeSize.X - 42f, 28f), theme);
        Image track = UiObjects.Create<Image>("Track", rect, image => Place(image.RectTransform, new Vector2(4f, -38f), new Vector2(GaugeSize.X - 8f, 10f)));
        track.Color = theme.Palette.Ink with { A = 0.25f };
        track.RaycastTarget = false;
        // Despite the property's name this is a straight bar: it stretches over the whole track
        // and is filled horizontally.
        gauge.circle = UiObjects.Create<Image>("Fill", track.RectTransform, image => image.RectTransform.Stretch());
        (gauge.circle.Type, gauge.circle.FillMethod) = (ImageType.Filled, FillMethod.Horizontal);
        gauge.circle.Color = theme.Palette.Accent;
        gauge.circle.RaycastTarget = false;
        quantity = Text("Quantity", rect, new Vector2(4f, -52f), new Vector2(GaugeSize.X - 8f, 28f), theme);
        // Replaces the left alignment that Text gives to each label.
        quantity.Alignment = TextAnchor.MiddleCenter;
        return gauge;
    }

    private static RichLabel Text(string name, RectTransform parent, Vector2 position, Vector2 extent, UiTheme theme)
    {
        RichLabel label = UiObjects.Create<RichLabel>(name, parent, made => Place(made.RectTransform, position, extent));
        // Six below the caption size, to fit the 28 high lines; HospitalPanel raises its own copy
        // to the full caption size.
        label.FontSize = theme.TextSizes.Caption - 6f;
        label.Color = theme.Palette.Ink;
        label.Alignment = TextAnchor.MiddleLeft;
        label.RaycastTarget = false;
        return label;
    }

    private static void Place(RectTransform rect, Vector2 position, Vector2 extent)
    {
        // Anchors and pivot share the top left corner, so the position is that of the piece's own
        // top left, with negative y going down. The size stays as given and does not follow a
        // wider parent.
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0f, 1f);
        rect.AnchoredPosition = position;
        rect.SizeDelta = extent;
    }
}
