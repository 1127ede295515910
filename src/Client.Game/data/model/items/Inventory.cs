using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Items;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Messaging;

namespace Zorvikar.Client.Data.Model.Items;

/// <summary>
/// The player's item stacks, in the order they were added; a stack is one subtype at one level. Every
/// addition and removal is announced on <see cref="InventoryEvent"/> at the next dispatch. Subtypes compare
/// exactly, case included.
/// </summary>
public partial class Inventory
{
    private readonly List<Item> items;

    public Inventory(int capacity = 0)
    {
        items = new List<Item>(capacity);
    }

    public event EventHandler<InventoryEventArgs>? InventoryEvent;

    /// <summary>The stacks of the player's snapshot: each merged into the stack of its subtype and level, or appended; one announcement.</summary>
    public void AddItems(ItemMold?[]? itemData)
    {
        if (itemData == null)
        {
            return;
        }

        foreach (var mold in itemData)
        {
            if (mold == null)
            {
                continue;
            }

            var stack = Get(mold.subtype, mold.level);
            if (stack != null)
            {
                stack.Quantity += mold.quantity;
            }
            else if ((Item?)mold is { } item)
            {
                items.Add(item);
            }
        }

        Raise(InventoryEventType.InventoryInit, ActionType.Default, ActionLocation.Default, null, null, 0, 0);
    }

    /// <summary>
    /// Adds to the stack of that subtype and level, or makes one, and gives the stack. Under the item's
    /// maximum (unless <paramref name="ignoreMax"/>) only what still fits is added, and nothing when the player
    /// holds the maximum already. An unknown subtype (from the server) is logged and adds nothing.
    /// </summary>
    public Item? AddItem(string? subtype, int quantity, int level, bool ignoreMax)
    {
        var stack = AddStack(subtype, quantity, level, ignoreMax);
        if (stack != null)
        {
            Raise(InventoryEventType.ItemAdded, ActionType.Default, ActionLocation.Default, null, subtype, level, quantity);
        }

        return stack;
    }

    public Item? AddItem(string? subtype, int quantity, bool ignoreMax) => AddItem(subtype, quantity, 0, ignoreMax);

    /// <summary>Adds the item's subtype, quantity and level; the addition is announced whether or not anything fitted.</summary>
    public Item? AddItem(Item item, bool ignoreMax)
    {
        ArgumentNullException.ThrowIfNull(item);
        var stack = AddStack(item.Subtype, item.Quantity, item.Level, ignoreMax);
        Raise(InventoryEventType.ItemAdded, ActionType.Default, ActionLocation.Default, null, item.Subtype, item.Level, item.Quantity);
        return stack;
    }

    /// <summary>Adds the item's subtype and quantity at level 0, with no maximum.</summary>
    public Item? Add(Item? item)
    {
        if (item == null)
        {
            throw new ArgumentNullException(nameof(item), "Unable to add item to player inventory");
        }

        return AddItem(item.Subtype, item.Quantity, 0, true);
    }

    /// <summary>
    /// Takes from the stack of that subtype and level. A missing stack, or one holding fewer than asked, is
    /// logged and left as it is, and the answer is false.
    /// </summary>
    public bool TakeItem(string? subtype, int quantity, ActionType action, ActionLocation location, object? usingObject, int level)
    {
        if (quantity < 0)
        {
            FrameworkLogger.Error("Quantity is less than zero");
            return false;
        }

        var stack = Get(subtype, level);
        if (stack == null)
        {
            FrameworkLogger.Error("Can't take item: " + subtype + " quantity: " + quantity);
            return false;
        }

        if (stack.Quantity < quantity)
        {
            FrameworkLogger.Error("Can't take item: " + subtype + " q: " + quantity + " l: " + level + " inventory q: " + stack.Quantity);
            return false;
        }

        if (stack.Quantity == quantity)
        {
            items.Remove(stack);
        }
        else
        {
            stack.Quantity -= quantity;
        }

        Raise(InventoryEventType.ItemRemoved, action, location, usingObject, subtype, level, quantity);
        return true;
    }

    /// <summary>
    /// Takes items of a subtype across its levels, from the last stack to the first. When all the stacks hold
    /// fewer than asked, it is logged, nothing is taken and the answer is false.
    /// </summary>
    public bool Subtract(string? subtype, int quantity, ActionType action, ActionLocation location, object? usingObject)
    {
        if (quantity == 0)
        {
            FrameworkLogger.Warning("Attempting to subtract nothing: " + subtype);
            return true;
        }

        if (quantity < 0)
        {
            FrameworkLogger.Error("Quantity is less than zero");
            return false;
        }

        var held = Quantity(subtype);
        if (held < quantity)
        {
            FrameworkLogger.Error("Can't subtract item: " + subtype + " quantity: " + quantity + " held: " + held);
            return false;
        }

        var remaining = quantity;
        for (var i = items.Count - 1; i >= 0 && remaining > 0; i--)
        {
            var stack = items[i];
            if (!IsSubtype(stack, subtype))
            {
                continue;
            }

            if (remaining < stack.Quantity)
            {
                stack.Quantity -= remaining;
                remaining = 0;
            }
            else
            {
                items.RemoveAt(i);
                remaining -= stack.Quantity;
            }
        }

        Raise(InventoryEventType.ItemRemoved, action, location, usingObject, subtype, 0, quantity);
        return true;
    }

    /// <summary>The same for a 64-bit count, passed on in 32 bits as the stacks count.</summary>
    public bool Subtract(string? subtype, long quantity, ActionType action, ActionLocation location, object? usingObject) =>
        Subtract(subtype, unchecked((int)quantity), action, location, usingObject);

    /// <summary>Removes every stack of the subtype, one announcement per stack.</summary>
    public void TakeAllItems(string? subtype)
    {
        for (var i = items.Count - 1; i >= 0; i--)
        {
            var stack = items[i];
            if (IsSubtype(stack, subtype))
            {
                items.RemoveAt(i);
                Raise(InventoryEventType.ItemRemoved, ActionType.Default, ActionLocation.Default, null, subtype, stack.Level, stack.Quantity);
            }
        }
    }

    private Item? AddStack(string? subtype, int quantity, int level, bool ignoreMax)
    {
        var moldManager = MoldManager.Get();
        if (moldManager == null || !moldManager.HasMold(Item.ItemType, subtype) || moldManager.GetMold(Item.ItemType, subtype) is not ItemMold mold)
        {
            // The server may name an item this client's documents do not know yet; that must not stop the
            // snapshot or the reply that carries it.
            FrameworkLogger.Error("Unable to create an item of subtype: " + subtype);
            return null;
        }

        var added = quantity;
        if (!ignoreMax && mold.max_quantity >= 1)
        {
            var held = GetQuantityAll(subtype);
            if (held >= mold.max_quantity)
            {
                return null;
            }

            added = Math.Min(quantity, mold.max_quantity - held);
        }

        var stack = Get(subtype, level);
        if (stack != null)
        {
            stack.Quantity += added;
            return stack;
        }

        stack = new Item(mold);
        stack.Quantity = added;
        stack.Level = level;
        items.Add(stack);
        return stack;
    }

    private void Raise(InventoryEventType eventType, ActionType action, ActionLocation location, object? usingObject, string? subtype, int level, int quantity) =>
        MessageQueue.InvokeGeneric(ref InventoryEvent, this, new InventoryEventArgs(eventType, this, action, location, usingObject, subtype, level, quantity));

    private static bool IsSubtype(Item item, string? subtype) => string.Equals(item.Subtype, subtype, StringComparison.Ordinal);
}
