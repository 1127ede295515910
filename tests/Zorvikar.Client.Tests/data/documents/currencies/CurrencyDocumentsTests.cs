/*
 * Checks how currency, cost list and cost documents are read from JSON, and how a currency answers
 * for its costs. Records holds one well-formed and one malformed text per type, and the
 * table-driven tests look them up by type name. Parsing the malformed text over a filled document
 * shows which fields keep their value and which are reset. The later tests cover the currency's
 * index lookups, including the messages they log, and the interning of a cost's target.
 */
using Zorvikar.Client.Data.Documents.Currencies;
using Zorvikar.Client.Tests.Framework;
using static Zorvikar.Client.Tests.Data.Documents.Fixtures.ServerDocumentKit;

namespace Zorvikar.Client.Tests.Data.Documents.Currencies;

public sealed class CurrencyDocumentsTests
{
    /// <summary>
    /// Good fills the fields under test, while Bad gives the same fields values of the wrong kind.
    /// A field added to a document needs a value in both texts and a row in the two field tests.
    /// </summary>
    private static readonly Dictionary<string, (string Good, string Bad)> Records = new()
    {
        ["currency"] = (
            """
            {"subtype": "gems", "name": "currency_gems", "tradable": true, "req_storage": true, "rare": true, "premium": true,
             "quantity": 1500, "load_multiplier": 4,
             "currency_costs": [{"requirements": [{"subtype": "structure", "target_subtype": "vault", "quantity": 1, "level": 5}],
                                 "costs": [{"subtype": "currency", "target_subtype": "gold", "quantity": 2000}]}],
             "generate_to_player": true}
            """,
            """
            {"name": 5, "tradable": "yes", "req_storage": 0, "rare": 1, "premium": null, "quantity": true, "load_multiplier": 2.5,
             "currency_costs": "none", "generate_to_player": "no"}
            """),
        ["currency_costs"] = (
            """
            {"requirements": [{"subtype": "structure", "target_subtype": "vault", "quantity": 1, "level": 5}],
             "costs": [{"subtype": "currency", "target_subtype": "gold", "quantity": 2000}, {"subtype": "item", "target_subtype": "gem_shard", "quantity": 3}]}
            """,
            """{"requirements": {}, "costs": 5}"""),
        ["cost"] = (
            """{"subtype": "currency", "target_subtype": "gold", "quantity": 250}""",
            """{"target_subtype": ["gold"], "quantity": "250"}"""),
    };

    /// <summary>
    /// Field takes the member name, which can differ from the JSON key: generateToPlayer is read
    /// from generate_to_player. Describe writes a list as its element type and the subtypes in it,
    /// so two costs appear as "CostMold[currency,item]".
    /// </summary>
    [Theory]
    [InlineData("currency", "name", "currency_gems")]
    [InlineData("currency", "tradable", true)]
    [InlineData("currency", "req_storage", true)]
    [InlineData("currency", "rare", true)]
    [InlineData("currency", "premium", true)]
    [InlineData("currency", "quantity", 1500L)]
    [InlineData("currency", "load_multiplier", 4L)]
    [InlineData("currency", "currency_costs", "CurrencyCostsMold[currency_costs]")]
    [InlineData("currency", "generateToPlayer", true)]
    [InlineData("currency_costs", "requirements", "RequirementMold[structure]")]
    [InlineData("currency_costs", "costs", "CostMold[currency,item]")]
    [InlineData("cost", "target_subtype", "gold")]
    [InlineData("cost", "quantity", 250L)]
    public void ARealisticRecordFillsEveryField(string type, string field, object? expected) =>
        Assert.Equal(expected, Describe(Field(Parse(type, Records[type].Good), field)));

    /// <summary>
    /// Strict fields, here the strings and flags, keep what the first parse set. Lenient ones fall
    /// back to -1 for numbers and null for lists; 2.5 and the quoted "250" both count as wrong
    /// kinds for a whole number.
    /// </summary>
    [Theory]
    [InlineData("currency", "name", "currency_gems")]
    [InlineData("currency", "tradable", true)]
    [InlineData("currency", "req_storage", true)]
    [InlineData("currency", "rare", true)]
    [InlineData("currency", "premium", true)]
    [InlineData("currency", "quantity", -1L)]
    [InlineData("currency", "load_multiplier", -1L)]
    [InlineData("currency", "currency_costs", null)]
    [InlineData("currency", "generateToPlayer", true)]
    [InlineData("currency_costs", "requirements", null)]
    [InlineData("currency_costs", "costs", null)]
    [InlineData("cost", "target_subtype", "gold")]
    [InlineData("cost", "quantity", -1L)]
    public void WrongKindsKeepStrictFieldsAndResetLenientOnes(string type, string field, object? expected)
    {
        var document = Parse(type, Records[type].Good);
        // Reads into the document that is already filled; a new document could not show the
        // difference between a kept value and a reset one.
        Parse(type, Records[type].Bad, document);

        Assert.Equal(expected, Describe(Field(document, field)));
    }

