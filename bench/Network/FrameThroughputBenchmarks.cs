using System.Buffers.Binary;
using System.IO.Compression;
using System.Net;
using System.Net.Sockets;
using System.Runtime.InteropServices;
using System.Text;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using Zorvikar.Bench.Framework;
using Zorvikar.Client.Framework.Compression;
using Zorvikar.Client.Framework.Messaging;
using Zorvikar.Client.Framework.Network;

namespace Zorvikar.Bench.Network;

/// <summary>
/// JSON texts through the client's own writer (the first frame of each burst written by the caller, the rest
/// by the writer thread), a loopback socket and its reader thread: packing, the socket, cutting, unpacking and
/// the hand-over to the reader's listener, 64 frames in flight. The
/// baseline moves the same 64 length-prefixed frames, packed once beforehand, one way in one write over a second
/// loopback socket to a bare thread that only cuts them by their length, as the client's writer gathers the frames
/// of a burst into one write; the ratio is what the codec and the two threads cost over the socket itself. The
/// same bare frames written one write a frame are shown beside it, and so is the codec's own work alone: the text packed
/// by the client's frame builder and unpacked by the reader's decoder on one thread, with no socket and no hand-over, which
/// the two threads share between them, its packing and its unpacking each alone (the writer's share and the reader's),
/// and beside them the same with the frames stored instead of deflated, which parts the compression from the rest of
/// the codec. The codec's rows unpack into one kept buffer, as the reader unpacks into its kept buffers. Times and allocations are per frame; the client and the floors use two threads, so the CPU time of each
/// is printed at the end of its run ("// CPU …").
/// </summary>
[MemoryDiagnoser]
[Config(typeof(Columns))]
public class FrameThroughputBenchmarks
{
    private const int FramesPerInvoke = 64;

    private (TcpClient Client, TcpClient Peer) codecPair;
    private (TcpClient Client, TcpClient Peer) barePair;
    private TcpPacketWriter? writer;
    private TcpPacketReader? reader;
    private Thread? bareReader;
    private string text = string.Empty;
    private byte[] frame = [];
    private byte[] burst = [];
    private byte[] utf8 = [];
    private byte[] stored = [];
    private byte[] clientFrame = [];
    private readonly TcpFrameBuilder builder = new();
    private readonly GzipFrameDecoder decoder = new();
    private byte[] unpackedBytes = [];
    private CpuMeter? cpu;
    private int received;
    private int bareReceived;

    [Params(1024, 64 * 1024)]
    public int TextBytes { get; set; }

    /// <summary>The JSON text of about the given size that the benchmark sends.</summary>
    public static string TextFor(int bytes) => LargeJson.Build(bytes);

    [GlobalSetup]
    public void Setup()
    {
        text = TextFor(TextBytes);
        utf8 = new byte[Encoding.UTF8.GetMaxByteCount(text.Length)];
        stored = new byte[utf8.Length + 1024];
        frame = PackedFrame(text);
        builder.Begin();
        builder.Append(new TcpPacket(text));
        clientFrame = builder.Frames.ToArray();
        burst = new byte[frame.Length * FramesPerInvoke];
        for (int i = 0; i < FramesPerInvoke; i++)
        {
            frame.CopyTo(burst, i * frame.Length);
        }

        codecPair = OpenPair();
        barePair = OpenPair();

        // The writer writes on one end and the reader reads the other: both threads and the socket in between.
        writer = new TcpPacketWriter();
        reader = new TcpPacketReader();
        reader.PacketReceived += (sender, e) => Interlocked.Increment(ref received);
        writer.SetStream(codecPair.Client.GetStream());
        reader.SetStream(codecPair.Peer.GetStream());

        NetworkStream bareStream = barePair.Peer.GetStream();
        bareReader = new Thread(() => CutFrames(bareStream)) { IsBackground = true, Name = "BareReader" };
        bareReader.Start();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        cpu?.Report(FramesPerInvoke);
        writer?.Dispose();
        reader?.Dispose();
        codecPair.Client?.Dispose();
        codecPair.Peer?.Dispose();
        barePair.Client?.Dispose();
        barePair.Peer?.Dispose();
        bareReader?.Join(1000);
    }

