using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using Zorvikar.Bench.Floors;
using Zorvikar.Bench.Structures;
using Zorvikar.Engine;

namespace Zorvikar.Bench.CityView;

/// <summary>
/// The program at rest in its city, frames held to the 60 a second its graphics settings ask for, drawn in a 1280×720
/// window with four samples a pixel as the program's window is from its second start (under xvfb-run, where vertical
/// sync is not honoured and a software renderer draws), or headless. One invocation is one held frame, so its time
/// shows whether the frames keep to the rate; the CPU ms/s column is what the process (every thread, the renderer's
/// among them) spends per second at rest, against the floor of the same picture with the game's components asleep.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[Config(typeof(Config))]
public class CityAtRestBenchmark : StillFloorBenchmark
{
    private const int FramesPerSecond = 60;
    private const int ProgramMultisampling = 4;

    private BenchLoadedCity city = null!;
    private BenchCity engine = null!;

    /// <summary>"Headless" (nothing drawn) or "Window" (a real window, offered only when there is a display).</summary>
    [ParamsSource(nameof(Backends))]
    public string Backend { get; set; } = BenchCity.Headless;

    public static IEnumerable<string> Backends => BenchCity.Kinds;

    protected override EngineLoop SceneEngine => engine.Engine;

    protected override void BuildScene() => Setup();

    protected override void StepFrame() => engine.Step();

    [GlobalSetup]
    public void Setup()
    {
        city = BenchCityScene.Start(0, Backend, ProgramMultisampling);
        engine = city.Host!;
        // Loaded as fast as frames go; at rest from here on, as the program is once its settings are applied.
        engine.StepFor(1);
        engine.PaceTo(FramesPerSecond);
    }

    [GlobalCleanup]
    public void Cleanup() => city.Dispose();

    [Benchmark]
    public void AtRestFrame() => engine.Step();

    // Held frames are long and alike: a few hundred of them an iteration are seconds of rest, enough for the
    // processor counters to read true.
    private sealed class Config : ManualConfig
    {
        public Config()
        {
            AddJob(Job.Default.WithWarmupCount(2).WithIterationCount(8).WithInvocationCount(120).WithUnrollFactor(1).WithLaunchCount(1));
            AddDiagnoser(ProcessorTimeDiagnoser.Default);
        }
    }
}
