using Zorvikar.LocalServer;

namespace Zorvikar.Integration.Tests;

/// <summary>
/// Every command line the rigs' servers were sent, appended to the file ZORVIKAR_RECORD_CALLS names (nothing
/// without it): a run of these tests so recorded is what the local server's tests replay, each line on a world
/// of its own, to show that a restart keeps what the server answered (their "RecordedCommandLines.txt").
/// </summary>
internal static class CallRecording
{
    public const string Variable = "ZORVIKAR_RECORD_CALLS";

    private static readonly Lock Gate = new();

    public static void Append(LocalGameServer server)
    {
        if (Environment.GetEnvironmentVariable(Variable) is not { Length: > 0 } path)
        {
            return;
        }

        string[] lines = [.. server.Calls.Select(call => call.Params.Length == 0 ? call.Path : call.Path + "?" + call.Params)];
        lock (Gate)
        {
            File.AppendAllLines(path, lines);
        }
    }
}
