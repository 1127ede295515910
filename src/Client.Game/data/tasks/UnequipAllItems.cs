/*
 * Empties the hero's equipment locally, piece by piece into the current player's inventory, and
 * sends a command that names only the hero, not the pieces.
 */
using Zorvikar.Client.Data.Model.Heroes;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>Takes every worn piece off the hero back into the inventory, past its maximum ("/hero/unequip_all").</summary>
public class UnequipAllItems : BaseTask
{
    private readonly Hero? hero;

    public UnequipAllItems(Hero? hero)
    {
        this.hero = hero;
    }

    public override bool Validate() => hero != null && hero.GetEquipped().Count > 0;

    protected override bool OnExecute()
    {
        if (Player.GetCurrentPlayer() is not { } player || hero == null)
        {
            return false;
        }

        var equipped = hero.GetEquipped();
        // Walking from the end keeps the indexes still to visit valid if UnequipItem takes the
        // piece out of this list: with three pieces the order is 2, 1, 0.
        for (int i = equipped.Count - 1; i >= 0; i--)
        {
            var worn = equipped[i];
            player.Inventory.AddItem(worn.Subtype, 1, worn.Level, true);
            hero.UnequipItem(worn);
        }

        // Leaves the list empty whatever UnequipItem did to it, so a second Validate fails on the
        // count.
        equipped.Clear();
        return true;
    }

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        parameters.AddParam("hero_uid", hero?.UniqueIdObject.UniqueId ?? 0);
        return new NetCommand(CommandInterface.Hero + "unequip_all", parameters.ToString());
    }
}
