/*
 * Describes one purchase: the event type goes to the item event base, and the item, amount, chosen
 * cost and origin stay here, fixed once built.
 */
using Zorvikar.Client.Data.Model.Items;

namespace Zorvikar.Client.Data.Events;

/// <summary>The player bought an item, with which of its alternative costs was paid.</summary>
public class BuyItemEventArgs : ItemEventArgs
{
    public BuyItemEventArgs(ItemEventType itemEventType, string? itemSubtype, int quantity, int costIndex, ActionLocation location, ActionType actionType)
        : base(itemEventType)
    {
        this.itemSubtype = itemSubtype;
        this.quantity = quantity;
        this.costIndex = costIndex;
        this.location = location;
        this.actionType = actionType;
    }

    public readonly string? itemSubtype;
    public readonly int quantity;
    /// <summary>
    /// A position among the item's alternative costs, not an amount paid; it is stored as passed.
    /// </summary>
    public readonly int costIndex;
    public readonly ActionLocation location;
    public readonly ActionType actionType;
}
