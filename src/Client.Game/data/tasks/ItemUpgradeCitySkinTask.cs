using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Players;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>Upgrades a city skin held in the inventory; the home city's views hear of it at once.</summary>
public class ItemUpgradeCitySkinTask : ItemUpgradeTask
{
    public ItemUpgradeCitySkinTask(Item? item, ActionLocation location)
        : base(item, location)
    {
    }

    public override void FireUpgradeEvents()
    {
        if (upgradedItem != null && Player.GetCurrentHome() is { } home)
        {
            ModelSession.GetPlayerEvents()?.InvokeCityEvent(new CitySkinUpgradeEventArgs(home, CityEventType.UnequippedSkinUpgraded, upgradedItem.Subtype, upgradedItem.Level));
        }
    }
}
