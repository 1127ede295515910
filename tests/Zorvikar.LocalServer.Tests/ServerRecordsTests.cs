using System.Text.Json.Nodes;

namespace Zorvikar.LocalServer.Tests;

/// <summary>
/// What a server keeps of a long session: every line, call and answer where the records are kept, for tests to read;
/// nothing where they are not, as a server that runs for the whole session keeps them, while its waits still wake.
/// </summary>
public sealed class ServerRecordsTests
{
    private const int Commands = 400;
    private const string Load = "/player/load?fields%5B%5D=uid";

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task ALongSessionOfCommandsIsRecordedOnlyWhereTheRecordsAreKept(bool keep)
    {
        await using var server = new LocalGameServer(new LocalGameServerOptions { KeepRecords = keep });
        server.Start();
        await using (var client = await DeviceAuthClient.LogInAsync(server))
        {
            for (int id = 1; id <= Commands; id++)
            {
                await client.SendAsync($"call {id} {Load}");
                await AnswerToAsync(client, id);
            }

            await server.WaitForLoginAsync();
        }

        // The close wakes a waiter whether or not anything is kept.
        await server.WaitUntilAsync(() => server.OpenConnections.Count == 0);

        int kept = keep ? Commands : 0;
        Assert.Equal(Commands + 1, server.ReceivedLineCount);
        Assert.Equal(keep ? Commands + 1 : 0, server.ReceivedLines.Count);
        Assert.Equal(kept, server.Calls.Count);
        Assert.Equal(kept, server.Answers.Count);
        Assert.Equal(keep ? 1 : 0, server.Logins.Count);
        Assert.Equal(keep ? 1 : 0, server.DeviceAuths.Count);
        Assert.Equal(keep ? 1 : 0, server.Connections.Count);
        Assert.Equal(keep, server.HttpRequests.Count > 0);
    }

    // The call's answer, past any event the server pushes before it.
    private static async Task AnswerToAsync(RawGameClient client, int id)
    {
        for (JsonObject reply = await client.ReceiveJsonAsync(); ; reply = await client.ReceiveJsonAsync())
        {
            if ((int?)reply["data"]?["request_id"] == id)
            {
                Assert.Equal("success", (string?)reply["type"]);
                return;
            }
        }
    }
}
