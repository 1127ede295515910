/*
 * Exercises private messages, blocking and muting, with the client under test as player 1001 and
 * other players acting through their own connection or through events pushed by the server. The
 * constructor records conversation events from the rig's first session, and the tests compare that
 * record with the client's conversations and the server's copy of the player. Where something must
 * not appear, a later message or a few extra frames give it time to show up first.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Core.Session;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Data.Sessions;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Features.Chat;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Errors;
using Zorvikar.LocalServer.Rules;
using ChatLine = Zorvikar.Client.Data.Model.Chats.Chat;

namespace Zorvikar.Integration.Tests.Tasks;

/// <summary>
/// Private messages and the chat's refusals between the program (player 1001) and A (1002, "Second") on its own
/// connection: a new partner is looked up before the conversation shows, a blocked sender is refused by the server and
/// a message of theirs pushed all the same is dropped, a restart keeps conversations and blocks, and a muted player's
/// line is refused with its own error.
/// </summary>
public sealed class ChatPrivateMessageTests : IDisposable
{
    private const long A = 1002;
    private const long Third = 1003;

    private readonly GameRig rig = GameRig.Start();
    private readonly List<ConversationEventArgs> conversations = [];

    /// <summary>
    /// The handler belongs to the session that exists now, so after RestartClient this list should
    /// not be relied on for the new session's events.
    /// </summary>
    public ChatPrivateMessageTests() =>
        ((GameSession)rig.Client.Manager.GetGameSession()!).GetPlayerEvents().ConversationEvent += (_, e) => conversations.Add(e);

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Null means that the client holds no conversation with that partner. The player is read anew
    /// at each call, so this also works after a restart.
    /// </summary>
    private Conversation? With(long partner) => rig.Player.GetConversations().Find(conversation => conversation.Target == partner);

    [Fact]
    public void AsFirstMessageOpensAConversationNamedAfterALookupOfA()
    {
        SecondClient a = rig.LogInSecond(A);
        Assert.Null(With(A));

        Assert.Equal("success", (string?)a.Call("/player/message?target_uid=1001&chat=hello%20there")["type"]);
        // The server's success says that it took the message. The client still has to receive it
        // and look the sender up, so the New event is awaited before the conversation is read.
        rig.Client.StepUntil(() => conversations.Exists(e => e.EventType == ConversationEventType.New), "the new conversation");

        Conversation opened = With(A)!;
        Assert.Equal(("Second", "hello there"), (opened.TargetName, opened.GetMessages().Single().Content));
        Assert.Contains(rig.Server.Calls, call => call.Path == "/player/lookup" && call.Params.Contains("lookup_uid=" + A, StringComparison.Ordinal));
        Assert.Single(conversations, e => e.EventType == ConversationEventType.New);
    }

    [Fact]
    public void ABlockedSenderIsRefusedAndAMessageOfTheirsPushedAllTheSameIsDropped()
    {
        SecondClient a = rig.LogInSecond(A);
        // The block has to be on the server before A writes, or the call below would be accepted.
        Assert.True(rig.Run(new PlayerBlockTask(A, "Second", 3)));

        JsonObject refused = a.Call("/player/message?target_uid=1001&chat=let%20me%20in");
        // Pushed straight to the client, this message goes around the server's refusal and tests
        // the client's own check of blocked senders.
        var forged = new JsonObject { ["message"] = new JsonObject { ["type"] = "message", ["subtype"] = "message", ["sender"] = A, ["target"] = 1001, ["content"] = "forged", ["sent_ts"] = rig.Server.UnixNow } };
        // The marker comes from a player who is not blocked and is pushed second. Once its
        // conversation exists the forged message has been handled as well, so its absence means it
        // was dropped and is not merely late.
        var marker = new JsonObject { ["message"] = new JsonObject { ["type"] = "message", ["subtype"] = "message", ["sender"] = Third, ["target"] = 1001, ["content"] = "after", ["sent_ts"] = rig.Server.UnixNow } };
        var pushed = rig.Server.PushEventsAsync(rig.Server.MakeEvent(ChannelRules.MessagePush, forged), rig.Server.MakeEvent(ChannelRules.MessagePush, marker));
        rig.Client.StepUntil(() => pushed.IsCompleted && With(Third) != null, "the message pushed after the forged one");

        Assert.Equal("error", (string?)refused["type"]);
        Assert.Null(With(A));
        // A player without a conversations array counts as having none.
        Assert.DoesNotContain(rig.ServerPlayer.Copy()["conversations"]?.AsArray() ?? [], c => (long)c!["target"]! == A);
        Assert.DoesNotContain(conversations, e => e.Conversation?.Target == A);
    }

    [Fact]
    public void ARestartKeepsTheConversationsAndTheBlocks()
    {
        rig.LogInSecond(A);
        Assert.True(rig.Run(new ChatMessageTask(ChatRoomType.Message, ChatDisplayRoomType.Message, "see you", A, false)));
        Assert.True(rig.Run(new PlayerBlockTask(Third, "Third", 2)));

        // Both the conversation and the block were made through tasks, so the new client can show
        // them only if the server stored them.
        rig.RestartClient();

        Assert.Equal(["see you"], With(A)!.GetMessages().Select(message => message.Content));
        Assert.Equal([Third], rig.Player.GetBlockedPlayers().Select(blocked => blocked.Target));
    }

    [Fact]
    public void AMutedPlayersLineIsRefusedWithTheMuteAndNothingIsShown()
    {
        // The mute is set directly in the server's channel history, so the refusal comes from the
        // server when the line arrives.
        ChannelHistory.Of(rig.Server.World).SetMuted(1001, true);
        var lines = new List<ChatLine>();
        ChatManager.Get()!.Events.ChatMessageEvent += (_, _, line) => lines.Add(line);
        Error? error = null;
        var task = new ChatMessageTask(ChatRoomType.Realm, ChatDisplayRoomType.HomeRealm, "can you hear me", ScriptedRealm.RealmUid, false);
        // The event's sender is the failed request, which carries the error. The cast leaves the
        // error null for any other sender, and the wait below would then not end.
        task.RequestFailedEvent += (sender, _) => error = (sender as NetCommandRequest)?.Error;

        Assert.True(task.Execute());
        rig.Client.StepUntil(() => error != null, "the refusal");
        // A line wrongly shown or a resynchronisation could follow the refusal a little later, so
        // a few more frames pass before the lists are found empty.
        rig.Client.StepFrames(5);

        Assert.Equal(Error.PlayerChatMuted, error);
        Assert.Empty(lines);
        Assert.Empty(rig.Client.Desyncs);
    }
}
