using System.Text.Json;
using System.Text.Json.Nodes;
using Zorvikar.LocalServer.Game;
using static Zorvikar.LocalServer.Rules.CityModel;

namespace Zorvikar.LocalServer.Rules;

/// <summary>
/// A structure's drone on the server clock: sent on a "drone_mission" it returns after the mission's
/// seconds; collected then, it brings the mission's first-tier finds and recharges for the player's
/// "drone_recharge_seconds". The friend polls answer empty lists: the server knows no outside platform.
/// </summary>
internal static class DroneRules
{
    private const string MissionType = "drone_mission";
    private const string RechargeStat = "drone_recharge_seconds";

    public static void Register(CommandRuleTable table)
    {
        table.Map("/structure/drone_start", new CommandRule(Refusal.Guard(Start)));
        table.Map("/structure/drone_collect", new CommandRule(Refusal.Guard(Collect)));
        foreach (string platform in new[] { "facebook", "steam", "epic" })
        {
            table.Map("/player/poll_" + platform + "_friends", new CommandRule(Refusal.Guard(_ => ScriptedReply.SuccessWithData(new JsonObject { ["friends"] = new JsonArray() }))));
            table.Map("/player/collect_" + platform + "_friend", new CommandRule(Refusal.Guard(_ => throw new Refusal("No friend of that platform plays here"))));
        }
    }

    /// <summary>An idle drone, or one whose recharge is over, leaves on a known mission.</summary>
    private static ScriptedReply Start(CommandContext context)
    {
        JsonObject drone = Drone(context);
        string mission = context.String("drone_mission_subtype");
        long seconds = context.Definitions.GetLong(MissionType, mission, "seconds") ?? 0;
        if (!context.Definitions.Has(MissionType, mission) || seconds < 1)
        {
            throw new Refusal("No drone mission " + mission);
        }

        if (Text(drone, "target_mission_subtype").Length > 0 || Long(drone, "complete_ts") > context.Now)
        {
            throw new Refusal("The drone is busy");
        }

        drone["target_mission_subtype"] = mission;
        drone["complete_ts"] = context.Now + seconds;
        return ScriptedReply.SuccessWithData(new JsonObject());
    }

    /// <summary>A drone back from its mission gives its finds and starts recharging; answers them as "results".</summary>
    private static ScriptedReply Collect(CommandContext context)
    {
        JsonObject drone = Drone(context);
        string mission = Text(drone, "target_mission_subtype");
        if (mission.Length == 0 || Long(drone, "complete_ts") > context.Now)
        {
            throw new Refusal("The drone has nothing to collect");
        }

        var results = new JsonArray();
        if (context.Definitions.Get(MissionType, mission, "tier1_rewards") is { ValueKind: JsonValueKind.Array } finds)
        {
            foreach (JsonElement find in finds.EnumerateArray())
            {
                if (find.TryGetProperty("reward", out JsonElement reward) && JsonNode.Parse(reward.GetRawText()) is JsonObject granted)
                {
                    RewardRules.Grant(context.Player, granted);
                    foreach (JsonObject currency in granted["currencies"] is JsonArray currencies ? currencies.OfType<JsonObject>() : [])
                    {
                        results.Add(new JsonObject { ["subtype"] = Text(currency, "subtype"), ["quantity"] = Long(currency, "quantity") });
                    }
                }
            }
        }

        drone.Remove("target_mission_subtype");
        drone["complete_ts"] = context.Now + (long)(context.Definitions.GetDouble("stat", RechargeStat, "value") ?? 0);
        AddCounter(context.Player, "drone_missions_collected", 1);
        return ScriptedReply.SuccessWithData(new JsonObject { ["results"] = results, ["premium_quantity"] = 0 });
    }

    private static JsonObject Drone(CommandContext context)
    {
        (_, JsonObject structure) = Structure(context.Player, context.Long("structure_uid"));
        return structure["drone"] as JsonObject ?? throw new Refusal("The structure has no drone");
    }
}
