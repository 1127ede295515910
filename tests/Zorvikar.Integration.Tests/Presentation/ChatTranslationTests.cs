using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Documents.Chats;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Features.Chat;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Integration.Tests.Network;
using Zorvikar.LocalServer;
using Zorvikar.LocalServer.Rules;

namespace Zorvikar.Integration.Tests.Presentation;

/// <summary>A chat line's translation asked of the local server by the real client, on the room's own channel, and answered by its rule.</summary>
public sealed class ChatTranslationTests : IDisposable
{
    private readonly SessionRig session = new();
    private readonly Chat line = new(new ChatMold()) { Id = 77 };
    private readonly ChatRoom realm = new(ChatRoomType.Realm, ChatDisplayRoomType.HomeRealm, 12, 555);

    public ChatTranslationTests()
    {
        // The server's copy of the player plays in realm 1, whose channel holds the line.
        ChannelHistory history = ChannelHistory.Of(session.Client.Server.World);
        history.OpenRealmChannel(9001, 1);
        history.Add(9001, new JsonObject { ["type"] = "chat", ["subtype"] = "chat", ["id"] = 77, ["sender"] = 1002, ["content"] = "Good morning", ["language"] = "en-US" });
    }

    public void Dispose() => session.Dispose();

    [Fact]
    public void TheLineIsAskedForInThePlayersLanguageOnTheRoomsChannelAndTheServerAnswersIt()
    {
        session.Chat.HomeRealmChannel = new Channel(new ChannelMold()) { Uid = 9001 };
        ChatTranslateTask? started = null;
        var answered = false;

        ChatLanguageUtils.RequestTranslate(line, realm, 555, task =>
        {
            started = task;
            task.RequestReceivedEvent += (_, _) => answered = true;
        });
        session.Client.WaitFor(() => answered, "the translation");

        Assert.Equal("de-DE", started!.Language);
        Assert.Equal("call 1 /channel/translate?channel_uid=9001&chat_id=77&language=de-DE", Assert.Single(session.Client.Server.Calls).Line);
        Assert.Equal((AnsweredBy.Rule, 0), (Assert.Single(session.Client.Server.Answers).By, session.Client.Server.Answers[0].ErrorCode));
        // The reply carried its data: the task warns without it.
        Assert.Empty(session.Log.Warnings);
    }

    [Fact]
    public void ALineTheServerDoesNotHoldIsRefusedAndTheClientTakesItAsAnOrdinaryFailure()
    {
        session.Chat.HomeRealmChannel = new Channel(new ChannelMold()) { Uid = 9001 };
        var unknown = new Chat(new ChatMold()) { Id = 78 };
        var failed = false;
        var answered = false;

        ChatLanguageUtils.RequestTranslate(unknown, realm, 555, task =>
        {
            task.RequestReceivedEvent += (_, _) => answered = true;
            task.RequestFailedEvent += (_, _) => failed = true;
        });
        session.Client.WaitFor(() => failed, "the refusal");

        Assert.False(answered);
        Assert.Equal((AnsweredBy.Rule, 10030), (Assert.Single(session.Client.Server.Answers).By, session.Client.Server.Answers[0].ErrorCode));
        Assert.Empty(session.Client.Desyncs);
        Assert.Empty(session.Log.Warnings);
    }

    [Fact]
    public void ARoomWithoutAChannelSendsNothingAndCallsNoOneBack()
    {
        var called = false;

        ChatLanguageUtils.RequestTranslate(line, realm, 555, _ => called = true);

        Assert.False(called);
        Assert.Equal("Failed to execute ChatTranslateTask [channelUid=0, chatId=77, targetLanguage=de-DE]", Assert.Single(session.Log.Errors));
        Assert.Equal(0, session.Client.Commands.GetCommandQueue().Count());
        Assert.Equal(0, session.Client.Commands.GetRequestQueue().NumRequestsProcessing());
    }
}
