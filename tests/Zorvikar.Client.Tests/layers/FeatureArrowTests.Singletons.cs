using System.Reflection;
using System.Text.RegularExpressions;

namespace Zorvikar.Client.Tests.Layers;

public sealed partial class FeatureArrowTests
{
    // Each feature's reaches into the scene singletons of another ("X.Instance" of a type another feature declares),
    // counted by the places in its files; the tutorial's too, which directs the others. Each only shrinks: a feature
    // drives another through a contract that one serves, not through its singletons.
    private static readonly Dictionary<string, int> SingletonReaches = new(StringComparer.Ordinal)
    {
        ["Tutorial -> Battle"] = 13,
        ["Tutorial -> Campaign"] = 1,
        ["Tutorial -> City"] = 26,
        ["Tutorial -> Graphics"] = 2,
        ["Tutorial -> Marches"] = 3,
        ["Tutorial -> WorldMap"] = 1,
    };

    [Fact]
    public void NoFeatureReachesAnothersSingletonsMoreThanListed()
    {
        var found = ReachesIntoSingletons();

        var grown = found
            .Where(reach => reach.Value.Count > SingletonReaches.GetValueOrDefault(reach.Key))
            .Select(reach => reach.Key + " (" + reach.Value.Count + ", " + SingletonReaches.GetValueOrDefault(reach.Key) + " listed): " + string.Join(", ", reach.Value.Distinct()))
            .ToList();
        var shrunk = SingletonReaches
            .Where(reach => (found.TryGetValue(reach.Key, out List<string>? places) ? places.Count : 0) < reach.Value)
            .Select(reach => "[\"" + reach.Key + "\"] = " + (found.TryGetValue(reach.Key, out List<string>? places) ? places.Count : 0) + ",")
            .ToList();

        Assert.True(grown.Count == 0 && shrunk.Count == 0,
            "A feature reaches into another's singletons beyond the list; drive it through a contract it serves:\n" + string.Join("\n", grown)
            + "\nShrink these (a reach at 0 goes):\n" + string.Join("\n", shrunk));
    }

    /// <summary>"From -> To" with the file of each place where a feature names "X.Instance" of a type of another.</summary>
    private static Dictionary<string, List<string>> ReachesIntoSingletons()
    {
        // A name two features declare is left out: the text alone cannot tell whose it is.
        Dictionary<string, string> owners = ClientProjects.Types()
            .Where(type => type.Namespace?.StartsWith("Zorvikar.Client.Features.", StringComparison.Ordinal) == true && DeclaresInstance(type))
            .Select(type => (Name: type.Name.Split('`')[0], Feature: type.Namespace!.Split('.')[3]))
            .Distinct()
            .GroupBy(type => type.Name, StringComparer.Ordinal)
            .Where(group => group.Count() == 1)
            .ToDictionary(group => group.Key, group => group.Single().Feature, StringComparer.Ordinal);

        var reaches = new Dictionary<string, List<string>>(StringComparer.Ordinal);
        foreach ((string path, string fullPath) in ClientProjects.SourceFiles())
        {
            if (FeatureOf(path) is not { } from)
            {
                continue;
            }

            foreach (Match match in SingletonUse().Matches(File.ReadAllText(fullPath)))
            {
                if (owners.TryGetValue(match.Groups[1].Value, out string? to) && !string.Equals(to, from, StringComparison.OrdinalIgnoreCase))
                {
                    string reach = from + " -> " + FeatureNames.Value.First(name => string.Equals(name, to, StringComparison.OrdinalIgnoreCase));
                    (reaches.TryGetValue(reach, out List<string>? places) ? places : reaches[reach] = []).Add(path);
                }
            }
        }

        return reaches;
    }

    private static bool DeclaresInstance(Type type) =>
        type.GetMember("Instance", BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly).Length > 0;

    [GeneratedRegex(@"(?<![\w.])([A-Z]\w*)\s*\.\s*Instance\b")]
    private static partial Regex SingletonUse();
}
