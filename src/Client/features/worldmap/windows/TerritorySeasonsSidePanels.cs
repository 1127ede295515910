/*
 * Makes and fills the two columns shown under a season page. Each panel has a Build that lays out
 * its fixed parts once and an Init that a page calls on every entry, after the window has spawned
 * and activated the panels. The left Init only rewrites the countdown text, while the right one
 * destroys what it made before and instantiates its rows anew. Both take their root from
 * TerritorySeasonsMainPanel.Side and their texts from TerritoryState.Text, so they match in width
 * and in how a missing text falls back.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Framework.Time;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.WorldMap.Windows;

/// <summary>The seasons window's left side: how long the realm itself has left.</summary>
public sealed class TerritorySeasonsLeftPanel : ZorvikContentSubComponent
{
    public const string territorySeasonEndText = "territory_season_end_text";
    public const string EndFallback = "The realm ends in {0}";

    public static readonly Blueprint<TerritorySeasonsLeftPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Territory Seasons Left Panel", Build);

    public Label? headerText;
    public Label? countdownText;
    public Label? descriptionText;

    /// <summary>
    /// Rewrites the countdown only; the header and the rules text keep what Build gave them. The
    /// time is worked out at the call, and nothing here ticks it on.
    /// </summary>
    public void Init(IPanelContext? panelContext, Realm realm)
    {
        SetContext(panelContext);
        if (countdownText != null)
        {
            // Seconds left by the server's clock: an EndTime of 10000 at server time 6400 hands
            // 3600 to GetTimeRemaining.
            countdownText.Text = StringUtils.SafeFormat(Text(territorySeasonEndText, EndFallback), TimeUtils.GetTimeRemaining(realm.EndTime - TimerManager.GetServerTimeSeconds()));
        }
    }

    private static TerritorySeasonsLeftPanel Build(SceneObject root)
    {
        UiTheme theme = UiTheme.Default;
        RectTransform column = TerritorySeasonsMainPanel.Side(root);
        TerritorySeasonsLeftPanel panel = root.AddComponent<TerritorySeasonsLeftPanel>();
        panel.headerText = WindowParts.Text("Header", column, Text(TerritorySeasonsMainPanel.territorySeasonHeader, TerritorySeasonsMainPanel.HeaderFallback), theme.TitleStyle(), TextAnchor.MiddleLeft);
        // Left empty because the realm is known only once Init runs.
        panel.countdownText = WindowParts.Text("Countdown", column, string.Empty, theme.BodyStyle(), TextAnchor.MiddleLeft);
        panel.descriptionText = WindowParts.Message(column,
            Text("territory_season_rules_text", "Alliances hold territory for points while a season runs; the best ranks are rewarded when it ends."),
            TextAnchor.UpperLeft);
        return panel;
    }

    private static string Text(string key, string fallback) => TerritoryState.Text(key, fallback);
}

/// <summary>
/// The seasons window's right side: the season's progress, the rank reward tiers and the landmarks the season scores,
/// of which this game has none yet; made again from scratch on each fill.
/// </summary>
public sealed class TerritorySeasonsRightPanel : ZorvikContentSubComponent
{
    public const int RewardTiers = 4;
    public const string ProgressName = "Season Progress";

    public static readonly Blueprint<TerritorySeasonsRightPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Territory Seasons Right Panel", Build);

    public RectTransform? topContentTransform;
    public RectTransform? scrollContentTransform;

    /// <summary>
    /// Read during Init, so a replacement must be set before the next fill to show.
    /// </summary>
    public Blueprint<SeasonProgressElement> progressComponentBlueprint { get; set; } = SeasonProgressElement.Blueprint;

    public Blueprint<RankRewardTierElement> rankRewardTierElementBlueprint { get; set; } = RankRewardTierElement.Blueprint;

    public SeasonProgressElement? progressComponent { get; private set; }

    public RectTransform? rankRewardTiersContainer { get; private set; }

    public Label? noLandmarksElement { get; private set; }

    public List<RankRewardTierElement> rewardTierElements { get; } = new(RewardTiers);

    /// <summary>The landmark rows shown; none while the game has no landmarks.</summary>
    public List<Component> landmarkElements { get; } = [];

    /// <summary>The tiers of rank rewards shown: rank 1, then three of ranks 2 to 3.</summary>
    public static int GetNumRewardTiers() => RewardTiers;

    /// <summary>The landmarks a season scores; this game has none yet.</summary>
    public static int GetNumLandmarks() => 0;

    /// <summary>
    /// Fills the panel from nothing. It may be called repeatedly, since Cleanup first removes the
    /// previous fill; without that, each page entry would add a second set of rows.
    /// </summary>
    public void Init(IPanelContext? panelContext)
    {
        SetContext(panelContext);
        Cleanup();
        // Both columns come from Build; if either is missing the panel stays empty after the
        // cleanup.
        if (topContentTransform == null || scrollContentTransform == null)
        {
            return;
        }

        // Made before the tiers' container so that it comes first among the top column's children.
        progressComponent = progressComponentBlueprint.Instantiate(topContentTransform.SceneObject);
        progressComponent.SceneObject.Name = ProgressName;
        progressComponent.SceneObject.SetActive(true);
        rankRewardTiersContainer = WindowParts.Column("Rank Reward Tiers", topContentTransform, 4f);
        PopulateRewardTiers();
        PopulateLandmarks();
    }

    /// <summary>
    /// Needs the container that Init makes just before, and expects earlier tiers to be destroyed
    /// already: the Clear below only forgets the references.
    /// </summary>
    public void PopulateRewardTiers()
    {
        rewardTierElements.Clear();
        for (int i = 0; i < GetNumRewardTiers(); i++)
        {
            RankRewardTierElement tier = rankRewardTierElementBlueprint.Instantiate(rankRewardTiersContainer!.SceneObject);
            tier.SceneObject.SetActive(true);
            // The first pass gives the tier of rank 1 alone; passes 1 to 3 each give one spanning
            // ranks 2 and 3.
            if (i == 0)
            {
                tier.Init(Context, 1);
            }
            else
            {
                tier.Init(Context, 2, 3);
            }

            rewardTierElements.Add(tier);
        }
    }

    /// <summary>
    /// Needs scrollContentTransform to be set. The message is added whatever GetNumLandmarks
    /// returns, and no landmark rows are made here.
    /// </summary>
    public void PopulateLandmarks()
    {
        DestroyAll(landmarkElements);
        noLandmarksElement = WindowParts.Message(scrollContentTransform!, Text("territory_season_no_landmarks_text", "No landmark scores this season."), TextAnchor.MiddleLeft);
    }

    /// <summary>
    /// A disabled panel loses its whole fill, so it must be activated first and then given Init,
    /// the order TerritoryState.UpdateUI follows.
    /// </summary>
    protected override void OnDisable() => Cleanup();

    /// <summary>
    /// Removes what Init made but leaves the two columns from Build, which the next fill needs.
    /// With nothing made yet it does nothing.
    /// </summary>
    private void Cleanup()
    {
        foreach (Component? made in new Component?[] { progressComponent, rankRewardTiersContainer, noLandmarksElement })
        {
            // A reference can outlast its scene object, so being non-null is not enough to destroy
            // it.
            if (made != null && IsAlive(made))
            {
                Destroy(made.SceneObject);
            }
        }

        // The tiers hang under the container destroyed above; this call also empties the list, so
        // no stale rows are left in it.
        DestroyAll(rewardTierElements);
        DestroyAll(landmarkElements);
        (progressComponent, rankRewardTiersContainer, noLandmarksElement) = (null, null, null);
    }

    private static void DestroyAll<T>(List<T> rows)
        where T : Component
    {
        foreach (T row in rows.Where(IsAlive))
        {
            Destroy(row.SceneObject);
        }

        // Must follow the loop: Where is lazy and reads the list as it goes, so clearing first
        // would destroy nothing.
        rows.Clear();
    }

    private static TerritorySeasonsRightPanel Build(SceneObject root)
    {
        RectTransform column = TerritorySeasonsMainPanel.Side(root);
        TerritorySeasonsRightPanel panel = root.AddComponent<TerritorySeasonsRightPanel>();
        // The upper column takes the progress and the tiers, the lower one the landmark message;
        // both stay empty until Init.
        panel.topContentTransform = WindowParts.Column("Top", column, 8f);
        panel.scrollContentTransform = WindowParts.Column("Landmarks", column, 4f);
        return panel;
    }

    private static string Text(string key, string fallback) => TerritoryState.Text(key, fallback);
}
