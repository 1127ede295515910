namespace Zorvikar.Client.Data.Events;

/// <summary>What happened to the inventory.</summary>
public enum InventoryEventType
{
    InventoryInit = 0,
    ItemAdded = 1,
    ItemRemoved = 2,
}
