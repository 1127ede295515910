/*
 * Sends, polls, marks and deletes chat through the client's tasks and compares three views: the
 * events the client raises, what a second player receives, and the server's stored conversations.
 * The constructor subscribes to the chat and message events before a test sends anything, so the
 * lists hold what the test itself caused. Task results and events can arrive in different frames,
 * which is why the tests wait for the lists to fill after a task has succeeded.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Core.Session;
using Zorvikar.Client.Data.Documents.Chats;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Data.Sessions;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Features.Chat;
using Zorvikar.Integration.Tests.Network;
using Zorvikar.LocalServer.Rules;

namespace Zorvikar.Integration.Tests.Tasks;

/// <summary>
/// The client's chat lines, polls, private messages and conversations against the local server, with a second
/// player (1002, of the same realm) on its own connection.
/// </summary>
public sealed class ChatTaskTests : IDisposable
{
    private readonly GameRig rig = GameRig.Start();
    private readonly List<ChatEventArgs> chats = [];
    private readonly List<MessageEventArgs> messages = [];

    public ChatTaskTests()
    {
        var events = ((GameSession)rig.Client.Manager.GetGameSession()!).GetPlayerEvents();
        events.ChatEvent += (_, e) => chats.Add(e);
        events.MessageEvent += (_, e) => messages.Add(e);
    }

    public void Dispose() => rig.Dispose();

    [Fact]
    public void ARealmLineIsSeenByASecondClientAndShownToThePlayerWithTheServersId()
    {
        SecondClient second = rig.LogInSecond(1002);
        second.Subscribe(ScriptedRealm.ChannelUid);
        // The server takes in the subscription on its own time. A line sent before it is
        // registered might not be pushed to the second client, so the test waits for it here.
        rig.Client.StepUntil(() => rig.Server.OpenConnections.Any(c => c.PlayerUid == 1002 && c.SubscribedChannels.Contains(ScriptedRealm.ChannelUid)), "the subscription");

        Assert.True(rig.Run(new ChatMessageTask(ChatRoomType.Realm, ChatDisplayRoomType.HomeRealm, "hello realm", 1, false)));
        JsonObject line = second.NextOfType("chat")["data"]!["chat"]!.AsObject();
        rig.Client.StepUntil(() => chats.Count > 0, "the player's own line");

        Assert.Equal((1001L, "hello realm", 0), ((long)line["sender"]!, (string)line["content"]!, (int)line["display"]!));
        var own = Assert.IsType<ChatMessageEventArgs>(Assert.Single(chats));
        // The id is taken from the line pushed to the second client, so equality shows that both
        // clients know the line by the server's id.
        Assert.Equal(((long)line["id"]!, "hello realm"), (own.Chat.Id, own.Chat.Content));
    }

    [Fact]
    public void APrivateMessageReachesBothPlayersAndTheConversationIsReadAndDeletedOnTheServerToo()
    {
        SecondClient second = rig.LogInSecond(1002);

        Assert.True(rig.Run(new ChatMessageTask(ChatRoomType.Message, ChatDisplayRoomType.Message, "hi there", 1002, false)));
        JsonObject pushed = second.EventOf("player_message")["data"]!["message"]!.AsObject();
        rig.Client.StepUntil(() => messages.Count > 0, "the sent message");

        Assert.Equal((1001L, 1002L, "hi there"), ((long)pushed["sender"]!, (long)pushed["target"]!, (string)pushed["content"]!));
        // The player's own message is already marked read and has the partner as its target.
        Assert.Equal((1002L, "hi there", true), (messages[0].Message.Target, messages[0].Message.Content, messages[0].Message.Read));
        Assert.Contains(rig.Server.World.FindPlayer(1002)!.Copy()["conversations"]!.AsArray(), c => (long)c!["target"]! == 1001);

        // The answer reaches the player's copy unread; reading and deleting the conversation change that copy.
        Assert.Equal("success", (string?)second.Call("/player/message?target_uid=1001&chat=back")["type"]);
        // The conversation is built by hand to match the server's unread answer and added to the
        // player, so that the tasks have an object to work on and the last assert can look for
        // that very object.
        var conversation = new Conversation(new ConversationMold { target = 1002 });
        conversation.GetMessages().Add(new Message(new MessageMold { sender = 1002, target = 1001, content = "back", read = false }));
        rig.Player.AddConversation(conversation);
        Assert.True(rig.Run(new MarkConversationReadTask(conversation)));
        // The server's copy is fetched again after each task: first to see its messages read, then
        // to see the conversation gone.
        Assert.All(ServerConversation()!["messages"]!.AsArray(), message => Assert.True((bool)message!["read"]!));
        Assert.True(rig.Run(new DeleteConversationTask(conversation)));
        Assert.Null(ServerConversation());
        Assert.DoesNotContain(conversation, rig.Player.GetConversations());
    }

    [Fact]
    public void APollReturnsTheChannelsHistoryOldestFirst()
    {
        SecondClient second = rig.LogInSecond(1002);
        second.Call("/realm/chat?realm_uid=1&chat=first");
        second.Call("/realm/chat?realm_uid=1&chat=second");

        // Both lines are stored before the poll is sent, so the poll's answer has to hold them in
        // the order they were written.
        Assert.True(rig.Run(new ChatPollTask(ChatRoomType.Realm, ChatDisplayRoomType.HomeRealm, 0, 25, 1)));
        rig.Client.StepUntil(() => chats.Count > 0, "the poll event");

        // Assert.Single also shows that the poll raises one event for the whole history and not
        // one for each line.
        var poll = Assert.IsType<ChatPollEventArgs>(Assert.Single(chats));
        Assert.Equal(["first", "second"], poll.ChatMessages.Select(chat => chat.Content));
        Assert.Equal(new ChatRoom(ChatRoomType.Realm, ChatDisplayRoomType.HomeRealm, 1, ScriptedRealm.ChannelUid), poll.ChatRoom);
    }

    [Theory]
    [InlineData(ChatRoomType.Message, "hello", 1002L, 10051)] // the target has blocked the player
    [InlineData(ChatRoomType.Realm, "a swearword here", 1L, 10018)]
    public void ARefusedLineShowsNothingAndDoesNotResynchronise(ChatRoomType room, string content, long target, int code)
    {
        // The block is written in both cases, but it matters for the private message alone; the
        // realm line goes to realm 1 and is refused for its content.
        rig.Server.World.Update(rig.Server.World.FindOrMakePlayer(1002)!, json => json["blocked_players"] = new JsonArray(new JsonObject { ["type"] = "blocked_player", ["target"] = 1001 }));
        var display = room == ChatRoomType.Realm ? ChatDisplayRoomType.HomeRealm : ChatDisplayRoomType.Message;

        Assert.False(rig.Run(new ChatMessageTask(room, display, content, target, false)));
        // Extra frames let a wrongly shown line or a resynchronisation appear before the lists are
        // found empty.
        rig.Client.StepFrames(5);

        Assert.Equal(code, rig.Server.Answers.Last().ErrorCode);
        Assert.Empty(chats);
        Assert.Empty(messages);
        Assert.Empty(rig.Client.Desyncs);
        Assert.Null(ServerConversation());
    }

    /// <summary>
    /// Gives null both when the player has no conversations array and when none of its entries is
    /// with player 1002. Each call copies the state anew, so it shows the server as it is at that
    /// moment.
    /// </summary>
    private JsonObject? ServerConversation() =>
        rig.ServerPlayer.Copy()["conversations"]?.AsArray().OfType<JsonObject>().FirstOrDefault(c => (long)c["target"]! == 1002);
}
