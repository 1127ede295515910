using System.Text.Json.Nodes;
using Zorvikar.LocalServer.Game;
using Zorvikar.LocalServer.World;
using static Zorvikar.LocalServer.Rules.CityModel;

namespace Zorvikar.LocalServer.Rules;

/// <summary>
/// Troops stationed with an ally: the host sends an ally's troops away ("dismiss"), or their owner calls them
/// back ("recall"). The host keeps them as stacks owned by the ally in its garrison, the owner as a record of
/// the host's cell in "_stationed_units"; both copies change together, and the troops go home to the owner's
/// first city.
/// </summary>
internal static class StationedRules
{
    public const string GarrisonStructure = "garrison";
    public const string OwnRecords = "_stationed_units";

    public static void Register(CommandRuleTable table)
    {
        table.Map(UnitRules.CityPrefix + "dismiss", new CommandRule(Refusal.Guard(Dismiss)) { Players = context => Known(context, context.Long("target_uid")) });
        table.Map(UnitRules.CityPrefix + "recall", new CommandRule(Refusal.Guard(Recall)) { Players = context => Known(context, HostAt(context)) });
    }

    /// <summary>The ally's stacks leave the city's garrison; the ally's record of this city goes and its troops come home.</summary>
    private static ScriptedReply Dismiss(CommandContext context)
    {
        JsonObject city = City(context.Player, context.Long("city_uid"));
        long target = context.Long("target_uid");
        if (target == context.Player.Uid || TakeOwnedStacks(city, target).Count == 0)
        {
            throw new Refusal("No troops of " + target + " are stationed here");
        }

        if (Known(context, target).Any())
        {
            PlayerState ally = context.OtherPlayer(target);
            ReturnRecord(ally, Long(city, "x"), Long(city, "y"));
        }

        return ScriptedReply.Success();
    }

    /// <summary>The player's record at the cell goes, its troops come home, and the host's garrison loses them.</summary>
    private static ScriptedReply Recall(CommandContext context)
    {
        City(context.Player, context.Long("city_uid"));
        int x = context.Int("x");
        int y = context.Int("y");
        long? host = HostAt(context);
        if (!ReturnRecord(context.Player, x, y))
        {
            throw new Refusal("No troops stationed at " + x + "," + y);
        }

        if (Known(context, host).Any())
        {
            PlayerState ally = context.OtherPlayer(host!.Value);
            if (Cities(ally).FirstOrDefault(c => Long(c, "x") == x && Long(c, "y") == y) is { } hostCity)
            {
                TakeOwnedStacks(hostCity, context.Player.Uid);
            }
        }

        return ScriptedReply.Success();
    }

    /// <summary>Takes the owner's stacks out of the city's garrisons, giving their room back to the city; the stacks taken.</summary>
    private static List<JsonObject> TakeOwnedStacks(JsonObject city, long owner)
    {
        var taken = new List<JsonObject>();
        foreach (JsonObject garrison in Structures(city).Where(structure => Text(structure, "subtype") == GarrisonStructure))
        {
            JsonArray units = UnitRules.List(garrison, "units");
            foreach (JsonObject stack in units.OfType<JsonObject>().Where(stack => Long(stack, "owner") == owner).ToList())
            {
                units.Remove(stack);
                taken.Add(stack);
            }
        }

        if (taken.Count > 0 && city["_station_unit_count"] is not null)
        {
            city["_station_unit_count"] = Math.Max(0, Long(city, "_station_unit_count") - taken.Sum(stack => Long(stack, "quantity")));
        }

        return taken;
    }

    /// <summary>Removes the owner's record of the cell and puts its troops in the owner's first city; false without one.</summary>
    private static bool ReturnRecord(PlayerState owner, long x, long y)
    {
        JsonArray records = UnitRules.List(owner.Json, OwnRecords);
        if (records.OfType<JsonObject>().FirstOrDefault(record => Long(record, "x") == x && Long(record, "y") == y) is not { } found)
        {
            return false;
        }

        if (Cities(owner).FirstOrDefault() is { } home)
        {
            foreach (JsonObject unit in UnitRules.List(found, "units").OfType<JsonObject>())
            {
                UnitRules.AddStack(UnitRules.Writable(home, "units"), Text(unit, "subtype"), Long(unit, "quantity"), owner.Uid);
            }
        }

        records.Remove(found);
        return true;
    }

    // The host named by the caller's record of the cell; the scope reads it under the caller's lock alone.
    private static long? HostAt(CommandContext context) =>
        UnitRules.List(context.Player.Json, OwnRecords).OfType<JsonObject>()
            .FirstOrDefault(record => Long(record, "x") == context.Int("x") && Long(record, "y") == context.Int("y")) is { } record
            ? Long(record, "player")
            : null;

    // The other side is read from the data set when nothing has read it yet: its copy changes with the caller's, or
    // troops would come home while the other side still held them.
    private static IEnumerable<long> Known(CommandContext context, long? uid) =>
        uid is { } found && found != context.Player.Uid && context.World.FindOrMakePlayer(found) != null ? [found] : [];
}
