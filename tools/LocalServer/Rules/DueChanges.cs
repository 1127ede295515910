using System.Text.Json.Nodes;
using Zorvikar.LocalServer.World;
using static Zorvikar.LocalServer.Rules.CityModel;

namespace Zorvikar.LocalServer.Rules;

/// <summary>
/// The timed changes a player's state holds, read from the state's own due times so that the schedule has no
/// second account of them to lose or to disagree with: march stages ("stage_complete_ts"), production queues
/// ("finish_ts"), upgrades and research ("upgrade_ts"), the ends of rallies' gatherings ("rally_start_ts") and the
/// battle passes' and challenges' starts and ends, the daily trials' midnight, and the troops' upkeep of the next
/// whole minute ("_upkeep_ts").
/// <see cref="Run"/> makes each change that is due by a time, in the order the rules make them lazily before a
/// command.
/// </summary>
internal static class DueChanges
{
    /// <summary>No change is due: the state holds no running timer.</summary>
    public const long Never = long.MaxValue;

    /// <summary>The earliest due time the state holds, or <see cref="Never"/>; call it under the state's lock.</summary>
    public static long Next(JsonObject state)
    {
        long next = Math.Min(Math.Min(RallyMarches.NextDeparture(state), BattlePassRules.NextTurn(state)), DailyTrialReset.Next(state));
        next = Math.Min(next, ChallengeTurns.NextTurn(state));
        foreach (JsonObject march in state["marches"] is JsonArray marches ? marches.OfType<JsonObject>() : [])
        {
            // A join march waits at the hall for the hand-over that follows its step, not for the clock.
            if (march[RallyMarches.HandingOver] is null && Long(march, "stage_complete_ts") is > 0 and var end)
            {
                next = Math.Min(next, end);
            }
        }

        // The troops at home eat at every whole minute while they cost upkeep.
        next = Earlier(next, Long(state, TroopUpkeep.TakenKey) is > 0 and var taken ? taken + 60 : 0);

        foreach (JsonObject timed in state["research"] is JsonArray research ? research.OfType<JsonObject>() : [])
        {
            next = Earlier(next, Long(timed, "upgrade_ts"));
        }

        foreach (JsonObject city in state["cities"] is JsonArray cities ? cities.OfType<JsonObject>() : [])
        {
            foreach (JsonObject structure in city["structures"] is JsonArray structures ? structures.OfType<JsonObject>() : [])
            {
                next = Earlier(next, Long(structure, "upgrade_ts"));
            }

            foreach (JsonObject queue in city["production_queues"] is JsonArray queues ? queues.OfType<JsonObject>() : [])
            {
                if (queue["units"] is JsonArray { Count: > 0 })
                {
                    next = Earlier(next, Long(queue, "finish_ts"));
                }
            }
        }

        return next;
    }

    /// <summary>
    /// Makes every change of the player due by <paramref name="at"/>: upgrades gain their levels (each told to the
    /// player's inbox, see <see cref="ProgressReports"/>), queues deliver
    /// their troops ("player_production"), battle pass seasons and challenges end and the next begin, the daily trials turn at midnight, the troops at home eat their upkeep (<see cref="TroopUpkeep"/>), rallies whose gathering ended march out and marches take their steps (see <see cref="MarchClock.Advance"/>).
    /// Call it under the player's lock; what passes to another player's copy is handed to the sinks.
    /// </summary>
    public static void Run(GameWorld world, PlayerState player, long at, DueSinks sinks)
    {
        CompleteDueTimers(world.Definitions, player, at, (timed, kind) => ProgressReports.LevelledUp(player, timed, kind == StructureType, at, sinks.Push));
        BattlePassRules.RollOver(world.Definitions, player, at);
        ChallengeTurns.RollOver(world, player, at);
        DailyTrialReset.Run(world.Definitions, player, at);
        UnitRules.CompleteDueProduction(player, at, (type, data) => sinks.Push(type, data, null, true),
            (city, queue, last) => ProgressReports.ProductionCompleted(player, city, queue, last, at, sinks.Push));
        TroopUpkeep.TakeDue(world.Definitions, world.Config, player, at);
        RallyMarches.DepartDue(world, player, at, sinks);
        MarchClock.Advance(world, player, at, sinks.Push, sinks.Realm, sinks.Deliveries.Add, sinks.Rallies.Add, sinks.Stationings.Add, sinks.CityStationings.Add, sinks.CityAttacks.Add, sinks.AllianceCounts.Add);
    }

    private static long Earlier(long next, long due) => due > 0 ? Math.Min(next, due) : next;
}
