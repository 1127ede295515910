using System.Text.Json.Nodes;

namespace Zorvikar.LocalServer.Data;

/// <summary>
/// The snapshot file is written as of one moment, its own "last_active_ts", or its "_written_ts" when it has
/// one (a player written as away for a while). When it is answered, every positive integer under a key
/// ending in "_ts" moves by the time since then, so that buffs, upgrades and realms keep their distance
/// from the reply's "time" whenever the server runs. Zero stays zero: it means "never" or "none".
/// </summary>
public static class SnapshotClock
{
    public const string AnchorKey = "last_active_ts";

    /// <summary>The moment a snapshot names as the one it was written at, before its last activity.</summary>
    public const string WrittenKey = "_written_ts";

    /// <summary>Moves the snapshot's times in place and answers it; a snapshot without an anchor is left as written.</summary>
    public static JsonObject MoveTo(JsonObject snapshot, long now) => MoveTo(snapshot, now, snapshot.ContainsKey(WrittenKey) ? WrittenKey : AnchorKey);

    /// <summary>The same for a record written as of another key (an alliance's "last_updated_ts").</summary>
    public static JsonObject MoveTo(JsonObject snapshot, long now, string anchorKey)
    {
        if (snapshot[anchorKey] is not JsonValue anchorValue || !anchorValue.TryGetValue(out long anchor) || anchor <= 0)
        {
            return snapshot;
        }
        Shift(snapshot, now - anchor);
        return snapshot;
    }

    private static void Shift(JsonNode? node, long delta)
    {
        switch (node)
        {
            case JsonObject obj:
                foreach (var (key, value) in obj.ToList())
                {
                    if (key.EndsWith("_ts", StringComparison.Ordinal) && value is JsonValue v && v.TryGetValue(out long time) && time > 0)
                    {
                        obj[key] = time + delta;
                    }
                    else
                    {
                        Shift(value, delta);
                    }
                }
                break;
            case JsonArray array:
                foreach (var item in array)
                {
                    Shift(item, delta);
                }
                break;
        }
    }
}
