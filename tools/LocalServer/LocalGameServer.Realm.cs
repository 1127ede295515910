using System.Text.Json.Nodes;
using Zorvikar.LocalServer.Game;

namespace Zorvikar.LocalServer;

/// <summary>The "realm" packets: each realm's changes go to the logged-in connections watching that realm.</summary>
public sealed partial class LocalGameServer
{
    /// <summary>
    /// Sends each change, in order, as one "realm" packet to every logged-in connection that watches its realm;
    /// answers how many packets were sent.
    /// </summary>
    internal async Task<int> PushRealmChangesAsync(IReadOnlyList<(long Realm, JsonObject Change)> changes)
    {
        if (changes.Count == 0)
        {
            return 0;
        }

        int sent = 0;
        IReadOnlyList<LocalServerConnection> connections = OpenConnections;
        foreach (var (realm, change) in changes)
        {
            string text = new JsonObject { ["type"] = "realm", ["data"] = change.DeepClone() }.ToJsonString();
            foreach (LocalServerConnection connection in connections.Where(c => c.IsLoggedIn && c.WatchedRealms.Contains(realm)))
            {
                sent += await connection.SendTextAsync(text) ? 1 : 0;
            }
        }

        return sent;
    }
}
