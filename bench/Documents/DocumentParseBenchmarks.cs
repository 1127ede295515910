using System.Text;
using JsonTree = System.Text.Json.JsonDocument;
using BenchmarkDotNet.Attributes;
using Zorvikar.Bench.Framework;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Reader;
using Zorvikar.Client.Data.Documents.Schema;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Bench.Documents;

/// <summary>
/// Reading a 20 MB documents file into typed documents, against a bare <c>JsonDocument.Parse</c> of the same
/// bytes in the same run, on one thread (the Ratio column: the typed read's time over the bare parse's). The typed
/// read parses the same bytes in parts on up to four workers, then builds every document from views of them, so
/// its wall-clock ratio is quoted beside its CPU time (printed at the end of each run as "// CPU …") and beside
/// the same read on one thread.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[Config(typeof(FrameworkBenchConfig))]
public class DocumentParseBenchmarks
{
    private const int FileBytes = 20 * 1000 * 1000;

    private static readonly Lazy<byte[]> file = new(() => Encoding.UTF8.GetBytes(DocumentsFileGenerator.Build(FileBytes)));

    private StaticMoldManager registry = null!;
    private JsonSchema schema = null!;

    /// <summary>Bytes of the documents file, for the MB/s column.</summary>
    public static long BytesPerOperation => file.Value.Length;

    [GlobalSetup]
    public void Setup()
    {
        FrameworkLogger.Instance().LogLevel = LogLevel.Error;
        registry = new StaticMoldManager();
        registry.AddMoldCreator(new BenchCreator<BenchCostMold>("cost"));
        registry.AddMoldCreator(new BenchCreator<BenchStatMold>("stat"));
        registry.AddMoldCreator(new BenchCreator<BenchItemMold>("item"));
        registry.AddMoldCreator(new BenchCreator<BenchStructureLevelMold>("structure_level"));
        registry.AddMoldCreator(new BenchCreator<BenchStructureMold>("structure"));
        registry.MarkInitialized();
        schema = SchemaParser.ParseSchema(Encoding.UTF8.GetBytes(DocumentsFileGenerator.Schema))
            ?? throw new InvalidOperationException("bench schema");

        var check = Parse(new MoldReaderJson());
        if (check.GetMolds("structure")?.Count < 1000 || check.GetMolds("item")?.Count != 4000)
        {
            throw new InvalidOperationException("the generated file did not read as expected");
        }
    }

    [GlobalCleanup]
    public void Cleanup() => cpu?.Report();

    private CpuMeter? cpu;

    [Benchmark(Baseline = true)]
    public int BareJsonDocumentParse()
    {
        using var measured = (cpu ??= new CpuMeter(nameof(BareJsonDocumentParse))).Measure();
        using var document = JsonTree.Parse(file.Value);
        return document.RootElement.GetPropertyCount();
    }

    /// <summary>The client's read, on its workers.</summary>
    [Benchmark]
    public MoldManager TypedParse()
    {
        using var measured = (cpu ??= new CpuMeter(nameof(TypedParse))).Measure();
        return Parse(new MoldReaderJson());
    }

    /// <summary>The same read with one worker, on the calling thread alone, as the bare parse runs.</summary>
    [Benchmark]
    public MoldManager TypedParseOnOneThread()
    {
        using var measured = (cpu ??= new CpuMeter(nameof(TypedParseOnOneThread))).Measure();
        return Parse(new MoldReaderJson { ApartWorkers = 1 });
    }

    private MoldManager Parse(MoldReaderJson reader)
    {
        var manager = new MoldManager(registry);
        manager.SetSchema(schema, 1);
        reader.Parse(manager, file.Value);
        return manager;
    }
}
