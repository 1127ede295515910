using System.IO.Compression;
using System.Text;
using BenchmarkDotNet.Attributes;
using Zorvikar.Client.Framework.Compression;

namespace Zorvikar.Bench.Framework;

/// <summary>
/// Unpacking a 20 MB JSON text into its string, as a large data file or a large TCP frame is unpacked. The baseline
/// is the platform's gzip stream copied into a memory stream sized beforehand and decoded once into the same string
/// the client's unpacking makes, with no bound and no check; the ratio is what the client's unpacking costs over
/// it. The bare copy without the string is shown beside it, to tell the string's share.
/// </summary>
[MemoryDiagnoser]
[Config(typeof(FrameworkBenchConfig))]
public class GzipDecompressionBenchmarks
{
    private const int TextBytes = 20 * 1000 * 1000;

    private byte[] packed = [];
    private int textLength;

    /// <summary>Unpacked bytes per operation, for the MB/s column.</summary>
    public static long BytesPerOperation { get; private set; } = TextBytes;

    [GlobalSetup]
    public void Setup()
    {
        byte[] text = Encoding.UTF8.GetBytes(LargeJson.Build(TextBytes));
        BytesPerOperation = text.Length;
        textLength = text.Length;
        packed = CompressionUtils.CompressData(text) ?? throw new InvalidOperationException("compression failed");
    }

    /// <summary>Not the floor: the bare copy makes no string, which the client's unpacking does.</summary>
    [Benchmark]
    public long BareGZipStreamCopy()
    {
        using var input = new MemoryStream(packed, false);
        using var gzip = new GZipStream(input, CompressionMode.Decompress);
        using var output = new MemoryStream(textLength);
        gzip.CopyTo(output);
        return output.Length;
    }

    /// <summary>The floor: the same bare copy followed by the one decoding that makes the same string.</summary>
    [Benchmark(Baseline = true)]
    public int BareGZipStreamCopyAndDecode()
    {
        using var input = new MemoryStream(packed, false);
        using var gzip = new GZipStream(input, CompressionMode.Decompress);
        using var output = new MemoryStream(textLength);
        gzip.CopyTo(output);
        return Encoding.UTF8.GetString(output.GetBuffer(), 0, (int)output.Length).Length;
    }

    [Benchmark]
    public int DecompressString() => CompressionUtils.DecompressString(packed, 0, packed.Length)!.Length;
}
