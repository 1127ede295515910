/*
 * Pushes one server notification into a logged-in session and checks that it arrives as a stored
 * alliance report, a raised counter and a finished rally. The constructor logs in a player whose
 * snapshot holds an alliance and no marches, starts the scene and then listens for rally events.
 * The test puts a rally in the cache, pushes the report and dispatches before it reads any result.
 */
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Events.Notifications;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Tests.Data.Events.Network;
using Zorvikar.Client.Tests.Data.Model.Alliances.Fixtures;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;

namespace Zorvikar.Client.Tests.Data.Events.Notifications;

/// <summary>Alliance reports pushed by the server, through the session's packet layer, dispatch and alliance processor.</summary>
public sealed class AlliancePushTests : IDisposable
{
    private readonly PushWorld world = new(AllianceWorld.Documents);
    private readonly List<RallyEventArgs> rallies = [];
    private readonly Player player;

    public AlliancePushTests()
    {
        player = world.World.Login(PlayerWorld.SnapshotWith(("_alliance", AllianceWorld.AllianceRecord()), ("marches", new System.Text.Json.Nodes.JsonArray())));
        world.Session.SceneInit();
        world.World.Events.RallyEvent += (_, args) => rallies.Add(args);
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void ARallyWipedOutAtATerritoryNodeIsStoredCountedAndCompleted()
    {
        var owner = world.World.Parse(PlayerWorld.SnapshotWith(("uid", System.Text.Json.Nodes.JsonValue.Create(8002L))))!;
        var march = March.Create(owner, 100, 100, 30, 31, MarchIntent.Rally);
        march.Stage = MarchStage.Marching;
        // The cached rally's march belongs to player 8002, the same uid the report gives as
        // owner_uid, which ties the two together.
        player.Controller!.GetRallyCache()!.AddCreatedRally(new Rally("Oska", 0, 3021, null, march));
        // Dispatching and then clearing the list drops whatever adding the rally raised, so the
        // single event asserted at the end comes from the push.
        world.Dispatch();
        rallies.Clear();

        world.Push(PushWorld.Notification("n1", "alliance", PushWorld.ServerTime + 5,
            ("source", "interact_rally_territory_node"), ("owner_uid", "8002"), ("outcome", "2"), ("territory_node_uid", "41")));
        world.Dispatch();

        Assert.Single(player.NetworkAlliance!.GetNotifications());
        Assert.Equal(1, world.Session.GetSessionCounters().Get(AllianceNotificationProcessor.NotificationCounter));
        Assert.Empty(player.Controller.GetRallyCache()!.GetRallies()!);
        Assert.Equal(RallyEventType.Completed, Assert.Single(rallies).eventType);
    }
}
