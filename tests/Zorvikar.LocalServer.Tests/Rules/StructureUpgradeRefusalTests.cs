/*
 * Checks that a second upgrade command is refused while a first one is still running, for the same
 * structure and for another one. Each test has its own server and first starts a valid upgrade of
 * structure 6002, which must succeed or the refusal would prove nothing.
 */
using System.Text.Json.Nodes;
using Zorvikar.LocalServer.World;

namespace Zorvikar.LocalServer.Tests.Rules;

/// <summary>An upgrade the server's copy cannot take: the structure upgrading already, or every builder busy.</summary>
public sealed class StructureUpgradeRefusalTests : IAsyncLifetime
{
    private readonly LocalGameServer server = CheckedServer.New();

    public Task InitializeAsync()
    {
        server.Start();
        return Task.CompletedTask;
    }

    public Task DisposeAsync() => CheckedServer.StopAsync(server);

    private PlayerState Player => server.World.FindPlayer(1001)!;

    [Fact]
    public async Task AFarmUpgradingAlreadyIsRefusedAndKeepsItsTimer()
    {
        await using var client = await RuleCall.LogInAsync(server);
        JsonObject started = await client.SendAsync("/structure/upgrade?structure_uid=6002&current_level=2");
        Assert.Equal("success", (string?)started["type"]);

        // The farm is still at level 2 while its timer runs, so current_level is right and the
        // refusal comes from the running upgrade.
        await client.SendRefusedAsync("/structure/upgrade?structure_uid=6002&current_level=2", 10051, Player);
    }

    [Fact]
    public async Task WithTheOneBuilderBusyASecondUpgradeIsRefused()
    {
        await using var client = await RuleCall.LogInAsync(server);
        JsonObject started = await client.SendAsync("/structure/upgrade?structure_uid=6002&current_level=2");
        Assert.Equal("success", (string?)started["type"]);

        // Structure 6003 is idle and its level is given correctly, which leaves the busy builder
        // as the reason.
        await client.SendRefusedAsync("/structure/upgrade?structure_uid=6003&current_level=1", 10051, Player);
    }
}
