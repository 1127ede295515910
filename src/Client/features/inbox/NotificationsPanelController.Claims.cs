using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Features.Inbox;

// The reward strip of the selected row, and claiming one reward or every reward of the current tab.
public partial class NotificationsPanelController
{
    public const int MaxRewardSlots = 4;

    public FlexibleUIButton? claimButton;
    public FlexibleUIButton? claimAllButton;
    public SceneObject? rewardArea;
    public Blueprint<ItemQuantityComponent>? rewardBlueprint;
    public SceneObject? rewardContainer;
    public SceneObject? claimAllArea;
    public TotalItemQuantityComponent? hiddenRewardComponent;

    private readonly List<ItemQuantityComponent> rewardSlots = [];

    public IReadOnlyList<ItemQuantityComponent> RewardSlots => rewardSlots;

    /// <summary>At most four of the reward's items, with the count of those that did not fit; none hides the strip.</summary>
    public void SetRewards(Reward? reward)
    {
        rewardSlots.ForEach(slot => Destroy(slot.SceneObject));
        rewardSlots.Clear();
        List<IRewardable>? rewardables = reward?.GetRewardables();
        if (rewardables == null)
        {
            rewardArea?.SetActive(false);
            return;
        }

        rewardArea?.SetActive(rewardables.Count > 0);
        foreach (IRewardable rewardable in rewardables.Take(MaxRewardSlots))
        {
            if (rewardBlueprint == null || rewardContainer == null)
            {
                break;
            }

            ItemQuantityComponent slot = rewardBlueprint.Instantiate(rewardContainer, BlueprintPlacement.Normalised2D);
            slot.Init(Context, rewardable, null, true);
            slot.SceneObject.SetActive(true);
            rewardSlots.Add(slot);
        }

        hiddenRewardComponent?.SetCount(rewardables.Count - rewardSlots.Count);
    }

    /// <summary>The claim-all button's look; it stays clickable either way.</summary>
    public void EnableClaimAll(bool enable) => claimAllButton?.SetButtonType(enable ? ButtonType.Default : ButtonType.Disabled, !enable);

    public void OnClickClaim()
    {
        if (GetCurrentTabContent()?.GetSelectedRow() is { } row && row.GetClaimableReward() != null && Claim(row))
        {
            SetRewards(null);
            CheckClaimAll(true);
        }
    }

    /// <summary>Claims every claimable row of the current tab, one task each, without waiting for the server.</summary>
    public void OnClickClaimAll()
    {
        foreach (NotificationRowObject row in GetCurrentTabRows())
        {
            if (row.GetClaimableReward() != null && Claim(row))
            {
                if (GetCurrentTabContent()?.GetSelectedRow() == row)
                {
                    SetRewards(null);
                }

                EnableClaimAll(false);
            }
        }
    }

    // The claim shows at once when the task takes it; a refusal leaves the row and the strip as they were.
    private static bool Claim(NotificationRowObject row)
    {
        bool accepted;
        if (row.GetNotification() is { } notification)
        {
            accepted = new CollectNotificationRewardTask(notification.notification.Id).Execute();
            if (!accepted)
            {
                FrameworkLogger.Warning("Unable to claim notification ID: " + notification.notification.Id);
            }
        }
        else if (row.GetNews() is { } news)
        {
            accepted = new ClaimNewsRewardTask(news).Execute();
            if (!accepted)
            {
                FrameworkLogger.Warning("Unable to claim news ID: " + news.UniqueId);
            }
        }
        else
        {
            return false;
        }

        if (accepted)
        {
            row.SetRewardClaimed(true);
            row.lootImage?.SceneObject.SetActive(true);
        }

        return accepted;
    }

    private void CheckClaimAll(bool afterClaim)
    {
        if (afterClaim)
        {
            EnableClaimAll(false);
            return;
        }

        bool any = GetCurrentTabRows().Exists(row => row.GetClaimableReward() != null);
        EnableClaimAll(any);
        claimAllArea?.SetActive(any);
    }
}
