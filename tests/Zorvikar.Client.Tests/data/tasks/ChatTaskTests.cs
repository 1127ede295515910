/*
 * Runs the chat, poll, translation and conversation tasks against a PlayerWorld whose network
 * belongs to the CommandRig. A test that sends logs in first, executes the task, reads the request
 * with rig.NextLine and plays the answer with rig.Reply; QueuePump.Until then waits until the
 * result has come through. The constructor subscribes three lists to the world's events, and the
 * tests judge the outcome by which list filled and with what. Replies carry request_id 1 to match
 * the "call 1" of the request they answer. Tests of refusals mostly stop at Validate and send
 * nothing.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Documents.Chats;
using Zorvikar.Client.Data.Documents.Alliances;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Features.Chat;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Tests.Data.Model.Fixtures;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Framework.Network;

namespace Zorvikar.Client.Tests.Data.Tasks;

/// <summary>
/// The player's chat lines, private messages, history polls and conversations. The snapshot's player is 7001
/// in realm 3021, an officer of alliance 88120034 without the alert permission, who has blocked 7666.
/// </summary>
public sealed class ChatTaskTests : IDisposable
{
    private readonly CommandRig rig = new();
    private readonly PlayerWorld world;
    private readonly List<ChatEventArgs> chats = [];
    private readonly List<MessageEventArgs> messages = [];
    private readonly List<ConversationEventArgs> conversations = [];

    public ChatTaskTests()
    {
        // Field initialisers run before the constructor body, so the rig already exists when its
        // network is handed to the world.
        world = new PlayerWorld(network: rig.Network);
        world.Events.ChatEvent += (_, e) => chats.Add(e);
        world.Events.MessageEvent += (_, e) => messages.Add(e);
        world.Events.ConversationEvent += (_, e) => conversations.Add(e);
    }

    public void Dispose()
    {
        // The world goes first because it was built on the rig's network.
        world.Dispose();
        rig.Dispose();
    }

    /// <summary>
    /// The realm rows vary length, content and target: 200 letters pass and 201 do not, while an
    /// empty line, a control character or target 0 is refused. A private message may go to 7002 but
    /// not to the player's own 7001 or the blocked 7666. The two alliance rows differ only in the
    /// alert flag, which the snapshot's rank may not use.
    /// </summary>
    [Theory]
    [InlineData(ChatRoomType.Realm, 200, "", 3021, false, true)]
    [InlineData(ChatRoomType.Realm, 201, "", 3021, false, false)]
    [InlineData(ChatRoomType.Realm, 0, "", 3021, false, false)]
    [InlineData(ChatRoomType.Realm, 0, "a\u0007b", 3021, false, false)]
    [InlineData(ChatRoomType.Realm, 0, "hello", 0, false, false)]
    [InlineData(ChatRoomType.Message, 0, "hello", 7002, false, true)]
    [InlineData(ChatRoomType.Message, 0, "hello", 7001, false, false)]
    [InlineData(ChatRoomType.Message, 0, "hello", 7666, false, false)]
    [InlineData(ChatRoomType.Alliance, 0, "hello", 88120034, false, true)]
    [InlineData(ChatRoomType.Alliance, 0, "hello", 88120034, true, false)]
    public void ALineIsCheckedForItsRoomItsLengthAndTheBlockList(ChatRoomType room, int repeat, string text, long target, bool alert, bool valid)
    {
        world.Login();
        // A positive repeat wins over text, so 201 builds a line one letter too long; with 0 the
        // row's text is used as it stands.
        string content = repeat > 0 ? new string('a', repeat) : text;

        Assert.Equal(valid, new ChatMessageTask(room, DisplayOf(room), content, target, alert).Validate());
    }

    [Fact]
    public void AnAlertNeedsTheRanksPermissionAndALineNeedsAnAlliance()
    {
        Player player = world.Login();
        // The rank is swapped on the logged-in player for one that holds chat_alert, so the
        // permission alone turns the alert refused in the theory above into a valid one.
        player.AllianceRank = new AllianceRank(world.Read<AllianceRankMold>("""{"subtype": "rank_officer", "permissions": [{"subtype": "chat_alert"}]}"""));
        Assert.True(new ChatMessageTask(ChatRoomType.Alliance, ChatDisplayRoomType.Alliance, "rally now", 88120034, true).Validate());

        // This second login nulls all three alliance entries of the snapshot, leaving a player
        // without an alliance; even a plain line without an alert must then be refused.
        world.Login(PlayerWorld.SnapshotWith(("alliance", null), ("alliance_rank", null), ("_alliance", null)));
        Assert.False(new ChatMessageTask(ChatRoomType.Alliance, ChatDisplayRoomType.Alliance, "hello", 0, false).Validate());
        // Null content is refused as well as the empty text tried above, although the realm and
        // target are valid.
        Assert.False(new ChatMessageTask(ChatRoomType.Realm, ChatDisplayRoomType.HomeRealm, null, 3021, false).Validate());
    }

    /// <summary>
    /// Each row is spliced into the reply's data. With content "h***o" the server's wording
    /// replaces the "hello" that was sent; without a content entry the sent text stays, and only
    /// the id, 56, is taken from the reply.
    /// </summary>
    [Theory]
    [InlineData("\"id\": 55, \"content\": \"h***o\"", "h***o", 55)]
    [InlineData("\"id\": 56", "hello", 56)]
    public void TheRealmLineIsShownAsTheServerKeptIt(string data, string shown, long id)
    {
        world.Login();
        var task = new ChatMessageTask(ChatRoomType.Realm, ChatDisplayRoomType.HomeRealm, "hello", 3021, false);
        Assert.True(task.Execute());

        Assert.Equal("call 1 /realm/chat?realm_uid=3021&chat=hello", rig.NextLine());
        // The request is out but unanswered, and the line must not be shown yet, since its id and
        // possibly altered text come with the reply.
        Assert.Empty(chats);
        rig.Reply("""{"type":"success","data":{"request_id":1,""" + data + "}}");
        QueuePump.Until(() => chats.Count > 0, "the chat event");

        var line = Assert.IsType<ChatMessageEventArgs>(Assert.Single(chats));
        Assert.Equal((shown, id, 7001L, "Tavik", ChatDisplayType.Regular), (line.Chat.Content, line.Chat.Id, line.Chat.Sender, line.Chat.SenderName, line.Chat.DisplayType));
        // The reply holds no sender, title or time, so these values have to be filled in on the
        // client's side, the time from the server clock of the world.
        Assert.Equal(("realm_champion", PlayerWorld.ServerTime), (line.Chat.TitleSubtype, line.Chat.SentTime));
        // The last argument is the channel, 9001 in the translation tests; the reply here names no
        // channel, and -1 is expected.
        Assert.Equal(new ChatRoom(ChatRoomType.Realm, ChatDisplayRoomType.HomeRealm, 3021, -1), line.ChatRoom);
    }

    [Fact]
    public void APrivateMessageIsReportedReadOnceTheServerTookIt()
    {
        world.Login();
        Assert.True(new ChatMessageTask(ChatRoomType.Message, ChatDisplayRoomType.Message, "hi there", 7002, false).Execute());

        // The space of "hi there" must be escaped as %20 in the request.
        Assert.Equal("call 1 /player/message?target_uid=7002&chat=hi%20there", rig.NextLine());
        rig.Reply("""{"type":"success","data":{"request_id":1,"content":"hi there"}}""");
        QueuePump.Until(() => messages.Count > 0, "the message event");

        Message message = Assert.Single(messages).Message;
        // The player wrote the message, so it counts as read from the start and cannot show up as
        // unread in the conversation.
        Assert.Equal((7001L, 7002L, "hi there", true), (message.Sender, message.Target, message.Content, message.Read));
        // A private message is announced through MessageEvent only; a chat event as well would
        // report the same text twice.
        Assert.Empty(chats);
    }

    /// <summary>
    /// Both requests ask for 50 lines, but only the realm's carries the target, as realm_uid. The
    /// reply holds 40 lines: the alliance reports ids 1 to 40, the realm only 16 to 40, which is 41
    /// - 16 = 25 lines, so the cut is made after the reply arrives.
    /// </summary>
    [Theory]
    [InlineData(ChatRoomType.Realm, "call 1 /realm/chat_poll?realm_uid=3021&last_id=0&limit=50", 16)]
    [InlineData(ChatRoomType.Alliance, "call 1 /alliance/chat_poll?last_id=0&limit=50", 1)]
    public void APollReportsTheHistoryOldestFirstAndARealmsOnlyItsNewest(ChatRoomType room, string call, long firstId)
    {
        world.Login();
        Assert.True(new ChatPollTask(room, DisplayOf(room), 0, 50, room == ChatRoomType.Realm ? 3021 : 88120034).Execute());

        Assert.Equal(call, rig.NextLine());
        // Reverse lists the ids from 40 down to 1, newest first, so the ascending order expected
        // below shows that the task turns them round.
        var lines = new JsonArray([.. Enumerable.Range(1, 40).Reverse().Select(id => new JsonObject { ["type"] = "chat", ["subtype"] = "chat", ["id"] = id, ["content"] = "line " + id })]);
        rig.Reply("""{"type":"success","data":{"request_id":1,"uid":9001,"chat":""" + lines.ToJsonString() + "}}");
        QueuePump.Until(() => chats.Count > 0, "the poll event");

        var poll = Assert.IsType<ChatPollEventArgs>(Assert.Single(chats));
        Assert.Equal(Enumerable.Range((int)firstId, 41 - (int)firstId).Select(id => (long)id), poll.ChatMessages.Select(chat => chat.Id));
        // The channel is learned from the uid of the reply; the task was given only a room and a
        // target.
        Assert.Equal(9001, poll.ChatRoom.channelUid);
    }

    /// <summary>
    /// Without a uid there is no channel, hence neither event nor warning, even though the chat
    /// array is well formed. With a uid but the number 5 in place of the array, a warning is logged
    /// and the event still comes, with no lines.
    /// </summary>
    [Theory]
    [InlineData("\"chat\": []", false)]
    [InlineData("\"uid\": 9001, \"chat\": 5", true)]
    public void APollWithoutAChannelRaisesNothingAndOneThatCannotBeReadReportsNoLines(string data, bool raised)
    {
        world.Login();
        var task = new ChatPollTask(ChatRoomType.Realm, ChatDisplayRoomType.HomeRealm, 0, 25, 3021);
        var received = false;
        // The first row raises no chat event, so waiting on the chats list would never succeed;
        // the task's own event marks the arrival of the answer instead.
        task.RequestReceivedEvent += (_, _) => received = true;
        Assert.True(task.Execute());

        rig.NextLine();
        rig.Reply("""{"type":"success","data":{"request_id":1,""" + data + "}}");
        QueuePump.Until(() => received, "the answer");
        // Anything still queued is delivered before the asserts, so an empty list means that no
        // event was raised.
        world.Dispatch();

        Assert.Equal(raised, chats.Count == 1);
        Assert.Equal(raised, world.Log.Warnings.Contains("Could not parse any chatMolds from the received json!"));
        if (raised)
        {
            Assert.Empty(Assert.IsType<ChatPollEventArgs>(chats[0]).ChatMessages);
        }
    }

    [Fact]
    public void ATranslationComesBackAsTheLineWithItsTranslations()
    {
        world.Login();
        var room = new ChatRoom(ChatRoomType.Realm, ChatDisplayRoomType.HomeRealm, 3021, 9001);
        Assert.True(new ChatTranslateTask(room, 9001, 77, "de-DE").Execute());

        Assert.Equal("call 1 /channel/translate?channel_uid=9001&chat_id=77&language=de-DE", rig.NextLine());
        rig.Reply("""{"type":"success","data":{"request_id":1,"type":"chat","subtype":"chat","id":77,"content":"Good morning","translations":[{"type":"translation","subtype":"translation","language":"de-DE","content":"Guten Morgen"}]}}""");
        QueuePump.Until(() => chats.Count > 0, "the translation event");

        var translated = Assert.IsType<ChatTranslateEventArgs>(Assert.Single(chats));
        Assert.Equal((77L, "Good morning", 1), (translated.Chat.Id, translated.Chat.Content, translated.Chat.Translations.Count));
        // The reply names neither room nor channel, so the event has to carry them over from the
        // task.
        Assert.Equal((room, 9001L, 77L, "de-DE"), (translated.ChatRoom, translated.ChannelUid, translated.ChatId, translated.Language));
    }

    [Theory]
    [InlineData("de-DE", true)]
    [InlineData("xx-XX", false)]
    [InlineData("", false)]
    public void ATranslationIsAskedOnlyIntoALanguageTheGameServes(string language, bool valid)
    {
        world.Login();
        var room = new ChatRoom(ChatRoomType.Realm, ChatDisplayRoomType.HomeRealm, 3021, 9001);

        Assert.Equal(valid, new ChatTranslateTask(room, 9001, 77, language).Validate());
    }

    [Fact]
    public void DeletingAConversationWithoutAPlayerIsRefusedBeforeItRuns()
    {
        // No login happens in this test, so there is no current player. Execute has to refuse by
        // itself, for callers that skip Validate.
        var conversation = new Conversation(new ConversationMold { target = 7010 });

        Assert.False(new DeleteConversationTask(conversation).Validate());
        Assert.False(new DeleteConversationTask(conversation).Execute());
    }

    [Fact]
    public void ADeletedConversationLeavesAtOnce()
    {
        Player player = world.Login();
        Conversation conversation = player.GetConversations().Single(c => c.Target == 7010);

        Assert.True(new DeleteConversationTask(conversation).Execute());

        // No reply has been played at this point: the conversation goes when the task executes,
        // not when the server agrees.
        Assert.DoesNotContain(conversation, player.GetConversations());
        Assert.Equal("call 1 /player/delete_conversation?target_uid=7010", rig.NextLine());
    }

    [Fact]
    public void MarkingReadNeedsAnUnreadMessageAndMarksThemAll()
    {
        Player player = world.Login();
        Conversation conversation = player.GetConversations().Single(c => c.Target == 7010);
        // The snapshot's conversation with 7010 has nothing unread, so there is nothing to mark
        // and the task is refused.
        Assert.False(new MarkConversationReadTask(conversation).Validate());
        // One unread message beside a read one is enough to make the task valid.
        conversation.GetMessages().Add(new Message(new MessageMold { sender = 7010, target = 7001, content = "one", read = false }));
        conversation.GetMessages().Add(new Message(new MessageMold { sender = 7010, target = 7001, content = "two", read = true }));

        Assert.True(new MarkConversationReadTask(conversation).Execute());

        // The messages are marked without waiting for an answer; none is played in this test.
        Assert.All(conversation.GetMessages(), message => Assert.True(message.Read));
        Assert.Equal("call 1 /player/mark_conversation_read?target_uid=7010", rig.NextLine());
        // The Read event is queued during execution and reaches the list only with this dispatch.
        world.Dispatch();
        Assert.Equal((ConversationEventType.Read, conversation), (Assert.Single(conversations).EventType, conversations[0].Conversation));
    }

    /// <summary>
    /// Rooms other than realm and alliance fall through to the private message display, which the
    /// theories use for ChatRoomType.Message.
    /// </summary>
    private static ChatDisplayRoomType DisplayOf(ChatRoomType room) => room switch
    {
        ChatRoomType.Realm => ChatDisplayRoomType.HomeRealm,
        ChatRoomType.Alliance => ChatDisplayRoomType.Alliance,
        _ => ChatDisplayRoomType.Message,
    };
}
