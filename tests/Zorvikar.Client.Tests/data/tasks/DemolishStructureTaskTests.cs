/*
 * Feeds DemolishStructureTask a server reply directly and checks its effect on the city. CityWorld
 * builds the city from the Home document, and the nested probe opens the task's reply handler, so
 * no command is sent.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Tests.Data.Model.Fixtures;

namespace Zorvikar.Client.Tests.Data.Tasks;

/// <summary>The server's agreement to a demolition takes the structure out of the city and frees its slot.</summary>
public sealed class DemolishStructureTaskTests : IDisposable
{
    private const string Home = """
        {"subtype": "home", "uid": 77, "width": 10, "height": 10,
         "structures": [
           {"subtype": "headquarters", "uid": 10, "level": 2, "x": -5, "y": -5, "width": 2, "height": 2},
           {"subtype": "farm", "uid": 1, "level": 1, "x": 0, "y": 0, "width": 2, "height": 2}]}
        """;

    private readonly CityWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void TheReplyRemovesTheStructureAndShowsItsSlotAsFree()
    {
        City city = world.City(Home);
        Structure farm = city.GetStructureByUid(1)!;
        var task = new ReplyProbe(city, farm);

        task.Reply("""{"data": {"remaining": 2, "reset_ts": 1700003600}}""");

        // The farm must be gone from the city's lookup by uid, while the same object, not a copy,
        // is reported to the structures display as an emptied slot.
        Assert.Null(city.GetStructureByUid(1));
        Assert.Same(farm, Assert.Single(world.Structures.EmptiedSlots));
    }

    /// <summary>
    /// OnRequestReceived is not public, so the probe derives from the task to call it; validation
    /// and execution are skipped.
    /// </summary>
    private sealed class ReplyProbe(City city, Structure structure) : DemolishStructureTask(city, structure, structure.GetUniqueId())
    {
        public void Reply(string reply) =>
            OnRequestReceived(new NetCommandRequest(1, 0, new NetCommand("/structure/demolish")) { JsonData = JsonNode.Parse(reply) });
    }
}
