/*
 * Checks that OutpostUpgradeCounters.Count adds one to the counter for the upgraded outpost's kind
 * and leaves both counters alone for another structure.
 */
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;

namespace Zorvikar.Client.Tests.Data.Tasks;

public sealed class OutpostUpgradeCountersTests : IDisposable
{
    private readonly PlayerWorld world = new("""{"counter": {"_subtypes": {"upgraded_harvest_outposts": {}, "upgraded_strategic_outposts": {}}}}""");

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData("harvest_outpost", 1, 0)]
    [InlineData("strategic_outpost", 0, 1)]
    [InlineData("farm", 0, 0)]
    public void AnOutpostUpgradeCountsUnderItsKindOfOutpost(string subtype, long harvest, long strategic)
    {
        var player = world.Login();
        // The subtype is matched against these two names, so they are set before Count is called.
        // farm equals neither, and both counters stay at 0.
        world.Structures.HarvestOutpost = "harvest_outpost";
        world.Structures.StrategicOutpost = "strategic_outpost";

        OutpostUpgradeCounters.Count(player, subtype);

        Assert.Equal((harvest, strategic), (player.GetCounterQuantity(OutpostUpgradeCounters.Harvest), player.GetCounterQuantity(OutpostUpgradeCounters.Strategic)));
    }
}
