using System.Text.Json.Nodes;
using Zorvikar.LocalServer.Rules;

namespace Zorvikar.LocalServer;

/// <summary>The production queues of the world, run on the server clock between the commands that also run them.</summary>
public sealed partial class LocalGameServer
{
    /// <summary>
    /// Delivers the troops of every queue of the player whose run has ended and pushes each stack as
    /// "player_production" through the outbox in one batch; answers how many connections the batch reached
    /// (0 when nothing was due).
    /// </summary>
    public async Task<int> AdvanceProductionAsync(long playerUid)
    {
        var player = World.FindPlayer(playerUid) ?? throw new ArgumentException("No player " + playerUid, nameof(playerUid));
        var events = new JsonArray();
        World.Update(player, _ => UnitRules.CompleteDueProduction(player, UnixNow, (type, data) => events.Add(MakeEvent(type, data, key: null, acknowledge: true))));
        return events.Count == 0 ? 0 : await PushToPlayerAsync(playerUid, events);
    }
}
