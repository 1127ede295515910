/*
 * Checks that PowerBuffer gathers power changes and raises one event for them at a later dispatch.
 * Each test calls Adjust or Set, runs NextFrames and inspects the events that the constructor's
 * handler collected. The event carries the last power given, the sum of the changes and the
 * sources, split into gains and losses.
 */
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Tests.Data.Model.Fixtures;

namespace Zorvikar.Client.Tests.Data.Model.Players;

public sealed class PowerBufferTests : IDisposable
{
    private readonly ModelWorld world = new();
    private readonly List<PowerEventArgs> events = [];
    private readonly PowerBuffer buffer = new();

    public PowerBufferTests()
    {
        world.StartSession();
        world.Events.PowerChangedEvent += (sender, args) => events.Add(args);
    }

    public void Dispose() => world.Dispose();

    // The flush runs at the next dispatch and the hub delivers its event at the one after.
    private void NextFrames()
    {
        world.Dispatch();
        world.Dispatch();
    }

    /// <summary>
    /// The changes add up, 5 - 2 = 3, while the power is the last value passed in, 103.
    /// </summary>
    [Fact]
    public void ChangesBeforeADispatchAreFoldedIntoOneEvent()
    {
        buffer.Adjust(5, 105, PowerChangeSource.UnitProduction);
        buffer.Adjust(-2, 103, PowerChangeSource.MarchCombat);

        NextFrames();

        var args = Assert.Single(events);
        Assert.Equal((103L, 3L, PowerChangeSource.UnitProduction, PowerChangeSource.MarchCombat), (args.current, args.change, args.gainSourceFlags, args.lossSourceFlags));
    }

    /// <summary>
    /// A sum of 0 raises no event, but the source flags survive it: Reward and UnitDiscard turn up
    /// in the next event beside StructureUpgrade, though its change is only 7.
    /// </summary>
    [Fact]
    public void ChangesThatCancelOutRaiseNothingAndKeepTheirSourcesForTheNextEvent()
    {
        buffer.Adjust(5, 105, PowerChangeSource.Reward);
        buffer.Adjust(-5, 100, PowerChangeSource.UnitDiscard);
        NextFrames();
        Assert.Empty(events);

        buffer.Adjust(7, 107, PowerChangeSource.StructureUpgrade);
        NextFrames();

        var args = Assert.Single(events);
        Assert.Equal((107L, 7L), (args.current, args.change));
        Assert.Equal(PowerChangeSource.Reward | PowerChangeSource.StructureUpgrade, args.gainSourceFlags);
        Assert.Equal(PowerChangeSource.UnitDiscard, args.lossSourceFlags);
    }

    [Fact]
    public void SettingThePowerCountsAllOfItAsTheChange()
    {
        buffer.Set(1000, PowerChangeSource.Init);

        NextFrames();

        var args = Assert.Single(events);
        Assert.Equal((1000L, 1000L, PowerChangeSource.Init, PowerChangeSource.None), (args.current, args.change, args.gainSourceFlags, args.lossSourceFlags));
    }

    /// <summary>
    /// Only a change above 0 is filed as a gain, so the 0 from CityDemolish lands in the loss flags
    /// next to RallyCombat.
    /// </summary>
    [Fact]
    public void EachDispatchGetsItsOwnEventAndAChangeOfZeroCountsAsALoss()
    {
        buffer.Adjust(4, 104, PowerChangeSource.Hospital);
        NextFrames();
        buffer.Adjust(0, 104, PowerChangeSource.CityDemolish);
        buffer.Adjust(-1, 103, PowerChangeSource.RallyCombat);
        NextFrames();

        Assert.Equal(2, events.Count);
        Assert.Equal((4L, PowerChangeSource.Hospital, PowerChangeSource.None), (events[0].change, events[0].gainSourceFlags, events[0].lossSourceFlags));
        Assert.Equal((-1L, PowerChangeSource.None, PowerChangeSource.CityDemolish | PowerChangeSource.RallyCombat), (events[1].change, events[1].gainSourceFlags, events[1].lossSourceFlags));
    }

    /// <summary>
    /// The flush without a hub loses the 5 for good. Had it been kept, the later event would show a
    /// change of 6 and Reward among its gains.
    /// </summary>
    [Fact]
    public void WithoutAnEventHubTheChangesAreStillCleared()
    {
        world.EndSession();
        buffer.Adjust(5, 105, PowerChangeSource.Reward);
        NextFrames();

        // The handler attached in the constructor still receives events after the session
        // restarts, so it is not attached again.
        world.StartSession();
        buffer.Adjust(1, 106, PowerChangeSource.Objective);
        NextFrames();

        var args = Assert.Single(events);
        Assert.Equal((106L, 1L, PowerChangeSource.Objective), (args.current, args.change, args.gainSourceFlags));
    }
}
