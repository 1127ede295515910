/*
 * Follows the realm chat channel from the first poll to the subscription, judged by what the
 * server received and by the state of the client's channel handler. One test cuts the connection
 * and expects a new subscription without another poll; the other scripts refusals and expects
 * retries. Each test starts the rig itself, because the second needs its script in place before
 * the client connects.
 */
using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Features.Chat;
using Zorvikar.Client.Features.Chat.Channels;
using Zorvikar.Client.Framework.Network;
using Zorvikar.LocalServer;
using Zorvikar.LocalServer.Rules;
using ChatLine = Zorvikar.Client.Data.Model.Chats.Chat;

namespace Zorvikar.Integration.Tests.Tasks;

/// <summary>
/// The program's chat against the local server: the home realm's channel polled once, then followed, also across a
/// reconnection; a refused poll asked again until the chat shows what it holds.
/// </summary>
public sealed class ChatChannelTests : IDisposable
{
    private GameRig? rig;

    public void Dispose() => rig?.Dispose();

    private static ChatManager Chat => ChatManager.Get()!;

    [Fact]
    public void TheHomeRealmIsPolledBeforeItIsSubscribedAndAfterAReconnectItIsSubscribedAgainWithoutAPoll()
    {
        rig = GameRig.Start();
        string poll = "/realm/chat_poll";

        // The chat is settled once the client has sent its subscription; the server reads it on its own thread.
        rig.Client.StepUntil(() => rig.Server.ReceivedLines.Any(line => line.Text == "subscribe " + ScriptedRealm.ChannelUid), "the subscription at the server");
        List<string> lines = [.. rig.Server.ReceivedLines.Select(line => line.Text)];
        int polled = lines.FindIndex(text => text.Contains(poll, StringComparison.Ordinal));
        int subscribed = lines.IndexOf("subscribe " + ScriptedRealm.ChannelUid);
        // FindIndex gives -1 when no poll was received, which fails the lower bound. A poll at
        // index 3 and a subscription at 5 pass, as 3 lies within 0 to 4.
        Assert.InRange(polled, 0, subscribed - 1);
        int polls = rig.Server.Calls.Count(call => call.Path == poll);

        rig.Server.DropConnections();
        NetworkHandler network = rig.Client.Manager.GetNetworkHandler();
        // The client must have noticed the drop first, or the next wait could be met by the old
        // connection.
        rig.Client.StepUntil(() => network.GetConnectionStateHandler().GetConnectionState() != TcpConnectionState.Ready, "the drop");
        rig.Client.StepUntil(
            () => rig.Server.OpenConnections.Count == 1 && rig.Server.OpenConnections[0].SubscribedChannels.Contains(ScriptedRealm.ChannelUid),
            "the subscription on the new connection");
        // Listening starts after the reconnection, so the line counted below must have come over
        // the new connection.
        var heard = new List<ChatLine>();
        Chat.Events.ChatMessageEvent += (_, _, line) => heard.Add(line);
        SecondClient second = rig.LogInSecond(1002);
        second.Call("/realm/chat?realm_uid=1&chat=still%20here");
        rig.Client.StepUntil(() => heard.Count == 1, "the line after the reconnect");

        Assert.Equal("still here", heard[0].Content);
        Assert.Equal(polls, rig.Server.Calls.Count(call => call.Path == poll));
        Assert.Empty(rig.Client.Log.Errors);
    }

    [Fact]
    public void ARefusedPollIsAskedAgainAfterOneTwoAndFourSecondsThenTheRoomShowsEmpty()
    {
        // Four refusals cover the first poll and the retries after 1, 2 and 4 seconds, which is
        // the count of 4 asserted below. The asserts follow without another wait, so they rely on
        // Start having stepped through the retries.
        rig = GameRig.Start(prepare: server => server.Script("/realm/chat_poll", ScriptedReply.Error(Refusal.Sync, "not now"), times: 4));

        RealmChannelHandler home = Chat.GetRealmChannelHandlerByType(ChatRoomType.Realm, ChatDisplayRoomType.HomeRealm)!;
        Assert.Equal(ChannelHandlerState.Complete, home.State);
        Assert.Equal(4, rig.Server.Calls.Count(call => call.Path == "/realm/chat_poll"));
        Assert.True(Chat.IsChatDisplayReady);
        Assert.Empty(home.Channel!.Chats);
        Assert.Empty(rig.Client.Desyncs);
    }
}
