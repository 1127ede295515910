using System.Collections;
using System.Globalization;
using System.Numerics;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Contracts.Graphics;
using Zorvikar.Client.Data.Model.Challenges;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Contracts.Alliance;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Presentation.TopLists;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Dropdowns;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;
using AllianceRecord = Zorvikar.Client.Data.Model.Alliances.Alliance;

namespace Zorvikar.Client.Features.Campaign.Leaderboards;

/// <summary>
/// The own-rank block over a ranking list: the player's (or its alliance's) rank and value, a button that scrolls the
/// list to that rank, and on a player list of a player in an alliance the filter that narrows the rows to its members.
/// </summary>
public sealed partial class MyLeaderboardRankComponent : ZorvikContentSubComponent
{
    public const string showInListUpper = "show_in_list_upper";
    public const string leaderboardRefreshParam = "leaderboard_refresh_param";
    public const string FilterAllPlayersKey = "leaderboard_filter_all_players";
    public const string FilterAllianceMembersKey = "leaderboard_filter_alliance_members";
    public const string NoValue = "--";

    /// <summary>The minutes between two workings-out of a challenge's ranking, as the block tells the player.</summary>
    public const string ChallengeRefreshMinutes = "10";

    /// <summary>The last rank a button can scroll to on a player list.</summary>
    public const int LastSnappedRank = 100;

    private BaseLeaderboardPositionContainer? list;

    public Label? rankValue { get; set; }

    public Label? yourPointsLabel { get; set; }

    public Label? pointsValue { get; set; }

    public Label? pointsLabelText { get; set; }

    public FlexibleUIButton? goToRankButton { get; set; }

    public SceneObject? dropdownContainer { get; set; }

    public ZorvikDropdown? filterDropdown { get; set; }

    public SceneObject? allianceMembersContainer { get; set; }

    public Label? allianceMembersValue { get; set; }

    public SceneObject? refreshContainer { get; set; }

    public Label? refreshLabel { get; set; }

    public ScrollRect? scrollRect { get; private set; }

    public Transform? content { get; private set; }

    public int position { get; private set; }

    public bool isAllianceLeaderboard { get; private set; }

    /// <summary>Whether the go-to button takes clicks.</summary>
    public bool goToRankEnabled { get; private set; }

    /// <summary>The normalised scroll position the last snap asked for; none before one.</summary>
    public Vector2? lastSnap { get; private set; }

    /// <summary>
    /// The own rank on a realm list. On an alliance list the own alliance's figure is its entry's in
    /// <paramref name="listed"/>, the ranking's own answer, as its row shows it: the alliance the client loaded earlier
    /// holds the members' power as it was then.
    /// </summary>
    public void Init(IPanelContext? panelContext, int position, RealmTopListType topList, BaseLeaderboardPositionContainer leaderboardScrollView,
        IReadOnlyList<AllianceRecord>? listed = null)
    {
        SetContext(panelContext);
        this.position = position;
        list = leaderboardScrollView;
        content = leaderboardScrollView.scrollView;
        scrollRect = leaderboardScrollView.scrollRect;
        if (Player.GetCurrentPlayer() is not { } player)
        {
            return;
        }

        isAllianceLeaderboard = SharedRealmTopListsUtils.IsAllianceTopList(topList);
        bool withoutAlliance = isAllianceLeaderboard && !player.HasAlliance();
        // A player (or alliance) the list does not hold has no rank to show rather than a rank of 0.
        rankValue?.Text = withoutAlliance || position < 1 ? NoValue : position.ToString(CultureInfo.CurrentCulture);
        yourPointsLabel?.Text = TopListUtils.GetHeaderText(topList);
        pointsValue?.Text = !isAllianceLeaderboard ? TopListUtils.InitValuePlayer(topList, player)
            : player.NetworkAlliance is { } alliance && !withoutAlliance
                ? TopListUtils.InitValueAlliance(topList, listed?.FirstOrDefault(entry => entry.GetUniqueId() == alliance.GetUniqueId()) ?? alliance)
            : NoValue;
        SetButtonState(isAllianceLeaderboard, withoutAlliance);
        SetUpFilter(!isAllianceLeaderboard && player.HasAlliance());
    }

