using System.Text.Json.Nodes;
using Zorvikar.LocalServer.World;

namespace Zorvikar.LocalServer.Tests.Rules;

/// <summary>One logged-in connection that sends calls and reads their replies, numbering the calls itself.</summary>
internal sealed class RuleCall : IAsyncDisposable
{
    private readonly RawGameClient client;
    private int nextId;

    private RuleCall(RawGameClient client)
    {
        this.client = client;
    }

    public static async Task<RuleCall> LogInAsync(LocalGameServer server, string device = "device-1")
    {
        if (device != "device-1")
        {
            return new RuleCall(await DeviceAuthClient.LogInAsync(server, device: device));
        }

        return new RuleCall(await DeviceAuthClient.LogInAsync(server));
    }

    public async Task<JsonObject> SendAsync(string pathAndParameters)
    {
        await client.SendAsync("call " + ++nextId + " " + pathAndParameters);
        return await client.ReceiveJsonAsync();
    }

    /// <summary>Sends the call and shows that it is refused with the code and leaves the player's copy as it was.</summary>
    public async Task SendRefusedAsync(string pathAndParameters, int code, PlayerState player)
    {
        string before = player.Copy().ToJsonString();

        JsonObject reply = await SendAsync(pathAndParameters);

        Assert.Equal(code, Error(reply));
        Assert.Equal(before, player.Copy().ToJsonString());
    }

    /// <summary>The next message the server sends, a push as much as a reply.</summary>
    public Task<JsonObject> ReceiveAsync() => client.ReceiveJsonAsync();

    /// <summary>
    /// The events pushed after a reply, read up to the answer of a call that changes nothing: the server answers in
    /// order, so nothing of the first call comes after it.
    /// </summary>
    public async Task<List<JsonNode>> PushesAfterAsync(JsonObject reply)
    {
        Assert.NotEqual("event", (string?)reply["type"]);
        var events = new List<JsonNode>();
        for (JsonObject next = await SendAsync("/player/discard_sale?purchase_subtype=none"); (string?)next["type"] == "event"; next = await ReceiveAsync())
        {
            events.AddRange(next["data"]!["events"]!.AsArray().OfType<JsonNode>());
        }

        return events;
    }

    public static int? Error(JsonObject reply) => (int?)reply["error"];

    public ValueTask DisposeAsync() => client.DisposeAsync();
}
