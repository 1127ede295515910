using Zorvikar.Client.Data.Model.Heroes;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>Gives a hero experience: the amount the item's subtype names, times the quantity.</summary>
public class UseHeroXpItemTask : HeroQuantityItemTask
{
    public UseHeroXpItemTask(Item item, Hero? hero, ActionLocation location, int quantity)
        : base(item, hero, ActionType.AddHeroXp, location, quantity)
    {
    }

    public UseHeroXpItemTask(string itemSubtype, Hero? hero, ActionLocation location)
        : base(itemSubtype, hero, ActionType.AddHeroXp, location)
    {
    }

    protected override bool UseItem(Player player)
    {
        if (!TakeItems(player, itemQuantity))
        {
            return false;
        }

        long xp = SharedItemUtils.GetQuantityFromString(itemSubtype);
        if (SharedPlayerUtils.GetPlayerController() is { } controller)
        {
            controller.GrantHeroXp(hero, xp, itemQuantity, false);
        }
        else
        {
            // Without a game session there is no controller to count it; the hero still takes the experience.
            hero!.AdjustXp(itemQuantity * xp);
        }

        return true;
    }
}
