/*
 * Swaps the language in the device's authentication form, logs in on a raw game connection with
 * the code that comes back, and checks the language the player ends up with.
 */
namespace Zorvikar.LocalServer.Tests.Rules;

/// <summary>The player plays in the language its device authenticated with, so its snapshot names the files the device was given.</summary>
public sealed class DeviceLanguageTests : IAsyncLifetime
{
    private readonly LocalGameServer server = CheckedServer.New();

    public Task InitializeAsync()
    {
        server.Start();
        return Task.CompletedTask;
    }

    public Task DisposeAsync() => CheckedServer.StopAsync(server);

    /// <summary>
    /// The whole text must have a code's form: "../de-DE" contains a good code, yet it falls back
    /// to en-US just as "german" does.
    /// </summary>
    [Theory]
    [InlineData("de-DE", "de-DE")]
    [InlineData("en-US", "en-US")]
    [InlineData("../de-DE", "en-US")]
    [InlineData("german", "en-US")]
    public async Task TheLoginTakesTheDevicesLanguageOfACodesForm(string asked, string played)
    {
        var form = DeviceAuthClient.DeviceForm.Select(p => p.Key == "language" ? new KeyValuePair<string, string>(p.Key, asked) : p).ToList();
        string code = await DeviceAuthClient.AuthenticateAsync(server, form);
        await using var client = await RawGameClient.ConnectAsync(server.GamePort);
        // The server speaks first on a new connection; reading that message off makes the next
        // receive the login's reply.
        await client.ReceiveJsonAsync();

        await client.SendAsync("login " + DeviceAuthClient.Encode([new("login_code", code), new("new", "1")]));
        Assert.Equal("success", (string?)(await client.ReceiveJsonAsync())["type"]);
        await client.SendAsync("call 1 /player/load?fields%5B%5D=language");
        var reply = await client.ReceiveJsonAsync();

        Assert.Equal(played, (string?)reply["data"]!["result"]!["language"]);
        // The server's stored state must agree with the answer sent to the client.
        Assert.Equal(played, (string?)server.World.FindPlayer(1001)!.Copy()["language"]);
        Assert.Empty(server.Violations);
    }
}
