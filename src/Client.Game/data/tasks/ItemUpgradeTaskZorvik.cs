/*
 * Moves the gear event from execution to the server's reply: the base still calls
 * FireUpgradeEvents in OnExecute, but here it does nothing, and OnRequestReceived raises the event
 * instead.
 */
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Framework.Commands;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>The game's item upgrade: the gear views hear of it once the server accepted.</summary>
public class ItemUpgradeTaskZorvik : ItemUpgradeTask
{
    public ItemUpgradeTaskZorvik(Item? item, ActionLocation location)
        : base(item, location)
    {
    }

    public override void FireUpgradeEvents()
    {
    }

    protected override void OnRequestReceived(NetCommandRequest request)
    {
        base.OnRequestReceived(request);
        // Set by the base OnExecute; the event carries both the item before the upgrade and the
        // upgraded one.
        if (upgradedItem != null)
        {
            ModelSession.GetPlayerEvents()?.InvokeHeroEquipEvent(new HeroEquipEventArgs(item, upgradedItem));
        }
    }
}
