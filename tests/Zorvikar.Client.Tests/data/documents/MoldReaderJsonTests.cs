/*
 * Tests how a document file in JSON becomes the manager's documents. The reader orders the types,
 * by the schema if there is one, builds each base document and lays its subtypes over it, and
 * resolves nested elements against documents already built or the raw file. The result replaces
 * the manager's documents only at the end, after an optional gate has agreed. The tests observe
 * this through a registry callback that reports each created type, through captured log lines, and
 * through the manager's state and update event.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Cities;
using Zorvikar.Client.Data.Documents.Currencies;
using Zorvikar.Client.Data.Documents.Schema;
using Zorvikar.Client.Tests.Data.Documents.Fixtures;
using Zorvikar.Client.Tests.Framework;

namespace Zorvikar.Client.Tests.Data.Documents;

public class MoldReaderJsonTests
{
    // File order puts the referring types first; the schema has them read last.
    private const string ShopFile = """
        {
          "reward": {"gold": 0, "_subtypes": {
            "daily": {"gold": 50, "items": [{"subtype": "sword", "quantity": 2, "level": 3}]}}},
          "item": {"name": "Item", "quantity": 1, "tags": ["base"], "_subtypes": {
            "sword": {"name": "Sword", "costs": [{"subtype": "gold", "quantity": 3}], "tags": ["blade", "iron"]},
            "shield": {"level": 2}}},
          "cost": {"target_subtype": "coin", "_subtypes": {"gold": {"quantity": 10}}}
        }
        """;

    /// <summary>
    /// The callback records the type of each document as it is created, and Distinct keeps first
    /// appearances, so the list is the build order. Rewards refer to items and items to costs, so
    /// cost has to come first for nested elements to find finished documents.
    /// </summary>
    [Fact]
    public void TypesAreBuiltInDependencyOrderWithTheSchema()
    {
        var built = new List<string>();
        DocumentFiles.Loaded(ShopFile, TestRegistry.Schema(), TestRegistry.Create(built.Add));

        Assert.Equal(new[] { "cost", "item", "reward" }, built.Distinct());
    }

    /// <summary>
    /// The same file without a schema gives no dependency information, so the types are built as
    /// they stand in the file, reward first.
    /// </summary>
    [Fact]
    public void WithoutASchemaTypesAreBuiltInFileOrder()
    {
        var built = new List<string>();
        DocumentFiles.Loaded(ShopFile, null, TestRegistry.Create(built.Add));

        Assert.Equal(new[] { "reward", "item", "cost" }, built.Distinct());
    }

    /// <summary>
    /// Both types have a single int field, so the schema ranks them equal and the sort must be
    /// stable. The two rows swap the file order and expect the build order to swap with it.
    /// </summary>
    [Theory]
    [InlineData("""{"item": {"_subtypes": {"a": {}}}, "cost": {}}""", new[] { "item", "cost" })]
    [InlineData("""{"cost": {}, "item": {"_subtypes": {"a": {}}}}""", new[] { "cost", "item" })]
    public void TypesOfEqualComplexityKeepFileOrder(string file, string[] order)
    {
        var schema = SchemaParser.ParseSchema("""{"item": {"n": ["int"]}, "cost": {"n": ["int"]}}"""u8)!;
        var built = new List<string>();
        DocumentFiles.Loaded(file, schema, TestRegistry.Create(built.Add));

        Assert.Equal(order, built.Distinct());
    }

    /// <summary>
    /// Subtype "a" replaces the base quantity with 5, while "b" is an empty array, which is read as
    /// a document without keys and so keeps the base 1.
    /// </summary>
    [Fact]
    public void SubtypeDocumentsLieOverTheirBaseDocument()
    {
        var manager = DocumentFiles.Loaded("""{"cost": {"quantity": 1, "_subtypes": {"a": {"quantity": 5}, "b":[]}}}""");

        Assert.Equal(1, manager.GetMold<TestCostMold>("cost")!.quantity);
        Assert.Equal(5, manager.GetMold<TestCostMold>("a")!.quantity);
        Assert.Equal(1, manager.GetMold<TestCostMold>("b")!.quantity);
        Assert.All(new[] { "cost", "a", "b" }, subtype => Assert.True(manager.GetMold("cost", subtype)!.IsMold));
    }

    /// <summary>
    /// Arrays are not joined: sword lists its own tags and loses "base", while shield has none of
    /// its own and keeps the base array.
    /// </summary>
    [Fact]
    public void AnOwnArrayReplacesTheBaseArrayWhole()
    {
        var manager = DocumentFiles.Loaded(ShopFile, TestRegistry.Schema());

        Assert.Equal(new[] { "blade", "iron" }, manager.GetMold<TestItemMold>("sword")!.tags);
        Assert.Equal(new[] { "base" }, manager.GetMold<TestItemMold>("shield")!.tags);
        Assert.Equal("Item", manager.GetMold<TestItemMold>("shield")!.name);
    }

    /// <summary>
    /// With the schema, cost is finished before item. The element therefore starts as a copy of the
    /// built "gold", including the inherited "coin", and its own quantity 3 then replaces 10.
    /// </summary>
    [Fact]
    public void ANestedDocumentOfATypeBuiltEarlierIsACopyOfIt()
    {
        var manager = DocumentFiles.Loaded(ShopFile, TestRegistry.Schema());

        var cost = manager.GetMold<TestItemMold>("sword")!.costs![0]!;
        Assert.Equal(("gold", "coin", 3L), (cost.subtype, cost.target_subtype, cost.quantity));
        Assert.True(cost.IsMold);
        Assert.NotSame(manager.GetMold<TestCostMold>("gold"), cost);
    }

    /// <summary>
    /// No schema reorders the file here, so item is built while no cost document exists. "coin"
    /// stands only in the base cost, so target_subtype is null, where the schema order gives
    /// "coin".
    /// </summary>
    [Fact]
    public void ANestedDocumentOfATypeNotBuiltYetIsReadFromTheRawFile()
    {
        // Read before "cost": the element gets the raw keys of "gold" (not its base keys) and its own.
        var manager = DocumentFiles.Loaded(ShopFile);

        var cost = manager.GetMold<TestItemMold>("sword")!.costs![0]!;
        Assert.Equal(("gold", (string?)null, 3L), (cost.subtype, cost.target_subtype, cost.quantity));
        Assert.True(cost.IsMold);
    }

    /// <summary>
    /// The expected quantity -1 means the subtype does not exist. The rows cover a base key that
    /// follows the subtypes, empty arrays with and without inner space standing for empty
    /// documents, braces and an escaped quote inside a string, which must not upset the nesting,
    /// and an empty array in place of the subtypes object.
    /// </summary>
    [Theory]
    [InlineData("""{"cost": {"_subtypes": {"a": {"quantity": 5}}, "quantity": 2}}""", "cost", 2)]
    [InlineData("""{"cost": {"_subtypes": {"a": {"quantity": 5}}, "quantity": 2}}""", "b_missing", -1)]
    [InlineData("""{"cost": {"quantity": 2, "_subtypes": {"a": [ ], "b": [] }}}""", "a", 2)]
    [InlineData("""{"cost": {"target_subtype": "}{\"", "_subtypes": {"a": {"quantity": 5}}}}""", "a", 5)]
    [InlineData("""{"cost": {"quantity": 7, "_subtypes": []}}""", "cost", 7)]
    public void JsonIsReadAsJsonMeansIt(string file, string subtype, long quantity)
    {
        var manager = DocumentFiles.Loaded(file);

        // HasMold is asked first because a subtype that is absent would make GetMold return null
        // and the read of quantity throw.
        Assert.Equal(quantity, manager.HasMold("cost", subtype) ? manager.GetMold<TestCostMold>(subtype)!.quantity : -1);
    }

    /// <summary>
    /// The base document has to be complete before any subtype is laid over it, although its keys
    /// come last in the file. "a" then inherits 2 and "{x}", while "b" keeps its own 5.
    /// </summary>
    [Fact]
    public void KeysAfterSubtypesReachEverySubtypeDocument()
    {
        var manager = DocumentFiles.Loaded("""{"cost": {"_subtypes": {"a": {}, "b": {"quantity": 5}}, "quantity": 2, "target_subtype": "{x}"}}""");

        Assert.Equal((2L, "{x}"), (manager.GetMold<TestCostMold>("a")!.quantity, manager.GetMold<TestCostMold>("a")!.target_subtype));
        Assert.Equal(5, manager.GetMold<TestCostMold>("b")!.quantity);
    }

    /// <summary>
    /// An element whose subtype is the number 7 falls back to the base cost, so it reports subtype
    /// "cost" and still takes its own quantity 2. The second element shows that the key itself is
    /// matched without case: "SubType" finds iron, and its 1 comes from the base because raw keys
    /// were not needed.
    /// </summary>
    [Fact]
    public void ANestedSubtypeThatIsNotAStringIsLoggedAndTheElementKept()
    {
        using var log = LogCapture.Start();

        var manager = DocumentFiles.Loaded("""
            {"cost": {"quantity": 1, "_subtypes": {"iron": {"quantity": 5}}},
             "item": {"_subtypes": {"sword": {"costs": [{"subtype": 7, "quantity": 2}, {"SubType": "iron"}]}}}}
            """, TestRegistry.Schema());

        var costs = manager.GetMold<TestItemMold>("sword")!.costs!;
        Assert.Equal(("cost", 2L), (costs[0]!.GetDocumentSubtype(), costs[0]!.quantity));
        Assert.Equal(("iron", 1L), (costs[1]!.GetDocumentSubtype(), costs[1]!.quantity));
        Assert.Equal(new[] { "Data is not a string" }, log.Warnings);
        Assert.StartsWith("Failed to parse key: subtype type: cost subtype: cost value: Integer", Assert.Single(log.Errors));
    }

    /// <summary>
    /// The type gets a base document even though the file gives it no keys, so quantity is the
    /// default 0. The list of subtypes does not include that base document.
    /// </summary>
    [Fact]
    public void ATypeWithOnlySubtypesHasAnEmptyBaseDocument()
    {
        var manager = DocumentFiles.Loaded("""{"cost": {"_subtypes": {"a": {"quantity": 5}}}}""");

        Assert.Equal(0, manager.GetMold<TestCostMold>("cost")!.quantity);
        Assert.Equal(new[] { "a" }, manager.GetMolds("cost")!.Select(mold => mold.GetDocumentSubtype()));
    }

    /// <summary>
    /// The flag is the expected return value of the load. Broken syntax or text that does not
    /// decode gives false, while an unknown type, a value that is no object or a repeated subtype
    /// is skipped with a log line and still gives true. In the row with subtype "cost" the name
    /// collides with the base document, which is stored under its type text.
    /// </summary>
    [Theory]
    [InlineData("""{"cost": {"quantity": 1}, "item": {"name": "x", "_subt""", false, "not valid JSON")]
    [InlineData("""{"cost": {"quantity": 1}} trailing""", false, "not valid JSON")]
    [InlineData("""{"cost": {"quantity": 1}, "item": {"name": "\ud800"}}""", false, "type item holds a text that does not decode")]
    [InlineData("""{"\udc00": {"name": "x"}, "cost": {"quantity": 1}}""", false, "type (a name that does not decode) holds a text")]
    [InlineData("""{"cost": {"quantity": 1}, "item": {"name": "\ud800", "_subt""", false, "reading the types whose texts do")]
    [InlineData("""{"cost": {"quantity": 1}, "gizmo": {"x": 1}}""", true, "Type does not exist in mold manager: gizmo")]
    [InlineData("""{"version": 3, "cost": {"quantity": 1}}""", true, "type version is not an object")]
    [InlineData("""{"cost": {"quantity": 1, "_subtypes": {"a": {}, "a": {"quantity": 9}}}}""", true, "duplicate subtype cost, a")]
    [InlineData("""{"cost": {"quantity": 1, "_subtypes": {"cost": {"quantity": 9}}}}""", true, "duplicate subtype cost, cost")]
    [InlineData("""{"cost": {"quantity": 1, "_subtypes": {"a": 4}}}""", true, "cost, a is not a document")]
    public void AFaultyFileIsLoggedAndWhatCanBeReadIsLoaded(string file, bool complete, string logged)
    {
        using var log = LogCapture.Start();
        var manager = TestRegistry.Manager();

        Assert.Equal(complete, DocumentFiles.Load(manager, file));

        // Whatever the return value, the sound cost type must be there with its base quantity 1,
        // and the fault must be logged exactly once.
        Assert.Equal(1, manager.GetMold<TestCostMold>("cost")!.quantity);
        Assert.Equal(1, log.Count(logged));
        Assert.True(manager.HasMoldsLoaded());
    }

    [Fact]
    public void BytesThatAreNotUtf8InOneTypeLeaveTheOtherTypesLoadedWithoutAStackTrace()
    {
        using var log = LogCapture.Start();
        var manager = TestRegistry.Manager();
        var path = Path.Combine(Path.GetTempPath(), "zorvikar-documents-" + Guid.NewGuid() + ".json");
        // The byte 0xFF cannot occur in UTF-8. It is spliced in between two encoded pieces because
        // a string written as UTF-8 could not produce it.
        File.WriteAllBytes(path, [.. "{\"item\": {\"name\": \"Zo"u8, 0xFF, .. "\"}, \"cost\": {\"quantity\": 1}}"u8]);
        try
        {
            Assert.False(manager.ParseMolds(path));
        }
        finally
        {
            File.Delete(path);
        }

        // The fault stays within the item type: cost is loaded although it comes later in the
        // file, and the problem is reported as a plain message, not as a caught exception.
        Assert.Equal(1, manager.GetMold<TestCostMold>("cost")!.quantity);
        Assert.Equal(1, log.Count("type item holds a text that does not decode"));
        Assert.Empty(log.Exceptions);
    }

    /// <summary>
    /// An array, a bare word, an empty file and a lone string give the reader no types at all, so
    /// in contrast to a partly readable file nothing is put in place and the state stays at
    /// Parsing.
    /// </summary>
    [Theory]
    [InlineData("[1, 2]")]
    [InlineData("hello")]
    [InlineData("")]
    [InlineData("\"cost\"")]
    public void AFileThatHoldsNoObjectLoadsNothing(string file)
    {
        using var log = LogCapture.Start();
        var manager = TestRegistry.Manager();

        Assert.False(DocumentFiles.Load(manager, file));

        Assert.False(manager.HasMoldsLoaded());
        Assert.Equal(MoldLoadingState.Parsing, manager.GetMoldLoadingState());
        Assert.NotEmpty(log.Errors);
    }

    /// <summary>
    /// The four rows cross a manager that already holds documents with an empty one, and a gate
    /// that agrees with one that refuses.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void BuiltDocumentsArePutInPlaceOnlyOnceTheirGateAgrees(bool held, bool agrees)
    {
        var manager = held ? DocumentFiles.Loaded(ShopFile, TestRegistry.Schema()) : TestRegistry.Manager(null, TestRegistry.Schema());
        var heldSword = manager.GetMold<TestItemMold>("sword");
        var updates = 0;
        manager.MoldsUpdatedEvent += (_, _) => updates++;
        // The start value -1 matches neither expected result, 0 or null, so the test also fails if
        // the gate is not called.
        long? seenByTheGate = -1;

        bool loaded = DocumentFiles.Load(manager, """{"cost": {"quantity": 99}, "item": {"_subtypes": {"sword": {"name": "Blade"}}}}""", () =>
        {
            // The base cost of the shop file sets no quantity and reads 0, so a gate that saw 99
            // would mean the new documents were already in place.
            seenByTheGate = manager.HasMoldsLoaded() ? manager.GetMold<TestCostMold>("cost")?.quantity : null;
            return agrees;
        });

        // The gate is asked once the file is built, while the manager still holds what it had.
        Assert.Equal(held ? 0 : null, seenByTheGate);
        Assert.Equal(agrees, loaded);
        Assert.Equal(agrees ? 1 : 0, updates);
        if (agrees)
        {
            Assert.Equal(99, manager.GetMold<TestCostMold>("cost")!.quantity);
            Assert.Equal("Blade", manager.GetMold<TestItemMold>("sword")!.name);
        }
        else
        {
            // After a refusal the old sword is the very same instance. The state returns to
            // Completed if documents were held, and otherwise stays at Parsing.
            Assert.Same(heldSword, manager.GetMold<TestItemMold>("sword"));
            Assert.Equal(held, manager.HasMoldsLoaded());
            Assert.Equal(held ? MoldLoadingState.Completed : MoldLoadingState.Parsing, manager.GetMoldLoadingState());
        }
    }

    /// <summary>
    /// The cut-off file holds a readable cost with quantity 99, which an empty manager would
    /// accept. A manager that already has documents keeps them instead: quantity stays 0, the state
    /// is Completed again and no update is raised.
    /// </summary>
    [Fact]
    public void AFailedLoadKeepsTheDocumentsTheManagerHad()
    {
        var manager = DocumentFiles.Loaded(ShopFile, TestRegistry.Schema());
        var sword = manager.GetMold<TestItemMold>("sword");
        var updates = 0;
        manager.MoldsUpdatedEvent += (_, _) => updates++;

        using (LogCapture.Start())
        {
            Assert.False(DocumentFiles.Load(manager, """{"cost": {"quantity": 99}, "item": {"""));
            Assert.False(manager.ParseMolds(Path.Combine(Path.GetTempPath(), Guid.NewGuid() + ".json")));
        }

        Assert.Same(sword, manager.GetMold<TestItemMold>("sword"));
        Assert.Equal(0, manager.GetMold<TestCostMold>("cost")!.quantity);
        Assert.Equal(MoldLoadingState.Completed, manager.GetMoldLoadingState());
        Assert.Equal(0, updates);
    }

    /// <summary>
    /// Types absent from the new file disappear, since documents are replaced as a whole and not
    /// merged. Once the load is over the reader no longer holds raw documents either.
    /// </summary>
    [Fact]
    public void ASuccessfulLoadReplacesTheDocumentsWholeAndTellsSubscribers()
    {
        var manager = DocumentFiles.Loaded(ShopFile, TestRegistry.Schema());
        object? sender = null;
        manager.MoldsUpdatedEvent += (source, _) => sender = source;

        Assert.True(DocumentFiles.Load(manager, """{"cost": {"quantity": 4}}"""));

        Assert.Same(manager, sender);
        Assert.Equal(4, manager.GetMold<TestCostMold>("cost")!.quantity);
        Assert.False(manager.HasMolds("item"));
        Assert.False(manager.GetMoldReader()!.HasMolds());
    }

    /// <summary>
    /// The element sets only quantity 2 and level 3, and the name comes from the loaded sword. The
    /// result must be a separate copy, or the reward's numbers would show up in the shared
    /// document.
    /// </summary>
    [Fact]
    public void ALazyReferenceMadeWhileReadingResolvesAfterTheLoad()
    {
        var manager = DocumentFiles.Loaded(ShopFile, TestRegistry.Schema());

        var swords = manager.GetMold<TestRewardMold>("daily")!.items!;
        var sword = swords[0]!;
        Assert.Equal(("sword", "Sword", 2L, 3), (sword.subtype, sword.name, sword.quantity, sword.level));
        Assert.NotSame(manager.GetMold<TestItemMold>("sword"), sword);
    }

    [Fact]
    public void ARawDocumentTakenWhileReadingStaysReadableAfterTheLoad()
    {
        // The manager is declared ahead of the registry because the callback uses it, while the
        // manager itself can only be made from that registry. It is assigned before the load
        // starts, and so before the callback runs.
        MoldManager? manager = null;
        JsonNode? gold = null;
        JsonNode? costBase = null;
        var registry = TestRegistry.Create(_ =>
        {
            // The callback runs for each document created, and ??= keeps the first node it
            // obtains, taken while the raw file is still held by the reader.
            gold ??= manager!.GetMoldReader()!.GetMold("cost", "gold");
            costBase ??= manager!.GetMoldReader()!.GetMold("cost", null);
        });
        manager = TestRegistry.Manager(registry, TestRegistry.Schema());

        Assert.True(DocumentFiles.Load(manager, ShopFile));

        // The reader has let go of the file by now, so these reads succeed only if the nodes do
        // not depend on its memory.
        Assert.Equal(10, gold!["quantity"]!.GetValue<int>());
        Assert.Equal("coin", costBase!["target_subtype"]!.GetValue<string>());
    }

    [Fact]
    public void EverySubtypeOfALargeFileIsFoundByItsOwnText()
    {
        // Enough distinct subtypes to outgrow the reader's first text table, one written with an escape.
        var subtypes = Enumerable.Range(0, 700).Select(i => i == 350 ? "caf\\u00e9" : "c" + i).ToArray();
        var costs = string.Join(", ", subtypes.Select((subtype, i) => $"\"{subtype}\": {{\"quantity\": {i}}}"));
        // The references run in reverse, so an element matched by position instead of by text
        // would get the wrong quantity.
        var references = string.Join(", ", subtypes.Reverse().Select(subtype => $"{{\"subtype\": \"{subtype}\"}}"));
        var file = """{"item": {"_subtypes": {"sword": {"costs": [""" + references + """]}}}, "cost": {"_subtypes": {""" + costs + "}}}";

        var manager = DocumentFiles.Loaded(file, TestRegistry.Schema());

        var read = manager.GetMold<TestItemMold>("sword")!.costs!;
        Assert.Equal(700, read.Length);
        for (var i = 0; i < read.Length; i++)
        {
            // Element 0 refers to "c699" with quantity 699. Element 349 refers to number 350, the
            // subtype written with an escape, which must come back decoded.
            var expected = 699 - i;
            Assert.Equal((expected == 350 ? "caf\u00e9" : "c" + expected, (long)expected), (read[i]!.subtype, read[i]!.quantity));
        }

        // Equal text is not enough here: the nested element and the loaded document must share one
        // string instance.
        Assert.Same(read[0]!.subtype, manager.GetMold<TestCostMold>("c699")!.subtype);
    }

    /// <summary>
    /// Each row pairs a raw JSON value, quotes included, with the text it decodes to. Plain and
    /// escaped spellings of "gold" must give one result, a text of 200 characters tests length, and
    /// the number 7 is no text, so null is expected.
    /// </summary>
    public static TheoryData<string, string?> Targets => new()
    {
        { "\"gold\"", "gold" },
        { "\"g\\u006fld\"", "gold" },
        { "\"caf\\u00e9\"", "caf\u00e9" },
        { "\"" + new string('x', 200) + "\"", new string('x', 200) },
        { "7", null },
    };

    [Theory]
    [MemberData(nameof(Targets))]
    public void EveryTargetReadFromAFileIsTheInternedInstanceOfItsText(string value, string? text)
    {
        // This registry holds just the two document classes under test, and it is marked
        // initialized before a manager is built on it.
        var registry = new StaticMoldManager();
        registry.AddMoldCreator(new TestCreator<CostMold>("cost"));
        registry.AddMoldCreator(new TestCreator<RequirementMold>("requirement"));
        registry.MarkInitialized();
        var manager = TestRegistry.Manager(registry);
        using var log = LogCapture.Start();

        DocumentFiles.Load(manager, """
            {"cost": {"_subtypes": {"a": {"target_subtype": @}, "b": {"target_subtype": @}}},
             "requirement": {"_subtypes": {"r": {"target_subtype": @, "level": 2}}}}
            """.Replace("@", value, StringComparison.Ordinal));

        string?[] targets = [manager.GetMold<CostMold>("a")!.target_subtype, manager.GetMold<CostMold>("b")!.target_subtype, manager.GetMold<RequirementMold>("r")!.target_subtype];
        // The value was put in three places, two costs and one requirement, and each must hold the
        // interned instance itself, since Assert.Same compares references and not characters.
        Assert.All(targets, target => Assert.Same(text == null ? null : string.Intern(text), target));
        // A target that fails to parse does not end the document: level comes after it and is
        // still read. The value 7 is logged once per place, three times in all.
        Assert.Equal(2, manager.GetMold<RequirementMold>("r")!.level);
        Assert.Equal(text == null ? 3 : 0, log.Errors.Count(line => line.StartsWith("Failed to parse key: target_subtype", StringComparison.Ordinal)));
    }
}
