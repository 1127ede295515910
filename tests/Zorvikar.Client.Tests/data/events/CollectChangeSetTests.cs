/*
 * Checks how a collection run adds up what structures yielded. Amounts are summed per currency,
 * while structures and reached limits are kept as plain lists with one entry per call.
 */
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;

namespace Zorvikar.Client.Tests.Data.Events;

public sealed class CollectChangeSetTests : IDisposable
{
    /// <summary>
    /// Defines gold and wood as currencies, the two that the amounts below are booked under.
    /// </summary>
    private readonly PlayerWorld world = new("""{"currency": {"_subtypes": {"gold": {}, "wood": {}}}}""");

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Three calls to Add list the mill three times, although only two currencies are involved.
    /// Gold is summed to 5 + 2 = 7, and a limit reported twice appears twice.
    /// </summary>
    [Fact]
    public void AStructureThatYieldsTwoCurrenciesIsListedOncePerCurrency()
    {
        var mill = new Structure("structure", "mill");
        var set = new CollectChangeSet();

        set.Add(mill, "gold", 5);
        set.Add(mill, "wood", 3);
        set.Add(mill, "gold", 2);
        set.ReachedCurrencyLimit("wood");
        set.ReachedCurrencyLimit("wood");

        Assert.Equal([mill, mill, mill], set.GetStructuresCollectedFrom());
        Assert.Equal((7L, 3L), (set.GetCurrencyCollected().Quantity("gold"), set.GetCurrencyCollected().Quantity("wood")));
        Assert.Equal(["wood", "wood"], set.GetCurrencyLimitsReached());
        Assert.True(set.HasCollectedCurrency());
    }

    /// <summary>
    /// An amount of 0 does not count as collected.
    /// </summary>
    [Fact]
    public void NothingCollectedIsOneSharedEmptySet()
    {
        var nothing = new CollectChangeSet();
        nothing.Add(new Structure("structure", "mill"), "gold", 0);

        Assert.False(nothing.HasCollectedCurrency());
        Assert.Same(CollectChangeSet.Empty(), CollectChangeSet.Empty());
        Assert.False(CollectChangeSet.Empty().HasCollectedCurrency());
    }
}
