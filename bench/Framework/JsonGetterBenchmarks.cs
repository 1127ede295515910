using System.Text;
using System.Text.Json.Nodes;
using BenchmarkDotNet.Attributes;
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Bench.Framework;

/// <summary>
/// Reading every key of a large object through the typed getters, the way the document classes read a
/// data file: over an already built tree, and parsing the text first.
/// </summary>
[MemoryDiagnoser]
[Config(typeof(FrameworkBenchConfig))]
public class JsonGetterBenchmarks
{
    private const int TextBytes = 5 * 1000 * 1000;

    private string text = string.Empty;
    private JsonNode? tree;

    /// <summary>JSON text bytes per operation, for the MB/s column.</summary>
    public static long BytesPerOperation { get; private set; } = TextBytes;

    [GlobalSetup]
    public void Setup()
    {
        text = LargeJson.Build(TextBytes);
        BytesPerOperation = Encoding.UTF8.GetByteCount(text);
        tree = JsonUtils.ConvertToJsonData(text);

        // The tree builds each object's key table on first access; read it once so that the first
        // benchmark measures the getters and not that one-off cost.
        ReadAll(tree);
    }

    [Benchmark]
    public double ReadBuiltTree() => ReadAll(tree);

    [Benchmark]
    public double ParseAndRead() => ReadAll(JsonUtils.ConvertToJsonData(text));

    private static double ReadAll(JsonNode? root)
    {
        double sum = 0;
        if (root.Get("molds") is not JsonArray records)
        {
            throw new InvalidOperationException("no records");
        }

        foreach (JsonNode? record in records)
        {
            foreach (string key in LargeJson.IntKeys)
            {
                sum += record.GetInt(key);
            }

            foreach (string key in LargeJson.LongKeys)
            {
                sum += record.GetLong(key);
            }

            foreach (string key in LargeJson.DoubleKeys)
            {
                sum += record.Get(key).GetDouble();
            }

            foreach (string key in LargeJson.StringKeys)
            {
                sum += record.GetPropertyString(key)?.Length ?? 0;
            }

            foreach (string key in LargeJson.BooleanKeys)
            {
                sum += record.Get(key).GetBoolean(true) ? 1 : 0;
            }

            sum += record.Get("costs").GetIntArray(true)?.Length ?? 0;
        }

        return sum;
    }
}
