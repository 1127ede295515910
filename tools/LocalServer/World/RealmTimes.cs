using System.Text.Json.Nodes;
using Zorvikar.LocalServer.Data;

namespace Zorvikar.LocalServer.World;

/// <summary>
/// When the world's realms end and its territory seasons begin and end: fixed once, from the data set's spans
/// ("ends_in", "starts_in", "lasts") and the server's clock when the world is first asked for them, and kept with the
/// world, so that they count down through a run and across restarts instead of starting again at each asking. A world
/// made only to bind a device before its first run fixes nothing, so its clock, which may not be the game's, counts for
/// none of them.
/// </summary>
internal sealed class RealmTimes
{
    public const string MetaKey = "realm_times";

    private readonly Lock gate = new();
    private readonly ServedDataSet data;
    private readonly WorldStore store;
    private readonly Dictionary<long, long> ends;
    private readonly Dictionary<(long Realm, string Subtype), (long Start, long End)> seasons;

    private RealmTimes(ServedDataSet data, WorldStore store, Dictionary<long, long> ends, Dictionary<(long, string), (long, long)> seasons)
    {
        this.data = data;
        this.store = store;
        this.ends = ends;
        this.seasons = seasons;
    }

    /// <summary>The times the store holds; those it lacks are fixed as they are first asked for.</summary>
    public static RealmTimes Read(ServedDataSet data, WorldStore store)
    {
        JsonObject held = store.ReadMeta(MetaKey) is { } text && JsonNode.Parse(text) is JsonObject read ? read : [];
        var ends = new Dictionary<long, long>();
        var seasons = new Dictionary<(long, string), (long, long)>();
        foreach (JsonObject end in (held["realms"] as JsonArray)?.OfType<JsonObject>() ?? [])
        {
            ends[Long(end, "realm")] = Long(end, "end_ts");
        }

        foreach (JsonObject season in (held["seasons"] as JsonArray)?.OfType<JsonObject>() ?? [])
        {
            seasons[(Long(season, "realm"), Text(season, "subtype"))] = (Long(season, "start_ts"), Long(season, "end_ts"));
        }

        return new RealmTimes(data, store, ends, seasons);
    }

    /// <summary>When the realm ends, fixed from <paramref name="now"/> the first time it is asked for; null for one the data set gives no end.</summary>
    public long? End(long realm, long now)
    {
        lock (gate)
        {
            if (ends.TryGetValue(realm, out long end))
            {
                return end;
            }

            if (data.Realms.FirstOrDefault(r => Long(r, "uid") == realm)?["ends_in"] is not JsonValue left || !left.TryGetValue(out long seconds))
            {
                return null;
            }

            ends[realm] = now + seconds;
            Save();
            return now + seconds;
        }
    }

    /// <summary>When the realm's season of that subtype begins and ends, fixed from <paramref name="now"/> the first time it is asked for.</summary>
    public (long Start, long End)? Season(long realm, string subtype, long now)
    {
        lock (gate)
        {
            if (seasons.TryGetValue((realm, subtype), out var times))
            {
                return times;
            }

            if (data.Seasons.FirstOrDefault(s => Long(s, "realm") == realm && Text(s, "subtype") == subtype) is not { } season)
            {
                return null;
            }

            long start = now + Long(season, "starts_in");
            seasons[(realm, subtype)] = (start, start + Long(season, "lasts"));
            Save();
            return seasons[(realm, subtype)];
        }
    }

    // Called under the gate.
    private void Save() => store.SaveMeta(MetaKey, ToJson().ToJsonString());

    private JsonObject ToJson() => new()
    {
        ["realms"] = new JsonArray([.. ends.OrderBy(e => e.Key).Select(e => (JsonNode)new JsonObject { ["realm"] = e.Key, ["end_ts"] = e.Value })]),
        ["seasons"] = new JsonArray([.. seasons.OrderBy(s => s.Key.Realm).ThenBy(s => s.Key.Subtype, StringComparer.Ordinal)
            .Select(s => (JsonNode)new JsonObject { ["realm"] = s.Key.Realm, ["subtype"] = s.Key.Subtype, ["start_ts"] = s.Value.Start, ["end_ts"] = s.Value.End })]),
    };

    private static long Long(JsonObject json, string key) => json[key] is JsonValue value && value.TryGetValue(out long number) ? number : 0;

    private static string Text(JsonObject json, string key) => json[key] is JsonValue value && value.TryGetValue(out string? text) ? text : "";
}
