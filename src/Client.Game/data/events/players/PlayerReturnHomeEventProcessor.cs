/*
 * Starts the home city's return to the realm and coordinates given by the network event, leaving
 * the move itself to the player's controller.
 */
using Zorvikar.Client.Data.Events.Network;
using Zorvikar.Client.Data.Model.Players;

namespace Zorvikar.Client.Data.Events.Players;

/// <summary>"player_return_home": the server sends the invading city back; it starts its move home.</summary>
public sealed class PlayerReturnHomeEventProcessor : INetEventProcessor
{
    public void HandleEvent(object? sender, AbstractNetworkEvent networkEvent)
    {
        var player = Player.GetCurrentPlayer();
        // Controller, event type and home city are checked together; if one is missing, nothing
        // starts and nothing is logged.
        if (player?.Controller is not { } controller || networkEvent is not NetworkPlayerReturnHomeEvent returnHome || player.GetHome() is not { } home)
        {
            return;
        }

        controller.BeginReturnToHomeRealm(home, returnHome.x, returnHome.y, returnHome.realmUid);
    }
}
