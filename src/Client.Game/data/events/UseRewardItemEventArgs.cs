/*
 * Carries the same details of an item use as UseItemEventArgs, plus the rewards, but derives from
 * ItemEventArgs directly, so a handler testing for UseItemEventArgs will not match it. The event
 * kind comes first in these constructors, not last.
 */
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Rewards;

namespace Zorvikar.Client.Data.Events;

/// <summary>An item was used and the server granted its contents.</summary>
public class UseRewardItemEventArgs : ItemEventArgs
{
    /// <summary>
    /// Forwards item.Subtype and then stores the item, so a null item fails here.
    /// </summary>
    public UseRewardItemEventArgs(ItemEventType eventType, Item item, List<Reward> rewards, ActionType action, ActionLocation location, object? usingObject, long quantity)
        : this(eventType, item.Subtype, rewards, action, location, usingObject, quantity)
    {
        this.item = item;
    }

    public UseRewardItemEventArgs(ItemEventType eventType, string? itemSubtype, List<Reward> rewards, ActionType action, ActionLocation location, object? usingObject, long quantity)
        : base(eventType)
    {
        this.itemSubtype = itemSubtype;
        this.rewards = rewards;
        this.action = action;
        this.location = location;
        this.usingObject = usingObject;
        this.quantity = quantity;
    }

    /// <summary>
    /// Stays null when only the subtype was given; itemSubtype is set by both constructors.
    /// </summary>
    public readonly Item? item;

    public readonly string? itemSubtype;

    public readonly List<Reward> rewards;

    public readonly ActionType action;

    public readonly ActionLocation location;

    public readonly object? usingObject;

    public readonly long quantity;
}
