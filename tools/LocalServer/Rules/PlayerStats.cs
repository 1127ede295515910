using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Zorvikar.LocalServer.Data;
using static Zorvikar.LocalServer.Rules.CityModel;

namespace Zorvikar.LocalServer.Rules;

/// <summary>
/// A stat of the player added up from the server's own copy of the player, over the sources the client adds up
/// for it: the stat's document, the VIP level the points reach while VIP time runs (the first level when it
/// does not), the current levels of every city's structures and of the items equipped to the city, every hero
/// in a city's hero structure (its level, its skills at their levels, its equipped items), each research at its
/// level, the title, and the buffs running at the time asked (from their end less their duration up to their
/// end). A source's entry takes the parts it does not write from the stat's document, as the client builds it
/// over that document. The value is value × modifier rounded to 5 decimals, halves away from zero; 0 for a stat
/// without a document.
/// A hero on a march is not counted again: the march holds only its uid and the hero stays in its hall. The level
/// of the alliance's gift box ("cache_xp" against the "cache_levels") and a won realm war's buffs, which the client
/// adds too, are not counted: they lie outside the player's own copy, and the data set gives them no stats.
/// </summary>
internal static class PlayerStats
{
    public const string StatType = "stat";

    private const string BuffType = "buff";
    private const string ResearchType = "research";
    private const string ItemType = "item";
    private const string SkillType = "hero_skill";

    /// <summary>The stat's value at <paramref name="at"/>.</summary>
    public static double Value(Definitions definitions, JsonObject player, string stat, long at) => Value(definitions, player, stat, at, []);

    /// <summary>
    /// The stat's value at <paramref name="at"/> with the entries of <paramref name="extraStats"/> (stat lists, as a
    /// level writes them) added in, as a march adds its carriers' active stats to its owner's.
    /// </summary>
    public static double Value(Definitions definitions, JsonObject player, string stat, long at, IEnumerable<JsonElement> extraStats)
    {
        if (!definitions.Has(StatType, stat))
        {
            return 0;
        }

        var sum = new Tally(definitions, stat);
        foreach (JsonElement extra in extraStats)
        {
            sum.AddStats(extra);
        }

        AddVip(sum, player, at);
        foreach (JsonObject city in List(player, "cities"))
        {
            foreach (JsonObject structure in List(city, "structures"))
            {
                sum.AddLevel(StructureType, Text(structure, "subtype"), (int)Long(structure, "level"));
            }

            foreach (JsonObject item in List(city, "equipped"))
            {
                sum.AddLevel(ItemType, Text(item, "subtype"), (int)Long(item, "level"));
            }

            if (List(city, "structures").FirstOrDefault(s => Text(s, "subtype") == HeroRules.HeroStructure) is { } hall)
            {
                foreach (JsonObject hero in List(hall, "heroes"))
                {
                    AddHero(sum, definitions, hero);
                }
            }
        }

        foreach (JsonObject research in List(player, ResearchType))
        {
            sum.AddLevel(ResearchType, Text(research, "subtype"), (int)Long(research, "level"));
        }

        if (player["title"] is JsonObject title)
        {
            sum.AddOwnOrDocument(title, "title");
        }

        foreach (JsonObject buff in List(player, "buffs"))
        {
            sum.AddBuff(buff, at);
        }

        return sum.Value;
    }

    /// <summary>
    /// The times at which the stats may change with no change of the copy: the starts and ends of its buffs and the
    /// end of VIP time. Between two of them every stat keeps its value.
    /// </summary>
    public static IEnumerable<long> Turns(JsonObject player)
    {
        foreach (JsonObject buff in List(player, "buffs"))
        {
            long end = Long(buff, "expire_ts");
            yield return end - Long(buff, "duration");
            yield return end;
        }

        if (Long(player, "vip_expire_ts") is > 0 and var vipEnd)
        {
            yield return vipEnd;
        }
    }

    private static void AddVip(Tally sum, JsonObject player, long at)
    {
        if (player["vip_levels"] is not JsonArray levels || levels.Count == 0)
        {
            return;
        }

        // The highest level whose points the player has, the first always counting; the table is not taken to be
        // sorted. Once VIP time has run out the first level counts.
        int reached = 0;
        if (at < Long(player, "vip_expire_ts"))
        {
            long points = Long(player, "vip_points");
            for (int i = 1; i < levels.Count; i++)
            {
                if (levels[i] is JsonObject level && Long(level, "points_required") <= points)
                {
                    reached = i;
                }
            }
        }

        if (levels[reached] is JsonObject counted)
        {
            sum.AddOwnOrDocument(counted, "vip_level");
        }
    }

