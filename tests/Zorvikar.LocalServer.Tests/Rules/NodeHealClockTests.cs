using System.Text.Json.Nodes;

namespace Zorvikar.LocalServer.Tests.Rules;

/// <summary>
/// A territory node below its full life on the server's clock: it heals by the health a minute at each whole minute,
/// up to its full life, with no command sent; the alliance's time of record moves to the minute it healed at.
/// </summary>
public sealed class NodeHealClockTests : IAsyncLifetime
{
    private const long Alliance = 77;
    private const long Worn = 1;
    private const long Low = 2;

    private readonly ManualTimeProvider clock = new();
    private LocalGameServer? server;

    public Task InitializeAsync() => Task.CompletedTask;

    public async Task DisposeAsync()
    {
        if (server is not null)
        {
            await CheckedServer.StopAsync(server);
        }
    }

    [Fact]
    public async Task ANodeHealsAtEachWholeMinuteUpToItsFullLife()
    {
        server = CheckedServer.New(new LocalGameServerOptions { TimeProvider = clock });
        server.Start();
        long minute = server.UnixNow / 60 * 60;
        long made = minute + 10;
        clock.Advance(TimeSpan.FromSeconds(made - server.UnixNow));
        server.World.AddAlliance(new JsonObject
        {
            ["uid"] = Alliance, ["name"] = "Healers", ["last_updated_ts"] = made,
            ["nodes"] = new JsonArray(Node(Worn, life: 750), Node(Low, life: 100)),
        });

        await At(minute + 59);
        Assert.Equal((750, 100), Lives());

        await At(minute + 60);
        Assert.Equal((800, 150), Lives());
        Assert.Equal(minute + 60, (long)server.World.FindAlliance(Alliance)!.Copy()["last_updated_ts"]!);

        await At(minute + 119);
        Assert.Equal((800, 150), Lives());

        // Five minutes of fifty make the first whole; an hour more, caught up in one wake, the second.
        await At(minute + 300);
        Assert.Equal((1000, 350), Lives());

        await At(minute + 300 + 3600);
        Assert.Equal((1000, 1000), Lives());
    }

    private static JsonObject Node(long uid, long life) => new()
    {
        ["type"] = "territory_node", ["subtype"] = "headquarters", ["uid"] = uid, ["x"] = 10 + uid, ["y"] = 10, ["level"] = 1,
        ["life"] = life, ["max_life"] = 1000,
    };

    private async Task At(long moment)
    {
        clock.Advance(TimeSpan.FromSeconds(moment - server!.UnixNow));
        await server.SettleAsync();
    }

    private (long, long) Lives()
    {
        JsonArray nodes = server!.World.FindAlliance(Alliance)!.Copy()["nodes"]!.AsArray();
        long Life(long uid) => (long)nodes.OfType<JsonObject>().Single(node => (long)node["uid"]! == uid)["life"]!;
        return (Life(Worn), Life(Low));
    }
}