    /// <summary>The floor: the burst's frames in one write.</summary>
    [Benchmark(Baseline = true, OperationsPerInvoke = FramesPerInvoke)]
    public int BareOneWayStreamOneWrite()
    {
        using var measured = (cpu ??= new CpuMeter(nameof(BareOneWayStreamOneWrite))).Measure();
        int target = Volatile.Read(ref bareReceived) + FramesPerInvoke;
        barePair.Client.GetStream().Write(burst);
        WaitFor(ref bareReceived, target);
        return target;
    }

    /// <summary>Not the floor: a write a frame, where the client's writer gathers a burst into one write.</summary>
    [Benchmark(OperationsPerInvoke = FramesPerInvoke)]
    public int BareOneWayStream()
    {
        using var measured = (cpu ??= new CpuMeter(nameof(BareOneWayStream))).Measure();
        int target = Volatile.Read(ref bareReceived) + FramesPerInvoke;
        NetworkStream stream = barePair.Client.GetStream();
        for (int i = 0; i < FramesPerInvoke; i++)
        {
            stream.Write(frame);
        }

        WaitFor(ref bareReceived, target);
        return target;
    }

    [Benchmark(OperationsPerInvoke = FramesPerInvoke)]
    public int WriterLoopbackReader()
    {
        using var measured = (cpu ??= new CpuMeter(nameof(WriterLoopbackReader))).Measure();
        int target = Volatile.Read(ref received) + FramesPerInvoke;
        for (int i = 0; i < FramesPerInvoke; i++)
        {
            writer!.Add(new TcpPacket(text));
        }

        WaitFor(ref received, target);

        // The writer posts a sent event per frame; the frame loop would drain them.
        MessageHandler.Instance().ProcessQueue();
        return target;
    }

    /// <summary>Not the floor: the packing and unpacking of the frames alone, which the client's two threads divide.</summary>
    [Benchmark(OperationsPerInvoke = FramesPerInvoke)]
    public int CodecAlone()
    {
        using var measured = (cpu ??= new CpuMeter(nameof(CodecAlone))).Measure();
        int unpacked = 0;
        for (int i = 0; i < FramesPerInvoke; i++)
        {
            builder.Begin();
            builder.Append(new TcpPacket(text));
            if (!MemoryMarshal.TryGetArray(builder.Frames, out ArraySegment<byte> packed))
            {
                throw new InvalidOperationException("The frame builder packs into an array");
            }

            // The frame's gzip stream lies behind its four bytes of length.
            unpacked += decoder.Unpack(packed.Array!, packed.Offset + 4, packed.Count - 4, long.MaxValue, ref unpackedBytes);
        }

        return unpacked;
    }

    /// <summary>Not the floor: the packing alone, the writer thread's share of <see cref="CodecAlone"/>.</summary>
    [Benchmark(OperationsPerInvoke = FramesPerInvoke)]
    public int PackAlone()
    {
        using var measured = (cpu ??= new CpuMeter(nameof(PackAlone))).Measure();
        int packed = 0;
        for (int i = 0; i < FramesPerInvoke; i++)
        {
            builder.Begin();
            builder.Append(new TcpPacket(text));
            packed += builder.Length;
        }

        return packed;
    }

    /// <summary>Not the floor: the unpacking alone of the frame as the client packs it, the reader thread's share of <see cref="CodecAlone"/>.</summary>
    [Benchmark(OperationsPerInvoke = FramesPerInvoke)]
    public int UnpackAlone()
    {
        using var measured = (cpu ??= new CpuMeter(nameof(UnpackAlone))).Measure();
        int unpacked = 0;
        for (int i = 0; i < FramesPerInvoke; i++)
        {
            unpacked += decoder.Unpack(clientFrame, 4, clientFrame.Length - 4, long.MaxValue, ref unpackedBytes);
        }

        return unpacked;
    }

