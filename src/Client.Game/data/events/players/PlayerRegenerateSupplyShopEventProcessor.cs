/*
 * Replaces the current player's supply shop with the one named by the bundle in the network event.
 * The bundle's key is looked up through the mold manager, the resulting shop and the bundle are
 * stored on the player, the next reset time is updated, and listeners are told last that the
 * refresh is complete.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Shops;
using Zorvikar.Client.Data.Events.Network;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Shops;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Events.Players;

/// <summary>"player_regenerate_supply_shop": the supply shop was filled anew with the bundle's shop.</summary>
public sealed class PlayerRegenerateSupplyShopEventProcessor : INetEventProcessor
{
    public void HandleEvent(object? sender, AbstractNetworkEvent networkEvent)
    {
        var player = Player.GetCurrentPlayer();
        if (player == null || networkEvent is not NetworkPlayerRegenerateSupplyShopEvent regenerate)
        {
            return;
        }

        if (regenerate.bundle is not { } bundle)
        {
            LogUtils.LogError("Regenerate Supply Shop: Supply Shop Bundle is null.");
            return;
        }

        LogUtils.Log("Supply Shop regenerated: " + bundle.Bundle);
        // If no shop results, the handler stops before any assignment, so the player keeps the old
        // shop together with its old bundle.
        if ((SupplyShop?)MoldManager.Get()?.GetMold<SupplyShopMold>(bundle.Bundle) is not { } shop)
        {
            LogUtils.LogError("Regenerate Supply Shop: Supply Shop is null.");
            return;
        }

        player.SupplyShop = shop;
        player.SupplyShopBundle = bundle;
        // Comes after both assignments because it is handed the player, and before the event so
        // that listeners run after the update.
        player.Controller?.SupplyShopController.UpdateNextResetTime(player);
        SharedPlayerUtils.GetPlayerEvents()?.InvokeSupplyShopEvent(new SupplyShopEventArgs(shop, bundle, SupplyShopEventArgs.SupplyShopEventType.RefreshComplete));
    }
}
