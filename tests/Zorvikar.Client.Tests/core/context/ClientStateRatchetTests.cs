using System.Reflection;
using Zorvikar.Client.Tests.Data.Documents.Fixtures;
using Zorvikar.Client.Tests.Layers;
using Zorvikar.Platform;

namespace Zorvikar.Client.Tests.Core.Context;

/// <summary>
/// What one client keeps lives in its context, so that two clients run in one process and a reload starts
/// clean: neither the client nor the platform stand-ins may hold mutable state in a static. The members that
/// still do are listed with why; a new one fails with its file and line, and a listed one that is gone must
/// leave the list, so that it only ever shrinks.
/// </summary>
public sealed partial class ClientStateRatchetTests
{
    public static TheoryData<string> Layers => ["Client", "Platform"];

    [Theory]
    [MemberData(nameof(Layers))]
    public void NoStaticHoldsMutableStateBeyondTheListedOnes(string layer)
    {
        var unexpected = Found(layer)
            .Where(member => !ExceptionsOf(layer).ContainsKey(member.Key))
            .Select(member => member.Value + ": " + member.Key)
            .ToList();

        Assert.True(unexpected.Count == 0, "Static mutable state outside the client context; keep it in a ContextLocal<T> (or the context itself) instead:\n" + string.Join("\n", unexpected));
    }

    [Theory]
    [MemberData(nameof(Layers))]
    public void TheListOfExceptionsHoldsNoneThatIsGone(string layer)
    {
        var found = Found(layer);
        var stale = ExceptionsOf(layer).Keys.Where(member => !found.ContainsKey(member)).ToList();

        Assert.True(stale.Count == 0, "These statics are no longer there; take them off the list:\n" + string.Join("\n", stale));
    }

    [Fact]
    public void WhatIsListedAsOneThreadsIsKeptPerThread()
    {
        var shared = ClientExceptions.Where(entry => entry.Value == ThreadScratch)
            .Select(entry => entry.Key)
            .Where(member => !ClientProjects.Assemblies.Any(assembly => ClientStateRatchet.IsThreadStatic(assembly, member)))
            .ToList();

        Assert.True(shared.Count == 0, "These are listed as one thread's state but are not [ThreadStatic]:\n" + string.Join("\n", shared));
    }

    [Fact]
    public void ANewStaticFieldIsNamedWithItsFileAndLine()
    {
        var found = ClientStateRatchet.Find(typeof(ClientStateRatchetTests).Assembly, typeof(MutableFixture).FullName!, TestsFolder());

        string location = Assert.Single(found, member => member.Key.EndsWith(".MutableFixture.count", StringComparison.Ordinal)).Value;
        Assert.Equal("core/context/ClientStateRatchetTests.cs:" + MutableFixture.CountLine, location);
        Assert.Contains(found.Keys, member => member.EndsWith(".MutableFixture.Label", StringComparison.Ordinal));
        Assert.Contains(found.Keys, member => member.EndsWith(".MutableFixture.Changed", StringComparison.Ordinal));
        Assert.DoesNotContain(found.Keys, member => member.EndsWith(".MutableFixture.Fixed", StringComparison.Ordinal));
    }

    /// <summary>Each static member holding mutable state, with its file below the source root and its line.</summary>
    private static IReadOnlyDictionary<string, string> Found(string layer) => FoundIn[layer].Value;

    // What each layer holds, read once for the process by both of its checks: the assemblies and their sources stand
    // still while the tests run.
    private static readonly Dictionary<string, Lazy<IReadOnlyDictionary<string, string>>> FoundIn = new(StringComparer.Ordinal)
    {
        ["Client"] = new(() => Read("Client")),
        ["Platform"] = new(() => Read("Platform")),
    };

    private static IReadOnlyDictionary<string, string> Read(string layer)
    {
        if (layer != "Client")
        {
            return Below("src/Platform", ClientStateRatchet.Find(typeof(PlatformServices).Assembly, "Zorvikar.Platform.", Path.Combine(LocalDataSet.SourceRoot, "src", "Platform")));
        }

        var found = new SortedDictionary<string, string>(StringComparer.Ordinal);
        foreach (ClientProjects.Project project in ClientProjects.Existing)
        {
            var ofProject = Below(project.Folder, ClientStateRatchet.Find(Assembly.Load(project.Assembly), "Zorvikar.Client.", ClientProjects.FullFolder(project)));
            foreach ((string member, string location) in ofProject)
            {
                found[member] = location;
            }
        }

        return found;
    }

    private static SortedDictionary<string, string> Below(string folder, SortedDictionary<string, string> found) =>
        new(found.ToDictionary(member => member.Key, member => folder + "/" + member.Value, StringComparer.Ordinal), StringComparer.Ordinal);

    private static IReadOnlyDictionary<string, string> ExceptionsOf(string layer) => layer == "Client" ? ClientExceptions : PlatformExceptions;

    private static string TestsFolder() => Path.Combine(LocalDataSet.SourceRoot, "tests", "Zorvikar.Client.Tests");

    private static class MutableFixture
    {
        public const int CountLine = 106;

        public static readonly int Fixed = 1;
        private static int count;

        public static event Action? Changed;

        public static string Label { get; set; } = string.Empty;

        public static int Touch() => Fixed + count++ + (Changed is null ? 0 : 1);
    }
}
