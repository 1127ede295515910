using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Documents.Chats;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Features.Chat;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Integration.Tests.Network;
using Zorvikar.LocalServer;

namespace Zorvikar.Integration.Tests.Presentation;

/// <summary>A chat line's translation asked of the local server by the real client, on the room's own channel.</summary>
[Collection(LocalServerCollection.Name)]
public sealed class ChatTranslationTests : IDisposable
{
    private readonly SessionRig session = new();
    private readonly Chat line = new(new ChatMold()) { Id = 77 };
    private readonly ChatRoom realm = new(ChatRoomType.Realm, ChatDisplayRoomType.HomeRealm, 12, 555);

    public void Dispose() => session.Dispose();

    [Fact]
    public void TheLineIsAskedForInThePlayersLanguageOnTheRoomsChannel()
    {
        session.Chat.HomeRealmChannel = new Channel(new ChannelMold()) { Uid = 9001 };
        session.Client.Server.Script("/channel/translate", ScriptedReply.Success(new JsonObject { ["data"] = new JsonObject { ["id"] = 77 } }));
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
        Assert.Empty(session.Log.Warnings);
    }

    [Fact]
    public void ARoomWithoutAChannelSendsNothingAndCallsNoOneBack()
    {
        var called = false;

        ChatLanguageUtils.RequestTranslate(line, realm, 555, _ => called = true);

        Assert.False(called);
        Assert.Equal("Failed to execute ChatTranslateTask [channelUid=0, chatId=77, targetLanguage=de-DE]", Assert.Single(session.Log.Errors));
        Assert.False(session.Client.Within(() => session.Client.Server.Calls.Count > 0, 100));
    }
}
