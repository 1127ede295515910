using Zorvikar.Client.Data.Events.Network;
using Zorvikar.Client.Data.Model.Players;

namespace Zorvikar.Client.Data.Events.Players;

/// <summary>"player_prisoner_teleport": the city holding the player's captured heroes moved; the first entry follows it.</summary>
public sealed class PlayerPrisonerTeleportEventProcessor : INetEventProcessor
{
    public void HandleEvent(object? sender, AbstractNetworkEvent networkEvent)
    {
        var player = Player.GetCurrentPlayer();
        if (player == null || networkEvent is not NetworkPlayerPrisonerTeleportEvent teleport || player.NetworkCapturedHeroes is not { Count: > 0 } captured)
        {
            return;
        }

        captured[0].X = teleport.x;
        captured[0].Y = teleport.y;
    }
}
