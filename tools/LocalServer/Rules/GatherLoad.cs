using System.Text.Json;
using System.Text.Json.Nodes;
using Zorvikar.LocalServer.Data;
using static Zorvikar.LocalServer.Rules.CityModel;

namespace Zorvikar.LocalServer.Rules;

/// <summary>
/// What a gathering march carries and how long it gathers, as the client times it: its load is each troop's "load"
/// attribute times its quantity, raised by the owner's "march_load_modifier"; the gather takes, resource by resource
/// of the place's stock, the time that resource's share of the load needs at the place's hourly rate raised by the
/// owner's "march_gather_modifier". A march gathers no more than its load nor longer than that load takes.
/// </summary>
internal static class GatherLoad
{
    private const string LoadAttribute = "load";
    private const string LoadModifierStat = "march_load_modifier";
    private const string GatherModifierStat = "march_gather_modifier";

    /// <summary>The most the march brings home.</summary>
    public static long Of(Definitions definitions, JsonObject player, JsonObject march, long at)
    {
        long load = 0;
        foreach (JsonObject unit in march["units"] is JsonArray units ? units.OfType<JsonObject>() : [])
        {
            load += (long)Math.Floor(UnitLoad(definitions, Text(unit, "subtype")) * Math.Max(0, Long(unit, "quantity")));
        }

        return load + (long)Math.Floor(load * PlayerStats.Value(definitions, player, LoadModifierStat, at));
    }

    /// <summary>The seconds the march gathers at the place as it stands: 0 for a march that carries nothing or a place with nothing to give.</summary>
    public static long Seconds(Definitions definitions, JsonObject player, JsonObject march, JsonObject? location, long at)
    {
        long seconds = 0;
        foreach ((long taken, double perSecond) in Takes(definitions, player, march, location, at))
        {
            seconds += (long)Math.Ceiling(taken / perSecond);
        }

        return seconds;
    }

    /// <summary>
    /// What the march has gathered in <paramref name="seconds"/> at the place as it stands, resource by resource of its
    /// stock at the rates <see cref="Seconds"/> counts with, within its load: a gather called home early brings that.
    /// </summary>
    public static long Gathered(Definitions definitions, JsonObject player, JsonObject march, JsonObject? location, long seconds, long at)
    {
        double time = Math.Max(0, seconds);
        long gathered = 0;
        foreach ((long taken, double perSecond) in Takes(definitions, player, march, location, at))
        {
            double needed = Math.Ceiling(taken / perSecond);
            if (time < needed)
            {
                return gathered + Math.Min(taken, (long)Math.Floor(time * perSecond));
            }

            gathered += taken;
            time -= needed;
        }

        return gathered;
    }

    // What the march takes of each resource of the place's stock in turn, within what is left of its load, and the
    // rate it gathers that resource at with the player's gather modifier; a resource the place yields none of per hour
    // is passed over.
    private static IEnumerable<(long Taken, double PerSecond)> Takes(Definitions definitions, JsonObject player, JsonObject march, JsonObject? location, long at)
    {
        long left = Of(definitions, player, march, at);
        double modifier = PlayerStats.Value(definitions, player, GatherModifierStat, at);
        foreach (JsonObject held in location?["currencies"] is JsonArray stock ? stock.OfType<JsonObject>() : [])
        {
            double perHour = location!["currencies_per_hour"] is JsonArray rates
                ? rates.OfType<JsonObject>().Where(rate => Text(rate, "subtype") == Text(held, "subtype")).Select(rate => (double)Long(rate, "quantity")).FirstOrDefault()
                : 0;
            long taken = Math.Min(left, Math.Max(0, Long(held, "quantity")));
            if (perHour <= 0 || taken <= 0)
            {
                continue;
            }

            double perSecond = perHour / 3600;
            yield return (taken, perSecond + (modifier * perSecond));
            left -= taken;
        }
    }

    private static double UnitLoad(Definitions definitions, string subtype)
    {
        if (definitions.Get("unit", subtype, "attributes") is { ValueKind: JsonValueKind.Array } attributes)
        {
            foreach (JsonElement attribute in attributes.EnumerateArray())
            {
                if (attribute.TryGetProperty("subtype", out JsonElement name) && name.GetString() == LoadAttribute && attribute.TryGetProperty("value", out JsonElement value))
                {
                    return Math.Max(0, value.GetDouble());
                }
            }
        }

        return 0;
    }
}
