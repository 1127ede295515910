/*
 * Checks how decorations are placed, moved and removed, using a data set and a city prepared for
 * these tests alone. InitializeAsync makes the edited copy of the data, builds a server on it,
 * writes the city's records and only then starts listening, so a client meets the finished state.
 * The tests send build, move and demolish commands and read the result through Coordinates, which
 * returns the stored text of x:y pairs. DisposeAsync stops the server before it removes the data
 * copy.
 */
using System.Text.Json.Nodes;
using Zorvikar.LocalServer.World;

namespace Zorvikar.LocalServer.Tests.Rules;

/// <summary>
/// Decorations of one cell on a data set of three kinds: a flowerbed the city may place two of (its document's
/// allowance), a shrub it may place one of (its own record's, over its document's five) and a hedge it has not
/// unlocked (no record in the city).
/// </summary>
public sealed class VanityRulesTests : IAsyncLifetime
{
    private DataSetCopy data = null!;
    private LocalGameServer server = null!;

    private PlayerState Player => server.World.FindPlayer(1001)!;

    public Task InitializeAsync()
    {
        // The document goes into the copy before the server is built on that folder. Its
        // quantities are the general allowances, which a city's own record may override.
        data = DataSetCopy.Make(documents => documents["vanity_structure"] = new JsonObject
        {
            ["width"] = 1,
            ["height"] = 1,
            ["_subtypes"] = new JsonObject
            {
                ["flowerbed"] = new JsonObject { ["quantity"] = 2 },
                ["shrub"] = new JsonObject { ["quantity"] = 5 },
                ["hedge"] = new JsonObject { ["quantity"] = 20 },
            },
        });
        server = CheckedServer.New(new LocalGameServerOptions { DataDirectory = data.Folder });
        // The flowerbed record has no quantity, so the document's 2 applies, while the shrub's own
        // 1 wins over the document's 5. With no hedge record at all, the document's 20 gives the
        // city nothing.
        server.World.Update(server.World.FindOrMakePlayer(1001)!, state => state["cities"]![0]!["vanity_structures"] = new JsonArray(
            new JsonObject { ["subtype"] = "flowerbed" },
            new JsonObject { ["subtype"] = "shrub", ["quantity"] = 1 }));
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
            // Runs even when stopping the server throws, so a failed stop does not leave the
            // copied data behind.
            data.Dispose();
        }
    }

    [Fact]
    public async Task PiecesArePlacedMovedOntoEachOthersCellsAndTakenAway()
    {
        await using var client = await RuleCall.LogInAsync(server);
        const string Common = "city_uid=5001&vanity_structure_subtype=flowerbed";

        // The x and y lists are paired by position, so x 6, 7 with y 6, 6 means the cells 6:6 and
        // 7:6.
        Assert.Equal("success", (string?)(await client.SendAsync($"/city/build_vanity?{Common}&x%5B%5D=6&y%5B%5D=6&x%5B%5D=7&y%5B%5D=6"))["type"]);
        Assert.Equal("6:6,7:6", Coordinates());
        // Swaps two pieces in one command: 6:6 goes to 7:6 and 7:6 goes to 6:6. Each target is
        // occupied when the command arrives, so checking the moves one by one against the old
        // layout would refuse it. The stored order shows that each piece keeps its place in the
        // list.
        Assert.Equal("success", (string?)(await client.SendAsync(
            $"/city/move_vanity?{Common}&demolish_x%5B%5D=6&demolish_y%5B%5D=6&build_x%5B%5D=7&build_y%5B%5D=6&demolish_x%5B%5D=7&demolish_y%5B%5D=6&build_x%5B%5D=6&build_y%5B%5D=6"))["type"]);
        Assert.Equal("7:6,6:6", Coordinates());
        Assert.Equal("success", (string?)(await client.SendAsync($"/city/demolish_vanity?{Common}&x%5B%5D=6&y%5B%5D=6"))["type"]);
        Assert.Equal("7:6", Coordinates());
    }

    [Theory]
    [InlineData("flowerbed", 2)]
    [InlineData("shrub", 1)]
    public async Task PiecesArePlacedUpToTheCitysAllowanceOfTheirKindAndNoFurther(string subtype, int allowed)
    {
        await using var client = await RuleCall.LogInAsync(server);

        // Each piece gets a cell of its own, from 6:6 onwards. The refused one below aims at 9:9,
        // which the loop has not used, so the allowance and not an occupied cell is what stops it.
        for (int x = 0; x < allowed; x++)
        {
            Assert.Equal("success", (string?)(await client.SendAsync($"/city/build_vanity?city_uid=5001&vanity_structure_subtype={subtype}&x%5B%5D={6 + x}&y%5B%5D=6"))["type"]);
        }

        await client.SendRefusedAsync($"/city/build_vanity?city_uid=5001&vanity_structure_subtype={subtype}&x%5B%5D=9&y%5B%5D=9", 10051, Player);
    }

    /// <summary>
    /// Orders are refused as a whole: of three flowerbeds two would fit the allowance, yet none may
    /// be placed. The same holds for two shrubs against an allowance of one. An x without its y is
    /// a malformed call and gets 10003, while the other rows are well formed and get 10051. The
    /// demolish and move rows fail because no piece stands at 6:6 yet.
    /// </summary>
    [Theory]
    [InlineData("/city/build_vanity?city_uid=5001&vanity_structure_subtype=hedge&x%5B%5D=6&y%5B%5D=6", 10051)]
    [InlineData("/city/build_vanity?city_uid=5001&vanity_structure_subtype=flowerbed&x%5B%5D=6&y%5B%5D=6&x%5B%5D=7&y%5B%5D=6&x%5B%5D=8&y%5B%5D=6", 10051)]
    [InlineData("/city/build_vanity?city_uid=5001&vanity_structure_subtype=shrub&x%5B%5D=6&y%5B%5D=6&x%5B%5D=7&y%5B%5D=6", 10051)]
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

    /// <summary>
    /// Null when the flowerbed record has no coordinates yet. Single makes the test fail if
    /// building ever adds a second flowerbed record instead of extending the first.
    /// </summary>
    private string? Coordinates() =>
        (string?)Player.Copy()["cities"]![0]!["vanity_structures"]!.AsArray().Single(v => (string?)v!["subtype"] == "flowerbed")!["coordinates"];
}
