using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Documents.Chats;
using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Features.Chat;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Integration.Tests.Tasks;
using Zorvikar.LocalServer;
using Zorvikar.LocalServer.Rules;

namespace Zorvikar.Integration.Tests.Presentation;

/// <summary>
/// A chat line's translation asked of the local server by the program's client, on the channel of the room it was
/// read in, and answered by its rule.
/// </summary>
public sealed class ChatTranslationTests : IDisposable
{
    private readonly GameRig rig = GameRig.Start(prepare: server =>
    {
        // The player's home realm's channel holds a line of another player.
        ChannelHistory history = ChannelHistory.Of(server.World);
        history.OpenRealmChannel(ScriptedRealm.ChannelUid, ScriptedRealm.RealmUid);
        // Id 77 is what ties this line to the client's own Chat below. It is written in German
        // while the tests ask for en-US, so the languages differ.
        history.Add(ScriptedRealm.ChannelUid, new JsonObject { ["type"] = "chat", ["subtype"] = "chat", ["id"] = 77, ["sender"] = 1002, ["content"] = "Good morning", ["language"] = "de-DE" });
    });

    /// <summary>
    /// Only the id is set, because the request names the line by channel and id and does not carry
    /// its text.
    /// </summary>
    private readonly Chat line = new(new ChatMold()) { Id = 77 };

    /// <summary>
    /// Without this wait a test could look up the Home room before the client has its channel.
    /// </summary>
    public ChatTranslationTests() =>
        rig.Client.StepUntil(() => ChatManager.Get()?.HomeRealmChannel is { UniqueId: ScriptedRealm.ChannelUid }, "the home realm's channel");

    public void Dispose() => rig.Dispose();

    private ChatRoom Home => ChatManager.Get()!.GetChatRoomOfType(ChatRoomType.Realm, ChatDisplayRoomType.HomeRealm);

    [Fact]
    public void TheLineIsAskedForInThePlayersLanguageOnTheRoomsChannelAndTheServerAnswersIt()
    {
        ChatTranslateTask? started = null;
        var answered = false;

        ChatLanguageUtils.RequestTranslate(line, Home, 555, task =>
        {
            // The helper creates the task itself, so this callback is where the test can get hold
            // of it and subscribe before the answer comes.
            started = task;
            task.RequestReceivedEvent += (_, _) => answered = true;
        });
        rig.Client.StepUntil(() => answered, "the translation");

        Assert.Equal("en-US", started!.Language);
        // Only the end is compared; whatever stands before the path in the recorded call does not
        // matter here.
        Assert.EndsWith("/channel/translate?channel_uid=1&chat_id=77&language=en-US", rig.LastCall("/channel/translate"), StringComparison.Ordinal);
        Assert.Equal((AnsweredBy.Rule, 0), (rig.Server.Answers.Last().By, rig.Server.Answers.Last().ErrorCode));
        Assert.Empty(rig.Client.Log.Warnings);
    }

    [Fact]
    public void ALineTheServerDoesNotHoldIsRefusedAndTheClientTakesItAsAnOrdinaryFailure()
    {
        var unknown = new Chat(new ChatMold()) { Id = 78 };
        var failed = false;
        var answered = false;

        ChatLanguageUtils.RequestTranslate(unknown, Home, 555, task =>
        {
            task.RequestReceivedEvent += (_, _) => answered = true;
            task.RequestFailedEvent += (_, _) => failed = true;
        });
        rig.Client.StepUntil(() => failed, "the refusal");

        Assert.False(answered);
        Assert.Equal((AnsweredBy.Rule, 10030), (rig.Server.Answers.Last().By, rig.Server.Answers.Last().ErrorCode));
        // The refusal must neither resynchronise the client nor leave a warning in its log.
        Assert.Empty(rig.Client.Desyncs);
        Assert.Empty(rig.Client.Log.Warnings);
    }

    [Fact]
    public void ARoomWithoutAChannelSendsNothingAndCallsNoOneBack()
    {
        var called = false;

        // This room is built by hand and never tied to a channel, which the error below shows as
        // channelUid=0.
        ChatLanguageUtils.RequestTranslate(line, new ChatRoom(ChatRoomType.Alliance, ChatDisplayRoomType.Alliance, 12, 555), 555, _ => called = true);
        // Nothing signals that no request was sent, so a few frames give a wrong one time to show.
        rig.Client.StepFrames(5);

        Assert.False(called);
        Assert.Contains("Failed to execute ChatTranslateTask [channelUid=0, chatId=77, targetLanguage=en-US]", rig.Client.Log.Errors);
        Assert.DoesNotContain(rig.Server.Calls, call => call.Path == "/channel/translate");
    }
}
