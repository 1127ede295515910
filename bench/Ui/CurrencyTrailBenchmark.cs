using System.Numerics;
using BenchmarkDotNet.Attributes;
using Zorvikar.Bench.Floors;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Hud.Widgets.Trail;
using Zorvikar.Engine;
using Zorvikar.Engine.Backends;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Bench.Ui;

/// <summary>
/// One currency change flown to the header, headless: a frame with the HUD and nothing flying (the baseline), and a burst
/// of the default six icons from its start until its last icon is gone (about 2.1 s, some 130 frames).
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[ShortRunJob]
public class CurrencyTrailBenchmark : StillFloorBenchmark
{
    protected override EngineLoop SceneEngine => engine;

    protected override void BuildScene() => Setup();

    protected override void StepFrame() => Frame();

    private const double FrameSeconds = 1.0 / 60.0;
    private static readonly Vector3 From = new(640f, 500f, 0f);

    private readonly ManualClock clock = new();
    private EngineLoop engine = null!;
    private RectTransform effects = null!;
    private string dataFolder = null!;

    [GlobalSetup]
    public void Setup()
    {
        dataFolder = Directory.CreateTempSubdirectory("zorvikar-bench-").FullName;
        var settings = new EngineSettings { DataDirectory = dataFolder, QuietConsole = true, WindowWidth = 1280, WindowHeight = 720, TargetFrameRate = 100_000, Resizable = false };
        engine = new EngineLoop(settings, new HeadlessBackend(), clock);
        engine.MakeCurrent();
        RectTransform root = UiObjects.Create("Hud Canvas").WithSize(new Vector2(1280f, 720f));
        root.SceneObject.AddComponent<Canvas>();
        BaseHud hud = root.SceneObject.AddComponent<BaseHud>();
        effects = UiObjects.Create("Effects", root, rect => rect.Stretch());
        hud.effectsContainerTransform = effects;
        Image food = UiObjects.Create<Image>("Food Icon", root, image => image.RectTransform.AnchoredPosition = new Vector2(-500f, 320f));
        hud.currencyTrailTarget = new Header(food);
        Frame();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        engine.Dispose();
        Directory.Delete(dataFolder, recursive: true);
    }

    [Benchmark]
    public void SteadyFrame() => Frame();

    [Benchmark]
    public void WholeFlight()
    {
        HudCurrencyTrail.AddCurrencyTrailBurst(null, CurrencyType.Food, From, HudCurrencyTrail.DefaultAmount, 0f);
        Finish();
    }

    private void Frame()
    {
        clock.Advance(FrameSeconds);
        engine.RunFrame();
    }

    // Lets every icon land and be destroyed, so that each invocation starts from an empty effects container.
    private void Finish()
    {
        while (effects.ChildCount > 0)
        {
            Frame();
        }
    }

    private sealed class Header(Image food) : ICurrencyTrailTarget
    {
        public Image? GetCurrencyIcon(CurrencyType currencyType) => currencyType == CurrencyType.Food ? food : null;

        public void PulseIcon(CurrencyType currencyType)
        {
        }
    }
}
