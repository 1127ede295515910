/*
 * Describes one item use: the item, the action, where it was made, its target and the amount. Both
 * constructors end in the subtype one, so itemSubtype is filled either way, while item is set only
 * when the object itself was passed.
 */
using Zorvikar.Client.Data.Model.Items;

namespace Zorvikar.Client.Data.Events;

/// <summary>An item was used on something: at once when the use was applied, again when the server agreed.</summary>
public class UseItemEventArgs : ItemEventArgs
{
    /// <summary>
    /// Reads item.Subtype before the body runs, so item must not be null.
    /// </summary>
    public UseItemEventArgs(Item item, ActionType itemAction, ActionLocation location, object? usingObject, long quantity, ItemEventType eventType)
        : this(item.Subtype, itemAction, location, usingObject, quantity, eventType)
    {
        this.item = item;
    }

    public UseItemEventArgs(string? itemSubtype, ActionType itemAction, ActionLocation location, object? usingObject, long quantity, ItemEventType eventType)
        : base(eventType)
    {
        this.itemSubtype = itemSubtype;
        action = itemAction;
        this.location = location;
        this.usingObject = usingObject;
        this.quantity = quantity;
    }

    /// <summary>
    /// Null when the event was built from a subtype alone.
    /// </summary>
    public readonly Item? item;

    public readonly string? itemSubtype;

    public readonly ActionType action;

    public readonly ActionLocation location;

    public readonly object? usingObject;

    public readonly long quantity;
}
