/*
 * Measures what the event path adds to an analytics report. Set-up starts an engine, a game and a
 * session with a player, registers three handlers with the manager and starts a scene listener.
 * One benchmark raises player events and dispatches the message queue, so the listener turns them
 * into reports; the baseline asks the manager for the same reports itself. Both reach the same
 * handlers, so the handlers' own cost is on both sides.
 */
using BenchmarkDotNet.Attributes;
using Zorvikar.Bench.Tasks;
using Zorvikar.Client.Core.Session;
using Zorvikar.Client.Data.Documents.Players;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Sessions;
using Zorvikar.Client.Features;
using Zorvikar.Client.Framework.Messaging;
using Zorvikar.Client.Services;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;
using Zorvikar.Client.Tests.Core.Fixtures;

namespace Zorvikar.Bench.Services;

/// <summary>
/// A burst of 1,000 player hub events, raised and delivered at the next dispatch, through the analytics scene
/// listener to three handlers that do nothing; against the floor of the 1,000 reports those events make, asked
/// of the manager directly. The aim is the whole burst under 5 ms.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[ShortRunJob]
public class AnalyticsSceneBurstBenchmarks
{
    /// <summary>
    /// Must be a multiple of four: the loops raise four events a pass, and set-up expects exactly
    /// this number to be heard.
    /// </summary>
    public const int Burst = 1000;

    /// <summary>
    /// The event arguments are built once and raised again and again, so their allocation stays out
    /// of the measured memory.
    /// </summary>
    private readonly VipEventArgs vip = new(VipEventType.VipPointsChanged);
    private readonly DroneDispatchEventArgs drone = new("scout_run");
    private readonly PremiumShopEventArgs purchase = new PremiumPurchaseStartedEventArgs("gem_pack", "store.gems", "shop");
    private readonly UseItemEventArgs item = new("speedup_1h", Client.Data.Model.Items.ActionType.Default, Client.Data.Model.Items.ActionLocation.Default, null, 2, ItemEventType.Use);
    private TestEngine engine = null!;
    private BenchGame bench = null!;
    private GameSession session = null!;
    private PlayerEvents events = null!;
    private AnalyticsSceneListener listener = null!;
    private AnalyticsEventsManager manager = null!;
    private readonly CountingHandler counter = new();

    [GlobalSetup]
    public void Setup()
    {
        engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
        bench = new BenchGame();
        session = new ZorvikGameSession(bench.Game);
        SessionStart.Start(bench.Game, session);
        session.SetPlayer(new Player(new PlayerMold()));
        events = session.GetPlayerEvents();
        manager = AnalyticsEventsManager.Get();
        manager.AddAnalyticsHandler(new NoOpHandler());
        manager.AddAnalyticsHandler(new NoOpHandler());
        manager.AddAnalyticsHandler(counter);

        listener = new AnalyticsSceneListener(new SceneObject("Owner").AddComponent<Holder>());
        listener.Start();
        // Delivers what is already queued before the counted burst begins.
        MessageHandler.Instance().ProcessQueue();
        BurstThroughTheSceneListener();
        // 250 passes of four events must give 1,000 reports. A lost event leaves the count short
        // and an extra report pushes it over; either stops the run here, before a path that does
        // less work than claimed is measured.
        if (counter.Heard != Burst)
        {
            throw new InvalidOperationException("The burst did not reach the handlers: " + counter.Heard);
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        // Ends the listener while its session still exists, then takes the rest down in the
        // reverse of the order it was made.
        listener.End();
        session.Dispose();
        bench.Dispose();
        engine.Dispose();
    }

    [Benchmark(Baseline = true)]
    public void ReportsAskedDirectly()
    {
        for (int i = 0; i < Burst; i += 4)
        {
            manager.UpdateVipPoints();
            manager.SendDroneDeploy(drone.MissionSubtype);
            manager.SendPremiumPurchaseStarted("gem_pack", "store.gems", "shop");
            // The two nulls stand for the object used and the rewards; the raised item event
            // carries no object either.
            manager.SendItemConsume(item.itemSubtype, item.quantity, item.action, item.location, null, null);
        }
    }

    [Benchmark]
    public void BurstThroughTheSceneListener()
    {
        for (int i = 0; i < Burst; i += 4)
        {
            events.InvokeVipEvent(vip);
            events.InvokeDroneEvent(drone);
            events.InvokePremiumShopEvent(purchase);
            events.InvokeItemEvent(item);
        }

        // Raising alone does not finish the work: delivery happens in this dispatch, so it belongs
        // inside the measured time.
        MessageHandler.Instance().ProcessQueue();
    }

    /// <summary>
    /// Compiles without a body because the interface supplies its own implementations of the report
    /// methods.
    /// </summary>
    private sealed class NoOpHandler : IAnalyticsHandler
    {
    }

    /// <summary>Counts what the burst makes of its events, so the set-up can tell that every one got through.</summary>
    private sealed class CountingHandler : IAnalyticsHandler
    {
        /// <summary>
        /// Grows through the measured runs too, and is compared only once, in set-up.
        /// </summary>
        public int Heard { get; private set; }

        /// <summary>
        /// This and the next three methods match the four kinds of event in a pass; another kind
        /// added to the burst needs its own counting method, or the set-up check fails.
        /// </summary>
        public void UpdateVipPoints() => Heard++;

        public void SendDroneDeploy(string? missionSubtype) => Heard++;

        public void SendPremiumPurchaseStarted(string? purchaseSubtype, string? productId, string? purchaseSource) => Heard++;

        public void SendItemConsume(string? itemSubtype, long quantity, Client.Data.Model.Items.ActionType action, Client.Data.Model.Items.ActionLocation location, object? usingObject, string[]? rewardSubtypes) => Heard++;
    }

    /// <summary>
    /// Gives the listener a component on a scene object to be constructed with.
    /// </summary>
    private sealed class Holder : Component;
}
