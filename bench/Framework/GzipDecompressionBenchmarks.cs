using System.IO.Compression;
using System.Text;
using BenchmarkDotNet.Attributes;
using Zorvikar.Client.Framework.Compression;

namespace Zorvikar.Bench.Framework;

/// <summary>
/// Unpacking a 20 MB JSON text, as a large data file or a large TCP frame is unpacked. The baseline is the
/// platform's gzip stream copied into a memory stream sized beforehand, with no bound, no check and no
/// text decoding; the ratio is what the client's unpacking costs over it. A second, bare reference makes the
/// same string the client's unpacking makes, which the baseline does not.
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

    [Benchmark(Baseline = true)]
    public long BareGZipStreamCopy()
    {
        using var input = new MemoryStream(packed, false);
        using var gzip = new GZipStream(input, CompressionMode.Decompress);
        using var output = new MemoryStream(textLength);
        gzip.CopyTo(output);
        return output.Length;
    }

    /// <summary>
    /// Not the baseline: the same bare copy followed by the one decoding that makes the same string, to show
    /// how much of the ratio is the string itself (its 2 bytes a character and the decoding pass).
    /// </summary>
    [Benchmark]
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
