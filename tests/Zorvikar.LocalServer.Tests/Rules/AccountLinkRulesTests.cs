/*
 * Plays the commands that link, move and remove outside identities through a logged-in game
 * client, then checks both the replies and the stored players. InitializeAsync gives player 1002
 * the identity alice before any client logs in; the caller is player 1001 on device-1. Registering
 * alice therefore meets a conflict, while bob is free to link. A conflict is settled by a second
 * command that carries the code from the first reply and the chosen action.
 */
using System.Text.Json.Nodes;
using Zorvikar.LocalServer.Rules;
using Zorvikar.LocalServer.World;

namespace Zorvikar.LocalServer.Tests.Rules;

/// <summary>
/// Links of outside identities, checked against the data set's schema as they are stored. Named identities: one no player holds links to the caller; one player 1002 holds answers that
/// player and a match code, with which the caller's device moves to 1002 or the identity moves to the caller.
/// </summary>
public sealed class AccountLinkRulesTests : IAsyncLifetime
{
    /// <summary>
    /// Decoded, the token reads standin-signin:facebook:alice, and its last part names the
    /// identity. The first test leaves that part out.
    /// </summary>
    private const string Alice = "oauth_token=standin-signin%3Afacebook%3Aalice";
    private readonly LocalGameServer server = CheckedServer.New();

    private PlayerState Caller => server.World.FindPlayer(1001)!;

    /// <summary>
    /// Makes player 1002 on first use, so the setup below needs no second login.
    /// </summary>
    private PlayerState Owner => server.World.FindOrMakePlayer(1002)!;

    public Task InitializeAsync()
    {
        server.Start();
        // The id comes from the same rule class the command uses, so the stored facebook_id-alice
        // equals what registering alice looks for.
        server.World.Update(Owner, json => json["facebook_id"] = AccountLinkRules.LinkedIdOf("facebook_id", "alice"));
        return Task.CompletedTask;
    }

    public Task DisposeAsync() => CheckedServer.StopAsync(server);

    [Fact]
    public async Task ALinkStoresTheIdAndTheRewardFlagTheSchemaNames()
    {
        await using var client = await RuleCall.LogInAsync(server);

        JsonObject reply = await client.SendAsync("/player/thirdparty_register?type=facebook_id&oauth_token=standin-signin%3Afacebook");

        // With no name in the token the id is formed from the caller's uid, here 1001.
        Assert.Equal("facebook_id-1001", (string?)reply["data"]!["value"]);
        Assert.Equal(("facebook_id-1001", true), ((string?)Caller.Copy()["facebook_id"], (bool?)Caller.Copy()["thirdparty_linked"]));
    }

    [Fact]
    public async Task AnIdentityNobodyHoldsLinksToTheCaller()
    {
        await using var client = await RuleCall.LogInAsync(server);

        JsonObject reply = await client.SendAsync("/player/thirdparty_register?type=facebook_id&oauth_token=standin-signin%3Afacebook%3Abob");

        Assert.Equal("facebook_id-bob", (string?)reply["data"]!["value"]);
        Assert.Equal("facebook_id-bob", (string?)Caller.Copy()["facebook_id"]);
    }

    [Fact]
    public async Task AnIdentityAnotherPlayerHoldsAnswersThatPlayerAndMoveDeviceBindsTheDeviceToIt()
    {
        await using var client = await RuleCall.LogInAsync(server);

        JsonObject data = (await client.SendAsync("/player/thirdparty_register?type=facebook_id&" + Alice))["data"]!.AsObject();
        // No value in the reply means that nothing was linked; the player and the code are there
        // instead.
        Assert.Null(data["value"]);
        Assert.Equal(1002, (long?)data["player"]!["uid"]);
        // The other player's linked id is left out of the reply, although it stays stored on that
        // player.
        Assert.Null(data["player"]!["facebook_id"]);
        Assert.Null(Caller.Copy()["facebook_id"]);

        // Action 1 moves the device and leaves the identity where it is: device-1 now leads to
        // player 1002, who still holds alice.
        JsonObject moved = await client.SendAsync("/player/thirdparty_action?thirdparty_code=" + data["code"] + "&thirdparty_action=1");

        Assert.Equal("success", (string?)moved["type"]);
        Assert.Equal(1002, server.World.PlayerUidOf("device-1"));
        Assert.Equal("facebook_id-alice", (string?)Owner.Copy()["facebook_id"]);
    }

    [Fact]
    public async Task MoveIdTakesTheIdentityFromItsOwnerOnceAndAnUnknownCodeIsRefused()
    {
        await using var client = await RuleCall.LogInAsync(server);
        string code = (string)(await client.SendAsync("/player/thirdparty_register?type=facebook_id&" + Alice))["data"]!["code"]!;

        // Action 2 does the reverse: alice passes from player 1002 to the caller, and device-1
        // stays with 1001.
        JsonObject reply = await client.SendAsync("/player/thirdparty_action?thirdparty_code=" + code + "&thirdparty_action=2");

        Assert.Equal(("facebook_id", "facebook_id-alice"), ((string?)reply["data"]!["field"], (string?)reply["data"]!["value"]));
        Assert.Equal("facebook_id-alice", (string?)Caller.Copy()["facebook_id"]);
        Assert.Null(Owner.Copy()["facebook_id"]);
        Assert.Equal(1001, server.World.PlayerUidOf("device-1"));
        // The first use spent the code, so the same command is now refused just like the unknown
        // code after it.
        await client.SendRefusedAsync("/player/thirdparty_action?thirdparty_code=" + code + "&thirdparty_action=2", Refusal.Sync, Caller);
        await client.SendRefusedAsync("/player/thirdparty_action?thirdparty_code=feedfeedfeedfeed&thirdparty_action=1", Refusal.Sync, Caller);
    }

    [Fact]
    public async Task DeregisterClearsTheCallersIdLeavesOtherPlayersAloneAndRefusesAFieldNoServiceStores()
    {
        await using var client = await RuleCall.LogInAsync(server);
        await client.SendAsync("/player/thirdparty_register?type=facebook_id&oauth_token=standin-signin%3Afacebook%3Abob");

        JsonObject reply = await client.SendAsync("/player/thirdparty_deregister?type=facebook_id");

        Assert.Equal("success", (string?)reply["type"]);
        Assert.Null(Caller.Copy()["facebook_id"]);
        // Player 1002 holds an id in the same field, which shows that only the caller's entry is
        // cleared.
        Assert.Equal("facebook_id-alice", (string?)Owner.Copy()["facebook_id"]);
        // The type names a player field, so one that is not a link field has to be refused rather
        // than cleared.
        await client.SendRefusedAsync("/player/thirdparty_deregister?type=name", Refusal.Sync, Caller);
    }
}
