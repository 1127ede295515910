using System.Text.Json.Nodes;
using Zorvikar.LocalServer.World;
using static Zorvikar.LocalServer.Rules.CityModel;

namespace Zorvikar.LocalServer.Rules;

/// <summary>
/// The inbox records of the player's own progress ("player_notification" of type "progress"): a structure that
/// reached its next level ("structure_levelup" with its subtype, uid and level) and a research that did
/// ("research_levelup" with its subtype and level), and a production queue that delivered its troops
/// ("production_complete" with its city, queue and last troops). The client files them as read, so they are kept read.
/// </summary>
internal static class ProgressReports
{
    public const string StructureLevelup = "structure_levelup";
    public const string ResearchLevelup = "research_levelup";
    public const string ProductionComplete = "production_complete";

    /// <summary>Files the record of the research or structure's new level in the player's inbox and pushes it; call it under the player's lock.</summary>
    public static void LevelledUp(PlayerState player, JsonObject timed, bool structure, long at, Action<string, JsonObject?, long?, bool> push)
    {
        var data = new JsonArray(Pair("source", structure ? StructureLevelup : ResearchLevelup), Pair("subtype", Text(timed, "subtype")));
        if (structure)
        {
            data.Add(Pair("uid", Format(Long(timed, "uid"))));
        }

        data.Add(Pair("level", Format(Long(timed, "level"))));
        File(player, data, at, push);
    }

    /// <summary>Files the record of the queue's delivered troops in the player's inbox and pushes it; call it under the player's lock.</summary>
    public static void ProductionCompleted(PlayerState player, JsonObject city, JsonObject queue, string lastUnit, long at, Action<string, JsonObject?, long?, bool> push) =>
        File(player, new JsonArray(Pair("source", ProductionComplete), Pair("city_uid", Format(Long(city, "uid"))),
            Pair("productionqueue_subtype", Text(queue, "subtype")), Pair("last_unit_subtype", lastUnit)), at, push);

    private static void File(PlayerState player, JsonArray data, long at, Action<string, JsonObject?, long?, bool> push)
    {
        var record = new JsonObject { ["id"] = InboxRecordIds.Next(), ["subtype"] = "progress", ["sent_ts"] = at, ["read"] = true, ["data"] = data };
        if (player.Json["notifications"] is not JsonArray inbox)
        {
            player.Json["notifications"] = inbox = [];
        }

        inbox.Add(record.DeepClone());
        push("player_notification", new JsonObject { ["notification"] = record }, player.Uid, true);
    }

    private static JsonObject Pair(string key, string value) => new() { ["key"] = key, ["value"] = value };
}
