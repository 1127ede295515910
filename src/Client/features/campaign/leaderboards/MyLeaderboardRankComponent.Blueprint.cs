/*
 * Builds the scene objects of the own-rank line and hands the component the parts its other
 * methods write to. Rank, points and the points caption start empty, and the two Init overloads
 * fill them once the list is known. The filter and the refresh column start hidden: SetUpFilter
 * switches the first by player and list, and the challenge Init reveals the second.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Dropdowns;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Campaign.Leaderboards;

public sealed partial class MyLeaderboardRankComponent
{
    public const string YourRankKey = "leaderboard_your_rank";
    public const float BlockHeight = 88f;

    /// <summary>A framed line: the own rank, the own value under the list's caption, the filter and the go-to button.</summary>
    public static readonly Blueprint<MyLeaderboardRankComponent> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("My Leaderboard Rank", Build);

    private static MyLeaderboardRankComponent Build(SceneObject root)
    {
        UiTheme theme = UiTheme.Default;
        RectTransform rect = LeaderboardParts.Line(root, BlockHeight, 24f, 16, 8);
        root.AddComponent<Image>().Color = theme.Palette.Frame with { A = 0.9f };

        MyLeaderboardRankComponent made = root.AddComponent<MyLeaderboardRankComponent>();
        RectTransform rank = WindowParts.Column("Rank", rect, 2f);
        // Looked up once, at build time; neither Init writes this caption again, so its label is
        // not kept.
        Caption(rank, "Rank Caption", LanguageContext.GetScriptText(YourRankKey, "YOUR RANK"));
        made.rankValue = WindowParts.Text("Rank Value", rank, string.Empty, theme.TitleStyle(), TextAnchor.MiddleLeft);

        RectTransform points = WindowParts.Column("Points", rect, 2f);
        made.yourPointsLabel = Caption(points, "Points Caption", string.Empty);
        made.pointsValue = WindowParts.Text("Points Value", points, string.Empty, theme.TitleStyle(), TextAnchor.MiddleLeft);
        // Both properties hold the same label, so text written through either one replaces the
        // caption.
        made.pointsLabelText = made.yourPointsLabel;

        RectTransform members = WindowParts.Column("Alliance Members", rect, 2f);
        made.allianceMembersValue = WindowParts.Text("Alliance Members Value", members, string.Empty, theme.BodyStyle(), TextAnchor.MiddleLeft);
        members.SceneObject.SetActive(false);
        made.allianceMembersContainer = members.SceneObject;

        RectTransform refresh = WindowParts.Column("Refresh", rect, 2f);
        made.refreshLabel = Caption(refresh, "Refresh Label", string.Empty);
        // Stays hidden on a realm list, whose Init does not touch it.
        refresh.SceneObject.SetActive(false);
        made.refreshContainer = refresh.SceneObject;

        RectTransform gap = UiObjects.Create("Gap", rect);
        // Takes up spare width in the line, which pushes the filter and the button after it
        // towards the end.
        gap.SceneObject.AddComponent<LayoutElement>().FlexibleWidth = 1f;

        RectTransform filter = UiObjects.Create("Filter", rect);
        LeaderboardParts.Fixed(filter.SceneObject, ZorvikDropdown.ButtonSize.X, ZorvikDropdown.ButtonSize.Y);
        made.filterDropdown = ZorvikDropdown.Blueprint.Instantiate(filter.SceneObject);
        // The dropdown itself stays active, because SetUpFilter toggles only the container around
        // it.
        made.filterDropdown.SceneObject.SetActive(true);
        filter.SceneObject.SetActive(false);
        made.dropdownContainer = filter.SceneObject;

        made.goToRankButton = FlexibleUIButton.Build(new SceneObject("Go To Rank Button", root), ButtonSkinType.Secondary, ButtonScaleType.Small, theme);
        return made;
    }

    /// <summary>
    /// Returns the label so that a caller whose caption changes later can keep it, as the points
    /// and refresh columns do.
    /// </summary>
    private static Label Caption(RectTransform parent, string name, string text)
    {
        Label label = WindowParts.Text(name, parent, text, UiTheme.Default.OptionStyle(), TextAnchor.MiddleLeft);
        label.Color = UiTheme.Default.Palette.MutedInk;
        return label;
    }
}
