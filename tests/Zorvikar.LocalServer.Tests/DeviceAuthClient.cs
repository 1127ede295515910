using System.Net.Http.Headers;
using System.Text;
using System.Text.Json.Nodes;

namespace Zorvikar.LocalServer.Tests;

/// <summary>Device authentication as the client performs it: a form POST to the base address joined to "/auth/device".</summary>
internal static class DeviceAuthClient
{
    public static readonly IReadOnlyList<KeyValuePair<string, string>> DeviceForm =
    [
        new("login_hwid", "device-1"),
        new("login_key", "key-1"),
        new("device_agent", "Zorvikar desktop test"),
        new("language", "en-US"),
        new("platform", "linux"),
        new("client_version", "dev"),
        new("client_time", "1700000000"),
    ];

    /// <summary>Percent-encoding of everything outside the unreserved set, as the client's form builder writes it.</summary>
    public static string Encode(IEnumerable<KeyValuePair<string, string>> pairs) =>
        string.Join('&', pairs.Select(p => Uri.EscapeDataString(p.Key) + "=" + Uri.EscapeDataString(p.Value)));

    public static async Task<(int Status, string Body)> PostAsync(string url, string body, string contentType = "application/x-www-form-urlencoded")
    {
        using var http = new HttpClient();
        using var content = new ByteArrayContent(Encoding.UTF8.GetBytes(body));
        content.Headers.ContentType = new MediaTypeHeaderValue(contentType);
        using var response = await http.PostAsync(url, content);
        return ((int)response.StatusCode, await response.Content.ReadAsStringAsync());
    }

    /// <summary>Authenticates the device and answers the login code.</summary>
    public static async Task<string> AuthenticateAsync(LocalGameServer server, IEnumerable<KeyValuePair<string, string>>? form = null)
    {
        var (status, body) = await PostAsync(server.HttpBaseAddress + "/auth/device", Encode(form ?? DeviceForm));
        Assert.Equal(200, status);
        var reply = JsonNode.Parse(body)!.AsObject();
        Assert.Equal("success", (string?)reply["type"]);
        return (string)reply["data"]!["login_code"]!;
    }

    /// <summary>The device form of another device.</summary>
    public static IReadOnlyList<KeyValuePair<string, string>> FormOf(string device) =>
        [.. DeviceForm.Select(p => p.Key == "login_hwid" ? new KeyValuePair<string, string>(p.Key, device) : p)];

    /// <summary>Authenticates, connects, takes the greeting and logs in with "new" 1: a client ready for commands.</summary>
    public static async Task<RawGameClient> LogInAsync(LocalGameServer server, string isNew = "1", int? receiveBufferSize = null, string device = "device-1")
    {
        string code = await AuthenticateAsync(server, FormOf(device));
        var client = await RawGameClient.ConnectAsync(server.GamePort, receiveBufferSize);
        var greeting = await client.ReceiveJsonAsync();
        Assert.IsType<string>((string?)greeting["version"]);
        await client.SendAsync("login " + Encode([new("login_code", code), new("new", isNew)]));
        var reply = await client.ReceiveJsonAsync();
        Assert.Equal("success", (string?)reply["type"]);
        return client;
    }
}
