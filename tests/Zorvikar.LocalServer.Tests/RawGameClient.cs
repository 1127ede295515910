using System.Buffers.Binary;
using System.IO.Compression;
using System.Net.Sockets;
using System.Text;
using System.Text.Json.Nodes;
using Zorvikar.LocalServer.Game;

namespace Zorvikar.LocalServer.Tests;

/// <summary>
/// A bare game-connection client with its own frame writer and reader, so the tests check the frame
/// format itself rather than the server's code for it.
/// </summary>
internal sealed class RawGameClient : IAsyncDisposable
{
    private readonly TcpClient client;
    private readonly NetworkStream stream;

    private RawGameClient(TcpClient client)
    {
        this.client = client;
        stream = client.GetStream();
    }

    public static async Task<RawGameClient> ConnectAsync(int port, int? receiveBufferSize = null)
    {
        var client = new TcpClient { NoDelay = true };
        if (receiveBufferSize is { } size)
        {
            client.ReceiveBufferSize = size;
        }
        await client.ConnectAsync("127.0.0.1", port);
        return new RawGameClient(client);
    }

    public static byte[] Frame(string text)
    {
        using var compressed = new MemoryStream();
        using (var gzip = new GZipStream(compressed, CompressionMode.Compress, leaveOpen: true))
        {
            gzip.Write(Encoding.UTF8.GetBytes(text));
        }
        byte[] payload = compressed.ToArray();
        var frame = new byte[4 + payload.Length];
        BinaryPrimitives.WriteUInt32BigEndian(frame, (uint)payload.Length);
        payload.CopyTo(frame, 4);
        return frame;
    }

    public Task SendAsync(string text) => SendBytesAsync(Frame(text));

    public async Task SendBytesAsync(byte[] bytes) => await stream.WriteAsync(bytes);

    /// <summary>
    /// The next frame's text; fails when the server closes the connection first. No clock of the machine's ends the
    /// wait, which a loaded machine would trip: a server that never answers is the test processes' hang limit to end.
    /// </summary>
    public Task<string> ReceiveAsync() => GameFrames.ReadTextAsync(stream);

    public async Task<JsonObject> ReceiveJsonAsync() =>
        JsonNode.Parse(await ReceiveAsync())!.AsObject();

    /// <summary>True when the server closes the connection before sending anything more; it waits for either.</summary>
    public async Task<bool> IsClosedByServerAsync()
    {
        var buffer = new byte[1];
        try
        {
            return await stream.ReadAsync(buffer) == 0;
        }
        catch (IOException)
        {
            // Reset rather than closed: gone all the same.
            return true;
        }
    }

    public async ValueTask DisposeAsync()
    {
        await stream.DisposeAsync();
        client.Dispose();
    }
}
