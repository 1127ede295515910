/*
 * Turns a top list reply into leaderboard arguments without keeping any state. Read takes the
 * position and the results by path, checks that the type is allowed for the kind of list asked
 * for, and then lets IsAllianceList decide whether the records are built as alliances or as
 * players.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Documents.Alliances;
using Zorvikar.Client.Data.Documents.Players;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Framework.Json;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>Reads a top list reply into the leaderboard arguments.</summary>
internal static class RankingReader
{
    private static readonly JsonPath PositionPath = new("data", "position");
    private static readonly JsonPath ResultsPath = new("data", "results");

    /// <summary>
    /// The range test relies on the enum's order: a value placed between its two ends counts as an
    /// alliance list.
    /// </summary>
    public static bool IsAllianceList(RealmTopListType type) =>
        type is RealmTopListType.AlliancePower or RealmTopListType.AllianceTerritory or RealmTopListType.AllianceLandmarkHeld
            || (type >= RealmTopListType.AllianceHelpGranted && type <= RealmTopListType.AllianceLastTerritoryPoints);

    /// <summary>The list of the reply; null (logged) when the results are no array or the type is not handled.</summary>
    public static LeaderboardEventArgs? Read(BaseTask task, RealmTopListType type, JsonNode? reply, bool friends)
    {
        // A missing or non-integer position becomes -1 and does not reject the reply.
        int position = PositionPath.Get(reply) is JsonValue value && value.TryGetValue(out int read) ? read : -1;
        if (ResultsPath.Get(reply) is not JsonArray results)
        {
            FrameworkLogger.Message("Request data invalid: Toplist");
            return null;
        }

        // A friends list allows just three player types, so AlliancePower with friends set is
        // logged and gives null.
        bool handled = friends
            ? type is RealmTopListType.PlayerPower or RealmTopListType.PlayerCombatWins or RealmTopListType.PlayerPlatinumTiers
            : type >= RealmTopListType.PlayerPower && type <= RealmTopListType.AllianceLastTerritoryPoints;
        if (!handled)
        {
            FrameworkLogger.Error("Unhandled realm top list type: " + type);
            return null;
        }

        return IsAllianceList(type)
            ? new LeaderboardEventArgs(task, type, position, task.GetList<Alliance, AllianceMold>(results))
            : new LeaderboardEventArgs(task, type, position, task.GetList<Player, PlayerMold>(results));
    }
}
