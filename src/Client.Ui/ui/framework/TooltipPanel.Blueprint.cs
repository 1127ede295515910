using System.Numerics;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Ui.Framework;

public partial class TooltipPanel
{
    public const float RewardSide = 80f;

    /// <summary>Side of the square that, turned by 45°, makes the arrow.</summary>
    public const float IndicatorSide = 28f;

    /// <summary>The bubble: a framed column of header, text and reward rows, as tall and wide as its content.</summary>
    public static readonly Blueprint<TooltipPanel> PanelBlueprint = Blueprint.Create("Tooltip", root => Build(root, UiTheme.Default));

    /// <summary>One row of reward items.</summary>
    public static readonly Blueprint RowBlueprint = Blueprint.Create("Reward Row", root =>
    {
        root.EnsureRectTransform();
        HorizontalLayoutGroup row = root.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 8f;
        row.ChildControlWidth = row.ChildControlHeight = true;
        row.ChildForceExpandWidth = row.ChildForceExpandHeight = false;
    });

    /// <summary>One reward item: its picture on a rarity background with the quantity in the corner.</summary>
    public static readonly Blueprint<ItemQuantityComponent> RewardBlueprint = Blueprint.Create("Reward", root =>
    {
        RectTransform rect = root.EnsureRectTransform();
        LayoutElement size = root.AddComponent<LayoutElement>();
        size.MinWidth = size.PreferredWidth = size.MinHeight = size.PreferredHeight = RewardSide;
        // The picture inside stretches; the tile does not take that on: a row or column laying it out keeps it square.
        size.FlexibleWidth = size.FlexibleHeight = 0f;
        ItemQuantityComponent item = root.AddComponent<ItemQuantityComponent>();
        item.layoutElement = size;
        // Until a record with a rarity is shown the tile has the common rarity's background, and the icon shows once its
        // picture has loaded onto it: a bare image would draw a white square.
        item.itemBackground = root.AddComponent<Image>();
        item.itemBackground.Color = ColorUtils.GetRarityBackgroundColor(0);
        // The picture stands above its amount's plate rather than under it: a placeholder's word fills the picture's
        // middle, and a plate laid on the lower corner cut a word broken over two lines. With no amount to show the
        // plate is inactive and the picture takes the whole tile.
        VerticalLayoutGroup column = root.AddComponent<VerticalLayoutGroup>();
        column.Padding = new RectOffset(6, 4, 6, 4);
        column.Spacing = 1f;
        column.ChildAlignment = TextAnchor.LowerRight;
        column.ChildControlWidth = column.ChildControlHeight = true;
        column.ChildForceExpandWidth = column.ChildForceExpandHeight = false;
        item.itemIcon = UiObjects.Create<Image>("Icon", rect);
        LayoutElement room = item.itemIcon.SceneObject.AddComponent<LayoutElement>();
        room.PreferredWidth = room.PreferredHeight = 0f;
        room.FlexibleWidth = room.FlexibleHeight = 1f;
        item.itemIcon.PreserveAspect = true;
        item.itemIcon.RaycastTarget = false;
        item.itemIcon.Enabled = false;
        // The amount stands on a dark plate in the corner, as wide as its figure: drawn straight on the picture, a light
        // figure over a light picture could not be read.
        Image plate = UiObjects.Create<Image>("Quantity Plate", rect);
        plate.Color = UiTheme.Default.Palette.DarkInk with { A = 0.8f };
        plate.RaycastTarget = false;
        HorizontalLayoutGroup padding = plate.SceneObject.AddComponent<HorizontalLayoutGroup>();
        padding.Padding = new RectOffset(4, 4, 0, 0);
        padding.ChildControlWidth = padding.ChildControlHeight = true;
        padding.ChildForceExpandWidth = padding.ChildForceExpandHeight = false;
        Label count = UiObjects.Create<Label>("Quantity", plate.RectTransform);
        new LabelStyle(UiTheme.Default.Palette.Ink, UiTheme.Default.TextSizes.Caption, UiTheme.Default.Fonts.BodyStyle, UiTheme.Default.Fonts.Family).ApplyTo(count);
        count.Alignment = TextAnchor.MiddleRight;
        count.RaycastTarget = false;
        item.quantityText = count;
        item.quantityContainer = plate.SceneObject;
        return item;
    });

    private static TooltipPanel Build(SceneObject root, UiTheme theme) => Build<TooltipPanel>(root, theme);

    /// <summary>The bubble with its arrow, header and content, carrying a tooltip of kind <typeparamref name="T"/>.</summary>
    public static T Build<T>(SceneObject root, UiTheme theme)
        where T : TooltipPanel, new()
    {
        root.EnsureRectTransform().WithAnchors(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f));
        Image frame = root.AddComponent<Image>();
        frame.Color = theme.Palette.Frame;
        frame.RaycastTarget = false;
        VerticalLayoutGroup column = root.AddComponent<VerticalLayoutGroup>();
        column.Padding = new RectOffset(20, 20, 16, 16);
        column.Spacing = 10f;
        column.ChildControlWidth = column.ChildControlHeight = true;
        column.ChildForceExpandWidth = column.ChildForceExpandHeight = false;
        ContentSizeFitter fitter = root.AddComponent<ContentSizeFitter>();
        fitter.HorizontalFit = fitter.VerticalFit = FitMode.PreferredSize;
        LayoutElement size = root.AddComponent<LayoutElement>();

        // The arrow is a diamond half-hidden under the bubble's edge; the mask hides the half that would show inside.
        RectMask2D mask = UiObjects.Create<RectMask2D>("Indicator Mask", root.Transform, clip => clip.RectTransform.Stretch());
        mask.SceneObject.AddComponent<LayoutElement>().IgnoreLayout = true;
        Image arrow = UiObjects.Create<Image>("Indicator", mask.Transform, image => image.RectTransform.Centre(new Vector2(0.5f, 0f), new Vector2(IndicatorSide, IndicatorSide)));
        arrow.Color = theme.Palette.Frame;
        arrow.RaycastTarget = false;
        arrow.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4f);

        Label header = UiObjects.Create<Label>("Header", root.Transform);
        new LabelStyle(theme.Palette.Ink, theme.TextSizes.Option, theme.Fonts.TitleStyle, theme.Fonts.Family).ApplyTo(header);
        header.RaycastTarget = false;
        Label content = UiObjects.Create<Label>("Content", root.Transform);
        theme.BodyStyle().ApplyTo(content);
        content.RaycastTarget = false;

        T panel = root.AddComponent<T>();
        panel.background = frame;
        panel.headerText = header;
        panel.contentText = content;
        panel.layoutElement = size;
        panel.layoutGroup = column;
        panel.indicatorMask = mask;
        panel.tooltipIndicator = arrow.RectTransform;
        return panel;
    }
}
