/*
 * Moves one item from the player's inventory onto their hero and reports it to the server.
 * Validate checks possession, slot room and level; OnExecute then takes the item, equips a new
 * single piece and raises the equip event, without going through UseItem. The hero found during
 * execution is kept for CreateNetCommand, which therefore has to run afterwards.
 */
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Heroes;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>Puts a piece of gear from the inventory on the player's hero ("/hero/equip"), at once.</summary>
public class EquipItemTask : UseItemTask
{
    private Hero? hero;

    public EquipItemTask(Item item, ActionLocation location)
        : base(item, ActionType.EquipItem, location, Player.GetCurrentPlayer()?.GetHero())
    {
    }

    public override bool Validate()
    {
        if (Player.GetCurrentPlayer() is not { } player || item == null || !player.Inventory.HasItem(itemSubtype, 1, item.Level))
        {
            return false;
        }

        if (player.GetHero() is not { } owned || owned.OwnerUniqueId != player.UniqueId || item.Slot is not { } slot)
        {
            return false;
        }

        // The hero needs a matching slot with room: with a Quantity of 2, one worn item leaves
        // space and two do not.
        if (owned.GetEquipSlot(slot.Subtype) is not { } heroSlot || owned.GetEquipCount(heroSlot) >= heroSlot.Quantity)
        {
            return false;
        }

        // A required level of 0 or less means there is no requirement.
        return item.RequiredLevel <= 0 || owned.GetLevel() >= item.RequiredLevel;
    }

    protected override bool OnExecute()
    {
        if (Player.GetCurrentPlayer() is not { } player || item == null || player.GetHero() is not { } owned)
        {
            return false;
        }

        player.Inventory.TakeItem(itemSubtype, 1, itemAction, location, owned, item.Level);
        hero = owned;
        // The hero wears a newly created item of quantity 1, not the object passed in; the event
        // carries both.
        Item worn = Item.Create(itemSubtype!, 1, item.Level);
        owned.EquipItem(worn);
        ModelSession.GetPlayerEvents()?.InvokeHeroEquipEvent(new HeroEquipEventArgs(owned, item, worn, HeroEquipEventType.Equip));
        return true;
    }

    /// <summary>
    /// OnExecute above replaces the path that would use this, so a call here is a programming
    /// error.
    /// </summary>
    protected override bool UseItem(Player player) => throw new InvalidOperationException("Equipping takes the item itself");

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        parameters.AddParam("hero_uid", hero?.UniqueIdObject.UniqueId ?? 0);
        parameters.AddParam("item_subtype", itemSubtype);
        parameters.AddParam("level", item?.Level ?? 0);
        return new NetCommand(CommandInterface.Hero + "equip", parameters.ToString());
    }
}
