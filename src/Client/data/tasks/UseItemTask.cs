using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Players;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>Uses an item of the player's inventory (verb "item"); the base of every item-use task.</summary>
/// <remarks>The player event hub raises no item events yet; the item views follow the inventory's own events.</remarks>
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

    protected override bool OnExecute() => Player.GetCurrentPlayer() is { } player && UseItem(player);

    /// <summary>The optimistic change of the use.</summary>
    protected abstract bool UseItem(Player player);

    protected bool TakeItems(Player player, int quantity) =>
        player.Inventory.TakeItem(itemSubtype, quantity, itemAction, location, usingObject, 0);
}
