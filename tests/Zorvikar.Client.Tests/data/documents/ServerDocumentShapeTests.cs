/*
 * Covers the behaviour that server documents have in common, using a few classes as samples for
 * reading and cloning and a reflection scan for the creators. Parse, Manager and FailedKeys come
 * from the statically imported ServerDocumentKit. Tests of failing reads first fill a document,
 * then start the log capture and parse again into the same object, so that both the surviving
 * value and the lines of the second read can be checked.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Cities;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Data.Documents.Items;
using Zorvikar.Client.Data.Documents.Shops;
using Zorvikar.Client.Data.Documents.Stats;
using Zorvikar.Client.Tests.Framework;
using static Zorvikar.Client.Tests.Data.Documents.Fixtures.ServerDocumentKit;

namespace Zorvikar.Client.Tests.Data.Documents;

/// <summary>What every server document class shares: key matching, the two kinds of read, copies and creators.</summary>
public sealed class ServerDocumentShapeTests
{
    public static TheoryData<Type> Creators => [.. ServerCreators()];

    [Fact]
    public void OnlySubtypeIsMatchedIgnoringCase()
    {
        // "SubType" is taken in spite of its capitals, while "Name" is passed over in favour of
        // the exact "name".
        var stat = Parse<StatMold>("""{"SubType": "infantry_attack", "Name": "ignored", "name": "stat_infantry_attack"}""");

        Assert.Equal("infantry_attack", stat.GetDocumentSubtype());
        Assert.Equal("stat_infantry_attack", stat.name);
        Assert.Equal("infantry_attack", stat.ToString());
    }

    [Fact]
    public void AStrictIntegerKeepsTheLowBitsOfALongWhileALenientOneRefusesIt()
    {
        // 4294967297 is 2^32 + 1, so its low 32 bits are 1. The strict field takes that 1, whereas
        // the lenient one reads -1.
        Assert.Equal(1, Parse<AttributeMold>("""{"value": 4294967297}""").value);
        Assert.Equal(-1, Parse<ProductionQueueMold>("""{"entry_limit": 4294967297}""").entry_limit);
    }

    [Fact]
    public void ANullFailsAStrictStringAndEmptiesALenientOne()
    {
        var stat = Parse<StatMold>("""{"name": "stat_infantry_attack"}""");
        var purchase = Parse<PurchaseMold>("""{"live_ops_type": "weekend"}""");
        using var log = LogCapture.Start();

        Parse("stat", """{"name": null}""", stat);
        Parse("purchase", """{"live_ops_type": null}""", purchase);

        // The strict string keeps its earlier value and reports its key. The lenient one is
        // overwritten with null and reports nothing, so "name" is the one failed key.
        Assert.Equal("stat_infantry_attack", stat.name);
        Assert.Null(purchase.live_ops_type);
        Assert.Equal(["name"], FailedKeys(log));
    }

    [Fact]
    public void ASubtypeThatIsNotATextWarnsFailsAndKeepsTheSubtype()
    {
        var stat = Parse<StatMold>("""{"subtype": "infantry_attack"}""");
        using var log = LogCapture.Start();

        Parse("stat", """{"subtype": 12}""", stat);

        // A failed read leaves the old subtype in place; it does not fall back to the type text.
        Assert.Equal("infantry_attack", stat.GetDocumentSubtype());
        Assert.Equal(["Data is not a string"], log.Warnings);
        Assert.Equal(["subtype"], FailedKeys(log));
    }

    [Fact]
    public void UnknownAndMissingKeysChangeNothingAndSayNothing()
    {
        var stat = Parse<StatMold>("""{"name": "stat_infantry_attack", "value": 2.0}""");
        using var log = LogCapture.Start();

        // A null key goes straight to ParseKey, since JSON text cannot produce one; it must
        // neither throw nor log.
        stat.ParseKey(Manager, null!, JsonValue.Create(5));
        Parse("stat", """{"colour": "red", "type": "buff"}""", stat);

        // A "type" key in the data does not change the document's type, and the value of 2.0
        // survives a read that does not mention it.
        Assert.Equal(("stat", "stat_infantry_attack", 2.0), (stat.GetDocumentType(), stat.name, stat.value));
        Assert.True(log.IsEmpty);
    }

    [Fact]
    public void ACloneSharesItsArraysWithTheSource()
    {
        var level = Parse<ItemLevelMold>("""{"costs": [{"subtype": "currency", "target_subtype": "gold", "quantity": 500}]}""");
        var clone = (ItemLevelMold)level.DoClone();

        // The replacement made through the clone is visible in the source, because both hold the
        // same array. Code that edits a clone's array elements therefore edits the source too.
        clone.costs![0] = new Zorvikar.Client.Data.Documents.Currencies.CostMold();

        Assert.Same(clone.costs[0], level.costs![0]);
        Assert.Equal("item_level", clone.GetDocumentSubtype());
    }

    [Theory]
    [MemberData(nameof(Creators))]
    public void EachCreatorMakesItsClassAndConvertsItToItsRuntimeObject(Type creatorClass)
    {
        var creator = (IMoldCreator)Activator.CreateInstance(creatorClass)!;
        var document = creator.CreateMold();
        // The subtype "sample" differs from every type text, so the checks below can tell a
        // subtype that was carried over from a default one.
        Parse(creator.GetMoldType(), """{"subtype": "sample"}""", document);
        using var log = LogCapture.Start();

        var converted = creator.Convert(document);

        Assert.Equal(creator.GetMoldClassType(), document.GetType());
        Assert.Equal(creator.GetMoldType(), document.GetDocumentType());
        Assert.Equal("sample", document.GetDocumentSubtype());
        // The names form a chain that a new document class has to follow: StatMoldCreator makes
        // StatMold, which converts to Stat.
        Assert.Equal(document.GetType().Name, creatorClass.Name[..^"Creator".Length]);
        if (creator.GetMoldType() == "tile")
        {
            Assert.Null(converted);
            Assert.Equal(["Unable to convert tile, should not be used."], log.Errors);
            return;
        }

        var runtime = Assert.IsAssignableFrom<GameData>(converted);
        Assert.Equal(document.GetType().Name[..^"Mold".Length], runtime.GetType().Name);
        Assert.Equal((creator.GetMoldType(), "sample"), (runtime.GetDocumentType(), runtime.GetDocumentSubtype()));
        Assert.Null(creator.Convert(null));
        // Picks a document of a class other than the creator's own: a TileMold for the stat
        // creator and a StatMold for the others.
        JsonGameMold other = document is StatMold ? new TileMold() : new StatMold();
        Assert.Throws<InvalidCastException>(() => creator.Convert(other));
    }

    [Fact]
    public void AnAttributeBecomesAnAttributeWithItsValue()
    {
        // The full name is needed because System also has an Attribute class.
        var attribute = (Zorvikar.Client.Data.Model.Stats.Attribute)new AttributeMoldCreator().Convert(Parse<AttributeMold>("""{"subtype": "attack", "value": 120}"""))!;

        Assert.Equal(("attribute", "attack", 120), (attribute.GetDocumentType(), attribute.GetDocumentSubtype(), attribute.Value));
    }

    [Fact]
    public void ATileCanBeMadeAtAPosition()
    {
        // This constructor has to set the type text as the subtype too, not just the position.
        var tile = new TileMold(4, 9);

        Assert.Equal((4, 9, "tile"), (tile.x, tile.y, tile.GetDocumentSubtype()));
    }

    /// <summary>
    /// Sorted by ordinal name because reflection promises no order, which keeps the theory's rows
    /// stable. Types without a parameterless constructor must be dropped before the filter that
    /// creates an instance.
    /// </summary>
    private static IEnumerable<Type> ServerCreators() =>
        typeof(StatMoldCreator).Assembly.GetTypes()
            .Where(type => !type.IsAbstract && typeof(IMoldCreator).IsAssignableFrom(type))
            .Where(type => type.Namespace!.StartsWith("Zorvikar.Client.Data.Documents.", StringComparison.Ordinal))
            .Where(type => type.GetConstructor(Type.EmptyTypes) != null)
            .Where(type => !typeof(ClientGameMold).IsAssignableFrom(((IMoldCreator)Activator.CreateInstance(type)!).GetMoldClassType()))
            .OrderBy(type => type.Name, StringComparer.Ordinal);
}
