/*
 * Pays the dismantle rewards for one inventory item and takes a single piece of it away. The
 * check, the removal and the command all address the item by subtype and level together, so pieces
 * of another level are left alone.
 */
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>Breaks up one held item for a share of what it cost ("/player/destroy_item"), at once.</summary>
public class DismantleItemTask : BaseTask
{
    private const string TaskCommand = "destroy_item";

    private readonly Item gear;
    private readonly ActionLocation location;
    private readonly string? itemSubtype;

    public DismantleItemTask(Item item, ActionLocation location)
    {
        gear = item;
        this.location = location;
        itemSubtype = item.Subtype;
    }

    /// <summary>
    /// A missing player or entry yields null, which fails the pattern just as a quantity of 0 does.
    /// </summary>
    public override bool Validate() =>
        Player.GetCurrentPlayer()?.Inventory.Get(itemSubtype, gear.Level) is { Quantity: > 0 };

    protected override bool OnExecute()
    {
        // Both are needed before anything changes, so a failure here leaves rewards and inventory
        // untouched.
        if (Player.GetCurrentPlayer() is not { } player || SharedPlayerUtils.GetServiceNoErrors<IItemService>() is not { } items)
        {
            return false;
        }

        items.GiveDismantleRewards(gear);
        // One piece goes whatever the stack holds, so 5 become 4, and TakeItem's result becomes
        // the task's own.
        return player.Inventory.TakeItem(itemSubtype, 1, ActionType.DismantleItem, location, player.GetHero(), gear.Level);
    }

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        parameters.AddParam("item_subtype", itemSubtype);
        parameters.AddParam("level", gear.Level);
        return new NetCommand(CommandInterface.Player + TaskCommand, parameters.ToString());
    }
}
