/*
 * Checks the static lookups that turn a subtype, a parsed server document or a model object into a
 * text, a category match or a group. StartGame puts a small set of client documents and
 * translations in place, and the lookups reach them without being handed the game, so it must run
 * first. Two tests leave it out to see the answers with no documents loaded. The expected results
 * keep two cases apart: null for a tag without a translation, and an empty string where no
 * document or no description is found.
 */
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Cities;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Data.Documents.Currencies;
using Zorvikar.Client.Data.Documents.Items;
using Zorvikar.Client.Data.Documents.Stats;
using Zorvikar.Client.Data.Documents.Units;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Currencies;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Tests.Data.Documents.Fixtures;
using Zorvikar.Client.Tests.Framework;
using static Zorvikar.Client.Tests.Data.Documents.Fixtures.ServerDocumentKit;

namespace Zorvikar.Client.Tests.Data.Documents.Client;

/// <summary>Texts of server things looked up by subtype in their client documents: a translation, none for a missing one, or empty.</summary>
public sealed class ClientLookupTests : IDisposable
{
    /// <summary>
    /// Stays null in the tests that never call StartGame, which is why Dispose uses a conditional
    /// call. xUnit builds a new instance for each test, so no game is carried over in this field.
    /// </summary>
    private DressedGame? game;

    public void Dispose()
    {
        game?.Dispose();
    }

    /// <summary>
    /// The translation "Attack" wins over the default text "ATK" in the document. The attack entry
    /// has no description at all, which gives an empty string and not null.
    /// </summary>
    [Fact]
    public void AnAttributeIsNamedEvenWithoutADescription()
    {
        StartGame();

        Assert.Equal(("Attack", ""), (AttributeClientExtensions.GetAttributeName("attack"), AttributeClientExtensions.GetAttributeDescription("attack")));
        Assert.Equal("Attack", Parse<AttributeMold>("""{"subtype": "attack"}""").GetAttributeName());
    }

    /// <summary>
    /// gold_mine has no description but points to the group hills, whose tag hills_desc is
    /// translated. ruins has neither a description nor a group, so the fallback ends in an empty
    /// string.
    /// </summary>
    [Fact]
    public void ALocationWithoutItsOwnDescriptionTakesItsGroups()
    {
        StartGame();

        Assert.Equal("Deep in the hills", LocationClientExtensions.GetLocationDescription("gold_mine"));
        Assert.Equal("", LocationClientExtensions.GetLocationDescription("ruins"));
        Assert.Equal("hills", LocationClientExtensions.GetLocationGroup("gold_mine")!.GetDocumentSubtype());
    }

    /// <summary>
    /// war_chest_desc is not among the translations given to StartGame. The lookup then answers
    /// null and leaves the default text out, while the document's own GetDescription falls back to
    /// "A chest".
    /// </summary>
    [Fact]
    public void ATagTheLanguageLacksIsNoneHereButTheDefaultTextOnTheDocument()
    {
        StartGame();

        Assert.Null(ItemClientExtensions.GetItemDescription("war_chest"));
        Assert.Equal("A chest", game!.Client.GetMold<ItemClient>("war_chest")!.GetDescription());
    }

    /// <summary>
    /// The casts to the nullable model types select the overloads that take a model object instead
    /// of a document. The item row also holds the three forms to null, not an empty string, for an
    /// untranslated tag.
    /// </summary>
    [Fact]
    public void TheThreeFormsOfALookupGiveTheSameAnswer()
    {
        StartGame();
        var currency = Parse<CurrencyMold>("""{"subtype": "gold"}""");
        var item = Parse<ItemMold>("""{"subtype": "war_chest"}""");
        var unit = Parse<UnitMold>("""{"subtype": "spearman"}""");
        var structure = Parse<StructureMold>("""{"subtype": "barracks"}""");

        Assert.Equal<string?>(["The coin of the realm", "The coin of the realm", "The coin of the realm"],
            Answers(CurrencyClientExtensions.GetCurrencyDescription("gold"), currency.GetCurrencyDescription(), ((Currency?)currency).GetCurrencyDescription()));
        Assert.Equal<string?>([null, null, null], Answers(ItemClientExtensions.GetItemDescription("war_chest"), item.GetItemDescription(), ((Item?)item).GetItemDescription()));
        Assert.Equal<string?>(["Holds the line", "Holds the line", "Holds the line"],
            Answers(UnitClientExtensions.GetUnitDescription("spearman"), unit.GetUnitDescription(), ((Unit?)unit).GetUnitDescription()));
        Assert.Equal([true, true, true],
            [StructureClientExtensions.IsStructureCategory("barracks", "military"), structure.IsStructureCategory("military"), ((Structure?)structure).IsStructureCategory("military")]);
    }

