using System.Text.Json.Nodes;
using Zorvikar.LocalServer.World;
using static Zorvikar.LocalServer.Rules.CityModel;

namespace Zorvikar.LocalServer.Rules;

/// <summary>
/// The timed changes an alliance's state holds, read from its own due times: a help request lasts until the end of
/// the timer it was asked for ("_finish"), and then leaves the alliance's list.
/// </summary>
internal static class AllianceDueChanges
{
    /// <summary>What every member hears of a help request that is over.</summary>
    public const string HelpRemovedEvent = "alliance_help_remove";

    /// <summary>The earliest end of a help request the alliance holds, or <see cref="DueChanges.Never"/>; call it under the state's lock.</summary>
    public static long Next(JsonObject alliance)
    {
        long next = DueChanges.Never;
        foreach (JsonObject request in Requests(alliance))
        {
            if (Long(request, "_finish") is > 0 and var end)
            {
                next = Math.Min(next, end);
            }
        }

        return next;
    }

    /// <summary>Takes every help request whose timer has ended by <paramref name="at"/> off the list; answers their ids. Call it under the state's lock.</summary>
    public static List<long> Run(AllianceState alliance, long at)
    {
        List<JsonObject> ended = [.. Requests(alliance.Json).Where(request => Long(request, "_finish") is > 0 and var end && end <= at)];
        if (ended.Count > 0 && alliance.Json["help_requests"] is JsonArray requests)
        {
            ended.ForEach(request => requests.Remove(request));
        }

        return [.. ended.Select(request => Long(request, "id"))];
    }

    private static IEnumerable<JsonObject> Requests(JsonObject alliance) =>
        alliance["help_requests"] is JsonArray requests ? requests.OfType<JsonObject>() : [];
}
