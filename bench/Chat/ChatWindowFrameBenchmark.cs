using System.Diagnostics;
using BenchmarkDotNet.Attributes;
using Zorvikar.Bench.Structures;
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Session;
using Zorvikar.Client.Data.Documents.Chats;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Events.Network;
using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Data.Sessions;
using Zorvikar.Client.Features.Chat;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Utils;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.LocalServer.Rules;

namespace Zorvikar.Bench.Chat;

/// <summary>
/// The loaded city of the program against the local server, headless, with the chat window open on the home realm
/// holding 50 lines of another player, or as many as the room keeps, rows made only for the lines in view. <see cref="SteadyFrame"/> is an idle frame;
/// <see cref="LiveLinesFrame"/> a frame of a second in which the server pushes 10 lines, each taken by the chat and
/// put in the window as it comes; <see cref="WheelFrame"/> a frame of a second of the mouse wheel turning over the
/// list. Each invocation runs 60 frames, a second of the game's clock, and the figures are per frame.
/// <see cref="LiveLine"/> is one pushed line and the frame that lays it out.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[SimpleJob(launchCount: 1, warmupCount: 3, iterationCount: 10)]
public class ChatWindowFrameBenchmark
{
    private const int Frames = 60;
    private const int LinesHeld = 50;
    private const int FramesPerLine = 6;
    private static readonly TimeSpan OpenWait = TimeSpan.FromMinutes(1);

    private readonly ChatMold pushed = new() { sender = 1002, sender_name = "Second", alliance_tag = "SEC", content = "hello (12, 34) :wood: who is around?", language = "en-US" };
    private BenchLoadedCity city = null!;
    private NetProcessor network = null!;
    private NetworkChatEventArgs push = null!;
    private ChatExpandedTextAreaPanel list = null!;
    private float wheel = -1f;

    [GlobalSetup]
    public void Setup()
    {
        city = new BenchLoadedCity();
        network = ((CoreGameSession)GameManager.GetGameSessionHelper()!).GetNetProcessor();
        push = new NetworkChatEventArgs(ScriptedRealm.ChannelUid, pushed);
        ChatManager.FireWindowState(this, ChatWindowState.WindowOpen);
        Settle(() => ActivityUtils.GetActivePanel() is ChatExpandedPanel { channelState.channelPanel.messagesPanel.SceneObject.ActiveInHierarchy: true }, () => "the chat window, not " + ActivityUtils.GetActivePanel());
        list = ((ChatExpandedPanel)ActivityUtils.GetActivePanel()!).channelState!.channelPanel!.messagesPanel!;
        for (int i = 0; i < LinesHeld; i++)
        {
            PushLine();
        }

        // The list holds no more than the room keeps: the local server's realm channel keeps 25.
        int held = Math.Min(LinesHeld, ChatLimits.GetLimit(ChatRoomType.Realm));
        Settle(() => list.ReceivedChat.Count == held, () => held + " lines in the window, not " + list.ReceivedChat.Count + " of " + ChatManager.Get()?.HomeRealmChannel?.Chats.Count + " in the channel " + ChatManager.Get()?.HomeRealmChannel?.UniqueId + " of the room " + ChatManager.Get()?.ActiveRoom);
    }

    [GlobalCleanup]
    public void Cleanup() => city.Dispose();

    [Benchmark(Baseline = true, OperationsPerInvoke = Frames)]
    public void SteadyFrame()
    {
        for (int frame = 0; frame < Frames; frame++)
        {
            city.Engine.Step();
        }
    }

    [Benchmark(OperationsPerInvoke = Frames)]
    public void LiveLinesFrame()
    {
        for (int frame = 0; frame < Frames; frame++)
        {
            if (frame % FramesPerLine == 0)
            {
                PushLine();
            }

            city.Engine.Step();
        }
    }

    [Benchmark(OperationsPerInvoke = Frames)]
    public void WheelFrame()
    {
        for (int frame = 0; frame < Frames; frame++)
        {
            if (frame % 30 == 0)
            {
                wheel = -wheel;
            }

            city.Engine.Scroll(0f, wheel);
            city.Engine.Step();
        }
    }

    [Benchmark]
    public void LiveLine()
    {
        PushLine();
        city.Engine.Step();
    }

    // Each push carries the next id, so the list appends and, at the room's limit, lets its oldest line go.
    private void PushLine()
    {
        pushed.id++;
        pushed.sent_ts = DateTimeOffset.UtcNow.ToUnixTimeSeconds();
        network.OnChatEvent(this, push);
    }

    private void Settle(Func<bool> reached, Func<string> what)
    {
        var waited = Stopwatch.StartNew();
        while (!reached())
        {
            if (waited.Elapsed > OpenWait)
            {
                throw new InvalidOperationException("The chat window did not settle: " + what());
            }

            city.Engine.Step();
            Thread.Sleep(1);
        }

        for (int frame = 0; frame < 120; frame++)
        {
            city.Engine.Step();
        }
    }
}
