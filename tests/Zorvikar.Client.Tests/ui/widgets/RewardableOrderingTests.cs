/*
 * Tests how constraints choose reward entries from a mixed list. GetValidIndexes finds the
 * positions that qualify, PrioritiseIndexes cuts them to the number required by asking its
 * comparers in turn, and GetValidData moves the chosen entries out of the caller's list. Expected
 * values are positions in the test data, listed in the order the constraint returns them.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Currencies;
using Zorvikar.Client.Data.Documents.Items;
using Zorvikar.Client.Data.Model.Currencies;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Data.Rules.Rewards;
using Zorvikar.Client.Tests.Framework;

namespace Zorvikar.Client.Tests.Ui.Widgets;

public sealed class RewardableOrderingTests
{
    /// <summary>
    /// Rarity and quantity go into both the mold and the item, so the two agree whichever one a
    /// comparer reads.
    /// </summary>
    private static Item Stack(string subtype, int rarity, int quantity) =>
        new(new ItemMold { rarity = rarity, quantity = quantity }) { Subtype = subtype, Rarity = rarity, Quantity = quantity };

    private static Currency Coins(string subtype, long quantity, bool premium = false) =>
        new(new CurrencyMold { quantity = quantity, premium = premium }) { Subtype = subtype };

    /// <summary>
    /// Every stack gets its own subtype, item0, item1 and so on, and keeps its argument's position,
    /// which is what the tests expect back.
    /// </summary>
    private static List<IRewardable> Rarities(params (int Rarity, int Quantity)[] stacks) =>
        stacks.Select((stack, i) => (IRewardable)Stack("item" + i, stack.Rarity, stack.Quantity)).ToList();

    [Fact]
    public void ATiedRarityGroupIsSettledByQuantity()
    {
        // Three entries share the top rarity of 5 but only two are wanted, so rarity cannot settle
        // it. Quantity then ranks them 30, 20, 10, which gives positions 2 and 4.
        var data = Rarities((3, 90), (5, 10), (5, 30), (2, 99), (5, 20));
        var constraint = new ItemConstraint([new ItemRarityComparer(), new QuantityComparer()]);

        Assert.Equal([2, 4], constraint.PrioritiseIndexes(data, 2));
    }

    [Fact]
    public void OnAnEqualQuantityTheLowerPositionWins()
    {
        // After the 30 at position 2, positions 1 and 4 tie at 20 for the last place.
        var data = Rarities((3, 90), (5, 20), (5, 30), (2, 99), (5, 20));
        var constraint = new ItemConstraint([new ItemRarityComparer(), new QuantityComparer()]);

        Assert.Equal([2, 1], constraint.PrioritiseIndexes(data, 2));
    }

    [Fact]
    public void WithOnlyTheRarityComparerTheTiedGroupGivesItsLowestPositions()
    {
        var data = Rarities((3, 90), (5, 10), (5, 30), (2, 99), (5, 20));

        Assert.Equal([1, 2], new ItemConstraint([new ItemRarityComparer()]).PrioritiseIndexes(data, 2));
    }

    /// <summary>
    /// Five entries qualify, so asking for 5 or 9 leaves nothing to choose and they come back in
    /// list order.
    /// </summary>
    [Theory]
    [InlineData(5)]
    [InlineData(9)]
    public void AskingForAllThatQualifiesConsultsNoComparer(int required)
    {
        var data = Rarities((3, 90), (5, 10), (5, 30), (2, 99), (5, 20));
        var comparer = new CountingComparer();

        Assert.Equal([0, 1, 2, 3, 4], new ItemConstraint([comparer]).PrioritiseIndexes(data, required));
        Assert.Equal(0, comparer.Calls);
    }

    [Fact]
    public void NothingIsAskedForNothing()
    {
        var data = Rarities((3, 90), (5, 10));

        Assert.Empty(new ItemConstraint([new ItemRarityComparer()]).PrioritiseIndexes(data, 0));
    }

    [Fact]
    public void TheChosenEntriesLeaveTheListInReverseOrder()
    {
        IRewardable[] entries = [Stack("a", 1, 1), Stack("b", 5, 1), Stack("c", 1, 1), Stack("d", 5, 1)];
        var remaining = entries.ToList();

        // The list is passed by ref because the chosen entries are taken out of it. Working from
        // the highest position down keeps the lower positions valid, which is why d comes before
        // b.
        List<IRewardable> chosen = new ItemRarityConstraint(5).GetValidData(ref remaining, 2);

        Assert.Equal([entries[3], entries[1]], chosen);
        Assert.Equal([entries[0], entries[2]], remaining);
    }

    [Fact]
    public void TwoStacksOfOneCurrencyKeepTheLargerAndOnATieTheEarlier()
    {
        using var log = LogCapture.Start();
        var constraint = new SubtypeConstraint([new ItemRarityComparer(), new QuantityComparer()]);

        Assert.Equal([1], constraint.GetValidIndexes([Coins("currency3", 10), Coins("currency3", 50)]));
        // Coins have no item rarity, so the rarity comparer warns and quantity decides. Checked
        // before the tie case below, which also puts coins before that comparer.
        Assert.Equal(RewardableComparer.NoValidDataWarning, Assert.Single(log.Warnings));
        Assert.Equal([0], constraint.GetValidIndexes([Coins("currency3", 50), Coins("currency3", 50)]));
    }

    [Fact]
    public void WithoutComparersTheLaterEntryOfASubtypeRepresentsItInTheFirstOnesPlace()
    {
        var data = new List<IRewardable> { Coins("currency3", 10), Stack("x", 1, 1), Coins("currency3", 5) };

        // Position 2 replaces position 0 as the entry for currency3 but keeps its place ahead of
        // x, hence 2 before 1.
        Assert.Equal([2, 1], new SubtypeConstraint().GetValidIndexes(data));
    }

    [Fact]
    public void AComparerThatRunsOutHandsOnOnlyWhatItDidNotChoose()
    {
        // Rarity chooses the one item, then finds no other: the quantity comparer must not choose it again.
        var data = new List<IRewardable> { Coins("currency3", 10), Stack("x", 4, 1000), Coins("currency4", 70), Coins("currency5", 40) };
        var remaining = data.ToList();
        var constraint = new PremiumOrAll([new ItemRarityComparer(), new QuantityComparer()]);

        List<IRewardable> chosen = constraint.GetValidData(ref remaining, 3);

        // Rarity takes x at position 1, then quantity takes 70 and 40 at positions 2 and 3,
        // leaving the 10 behind. The result runs from the highest position to the lowest, not in
        // order of choice.
        Assert.Equal([data[3], data[2], data[1]], chosen);
        Assert.Equal([data[0]], remaining);
    }

    [Fact]
    public void PremiumCurrenciesAndUnitsAreTheirOwnKinds()
    {
        var data = new List<IRewardable> { Coins("currency1", 5, premium: true), Coins("currency3", 500), new Unit("unit", "armoured_infantry_tier_1") { Quantity = 50 } };

        Assert.Equal([0], new PremiumCurrencyConstraint().GetValidIndexes(data));
        Assert.Equal([2], new UnitConstraint().GetValidIndexes(data));
        // Both coin entries count as currencies, so the comparer decides: premium picks the 5 at
        // position 0, quantity the 500 at position 1.
        Assert.Equal([0], new CurrencyConstraint([new PremiumCurrencyComparer()]).PrioritiseIndexes(data, 1));
        Assert.Equal([1], new CurrencyConstraint([new QuantityComparer()]).PrioritiseIndexes(data, 1));
    }

    [Fact]
    public void ADocumentThatWasNeverConvertedIsSkippedWithAnError()
    {
        using var log = LogCapture.Start();
        var data = new List<IRewardable> { new ItemMold(), Stack("x", 1, 1) };

        // The skipped mold still occupies position 0, so the converted item is reported at 1.
        Assert.Equal([1], new ItemConstraint().GetValidIndexes(data));
        Assert.Equal("GameData object had type 'item' but was not converted to an Item object!", Assert.Single(log.Errors));
    }

    /// <summary>
    /// Chooses nothing and only counts, so a call to it would show up both in the count and in a
    /// short result.
    /// </summary>
    private sealed class CountingComparer : RewardableComparer
    {
        public int Calls { get; private set; }

        public override List<int> GetPrioritisedIndexes(IReadOnlyList<IRewardable> allData, List<int> indexes)
        {
            Calls++;
            return [];
        }
    }

    /// <summary>
    /// Lets every position qualify whatever its kind, so the outcome depends on the comparers
    /// alone.
    /// </summary>
    private sealed class PremiumOrAll(List<RewardableComparer> comparers) : RewardableConstraint(comparers)
    {
        public override List<int> GetValidIndexes(IReadOnlyList<IRewardable> remainingData) => Enumerable.Range(0, remainingData.Count).ToList();
    }
}
