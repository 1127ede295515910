/*
 * Checks a single Currency: its creation from a document, its arithmetic, its read-only flag and
 * its conversion costs. Currency.Create looks the subtype up in the documents loaded by the test's
 * ModelWorld, so the world has to exist first. Change events wait for world.Dispatch, while
 * quantities and log entries can be read at once.
 */
using Zorvikar.Client.Data.Model.Currencies;
using Zorvikar.Client.Tests.Data.Model.Fixtures;

namespace Zorvikar.Client.Tests.Data.Model.Currencies;

public sealed class CurrencyTests : IDisposable
{
    private const string Documents = """
        {"currency": {"_subtypes": {
          "gold": {"load_multiplier": 3, "currency_costs": [{"costs": [{"subtype": "currency", "target_subtype": "gems", "quantity": 5}]}]},
          "gems": {"premium": true, "load_multiplier": 0},
          "wood": {"load_multiplier": 1},
          "stone": {"load_multiplier": -2}
        }}}
        """;

    private readonly ModelWorld world = new(Documents);

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Values below one are raised to one, so 0 for gems and -2 for stone both give 1, while 3 for
    /// gold passes through.
    /// </summary>
    [Theory]
    [InlineData("gold", 3)]
    [InlineData("gems", 1)]
    [InlineData("wood", 1)]
    [InlineData("stone", 1)]
    public void TheLoadMultiplierIsAtLeastOne(string subtype, long expected)
    {
        Assert.Equal(expected, Currency.Create(subtype, 1)!.GetLoadMultiplier());
    }

    [Fact]
    public void AReadOnlyCurrencyReportsEachChangeAndStillMakesIt()
    {
        var gold = Currency.Create("gold", 10)!;
        // The flag warns but does not block. The amount goes from 10 to 15, stops at 0 when 20 is
        // taken, and is then set to 3, with one error for each call.
        gold.SetReadOnly(true);

        gold.Add(5);
        gold.Subtract(20);
        gold.SetQuantity(3);

        Assert.Equal(3, gold.Quantity);
        Assert.Equal(Enumerable.Repeat("This currency is marked readonly!", 3), world.Log.Errors);
    }

    [Fact]
    public void ACopyComesFreshFromTheDocumentWithTheAmountAndIsNotReadOnly()
    {
        var gold = Currency.Create("gold", 10)!;
        gold.SetReadOnly(true);

        // The clone keeps the amount but not the flag, so adding 1 gives 11 without an error.
        var copy = gold.Clone()!;
        copy.Add(1);

        Assert.Equal(11, copy.Quantity);
        Assert.Equal(3, copy.LoadMultiplier);
        Assert.True(world.Log.IsEmpty);
    }

    [Fact]
    public void CurrenciesOfTwoKindsCannotBeAddedTogether()
    {
        var gold = Currency.Create("gold", 10)!;

        // Both bad calls throw before the amount is touched, so gold is still 10 afterwards.
        Assert.Throws<ArgumentException>(() => gold.Add(Currency.Create("gems", 1)!));
        Assert.Throws<ArgumentNullException>(() => gold.Subtract(null!));
        Assert.Equal(10, gold.Quantity);
    }

    [Fact]
    public void AddingACurrencyOfTheSameKindIsAnnouncedWithTheCurrencyAsSender()
    {
        var gold = Currency.Create("gold", 10)!;
        var senders = new List<object?>();
        gold.CurrencyChanged += (sender, args) => senders.Add(sender);

        gold.Add(Currency.Create("gold", 5)!);
        gold.Subtract(Currency.Create("gold", 40)!);
        world.Dispatch();

        Assert.Equal(0, gold.Quantity);
        // The sender is the currency that changed, not the one passed in. 10 plus 5 minus 40 stops
        // at 0.
        Assert.Equal(new object?[] { gold, gold }, senders);
    }

    /// <summary>
    /// Gold has one conversion, so 0 is its only valid index; -1 and 1 are the nearest values on
    /// either side.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(1)]
    public void ACostIndexOutsideTheConversionsIsWarned(int index)
    {
        Assert.Null(Currency.Create("gold", 1)!.GetCosts(index));
        Assert.Equal(new[] { "Invalid cost index" }, world.Log.Warnings);
    }

    [Fact]
    public void AConversionGivesItsCosts()
    {
        // The index picks an entry of currency_costs, and the result is that entry's own cost
        // list.
        var cost = Assert.Single(Currency.Create("gold", 1)!.GetCosts(0)!);

        Assert.Equal(("gems", 5L), (cost.TargetSubtype, cost.Quantity));
        Assert.True(cost.IsCurrency());
    }

    [Fact]
    public void NoDocumentGivesNoCurrency()
    {
        // A missing document gives null and no exception, so callers have to check the result
        // before using it.
        Assert.Null(Currency.Create("stardust", 1));
    }
}
