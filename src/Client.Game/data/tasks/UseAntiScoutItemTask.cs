/*
 * Takes the items from the inventory first and only then applies the anti-scout time to the city,
 * so a failed take leaves the city as it was.
 */
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>Hides a city from scouts for the item's time.</summary>
public class UseAntiScoutItemTask : CityItemTask
{
    public UseAntiScoutItemTask(Item item, ActionLocation location, int quantity)
        : base(item, Player.GetCurrentHome(), ActionType.CityAntiScout, location, quantity)
    {
    }

    public UseAntiScoutItemTask(string itemSubtype, City? city, ActionLocation location)
        : base(itemSubtype, city, ActionType.CityAntiScout, location, 1)
    {
    }

    protected override bool UseItem(Player player)
    {
        if (!TakeItems(player, itemQuantity))
        {
            return false;
        }

        // The time grows with the quantity: three items of 3600 seconds give 10800. The city must
        // not be null by this point.
        city!.ApplyAntiScout(SharedItemUtils.GetSecondsFromSubtype(itemSubtype) * itemQuantity);
        return true;
    }
}
