using System.Numerics;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Ui.Hud.Widgets.Panels;

public partial class RewardPanelAnimatedContainer
{
    public const float TileSide = 128f;
    public const float RowSpacing = 16f;
    public const int RowPadding = 8;

    /// <summary>One tile: a fading group around an inner node that carries the reward and is the part that slides and shrinks.</summary>
    public static readonly Blueprint<FullscreenRewardContainer> TileBlueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Reward Tile", root =>
    {
        RectTransform rect = root.EnsureRectTransform().WithSize(TileSide, TileSide);
        LayoutElement size = root.AddComponent<LayoutElement>();
        size.MinWidth = size.PreferredWidth = size.MinHeight = size.PreferredHeight = TileSide;
        FullscreenRewardContainer tile = root.AddComponent<FullscreenRewardContainer>();
        tile.canvasGroup = root.AddComponent<CanvasGroup>();
        RectTransform inner = UiObjects.Create("Component", rect, made => made.Stretch());
        HorizontalLayoutGroup centre = inner.SceneObject.AddComponent<HorizontalLayoutGroup>();
        centre.ChildAlignment = TextAnchor.MiddleCenter;
        centre.ChildControlWidth = centre.ChildControlHeight = true;
        centre.ChildForceExpandWidth = centre.ChildForceExpandHeight = false;
        tile.componentTransform = inner;
        tile.itemQuantityComponentBlueprint = TooltipPanel.RewardBlueprint;
        tile.structureImageComponentBlueprint = StructureImageComponent.Blueprint;
        tile.skillPointImageComponent = SkillPointImageComponent.Blueprint;
        return tile;
    });

    /// <summary>Room under a named tile's picture for its name on up to two lines.</summary>
    public const float NameHeight = 64f;

    /// <summary>A named tile's height: its picture a row's padding down from the top, the name under it.</summary>
    public const float NamedTileHeight = RowPadding + TooltipPanel.RewardSide + 6f + NameHeight;

    /// <summary>
    /// A tile with the reward's name under its picture and its count always shown: where a row is all a player is told
    /// of what was won, a bare picture of a single one said neither what nor how many.
    /// </summary>
    public static readonly Blueprint<FullscreenRewardContainer> NamedTileBlueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Named Reward Tile", root =>
    {
        var side = new Vector2(TileSide, NamedTileHeight);
        RectTransform rect = root.EnsureRectTransform().WithSize(side);
        LayoutElement size = root.AddComponent<LayoutElement>();
        size.MinWidth = size.PreferredWidth = side.X;
        size.MinHeight = size.PreferredHeight = side.Y;
        FullscreenRewardContainer tile = root.AddComponent<FullscreenRewardContainer>();
        tile.canvasGroup = root.AddComponent<CanvasGroup>();
        RectTransform inner = UiObjects.Create("Component", rect, made => made.Stretch());
        VerticalLayoutGroup column = inner.SceneObject.AddComponent<VerticalLayoutGroup>();
        column.Padding = new RectOffset(0, 0, RowPadding, 0);
        column.Spacing = 6f;
        column.ChildAlignment = TextAnchor.UpperCenter;
        column.ChildControlWidth = column.ChildControlHeight = true;
        column.ChildForceExpandWidth = column.ChildForceExpandHeight = false;
        Label name = HudParts.Text(inner, "Name", HudParts.Theme.TextSizes.Caption, TextAnchor.UpperCenter, r => r.WithSize(TileSide, NameHeight));
        name.WordWrap = true;
        HudParts.Fixed(name.SceneObject, new Vector2(TileSide, NameHeight));
        tile.componentTransform = inner;
        tile.nameText = name;
        tile.itemQuantityComponentBlueprint = TooltipPanel.RewardBlueprint;
        tile.structureImageComponentBlueprint = StructureImageComponent.Blueprint;
        tile.skillPointImageComponent = SkillPointImageComponent.Blueprint;
        return tile;
    });

    /// <summary>The masked horizontal row the tiles are laid out in, as wide as the tiles that fit without scrolling.</summary>
    public static RewardPanelAnimatedContainer Build(RectTransform parent) => Build(parent, named: false);

    /// <summary><see cref="Build(RectTransform)"/>, its tiles <paramref name="named"/> or bare.</summary>
    public static RewardPanelAnimatedContainer Build(RectTransform parent, bool named)
    {
        var tile = new Vector2(TileSide, named ? NamedTileHeight : TileSide);
        (RectTransform view, RectTransform content, ScrollRect scroll) = ScrolledRow(parent, "Reward Row", tile);
        RewardPanelAnimatedContainer container = view.SceneObject.AddComponent<RewardPanelAnimatedContainer>();
        container.trackingComponentBlueprint = named ? NamedTileBlueprint : TileBlueprint;
        container.rewardContainer = content;
        container.scrollRect = scroll;
        return container;
    }

    /// <summary>
    /// A masked row scrolled sideways only, as wide as <see cref="TilesWithoutScroll"/> tiles of <paramref name="tile"/>;
    /// its content grows with the tiles laid out in it.
    /// </summary>
    public static (RectTransform View, RectTransform Content, ScrollRect Scroll) ScrolledRow(RectTransform parent, string name, Vector2 tile)
    {
        RectTransform view = UiObjects.Create(name, parent);
        LayoutElement height = view.SceneObject.AddComponent<LayoutElement>();
        height.MinHeight = height.PreferredHeight = tile.Y + 16f;
        height.MinWidth = height.PreferredWidth = TilesWithoutScroll * tile.X + (TilesWithoutScroll - 1) * RowSpacing + 2 * RowPadding;
        view.SceneObject.AddComponent<RectMask2D>();
        RectTransform content = UiObjects.Create("Content", view, made => made.WithAnchors(Vector2.Zero, new Vector2(0f, 1f)).WithPivot(new Vector2(0f, 0.5f)).WithPosition(Vector2.Zero));
        HorizontalLayoutGroup row = content.SceneObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = RowSpacing;
        row.Padding = new RectOffset(RowPadding, RowPadding, RowPadding, RowPadding);
        row.ChildAlignment = TextAnchor.MiddleCenter;
        row.ChildControlWidth = row.ChildControlHeight = true;
        row.ChildForceExpandWidth = row.ChildForceExpandHeight = false;
        // Never narrower than the row: a few tiles are centred in the whole row, not packed at its left end; more
        // than fit still widen it to scroll.
        content.SceneObject.AddComponent<LayoutElement>().MinWidth = height.PreferredWidth;
        ContentSizeFitter fitter = content.SceneObject.AddComponent<ContentSizeFitter>();
        fitter.HorizontalFit = FitMode.PreferredSize;
        ScrollRect scroll = view.SceneObject.AddComponent<ScrollRect>();
        scroll.Viewport = view;
        scroll.Content = content;
        scroll.Vertical = false;
        scroll.MovementType = MovementType.Clamped;
        scroll.Inertia = false;
        return (view, content, scroll);
    }
}
