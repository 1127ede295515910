using System.Text.Json;
using System.Text.Json.Nodes;
using Zorvikar.LocalServer.Data;
using Zorvikar.LocalServer.World;
using static Zorvikar.LocalServer.Rules.CityModel;

namespace Zorvikar.LocalServer.Rules;

/// <summary>
/// What the troops at home eat at every whole minute, as the client takes it: the units of each city and of its
/// shelter, each upkeep cost times the troops, times the player's "unit_upkeep_modifier" rounded up, then a
/// thousandth of that rounded down. It comes first out of what the structures make in that minute, in city and
/// structure order, and what is left out of the player's stock above its protected amount. The server's clock
/// takes it (<see cref="DueChanges"/>) from the minute after <see cref="TakenKey"/>, which a state gets when it is
/// stored with troops that cost upkeep and loses when they no longer do. Off when the configuration's "game"
/// "unit_upkeep" is false.
/// </summary>
internal static class TroopUpkeep
{
    /// <summary>The whole minute up to which the upkeep has been taken.</summary>
    public const string TakenKey = "_upkeep_ts";

    public const string ShelterStructure = "bunker";

    private const string ModifierStat = "unit_upkeep_modifier";
    private const double Downscale = 1000.0;
    private const long MinuteSeconds = 60;

    /// <summary>What the troops at home cost in the minute at <paramref name="at"/>, per currency in the order first met; none when upkeep is off.</summary>
    public static Dictionary<string, long> PerMinute(Definitions definitions, JsonObject? config, JsonObject player, long at)
    {
        var due = new Dictionary<string, long>(StringComparer.Ordinal);
        if (config?["game"]?["unit_upkeep"] is JsonValue flag && flag.GetValueKind() == JsonValueKind.False)
        {
            return due;
        }

        foreach (JsonObject city in player["cities"] is JsonArray cities ? cities.OfType<JsonObject>() : [])
        {
            AddUnits(definitions, due, city);
            if (Structures(city).FirstOrDefault(s => Text(s, "subtype") == ShelterStructure) is { } shelter)
            {
                AddUnits(definitions, due, shelter);
            }
        }

        double modifier = PlayerStats.Value(definitions, player, ModifierStat, at);
        foreach (string currency in due.Keys.ToList())
        {
            due[currency] = (long)Math.Floor(Math.Ceiling(due[currency] * modifier) / Downscale);
        }

        return due;
    }

    /// <summary>Gives a state whose troops cost upkeep the minute its upkeep starts after, and takes it from one whose troops cost none.</summary>
    public static void Mark(Definitions definitions, JsonObject? config, JsonObject player, long now)
    {
        if (!PerMinute(definitions, config, player, now).Values.Any(quantity => quantity >= 1))
        {
            player.Remove(TakenKey);
        }
        else if (Long(player, TakenKey) <= 0)
        {
            player[TakenKey] = now - (now % MinuteSeconds);
        }
    }

    /// <summary>Takes the upkeep of every whole minute after <see cref="TakenKey"/> up to <paramref name="at"/>.</summary>
    public static void TakeDue(Definitions definitions, JsonObject? config, PlayerState player, long at)
    {
        for (long minute = Long(player.Json, TakenKey) + MinuteSeconds; Long(player.Json, TakenKey) > 0 && minute <= at; minute += MinuteSeconds)
        {
            TakeMinute(definitions, config, player, minute);
        }
    }

    // One minute: each structure's production of that minute pays first, then the stock above its protected amount.
    private static void TakeMinute(Definitions definitions, JsonObject? config, PlayerState state, long at)
    {
        JsonObject player = state.Json;
        Dictionary<string, long> due = PerMinute(definitions, config, player, at);
        if (!due.Values.Any(quantity => quantity >= 1))
        {
            player.Remove(TakenKey);
            return;
        }

        StructureProduction.Bank(definitions, player, at - 1);
        foreach (JsonObject city in player["cities"] is JsonArray cities ? cities.OfType<JsonObject>() : [])
        {
            foreach (JsonObject structure in Structures(city))
            {
                if (structure.ContainsKey(StructureProduction.StartKey) && Long(structure, StructureProduction.StartKey) / MinuteSeconds < at / MinuteSeconds
                    && definitions.Level(StructureType, Text(structure, "subtype"), (int)Long(structure, "level")) is { } level
                    && StructureProduction.MinuteAmounts(definitions, player, level, at) is { Count: > 0 } minute)
                {
                    Dictionary<string, long> held = StructureProduction.Held(definitions, player, structure, at - 1);
                    foreach ((string subtype, long made) in minute)
                    {
                        long owed = due.GetValueOrDefault(subtype);
                        long paid = Math.Min(owed, Math.Max(made, 0));
                        due[subtype] = owed - paid;
                        long limit = StructureProduction.StorageLimit(definitions, player, subtype, at);
                        long before = held.GetValueOrDefault(subtype);
                        StructureProduction.Add(held, subtype, made - paid, limit);
                        if (state.CurrencyQuantity(subtype) + made - paid < limit)
                        {
                            ChallengePoints.AddGainedCurrency(player, subtype, held.GetValueOrDefault(subtype) - before, at);
                        }
                    }

                    structure["currencies"] = StructureProduction.Stored(held);
                    structure[StructureProduction.StartKey] = at;
                }
            }
        }

        foreach ((string currency, long owed) in due)
        {
            long spendable = state.CurrencyQuantity(currency) - StructureProduction.ProtectedLimit(definitions, player, currency, at);
            if (owed >= 1 && spendable >= 1)
            {
                state.TryTakeCurrency(currency, Math.Min(owed, spendable));
            }
        }

        player[TakenKey] = at;
    }

    private static void AddUnits(Definitions definitions, Dictionary<string, long> due, JsonObject holder)
    {
        foreach (JsonObject unit in holder["units"] is JsonArray units ? units.OfType<JsonObject>() : [])
        {
            if (definitions.Get("unit", Text(unit, "subtype"), "upkeep_costs") is not { ValueKind: JsonValueKind.Array } costs)
            {
                continue;
            }

            foreach (JsonElement cost in costs.EnumerateArray())
            {
                // Only a currency is eaten; the client skips any other cost.
                if (cost.TryGetProperty("subtype", out JsonElement kind) && kind.GetString() == "currency"
                    && cost.TryGetProperty("target_subtype", out JsonElement target) && target.GetString() is { } currency)
                {
                    long quantity = cost.TryGetProperty("quantity", out JsonElement each) && each.TryGetInt64(out long value) ? value : definitions.GetLong("cost", "currency", "quantity") ?? 0;
                    due[currency] = due.GetValueOrDefault(currency) + (quantity * Long(unit, "quantity"));
                }
            }
        }
    }
}
