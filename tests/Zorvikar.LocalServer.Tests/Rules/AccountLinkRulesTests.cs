using System.Text.Json.Nodes;
using Zorvikar.LocalServer.World;

namespace Zorvikar.LocalServer.Tests.Rules;

/// <summary>Links of outside identities, checked against the data set's schema as they are stored.</summary>
public sealed class AccountLinkRulesTests : IAsyncLifetime
{
    private readonly LocalGameServer server = CheckedServer.New();

    private PlayerState Caller => server.World.FindPlayer(1001)!;

    public Task InitializeAsync()
    {
        server.Start();
        return Task.CompletedTask;
    }

    public Task DisposeAsync() => CheckedServer.StopAsync(server);

    [Fact]
    public async Task ALinkStoresTheIdAndTheRewardFlagTheSchemaNames()
    {
        await using var client = await RuleCall.LogInAsync(server);

        JsonObject reply = await client.SendAsync("/player/thirdparty_register?type=facebook_id&oauth_token=standin-signin%3Afacebook");

        Assert.Equal("facebook_id-1001", (string?)reply["data"]!["value"]);
        Assert.Equal(("facebook_id-1001", true), ((string?)Caller.Copy()["facebook_id"], (bool?)Caller.Copy()["thirdparty_linked"]));
    }
}
