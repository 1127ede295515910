using System.Text;
using BenchmarkDotNet.Attributes;
using Zorvikar.Client.Framework.Compression;

namespace Zorvikar.Bench.Framework;

/// <summary>Unpacking a 20 MB JSON text, as a large data file or a large TCP frame is unpacked.</summary>
[MemoryDiagnoser]
[Config(typeof(FrameworkBenchConfig))]
public class GzipDecompressionBenchmarks
{
    private const int TextBytes = 20 * 1000 * 1000;

    private byte[] packed = [];

    /// <summary>Unpacked bytes per operation, for the MB/s column.</summary>
    public static long BytesPerOperation { get; private set; } = TextBytes;

    [GlobalSetup]
    public void Setup()
    {
        byte[] text = Encoding.UTF8.GetBytes(LargeJson.Build(TextBytes));
        BytesPerOperation = text.Length;
        packed = CompressionUtils.CompressData(text) ?? throw new InvalidOperationException("compression failed");
    }

    [Benchmark]
    public int DecompressString() => CompressionUtils.DecompressString(packed, 0, packed.Length)!.Length;
}
