using System.Runtime.CompilerServices;
using System.Text.Json.Nodes;
using Zorvikar.LocalServer.World;

namespace Zorvikar.LocalServer.Tests.Rules;

/// <summary>
/// The local server every rule test runs against: each state a rule (or a test's update) stores is checked
/// against the served data set's schema as it is stored, and stopping the server fails the test with every
/// fault found, each with the state and the command that wrote it.
/// </summary>
internal static class CheckedServer
{
    private static readonly ConditionalWeakTable<LocalGameServer, List<string>> Faults = new();

    /// <summary>
    /// How long a rule test's connection may take to log in: no test of a rule is about the login's deadline, which on
    /// the machine's clock a loaded machine runs out while the test's client waits to be scheduled.
    /// </summary>
    public static readonly TimeSpan PatientLogin = TimeSpan.FromHours(1);

    public static LocalGameServer New(LocalGameServerOptions? options = null)
    {
        var server = new LocalGameServer(options ?? new LocalGameServerOptions { LoginTimeout = PatientLogin });
        var schema = StateSchema.Load(Path.Combine(server.Options.DataDirectory, "schema.json"));
        var faults = new List<string>();
        Faults.Add(server, faults);
        server.World.Storing = write =>
        {
            string type = write.State is AllianceState ? "alliance" : "player";
            List<string> found = schema.CheckWritten(type, write.Before, write.After, write.Keys);
            lock (faults)
            {
                faults.AddRange(found.Select(fault => $"{type} {write.State.Uid}, written by {write.By}: {fault}"));
            }
        };
        return server;
    }

    /// <summary>Stops the server, then fails when anything stored broke the schema.</summary>
    public static async Task StopAsync(LocalGameServer server)
    {
        await server.StopAsync();
        Assert.True(Faults.TryGetValue(server, out List<string>? faults), "The server was not made by CheckedServer.New, so nothing checked what its rules wrote.");
        string[] found;
        lock (faults)
        {
            found = [.. faults.Distinct(StringComparer.Ordinal)];
        }

        Assert.True(found.Length == 0, "What was stored breaks the data set's schema:\n" + string.Join("\n", found));
    }
}
