/*
 * Checks the keyed long counters of SessionCounters and the listeners registered per key. The test
 * runner builds the class anew for each test, so counters and fired start empty; listeners append
 * to fired, and comparing that list shows both what was fired and in which order. The last test
 * goes through the static SessionCounterUtils instead, with no session set up.
 */
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Session;

namespace Zorvikar.Client.Tests.Core.Session;

public sealed class SessionCountersTests
{
    private readonly SessionCounters counters = new();
    private readonly List<(string Key, long Value)> fired = [];

    [Fact]
    public void ResetOfAnAbsentCounterNeitherCreatesItNorFires()
    {
        counters.AddListener("spoils", (key, value) => fired.Add((key, value)));

        counters.Reset("spoils");

        Assert.False(counters.TryGet("spoils", out _));
        Assert.Empty(fired);
    }

    [Fact]
    public void AdjustCreatesAnAbsentCounterWithTheAdjustmentAndFires()
    {
        counters.AddListener("demands", (key, value) => fired.Add((key, value)));

        // An absent counter counts from zero, so the calls return 0 + 2 = 2 and 2 + 3 = 5, and the
        // listener receives the new total, not the adjustment.
        Assert.Equal(2, counters.Adjust("demands", 2));
        Assert.Equal(5, counters.Adjust("demands", 3));

        Assert.Equal(new[] { ("demands", 2L), ("demands", 5L) }, fired);
    }

    [Fact]
    public void AListenerAddedTwiceIsCalledTwiceAndOneAddedDuringAFiringWaitsForTheNext()
    {
        CounterChangedEvent listener = (key, value) => fired.Add((key, value));
        counters.AddListener("alerts", listener);
        counters.AddListener("alerts", listener);
        // This listener runs during the Set below and adds another; a "late" entry in fired would
        // mean the new one had joined the firing already under way.
        counters.AddListener("alerts", (_, _) => counters.AddListener("alerts", (k, v) => fired.Add(("late", v))));

        counters.Set("alerts", 1);

        Assert.Equal(new[] { ("alerts", 1L), ("alerts", 1L) }, fired);
    }

    [Fact]
    public void AddingAnExistingKeyAndBadListenerArgumentsFail()
    {
        counters.AddToMap("alerts", 1);

        Assert.Throws<ArgumentException>(() => counters.AddToMap("alerts", 2));
        Assert.Equal("key is null or empty", Assert.Throws<NullReferenceException>(() => counters.AddListener("", (_, _) => { })).Message);
        Assert.Equal("eventHandler is null or empty", Assert.Throws<NullReferenceException>(() => counters.RemoveListener("alerts", null!)).Message);
    }

    [Fact]
    public void TheUtilityWithoutASessionAnswersZeroAndDoesNothing()
    {
        SessionCounterUtils.Adjust("alerts", 4);

        Assert.Equal(0, SessionCounterUtils.Get("alerts"));
    }
}