    /// <summary>
    /// Gives the answers the sequence type that Assert.Equal compares element by element, nulls
    /// included.
    /// </summary>
    private static IEnumerable<string?> Answers(params string?[] answers) => answers;

    /// <summary>
    /// The three cases fail for different reasons: "Military" differs in case, farm has an empty
    /// category list although economy exists as a category, and workshop has no list.
    /// </summary>
    [Fact]
    public void AStructureCategoryIsMatchedExactlyAndAnEmptyListHasNone()
    {
        StartGame();

        Assert.False(StructureClientExtensions.IsStructureCategory("barracks", "Military"));
        Assert.False(StructureClientExtensions.IsStructureCategory("farm", "economy"));
        Assert.False(StructureClientExtensions.IsStructureCategory("workshop", "military"));
    }

    [Fact]
    public void AMissingClientDocumentIsLoggedByTheManagerAndGivesTheEmptyText()
    {
        StartGame();
        // Capturing starts after the game is loaded, so messages from loading stay out of the
        // assertion.
        using var log = LogCapture.Start();

        Assert.Equal("", CurrencyClientExtensions.GetCurrencyDescription("silver"));
        // Only the start of the message is compared, because more text may follow the subtype.
        Assert.Single(log.Errors, line => line.StartsWith("Missing mold: currency, silver", StringComparison.Ordinal));
    }

    /// <summary>
    /// StartGame is left out on purpose here. Each of the five lookups logs one error, so the
    /// expected log is the same message five times.
    /// </summary>
    [Fact]
    public void BeforeTheClientDocumentsAreLoadedEveryLookupIsEmptyAndSaysSo()
    {
        using var log = LogCapture.Start();

        Assert.Equal("", UnitClientExtensions.GetUnitDescription("spearman"));
        Assert.Equal("", ZoneClientExtensions.GetCacheDescription("zone_rim"));
        Assert.Equal("", AttributeClientExtensions.GetAttributeName("attack"));
        Assert.False(StructureClientExtensions.IsStructureCategory("barracks", "military"));
        Assert.Null(LocationClientExtensions.GetLocationGroup("gold_mine"));
        Assert.Equal(Enumerable.Repeat("No molds loaded", 5), log.Errors);
    }

    /// <summary>
    /// A client manager that exists but has read no documents must behave like a missing one: same
    /// empty text, same single error.
    /// </summary>
    [Fact]
    public void AClientManagerWithNothingReadIsNotLoaded()
    {
        var manager = new GameManager();
        manager.SetClientMoldManager(MoldManagerInit.ClientInit());
        GameClient.SetManager(manager);
        using var log = LogCapture.Start();

        Assert.Equal("", BuffClientExtensions.GetBuffDescription("gather_speed"));
        Assert.Equal(["No molds loaded"], log.Errors);
    }

    /// <summary>
    /// Passes an empty first document set, then the client documents, then pairs of tag and
    /// translation. Several tests depend on what is absent, such as a text for war_chest_desc or a
    /// description for ruins, so filling such gaps changes their results.
    /// </summary>
    private void StartGame() => game = DressedGame.Start(
        "{}",
        """
        {"attribute": {"_subtypes": {"attack": {"attribute_name": {"tag": "attack_name", "defaultText": "ATK"}}}},
         "currency": {"_subtypes": {"gold": {"description": {"tag": "gold_desc"}}}},
         "item": {"_subtypes": {"war_chest": {"description": {"tag": "war_chest_desc", "defaultText": "A chest"}}}},
         "unit": {"_subtypes": {"spearman": {"description": {"tag": "spearman_desc"}}}},
         "structure_category": {"_subtypes": {"military": [], "economy": []}},
         "structure": {"_subtypes": {"barracks": {"categories": [{"subtype": "military"}]}, "farm": {"categories": []}, "workshop": {}}},
         "location_group": {"_subtypes": {"hills": {"description": {"tag": "hills_desc"}}}},
         "location": {"_subtypes": {"gold_mine": {"group": {"subtype": "hills"}}, "ruins": {}}}}
        """,
        ("attack_name", "Attack"),
        ("gold_desc", "The coin of the realm"),
        ("spearman_desc", "Holds the line"),
        ("hills_desc", "Deep in the hills"));
}
