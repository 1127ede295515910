/*
 * Takes the items from the inventory first and only then applies the fake army time to the city,
 * so a failed take leaves the city unchanged.
 */
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>Shows scouts of a city a larger army than it holds, for the item's time.</summary>
public class UseFakeArmyItemTask : CityItemTask
{
    public UseFakeArmyItemTask(Item item, ActionLocation location, int quantity)
        : base(item, Player.GetCurrentHome(), ActionType.CityFakeArmy, location, quantity)
    {
    }

    public UseFakeArmyItemTask(string itemSubtype, City? city, ActionLocation location)
        : base(itemSubtype, city, ActionType.CityFakeArmy, location, 1)
    {
    }

    protected override bool UseItem(Player player)
    {
        if (!TakeItems(player, itemQuantity))
        {
            return false;
        }

        // The seconds of one item are multiplied by the quantity: two items of 3600 seconds give
        // 7200. The city must not be null by this point.
        city!.ApplyFakeArmy(SharedItemUtils.GetSecondsFromSubtype(itemSubtype) * itemQuantity);
        return true;
    }
}
