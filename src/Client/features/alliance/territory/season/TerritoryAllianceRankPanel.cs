using Zorvikar.Client.Core.Session;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Contracts.Graphics;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Sessions;
using Zorvikar.Client.Ui.Contracts.Campaign;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;
using AllianceRecord = Zorvikar.Client.Data.Model.Alliances.Alliance;

namespace Zorvikar.Client.Features.Alliance.Territory.Season;

/// <summary>The alliance's place in the realm's territory ranking and its points of the season.</summary>
public sealed class TerritoryAllianceRankPanel : Component
{
    /// <summary>The session's top list that ranks alliances by territory.</summary>
    public const long TerritoryTopList = 2;

    public const string NoPoints = "--";

    public static readonly Blueprint<TerritoryAllianceRankPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Territory Alliance Rank Panel", Build);

    public Label? allianceRankText { get; private set; }

    public Label? totalPointsText { get; private set; }

    public Button? leaderboardButton { get; private set; }

    private LeaderboardContainer? followed;

    private long rankedRealm;

    /// <summary>The rank of a top-list position counted from 0; below 1 the alliance is unranked.</summary>
    public static string RankText(int position) =>
        position + 1 < 1 ? AllianceTerritoryDefines.Text(AllianceTerritoryDefines.Unranked) : FormatUtils.LargeValueFormat(position + 1);

    /// <summary>The season's points; a negative count means none were reckoned yet.</summary>
    public static string PointsText(long points) => points < 0 ? NoPoints : FormatUtils.LargeValueFormat(points);

    public void Init(AllianceRecord? alliance)
    {
        InitRankText(alliance);
        InitPointsText(alliance);
    }

    /// <summary>
    /// The rank the server's territory ranking of the alliance's realm gives, asked for when the session holds none for
    /// the realm or holds one older than its refresh time, and written again when the answer comes; "--" until the
    /// first answer, whose container would otherwise read position 0, rank 1, for an alliance the server has not ranked.
    /// </summary>
    public void InitRankText(AllianceRecord? alliance)
    {
        LeaderboardContainer? container = CoreGameSession.GetCurrent()?.GetTopListCache().GetContainer(TerritoryTopList, TopListSystemCache.RefreshSeconds);
        rankedRealm = alliance?.RealmUid ?? 0;
        Follow(container);
        if (container != null && alliance != null)
        {
            container.LookupAllianceToplist(alliance.RealmUid);
        }

        WriteRank(container);
    }

    public void InitPointsText(AllianceRecord? alliance)
    {
        if (totalPointsText != null)
        {
            totalPointsText.Text = PointsText(alliance?.LastTerritoryPoints ?? -1);
        }
    }

    protected override void OnDestroy()
    {
        Follow(null);
        base.OnDestroy();
    }

    private void Follow(LeaderboardContainer? container)
    {
        if (ReferenceEquals(container, followed))
        {
            return;
        }

        if (followed != null)
        {
            followed.ToplistRetrieved -= OnToplistRetrieved;
        }

        followed = container;
        if (followed != null)
        {
            followed.ToplistRetrieved += OnToplistRetrieved;
        }
    }

    private void OnToplistRetrieved(object? sender, RetrievedEventArgs<LeaderboardContainer> args)
    {
        if (!SceneObject.IsDestroyed)
        {
            WriteRank(followed);
        }
    }

    private void WriteRank(LeaderboardContainer? container)
    {
        if (allianceRankText != null)
        {
            bool answered = container is { FetchTime: > 0 } && container.RealmUID == rankedRealm;
            allianceRankText.Text = answered ? RankText(container!.GetPosition()) : NoPoints;
        }
    }

    // The pooled window keeps whatever page it showed last, or none: it is set on the alliances' list before it shows.
    private void OnLeaderboardClick()
    {
        if (WindowFactory.Instance?.GetLeaderboardsWindow() is { } leaderboards)
        {
            (leaderboards.contentPanel as ILeaderboardContent)?.ShowLeaderboardsList(LeaderboardTabType.Alliance);
            ActivityManager.Show(leaderboards.window, PanelType.Window, true);
            SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.PlayButtonSecondary();
        }
    }

    private static TerritoryAllianceRankPanel Build(SceneObject root)
    {
        UiTheme theme = UiTheme.Default;
        RectTransform rect = TerritoryLayout.Row(root, 12f);
        TerritoryAllianceRankPanel panel = root.AddComponent<TerritoryAllianceRankPanel>();
        panel.allianceRankText = WindowParts.Text("Rank", rect, string.Empty, theme.TitleStyle(), TextAnchor.MiddleLeft);
        panel.totalPointsText = WindowParts.Text("Points", rect, string.Empty, theme.BodyStyle(), TextAnchor.MiddleLeft);
        panel.totalPointsText.SceneObject.AddComponent<LayoutElement>().FlexibleWidth = 1f;
        // A button that opens the alliances' ranking says so: a bare "#" did not.
        panel.leaderboardButton = WindowParts.Button(rect, AllianceTerritoryDefines.Text(AllianceTerritoryDefines.Leaderboard), ButtonSkinType.Secondary, ButtonScaleType.Small, "Leaderboard Button");
        panel.leaderboardButton.OnClick.AddListener(panel.OnLeaderboardClick);
        return panel;
    }
}
