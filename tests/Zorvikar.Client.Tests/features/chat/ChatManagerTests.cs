/*
 * Runs a logged-in session's real ChatManager against a small game world and checks its rooms,
 * channel handlers, unread counts and HUD state. LogIn comes first in a test: it builds a player
 * snapshot with known realm and alliance channels, delivers the login's events and starts the net
 * processor. A test then raises an event or calls the manager, and calls world.Dispatch() so that
 * queued events reach their handlers before anything is asserted. Engine and world belong to one
 * test, since xUnit makes a new instance of the class for each.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Documents.Chats;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Events.Network;
using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Chat;
using Zorvikar.Client.Features.Chat.Channels;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Engine.Testing;
using ChatLine = Zorvikar.Client.Data.Model.Chats.Chat;

namespace Zorvikar.Client.Tests.Features.Chat;

/// <summary>
/// The session's chat from the player's login on: its rooms, its channels' handlers, the lines it takes in and the
/// counts it keeps. Nothing answers the chat's polls here; a test completes a poll as its reply would.
/// </summary>
public sealed class ChatManagerTests : IDisposable
{
    private const long HomeRealm = 3021;
    /// <summary>
    /// Has to equal the uid of the alliance in PlayerWorld.Snapshot: LogIn overwrites only that
    /// alliance's channel, and AllianceRoom is compared with the room the manager builds from it.
    /// </summary>
    private const long Alliance = 88120034;
    private const long RealmChannel = 77;
    private const long AllianceChannel = 9501;

    /// <summary>
    /// Field initialisers run in the order written, so the engine is up before the world is built
    /// on it. Dispose goes the other way round.
    /// </summary>
    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
    private readonly PlayerWorld world = new(chatAtLogin: true);

    public void Dispose()
    {
        // The controller goes first, while the world and engine it was made on still exist; the
        // null check lets a test end without a player controller.
        world.Session.GetPlayerController()?.Dispose();
        world.Dispose();
        engine.Dispose();
    }

    /// <summary>
    /// Read from the session again at each use, and usable only after LogIn, because the manager
    /// belongs to the logged-in session.
    /// </summary>
    private ChatManager Manager => (ChatManager)world.Session.GetChatManager()!;

    /// <summary>
    /// Rooms compare by value, tab and uids included, so a freshly made one can be held against the
    /// manager's own.
    /// </summary>
    private static ChatRoom HomeRoom => new(ChatRoomType.Realm, ChatDisplayRoomType.HomeRealm, HomeRealm, RealmChannel);

    private static ChatRoom AllianceRoom => new(ChatRoomType.Alliance, ChatDisplayRoomType.Alliance, Alliance, AllianceChannel);

    /// <summary>
    /// Logs in a player standing in realm 3021 with an alliance on channel 9501. The caller's
    /// changes come last in the list, so naming "_alliance" again, with null, takes the alliance
    /// away.
    /// </summary>
    private Player LogIn(params (string Key, JsonNode? Value)[] changes)
    {
        // The node still belongs to the snapshot parsed here and a JsonNode can have only one
        // parent, so it is cloned before it goes into the new one.
        JsonObject alliance = JsonNode.Parse(PlayerWorld.Snapshot)!["_alliance"]!.AsObject();
        alliance["channel"] = AllianceChannel;
        Player player = world.Login(PlayerWorld.SnapshotWith([
            ("_realm", JsonNode.Parse($$"""{"subtype": "realm_highlands", "uid": {{HomeRealm}}, "name": "Highlands 21", "size": 1200, "channel": {{RealmChannel}}}""")),
            ("_alliance", alliance.DeepClone()),
            .. changes]));

        // Delivers what the login queued, so the handlers and rooms stand before the test looks at
        // them.
        world.Dispatch();
        // The game scene is up: pushed lines are no longer held.
        world.Session.GetNetProcessor().GameInit(0);
        return player;
    }

    /// <summary>
    /// The default sender, 7002, is somebody other than the player, so a line made here does not
    /// pass for the player's own.
    /// </summary>
    private static ChatLine Line(long id, long sender = 7002) => new(new ChatMold { id = id, sender = sender, content = "line " + id });

    /// <summary>
    /// The room list is compared in order and with channel uids, so it also shows that 77 and 9501
    /// were taken from the snapshot. No poll has been answered, hence the handler still polls and
    /// the display is not ready.
    /// </summary>
    [Fact]
    public void APlayerWithAnAllianceHasItsAllianceHomeAndPrivateRoomsAndTheChatOpensOnTheAlliance()
    {
        LogIn();

        Assert.Equal([AllianceRoom, HomeRoom, ChatManager.MessageRoom], Manager.GetChatRooms());
        Assert.Equal(AllianceRoom, Manager.ActiveRoom);
        Assert.Equal(ChannelHandlerState.Polling, Manager.GetRealmChannelHandlerByType(ChatRoomType.Realm, ChatDisplayRoomType.HomeRealm)!.State);
        Assert.False(Manager.IsChatDisplayReady);
    }

    /// <summary>
    /// All three alliance entries must be nulled: the uid, the rank and the nested document. The
    /// placeholder then takes the alliance's place at the head of the list, and the one completed
    /// poll of the home realm is enough to raise ChatPollComplete once and make the display ready.
    /// </summary>
    [Fact]
    public void APlayerWithoutAnAllianceHasThePlaceholderAndTheChatOpensOnTheHomeRealmShownOnceItsPollIsIn()
    {
        LogIn(("alliance", null), ("alliance_rank", null), ("_alliance", null));
        var completed = 0;
        Manager.ChatPollComplete += () => completed++;

        Manager.GetRealmChannelHandlerByType(ChatRoomType.Realm, ChatDisplayRoomType.HomeRealm)!.OnPollComplete(null, null!);

        Assert.Equal([ChatManager.AlliancePlaceholderRoom, HomeRoom, ChatManager.MessageRoom], Manager.GetChatRooms());
        // Setting -1 on both sides leaves the channel uid out of the comparison; only type, tab
        // and target realm have to agree.
        Assert.Equal(HomeRoom with { channelUid = -1 }, Manager.ActiveRoom with { channelUid = -1 });
        Assert.Null(Manager.AllianceChannelHandler);
        Assert.Equal(1, completed);
        Assert.True(Manager.IsChatDisplayReady);
        Assert.True(Manager.HomeRealmChannel!.IsSubscribed);
    }

    /// <summary>
    /// Realm 6060 is not known at first, so the handler waits for it while its listener already
    /// hears Polling with channel uid 0. A listener added after completion is told the present
    /// state only, not the steps before it.
    /// </summary>
    [Fact]
    public void AnActionWaitingForTheRealmHearsPollingWithoutThenWithTheChannelUidThenComplete()
    {
        LogIn();
        var heard = new List<(ChannelHandlerState, long)>();
        var handler = new RealmChannelHandler(ChatRoomType.Realm, ChatDisplayRoomType.RvRRealm, 6060, 25);
        handler.GetRoom((state, room, _) => heard.Add((state, room.channelUid)));
        handler.CreateRealmChannel();
        Assert.Equal(ChannelHandlerState.AwaitingRealm, handler.State);

        // Giving the cached realm its channel is what lets the waiting handler go on: after the
        // dispatch the listener hears Polling again, now with 88.
        world.Session.GetRealmController().GetRealmCache(6060, false).SetRealm(new Client.Data.Model.Realms.Realm("realm", "realm_highlands") { Channel = 88 });
        world.Dispatch();
        handler.OnPollComplete(null, null!);
        var late = new List<ChannelHandlerState>();
        handler.GetRoom((state, _, _) => late.Add(state));

        Assert.Equal([(ChannelHandlerState.Polling, 0), (ChannelHandlerState.Polling, 88), (ChannelHandlerState.Complete, 88)], heard);
        Assert.Equal([ChannelHandlerState.Complete], late);
        Assert.Contains("allianceUid=6060, channelUid=88, subscribed=True, state=Complete", handler.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void ALiveLineOfTheActiveRoomIsNotCountedAnotherRoomsIsAndTheOwnPushIsSkipped()
    {
        LogIn();
        var added = new List<(ChatRoom Room, long Id)>();
        Manager.Events.ChatMessageEvent += (room, _, line) => added.Add((room, line.Id));
        NetProcessorRaise(RealmChannel, new ChatMold { id = 1, sender = 7002 });
        NetProcessorRaise(RealmChannel, new ChatMold { id = 2, sender = world.Session.GetPlayer()!.GetUniqueId() });
        Assert.Equal(1, ChatManager.GetUnreadMessageCount(HomeRoom));
        // Opening the room also clears what had piled up: the count was 1 here and is 0 at the
        // end.
        Manager.SetActiveRoom(HomeRoom);
        world.Dispatch();
        NetProcessorRaise(RealmChannel, new ChatMold { id = 3, sender = 7002 });
        // Channel 555 belongs to none of the rooms, so the line is dropped with a logged error and
        // no event.
        NetProcessorRaise(555, new ChatMold { id = 4, sender = 7002 });

        Assert.Equal([(HomeRoom, 1L), (HomeRoom, 3L)], added);
        Assert.Equal(0, ChatManager.GetUnreadMessageCount(HomeRoom));
        Assert.Equal([1L, 3L], Manager.HomeRealmChannel!.Chats.Select(line => line.Id));
        Assert.Contains("Received chat with no existing channel [channelUid=555]", world.Log.Errors);
    }

    /// <summary>
    /// The alliance room is the active one, so leaving has to move the player elsewhere, and that
    /// is the private room rather than the home realm. The later Kicked event, with no alliance
    /// left, must not clear a second time: cleared holds a single room.
    /// </summary>
    [Fact]
    public void LeavingTheAllianceWhileItsRoomShowsMovesToThePrivateRoomClearsItAndLeavesThePlaceholder()
    {
        Player player = LogIn();
        Manager.AllianceChannelHandler!.OnPollComplete(null, null!);
        // Raised before the count listener is attached, so the first count heard comes from the
        // leaving, which sets 3 back to 0.
        Manager.unreadMessages.IncreaseUnreadCount(AllianceRoom, 3);
        var cleared = new List<ChatRoom>();
        var counts = new List<int>();
        Manager.Events.ClearChatRoomEvent += cleared.Add;
        Manager.unreadMessages.UnreadMessagesChanged += (room, count) => counts.Add(count);

        world.Events.InvokeAllianceEvent(new AllianceEventArgs(player.NetworkAlliance, AllianceEventType.Leave));
        world.Dispatch();
        // A second dispatch gives a turn to anything the handlers queued during the first.
        world.Dispatch();
        world.Events.InvokeAllianceEvent(new AllianceEventArgs(null, AllianceEventType.Kicked));
        world.Dispatch();

        Assert.Equal(ChatManager.MessageRoom, Manager.ActiveRoom);
        Assert.Equal([AllianceRoom], cleared);
        Assert.Equal(0, counts[0]);
        Assert.Null(Manager.AllianceChannelHandler);
        Assert.Contains(ChatManager.AlliancePlaceholderRoom, Manager.GetChatRooms()!);
        Assert.DoesNotContain(AllianceRoom, Manager.GetChatRooms()!);
    }

    [Fact]
    public void APollReplacesTheLinesButKeepsNewerLiveOnesAndATranslationAddsOnlyItsTranslations()
    {
        LogIn();
        Channel channel = Manager.HomeRealmChannel!;
        NetProcessorRaise(RealmChannel, new ChatMold { id = 6, sender = 7002, content = "live" });
        NetProcessorRaise(RealmChannel, new ChatMold { id = 3, sender = 7002 });

        world.Events.InvokeChatEvent(new ChatPollEventArgs([.. Enumerable.Range(1, 5).Select(id => Line(id))], HomeRoom));
        world.Dispatch();
        // Shares id 6 with the held line but differs in sender and content. Only the translation
        // may be taken from it, so the held line must still say "live" from 7002 afterwards.
        var forged = new ChatLine(new ChatMold { id = 6, sender = 9999, content = "forged", translations = [new TranslationMold { language = "de-DE", content = "[de-DE] live" }] });
        world.Events.InvokeChatEvent(new ChatTranslateEventArgs(forged, HomeRoom, RealmChannel, 6, "de-DE"));
        world.Dispatch();

        Assert.Equal([1L, 2, 3, 4, 5, 6], channel.Chats.Select(line => line.Id));
        ChatLine held = channel.Chats[^1];
        Assert.Equal((7002L, "live"), (held.Sender, held.Content));
        Assert.Equal("[de-DE] live", Assert.Single(held.Translations).Content);
    }

    /// <summary>
    /// The old state is taken when a request is fired, not when it is delivered. Both requests
    /// therefore carry Collapsed as the old state, and the second reads Collapsed to Collapsed
    /// although Expanded is delivered just before it.
    /// </summary>
    [Fact]
    public void TwoHudRequestsInOneFrameBothCarryTheStateHeldAndTheLastWinsAtTheNextDispatch()
    {
        LogIn();
        var heard = new List<(ChatHudState, ChatHudState)>();
        Manager.Events.ChatHudStateEvent += (_, e) => heard.Add((e.oldState, e.newState));

        ChatManager.FireHudState(this, ChatHudState.Expanded);
        ChatManager.FireHudState(this, ChatHudState.Collapsed);
        Assert.Empty(heard);
        world.Dispatch();

        Assert.Equal([(ChatHudState.Collapsed, ChatHudState.Expanded), (ChatHudState.Collapsed, ChatHudState.Collapsed)], heard);
        Assert.Equal(ChatHudState.Collapsed, Manager.HudState);
    }

    /// <summary>
    /// The two unread messages from 7002 make the private room's count 2 straight from the login.
    /// </summary>
    [Fact]
    public void AMessageReadInTheOpenConversationRecountsThePrivateRoom()
    {
        Player player = LogIn(("conversations", JsonNode.Parse("""
            [{"subtype": "conversation", "target": 7002, "messages": [
               {"subtype": "message", "sender": 7002, "read": false, "sent_ts": 10},
               {"subtype": "message", "sender": 7002, "read": false, "sent_ts": 11}]}]
            """)));
        Assert.Equal(2, ChatManager.GetUnreadMessageCount(ChatManager.MessageRoom));

        // The conversation is marked before the event goes out, because the recount that the event
        // sets off looks at the messages as they then stand: 2 becomes 0.
        player.GetConversations()[0].MarkRead();
        world.Events.InvokeConversationEvent(new ConversationEventArgs(ConversationEventType.Read, player.GetConversations()[0]));
        world.Dispatch();

        Assert.Equal(0, ChatManager.GetUnreadMessageCount(ChatManager.MessageRoom));
    }

    /// <summary>
    /// The new realm's channel is not known here, so the active room ends with target 4040 and
    /// channel uid -1. The second call must find the work done: the handler stays the same object
    /// and the room list stays equal.
    /// </summary>
    [Fact]
    public void AMoveToANewHomeRealmReplacesTheHomeRoomShownAndItsChannelAndTheSameMoveAgainChangesNothing()
    {
        Player player = LogIn();
        // The poll is completed first because the test needs channel 77 subscribed, to see that
        // subscription end with the move.
        Manager.GetRealmChannelHandlerByType(ChatRoomType.Realm, ChatDisplayRoomType.HomeRealm)!.OnPollComplete(null, null!);
        Manager.SetActiveRoom(HomeRoom);
        world.Dispatch();
        var watcher = world.Session.GetWatcherManager().ChannelWatcher;
        Assert.True(watcher.IsSubscribed(RealmChannel));

        // Home realm and present realm change together; with only one of them set, the player
        // would count as away from home.
        player.HomeRealm = 4040;
        player.SetRealmUid(4040);
        Manager.OnHomeRealmChanged();
        world.Dispatch();
        RealmChannelHandler moved = Manager.GetRealmChannelHandlerByType(ChatRoomType.Realm, ChatDisplayRoomType.HomeRealm)!;
        List<ChatRoom> rooms = Manager.GetChatRooms()!;
        Manager.OnHomeRealmChanged();
        world.Dispatch();

        Assert.False(watcher.IsSubscribed(RealmChannel));
        Assert.Equal((4040L, -1L), (Manager.ActiveRoom.targetUid, Manager.ActiveRoom.channelUid));
        Assert.DoesNotContain(rooms, room => room.targetUid == HomeRealm);
        Assert.Equal(4040, moved.TargetUid);
        Assert.Same(moved, Manager.GetRealmChannelHandlerByType(ChatRoomType.Realm, ChatDisplayRoomType.HomeRealm));
        Assert.Equal(rooms, Manager.GetChatRooms());
    }

    /// <summary>
    /// With a home realm of 0 the handler falls back on the realm the player stands in, 3021, yet
    /// the list still holds a room for realm 0 with channel uid -1 beside the one for 3021.
    /// </summary>
    [Fact]
    public void APlayerWithHomeRealmZeroHasTheHomeHandlerOnTheRealmItStandsInBesideTheHomeRoomOfZero()
    {
        LogIn(("home_realm", 0), ("_home_realm", null));

        RealmChannelHandler home = Manager.GetRealmChannelHandlerByType(ChatRoomType.Realm, ChatDisplayRoomType.HomeRealm)!;

        Assert.Equal(HomeRealm, home.TargetUid);
        Assert.Contains(new ChatRoom(ChatRoomType.Realm, ChatDisplayRoomType.HomeRealm, 0, -1), Manager.GetChatRooms()!);
        Assert.Contains(HomeRoom, Manager.GetChatRooms()!);
    }

    /// <summary>
    /// Only the home realm is changed, to 4040; LogIn leaves the player standing in 3021. The realm
    /// it stands in then gets a handler of its own under the EndGameRealm tab.
    /// </summary>
    [Fact]
    public void APlayerAwayFromHomeAtLoginHasAHomeHandlerAndAnEventRealmHandler()
    {
        LogIn(("home_realm", 4040), ("_home_realm", JsonNode.Parse("""{"subtype": "realm_highlands", "uid": 4040, "name": "Highlands 40", "size": 1200}""")));

        RealmChannelHandler? home = Manager.GetRealmChannelHandlerByType(ChatRoomType.Realm, ChatDisplayRoomType.HomeRealm);
        RealmChannelHandler? away = Manager.GetRealmChannelHandlerByType(ChatRoomType.Realm, ChatDisplayRoomType.EndGameRealm);

        Assert.Equal(4040, home?.TargetUid);
        Assert.Equal(HomeRealm, away?.TargetUid);
    }

    /// <summary>
    /// Goes from home to realm 6060, back home, and to 6060 again after the listener has ended. The
    /// chat must follow the first two moves and ignore the third.
    /// </summary>
    [Fact]
    public void ARelocationIntoAnEventRealmGivesItsRoomOnceAndComingHomeLetsItGo()
    {
        // The player needs a city here, because the relocation event is made from GetHome(), which
        // must not be null.
        Player player = LogIn(("cities", JsonNode.Parse("""[{"subtype": "home", "uid": 20011, "x": 100, "y": 100, "structures": []}]""")));
        var listener = new ChatSceneListener(new Zorvikar.Engine.SceneObject("Game Scene").Transform);
        listener.Start();
        var watcher = world.Session.GetWatcherManager().ChannelWatcher;
        // One event serves for all the moves, as it names only the city. Where the player has gone
        // is read from its realm uid, so SetRealmUid has to come before the event is fired.
        var relocated = new CityEventArgs(player.GetHome()!, CityEventType.CityRelocated);

        player.SetRealmUid(6060);
        world.Session.GetRealmController().GetRealmCache(6060, false).SetRealm(new Client.Data.Model.Realms.Realm("realm", "realm_highlands") { Channel = 88 });
        CorePlayerEvents.FireCityEvent(relocated);
        world.Dispatch();
        RealmChannelHandler away = Manager.GetRealmChannelHandlerByType(ChatRoomType.Realm, ChatDisplayRoomType.EndGameRealm)!;
        away.OnPollComplete(null, null!);
        world.Dispatch();
        // Telling the manager again of a move it has already handled must keep the same handler,
        // not start another.
        Manager.OnMovedToEventRealm();
        world.Dispatch();

        Assert.Same(away, Manager.GetRealmChannelHandlerByType(ChatRoomType.Realm, ChatDisplayRoomType.EndGameRealm));
        Assert.Contains(new ChatRoom(ChatRoomType.Realm, ChatDisplayRoomType.EndGameRealm, 6060, 88), Manager.GetChatRooms()!);
        Assert.True(watcher.IsSubscribed(88));

        player.SetRealmUid(HomeRealm);
        CorePlayerEvents.FireCityEvent(relocated);
        world.Dispatch();

        Assert.False(watcher.IsSubscribed(88));
        Assert.DoesNotContain(Manager.GetChatRooms()!, room => room.displayRoomType == ChatDisplayRoomType.EndGameRealm);

        // After End the listener no longer hears city events, so the same relocation gives no
        // event room.
        listener.End();
        player.SetRealmUid(6060);
        CorePlayerEvents.FireCityEvent(relocated);
        world.Dispatch();
        Assert.DoesNotContain(Manager.GetChatRooms()!, room => room.displayRoomType == ChatDisplayRoomType.EndGameRealm);
    }

    /// <summary>
    /// Hands a line to the net processor as a push from the server would and delivers it at once.
    /// Needs LogIn first, since lines are held until GameInit.
    /// </summary>
    private void NetProcessorRaise(long channelUid, ChatMold line)
    {
        world.Session.GetNetProcessor().OnChatEvent(this, new NetworkChatEventArgs(channelUid, line));
        world.Dispatch();
    }
}
