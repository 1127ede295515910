/*
 * Builds and fills the standing section of the expanded challenge view. Build creates the nodes,
 * and Init then fills them for one card; it can run again for another card, replacing the reward
 * rows and point sources. A ranked card gets its rank, position rows and the leaderboard button,
 * while other types get the bar and tier rows. The points and rank texts come from the card's
 * active details component: UpdateDetails reads them, and Follow subscribes it to that component's
 * OnDetailsUpdated. CleanUp or destruction ends the subscription.
 */
using Zorvikar.Client.Data.Model.Challenges;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Descriptions;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Campaign;

/// <summary>
/// The player's standing in the expanded view: the points, the rank of a ranked card, the bar over the milestone tiers
/// or the position rewards, the ways to earn points and the button to the challenge's ranking. It follows the card's
/// details while it shows them.
/// </summary>
public sealed class ChallengeExpandedDetailsComponent : ZorvikContentSubComponent
{
    public const string viewLeaderboardsUpper = "view_leaderboards_upper";
    public const string leaderboardClosedUpper = "leaderboard_closed_upper";
    public const string leaderboardsClosedInfo = "leaderboards_closed_info";
    public const float BarHeight = 18f;

    /// <summary>
    /// The details whose event UpdateDetails is attached to, or null. Follow alone changes it,
    /// which keeps the section to one subscription at a time.
    /// </summary>
    private ChallengeCardDetailsBase? followedDetails;

    public SceneObject? pointsContainer { get; set; }

    public Label? pointText { get; set; }

    public SceneObject? rankContainer { get; set; }

    public Label? rankText { get; set; }

    public Slider? tierSlider { get; set; }

    public RectTransform? rewardsProgressTransform { get; set; }

    public HorizontalLayoutGroup? rewardsLayoutGroup { get; set; }

    public SceneObject? leaderboardsContainer { get; set; }

    public Button? leaderboardsButton { get; set; }

    public RectTransform? pointSourceTransform { get; set; }

    /// <summary>
    /// With null here, SpawnPointSources still clears the old elements but adds no new ones.
    /// </summary>
    public Blueprint<ChallengePointSourceElement>? pointSourceElementBlueprint { get; set; } = ChallengePointSourceElement.Blueprint;

    /// <summary>
    /// The right padding the rewards row was built with, read in Awake. Init sets the row's padding
    /// to 0 for a ranked card, so this copy is what lets it restore the value for tiers.
    /// </summary>
    public int rightPadding { get; private set; }

    public ChallengeCarouselCardComponent? card { get; private set; }

    public Challenge? challenge { get; private set; }

    public ChallengeExpandedViewState? state { get; private set; }

    /// <summary>The tier and position rows, in the order they were made.</summary>
    public List<ZorvikContentSubComponent> components { get; } = [];

    /// <summary>
    /// The tooltip last opened by OnLeaderboardsClick; null until a click on a challenge that has
    /// not started.
    /// </summary>
    public TooltipPanel? tooltipPopup { get; private set; }

    /// <summary>
    /// Adds the component to the parent itself and makes the parts its children, in the order
    /// points, rank, bar, rewards, sources, leaderboards. The texts stay empty until Init.
    /// </summary>
    public static ChallengeExpandedDetailsComponent Build(RectTransform parent)
    {
        ChallengeExpandedDetailsComponent details = parent.SceneObject.AddComponent<ChallengeExpandedDetailsComponent>();
        RectTransform points = WindowParts.Row("Points", parent, 12f, TextAnchor.MiddleLeft);
        details.pointsContainer = points.SceneObject;
        details.pointText = WindowParts.Title(points, string.Empty);
        RectTransform rank = WindowParts.Row("Rank", parent, 12f, TextAnchor.MiddleLeft);
        details.rankContainer = rank.SceneObject;
        details.rankText = WindowParts.Title(rank, string.Empty);

        RectTransform bar = UiObjects.Create("Tier Bar", parent);
        LayoutElement barSize = bar.SceneObject.AddComponent<LayoutElement>();
        barSize.MinHeight = barSize.PreferredHeight = BarHeight;
        details.tierSlider = WindowParts.ReadOnlyBar(bar, UiTheme.Default);

        RectTransform rewards = WindowParts.Row("Rewards", parent, 8f, TextAnchor.LowerRight);
        details.rewardsProgressTransform = rewards;
        details.rewardsLayoutGroup = rewards.SceneObject.GetComponent<HorizontalLayoutGroup>();
        // The 24 on the right is the value Awake is to read into rightPadding. WindowParts.Row
        // must supply the layout group, or this line fails.
        details.rewardsLayoutGroup!.Padding = new RectOffset(0, 24, 0, 0);

        RectTransform sources = WindowParts.Column("Point Sources", parent, 4f);
        details.pointSourceTransform = sources;

        RectTransform leaderboards = WindowParts.Row("Leaderboards", parent, 0f, TextAnchor.MiddleLeft);
        details.leaderboardsContainer = leaderboards.SceneObject;
        details.leaderboardsButton = WindowParts.Button(leaderboards, ChallengeCardTexts.Text(viewLeaderboardsUpper), ButtonSkinType.Primary, name: "Leaderboards Button");
        return details;
    }

