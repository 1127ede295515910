using Zorvikar.Client.Tests.Data.Documents.Fixtures;
using Zorvikar.Client.Tests.Framework;

namespace Zorvikar.Client.Tests.Layers;

/// <summary>The layer list sees what the compiled code reaches as well as what the text names.</summary>
public sealed class CompiledReachesTests
{
    private const string Tests = "tests/Zorvikar.Client.Tests";

    // What this assembly's code reaches, read once for the two checks that read it whole the same way: reading every
    // method of the test assembly costs more than the rest of them.
    private static readonly Lazy<Dictionary<string, SortedSet<string>>> ReachedHere = new(() => CompiledReaches.Read(typeof(CompiledReachesTests).Assembly.Location, Tests));

    [Fact]
    public void ACallThroughAMemberReachesTheNamespaceOfTheTypeItGivesThoughTheTextNamesNone()
    {
        string text = File.ReadAllText(Path.Combine(LocalDataSet.SourceRoot, Tests, "layers", "CompiledReachFixture.cs"));

        var reached = ReachedHere.Value;

        Assert.Contains("Tests.Framework", reached["layers/CompiledReachFixture.cs"]);
        Assert.Empty(ClientSourceImports.Named(text, new HashSet<string>(["Tests.Framework", "Tests.Layers"], StringComparer.Ordinal)));
    }

    [Fact]
    public void EachFileIsCreditedWithWhatItsOwnCodeReaches()
    {
        var reached = ReachedHere.Value;

        Assert.Contains("Tests.Framework", reached["layers/CompiledReachesTests.cs"]);
        Assert.DoesNotContain("Tests.Framework", reached["layers/ClientAssemblyReferenceTests.cs"]);
    }

    [Fact]
    public void AFieldNoCodeTouchesReachesItsTypesNamespaceFromThePartThatDeclaresIt()
    {
        string text = File.ReadAllText(Path.Combine(LocalDataSet.SourceRoot, Tests, "layers", "CompiledFieldFixture.cs"));

        var reached = CompiledReaches.Read(typeof(CompiledReachesTests).Assembly.Location, Tests, root: "Zorvikar.Client.Tests");

        Assert.Contains("Framework", reached["layers/CompiledFieldFixture.cs"]);
        Assert.DoesNotContain("Framework", reached.GetValueOrDefault("layers/CompiledFieldFixture.Count.cs") ?? []);
        Assert.Empty(ClientSourceImports.Named(text, new HashSet<string>(["Tests.Framework", "Tests.Layers"], StringComparer.Ordinal)));
    }

    internal static class Gateway
    {
        public static FakeClock Clock() => new();
    }
}
