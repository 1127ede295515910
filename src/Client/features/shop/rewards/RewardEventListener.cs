using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Events.Systems;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.Shop;

/// <summary>
/// Shows the reward window for the rewards the player event hub announces: a literal grant titled by where it came
/// from, and a claimed periodic reward under its cache.
/// </summary>
public class RewardEventListener(Component? manager) : SystemEventListener(manager)
{
    // These sources are claimed in windows that show their own rewards.
    private static readonly RewardSource[] ShownElsewhere = [RewardSource.PeriodicReward, RewardSource.ResourceReward, RewardSource.PurchasableReward];

    private PlayerEvents? subscribed;

    public override void Start()
    {
        End();
        PlayerEvents.HandlePlayerEvents(events =>
        {
            subscribed = events;
            events.PlayerRewardEvent += OnPlayerRewardEvent;
            events.PeriodicRewardEvent += OnPeriodicRewardEvent;
        });
    }

    public override void End()
    {
        if (subscribed is { } events)
        {
            events.PlayerRewardEvent -= OnPlayerRewardEvent;
            events.PeriodicRewardEvent -= OnPeriodicRewardEvent;
            subscribed = null;
        }
    }

    private void OnPlayerRewardEvent(object? sender, PlayerRewardEventArgs args)
    {
        if (Array.IndexOf(ShownElsewhere, args.Source) >= 0 || RewardUtils.GetRewardDetails(args) is not { } details
            || args.Type != PlayerRewardEventType.Literal)
        {
            return;
        }

        RewardUtils.DisplayRewardPanel(details, args);
    }

    private void OnPeriodicRewardEvent(object? sender, PeriodicRewardEventArgs args)
    {
        if (args.eventType == PeriodicRewardEventType.RewardClaimed)
        {
            RewardUtils.DisplayPeriodicRewardPanel(args);
        }
    }
}
