/*
 * Reads an alliance item grant from the notification's pairs at construction and works out when it
 * runs out. GetAllianceItem then turns those fixed fields into a model item for code that works
 * with AllianceItem.
 */
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Rewards;

namespace Zorvikar.Client.Data.Model.Notifications;

/// <summary>An alliance report of an item the alliance received, which lasts a while from when it was sent.</summary>
public class AddItemAllianceNotification : AllianceNotification
{
    public readonly string? subtype;
    public readonly int quantity;
    public readonly int duration;
    public readonly RewardSource rewardSource;
    public readonly long expireTime;

    public AddItemAllianceNotification(Notification notification)
        : base(notification)
    {
        subtype = ParseString("subtype");
        quantity = ParseInt("quantity");
        duration = ParseInt("duration");
        rewardSource = (RewardSource)ParseInt("reward_source");
        // Duration counts from sending, not from reading: sent at 1000 with duration 3600 gives
        // 4600.
        expireTime = notification.GetSentTime() + duration;
    }

    /// <summary>
    /// Builds a new item on each call, so changing the returned one leaves this report as it was.
    /// </summary>
    public AllianceItem GetAllianceItem() => new()
    {
        TargetSubtype = subtype,
        Quantity = quantity,
        Duration = duration,
        ExpireTime = expireTime,
    };
}
