using System.Text.Json.Nodes;
using Zorvikar.LocalServer.World;
using static Zorvikar.LocalServer.Rules.CityModel;

namespace Zorvikar.LocalServer.Rules;

/// <summary>
/// The inbox records of the player's own progress ("player_notification" of type "progress"): a structure that
/// reached its next level ("structure_levelup" with its subtype, uid and level) and a research that did
/// ("research_levelup" with its subtype and level). The client files them as read, so they are kept read.
/// </summary>
internal static class ProgressReports
{
    public const string StructureLevelup = "structure_levelup";
    public const string ResearchLevelup = "research_levelup";

    /// <summary>Files the record of the research or structure's new level in the player's inbox and pushes it; call it under the player's lock.</summary>
    public static void LevelledUp(PlayerState player, JsonObject timed, bool structure, long at, Action<string, JsonObject?, long?, bool> push)
    {
        var data = new JsonArray(Pair("source", structure ? StructureLevelup : ResearchLevelup), Pair("subtype", Text(timed, "subtype")));
        if (structure)
        {
            data.Add(Pair("uid", Format(Long(timed, "uid"))));
        }

        data.Add(Pair("level", Format(Long(timed, "level"))));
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
