/*
 * Covers list resizing, null-tolerant list helpers, path joining, scene tree searches and the
 * integer comparer. The list and path tests work on plain values, while the tree tests build small
 * parent and child hierarchies of SceneObject. The engine is started and disposed around every
 * test, whether or not the test touches the scene.
 */
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Lists;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Ui.Widgets;

public sealed class ListAndSceneHelperTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// Starting from five entries, 3 cuts from the end, 5 changes nothing and 7 appends the filler
    /// twice.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { 1, 2, 3 })]
    [InlineData(5, new[] { 1, 2, 3, 4, 5 })]
    [InlineData(7, new[] { 1, 2, 3, 4, 5, 9, 9 })]
    public void AListIsCutOrGrownToItsSize(int size, int[] expected)
    {
        var list = new List<int> { 1, 2, 3, 4, 5 };
        list.Resize(size, 9);
        Assert.Equal(expected, list);
    }

    [Fact]
    public void AGeneratorIsCalledPerNewSlotWithTheLastEntryAsItWas()
    {
        var list = new List<string> { "a", "b" };
        var calls = new List<(string Last, int Index)>();

        // The index counts new slots from 0, not positions in the list, and last stays "b" even
        // after "b0" has been added.
        list.Resize(4, (last, index) =>
        {
            calls.Add((last, index));
            return last + index;
        });

        Assert.Equal([("b", 0), ("b", 1)], calls);
        Assert.Equal(["a", "b", "b0", "b1"], list);
    }

    [Fact]
    public void GrowingWithTheDefaultEntryRepeatsOneObject()
    {
        var list = new List<List<int>>();
        // The default entry is made once and reused, so both slots hold the same inner list and a
        // change through one shows in the other.
        list.Resize(2);
        Assert.Same(list[0], list[1]);
    }

    [Fact]
    public void MissingListsCountAsEmptyAndAreMadeOnFirstAdd()
    {
        List<int>? list = null;

        // Extension methods can be called on a null reference, so the count is 0 and clearing does
        // nothing. SafeAdd and EnsureList take the variable by ref because they may have to assign
        // a new list to it.
        Assert.Equal(0, list.SafeCount());
        Assert.False(list.SafeContains(1));
        list.SafeClear();
        ListExtensions.SafeAdd(ref list, 4);
        Assert.Equal([4], list);
        Assert.Same(list, CoreUtils.EnsureList(ref list));
    }

    /// <summary>
    /// An empty part is kept and not skipped, hence the double slash.
    /// </summary>
    [Theory]
    [InlineData("a", "b", "c", "a/b/c")]
    [InlineData("a", "", "c", "a//c")]
    public void PathsAreJoinedWithSlashes(string a, string b, string c, string expected)
    {
        Assert.Equal(expected, SharedEngineUtils.ConcatPath(a, b, c));
        Assert.Equal(expected + "/d", SharedEngineUtils.ConcatPath(a, b, c, "d"));
    }

    [Fact]
    public void TheRootIsTheTopAncestorAndANodeWithoutParentHasNone()
    {
        var top = new SceneObject("A");
        var middle = new SceneObject("B", top);
        var leaf = new SceneObject("C", middle);

        Assert.Same(top, leaf.GetRoot());
        // A node without a parent gives null and not itself, so callers cannot take the result for
        // granted.
        Assert.Null(top.GetRoot());
        Assert.Null(((SceneObject?)null).GetRoot());
    }

    [Fact]
    public void ComponentsBelowANodeAreFoundDepthFirstWithoutTheNodesOwn()
    {
        var top = new SceneObject("top");
        top.AddComponent<Marker>().Name = "top";
        var first = new SceneObject("first", top);
        first.AddComponent<Marker>().Name = "first";
        new SceneObject("grandchild", first).AddComponent<Marker>().Name = "grandchild";
        new SceneObject("second", top).AddComponent<Marker>().Name = "second";

        // The grandchild comes before second because each branch is finished before the next
        // begins. The marker on top itself is left out.
        Assert.Equal(["first", "grandchild", "second"], top.FindComponents<Marker>().Select(m => m.Name));
    }

    [Fact]
    public void IntegerKeysAreTheirOwnHash()
    {
        // The key is returned unmixed, sign included.
        Assert.Equal(-7, FastIntEqualityComparer.Instance.GetHashCode(-7));
        Assert.True(FastIntEqualityComparer.Instance.Equals(3, 3));
    }

    private sealed class Marker : Component
    {
        /// <summary>
        /// Hides the inherited Name, so a marker's label is stored apart from the name of its scene
        /// object.
        /// </summary>
        public new string Name { get; set; } = "";
    }
}
