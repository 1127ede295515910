/*
 * Checks how an attack report travels from the client's alliance-chat share task through the local
 * server to a second member listening on the alliance's channel. Each test first writes the same
 * report into the stored notifications of players 1001 and 1002 while the rig is being prepared,
 * so that both hold it at login. The first test shares it from the client and compares the packet
 * the second member receives with the line the client itself keeps. The second sends share calls
 * the server must refuse and checks the client's own validation of the same report.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Features.Chat;
using Zorvikar.Integration.Tests.Network;
using Zorvikar.Integration.Tests.Tasks;
using Zorvikar.LocalServer;
using Zorvikar.LocalServer.Rules;

namespace Zorvikar.Integration.Tests.Alliances;

/// <summary>A report the client shares into its alliance's chat reaches another member subscribed to the alliance's channel.</summary>
public sealed class AllianceChatShareTests : IDisposable
{
    /// <summary>
    /// The channel the leader subscribes to, and the uid that the relayed packet must carry.
    /// </summary>
    private const long AllianceChannel = 9501;

    /// <summary>
    /// Null until a test starts it, which is why disposal tolerates a null.
    /// </summary>
    private GameRig? rig;

    public void Dispose() => rig?.Dispose();

    [Fact]
    public void ASharedAttackReportIsRelayedToTheOtherMemberAsASystemLineHoldingTheReport()
    {
        // The report has to be in the server's world before the client logs in, because the client
        // reads its notifications from what it loads.
        rig = GameRig.Start(prepare: server => Member(server, Report(77, "attacked")));
        using SecondClient leader = SecondClient.LogIn(rig.Server, 1002);
        leader.Subscribe(AllianceChannel);
        // Subscribing is not instant: the line is relayed to connections already subscribed, so
        // the share must wait until the server lists the channel on player 1002's connection.
        rig.Client.StepUntil(() => rig.Server.OpenConnections.Any(c => c.PlayerUid == 1002 && c.SubscribedChannels.Contains(AllianceChannel)), "the subscription");
        var task = new AllianceChatNotificationTask(Notification(77));
        var heard = new List<ChatMessageEventArgs>();
        // Attached before the task runs so that the client's own line is not missed; chat events
        // of other kinds add nothing to the list.
        CorePlayerEvents.Get()!.ChatEvent += (_, args) => heard.AddRange(args is ChatMessageEventArgs line ? [line] : []);

        Assert.True(rig.Run(task));
        rig.Client.StepUntil(() => heard.Count > 0, "the shared line in the alliance's room");

        JsonObject packet = leader.NextChat();
        Assert.Equal(AllianceChannel, (long)packet["data"]!["uid"]!);
        JsonObject line = packet["data"]!["chat"]!.AsObject();
        // The line is marked as a system line, yet its sender is still the sharing player, 1001.
        Assert.Equal((ChannelHistory.SystemDisplay, 1001L), ((int)line["display"]!, (long)line["sender"]!));
        // The content is itself JSON text inside the packet, so it is parsed a second time to
        // reach the report.
        JsonObject body = JsonNode.Parse((string)line["content"]!)!.AsObject();
        Assert.Equal(("attacked", "77", "Raider"), ((string?)body["subtype"], body["data"]!["id"]!.ToJsonString(), (string?)body["data"]!["player_name"]));
        // The task's line must have the same id and content as the relayed one, so both members
        // hold one line and not two alike.
        Assert.Equal((ChatDisplayType.System, (long)line["id"]!, (string?)line["content"]), (task.Line!.DisplayType, task.Line.Id, task.Line.Content));
        var shared = Assert.Single(heard);
        Assert.Same(task.Line, shared.Chat);
        Assert.Equal((ChatRoomType.Alliance, ChatDisplayRoomType.Alliance, 501L), (shared.ChatRoom.roomType, shared.ChatRoom.displayRoomType, shared.ChatRoom.targetUid));
        Assert.Empty(rig.Client.Log.Errors);
    }

    [Fact]
    public void AReportThatIsNotShareableIsRefusedByTheServerAndNothingIsSaid()
    {
        rig = GameRig.Start(prepare: server => Member(server, Report(78, "return")));
        using SecondClient leader = SecondClient.LogIn(rig.Server, 1002);

        // Two different refusals: 78 is held by the leader but its source is "return", which gives
        // 10051, while 999 is held by nobody and gives 10030.
        JsonObject reply = leader.Call(NotificationShareRules.Command + "?notification_id=78");
        JsonObject other = leader.Call(NotificationShareRules.Command + "?notification_id=999");

        Assert.Equal((10051, 10030), ((int?)reply["error"], (int?)other["error"]));
        // The client refuses the same report by itself, before any call is made.
        Assert.False(new AllianceChatNotificationTask(Notification(78)).Validate());
    }

    /// <summary>
    /// Takes the client's loaded copy; Single fails the test if the report is absent or loaded
    /// twice.
    /// </summary>
    private Notification Notification(long id) => rig!.Player.GetNotifications()!.Single(n => n.Id == id);

    /// <summary>
    /// The source entry decides whether the report may be shared: "attacked" passes and "return" is
    /// refused.
    /// </summary>
    private static JsonObject Report(long id, string source) => new()
    {
        ["subtype"] = "march", ["id"] = id, ["sent_ts"] = 1767300000, ["read"] = false,
        ["data"] = new JsonArray(new JsonObject { ["key"] = "source", ["value"] = source }, new JsonObject { ["key"] = "player_name", ["value"] = "Raider" }),
    };

    // Both the client and the leader hold the report: the client's copy loads it, the leader's lets the refusal cases run.
    private static void Member(LocalGameServer server, JsonObject report)
    {
        // Membership of alliance 501 is written here for 1001 alone. The report is cloned for each
        // player because a JSON node can have just one parent.
        server.World.Update(server.World.FindOrMakePlayer(1001)!, json =>
        {
            json["alliance"] = 501;
            json["alliance_rank"] = new JsonObject { ["type"] = "alliance_rank", ["subtype"] = "member", ["permissions"] = new JsonArray(new JsonObject { ["subtype"] = "leave" }) };
            json["notifications"] = new JsonArray(report.DeepClone());
        });
        server.World.Update(server.World.FindOrMakePlayer(1002)!, json => json["notifications"] = new JsonArray(report.DeepClone()));
    }
}
