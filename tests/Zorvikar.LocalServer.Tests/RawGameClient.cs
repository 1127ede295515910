using System.Buffers.Binary;
using System.IO.Compression;
using System.Net.Sockets;
using System.Text;
using System.Text.Json.Nodes;

namespace Zorvikar.LocalServer.Tests;

/// <summary>
/// A bare game-connection client with its own frame writer and reader, so the tests check the frame
/// format itself rather than the server's code for it.
/// </summary>
internal sealed class RawGameClient : IAsyncDisposable
{
    private static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(5);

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

    /// <summary>The next frame's text; fails when the server closes the connection first.</summary>
    public async Task<string> ReceiveAsync(TimeSpan? timeout = null)
    {
        using var cancel = new CancellationTokenSource(timeout ?? DefaultTimeout);
        var header = new byte[4];
        await stream.ReadExactlyAsync(header, cancel.Token);
        uint length = BinaryPrimitives.ReadUInt32BigEndian(header);
        var payload = new byte[length];
        await stream.ReadExactlyAsync(payload, cancel.Token);
        using var gzip = new GZipStream(new MemoryStream(payload), CompressionMode.Decompress);
        using var text = new MemoryStream();
        await gzip.CopyToAsync(text, cancel.Token);
        return new UTF8Encoding(false, true).GetString(text.ToArray());
    }

    public async Task<JsonObject> ReceiveJsonAsync(TimeSpan? timeout = null) =>
        JsonNode.Parse(await ReceiveAsync(timeout))!.AsObject();

    /// <summary>True when the server closes the connection before sending anything more.</summary>
    public async Task<bool> IsClosedByServerAsync(TimeSpan? timeout = null)
    {
        using var cancel = new CancellationTokenSource(timeout ?? DefaultTimeout);
        var buffer = new byte[1];
        try
        {
            return await stream.ReadAsync(buffer, cancel.Token) == 0;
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
