namespace Zorvikar.Client.Tests.Layers;

public sealed partial class FeatureArrowTests
{
    // The pairs of features, the tutorial aside, that name each other: each pair is a cycle, and a change in one of
    // the two can need the other. The list only shrinks, to none.
    private static readonly SortedSet<string> MutualPairs = new(StringComparer.Ordinal);

    // The features, the tutorial aside, that reach each other round a cycle, one line a strongly connected component.
    // The list only shrinks, to none.
    private static readonly SortedSet<string> Cycles = new(StringComparer.Ordinal);

    [Fact]
    public void NoTwoFeaturesNameEachOtherButTheListedPairs()
    {
        SortedSet<string> found = Mutual(Arrows(withTutorial: false).Keys);

        Assert.True(found.SetEquals(MutualPairs),
            "Features that name each other (move what both use below them, behind a contract one of them serves):\n  new: " + string.Join(", ", found.Except(MutualPairs))
            + "\n  gone (take them off the list): " + string.Join(", ", MutualPairs.Except(found)));
    }

    [Fact]
    public void TheFeaturesReachEachOtherRoundNoCycleButTheListedOnes()
    {
        var found = new SortedSet<string>(StronglyConnected(Arrows(withTutorial: false).Keys).Select(Line), StringComparer.Ordinal);

        Assert.True(found.SetEquals(Cycles),
            "The features reach each other round these cycles, one line a strongly connected component:\n" + string.Join("\n", found)
            + "\nListed:\n" + string.Join("\n", Cycles));
    }

    [Theory]
    [InlineData("A -> B|B -> C|C -> A|C -> D", "A B C")]
    [InlineData("A -> B|B -> A|C -> D|D -> C|B -> C", "A B;C D")]
    [InlineData("A -> B|B -> C", "")]
    public void CyclesAreTheComponentsOfMoreThanOneFeature(string arrows, string components)
    {
        Assert.Equal(components, string.Join(";", StronglyConnected(arrows.Split('|')).Select(Line)));
    }

    private static string Line(SortedSet<string> component) => string.Join(" ", component);

    /// <summary>"A <-> B" for each pair with an arrow either way.</summary>
    private static SortedSet<string> Mutual(IEnumerable<string> arrows)
    {
        var set = new HashSet<string>(arrows, StringComparer.Ordinal);
        var pairs = new SortedSet<string>(StringComparer.Ordinal);
        foreach ((string from, string to) in set.Select(Ends))
        {
            if (string.CompareOrdinal(from, to) < 0 && set.Contains(to + " -> " + from))
            {
                pairs.Add(from + " <-> " + to);
            }
        }

        return pairs;
    }

    /// <summary>The strongly connected components of more than one feature, each sorted, in the order of their first member.</summary>
    private static List<SortedSet<string>> StronglyConnected(IEnumerable<string> arrows)
    {
        var next = new Dictionary<string, List<string>>(StringComparer.Ordinal);
        foreach ((string from, string to) in arrows.Select(Ends))
        {
            next.TryAdd(to, []);
            (next.TryGetValue(from, out List<string>? list) ? list : next[from] = []).Add(to);
        }

        // Tarjan's walk: a feature whose lowest reachable index is its own closes a component of what the stack holds above it.
        var index = new Dictionary<string, int>(StringComparer.Ordinal);
        var low = new Dictionary<string, int>(StringComparer.Ordinal);
        var stack = new Stack<string>();
        var onStack = new HashSet<string>(StringComparer.Ordinal);
        var components = new List<SortedSet<string>>();
        void Visit(string feature)
        {
            index[feature] = low[feature] = index.Count;
            stack.Push(feature);
            onStack.Add(feature);
            foreach (string to in next[feature])
            {
                if (!index.ContainsKey(to))
                {
                    Visit(to);
                    low[feature] = Math.Min(low[feature], low[to]);
                }
                else if (onStack.Contains(to))
                {
                    low[feature] = Math.Min(low[feature], index[to]);
                }
            }

            if (low[feature] == index[feature])
            {
                var component = new SortedSet<string>(StringComparer.Ordinal);
                string member;
                do
                {
                    member = stack.Pop();
                    onStack.Remove(member);
                    component.Add(member);
                }
                while (member != feature);

                if (component.Count > 1)
                {
                    components.Add(component);
                }
            }
        }

        foreach (string feature in next.Keys.Order(StringComparer.Ordinal))
        {
            if (!index.ContainsKey(feature))
            {
                Visit(feature);
            }
        }

        return [.. components.OrderBy(component => component.Min, StringComparer.Ordinal)];
    }

    private static (string From, string To) Ends(string arrow)
    {
        int arrowAt = arrow.IndexOf(" -> ", StringComparison.Ordinal);
        return (arrow[..arrowAt], arrow[(arrowAt + 4)..]);
    }
}
