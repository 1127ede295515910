using System.Text.RegularExpressions;
using Zorvikar.Client.Tests.Data.Documents.Fixtures;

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

    [Fact]
    public void ANameRelativeToTheEnclosingNamespaceIsAnArrow()
    {
        const string Tests = "tests/Zorvikar.Client.Tests";
        const string Fixture = "features/campaign/RelativeArrowFixture.cs";
        string text = File.ReadAllText(Path.Combine(LocalDataSet.SourceRoot, Tests, Fixture));

        var compiled = CompiledReaches.Shared(typeof(FeatureArrowTests).Assembly.Location, Tests, root: "Zorvikar.Client.Tests");

        Assert.Empty(ArrowsOf(new Dictionary<string, string[]> { [Fixture] = ClientSourceImports.Named(text, new HashSet<string>(["Features.Battle", "Features.Campaign"], StringComparer.Ordinal)) }, withTutorial: false));
        Assert.Equal(["Campaign -> Battle"], ArrowsOf(new Dictionary<string, string[]> { [Fixture] = [.. compiled[Fixture]] }, withTutorial: false).Keys);
    }

    [Fact]
    public void AFieldTypedWithAnotherFeaturesTypeIsAnArrowThoughNoCodeTouchesIt()
    {
        const string Tests = "tests/Zorvikar.Client.Tests";
        const string Fixture = "features/campaign/FieldArrowFixture.cs";
        string text = File.ReadAllText(Path.Combine(LocalDataSet.SourceRoot, Tests, Fixture));

        var compiled = CompiledReaches.Shared(typeof(FeatureArrowTests).Assembly.Location, Tests, root: "Zorvikar.Client.Tests");

        Assert.Empty(ArrowsOf(new Dictionary<string, string[]> { [Fixture] = ClientSourceImports.Named(text, new HashSet<string>(["Features.Battle", "Features.Campaign"], StringComparer.Ordinal)) }, withTutorial: false));
        Assert.Equal(["Campaign -> Battle"], ArrowsOf(new Dictionary<string, string[]> { [Fixture] = [.. compiled[Fixture]] }, withTutorial: false).Keys);
    }

    [Theory]
    [InlineData("string title = Chat.ChatUIDefines.RallyCreatedTitle;", "Features.Chat")]
    [InlineData("object? row = content as Battle.AutoWin.AutoWinPopupPanel;", "Features.Battle")]
    [InlineData("int count = Chat.Count + Inbox.RallyNotificationRow.RallyInfo.Length;", "")]
    public void AConstantNamedRelativeToTheFeaturesNamespaceIsAnArrow(string line, string expected)
    {
        string text = "namespace Zorvikar.Client.Features.Inbox.Rows;\nclass X { " + line + " }";

        Assert.Equal(expected, string.Join(", ", NamedRelatively("features/inbox/rows/X.cs", text)));
    }

    /// <summary>
    /// Each arrow "From -> To" between two features, the tutorial's only when asked, with the files of From that name
    /// To: in the text, or in what the compiled code reaches (a name written relative to the enclosing namespace,
    /// <c>Battle.AutoWin.AutoWinPopupPanel</c> inside <c>Zorvikar.Client.Features.Campaign</c>, names no namespace the text scan knows).
    /// </summary>
    private static Dictionary<string, SortedSet<string>> Arrows(bool withTutorial) => ArrowsOf(Reached.Value, withTutorial);

    private static readonly Lazy<Dictionary<string, string[]>> Reached = new(() =>
    {
        var reached = new Dictionary<string, string[]>(ClientSourceImports.CompiledScan, StringComparer.Ordinal);
        foreach ((string path, string fullPath) in ClientProjects.SourceFiles())
        {
            reached[path] = [.. reached[path].Union(NamedRelatively(path, File.ReadAllText(fullPath))).Order(StringComparer.Ordinal)];
        }

        return reached;
    });

    /// <summary>
    /// The features whose types a feature's file names relative to the features' namespace (<c>Chat.ChatUIDefines.RallyCreatedTitle</c>
    /// inside <c>Zorvikar.Client.Features.Inbox</c>): the compiler copies a constant into the code that uses it, so the
    /// compiled code never names the constant's type.
    /// </summary>
    private static IEnumerable<string> NamedRelatively(string path, string text) =>
        FeatureOf(path) is not { } from
            ? []
            : RelativeName().Matches(text)
                .Where(match => match.Groups[1].Value != from
                    && FeatureMembers.Value.TryGetValue(match.Groups[1].Value, out HashSet<string>? members) && members.Contains(match.Groups[2].Value))
                .Select(match => "Features." + match.Groups[1].Value)
                .Distinct(StringComparer.Ordinal);

    /// <summary>Each feature's type names and the namespaces just below its own (<c>Battle</c>: <c>AutoWin</c>, <c>AutoWinPopupPanel</c>, …).</summary>
    private static readonly Lazy<Dictionary<string, HashSet<string>>> FeatureMembers = new(() => ClientProjects.Types()
        .Where(type => type.Namespace?.StartsWith("Zorvikar.Client.Features.", StringComparison.Ordinal) == true)
        .Select(type => (Parts: type.Namespace!.Split('.'), Name: type.Name.Split('`')[0]))
        .GroupBy(type => type.Parts[3], StringComparer.Ordinal)
        .ToDictionary(
            feature => feature.Key,
            feature => feature.Select(type => type.Parts.Length > 4 ? type.Parts[4] : type.Name).Concat(feature.Select(type => type.Name)).ToHashSet(StringComparer.Ordinal),
            StringComparer.Ordinal));

    [GeneratedRegex(@"(?<![\w.])([A-Z]\w*)\.([A-Z]\w*)\b")]
    private static partial Regex RelativeName();

    private static Dictionary<string, SortedSet<string>> ArrowsOf(IReadOnlyDictionary<string, string[]> reached, bool withTutorial)
    {
        var arrows = new Dictionary<string, SortedSet<string>>(StringComparer.Ordinal);
        foreach ((string path, string[] named) in reached)
        {
            if (FeatureOf(path) is not { } from || (from == Tutorial && !withTutorial))
            {
                continue;
            }

            foreach (string to in named.Where(name => name.StartsWith("Features.", StringComparison.Ordinal)).Select(name => name["Features.".Length..]).Where(to => to != from))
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
