/*
 * Drives the client's TCP reader and writer against a local server, sending frames as raw bytes
 * where the test needs broken ones. A bad length ends the connection, while a payload that cannot
 * be read costs only its own frame. Each test connects the rig first, then hooks the text filter
 * if it collects texts, then sends and waits on a condition before asserting.
 */
using System.Text;
using Zorvikar.Client.Core;
using Zorvikar.Client.Framework.Network;
using Zorvikar.Client.Tests.Framework;
using Zorvikar.LocalServer.Game;

namespace Zorvikar.Integration.Tests.Network;

public sealed class FrameTests : IDisposable
{
    /// <summary>
    /// Read when the instance is built, before a test can lower the process-wide limit; xUnit
    /// builds a new instance for each case.
    /// </summary>
    private readonly long savedMaxText = ClientSettings.MaxTcpFrameDecompressedBytes;
    private readonly LogCapture log = LogCapture.Start();
    private readonly ClientRig rig = new();

    /// <summary>
    /// The rig goes first, so the client is disposed before the limit is restored and the log
    /// capture ends.
    /// </summary>
    public void Dispose()
    {
        rig.Dispose();
        ClientSettings.MaxTcpFrameDecompressedBytes = savedMaxText;
        log.Dispose();
    }

    public static TheoryData<string> BrokenFrames => new() { "zero length", "over the length limit" };

    /// <summary>
    /// The names select an arm of the test's switch. The over-limit case is its default arm, so a
    /// name added here without its own arm would run that case again.
    /// </summary>
    public static TheoryData<string> BadPayloads => new() { "corrupt gzip", "over the text limit", "invalid UTF-8" };

    [Theory]
    [MemberData(nameof(BrokenFrames))]
    public void ABrokenLengthClosesTheConnectionWithAReasonAndTheClientReconnects(string kind)
    {
        rig.Connect();
        // The second case announces one byte more than the limit, the smallest length that must be
        // refused.
        byte[] frame = kind switch
        {
            "zero length" => GameFrames.ZeroLength(),
            _ => GameFrames.HeaderOnly((uint)ClientSettings.MaxTcpFrameLength + 1),
        };

        rig.Await(rig.Server.SendRawAsync(frame));
        rig.WaitForState(TcpConnectionState.Disconnected);

        // Read before the clock moves, since the reconnect would put newer states after this one.
        Assert.Equal(TcpDisconnectReason.Error, rig.States[^1].Reason);
        Assert.Contains(log.Errors, line => line.StartsWith("Closing the connection after ", StringComparison.Ordinal));
        // The retry runs on the rig's clock, so it has to be moved by the whole delay; the server
        // then counts two connections, the dropped one and the new one.
        rig.Clock.AdvanceMilliseconds(TcpConnectionStateHandler.connectionRetryDelay);
        rig.WaitForState(TcpConnectionState.Ready);
        Assert.Equal(2, rig.Server.Connections.Count);
        Assert.Empty(rig.Desyncs);
    }

    [Theory]
    [MemberData(nameof(BadPayloads))]
    public void AFrameWhosePayloadCannotBeReadIsDroppedAndTheConnectionStays(string kind)
    {
        // The oversized text holds 8192 letters plus its JSON wrapping, so it passes 4096 only
        // once decompressed.
        ClientSettings.MaxTcpFrameDecompressedBytes = 4096;
        rig.Connect();
        var texts = new List<string>();
        rig.Network.GetTcpHandler().PacketHandler.GetPacketFilter(TcpPacketType.Text)!.PacketReceived += (s, e) => texts.Add(((TextEventArgs)e).Text);
        byte[] frame = kind switch
        {
            "corrupt gzip" => GameFrames.CorruptGzip(),
            "invalid UTF-8" => InvalidUtf8Frame(),
            _ => GameFrames.Encode("{\"type\":\"event\",\"data\":\"" + new string('z', 8192) + "\"}"),
        };

        // A good frame follows in the same send: its text arrives only if the reader skipped
        // exactly the bad frame's bytes.
        rig.Await(rig.Server.SendRawAsync([.. frame, .. GameFrames.Encode("note after")]));
        rig.WaitFor(() => texts.Count == 1, "the frame after the bad one");

        Assert.Equal(["note after"], texts);
        Assert.Contains("Received invalid text", log.Errors);
        Assert.Empty(log.Exceptions);
        Assert.Equal(TcpConnectionState.Ready, rig.State);
        Assert.Single(rig.Server.Connections);
        Assert.Empty(rig.Desyncs);
    }

    [Theory]
    [InlineData(16)]
    [InlineData(1024)]
    [InlineData(64 * 1024)]
    public void FramesCrossBothWaysWhole(int size)
    {
        rig.Connect();
        var texts = new List<string>();
        rig.Network.GetTcpHandler().PacketHandler.GetPacketFilter(TcpPacketType.Text)!.PacketReceived += (s, e) => texts.Add(((TextEventArgs)e).Text);
        // Seeding with the size repeats the same text on each run, and random letters compress far
        // less than one repeated letter would.
        var random = new Random(size);
        string filler = new([.. Enumerable.Range(0, size).Select(_ => (char)random.Next('a', 'z' + 1))]);
        string json = "{\"filler\":\"" + filler + "\"}";

        rig.Network.GetTcpHandler().PacketWriter.Add(new TcpPacket("state " + json));
        rig.Await(rig.Server.WaitUntilAsync(() => rig.Server.StateReports.Count == 1));
        rig.Await(rig.Server.PushTextAsync("note " + filler));
        rig.WaitFor(() => texts.Count == 1, "the server's frame");

        Assert.Equal(json, rig.Server.StateReports[0].Json);
        Assert.Equal("note " + filler, texts[0]);
        Assert.Empty(rig.Server.Violations);
    }

    [Fact]
    public void ManyFramesInOneBurstAllArriveInOrder()
    {
        rig.Connect();
        var texts = new List<string>();
        rig.Network.GetTcpHandler().PacketHandler.GetPacketFilter(TcpPacketType.Text)!.PacketReceived += (s, e) => texts.Add(((TextEventArgs)e).Text);
        var burst = new List<byte>();
        // All 200 frames go out as one block of bytes, so the reader must split them by their
        // lengths.
        for (int i = 0; i < 200; i++)
        {
            burst.AddRange(GameFrames.Encode("note " + i));
        }

        rig.Await(rig.Server.SendRawAsync([.. burst]));
        rig.WaitFor(() => texts.Count == 200, "every frame");

        Assert.Equal(Enumerable.Range(0, 200).Select(i => "note " + i), texts);
        Assert.Equal(TcpConnectionState.Ready, rig.State);
    }

    // A text frame: a JSON one goes to the JSON layer whatever its bytes, which reads what it can of it.
    private static byte[] InvalidUtf8Frame()
    {
        // 0xC3 opens a two-byte UTF-8 sequence, but 0x28 is no continuation byte. Compression and
        // length are both right, so only the text decoding fails.
        byte[] payload = GameFrames.Compress([0x73, 0xC3, 0x28, 0x74]);
        return GameFrames.WithHeader((uint)payload.Length, payload);
    }
}
