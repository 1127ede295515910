/*
 * Compares two ways of reading the same 10,000 small records from one parsed document. Setup
 * builds and parses the text once, outside the measured time, and both benchmarks then walk every
 * property of every record and add what they read into a sum. The two loops differ in the getters
 * called and in the JsonData made around each value, so a change to the walk belongs in both.
 */
using System.Text;
using System.Text.Json;
using BenchmarkDotNet.Attributes;
using Zorvikar.Bench.Framework;
using Zorvikar.Client.Data.Documents;

namespace Zorvikar.Bench.Documents;

/// <summary>
/// The documents' getters on a view of the parsed file, against <see cref="JsonElement"/> reads of the same
/// keys of the same elements in the same run (the Ratio column): what the view adds to a bare read.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[Config(typeof(FrameworkBenchConfig))]
public class JsonDataGetterBenchmarks
{
    private const int Records = 10_000;

    private JsonDocument document = null!;

    [GlobalSetup]
    public void Setup()
    {
        var text = new StringBuilder("[");
        for (var i = 0; i < Records; i++)
        {
            // Record 1 becomes level 1, power 5000000001, value 1.25, premium false and name
            // "Record 1". Power is past the int range, so it needs a 64-bit read.
            text.Append(i > 0 ? "," : string.Empty)
                .Append("{\"level\": ").Append(i % 40)
                .Append(", \"power\": ").Append(5_000_000_000L + i)
                .Append(", \"value\": ").Append(i).Append(".25")
                .Append(", \"premium\": ").Append(i % 2 == 0 ? "true" : "false")
                .Append(", \"name\": \"Record ").Append(i).Append("\"}");
        }

        document = JsonDocument.Parse(text.Append(']').ToString());
    }

    /// <summary>
    /// The elements read their data from the document, so it must stay undisposed until the last
    /// benchmark has run.
    /// </summary>
    [GlobalCleanup]
    public void Cleanup() => document.Dispose();

    /// <summary>
    /// Returning the sum keeps the reads from being removed as dead code. Record 1 adds 1 +
    /// 5,000,000,001 + 1 + 0 + 8 = 5,000,000,011, as the cast cuts 1.25 to 1 and the name has 8
    /// characters.
    /// </summary>
    [Benchmark(Baseline = true)]
    public long BareJsonElementReads()
    {
        long sum = 0;
        foreach (var record in document.RootElement.EnumerateArray())
        {
            foreach (var property in record.EnumerateObject())
            {
                var value = property.Value;
                // Getting the name as a string costs time in both loops, so it is part of both
                // sides of the ratio.
                switch (property.Name)
                {
                    case "level":
                        sum += value.GetInt32();
                        break;
                    case "power":
                        sum += value.GetInt64();
                        break;
                    case "value":
                        sum += (long)value.GetDouble();
                        break;
                    case "premium":
                        sum += value.GetBoolean() ? 1 : 0;
                        break;
                    case "name":
                        sum += value.GetString()!.Length;
                        break;
                }
            }
        }

        return sum;
    }

    [Benchmark]
    public long DocumentGetters()
    {
        long sum = 0;
        foreach (var record in document.RootElement.EnumerateArray())
        {
            foreach (var property in record.EnumerateObject())
            {
                // The view is made anew for each property, so its construction is measured along
                // with the getter.
                var value = new JsonData(property.Value);
                switch (property.Name)
                {
                    case "level":
                        sum += value.ReadInt32();
                        break;
                    case "power":
                        sum += value.GetLong(true);
                        break;
                    case "value":
                        sum += (long)value.ReadDouble();
                        break;
                    case "premium":
                        sum += value.GetBoolean(true) ? 1 : 0;
                        break;
                    case "name":
                        sum += value.ReadString().Length;
                        break;
                }
            }
        }

        return sum;
    }
}
