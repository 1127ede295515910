using BenchmarkDotNet.Attributes;
using Zorvikar.Bench.Tasks;
using Zorvikar.Client.Core.Session;
using Zorvikar.Client.Data.Documents.Chats;
using Zorvikar.Client.Data.Documents.Players;
using Zorvikar.Client.Data.Events.Network;
using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Data.Sessions;
using Zorvikar.Client.Features.Chat;
using Zorvikar.Client.Features;
using Zorvikar.Client.Framework.Messaging;
using Zorvikar.Engine.Testing;
using Zorvikar.Client.Tests.Core.Fixtures;
using ChatLine = Zorvikar.Client.Data.Model.Chats.Chat;

namespace Zorvikar.Bench.Chat;

/// <summary>
/// One line of 200 units with five typed coordinates and five emotes, pushed by the server into the home realm's
/// channel and taken by the session's chat as the client receives it (the session's push events, then the chat
/// manager's handling), up to <see cref="ChatEventsModule.ChatMessageEvent"/>, where a listener makes its shown
/// text as a view would. The document is the network's; what is measured is the line, its shown text and what the
/// way there costs. Each push carries the next id, so the channel appends and drops its oldest as it does live. Its floor,
/// <see cref="ShownTextAlone"/>, makes the same document's line and its shown text, without the way there.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[ShortRunJob]
public class ChatPushedLineBenchmark
{
    private const long PlayerUid = 7001;
    private const long HomeRealm = 3021;
    private const long RealmChannel = 77;

    private readonly ChatEmoteSystem emotes = EmoteDefines.CreateEmoteSystem();
    private readonly ChatMold pushed = new() { sender = 7002, content = ChatLineParsingBenchmark.Rich(1) };
    private TestEngine engine = null!;
    private BenchGame bench = null!;
    private GameSession session = null!;
    private NetworkChatEventArgs push = null!;
    private EmoteParser parser = null!;
    private int shownLength;

    [GlobalSetup]
    public void Setup()
    {
        engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
        bench = new BenchGame();
        session = new ZorvikGameSession(bench.Game);
        SessionStart.Start(bench.Game, session);
        session.SetPlayer(new Player(new PlayerMold { uid = PlayerUid }));
        session.GetRealmController().GetRealmCache(HomeRealm, false).SetRealm(new Realm("realm", "realm_highlands") { UniqueId = HomeRealm, Channel = RealmChannel });

        var manager = (ChatManager)session.GetChatManager()!;
        manager.InitListeners();
        manager.SetupRealmChannel(HomeRealm, ChatDisplayRoomType.HomeRealm, manager.RegisterRoomCallback);
        manager.GetRealmChannelHandlerByType(ChatRoomType.Realm, ChatDisplayRoomType.HomeRealm)!.OnPollComplete(null, null!);
        MessageHandler.Instance().ProcessQueue();
        // The game scene is up: pushed lines are no longer held for it.
        session.GetNetProcessor().GameInit(0);

        parser = text => ChatEmoteSystem.ParseEmotes(emotes, text);
        manager.Events.ChatMessageEvent += OnLine;
        push = new NetworkChatEventArgs(RealmChannel, pushed);
        PushLine();
        if (shownLength == 0)
        {
            throw new InvalidOperationException("The pushed line did not reach the chat's listeners");
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        session.Dispose();
        bench.Dispose();
        engine.Dispose();
    }

    /// <summary>The floor: a line of the same document and its shown text (a shown line's text is not made twice).</summary>
    [Benchmark(Baseline = true)]
    public int ShownTextAlone() => ChatLineParsingBenchmark.ShowText(new ChatLine(pushed), parser);

    [Benchmark]
    public int PushLine()
    {
        pushed.id++;
        session.GetNetProcessor().OnChatEvent(this, push);
        return shownLength;
    }

    private void OnLine(ChatRoom room, Channel channel, ChatLine line) => shownLength = ChatLineParsingBenchmark.ShowText(line, parser);
}
