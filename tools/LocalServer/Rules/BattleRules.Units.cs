using System.Text.Json;
using System.Text.Json.Nodes;
using Zorvikar.LocalServer.Data;
using Zorvikar.LocalServer.World;
using static Zorvikar.LocalServer.Rules.CityModel;

namespace Zorvikar.LocalServer.Rules;

// Troops a mission's reward holds, placed where the client places them: into the home city's shelter, or the
// city itself when it has none or the troop cannot move (a defence). The shelter's room is not checked, as
// the client does not check it. Each troop adds its power to the player's.
internal static partial class BattleRules
{
    private static void GrantUnits(CommandContext context, PlayerState player, JsonObject? reward, long times) =>
        GrantUnits(context.Definitions, player, reward, times);

    /// <summary>The troops of the reward, <paramref name="times"/> over, into the player's home city as a mission's are.</summary>
    internal static void GrantUnits(Definitions definitions, PlayerState player, JsonObject? reward, long times)
    {
        var units = (reward?["units"] as JsonArray)?.OfType<JsonObject>().ToList() ?? [];
        if (units.Count == 0 || times < 1)
        {
            return;
        }

        JsonObject? home = Cities(player).FirstOrDefault(city => Text(city, "subtype") == AllianceRallyRules.HomeCity);
        if (home == null)
        {
            return;
        }

        JsonObject? shelter = Structures(home).FirstOrDefault(structure => Text(structure, "subtype") == UnitRules.ShelterStructure);
        foreach (JsonObject unit in units)
        {
            string subtype = Text(unit, "subtype");
            long quantity = Long(unit, "quantity") * times;
            if (subtype.Length == 0 || quantity < 1)
            {
                continue;
            }

            bool defence = Speed(definitions, subtype) == 0;
            UnitRules.AddStack(UnitRules.Writable(shelter == null || defence ? home : shelter, "units"), subtype, quantity, player.Uid);
        }

    }

    private static long Speed(Definitions definitions, string unit)
    {
        if (definitions.Get("unit", unit, "attributes") is not { ValueKind: JsonValueKind.Array } attributes)
        {
            return 0;
        }

        foreach (JsonElement attribute in attributes.EnumerateArray())
        {
            if (attribute.TryGetProperty("subtype", out JsonElement name) && name.GetString() == "speed")
            {
                return attribute.TryGetProperty("value", out JsonElement value) && value.TryGetInt64(out long speed) ? speed : 0;
            }
        }

        return 0;
    }
}
