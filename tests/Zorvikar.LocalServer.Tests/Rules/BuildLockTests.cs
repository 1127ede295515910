/*
 * Races twenty instant farm builds from two connections against money for five, so that a price
 * checked and paid in separate steps would show up as a sixth farm or a debt. The setup makes a
 * data set copy with room for the farms, starts a server on it and fixes the price for the player.
 * The test then sends everything, reads everything, and checks replies, money, farms and uids
 * against each other.
 */
using System.Text.Json.Nodes;

namespace Zorvikar.LocalServer.Tests.Rules;

/// <summary>Builds of one player from two connections at once, on a data set whose headquarters allows many farms.</summary>
public sealed class BuildLockTests : IAsyncLifetime
{
    private DataSetCopy data = null!;
    private LocalGameServer server = null!;

    public Task InitializeAsync()
    {
        data = DataSetCopy.Make(documents =>
        {
            foreach (JsonNode? level in documents["structure"]!["_subtypes"]!["headquarters"]!["levels"]!.AsArray())
            {
                // Levels without allowances are passed over. Single throws when a list has no farm
                // entry or two, so an unfit data set stops the setup here and not later in the
                // counts.
                if (level?["structure_allowances"] is JsonArray allowances)
                {
                    allowances.OfType<JsonObject>().Single(a => (string?)a["target_subtype"] == "farm")["quantity"] = 50;
                }
            }
        });
        server = CheckedServer.New(new LocalGameServerOptions { DataDirectory = data.Folder });
        server.Start();

        // Without a level ladder no instant-finish allowance comes off a farm's time, so each build costs the same 100.
        server.World.Update(server.World.FindOrMakePlayer(1001)!, state => state.Remove("vip_levels"));
        return Task.CompletedTask;
    }

    public async Task DisposeAsync()
    {
        try
        {
            await CheckedServer.StopAsync(server);
        }
        finally
        {
            // Comes after the stop because the server runs on this folder, and in a finally so
            // that the copy is let go even when stopping throws.
            data.Dispose();
        }
    }

    [Fact]
    public async Task TwentyInstantBuildsFromTwoConnectionsWithThePriceOfFiveBuildFive()
    {
        await using var first = await DeviceAuthClient.LogInAsync(server);
        await using var second = await DeviceAuthClient.LogInAsync(server);

        // Replies are read only after all twenty commands are out, so the two connections' builds
        // can overlap in the server.
        await Task.WhenAll(SendTenAsync(first, 0), SendTenAsync(second, 10));
        var replies = (await Task.WhenAll(ReceiveTenAsync(first), ReceiveTenAsync(second))).SelectMany(r => r).ToList();

        Assert.Equal(5, replies.Count(r => (string?)r["type"] == "success"));
        Assert.Equal(15, replies.Count(r => (int?)r["error"] == 10051));
        var player = server.World.FindPlayer(1001)!;
        Assert.Equal(0, player.Read(_ => player.CurrencyQuantity("currency1")));
        // The one farm the city starts with and the five built.
        Assert.Equal(6, player.Copy()["cities"]![0]!["structures"]!.AsArray().Count(s => (string?)s!["subtype"] == "farm"));
        // Two builds given the same uid would bring this below five.
        Assert.Equal(5, replies.Where(r => r["data"]?["uid"] is not null).Select(r => (long)r["data"]!["uid"]!).Distinct().Count());
    }

    private static async Task SendTenAsync(RawGameClient client, int offset)
    {
        for (int id = 1; id <= 10; id++)
        {
            // Twenty free cells of the city's open middle, in two rows of ten.
            int index = offset + id - 1;
            // With offset 10 and id 3 the index is 12, which gives x = -6 and y = 8. The offsets 0
            // and 10 keep the connections on different rows, so no build is refused for a cell the
            // other took.
            int x = -10 + (2 * (index % 10));
            int y = 6 + (2 * (index / 10));
            await client.SendAsync($"call {id} /city/instant_build?city_uid=5001&structure_subtype=farm&x={x}&y={y}");
        }
    }

    private static async Task<List<JsonObject>> ReceiveTenAsync(RawGameClient client)
    {
        var replies = new List<JsonObject>();
        for (int i = 0; i < 10; i++)
        {
            replies.Add(await client.ReceiveJsonAsync());
        }

        return replies;
    }
}
