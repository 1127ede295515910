/*
 * Passes a granted purchase from the network event on to the player events. The handler checks the
 * current player, the event type and the purchase payload in turn, and raises the purchase event
 * only when all three are present.
 */
using Zorvikar.Client.Data.Events.Network;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Events.Players;

/// <summary>"player_purchase": the store granted a purchase; the store flow listens, the model stays as it is.</summary>
public sealed class PlayerPurchaseEventProcessor : INetEventProcessor
{
    public void HandleEvent(object? sender, AbstractNetworkEvent networkEvent)
    {
        // Without a current player the event is dropped silently, before its receipt is logged;
        // the two later checks leave a warning instead.
        if (Player.GetCurrentPlayer() == null)
        {
            return;
        }

        LogUtils.Log("Player purchase event received");
        if (networkEvent is not NetworkPlayerPurchaseEvent purchaseEvent)
        {
            LogUtils.LogWarning("Purchase event processor triggered, but no purchase event.");
            return;
        }

        if (purchaseEvent.purchase is not { } purchase)
        {
            LogUtils.LogWarning("Purchase event processor triggered, but no purchase.");
            return;
        }

        SharedPlayerUtils.GetPlayerEvents()?.InvokePlayerPurchaseEvent(new PlayerPurchaseEventArgs(purchase));
    }
}
