/*
 * Plays actions of one player that another should see (an alliance invitation, chat lines, a raid,
 * a help request) and compares both clients with the server's copies. Each test starts a rig,
 * which returns once both clients are in the game scene; world changes the clients must load at
 * login go in through its prepare callback. An action runs as a task in one client's context
 * through rig.Run, which steps both clients until that task is answered. Its effect on the other
 * client arrives separately, so the test then waits for it with StepUntil before asserting.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Session;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Events.Network;
using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Researches;
using Zorvikar.Client.Data.Sessions;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.Chat;
using Zorvikar.Integration.Tests.Marches;
using Zorvikar.Integration.Tests.Network;
using Zorvikar.LocalServer;
using Zorvikar.LocalServer.Rules;

namespace Zorvikar.Integration.Tests.TwoClients;

/// <summary>
/// What two players share, played by two clients of the program in this process against one local server: the
/// leader of alliance 501 (player 1002) as A and a player of the same realm (1003) as B.
/// </summary>
public sealed class TwoPlayerTests : IDisposable
{
    private const long Leader = 1002;
    private const long Other = 1003;
    private const long AllianceUid = 501;

    /// <summary>
    /// Stays null until a test has started its rig. If Start throws, the rig's constructor has
    /// already disposed itself, and Dispose here finds null and does nothing.
    /// </summary>
    private TwoClientRig? rig;

    public void Dispose() => rig?.Dispose();

    [Fact]
    public void AnInvitationOfAIsPushedToBAndKeptInBsStateAsOnTheServer()
    {
        rig = TwoClientRig.Start(Leader, Other);
        ClientSide a = rig.A;
        ClientSide b = rig.B;
        Player invited = LookUp(a, Other);

        // The lambda runs in A's context, so GetCurrentPlayer is A's player and the invitation is
        // for A's alliance.
        Assert.True(rig.Run(a, () => new AllianceInviteTask(invited, Player.GetCurrentPlayer()!.NetworkAlliance)));
        // The answer to A's task says nothing about B. B's state changes only when the push has
        // been handled in B's own frames, hence the second wait.
        rig.StepUntil(() => b.In(() => InviteIn(b.Player)) != null, "the invitation in B's state");

        Notification invitation = b.In(() => InviteIn(b.Player))!;
        // Matching by id ties B's notification to one record on the server; Single throws if the
        // id is missing or doubled there.
        JsonObject served = b.ServerPlayer.Copy()["notifications"]!.AsArray().OfType<JsonObject>().Single(n => (long)n["id"]! == invitation.Id);
        // Both sides keep the alliance uid as text, so the number 501 is compared as "501".
        Assert.Equal((AllianceUid.ToString(), AllianceUid.ToString()), (invitation["alliance_uid"], Value(served, "alliance_uid")));
        Assert.Null(a.In(() => InviteIn(a.Player)));
        // Invited, not joined: neither copy of B is in an alliance, and A's stays in its own.
        Assert.Equal(((long?)null, false), (b.ServerPlayer.AllianceUid, b.In(() => b.Player.HasAlliance())));
        Assert.Equal((AllianceUid, (long?)AllianceUid), (a.In(() => a.Player.GetAllianceUid()), a.ServerPlayer.AllianceUid));
    }

    [Fact]
    public void ALineOfAInTheAllianceRoomReachesBsAllianceRoomOnce()
    {
        // B is made a member in the prepare callback, before its client logs in, so the client
        // loads with the alliance already set.
        rig = TwoClientRig.Start(Leader, Other, server => JoinAlliance(server, Other));
        ClientSide a = rig.A;
        ClientSide b = rig.B;
        // B opens its alliance's room: the poll gives the room its channel, which B then listens to.
        Assert.True(rig.Run(b, () => new ChatPollTask(ChatRoomType.Alliance, ChatDisplayRoomType.Alliance, 0, 25, AllianceUid)));
        long channel = b.In(() => ChatManager.Get()!.GetChatRoomByTarget(ChatRoomType.Alliance, ChatDisplayRoomType.Alliance, AllianceUid).channelUid);
        var heard = new List<NetworkChatEventArgs>();
        b.In(() =>
        {
            CoreGameSession session = Session();
            // The handler is attached before the subscription, so no line can arrive on the
            // channel unheard.
            session.GetNetProcessor().ChatEvents += (_, e) => heard.Add(e);
            session.GetWatcherManager().ChannelWatcher.Subscribe(channel);
        });
        // A may speak only once the server lists the channel on B's connection. Subscribe alone
        // does not show that the server has taken it, and a line said too early could miss B.
        rig.StepUntil(() => rig.Server.OpenConnections.Any(c => c.PlayerUid == Other && c.SubscribedChannels.Contains(channel)), "B's subscription");
        var said = new List<ChatMessageEventArgs>();
        // Keeps A's own message events and drops other kinds of chat event by adding an empty list
        // for them.
        a.In(() => CorePlayerEvents.Get()!.ChatEvent += (_, e) => said.AddRange(e is ChatMessageEventArgs line ? [line] : []));

        Assert.True(rig.Run(a, () => new ChatMessageTask(ChatRoomType.Alliance, ChatDisplayRoomType.Alliance, "hold the pass", AllianceUid, false)));
        Assert.True(rig.Run(a, () => new ChatMessageTask(ChatRoomType.Alliance, ChatDisplayRoomType.Alliance, "at dawn", AllianceUid, false)));
        // A connection hears a channel's lines in the order they were said: once the second is there, a repeat of
        // the first would have come before it.
        rig.StepUntil(() => heard.Any(e => e.Chat.content == "at dawn"), "A's second line in B's room");

        // Fails on no match as well as on two, which is the "once" of the test's name.
        NetworkChatEventArgs line = Assert.Single(heard, e => e.Chat.content == "hold the pass");
        Assert.Equal((channel, Leader), (line.ChannelUid, line.Chat.sender));
        JsonObject served = ChannelHistory.Of(rig.Server.World).Find(channel, line.Chat.id)!;
        Assert.Equal(("hold the pass", Leader), ((string?)served["content"], (long)served["sender"]!));
        // The id that A's own event carries must be the one B heard and the one found in the
        // server's history, so the three hold the same line.
        ChatMessageEventArgs own = said.Single(e => e.Chat.Content == "hold the pass");
        Assert.Equal((line.Chat.id, AllianceUid), (own.Chat.Id, own.ChatRoom.targetUid));
        Assert.Equal((AllianceUid, AllianceUid), (a.ServerPlayer.AllianceUid, b.ServerPlayer.AllianceUid));
    }

    [Fact]
    public void ARaidOfAOnBsCityIsPushedToBAsAnIncomingMarch()
    {
        rig = TwoClientRig.Start(Leader, Other);
        ClientSide a = rig.A;
        ClientSide b = rig.B;
        City target = b.In(() => b.Player.GetHome()!);
        var warned = new List<IncomingMarchEventArgs>();
        // Attached before the raid is sent, because the warning may come while Send is still
        // stepping both clients.
        b.In(() => CorePlayerEvents.Get()!.IncomingMarchEvent += (_, e) => warned.Add(e));
        Assert.True(TwoClientRaids.Send(rig, a, b));
        rig.StepUntil(() => warned.Count > 0, "B's warning of the raid");

        IncomingMarchEventArgs incoming = Assert.Single(warned);
        Assert.Equal((MarchIntent.AttackPlayerRaid, Leader, target.X, target.Y), (incoming.marchIntent, incoming.ownerUid, incoming.destinationX, incoming.destinationY));
        JsonObject sent = a.ServerPlayer.Copy()["marches"]!.AsArray().OfType<JsonObject>().Single();
        // The server's copy holds the intent as a number; a raid on a player is expected there as
        // 2.
        Assert.Equal((target.X, target.Y, 2), ((int)sent["destination_x"]!, (int)sent["destination_y"]!, (int)sent["intent"]!));
        Notification record = b.In(() => b.Player.GetNotifications().Single(n => n["source"] == "incoming_march"));
        // ToJsonString turns the march's id into text, the form in which the notification's
        // indexer gives it. The warning is thus tied to this very march.
        Assert.Equal(((string?)sent["id"]!.ToJsonString(), Other.ToString()), (record["id"], record["target_player_uid"]));
        // The thirty infantry that TwoClientRaids.Send puts in the march have left the home: 200 -
        // 30 = 170 on both sides. The server's figure is read by position, so infantry_t1 must
        // stay the first unit of the first city.
        Assert.Equal((170L, 170L), (a.In(() => a.Player.GetHome()!.GetUnitCountByUnit("infantry_t1")), (long)a.ServerPlayer.Copy()["cities"]![0]!["units"]![0]!["quantity"]!));
    }

    [Fact]
    public void AHelpRequestOfAIsAnsweredByBAndShortensAsTimerAsOnTheServer()
    {
        rig = TwoClientRig.Start(Leader, Other, server =>
        {
            JoinAlliance(server, Other);
            long now = server.UnixNow;
            server.World.Update(server.World.FindOrMakePlayer(Leader)!, json =>
            {
                // Gives the first research a running timer that ends 3600 after the server's
                // clock, and allows a help request on it. Index 0 must be "agriculture", as the
                // client's side of the test finds it by that name.
                json["research"]![0]!["upgrade_ts"] = now + 3600;
                json["research"]![0]!["help_request_allowed"] = true;
            });
        });
        ClientSide a = rig.A;
        ClientSide b = rig.B;
        Research research = a.In(() => a.Player.GetResearch().Single(r => r.Subtype == "agriculture"));
        long endBefore = a.In(() => research.GetUpgradeTimer()!.GetCompletionTime());

        Assert.True(rig.Run(a, () => new RequestHelpTask(research)));
        // Read only after the task has succeeded, since it is this id that finds the request in
        // B's alliance and in the server's record.
        long id = research.HelpRequestId;
        rig.StepUntil(() => b.In(() => b.Player.NetworkAlliance?.GetHelpRequests().Any(r => r.Id == id) ?? false), "A's request in B's alliance");
        // Made in B's context, so the request is taken from B's copy of the alliance, not from A's
        // object.
        Assert.True(rig.Run(b, () => new AllianceHelpSingleTask(Player.GetCurrentPlayer()!.NetworkAlliance!.GetHelpRequests().Single(r => r.Id == id))));
        // Waits only for an earlier end than before; the exact time is compared with the server's
        // copy below.
        rig.StepUntil(() => a.In(() => research.GetUpgradeTimer()!.GetCompletionTime()) < endBefore, "the help on A's timer");

        long served = (long)a.ServerPlayer.Copy()["research"]![0]!["upgrade_ts"]!;
        Assert.True(served < endBefore, "the server's copy of A's research is not shortened");
        Assert.Equal(served, a.In(() => research.GetUpgradeTimer()!.GetCompletionTime()));
        JsonObject request = rig.Server.World.FindAlliance(AllianceUid)!.Copy()["help_requests"]!.AsArray().OfType<JsonObject>().Single(r => (long)r["id"]! == id);
        // One helper is expected, and it is B: a help counted twice would fail here.
        Assert.Equal(Other, (long)Assert.Single(request["helpers"]!.AsArray())!["player"]!);
    }

    /// <summary>
    /// Gives the session of whichever client's context is current, so call it only inside
    /// ClientSide.In or a task's make function.
    /// </summary>
    private static CoreGameSession Session() => (CoreGameSession)GameClient.GetManager()!.GetGameSession()!;

    /// <summary>Makes the player a member of alliance 501 on the server before it logs in.</summary>
    private static void JoinAlliance(LocalGameServer server, long uid) =>
        server.World.Update(server.World.FindOrMakePlayer(uid)!, json =>
        {
            // Writes the membership on the player's own record, with a rank whose single
            // permission is to leave. Call it from the prepare callback: a client that has already
            // logged in would have loaded the player without it.
            json["alliance"] = AllianceUid;
            json["alliance_rank"] = JsonNode.Parse("""{"type": "alliance_rank", "subtype": "member", "position": 1, "permissions": [{"subtype": "leave"}]}""");
        });

    /// <summary>
    /// Gives null while there is no invitation, which lets StepUntil poll it.
    /// </summary>
    private static Notification? InviteIn(Player player) =>
        player.GetNotifications().FirstOrDefault(n => n["source"] == "invite");

    /// <summary>
    /// The server keeps a notification's data as a list of key and value pairs: with {"key":
    /// "alliance_uid", "value": "501"} in it, asking for "alliance_uid" gives "501". A missing key
    /// gives null.
    /// </summary>
    private static string? Value(JsonObject notification, string key) =>
        (string?)notification["data"]!.AsArray().OfType<JsonObject>().FirstOrDefault(p => (string?)p["key"] == key)?["value"];

    /// <summary>
    /// Fetches a player from the server as the given client sees it. The player comes through the
    /// task's event, not through Run's result, so the handler is attached before Run executes the
    /// task and the method waits until it has fired. The rig must be started first.
    /// </summary>
    private Player LookUp(ClientSide client, long uid)
    {
        Player? found = null;
        Assert.True(rig!.Run(client, () =>
        {
            var task = new PlayerLookupTask(uid);
            task.PlayerReceived += (_, e) => found = e.Player;
            return task;
        }));
        rig.StepUntil(() => found != null, "the looked-up player");
        return found!;
    }
}
