/*
 * Takes one piece off the current player's hero, returns it to an inventory and announces the
 * change on the player event hub. OnExecute also records the hero and the piece's position, which
 * CreateNetCommand then sends, so it has to run first.
 */
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Heroes;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>Takes a worn piece off the player's hero back into the inventory ("/hero/unequip"), at once.</summary>
public class UnequipItemTask : BaseTask
{
    /// <summary>
    /// Decides only whose inventory receives the piece, with the current player as fallback; the
    /// hero is the current player's in either case.
    /// </summary>
    private readonly Player? player;
    private readonly Item item;
    private Hero? hero;
    /// <summary>
    /// Stays -1 until OnExecute has looked the piece up.
    /// </summary>
    private int itemIndex = -1;

    public UnequipItemTask(Item item)
        : this(Player.GetCurrentPlayer(), item)
    {
    }

    public UnequipItemTask(Player? player, Item item)
    {
        this.player = player;
        this.item = item;
    }

    public override bool Validate() =>
        Player.GetCurrentPlayer() is { } current && current.GetHero() is { } owned && owned.OwnerUniqueId == current.UniqueId && owned.GetEquipped().Contains(item);

    protected override bool OnExecute()
    {
        if (Player.GetCurrentPlayer() is not { } current || current.GetHero() is not { } owned)
        {
            return false;
        }

        hero = owned;
        // Must be read before UnequipItem: the command names the piece by its position among the
        // worn ones, and IndexOf gives -1 for a piece no longer in the list.
        itemIndex = owned.GetEquipped().IndexOf(item);
        owned.UnequipItem(item);
        (player ?? current).Inventory.AddItem(item.Subtype, 1, item.Level, true);
        ModelSession.GetPlayerEvents()?.InvokeHeroEquipEvent(new HeroEquipEventArgs(owned, item, item, HeroEquipEventType.Unequip));
        return true;
    }

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        // Built before OnExecute, the command would carry hero 0 and index -1.
        parameters.AddParam("hero_uid", hero?.UniqueIdObject.UniqueId ?? 0);
        parameters.AddParam("index", itemIndex);
        return new NetCommand(CommandInterface.Hero + "unequip", parameters.ToString());
    }
}
