/*
 * Builds the rewards page of the mission briefing and fills it with a row of reward tiles for one
 * mission. The blueprint sets up the layout and hands the page its container and row template;
 * Init makes the row on first use and fills it again on later calls. MissionBriefingTabsComponent
 * creates the page inactive and calls Init on every showing, so Init must stand being repeated.
 */
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;

namespace Zorvikar.Client.Features.Campaign.Briefing;

/// <summary>The briefing's rewards page: the row of what the mission can give, its first-time reward marked.</summary>
public sealed class MissionBriefingRewardsTab : ZorvikContentSubPanel
{
    public static readonly Blueprint<MissionBriefingRewardsTab> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Mission Briefing Rewards Tab", root =>
    {
        RectTransform rect = root.EnsureRectTransform().Stretch();
        VerticalLayoutGroup column = root.AddComponent<VerticalLayoutGroup>();
        column.ChildAlignment = TextAnchor.UpperCenter;
        column.ChildControlWidth = column.ChildControlHeight = true;
        column.ChildForceExpandWidth = column.ChildForceExpandHeight = false;
        MissionBriefingRewardsTab page = root.AddComponent<MissionBriefingRewardsTab>();
        // The page's own rect is the container, so the row becomes a direct child and the column
        // above lays it out.
        page.rewardsContainerTransform = rect;
        page.rewardsContainerBlueprintReference = PotentialRewardsRowContainer.Blueprint;
        return page;
    });

    public Blueprint<PotentialRewardsRowContainer>? rewardsContainerBlueprintReference;
    public RectTransform? rewardsContainerTransform;

    public PotentialRewardsRowContainer? potentialRewardContainerInstance { get; private set; }

    public BattleChapterMission? mission { get; private set; }

    public void Init(IPanelContext? panelContext, BattleChapterMission mission)
    {
        this.mission = mission;
        SetContext(panelContext);
        if (rewardsContainerBlueprintReference == null || rewardsContainerTransform == null)
        {
            LogUtils.LogWarning("Rewards Container asset reference is null or invalid for Mission Briefing Rewards Tab!");
        }
        else
        {
            // Init runs on each showing, so a row is made only when none exists; otherwise rows
            // would pile up in the column.
            if (potentialRewardContainerInstance == null)
            {
                potentialRewardContainerInstance = rewardsContainerBlueprintReference.Instantiate(rewardsContainerTransform.SceneObject);
                potentialRewardContainerInstance.SceneObject.SetActive(true);
            }

            potentialRewardContainerInstance.Init(Context, mission, null);

            // The briefing's row is what the mission pays: each tile counted, a single one too.
            foreach (PotentialRewardComponent tile in potentialRewardContainerInstance.rewardComponents)
            {
                if (tile.itemComponent is ItemQuantityComponent counted)
                {
                    counted.SetAlwaysShowQuantity(true);
                    // The flag is set before Refresh so that the tile can take it up.
                    tile.Refresh();
                }
            }
        }

        // Also reached after the warning, so a missing template does not keep the page from trying
        // to confirm its loading.
        TryConfirmLoadingComplete();
    }
}
