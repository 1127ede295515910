/*
 * Replaces an item the hero wears with one a level higher and charges for it. OnExecute deducts
 * the costs, finds the item's position, puts the new item there, counts the upgrade and raises the
 * event. The command names the item by hero and position, and the position is known only after
 * OnExecute, so CreateNetCommand must follow it.
 */
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Heroes;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>Upgrades a piece the hero wears a level up, in its place, paying the next level's costs, at once ("/hero/upgrade_item").</summary>
public class EquippedItemUpgradeTask : BaseTask
{
    private readonly Hero? hero;
    private readonly Item? item;
    private readonly ActionLocation location;
    private Item? newItem;
    private int index = -1;

    public EquippedItemUpgradeTask(Hero? hero, Item? item, ActionLocation location)
    {
        this.hero = hero;
        this.item = item;
        this.location = location;
    }

    public override bool Validate()
    {
        // The item must be worn, because OnExecute writes to the position IndexOf returns, and -1
        // would throw there.
        if (item == null || hero == null || Player.GetCurrentPlayer() is not { } player || !hero.GetEquipped().Contains(item))
        {
            return false;
        }

        return ItemLevelRule.CanReachNext(player, player.GetHome(), item);
    }

    protected override bool OnExecute()
    {
        // A missing next level stops the task here, before any costs are deducted.
        if (item?.Subtype == null || hero == null || Player.GetCurrentPlayer() is not { } player || item.GetLevelAt(item.Level + 1) is not { } next)
        {
            return false;
        }

        // The costs are those of the level being reached: going from 3 to 4 pays for level 4.
        SharedUpgradeUtils.DeductCosts(player, next.GetCosts(), ActionType.UpgradeItem, location, hero, 1);
        item.Quantity--;
        List<Item> equipped = hero.GetEquipped();
        index = equipped.IndexOf(item);
        newItem = Item.Create(item.Subtype, 1, item.Level + 1);
        // Writing to the same position keeps the order of the other pieces, on which their own
        // indexes depend.
        equipped[index] = newItem;
        player.AdjustCounter("items_upgraded", 1);
        ModelSession.GetPlayerEvents()?.InvokeHeroEquipEvent(new HeroEquipEventArgs(hero, item, newItem, HeroEquipEventType.Upgrade));
        return true;
    }

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        parameters.AddParam("hero_uid", hero?.UniqueIdObject.UniqueId ?? 0);
        parameters.AddParam("index", index);
        return new NetCommand(CommandInterface.Hero + "upgrade_item", parameters.ToString());
    }
}
