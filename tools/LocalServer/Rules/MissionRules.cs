using System.Text.Json.Nodes;
using Zorvikar.LocalServer.Game;
using Zorvikar.LocalServer.World;
using static Zorvikar.LocalServer.Rules.CityModel;

namespace Zorvikar.LocalServer.Rules;

/// <summary>
/// The "/mission/" commands on the player's mission list, which the client names by index ("mission_id"):
/// starting with carriers that fit, completing at once, collecting a finished one, dismissing one without a
/// duration, and speeding one up with an item. A running mission ends at its "complete_ts" on the server's
/// clock. A record's own keys come first, then the "mission" definition of its subtype.
/// </summary>
internal static class MissionRules
{
    public const string MissionType = "mission";

    public static void Register(CommandRuleTable table)
    {
        table.Map("/mission/start", new CommandRule(Refusal.Guard(context => Start(context, false))));
        table.Map("/mission/instant", new CommandRule(Refusal.Guard(context => Start(context, true))));
        table.Map("/mission/collect", new CommandRule(Refusal.Guard(Collect)));
        table.Map("/mission/dismiss", new CommandRule(Refusal.Guard(Dismiss)));
        table.Map("/mission/" + ItemRules.Verb, new CommandRule(Refusal.Guard(SpeedUp)));
        table.Map("/player/reset_battle_mission", new CommandRule(Refusal.Guard(ResetBattleMission)));
    }

    public static JsonArray Missions(PlayerState player) =>
        player.Json["missions"] as JsonArray ?? (JsonArray)(player.Json["missions"] = new JsonArray());

    /// <summary>The mission at the index the client sent.</summary>
    public static JsonObject At(CommandContext context, out int index)
    {
        index = context.Int("mission_id");
        JsonArray missions = Missions(context.Player);
        if (index < 0 || index >= missions.Count || missions[index] is not JsonObject mission)
        {
            throw new Refusal("No mission at " + index);
        }

        return mission;
    }

    /// <summary>The record's own value of the key, else its definition's; null with neither.</summary>
    public static JsonNode? Field(CommandContext context, JsonObject mission, string key)
    {
        if (mission[key] is { } own)
        {
            return own;
        }

        return context.Definitions.Get(MissionType, Text(mission, "subtype"), key) is { } defined ? JsonNode.Parse(defined.GetRawText()) : null;
    }

    public static long Number(CommandContext context, JsonObject mission, string key) =>
        Field(context, mission, key) is JsonValue value ? Long(new JsonObject { ["value"] = value.DeepClone() }, "value") : 0;

    private static string? SubtypeOf(JsonNode? node) => node is JsonObject found ? Text(found, "subtype") : null;

    private static ScriptedReply Start(CommandContext context, bool instant)
    {
        JsonObject mission = At(context, out int index);
        string? category = SubtypeOf(Field(context, mission, "category"));
        if (category != null && context.Definitions.GetBool("mission_category", category, "require_alliance") && context.Player.AllianceUid is null)
        {
            throw new Refusal("The mission needs an alliance");
        }

        if (Long(mission, "complete_ts") > 0 && !instant)
        {
            throw new Refusal("The mission has started already");
        }

        IReadOnlyList<long> carrierIds = context.Longs("carrier_ids[]");
        long duration = Number(context, mission, "duration");
        if (instant && duration >= 1 && !CanInstantFinish(context, category))
        {
            throw new Refusal("The mission cannot be finished at once");
        }

        RequireCarriers(context, mission, carrierIds);
        if (duration >= 1)
        {
            JsonArray missions = Missions(context.Player);
            for (int i = 0; i < missions.Count; i++)
            {
                if (i == index || missions[i] is not JsonObject other)
                {
                    continue;
                }

                if (Long(other, "complete_ts") > context.Now && SubtypeOf(Field(context, other, "category")) == category)
                {
                    throw new Refusal("A mission of the category is running");
                }

                if (other["carriers"] is JsonArray busy && busy.OfType<JsonObject>().Any(c => carrierIds.Contains(Long(c, "id"))))
                {
                    throw new Refusal("A carrier is on another mission");
                }
            }
        }

        if (instant)
        {
            Finish(context, mission, index);
            return ScriptedReply.Success(new JsonObject());
        }

        mission["complete_ts"] = context.Now + duration;
        mission["carriers"] = new JsonArray([.. carrierIds.Select(id => (JsonNode)new JsonObject { ["subtype"] = "assigned_carrier", ["id"] = id })]);
        return ScriptedReply.Success(new JsonObject());
    }

    // A timed mission is finished at once only where its category's instant-finish stat is above 0.
    private static bool CanInstantFinish(CommandContext context, string? category) =>
        category != null && context.Definitions.Has("stat", "mission_" + category + "_instant_finish")
        && context.Definitions.GetDouble("stat", "mission_" + category + "_instant_finish", "value") is > 0;

    private static ScriptedReply Collect(CommandContext context)
    {
        JsonObject mission = At(context, out int index);
        long complete = Long(mission, "complete_ts");
        if (complete <= 0 || complete > context.Now)
        {
            throw new Refusal("The mission is not finished");
        }

        Finish(context, mission, index);
        return ScriptedReply.Success(new JsonObject());
    }

