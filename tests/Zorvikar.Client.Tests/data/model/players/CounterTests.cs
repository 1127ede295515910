/*
 * Checks that a counter's changes reach two listeners, the counter's own event and the
 * session-wide hub. The constructor starts the session and then subscribes, so hubEvents gathers
 * what the hub raises from that point on. Tests change a counter, call Dispatch and only then look
 * at hubEvents.
 */
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Tests.Data.Model.Fixtures;

namespace Zorvikar.Client.Tests.Data.Model.Players;

public sealed class CounterTests : IDisposable
{
    private const string Documents = """
        {"counter": {"_subtypes": {"dailies": {"name": "Dailies", "quantity": 3}, "alliances_joined": {"alliance": true}}}}
        """;

    private readonly ModelWorld world = new(Documents);
    private readonly List<(CounterEventType Type, long Previous, long Quantity)> hubEvents = [];

    public CounterTests()
    {
        world.StartSession();
        world.Events.CounterEvent += (sender, args) => hubEvents.Add((args.eventType, args.previousQuantity, args.quantity));
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void ACounterHasNoLowerBoundAndEachChangeIsAnnouncedOnBothChannels()
    {
        var counter = Counter.CreateCounter("dailies")!;
        var adjusted = new List<object?>();
        counter.OnCounterAdjustEvent += (sender, args) => adjusted.Add(sender);

        // Starting from quantity 3, adding -5 gives -2 with no stop at zero, and the hub event
        // carries both numbers.
        counter.Add(-5);
        world.Dispatch();

        Assert.Equal(-2, counter.Quantity);
        Assert.Equal(new object?[] { counter }, adjusted);
        Assert.Equal(new[] { (CounterEventType.Updated, 3L, -2L) }, hubEvents);
    }

    [Fact]
    public void TheIncrementGivesBackTheSameCounterOneHigher()
    {
        var counter = Counter.CreateCounter("dailies");
        // A second reference, to show that ++ changes the existing object instead of making a new
        // one.
        var same = counter;

        counter++;
        world.Dispatch();

        Assert.Same(same, counter);
        Assert.Equal(4, counter!.Quantity);
        Assert.Single(hubEvents);

        Counter? none = null;
        // Incrementing null gives null instead of throwing.
        none++;
        Assert.Null(none);
    }

    [Fact]
    public void ResettingAZeroCounterStillAnnouncesIt()
    {
        var counter = Counter.CreateCounter("alliances_joined")!;

        // The document gives no quantity, so the counter starts at 0 and the event reads 0 to 0.
        counter.Reset();
        world.Dispatch();

        Assert.True(counter.Alliance);
        Assert.Equal(new[] { (CounterEventType.Updated, 0L, 0L) }, hubEvents);
    }

    [Fact]
    public void ACounterWithoutADocumentIsNotMade()
    {
        Assert.Null(Counter.CreateCounter("hero_levelups"));
        Assert.True(world.Log.IsEmpty);
    }
}
