/*
 * Tests the chat manager a logged-in session owns, together with the helpers that choose a realm's
 * tab, count unread messages, begin conversations and parse emotes. Most tests log in with a
 * snapshot, act through the manager, an event or a helper, and call Dispatch where the effect
 * depends on queued messages. The emote tests need no login; they depend on a scene resource
 * manager, which is added to the scene and stepped before its emotes are used.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Features.Chat;
using Zorvikar.Client.Features.Chat.Rooms;
using Zorvikar.Client.Features;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Ui.Hud.Views;
using Zorvikar.Client.Ui.Presentation.Utils;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Features.Chat;

/// <summary>
/// The session's chat rooms: the player's own are known from the start, a poll gives a room its channel, an
/// alliance left takes its room away, and an unknown target is reported.
/// </summary>
public sealed class ChatRoomsTests : IDisposable
{
    private const long HomeRealm = 3021;
    private const long Alliance = 88120034;

    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
    private readonly PlayerWorld world = new(chatAtLogin: true);

    public void Dispose()
    {
        // The emote tests never log in, so there may be no controller to dispose. The engine goes
        // last, after what was built on it.
        world.Session.GetPlayerController()?.Dispose();
        world.Dispose();
        engine.Dispose();
    }

    private ChatManager Manager => (ChatManager)world.Session.GetChatManager()!;

    [Fact]
    public void ThePlayersRealmAllianceAndPrivateRoomsAreKnownAtLoginAndAPollFillsTheRoomsChannel()
    {
        world.Login();
        world.Dispatch();

        Assert.True(Manager.TryGetChatRoomByTarget(ChatRoomType.Realm, HomeRealm, out ChatRoom realm));
        Assert.Equal((ChatDisplayRoomType.HomeRealm, HomeRealm), (realm.displayRoomType, realm.targetUid));
        Assert.True(Manager.HasChatRoom(ChatManager.MessageRoom));
        Assert.Equal(ChatRoomType.Alliance, Manager.GetChatRoomOfType(ChatRoomType.Alliance, ChatDisplayRoomType.Alliance).roomType);
        // Fetched before the poll, so the checks below show that the poll fills this existing
        // channel.
        Channel channel = Manager.GetChannel(realm)!;

        world.Events.InvokeChatEvent(new ChatPollEventArgs([Line(4), Line(2)], realm));
        world.Dispatch();

        // The poll delivers 4 before 2 and the channel gives them back in ascending order of id.
        Assert.Equal([2L, 4L], channel.Chats.Select(line => line.Id));
        Assert.True(channel.IsPolled);
    }

    [Fact]
    public void AnUnknownTargetIsReportedAndAnsweredWithARoomWithoutChannel()
    {
        world.Login();

        Assert.False(Manager.TryGetChatRoomByTarget(ChatRoomType.Message, 7002, out _));
        // Unlike the Try form, this one does not fail: it builds a room from its arguments with
        // channel uid -1 and logs an error.
        var room = Manager.GetChatRoomByTarget(ChatRoomType.Message, ChatDisplayRoomType.Message, 7002);

        Assert.Equal(new ChatRoom(ChatRoomType.Message, ChatDisplayRoomType.Message, 7002, -1), room);
        Assert.Contains("Failed to find registered ChatRoom [roomType=Message, targetUid=7002]", world.Log.Errors);
    }

    [Fact]
    public void ARealmRoomIsServedByTheChannelOfItsTabAndASwitchMovesTheActiveRoomWhenItIsHandled()
    {
        world.Login();
        // The channel must exist before the room is asked for. The room below has no channel uid,
        // so it is matched by target and display type.
        Channel rvr = Manager.EnsureRealmChannelHandler(6060, ChatDisplayRoomType.RvRRealm).Channel!;
        var room = new ChatRoom(ChatRoomType.Realm, ChatDisplayRoomType.RvRRealm, 6060, -1);
        var heard = new List<ChatRoomSwitchEventArgs>();
        ChatManager.RoomSwitched += Record;
        ChatRoom before = Manager.GetActiveRoom();
        try
        {
            ChatManager.FireRoomSwitchEvent(this, new ChatRoomSwitchEventArgs(room, Manager.GetActiveRoom()));
        }
        finally
        {
            // RoomSwitched is static, so the handler has to come off even when the call throws, or
            // it would go on hearing switches from other tests.
            ChatManager.RoomSwitched -= Record;
        }

        // Firing the event reaches RoomSwitched listeners at once, as the handler is already gone
        // before the dispatch, but the active room moves only when the queued switch is handled.
        Assert.Equal(before, Manager.GetActiveRoom());
        world.Dispatch();

        Assert.Same(rvr, Manager.GetChannel(room));
        // Same target, other tab: the display type is part of what identifies a realm's channel.
        Assert.Null(Manager.GetChannel(room with { displayRoomType = ChatDisplayRoomType.EndGameRealm }));
        Assert.Equal(room, Manager.GetActiveRoom());
        Assert.Equal(before, Assert.Single(heard).prevChatRoom);

        void Record(object? sender, ChatRoomSwitchEventArgs args) => heard.Add(args);
    }

    /// <summary>
    /// A realm assigned to the war gets the war tab, even while the player is at home (fourth row).
    /// Being at war does not change the home realm's own tab (fifth row). Away from home without a
    /// war, realm 4040 gets the event realm tab.
    /// </summary>
    [Theory]
    [InlineData(HomeRealm, HomeRealm, false, ChatDisplayRoomType.HomeRealm)]
    [InlineData(4040, 4040, false, ChatDisplayRoomType.EndGameRealm)]
    [InlineData(6060, 6060, true, ChatDisplayRoomType.RvRRealm)]
    [InlineData(HomeRealm, 6060, true, ChatDisplayRoomType.RvRRealm)]
    [InlineData(HomeRealm, HomeRealm, true, ChatDisplayRoomType.HomeRealm)]
    public void ARealmRoomsTabFollowsTheWarThenWhereThePlayerIs(long current, long realm, bool atWar, ChatDisplayRoomType expected)
    {
        // The server time lies 60 after the start and 3600 before the end, so the war is running.
        // Only realm 6060 is assigned to it.
        string war = $$"""
            {"subtype": "realm_war", "uid": 902, "start_ts": {{PlayerWorld.ServerTime - 60}}, "end_ts": {{PlayerWorld.ServerTime + 3600}},
             "assigned_realms": [{"subtype": "assigned_realm", "realm": 6060}]}
            """;
        var player = world.Login(PlayerWorld.SnapshotWith(("realm", current), ("_realm_war", atWar ? JsonNode.Parse(war) : null)));

        Assert.Equal(expected, ChatUtils.GetRealmDisplayRoom(player, realm));
    }

    [Fact]
    public void TheUnreadPrivateMessagesAreThoseOthersSent()
    {
        var player = world.Login(PlayerWorld.SnapshotWith(("conversations", JsonNode.Parse("""
            [{"subtype": "conversation", "target": 7002, "messages": [
               {"subtype": "message", "sender": 7002, "read": false, "sent_ts": 10},
               {"subtype": "message", "sender": 7002, "read": true, "sent_ts": 11},
               {"subtype": "message", "sender": 1001, "read": false, "sent_ts": 12}]}]
            """))));
        var self = player.GetUniqueId();
        // Makes the third message the player's own, whatever uid the snapshot gave the player. Of
        // the three, the first counts, the second is read and the third is self-sent, which gives
        // 1.
        player.GetConversations()[0].GetMessages()[2].Sender = self;

        Assert.Equal(1, SharedChatUtils.GetUnreadConversationMessages(player));
        Assert.Equal(0, SharedChatUtils.GetUnreadConversationMessages(null));
    }

    [Fact]
    public void AConversationBegunOpensThePrivateRoomWithTheTargetButWithoutAWindowNothingMoves()
    {
        world.Login();
        var other = world.Parse(PlayerWorld.SnapshotWith(("uid", 7002)))!;
        world.Dispatch();
        var before = Manager.GetActiveRoom();

        ChatUtils.BeginConversation(this, other, "hello");
        world.Dispatch();
        // A target of -1 means no conversation is chosen. With no chat window to open, this helper
        // leaves both the room and the target alone.
        Assert.Equal((before, -1L), (Manager.GetActiveRoom(), Manager.ConversationTarget));

        ConversationUtils.BeginConversation(this, other, "hello");
        // A null player must be ignored: the target and message checked next are still those of
        // the call before, not "lost".
        ConversationUtils.BeginConversation(this, (Zorvikar.Client.Data.Model.Players.Player?)null, "lost");

        Assert.Equal((7002L, "hello"), (Manager.ConversationTarget, Manager.ConversationInitialMessage));
        var self = Zorvikar.Client.Data.Model.Players.Player.GetCurrentPlayer();
        Assert.Equal(7002, ConversationUtils.GetConversation(self, 7002)!.Target);
        Assert.Null(ConversationUtils.GetConversation(self, 7666));
    }

    [Fact]
    public void EmotesAreParsedByTheScenesEmoteSystemAndLeftAloneWithoutOne()
    {
        // With no scene resource manager there is no emote system, so the text comes back
        // unchanged with the result None.
        Assert.Equal(new TagParsingResult(":wood: here", ParseTagResult.None), ChatEmotes.ParseEmotes(":wood: here"));

        var scene = new SceneObject("Game Scene");
        GameSceneResourceManager.AddTo(scene);
        engine.Step();
        var emotes = SceneResourceManager.Instance!.GetBlueprintResourceManager()!.Get<IndependentBlueprintResourceManager>()!.GetEmoteSystem()!;
        // Replaces the system's emotes with a single one. The key is stored without colons, while
        // the text writes it as :wood:.
        emotes.emotes = [new EmoteData { key = "wood", value = "[W]" }];

        Assert.Equal(new TagParsingResult("[W] here", ParseTagResult.Emote), ChatEmotes.StandardEmoteParser(":wood: here"));
        // Reading the property twice must give one and the same delegate object, not an equal new
        // one.
        Assert.Same(ChatEmotes.StandardEmoteParser, ChatEmotes.StandardEmoteParser);
    }

    [Fact]
    public void AnEmoteOfALineDrawsFromTheScenesEmoteSheet()
    {
        GameSceneResourceManager.AddTo(new SceneObject("Game Scene"));
        engine.Step();
        var label = Zorvikar.Engine.Ui.UiObjects.Create<Zorvikar.Engine.Ui.Text.RichLabel>("Line", null);

        label.Text = ChatEmotes.StandardEmoteParser("hello :) :wood: :time:").content!;

        // Three codes go in and two sprites come out: wood first, then the clock for :time:. The
        // smiley adds no inline sprite.
        Assert.Equal(2, label.InlineSprites.Count);
        Assert.All(label.InlineSprites, sprite => Assert.NotNull(sprite));
        Assert.Equal(EmoteDefines.WoodSpriteName, label.InlineSprites[0]!.Name);
        Assert.Equal(EmoteDefines.ClockSpriteName, label.InlineSprites[1]!.Name);
        Assert.Empty(world.Log.Errors);
    }

    private static Client.Data.Model.Chats.Chat Line(long id) => new(new Zorvikar.Client.Data.Documents.Chats.ChatMold { id = id, sender = 7002 });
}
