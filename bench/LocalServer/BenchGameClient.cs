using System.Net.Sockets;
using System.Text;
using System.Text.Json.Nodes;
using Zorvikar.LocalServer;
using Zorvikar.LocalServer.Game;

namespace Zorvikar.Bench.LocalServer;

/// <summary>A bare game-connection client for the server benchmarks: one device, logged in, one request at a time.</summary>
internal sealed class BenchGameClient : IAsyncDisposable
{
    private readonly TcpClient client;
    private readonly NetworkStream stream;
    private int nextRequestId;

    private BenchGameClient(TcpClient client)
    {
        this.client = client;
        stream = client.GetStream();
    }

    /// <summary>Authenticates the device over HTTP, connects, takes the greeting and logs in.</summary>
    public static async Task<BenchGameClient> LogInAsync(LocalGameServer server, string device)
    {
        using var http = new HttpClient();
        string form = $"login_hwid={device}&login_key=bench-key&device_agent=bench&language=en-US&platform=linux&client_version=dev";
        using var content = new StringContent(form, Encoding.UTF8, "application/x-www-form-urlencoded");
        using var response = await http.PostAsync(server.HttpBaseAddress + "auth/device", content);
        string code = (string)JsonNode.Parse(await response.Content.ReadAsStringAsync())!["data"]!["login_code"]!;

        var tcp = new TcpClient { NoDelay = true };
        await tcp.ConnectAsync("127.0.0.1", server.GamePort);
        var client = new BenchGameClient(tcp);
        await client.ReceiveAsync();
        await client.SendAsync($"login login_code={code}&new=1");
        string reply = await client.ReceiveAsync();
        if (!reply.Contains("\"success\"", StringComparison.Ordinal))
        {
            throw new InvalidOperationException("The bench client could not log in: " + reply);
        }
        return client;
    }

    /// <summary>One "ping" and its "pong".</summary>
    public async Task PingAsync()
    {
        await SendAsync("ping");
        if (await ReceiveAsync() != "pong")
        {
            throw new InvalidOperationException("A ping was not answered with a pong");
        }
    }

    /// <summary>One call and its reply; fails unless the reply is a success.</summary>
    public async Task CallAsync(string command)
    {
        await SendAsync($"call {++nextRequestId} {command}");
        string reply = await ReceiveAsync();
        if (!reply.StartsWith("{\"type\":\"success\"", StringComparison.Ordinal))
        {
            throw new InvalidOperationException("A call was refused: " + reply);
        }
    }

    public async ValueTask DisposeAsync()
    {
        await stream.DisposeAsync();
        client.Dispose();
    }

    private async Task SendAsync(string text) => await stream.WriteAsync(GameFrames.Encode(text));

    private Task<string> ReceiveAsync() => GameFrames.ReadTextAsync(stream);
}
