using System.Text.Json.Nodes;
using static Zorvikar.LocalServer.Rules.CityModel;

namespace Zorvikar.LocalServer.Rules;

/// <summary>
/// The ids of the inbox records the server makes, one counter for every kind of record, so that no two records a
/// player holds share an id: the client marks them read and claims them by it.
/// </summary>
internal static class InboxRecordIds
{
    private static long last = 1_000_000;

    public static long Next() => Interlocked.Increment(ref last);

    /// <summary>
    /// Moves the counter past every record the stored player or alliance holds (an inbox, an alliance's log), so that
    /// a server started again on a stored world never gives a new record the id of a kept one.
    /// </summary>
    public static void KeepAbove(JsonObject holder)
    {
        long highest = 0;
        foreach (JsonObject record in holder["notifications"] is JsonArray notifications ? notifications.OfType<JsonObject>() : [])
        {
            highest = Math.Max(highest, Long(record, "id"));
        }

        long seen;
        do
        {
            seen = Volatile.Read(ref last);
        }
        while (seen < highest && Interlocked.CompareExchange(ref last, highest, seen) != seen);
    }
}
