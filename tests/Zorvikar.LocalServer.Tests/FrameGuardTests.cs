/*
 * Guards the framing of the game connection: a four-byte big-endian length, then that many bytes
 * of gzip holding UTF-8 text. The server runs with small limits so that a test can overstep them
 * cheaply. Helpers at the end build frames byte by byte, including ones a proper client would not
 * send, and the tests check that a bad frame costs only its own connection, that frames survive
 * any split of the writes, and that the connection limit and a stop take effect.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Net.Sockets;
using Zorvikar.LocalServer.Game;

namespace Zorvikar.LocalServer.Tests;

public sealed class FrameGuardTests : IAsyncLifetime
{
    /// <summary>
    /// MaxFrame bounds the compressed bytes and MaxText the text they unpack to, so a frame can
    /// pass the first and fail the second.
    /// </summary>
    private const int MaxFrame = 4096;
    private const int MaxText = 8192;

    private readonly LocalGameServer server = new(new LocalGameServerOptions
    {
        MaxFrameLength = MaxFrame,
        MaxTextLength = MaxText,
        MaxConnections = 3,
        UnhandledCommandsSucceed = true,
    });

    public Task InitializeAsync()
    {
        server.Start();
        return Task.CompletedTask;
    }

    public Task DisposeAsync() => server.StopAsync();

    /// <summary>
    /// Each row pairs a part of the expected violation with the bytes that cause it. The length
    /// 0x8000_0000 would turn negative if read as a signed integer. The 8193 letters 'a' compress
    /// to far below 4096 bytes, so only the text limit can stop them. In C3 28 the first byte opens
    /// a two-byte character that the second does not continue.
    /// </summary>
    public static TheoryData<string, byte[]> BrokenFrames => new()
    {
        { "a length of zero", new byte[4] },
        { "over the limit", Header(MaxFrame + 1) },
        { "over the limit", Header(0x8000_0000) },
        { "not a gzip stream", [.. Header(16), .. "this is not gzip"u8.ToArray()] },
        { "decompresses to more than", RawGameClient.Frame(new string('a', MaxText + 1)) },
        { "not UTF-8", FrameOf([0xC3, 0x28]) },
        { "not UTF-8", StoredFrameOf([0xC3, 0x28]) },
        { "not a gzip stream", BadCheckSum(StoredFrameOf("call 1 /event/echo"u8.ToArray())) },
    };

    [Theory]
    [MemberData(nameof(BrokenFrames))]
    public async Task ABrokenFrameClosesOnlyItsConnection(string reason, byte[] frame)
    {
        await using var bystander = await DeviceAuthClient.LogInAsync(server);
        await using var culprit = await DeviceAuthClient.LogInAsync(server);

        await culprit.SendBytesAsync(frame);

        Assert.True(await culprit.IsClosedByServerAsync());
        Assert.Contains(server.Violations, v => v.Reason.Contains(reason));
        // The bystander logged in before the broken frame was sent, so its answer shows that a
        // connection already open outlives the other's failure.
        await bystander.SendAsync("call 1 /event/echo");
        Assert.Equal("success", (string?)(await bystander.ReceiveJsonAsync())["type"]);
    }

    [Fact]
    public async Task AByteOrderMarkIsReportedAndSkipped()
    {
        await using var client = await DeviceAuthClient.LogInAsync(server);

        await client.SendBytesAsync(FrameOf([0xEF, 0xBB, 0xBF, .. "ping"u8.ToArray()]));

        Assert.Equal("pong", await client.ReceiveAsync());
        Assert.Contains(server.Violations, v => v.Reason.Contains("byte-order mark"));
    }

    [Fact]
    public async Task FramesSplitOrJoinedAcrossWritesAreReadWhole()
    {
        await using var client = await DeviceAuthClient.LogInAsync(server);
        byte[] first = RawGameClient.Frame("call 1 /event/echo");
        byte[] second = RawGameClient.Frame("call 2 /event/echo");

        // The first cut falls inside the four-byte length and the second three bytes into the gzip
        // data; the last write carries the rest of one frame and the whole of the next.
        await client.SendBytesAsync(first[..2]);
        await client.SendBytesAsync(first[2..7]);
        await client.SendBytesAsync([.. first[7..], .. second]);

        Assert.Equal(1, (int?)(await client.ReceiveJsonAsync())["data"]!["request_id"]);
        Assert.Equal(2, (int?)(await client.ReceiveJsonAsync())["data"]!["request_id"]);
    }

    [Fact]
    public async Task ConnectionsOverTheLimitAreClosedAtOnce()
    {
        var clients = new List<RawGameClient>();
        try
        {
            // These three fill MaxConnections without logging in: a connection counts from the
            // moment it is accepted. Reading the greeting makes sure that has happened before the
            // next one connects.
            for (int i = 0; i < 3; i++)
            {
                clients.Add(await RawGameClient.ConnectAsync(server.GamePort));
                await clients[^1].ReceiveJsonAsync();
            }
            await using var extra = await RawGameClient.ConnectAsync(server.GamePort);
            Assert.True(await extra.IsClosedByServerAsync());

            await clients[0].DisposeAsync();
            // Taken off the list so that the finally block does not dispose it a second time.
            clients.RemoveAt(0);
            // The server learns of the closed socket in its own time; a login before it has would
            // meet the limit again.
            await server.WaitUntilAsync(() => server.OpenConnections.Count == 2);
            await using var later = await DeviceAuthClient.LogInAsync(server);
        }
        finally
        {
            foreach (var client in clients)
            {
                await client.DisposeAsync();
            }
        }
    }

    [Fact]
    public async Task StopClosesEverything()
    {
        await using var client = await DeviceAuthClient.LogInAsync(server);
        await using var http = await RawHttpClient.ConnectAsync(server.HttpPort);

        // DisposeAsync stops the same server again after the test, so StopAsync has to bear being
        // called twice.
        await server.StopAsync();

        Assert.True(await client.IsClosedByServerAsync());
        await Assert.ThrowsAnyAsync<SocketException>(() => RawGameClient.ConnectAsync(server.GamePort));
        await Assert.ThrowsAnyAsync<SocketException>(() => RawHttpClient.ConnectAsync(server.HttpPort));
        Assert.All(server.Connections, c => Assert.False(c.IsOpen));
    }

    private static byte[] Header(uint length)
    {
        var header = new byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(header, length);
        return header;
    }

    // As the client frames a short text: a gzip stream whose one block is stored.
    private static byte[] StoredFrameOf(byte[] text)
    {
        byte[] stream = GameFrames.Store(text);
        return [.. Header((uint)stream.Length), .. stream];
    }

    private static byte[] BadCheckSum(byte[] frame)
    {
        // A gzip stream ends in a four-byte CRC-32 and a four-byte length, so the eighth byte from
        // the end is the first of the checksum. The flip is made in the array passed in, and the
        // text itself stays intact.
        frame[^8] ^= 0x01;
        return frame;
    }

    private static byte[] FrameOf(byte[] text)
    {
        using var compressed = new MemoryStream();
        // The gzip stream must be closed before the bytes are taken, since closing writes its last
        // block and trailer; leaveOpen keeps the memory stream's Length readable afterwards.
        using (var gzip = new GZipStream(compressed, CompressionMode.Compress, leaveOpen: true))
        {
            gzip.Write(text);
        }
        return [.. Header((uint)compressed.Length), .. compressed.ToArray()];
    }
}