    /// <summary>
    /// Not the floor: <see cref="CodecAlone"/> with the frames' gzip streams stored instead of deflated, as a gzip stream
    /// may carry its bytes: the text encoded, stored with its check sum, and unpacked by the same decoder. What is left
    /// over this row in <see cref="CodecAlone"/> is the compression itself, which the frames of this protocol carry.
    /// </summary>
    [Benchmark(OperationsPerInvoke = FramesPerInvoke)]
    public int CodecAloneStored()
    {
        using var measured = (cpu ??= new CpuMeter(nameof(CodecAloneStored))).Measure();
        int unpacked = 0;
        for (int i = 0; i < FramesPerInvoke; i++)
        {
            int count = Encoding.UTF8.GetBytes(text, utf8);
            int length = PackStored(utf8.AsSpan(0, count), stored);
            unpacked += decoder.Unpack(stored, 0, length, long.MaxValue, ref unpackedBytes);
        }

        return unpacked;
    }

    /// <summary>The payload as one stored block; one longer than a block holds is stored by the platform's compressor, in several.</summary>
    private static int PackStored(ReadOnlySpan<byte> payload, byte[] destination)
    {
        if (payload.Length <= StoredGzip.MaxPayload)
        {
            return StoredGzip.Write(payload, destination);
        }

        using var output = new MemoryStream(destination);
        using (var gzip = new GZipStream(output, CompressionLevel.NoCompression, true))
        {
            gzip.Write(payload);
        }

        return (int)output.Position;
    }

    /// <summary>The text's frame as the client packs it: the gzip stream at the fastest level behind its length.</summary>
    internal static byte[] PackedFrame(string text)
    {
        using var output = new MemoryStream();
        output.Write(new byte[4]);
        using (var gzip = new GZipStream(output, CompressionLevel.Fastest, true))
        {
            gzip.Write(Encoding.UTF8.GetBytes(text));
        }

        byte[] bytes = output.ToArray();
        BinaryPrimitives.WriteUInt32BigEndian(bytes, (uint)(bytes.Length - 4));
        return bytes;
    }

    internal static (TcpClient Client, TcpClient Peer) OpenPair()
    {
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var client = new TcpClient { NoDelay = true };
        client.Connect(IPAddress.Loopback, ((IPEndPoint)listener.LocalEndpoint).Port);
        TcpClient peer = listener.AcceptTcpClient();
        peer.NoDelay = true;
        listener.Stop();
        return (client, peer);
    }

    private static void WaitFor(ref int counter, int target)
    {
        var spin = default(SpinWait);
        while (Volatile.Read(ref counter) < target)
        {
            spin.SpinOnce(-1);
        }
    }

    /// <summary>The bare reader: reads as the client's reader does (up to 64 KB at a time) and counts each whole frame.</summary>
    private void CutFrames(NetworkStream stream)
    {
        var buffer = new byte[64 * 1024];
        var held = new byte[1 << 20];
        int count = 0;
        try
        {
            int read;
            while ((read = stream.Read(buffer, 0, buffer.Length)) > 0)
            {
                Buffer.BlockCopy(buffer, 0, held, count, read);
                count += read;
                int offset = 0;
                while (count - offset >= 4)
                {
                    int length = (int)BinaryPrimitives.ReadUInt32BigEndian(held.AsSpan(offset, 4));
                    if (count - offset < length + 4)
                    {
                        break;
                    }

                    offset += length + 4;
                    Interlocked.Increment(ref bareReceived);
                }

                Buffer.BlockCopy(held, offset, held, 0, count - offset);
                count -= offset;
            }
        }
        catch (Exception exception) when (exception is IOException or ObjectDisposedException)
        {
            // The benchmark closed the socket.
        }
    }

    private sealed class Columns : ManualConfig
    {
        public Columns()
        {
            AddColumn(StatisticColumn.Median, new FrameRateColumn(false), new FrameRateColumn(true));
        }
    }
}
