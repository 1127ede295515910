/*
 * Takes one statue down through DemolishVanityStructureTask and checks both the city and the
 * event. The subtype is defined in Documents, the piece comes with the login's city, and the probe
 * runs the task's execution step without a server reply.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;

namespace Zorvikar.Client.Tests.Data.Tasks;

/// <summary>Taking decorations down announces each piece with its cell.</summary>
public sealed class DemolishVanityTaskTests : IDisposable
{
    private const string Documents = """{"vanity_structure": {"_subtypes": {"statue": {"width": 1, "height": 1}}}}""";

    private readonly PlayerWorld world = new(Documents);

    public void Dispose() => world.Dispose();

    [Fact]
    public void EachTakenDownPieceIsAnnouncedWithItsCell()
    {
        // Two statues are owned but only one stands, at 4:4, which makes 4, 4 a valid target.
        var city = JsonNode.Parse("""
            {"subtype": "home", "uid": 77, "width": 10, "height": 10,
             "vanity_structures": [{"subtype": "statue", "quantity": 2, "width": 1, "height": 1, "coordinates": "4:4"}]}
            """);
        var player = world.Login(PlayerWorld.SnapshotWith(("cities", new JsonArray(city))));
        City home = player.GetHome()!;
        VanityStructure statue = home.GetVanityStructure("statue")!;
        var raised = new List<VanityStructureEventArgs>();
        world.Events.VanityStructureEvent += (_, e) => raised.Add(e);
        var task = new DemolishingProbe(home, new GridCell(4, 4));
        Assert.True(task.Validate());
        // The same subtype at 3, 3 is refused because no piece stands there.
        Assert.False(new DemolishingProbe(home, new GridCell(3, 3)).Validate());

        Assert.True(task.Run());
        // The event is queued by the execution and arrives with this dispatch; the statue is
        // already off its cell without any reply.
        world.Dispatch();

        Assert.False(statue.HasVanityAt(4, 4));
        var demolished = Assert.Single(raised);
        Assert.Equal((VanityStructureEventType.Demolished, 4, 4), (demolished.eventType, demolished.x, demolished.y));
        Assert.Same(statue, demolished.vanityStructure);
    }

    /// <summary>
    /// OnExecute is not public, so the probe exposes it and the test can run it apart from the
    /// sending of the command.
    /// </summary>
    private sealed class DemolishingProbe(City city, GridCell cell) : DemolishVanityStructureTask(city, "statue", cell)
    {
        public bool Run() => OnExecute();
    }
}
