/*
 * Fills the part of a mission row that does not depend on its progress: the name, the rarity, the
 * category and the rewards that can be folded out. Init stores the mission and the panel state for
 * derived rows such as MissionComponent, whose override calls it before doing its own work. The
 * reward tiles are not made in Init but by FillRewards when InfoToggleOnClick opens the container,
 * so a row that stays folded never builds them.
 */
using Zorvikar.Client.Data.Contracts.Graphics;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Campaign.Missions;

/// <summary>What every mission row shows: the mission's name, rarity and category, and its rewards, folded away until asked.</summary>
public abstract class MissionComponentBase : ZorvikContentSubComponent
{
    public const string buttonStartTag = "button_start";
    public const string buttonCollectRewardTag = "button_collect_reward";
    public const string TrialRewards = "trial_rewards";

    public Label? missionName { get; set; }

    public Label? missionRarity { get; set; }

    public SceneObject? rewardMainContainer { get; set; }

    public Blueprint<ItemGraphicComponent>? rewardComponent { get; set; } = MissionParts.RewardTile;

    public Transform? rewardContainerTransform { get; set; }

    public Image? collapsedIndicator { get; set; }

    public Mission? Mission { get; private set; }

    public MissionPanelRepeatableState? missionPanelState { get; private set; }

    public MissionCategoryType missionCategory { get; private set; }

    public virtual void Init(IPanelContext? context, Mission mission, MissionPanelRepeatableState? missionPanel)
    {
        SetContext(context);
        Mission = mission;
        missionPanelState = missionPanel;
        if (missionName != null)
        {
            string? text = LanguageContext.GetServerLanguageEntry(mission.Name);
            // Falls back from the translation to the raw name and then to an empty text; an empty
            // translation counts as missing.
            missionName.Text = string.IsNullOrEmpty(text) ? mission.Name ?? string.Empty : text;
        }

        if (missionRarity != null)
        {
            missionRarity.Text = LanguageContext.GetServerLanguageEntry(mission.Rarity?.Name) ?? string.Empty;
        }

        // A missing category, or a subtype the converter does not know, counts as Solo.
        missionCategory = MissionCategoryTypeConverter.Find(mission.Category?.Subtype) ?? MissionCategoryType.Solo;
    }

    /// <summary>Unfolds the rewards (made on the first unfolding) or folds them away.</summary>
    public void InfoToggleOnClick()
    {
        // The container's own active flag is the fold state, so there is no second flag to keep in
        // step. Without a container the else branch runs and just resets the indicator.
        if (rewardMainContainer is { } rewards && !rewards.ActiveSelf)
        {
            FillRewards();
            rewards.SetActive(true);
            SetIndicator(180f);
        }
        else
        {
            rewardMainContainer?.SetActive(false);
            SetIndicator(0f);
        }

        SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.PlayButtonToggle();
    }

    private void FillRewards()
    {
        // Having children is the sign that the tiles were already made, so the container must hold
        // nothing else, or the rewards would never be filled in.
        if (rewardComponent == null || rewardContainerTransform is not { } parent || parent.ChildCount > 0 || Mission?.Reward is not Reward reward)
        {
            return;
        }

        // The tiles appear in this order: currencies, items, units.
        IEnumerable<IRewardable> granted = reward.GetCurrencies().Cast<IRewardable>().Concat(reward.GetItems()).Concat(reward.GetUnits());
        foreach (IRewardable rewardable in granted)
        {
            ItemGraphicComponent tile = rewardComponent.Instantiate(parent.SceneObject);
            tile.SceneObject.SetActive(true);
            tile.Init(Context, rewardable, null, true);
        }
    }

    private void SetIndicator(float degrees)
    {
        if (collapsedIndicator != null)
        {
            // The rotation takes radians, so 180 degrees becomes pi, a half turn in the plane of
            // the screen, and 0 sets the indicator upright again.
            collapsedIndicator.RectTransform.LocalRotation = System.Numerics.Quaternion.CreateFromAxisAngle(System.Numerics.Vector3.UnitZ, degrees * MathF.PI / 180f);
        }
    }
}
