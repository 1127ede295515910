/*
 * Tells listeners through a nested kind whether a purchasable reward was refreshed or has expired.
 * The reward may be null under either kind, so they check it before reading.
 */
using Zorvikar.Client.Data.Model.Shops;

namespace Zorvikar.Client.Data.Events;

/// <summary>A purchasable reward was refreshed or expired.</summary>
public class PurchasableRewardEventArgs : EventArgs
{
    public PurchasableRewardEventArgs(PurchasableReward? purchasableReward, PurchasableRewardEventType eventType)
    {
        PurchasableReward = purchasableReward;
        EventType = eventType;
    }

    public enum PurchasableRewardEventType
    {
        Refresh = 0,
        Expired = 1,
    }

    public PurchasableReward? PurchasableReward { get; }

    public PurchasableRewardEventType EventType { get; }
}
