using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Commands;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>Uses an item of the player's inventory (verb "item"); the base of every item-use task.</summary>
public abstract class UseItemTask : BaseTask
{
    public const string taskCommand = "item";

    protected readonly string? itemSubtype;
    protected readonly ActionType itemAction;
    protected readonly ActionLocation location;
    protected readonly object? usingObject;
    protected readonly Item? item;

    protected UseItemTask(Item item, ActionType itemAction, ActionLocation location, object? usingObject)
        : this(item.Subtype, itemAction, location, usingObject)
    {
        this.item = item;
    }

    protected UseItemTask(string? itemSubtype, ActionType itemAction, ActionLocation location, object? usingObject)
    {
        this.itemSubtype = itemSubtype;
        this.itemAction = itemAction;
        this.location = location;
        this.usingObject = usingObject;
    }

    public string? ItemSubtype => itemSubtype;

    /// <summary>How many items the use takes.</summary>
    public virtual int GetUseQuantity() => 1;

    protected override bool OnExecute()
    {
        if (Player.GetCurrentPlayer() is not { } player || !UseItem(player))
        {
            return false;
        }

        RaiseItemEvent(ItemEventType.UseExecuteSuccess, usingObject, GetUseQuantity());
        return true;
    }

    protected override void OnRequestReceived(NetCommandRequest request) => RaiseItemEvent(ItemEventType.Use, usingObject, GetUseQuantity());

    /// <summary>Tells the item views of the use; a reply that announces its own kind of use raises this in place of the base one.</summary>
    protected void RaiseItemEvent(ItemEventType eventType, object? target, long quantity)
    {
        IPlayerEvents? events = ModelSession.GetPlayerEvents();
        if (events == null)
        {
            return;
        }

        events.InvokeItemEvent(item != null
            ? new UseItemEventArgs(item, itemAction, location, target, quantity, eventType)
            : new UseItemEventArgs(itemSubtype, itemAction, location, target, quantity, eventType));
    }

    /// <summary>The optimistic change of the use.</summary>
    protected abstract bool UseItem(Player player);

    protected bool TakeItems(Player player, int quantity) =>
        player.Inventory.TakeItem(itemSubtype, quantity, itemAction, location, usingObject, 0);
}