    /// <summary>
    /// The own rank in a challenge: the position ("--" below 1), the contribution's points ("--" without one, or on an
    /// alliance challenge without an alliance), how often the ranking is worked out, and on a player challenge the
    /// filter to the alliance's members for a player in an alliance.
    /// </summary>
    public void Init(IPanelContext? panelContext, int position, Challenge challenge, BaseLeaderboardPositionContainer leaderboardScrollView)
    {
        SetContext(panelContext);
        this.position = position;
        list = leaderboardScrollView;
        isAllianceLeaderboard = challenge.RequireAlliance;
        content = leaderboardScrollView.scrollView;
        scrollRect = leaderboardScrollView.scrollRect;
        if (Player.GetCurrentPlayer() is not { } player)
        {
            return;
        }

        bool withoutAlliance = isAllianceLeaderboard && !player.HasAlliance();
        rankValue?.Text = withoutAlliance || position < 1 ? NoValue : position.ToString(CultureInfo.CurrentCulture);
        yourPointsLabel?.Text = LanguageContext.GetScriptText(LeaderboardHeaderComponent.scoreUpper, "SCORE");
        pointsValue?.Text = !withoutAlliance && SharedChallengeUtils.GetChallengeContribution(challenge) is { } contribution
            ? FormatUtils.LargeValueFormat(contribution.Points)
            : NoValue;
        SetButtonState(isAllianceLeaderboard, withoutAlliance);
        SetUpFilter(!isAllianceLeaderboard && player.HasAlliance());
        refreshLabel?.Text = StringUtils.SafeFormat(LanguageContext.GetScriptText(leaderboardRefreshParam, "Refreshed every {0} minutes"), ChallengeRefreshMinutes);
        refreshContainer?.SetActive(true);
    }

    /// <summary>Enabled for a rank of 1 to 100, or on an alliance list of a player in an alliance.</summary>
    public void SetButtonState(bool isAllianceTopList, bool isAllianceToplistWithNoAlliance)
    {
        goToRankEnabled = position is >= 1 and <= LastSnappedRank || (isAllianceTopList && !isAllianceToplistWithNoAlliance);
        goToRankButton?.SetSkin(goToRankEnabled ? ButtonSkinType.Secondary : ButtonSkinType.Disabled, ButtonType.Default, ButtonScaleType.None, false);
        goToRankButton?.Button?.Interactable = goToRankEnabled;
    }

    public void OnGoToRankClick()
    {
        if (isAllianceLeaderboard && Player.GetCurrentPlayer() is { } player && !player.HasAlliance())
        {
            if (WindowFactory.Instance?.GetNoAllianceWindow() is { } result)
            {
                (result.contentPanel as IRecommendedAlliancesContent)?.ShowRecommendedPanel();
                ActivityManager.NewActivity(result.window, true);
            }

            return;
        }

        StartRoutine(SnapScrollRect(position));
        SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.PlayButtonSecondary();
    }

    /// <summary>After this frame's layout, rank 1 at the top and the last row at the bottom; past rank 100, the top corner.</summary>
    public IEnumerator SnapScrollRect(int rank)
    {
        yield return EngineUtils.WaitEndOfFrame;
        Vector2 snap = new(1f, 1f);
        if (IsAlive(scrollRect) && rank <= LastSnappedRank)
        {
            int rows = content?.ChildCount ?? 0;
            snap = rows < 2 ? new Vector2(0f, 1f) : new Vector2(0f, 1f - ((rank - 1f) / (rows - 1f)));
        }

        lastSnap = snap;
        if (IsAlive(scrollRect))
        {
            scrollRect.NormalizedPosition = snap;
        }
    }

    protected override void Awake()
    {
        goToRankButton?.Button?.OnClick.AddListener(OnGoToRankClick);
        goToRankButton?.SetText(LanguageContext.GetScriptText(showInListUpper, "SHOW IN LIST"));
    }

    protected override void OnDestroy()
    {
        if (filterDropdown != null)
        {
            filterDropdown.ToggleChanged -= OnFilterChanged;
        }
    }

    private void SetUpFilter(bool shown)
    {
        dropdownContainer?.SetActive(shown);
        if (!shown || filterDropdown == null)
        {
            return;
        }

        filterDropdown.ToggleChanged -= OnFilterChanged;
        filterDropdown.Clear();
        var allPlayers = new DropdownModel(LanguageContext.GetScriptText(FilterAllPlayersKey, "All players"), LeaderboardDropdownFilter.AllPlayers);
        filterDropdown.Init(Context,
        [
            allPlayers,
            new DropdownModel(LanguageContext.GetScriptText(FilterAllianceMembersKey, "Alliance members"), LeaderboardDropdownFilter.AllianceMembers),
        ], 0);

        // The dropdown names an option only once one is picked, so the filter names the one it starts on itself.
        if (filterDropdown.selectedText != null)
        {
            filterDropdown.selectedText.Text = allPlayers.displayName ?? string.Empty;
            filterDropdown.selectedText.SceneObject.SetActive(true);
        }
        filterDropdown.ToggleChanged += OnFilterChanged;
    }

    private void OnFilterChanged(int index, DropdownModel model, bool isOn)
    {
        if (isOn && model.data is LeaderboardDropdownFilter filter)
        {
            list?.FilterLeaderboards(filter);
        }
    }
}
