/*
 * Runs the waiting and claiming side of a gift card. While a gift can't be claimed, a tick each
 * second rewrites the countdown and switches to the button once the gift is ready. A click on the
 * local-time reward runs its task and redraws the card. A click on the chest goes through a chain
 * of events: the claim task runs, the reward event delivers the chest, its item is used, and the
 * item event opens the panel with the contents. Each event handler is attached for one answer and
 * detached when that answer arrives.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Framework.Time;
using Zorvikar.Client.Ui.Presentation.Items;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Items;

namespace Zorvikar.Client.Features.Shop.Premium;

// The countdowns to the next claim, the claims, and the opening of the free chest.
public partial class GiftPremiumShopElement
{
    private void SetButtonCountdown()
    {
        // The tick below can come back here through SetClaimState(false); the flag, set before the
        // tick, ends that second call at once.
        if (countdownRunning)
        {
            return;
        }

        countdownRunning = true;
        Action tick = giftType == PremiumGiftType.PurchasableReward ? UpdatePurchasableRewardCountdown : UpdateNextTimeZoneRewardCountdown;
        tick();
        // The first tick runs directly, so the label need not wait a second for its text. It may
        // also have stopped the countdown, and then no repeating call must be started.
        if (countdownRunning)
        {
            InvokeRepeating(CountdownCall, tick, 1f, 1f);
        }
    }

    private void StopCountdown()
    {
        // Clearing the flag lets the next SetClaimState(false) start a countdown again.
        countdownRunning = false;
        CancelInvoke(CountdownCall);
    }

    // The client holds no reset time of its own for the chest: it comes back with the missions.
    private void UpdatePurchasableRewardCountdown()
    {
        if (Player.GetCurrentPlayer() is null)
        {
            return;
        }

        if (GetClaimableState())
        {
            SetClaimState(true);
            return;
        }

        long next = SharedPlayerUtils.GetPlayerController()?.MissionController.GetNextMissionRefresh() ?? 0;
        // Never below zero: a refresh at 1000 seen at 940 shows 60 seconds, seen at 1010 it shows
        // 0. Without a player controller next is 0, which also shows 0.
        SetCountdownText(TimeUtils.GetTimeDurationText(Math.Max(0, next - TimerManager.GetServerTimeSeconds())));
    }

    private void UpdateNextTimeZoneRewardCountdown()
    {
        if (Player.GetCurrentPlayer() is null)
        {
            return;
        }

        if (SharedPlayerUtils.GetNextClaimableTimezoneReward() is null)
        {
            // The order matters. The flag is still set here, so SetClaimState(false) doesn't start
            // another countdown; with StopCountdown first it would start one, whose tick would
            // land here again without end.
            SetClaimState(false);
            StopCountdown();
            return;
        }

        if (GetClaimableState())
        {
            SetClaimState(true);
            return;
        }

        // The duration fills the {0} of the translated text, so the default wording reads "Claim
        // in" and the time left.
        SetCountdownText(StringUtils.SafeFormat(translatedClaimString, TimeUtils.GetTimeDurationText(SharedPlayerUtils.GetTimeToNextClaimableTimezoneReward())));
    }

    private void SetCountdownText(string text)
    {
        if (countdownTimerLabel != null)
        {
            countdownTimerLabel.Text = text;
        }
    }

    private void TimezoneRewardCollect()
    {
        // The rules are asked again at the click, because the reward's window may have closed
        // since the button was shown.
        if (Player.GetCurrentPlayer() is not { } player || !SharedPlayerUtils.CanClaimTimezoneReward(player)
            || SharedPlayerUtils.GetClaimableTimezoneReward(player) is not { } reward)
        {
            return;
        }

        new ClaimTimezoneRewardTask(reward.Subtype!).Execute();
        SetClaimState(false);
        // Name and icon are looked up again after the claim, since both follow the next claimable
        // reward.
        SetName();
        SetIcon();
    }

    private void PurchasableRewardCollect()
    {
        if (Player.GetCurrentPlayer() is not { } player)
        {
            return;
        }

        if (GetFreeChest(player) is not { } chest)
        {
            LogUtils.LogError("Unable to claim free chest, missing reward");
            return;
        }

        var task = new PurchasableRewardTask(chest, ActionLocation.Shop);
        if (!task.Validate())
        {
            LogUtils.LogError("Unable to claim free chest");
            return;
        }

        // Subscribed before the task runs, so a grant raised during Execute is heard too. A failed
        // validation has returned before this and leaves the cached rewards as they were.
        SubscribeRewardEvent();
        cachedPurchasableReward = null;
        cachedItemReward = null;
        task.Execute();
        SetClaimState(false);
    }

    private void SubscribeRewardEvent()
    {
        // Detaching first keeps a second claim from attaching the handler twice. The hub is
        // remembered so that the handler is later removed from the same object.
        UnsubscribeRewardEvent();
        PlayerEvents.HandlePlayerEvents(events =>
        {
            rewardEvents = events;
            events.PlayerRewardEvent += OnPlayerRewardEvent;
        });
    }

    private void UnsubscribeRewardEvent()
    {
        if (rewardEvents != null)
        {
            rewardEvents.PlayerRewardEvent -= OnPlayerRewardEvent;
            rewardEvents = null;
        }
    }

    private void SubscribeItemEvent()
    {
        UnsubscribeItemEvent();
        PlayerEvents.HandlePlayerEvents(events =>
        {
            itemEvents = events;
            events.ItemEvent += OnItemEvent;
        });
    }

    private void UnsubscribeItemEvent()
    {
        if (itemEvents != null)
        {
            itemEvents.ItemEvent -= OnItemEvent;
            itemEvents = null;
        }
    }

    // Only the chest's own grant: the hub announces every other reward too, and those keep the element waiting.
    private void OnPlayerRewardEvent(object? sender, PlayerRewardEventArgs args)
    {
        if (!IsAlive(this) || args is not PlayerRewardLiteralEventArgs { Type: PlayerRewardEventType.Literal, Source: RewardSource.PurchasableReward } literal)
        {
            return;
        }

        // Detached before the item is used, so further rewards raised meanwhile don't start the
        // opening again.
        UnsubscribeRewardEvent();
        cachedPurchasableReward = literal.reward;
        AttemptUseItem(literal.reward);
    }

    private void AttemptUseItem(Reward? reward)
    {
        // Only the first item of the reward is opened; a null reward, an empty list or an item
        // without a use task ends the chain here.
        if (reward?.GetItems() is not [Item item, ..] || !ItemUtils.HasItemUseTask(item))
        {
            return;
        }

        // The task is made for ActionLocation.RewardPanel, the location OnItemEvent filters on;
        // the two have to stay the same.
        if (ItemUseTasks.IdentifyUseItemTaskType(item, ActionLocation.RewardPanel, 1).task is { } use && use.Execute())
        {
            SubscribeItemEvent();
        }
    }

    private void OnItemEvent(object? sender, ItemEventArgs args)
    {
        if (!IsAlive(this) || args is not UseRewardItemEventArgs { EventType: ItemEventType.UseWithReward, location: ActionLocation.RewardPanel } used)
        {
            return;
        }

        // Only the first reward is cached, while the panel gets them all: of three rewards, one is
        // kept here and three are shown.
        cachedItemReward = used.rewards.Count > 0 ? used.rewards[0] : null;
        UnsubscribeItemEvent();
        string? title = used.item?.Name is { } name ? LanguageContext.GetServerLanguageEntry(name) : null;
        var details = new RewardDetails(title, RewardPanelType.Item, used.item, [], 1);
        details.AddRewards(used.rewards);
        RewardUtils.DisplayItemRewardPanel(details);
    }
}
