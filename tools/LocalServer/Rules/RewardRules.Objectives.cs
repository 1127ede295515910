using System.Text.Json;
using System.Text.Json.Nodes;
using Zorvikar.LocalServer.Data;
using Zorvikar.LocalServer.World;
using static Zorvikar.LocalServer.Rules.CityModel;

namespace Zorvikar.LocalServer.Rules;

// Objective levels: each claimed once its requirement is met, paying its reward or a share of what it asks to build.
internal static partial class RewardRules
{
    private static ScriptedReply LevelUpObjective(CommandContext context)
    {
        string subtype = context.String("objective_subtype");
        if (context.Definitions.Get("objective", subtype, "levels") is not { ValueKind: JsonValueKind.Array } levels)
        {
            throw new Refusal("No objective " + subtype);
        }

        // A temporary objective (a seasonal event's) is held apart from the regular ones, as the client holds it.
        string list = context.Definitions.GetBool("objective", subtype, "temporary") ? "temp_objectives" : "objectives";
        if (context.Player.Json[list] is not JsonArray objectives)
        {
            context.Player.Json[list] = objectives = [];
        }

        JsonObject? held = objectives.OfType<JsonObject>().FirstOrDefault(o => Text(o, "subtype") == subtype);
        int level = (int)(held == null ? 0 : Long(held, "level")) + 1;
        if (level >= levels.GetArrayLength())
        {
            throw new Refusal("Objective " + subtype + " has no level " + level);
        }

        JsonElement next = levels[level];
        RequireObjectiveLevel(context.Player, next, context.Now);
        if (held == null)
        {
            objectives.Add(held = new JsonObject { ["subtype"] = subtype, ["level"] = 0 });
        }

        held["level"] = level;
        AddCounter(context.Player, "objectives_collected", 1);
        if (next.TryGetProperty("reward", out JsonElement reward))
        {
            Grant(context.Player, JsonNode.Parse(reward.GetRawText()) as JsonObject);
        }
        else
        {
            Grant(context.Player, ShareOfCosts(context, subtype, next, level));
        }

        return ScriptedReply.Success();
    }

    /// <summary>
    /// What a structure or research objective's level without a reward of its own pays, as the client pays it: a
    /// share ("structure_objective_reward" or "research_objective_reward" percent of the game's settings) of the
    /// currency costs, rounded down, of the structures and research it asks for at the objective's new level.
    /// Null for any other objective or when nothing is left.
    /// </summary>
    private static JsonObject? ShareOfCosts(CommandContext context, string objective, JsonElement level, int index)
    {
        string? category = context.Definitions.Get("objective", objective, "category") is { ValueKind: JsonValueKind.Object } found
            && found.TryGetProperty("subtype", out JsonElement named) ? named.GetString() : null;
        (string key, long percent) = category switch
        {
            StructureObjectiveCategory => ("structure_objective_reward", DefaultStructureRewardPercent),
            ResearchObjectiveCategory => ("research_objective_reward", DefaultResearchRewardPercent),
            _ => (string.Empty, 0L),
        };
        if (key.Length == 0 || !level.TryGetProperty("requirements", out JsonElement requirements) || requirements.ValueKind != JsonValueKind.Array)
        {
            return null;
        }

        double share = (context.Config["game"]?[key] is JsonValue value && value.TryGetValue(out long configured) ? configured : percent) / 100d;
        var amounts = new List<(string Subtype, long Quantity)>();
        foreach (JsonElement requirement in requirements.EnumerateArray())
        {
            string? kind = requirement.TryGetProperty("subtype", out JsonElement k) ? k.GetString() : null;
            string? target = requirement.TryGetProperty("target_subtype", out JsonElement t) ? t.GetString() : null;
            if (kind is not (StructureType or ResearchRules.ResearchType) || target == null)
            {
                continue;
            }

            foreach (CostDefinition cost in context.Definitions.Costs(kind, target, index))
            {
                long amount = cost.Kind == "currency" ? (long)Math.Floor(cost.Quantity * share) : 0;
                if (amount < 1)
                {
                    continue;
                }

                int at = amounts.FindIndex(entry => entry.Subtype == cost.Subtype);
                if (at < 0)
                {
                    amounts.Add((cost.Subtype, amount));
                }
                else
                {
                    amounts[at] = (cost.Subtype, amounts[at].Quantity + amount);
                }
            }
        }

        return amounts.Count == 0 ? null : new JsonObject
        {
            ["currencies"] = new JsonArray([.. amounts.Select(entry => (JsonNode)new JsonObject { ["subtype"] = entry.Subtype, ["quantity"] = entry.Quantity })]),
        };
    }

    private static void RequireObjectiveLevel(PlayerState player, JsonElement level, long now)
    {
        if (!level.TryGetProperty("requirements", out JsonElement requirements) || requirements.ValueKind != JsonValueKind.Array)
        {
            return;
        }

        foreach (JsonElement requirement in requirements.EnumerateArray())
        {
            string kind = requirement.TryGetProperty("subtype", out JsonElement k) ? k.GetString() ?? string.Empty : string.Empty;
            string target = requirement.TryGetProperty("target_subtype", out JsonElement t) ? t.GetString() ?? string.Empty : string.Empty;
            long wanted = requirement.TryGetProperty("level", out JsonElement l) && l.TryGetInt64(out long n) ? n : 0;
            long count = requirement.TryGetProperty("quantity", out JsonElement q) && q.TryGetInt64(out long c) ? Math.Max(1, c) : 1;
            bool met = kind switch
            {
                "structure" => Cities(player).SelectMany(Structures).Count(s => Text(s, "subtype") == target && Long(s, "level") >= wanted) >= count,
                "research" => (player.Json["research"] as JsonArray)?.OfType<JsonObject>().Any(r => Text(r, "subtype") == target && Long(r, "level") >= wanted) == true,

                // A chapter asks for other objectives collected to a level: without this a chapter was paid out before its objectives.
                "objective" => (player.Json["objectives"] as JsonArray)?.OfType<JsonObject>().Any(o => Text(o, "subtype") == target && Long(o, "level") >= wanted) == true,
                "counter" => CounterQuantity(player, target) >= count,

                // Joining an alliance is paid out only to a member of one.
                "alliance" => player.AllianceUid is not null,
                "global" when target == "server_time_gte" => now >= wanted,
                "global" when target == "server_time_lte" => now <= wanted,
                _ => true,
            };
            if (!met)
            {
                throw new Refusal("Objective requirement not met: " + kind + " " + target + " " + wanted);
            }
        }
    }
}
