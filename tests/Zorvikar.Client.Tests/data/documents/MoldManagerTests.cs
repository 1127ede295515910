/*
 * Covers the manager that holds loaded documents by type and subtype: lookups, clones, creation
 * through the registry, merging of records, and its loading state and schema. Most tests start
 * from a small loaded file and compare returned documents with the stored ones, since a stored
 * document is shared and must not change when a copy does. Log capture separates a silent null
 * from one that is reported. The schema test also depends on the process-wide message queue, which
 * has to be run before subscribers hear of a change.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Framework.Messaging;
using Zorvikar.Client.Tests.Data.Documents.Fixtures;
using Zorvikar.Client.Tests.Framework;

namespace Zorvikar.Client.Tests.Data.Documents;

public class MoldManagerTests
{
    /// <summary>
    /// Neither cost subtype sets target_subtype, so "coin" in a result shows that the base keys
    /// were carried over. The two subtypes are also the 2 in the "molds loaded" messages.
    /// </summary>
    private const string Costs = """
        {"cost": {"quantity": 1, "target_subtype": "coin", "_subtypes": {"iron": {"quantity": 5}, "wood": {"quantity": 2}}},
         "item": {"name": "Item", "_subtypes": {"sword": {"name": "Sword", "tags": ["blade"]}}}}
        """;

    private readonly MoldManager manager = DocumentFiles.Loaded(Costs);

    /// <summary>
    /// A null subtype selects the base document, whose own subtype is the type text "cost". A type
    /// that was not loaded gives null without logging.
    /// </summary>
    [Theory]
    [InlineData("cost", null, "cost")]
    [InlineData("cost", "iron", "iron")]
    [InlineData("gizmo", "iron", null)]
    public void LookupsByTypeAndSubtypeAreExact(string type, string? subtype, string? found)
    {
        using var log = LogCapture.Start();

        Assert.Equal(found, manager.GetMold(type, subtype)?.GetDocumentSubtype());
        Assert.True(log.IsEmpty);
    }

    /// <summary>
    /// Subtypes are matched with case, so "Iron" is unknown. Because the type itself is loaded, the
    /// miss is logged as an error, and the count of 2 leaves out the base document.
    /// </summary>
    [Fact]
    public void AnUnknownSubtypeOfALoadedTypeIsLogged()
    {
        using var log = LogCapture.Start();

        Assert.Null(manager.GetMold("cost", "Iron"));

        Assert.Equal(new[] { "Missing mold: cost, Iron molds loaded: 2" }, log.Errors);
        Assert.False(manager.HasMold("cost", "Iron"));
        Assert.True(manager.HasMold<TestCostMold>("iron"));
    }

    [Fact]
    public void TypedLookupsUseTheRegistryAndRefuseOtherClasses()
    {
        Assert.Equal(5, manager.GetMold<TestCostMold>("iron")!.quantity);
        // A cost document exists under these keys but is not a TestItemMold, so the typed lookup
        // gives null instead of throwing a cast error.
        Assert.Null(manager.GetMold<TestItemMold>("cost", "iron"));
        Assert.Equal(1, manager.GetBaseMold<TestCostMold>()!.quantity);
        Assert.Equal(new[] { "iron", "wood" }, manager.GetMolds<TestCostMold>()!.Select(cost => cost.GetDocumentSubtype()));
        Assert.Null(manager.GetMolds("reward"));
    }

    /// <summary>
    /// The base cost is not converted, only iron and wood in file order. A type with no loaded
    /// documents gives null, not an empty list.
    /// </summary>
    [Fact]
    public void ScenesNodesAreTheConvertedSubtypeDocuments()
    {
        var costs = manager.GetMoldsAsSceneNodes<TestCost, TestCostMold>()!;

        Assert.Equal(new[] { ("iron", 5L), ("wood", 2L) }, costs.Select(cost => (cost!.Subtype!, cost.Quantity)));
        Assert.Null(manager.GetMoldsAsSceneNodes<TestCost, TestRewardMold>());
    }

    /// <summary>
    /// The clone takes quantity 1 and "coin" from the base and is renamed "steel". IsMold is false
    /// on it, which tells a working copy from a loaded definition.
    /// </summary>
    [Fact]
    public void ACloneOfAnUnknownSubtypeIsTheBaseDocumentUnderThatSubtype()
    {
        using var log = LogCapture.Start();

        var copy = manager.CloneMold<TestCostMold>("steel")!;

        Assert.Equal(("steel", 1L, "coin", false), (copy.GetDocumentSubtype(), copy.quantity, copy.target_subtype, copy.IsMold));
        Assert.NotSame(manager.GetBaseMold<TestCostMold>(), copy);
        Assert.Equal(new[] { "Missing mold: cost, steel molds loaded: 2" }, log.Errors);
    }

    /// <summary>
    /// No reward is loaded, so there is no base to copy and the registered creator supplies an
    /// instance of the right class.
    /// </summary>
    [Fact]
    public void ACloneOfATypeNotLoadedIsAFreshDocument()
    {
        var copy = manager.CloneMold("reward", "daily")!;

        Assert.Equal(("reward", "daily"), (copy.GetDocumentType(), copy.GetDocumentSubtype()));
        Assert.IsType<TestRewardMold>(copy);
    }

    [Fact]
    public void ACloneWithoutATypeIsRefused()
    {
        using var log = LogCapture.Start();

        Assert.Null(manager.CloneMold(null, "iron"));
        Assert.Null(manager.CloneMold(null, null));

        // A null subtype adds nothing to the text, so the second message ends in a space.
        Assert.Equal(new[] { "Type was null. iron", "Type was null. " }, log.Warnings);
    }

    [Theory]
    [InlineData("notification", 0)]
    [InlineData("event_template", 0)]
    [InlineData("gizmo", 1)]
    public void CreatingATypeWithoutACreatorWarnsExceptForTheSilentTypes(string type, int warnings)
    {
        using var log = LogCapture.Start();

        Assert.Null(manager.CreateMold(type));
        Assert.Equal(warnings, log.Count("Type does not exist in mold manager: " + type));
    }

    /// <summary>
    /// Unlike subtypes, the type text is matched without case, and the document reports "cost"
    /// rather than the spelling it was asked for.
    /// </summary>
    [Fact]
    public void CreatingFindsTheCreatorIgnoringCase()
    {
        var cost = manager.CreateMold("COST", "iron")!;

        Assert.Equal(("cost", "iron"), (cost.GetDocumentType(), cost.GetDocumentSubtype()));
    }

    /// <summary>
    /// The document added first stays in place. The second is another instance, so Assert.Same can
    /// tell which one the manager kept.
    /// </summary>
    [Fact]
    public void ASecondDocumentOfOneSubtypeIsRefused()
    {
        using var log = LogCapture.Start();
        var first = manager.CreateMold("cost", "gold")!;

        manager.Add(first);
        manager.Add(manager.CreateMold("cost", "gold")!);

        Assert.Same(first, manager.GetMold("cost", "gold"));
        Assert.Equal(new[] { "Duplicate mold loaded: cost, gold" }, log.Warnings);
    }

    /// <summary>
    /// Keys in the record win and the rest come from the document: iron keeps quantity 5 and gets
    /// "ore", while the stored iron still says "coin". The typed call needs no "type" key, as the
    /// class supplies it.
    /// </summary>
    [Fact]
    public void ARecordIsLaidOverACopyOfItsDocument()
    {
        var record = JsonNode.Parse("""{"type": "cost", "subtype": "iron", "target_subtype": "ore"}""");

        var merged = (TestCostMold)manager.MergeWithMold(record)!;
        var typed = manager.MergeWithMold<TestCostMold>(JsonNode.Parse("""{"subtype": "wood", "quantity": 9}"""))!;

        Assert.Equal(("iron", 5L, "ore", false), (merged.GetDocumentSubtype(), merged.quantity, merged.target_subtype, merged.IsMold));
        Assert.Equal("coin", manager.GetMold<TestCostMold>("iron")!.target_subtype);
        Assert.Equal(("wood", 9L, "coin"), (typed.GetDocumentSubtype(), typed.quantity, typed.target_subtype));
    }

    [Fact]
    public void AMissingFileLeavesAnEmptyManagerUnloaded()
    {
        var empty = TestRegistry.Manager();

        Assert.False(empty.ParseMolds(Path.Combine(Path.GetTempPath(), Guid.NewGuid() + ".json")));
        Assert.False(empty.ParseMolds((string?)null));

        // The state moves to Parsing before the file proves unreadable and is not set back, so it
        // alone does not show that a load is under way.
        Assert.Equal(MoldLoadingState.Parsing, empty.GetMoldLoadingState());
        Assert.False(empty.HasMoldsLoaded());
    }

    [Fact]
    public void AManagerWithoutAReaderLoadsNothing()
    {
        var empty = new MoldManager(TestRegistry.Create());

        // GetTempFileName creates the file, so a missing path is not the cause. Without a reader
        // the state does not even reach Parsing.
        Assert.False(empty.ParseMolds(Path.GetTempFileName()));
        Assert.Equal(MoldLoadingState.Unloaded, empty.GetMoldLoadingState());
    }

    [Fact]
    public void ClearEmptiesTheManager()
    {
        manager.Clear();

        Assert.Equal(MoldLoadingState.Unloaded, manager.GetMoldLoadingState());
        Assert.False(manager.HasMoldsLoaded());
        Assert.Null(manager.GetMold("cost", null));
    }

    [Fact]
    public void SettingsRefuseAbsentValues()
    {
        // The runtime appends the parameter name in brackets to the message, so the text is cut
        // before it.
        Assert.Equal("Invalid file name", Assert.Throws<ArgumentException>(() => manager.SetMoldsFileName("")).Message.Split(" (")[0]);
        Assert.Throws<ArgumentNullException>(() => manager.SetStaticMoldManager(null!));
    }

    [Fact]
    public void TheSchemaVersionChangesOnlyWithASchemaAndTheMainThreadHearsOfEveryChange()
    {
        var handler = MessageHandler.Instance();
        // The handler is shared by the process, so messages left by earlier code are run off
        // before this test subscribes.
        handler.ProcessQueue();
        var senders = new List<object?>();
        var thread = -1;
        manager.SchemaUpdatedEvent += (sender, _) => (senders, thread) = (senders.Append(sender).ToList(), Environment.CurrentManagedThreadId);
        var schema = TestRegistry.Schema();

        manager.SetSchema(schema, 3);
        manager.SetSchema(null, 7);
        // Setting a schema only queues the event. Nothing arrives until the queue is processed,
        // and then on the thread that processes it.
        Assert.Empty(senders);
        handler.ProcessQueue();

        Assert.Null(manager.GetSchema());
        // Setting a null schema clears the schema but ignores the 7, so the version stays 3. Both
        // calls still raise the event, and each carries the schema that was set at that moment.
        Assert.Equal(3, manager.GetSchemaVersion());
        Assert.Equal(new object?[] { schema, null }, senders);
        Assert.Equal(Environment.CurrentManagedThreadId, thread);
    }
}
