using BenchmarkDotNet.Attributes;
using Zorvikar.Engine;
using Zorvikar.Engine.Backends;

namespace Zorvikar.Bench.Engine;

/// <summary>One headless engine frame with 10,000 running components that each have an update hook.</summary>
[MemoryDiagnoser]
[MedianColumn]
[SimpleJob(launchCount: 1, warmupCount: 3, iterationCount: 10)]
public class EngineFrameBenchmark
{
    private const int ComponentCount = 10_000;

    private readonly ManualClock clock = new();
    private EngineLoop engine = null!;
    private string dataFolder = null!;

    [GlobalSetup]
    public void Setup()
    {
        dataFolder = Directory.CreateTempSubdirectory("zorvikar-bench-").FullName;
        engine = new EngineLoop(new EngineSettings { DataDirectory = dataFolder, QuietConsole = true }, new HeadlessBackend(), clock);
        var root = new SceneObject("Root");
        for (var i = 0; i < ComponentCount; i++)
        {
            new SceneObject("Node", root).AddComponent<Counter>();
        }

        // The first frames start the components; the measured frames are the steady state.
        for (var i = 0; i < 3; i++)
        {
            Frame();
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        engine.Dispose();
        Directory.Delete(dataFolder, recursive: true);
    }

    [Benchmark]
    public void Frame()
    {
        clock.Advance(1.0 / 60.0);
        engine.RunFrame();
    }

    private sealed class Counter : Component
    {
        private int frames;

        protected override void Update() => frames++;
    }
}
