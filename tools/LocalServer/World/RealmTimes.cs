using System.Text.Json.Nodes;
using Zorvikar.LocalServer.Data;

namespace Zorvikar.LocalServer.World;

/// <summary>
/// When the world's realms end and its territory seasons begin and end: fixed once, from the data set's spans
/// ("ends_in", "starts_in", "lasts") and the server's clock when the world was first made, and kept with the world,
/// so that they count down through a run and across restarts instead of starting again at each asking. A realm or
/// season the data set gains later is fixed when a world first meets it.
/// </summary>
internal sealed class RealmTimes
{
    public const string MetaKey = "realm_times";

    private readonly Dictionary<long, long> ends;
    private readonly Dictionary<(long Realm, string Subtype), (long Start, long End)> seasons;

    private RealmTimes(Dictionary<long, long> ends, Dictionary<(long, string), (long, long)> seasons)
    {
        this.ends = ends;
        this.seasons = seasons;
    }

    /// <summary>The times the store holds, with any the data set names and the store lacks fixed from <paramref name="now"/> and stored.</summary>
    public static RealmTimes Fix(ServedDataSet data, WorldStore store, long now)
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

        bool fixedNow = false;
        foreach (JsonObject realm in data.Realms)
        {
            if (realm["ends_in"] is JsonValue left && left.TryGetValue(out long seconds) && ends.TryAdd(Long(realm, "uid"), now + seconds))
            {
                fixedNow = true;
            }
        }

        foreach (JsonObject season in data.Seasons)
        {
            long start = now + Long(season, "starts_in");
            if (seasons.TryAdd((Long(season, "realm"), Text(season, "subtype")), (start, start + Long(season, "lasts"))))
            {
                fixedNow = true;
            }
        }

        var times = new RealmTimes(ends, seasons);
        if (fixedNow)
        {
            store.SaveMeta(MetaKey, times.ToJson().ToJsonString());
        }

        return times;
    }

    /// <summary>When the realm ends; null for one the data set gives no end.</summary>
    public long? End(long realm) => ends.TryGetValue(realm, out long end) ? end : null;

    /// <summary>When the realm's season of that subtype begins and ends.</summary>
    public (long Start, long End)? Season(long realm, string subtype) => seasons.TryGetValue((realm, subtype), out var times) ? times : null;

    private JsonObject ToJson() => new()
    {
        ["realms"] = new JsonArray([.. ends.OrderBy(e => e.Key).Select(e => (JsonNode)new JsonObject { ["realm"] = e.Key, ["end_ts"] = e.Value })]),
        ["seasons"] = new JsonArray([.. seasons.OrderBy(s => s.Key.Realm).ThenBy(s => s.Key.Subtype, StringComparer.Ordinal)
            .Select(s => (JsonNode)new JsonObject { ["realm"] = s.Key.Realm, ["subtype"] = s.Key.Subtype, ["start_ts"] = s.Value.Start, ["end_ts"] = s.Value.End })]),
    };

    private static long Long(JsonObject json, string key) => json[key] is JsonValue value && value.TryGetValue(out long number) ? number : 0;

    private static string Text(JsonObject json, string key) => json[key] is JsonValue value && value.TryGetValue(out string? text) ? text : "";
}
