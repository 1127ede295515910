/*
 * Lists what a battle mission can give, with a first-time block above a column of chance blocks.
 * Init with a mission stores the first-time reward and its claimed state, shows that block, then
 * passes the random rewards to the other Init, which rebuilds the column. The first-time block is
 * kept and refilled between calls, while the chance blocks are destroyed and made anew.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Contracts.Shop;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Features.Shop.Rewards;

/// <summary>What a battle mission can give: its first-time reward, then each random reward with its chance.</summary>
public sealed class RewardChanceInformationPanel : ZorvikContentPanel, IRewardChanceContent
{
    public const string ContentKey = "RewardChanceInformationPanel";
    public const string potentialRewardsHeader = "potential_rewards_header";

    /// <summary>The first-time block over the column of chance blocks; the window's header names them.</summary>
    public static readonly Blueprint<RewardChanceInformationPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, root =>
    {
        RectTransform rect = WindowParts.PaddedColumn(root, 24f, 12f);
        RewardChanceInformationPanel panel = root.AddComponent<RewardChanceInformationPanel>();
        // Made before the rewards column so that it stands above it in the padded column.
        panel.firstTimeRewardTransform = WindowParts.Column("First Time Reward", rect, 0f);
        panel.rewardsTransform = WindowParts.Column("Rewards", rect, 8f);
        panel.firstTimeRewardBundleBlueprintReference = FirstTimeRewardBundle.Blueprint;
        panel.rewardBundleBlueprintReference = RewardChanceBundle.Blueprint;
        return panel;
    });

    public Blueprint<RewardChanceBundle>? rewardBundleBlueprintReference;
    public RectTransform? rewardsTransform;
    public Blueprint<FirstTimeRewardBundle>? firstTimeRewardBundleBlueprintReference;
    public RectTransform? firstTimeRewardTransform;

    public List<RewardChanceBundle> rewardBundles { get; private set; } = [];

    public FirstTimeRewardBundle? firstTimeRewardInstance { get; private set; }

    public List<RandomReward> randomRewards { get; private set; } = [];

    public Reward? firstTimeReward { get; private set; }

    public bool firstTimeRewardClaimed { get; private set; }

    public void Init(BattleChapterMission mission)
    {
        firstTimeReward = mission.FirstTimeReward;
        // One completed run is enough to count as claimed: 0 gives false, 1 or more gives true.
        firstTimeRewardClaimed = mission.TotalCompleted > 0;
        ShowFirstTimeReward();
        Init(mission.GetRewards());
    }

    /// <summary>
    /// Replaces the random rewards alone; called directly, it leaves the first-time block as it
    /// was. An empty list clears the column.
    /// </summary>
    public void Init(List<RandomReward> rewards)
    {
        randomRewards = rewards;
        // Runs before the blueprint check, so the header is set even when no blocks can be made.
        SetHeader();
        for (int i = rewardBundles.Count - 1; i >= 0; i--)
        {
            Destroy(rewardBundles[i].SceneObject);
        }

        rewardBundles = [];
        if (rewardBundleBlueprintReference == null || rewardsTransform == null)
        {
            return;
        }

        foreach (RandomReward reward in randomRewards)
        {
            RewardChanceBundle bundle = rewardBundleBlueprintReference.Instantiate(rewardsTransform.SceneObject);
            bundle.SceneObject.SetActive(true);
            bundle.Init(GetContext(), reward);
            rewardBundles.Add(bundle);
        }
    }

    /// <summary>
    /// Without a window there is no header to set, and the call does nothing.
    /// </summary>
    public override void SetHeader() => zorvikWindow?.SetHeaderText(LanguageContext.GetScriptText(potentialRewardsHeader, "Potential rewards"), true);

    // One first-time block, made once; a mission without a first-time reward hides it.
    private void ShowFirstTimeReward()
    {
        if (firstTimeRewardBundleBlueprintReference == null || firstTimeRewardTransform == null)
        {
            return;
        }

        firstTimeRewardInstance ??= firstTimeRewardBundleBlueprintReference.Instantiate(firstTimeRewardTransform.SceneObject);
        firstTimeRewardInstance.SceneObject.SetActive(firstTimeReward != null);
        // Init is skipped without a reward, so the hidden block keeps its earlier contents until a
        // mission that has one refills it.
        if (firstTimeReward != null)
        {
            firstTimeRewardInstance.Init(GetContext(), firstTimeReward, firstTimeRewardClaimed);
        }
    }
}