    [Theory]
    [InlineData("currency", "name tradable req_storage rare premium generate_to_player", "Data is not a long|Data is not a long|Data is null or not an array")]
    [InlineData("currency_costs", "", "Data is null or not an array|Data is null or not an array")]
    [InlineData("cost", "target_subtype", "Data is not a long")]
    public void WrongKindsLogTheStrictKeysAndWarnForTheWarningReads(string type, string failedKeys, string warnings)
    {
        var document = Parse(type, Records[type].Good);
        // Starts after the good record is parsed, so the log holds messages of the bad one only.
        using var log = LogCapture.Start();

        Parse(type, Records[type].Bad, document);

        // Removing empty entries turns the empty string for currency_costs into no keys at all; a
        // plain split would give one empty key and fail. Keys and warnings are both compared in
        // order.
        Assert.Equal(failedKeys.Split(' ', StringSplitOptions.RemoveEmptyEntries), FailedKeys(log));
        Assert.Equal(warnings.Split('|', StringSplitOptions.RemoveEmptyEntries), log.Warnings);
    }

    [Theory]
    [InlineData("currency")]
    [InlineData("currency_costs")]
    [InlineData("cost")]
    public void ACloneCopiesEveryField(string type) => AssertCloneCopiesEveryField(Parse(type, Records[type].Good));

    /// <summary>
    /// Five billion does not fit in 32 bits, so the amount must be kept as a long all the way
    /// through. Rarity answers -1 although the record sets rare to true.
    /// </summary>
    [Fact]
    public void ACurrencyCarriesItsAmountAndHasNoRarity()
    {
        var currency = Parse<CurrencyMold>(Records["currency"].Good);

        currency.SetQuantity(5_000_000_000);

        Assert.Equal(5_000_000_000, currency.GetQuantity());
        Assert.Equal(-1, currency.GetRarity());
        Assert.Equal("currency_gems", currency.GetName());
    }

    /// <summary>
    /// GetCurrencyCosts gives the stored entry itself, and GetCosts goes one step further to the
    /// costs inside it.
    /// </summary>
    [Fact]
    public void CostListsAreFoundByIndex()
    {
        var currency = Parse<CurrencyMold>(Records["currency"].Good);

        Assert.Same(currency.currency_costs![0], currency.GetCurrencyCosts(0));
        Assert.Equal("CostMold[currency]", Describe(currency.GetCosts(0)));
    }

    /// <summary>
    /// The list has two slots, 0 and 1, so -1 and 2 lie just outside it. Each of the two calls logs
    /// its own warning.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(2)]
    public void AnIndexOutOfRangeWarnsAndGivesNothing(int index)
    {
        var currency = Parse<CurrencyMold>("""{"subtype": "gems", "currency_costs": [{"costs": []}, 5]}""");
        using var log = LogCapture.Start();

        Assert.Null(currency.GetCurrencyCosts(index));
        Assert.Null(currency.GetCosts(index));
        Assert.Equal(["Invalid cost index", "Invalid cost index"], log.Warnings);
    }

    /// <summary>
    /// The 5 is not an object, yet it leaves an empty slot, so index 1 stays in range. The two
    /// calls for it log one warning between them, and slot 0 with its empty cost list gives null
    /// without any.
    /// </summary>
    [Fact]
    public void AnEmptyCostListSlotIsNamedInTheWarning()
    {
        var currency = Parse<CurrencyMold>("""{"subtype": "gems", "currency_costs": [{"costs": []}, 5]}""");
        using var log = LogCapture.Start();

        Assert.Null(currency.GetCurrencyCosts(1));
        Assert.Null(currency.GetCosts(1));
        Assert.Null(currency.GetCosts(0));
        Assert.Equal(["Null currency costs: 1 currency subtype: gems"], log.Warnings);
    }

    /// <summary>
    /// With no cost lists at all, index 0 is not treated as out of range: the answer is null and
    /// nothing is logged.
    /// </summary>
    [Fact]
    public void ACurrencyWithoutCostListsAnswersNothingQuietly()
    {
        var currency = Parse<CurrencyMold>("""{"subtype": "gold"}""");
        using var log = LogCapture.Start();

        Assert.Null(currency.GetCurrencyCosts(0));
        Assert.Null(currency.GetCosts(0));
        Assert.True(log.IsEmpty);
    }

    /// <summary>
    /// Compares references, not text: a string read from JSON is the same object as the interned
    /// literal only if the reader interned it.
    /// </summary>
    [Fact]
    public void ACostTargetIsInternedAndIsItsTarget()
    {
        var cost = Parse<CostMold>(Records["cost"].Good);

        Assert.Same(string.Intern("gold"), cost.target_subtype);
        Assert.Equal("gold", cost.GetTargetSubtype());
    }
}
