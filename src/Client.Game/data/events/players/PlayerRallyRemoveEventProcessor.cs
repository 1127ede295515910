/*
 * Takes one player's unit group out of each rally in the current player's rally cache, using the
 * uid carried by the network event.
 */
using Zorvikar.Client.Data.Events.Network;
using Zorvikar.Client.Data.Model.Players;

namespace Zorvikar.Client.Data.Events.Players;

/// <summary>"player_rally_remove": a player's contribution left the alliance's rallies; no event is raised.</summary>
public sealed class PlayerRallyRemoveEventProcessor : INetEventProcessor
{
    public void HandleEvent(object? sender, AbstractNetworkEvent networkEvent)
    {
        var player = Player.GetCurrentPlayer();
        // A missing controller, cache or rally list ends the handler as quietly as a wrong event
        // type.
        if (player == null || networkEvent is not NetworkPlayerRallyRemoveEvent remove || player.Controller?.GetRallyCache()?.GetRallies() is not { } rallies)
        {
            return;
        }

        foreach (var rally in rallies)
        {
            rally.RemoveUnitGroup(remove.playerUid);
        }
    }
}
