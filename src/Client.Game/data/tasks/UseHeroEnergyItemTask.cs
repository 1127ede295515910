using Zorvikar.Client.Data.Model.Heroes;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>Gives a hero energy: the amount the item's subtype names, times the quantity.</summary>
public class UseHeroEnergyItemTask : HeroQuantityItemTask
{
    public UseHeroEnergyItemTask(Item item, Hero? hero, ActionLocation location, int itemQuantity)
        : base(item, hero, ActionType.AddEnergy, location, itemQuantity)
    {
    }

    public UseHeroEnergyItemTask(string itemSubtype, Hero? hero, ActionLocation location)
        : base(itemSubtype, hero, ActionType.AddEnergy, location)
    {
    }

    /// <summary>Not used by the task; kept for the callers that hand it over.</summary>
    public object? SharedPlayerEvents { get; set; }

    protected override bool UseItem(Player player)
    {
        if (!TakeItems(player, itemQuantity))
        {
            return false;
        }

        int energy = unchecked((int)(itemQuantity * SharedItemUtils.GetQuantityFromString(itemSubtype)));
        if (SharedPlayerUtils.GetPlayerController() is { } controller)
        {
            controller.AdjustHeroEnergy(hero, energy);
        }
        else
        {
            // Without a game session there is no controller to announce it; the hero still takes the energy.
            hero!.Energy += energy;
        }

        return true;
    }
}
