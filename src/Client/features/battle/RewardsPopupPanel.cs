/*
 * Builds a popup's content from a blueprint and fills it with flattened rewards. The blueprint
 * lays out a message, a reward column and a button and keeps each in a property; Init then stores
 * the rewards, wires the button and has ShowRows choose the message and fill the rows. The row
 * container is made on first use and kept for later calls. Disabling the panel strips the button's
 * listeners, so Init has to run again before the button responds.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Widgets.Panels;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Battle;

/// <summary>A popup listing the rewards just earned, or saying that none were; its button goes back.</summary>
public sealed class RewardsPopupPanel : ZorvikContentPanel
{
    public const string ContentKey = "RewardsPopupPanel";
    public const string earnedRewardsText = "earned_rewards_text";
    public const string noRewardsEarnedText = "no_rewards_earned_text";
    public const string returnTextUpper = "return_text_upper";
    public const string HeaderText = "REWARDS";

    public static readonly Blueprint<RewardsPopupPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, root =>
    {
        RectTransform rect = WindowParts.PaddedColumn(root, 24f, 16f);
        RewardsPopupPanel panel = root.AddComponent<RewardsPopupPanel>();
        panel.rewardSummaryText = WindowParts.Message(rect, string.Empty, TextAnchor.MiddleCenter);
        panel.rewardsTransform = WindowParts.Column("Rewards", rect, 0f);
        panel.returnButton = WindowParts.Button(rect, LanguageContext.GetScriptText(returnTextUpper, "RETURN")!, ButtonSkinType.Primary, name: "Return Button");
        return panel;
    });

    public Label? rewardSummaryText { get; private set; }

    public RectTransform? rewardsTransform { get; private set; }

    public Button? returnButton { get; private set; }

    public RewardPanelAnimatedContainer? rewardRowPanelBlueprintInstance { get; private set; }

    public FlattenedRewards? earnedRewards { get; private set; }

    public void Init(List<Reward> earnedRewards) => Init(SharedRewardUtils.GetFlattenedRewards(earnedRewards));

    public void Init(FlattenedRewards earnedRewards)
    {
        this.earnedRewards = earnedRewards;
        // Stands only when there is no reward column, since ShowRows otherwise sets the message
        // again from what was earned.
        rewardSummaryText?.Text = LanguageContext.GetScriptText(earnedRewardsText, "Earned rewards") ?? string.Empty;
        rewardsTransform?.SceneObject.SetActive(true);
        // Clearing first keeps a single listener when Init runs again; otherwise one click would
        // go back several times.
        returnButton?.OnClick.RemoveAllListeners();
        // The window is looked up at the click, not here, and without one the click does nothing.
        returnButton?.OnClick.AddListener(() => GetWindow()?.OnBackClick());
        ShowRows();
    }

    public override void SetHeader() => zorvikWindow?.SetHeaderText(HeaderText, false);

    protected override void OnDisable()
    {
        base.OnDisable();
        returnButton?.OnClick.RemoveAllListeners();
    }

    private void ShowRows()
    {
        if (rewardsTransform is null)
        {
            return;
        }

        rewardRowPanelBlueprintInstance ??= RewardPanelAnimatedContainer.Build(rewardsTransform);
        bool any = earnedRewards is { } rewards && HasAny(rewards);
        rewardSummaryText?.Text = any
            ? LanguageContext.GetScriptText(earnedRewardsText, "Earned rewards") ?? string.Empty
            : LanguageContext.GetScriptText(noRewardsEarnedText, "No rewards earned") ?? string.Empty;
        rewardRowPanelBlueprintInstance.SceneObject.SetActive(any);
        // Cleared even when nothing was earned, so the reused container keeps no rows from an
        // earlier Init.
        rewardRowPanelBlueprintInstance.ClearRewardComponents();
        if (any)
        {
            rewardRowPanelBlueprintInstance.Init(Context, earnedRewards!);
        }
    }

    /// <summary>
    /// A null list counts as empty: zero XP with one unit gives true, zero XP with only null or
    /// empty lists gives false. A reward kind left out of this test would, when earned alone, show
    /// the no-rewards message and hide the rows.
    /// </summary>
    private static bool HasAny(FlattenedRewards rewards) =>
        rewards.heroXpGain > 0 || rewards.items is { Count: > 0 } || rewards.currencies is { Count: > 0 } || rewards.units is { Count: > 0 }
        || rewards.vanityStructures is { Count: > 0 } || rewards.carriers is { Count: > 0 };
}
