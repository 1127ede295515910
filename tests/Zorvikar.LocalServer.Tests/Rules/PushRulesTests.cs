/*
 * Drives the push commands through a logged-in client and checks each outcome in the stored state
 * of player 1001 as well as in the reply. xUnit makes a new instance of the class for each test
 * case, so each case starts its own server in InitializeAsync and stops it in DisposeAsync, and no
 * device state passes between them. Device() finds the record that the first test checks.
 */
using System.Text.Json.Nodes;

namespace Zorvikar.LocalServer.Tests.Rules;

/// <summary>The active device's pushes: switched on and off once each way, and their two masks taken only while they are on.</summary>
public sealed class PushRulesTests : IAsyncLifetime
{
    private readonly LocalGameServer server = CheckedServer.New();

    public Task InitializeAsync()
    {
        server.Start();
        return Task.CompletedTask;
    }

    public Task DisposeAsync() => CheckedServer.StopAsync(server);

    [Fact]
    public async Task PushesGoOnThenTakeBothMasksWholeThenGoOff()
    {
        await using var client = await RuleCall.LogInAsync(server);

        Assert.Null(RuleCall.Error(await client.SendAsync("/player/enable_push")));
        Assert.True((bool?)Device()["push_enabled"]);
        Assert.Null(RuleCall.Error(await client.SendAsync("/player/set_push_preferences?push_preferences=1024&push_preferences_extra=2048")));
        Assert.Equal((1024L, 2048L), ((long?)Device()["push_preferences"], (long?)Device()["push_preferences_extra"]));
        Assert.Null(RuleCall.Error(await client.SendAsync("/player/disable_push")));

        Assert.False((bool?)Device()["push_enabled"]);
        // Switching pushes off leaves the masks alone: the 1024 set earlier is still stored.
        Assert.Equal(1024L, (long?)Device()["push_preferences"]);
        Assert.Empty(server.Violations);
    }

    [Theory]
    [InlineData("/player/disable_push")]
    [InlineData("/player/set_push_preferences?push_preferences=1&push_preferences_extra=0")]
    public async Task WhilePushesAreOffTurningThemOffOrChangingTheMasksIsRefusedAndChangesNothing(string call)
    {
        await using var client = await RuleCall.LogInAsync(server);

        // No enable_push comes first, so both cases rely on pushes being off after a fresh login.
        await client.SendRefusedAsync(call, 10051, server.World.FindPlayer(1001)!);
    }

    [Fact]
    public async Task TurningPushesOnTwiceIsRefusedTheSecondTime()
    {
        await using var client = await RuleCall.LogInAsync(server);
        Assert.Null(RuleCall.Error(await client.SendAsync("/player/enable_push")));

        await client.SendRefusedAsync("/player/enable_push", 10051, server.World.FindPlayer(1001)!);
    }

    /// <summary>
    /// Looks the device up again at each call, so every check sees the state after the latest
    /// command. Single throws unless exactly one device is active.
    /// </summary>
    private JsonObject Device() =>
        (server.World.FindPlayer(1001)!.Copy()["devices"] as JsonArray)!.OfType<JsonObject>().Single(d => (bool?)d["active"] == true);
}
