/*
 * Takes a worn item off the hero, pays its dismantle rewards and tells the server which piece
 * went. The server is given the item's position in the equipped list, which OnExecute stores in
 * itemIndex, so CreateNetCommand has to run after it.
 */
using Zorvikar.Client.Data.Model.Heroes;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>Breaks up a piece the hero wears for a share of what it cost ("/hero/destroy_item"), at once.</summary>
public class DismantleEquippedItemTask : BaseTask
{
    private const string TaskCommand = "destroy_item";

    private readonly Hero hero;
    private readonly Item gear;
    private int itemIndex = -1;

    public DismantleEquippedItemTask(Hero hero, Item item)
    {
        this.hero = hero;
        gear = item;
    }

    /// <summary>
    /// This looks at the current player's hero while OnExecute uses the one from the constructor,
    /// so callers must pass the current player's hero.
    /// </summary>
    public override bool Validate() =>
        Player.GetCurrentPlayer()?.GetHero() is { } worn && worn.GetEquipped().Contains(gear);

    protected override bool OnExecute()
    {
        if (Player.GetCurrentPlayer() == null || SharedPlayerUtils.GetServiceNoErrors<IItemService>() is not { } items)
        {
            return false;
        }

        // Must be read before UnequipItem, while the item is still listed; IndexOf gives -1 for an
        // item it cannot find.
        itemIndex = hero.GetEquipped().IndexOf(gear);
        hero.UnequipItem(gear);
        items.GiveDismantleRewards(gear);
        return true;
    }

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        parameters.AddParam("hero_uid", hero.UniqueIdObject.UniqueId);
        parameters.AddParam("index", itemIndex);
        return new NetCommand(CommandInterface.Hero + TaskCommand, parameters.ToString());
    }
}
