/*
 * Carries one inventory change to its listeners. The constructor stores its arguments unchecked in
 * readonly fields, and the getters return three of those fields unchanged.
 */
using Zorvikar.Client.Data.Model.Items;

namespace Zorvikar.Client.Data.Events;

/// <summary>Items added to or taken from the inventory: which, how many, at what level, and why.</summary>
public class InventoryEventArgs : EventArgs
{
    public InventoryEventArgs(InventoryEventType eventType, Inventory inventory, ActionType action, ActionLocation location, object? usingObject, string? itemSubtype, int itemLevel, int itemQuantity)
    {
        this.eventType = eventType;
        this.inventory = inventory;
        this.action = action;
        this.location = location;
        this.usingObject = usingObject;
        this.itemSubtype = itemSubtype;
        this.itemLevel = itemLevel;
        this.itemQuantity = itemQuantity;
    }

    public readonly InventoryEventType eventType;

    public readonly Inventory inventory;

    public readonly ActionType action;

    public readonly ActionLocation location;

    /// <summary>
    /// Typed as plain object and may be null, so a listener has to test its type before using it.
    /// </summary>
    public readonly object? usingObject;

    public readonly string? itemSubtype;

    public readonly int itemLevel;

    /// <summary>
    /// Kept as passed, with no range check; eventType tells whether the items were added or
    /// removed.
    /// </summary>
    public readonly int itemQuantity;

    public string? GetItemSubtype() => itemSubtype;

    public int GetItemQuantity() => itemQuantity;

    public int GetItemLevel() => itemLevel;
}
