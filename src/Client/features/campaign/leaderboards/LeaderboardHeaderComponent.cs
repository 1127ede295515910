using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.TopLists;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Campaign.Leaderboards;

/// <summary>The column captions over a ranking list's rows: rank, player or alliance, and what the list ranks.</summary>
public sealed class LeaderboardHeaderComponent : Component
{
    public const string RankKey = "rank_uppercase_text";
    public const string AllianceKey = "alliance_panel_main_header";
    public const string PlayerKey = "player_uppercase_text";
    public const string scoreUpper = "score_upper";

    /// <summary>Captions that line up with the row's rank, name and value cells.</summary>
    public static readonly Blueprint<LeaderboardHeaderComponent> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Leaderboard Header", root =>
    {
        RectTransform rect = LeaderboardParts.Line(root, 0f, 12f, 16, 0);
        LeaderboardHeaderComponent header = root.AddComponent<LeaderboardHeaderComponent>();
        header.rankText = Caption("Rank", rect, TextAnchor.MiddleLeft);
        LeaderboardParts.Fixed(header.rankText.SceneObject, LeaderboardRankComponent.RankWidth + 12f + RankChangeComponent.Width, -1f);
        header.nameText = Caption("Name", rect, TextAnchor.MiddleLeft);
        header.nameText.SceneObject.AddComponent<LayoutElement>().FlexibleWidth = 1f;
        header.valueText = Caption("Value", rect, TextAnchor.MiddleRight);
        LeaderboardParts.Fixed(header.valueText.SceneObject, LeaderboardRankComponent.ValueWidth, -1f);
        return header;
    });

    public Label? rankText { get; set; }

    public Label? nameText { get; set; }

    public Label? valueText { get; set; }

    /// <summary>The captions of a realm list, the value's from the list.</summary>
    public void Init(RealmTopListType topList)
    {
        SetFirstCaptions(SharedRealmTopListsUtils.IsAllianceTopList(topList));
        valueText?.Text = TopListUtils.GetHeaderText(topList);
    }

    /// <summary>The captions of a challenge ranking, whose value is the score.</summary>
    public void Init(bool isAllianceLeaderboard)
    {
        SetFirstCaptions(isAllianceLeaderboard);
        valueText?.Text = LanguageContext.GetScriptText(scoreUpper, "SCORE");
    }

    // The alliance caption is the alliance window's own header, written as a word: in capitals here, as the captions
    // beside it are, so that the row reads in one case.
    private void SetFirstCaptions(bool alliance)
    {
        rankText?.Text = LanguageContext.GetScriptText(RankKey, "RANK");
        nameText?.Text = alliance
            ? LanguageContext.GetScriptText(AllianceKey, "Alliance").ToUpper(System.Globalization.CultureInfo.CurrentCulture)
            : LanguageContext.GetScriptText(PlayerKey, "PLAYER");
    }

    private static Label Caption(string name, RectTransform parent, TextAnchor alignment)
    {
        Label label = WindowParts.Text(name, parent, string.Empty, UiTheme.Default.OptionStyle(), alignment);
        label.Color = UiTheme.Default.Palette.MutedInk;
        label.WordWrap = false;
        return label;
    }
}
