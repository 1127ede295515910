#if DEVTOOLS
using System.Reflection;
using Zorvikar.Client.Core;
using Zorvikar.Client.Framework.Context;
using Zorvikar.Client.Tests.Data.Documents.Fixtures;
using Zorvikar.Engine;

namespace Zorvikar.Client.Tests.Layers;

/// <summary>
/// The public and internal members of the client's assemblies (the client's four, the engine and the platform) that
/// only tests use: the program never reaches them, the tests do. Their list may only shrink: a member a test needs is
/// built by the test from what the program has (a client context of its own, the program's own calls), and one the
/// program has come to use, or that is gone, leaves the list.
/// </summary>
/// <remarks>
/// It reads the built code of every test assembly, so the solution is built first; the developer tools are part of
/// the program in the builds that have them, so it runs in those (Debug).
/// </remarks>
public sealed partial class TestOnlyMembersTests
{
    private static readonly string[] Client = ["Zorvikar.Engine", "Zorvikar.Platform", "Zorvikar.Client.Framework", "Zorvikar.Client.Game", "Zorvikar.Client.Ui", "Zorvikar.Client"];

    // The executable composes the client: what it reaches is the program's too.
    private const string Executable = "Zorvikar";

    // What the program's code reaches of the client's members, read from its instructions once for the process: both
    // checks read the same built assemblies, which stand still while the tests run.
    private static readonly Lazy<IReadOnlySet<string>> UnreachedInTheClient = new(() =>
    {
        var owners = Client.Select(Assembly.Load).ToList();
        return TestOnlyMembers.Unreached(owners, owners.Append(Assembly.Load(Executable))).ToHashSet(StringComparer.Ordinal);
    });

    [Fact]
    public void OnlyTheListedMembersOfTheClientAreUsedByTestsAlone()
    {
        SortedSet<string> found = TestOnlyMembers.Find(UnreachedInTheClient.Value, TestAssemblies());

        var added = found.Where(member => !TestOnly.ContainsKey(member)).ToList();
        var stale = TestOnly.Keys.Where(member => !found.Contains(member)).Order(StringComparer.Ordinal).ToList();
        Assert.True(added.Count == 0, "Members of the client that only tests use; build what the test needs from what the program has, or list the member with its reason:\n" + string.Join("\n", added));
        Assert.True(stale.Count == 0, "The program uses these now, or no test does, or they are gone; take them off the list:\n" + string.Join("\n", stale));
    }

    [Fact]
    public void AMemberOnlyATestNamesIsFoundAndOneTheProgramReachesIsNot()
    {
        // A getter the program calls, a static only tests call and a generic type's member, each named here.
        _ = GameClient.GetManager();
        Func<EngineLoop, ClientState, ClientContext> start = ClientContext.Start;
        Assert.Equal(4, new ContextLocal<int>(() => 4).Value);
        HashSet<string> named = TestOnlyMembers.NamedBy([typeof(TestOnlyMembersTests).Assembly.Location]);
        IReadOnlySet<string> unreached = UnreachedInTheClient.Value;

        Assert.Contains("Zorvikar.Client.Core.GameClient.GetManager", named);
        Assert.DoesNotContain("Zorvikar.Client.Core.GameClient.GetManager", unreached);
        Assert.Contains("Zorvikar.Client.Core.ClientContext.Start", named);
        Assert.Contains("Zorvikar.Client.Core.ClientContext.Start", unreached);
        Assert.Contains("Zorvikar.Client.Framework.Context.ContextLocal.Value", named);
        Assert.NotNull(start);
    }

    // Every test assembly of the solution, built in this one's configuration.
    private static List<string> TestAssemblies()
    {
        string root = LocalDataSet.SourceRoot;
        string output = Path.GetRelativePath(Path.Combine(root, "tests", "Zorvikar.Client.Tests"), AppContext.BaseDirectory);
        var projects = Directory.EnumerateFiles(Path.Combine(root, "tests"), "*.csproj", SearchOption.AllDirectories)
            .Append(Path.Combine(root, "bench", "Zorvikar.Bench.csproj"))
            .Where(project => !project.Contains(Path.DirectorySeparatorChar + "bin" + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            .Select(project => Path.Combine(Path.GetDirectoryName(project)!, output, Path.GetFileNameWithoutExtension(project) + ".dll"))
            .ToList();

        var missing = projects.Where(assembly => !File.Exists(assembly)).ToList();
        Assert.True(missing.Count == 0, "Build the solution first; these test assemblies are not built:\n" + string.Join("\n", missing));
        return projects;
    }
}
#endif
