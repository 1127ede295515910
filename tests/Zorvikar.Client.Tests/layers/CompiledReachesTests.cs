/*
 * Checks CompiledReaches against the built test assembly itself. Each test takes a shared read,
 * looks up a source file by its path below the test folder, and asserts on the namespaces credited
 * to it. Two tests also read a fixture's text, to show that the reach comes from compiled metadata
 * and not from names in the source.
 */
using Zorvikar.Client.Tests.Data.Documents.Fixtures;
using Zorvikar.Client.Tests.Framework;

namespace Zorvikar.Client.Tests.Layers;

/// <summary>The layer list sees what the compiled code reaches as well as what the text names.</summary>
public sealed class CompiledReachesTests
{
    private const string Tests = "tests/Zorvikar.Client.Tests";

    private static string TestAssembly => typeof(CompiledReachesTests).Assembly.Location;

    [Fact]
    public void ACallThroughAMemberReachesTheNamespaceOfTheTypeItGivesThoughTheTextNamesNone()
    {
        string text = File.ReadAllText(Path.Combine(LocalDataSet.SourceRoot, Tests, "layers", "CompiledReachFixture.cs"));

        var reached = CompiledReaches.Shared(TestAssembly, Tests);

        // Clock() returns FakeClock, so the call's signature gives
        // Zorvikar.Client.Tests.Framework, which the default root shortens to Tests.Framework.
        Assert.Contains("Tests.Framework", reached["layers/CompiledReachFixture.cs"]);
        Assert.Empty(ClientSourceImports.Named(text, new HashSet<string>(["Tests.Framework", "Tests.Layers"], StringComparer.Ordinal)));
    }

    [Fact]
    public void EachFileIsCreditedWithWhatItsOwnCodeReaches()
    {
        var reached = CompiledReaches.Shared(TestAssembly, Tests);

        // Gateway.Clock below supplies this reach, through its return type and the constructor it
        // calls.
        Assert.Contains("Tests.Framework", reached["layers/CompiledReachesTests.cs"]);
        Assert.DoesNotContain("Tests.Framework", reached["layers/ClientAssemblyReferenceTests.cs"]);
    }

    [Fact]
    public void AFieldNoCodeTouchesReachesItsTypesNamespaceFromThePartThatDeclaresIt()
    {
        string text = File.ReadAllText(Path.Combine(LocalDataSet.SourceRoot, Tests, "layers", "CompiledFieldFixture.cs"));

        // The longer root leaves Framework where the default root would give Tests.Framework.
        var reached = CompiledReaches.Shared(TestAssembly, Tests, root: "Zorvikar.Client.Tests");

        Assert.Contains("Framework", reached["layers/CompiledFieldFixture.cs"]);
        // A file gets a key only once a namespace is credited to it, and Count names just an int,
        // hence the fallback to an empty set.
        Assert.DoesNotContain("Framework", reached.GetValueOrDefault("layers/CompiledFieldFixture.Count.cs") ?? []);
        Assert.Empty(ClientSourceImports.Named(text, new HashSet<string>(["Tests.Framework", "Tests.Layers"], StringComparer.Ordinal)));
    }

    [Fact]
    public void AReadIsSharedByTheChecksThatReadTheSameAssemblyFolderAndRootAndByNoOther()
    {
        var ownRoot = CompiledReaches.Shared(TestAssembly, Tests, root: "Zorvikar.Client.Tests");

        Assert.Same(ownRoot, CompiledReaches.Shared(TestAssembly, Tests, root: "Zorvikar.Client.Tests"));
        Assert.Contains("Tests.Framework", CompiledReaches.Shared(TestAssembly, Tests)["layers/CompiledReachFixture.cs"]);
        Assert.Contains("Framework", ownRoot["layers/CompiledReachFixture.cs"]);
        Assert.DoesNotContain("Tests.Framework", ownRoot["layers/CompiledReachFixture.cs"]);
    }

    /// <summary>
    /// Internal, so that CompiledReachFixture can reach the clock type without naming its
    /// namespace.
    /// </summary>
    internal static class Gateway
    {
        public static FakeClock Clock() => new();
    }
}
