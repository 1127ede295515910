using System.Text.Json.Nodes;

namespace Zorvikar.Bench.Tests;

/// <summary>
/// The benchmarks run on the program's own collector and compiler options, so that a peak working set, a count of
/// collections or a frame's time is what a player's run gives: an option set in one project and not the other fails here.
/// </summary>
public sealed class RuntimeOptionsTests
{
    [Fact]
    public void TheBenchmarksRunOnTheProgramsCollectorAndCompilerOptions()
    {
        var program = CollectorAndCompilerOptions("Zorvikar.runtimeconfig.json");
        var benchmarks = CollectorAndCompilerOptions("Zorvikar.Bench.runtimeconfig.json");

        Assert.Contains("System.GC.ConserveMemory", program.Keys);
        Assert.Equal(program, benchmarks);
    }

    private static SortedDictionary<string, string> CollectorAndCompilerOptions(string file)
    {
        var root = JsonNode.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, file)))!;
        var options = new SortedDictionary<string, string>(StringComparer.Ordinal);
        foreach (var (key, value) in root["runtimeOptions"]!["configProperties"]!.AsObject())
        {
            if (key.StartsWith("System.GC.", StringComparison.Ordinal) || key.StartsWith("System.Runtime.Tiered", StringComparison.Ordinal))
            {
                options[key] = value!.ToJsonString();
            }
        }

        return options;
    }
}
