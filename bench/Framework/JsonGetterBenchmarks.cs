using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using BenchmarkDotNet.Attributes;
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Bench.Framework;

/// <summary>
/// Reading every key of a large object through the typed getters, the way the document classes read a
/// data file: over an already built tree, and parsing the text first. Each has its baseline: the same keys
/// read as <see cref="JsonElement"/> values of a <see cref="JsonDocument"/> (already parsed, or parsed
/// first), so the ratio is what the getters and the tree cost over the platform's own reader.
/// </summary>
[MemoryDiagnoser]
[Config(typeof(FrameworkBenchConfig))]
[GroupBenchmarksBy(BenchmarkDotNet.Configs.BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
public class JsonGetterBenchmarks
{
    private const int TextBytes = 5 * 1000 * 1000;

    private string text = string.Empty;
    private JsonNode? tree;
    private JsonDocument? document;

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
        document = JsonDocument.Parse(text);
        if (ReadAll(document.RootElement) != ReadAll(tree))
        {
            throw new InvalidOperationException("the two readers disagree");
        }
    }

    [GlobalCleanup]
    public void Cleanup() => document?.Dispose();

    [Benchmark(Baseline = true)]
    [BenchmarkCategory("Built")]
    public double JsonElementReads() => ReadAll(document!.RootElement);

    [Benchmark]
    [BenchmarkCategory("Built")]
    public double ReadBuiltTree() => ReadAll(tree);

    [Benchmark(Baseline = true)]
    [BenchmarkCategory("Parse")]
    public double JsonDocumentParseAndReads()
    {
        using JsonDocument parsed = JsonDocument.Parse(text);
        return ReadAll(parsed.RootElement);
    }

    [Benchmark]
    [BenchmarkCategory("Parse")]
    public double ParseAndRead() => ReadAll(JsonUtils.ConvertToJsonData(text));

    private static double ReadAll(JsonElement root)
    {
        double sum = 0;
        if (!root.TryGetProperty("molds", out JsonElement records) || records.ValueKind != JsonValueKind.Array)
        {
            throw new InvalidOperationException("no records");
        }

        foreach (JsonElement record in records.EnumerateArray())
        {
            foreach (string key in LargeJson.IntKeys)
            {
                sum += record.TryGetProperty(key, out JsonElement value) && value.TryGetInt32(out int number) ? number : -1;
            }

            foreach (string key in LargeJson.LongKeys)
            {
                sum += record.TryGetProperty(key, out JsonElement value) && value.TryGetInt64(out long number) ? number : -1;
            }

            foreach (string key in LargeJson.DoubleKeys)
            {
                sum += record.TryGetProperty(key, out JsonElement value) && value.TryGetDouble(out double number) ? number : 0;
            }

            foreach (string key in LargeJson.StringKeys)
            {
                sum += record.TryGetProperty(key, out JsonElement value) && value.ValueKind == JsonValueKind.String ? value.GetString()!.Length : 0;
            }

            foreach (string key in LargeJson.BooleanKeys)
            {
                sum += record.TryGetProperty(key, out JsonElement value) && value.ValueKind == JsonValueKind.True ? 1 : 0;
            }

            if (record.TryGetProperty("costs", out JsonElement costs) && costs.ValueKind == JsonValueKind.Array)
            {
                var values = new int[costs.GetArrayLength()];
                int i = 0;
                foreach (JsonElement cost in costs.EnumerateArray())
                {
                    values[i++] = cost.GetInt32();
                }

                sum += values.Length;
            }
        }

        return sum;
    }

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
