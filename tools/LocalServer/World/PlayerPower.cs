using System.Text.Json;
using System.Text.Json.Nodes;
using Zorvikar.LocalServer.Data;

namespace Zorvikar.LocalServer.World;

/// <summary>
/// A player's power counted from what holds it, as the game defines it: the levels of the player's structures,
/// research, objectives and carriers (a carrier's rank adds its own), and the troops the player owns in its cities,
/// its shelter, its rally halls, its marches and the cities it helps defend, and the heroes its structures house. The rankings, the profile and the
/// alliance totals read this one figure, so they agree with what the player's own screen counts.
/// </summary>
internal static class PlayerPower
{
    private const string ShelterStructure = "bunker";

    public static long Of(Definitions definitions, JsonObject player)
    {
        long uid = HeldState.LongOf(player, "uid");
        long power = 0;
        foreach (JsonObject city in Objects(player, "cities"))
        {
            power += OwnUnits(definitions, city, uid);
            foreach (JsonObject structure in Objects(city, "structures"))
            {
                power += LevelPower(definitions, "structure", structure, "levels", "level");
                power += Objects(structure, "heroes").Sum(hero => HeroPower(definitions, hero));
                if (Text(structure, "subtype") == ShelterStructure)
                {
                    power += UnitsPower(definitions, Objects(structure, "units"));
                }
                foreach (JsonObject group in Objects(structure, "unit_groups").Where(group => HeldState.LongOf(group, "owner") == uid))
                {
                    power += UnitsPower(definitions, Objects(group, "units"));
                }
            }
        }

        foreach (JsonObject research in Objects(player, "research"))
        {
            power += LevelPower(definitions, "research", research, "levels", "level");
        }
        foreach (JsonObject objective in Objects(player, "objectives"))
        {
            power += LevelPower(definitions, "objective", objective, "levels", "level");
        }
        foreach (JsonObject carrier in Objects(player, "march_carriers"))
        {
            power += LevelPower(definitions, "carrier", carrier, "levels", "level") + LevelPower(definitions, "carrier", carrier, "ranks", "rank");
        }
        foreach (JsonObject march in Objects(player, "marches"))
        {
            power += OwnUnits(definitions, march, uid);
            foreach (JsonObject group in Objects(march, "unit_groups").Where(group => HeldState.LongOf(group, "owner") == uid))
            {
                power += UnitsPower(definitions, Objects(group, "units"));
            }
        }
        foreach (JsonObject stationed in Objects(player, "_stationed_units"))
        {
            power += UnitsPower(definitions, Objects(stationed, "units"));
        }

        return power;
    }

    // A city or march lists other players' troops too (those that help defend it); a troop with no owner is the holder's.
    private static long OwnUnits(Definitions definitions, JsonObject holder, long uid) =>
        UnitsPower(definitions, Objects(holder, "units").Where(unit => !unit.ContainsKey("owner") || HeldState.LongOf(unit, "owner") == uid));

    private static long UnitsPower(Definitions definitions, IEnumerable<JsonObject> units) =>
        units.Sum(unit => Math.Max(0, definitions.GetLong("unit", Text(unit, "subtype"), "power") ?? 0) * Math.Max(0, HeldState.LongOf(unit, "quantity")));

    // A hero's level follows its experience: the highest row of its table whose experience it has.
    private static long HeroPower(Definitions definitions, JsonObject hero)
    {
        long xp = HeldState.LongOf(hero, "xp");
        long power = 0;
        foreach (JsonElement level in definitions.Levels("hero", Text(hero, "subtype")))
        {
            if (!level.TryGetProperty("xp_required", out JsonElement required) || !required.TryGetInt64(out long needed) || needed > xp)
            {
                break;
            }

            power = level.TryGetProperty("power", out JsonElement value) && value.TryGetInt64(out long gain) ? Math.Max(0, gain) : 0;
        }

        return power;
    }

    private static long LevelPower(Definitions definitions, string type, JsonObject held, string levelsKey, string indexKey)
    {
        int index = (int)HeldState.LongOf(held, indexKey);
        if (index < 0 || definitions.Get(type, Text(held, "subtype"), levelsKey) is not { ValueKind: JsonValueKind.Array } levels || index >= levels.GetArrayLength())
        {
            return 0;
        }

        return levels[index].TryGetProperty("power", out JsonElement value) && value.TryGetInt64(out long gain) ? Math.Max(0, gain) : 0;
    }

    private static IEnumerable<JsonObject> Objects(JsonObject holder, string key) => holder[key] is JsonArray list ? list.OfType<JsonObject>() : [];

    private static string Text(JsonObject holder, string key) => holder[key] is JsonValue value && value.TryGetValue(out string? text) ? text : string.Empty;
}
