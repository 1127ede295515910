/*
 * Swaps one item of a stack for one a level higher on the client, then reports the swap to the
 * server. Validate leaves the level, requirement and cost checks to ItemLevelRule. Subclasses
 * decide through FireUpgradeEvents what the views are told during execution.
 */
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>Upgrades one item of an inventory stack a level up, paying the next level's costs, at once ("/player/upgrade_item").</summary>
public abstract class ItemUpgradeTask : BaseTask
{
    protected readonly Item? item;
    protected readonly ActionLocation location;
    /// <summary>
    /// Null until OnExecute has added the higher item, so subclasses test it before they raise an
    /// event.
    /// </summary>
    protected Item? upgradedItem;

    protected ItemUpgradeTask(Item? item, ActionLocation location)
    {
        this.item = item;
        this.location = location;
    }

    public override bool Validate()
    {
        // The stack is looked up by subtype and level together, and must still hold at least one.
        if (item == null || Player.GetCurrentPlayer() is not { } player || player.Inventory.Get(item.Subtype, item.Level) is not { Quantity: > 0 })
        {
            return false;
        }

        return ItemLevelRule.CanReachNext(player, player.GetHome(), item);
    }

    /// <summary>Tells the views of the upgraded item.</summary>
    public abstract void FireUpgradeEvents();

    protected override bool OnExecute()
    {
        if (item == null || Player.GetCurrentPlayer() is not { } player || item.GetLevelAt(item.Level + 1) is not { } next)
        {
            return false;
        }

        SharedUpgradeUtils.DeductCosts(player, next.GetCosts(), ActionType.UpgradeItem, location, player, 1);
        // Only one piece moves: from three at level 4, two stay and one is added at level 5.
        player.Inventory.TakeItem(item.Subtype, 1, ActionType.UpgradeItem, location, player, item.Level);
        upgradedItem = player.Inventory.AddItem(item.Subtype, 1, item.Level + 1, true);
        player.AdjustCounter("items_upgraded", 1);
        // Runs after the swap, because the events read upgradedItem.
        FireUpgradeEvents();
        return true;
    }

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        parameters.AddParam("item_subtype", item?.Subtype);
        parameters.AddParam("level", item?.Level ?? 0);
        return new NetCommand(CommandInterface.Player + "upgrade_item", parameters.ToString());
    }
}
