using System.Net;
using System.Net.Sockets;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using Zorvikar.Bench.Framework;
using Zorvikar.Client.Framework.Messaging;
using Zorvikar.Client.Framework.Network;

namespace Zorvikar.Bench.Network;

/// <summary>
/// JSON texts through the client's own writer thread, a loopback socket and its reader thread: packing,
/// the socket, cutting, unpacking and the hand-over to the reader's listener. Times are per frame.
/// </summary>
[MemoryDiagnoser]
[Config(typeof(Columns))]
public class FrameThroughputBenchmarks
{
    private const int FramesPerInvoke = 64;

    private TcpClient? client;
    private TcpClient? peer;
    private TcpPacketWriter? writer;
    private TcpPacketReader? reader;
    private string text = string.Empty;
    private int received;

    [Params(1024, 64 * 1024)]
    public int TextBytes { get; set; }

    /// <summary>The JSON text of about the given size that the benchmark sends.</summary>
    public static string TextFor(int bytes) => LargeJson.Build(bytes);

    [GlobalSetup]
    public void Setup()
    {
        text = TextFor(TextBytes);
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        client = new TcpClient { NoDelay = true };
        client.Connect(IPAddress.Loopback, ((IPEndPoint)listener.LocalEndpoint).Port);
        peer = listener.AcceptTcpClient();
        peer.NoDelay = true;
        listener.Stop();

        // The writer writes on one end and the reader reads the other: both threads and the socket in between.
        writer = new TcpPacketWriter();
        reader = new TcpPacketReader();
        reader.PacketReceived += (sender, e) => Interlocked.Increment(ref received);
        writer.SetStream(client.GetStream());
        reader.SetStream(peer.GetStream());
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        writer?.Dispose();
        reader?.Dispose();
        client?.Dispose();
        peer?.Dispose();
    }

    [Benchmark(OperationsPerInvoke = FramesPerInvoke)]
    public int WriterLoopbackReader()
    {
        int target = Volatile.Read(ref received) + FramesPerInvoke;
        for (int i = 0; i < FramesPerInvoke; i++)
        {
            writer!.Add(new TcpPacket(text));
        }

        var spin = default(SpinWait);
        while (Volatile.Read(ref received) < target)
        {
            spin.SpinOnce(-1);
        }

        // The writer posts a sent event per frame; the frame loop would drain them.
        MessageHandler.Instance().ProcessQueue();
        return target;
    }

    private sealed class Columns : ManualConfig
    {
        public Columns()
        {
            AddColumn(StatisticColumn.Median, new FrameRateColumn(false), new FrameRateColumn(true));
        }
    }
}
