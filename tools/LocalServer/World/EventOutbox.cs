using System.Runtime.CompilerServices;
using System.Text.Json.Nodes;

namespace Zorvikar.LocalServer.World;

/// <summary>
/// Each player's pushed events that ask for an acknowledgement, kept until the player acknowledges them and
/// sent again after the player logs in again. One outbox per world; it lives as long as the world.
/// </summary>
public sealed class EventOutbox
{
    private static readonly ConditionalWeakTable<GameWorld, EventOutbox> Outboxes = new();

    private readonly Lock gate = new();
    private readonly Dictionary<long, List<JsonObject>> pending = [];

    public static EventOutbox Of(GameWorld world) => Outboxes.GetValue(world, _ => new EventOutbox());

    /// <summary>Keeps a copy of an event sent now to the player, when it asks for an acknowledgement; a key already kept is replaced.</summary>
    public void Record(long playerUid, JsonObject pushed, long now)
    {
        if (pushed["acknowledge"] is not JsonValue flag || !flag.TryGetValue(out bool acknowledge) || !acknowledge)
        {
            return;
        }

        var kept = (JsonObject)pushed.DeepClone();
        kept["last_sent"] = now;
        string? key = (string?)kept["key"];
        lock (gate)
        {
            if (!pending.TryGetValue(playerUid, out var events))
            {
                pending[playerUid] = events = [];
            }

            events.RemoveAll(e => (string?)e["key"] == key);
            events.Add(kept);
        }
    }

    /// <summary>Removes the player's events of these keys; answers how many were removed.</summary>
    public int Acknowledge(long playerUid, IEnumerable<string> keys)
    {
        var set = keys.ToHashSet(StringComparer.Ordinal);
        lock (gate)
        {
            return pending.TryGetValue(playerUid, out var events) ? events.RemoveAll(e => set.Contains((string?)e["key"] ?? string.Empty)) : 0;
        }
    }

    /// <summary>Copies of the player's events still waiting for an acknowledgement, oldest first, stamped as sent now.</summary>
    public IReadOnlyList<JsonObject> TakeForResend(long playerUid, long now)
    {
        lock (gate)
        {
            if (!pending.TryGetValue(playerUid, out var events))
            {
                return [];
            }

            foreach (var kept in events)
            {
                kept["last_sent"] = now;
            }

            return [.. events.Select(e => (JsonObject)e.DeepClone())];
        }
    }

    /// <summary>The keys of the player's events still waiting, oldest first.</summary>
    public IReadOnlyList<string> PendingKeys(long playerUid)
    {
        lock (gate)
        {
            return pending.TryGetValue(playerUid, out var events) ? [.. events.Select(e => (string?)e["key"] ?? string.Empty)] : [];
        }
    }
}