    private static void AddHero(Tally sum, Definitions definitions, JsonObject hero)
    {
        string document = Text(hero, "subtype") is { Length: > 0 } subtype && definitions.Has(HeroRules.HeroType, subtype) ? subtype : "general";
        sum.AddLevel(HeroRules.HeroType, document, HeroRules.Level(definitions, hero));
        foreach (JsonElement skill in OwnOrDocument(definitions, hero, HeroRules.HeroType, document, "skills"))
        {
            if (ElementText(skill, "subtype") is { } name)
            {
                long level = ElementNumber(skill, "level") is { } own ? (long)own : definitions.GetLong(SkillType, name, "level") ?? 0;
                sum.AddLevel(SkillType, name, (int)level);
            }
        }

        foreach (JsonElement item in OwnOrDocument(definitions, hero, HeroRules.HeroType, document, "equipped"))
        {
            if (ElementText(item, "subtype") is { } name)
            {
                long level = ElementNumber(item, "level") is { } own ? (long)own : definitions.GetLong(ItemType, name, "level") ?? 0;
                sum.AddLevel(ItemType, name, (int)level);
            }
        }
    }

    // The list the record writes, else the one of its document: a record is built over its document.
    private static IEnumerable<JsonElement> OwnOrDocument(Definitions definitions, JsonObject record, string type, string subtype, string key)
    {
        JsonElement? list = record[key] is JsonArray own ? JsonSerializer.SerializeToElement(own) : definitions.Get(type, subtype, key);
        return list is { ValueKind: JsonValueKind.Array } array ? array.EnumerateArray() : [];
    }

    private static IEnumerable<JsonObject> List(JsonObject owner, string key) => owner[key] is JsonArray list ? list.OfType<JsonObject>() : [];

    private static string? ElementText(JsonElement element, string key) =>
        element.ValueKind == JsonValueKind.Object && element.TryGetProperty(key, out JsonElement value) && value.ValueKind == JsonValueKind.String ? value.GetString() : null;

    private static double? ElementNumber(JsonElement element, string key) =>
        element.ValueKind == JsonValueKind.Object && element.TryGetProperty(key, out JsonElement value) && value.ValueKind == JsonValueKind.Number ? value.GetDouble() : null;

    private static double? NodeNumber(JsonObject json, string key) =>
        json[key] is JsonValue value && value.GetValueKind() == JsonValueKind.Number
            ? double.Parse(value.ToJsonString(), NumberStyles.Float, CultureInfo.InvariantCulture)
            : null;

    // The two parts of one stat, from its document, with what each source adds.
    private sealed class Tally(Definitions definitions, string stat)
    {
        private double value = definitions.GetDouble(StatType, stat, "value") ?? 0;
        private double modifier = definitions.GetDouble(StatType, stat, "modifier") ?? 0;

        public double Value => Math.Round(value * modifier, 5, MidpointRounding.AwayFromZero);

        /// <summary>The stats of one level of a document; nothing for a level it lacks.</summary>
        public void AddLevel(string type, string subtype, int level)
        {
            if (subtype.Length > 0 && definitions.Level(type, subtype, level) is { } at && at.TryGetProperty("stats", out JsonElement stats))
            {
                AddStats(stats);
            }
        }

        /// <summary>The stats a record writes, else those of its document.</summary>
        public void AddOwnOrDocument(JsonObject record, string type)
        {
            if (record["stats"] is JsonArray own)
            {
                AddStats(JsonSerializer.SerializeToElement(own));
            }
            else if (definitions.Get(type, Text(record, "subtype"), "stats") is { } stats)
            {
                AddStats(stats);
            }
        }

        public void AddBuff(JsonObject buff, long at)
        {
            string subtype = Text(buff, "subtype");
            long end = Long(buff, "expire_ts");
            if (subtype != stat || end - Long(buff, "duration") > at || at >= end)
            {
                return;
            }

            // A buff's value is a whole number, as the client reads it.
            value += (long)(NodeNumber(buff, "value") ?? definitions.GetDouble(BuffType, subtype, "value") ?? 0);
            modifier += NodeNumber(buff, "modifier") ?? definitions.GetDouble(BuffType, subtype, "modifier") ?? 0;
        }

        public void AddStats(JsonElement stats)
        {
            if (stats.ValueKind != JsonValueKind.Array)
            {
                return;
            }

            foreach (JsonElement entry in stats.EnumerateArray())
            {
                if (ElementText(entry, "subtype") == stat)
                {
                    value += ElementNumber(entry, "value") ?? definitions.GetDouble(StatType, stat, "value") ?? 0;
                    modifier += ElementNumber(entry, "modifier") ?? definitions.GetDouble(StatType, stat, "modifier") ?? 0;
                }
            }
        }
    }
}
