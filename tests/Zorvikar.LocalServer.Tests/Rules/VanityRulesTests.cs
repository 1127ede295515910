using System.Text.Json.Nodes;
using Zorvikar.LocalServer.World;

namespace Zorvikar.LocalServer.Tests.Rules;

/// <summary>Decorations on a data set that has one, a flowerbed of one cell.</summary>
public sealed class VanityRulesTests : IAsyncLifetime
{
    private DataSetCopy data = null!;
    private LocalGameServer server = null!;

    private PlayerState Player => server.World.FindPlayer(1001)!;

    public Task InitializeAsync()
    {
        data = DataSetCopy.Make(documents => documents["vanity_structure"] = new JsonObject
        {
            ["width"] = 1,
            ["height"] = 1,
            ["_subtypes"] = new JsonObject { ["flowerbed"] = new JsonArray() },
        });
        server = CheckedServer.New(new LocalGameServerOptions { DataDirectory = data.Folder });
        server.Start();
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
            data.Dispose();
        }
    }

    [Fact]
    public async Task PiecesArePlacedMovedOntoEachOthersCellsAndTakenAway()
    {
        await using var client = await RuleCall.LogInAsync(server);
        const string Common = "city_uid=5001&vanity_structure_subtype=flowerbed";

        Assert.Equal("success", (string?)(await client.SendAsync($"/city/build_vanity?{Common}&x%5B%5D=6&y%5B%5D=6&x%5B%5D=7&y%5B%5D=6"))["type"]);
        Assert.Equal("6:6,7:6", Coordinates());
        Assert.Equal("success", (string?)(await client.SendAsync(
            $"/city/move_vanity?{Common}&demolish_x%5B%5D=6&demolish_y%5B%5D=6&build_x%5B%5D=7&build_y%5B%5D=6&demolish_x%5B%5D=7&demolish_y%5B%5D=6&build_x%5B%5D=6&build_y%5B%5D=6"))["type"]);
        Assert.Equal("7:6,6:6", Coordinates());
        Assert.Equal("success", (string?)(await client.SendAsync($"/city/demolish_vanity?{Common}&x%5B%5D=6&y%5B%5D=6"))["type"]);
        Assert.Equal("7:6", Coordinates());
    }

    [Theory]
    [InlineData("/city/build_vanity?city_uid=5001&vanity_structure_subtype=statue&x%5B%5D=6&y%5B%5D=6", 10051)]
    [InlineData("/city/build_vanity?city_uid=5001&vanity_structure_subtype=flowerbed&x%5B%5D=0&y%5B%5D=0", 10051)]
    [InlineData("/city/build_vanity?city_uid=5001&vanity_structure_subtype=flowerbed&x%5B%5D=6", 10003)]
    [InlineData("/city/demolish_vanity?city_uid=5001&vanity_structure_subtype=flowerbed&x%5B%5D=6&y%5B%5D=6", 10051)]
    [InlineData("/city/move_vanity?city_uid=5001&vanity_structure_subtype=flowerbed&demolish_x%5B%5D=6&demolish_y%5B%5D=6&build_x%5B%5D=7&build_y%5B%5D=7", 10051)]
    public async Task ABadDecorationCommandIsRefusedWithItsCodeAndChangesNothing(string call, int code)
    {
        await using var client = await RuleCall.LogInAsync(server);

        await client.SendRefusedAsync(call, code, Player);
    }

    private string? Coordinates() =>
        (string?)Player.Copy()["cities"]![0]!["vanity_structures"]!.AsArray().Single(v => (string?)v!["subtype"] == "flowerbed")!["coordinates"];
}
