using System.Text.Json.Nodes;
using Zorvikar.LocalServer.Game;
using Zorvikar.LocalServer.World;

namespace Zorvikar.LocalServer;

/// <summary>
/// Pushed events a player has not acknowledged, sent again when the player logs in again: at once to a client
/// that continues its session, after the reply to its player load to one that starts afresh.
/// </summary>
public sealed partial class LocalGameServer
{
    /// <summary>The keys of the player's pushed events still waiting for an acknowledgement, oldest first.</summary>
    internal IReadOnlyList<string> PendingEventKeys(long playerUid) => EventOutbox.Of(World).PendingKeys(playerUid);

    internal async Task ResendOutboxAsync(LocalServerConnection connection)
    {
        IReadOnlyList<JsonObject> pending = EventOutbox.Of(World).TakeForResend(connection.PlayerUid, UnixNow);
        if (pending.Count > 0)
        {
            await connection.SendTextAsync(ReplyEnvelope.EventBatch(UnixNow, [.. pending]).ToJsonString());
        }
    }
}
