using BenchmarkDotNet.Attributes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Session;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Players;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Sessions;
using Zorvikar.Client.Features;
using Zorvikar.Client.Framework.Messaging;

using Zorvikar.Bench.Tasks;
using Zorvikar.Client.Tests.Core.Fixtures;

namespace Zorvikar.Bench.Events;

/// <summary>
/// One queued raise of the player event hub to 50 listeners and its delivery at the next dispatch, beside the
/// same 50 listeners called directly; and a raise nobody listens to. The bytes of a raise are its posted
/// message, since the record is made by the raiser.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[ShortRunJob]
public class HubRaiseBenchmarks
{
    public const int Listeners = 50;

    private readonly AllianceEventArgs args = new(null, AllianceEventType.Join);
    private BenchGame? bench;
    private GameSession? session;
    private PlayerEvents events = null!;
    private EventHandler<AllianceEventArgs>? direct;
    private int heard;

    [GlobalSetup]
    public void Setup()
    {
        bench = new BenchGame();
        GameManager game = bench.Game;
        MoldManager molds = bench.Molds;

        session = new ZorvikGameSession(game);
        SessionStart.Start(game, session);
        session.SetPlayer(new Player(new PlayerMold()));
        events = session.GetPlayerEvents();
        for (int i = 0; i < Listeners; i++)
        {
            events.AllianceEvent += Heard;
            direct += Heard;
        }

        MessageHandler.Instance().ProcessQueue();
        heard = 0;
        if (RaiseAndDispatch() != Listeners)
        {
            throw new InvalidOperationException("The raise did not reach every listener");
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        session?.Dispose();
        bench?.Dispose();
    }

    [Benchmark(Baseline = true)]
    public int DirectCall()
    {
        heard = 0;
        direct!(null, args);
        return heard;
    }

    [Benchmark]
    public int RaiseAndDispatch()
    {
        heard = 0;
        events.InvokeAllianceEvent(args);
        MessageHandler.Instance().ProcessQueue();
        return heard;
    }

    [Benchmark]
    public int RaiseWithoutListeners()
    {
        events.InvokeBlockEvent(null!);
        return heard;
    }

    private void Heard(object? sender, AllianceEventArgs e) => heard++;
}
