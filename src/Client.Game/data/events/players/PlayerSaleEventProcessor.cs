using Zorvikar.Client.Data.Events.Network;
using Zorvikar.Client.Data.Model.Players;

namespace Zorvikar.Client.Data.Events.Players;

/// <summary>"player_sale": a sale offered to the player joins its sales, which raise the sale event.</summary>
public sealed class PlayerSaleEventProcessor : INetEventProcessor
{
    public void HandleEvent(object? sender, AbstractNetworkEvent networkEvent)
    {
        var player = Player.GetCurrentPlayer();
        if (player == null || networkEvent is not NetworkPlayerSaleEvent sale || sale.saleReceived is not { } received)
        {
            return;
        }

        player.AddSale(received);
    }
}