    public void Init(IPanelContext? panelContext, ChallengeExpandedViewState owner, ChallengeCarouselCardComponent shown)
    {
        // The context has to be set first, because the rows made further down are initialised with
        // it.
        SetContext(panelContext);
        (state, card, challenge) = (owner, shown, shown.challenge);
        foreach (ZorvikContentSubComponent row in components)
        {
            EngineUtils.SafeDestroy(row.SceneObject);
        }

        components.Clear();
        // Checked after the old rows are gone, so a card without a challenge does not keep the
        // rewards of the one shown before.
        if (challenge == null)
        {
            return;
        }

        bool ranked = shown.cardType == ChallengeCardType.Ranked;
        if (rewardsLayoutGroup != null)
        {
            // Position rows are centred without padding; tier rows sit at the lower right, held
            // off the edge by the built padding.
            rewardsLayoutGroup.Padding = new RectOffset(0, ranked ? 0 : rightPadding, 0, 0);
            rewardsLayoutGroup.ChildAlignment = ranked ? TextAnchor.MiddleCenter : TextAnchor.LowerRight;
        }

        leaderboardsContainer?.SetActive(ranked);
        rankContainer?.SetActive(ranked);
        if (ranked)
        {
            // A ranking has no tiers to measure, so the bar is hidden; SetSliderAndTiers shows it
            // again when a milestone card follows.
            tierSlider?.SceneObject.SetActive(false);
            SpawnChallengePositions(challenge);
        }
        else
        {
            SetSliderAndTiers(challenge);
        }

        // Called once directly, since following the details brings later changes but not the
        // present figures.
        UpdateDetails();
        Follow(shown.detailsContainer?.GetActiveDetails());
        SpawnPointSources(challenge);
    }

    /// <summary>Lets go of the card's details.</summary>
    public void CleanUp() => Follow(null);

    /// <summary>
    /// Runs from Init and again on each OnDetailsUpdated of the followed details. It writes the
    /// texts alone: the bar and the rows are set in Init. When the card has no active details of a
    /// matching kind, the texts stay as they are.
    /// </summary>
    public void UpdateDetails()
    {
        ChallengeCardDetailsBase? details = card?.detailsContainer?.GetActiveDetails();
        if (card?.cardType == ChallengeCardType.Ranked && details is ChallengeCardDetailsRanked rankedDetails)
        {
            SetText(rankText, rankedDetails.GetRank());
            SetText(pointText, rankedDetails.GetPoints(false));
        }
        else if (details is ChallengeCardDetailsMilestone milestone)
        {
            SetText(pointText, milestone.GetPoints(true));
        }
    }

    /// <summary>The challenge's ranking once it has started; before, a tooltip saying it is closed.</summary>
    public void OnLeaderboardsClick()
    {
        if (challenge == null || leaderboardsButton == null)
        {
            return;
        }

        // The click does nothing if the state is missing or its content panel is not a
        // ChallengePanel.
        if (!challenge.IsFuture())
        {
            (state?.GetContentPanel() as ChallengePanel)?.OpenLeaderboard(challenge);
            return;
        }

        // An open tooltip is cleared before the new one is shown; without a controller instance
        // this step is skipped.
        if (TooltipController.HasInstance())
        {
            TooltipController.Instance.ClearTooltip();
        }

        tooltipPopup = TooltipPanel.ShowToolTip(context, ChallengeCardTexts.Text(leaderboardsClosedInfo), ChallengeCardTexts.Text(leaderboardClosedUpper),
            leaderboardsButton.Transform, TooltipOrientation.Bottom);
    }

