/*
 * Requests the shop and its bundle through the base class, installs what the reply holds and
 * announces the refresh. Each of the two is replaced on its own, and a null one keeps the value
 * held.
 */
using Zorvikar.Client.Data.Documents.Players;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Shops;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>Re-reads the player's supply shop and its bundle.</summary>
public class PlayerReloadSupplyShopTask : PlayerReloadFieldsTask
{
    public PlayerReloadSupplyShopTask()
        : base("_supply_shop", "_supply_shop_bundle")
    {
    }

    protected override void OnFieldsReceived(PlayerMold? fields)
    {
        Player? player = Player.GetCurrentPlayer();
        if (player == null || fields == null)
        {
            return;
        }

        if (fields._supply_shop != null)
        {
            player.SupplyShop = (SupplyShop?)fields._supply_shop;
        }

        if (fields.supply_shop_bundle != null)
        {
            player.SupplyShopBundle = (SupplyShopBundle?)fields.supply_shop_bundle;
        }

        // Raised even when neither part was replaced; the event carries the player's values as
        // they stand after the updates.
        ModelSession.GetPlayerEvents()?.InvokeSupplyShopEvent(
            new SupplyShopEventArgs(player.SupplyShop, player.SupplyShopBundle, SupplyShopEventArgs.SupplyShopEventType.RefreshComplete));
    }
}
