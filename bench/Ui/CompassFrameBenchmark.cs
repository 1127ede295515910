using System.Numerics;
using BenchmarkDotNet.Attributes;
using Zorvikar.Bench.Engine;
using Zorvikar.Bench.Floors;
using Zorvikar.Bench.Tasks;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Client.Tests.Ui.Hud.Widgets.Compass;
using Zorvikar.Client.Ui.Hud.Widgets.Compass;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Rendering;

namespace Zorvikar.Bench.Ui;

/// <summary>
/// The compass on a world map of ten-unit cells at 1280×720: a frame with the home city under the camera (the compass
/// projects it and stays hidden) beside a frame with the home city off screen while the camera glides east one unit a
/// frame, so the needle turns every frame and the distance text changes every fifth. Headless, the frame draws into
/// the recording context.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[SimpleJob(launchCount: 1, warmupCount: 3, iterationCount: 15)]
public class CompassFrameBenchmark : StillFloorBenchmark
{
    protected override EngineLoop SceneEngine => engine;

    protected override void BuildScene() => Setup();

    protected override void StepFrame() => Frame();

    private const long ServerTime = 1_767_300_000;

    private const string Snapshot = """
        {"subtype": "player", "uid": 7001, "name": "Bench", "cities": [{"subtype": "home", "uid": 11, "x": 100, "y": 100, "width": 10, "height": 10, "structures": []}]}
        """;

    private readonly ManualClock clock = new();
    private EngineLoop engine = null!;
    private HeadlessScreen screen = null!;
    private BenchSession session = null!;
    private Camera camera = null!;
    private float east = 400f;

    [GlobalSetup]
    public void Setup()
    {
        screen = new HeadlessScreen(clock);
        engine = screen.Engine;

        session = new BenchSession("{}", Snapshot, ServerTime, bufferCurrencyChanges: false);

        camera = new SceneObject("World Camera").AddComponent<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = 5f;
        camera.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        var cameras = new SceneObject("Cameras");
        cameras.SetActive(false);
        cameras.AddComponent<CameraManager>().worldCamera = camera;
        cameras.SetActive(true);
        BenchMap map = new SceneObject("World Map").AddComponent<BenchMap>();
        map.builder = new SceneObject("World Builder").AddComponent<TenUnitBuilder>();

        (GameScene scene, _) = CanvasSceneBuilder.Create<GameScene>("Game Canvas", 0);
        CanvasSceneBuilder.Activate(scene);
        HudCompassButton compass = HudCompassButton.Blueprint.Instantiate<HudCompassButton>(scene.GetCanvas()!.SceneObject, BlueprintPlacement.Normalised2D);
        compass.SceneObject.SetActive(true);
        for (var i = 0; i < 10; i++)
        {
            HomeOnScreenFrame();
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        session.Dispose();
        screen.Dispose();
    }

    [Benchmark]
    public void HomeOnScreenFrame()
    {
        camera.Transform.Position = new Vector3(0f, 1f, 0f);
        Frame();
    }

    [Benchmark]
    public void HomeOffScreenGlidingFrame()
    {
        // East from 400 to 900 units and back to 400: the home city stays off screen to the west.
        east = east >= 900f ? 400f : east + 1f;
        camera.Transform.Position = new Vector3(east, 1f, 0f);
        Frame();
    }

    private void Frame()
    {
        clock.Advance(1.0 / 60.0);
        engine.RunFrame();
    }

    private sealed class BenchMap : CoreWorldMapController
    {
        public TenUnitBuilder? builder;

        public override bool IsActive() => true;

        public override IWorldBuilder? GetWorldBuilder() => builder;

        protected override CoreWorldMapMarchController CreateMarchController() => new NoMarches(this);
    }

    private sealed class NoMarches(CoreWorldMapController controller) : CoreWorldMapMarchController(controller)
    {
        protected override AbstractWorldMapMarch CreateWorldMarch(Player player, March march) => throw new NotSupportedException("The bench has no marches");

        protected override void CreateBattle(AbstractWorldMapMarch worldMarch)
        {
        }

        protected override void MarchComplete(Player player, March march)
        {
        }
    }
}
