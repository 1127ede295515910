/*
 * Times one engine step while the region map panel stays open and idle. Setup starts the engine
 * and session, fills the realm cache, and only then creates and initialises the panel, which is
 * handed just the realm's number and type. The base class reaches the same scene through the three
 * overrides, so its floor and SteadyFrame step the same engine.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Zorvikar.Bench.Floors;
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Data.Model.Stats;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.WorldMap;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui;
using Zorvikar.Client.Tests.Data.WorldMap.Fixtures;
using ClientWorldMap = Zorvikar.Client.Data.WorldMap.WorldMap;

namespace Zorvikar.Bench.WorldMap;

/// <summary>
/// One headless frame of the region map left open over a realm of 500 cells with the home beacon and a running
/// territory season: nothing is pressed, so the frame should make nothing new. Its floor is the same frame with the
/// scene's game components asleep (<see cref="StillFloorBenchmark"/>).
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[SimpleJob(launchCount: 1, warmupCount: 3, iterationCount: 15)]
public class RegionMapFrameBenchmark : StillFloorBenchmark
{
    /// <summary>
    /// Null until Setup has run, so BuildScene has to come first.
    /// </summary>
    protected override EngineLoop SceneEngine => engine.Engine;

    protected override void BuildScene() => Setup();

    protected override void StepFrame() => engine.Step();

    private const long RealmUid = 1;

    /// <summary>
    /// The home lies inside the 500 by 500 realm and is what the beacon check in Setup counts on.
    /// </summary>
    private const string Snapshot = """
        {"subtype": "player", "uid": 1001, "name": "Bench", "realm": 1,
         "cities": [{"subtype": "home", "uid": 5001, "x": 100, "y": 120}]}
        """;

    private readonly GameManager game = new();
    private TestEngine engine = null!;
    private RegionMapPanel panel = null!;

    [GlobalSetup]
    public void Setup()
    {
        engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
        (var session, _) = BenchSession.Start(game, Snapshot, withInstanceManager: true);

        RealmCache cache = session.GetRealmController().GetRealmCache(RealmUid, true)!;
        var realm = new Realm("realm", "standard") { Size = 500, StartTime = BenchSession.ServerTime - (30 * 86400) };
        // The season opened 3,600 seconds before the stopped clock and ends 86,400 after it, so it
        // is running in each measured frame.
        realm.GetTerritorySeasons().Add(new ActivePeriod("active_period", "season") { StartTimeStamp = BenchSession.ServerTime - 3600, EndTimeStamp = BenchSession.ServerTime + 86400 });
        cache.SetRealm(realm);
        // The array is left at its default, so all 250,000 cells hold the zero value of
        // TileBlocking.
        LoadedMaps.Publish(cache, new ClientWorldMap(500, 500, new TileBlocking[500 * 500]));

        RectTransform canvas = UiObjects.Create("Region Window").WithSize(new Vector2(1280f, 720f));
        canvas.SceneObject.AddComponent<Canvas>();
        panel = RegionMapPanel.Blueprint.Instantiate(canvas.SceneObject);
        panel.SceneObject.SetActive(true);
        panel.Init(RealmUid, "standard");
        // Lets the panel get through its opening before the check below and before measuring, so
        // that work stays out of the steady frames.
        engine.StepFor(2);
        // A missing grid is refused too: its count is then null, which does not match "> 0".
        if (panel.territorySeason == null || panel.grid?.Beacons.Count is not > 0)
        {
            throw new InvalidOperationException("The bench region map shows no season or beacon");
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        BenchSession.Stop();
        engine.Dispose();
    }

    [Benchmark]
    public void SteadyFrame() => engine.Step();
}
