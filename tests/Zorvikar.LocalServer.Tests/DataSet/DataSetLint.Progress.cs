using System.Text.Json;

namespace Zorvikar.LocalServer.Tests.DataSet;

// A snapshot's inbox is read beside the rest of it: a report that a structure, a research or the hero reached a level
// the snapshot does not hold tells the player something the profile, the research window and the city deny.
internal sealed partial class DataSetLint
{
    /// <summary>Each level-up report of the player's inbox names a level its subject holds (the same or an earlier one).</summary>
    private void CheckProgressReports(string file, JsonElement player)
    {
        if (!player.TryGetProperty("notifications", out var inbox) || inbox.ValueKind != JsonValueKind.Array)
        {
            return;
        }

        int index = 0;
        foreach (JsonElement record in inbox.EnumerateArray())
        {
            if (StringOf(record, "subtype") == "progress" && Pairs(record) is { } data && data.TryGetValue("level", out string? written)
                && long.TryParse(written, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out long level)
                && Subject(player, data) is ({ } subject, { } held) && level > held)
            {
                Report(file, $"player notifications[{index}]", $"reports {subject} at level {Text(level)}; the snapshot holds it at level {Text(held)}");
            }

            index++;
        }
    }

    private static Dictionary<string, string>? Pairs(JsonElement record)
    {
        if (!record.TryGetProperty("data", out var data) || data.ValueKind != JsonValueKind.Array)
        {
            return null;
        }

        var pairs = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (JsonElement pair in data.EnumerateArray())
        {
            if (StringOf(pair, "key") is { } key && StringOf(pair, "value") is { } value)
            {
                pairs[key] = value;
            }
        }

        return pairs;
    }

    // What the report is about and the level the snapshot gives it; a subject the snapshot no longer holds (a structure
    // since demolished) has nothing to deny.
    private (string? Subject, long? Held) Subject(JsonElement player, Dictionary<string, string> data)
    {
        data.TryGetValue("subtype", out string? subtype);
        data.TryGetValue("uid", out string? uid);
        return data.GetValueOrDefault("source") switch
        {
            "structure_levelup" => ("structure " + uid + " (" + subtype + ")", HeldLevel(Cities(player, "structures"), uid)),
            "research_levelup" => ("research " + subtype, Held(player, "research").Where(r => StringOf(r, "subtype") == subtype).Select(r => LongOf(r, "level")).FirstOrDefault() ?? 0),
            "hero_levelup" => ("hero " + uid, Cities(player, "heroes").Concat(Cities(player, "structures").SelectMany(s => Held(s, "heroes")))
                .Where(hero => Text(LongOf(hero, "uid") ?? -1) == uid).Select(HeroLevel).FirstOrDefault()),
            _ => (null, null),
        };
    }

    private static long? HeldLevel(IEnumerable<JsonElement> records, string? uid) =>
        records.Where(record => Text(LongOf(record, "uid") ?? -1) == uid).Select(record => LongOf(record, "level")).FirstOrDefault();

    // The client's rule: the highest row of the hero's level table whose experience the hero has.
    private long? HeroLevel(JsonElement hero)
    {
        if (molds.Get("hero", StringOf(hero, "subtype") ?? string.Empty, "levels") is not { ValueKind: JsonValueKind.Array } levels)
        {
            return null;
        }

        long xp = LongOf(hero, "xp") ?? 0;
        long found = 0;
        int row = 0;
        foreach (JsonElement level in levels.EnumerateArray())
        {
            if ((LongOf(level, "xp_required") ?? 0) <= xp)
            {
                found = row;
            }

            row++;
        }

        return found;
    }

    private static IEnumerable<JsonElement> Cities(JsonElement player, string list) => Held(player, "cities").SelectMany(city => Held(city, list));

    private static IEnumerable<JsonElement> Held(JsonElement record, string list) =>
        record.ValueKind == JsonValueKind.Object && record.TryGetProperty(list, out var held) && held.ValueKind == JsonValueKind.Array ? held.EnumerateArray() : [];
}
