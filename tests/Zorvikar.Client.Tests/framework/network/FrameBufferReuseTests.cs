using System.Text.Json;
using Zorvikar.Client.Framework.Network;

namespace Zorvikar.Client.Tests.Framework.Network;

/// <summary>
/// The reader unpacks each frame into a buffer it uses again once nobody reads it: two frames read before the main
/// thread dispatches the first lie in two buffers, and a reply handed over whole keeps its buffer for good, however
/// many frames follow it. The texts have one length, so a buffer used again too soon would show the later frame's
/// text at the very place of the earlier one's.
/// </summary>
public sealed class FrameBufferReuseTests : IDisposable
{
    private readonly LogCapture log;
    private readonly LoopbackPair pair = LoopbackPair.Open();
    private readonly TcpPacketReader reader = new();
    private readonly TcpPacketWriter writer = new();
    private readonly SemaphoreSlim delivered = new(0);
    private readonly List<string?> read = [];
    private readonly TcpPacketHandler handler;

    public FrameBufferReuseTests()
    {
        QueuePump.Once();
        log = LogCapture.Start();
        handler = new TcpPacketHandler(reader, writer);

        // After the handler's own listener: once this one has run, the frame is with the JSON filter.
        reader.PacketReceived += (_, _) => delivered.Release();
        reader.SetStream(pair.ClientStream);
    }

    public void Dispose()
    {
        reader.Dispose();
        writer.Dispose();
        pair.Dispose();
        delivered.Dispose();
        QueuePump.Once();
        log.Dispose();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFramesBytesAreNotUsedAgainWhileAnyoneStillReadsThem(bool handOver)
    {
        JsonElement kept = default;
        handler.GetPacketFilter(TcpPacketType.Json)!.PacketReceived += (s, e) =>
        {
            var frame = (JsonEventArgs)e;
            read.Add(frame.Element.GetProperty("n").GetString());
            if (handOver && read.Count == 1)
            {
                kept = frame.HandOver();
            }
        };

        SendHeld("first_", "second");
        QueuePump.Once();
        Assert.Equal(["first_", "second"], read);
        if (!handOver)
        {
            // Both went back once their dispatch let go; a buffer never given back would hang here.
            QueuePump.Until(() => reader.KeptFrameBuffers == 2, "both frames' buffers back with the reader");
            return;
        }

        // Whatever buffers were given back so far are taken by the next two frames: the first frame's is not one of them.
        SendHeld("third_", "fourth");
        QueuePump.Once();
        Assert.Equal(["first_", "second", "third_", "fourth"], read);
        Assert.Equal("first_", kept.GetProperty("n").GetString());
        Assert.Empty(log.Warnings);
    }

    // The frames are all read by the reader, and handed to the JSON filter, before the main thread runs any of them.
    private void SendHeld(params string[] values)
    {
        pair.Send([.. values.SelectMany(value => FrameCodec.Encode("{\"n\":\"" + value + "\"}"))]);
        foreach (string _ in values)
        {
            OtherThread.Wait(delivered, "a frame to be delivered");
        }
    }
}
