using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Items;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>Upgrades hero gear held in the inventory; the gear views hear of it at once.</summary>
public class ItemUpgradeGearTask : ItemUpgradeTask
{
    public ItemUpgradeGearTask(Item? item, ActionLocation location)
        : base(item, location)
    {
    }

    public override void FireUpgradeEvents()
    {
        if (upgradedItem != null)
        {
            ModelSession.GetPlayerEvents()?.InvokeHeroEquipEvent(new HeroEquipEventArgs(item, upgradedItem));
        }
    }
}
