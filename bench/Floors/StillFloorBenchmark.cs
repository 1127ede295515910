using BenchmarkDotNet.Attributes;
using Zorvikar.Engine;

namespace Zorvikar.Bench.Floors;

/// <summary>
/// A benchmark of frames of a game scene with its floor, <see cref="StillFloor"/>: a frame of the same scene with its
/// game components asleep (see <see cref="StillScene"/>). The floor's own process builds the scene as the other rows
/// do, then puts it to sleep once before it is measured.
/// </summary>
public abstract class StillFloorBenchmark
{
    /// <summary>The floor's set-up: the same scene, then its game components put to sleep.</summary>
    [GlobalSetup(Target = nameof(StillFloor))]
    public void SetupStillFloor()
    {
        BuildScene();
        StillScene.PutToSleep(SceneEngine);
    }

    /// <summary>The floor: a frame of the same scene with its game components asleep, the engine's least work for its picture.</summary>
    [Benchmark(Baseline = true)]
    [BenchmarkCategory(FrameCategory)]
    public void StillFloor() => StepFrame();

    /// <summary>The category of the floor, for a benchmark whose other rows group by category.</summary>
    public const string FrameCategory = "Frame";

    /// <summary>Builds the scene as the benchmark's own set-up does.</summary>
    protected abstract void BuildScene();

    /// <summary>The engine the scene runs on.</summary>
    protected abstract EngineLoop SceneEngine { get; }

    /// <summary>One frame, as the benchmark's rows step it.</summary>
    protected abstract void StepFrame();
}
