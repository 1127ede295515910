using System.Text.Json;
using System.Text.Json.Nodes;
using Zorvikar.LocalServer.Game;
using Zorvikar.LocalServer.World;
using static Zorvikar.LocalServer.Rules.CityModel;

namespace Zorvikar.LocalServer.Rules;

/// <summary>
/// A refresh item ("new_missions_category1" to "3") used on the player: the missions of its category that have
/// not started give way to a fresh set of that category, as many as the player's VIP level generates. Missions
/// that run or wait to be collected stay, so a refresh never takes a reward away. A category the VIP level
/// generates none of is locked and refuses the item.
/// </summary>
internal static class MissionRefreshItemRules
{
    public const string ItemPrefix = "new_missions_";
    public const string Kind = "new_missions_category";

    public static ScriptedReply Refresh(CommandContext context, string subtype, int quantity)
    {
        if (quantity != 1)
        {
            throw new Refusal("One refresh item at a time, not " + quantity);
        }

        string category = subtype[ItemPrefix.Length..];
        if (!context.Definitions.Has("mission_category", category))
        {
            throw new Refusal("No mission category " + category);
        }

        long generated = Generated(context, category);
        if (generated < 1)
        {
            throw new Refusal("The category " + category + " is locked at the player's VIP level");
        }

        List<string> offered = [.. context.Definitions.SubtypesOf(MissionRules.MissionType).Where(mission =>
            CategoryOf(context, mission) == category && (context.Definitions.GetLong(MissionRules.MissionType, mission, "duration") ?? 0) >= 1)];
        if (offered.Count == 0)
        {
            throw new Refusal("No timed missions of the category " + category);
        }

        TakeItem(context.Player, subtype, 1);
        JsonArray missions = MissionRules.Missions(context.Player);
        // The missions held come last, so a refresh brings others where the data set has them.
        HashSet<string> held = [.. missions.OfType<JsonObject>().Select(mission => Text(mission, "subtype") ?? "")];
        offered = [.. offered.OrderBy(mission => held.Contains(mission))];
        for (int i = missions.Count - 1; i >= 0; i--)
        {
            if (missions[i] is JsonObject mission && Long(mission, "complete_ts") <= 0 && CategoryOf(context, mission) == category)
            {
                missions.RemoveAt(i);
            }
        }

        for (int i = 0; i < generated; i++)
        {
            missions.Add(new JsonObject { ["subtype"] = offered[i % offered.Count], ["complete_ts"] = 0L });
        }

        return ScriptedReply.SuccessWithData(new JsonObject { ["rewards"] = new JsonArray() });
    }

    /// <summary>
    /// How many missions of the category the player's VIP level generates: the player's own "vip_levels" by points,
    /// the first while no VIP time runs, each read with its definition; without levels, the category's own quantity.
    /// </summary>
    private static long Generated(CommandContext context, string category)
    {
        List<JsonObject> levels = (context.Player.Json["vip_levels"] as JsonArray)?.OfType<JsonObject>().ToList() ?? [];
        if (levels.Count == 0)
        {
            return context.Definitions.GetLong("mission_category", category, "quantity") ?? 1;
        }

        bool active = Long(context.Player.Json, "vip_expire_ts") > context.Now;
        long points = Long(context.Player.Json, "vip_points");
        JsonObject level = active ? levels.LastOrDefault(l => Required(context, l) <= points) ?? levels[0] : levels[0];
        JsonNode? generate = level["mission_generate"]
            ?? (context.Definitions.Get("vip_level", Text(level, "subtype") ?? "", "mission_generate") is { ValueKind: JsonValueKind.Array } defined
                ? JsonNode.Parse(defined.GetRawText())
                : null);
        JsonObject? entry = (generate as JsonArray)?.OfType<JsonObject>().FirstOrDefault(e => Text(e, "subtype") == category);
        return entry == null ? 0 : Long(entry, "quantity");
    }

    private static long Required(CommandContext context, JsonObject level) =>
        level["points_required"] is JsonValue own && own.TryGetValue(out long value)
            ? value
            : context.Definitions.GetLong("vip_level", Text(level, "subtype") ?? "", "points_required") ?? 0;

    private static string? CategoryOf(CommandContext context, string mission) =>
        context.Definitions.Get(MissionRules.MissionType, mission, "category") is { ValueKind: JsonValueKind.Object } found
        && found.TryGetProperty("subtype", out JsonElement subtype) ? subtype.GetString() : null;

    private static string? CategoryOf(CommandContext context, JsonObject mission) =>
        MissionRules.Field(context, mission, "category") is JsonObject found ? Text(found, "subtype") : null;
}
