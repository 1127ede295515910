/*
 * Builds one category button: a coloured bar with the list's name on the left and a leader row on
 * the right. The leader row holds both a player avatar and an alliance emblem, because the kind of
 * leader is not known until SetTopRankedInfo chooses between them. All the references are handed
 * to the component at the end.
 */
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

public sealed partial class LeaderboardCategoryButton
{
    /// <summary>
    /// Also passed by the categories container when it creates its scroll view.
    /// </summary>
    public const float Height = 84f;
    public const float LeaderPictureSize = 56f;

    /// <summary>A framed bar that is the button: the list's name at the left, the leader's picture and name at the right.</summary>
    public static readonly Blueprint<LeaderboardCategoryButton> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Leaderboard Category", root =>
    {
        RectTransform rect = LeaderboardParts.Line(root, Height, 16f, 24, 8);
        Image face = root.AddComponent<Image>();
        face.Color = UiTheme.Default.Palette.Frame;
        Button button = root.AddComponent<Button>();
        // The bar's image is the graphic on which the button shows its pressed and hovered states.
        button.TargetGraphic = face;

        Label name = WindowParts.Text("Category Name", rect, string.Empty, UiTheme.Default.TitleStyle(), TextAnchor.MiddleLeft);
        name.RaycastTarget = false;
        // Takes the spare width, which pushes the leader row to the right edge.
        name.SceneObject.AddComponent<LayoutElement>().FlexibleWidth = 1f;

        RectTransform leader = WindowParts.Row("Top Rank", rect, 12f, TextAnchor.MiddleRight);
        (PlayerAvatarComponent avatar, AllianceEmblemElement emblem) = LeaderboardParts.Picture(leader, LeaderPictureSize);
        RichLabel leaderName = WindowParts.RichMessage(leader, string.Empty, TextAnchor.MiddleLeft, "Top Ranked Name");
        // Kept to one line, since the bar has a set height.
        leaderName.WordWrap = false;
        leaderName.RaycastTarget = false;
        // Hidden until SetTopRankedInfo has something to show, so no empty picture appears while
        // leaders are being fetched.
        leader.SceneObject.SetActive(false);

        LeaderboardCategoryButton made = root.AddComponent<LeaderboardCategoryButton>();
        (made.leaderboardCategoryText, made.button) = (name, button);
        (made.topRankContainer, made.playerAvatarComponent, made.allianceEmblem, made.topRankedName) = (leader.SceneObject, avatar, emblem, leaderName);
        return made;
    });
}
