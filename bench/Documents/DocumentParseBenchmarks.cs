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
/// bytes in the same run (the Ratio column: the typed read's time over the bare parse's). The typed read
/// parses the same bytes (in parts, on a few threads), then builds every document from views of them.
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

        var check = TypedParse();
        if (check.GetMolds("structure")?.Count < 1000 || check.GetMolds("item")?.Count != 4000)
        {
            throw new InvalidOperationException("the generated file did not read as expected");
        }
    }

    [Benchmark(Baseline = true)]
    public int BareJsonDocumentParse()
    {
        using var document = JsonTree.Parse(file.Value);
        return document.RootElement.GetPropertyCount();
    }

    [Benchmark]
    public MoldManager TypedParse()
    {
        var manager = new MoldManager(registry);
        manager.SetSchema(schema, 1);
        new MoldReaderJson().Parse(manager, file.Value);
        return manager;
    }
}
