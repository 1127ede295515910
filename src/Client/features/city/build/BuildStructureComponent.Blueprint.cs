/*
 * Builds one card of the build list and returns its BuildStructureComponent with the widget
 * references set. Build stacks the picture, name, count, cost grid and locked text in a column,
 * with small helpers for the picture, the grid and the info button that floats over the corner. No
 * cost widget is made here: the card keeps the grid and the cost blueprint, and
 * UpdateCostContainers creates the widgets when an unlocked structure is first shown. The two face
 * colours are shared with SetLook, which swaps them as the card locks and unlocks.
 */
using System.Numerics;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.City.Build;

public sealed partial class BuildStructureComponent
{
    public static readonly Vector2 RowSize = new(300f, 360f);

    public const float PictureSize = 110f;

    /// <summary>
    /// Tied to the grid below, which reserves two lines of two. A higher number also needs more
    /// height there, or the extra widgets would run over what follows.
    /// </summary>
    public const int MaxCostComponents = 4;

    // Two cost widgets to a line under the name.
    private static readonly Vector2 CostCellSize = new(134f, 40f);

    private static readonly Engine.Color UnlockedFace = UiTheme.Default.Palette.Accent with { A = 0.35f };

    private static readonly Engine.Color LockedFace = UiTheme.Default.Palette.MutedInk with { A = 0.2f };

    // A corner button, small enough to leave the picture under it in view.
    private const float InfoButtonSize = 36f;

    /// <summary>
    /// A card: the picture at its top, the name, the count of held of allowed, the costs or the locked reason, all one
    /// button, with the info button in its corner.
    /// </summary>
    public static readonly Blueprint<BuildStructureComponent> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Build Structure Row", Build);

    private static BuildStructureComponent Build(SceneObject root)
    {
        UiTheme theme = UiTheme.Default;
        RectTransform rect = root.EnsureRectTransform().WithSize(RowSize);
        Image face = root.AddComponent<Image>();
        face.Color = UnlockedFace;
        Button button = root.AddComponent<Button>();
        button.TargetGraphic = face;
        LayoutElement size = root.AddComponent<LayoutElement>();
        // Minimum equals preferred with no flexibility, so cards keep one size whatever they
        // contain.
        size.MinWidth = size.PreferredWidth = RowSize.X;
        size.MinHeight = size.PreferredHeight = RowSize.Y;
        size.FlexibleWidth = size.FlexibleHeight = 0f;
        VerticalLayoutGroup column = root.AddComponent<VerticalLayoutGroup>();
        column.Padding = new RectOffset(12, 12, 16, 16);
        column.Spacing = 12f;
        column.ChildControlWidth = column.ChildControlHeight = true;
        column.ChildForceExpandWidth = true;
        column.ChildForceExpandHeight = false;

        BuildStructureComponent row = root.AddComponent<BuildStructureComponent>();
        row.button = button;
        row.structureIcon = Picture(rect);
        row.nameText = StructurePageParts.Line("Name", rect, theme.TextSizes.Body, theme.Palette.Ink, TextAnchor.MiddleCenter);
        // A rich label, because SetLimit writes colour tags into part of this text.
        row.limitText = StructurePageParts.Line<RichLabel>("Limit", rect, theme.TextSizes.Caption, theme.Palette.Attention, TextAnchor.MiddleCenter);
        row.background = face;
        row.costTransform = CostGrid(rect);
        row.costBlueprint = CostComponent.Blueprint;
        row.lockedText = StructurePageParts.Line("Locked Text", rect, theme.TextSizes.Caption, theme.Palette.MutedInk, TextAnchor.MiddleCenter);
        // The reason is a whole sentence and may need more than one line of the card's width.
        row.lockedText.WordWrap = true;
        // Starts hidden: SetLocked shows it and hides the cost grid, so the two take turns in the
        // column.
        row.lockedText.SceneObject.SetActive(false);
        row.infoButton = InfoButton(rect, theme);
        // The handler looks up the description at the tap, so a card given another structure needs
        // no rewiring.
        row.infoButton.OnClick.AddListener(row.OnInfoButtonClick);
        return row;
    }

    private static RectTransform CostGrid(RectTransform card)
    {
        var node = new SceneObject("Costs");
        RectTransform rect = node.EnsureRectTransform();
        rect.SetParent(card, false);
        GridLayoutGroup grid = node.AddComponent<GridLayoutGroup>();
        grid.CellSize = CostCellSize;
        // Two cells of 134 and this gap of 8 make 276, exactly the card's 300 less its padding of
        // 12 on either side. Changing one of these numbers means adjusting the others.
        grid.Spacing = new Vector2(8f, 6f);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 2;
        grid.ChildAlignment = TextAnchor.UpperCenter;
        LayoutElement size = node.AddComponent<LayoutElement>();
        // Two lines of 40 and a gap of 6 give 86, held whether the slots carry costs or stand
        // void, so the rows do not shift between unlocked cards.
        size.MinHeight = size.PreferredHeight = (2 * CostCellSize.Y) + grid.Spacing.Y;
        return rect;
    }

    private static Image Picture(RectTransform card)
    {
        var node = new SceneObject("Picture");
        node.EnsureRectTransform().SetParent(card, false);
        Image picture = node.AddComponent<Image>();
        // The column stretches this node to the card's inner width while its height stays at
        // PictureSize; keeping the aspect stops the sprite from being pulled wide.
        picture.PreserveAspect = true;
        LayoutElement size = node.AddComponent<LayoutElement>();
        size.MinHeight = size.PreferredHeight = PictureSize;
        return picture;
    }

    // A decoration in the corner, outside the card's column, so the rows keep their places.
    private static Button InfoButton(RectTransform card, UiTheme theme)
    {
        Button info = WindowParts.Button(card, "i", ButtonSkinType.Secondary, ButtonScaleType.Small, "Info Button");
        // Relies on WindowParts.Button having put a layout element on the button; without one the
        // next line would throw.
        LayoutElement size = info.SceneObject.GetComponent<LayoutElement>()!;
        size.IgnoreLayout = true;
        size.MinWidth = size.MinHeight = InfoButtonSize;
        var place = (RectTransform)info.Transform;
        // Anchors and pivot share the top right corner, so the offset below sets the button's own
        // corner 6 units in from the card's: on a card 300 wide it spans 258 to 294.
        place.AnchorMin = place.AnchorMax = place.Pivot = new Vector2(1f, 1f);
        place.SizeDelta = new Vector2(InfoButtonSize, InfoButtonSize);
        place.AnchoredPosition = new Vector2(-6f, -6f);
        return info;
    }
}
