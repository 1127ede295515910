/*
 * Checks how a CurrencySet creates, changes, looks up and announces its currencies, and how an
 * event buffer and the lite set differ from it. Changes take effect at once, but their events are
 * held back until world.Dispatch, so a test has to dispatch before it reads the recorded changes.
 * The constructor subscribes one recorder to the shared set; tests that need a clean record clear
 * it after their setup. Misuse is reported through the log and not by exceptions.
 */
using Zorvikar.Client.Data.Documents.Currencies;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Currencies;
using Zorvikar.Client.Tests.Data.Model.Fixtures;

namespace Zorvikar.Client.Tests.Data.Model.Currencies;

public sealed class CurrencySetTests : IDisposable
{
    private const string Documents = """
        {"currency": {"_subtypes": {
          "gold": {"name": "Gold", "tradable": true, "load_multiplier": 3},
          "gems": {"name": "Gems", "premium": true},
          "wood": {"name": "Wood", "req_storage": true}
        }}}
        """;

    private readonly ModelWorld world = new(Documents);
    private readonly List<(object? Sender, long Change)> changes = [];
    private readonly CurrencySet set = new(4);

    public CurrencySetTests()
    {
        // Copies the amount out as the event arrives, so these records do not depend on the event
        // object staying unchanged.
        set.CurrencyChanged += (sender, args) => changes.Add((sender, args.change));
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void AddingACurrencyTheSetLacksCreatesItFromItsDocument()
    {
        set.Add("gold", 7);
        world.Dispatch();

        // Only the subtype and amount were passed in, so the name and the tradable flag come from
        // the document. The event's sender is the new currency, not the set.
        var gold = Assert.Single(set.GetCurrencies());
        Assert.Equal(7, gold.Quantity);
        Assert.True(gold.Tradable);
        Assert.Equal("Gold", gold.GetName());
        Assert.Equal(new (object?, long)[] { (gold, 7) }, changes);
    }

    [Fact]
    public void SubtractingMoreThanIsHeldStopsAtZeroAndReportsWhatWasTaken()
    {
        set.Add("gold", 10);
        world.Dispatch();
        // Removes the record of the setup's +10, leaving just the subtraction to compare.
        changes.Clear();

        // Asking for 25 of 10 takes 10. Both the return value and the event give the amount really
        // taken, and gold stays in the set at 0.
        var taken = set.Subtract("gold", 25);
        world.Dispatch();

        Assert.Equal(10, taken);
        Assert.Equal(0, set.Quantity("gold"));
        Assert.Equal(new (object?, long)[] { (set.Get("gold"), -10) }, changes);
    }

    [Fact]
    public void ChangesAreAnnouncedAtTheNextDispatchNotWhileTheyAreMade()
    {
        set.Add("gold", 10);
        set.Subtract("gold", 4);
        Assert.Empty(changes);

        world.Dispatch();

        // Two changes made before one dispatch arrive as two events in the order they were made; a
        // plain set does not sum them to 6.
        Assert.Equal(new long[] { 10, -4 }, changes.Select(change => change.Change));
    }

    [Fact]
    public void ACurrencyWithoutADocumentIsLoggedAndSkipped()
    {
        set.Add("stardust", 5);
        world.Dispatch();

        Assert.Empty(set.GetCurrencies());
        Assert.Empty(changes);
        // One failed add logs twice, first for the missing document and then for the currency that
        // could not be created.
        Assert.Equal(new[] { "Missing mold: currency, stardust molds loaded: 1", "Unable to create a currency of subtype: stardust" }, world.Log.Errors);
    }

    [Fact]
    public void SubtractingNothingDoesNothingEvenForACurrencyTheSetLacks()
    {
        // A zero amount returns before the missing currency is noticed; subtracting 3 gems from
        // the same kind of set logs an error.
        Assert.Equal(0, set.Subtract("gems", 0));
        world.Dispatch();

        Assert.Empty(changes);
        Assert.True(world.Log.IsEmpty);
    }

    [Fact]
    public void SubtractingACurrencyTheSetLacksCreatesNothing()
    {
        set.Subtract("gems", 3);
        world.Dispatch();

        Assert.Empty(set.GetCurrencies());
        Assert.Empty(changes);
        Assert.Equal(new[] { "No currency can be subtracted for: gems" }, world.Log.Errors);
    }

    /// <summary>
    /// Each kind of change is tried on the shared Empty set and on a newly created one. The log
    /// must then hold exactly two refusals, one per set. A change that got through to Empty would
    /// also be visible to other users of that instance.
    /// </summary>
    [Theory]
    [InlineData("add")]
    [InlineData("subtract")]
    [InlineData("add documents")]
    [InlineData("add currencies")]
    public void AnImmutableSetRefusesEveryChange(string change)
    {
        foreach (var target in new[] { CurrencySet.Empty, CurrencySet.CreateEmptyCurrencySet() })
        {
            switch (change)
            {
                case "add":
                    target.Add("gold", 5);
                    break;
                case "subtract":
                    target.Subtract("gold", 5);
                    break;
                case "add documents":
                    target.AddCurrencies([new CurrencyMold()]);
                    break;
                default:
                    target.AddCurrencies([Currency.Create("gold", 5)!]);
                    break;
            }

            Assert.Empty(target.GetCurrencies());
        }

        Assert.Equal(new[] { "No modification possible", "No modification possible" }, world.Log.Errors);
    }

    [Fact]
    public void AnImmutableSetCanStillBeCleared()
    {
        var target = new CurrencySet([Currency.Create("gold", 5)!]);
        target.SetImmutable(true);

        // Clearing is exempt from the immutable flag: it empties the set and logs nothing.
        target.Clear();

        Assert.Empty(target.GetCurrencies());
        Assert.True(world.Log.IsEmpty);
    }

    /// <summary>
    /// Having exactly enough counts: 10 of 10 passes and 11 fails. A currency that is not held
    /// fails even for 0, although subtracting 0 of it is accepted.
    /// </summary>
    [Theory]
    [InlineData("gold", 10, true)]
    [InlineData("gold", 11, false)]
    [InlineData("gems", 0, false)]
    public void OnlyAHeldCurrencyWithEnoughCanBeSubtracted(string subtype, long quantity, bool expected)
    {
        set.Add("gold", 10);

        Assert.Equal(expected, set.CanSubtract(subtype, quantity));
    }

    [Fact]
    public void AddedCurrenciesAreFreshCopiesAndTheOlderEntryIsFoundFirst()
    {
        var held = Currency.Create("gold", 5)!;
        set.AddCurrencies([held]);
        set.AddCurrencies([Currency.Create("gold", 9)!]);
        // Changing the source after adding it must not reach the set, which still shows 5.
        held.Set(1);

        Assert.Equal(new long[] { 5, 9 }, set.GetCurrencies().Select(currency => currency.Quantity));
        // Adding the same subtype twice in bulk keeps two entries, and the lookup reads the first
        // one: 5, not 14.
        Assert.Equal(5, set.Quantity("gold"));
    }

    /// <summary>
    /// The buffer sums by source and subtype. Five adds of 10 become one event of 50, while the
    /// reward of 3 stays separate. Wood gains 10 and loses 10, so its net of 0 is not announced.
    /// The result 53 is the one passed to Adjust.
    /// </summary>
    [Fact]
    public void TheBufferFoldsAFrameOfChangesIntoOneAnnouncementPerCurrencyAndSource()
    {
        var buffer = new CurrencySetEventBuffer();
        var buffered = new List<CurrencyChangeBufferedEventArgs>();
        buffer.CurrencyChanged += (sender, args) => buffered.Add(args);
        set.SetEventBuffer(buffer);

        for (var i = 0; i < 5; i++)
        {
            set.Add("gold", 10);
        }

        set.Add("wood", 10);
        set.Subtract("wood", 10);
        buffer.Adjust(CurrencySource.Reward, "gold", 3, 53);
        // Every test that reads buffered events dispatches twice before comparing, while plain set
        // events are read after one dispatch. Keep both calls.
        world.Dispatch();
        world.Dispatch();

        Assert.Equal(
            new[] { (CurrencySource.Default, "gold", 50L, 50L), (CurrencySource.Reward, "gold", 3L, 53L) },
            buffered.Select(args => (args.source, args.subtype, args.change, args.result)));
    }

    /// <summary>
    /// A bulk add raises one event with a null sender and an amount of 0, so a listener cannot tell
    /// from it what was added and has to read the set again.
    /// </summary>
    [Theory]
    [InlineData("documents")]
    [InlineData("currencies")]
    public void AddingCurrenciesAnnouncesOneChangeWithoutSenderOrAmount(string added)
    {
        if (added == "documents")
        {
            set.AddCurrencies([new CurrencyMold()]);
        }
        else
        {
            set.AddCurrencies([Currency.Create("gold", 5)!]);
        }

        world.Dispatch();

        Assert.Equal(new (object?, long)[] { (null, 0) }, changes);
        Assert.True(world.Log.IsEmpty);
    }

    /// <summary>
    /// The event objects are kept and read only at the end, so reusing one object for later events
    /// would overwrite the earlier values. The second gold entry shows the change of -4 and the
    /// result 10 - 4 = 6.
    /// </summary>
    [Fact]
    public void AnAnnouncementAListenerKeepsStaysAsItWasAfterLaterFlushes()
    {
        var buffer = new CurrencySetEventBuffer();
        var kept = new List<CurrencyChangeBufferedEventArgs>();
        var keptChanges = new List<ValueChangeEventArgs>();
        buffer.CurrencyChanged += (sender, args) => kept.Add(args);
        set.CurrencyChanged += (sender, args) => keptChanges.Add(args);
        set.SetEventBuffer(buffer);

        set.Add("gold", 10);
        world.Dispatch();
        world.Dispatch();
        set.Subtract("gold", 4);
        set.Add("wood", 2);
        world.Dispatch();
        world.Dispatch();

        Assert.Equal(
            new[] { ("gold", 10L, 10L), ("gold", -4L, 6L), ("wood", 2L, 2L) },
            kept.Select(args => (args.subtype, args.change, args.result)));
        Assert.Equal(new long[] { 10, -4, 2 }, keptChanges.Select(args => args.change));
    }

    [Fact]
    public void EachFlushReportsOnlyTheChangesSinceThePreviousOne()
    {
        var buffer = new CurrencySetEventBuffer();
        var buffered = new List<long>();
        buffer.CurrencyChanged += (sender, args) => buffered.Add(args.change);

        buffer.Adjust(CurrencySource.Collect, "gold", 10, 10);
        world.Dispatch();
        world.Dispatch();
        buffer.Adjust(CurrencySource.Collect, "gold", 5, 15);
        // Reset drops the pending 5 before it is dispatched. The next event therefore reports 2
        // and not 7.
        buffer.Reset();
        world.Dispatch();
        world.Dispatch();
        buffer.Adjust(CurrencySource.Collect, "gold", 2, 17);
        world.Dispatch();
        world.Dispatch();

        Assert.Equal(new long[] { 10, 2 }, buffered);
    }

    [Fact]
    public void ALiteSetSharesItsListWithItsCopiesAndClampsWithoutEvents()
    {
        var lite = new LiteCurrencySet(2);
        // Assignment copies the value but both copies hold the same list, so subtracting through
        // one is seen by the other. Taking 30 from 10 stops at 0, after which ContainsCurrency is
        // false.
        var copy = lite;

        lite.Add("gold", 10);
        copy.Subtract("gold", 30);
        lite.Add("stardust", 1);

        Assert.Equal(0, copy.Quantity("gold"));
        Assert.Same(lite.GetCurrencies(), copy.GetCurrencies());
        Assert.False(lite.ContainsCurrency());
        Assert.Contains("Unable to create a currency of subtype: stardust", world.Log.Errors);
    }

    [Fact]
    public void ALookupWithoutASubtypeIsLogged()
    {
        Assert.Null(set.Get(null));
        // A default lite set was never given a list, yet First returns null and logs nothing. The
        // single error below comes from the null lookup on the full set.
        Assert.Null(default(LiteCurrencySet).First());

        Assert.Equal(new[] { "CurrencySet.Get() Subtype was null: " }, world.Log.Errors);
    }
}
