/*
 * Builds the node tree of one ranking row and hands its parts to the row component on the same
 * root. Build creates the cells in the order they stand from left to right, because the root's
 * horizontal layout places its children in that order. The row starts without data: its texts are
 * empty, and the stripe, avatar and emblem are hidden. The component's InitPlayer and InitAlliance
 * methods later fill and show them through the properties assigned at the end of Build.
 */
using System.Numerics;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Alliances;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Campaign.Leaderboards;

public sealed partial class LeaderboardRankComponent
{
    /// <summary>
    /// The line's vertical padding of 6 above and below leaves 60 - 12 = 48, which is exactly
    /// PictureSize, so the two must change together.
    /// </summary>
    public const float RowHeight = 60f;
    /// <summary>
    /// Holds the 48 wide icon, the gap of 8 and the number: 104 - 48 - 8 leaves 48 for the digits.
    /// </summary>
    public const float RankWidth = 104f;
    public const float PictureSize = 48f;
    public const float ValueWidth = 180f;

    /// <summary>
    /// The rank (sprite and number) and its change, the ranked player's avatar or alliance's emblem, the name and the value,
    /// on a background that is the row's button; the own row is marked by a stripe along its left edge.
    /// </summary>
    public static readonly Blueprint<LeaderboardRankComponent> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Leaderboard Rank", Build);

    private static LeaderboardRankComponent Build(SceneObject root)
    {
        RectTransform rect = LeaderboardParts.Line(root, RowHeight, 12f, 16, 6);
        Image background = root.AddComponent<Image>();
        background.Color = UiTheme.Default.Palette.Frame;
        Button button = root.AddComponent<Button>();
        button.TargetGraphic = background;

        Image stripe = UiObjects.Create<Image>("Own Row Stripe", rect, image =>
        {
            image.RectTransform.AnchorMin = Vector2.Zero;
            image.RectTransform.AnchorMax = new Vector2(0f, 1f);
            image.RectTransform.Pivot = new Vector2(0f, 0.5f);
            image.RectTransform.SizeDelta = new Vector2(6f, 0f);
            image.Color = UiTheme.Default.Palette.Accent;
            image.RaycastTarget = false;
        });
        // Outside the layout the stripe takes no width or spacing from the cells and follows its
        // own anchors, 6 wide over the full height of the left edge.
        stripe.SceneObject.AddComponent<LayoutElement>().IgnoreLayout = true;
        stripe.SceneObject.SetActive(false);

        RectTransform rank = WindowParts.Row("Rank", rect, 8f, TextAnchor.MiddleLeft);
        LeaderboardParts.Fixed(rank.SceneObject, RankWidth, PictureSize);
        Image icon = UiObjects.Create<Image>("Rank Icon", rank, image => image.RaycastTarget = false);
        // As large as the row's picture: at 36 a badge's "Platinum" came out under the smallest size a player reads.
        LeaderboardParts.Fixed(icon.SceneObject, PictureSize, PictureSize);
        Label rankText = Cell("Rank Text", rank, TextAnchor.MiddleLeft);

        RankChangeComponent change = RankChangeComponent.Build(rect);

        (PlayerAvatarComponent avatar, AllianceEmblemElement emblem) = LeaderboardParts.Picture(rect, PictureSize);

        RichLabel name = WindowParts.RichMessage(rect, string.Empty, TextAnchor.MiddleLeft, "Name");
        name.WordWrap = false;
        name.RaycastTarget = false;
        // The name takes the width the fixed cells leave over, which pushes the value to the right
        // edge.
        name.SceneObject.AddComponent<LayoutElement>().FlexibleWidth = 1f;

        Label points = Cell("Points", rect, TextAnchor.MiddleRight);
        // The negative height leaves the cell's height unset; just the width is fixed.
        LeaderboardParts.Fixed(points.SceneObject, ValueWidth, -1f);

        LeaderboardRankComponent made = root.AddComponent<LeaderboardRankComponent>();
        // The tinted image is also the button's target graphic.
        made.backgroundColor = [background];
        made.currentPlayerUI = [stripe.SceneObject];
        made.topRankIcon = icon;
        made.rankText = rankText;
        made.positionRankComponent = change;
        made.playerAvatar = avatar;
        made.AllianceEmblem = emblem;
        made.nameLabel = name;
        made.pointsValue = points;
        made.playerButton = button;
        return made;
    }

    private static Label Cell(string name, RectTransform parent, TextAnchor alignment)
    {
        Label label = WindowParts.Text(name, parent, string.Empty, UiTheme.Default.OptionStyle(), alignment);
        label.WordWrap = false;
        label.RaycastTarget = false;
        return label;
    }
}