    protected override void Awake()
    {
        base.Awake();
        // Relies on the parts Build assigns being in place when it runs: a missing layout group
        // gives a padding of 0, and a missing button gets no listener.
        rightPadding = rewardsLayoutGroup?.Padding.Right ?? 0;
        leaderboardsButton?.OnClick.AddListener(OnLeaderboardsClick);
    }

    protected override void OnDestroy()
    {
        // The card's details can outlive this component, and their event would go on calling
        // UpdateDetails on a destroyed object.
        Follow(null);
        base.OnDestroy();
    }

    private void SpawnChallengePositions(Challenge shown)
    {
        List<ChallengePositionBonus> bonuses = shown.GetPositionBonuses();
        // Runs backwards, so the challenge's first bonus ends up last in the row: with three
        // bonuses i goes 2, 1, 0. The card's own list, made by SpawnLines, runs forwards.
        for (int i = bonuses.Count - 1; i >= 0; i--)
        {
            if (rewardsProgressTransform == null)
            {
                return;
            }

            ChallengeRankedPositionComponent row = ChallengeRankedPositionComponent.Blueprint.Instantiate(rewardsProgressTransform.SceneObject);
            row.SceneObject.SetActive(true);
            row.Init(Context, bonuses[i]);
            components.Add(row);
        }
    }

    // Without a bracket for the player's level (no headquarters yet) the bar stays empty and no tier shows.
    private void SetSliderAndTiers(Challenge shown)
    {
        // Without a player the bar is not touched either and keeps its earlier value and
        // visibility.
        if (Player.GetCurrentPlayer() is not { } player)
        {
            return;
        }

        ChallengeContrib? contribution = player.GetChallengeContribution(shown);
        ChallengeBracket? bracket = ChallengeProgress.Bracket(shown);
        // A player who has not contributed yet counts as having 0 points.
        long points = contribution?.Points ?? 0;
        if (tierSlider != null)
        {
            // Set ahead of the bracket check, so the bar is shown even when no tiers can be;
            // SliderValue therefore has to accept a null bracket.
            tierSlider.Value = ChallengeProgress.SliderValue(contribution, bracket, points);
            tierSlider.SceneObject.SetActive(true);
        }

        if (bracket == null)
        {
            FrameworkLogger.Warning("No challenge bracket for the player's level in " + shown.Subtype);
            return;
        }

        // Tier rows follow the bracket's order, unlike the reversed position rows, and share the
        // points figure read above.
        foreach (ChallengeTier tier in bracket.GetTiers())
        {
            if (rewardsProgressTransform == null)
            {
                return;
            }

            ChallengeMilestoneTierComponent row = ChallengeMilestoneTierComponent.Blueprint.Instantiate(rewardsProgressTransform.SceneObject);
            row.SceneObject.SetActive(true);
            row.Init(Context, tier, points);
            components.Add(row);
        }
    }

    // The ways to earn points, in place of those of the challenge shown before.
    private void SpawnPointSources(Challenge shown)
    {
        if (pointSourceTransform == null)
        {
            return;
        }

        // These elements are not kept in components, so they are found as children of the node,
        // and anything else placed under it would be removed too. Counting down keeps the
        // remaining indices valid if a child leaves the list at once.
        for (int i = pointSourceTransform.ChildCount - 1; i >= 0; i--)
        {
            EngineUtils.SafeDestroy(pointSourceTransform.GetChild(i).SceneObject);
        }

        if (pointSourceElementBlueprint == null)
        {
            return;
        }

        foreach (string text in DescriptionResourceManager.ChallengePointSources(shown.PointSource))
        {
            ChallengePointSourceElement element = pointSourceElementBlueprint.Instantiate(pointSourceTransform.SceneObject);
            element.SceneObject.SetActive(true);
            element.Init(text);
        }
    }

    /// <summary>
    /// Detaches from the old details before attaching to the new, so following the same details
    /// twice still leaves one handler. Null just detaches.
    /// </summary>
    private void Follow(ChallengeCardDetailsBase? details)
    {
        if (followedDetails != null)
        {
            followedDetails.OnDetailsUpdated -= UpdateDetails;
        }

        followedDetails = details;
        if (details != null)
        {
            details.OnDetailsUpdated += UpdateDetails;
        }
    }

    private static void SetText(Label? label, string text)
    {
        if (label != null)
        {
            label.Text = text;
        }
    }
}
