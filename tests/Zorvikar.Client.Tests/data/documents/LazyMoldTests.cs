/*
 * Checks how lazy references turn stored JSON into documents: when a lookup returns the manager's
 * own document, when it returns a changed copy, and what is logged when nothing fits. A private
 * helper parses one reference against a small loaded manager, and the tests then call GetMold and
 * compare the result with the manager's documents. Later tests do the same for arrays of
 * references, and for instances built from a document through a registered creator. xUnit builds
 * the class anew for each test, so a reference resolved in one test cannot affect another.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Tests.Data.Documents.Fixtures;
using Zorvikar.Client.Tests.Framework;

namespace Zorvikar.Client.Tests.Data.Documents;

public class LazyMoldTests
{
    /// <summary>
    /// Only "x" sets a level and neither item subtype sets a quantity, so a quantity of 1 in a
    /// result comes from the base item.
    /// </summary>
    private readonly MoldManager manager = DocumentFiles.Loaded("""
        {"item": {"name": "Item", "quantity": 1, "_subtypes": {"x": {"name": "X", "level": 1}, "y": {"name": "Y"}}},
         "cost": {"quantity": 1, "_subtypes": {"iron": {"quantity": 5}}}}
        """);

    private LazyMold<TestItemMold> Parse(string json, bool quantifiable, bool levelable) =>
        LazyMold<TestItemMold>.Parse(manager, JsonNode.Parse(json), false, quantifiable, levelable)!;

    /// <summary>
    /// A reference that holds just a subtype yields the manager's own document, even with both
    /// flags on. Any further key yields a separate copy: with both flags off, quantity 3 still
    /// arrives as 3, and an inline name replaces "X".
    /// </summary>
    [Theory]
    [InlineData("""{"subtype": "x"}""", true, true, true, "X", 1L, 1)]
    [InlineData("""{"subtype": "x", "quantity": 3}""", true, false, false, "X", 3L, 1)]
    [InlineData("""{"subtype": "x", "level": 2}""", false, true, false, "X", 1L, 2)]
    [InlineData("""{"subtype": "x", "quantity": 3, "level": 4}""", true, true, false, "X", 3L, 4)]
    [InlineData("""{"subtype": "x", "quantity": 3}""", false, false, false, "X", 3L, 1)]
    [InlineData("""{"subtype": "x", "quantity": 3, "name": "inline"}""", true, true, false, "inline", 3L, 1)]
    public void TheFormOfAReferenceDecidesWhatItResolvesTo(
        string json, bool quantifiable, bool levelable, bool shared, string name, long quantity, int level)
    {
        var item = Parse(json, quantifiable, levelable).GetMold()!;

        Assert.Equal(shared, ReferenceEquals(item, manager.GetMold<TestItemMold>("x")));
        Assert.Equal((name, quantity, level), (item.name, item.quantity, item.level));
        // The manager's "x" must still read "X" and 1 here. If the row with quantity 3 had written
        // to the shared document, this would read 3.
        Assert.Equal("X", manager.GetMold<TestItemMold>("x")!.name);
        Assert.Equal(1, manager.GetMold<TestItemMold>("x")!.quantity);
    }

    /// <summary>
    /// The merged copy is kept after the first call, so both calls return one instance, and the
    /// subtype, quantity and level can still be read from the reference afterwards.
    /// </summary>
    [Fact]
    public void AReferenceResolvesOnceAndKeepsItsDocument()
    {
        var counted = Parse("""{"subtype": "x", "quantity": 3, "level": 2}""", true, true);

        var first = counted.GetMold();

        Assert.Same(first, counted.GetMold());
        Assert.Equal(("x", 3L, true, 2), (counted.GetSubtype(), counted.GetQuantity(), counted.HasLevel(), counted.GetLevel()));
    }

    /// <summary>
    /// The quantity forces a copy, and a copy can start from the base item when "z" is absent. The
    /// result carries subtype "z", the base name "Item" and its own quantity 4, while the failed
    /// lookup is still logged with the two loaded subtypes, x and y.
    /// </summary>
    [Fact]
    public void ACountedReferenceToAMissingSubtypeCopiesTheBaseDocument()
    {
        using var log = LogCapture.Start();

        var item = Parse("""{"subtype": "z", "quantity": 4}""", true, false).GetMold()!;

        Assert.Equal(("z", "Item", 4L), (item.GetDocumentSubtype(), item.name, item.quantity));
        Assert.Equal(new[] { "Missing mold: item, z molds loaded: 2" }, log.Errors);
    }

    /// <summary>
    /// Without a quantity there is no copy to fall back on, so the result is null. That null is not
    /// remembered: two calls log two errors, and a later call could still succeed if the document
    /// had arrived by then.
    /// </summary>
    [Fact]
    public void AnUnresolvableReferenceTriesAgainAtEveryCall()
    {
        using var log = LogCapture.Start();
        var reference = Parse("""{"subtype": "z"}""", false, false);

        Assert.Null(reference.GetMold());
        Assert.Null(reference.GetMold());

        Assert.Equal(2, log.Count("Unable to find mold with subtype: z"));
        Assert.Equal("z", reference.GetSubtype());
    }

    /// <summary>
    /// The number 5 is dropped with a warning, which leaves a reference without a subtype, and that
    /// resolves to the shared base document rather than a copy.
    /// </summary>
    [Fact]
    public void ASubtypeThatIsNotAStringMeansTheBaseDocument()
    {
        using var log = LogCapture.Start();

        var item = Parse("""{"subtype": 5}""", false, false).GetMold()!;

        Assert.Same(manager.GetBaseMold<TestItemMold>(), item);
        Assert.Equal(new[] { "Data is not a string" }, log.Warnings);
    }

    /// <summary>
    /// The fixture loads no rewards, yet a document comes back. The quantity of 3 cannot be applied
    /// to it, which is logged but does not fail the lookup.
    /// </summary>
    [Fact]
    public void AQuantityOnADocumentThatCannotCountIsLogged()
    {
        using var log = LogCapture.Start();
        var reference = new LazyMold<TestRewardMold>(manager, "daily", 3);

        Assert.NotNull(reference.GetMold());

        Assert.Equal(1, log.Count("Mold is not quantifiable: daily"));
    }

    /// <summary>
    /// A length of -1 stands for a null array. One object among the entries keeps the full length,
    /// so [1, {...}] gives 2, while an array without any object gives null.
    /// </summary>
    [Theory]
    [InlineData("""[1, {"subtype": "x"}]""", 2)]
    [InlineData("[1, 2]", -1)]
    [InlineData("[]", -1)]
    public void ReferenceArraysKeepEmptyEntriesForNonObjects(string json, int length)
    {
        using var log = LogCapture.Start();

        var array = JsonNode.Parse(json).ParseLazyObjectArray<TestItemMold>(manager, false, true, true);

        Assert.Equal(length, array?.Length ?? -1);
        Assert.True(log.IsEmpty);
    }

    [Fact]
    public void ArrayLookupsCompareStoredSubtypesAndResolveOnlyWhatTheyReturn()
    {
        using var log = LogCapture.Start();
        var references = JsonNode.Parse("""[{"subtype": "missing"}, 7, {"subtype": "y"}]""")
            .ParseLazyObjectArray<TestItemMold>(manager, false, false, false)!;
        var array = LazyMoldArray<TestItemMold>.Create(references)!;

        // Stored subtypes are compared as exact text, so "Y" finds nothing. The log is still empty
        // after both lookups, which shows that the "missing" entry was passed over without being
        // resolved.
        Assert.Equal("Y", array.Get("y")!.name);
        Assert.Null(array.Get("Y"));
        Assert.True(log.IsEmpty);

        Assert.Equal(("missing", (string?)null), (array.GetSubtype(0), array.GetSubtype(1)));
        Assert.Null(array[1]);
        // Copying to an array resolves each entry, so the "missing" one logs its error only now.
        // The entry for 7 stays null without a log line.
        Assert.Equal(new[] { null, null, "Y" }, array.ToArray().Select(item => item?.name));
        Assert.Same(references[2], references.FindWrapper("y"));
        Assert.Null(references.FindWrapper(null));
        Assert.Equal(1, log.Count("Unable to find mold with subtype: missing"));
    }

    [Fact]
    public void AnEnumerationResolvesInOrderAndCannotRestart()
    {
        var array = LazyMoldArray<TestItemMold>.Create(JsonNode.Parse("""[{"subtype": "x"}, {"subtype": "y"}]""")
            .ParseLazyObjectArray<TestItemMold>(manager, false, false, false))!;

        Assert.Equal(new[] { "X", "Y" }, array.Select(item => item!.name));
        using var enumerator = array.GetEnumerator();
        // An enumerator runs forward once; a second pass needs a new one from GetEnumerator.
        Assert.Throws<NotSupportedException>(() => enumerator.Reset());
        Assert.Null(LazyMoldArray<TestItemMold>.Create(null));
    }

    [Fact]
    public void ALazyInstanceIsBuiltOnceFromItsDocument()
    {
        // The creators that turn documents into instances must be registered before GetInstance is
        // called, since it looks them up in this static manager.
        TestRegistry.FillServerRegistry(manager.GetStaticMoldManager());
        var instance = new LazyInstance<TestCost, TestCostMold>(new LazyMold<TestCostMold>(manager, "iron"));

        var cost = instance.GetInstance()!;

        Assert.Same(cost, instance.GetInstance());
        Assert.Equal(("iron", 5L), (cost.Subtype, cost.Quantity));
        Assert.Equal("iron", instance.GetSubtype());
    }

    [Fact]
    public void ALazyInstanceWithoutDocumentOrCreatorGivesNone()
    {
        TestRegistry.FillServerRegistry(manager.GetStaticMoldManager());
        using var log = LogCapture.Start();

        // Three ways to get null, but two warnings: no document, then a creator that returns
        // nothing, which stays silent, then a type without a creator.
        Assert.Null(new LazyInstance<TestCost, TestCostMold>((TestCostMold?)null).GetInstance());
        Assert.Null(new LazyInstance<object, TestItemMold>(manager.GetMold<TestItemMold>("x")).GetInstance());
        Assert.Null(new LazyInstance<object, UnregisteredCostMold>(new UnregisteredCostMold()).GetInstance());

        Assert.Equal(new[] { "Unable to get instance as there is no mold", "Unable to get instance as there is no mold creator" }, log.Warnings);
    }

    // The item creator of the test registry converts to nothing; this class's type text has no creator at all.
    private sealed class UnregisteredCostMold : JsonGameMold
    {
        public UnregisteredCostMold()
            : base("unregistered")
        {
        }

        public override JsonGameMold CloneNew() => new UnregisteredCostMold();

        protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
        {
        }
    }
}
