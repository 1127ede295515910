using System.Text.Json.Nodes;
using Zorvikar.LocalServer.Rules;
using Zorvikar.LocalServer.World;

namespace Zorvikar.LocalServer;

/// <summary>The marches of the world, run on the server clock between the commands that also run them.</summary>
public sealed partial class LocalGameServer
{
    /// <summary>
    /// Moves the player's marches through every stage that has ended and pushes each step to the player's open
    /// connections in one batch; answers how many connections the batch reached (0 when nothing moved).
    /// </summary>
    public async Task<int> AdvanceMarchesAsync(long playerUid)
    {
        var player = World.FindPlayer(playerUid) ?? throw new ArgumentException("No player " + playerUid, nameof(playerUid));
        var events = new JsonArray();
        World.Update(player, _ => MarchClock.Advance(World, player, UnixNow, (type, data, _, acknowledge) => events.Add(MakeEvent(type, data, key: null, acknowledge))));
        if (events.Count == 0)
        {
            return 0;
        }

        foreach (var pushed in events.OfType<JsonObject>())
        {
            EventOutbox.Of(World).Record(playerUid, pushed, UnixNow);
        }

        string text = ReplyEnvelope.EventBatch(UnixNow, events).ToJsonString();
        int reached = 0;
        foreach (var connection in OpenConnections.Where(c => c.IsLoggedIn && c.PlayerUid == playerUid))
        {
            reached += await connection.SendTextAsync(text) ? 1 : 0;
        }

        return reached;
    }
}