    private static ScriptedReply Dismiss(CommandContext context)
    {
        JsonObject mission = At(context, out int index);
        if (Number(context, mission, "duration") != 0)
        {
            throw new Refusal("Only a mission without a duration can be dismissed");
        }

        Missions(context.Player).RemoveAt(index);
        return ScriptedReply.Success(new JsonObject());
    }

    /// <summary>A speed-up item on a running mission: its end comes that much closer, at most to now.</summary>
    private static ScriptedReply SpeedUp(CommandContext context)
    {
        JsonObject mission = At(context, out _);
        string subtype = context.String("item_subtype");
        int quantity = context.Int("quantity", 1);
        ItemRules.RequireSpeedUp(context, subtype, quantity, MissionType);
        long complete = Long(mission, "complete_ts");
        if (complete <= context.Now)
        {
            throw new Refusal("The mission is not running");
        }

        TakeItem(context.Player, subtype, quantity);
        mission["complete_ts"] = Math.Max(context.Now, complete - (Prices.ItemSeconds(subtype) * quantity));
        return ScriptedReply.SuccessWithData(new JsonObject { ["rewards"] = new JsonArray() });
    }

    /// <summary>
    /// Buys back the daily limit of a chapter's battle mission that has used it up, for 20, 40 and from the
    /// third reset of the day on 75 of the premium currency.
    /// </summary>
    private static ScriptedReply ResetBattleMission(CommandContext context)
    {
        string chapterSubtype = context.String("battle_chapter_subtype");
        int index = context.Int("mission_index");
        JsonObject chapter = (context.Player.Json["battle_chapters"] as JsonArray)?.OfType<JsonObject>().FirstOrDefault(c => Text(c, "subtype") == chapterSubtype)
            ?? throw new Refusal("No battle chapter " + chapterSubtype);
        JsonObject mission = (chapter["missions"] as JsonArray)?.ElementAtOrDefault(index) as JsonObject
            ?? throw new Refusal("No mission " + index + " in " + chapterSubtype);
        long limit = context.Config["battle"]?["daily_limit_per_mission"] is JsonValue value && value.TryGetValue(out long configured) ? configured : 0;
        // Only the wins of the server's day count to its limit: one reached on a day past has nothing left to buy back.
        if (BattleRules.DailyCompleted(context, mission) < limit)
        {
            throw new Refusal("The mission has not reached its daily limit");
        }

        long resets = Long(mission, "daily_resets");
        TakePremium(context, resets <= 0 ? 20 : resets == 1 ? 40 : 75);
        mission["daily_completed"] = 0L;
        mission["daily_resets"] = resets + 1;
        return ScriptedReply.Success(new JsonObject());
    }

    /// <summary>As many carriers as the mission asks (any number when it asks none), each the player's, of its level and race.</summary>
    private static void RequireCarriers(CommandContext context, JsonObject mission, IReadOnlyList<long> carrierIds)
    {
        long required = Number(context, mission, "carriers_required");
        if (carrierIds.Count == 0)
        {
            if (required > 0)
            {
                throw new Refusal("The mission needs " + required + " carriers");
            }

            return;
        }

        if (required > 0 && required != carrierIds.Count)
        {
            throw new Refusal("The mission needs " + required + " carriers, not " + carrierIds.Count);
        }

        long level = Number(context, mission, "carrier_level");
        string? race = SubtypeOf(Field(context, mission, "carrier_race"));
        var roster = context.Player.Json["march_carriers"] is JsonArray list ? list.OfType<JsonObject>().ToList() : [];
        foreach (long id in carrierIds)
        {
            JsonObject carrier = roster.FirstOrDefault(c => Long(c, "id") == id) ?? throw new Refusal("No carrier " + id);
            if (Long(carrier, "level") < level)
            {
                throw new Refusal("The carrier " + id + " is below level " + level);
            }

            // A roster entry names its race only where it differs from its carrier's definition.
            string? own = SubtypeOf(carrier["race"])
                ?? (context.Definitions.Get("carrier", Text(carrier, "subtype") ?? "", "race") is { ValueKind: System.Text.Json.JsonValueKind.Object } defined
                    && defined.TryGetProperty("subtype", out System.Text.Json.JsonElement named) ? named.GetString() : null);
            if (race != null && own != race)
            {
                throw new Refusal("The carrier " + id + " is not of the race " + race);
            }
        }
    }

    /// <summary>The reward and the two collection counters, and the mission leaves the list.</summary>
    private static void Finish(CommandContext context, JsonObject mission, int index)
    {
        RewardRules.Grant(context.Player, Field(context, mission, "reward") as JsonObject);
        AddCounter(context.Player, "missions_" + SubtypeOf(Field(context, mission, "category")) + "_collected", 1);
        AddCounter(context.Player, "missions_" + SubtypeOf(Field(context, mission, "rarity")) + "_collected", 1);
        Missions(context.Player).RemoveAt(index);
    }
}
