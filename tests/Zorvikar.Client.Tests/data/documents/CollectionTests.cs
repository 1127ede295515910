/*
 * Exercises the helpers that search, total and convert arrays and lists of documents and of the
 * runtime objects made from them. The tests share the shape of one small file of three costs,
 * loaded anew for each test, and Costs picks documents from it by subtype. Conversions to runtime
 * objects go through the server registry, so those tests fill it before they convert anything.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Tests.Data.Documents.Fixtures;
using Zorvikar.Client.Tests.Framework;

namespace Zorvikar.Client.Tests.Data.Documents;

public class CollectionTests
{
    private readonly MoldManager manager = DocumentFiles.Loaded("""
        {"cost": {"_subtypes": {"iron": {"quantity": 5, "target_subtype": "ore"}, "wood": {"quantity": -1}, "gold": {"quantity": 7}}}}
        """);

    /// <summary>
    /// A null subtype leaves a null element in its place, which lets the tests check that the
    /// helpers pass over gaps.
    /// </summary>
    private TestCostMold?[] Costs(params string?[] subtypes) =>
        subtypes.Select(subtype => subtype == null ? null : manager.GetMold<TestCostMold>(subtype)).ToArray();

    [Fact]
    public void LookupsBySubtypeIgnoreCase()
    {
        var costs = Costs(null, "iron", "wood");
        IReadOnlyList<TestCost?> runtime = [new TestCost("iron", "ore", 5), new TestCost("Wood", "log", 1), new TestCost("wood", "log", 2)];

        Assert.Same(costs[1], costs.Get("Iron"));
        Assert.Same(costs[1], ((IReadOnlyList<TestCostMold?>)costs).GetMold("IRON"));
        Assert.Equal(5, runtime.Get("IRON")!.Quantity);
        Assert.Equal(new[] { 1L, 2L }, runtime.GetAll("wood")!.Select(cost => cost.Quantity));
        // No match gives null, not an empty list, so callers must check before they iterate.
        Assert.Null(runtime.GetAll("gold"));
        // Both wood entries have the target "log"; the first in the list wins.
        Assert.Equal(1, runtime.GetByTargetSubtype("LOG")!.Quantity);
        Assert.Null(Array.Empty<TestCostMold>().Get("iron"));
        Assert.Null(((TestCostMold?[]?)null).Get("iron"));
    }

    [Fact]
    public void ReferenceLookupsResolveUpToTheMatch()
    {
        using var log = LogCapture.Start();
        var references = JsonNode.Parse("""[{"subtype": "missing"}, {"subtype": "gold"}, {"subtype": "also_missing"}]""")
            .ParseLazyObjectArray<TestCostMold>(manager, false, false, false);

        // The lookup resolves references in order and stops at the match: "missing" is tried and
        // logged, "gold" is found, and "also_missing" is never resolved. Resolving the whole array
        // first would log it too.
        Assert.Equal(7, references.Get("GOLD")!.quantity);
        Assert.Equal(1, log.Count("Unable to find mold with subtype: missing"));
        Assert.Equal(0, log.Count("also_missing"));
    }

    [Fact]
    public void PowerLeavesOutNegativeValues()
    {
        IReadOnlyList<TestCost?> runtime = [new TestCost("a", null, 5), new TestCost("b", null, -1), null, new TestCost("c", null, 7)];

        // 5 + 7 = 12: the null entry is passed over, and counting the -1 would give 11.
        Assert.Equal(12, runtime.GetCurrentPower());
        Assert.Equal(0, ((IReadOnlyList<TestCost?>?)null).GetCurrentPower());
    }

    [Fact]
    public void SmallHelpersKeepTheirRules()
    {
        var list = new List<string> { "a", "b", "a", "c", "b" };
        list.RemoveDuplicates();
        var added = new List<string>();

        Assert.Equal(new[] { "a", "b", "c" }, list);
        Assert.False(added.AddNotNull(null));
        Assert.True(added.AddNotNull("x"));
        Assert.Throws<ArgumentNullException>(() => ((List<string>)null!).AddNotNull("x"));
        // The argument is a fallback for a null array only; an existing array gives its own
        // length, here 2.
        Assert.Equal(4, ((int[]?)null).GetSafeArrayDimension(4));
        Assert.Equal(2, new int[2].GetSafeArrayDimension(4));
        var shuffled = Enumerable.Range(0, 50).ToArray();
        shuffled.Shuffle();
        // Sorting must give 0 to 49 again, which shows that no element was lost or doubled; the
        // shuffled order itself is random and not checked.
        Assert.Equal(Enumerable.Range(0, 50), shuffled.Order());
    }

    [Fact]
    public void ArraysOfDocumentsConvertThroughTheServerRegistry()
    {
        // The GameData calls take no registry, so the server registry must be filled before them.
        TestRegistry.FillServerRegistry(manager.GetStaticMoldManager());
        var costs = Costs("iron", null, "gold");

        var list = new List<TestCost>();
        GameData.CopyArrayToList(costs, list);
        var byName = new Dictionary<string, TestCost>();
        GameData.CopyArrayToDictionary(costs, byName);
        var readOnly = GameData.CreateAsReadOnlyList<TestCostMold, TestCost>(costs)!;
        var lazy = GameData.CreateLazyArrayAsReadOnlyList<TestCostMold, TestCost>(costs)!;

        Assert.Equal(new[] { "iron", "gold" }, list.Select(cost => cost.Subtype));
        Assert.Equal(new[] { "iron", "gold" }, byName.Keys);
        Assert.Equal(new[] { 5L, 7L }, readOnly.Select(cost => cost!.Quantity));
        // The null between iron and gold is dropped, which moves gold from index 2 to index 1.
        Assert.Equal(7, lazy[1].GetInstance()!.Quantity);
        // The dictionary is keyed by subtype, so a repeated one throws instead of replacing the
        // first.
        Assert.Throws<ArgumentException>(() => GameData.CopyArrayToDictionary(Costs("iron", "iron"), new Dictionary<string, TestCost>()));
        Assert.Null(GameData.CreateAsReadOnlyList<TestCostMold, TestCost>(null));
    }

    [Fact]
    public void AClassWithoutACreatorConvertsToNothing()
    {
        // An empty registry has no creator for the cost, though the document itself was loaded
        // through the other one.
        TestRegistry.FillServerRegistry(new StaticMoldManager());
        using var log = LogCapture.Start();
        var list = new List<TestCost>();

        GameData.CopyArrayToList(Costs("iron"), list);

        Assert.Empty(list);
        Assert.Equal(new[] { "Unable to get instance as there is no mold creator" }, log.Warnings);
    }

    [Fact]
    public void ARuntimeObjectCarriesItsDocumentsTypeAndSubtype()
    {
        TestRegistry.FillServerRegistry(manager.GetStaticMoldManager());
        var cost = (TestCost?)manager.GetMold<TestCostMold>("iron");

        Assert.Equal(("cost", "iron", "ore"), (cost!.Type, cost.Subtype, cost.GetTargetSubtype()));
        Assert.Null((TestCost?)(TestCostMold?)null);
        Assert.Equal("TestCost", new TestCost(null, null, 0).ToString());
        Assert.True(cost.IsDocumentType<TestCostMold>());
        Assert.False(cost.IsDocumentType<TestItemMold>());
    }
}
