using System.Text.RegularExpressions;
using Zorvikar.Client.Tests.Layers;

namespace Zorvikar.Client.Tests.Framework;

/// <summary>
/// The framework is the bottom layer of the client: its files may use the engine and each other, never
/// the game above them. The files that still reach up are listed here with what they reach; a new one,
/// or a listed one reaching further, fails with its name. A listed file that no longer reaches up must
/// leave the list, so that it only ever shrinks.
/// </summary>
public sealed partial class FrameworkLayerTests
{
    // None reaches above the framework: what it needs of the game it reads through interfaces it declares
    // (the game host). A file that has to reach up is listed here with what it reaches, and only until it stops.
    private static readonly Dictionary<string, string[]> Exceptions = new(StringComparer.Ordinal);

    [Fact]
    public void NoFrameworkFileReachesUpIntoTheGameBeyondTheListedOnes()
    {
        Dictionary<string, string[]> found = ReachedAbove();

        var unexpected = found
            .Where(file => !Exceptions.TryGetValue(file.Key, out string[]? allowed) || file.Value.Except(allowed).Any())
            .Select(file => ClientProjects.SourcePath("framework/" + file.Key) + " uses Zorvikar.Client." + string.Join(", Zorvikar.Client.", file.Value))
            .ToList();

        Assert.True(unexpected.Count == 0, "Framework code reaches up into the game; give the class its settings or limits through its constructor or an options object instead:\n" + string.Join("\n", unexpected));
    }

    [Fact]
    public void TheListOfFilesThatReachUpHoldsNoneThatStopped()
    {
        Dictionary<string, string[]> found = ReachedAbove();

        var stale = Exceptions
            .Where(entry => !found.TryGetValue(entry.Key, out string[]? reached) || entry.Value.Except(reached).Any())
            .Select(entry => ClientProjects.SourcePath("framework/" + entry.Key) + " (" + string.Join(", ", entry.Value) + ")")
            .ToList();

        Assert.True(stale.Count == 0, "These framework files no longer reach as far as listed; shrink their entries:\n" + string.Join("\n", stale));
    }

    /// <summary>Each framework file that names a client namespace other than the framework's, with the subsystems named.</summary>
    private static Dictionary<string, string[]> ReachedAbove()
    {
        string root = FrameworkFolder();
        var found = new Dictionary<string, string[]>(StringComparer.Ordinal);
        foreach (string path in Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories))
        {
            string[] reached = [.. ClientNamespace().Matches(File.ReadAllText(path))
                .Select(match => match.Groups[1].Value)
                .Where(name => name != "Framework")
                .Distinct()
                .Order(StringComparer.Ordinal)];
            if (reached.Length > 0)
            {
                found[Path.GetRelativePath(root, path).Replace('\\', '/')] = reached;
            }
        }

        Assert.NotEmpty(Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories));
        return found;
    }

    // Found from the build output, not from this file's compiled path: a CI build maps source paths away.
    private static string FrameworkFolder() => ClientProjects.LayerFolder("framework");

    [GeneratedRegex(@"\bZorvikar\.Client\.([A-Z][A-Za-z]*)\b")]
    private static partial Regex ClientNamespace();
}
