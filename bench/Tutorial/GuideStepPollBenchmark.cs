using BenchmarkDotNet.Attributes;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Features.Tutorial.Lite;
using Zorvikar.Engine;
using Zorvikar.Engine.Backends;

namespace Zorvikar.Bench.Tutorial;

/// <summary>
/// A guide's steps headless, without windows: a training-window step that polls each frame for its window, 600 frames
/// an operation (bytes per polled frame read off the row divided by 600); and the window steps that wait, started
/// and ended (microseconds per step read off the row divided by the four kinds). The polling's floor is the same 600
/// frames with no step running; the waiting steps' floor makes the same four steps without starting them.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[SimpleJob(launchCount: 1, warmupCount: 3, iterationCount: 10)]
[GroupBenchmarksBy(BenchmarkDotNet.Configs.BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
public class GuideStepPollBenchmark
{
    private const int PolledFrames = 600;

    private readonly ManualClock clock = new();
    private readonly Unit unit = new("unit", "infantry_t1");
    private EngineLoop engine = null!;
    private HeadlessBackend backend = null!;
    private string dataFolder = null!;
    private SoftAction? polling;

    [GlobalSetup]
    public void Setup()
    {
        StartEngine();
        polling = new SelectTrainingCategorySoftAction(null, StructureType.Barracks, unit);
        polling.Start();
        for (int i = 0; i < 10; i++)
        {
            Frame();
        }
    }

    /// <summary>The polling's floor: the same engine with no step.</summary>
    [GlobalSetup(Target = nameof(SixHundredFramesWithNoStep))]
    public void SetupWithNoStep()
    {
        StartEngine();
        for (int i = 0; i < 10; i++)
        {
            Frame();
        }
    }

    private void StartEngine()
    {
        dataFolder = Directory.CreateTempSubdirectory("zorvikar-bench-").FullName;
        var settings = new EngineSettings { DataDirectory = dataFolder, QuietConsole = true, WindowWidth = 1280, WindowHeight = 720, TargetFrameRate = 100_000, Resizable = false };
        backend = new HeadlessBackend();
        engine = new EngineLoop(settings, backend, clock);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        polling?.Cancel();
        engine.Dispose();
        backend.Dispose();
        Directory.Delete(dataFolder, recursive: true);
    }

    [Benchmark(Baseline = true)]
    [BenchmarkCategory("Poll")]
    public void SixHundredFramesWithNoStep()
    {
        for (int i = 0; i < PolledFrames; i++)
        {
            Frame();
        }
    }

    [Benchmark]
    [BenchmarkCategory("Poll")]
    public void AStepPollingForItsWindowOver600Frames()
    {
        for (int i = 0; i < PolledFrames; i++)
        {
            Frame();
        }
    }

    /// <summary>The waiting steps' floor: the four steps made, none started.</summary>
    [Benchmark(Baseline = true)]
    [BenchmarkCategory("Steps")]
    public int FourWaitingStepsMade()
    {
        SoftAction[] steps =
        [
            new SelectTrainingCategorySoftAction(null, StructureType.Barracks, unit), new SelectUnitToTrainSoftAction(null, StructureType.Barracks, unit),
            new PressTrainButtonSoftAction(null, StructureType.Barracks, unit), new OpenResearchPanelSoftAction(null),
        ];
        return steps.Length;
    }

    [Benchmark]
    [BenchmarkCategory("Steps")]
    public void FourWaitingStepsStartedAndEnded()
    {
        StartAndEnd(new SelectTrainingCategorySoftAction(null, StructureType.Barracks, unit));
        StartAndEnd(new SelectUnitToTrainSoftAction(null, StructureType.Barracks, unit));
        StartAndEnd(new PressTrainButtonSoftAction(null, StructureType.Barracks, unit));
        StartAndEnd(new OpenResearchPanelSoftAction(null));
    }

    private static void StartAndEnd(SoftAction step)
    {
        step.Start();
        step.Cancel();
    }

    private void Frame()
    {
        clock.Advance(1.0 / 60.0);
        engine.RunFrame();
    }
}
