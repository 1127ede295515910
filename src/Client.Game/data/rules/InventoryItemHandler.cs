using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Items;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Messaging;

namespace Zorvikar.Client.Data.Rules;

/// <summary>
/// Keeps the inventory items the player has not looked at yet, in the order they arrived, for the inventory
/// button's count and the store's marks; items of the ignored categories never count as new. Any number of
/// changes within one dispatch give one <see cref="OnStateChanged"/>.
/// </summary>
public class InventoryItemHandler
{
    private readonly string[] ignoredCategories;
    private readonly List<ItemSeenState> itemStates = [];
    private bool buffering;

    public InventoryItemHandler(params string[] ignoredCategories)
    {
        this.ignoredCategories = [.. ignoredCategories];
    }

    /// <summary>The set of unseen items changed; raised through the main-thread queue with the handler as sender.</summary>
    public event EventHandler? OnStateChanged;

    public Player? Player { get; private set; }

    public IReadOnlyList<string> IgnoredCategories => ignoredCategories;

    public virtual void Attach(Player? player)
    {
        Detach();
        Player = player;
        if (player != null)
        {
            player.Inventory.InventoryEvent += OnInventoryEvent;
        }
    }

    public virtual void Detach()
    {
        if (Player != null)
        {
            Player.Inventory.InventoryEvent -= OnInventoryEvent;
        }

        Player = null;
        buffering = false;
    }

    public void AddNewItem(string? subtype, int level)
    {
        var state = new ItemSeenState(subtype, level);
        if (!itemStates.Contains(state))
        {
            itemStates.Add(state);
            Notify();
        }
    }

    /// <summary>The store has shown the item's row: it is no longer new.</summary>
    public void ItemSeen(string? subtype, int level)
    {
        if (itemStates.RemoveAll(state => state == new ItemSeenState(subtype, level)) > 0)
        {
            Notify();
        }
    }

    public bool IsNewItem(string? subtype, int level) => itemStates.Contains(new ItemSeenState(subtype, level));

    public int GetUnseenItemCount() => itemStates.Count;

    public bool HasUnseenItemByCategory(string? categorySubtype) =>
        itemStates.Any(state => GetCategory(state.Subtype) is { } category && category == categorySubtype);

    public bool HasUnseenItemByCategories(string?[]? categorySubtypes) =>
        categorySubtypes != null && itemStates.Any(state => GetCategory(state.Subtype) is { } category && categorySubtypes.Contains(category));

    /// <summary>The store's panel has closed: nothing is new any more.</summary>
    public void ClearStates()
    {
        itemStates.Clear();
        Notify();
    }

    private void OnInventoryEvent(object? sender, InventoryEventArgs args)
    {
        string? subtype = args.GetItemSubtype();
        int level = args.GetItemLevel();
        if (args.eventType == InventoryEventType.ItemAdded)
        {
            var category = GetCategory(subtype);
            if (category != null && !ignoredCategories.Contains(category) && args.inventory.Quantity(subtype, level) >= 1)
            {
                AddNewItem(subtype, level);
            }
        }
        else if (args.inventory.Quantity(subtype, level) < 1)
        {
            ItemSeen(subtype, level);
        }
    }

    private static string? GetCategory(string? itemSubtype) =>
        itemSubtype == null ? null : MoldManager.Get()?.GetMold<ItemMold>(itemSubtype)?.category?.subtype;

    // One notice a dispatch: the completion callback runs at the next dispatch and posts the event for the one after.
    private void Notify()
    {
        if (buffering)
        {
            return;
        }

        buffering = true;
        MessageQueue.InvokeAction(() =>
        {
            buffering = false;
            MessageQueue.Invoke(OnStateChanged, this);
        });
    }
}
