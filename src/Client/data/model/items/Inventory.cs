using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Model.Items;

/// <summary>The player's item stacks, one per subtype and level.</summary>
public class Inventory
{
    private readonly List<Item> items = [];

    public IReadOnlyList<Item> GetItems() => items;

    public void AddItem(Item item)
    {
        ArgumentNullException.ThrowIfNull(item);
        items.Add(item);
    }

    /// <summary>The stack of that subtype and level; none when there is none.</summary>
    public Item? Get(string? subtype, int level)
    {
        foreach (var item in items)
        {
            if (item.Level == level && string.Equals(item.Subtype, subtype, StringComparison.Ordinal))
            {
                return item;
            }
        }

        return null;
    }

    /// <summary>
    /// Takes <paramref name="quantity"/> items from the stack of that subtype and level. A missing stack, or one
    /// holding fewer, is logged and left as it is, and the answer is false.
    /// </summary>
    public bool TakeItem(string? subtype, int quantity, ActionType action, ActionLocation location, object? usingObject, int level)
    {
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

        return true;
    }
}
