namespace Zorvikar.Client.Tests.Layers;

/// <summary>
/// The features call each other along declared arrows only: each arrow is listed with the number of the
/// calling feature's files that name the other. A new arrow, or an arrow carried by more files than listed,
/// fails with the files; an arrow that is gone or carried by fewer files must be shrunk in the list, so that
/// it only ever shrinks. The tutorial directs the first-time play through every feature and may reach any.
/// </summary>
public sealed partial class FeatureArrowTests
{
    /// <summary>The one feature that may reach every other.</summary>
    private const string Tutorial = "Tutorial";

    [Fact]
    public void NoFeatureReachesAnotherBeyondTheListedArrows()
    {
        var found = Arrows(withTutorial: false);

        var unexpected = found
            .Where(arrow => !Listed.TryGetValue(arrow.Key, out int allowed) || arrow.Value.Count > allowed)
            .Select(arrow => arrow.Key + " (" + arrow.Value.Count + " files, " + Listed.GetValueOrDefault(arrow.Key) + " listed): " + string.Join(", ", arrow.Value))
            .ToList();

        Assert.True(unexpected.Count == 0, "A feature reaches another beyond the declared arrows; move what both use below them, or drive the other feature through its own public entry:\n" + string.Join("\n", unexpected));
    }

    [Fact]
    public void TheListOfArrowsHoldsNoneThatShrank()
    {
        var found = Arrows(withTutorial: false);

        var stale = Listed
            .Where(arrow => !found.TryGetValue(arrow.Key, out SortedSet<string>? files) || files.Count < arrow.Value)
            .Select(arrow => "[\"" + arrow.Key + "\"] = " + (found.TryGetValue(arrow.Key, out SortedSet<string>? files) ? files.Count : 0) + ",")
            .ToList();

        Assert.True(stale.Count == 0, "These arrows are carried by fewer files than listed; shrink them (an arrow at 0 goes):\n" + string.Join("\n", stale));
    }

    [Fact]
    public void TheTutorialIsTheOneFeatureListedAsReachingAnyOther()
    {
        Assert.DoesNotContain(Listed.Keys, arrow => arrow.StartsWith(Tutorial + " -> ", StringComparison.Ordinal));
        Assert.Contains(Arrows(withTutorial: true).Keys, arrow => arrow.StartsWith(Tutorial + " -> ", StringComparison.Ordinal));
    }

    /// <summary>Each arrow "From -> To" between two features, the tutorial's only when asked, with the files of From that name To.</summary>
    private static Dictionary<string, SortedSet<string>> Arrows(bool withTutorial)
    {
        var arrows = new Dictionary<string, SortedSet<string>>(StringComparer.Ordinal);
        foreach ((string path, string[] named) in ClientSourceImports.Scan())
        {
            if (FeatureOf(path) is not { } from || (from == Tutorial && !withTutorial))
            {
                continue;
            }

            foreach (string to in named.Where(name => name.StartsWith("Features.", StringComparison.Ordinal)).Select(name => name["Features.".Length..]))
            {
                string arrow = from + " -> " + to;
                if (!arrows.TryGetValue(arrow, out SortedSet<string>? files))
                {
                    arrows[arrow] = files = new SortedSet<string>(StringComparer.Ordinal);
                }

                files.Add(path);
            }
        }

        return arrows;
    }

    /// <summary>The feature whose folder holds the file (features/worldmap is WorldMap, as its namespace), or null outside the features.</summary>
    private static string? FeatureOf(string path)
    {
        string[] parts = path.Split('/');
        if (parts.Length < 3 || parts[0] != "features")
        {
            return null;
        }

        string? declared = FeatureNames.Value.FirstOrDefault(name => string.Equals(name, parts[1], StringComparison.OrdinalIgnoreCase));
        Assert.True(declared != null, ClientProjects.SourcePath(path) + " is in a feature folder no namespace names");
        return declared;
    }

    private static readonly Lazy<string[]> FeatureNames = new(() =>
    [
        .. Directory.EnumerateFiles(ClientProjects.LayerFolder("features"), "*.cs", SearchOption.AllDirectories)
            .SelectMany(path => ClientSourceImports.DeclaredNamespaces(File.ReadAllText(path)))
            .Where(name => name.StartsWith("Features.", StringComparison.Ordinal))
            .Select(name => name["Features.".Length..])
            .Distinct(StringComparer.Ordinal),
    ]);
}
