/*
 * Tests the task that ends an invasion, first its validation and then a full exchange with a
 * hand-played server. CommandRig supplies the network and PlayerWorld is built on top of it, so a
 * command the task executes can be read as a text line and answered with JSON. A case logs in a
 * player from a snapshot, runs the task, and checks the state of the player and home city.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Framework.Network;

namespace Zorvikar.Client.Tests.Data.Tasks;

/// <summary>Giving up an invasion: who may, the command, and the home city's way back.</summary>
public sealed class AbandonInvadeTaskTests : IDisposable
{
    private readonly CommandRig rig = new();
    private readonly PlayerWorld world;

    public AbandonInvadeTaskTests()
    {
        world = new PlayerWorld(network: rig.Network);
    }

    public void Dispose()
    {
        // The world runs on the rig's network, so it goes first.
        world.Dispose();
        rig.Dispose();
    }

    // A player at home in realm 1 stands in the given realm with its home city, in no rally.
    private static string Invader(long realm) => PlayerWorld.SnapshotWith(
        ("realm", JsonValue.Create(realm)),
        ("home_realm", JsonValue.Create(1L)),
        ("_rallied_units", new JsonArray()),
        ("cities", JsonNode.Parse("""[{"subtype": "home", "uid": 77, "x": 100, "y": 120, "width": 9, "height": 9}]""")));

    [Theory]
    [InlineData(2, false, true)]
    [InlineData(1, false, false)]
    [InlineData(2, true, false)]
    public void OnlyAnInvaderWithNoUnitsInARallyMayGoHome(long realm, bool rallied, bool valid)
    {
        Player player = world.Login(Invader(realm));
        if (rallied)
        {
            // The rallied row differs from the valid one by this call alone, so the units are what
            // turns validation down.
            player.AddRalliedUnits(1002, 10, 10, new UnitGroup());
        }

        Assert.Equal(valid, new AbandonInvadeTask().Validate());
    }

    [Fact]
    public void TheHomeCityStartsBackToTheRealmAndCellTheServerNames()
    {
        Player player = world.Login(Invader(2));
        // Any value other than -1 will do; it lets the last assertion show that the answer reset
        // the field.
        player.InvasionReturnTime = 1_767_400_000;
        bool? received = null;
        var task = new AbandonInvadeTask();
        task.RequestReceivedEvent += (_, _) => received = true;
        Assert.True(task.Execute());

        // The realms the player stands in and comes from ask for their records as they are first looked at.
        string line = rig.NextLine();
        // These loads come before the command under test and must be answered and skipped, or the
        // path assertion would look at the wrong line.
        while (line.Contains("/realm/load", StringComparison.Ordinal))
        {
            rig.Reply($$$"""{"type":"success","data":{"request_id":{{{RequestId(line)}}}}}""");
            line = rig.NextLine();
        }

        Assert.EndsWith(" /player/abandon_invasion", line);
        rig.Reply($$$"""{"type":"success","data":{"request_id":{{{RequestId(line)}}},"realm_uid":1,"x":40,"y":50}}""");
        QueuePump.Until(() => received != null, "the answer");

        var home = player.GetHome()!;
        Assert.Equal((true, 1L, 40, 50), (home.Teleporting, home.TeleportRealm, home.TeleportX, home.TeleportY));
        Assert.Equal(-1, player.InvasionReturnTime);
    }

    /// <summary>
    /// The id is the second space-separated word: "call 3 /realm/load" gives 3. Replies must echo
    /// it to be matched to their request.
    /// </summary>
    private static int RequestId(string line) => int.Parse(line.Split(' ')[1], System.Globalization.CultureInfo.InvariantCulture);
}
