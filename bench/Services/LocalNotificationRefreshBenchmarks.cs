using BenchmarkDotNet.Attributes;
using Zorvikar.Bench.Tasks;
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Session;
using Zorvikar.Client.Data.Documents.Players;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Sessions;
using Zorvikar.Client.Features;
using Zorvikar.Client.Framework.Time;
using Zorvikar.Client.Services;
using Zorvikar.Engine.Testing;
using Zorvikar.Platform;
using Zorvikar.Platform.Push;
using Zorvikar.Client.Tests.Core.Fixtures;

namespace Zorvikar.Bench.Services;

/// <summary>
/// One run of the fourteen local-notification rules for a player whose device takes every push, each rule cancelling
/// and scheduling against a notification service that keeps nothing; against the floor of the cancel-all alone. The
/// aim is the whole run under 2 ms.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[ShortRunJob]
public class LocalNotificationRefreshBenchmarks
{
    private TestEngine engine = null!;
    private BenchGame bench = null!;
    private GameSession session = null!;
    private Player player = null!;
    private PlatformServices previous = null!;

    [GlobalSetup]
    public void Setup()
    {
        engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
        bench = new BenchGame();
        session = new ZorvikGameSession(bench.Game);
        SessionStart.Start(bench.Game, session);
        player = new Player(new PlayerMold { devices = [new DeviceMold { active = true, push_enabled = true, push_preferences = -1, push_preferences_extra = -1 }] });
        session.SetPlayer(player);
        TimerManager.SetTimerManager(new TimerManager());
        previous = GamePlatform.Services;
        GamePlatform.SetServices(previous with { LocalNotifications = new Forgetful() });
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        GamePlatform.SetServices(previous);
        TimerManager.SetTimerManager(null);
        session.Dispose();
        bench.Dispose();
        engine.Dispose();
    }

    [Benchmark(Baseline = true)]
    public void CancelAllOnly() => LocalPushNotificationUtils.CancelAllLocalNotifications();

    [Benchmark]
    public void FourteenRules() => PushNotificationUtils.OnPlayerAvailable(player);

    // Hands out ids and keeps nothing, so every iteration schedules against the same empty service.
    private sealed class Forgetful : ILocalNotifications
    {
        private int lastId;

        public void RegisterChannel(string id, string name, string description)
        {
        }

        public void RegisterChannelGroup(string id, string name)
        {
        }

        public void RegisterChannel(string id, string name, string description, string groupId)
        {
        }

        public int? Schedule(LocalNotification notification) => ++lastId;

        public void Cancel(int id)
        {
        }

        public void CancelAll()
        {
        }

        public string? GetLaunchData() => null;
    }
}
