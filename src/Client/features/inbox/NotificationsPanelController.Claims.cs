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
        if (GetCurrentTabContent() is { } tab && tab.GetSelectedRow() is { } row && row.GetClaimableReward() != null
            && Claim(tab, new NotificationListItem(row.GetNotification(), row.GetNews())))
        {
            SetRewards(null);
            CheckClaimAll(true);
        }
    }

    /// <summary>Claims every claimable item of the current tab, in view or not, one task each, without waiting for the server.</summary>
    public void OnClickClaimAll()
    {
        if (GetCurrentTabContent() is not { } tab)
        {
            return;
        }

        foreach (NotificationListItem item in tab.Items.ToList())
        {
            if (ClaimableReward(tab, item) != null && Claim(tab, item))
            {
                if (tab.GetSelectedRow() is { } selected && NotificationTabContent.KeyOf(selected) == item.Key)
                {
                    SetRewards(null);
                }

                EnableClaimAll(false);
            }
        }
    }

    // What a row of the item offers to claim: its row's answer when it has one, else the same rule on the item.
    private static Reward? ClaimableReward(NotificationTabContent tab, NotificationListItem item)
    {
        if (tab.RowOf(item.Key) is { IsDestroyed: false } row)
        {
            return row.GetClaimableReward();
        }

        if (tab.WasClaimed(item.Key))
        {
            return null;
        }

        if (item.Notification is { } notification)
        {
            return notification.notification.Reward;
        }

        return item.News is { } news && Data.Model.Players.Player.GetCurrentPlayer() is { } player && player.CanClaimNewsReward(news)
            ? Rows.NewsNotificationRow.HeldReward(news)
            : null;
    }

    // The claim shows at once when the task takes it, on the item's row if it has one and on any row made for it
    // later; a refusal leaves the row and the strip as they were.
    private static bool Claim(NotificationTabContent tab, NotificationListItem item)
    {
        bool accepted;
        if (item.Notification is { } notification)
        {
            accepted = new CollectNotificationRewardTask(notification.notification.Id).Execute();
            if (!accepted)
            {
                FrameworkLogger.Warning("Unable to claim notification ID: " + notification.notification.Id);
            }
        }
        else if (item.News is { } news)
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
            tab.MarkClaimed(item.Key);
            if (tab.RowOf(item.Key) is { IsDestroyed: false } row)
            {
                row.SetRewardClaimed(true);
                row.lootImage?.SceneObject.SetActive(true);
            }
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

        bool any = GetCurrentTabContent() is { } tab && tab.Items.Any(item => ClaimableReward(tab, item) != null);
        EnableClaimAll(any);
        claimAllArea?.SetActive(any);
    }
}
